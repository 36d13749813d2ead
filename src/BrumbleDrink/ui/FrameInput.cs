namespace BrumbleDrink.Ui;

/// <summary>Everything the players did during one frame, in canvas units; the desktop host fills it.</summary>
public sealed class FrameInput
{
    /// <summary>Seconds since the previous frame.</summary>
    public float DeltaSeconds { get; set; }

    /// <summary>The pointer on the canvas, or null when it is off the canvas (on the letterbox bars or outside the window).</summary>
    public (float X, float Y)? Pointer { get; set; }

    /// <summary>The pointer's button went down this frame.</summary>
    public bool PointerPressed { get; set; }

    /// <summary>The pointer's button went up this frame: a click lands where it is released.</summary>
    public bool PointerReleased { get; set; }

    /// <summary>The pointer's button is held.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>
    /// How many whole taps this frame's press and release stand for: a slow frame may see several come and
    /// go before it. Below 2, the press and release are one tap.
    /// </summary>
    public int PointerTaps { get; set; }

    /// <summary>Keys that went down this frame, in order: each key-down once, however short or long it was held.</summary>
    public List<Key> Keys { get; } = [];

    /// <summary>Keys held long enough for the system's key repeat to fire this frame.</summary>
    public List<Key> Repeated { get; } = [];

    /// <summary>Controller buttons that went down this frame, in order (a push of the left stick counts as its direction).</summary>
    public List<PadButton> Pad { get; } = [];

    /// <summary>Shift was held.</summary>
    public bool Shift { get; set; }

    /// <summary>Text typed this frame.</summary>
    public string Typed { get; set; } = "";

    /// <summary>The clipboard's text, read only when Paste was pressed.</summary>
    public string? Clipboard { get; set; }

    /// <summary>Empties the record for the next frame.</summary>
    public void Clear()
    {
        DeltaSeconds = 0;
        PointerPressed = PointerReleased = PointerHeld = false;
        PointerTaps = 0;
        Keys.Clear();
        Repeated.Clear();
        Pad.Clear();
        Shift = false;
        Typed = "";
        Clipboard = null;
    }
}
