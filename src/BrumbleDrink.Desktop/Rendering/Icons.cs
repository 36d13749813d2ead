using System.Numerics;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Rendering;

/// <summary>The small signs drawn on buttons, in canvas units inside a square of side <c>size</c> centred on a point.</summary>
internal static class Icons
{
    public static void Draw(Painter p, ButtonIcon icon, float cx, float cy, float size, Tint color)
    {
        Action<Painter, float, float, float, Tint>? sign = icon switch
        {
            ButtonIcon.Remove => Cross,
            ButtonIcon.Leave => Door,
            ButtonIcon.Back => Arrow,
            ButtonIcon.Lives => Heart,
            ButtonIcon.Settings => Cogwheel,
            ButtonIcon.Players => People,
            _ => null,
        };
        sign?.Invoke(p, cx, cy, size, color);
    }

    /// <summary>A cross in a soft disc, so it reads as "remove" on any button colour.</summary>
    private static void Cross(Painter p, float cx, float cy, float size, Tint color)
    {
        var r = size / 2;
        p.Circle(cx, cy, r, Rgba.Fade(Rgba.Black, 0.22f * Rgba.Alpha(color) / 255f));
        var arm = r * 0.42f;
        var thick = Math.Max(2f, size * 0.12f);
        p.Line(cx - arm, cy - arm, cx + arm, cy + arm, thick, color);
        p.Line(cx - arm, cy + arm, cx + arm, cy - arm, thick, color);
    }

    /// <summary>An open door with an arrow walking out of it.</summary>
    private static void Door(Painter p, float cx, float cy, float size, Tint color)
    {
        var thick = Math.Max(2f, size * 0.09f);
        var h = size * 0.8f;
        var w = size * 0.42f;
        var left = cx - size * 0.36f;
        var top = cy - h / 2;
        // the frame, open on the right where the arrow leaves
        p.Line(left, top, left + w, top, thick, color);
        p.Line(left, top + h, left + w, top + h, thick, color);
        p.Line(left, top - thick / 2, left, top + h + thick / 2, thick, color);
        p.Line(left + w, top, left + w, top + h * 0.28f, thick, color);
        p.Line(left + w, top + h * 0.72f, left + w, top + h, thick, color);
        // the door leaf swung inwards
        p.Triangle(new Vector2(left, top), new Vector2(left + w * 0.55f, top + h * 0.12f), new Vector2(left, top + h), color);
        p.Triangle(new Vector2(left + w * 0.55f, top + h * 0.12f), new Vector2(left + w * 0.55f, top + h * 0.92f), new Vector2(left, top + h), color);
        ArrowHead(p, left + w * 0.45f, cx + size * 0.46f, cy, size * 0.5f, thick, color);
    }

    private static void Arrow(Painter p, float cx, float cy, float size, Tint color)
    {
        var thick = Math.Max(2f, size * 0.13f);
        ArrowHead(p, cx + size * 0.4f, cx - size * 0.4f, cy, size * 0.7f, thick, color);
    }

    /// <summary>A horizontal arrow from <paramref name="from"/> to <paramref name="to"/>, its head at <paramref name="to"/>.</summary>
    private static void ArrowHead(Painter p, float from, float to, float y, float head, float thick, Tint color)
    {
        var dir = Math.Sign(to - from);
        var barb = head * 0.5f;
        p.Line(from, y, to - dir * thick * 0.4f, y, thick, color);
        p.Line(to, y, to - dir * barb, y - barb, thick, color);
        p.Line(to, y, to - dir * barb, y + barb, thick, color);
        p.Circle(to, y, thick / 2, color);
    }

    private static void Heart(Painter p, float cx, float cy, float size, Tint color)
    {
        var r = size * 0.26f;
        var top = cy - size * 0.16f;
        p.Circle(cx - r * 0.95f, top, r, color);
        p.Circle(cx + r * 0.95f, top, r, color);
        p.Triangle(new Vector2(cx - r * 1.9f, top + r * 0.25f), new Vector2(cx + r * 1.9f, top + r * 0.25f), new Vector2(cx, cy + size * 0.42f), color);
    }

    /// <summary>A cogwheel of eight teeth around a hole of the button's own colour showing through.</summary>
    private static void Cogwheel(Painter p, float cx, float cy, float size, Tint color)
    {
        var r = size * 0.3f;
        var thick = size * 0.15f;
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
            p.Line(cx + dx * r * 0.6f, cy + dy * r * 0.6f, cx + dx * size * 0.44f, cy + dy * size * 0.44f, thick, color);
        }
        p.Circle(cx, cy, r, color);
        p.Circle(cx, cy, r * 0.42f, Rgba.Fade(Rgba.Black, 0.35f * Rgba.Alpha(color) / 255f));
    }

    /// <summary>Two people side by side, the one behind a little smaller: a head over rounded shoulders each.</summary>
    private static void People(Painter p, float cx, float cy, float size, Tint color)
    {
        Person(p, cx + size * 0.2f, cy - size * 0.03f, size * 1.05f, Rgba.Fade(color, 0.7f));
        Person(p, cx - size * 0.14f, cy + size * 0.04f, size * 1.3f, color);
    }

    private static void Person(Painter p, float cx, float cy, float size, Tint color)
    {
        p.Circle(cx, cy - size * 0.2f, size * 0.15f, color);
        // Shoulders: a body rounded at its top, standing on the square's lower edge.
        var width = size * 0.52f;
        p.RoundRect(new Rect(cx - width / 2, cy + size * 0.02f, width, size * 0.34f), width * 0.45f, color);
    }

    /// <summary>The tick of a marked toggle, in a bright disc.</summary>
    public static void Check(Painter p, float cx, float cy, float size, Tint disc, Tint tick)
    {
        p.Circle(cx, cy, size / 2, disc);
        var thick = Math.Max(2f, size * 0.14f);
        p.Line(cx - size * 0.24f, cy + size * 0.02f, cx - size * 0.06f, cy + size * 0.2f, thick, tick);
        p.Line(cx - size * 0.06f, cy + size * 0.2f, cx + size * 0.26f, cy - size * 0.18f, thick, tick);
        p.Circle(cx - size * 0.06f, cy + size * 0.2f, thick / 2, tick);
    }
}
