using System.Numerics;
using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Rendering;

/// <summary>
/// Takes shapes given in canvas units, turns them into the frame's pixels through the letterbox and
/// records them in the frame's <see cref="DrawList"/>, so edges and text are rasterised at the frame's own resolution.
/// </summary>
internal sealed class Painter(Letterbox letterbox)
{
    private readonly Stack<Rect> _clips = new();
    private DrawList _list = new();

    /// <summary>The frame's drawing while a layer's is being recorded.</summary>
    private DrawList? _frame;

    /// <summary>Where the canvas lies on the frame.</summary>
    public Letterbox Letterbox => letterbox;

    /// <summary>Frame pixels per canvas unit.</summary>
    public float Scale => letterbox.Scale;

    /// <summary>Starts recording a frame into <paramref name="list"/>, emptied first.</summary>
    public void Record(DrawList list)
    {
        _list = list;
        _frame = null;
        list.Clear();
        _clips.Clear();
    }

    /// <summary>Records what follows into <paramref name="layer"/>, from a transparent start, until <see cref="EndLayer"/>.</summary>
    public void BeginLayer(Layer layer)
    {
        _frame = _list;
        _list = layer.Recording;
        _list.Clear();
        _list.Add(new DrawCommand(Op.Clear, First: Rgba.Pack(default)));
    }

    /// <summary>Records, back in the frame's drawing, <paramref name="layer"/> drawn with its top-left corner at (<paramref name="x"/>, <paramref name="y"/>) frame pixels.</summary>
    public void EndLayer(Layer layer, int x, int y)
    {
        _list = _frame!;
        _frame = null;
        if (!layer.Recording.SameAs(layer.Shown))
            layer.Version++;
        _list.Add(new DrawCommand(Op.Layer, x, y, layer.Width, layer.Height, N: layer.Version, First: Rgba.Pack(Tint.White), Ref: layer));
    }

    /// <summary>Fills the whole frame, whatever the clip.</summary>
    public void Clear(Tint color) => _list.Add(new DrawCommand(Op.Clear, First: Rgba.Pack(color)));

    public void Fill(Rect r, Tint color)
    {
        if (Rgba.Alpha(color) > 0)
            Add(Op.Fill, letterbox.ToPixels(r), color);
    }

    public void Gradient(Rect r, Tint top, Tint bottom)
    {
        var w = letterbox.ToPixels(r);
        _list.Add(new DrawCommand(Op.Gradient, w.X, w.Y, w.Width, w.Height, First: Rgba.Pack(top), Second: Rgba.Pack(bottom)));
    }

    public void RoundRect(Rect r, float radius, Tint color)
    {
        if (Rgba.Alpha(color) == 0 || r.Width <= 0 || r.Height <= 0)
            return;
        var w = letterbox.ToPixels(r);
        if (radius <= 0)
            Add(Op.Fill, w, color);
        else
            Add(Op.RoundRect, w, color, radius * Scale);
    }

    /// <summary>An outline of <paramref name="thickness"/> drawn just outside <paramref name="r"/>.</summary>
    public void RoundOutline(Rect r, float radius, float thickness, Tint color)
    {
        var w = letterbox.ToPixels(r);
        _list.Add(new DrawCommand(Op.RoundOutline, w.X, w.Y, w.Width, w.Height, Math.Max(0, radius) * Scale, thickness * Scale, First: Rgba.Pack(color)));
    }

    public void Line(float x1, float y1, float x2, float y2, float thickness, Tint color)
    {
        var a = letterbox.ToPixels(x1, y1);
        var b = letterbox.ToPixels(x2, y2);
        _list.Add(new DrawCommand(Op.Line, a.X, a.Y, b.X, b.Y, Math.Max(1f, thickness * Scale), First: Rgba.Pack(color)));
    }

    public void Circle(float x, float y, float radius, Tint color)
    {
        var at = letterbox.ToPixels(x, y);
        _list.Add(new DrawCommand(Op.Circle, at.X, at.Y, radius * Scale, First: Rgba.Pack(color)));
    }

    /// <summary>A soft disc of <paramref name="color"/> at its centre, fading to nothing at <paramref name="radius"/>.</summary>
    public void Glow(float x, float y, float radius, Tint color)
    {
        var at = letterbox.ToPixels(x, y);
        _list.Add(new DrawCommand(Op.Glow, (int)at.X, (int)at.Y, radius * Scale, First: Rgba.Pack(color), Second: Rgba.Pack(color with { A = 0 })));
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Tint color)
    {
        var pa = letterbox.ToPixels(a.X, a.Y);
        var pb = letterbox.ToPixels(b.X, b.Y);
        var pc = letterbox.ToPixels(c.X, c.Y);
        _list.Add(new DrawCommand(Op.Triangle, pa.X, pa.Y, pb.X, pb.Y, pc.X, pc.Y, First: Rgba.Pack(color)));
    }

    /// <summary>A line the face shaped, top-left at (<paramref name="x"/>, <paramref name="y"/>) in canvas units.</summary>
    public void Text(IFace font, GlyphRun line, float x, float y, float size, Tint color)
    {
        if (line.Glyphs.Length == 0 || Rgba.Alpha(color) == 0)
            return;
        var at = letterbox.ToPixels(x, y);
        _list.Add(new DrawCommand(Op.Text, at.X, at.Y, size * Scale, N: font.Generation, First: Rgba.Pack(color), Ref: font, Ref2: line));
    }

    /// <summary>A picture's texture stretched over <paramref name="pixels"/> (frame pixels), multiplied by <paramref name="tint"/>.</summary>
    public void Picture(CachedPicture picture, Rect pixels, Tint tint) => Add(Op.Picture, pixels, tint, reference: picture);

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

    private void Add(Op op, Rect w, Tint color, float e = 0, object? reference = null) =>
        _list.Add(new DrawCommand(op, w.X, w.Y, w.Width, w.Height, e, First: Rgba.Pack(color), Ref: reference));

    private void Apply(Rect w)
    {
        var x = (int)MathF.Floor(w.X);
        var y = (int)MathF.Floor(w.Y);
        _list.Add(new DrawCommand(Op.Clip, x, y, Math.Max(0, (int)MathF.Ceiling(w.X + w.Width) - x), Math.Max(0, (int)MathF.Ceiling(w.Y + w.Height) - y)));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        var right = Math.Min(a.X + a.Width, b.X + b.Width);
        var bottom = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rect(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }
}
