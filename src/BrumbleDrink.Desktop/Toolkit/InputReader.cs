using System.Diagnostics;
using System.Text;
using BrumbleDrink.Ui;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>
/// Turns raylib's keyboard, mouse, touch and controller input into the game's <see cref="FrameInput"/>,
/// in canvas units. Key-downs come from raylib's queue, so a key pressed and released between two frames still
/// counts once; typed characters from the window's own events, where they can be reached, so none is dropped.
/// </summary>
internal sealed class InputReader : IDisposable
{
    // Keys are read by their place on a US keyboard; text arrives separately, in the player's layout.
    private static readonly (KeyboardKey Raylib, Key Game)[] Keys =
    [
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.F11, Key.F11),
    ];

    private static readonly (GamepadButton Raylib, PadButton Game)[] PadButtons =
    [
        (GamepadButton.LeftFaceUp, PadButton.Up),
        (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left),
        (GamepadButton.LeftFaceRight, PadButton.Right),
        (GamepadButton.RightFaceDown, PadButton.South),
        (GamepadButton.RightFaceRight, PadButton.East),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.MiddleLeft, PadButton.Back),
    ];

    // Raylib numbers its controllers 0 to 3.
    private const int Controllers = 4;

    private readonly StringBuilder _typed = new();
    private readonly List<int> _codes = [];
    private readonly TypedCharacters? _characters = TypedCharacters.Listen();
    private long _lastFrame = Stopwatch.GetTimestamp();
    private readonly RawButtons? _buttons = RawButtons.Open();
    private readonly Stick _stick = new();
    private int _controller = -1;

    /// <summary>Whether every character typed reaches the game however fast it comes, or only as many a frame as raylib's own queue holds.</summary>
    public bool KeepsEveryCharacter => _characters != null;

    /// <summary>Whether a controller played the last frame: it is read by polling, so it wants every frame.</summary>
    public bool HasController => _controller >= 0;

    /// <summary>Fills <paramref name="input"/> for this frame, in canvas units through <paramref name="letterbox"/>; the pointer is left out when a script drives it.</summary>
    public void Read(FrameInput input, Letterbox letterbox, bool withPointer)
    {
        // The real time since the last frame, however long the loop waited for it: raylib's own frame
        // time is the previous frame's, which would end a countdown one wait late.
        var now = Stopwatch.GetTimestamp();
        input.DeltaSeconds = (float)Stopwatch.GetElapsedTime(_lastFrame, now).TotalSeconds;
        _lastFrame = now;
        // The server's button events are read every frame, so none is left over for a later one.
        var (down, up, taps) = _buttons?.Drain() ?? default;
        if (withPointer)
            ReadPointer(input, letterbox, down && up ? taps : 0);
        ReadKeys(input);
        ReadText(input);
        ReadController(input);
    }

    private void ReadKeys(FrameInput input)
    {
        input.Shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
            || (OperatingSystem.IsMacOS() && (Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper)));

        // The queue holds every key-down since the last frame, in order, and never a repeat.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = (KeyboardKey)code;
            if (key == KeyboardKey.V && control)
            {
                input.Keys.Add(Key.Paste);
                input.Clipboard ??= Clipboard();
            }
            else if (GameKey(key) is { } game)
            {
                input.Keys.Add(game);
            }
        }
        foreach (var (key, game) in Keys)
            if (Raylib.IsKeyPressedRepeat(key))
                input.Repeated.Add(game);
    }

    private static Key? GameKey(KeyboardKey key)
    {
        foreach (var (raylib, game) in Keys)
            if (raylib == key)
                return game;
        return null;
    }

    private void ReadText(FrameInput input)
    {
        _codes.Clear();
        if (_characters != null)
            _characters.Drain(_codes);
        else
            for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
                _codes.Add(c);
        _typed.Clear();
        foreach (var c in _codes)
        {
            // Control characters come with their keys (Backspace, Enter); a broken code point is not text.
            if (c < 0x20 || c is >= 0x7F and < 0xA0 || c is >= 0xD800 and <= 0xDFFF || c > 0x10FFFF)
                continue;
            _typed.Append(char.ConvertFromUtf32(c));
        }
        if (_typed.Length > 0)
            input.Typed = _typed.ToString();
    }

    /// <summary>The first controller connected plays; one plugged in later plays at once, one pulled out presses nothing.</summary>
    private void ReadController(FrameInput input)
    {
        var controller = -1;
        for (var i = 0; i < Controllers && controller < 0; i++)
            if (Raylib.IsGamepadAvailable(i))
                controller = i;
        if (controller != _controller)
        {
            // Another hand: what the previous controller held counts for nothing.
            _controller = controller;
            _stick.Reset();
            return;
        }
        if (controller < 0)
            return;
        foreach (var (button, game) in PadButtons)
            if (Raylib.IsGamepadButtonPressed(controller, button))
                input.Pad.Add(game);
        if (_stick.Push(Raylib.GetGamepadAxisMovement(controller, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(controller, GamepadAxis.LeftY)) is { } direction)
            input.Pad.Add(direction);
    }

    /// <param name="taps">The whole taps the server saw since the last frame: 0 when it saw none, or not both halves of one.</param>
    private static void ReadPointer(FrameInput input, Letterbox letterbox, int taps)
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
        // Taps whose presses and releases all came between two frames left raylib's state as it was; a slow frame may have several.
        if (taps > 0 && !input.PointerPressed && !input.PointerReleased && !input.PointerHeld)
        {
            input.PointerPressed = input.PointerReleased = true;
            input.PointerTaps = taps;
        }
    }

    public void Dispose()
    {
        _characters?.Dispose();
        _buttons?.Dispose();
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
