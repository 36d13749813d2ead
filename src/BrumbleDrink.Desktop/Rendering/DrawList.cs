using System.Numerics;
using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Desktop.Text;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Rendering;

/// <summary>What a drawing command draws.</summary>
internal enum Op : byte
{
    Clear,
    Rect,
    Gradient,
    Rounded,
    RoundedOutline,
    Outline,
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
    uint First = 0, uint Second = 0, object? Ref = null, object? Ref2 = null)
{
    public static uint Pack(Color c) => c.R | (uint)c.G << 8 | (uint)c.B << 16 | (uint)c.A << 24;

    public static Color Unpack(uint c) => new((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
}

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

    /// <summary>Draws every command into the surface being drawn to, whose top row is row <paramref name="top"/> of the frame.</summary>
    public void Replay(int top)
    {
        for (var i = 0; i < Count; i++)
            Run(in _commands[i], top);
        Raylib.EndScissorMode();
    }

    private static void Run(in DrawCommand c, int top)
    {
        var first = DrawCommand.Unpack(c.First);
        var rect = new Rectangle(c.A, c.B, c.C, c.D);
        switch (c.Op)
        {
            case Op.Clear:
                Raylib.ClearBackground(first);
                break;
            case Op.Rect:
                Raylib.DrawRectangleRec(rect, first);
                break;
            case Op.Gradient:
                var second = DrawCommand.Unpack(c.Second);
                Raylib.DrawRectangleGradientEx(rect, first, second, second, first);
                break;
            case Op.Rounded:
                Raylib.DrawRectangleRounded(rect, c.E, c.N, first);
                break;
            case Op.RoundedOutline:
                Raylib.DrawRectangleRoundedLinesEx(rect, c.E, c.N, c.F, first);
                break;
            case Op.Outline:
                Raylib.DrawRectangleLinesEx(rect, c.E, first);
                break;
            case Op.Line:
                Raylib.DrawLineEx(new Vector2(c.A, c.B), new Vector2(c.C, c.D), c.E, first);
                break;
            case Op.Circle:
                Raylib.DrawCircleV(new Vector2(c.A, c.B), c.C, first);
                break;
            case Op.Glow:
                Raylib.DrawCircleGradient((int)c.A, (int)c.B, c.C, first, DrawCommand.Unpack(c.Second));
                break;
            case Op.Triangle:
                Raylib.DrawTriangle(new Vector2(c.A, c.B), new Vector2(c.C, c.D), new Vector2(c.E, c.F), first);
                break;
            case Op.Text:
                ((GameFont)c.Ref!).Draw((int[])c.Ref2!, new Vector2(c.A, c.B), c.C, first);
                break;
            case Op.Picture:
                var texture = ((CachedPicture)c.Ref!).Texture.Texture;
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), rect, Vector2.Zero, 0, first);
                break;
            case Op.Clip:
                Raylib.BeginScissorMode((int)c.A, (int)c.B - top, (int)c.C, (int)c.D);
                break;
            case Op.Unclip:
                Raylib.EndScissorMode();
                break;
        }
    }
}
