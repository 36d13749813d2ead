using System.Globalization;

namespace BrumbleDrink.Adventure;

/// <summary>
/// What the table sees of the word game beside the word: the countdown in one format ("1:00" to "0:00"),
/// red and larger for the last ten seconds; the score ("2 / 5 · il en faut 4"); and, when time runs out,
/// "0:00" held a moment before the result, which then says that time ran out and how many words were found.
/// </summary>
public sealed class WordGameDisplay(MiniGame1Adv game, LanguageManager language, IFrameClock clock, Phrases phrases)
{
    /// <summary>How long "0:00" stays before the result of a game whose time ran out.</summary>
    public const float Hold = 0.9f;

    /// <summary>From this many seconds left the countdown turns red and grows.</summary>
    public const int LastSeconds = 10;

    private const int WordsToWin = 4;

    // Every countdown text of a one-minute game, built once: the display formats nothing while it runs.
    private static readonly string[] Clock = Enumerable.Range(0, 61).Select(s => $"{s / 60}:{s % 60:00}").ToArray();

    private float _held = -1;
    private string _category = "";
    private (int, string?, bool) _scoreWritten = (-1, null, false);
    private bool _wasOn;

    public MiniGame1Adv Game { get; } = game;
    public LanguageManager Language { get; } = language;
    public IFrameClock FrameClock { get; } = clock;
    public Phrases Phrases { get; } = phrases;

    /// <summary>The colour of the countdown while it runs.</summary>
    public Tint Running { get; } = Tint.White;

    /// <summary>The colour of the countdown in its last seconds.</summary>
    public Tint Hurry { get; } = Palette.Night.Hurry;

    public TextLabel Countdown { get; } = new("Countdown", Clock[60], TextStyle.Title);

    /// <summary>"2 / 5 · il en faut 4".</summary>
    public TextLabel Score { get; } = new("WordScore", "", TextStyle.Caption);

    /// <summary>The result's first line: "Temps écoulé ! · 3 / 5 mots trouvés" or "4 / 5 mots trouvés".</summary>
    public TextLabel Outcome { get; } = new("WordOutcome", "", TextStyle.Caption);

    /// <summary>The last game ended because its time ran out.</summary>
    public bool TimedOut { get; private set; }

    /// <summary>The countdown's text for <paramref name="timeLeft"/> seconds: "1:00" to "0:00".</summary>
    public static string Text(float timeLeft) => Clock[Seconds(timeLeft)];

    /// <summary>The whole seconds the countdown shows for <paramref name="timeLeft"/>: 0.5 shows as 1, 10 as 10, nothing left as 0.</summary>
    public static int Seconds(float timeLeft) => Math.Clamp((int)MathF.Ceiling(timeLeft), 0, 60);

    /// <summary>The score line: words found, words the game has, words a win needs.</summary>
    public string ScoreLine(int found, string language) =>
        Phrases.For("Adventure.WordScore", language) is { } format ? string.Format(CultureInfo.InvariantCulture, format, found, MiniGame1Adv.WordsPerGame, WordsToWin) : "";

    /// <summary>The result's first line for a game of <paramref name="found"/> words that ended, or ran out of time.</summary>
    public string OutcomeLine(int found, bool timedOut, string language)
    {
        if (Phrases.For("Adventure.WordsFound", language) is not { } format)
            return "";
        var words = string.Format(CultureInfo.InvariantCulture, format, found, MiniGame1Adv.WordsPerGame);
        return timedOut ? Phrases.For("Adventure.TimeUp", language) + " · " + words : words;
    }

    /// <summary>"0:00" is held on the game whose time ran out: its result card waits.</summary>
    public bool Holding => _held >= 0;

    /// <summary>The hold of "0:00" ended this frame: the result card of the game whose time ran out is due.</summary>
    public bool Released { get; private set; }

    /// <summary>Runs after the word game's own step: it sees a time-out the frame it happens.</summary>
    public void Step()
    {
        var language = Language.Language;
        Released = false;
        if (Game.TimerOn)
        {
            if (!_wasOn)
                TimedOut = false;
            _category = Game.Catégorie.Text;
        }
        else if (EndedThisFrame && Game.Over)
            HoldZero();
        _wasOn = Game.TimerOn;
        EndedThisFrame = false;

        if (_held >= 0)
        {
            _held += FrameClock.DeltaSeconds;
            if (_held >= Hold)
                Release();
        }
        else
        {
            var seconds = Game.TimerOn ? Game.TimeLeft : 60;
            Countdown.Text = Game.TimerOn ? Text(seconds) : Clock[60];
            var hurry = Game.TimerOn && Seconds(seconds) <= LastSeconds;
            Countdown.Color = hurry ? Hurry : Running;
            Countdown.Style = hurry ? TextStyle.Display : TextStyle.Title;
        }

        var found = Game.NumberGuessedWords;
        var playing = Game.TimerOn || _held >= 0;
        var shown = playing ? found : 0;
        if (_scoreWritten != (shown, language, playing))
        {
            _scoreWritten = (shown, language, playing);
            Score.Text = ScoreLine(shown, language);
            if (!playing)
            {
                Outcome.Text = OutcomeLine(found, TimedOut, language);
                Outcome.Color = TimedOut ? Hurry : Running;
            }
        }
    }

    /// <summary>Asks for the frame that ends the hold of "0:00", so a still table still gets its result.</summary>
    public void Schedule(FrameSchedule schedule)
    {
        if (_held >= 0)
            schedule.In(Hold - _held);
    }

    /// <summary>Set by the frame's step of the word game when its countdown ran out (a press that ends the game does not set it).</summary>
    public bool EndedThisFrame { get; set; }

    private void HoldZero()
    {
        TimedOut = true;
        _held = 0;
        Game.ButtonStart.Hide();
        Game.Catégorie.Text = _category;
        Game.WordToGuess.Text = Phrases.For("Adventure.TimeUp", Language.Language) ?? "";
        Countdown.Text = Clock[0];
        Countdown.Color = Hurry;
        Countdown.Style = TextStyle.Display;
    }

    private void Release()
    {
        _held = -1;
        Game.Catégorie.Text = "";
        Game.WordToGuess.Text = "";
        Game.ButtonStart.Show();
        Released = true;
    }
}
