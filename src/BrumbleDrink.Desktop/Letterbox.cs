using System.Numerics;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop;

/// <summary>
/// Places the canvas on a surface of pixels. Fitted to the window, it scales the canvas to fill it and
/// centres it, with bars only where the window is squarer than 4:3, wider than 21:9 or a tall window's
/// shape differs from the portrait canvas; placed on the frame's texture, it maps the canvas onto that texture's pixels.
/// </summary>
internal sealed class Letterbox
{
    /// <summary>Surface pixels per canvas unit.</summary>
    public float Scale { get; private set; } = 1;

    public float OffsetX { get; private set; }

    public float OffsetY { get; private set; }

    /// <summary>The canvas being placed.</summary>
    public Canvas Canvas { get; set; } = Canvas.Portrait;

    /// <summary>Recomputes the fit for a window of the given size (a minimised window keeps the last fit).</summary>
    public void Fit(int windowWidth, int windowHeight, Canvas canvas)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return;
        Canvas = canvas;
        var scale = Math.Min(windowWidth / canvas.Width, windowHeight / canvas.Height);
        Place(scale, (windowWidth - canvas.Width * scale) / 2, (windowHeight - canvas.Height * scale) / 2);
    }

    /// <summary>Puts the canvas's top-left corner at (<paramref name="offsetX"/>, <paramref name="offsetY"/>), <paramref name="scale"/> pixels per unit.</summary>
    public void Place(float scale, float offsetX, float offsetY)
    {
        Scale = scale;
        OffsetX = offsetX;
        OffsetY = offsetY;
    }

    public Vector2 ToPixels(float x, float y) => new(OffsetX + x * Scale, OffsetY + y * Scale);

    public Rect ToPixels(Rect r) => new(OffsetX + r.X * Scale, OffsetY + r.Y * Scale, r.Width * Scale, r.Height * Scale);

    /// <summary>A window point on the canvas, or null when it falls on a bar.</summary>
    public (float X, float Y)? ToCanvas(Vector2 window)
    {
        var x = (window.X - OffsetX) / Scale;
        var y = (window.Y - OffsetY) / Scale;
        return Canvas.Bounds.Contains(x, y) ? (x, y) : null;
    }
}
