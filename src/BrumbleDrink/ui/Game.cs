namespace BrumbleDrink.Ui;

/// <summary>
/// One running game: the screen description with every component, and the frame loop that turns
/// the players' clicks and keys into button presses before the components' per-frame steps.
/// The desktop host feeds it a <see cref="FrameInput"/> per frame and draws <see cref="Root"/>.
/// </summary>
public sealed class Game : IKeyboard
{
    private readonly FrameClock _clock = new();
    private readonly FrameSchedule _schedule = new();
    private readonly List<Button> _presses = new(4);
    private Button? _pointerDown;
    private Button? _deferredPress;
    private bool _returnWentDown;

    public Game(IRandomSource random, IDebugLog log, SentenceFiles? files = null)
    {
        Screens = new ScreenDescription(random, log, _clock, this, files);
        Cues = new CueSheet(Screens, Settings);
        Motion = new Motion(Screens, Settings);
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

    bool IKeyboard.OnScreenKeyboardVisible => Screens.NameField.Focused && Screens.NameField.IsOnScreen;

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
        _clock.Set(input.DeltaSeconds, _schedule.Due);
        _returnWentDown = false;
        var field = Screens.NameField;
        var hadFocus = field.Focused;
        var presses = _presses;
        presses.Clear();
        if (_deferredPress != null)
        {
            presses.Add(_deferredPress);
            _deferredPress = null;
        }

        DropLostFocus();
        HandlePointer(input, presses);
        HandleKeys(input, presses);
        HandleTyping(input);

        // A click that takes the focus away from the name field waits one frame, so the name typed
        // is added by the roster's step (as closing a phone keyboard would) before the button acts.
        var lostFieldFocus = hadFocus && !field.Focused;
        for (var i = 0; i < presses.Count; i++)
        {
            var button = presses[i];
            if (lostFieldFocus)
                _deferredPress = button;
            else
                Press(button);
        }

        Cues.BeforeStep(OpenDialog);
        Screens.Step();
        Screens.Refresh();
        DropLostFocus();
        Cues.AfterFrame(OpenDialog);
        Motion.Step(_clock.DeltaSeconds);

        if (input.Keys.Count > 0 || input.Typed.Length > 0 || input.PointerPressed || field.Focused != hadFocus)
            Caret.Wake();
        else
            Caret.Step(_clock.DeltaSeconds);
        Plan();
    }

    /// <summary>Asks for the frames the things that move on their own need next.</summary>
    private void Plan()
    {
        _schedule.Clear();
        if (Screens.NameField.Focused && Screens.NameField.IsOnScreen && OpenDialog == null)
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
        return true;
    }

    private void HandlePointer(FrameInput input, List<Button> presses)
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
            _pointerDown = Hovered;
            var field = Screens.NameField;
            var onField = input.Pointer is { } q && field.IsOnScreen && OpenDialog == null && field.Bounds.Contains(q.X, q.Y);
            field.Focused = onField;
            Focused = onField ? field : null;
        }
        if (input.PointerReleased)
        {
            if (_pointerDown != null && _pointerDown == Hovered)
                presses.Add(_pointerDown);
            _pointerDown = null;
        }
        else if (!input.PointerHeld && !input.PointerPressed)
        {
            _pointerDown = null;
        }
    }

    private void HandleKeys(FrameInput input, List<Button> presses)
    {
        var field = Screens.NameField;
        foreach (var key in input.Keys)
        {
            var typing = field.Focused && field.IsOnScreen;
            if (key == Key.Enter)
                _returnWentDown = true;
            switch (Controls.CommandFor(key, input.Shift))
            {
                case Command.Press when typing && key == Key.Space:
                    break; // a space in a name, typed as text
                case Command.Press when typing:
                    // Return adds the name; on an empty field it starts, like the main button.
                    if (field.Text.Length == 0 && ShownScreens.FirstOrDefault()?.MainButton is { } start)
                        presses.Add(start);
                    break;
                case Command.Press:
                    if (Focused is Button focused && focused.CanPress)
                        presses.Add(focused);
                    else if (OpenDialog == null && ShownScreens.Select(s => s.MainButton).FirstOrDefault(b => b != null) is { } main)
                        presses.Add(main);
                    break;
                case Command.Leave:
                    if (OpenDialog is { } dialog)
                        presses.Add(dialog.Answers[^1]);
                    else if (ShownScreens.Select(s => s.LeaveButton).FirstOrDefault(b => b is { CanPress: true }) is { } leave)
                        presses.Add(leave);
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
                case Command.Paste when typing && input.Clipboard != null:
                    field.Type(SingleLine(input.Clipboard));
                    break;
                case Command.ToggleFullscreen:
                    ToggleFullscreen?.Invoke();
                    break;
            }
        }
    }

    private void HandleTyping(FrameInput input)
    {
        if (input.Typed.Length == 0)
            return;
        var field = Screens.NameField;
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

    /// <summary>A single-line field turns pasted line breaks and tabs into spaces.</summary>
    private static string SingleLine(string text) =>
        text.Replace("\r\n", " ").Replace('\n', ' ').Replace('\r', ' ').Replace('\t', ' ');

    private void MoveFocus(int step)
    {
        var order = new List<Widget>();
        if (OpenDialog == null && Screens.NameField.IsOnScreen)
            order.Add(Screens.NameField);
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
        Screens.NameField.Focused = widget == Screens.NameField;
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
