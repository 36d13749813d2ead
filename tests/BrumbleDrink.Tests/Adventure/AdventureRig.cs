using BrumbleDrink.Adventure;
using BrumbleDrink.Content;
using BrumbleDrink.Shell;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Adventure;

/// <summary>The adventure's components wired to each other with the shipped sentences, without any screen.</summary>
internal sealed class AdventureRig
{
    public static readonly string[] Zones = ["Cirque", "Maison Hantée", "Churros", "Barbe à papa", "Posséidon", "Silver Star"];

    public AdventureRig(params string[] order)
    {
        Content.Fill();
        Roles = new ChooseRole(Content, Language);
        Adventure = new TextManagerAdventure(Content, Roster, Roles, Language, Clock, Log);
        Reset = new InitAdv(Adventure);
        Roster.shuffledList = [.. order];
    }

    public LanguageManager Language { get; } = new();
    public ScriptContentAdventure Content { get; } = new();
    public TextManager Roster { get; } = new();
    public TextManagerAdventure Adventure { get; }
    public ChooseRole Roles { get; }
    public InitAdv Reset { get; }
    public MiniGame1Adv WordGame => Adventure.MiniGameManager;
    public MorvaneGift Gift => Adventure.GiftManager;
    public ManualClock Clock { get; } = new();
    public DebugLog Log { get; } = new();

    public bool English => Language.Language == "EN";

    /// <summary>Sets the language the way the switch does ("FR", "EN", or anything else to test the refusals).</summary>
    public AdventureRig Speak(string language)
    {
        Language.Language = language;
        return this;
    }

    /// <summary>Puts the group in a zone (a key of the park, or "Morvane").</summary>
    public AdventureRig In(string zone)
    {
        Adventure.CurrentZone = zone;
        return this;
    }

    /// <summary>Entry <paramref name="position"/> of a content list in the current language.</summary>
    public string Entry(Func<ScriptContentAdventure, List<string>> french, Func<ScriptContentAdventure, List<string>> english, int position) =>
        (English ? english(Content) : french(Content))[position];

    /// <summary>A fixed adventure phrase in the current language.</summary>
    public string Phrase(string key) => Phrases.Shared.For("Adventure." + key, Language.Language)!;

    /// <summary>Names of the object flags that are set, in inventory order.</summary>
    public List<string> Objects()
    {
        string[] names = ["Fouet", "Hippo", "Perro", "Smecta", "Tempête", "Cocochoco", "Bananechoco", "Sarouel", "Tamtam", "Barbe", "Sucre"];
        var flags = Adventure.ObjectFlags();
        return names.Where((_, i) => flags[i]).ToList();
    }

    /// <summary>Plays a word game by presses: 'O' for a word found, 'K' for a word passed.</summary>
    public void PlayWords(string presses)
    {
        WordGame.StartMiniGame1();
        PlayWordsWithoutStart(presses);
    }

    /// <summary>Answers words of the game already running.</summary>
    public void PlayWordsWithoutStart(string presses)
    {
        foreach (var press in presses)
        {
            if (press == 'O')
                WordGame.WordOK();
            else
                WordGame.WordKO();
        }
    }
}
