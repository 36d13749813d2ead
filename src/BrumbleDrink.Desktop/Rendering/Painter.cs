using System.Numerics;
using BrumbleDrink.Ui;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Rendering;

/// <summary>
/// Draws shapes given in canvas units straight into the window through the letterbox transform,
/// so edges and text are rasterised at the window's own resolution.
/// </summary>
internal sealed class Painter(Letterbox letterbox)
{
    private readonly Stack<Rectangle> _clips = new();

    public Letterbox Letterbox => letterbox;

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale => letterbox.Scale;

    public static Color ToColor(Tint tint, float alpha = 1f) => new(
        (byte)Math.Clamp(tint.R * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(tint.G * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(tint.B * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(tint.A * alpha * 255f + 0.5f, 0, 255));

    public static Color Fade(Color color, float alpha) => color with { A = (byte)Math.Clamp(color.A * alpha + 0.5f, 0, 255) };

    public void Fill(Rect r, Color color)
    {
        if (color.A > 0)
            Raylib.DrawRectangleRec(letterbox.ToWindow(r), color);
    }

    public void Gradient(Rect r, Color top, Color bottom)
    {
        var w = letterbox.ToWindow(r);
        Raylib.DrawRectangleGradientEx(w, top, bottom, bottom, top);
    }

    public void RoundRect(Rect r, float radius, Color color)
    {
        if (color.A == 0 || r.Width <= 0 || r.Height <= 0)
            return;
        var w = letterbox.ToWindow(r);
        if (radius <= 0)
            Raylib.DrawRectangleRec(w, color);
        else
            Raylib.DrawRectangleRounded(w, Roundness(r, radius), Segments(radius), color);
    }

    /// <summary>An outline of <paramref name="thickness"/> drawn just outside <paramref name="r"/>.</summary>
    public void RoundOutline(Rect r, float radius, float thickness, Color color)
    {
        var outer = new Rect(r.X - thickness, r.Y - thickness, r.Width + 2 * thickness, r.Height + 2 * thickness);
        var w = letterbox.ToWindow(r);
        var t = thickness * Scale;
        if (radius <= 0)
            Raylib.DrawRectangleLinesEx(letterbox.ToWindow(outer), t, color);
        else
            Raylib.DrawRectangleRoundedLinesEx(w, Roundness(r, radius), Segments(radius + thickness), t, color);
    }

    public void Line(float x1, float y1, float x2, float y2, float thickness, Color color) =>
        Raylib.DrawLineEx(letterbox.ToWindow(x1, y1), letterbox.ToWindow(x2, y2), Math.Max(1f, thickness * Scale), color);

    public void Circle(float x, float y, float radius, Color color) =>
        Raylib.DrawCircleV(letterbox.ToWindow(x, y), radius * Scale, color);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Raylib.DrawTriangle(letterbox.ToWindow(a.X, a.Y), letterbox.ToWindow(b.X, b.Y), letterbox.ToWindow(c.X, c.Y), color);

    /// <summary>Limits drawing to <paramref name="r"/> (and to any clip already in force) until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect r)
    {
        var w = letterbox.ToWindow(r);
        if (_clips.TryPeek(out var outer))
            w = Intersect(w, outer);
        _clips.Push(w);
        Apply(w);
    }

    public void PopClip()
    {
        _clips.Pop();
        Raylib.EndScissorMode();
        if (_clips.TryPeek(out var outer))
            Apply(outer);
    }

    /// <summary>Lifts every clip for a moment (drawing into a texture must not be cut by the window's clip).</summary>
    public void SuspendClip()
    {
        if (_clips.Count > 0)
            Raylib.EndScissorMode();
    }

    public void ResumeClip()
    {
        if (_clips.TryPeek(out var clip))
            Apply(clip);
    }

    private static void Apply(Rectangle w)
    {
        var x = (int)MathF.Floor(w.X);
        var y = (int)MathF.Floor(w.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(w.X + w.Width) - x), Math.Max(0, (int)MathF.Ceiling(w.Y + w.Height) - y));
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        var right = Math.Min(a.X + a.Width, b.X + b.Width);
        var bottom = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }

    /// <summary>Raylib's roundness: the corner radius as a share of half the shorter side.</summary>
    private static float Roundness(Rect r, float radius) => Math.Clamp(2 * radius / Math.Max(1f, Math.Min(r.Width, r.Height)), 0f, 1f);

    private int Segments(float radius) => Math.Clamp((int)(radius * Scale / 3), 6, 24);
}
