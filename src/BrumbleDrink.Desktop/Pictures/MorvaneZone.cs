/*
 * Paints the Morvane zone's picture and registers its painter with PictureCatalog at load, so a
 * lookup by the zone's key finds it before any picture is asked for. Paint works from back to
 * front: hall, floor, pillars and vault, then throne, candles and eyes, so the order of calls
 * decides what hides what. Throne, Candle and Eyes keep no state and draw around the point they
 * are given. Positions and sizes derive from the sketch's own dimensions, which lets one painter
 * serve every picture size.
 */
using System.Runtime.CompilerServices;
using BrumbleDrink.Adventure;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>The lair: a vaulted dark hall, a spiked throne with a shadow seated on it, candles, and eyes glowing in the dark.</summary>
internal static class MorvaneZone
{
    /// <summary>Hands this painter to the catalog under its zone's key as the game loads.</summary>
    [ModuleInitializer]
    internal static void Register() => PictureCatalog.AddZone(Park.MorvaneKey, Paint);

    public static void Paint(Sketch s)
    {
        s.Sky(Sketch.Rgb(0x07040F), Sketch.Rgb(0x1E0A2C));
        var stone = Sketch.Rgb(0x1C1228);
        var edge = Sketch.Rgb(0x3A2752);

        // the floor: flagstones running towards the throne
        var floor = s.H * 0.72f;
        s.Gradient(0, floor, s.W, s.H - floor, Sketch.Rgb(0x160C22), Sketch.Rgb(0x0A0610));
        // Thirteen seams fan out from the middle: 0.03 of the width apart at the back, 0.22 at the
        // front. The outermost run from 0.32 and 0.68 of the width to far outside the picture.
        // Math.Max keeps them a pixel thick in small pictures.
        for (var i = -6; i <= 6; i++)
            s.Line(s.W * 0.5f + i * s.W * 0.03f, floor, s.W * 0.5f + i * s.W * 0.22f, s.H, Math.Max(1, s.U * 0.003f), Sketch.Rgb(0x2A1A3A));
        for (var k = 1; k < 6; k++)
        {
            // Squaring k widens the rows towards the viewer: 1, 4, 9, 16 and 25 thirtieths of the
            // floor's depth. A sixth row, at 36, would fall below the picture.
            var y = floor + (s.H - floor) * (k * k) / 30f;
            s.Line(0, y, s.W, y, Math.Max(1, s.U * 0.003f), Sketch.Rgb(0x2A1A3A));
        }

        // pillars and the arch of the vault
        foreach (var x in new[] { s.W * 0.1f, s.W * 0.9f })
        {
            s.Rect(x - s.W * 0.07f, s.H * 0.2f, s.W * 0.14f, floor - s.H * 0.2f, stone);
            s.Rect(x - s.W * 0.07f, s.H * 0.2f, s.W * 0.015f, floor - s.H * 0.2f, edge);
            s.Rect(x - s.W * 0.09f, floor - s.H * 0.03f, s.W * 0.18f, s.H * 0.03f, edge);
        }
        // The radii match the pillars' sides: 0.5 less 0.47 and 0.33 gives 0.03 and 0.17 of the
        // width, the left pillar's edges. Move one and the other must follow.
        s.Ring(s.W * 0.5f, s.H * 0.22f, s.W * 0.33f, s.W * 0.47f, stone);
        s.Rect(0, 0, s.W, s.H * 0.05f, stone);

        // purple light rising behind the throne
        s.Glow(s.W * 0.5f, s.H * 0.5f, s.W * 0.55f, Sketch.Alpha(Sketch.Rgb(0x8A2BE2), 0.35f));
        Throne(s, s.W * 0.5f, floor + s.H * 0.04f, s.W * 0.42f, s.H * 0.48f);

        foreach (var x in new[] { s.W * 0.2f, s.W * 0.8f })
            Candle(s, x, floor + s.H * 0.06f, s.U * 0.12f);

        // eyes in the dark corners, watching
        Eyes(s, s.W * 0.07f, s.H * 0.12f, s.U * 0.018f, Sketch.Rgb(0xFF3B3B));
        Eyes(s, s.W * 0.92f, s.H * 0.09f, s.U * 0.015f, Sketch.Rgb(0x7CFF5A));
        Eyes(s, s.W * 0.24f, s.H * 0.6f, s.U * 0.013f, Sketch.Rgb(0xFFB02E));
        Eyes(s, s.W * 0.8f, s.H * 0.62f, s.U * 0.014f, Sketch.Rgb(0xFF3B3B));
        s.Glow(s.W * 0.5f, s.H, s.W * 0.8f, Sketch.Alpha(Sketch.Rgb(0x6A1FA0), 0.35f));
    }

    /// <summary>
    /// Stands on ground, centred on cx. The middle spike rises a tenth of h above the nominal
    /// height.
    /// </summary>
    private static void Throne(Sketch s, float cx, float ground, float w, float h)
    {
        var wood = Sketch.Rgb(0x2A1236);
        var gold = Sketch.Rgb(0x8C6A2E);
        var back = ground - h;
        // the tall back with three spikes
        s.Rect(cx - w * 0.3f, back + h * 0.12f, w * 0.6f, h * 0.6f, wood);
        s.Tri(cx - w * 0.3f, back + h * 0.12f, cx - w * 0.1f, back + h * 0.12f, cx - w * 0.2f, back - h * 0.02f, wood);
        // The spikes' bases overlap by 0.02 of w, leaving no gap between them.
        s.Tri(cx - w * 0.12f, back + h * 0.12f, cx + w * 0.12f, back + h * 0.12f, cx, back - h * 0.1f, wood);
        s.Tri(cx + w * 0.1f, back + h * 0.12f, cx + w * 0.3f, back + h * 0.12f, cx + w * 0.2f, back - h * 0.02f, wood);
        s.Line(cx - w * 0.3f, back + h * 0.12f, cx + w * 0.3f, back + h * 0.12f, h * 0.012f, gold);
        s.Circle(cx, back + h * 0.24f, w * 0.05f, Sketch.Rgb(0xB02BE2));
        s.Glow(cx, back + h * 0.24f, w * 0.14f, Sketch.Alpha(Sketch.Rgb(0xD070FF), 0.5f));

        // the shadow seated on it, only its eyes lit
        var figure = Sketch.Rgb(0x0C0612);
        s.Circle(cx, back + h * 0.42f, w * 0.11f, figure);
        // The body ends level with the seat's underside; the seat, painted later, covers its
        // lowest part, so the figure appears to sit behind the seat's edge.
        s.Quad(new(cx - w * 0.2f, ground - h * 0.2f), new(cx - w * 0.1f, back + h * 0.48f), new(cx + w * 0.1f, back + h * 0.48f), new(cx + w * 0.2f, ground - h * 0.2f), figure);
        Eyes(s, cx, back + h * 0.42f, w * 0.025f, Sketch.Rgb(0xFF2A4A));

        // seat and arms
        s.Rect(cx - w * 0.38f, ground - h * 0.28f, w * 0.76f, h * 0.08f, wood);
        s.Line(cx - w * 0.38f, ground - h * 0.28f, cx + w * 0.38f, ground - h * 0.28f, h * 0.012f, gold);
        s.Rect(cx - w * 0.34f, ground - h * 0.2f, w * 0.68f, h * 0.2f, Sketch.Mix(wood, Sketch.Rgb(0x000000), 0.3f));
        s.Rect(cx - w * 0.42f, ground - h * 0.4f, w * 0.08f, h * 0.4f, wood);
        s.Rect(cx + w * 0.34f, ground - h * 0.4f, w * 0.08f, h * 0.4f, wood);
        s.Circle(cx - w * 0.38f, ground - h * 0.4f, w * 0.05f, gold);
        s.Circle(cx + w * 0.38f, ground - h * 0.4f, w * 0.05f, gold);
    }

    private static void Candle(Sketch s, float x, float ground, float size)
    {
        // Laid first, so the wax and flame stay crisp over the halo.
        s.Glow(x, ground - size * 1.1f, size * 1.6f, Sketch.Alpha(Sketch.Rgb(0xFF9A3F), 0.4f));
        s.Rect(x - size * 0.12f, ground - size, size * 0.24f, size, Sketch.Rgb(0xCFC2A8));
        s.Rect(x - size * 0.3f, ground - size * 0.06f, size * 0.6f, size * 0.06f, Sketch.Rgb(0x4A3A2A));
        s.Ellipse(x, ground - size * 1.12f, size * 0.08f, size * 0.16f, Sketch.Rgb(0xFFB347));
        s.Ellipse(x, ground - size * 1.08f, size * 0.04f, size * 0.08f, Sketch.Rgb(0xFFF3C0));
    }

    /// <summary>Two glowing eyes, slanted.</summary>
    private static void Eyes(Sketch s, float x, float y, float r, Tint c)
    {
        foreach (var dx in new[] { -1f, 1f })
        {
            // The eyes' centres are 3.6 r apart; on the throne, that puts each 0.045 of w from the
            // middle, well inside the head's 0.11.
            var ex = x + dx * r * 1.8f;
            s.Glow(ex, y, r * 5, Sketch.Alpha(c, 0.45f));
            s.Ellipse(ex, y, r * 1.1f, r * 0.55f, c);
            s.Circle(ex, y, r * 0.3f, Sketch.Rgb(0xFFF3E0));
        }
    }
}
