using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Rendering;

/// <summary>
/// The frame as last painted, which the host keeps (<see cref="IFrame"/>). A frame whose recorded drawing
/// equals the last one's is shown again as it is, instead of repainting its gradients, glows, shadows,
/// texts and pictures. A frame that differs only in places (a button lit under the pointer, the caret,
/// a second of the countdown) repaints only the rectangle those places cover.
/// </summary>
/// <param name="fullRepaint">Repaint every changed frame whole: the reference the partial repaints are checked against.</param>
/// <param name="checkRepaints">After each partial repaint, repaint the frame whole and count the pixels that differ.</param>
internal sealed class FrameCache(Letterbox window, Painter painter, PictureCache pictures, IFrame frame, bool fullRepaint = false, bool checkRepaints = false)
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
    private bool _shownOnce;
    private int _x, _y;
    private int _width, _height;

    /// <summary>The size the host's frame was last made at, and its fineness.</summary>
    private (int Width, int Height, int Fineness) _made;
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
        var (_, _, factor) = Size(window.Scale, window.Canvas);
        painter.Letterbox.Canvas = window.Canvas;
        painter.Letterbox.Place(window.Scale * factor, 0, 0);
        painter.Record(_recording);
    }

    /// <summary>Fits the frame to the canvas as the window now shows it, and starts recording the frame's drawing.</summary>
    public void Begin()
    {
        var density = frame.Density;
        var scale = window.Scale * density;
        var (width, height, factor) = Size(scale, window.Canvas);
        if (LiveResize && _painted && _shownOnce && (width, height) != (_width, _height))
            _resizedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        (_width, _height) = (width, height);
        var settling = LiveResize && _painted && _shownOnce && Due > 0;
        if (!settling && (_made.Width, _made.Height) != (width, height))
        {
            frame.Resize(width, height);
            _made = (width, height, factor);
            _painted = false;
        }
        // Whole framebuffer pixels: each shown pixel is exactly one of the frame's.
        _x = (int)MathF.Round(window.OffsetX * density);
        _y = (int)MathF.Round(window.OffsetY * density);
        painter.Letterbox.Canvas = window.Canvas;
        painter.Letterbox.Place(scale * factor, 0, 0);
        painter.Record(_recording);
    }

    /// <summary>The frame's size in framebuffer pixels for a canvas at <paramref name="scale"/> pixels per unit, and how finely it is painted.</summary>
    private (int Width, int Height, int Factor) Size(float scale, Canvas canvas)
    {
        var width = Math.Max(1, (int)MathF.Ceiling(canvas.Width * scale - 0.01f));
        var height = Math.Max(1, (int)MathF.Ceiling(canvas.Height * scale - 0.01f));
        return (width, height, frame.Fineness(width, height));
    }

    /// <summary>Paints the recorded frame, unless it would come out exactly as the one already painted.</summary>
    public void Paint()
    {
        if (_painted && (Stretching || _recording.SameAs(_shown)))
            return;
        _recording.PaintPictures(pictures);
        var area = Changed();
        frame.Repaint(area, _recording);
        pictures.Painted();
        if (checkRepaints && area != (0, 0, _made.Width, _made.Height))
            Check();
        (_shown, _recording) = (_recording, _shown);
        _painted = true;
    }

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
    private (int Left, int Top, int Right, int Bottom) Changed()
    {
        var (width, height, factor) = _made;
        var whole = (0, 0, width, height);
        if (!_painted || fullRepaint || _recording.Changed(_shown) is not { } changed)
            return whole;
        var left = Math.Max(0, (int)MathF.Floor(changed.Left / factor) - Margin);
        var top = Math.Max(0, (int)MathF.Floor(changed.Top / factor) - Margin);
        var right = Math.Min(width, (int)MathF.Ceiling(changed.Right / factor) + Margin);
        var bottom = Math.Min(height, (int)MathF.Ceiling(changed.Bottom / factor) + Margin);
        if (right <= left || bottom <= top)
            return (0, 0, 0, 0);
        return (long)(right - left) * (bottom - top) * 4 > (long)width * height * 3 ? whole : (left, top, right, bottom);
    }

    /// <summary>Starts the window's picture with the frame between its bars.</summary>
    public void Show()
    {
        frame.Show(_x, _y, _width, _height, WidgetRenderer.Bars);
        _shownOnce = true;
    }
}
