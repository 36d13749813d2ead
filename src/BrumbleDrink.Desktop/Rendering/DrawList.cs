using System.Numerics;
using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Rendering;

/// <summary>What a drawing command draws: one of the shapes of <see cref="ISurface"/>.</summary>
internal enum Op : byte
{
    Clear,
    Fill,
    Gradient,
    RoundRect,
    RoundOutline,
    Line,
    Circle,
    Glow,
    Triangle,
    Text,
    Picture,
    Clip,
    Unclip,
}

/// <summary>
/// One drawing call with its arguments in the frame's pixels. Colours are packed and references are
/// compared by identity, so comparing two commands neither boxes nor allocates.
/// </summary>
internal readonly record struct DrawCommand(
    Op Op, float A = 0, float B = 0, float C = 0, float D = 0, float E = 0, float F = 0, int N = 0,
    uint First = 0, uint Second = 0, object? Ref = null, object? Ref2 = null);

/// <summary>
/// A frame's drawing, recorded rather than drawn: a frame whose list equals the previous one's looks
/// exactly the same, so its picture can be shown again without painting anything.
/// </summary>
internal sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[512];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(in DrawCommand command)
    {
        if (Count == _commands.Length)
            Array.Resize(ref _commands, Count * 2);
        _commands[Count++] = command;
    }

    /// <summary>The same commands in the same order: the frames look alike to the pixel.</summary>
    public bool SameAs(DrawList other)
    {
        if (other.Count != Count)
            return false;
        for (var i = 0; i < Count; i++)
            if (!_commands[i].Equals(other._commands[i]))
                return false;
        return true;
    }

    /// <summary>Paints the pictures the frame shows that are not painted yet (their own texture, so before the frame's).</summary>
    public void PaintPictures(PictureCache pictures)
    {
        for (var i = 0; i < Count; i++)
            if (_commands[i].Ref is CachedPicture picture)
                pictures.Paint(picture);
    }

    /// <summary>Draws every command onto <paramref name="surface"/>, whose top row is row <paramref name="top"/> of the frame.</summary>
    public void Replay(ISurface surface, int top)
    {
        for (var i = 0; i < Count; i++)
            Run(surface, in _commands[i], top);
        surface.Unclip();
    }

    private static void Run(ISurface surface, in DrawCommand c, int top)
    {
        var first = Rgba.Unpack(c.First);
        var rect = new Rect(c.A, c.B, c.C, c.D);
        switch (c.Op)
        {
            case Op.Clear:
                surface.Clear(first);
                break;
            case Op.Fill:
                surface.Fill(rect, first);
                break;
            case Op.Gradient:
                surface.Gradient(rect, first, Rgba.Unpack(c.Second));
                break;
            case Op.RoundRect:
                surface.RoundRect(rect, c.E, first);
                break;
            case Op.RoundOutline:
                surface.RoundOutline(rect, c.E, c.F, first);
                break;
            case Op.Line:
                surface.Line(new Vector2(c.A, c.B), new Vector2(c.C, c.D), c.E, first);
                break;
            case Op.Circle:
                surface.Circle(new Vector2(c.A, c.B), c.C, first);
                break;
            case Op.Glow:
                surface.Glow(new Vector2(c.A, c.B), c.C, first);
                break;
            case Op.Triangle:
                surface.Triangle(new Vector2(c.A, c.B), new Vector2(c.C, c.D), new Vector2(c.E, c.F), first);
                break;
            case Op.Text:
                surface.Text((IFace)c.Ref!, (int[])c.Ref2!, new Vector2(c.A, c.B), c.C, first);
                break;
            case Op.Picture:
                surface.Picture(((CachedPicture)c.Ref!).Texture!, rect, first);
                break;
            case Op.Clip:
                surface.Clip(new Rect(c.A, c.B - top, c.C, c.D));
                break;
            case Op.Unclip:
                surface.Unclip();
                break;
        }
    }
}
