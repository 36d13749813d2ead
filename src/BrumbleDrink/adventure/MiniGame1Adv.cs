using System.Globalization;
using static BrumbleDrink.Adventure.AdventureText;
using Lists = BrumbleDrink.Content.ScriptContentAdventure;

namespace BrumbleDrink.Adventure;

/// <summary>
/// The word game of every zone: one player (two before Morvane) makes the others guess five words
/// against a one-minute countdown; four found win, and some wins hand over an object.
/// </summary>
public class MiniGame1Adv
{
    /// <summary>Words per game: the fifth answer ends it.</summary>
    public const int WordsPerGame = 5;

    /// <summary>What the countdown shows while no game runs.</summary>
    public const string IdleDisplay = "1:00";

    /// <summary>The debug line written when the countdown runs out.</summary>
    public const string TimeIsUp = "Time is UP";

    private const float Minute = 60f;

    /// <summary>The adventure's sentences: categories, words and result cards.</summary>
    public ScriptContentAdventure? ScriptContent;

    public LanguageManager? LanguageScript;

    /// <summary>The role choice, which picks the park master's challenge.</summary>
    public ChooseRole? RoleManager;

    /// <summary>The roster; the game does not read it.</summary>
    public TextManager? ScriptTextManager;

    /// <summary>The adventure controller: the zone played in, and the objects a win hands over.</summary>
    public TextManagerAdventure? TextManagerAdventure;

    /// <summary>The seconds since the previous frame.</summary>
    public IFrameClock? Clock;

    /// <summary>Where the end of the countdown is noted.</summary>
    public IDebugLog? Log;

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

    // Every display of a one-minute game, built once: a running countdown formats no string at all.
    private static readonly string[] MinuteTexts = Enumerable.Range(0, 61).Select(s => Display(s / 60, s % 60)).ToArray();

    // The second last written to the display, so that a frame only formats a text when it changes.
    private int _shownSecond = int.MinValue;
    private TextLabel? _shownOn;
    private int _shownVersion;

    /// <summary>Writes the category of this zone's words.</summary>
    public void MiniGameCategory()
    {
        if (ScriptContent is not { } content || Speaking(content, LanguageScript) is not { } language)
            return;
        Write(Catégorie, content, nameof(Lists.MiniGameCategoryList), language, Challenge()?.Position ?? -1);
    }

    /// <summary>Starts the countdown and shows the first word.</summary>
    public void StartMiniGame1()
    {
        ButtonOK.Show();
        ButtonKO.Show();
        ButtonStart.Hide();
        TimerOn = true;
        TimeLeft = Minute;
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
            TimeLeft -= Clock?.DeltaSeconds ?? 0f;
            updateTimer(TimeLeft);
        }
        if (TimerOn && TimeLeft <= 0)
        {
            Log?.Log(TimeIsUp);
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

    /// <summary>Ends the game: the result card replaces the game, and a win hands over the zone's object.</summary>
    public void EndMinigame1()
    {
        ClearBoard();
        if (ScriptContent is not { } content || Speaking(content, LanguageScript) is not { } language)
            return;
        if (Challenge() is { } game)
        {
            var won = NumberGuessedWords > 3;
            Write(ResultText, content, nameof(Lists.MiniGameResult1List), language, 2 * game.Position + (won ? 0 : 1));
            if (TextManagerAdventure?.CurrentZone == TextManagerAdventure.MorvaneZone)
                Win = won;
            else if (won)
                TextManagerAdventure?.Reward(Outcome.WordGameWon);
        }
        MiniGame1.Hide();
        Result.Show();
    }

    /// <summary>Drops a game without a result card, for a group that leaves the adventure while the countdown runs.</summary>
    public void StopMiniGame1()
    {
        TimerOn = false;
        TimeLeft = -1f;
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

    // The word game of the zone the group is in, or null when none applies (no zone, or Morvane's before a role).
    private (int Position, string WordList, bool Mimed)? Challenge() =>
        Park.Challenge(TextManagerAdventure?.CurrentZone, RoleManager?.RoleIndex() ?? -1);

    // The word list of this game in the current language, or null when no word can be shown.
    private List<string>? Words()
    {
        if (ScriptContent is not { } c || Speaking(c, LanguageScript) is not { } language)
            return null;
        return Challenge() is { } game ? c.List(game.WordList, language) : null;
    }
}
