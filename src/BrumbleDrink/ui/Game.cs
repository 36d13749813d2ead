namespace BrumbleDrink.Ui;

/// <summary>
/// One running game: the screen description with every component, and the frame loop that turns
/// the players' clicks and keys into button presses before the components' per-frame steps.
/// The desktop host feeds it a <see cref="FrameInput"/> per frame and draws <see cref="Root"/>.
/// </summary>
public sealed class Game : IKeyboard
{
    /// <summary>
    /// How long a new screen or dialog ignores presses: a burst of taps meant for the screen that
    /// left, or a double click, must not pass the next card unread or answer the one after.
    /// </summary>
    public const float PressGuardSeconds = 0.4f;

    private readonly FrameClock _clock = new();
    private readonly FrameSchedule _schedule = new();
    private readonly Burst _burst = new();
    private readonly List<(Button Button, int Layer)> _presses = new(4);
    private Button? _pointerDown;
    private int _pointerDownLayer;
    private (Button Button, int Layer)? _deferredPress;
    private bool _returnWentDown;

    // The dialog or screen on top, counted each time it changes, and how long it has been on top.
    // The first screen is open to presses at once: no screen left before it.
    private Panel? _top;
    private int _layer;
    private float _topAge = float.PositiveInfinity;

    // The players' own time, which a burst of presses is measured in.
    private double _now;

    public Game(IRandomSource random, IDebugLog log, SentenceFiles? files = null, Park? park = null, IReadOnlyList<BrCard>? cards = null)
    {
        Screens = new ScreenDescription(random, log, _clock, this, files, park, cards);
        Cues = new CueSheet(Screens, Settings);
        Motion = new Motion(Screens, Settings);
        NoteTop();
    }

    /// <summary>How the table wants the game to sound, move and read.</summary>
    public Settings Settings => Screens.Settings;

    /// <summary>Which sound each moment calls for; its <see cref="CueSheet.Sounds"/> is the host's speaker.</summary>
    public CueSheet Cues { get; }

    /// <summary>What moves on screen, in the game's own time.</summary>
    public Motion Motion { get; }

    /// <summary>Something is moving: the next frame must be drawn even if the players do nothing.</summary>
    public bool IsAnimating => Motion.IsAnimating;

    /// <summary>Seconds until something moves by itself (0 while something moves), or null when only the players can move anything.</summary>
    public float? NextMoveIn => Motion.NextMoveIn;

    /// <summary>Every component and screen of the game.</summary>
    public ScreenDescription Screens { get; }

    /// <summary>The panel that holds every screen and dialog, in drawing order.</summary>
    public Panel Root => Screens.Root;

    /// <summary>The button or field that the keyboard acts on, if any.</summary>
    public Widget? Focused { get; private set; }

    /// <summary>The button under the pointer, if it can be pressed.</summary>
    public Button? Hovered { get; private set; }

    /// <summary>The button held down by the pointer.</summary>
    public Button? Held => _pointerDown;

    /// <summary>The name field's caret and its blink.</summary>
    public Caret Caret { get; } = new();

    /// <summary>
    /// Seconds from the end of the last frame until the game next needs one though nobody touches
    /// anything, or null when nothing moves: the host may then wait for the players.
    /// </summary>
    public float? NextFrameDue => _schedule.Due;

    /// <summary>Whether the screen or dialog on top has been shown long enough to take a press from the players' hands.</summary>
    public bool AcceptsPresses => _topAge >= PressGuardSeconds;

    /// <summary>Whether the players' hands have rested long enough that a press now would open a burst of its own.</summary>
    public bool HandsRested => _burst.Rested(_now);

    /// <summary>Asked by F11; the host switches the window.</summary>
    public Action? ToggleFullscreen { get; set; }

    /// <summary>The canvas every screen is laid out on; the window's shape chooses it.</summary>
    public Canvas Canvas { get; private set; } = Canvas.Portrait;

    /// <summary>
    /// Lays every screen and dialog out again for a window of this size in pixels, when its shape calls
    /// for another canvas. Only places change: the game's state, the focus and any countdown go on.
    /// </summary>
    public void Fit(int windowWidth, int windowHeight) => Lay(Canvas.For(windowWidth, windowHeight));

    /// <summary>Lays every screen and dialog out on <paramref name="canvas"/>.</summary>
    public void Lay(Canvas canvas)
    {
        if (canvas == Canvas)
            return;
        Canvas = canvas;
        foreach (var screen in Screens.All)
            screen.Lay(canvas);
        foreach (var dialog in Screens.Dialogs)
            dialog.Lay(canvas);
    }

    bool IKeyboard.ReturnWentDown => _returnWentDown;

    bool IKeyboard.OnScreenKeyboardVisible => Screens.FieldOnShow.Focused && Screens.FieldOnShow.IsOnScreen;

    /// <summary>The open dialog, if any: while it is open only its buttons answer.</summary>
    public Dialog? OpenDialog
    {
        get
        {
            var dialogs = Screens.Dialogs;
            for (var i = 0; i < dialogs.Count; i++)
                if (dialogs[i].IsOnScreen)
                    return dialogs[i];
            return null;
        }
    }

    /// <summary>The screens on show (normally exactly one).</summary>
    public IEnumerable<Screen> ShownScreens => Screens.All.Where(s => s.IsOnScreen);

    /// <summary>The buttons the players can reach now, in focus order.</summary>
    public IEnumerable<Button> ReachableButtons =>
        OpenDialog is { } dialog
            ? dialog.Answers.Where(b => b.CanPress)
            : ShownScreens.SelectMany(s => s.Buttons).Where(b => b.CanPress);

    /// <summary>Runs one displayed frame: input first, then button presses, then the components' per-frame steps.</summary>
    public void Frame(FrameInput input)
    {
        NoteTop(); // a press from outside the frame loop (a script) may have changed the screen
        _clock.Set(input.DeltaSeconds, _schedule.Due);
        // The guard counts the time that really passed: a host that slept until this press was not idle for nothing.
        var passed = float.IsFinite(input.DeltaSeconds) ? Math.Max(0f, input.DeltaSeconds) : 0f;
        _topAge += passed;
        _now += passed;
        var pausedAtStart = OpenDialog != null;
        _returnWentDown = false;
        var field = Screens.FieldOnShow;
        var hadFocus = field.Focused;
        var presses = _presses;
        presses.Clear();
        if (_deferredPress is { } deferred)
        {
            presses.Add(deferred);
            _deferredPress = null;
        }

        DropLostFocus();
        HandlePointer(input, presses);
        HandleKeys(input, presses);
        HandleTyping(input);

        // Every press of a frame was aimed at the screen on top when the frame began: once one of
        // them changes the screen, the others are dropped. A click that takes the focus away from
        // the name field waits one frame, so the name typed is added by the roster's step (as
        // closing a phone keyboard would) before the button acts.
        var lostFieldFocus = hadFocus && !field.Focused;
        for (var i = 0; i < presses.Count; i++)
        {
            var (button, layer) = presses[i];
            if (layer != _layer)
                continue;
            if (lostFieldFocus)
                _deferredPress = (button, layer);
            else
                Press(button);
        }

        // While a dialog asks the table something, the game's clock stands still: the frame on
        // which it opens and the one on which it closes are not counted either. What moves on
        // screen (the dialog's own entrance, the caret) still takes the frame's time.
        var delta = _clock.DeltaSeconds;
        if (pausedAtStart || OpenDialog != null)
            _clock.Set(0);
        Cues.BeforeStep(OpenDialog);
        Screens.Step();
        NoteTop();
        Screens.Refresh();
        DropLostFocus();
        Cues.AfterFrame(OpenDialog);
        Motion.Step(delta);

        if (input.Keys.Count > 0 || input.Typed.Length > 0 || input.PointerPressed || field.Focused != hadFocus)
            Caret.Wake();
        else
            Caret.Step(delta);
        Plan();
    }

    /// <summary>Asks for the frames the things that move on their own need next.</summary>
    private void Plan()
    {
        _schedule.Clear();
        if (Screens.FieldOnShow.Focused && Screens.FieldOnShow.IsOnScreen && OpenDialog == null)
            Caret.Schedule(_schedule);
        Screens.WordGame.Schedule(_schedule);
        Screens.WordDisplay.Schedule(_schedule);
        if (Motion.IsAnimating)
            _schedule.NextFrame();
    }

    /// <summary>Presses a button as a player would: only if it is on screen, enabled and not behind a dialog.</summary>
    public bool Press(Button button)
    {
        var dialog = OpenDialog;
        if (dialog != null && !dialog.Answers.Contains(button))
            return false;
        if (!button.Press())
            return false;
        Cues.Pressed(button);
        Motion.Pressed(button);
        Screens.AfterPress();
        NoteTop();
        return true;
    }

    /// <summary>Counts a change of the dialog or screen on top, which starts its guard.</summary>
    private void NoteTop()
    {
        Panel? top = OpenDialog;
        if (top == null)
        {
            var screens = Screens.All;
            for (var i = 0; i < screens.Count && top == null; i++)
                if (screens[i].IsOnScreen)
                    top = screens[i];
        }
        if (top == _top)
            return;
        if (_top != null)
            _topAge = 0;
        _top = top;
        _layer++;
    }

    private void HandlePointer(FrameInput input, List<(Button, int)> presses)
    {
        Hovered = input.Pointer is { } p ? ButtonAt(p.X, p.Y) : null;
        if (!input.PointerPressed && !input.PointerReleased)
        {
            if (!input.PointerHeld)
                _pointerDown = null;
            return;
        }
        if (input.PointerPressed)
        {
            // A press belongs to the screen it went down on, and a new screen takes none in its first moments nor the rest of a burst that began before it.
            var aimed = input.Pointer is not { } at || _burst.Aimed(at.X, at.Y, _now, _layer);
            _pointerDown = AcceptsPresses && aimed ? Hovered : null;
            _pointerDownLayer = _layer;
            var field = Screens.FieldOnShow;
            var onField = input.Pointer is { } q && field.IsOnScreen && OpenDialog == null && field.Bounds.Contains(q.X, q.Y);
            field.Focused = onField;
            Focused = onField ? field : null;
        }
        if (input.PointerReleased)
        {
            // Each tap of a burst presses again; those after one that changes the screen are dropped with the frame's other presses.
            if (_pointerDown != null && _pointerDown == Hovered && _pointerDownLayer == _layer)
                for (var tap = Math.Max(1, input.PointerTaps); tap > 0; tap--)
                    presses.Add((_pointerDown, _layer));
            _pointerDown = null;
        }
    }

    private void HandleKeys(FrameInput input, List<(Button, int)> presses)
    {
        foreach (var key in input.Keys)
        {
            if (key == Key.Enter)
                _returnWentDown = true;
            var aimed = _burst.Aimed(key, _now, _layer);
            if (Controls.CommandFor(key, input.Shift) is { } command)
                Run(command, key, input, presses, aimed);
        }
        foreach (var key in input.Repeated)
            if (Controls.CommandFor(key, input.Shift) is { } command && Controls.Repeats(command))
                Run(command, key, input, presses, aimed: false);
        foreach (var button in input.Pad)
        {
            var aimed = _burst.Aimed(button, _now, _layer);
            if (Controls.CommandFor(button) is { } command)
                Run(command, null, input, presses, aimed);
        }
    }

    /// <summary>Carries out one command of a key (or, with no key, of a controller button); a press only if the hand's burst began on this screen.</summary>
    private void Run(Command command, Key? key, FrameInput input, List<(Button, int)> presses, bool aimed)
    {
        var field = Screens.FieldOnShow;
        var typing = field.Focused && field.IsOnScreen;
        switch (command)
        {
            case Command.Press when typing && key == Key.Space:
                break; // a space in a name, typed as text
            case Command.Press when typing:
                // Return (or the controller's A) adds the name; on an empty field it starts, like the main button.
                _returnWentDown = true;
                if (field.Text.Length == 0 && MainButton() is { } start)
                    Aim(start, presses, aimed);
                break;
            case Command.Press:
                if (Focused is Button focused && focused.CanPress)
                    Aim(focused, presses, aimed);
                else if (OpenDialog == null && MainButton() is { } main)
                    Aim(main, presses, aimed);
                break;
            case Command.PressMain:
                if (OpenDialog == null && MainButton() is { } first)
                    Aim(first, presses, aimed);
                break;
            case Command.Leave:
                if (OpenDialog is { } dialog)
                    Aim(dialog.Answers[^1], presses, aimed);
                else if (LeaveButton() is { } leave)
                    Aim(leave, presses, aimed);
                break;
            case Command.FocusNext:
                MoveFocus(+1);
                break;
            case Command.FocusPrevious:
                MoveFocus(-1);
                break;
            case Command.Erase when typing:
                field.Backspace();
                break;
            case Command.Paste when input.Clipboard != null && field.IsOnScreen && OpenDialog == null:
                // Like typing, a paste on the main screen goes to the name field, whether or not it had the keyboard.
                Focus(field);
                field.Type(SingleLine(input.Clipboard));
                break;
            case Command.ToggleFullscreen:
                ToggleFullscreen?.Invoke();
                break;
        }
    }

    /// <summary>Queues a press from the players' hands for this frame, unless the screen on top is too new to take it or the burst was aimed at another.</summary>
    private void Aim(Button button, List<(Button, int)> presses, bool aimed)
    {
        if (AcceptsPresses && aimed)
            presses.Add((button, _layer));
    }

    private Button? MainButton()
    {
        var screens = Screens.All;
        for (var i = 0; i < screens.Count; i++)
            if (screens[i].IsOnScreen && screens[i].MainButton is { } main)
                return main;
        return null;
    }

    private Button? LeaveButton()
    {
        var screens = Screens.All;
        for (var i = 0; i < screens.Count; i++)
            if (screens[i].IsOnScreen && screens[i].LeaveButton is { CanPress: true } leave)
                return leave;
        return null;
    }

    private void HandleTyping(FrameInput input)
    {
        if (input.Typed.Length == 0)
            return;
        var field = Screens.FieldOnShow;
        if (!field.IsOnScreen || OpenDialog != null)
            return;
        if (!field.Focused)
        {
            // Typing on the main screen goes to the name field, unless it is the space that presses a button.
            if (input.Typed.Trim().Length == 0)
                return;
            field.Focused = true;
            Focused = field;
        }
        field.Type(SingleLine(input.Typed));
    }

    /// <summary>A single-line field turns pasted line breaks and tabs into spaces, and keeps no other control character.</summary>
    private static string SingleLine(string text) => GameText.Typed(text);

    private void MoveFocus(int step)
    {
        var order = new List<Widget>();
        if (OpenDialog == null && Screens.FieldOnShow.IsOnScreen)
            order.Add(Screens.FieldOnShow);
        order.AddRange(ReachableButtons);
        if (order.Count == 0)
            return;
        var index = Focused == null ? -1 : order.IndexOf(Focused);
        index = index < 0 ? (step > 0 ? 0 : order.Count - 1) : (index + step + order.Count) % order.Count;
        Focus(order[index]);
    }

    /// <summary>Gives the keyboard to a button or the name field.</summary>
    public void Focus(Widget? widget)
    {
        Screens.FieldOnShow.Focused = widget == Screens.FieldOnShow;
        if (widget != Focused)
            Caret.Wake();
        Focused = widget;
    }

    private void DropLostFocus()
    {
        if (Focused is Button b && !IsReachable(b))
            Focused = OpenDialog is { } dialog ? dialog.Answers[^1] : null;
        if (Focused is InputField f && (!f.IsOnScreen || OpenDialog != null))
        {
            f.Focused = false;
            Focused = null;
        }
        if (Focused == null && OpenDialog is { } open && open.Answers.Count > 0)
            Focused = open.Answers[^1];
    }

    /// <summary>Whether a player could press this button now (on screen, enabled, not behind a dialog).</summary>
    public bool IsReachable(Button button)
    {
        if (!button.CanPress)
            return false;
        var dialog = OpenDialog;
        if (dialog == null)
            return true;
        for (var i = 0; i < dialog.Answers.Count; i++)
            if (dialog.Answers[i] == button)
                return true;
        return false;
    }

    /// <summary>The topmost button under a point of the canvas that can be pressed now.</summary>
    public Button? ButtonAt(float x, float y)
    {
        if (OpenDialog is { } dialog)
        {
            for (var i = dialog.Answers.Count - 1; i >= 0; i--)
                if (dialog.Answers[i].CanPress && dialog.Answers[i].Bounds.Contains(x, y))
                    return dialog.Answers[i];
            return null;
        }
        var screens = Screens.All;
        for (var i = screens.Count - 1; i >= 0; i--)
        {
            if (screens[i].Visible && TopmostAt(screens[i], x, y) is { } hit)
                return hit;
        }
        return null;
    }

    private static Button? TopmostAt(Panel panel, float x, float y)
    {
        var children = panel.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.Visible)
                continue;
            if (child is Button button)
            {
                if (button.Enabled && button.Bounds.Contains(x, y))
                    return button;
            }
            else if (child is Panel inner && TopmostAt(inner, x, y) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }
}
