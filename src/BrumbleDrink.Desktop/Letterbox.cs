using System.Numerics;
using BrumbleDrink.Ui;
using Raylib_cs;

namespace BrumbleDrink.Desktop;

/// <summary>
/// Fits the portrait canvas in the window, centred, with bars on the sides or above and below:
/// every screen keeps its layout whatever the window's shape.
/// </summary>
internal sealed class Letterbox
{
    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; private set; } = 1;

    public float OffsetX { get; private set; }

    public float OffsetY { get; private set; }

    /// <summary>Recomputes the fit for a window of the given size (a minimised window keeps the last fit).</summary>
    public void Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return;
        Scale = Math.Min(windowWidth / Canvas.Width, windowHeight / Canvas.Height);
        OffsetX = (windowWidth - Canvas.Width * Scale) / 2;
        OffsetY = (windowHeight - Canvas.Height * Scale) / 2;
    }

    public Vector2 ToWindow(float x, float y) => new(OffsetX + x * Scale, OffsetY + y * Scale);

    public Rectangle ToWindow(Rect r) => new(OffsetX + r.X * Scale, OffsetY + r.Y * Scale, r.Width * Scale, r.Height * Scale);

    /// <summary>A window point on the canvas, or null when it falls on a bar.</summary>
    public (float X, float Y)? ToCanvas(Vector2 window)
    {
        var x = (window.X - OffsetX) / Scale;
        var y = (window.Y - OffsetY) / Scale;
        return Canvas.Bounds.Contains(x, y) ? (x, y) : null;
    }
}
