using System.Numerics;
using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Ui;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Rendering;

/// <summary>
/// Takes shapes given in canvas units, turns them into the frame's pixels through the letterbox and
/// records them in the frame's <see cref="DrawList"/>, so edges and text are rasterised at the frame's own resolution.
/// </summary>
internal sealed class Painter(Letterbox letterbox)
{
    private readonly Stack<Rectangle> _clips = new();
    private DrawList _list = new();

    /// <summary>Where the canvas lies on the frame.</summary>
    public Letterbox Letterbox => letterbox;

    /// <summary>Frame pixels per canvas unit.</summary>
    public float Scale => letterbox.Scale;

    public static Color ToColor(Tint tint, float alpha = 1f) => new(
        (byte)Math.Clamp(tint.R * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(tint.G * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(tint.B * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(tint.A * alpha * 255f + 0.5f, 0, 255));

    public static Color Fade(Color color, float alpha) => color with { A = (byte)Math.Clamp(color.A * alpha + 0.5f, 0, 255) };

    /// <summary>Starts recording a frame into <paramref name="list"/>, emptied first.</summary>
    public void Record(DrawList list)
    {
        _list = list;
        list.Clear();
        _clips.Clear();
    }

    /// <summary>Fills the whole frame, whatever the clip.</summary>
    public void Clear(Color color) => _list.Add(new DrawCommand(Op.Clear, First: DrawCommand.Pack(color)));

    public void Fill(Rect r, Color color)
    {
        if (color.A > 0)
            Add(Op.Rect, letterbox.ToPixels(r), color);
    }

    public void Gradient(Rect r, Color top, Color bottom)
    {
        var w = letterbox.ToPixels(r);
        _list.Add(new DrawCommand(Op.Gradient, w.X, w.Y, w.Width, w.Height, First: DrawCommand.Pack(top), Second: DrawCommand.Pack(bottom)));
    }

    public void RoundRect(Rect r, float radius, Color color)
    {
        if (color.A == 0 || r.Width <= 0 || r.Height <= 0)
            return;
        var w = letterbox.ToPixels(r);
        if (radius <= 0)
            Add(Op.Rect, w, color);
        else
            Add(Op.Rounded, w, color, Roundness(r, radius), Segments(radius));
    }

    /// <summary>An outline of <paramref name="thickness"/> drawn just outside <paramref name="r"/>.</summary>
    public void RoundOutline(Rect r, float radius, float thickness, Color color)
    {
        var t = thickness * Scale;
        if (radius <= 0)
        {
            var outer = new Rect(r.X - thickness, r.Y - thickness, r.Width + 2 * thickness, r.Height + 2 * thickness);
            Add(Op.Outline, letterbox.ToPixels(outer), color, t);
        }
        else
        {
            var w = letterbox.ToPixels(r);
            _list.Add(new DrawCommand(Op.RoundedOutline, w.X, w.Y, w.Width, w.Height, Roundness(r, radius), t, Segments(radius + thickness), DrawCommand.Pack(color)));
        }
    }

    public void Line(float x1, float y1, float x2, float y2, float thickness, Color color)
    {
        var a = letterbox.ToPixels(x1, y1);
        var b = letterbox.ToPixels(x2, y2);
        _list.Add(new DrawCommand(Op.Line, a.X, a.Y, b.X, b.Y, Math.Max(1f, thickness * Scale), First: DrawCommand.Pack(color)));
    }

    public void Circle(float x, float y, float radius, Color color)
    {
        var at = letterbox.ToPixels(x, y);
        _list.Add(new DrawCommand(Op.Circle, at.X, at.Y, radius * Scale, First: DrawCommand.Pack(color)));
    }

    /// <summary>A soft disc of <paramref name="color"/> at its centre, fading to nothing at <paramref name="radius"/>.</summary>
    public void Glow(float x, float y, float radius, Color color)
    {
        var at = letterbox.ToPixels(x, y);
        _list.Add(new DrawCommand(Op.Glow, (int)at.X, (int)at.Y, radius * Scale, First: DrawCommand.Pack(color), Second: DrawCommand.Pack(color with { A = 0 })));
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var pa = letterbox.ToPixels(a.X, a.Y);
        var pb = letterbox.ToPixels(b.X, b.Y);
        var pc = letterbox.ToPixels(c.X, c.Y);
        _list.Add(new DrawCommand(Op.Triangle, pa.X, pa.Y, pb.X, pb.Y, pc.X, pc.Y, First: DrawCommand.Pack(color)));
    }

    /// <summary>A line of characters already passed through <see cref="GameFont.Glyph"/>, top-left at (<paramref name="x"/>, <paramref name="y"/>) in canvas units.</summary>
    public void Text(GameFont font, int[] codepoints, float x, float y, float size, Color color)
    {
        if (codepoints.Length == 0 || color.A == 0)
            return;
        var at = letterbox.ToPixels(x, y);
        _list.Add(new DrawCommand(Op.Text, at.X, at.Y, size * Scale, N: font.Generation, First: DrawCommand.Pack(color), Ref: font, Ref2: codepoints));
    }

    /// <summary>A picture's texture stretched over <paramref name="pixels"/> (frame pixels), multiplied by <paramref name="tint"/>.</summary>
    public void Picture(CachedPicture picture, Rectangle pixels, Color tint) => Add(Op.Picture, pixels, tint, reference: picture);

    /// <summary>Limits drawing to <paramref name="r"/> (and to any clip already in force) until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect r)
    {
        var w = letterbox.ToPixels(r);
        if (_clips.TryPeek(out var outer))
            w = Intersect(w, outer);
        _clips.Push(w);
        Apply(w);
    }

    public void PopClip()
    {
        _clips.Pop();
        _list.Add(new DrawCommand(Op.Unclip));
        if (_clips.TryPeek(out var outer))
            Apply(outer);
    }

    private void Add(Op op, Rectangle w, Color color, float e = 0, int n = 0, object? reference = null) =>
        _list.Add(new DrawCommand(op, w.X, w.Y, w.Width, w.Height, e, N: n, First: DrawCommand.Pack(color), Ref: reference));

    private void Apply(Rectangle w)
    {
        var x = (int)MathF.Floor(w.X);
        var y = (int)MathF.Floor(w.Y);
        _list.Add(new DrawCommand(Op.Clip, x, y, Math.Max(0, (int)MathF.Ceiling(w.X + w.Width) - x), Math.Max(0, (int)MathF.Ceiling(w.Y + w.Height) - y)));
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
