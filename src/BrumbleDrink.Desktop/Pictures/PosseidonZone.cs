using System.Runtime.CompilerServices;
using System.Numerics;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>The water ride: a coaster plunging from a high track into rolling waves with a great splash, under a trident sign.</summary>
internal static class PosseidonZone
{
    /// <summary>Hands this painter to the catalog under its zone's key as the game loads.</summary>
    [ModuleInitializer]
    internal static void Register() => PictureCatalog.AddZone("Posséidon", Paint);

    public static void Paint(Sketch s)
    {
        s.Night(Sketch.Rgb(0x06103A), Sketch.Rgb(0x0D3A6A), 71, 90, 0.5f, Sketch.Rgb(0xE0F4FF));
        s.Moon(s.W * 0.18f, s.H * 0.12f, s.U * 0.09f, Sketch.Rgb(0xDDF0FF));
        Trident(s, s.W * 0.82f, s.H * 0.2f, s.U * 0.3f);

        var water = s.H * 0.66f;
        // The curve enters from beyond the left edge and ends at 0.7 H, below the water level, so
        // the waves painted later swallow its end.
        Vector2[] through =
        [
            new(-s.W * 0.05f, s.H * 0.34f), new(s.W * 0.2f, s.H * 0.3f), new(s.W * 0.36f, s.H * 0.4f),
            new(s.W * 0.5f, s.H * 0.6f), new(s.W * 0.62f, s.H * 0.7f),
        ];
        var track = CoasterTrack.Curve(through);
        // The level given here, 0.68 H, lies below the first wave's deepest trough at 0.678 H,
        // which keeps the feet under water.
        CoasterTrack.Supports(s, track, water + s.H * 0.02f, 8, s.U * 0.008f, Sketch.Rgb(0x3A5A8A));
        CoasterTrack.Rails(s, track, s.U * 0.03f, s.U * 0.008f, Sketch.Rgb(0xB8D4F0), Sketch.Rgb(0x2A4468));
        // Multiplying before dividing matters in whole numbers: 100 points give index 30, while 3
        // / 10 alone would be 0.
        CoasterTrack.Car(s, track, track.Length * 3 / 10, s.U * 0.12f, Sketch.Rgb(0xFFB347), Sketch.Rgb(0x0A1A30));

        // rolling waves, darker as they come closer
        Wave(s, water, s.H * 0.018f, 5, 0.0f, Sketch.Rgb(0x1E68A8));
        Wave(s, water + s.H * 0.06f, s.H * 0.022f, 4, 1.3f, Sketch.Rgb(0x15528E));
        Wave(s, water + s.H * 0.14f, s.H * 0.026f, 3.5f, 2.1f, Sketch.Rgb(0x0E3C70));
        Wave(s, water + s.H * 0.24f, s.H * 0.03f, 3, 0.7f, Sketch.Rgb(0x0A2C56));

        // the splash where the car meets the water
        var splash = new Vector2(s.W * 0.64f, water + s.H * 0.01f);
        // The drops draw from this generator in a fixed order, so adding or moving a call changes
        // the whole splash.
        var random = new Random(5);
        for (var i = 0; i < 26; i++)
        {
            // Angles from 1.05 π to 1.95 π have a negative sine, so every drop flies upwards from
            // the water.
            var a = MathF.PI * (1.05f + 0.9f * (float)random.NextDouble());
            var d = s.U * (0.05f + 0.2f * (float)random.NextDouble());
            var r = s.U * (0.012f + 0.03f * (float)random.NextDouble());
            s.Circle(splash.X + MathF.Cos(a) * d, splash.Y + MathF.Sin(a) * d * 1.3f, r, Sketch.Rgb(0xE8F6FF, 150 + random.Next(90)));
        }
        s.Glow(splash.X, splash.Y, s.U * 0.3f, Sketch.Alpha(Sketch.Rgb(0xBFE8FF), 0.3f));
    }

    /// <summary>A band of water whose top rolls in waves, with a light line of foam on each crest.</summary>
    private static void Wave(Sketch s, float top, float height, float count, float phase, Tint color)
    {
        float Crest(float x) => top + height * MathF.Sin(x / s.W * MathF.Tau * count + phase);
        // Uses 96 steps, the same as the foam below, so the foam segments follow the edge of the
        // band.
        s.Under(Crest, s.H, color, 96);
        var foam = Sketch.Alpha(Sketch.Rgb(0xCFEFFF), 0.5f);
        var step = s.W / 96;
        // A crest is where the sine is negative, since y grows downwards; below -0.4 the foam
        // covers a little over a third of each wave.
        for (var x = 0f; x < s.W; x += step)
            if (MathF.Sin((x / s.W) * MathF.Tau * count + phase) < -0.4f)
                s.Line(x, Crest(x), x + step, Crest(x + step), Math.Max(1, height * 0.25f), foam);
    }

    /// <summary>A neon trident, the ride's emblem.</summary>
    private static void Trident(Sketch s, float x, float y, float size)
    {
        var neon = Sketch.Rgb(0x5FF0FF);
        var thick = size * 0.05f;
        s.Glow(x, y, size * 0.8f, Sketch.Alpha(neon, 0.25f));
        s.Line(x, y - size * 0.3f, x, y + size * 0.5f, thick, neon);
        s.Line(x - size * 0.25f, y - size * 0.05f, x + size * 0.25f, y - size * 0.05f, thick, neon);
        foreach (var dx in new[] { -0.25f, 0f, 0.25f })
        {
            var px = x + dx * size;
            // The middle prong starts at the top of the shaft, the outer two on the crossbar.
            // Comparing with 0 is exact here, as dx comes straight from the literals.
            var bottom = dx == 0 ? y - size * 0.3f : y - size * 0.05f;
            s.Line(px, bottom, px, y - size * 0.42f, thick, neon);
            // The head's base sits 0.02 sizes below the prong's end, so the two overlap without a
            // gap.
            s.Tri(px - thick * 1.6f, y - size * 0.4f, px + thick * 1.6f, y - size * 0.4f, px, y - size * 0.52f, neon);
        }
    }
}
