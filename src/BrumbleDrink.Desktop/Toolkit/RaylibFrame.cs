using System.Numerics;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Ui;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>
/// The frame in a texture of the window's own resolution. Raylib's shapes have hard edges, so the frame is painted
/// at twice the window's resolution, a band at a time, each band halved into the frame's texture, which smooths
/// every edge; the band is lent to the pictures too, to be painted in a strip at a time.
/// </summary>
/// <param name="surface">What the frame's drawing is replayed onto.</param>
internal sealed unsafe class RaylibFrame(RaylibSurface surface) : IFrame, IDisposable
{
    /// <summary>Painted pixels per window pixel, each way: four samples to a pixel, as multisampling would take.</summary>
    private const int Supersample = 2;

    /// <summary>Past this side the frame is painted at the window's own resolution: its pixels are small enough by then.</summary>
    private const int LargestTexture = 4096;

    /// <summary>
    /// The tallest band painted at once, in window pixels: a whole supersampled frame would weigh four frames. The software
    /// renderer's memory follows the band's size too; lower bands would cost more replays of each picture painted in them.
    /// </summary>
    private const int TallestBand = 128;

    private RenderTexture2D _band;
    private RenderTexture2D _frame;
    private bool _shownOnce;

    public float Density =>
        Raylib.GetScreenWidth() > 0 ? Math.Max(1f, Raylib.GetRenderWidth() / (float)Raylib.GetScreenWidth()) : 1f;

    public int Fineness(int width, int height) => Math.Max(width, height) * Supersample <= LargestTexture ? Supersample : 1;

    public void Resize(int width, int height)
    {
        Unload();
        _frame = Surfaces.Load(width, height);
        if (Fineness(width, height) > 1)
        {
            var bands = (height + TallestBand - 1) / TallestBand;
            var band = (height + bands - 1) / bands;
            _band = Surfaces.Load(width * Supersample, band * Supersample);
            Raylib.SetTextureFilter(_band.Texture, TextureFilter.Bilinear);
        }
        PictureTexture.Strip = _band;
    }

    public void Repaint((int Left, int Top, int Right, int Bottom) area, DrawList drawing)
    {
        if (_band.Id == 0)
            PaintInto(_frame, 0, area, drawing);
        else
            PaintInBands(area, drawing);
    }

    public void Read(Span<byte> pixels)
    {
        var image = Raylib.LoadImageFromTexture(_frame.Texture);
        new ReadOnlySpan<byte>(image.Data, Math.Min(pixels.Length, image.Width * image.Height * 4)).CopyTo(pixels);
        Raylib.UnloadImage(image);
    }

    private void PaintInBands((int Left, int Top, int Right, int Bottom) area, DrawList drawing)
    {
        var band = _band.Texture;
        var rows = band.Height / Supersample;
        for (var top = 0; top < _frame.Texture.Height; top += rows)
        {
            var (from, to) = (Math.Max(top, area.Top), Math.Min(top + rows, area.Bottom));
            if (to <= from || area.Right <= area.Left)
                continue;
            PaintInto(_band, top * Supersample, (area.Left * Supersample, from * Supersample, area.Right * Supersample, to * Supersample), drawing);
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
    private void PaintInto(RenderTexture2D target, int top, (int Left, int Top, int Right, int Bottom) limit, DrawList drawing)
    {
        Raylib.BeginTextureMode(target);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, target.Texture.Width, top + target.Texture.Height, top, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Surfaces.BeginKeepingOpaque();
        surface.Limit = (limit.Left, limit.Top - top, limit.Right, limit.Bottom - top);
        surface.Unclip();
        drawing.Replay(surface, top, (limit.Left, limit.Top, limit.Right, limit.Bottom));
        surface.Limit = null;
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    public void Show(int x, int y, int width, int height, Tint bars)
    {
        Raylib.BeginDrawing();
        var texture = _frame.Texture;
        var (windowWidth, windowHeight) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Bars(windowWidth, windowHeight, x, y, width, height, RaylibSurface.ToColor(bars));
        if (!_shownOnce || texture.Width != width || texture.Height != height)
        {
            // The first frame is drawn as a texture: a driver's first copy between framebuffers can take
            // longer than a whole frame (a software one builds its copying shaders), and the start would wait for it.
            var density = Density;
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(x / density, y / density, width / density, height / density), Vector2.Zero, 0, Color.White);
            _shownOnce = true;
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Surfaces.Copy(_frame, x, windowHeight - y - texture.Height);
    }

    /// <summary>Paints what the frame leaves of the window (nothing at all when the canvas fills it, as it does at its own shape).</summary>
    private void Bars(int windowWidth, int windowHeight, int x, int y, int width, int height, Color color)
    {
        var density = Density;
        void Bar(int left, int top, int w, int h)
        {
            if (w > 0 && h > 0)
                Raylib.DrawRectangleRec(new Rectangle(left / density, top / density, w / density, h / density), color);
        }
        Bar(0, 0, windowWidth, y);
        Bar(0, y + height, windowWidth, windowHeight - y - height);
        Bar(0, y, x, height);
        Bar(x + width, y, windowWidth - x - width, height);
    }

    private void Unload()
    {
        if (_band.Id != 0)
            Raylib.UnloadRenderTexture(_band);
        if (_frame.Id != 0)
            Raylib.UnloadRenderTexture(_frame);
        _band = _frame = default;
        PictureTexture.Strip = default;
    }

    public void Dispose() => Unload();
}
