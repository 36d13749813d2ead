using System.Numerics;
using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Ui;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>
/// The frame as last painted. It is painted at twice the window's resolution, a band at a time, each
/// band halved into a texture of the window's own size, which smooths every edge; a frame whose
/// recorded drawing equals the last one's is shown again by copying that texture to the window,
/// instead of repainting its gradients, glows, shadows, texts and pictures. A frame that differs only
/// in places (a button lit under the pointer, the caret, a second of the countdown) repaints only the
/// rectangle those places cover, and only the bands it crosses.
/// </summary>
/// <param name="fullRepaint">Repaint every changed frame whole: the reference the partial repaints are checked against.</param>
/// <param name="checkRepaints">After each partial repaint, repaint the frame whole and count the pixels that differ.</param>
internal sealed unsafe class FrameCache(Letterbox window, Painter painter, PictureCache pictures, bool fullRepaint = false, bool checkRepaints = false) : IDisposable
{
    /// <summary>
    /// Seconds a new size must hold before the frame is repainted at it: while the window is being
    /// resized, the last frame is shown stretched, which costs a copy, so the resize keeps 60 frames a second.
    /// </summary>
    private const float ResizeSettle = 0.2f;

    /// <summary>Frame pixels added around a changed area: the halving's and the text's edges stay inside it.</summary>
    private const int Margin = 2;

    /// <summary>Painted pixels per window pixel, each way: four samples to a pixel, as multisampling would take.</summary>
    private const int Supersample = 2;

    /// <summary>Past this side the frame is painted at the window's own resolution: its pixels are small enough by then.</summary>
    private const int LargestTexture = 4096;

    /// <summary>
    /// The tallest band painted at once, in window pixels: a whole supersampled frame would weigh four frames. The software
    /// renderer's memory follows the band's size too; lower bands would cost more replays of each picture painted in them.
    /// </summary>
    private const int TallestBand = 128;

    private DrawList _shown = new();
    private DrawList _recording = new();
    private RenderTexture2D _band;
    private RenderTexture2D _frame;
    private bool _painted;
    private bool _shownOnce;
    private int _x, _y;
    private int _width, _height;
    private long _resizedAt;

    /// <summary>Shows the last frame stretched while the window is being resized (a player's run; scripts and counted frames see every size painted).</summary>
    public bool LiveResize { get; set; }

    /// <summary>The window is being resized: the shown frame is the last one, stretched, until the size holds.</summary>
    private bool Stretching => _frame.Texture.Width != _width || _frame.Texture.Height != _height;

    /// <summary>Seconds until the stretched frame is repainted at the window's new size, or null when nothing waits.</summary>
    public float? Due => Stretching ? Math.Max(0, ResizeSettle - (float)System.Diagnostics.Stopwatch.GetElapsedTime(_resizedAt).TotalSeconds) : null;

    /// <summary>Partial repaints checked against a whole one, with <c>checkRepaints</c>.</summary>
    public int Checked { get; private set; }

    /// <summary>Pixels of checked partial repaints that differed from the whole repaint by more than one step in a channel.</summary>
    public long Differing { get; private set; }

    /// <summary>The largest difference in one channel between a checked partial repaint and the whole one.</summary>
    public int Worst { get; private set; }

    /// <summary>Framebuffer pixels per window unit (above 1 on a high-density screen).</summary>
    public static float Density() =>
        Raylib.GetScreenWidth() > 0 ? Math.Max(1f, Raylib.GetRenderWidth() / (float)Raylib.GetScreenWidth()) : 1f;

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
        var density = Density();
        var scale = window.Scale * density;
        var (width, height, factor) = Size(scale, window.Canvas);
        var bands = (height + TallestBand - 1) / TallestBand;
        var band = (height + bands - 1) / bands;
        if (LiveResize && _painted && _shownOnce && (width, height) != (_width, _height))
            _resizedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        (_width, _height) = (width, height);
        var settling = LiveResize && _painted && _shownOnce && Due > 0;
        if (!settling && (_frame.Texture.Width != width || _frame.Texture.Height != height || (factor > 1 ? _band.Texture.Height != band * factor : _band.Id != 0)))
        {
            Unload();
            _frame = Surfaces.Load(width, height);
            if (factor > 1)
            {
                _band = Surfaces.Load(width * factor, band * factor);
                Raylib.SetTextureFilter(_band.Texture, TextureFilter.Bilinear);
            }
            PictureTexture.Strip = _band;
        }
        // Whole framebuffer pixels: each shown pixel is exactly one of the frame's.
        _x = (int)MathF.Round(window.OffsetX * density);
        _y = (int)MathF.Round(window.OffsetY * density);
        painter.Letterbox.Canvas = window.Canvas;
        painter.Letterbox.Place(scale * factor, 0, 0);
        painter.Record(_recording);
    }

    /// <summary>The frame's size in framebuffer pixels for a canvas at <paramref name="scale"/> pixels per unit, and how finely it is painted.</summary>
    private static (int Width, int Height, int Factor) Size(float scale, Canvas canvas)
    {
        var width = Math.Max(1, (int)MathF.Ceiling(canvas.Width * scale - 0.01f));
        var height = Math.Max(1, (int)MathF.Ceiling(canvas.Height * scale - 0.01f));
        return (width, height, Math.Max(width, height) * Supersample <= LargestTexture ? Supersample : 1);
    }

    /// <summary>Paints the recorded frame, unless it would come out exactly as the one already painted.</summary>
    public void Paint()
    {
        if (_painted && (Stretching || _recording.SameAs(_shown)))
            return;
        _recording.PaintPictures(pictures);
        var area = Changed();
        PaintOver(area);
        pictures.Painted();
        if (checkRepaints && area != (0, 0, _frame.Texture.Width, _frame.Texture.Height))
            Check();
        (_shown, _recording) = (_recording, _shown);
        _painted = true;
    }

    private void PaintOver((int Left, int Top, int Right, int Bottom) area)
    {
        if (_band.Id == 0)
            PaintInto(_frame, 0, area);
        else
            PaintInBands(area);
    }

    /// <summary>Repaints the frame whole over the partial repaint just made and compares the two, pixel for pixel.</summary>
    private void Check()
    {
        var partial = Raylib.LoadImageFromTexture(_frame.Texture);
        PaintOver((0, 0, _frame.Texture.Width, _frame.Texture.Height));
        var whole = Raylib.LoadImageFromTexture(_frame.Texture);
        var a = (byte*)partial.Data;
        var b = (byte*)whole.Data;
        for (long i = 0, n = (long)partial.Width * partial.Height; i < n; i++)
        {
            var worst = 0;
            for (var c = 0; c < 3; c++)
                worst = Math.Max(worst, Math.Abs(a[i * 4 + c] - b[i * 4 + c]));
            Worst = Math.Max(Worst, worst);
            if (worst > 1)
                Differing++;
        }
        Checked++;
        Raylib.UnloadImage(partial);
        Raylib.UnloadImage(whole);
    }

    /// <summary>The frame pixels the new frame may change, whole and with a margin: the whole frame when little would be saved.</summary>
    private (int Left, int Top, int Right, int Bottom) Changed()
    {
        var (width, height) = (_frame.Texture.Width, _frame.Texture.Height);
        var whole = (0, 0, width, height);
        if (!_painted || fullRepaint || _recording.Changed(_shown) is not { } changed)
            return whole;
        var factor = _band.Id == 0 ? 1 : Supersample;
        var left = Math.Max(0, (int)MathF.Floor(changed.Left / factor) - Margin);
        var top = Math.Max(0, (int)MathF.Floor(changed.Top / factor) - Margin);
        var right = Math.Min(width, (int)MathF.Ceiling(changed.Right / factor) + Margin);
        var bottom = Math.Min(height, (int)MathF.Ceiling(changed.Bottom / factor) + Margin);
        if (right <= left || bottom <= top)
            return (0, 0, 0, 0);
        return (long)(right - left) * (bottom - top) * 4 > (long)width * height * 3 ? whole : (left, top, right, bottom);
    }

    private void PaintInBands((int Left, int Top, int Right, int Bottom) area)
    {
        var band = _band.Texture;
        var rows = band.Height / Supersample;
        for (var top = 0; top < _frame.Texture.Height; top += rows)
        {
            var (from, to) = (Math.Max(top, area.Top), Math.Min(top + rows, area.Bottom));
            if (to <= from || area.Right <= area.Left)
                continue;
            PaintInto(_band, top * Supersample, (area.Left * Supersample, from * Supersample, area.Right * Supersample, to * Supersample));
            // Halved with bilinear filtering: every pixel the average of its four samples. The band is
            // stored bottom row first, so its rows are counted from its foot.
            var source = new Rectangle(area.Left * Supersample, band.Height - (to - top) * Supersample, (area.Right - area.Left) * Supersample, -(to - from) * Supersample);
            Raylib.BeginTextureMode(_frame);
            Raylib.DrawTexturePro(band, source, new Rectangle(area.Left, from, area.Right - area.Left, to - from), Vector2.Zero, 0, Color.White);
            Raylib.EndTextureMode();
        }
    }

    /// <summary>
    /// Replays the frame into <paramref name="target"/>, which holds the frame's rows from <paramref name="top"/> down,
    /// drawing only inside <paramref name="limit"/> (in the frame's pixels at the target's resolution).
    /// </summary>
    private void PaintInto(RenderTexture2D target, int top, (int Left, int Top, int Right, int Bottom) limit)
    {
        Raylib.BeginTextureMode(target);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, target.Texture.Width, top + target.Texture.Height, top, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Surfaces.BeginKeepingOpaque();
        var surface = RaylibSurface.Instance;
        surface.Limit = (limit.Left, limit.Top - top, limit.Right, limit.Bottom - top);
        surface.Unclip();
        _recording.Replay(surface, top, (limit.Left, limit.Top, limit.Right, limit.Bottom));
        surface.Limit = null;
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Puts the frame in the window between its bars (between BeginDrawing and EndDrawing).</summary>
    public void Show()
    {
        var texture = _frame.Texture;
        var (windowWidth, windowHeight) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Bars(windowWidth, windowHeight, _width, _height);
        if (!_shownOnce || Stretching)
        {
            // The first frame is drawn as a texture: a driver's first copy between framebuffers can take
            // longer than a whole frame (a software one builds its copying shaders), and the start would wait for it.
            var density = Density();
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(_x / density, _y / density, _width / density, _height / density), Vector2.Zero, 0, Color.White);
            _shownOnce = true;
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Surfaces.Copy(_frame, _x, windowHeight - _y - texture.Height);
    }

    /// <summary>Paints what the frame leaves of the window (nothing at all when the canvas fills it, as it does at its own shape).</summary>
    private void Bars(int windowWidth, int windowHeight, int width, int height)
    {
        var density = Density();
        void Bar(int x, int y, int w, int h)
        {
            if (w > 0 && h > 0)
                Raylib.DrawRectangleRec(new Rectangle(x / density, y / density, w / density, h / density), RaylibSurface.ToColor(WidgetRenderer.Bars));
        }
        Bar(0, 0, windowWidth, _y);
        Bar(0, _y + height, windowWidth, windowHeight - _y - height);
        Bar(0, _y, _x, height);
        Bar(_x + width, _y, windowWidth - _x - width, height);
    }

    private void Unload()
    {
        if (_band.Id != 0)
            Raylib.UnloadRenderTexture(_band);
        if (_frame.Id != 0)
            Raylib.UnloadRenderTexture(_frame);
        _band = _frame = default;
        PictureTexture.Strip = default;
        _painted = false;
    }

    public void Dispose() => Unload();
}
