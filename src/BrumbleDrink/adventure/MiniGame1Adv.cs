using System.Globalization;
using static BrumbleDrink.Adventure.AdventureText;

namespace BrumbleDrink.Adventure;

/// <summary>
/// The word game of every zone: one player (two before Morvane) makes the others guess five words
/// against a one-minute countdown; four found win, and some wins hand over an object.
/// </summary>
public class MiniGame1Adv(ScriptContentAdventure content, LanguageManager language, ChooseRole roles, TextManagerAdventure adventure, IFrameClock clock, IDebugLog log)
{
    /// <summary>Words per game: the fifth answer ends it.</summary>
    public const int WordsPerGame = 5;

    /// <summary>Words to find to win a game: four of the five.</summary>
    public const int WordsToWin = 4;

    /// <summary>What the countdown shows while no game runs.</summary>
    public const string IdleDisplay = "1:00";

    /// <summary>The debug line written when the countdown runs out.</summary>
    public const string TimeIsUp = "Time is UP";

    private const float Minute = 60f;

    /// <summary>The adventure's sentences: categories, words and result cards.</summary>
    public ScriptContentAdventure ScriptContent { get; } = content;

    public LanguageManager LanguageScript { get; } = language;

    /// <summary>The role choice, which picks the park master's challenge.</summary>
    public ChooseRole RoleManager { get; } = roles;

    /// <summary>The adventure controller: the zone played in, and the objects a win hands over.</summary>
    public TextManagerAdventure TextManagerAdventure { get; } = adventure;

    /// <summary>The seconds since the previous frame.</summary>
    public IFrameClock Clock { get; } = clock;

    /// <summary>Where the end of the countdown is noted.</summary>
    public IDebugLog Log { get; } = log;

    /// <summary>The word to guess now.</summary>
    public TextLabel WordToGuess = new("WordToGuess");

    /// <summary>Position of the next word to show.</summary>
    public int WordNumber;

    /// <summary>Words found in the current game.</summary>
    public int NumberGuessedWords;

    /// <summary>The text of the result card.</summary>
    public TextLabel ResultText = new("ResultText");

    public Panel Result = new("Result") { Visible = false };

    /// <summary>The game's own panel.</summary>
    public Panel MiniGame1 = new("MiniGame1") { Visible = false };

    /// <summary>The category of the words.</summary>
    public TextLabel Catégorie = new("Catégorie");

    /// <summary>Seconds left on the countdown.</summary>
    public float TimeLeft;

    /// <summary>The countdown is running.</summary>
    public bool TimerOn;

    public TextLabel TimerTxt = new("TimerTxt", IdleDisplay);

    /// <summary>The button for a word found.</summary>
    public Panel ButtonOK = new("ButtonOK") { Visible = false };

    /// <summary>The button for a word passed.</summary>
    public Panel ButtonKO = new("ButtonKO") { Visible = false };

    /// <summary>The button that starts the countdown.</summary>
    public Panel ButtonStart = new("ButtonStart");

    /// <summary>Whether the last word game played before Morvane was won.</summary>
    public bool Win;

    /// <summary>The game is over and its result card is what the group sees next, until the next start.</summary>
    public bool Over { get; private set; }

    // Every display of a one-minute game, built once: a running countdown formats no string at all.
    private static readonly string[] MinuteTexts = Enumerable.Range(0, 61).Select(s => Display(s / 60, s % 60)).ToArray();

    // The second last written to the display, so that a frame only formats a text when it changes.
    private int _shownSecond = int.MinValue;
    private TextLabel? _shownOn;
    private int _shownVersion;

    /// <summary>Writes the category of this zone's words.</summary>
    public void MiniGameCategory()
    {
        if (Game() is { } game)
            Catégorie.Text = game.Category;
    }

    /// <summary>Starts the countdown and shows the first word.</summary>
    public void StartMiniGame1()
    {
        ButtonOK.Show();
        ButtonKO.Show();
        ButtonStart.Hide();
        TimerOn = true;
        TimeLeft = Minute;
        Over = false;
        if (Words() is not { } words)
            return;
        if (words.Count > 0)
            WordToGuess.Text = words[0];
        WordNumber = 1;
        NumberGuessedWords = 0;
    }

    /// <summary>The word on screen was found: counts it and shows the next one.</summary>
    public void WordOK() => Answer(found: true);

    /// <summary>The word on screen is passed: shows the next one.</summary>
    public void WordKO() => Answer(found: false);

    /// <summary>The per-frame step: runs the countdown and ends the game when it runs out.</summary>
    public void Step()
    {
        if (TimerOn && TimeLeft > 0)
        {
            TimeLeft -= Clock.DeltaSeconds;
            updateTimer(TimeLeft);
        }
        if (TimerOn && TimeLeft <= 0)
        {
            Log.Log(TimeIsUp);
            TimeLeft = -1f;
            TimerOn = false;
            EndMinigame1();
        }
    }

    /// <summary>Past the whole second the shown one changes at: the frame asked for lands on the new second, not just before it.</summary>
    private const float TickMargin = 0.001f;

    /// <summary>Asks for the frame at which the shown second next changes, and so at last for the one where the time is up.</summary>
    public void Schedule(FrameSchedule schedule)
    {
        // The second shown is raised to the next whole one: it changes as the time left crosses a whole second.
        if (TimerOn && TimeLeft > 0)
            schedule.In(TimeLeft - MathF.Floor(TimeLeft) + TickMargin);
    }

    /// <summary>Shows <paramref name="currentTime"/> seconds as "mm : ss", raised to the next whole second.</summary>
    public void updateTimer(float currentTime)
    {
        var u = currentTime + 1;
        var minutes = (int)MathF.Floor(u / Minute);
        var seconds = (int)MathF.Floor(u % Minute);
        var shown = minutes * 60 + seconds;
        if (shown == _shownSecond && _shownOn == TimerTxt && TimerTxt.Version == _shownVersion)
            return;
        TimerTxt.Text = minutes is 0 or 1 && seconds is >= 0 and < 60 && shown <= 60 ? MinuteTexts[shown] : Display(minutes, seconds);
        _shownSecond = shown;
        _shownOn = TimerTxt;
        _shownVersion = TimerTxt.Version;
    }

    private static string Display(int minutes, int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00} : {1:00}", minutes, seconds);

    /// <summary>Ends the game: a win hands over the zone's object, and the result card is to replace the game.</summary>
    public void EndMinigame1()
    {
        ClearBoard();
        if (Speaking(ScriptContent, LanguageScript) == null)
            return;
        if (Game() is { } game)
        {
            var won = NumberGuessedWords >= WordsToWin;
            ResultText.Text = won ? game.Won : game.Lost;
            if (TextManagerAdventure.CurrentZone == TextManagerAdventure.MorvaneZone)
                Win = won;
            else if (won)
                TextManagerAdventure.Reward(Outcome.WordGameWon);
        }
        Over = true;
    }

    /// <summary>Drops a game without a result card, for a group that leaves the adventure while the countdown runs.</summary>
    public void StopMiniGame1()
    {
        TimerOn = false;
        TimeLeft = -1f;
        Over = false;
        ClearBoard();
    }

    // The board between games: only the start button, the idle display, no category and no word.
    private void ClearBoard()
    {
        ButtonKO.Hide();
        ButtonOK.Hide();
        ButtonStart.Show();
        TimerTxt.Text = IdleDisplay;
        Catégorie.Text = "";
        WordToGuess.Text = "";
    }

    private void Answer(bool found)
    {
        if (Words() is not { } words)
            return;
        if (WordNumber < WordsPerGame)
        {
            if (WordNumber >= 0 && WordNumber < words.Count)
                WordToGuess.Text = words[WordNumber];
            WordNumber++;
            if (found)
                NumberGuessedWords++;
        }
        else if (WordNumber == WordsPerGame)
        {
            TimerOn = false;
            if (found)
                NumberGuessedWords++;
            TimeLeft = -1f;
            EndMinigame1();
        }
    }

    // The texts of the word game of the zone the group is in, or null when none applies (an unknown language, no zone, or Morvane's before a role).
    private WordGameTexts? Game()
    {
        if (ScriptContent.In(Speaking(ScriptContent, LanguageScript)) is not { } texts)
            return null;
        if (texts.Zone(TextManagerAdventure.CurrentZone) is { } zone)
            return zone.WordGame;
        var role = RoleManager.RoleIndex();
        return TextManagerAdventure.CurrentZone == TextManagerAdventure.MorvaneZone && role >= 0 ? texts.Challenges[role].WordGame : null;
    }

    // The word list of this game in the current language, or null when no word can be shown.
    private IReadOnlyList<string>? Words() => Game()?.Words;
}
