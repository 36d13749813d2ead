using System.Numerics;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop;

/// <summary>
/// Places the portrait canvas on a surface of pixels. Fitted to the window, it centres the canvas
/// with bars on the sides or above and below, so every screen keeps its layout whatever the window's
/// shape; placed on the frame's texture, it maps the canvas onto that texture's pixels.
/// </summary>
internal sealed class Letterbox
{
    /// <summary>Surface pixels per canvas unit.</summary>
    public float Scale { get; private set; } = 1;

    public float OffsetX { get; private set; }

    public float OffsetY { get; private set; }

    /// <summary>Recomputes the fit for a window of the given size (a minimised window keeps the last fit).</summary>
    public void Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return;
        var scale = Math.Min(windowWidth / Canvas.Width, windowHeight / Canvas.Height);
        Place(scale, (windowWidth - Canvas.Width * scale) / 2, (windowHeight - Canvas.Height * scale) / 2);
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
