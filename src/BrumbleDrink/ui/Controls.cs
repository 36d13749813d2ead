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

/// <summary>What a key asks the game to do.</summary>
public enum Command
{
    /// <summary>Press the focused button, or the screen's main button when nothing has focus.</summary>
    Press,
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

/// <summary>The one table of key bindings.</summary>
public static class Controls
{
    /// <summary>Every binding: a key, whether Shift is held (null: either way), and its command.</summary>
    public static readonly IReadOnlyList<(Key Key, bool? Shift, Command Command)> Bindings =
    [
        (Key.Enter, null, Command.Press),
        (Key.Space, null, Command.Press),
        (Key.Escape, null, Command.Leave),
        (Key.Tab, false, Command.FocusNext),
        (Key.Tab, true, Command.FocusPrevious),
        (Key.Down, null, Command.FocusNext),
        (Key.Right, null, Command.FocusNext),
        (Key.Up, null, Command.FocusPrevious),
        (Key.Left, null, Command.FocusPrevious),
        (Key.Backspace, null, Command.Erase),
        (Key.Paste, null, Command.Paste),
        (Key.F11, null, Command.ToggleFullscreen),
    ];

    /// <summary>The command of a key, if it has one.</summary>
    public static Command? CommandFor(Key key, bool shift)
    {
        foreach (var (k, s, command) in Bindings)
            if (k == key && (s == null || s == shift))
                return command;
        return null;
    }
}
