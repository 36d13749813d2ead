using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Rendering;

/// <summary>
/// The frame as last painted, which the host keeps (<see cref="IFrame"/>). A frame whose recorded drawing
/// equals the last one's needs nothing painted, nor shown again: the window still shows it. A frame that
/// differs only in places (a button lit under the pointer, the caret, a second of the countdown) repaints
/// only the rectangle those places cover.
/// </summary>
/// <param name="layers">The layers of the screens in motion, painted before the frame that moves them.</param>
/// <param name="fullRepaint">Repaint every changed frame whole: the reference the partial repaints are checked against.</param>
/// <param name="checkRepaints">After each partial repaint, repaint the frame whole and count the pixels that differ.</param>
internal sealed class FrameCache(Letterbox window, Painter painter, PictureCache pictures, Layers layers, IFrame frame, bool fullRepaint = false, bool checkRepaints = false)
{
    /// <summary>
    /// Seconds a new size must hold before the frame is repainted at it: while the window is being
    /// resized, the last frame is shown stretched, which costs a copy, so the resize keeps 60 frames a second.
    /// </summary>
    private const float ResizeSettle = 0.2f;

    /// <summary>Frame pixels added around a changed area: the smoothing's and the text's edges stay inside it.</summary>
    private const int Margin = 2;

    private DrawList _shown = new();
    private DrawList _recording = new();
    private bool _painted;
    private bool _repainted;

    /// <summary>The frame pixels the last paint repainted.</summary>
    private (int Left, int Top, int Right, int Bottom) _area;
    private int _x, _y;
    private int _width, _height;

    /// <summary>Where the frame was last shown in the window, and at what size; none before the first.</summary>
    private (int X, int Y, int Width, int Height)? _shownAt;

    /// <summary>The size the host's frame was last made at.</summary>
    private (int Width, int Height) _made;
    private long _resizedAt;
    private byte[] _partial = [], _whole = [];

    /// <summary>Shows the last frame stretched while the window is being resized (a player's run; scripts and counted frames see every size painted).</summary>
    public bool LiveResize { get; set; }

    /// <summary>The window is being resized: the shown frame is the last one, stretched, until the size holds.</summary>
    private bool Stretching => _made.Width != _width || _made.Height != _height;

    /// <summary>Seconds until the stretched frame is repainted at the window's new size, or null when nothing waits.</summary>
    public float? Due => Stretching ? Math.Max(0, ResizeSettle - (float)System.Diagnostics.Stopwatch.GetElapsedTime(_resizedAt).TotalSeconds) : null;

    /// <summary>Partial repaints checked against a whole one, with <c>checkRepaints</c>.</summary>
    public int Checked { get; private set; }

    /// <summary>Pixels of checked partial repaints that differed from the whole repaint by more than one step in a channel.</summary>
    public long Differing { get; private set; }

    /// <summary>The largest difference in one channel between a checked partial repaint and the whole one.</summary>
    public int Worst { get; private set; }

    /// <summary>Starts recording a frame for the window as fitted, with no graphics call (before the window is up).</summary>
    public void Rehearse()
    {
        painter.Letterbox.Canvas = window.Canvas;
        painter.Letterbox.Place(window.Scale, 0, 0);
        painter.Record(_recording);
    }

    /// <summary>Fits the frame to the canvas as the window now shows it, and starts recording the frame's drawing.</summary>
    public void Begin()
    {
        var density = frame.Density;
        var scale = window.Scale * density;
        var (width, height) = Size(scale, window.Canvas);
        var shownOnce = _shownAt != null;
        if (LiveResize && _painted && shownOnce && (width, height) != (_width, _height))
            _resizedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        (_width, _height) = (width, height);
        var settling = LiveResize && _painted && shownOnce && Due > 0;
        if (!settling && _made != (width, height))
        {
            frame.Resize(width, height);
            _made = (width, height);
            _painted = false;
        }
        // Whole framebuffer pixels: each shown pixel is exactly one of the frame's.
        _x = (int)MathF.Round(window.OffsetX * density);
        _y = (int)MathF.Round(window.OffsetY * density);
        painter.Letterbox.Canvas = window.Canvas;
        painter.Letterbox.Place(scale, 0, 0);
        painter.Record(_recording);
    }

    /// <summary>The frame's size in framebuffer pixels for a canvas at <paramref name="scale"/> pixels per unit.</summary>
    private static (int Width, int Height) Size(float scale, Canvas canvas) =>
        (Math.Max(1, (int)MathF.Ceiling(canvas.Width * scale - 0.01f)), Math.Max(1, (int)MathF.Ceiling(canvas.Height * scale - 0.01f)));

    /// <summary>Paints the recorded frame, unless it would come out exactly as the one already painted.</summary>
    public void Paint()
    {
        _repainted = false;
        if (_painted && (Stretching || _recording.SameAs(_shown)))
            return;
        _recording.PaintTextures(pictures, layers, _made.Width, _made.Height);
        var area = Changed();
        frame.Repaint(area, _recording);
        pictures.Painted();
        layers.Painted();
        if (checkRepaints && area != (0, 0, _made.Width, _made.Height))
            Check();
        (_shown, _recording) = (_recording, _shown);
        _painted = true;
        _repainted = area.Right > area.Left;
        _area = area;
    }

    /// <summary>
    /// The window shows this frame as it is already: nothing was repainted and the frame lies where it was shown,
    /// at the same size, so showing it again would copy the same pixels.
    /// </summary>
    public bool Unchanged => !_repainted && _shownAt == (_x, _y, _width, _height);

    /// <summary>Repaints the frame whole over the partial repaint just made and compares the two, pixel for pixel.</summary>
    private void Check()
    {
        var bytes = 4 * _made.Width * _made.Height;
        if (_partial.Length != bytes)
            (_partial, _whole) = (new byte[bytes], new byte[bytes]);
        frame.Read(_partial);
        frame.Repaint((0, 0, _made.Width, _made.Height), _recording);
        frame.Read(_whole);
        for (var i = 0; i < bytes; i += 4)
        {
            var worst = 0;
            for (var c = 0; c < 3; c++)
                worst = Math.Max(worst, Math.Abs(_partial[i + c] - _whole[i + c]));
            Worst = Math.Max(Worst, worst);
            if (worst > 1)
                Differing++;
        }
        Checked++;
    }

    /// <summary>The frame pixels the new frame may change, whole and with a margin: the whole frame when little would be saved.</summary>
    private (int Left, int Top, int Right, int Bottom) Changed() =>
        !_painted || fullRepaint ? (0, 0, _made.Width, _made.Height) : _recording.Repaint(_shown, _made.Width, _made.Height, Margin);

    /// <summary>
    /// Starts the window's picture with the frame between its bars: with <paramref name="whole"/> all of it (the window lost
    /// its picture, or it is to be saved), otherwise the host may put on screen only what was just repainted.
    /// </summary>
    public void Show(bool whole = true)
    {
        var changed = !whole && _repainted && _shownAt == (_x, _y, _width, _height) ? _area : ((int, int, int, int)?)null;
        frame.Show(_x, _y, _width, _height, WidgetRenderer.Bars, changed);
        _shownAt = (_x, _y, _width, _height);
    }
}
