using BrumbleDrink.Br;
using BrumbleDrink.Content;
using BrumbleDrink.Shell;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Br;

/// <summary>
/// The BR components as the game wires them, on small decks of their own (or the shipped ones), with a
/// scripted random source and a table of players P1, P2, … already started; no frame runs unless a test runs one.
/// </summary>
internal sealed class BrRig
{
    public BrRig(int players = 0, bool shippedContent = false, string language = "FR")
    {
        Screens = new Game(Random, new DebugLog()).Screens;
        Random.Draws.Clear();
        Language.Language = language;
        if (!shippedContent)
            Fixture.FillDecks(Content);
        Text.CreateTemporaryLists();
        if (players > 0)
            Seat(Enumerable.Range(1, players).Select(n => "P" + n).ToArray());
    }

    public ScriptedRandom Random { get; } = new();
    public ScreenDescription Screens { get; }
    public TextManager Text => Screens.Text;
    public LivesManager Lives => Screens.Lives;
    public NextCardManager NextCard => Screens.NextCard;
    public ScriptContent Content => Screens.Content;
    public LanguageManager Language => Screens.Language;

    /// <summary>Every panel the sequencer shows.</summary>
    public IEnumerable<Panel> Panels =>
    [
        NextCard.EventCharacter, NextCard.AllAgainstAllWho, NextCard.EventBetray, NextCard.DuelIntro, NextCard.EventforAll,
        NextCard.AllAgainstAllOtherIntro, NextCard.PowerUp, NextCard.Win, NextCard.MortSubiteCard, NextCard.MaxiLooser,
        NextCard.ComeBack, Lives.OnePlayerLosses,
    ];

    /// <summary>The names of the panels on show.</summary>
    public string[] Shown => Panels.Where(p => p.Visible).Select(p => p.Name).ToArray();

    /// <summary>Types the names into the slots and starts, as the main screen does.</summary>
    public BrRig Seat(params string[] names)
    {
        Text.PlayerListTemporary.Clear();
        Text.PlayerListTemporary.AddRange(names.Concat(Enumerable.Repeat("", 8 - names.Length)));
        Text.InitPlayers();
        return this;
    }

    /// <summary>Asks the sequencer for the next thing and shows it, from a clean table of panels.</summary>
    public string[] Next()
    {
        foreach (var panel in Panels)
            panel.Hide();
        Screens.Br.ShowWhatComes();
        return Shown;
    }

    /// <summary>Sets the lives of players 1, 2, … in order.</summary>
    public BrRig WithLives(params int[] lives)
    {
        for (var i = 0; i < lives.Length; i++)
            Lives.ScoreList[i] = lives[i];
        return this;
    }
}
