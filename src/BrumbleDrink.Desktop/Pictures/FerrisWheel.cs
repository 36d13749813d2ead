/*
 * Paints a lit Ferris wheel centred on (cx, cy), with its legs reaching down to ground. The legs
 * go first and the wheel covers them, with the cabins last, in front of the rim. Spokes, bulbs and
 * cabins all take their angles from turn, in radians, so changing it rotates them together.
 */
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>A Ferris wheel lit up at night: legs, a bright rim with bulbs, spokes and coloured cabins.</summary>
internal static class FerrisWheel
{
    private static readonly Tint[] Cabins = [Sketch.Rgb(0xFF4FA3), Sketch.Rgb(0xFFD34F), Sketch.Rgb(0x3FD8FF), Sketch.Rgb(0x7CFF8A)];

    public static void Draw(Sketch s, float cx, float cy, float r, float ground, float turn)
    {
        var frame = Sketch.Rgb(0xD9CCFF);
        var dim = Sketch.Rgb(0x8C7CC0);
        var thick = Math.Max(2, r * 0.025f);
        // legs
        s.Line(cx, cy, cx - r * 0.55f, ground, thick * 1.6f, dim);
        s.Line(cx, cy, cx + r * 0.55f, ground, thick * 1.6f, dim);
        // The bar sits 55% of the way down, where the legs are 0.55 * 0.55 = 0.3r from the middle,
        // so its ends meet them.
        s.Line(cx - r * 0.3f, cy + (ground - cy) * 0.55f, cx + r * 0.3f, cy + (ground - cy) * 0.55f, thick, dim);

        s.Glow(cx, cy, r * 1.25f, Sketch.Alpha(Sketch.Rgb(0xB44DFF), 0.25f));
        const int spokes = 12;
        for (var i = 0; i < spokes; i++)
        {
            var a = turn + i * MathF.Tau / spokes;
            s.Line(cx, cy, cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, thick * 0.6f, dim);
        }
        s.Ring(cx, cy, r - thick, r + thick, frame);
        s.Ring(cx, cy, r * 0.62f - thick * 0.5f, r * 0.62f + thick * 0.5f, dim);
        s.Circle(cx, cy, r * 0.08f, frame);
        for (var i = 0; i < spokes * 2; i++)
        {
            // Twice as many bulbs as spokes, so every second one sits on a spoke's end.
            var a = turn + i * MathF.Tau / (spokes * 2);
            s.Circle(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, thick * 0.9f, Sketch.Rgb(0xFFF6C8));
        }
        // cabins hang straight down from the rim whatever the wheel's turn
        for (var i = 0; i < spokes; i++)
        {
            var a = turn + i * MathF.Tau / spokes;
            var x = cx + MathF.Cos(a) * r;
            var y = cy + MathF.Sin(a) * r;
            var size = r * 0.17f;
            // Twelve cabins share four colours, so the pattern closes evenly round the wheel.
            var color = Cabins[i % Cabins.Length];
            s.Line(x, y, x, y + size * 0.4f, thick * 0.6f, frame);
            s.Glow(x, y + size * 0.8f, size * 1.3f, Sketch.Alpha(color, 0.35f));
            s.RoundRect(x - size * 0.5f, y + size * 0.35f, size, size * 0.8f, size * 0.3f, color);
            s.Rect(x - size * 0.35f, y + size * 0.48f, size * 0.7f, size * 0.25f, Sketch.Alpha(Sketch.Rgb(0xFFFFFF), 0.55f));
        }
    }
}
