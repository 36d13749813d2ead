using System.Globalization;

namespace BrumbleDrink.Br;

/// <summary>A stake badge of one card: its pill and its text ("−3 ♥").</summary>
public sealed record StakeBadge(CardFace Face, Image Pill, TextLabel Text);

/// <summary>
/// The words around a card's own sentence: the stake badge of every staked card, the "Who lost?"
/// subtitle that says what the losers pay, and the hand-over before the thing to mime is shown.
/// Rewritten on the frame after a stake, the sudden death, the language or the card left changes.
/// </summary>
public sealed class CardLabels
{
    private readonly List<StakeBadge> _badges = [];
    private (int, int, int, bool, string, CardFace?, string?, bool) _written;
    private int _introWritten = -1;

    public TextManager Text = null!;
    public NextCardManager NextCard = null!;
    public LanguageManager Language = null!;
    public Phrases Phrases = Phrases.Shared;

    /// <summary>The colours of a badge: a loss, a gift, and a loss under the full moon.</summary>
    public Tint LossPill, GiftPill, MoonPill, MoonInk;

    /// <summary>The card the table has just left for "Who lost?"; its kind and stake head that card.</summary>
    public CardFace? Left;

    /// <summary>"Vote · −3 vies chacun": the "Who lost?" card's subtitle.</summary>
    public TextLabel WhoLostStake = new("WhoLostStake", "", TextStyle.Subtitle);

    /// <summary>"Seul(e) Zoë regarde l'écran": the hand-over's heading.</summary>
    public TextLabel HandOverTitle = new("HandOverTitle", "", TextStyle.Title);

    /// <summary>The hand-over's button, that only the player who mimes presses.</summary>
    public TextLabel HandOverButton = new("HandOverButton");

    /// <summary>The mime's rule, kept above the thing to mime: "Zoë va devoir mimer quelque chose".</summary>
    public TextLabel MimeRule = new("MimeRule", "", TextStyle.Body);

    /// <summary>The last screen's heading: "Victoire" for a winner, "Tous morts" when nobody is left.</summary>
    public TextLabel WinHeading = new("WinHeading", "", TextStyle.Subtitle);

    /// <summary>The last screen's emblem: the winner's crown, or the tombstone of a table where everybody died.</summary>
    public Image WinEmblem = new("WinEmblem") { Picture = CardFaces.Of(CardFace.Win).Emblem };

    /// <summary>Nobody is left alive at a table of two or more.</summary>
    public bool EverybodyDied => Text.PlayerNumber >= 2 && NextCard.ScriptLives?.NumberDead >= Text.PlayerNumber;

    /// <summary>Every badge on the cards.</summary>
    public IReadOnlyList<StakeBadge> Badges => _badges;

    /// <summary>A badge for a card of <paramref name="face"/>; it is written with the others.</summary>
    public StakeBadge NewBadge(CardFace face, string name)
    {
        var badge = new StakeBadge(face, new Image(name + "Pill") { CornerRadius = 30 }, new TextLabel(name, "", TextStyle.Subtitle));
        _badges.Add(badge);
        _written = default;
        return badge;
    }

    /// <summary>The lives a card of <paramref name="face"/> puts at stake this cycle, or null for a card with none.</summary>
    public int? Stake(CardFace face) => CardFaces.Of(face).Stake switch
    {
        CardKind.Event => Text.rndLossEvent,
        CardKind.Battle => Text.rndLossBattles,
        CardKind.Betray => Text.rndLossBetray,
        _ => null,
    };

    /// <summary>The badge of <paramref name="face"/>: "−3 ♥" for a loss, "+2 ♥" for a gift, nothing for a card without a stake.</summary>
    public string Badge(CardFace face, string language)
    {
        if (Stake(face) is not { } stake || Phrases.For(stake < 0 ? "BrBadgeGain" : "BrBadgeLoss", language) is not { } format)
            return "";
        return string.Format(CultureInfo.InvariantCulture, format, Math.Abs(stake));
    }

    /// <summary>"Vote · −3 vies chacun" for the card left; empty when it carries no stake.</summary>
    public string WhoLostLine(CardFace? left, string language)
    {
        if (left is not { } face || Stake(face) is not { } stake || Phrases.For("BrWhoLostStake", language) is not { } format)
            return "";
        var kind = Phrases.For(CardFaces.Of(face).Heading, language);
        return string.Format(CultureInfo.InvariantCulture, format, kind, Wording.Lives(stake, language, Phrases));
    }

    /// <summary>Rewrites the labels when what they say has changed.</summary>
    public void Step()
    {
        var intro = Text.AllAgainstAllOtherIntroText;
        if (intro.Version != _introWritten)
        {
            _introWritten = intro.Version;
            var rule = intro.Text.IndexOf("\n\n", StringComparison.Ordinal);
            MimeRule.Text = rule < 0 ? intro.Text : intro.Text[..rule];
        }
        var language = Language.Language;
        var state = (Text.rndLossEvent, Text.rndLossBattles, Text.rndLossBetray, NextCard.MortSubite, language, Left, Text.MimePlayer, EverybodyDied);
        if (state == _written || !Phrases.Languages.Contains(language))
            return;
        _written = state;
        foreach (var badge in _badges)
        {
            badge.Text.Text = Badge(badge.Face, language);
            var gift = Stake(badge.Face) < 0;
            badge.Pill.Color = gift ? GiftPill : NextCard.MortSubite ? MoonPill : LossPill;
            badge.Text.Color = NextCard.MortSubite && !gift ? MoonInk : Tint.White;
            badge.Pill.Visible = badge.Text.Text.Length > 0;
        }
        WhoLostStake.Text = WhoLostLine(Left, language);
        WhoLostStake.Color = NextCard.MortSubite ? MoonPill : Tint.White;
        WinHeading.Text = Phrases.For(EverybodyDied ? "BrHeadingAllDead" : CardFaces.Of(CardFace.Win).Heading, language)!;
        WinEmblem.Picture = CardFaces.Of(EverybodyDied ? CardFace.Death : CardFace.Win).Emblem;
        var player = Text.MimePlayer ?? "";
        HandOverTitle.Text = string.Format(CultureInfo.InvariantCulture, Phrases.For("BrHandOverTitle", language)!, player);
        HandOverButton.Text = string.Format(CultureInfo.InvariantCulture, Phrases.For("BrHandOverButton", language)!, player);
    }
}
