namespace BrumbleDrink.Ui;

/// <summary>The keys the game listens to, by their place on the keyboard (typing arrives as text).</summary>
public enum Key
{
    Enter,
    Space,
    Escape,
    Tab,
    Up,
    Down,
    Left,
    Right,
    Backspace,
    F11,
    Paste,
}

/// <summary>The buttons of a game controller the game listens to, by their place on the pad (the left stick pushes the four directions).</summary>
public enum PadButton
{
    Up,
    Down,
    Left,
    Right,
    /// <summary>The lower face button (A on most pads).</summary>
    South,
    /// <summary>The right face button (B on most pads).</summary>
    East,
    Start,
    /// <summary>Back, Select or View, left of the pad's centre.</summary>
    Back,
}

/// <summary>What a key or a controller button asks the game to do.</summary>
public enum Command
{
    /// <summary>Press the focused button, or the screen's main button when nothing has focus.</summary>
    Press,
    /// <summary>Press the screen's main button, wherever the focus is.</summary>
    PressMain,
    /// <summary>Open the leave dialog, or close it with its last answer when it is open.</summary>
    Leave,
    FocusNext,
    FocusPrevious,
    /// <summary>Remove the last character of the name field.</summary>
    Erase,
    /// <summary>Paste the clipboard into the name field.</summary>
    Paste,
    ToggleFullscreen,
}

/// <summary>One binding: a key (with Shift held, not held, or either way when null) or a controller button, and its command.</summary>
public readonly record struct Binding(Command Command, Key? Key = null, bool? Shift = null, PadButton? Pad = null);

/// <summary>The one table of key and controller bindings.</summary>
public static class Controls
{
    /// <summary>Every binding, keyboard and controller side by side.</summary>
    public static readonly IReadOnlyList<Binding> Bindings =
    [
        new(Command.Press, Key.Enter),
        new(Command.Press, Key.Space),
        new(Command.Press, Pad: PadButton.South),
        new(Command.PressMain, Pad: PadButton.Start),
        new(Command.Leave, Key.Escape),
        new(Command.Leave, Pad: PadButton.East),
        new(Command.FocusNext, Key.Tab, Shift: false),
        new(Command.FocusPrevious, Key.Tab, Shift: true),
        new(Command.FocusNext, Key.Down),
        new(Command.FocusNext, Key.Right),
        new(Command.FocusNext, Pad: PadButton.Down),
        new(Command.FocusNext, Pad: PadButton.Right),
        new(Command.FocusPrevious, Key.Up),
        new(Command.FocusPrevious, Key.Left),
        new(Command.FocusPrevious, Pad: PadButton.Up),
        new(Command.FocusPrevious, Pad: PadButton.Left),
        new(Command.Erase, Key.Backspace),
        new(Command.Paste, Key.Paste),
        new(Command.ToggleFullscreen, Key.F11),
        new(Command.ToggleFullscreen, Pad: PadButton.Back),
    ];

    /// <summary>The command of a key, if it has one.</summary>
    public static Command? CommandFor(Key key, bool shift)
    {
        var bindings = Bindings;
        for (var i = 0; i < bindings.Count; i++)
            if (bindings[i].Key == key && (bindings[i].Shift == null || bindings[i].Shift == shift))
                return bindings[i].Command;
        return null;
    }

    /// <summary>The command of a controller button, if it has one.</summary>
    public static Command? CommandFor(PadButton button)
    {
        var bindings = Bindings;
        for (var i = 0; i < bindings.Count; i++)
            if (bindings[i].Pad == button)
                return bindings[i].Command;
        return null;
    }

    /// <summary>
    /// Whether a held key repeats its command. Only moving the focus and erasing do: a held Enter
    /// presses once, so it never races through cards.
    /// </summary>
    public static bool Repeats(Command command) => command is Command.FocusNext or Command.FocusPrevious or Command.Erase;
}
