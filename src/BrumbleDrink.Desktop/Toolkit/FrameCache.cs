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
/// instead of repainting its gradients, glows, shadows, texts and pictures.
/// </summary>
internal sealed class FrameCache(Letterbox window, Painter painter, PictureCache pictures) : IDisposable
{
    /// <summary>Painted pixels per window pixel, each way: four samples to a pixel, as multisampling would take.</summary>
    private const int Supersample = 2;

    /// <summary>Past this side the frame is painted at the window's own resolution: its pixels are small enough by then.</summary>
    private const int LargestTexture = 4096;

    /// <summary>The tallest band painted at once, in window pixels: a whole supersampled frame would weigh four frames.</summary>
    private const int TallestBand = 256;

    private DrawList _shown = new();
    private DrawList _recording = new();
    private RenderTexture2D _band;
    private RenderTexture2D _frame;
    private bool _painted;
    private bool _shownOnce;
    private int _x, _y;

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
        if (_frame.Texture.Width != width || _frame.Texture.Height != height || (factor > 1 ? _band.Texture.Height != band * factor : _band.Id != 0))
        {
            Unload();
            _frame = Surfaces.Load(width, height);
            if (factor > 1)
            {
                _band = Surfaces.Load(width * factor, band * factor);
                Raylib.SetTextureFilter(_band.Texture, TextureFilter.Bilinear);
            }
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
        if (_painted && _recording.SameAs(_shown))
            return;
        _recording.PaintPictures(pictures);
        if (_band.Id == 0)
            PaintInto(_frame, 0);
        else
            PaintInBands();
        (_shown, _recording) = (_recording, _shown);
        _painted = true;
    }

    private void PaintInBands()
    {
        var band = _band.Texture;
        var rows = band.Height / Supersample;
        for (var top = 0; top < _frame.Texture.Height; top += rows)
        {
            PaintInto(_band, top * Supersample);
            // Halved with bilinear filtering: every pixel the average of its four samples.
            Raylib.BeginTextureMode(_frame);
            Raylib.DrawTexturePro(band, new Rectangle(0, 0, band.Width, -band.Height), new Rectangle(0, top, _frame.Texture.Width, rows), Vector2.Zero, 0, Color.White);
            Raylib.EndTextureMode();
        }
    }

    /// <summary>Replays the frame into <paramref name="target"/>, which holds the frame's rows from <paramref name="top"/> down.</summary>
    private void PaintInto(RenderTexture2D target, int top)
    {
        Raylib.BeginTextureMode(target);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, target.Texture.Width, top + target.Texture.Height, top, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Surfaces.BeginKeepingOpaque();
        _recording.Replay(RaylibSurface.Instance, top);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Puts the frame in the window between its bars (between BeginDrawing and EndDrawing).</summary>
    public void Show()
    {
        var texture = _frame.Texture;
        var (windowWidth, windowHeight) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Bars(windowWidth, windowHeight, texture.Width, texture.Height);
        if (!_shownOnce)
        {
            // The first frame is drawn as a texture: a driver's first copy between framebuffers can take
            // longer than a whole frame (a software one builds its copying shaders), and the start would wait for it.
            var density = Density();
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(_x / density, _y / density, texture.Width / density, texture.Height / density), Vector2.Zero, 0, Color.White);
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
        _painted = false;
    }

    public void Dispose() => Unload();
}
