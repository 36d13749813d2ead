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
    Layer,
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

    /// <summary>
    /// Where this frame can differ from <paramref name="shown"/>, in the frame's pixels: the reach of
    /// every command between the longest start and end the two share, from both lists; null when the
    /// whole frame may differ (a clear or an unclip among them).
    /// </summary>
    public (float Left, float Top, float Right, float Bottom)? Changed(DrawList shown)
    {
        var start = 0;
        var shortest = Math.Min(Count, shown.Count);
        while (start < shortest && _commands[start].Equals(shown._commands[start]))
            start++;
        var end = 0;
        while (end < shortest - start && _commands[Count - 1 - end].Equals(shown._commands[shown.Count - 1 - end]))
            end++;
        var changed = (Left: float.MaxValue, Top: float.MaxValue, Right: float.MinValue, Bottom: float.MinValue);
        if (!Reach(_commands, start, Count - end, ref changed) || !Reach(shown._commands, start, shown.Count - end, ref changed))
            return null;
        return changed;
    }

    /// <summary>Widens <paramref name="area"/> to the pixels the commands from <paramref name="from"/> to <paramref name="to"/> may touch; false when that is everything.</summary>
    private static bool Reach(DrawCommand[] commands, int from, int to, ref (float Left, float Top, float Right, float Bottom) area)
    {
        for (var i = from; i < to; i++)
        {
            var (left, top, right, bottom) = Reach(in commands[i]);
            if (float.IsInfinity(left))
                return false;
            area = (Math.Min(area.Left, left), Math.Min(area.Top, top), Math.Max(area.Right, right), Math.Max(area.Bottom, bottom));
        }
        return true;
    }

    /// <summary>The pixels one command may touch; infinite for a clear or an unclip, which reach the whole frame.</summary>
    private static (float Left, float Top, float Right, float Bottom) Reach(in DrawCommand c) => c.Op switch
    {
        Op.Fill or Op.Gradient or Op.RoundRect or Op.Picture or Op.Layer or Op.Clip => (c.A, c.B, c.A + c.C, c.B + c.D),
        Op.RoundOutline => (c.A - c.F, c.B - c.F, c.A + c.C + c.F, c.B + c.D + c.F),
        Op.Line => (Math.Min(c.A, c.C) - c.E, Math.Min(c.B, c.D) - c.E, Math.Max(c.A, c.C) + c.E, Math.Max(c.B, c.D) + c.E),
        // a glow is centred on whole pixels
        Op.Circle or Op.Glow => (c.A - c.C - 1, c.B - c.C - 1, c.A + c.C + 1, c.B + c.C + 1),
        Op.Triangle => (Math.Min(c.A, Math.Min(c.C, c.E)), Math.Min(c.B, Math.Min(c.D, c.F)), Math.Max(c.A, Math.Max(c.C, c.E)), Math.Max(c.B, Math.Max(c.D, c.F))),
        // no glyph runs wider than an em and a quarter, nor far above or below its line
        Op.Text => (c.A - c.C, c.B - c.C, c.A + c.C * (1.25f * ((GlyphRun)c.Ref2!).Width + 1), c.B + 2.5f * c.C),
        _ => (float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity),
    };

    /// <summary>
    /// The frame pixels, whole, to repaint for this frame over <paramref name="shown"/> in a frame of <paramref name="width"/>
    /// by <paramref name="height"/>: around what changed, <paramref name="margin"/> pixels wider, or the whole frame when little would be saved.
    /// </summary>
    public (int Left, int Top, int Right, int Bottom) Repaint(DrawList shown, int width, int height, int margin)
    {
        var whole = (0, 0, width, height);
        if (Changed(shown) is not { } changed)
            return whole;
        var left = Math.Max(0, (int)MathF.Floor(changed.Left) - margin);
        var top = Math.Max(0, (int)MathF.Floor(changed.Top) - margin);
        var right = Math.Min(width, (int)MathF.Ceiling(changed.Right) + margin);
        var bottom = Math.Min(height, (int)MathF.Ceiling(changed.Bottom) + margin);
        if (right <= left || bottom <= top)
            return (0, 0, 0, 0);
        return (long)(right - left) * (bottom - top) * 4 > (long)width * height * 3 ? whole : (left, top, right, bottom);
    }

    /// <summary>
    /// Paints the pictures the frame of <paramref name="width"/> by <paramref name="height"/> pixels shows that are not painted
    /// yet, then the layers it moves (each their own texture, so before the frame's): a layer's pictures before the layer.
    /// They are painted from the top down, so that whatever lies under a picture hiding the whole frame (the main screen's
    /// backdrop under its scene) is never painted at all.
    /// </summary>
    public void PaintTextures(PictureCache pictures, Layers layers, int width, int height)
    {
        var whole = (0f, 0f, (float)width, (float)height);
        var seen = 0;
        for (var i = Count - 1; i >= seen; i--)
            if (_commands[i].Ref is CachedPicture picture)
            {
                pictures.Paint(picture);
                if (Hides(in _commands[i]))
                    seen = FirstSeen(whole);
            }
            else if (_commands[i].Ref is Layer layer)
            {
                layer.Recording.PaintTextures(pictures, layers, layer.Width, layer.Height);
                layers.Paint(layer);
            }
    }

    /// <summary>Draws every command onto <paramref name="surface"/>.</summary>
    public void Replay(ISurface surface)
    {
        for (var i = 0; i < Count; i++)
            Run(surface, in _commands[i]);
        surface.Unclip();
    }

    /// <summary>
    /// Draws onto <paramref name="surface"/> the commands that reach into <paramref name="area"/> (the frame's pixels), and every
    /// clip; those under the last one that covers the whole area with opaque pixels (a screen's backdrop under its picture) are hidden, and passed over.
    /// </summary>
    public void Replay(ISurface surface, (float Left, float Top, float Right, float Bottom) area)
    {
        var seen = FirstSeen(area);
        for (var i = 0; i < Count; i++)
        {
            ref readonly var c = ref _commands[i];
            if (i < seen && c.Op is not (Op.Clip or Op.Unclip))
                continue;
            if (c.Op is not (Op.Clip or Op.Unclip or Op.Clear))
            {
                var (left, up, right, down) = Reach(in c);
                if (right <= area.Left || left >= area.Right || down <= area.Top || up >= area.Bottom)
                    continue;
            }
            Run(surface, in c);
        }
        surface.Unclip();
    }

    /// <summary>The last command that leaves nothing of <paramref name="area"/> showing from under it, inside the clip in force; 0 for none.</summary>
    private int FirstSeen((float Left, float Top, float Right, float Bottom) area)
    {
        var seen = 0;
        var clip = (Left: float.NegativeInfinity, Top: float.NegativeInfinity, Right: float.PositiveInfinity, Bottom: float.PositiveInfinity);
        for (var i = 0; i < Count; i++)
        {
            ref readonly var c = ref _commands[i];
            if (c.Op == Op.Clip)
                clip = (c.A, c.B, c.A + c.C, c.B + c.D);
            else if (c.Op == Op.Unclip)
                clip = (float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);
            else if (Hides(in c) && Math.Max(c.A, clip.Left) <= area.Left && Math.Max(c.B, clip.Top) <= area.Top
                && Math.Min(c.A + c.C, clip.Right) >= area.Right && Math.Min(c.B + c.D, clip.Bottom) >= area.Bottom)
                seen = i;
        }
        return seen;
    }

    /// <summary>Whether the command paints every pixel of its rectangle opaque: a plain fill, a gradient or a picture without a translucent pixel.</summary>
    private static bool Hides(in DrawCommand c) => c.Op switch
    {
        Op.Fill => c.First >> 24 == 255,
        Op.Gradient => c.First >> 24 == 255 && c.Second >> 24 == 255,
        Op.Picture => c.First >> 24 == 255 && ((CachedPicture)c.Ref!).Opaque,
        _ => false,
    };

    private static void Run(ISurface surface, in DrawCommand c)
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
                surface.Text((IFace)c.Ref!, (GlyphRun)c.Ref2!, new Vector2(c.A, c.B), c.C, first);
                break;
            case Op.Picture:
                surface.Picture(((CachedPicture)c.Ref!).Texture, rect, first);
                break;
            case Op.Layer:
                surface.Picture(((Layer)c.Ref!).Texture, rect, first);
                break;
            case Op.Clip:
                surface.Clip(rect);
                break;
            case Op.Unclip:
                surface.Unclip();
                break;
        }
    }
}
