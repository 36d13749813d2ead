using System.Diagnostics;
using System.Text;
using BrumbleDrink.Ui;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>Turns raylib's keyboard, mouse and touch state into the game's <see cref="FrameInput"/>, in canvas units.</summary>
internal sealed class InputReader(Letterbox letterbox)
{
    // Keys are read by their place on a US keyboard; text arrives separately, in the player's layout.
    private static readonly (KeyboardKey Raylib, Key Game, bool Repeats)[] Keys =
    [
        (KeyboardKey.Enter, Key.Enter, false),
        (KeyboardKey.KpEnter, Key.Enter, false),
        (KeyboardKey.Space, Key.Space, false),
        (KeyboardKey.Escape, Key.Escape, false),
        (KeyboardKey.Tab, Key.Tab, false),
        (KeyboardKey.Up, Key.Up, true),
        (KeyboardKey.Down, Key.Down, true),
        (KeyboardKey.Left, Key.Left, true),
        (KeyboardKey.Right, Key.Right, true),
        (KeyboardKey.Backspace, Key.Backspace, true),
        (KeyboardKey.F11, Key.F11, false),
    ];

    private readonly StringBuilder _typed = new();
    private long _lastFrame = Stopwatch.GetTimestamp();

    /// <summary>Fills <paramref name="input"/> for this frame; the pointer is left out when a script drives it.</summary>
    public void Read(FrameInput input, bool withPointer)
    {
        // The real time since the last frame, however long the loop waited for it: raylib's own frame
        // time is the previous frame's, which would end a countdown one wait late.
        var now = Stopwatch.GetTimestamp();
        input.DeltaSeconds = (float)Stopwatch.GetElapsedTime(_lastFrame, now).TotalSeconds;
        _lastFrame = now;
        if (withPointer)
            ReadPointer(input);

        foreach (var (key, game, repeats) in Keys)
            if (Raylib.IsKeyPressed(key) || (repeats && Raylib.IsKeyPressedRepeat(key)))
                input.Keys.Add(game);
        input.Shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);

        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
            || (OperatingSystem.IsMacOS() && (Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper)));
        if (control && Raylib.IsKeyPressed(KeyboardKey.V))
        {
            input.Keys.Add(Key.Paste);
            input.Clipboard = Clipboard();
        }

        _typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // Control characters come with their keys (Backspace, Enter); a broken code point is not text.
            if (c < 0x20 || c is >= 0x7F and < 0xA0 || c is >= 0xD800 and <= 0xDFFF || c > 0x10FFFF)
                continue;
            _typed.Append(char.ConvertFromUtf32(c));
        }
        if (_typed.Length > 0)
            input.Typed = _typed.ToString();
    }

    private void ReadPointer(FrameInput input)
    {
        var touching = Raylib.GetTouchPointCount() > 0;
        if (!touching && !Raylib.IsCursorOnScreen())
        {
            input.Pointer = null;
            // a button released outside the window still ends the press
            input.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
            return;
        }
        input.Pointer = letterbox.ToCanvas(touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition());
        input.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
    }

    private static string? Clipboard()
    {
        try
        {
            return Raylib.GetClipboardText_();
        }
        catch (Exception e) when (e is NullReferenceException or ArgumentException)
        {
            return null; // an empty or non-text clipboard
        }
    }
}
