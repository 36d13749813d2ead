using System.Globalization;

namespace BrumbleDrink.Adventure;

/// <summary>
/// The verdict at the end of the adventure, around the park master's last words: a title in the colours of
/// success or failure and its emblem in the place of the zone's name and picture, a recap of the objects collected on the way, and a plain line above
/// the replay button saying that the adventure starts again. Hidden on every other second event.
/// </summary>
public sealed class AdventureVerdict(TextManagerAdventure adventure, LanguageManager language, Phrases phrases)
{
    private (bool, bool, string?, int) _written = (false, false, null, -1);
    private Tint _zoneColor;
    private string _zoneName = "";
    private Picture? _zonePicture;

    public TextManagerAdventure Adventure { get; } = adventure;
    public MiniGame1Adv WordGame => Adventure.MiniGameManager;
    public MorvaneGift Gift => Adventure.GiftManager;
    public LanguageManager Language { get; } = language;
    public Phrases Phrases { get; } = phrases;

    /// <summary>The colour of the title of a mission accomplished.</summary>
    public Tint Won { get; } = Palette.Night.Gold;

    /// <summary>The colour of the title of a mission failed.</summary>
    public Tint Lost { get; } = Palette.Night.LightRed;

    /// <summary>The screen's heading, which names the zone until the verdict takes its place.</summary>
    public TextLabel Title { get; internal set; } = new("VerdictTitle", "", TextStyle.Subtitle);

    /// <summary>The screen's picture, which shows the zone until the verdict's emblem takes its place.</summary>
    public Image Emblem { get; internal set; } = new("VerdictEmblem");

    /// <summary>The recap of the objects, which the line under the replay button opens with.</summary>
    public TextLabel Recap { get; } = new("VerdictRecap", "", TextStyle.Note) { Visible = false };

    /// <summary>The recap, then what the replay button does: read just above the button, in a caption's type.</summary>
    public TextLabel ReplayNote { get; } = new("VerdictReplayNote", "", TextStyle.Caption) { Visible = false };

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

    /// <summary>Shows or hides the verdict's parts and writes them when the outcome, the objects or the language changed.</summary>
    public void Step()
    {
        var shown = Shown;
        var language = Language.Language;
        var state = (shown, WordGame.Win, language, Gift.ObjectsYouGot.Count);
        if (state == _written)
            return;
        _written = state;
        Recap.Visible = ReplayNote.Visible = shown;
        if (!shown)
        {
            if (Title.Style == TextStyle.Title)
                (Title.Text, Title.Color, Title.Style, Emblem.Picture) = (_zoneName, _zoneColor, TextStyle.Subtitle, _zonePicture);
            return;
        }
        if (!Phrases.Languages.Contains(language))
            return;
        if (Title.Style != TextStyle.Title)
            (_zoneName, _zoneColor, Title.Style, _zonePicture) = (Title.Text, Title.Color, TextStyle.Title, Emblem.Picture);
        var won = WordGame.Win;
        Title.Text = TitleText(won, language);
        Title.Color = won ? Won : Lost;
        Emblem.Picture = won ? WonEmblem : LostEmblem;
        Recap.Text = RecapText(Gift.ObjectsYouGot, language);
        // Above the replay button: the objects of this adventure, then what the button does.
        ReplayNote.Text = Recap.Text + "\n" + Phrases.For("Adventure.ReplayNote", language);
    }
}
