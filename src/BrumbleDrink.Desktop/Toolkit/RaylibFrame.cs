using System.Numerics;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Ui;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>
/// The frame in a texture of the window's own resolution, painted there pixel for pixel: its shapes smooth their
/// own edges (<see cref="SmoothSurface"/>), so a repaint touches each pixel it changes once.
/// </summary>
/// <param name="surface">What the frame's drawing is replayed onto.</param>
internal sealed unsafe class RaylibFrame(SmoothSurface surface) : IFrame, IDisposable
{
    private RenderTexture2D _frame;
    private bool _shownOnce;

    /// <summary>The window's pixels, counted from the bottom as the driver does, that the last show changed alone; null when it changed the whole window.</summary>
    public (int X, int Y, int Width, int Height)? Changed { get; private set; }

    public float Density =>
        Raylib.GetScreenWidth() > 0 ? Math.Max(1f, Raylib.GetRenderWidth() / (float)Raylib.GetScreenWidth()) : 1f;

    public void Resize(int width, int height)
    {
        Unload();
        _frame = Surfaces.Load(width, height);
    }

    public void Repaint((int Left, int Top, int Right, int Bottom) area, DrawList drawing) => surface.Repaint(_frame, area, drawing);

    public void Read(Span<byte> pixels)
    {
        var image = Raylib.LoadImageFromTexture(_frame.Texture);
        new ReadOnlySpan<byte>(image.Data, Math.Min(pixels.Length, image.Width * image.Height * 4)).CopyTo(pixels);
        Raylib.UnloadImage(image);
    }

    public void Show(int x, int y, int width, int height, Tint bars, (int Left, int Top, int Right, int Bottom)? changed = null)
    {
        var texture = _frame.Texture;
        var (windowWidth, windowHeight) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Changed = null;
        if (changed is { } area && _shownOnce && texture.Width == width && texture.Height == height && SubBufferCopy.Available)
        {
            // Only the pixels that changed: the back buffer, never swapped, still holds the rest of the window.
            var (left, top, right, bottom) = area;
            if (right <= left || bottom <= top)
            {
                Changed = (0, 0, 0, 0);
                return;
            }
            Rlgl.DrawRenderBatchActive();
            Surfaces.Copy(_frame, (left, texture.Height - bottom, right, texture.Height - top), x, windowHeight - y - texture.Height);
            Changed = (x + left, windowHeight - y - bottom, right - left, bottom - top);
            return;
        }
        Raylib.BeginDrawing();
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
        Surfaces.Copy(_frame, (0, 0, texture.Width, texture.Height), x, windowHeight - y - texture.Height);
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
        if (_frame.Id != 0)
            Raylib.UnloadRenderTexture(_frame);
        _frame = default;
    }

    public void Dispose() => Unload();
}
