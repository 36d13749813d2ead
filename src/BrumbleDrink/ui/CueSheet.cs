namespace BrumbleDrink.Ui;

/// <summary>
/// Which sound each moment of the game calls for: a screen that turns up, a button pressed, the
/// countdown's last seconds. It watches the game frame by frame and only listens to what the
/// players can see: nothing from a hidden screen, nothing from behind a dialog.
/// </summary>
public sealed class CueSheet
{
    /// <summary>The countdown ticks through its last seconds, from this one down to one.</summary>
    public const int TickedSeconds = 10;

    private readonly ScreenDescription _screens;
    private readonly Settings _settings;
    private readonly Dictionary<Widget, Cue> _arrivals;
    private readonly Dictionary<Widget, Cue> _presses;
    private Screen? _onShow;
    private bool _clickWaiting;
    private bool _countdownHeard;
    private float _timeLeft;

    public CueSheet(ScreenDescription screens, Settings settings)
    {
        _screens = screens;
        _settings = settings;
        // The screens that are news of their own; every other screen turns up like a card.
        _arrivals = new Dictionary<Widget, Cue>
        {
            [screens.Lives.OnePlayerLosses] = Cue.Knell,
            [screens.NextCard.MortSubiteCard] = Cue.Howl,
            [screens.NextCard.MaxiLooser] = Cue.Trombone,
            [screens.NextCard.ComeBack] = Cue.Rise,
            [screens.NextCard.Win] = Cue.Fanfare,
        };
        // The buttons with a voice of their own; every other press clicks.
        _presses = new Dictionary<Widget, Cue>
        {
            [screens.WordGame.ButtonOK] = Cue.WordFound,
            [screens.WordGame.ButtonKO] = Cue.WordPassed,
        };
        _onShow = _screens.Spotlight.Topmost;
    }

    /// <summary>Where the cues go; silent until the host gives its own.</summary>
    public ISoundCues Sounds { get; set; } = Silence.Instance;

    /// <summary>The cue a screen calls for as it turns up.</summary>
    public Cue Arrival(Screen screen)
    {
        if (screen == _screens.AdventureFlow.Verdict)
            return _screens.WordGame.Win ? Cue.Success : Cue.Failure;
        // The last screen of a table where everybody died tolls for them all.
        if (screen == _screens.NextCard.Win && _screens.Cards.EverybodyDied)
            return Cue.Knell;
        return _arrivals.TryGetValue(screen, out var cue) ? cue : Cue.CardTurn;
    }

    /// <summary>The cue a button calls for when it is pressed.</summary>
    public Cue Press(Button button) => _presses.TryGetValue(button, out var cue) ? cue : Cue.Click;

    /// <summary>A button was pressed. A plain click waits for the frame's end: a press that turns the screen is heard as the turn.</summary>
    public void Pressed(Button button)
    {
        var cue = Press(button);
        if (cue == Cue.Click)
            _clickWaiting = true;
        else
            Play(cue);
    }

    /// <summary>Before the components' steps: whether the players see the countdown, and where it stands.</summary>
    public void BeforeStep(Dialog? openDialog)
    {
        var words = _screens.WordGame;
        _countdownHeard = words.TimerOn && openDialog == null && words.MiniGame1.IsOnScreen;
        _timeLeft = words.TimeLeft;
    }

    /// <summary>At the frame's end: the countdown's tick or buzzer, the screen that turned up, or the click that turned nothing.</summary>
    public void AfterFrame(Dialog? openDialog)
    {
        var words = _screens.WordGame;
        if (_countdownHeard)
        {
            if (!words.TimerOn)
                Play(Cue.Buzzer);
            else if (MathF.Ceiling(words.TimeLeft) < MathF.Ceiling(_timeLeft) && MathF.Ceiling(words.TimeLeft) <= TickedSeconds)
                Play(Cue.Tick);
        }
        _countdownHeard = false;

        var shown = _screens.Spotlight.Topmost;
        if (shown != _onShow)
        {
            if (shown != null && openDialog == null)
                Play(Arrival(shown));
            _onShow = shown;
            _clickWaiting = false;
        }
        if (_clickWaiting)
            Play(Cue.Click);
        _clickWaiting = false;
    }

    private void Play(Cue cue)
    {
        if (_settings.SoundOn)
            Sounds.Play(cue, _settings.Volume);
    }

    /// <summary>No sound at all: the game before a host gives it a speaker, and every test that does not listen.</summary>
    private sealed class Silence : ISoundCues
    {
        public static readonly Silence Instance = new();

        public void Play(Cue cue, float volume)
        {
        }
    }
}
