using System.Globalization;

namespace BrumbleDrink.Adventure;

/// <summary>
/// The verdict at the end of the adventure, a moment of its own: a title in the colours of success or failure, its
/// emblem large, the park master's last words, a recap of the objects collected on the way, and a plain line above
/// the replay button saying that the adventure starts again.
/// </summary>
public sealed class AdventureVerdict(TextManagerAdventure adventure, LanguageManager language, Phrases phrases)
{
    private (bool, bool, string?, int, int) _written = (false, false, null, -1, -1);

    public TextManagerAdventure Adventure { get; } = adventure;
    public MiniGame1Adv WordGame => Adventure.MiniGameManager;
    public MorvaneGift Gift => Adventure.GiftManager;
    public LanguageManager Language { get; } = language;
    public Phrases Phrases { get; } = phrases;

    /// <summary>The colour of the title of a mission accomplished.</summary>
    public Tint Won { get; } = Chrome.Verdict(Palette.Night, won: true).Title;

    /// <summary>The colour of the title of a mission failed.</summary>
    public Tint Lost { get; } = Chrome.Verdict(Palette.Night, won: false).Title;

    /// <summary>Dresses the verdict's screen for the outcome (true: the mission is accomplished) each time the verdict is written.</summary>
    public Action<bool>? Staged { get; set; }

    /// <summary>"Mission réussie !" or "Mission ratée…".</summary>
    public TextLabel Title { get; } = new("VerdictTitle", "", TextStyle.Title);

    /// <summary>The park's golden star, or the park master's torn ticket.</summary>
    public Image Emblem { get; } = new("VerdictEmblem");

    /// <summary>The park master's last words, as the second event at his lair writes them.</summary>
    public TextLabel Words { get; } = new("VerdictText");

    /// <summary>The recap of the objects, in a caption's type.</summary>
    public TextLabel Recap { get; } = new("VerdictRecap", "", TextStyle.Caption);

    /// <summary>What the replay button does, read just above it.</summary>
    public TextLabel ReplayNote { get; } = new("VerdictReplayNote", "", TextStyle.Caption);

    /// <summary>The emblems of a mission accomplished (the park's golden star) and of a mission failed (the park master's torn ticket).</summary>
    public static readonly Picture WonEmblem = new("Emblem.ParkStar"), LostEmblem = new("Emblem.TornTicket");

    /// <summary>The adventure is over: the park master's second event is on its replay button.</summary>
    public bool Shown => Adventure.CurrentZone == TextManagerAdventure.MorvaneZone && Adventure.Event2ButtonCObject.Visible;

    /// <summary>The title of the verdict.</summary>
    public string TitleText(bool won, string language) => Phrases.For(won ? "Adventure.MissionWon" : "Adventure.MissionLost", language) ?? "";

    /// <summary>"Objets récoltés : le fouet, le tamtam", or that none was.</summary>
    public string RecapText(IReadOnlyList<string> objects, string language)
    {
        if (objects.Count == 0)
            return Phrases.For("Adventure.NoObject", language) ?? "";
        // In the middle of a sentence the names lose their capital: "le fouet", "the whip".
        // A list read aloud ends on "et" / "and": "le fouet, le tamtam et le sarouel".
        var names = Wording.ReadAloud([.. objects.Select(Wording.InSentence)], Phrases.For("Adventure.And", language) ?? ", ");
        return string.Format(CultureInfo.InvariantCulture, Phrases.For("Adventure.ObjectsCollected", language) ?? "{0}", names);
    }

    /// <summary>Writes the verdict when the outcome, the objects, the last words or the language changed.</summary>
    public void Step()
    {
        var shown = Shown;
        var language = Language.Language;
        var state = (shown, WordGame.Win, language, Gift.ObjectsYouGot.Count, Adventure.Event2Text.Version);
        if (!shown || state == _written || !Phrases.Languages.Contains(language))
            return;
        _written = state;
        var won = WordGame.Win;
        Title.Text = TitleText(won, language);
        Title.Color = won ? Won : Lost;
        Emblem.Picture = won ? WonEmblem : LostEmblem;
        Words.Text = Adventure.Event2Text.Text;
        Recap.Text = RecapText(Gift.ObjectsYouGot, language);
        ReplayNote.Text = Phrases.For("Adventure.ReplayNote", language) ?? "";
        Staged?.Invoke(won);
    }
}
