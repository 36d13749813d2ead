using System.Globalization;

namespace BrumbleDrink.Br;

/// <summary>A stake badge of one card, by the card's face: its pill and its text ("−3 ♥").</summary>
public sealed record StakeBadge(string Face, Image Pill, TextLabel Text);

/// <summary>
/// The words around a card's own sentence: the stake badge of every staked card, the "Who lost?"
/// subtitle that says what the losers pay, and the hand-over before the thing to mime is shown.
/// Rewritten on the frame after a stake, the sudden death, the language or the card left changes.
/// </summary>
public sealed class CardLabels(TextManager text, NextCardManager nextCard, LanguageManager languageManager, Phrases phrases, Palette palette)
{
    private readonly List<StakeBadge> _badges = [];
    private (int, int, int, bool, string, string?, string?, bool, string) _written;
    private int _introWritten = -1, _revealWritten = -1;

    /// <summary>The colours of a badge: a loss, a gift, and a loss under the full moon.</summary>
    public Tint LossPill => palette.MarkedLoser;
    public Tint GiftPill => palette.GreenFitsDarkPurple;
    public Tint MoonPill => palette.FullMoon;
    public Tint MoonInk => palette.DarkBlue;

    /// <summary>The face of the card the table has just left for "Who lost?"; its kind and stake head that card.</summary>
    public string? Left { get; set; }

    /// <summary>The card whose secret the hand-over guards, if the cycle has one.</summary>
    private BrCard? SecretCard
    {
        get
        {
            if (!_secretFound)
                (_secret, _secretFound) = (text.Cards.FirstOrDefault(card => card.Shape == CardShape.Secret), true);
            return _secret;
        }
    }

    private BrCard? _secret;
    private bool _secretFound;

    /// <summary>"Vote · −3 vies chacun": the "Who lost?" card's subtitle.</summary>
    public readonly TextLabel WhoLostStake = new("WhoLostStake", "", TextStyle.Subtitle);

    /// <summary>"Zoë, à toi de regarder": the hand-over's heading.</summary>
    public readonly TextLabel HandOverTitle = new("HandOverTitle", "", TextStyle.Title);

    /// <summary>The hand-over's button, that only the player who mimes presses.</summary>
    public readonly TextLabel HandOverButton = new("HandOverButton");

    /// <summary>The mime's rule, kept above the thing to mime: "Zoë va devoir mimer quelque chose".</summary>
    public readonly TextLabel MimeRule = new("MimeRule", "", TextStyle.Body);

    /// <summary>The thing to mime itself, the first paragraph of the reveal: "Un fantôme qui a le hoquet".</summary>
    public TextLabel Secret = new("Secret", "", TextStyle.Hero);

    /// <summary>What the reveal says after the thing to mime: who wins and what the loser pays.</summary>
    public TextLabel SecretStake = new("SecretStake", "", TextStyle.Body);

    /// <summary>The last screen's heading: "Victoire" for a winner, "Tous morts" when nobody is left.</summary>
    public readonly TextLabel WinHeading = new("WinHeading", "", TextStyle.Subtitle);

    /// <summary>The last screen's emblem: the winner's crown, or the graveyard of a table where everybody died.</summary>
    public readonly Image WinEmblem = new("WinEmblem") { Picture = CardFaces.Of(CardFace.Win).Emblem };

    /// <summary>Nobody is left alive at a table of two or more.</summary>
    public bool EverybodyDied => nextCard.EverybodyDied;

    /// <summary>The names set large on a death, the maxi-loser and the come-back, each on its own card.</summary>
    private readonly List<TextLabel> _heroes = [];

    /// <summary>What stands behind the last screen: confetti for a winner, a fog over the graves when nobody is left.</summary>
    public readonly Image WinSky = new("WinSky") { Picture = Confetti };

    /// <summary>The pictures behind the last screen.</summary>
    public static readonly Picture Confetti = new("Moment.Confetti"), Fog = new("Moment.Fog");

    /// <summary>The emblem of a table where everybody died: a graveyard of its own, not one player's tombstone.</summary>
    public static readonly Picture Graveyard = new("Emblem.Graveyard");

    /// <summary>A label that shows, large, the player the last special card named.</summary>
    public TextLabel NewHero(string name)
    {
        var hero = new TextLabel(name, "", TextStyle.Title) { Color = palette.Gold };
        _heroes.Add(hero);
        _written = default;
        return hero;
    }

    /// <summary>Every badge on the cards.</summary>
    public IReadOnlyList<StakeBadge> Badges => _badges;

    /// <summary>A badge for a card of <paramref name="face"/>; it is written with the others.</summary>
    public StakeBadge NewBadge(string face, string name)
    {
        var pill = new Image(name + "Pill") { CornerRadius = 30, Material = Chrome.Of(palette, Dress(face).Family, Piece.Badge) };
        var badge = new StakeBadge(face, pill, new TextLabel(name, "", TextStyle.Subtitle));
        _badges.Add(badge);
        _written = default;
        return badge;
    }

    /// <summary>The lives a card of <paramref name="face"/> puts at stake this cycle, or null for a card with none.</summary>
    public int? Stake(string face) => Dress(face).Stake is { } stake ? text.StakeOf(stake) : null;

    /// <summary>How the card of <paramref name="face"/> is dressed.</summary>
    public CardDress Dress(string face) => CardFaces.Of(text.Cards, face);

    /// <summary>The badge of a shipped <paramref name="face"/>.</summary>
    public string Badge(CardFace face, string language) => Badge(face.ToString(), language);

    /// <summary>The badge of <paramref name="face"/>: "−3 ♥" for a loss, "+2 ♥" for a gift, nothing for a card without a stake.</summary>
    public string Badge(string face, string language)
    {
        if (Stake(face) is not { } stake || phrases.For(stake < 0 ? "BrBadgeGain" : "BrBadgeLoss", language) is not { } format)
            return "";
        return string.Format(CultureInfo.InvariantCulture, format, Math.Abs(stake));
    }

    /// <summary>"Vote · −3 vies chacun" for the card left; empty when it carries no stake.</summary>
    public string WhoLostLine(string? left, string language)
    {
        if (left is not { } face || Stake(face) is not { } stake || phrases.For("BrWhoLostStake", language) is not { } format)
            return "";
        var kind = phrases.For(Dress(face).Heading, language);
        return string.Format(CultureInfo.InvariantCulture, format, kind, Wording.Lives(stake, language, phrases));
    }

    /// <summary>Rewrites the labels when what they say has changed.</summary>
    public void Step()
    {
        var secret = SecretCard;
        var intro = secret == null ? MimeRule : text.CardText(secret.First.Text);
        if (intro.Version != _introWritten)
        {
            _introWritten = intro.Version;
            var rule = intro.Text.IndexOf("\n\n", StringComparison.Ordinal);
            MimeRule.Text = rule < 0 ? intro.Text : intro.Text[..rule];
        }
        if (secret != null && text.CardText(secret.Last.Text) is var reveal && reveal.Version != _revealWritten)
        {
            _revealWritten = reveal.Version;
            var rest = reveal.Text.IndexOf("\n\n", StringComparison.Ordinal);
            (Secret.Text, SecretStake.Text) = rest < 0 ? (reveal.Text, "") : (reveal.Text[..rest], reveal.Text[(rest + 2)..]);
        }
        var language = languageManager.Language;
        var player = secret == null ? null : text.CastPlayer(secret.Cast);
        var named = nextCard.Named is >= 1 and <= 8 ? text.NameOf(nextCard.Named) : "";
        var state = (text.rndLossEvent, text.rndLossBattles, text.rndLossBetray, nextCard.MortSubite, language, Left, player, EverybodyDied, named);
        if (state == _written || !phrases.Languages.Contains(language))
            return;
        _written = state;
        foreach (var hero in _heroes)
            hero.Text = named;
        foreach (var badge in _badges)
        {
            badge.Text.Text = Badge(badge.Face, language);
            var gift = Stake(badge.Face) < 0;
            badge.Pill.Color = gift ? GiftPill : nextCard.MortSubite ? MoonPill : LossPill;
            badge.Text.Color = nextCard.MortSubite && !gift ? MoonInk : Tint.White;
            badge.Pill.Visible = badge.Text.Text.Length > 0;
        }
        WhoLostStake.Text = WhoLostLine(Left, language);
        WhoLostStake.Color = nextCard.MortSubite ? MoonPill : Tint.White;
        WinHeading.Text = phrases.For(EverybodyDied ? "BrHeadingAllDead" : CardFaces.Of(CardFace.Win).Heading, language)!;
        WinEmblem.Picture = EverybodyDied ? Graveyard : CardFaces.Of(CardFace.Win).Emblem;
        WinSky.Picture = EverybodyDied ? Fog : Confetti;
        HandOverTitle.Text = string.Format(CultureInfo.InvariantCulture, phrases.For("BrHandOverTitle", language)!, player ?? "");
        HandOverButton.Text = string.Format(CultureInfo.InvariantCulture, phrases.For("BrHandOverButton", language)!, player ?? "");
    }
}
