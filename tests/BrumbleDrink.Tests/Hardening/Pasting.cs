using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Hardening;

/// <summary>The paste key at the table, with text on the clipboard.</summary>
public static class Pasting
{
    /// <summary>Presses the paste key with <paramref name="clipboard"/> on the clipboard, then runs a frame.</summary>
    public static Table Paste(this Table table, string clipboard)
    {
        var paste = new FrameInput { Clipboard = clipboard };
        paste.Keys.Add(Key.Paste);
        return table.Frame(paste);
    }

    /// <summary>Gives the name field on show the keyboard, pastes <paramref name="clipboard"/> and presses Return.</summary>
    public static Table PasteName(this Table table, string clipboard)
    {
        table.Game.Focus(table.Screens.FieldOnShow);
        return table.Paste(clipboard).Hit(Key.Enter);
    }
}
