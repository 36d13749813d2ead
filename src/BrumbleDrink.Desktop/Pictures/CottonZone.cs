using System.Runtime.CompilerServices;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>The cotton-candy stand: a pink and white stall under fluffy pink clouds, clouds of candy on sticks.</summary>
internal static class CottonZone
{
    /// <summary>Hands this painter to the catalog under its zone's key as the game loads.</summary>
    [ModuleInitializer]
    internal static void Register() => PictureCatalog.AddZone("Barbe à papa", Paint);

    public static void Paint(Sketch s)
    {
        s.Night(Sketch.Rgb(0x1B0B36), Sketch.Rgb(0x5A2864), 61, 80, 0.5f, Sketch.Rgb(0xFFE8F6));
        Cloud(s, s.W * 0.22f, s.H * 0.14f, s.U * 0.2f, Sketch.Rgb(0xC46AAE));
        Cloud(s, s.W * 0.8f, s.H * 0.22f, s.U * 0.25f, Sketch.Rgb(0xB8629F));
        Cloud(s, s.W * 0.45f, s.H * 0.32f, s.U * 0.16f, Sketch.Rgb(0x9E5290));
        Cloud(s, s.W * 0.08f, s.H * 0.42f, s.U * 0.14f, Sketch.Rgb(0x8C4884));

        var ground = s.H * 0.85f;
        var left = s.W * 0.16f;
        var width = s.W * 0.68f;
        var counter = s.H * 0.64f;
        var roof = s.H * 0.4f;
        Stall.Draw(s, ground, left, width, counter, roof, 0, Sketch.Rgb(0x220E2A), Sketch.Rgb(0xFF6FC8), Sketch.Rgb(0xE86AAE), Sketch.Rgb(0xFFF0F8));
        for (var i = 0; i < 6; i++)
            s.Rect(left + width * (0.05f + i * 0.16f), counter + s.U * 0.05f, width * 0.08f, ground - counter - s.U * 0.1f, Sketch.Rgb(0xF7A8D2));
        // the roof: pink and white scallops under a rounded sign
        var rx = left - s.U * 0.05f;
        s.Rect(rx, roof - s.H * 0.05f, width + s.U * 0.1f, s.H * 0.05f, Sketch.Rgb(0xFF8FCB));
        Stall.Scallops(s, rx, width + s.U * 0.1f, roof, 7, Sketch.Rgb(0xFFF0F8), Sketch.Rgb(0xFF8FCB));
        // a giant candy as the sign
        Candy(s, s.W * 0.5f, roof - s.H * 0.05f - s.U * 0.2f, s.U * 0.12f, Sketch.Rgb(0xFF8FD0), s.U * 0.14f);

        // candies on sticks in the window and on the counter
        Candy(s, s.W * 0.3f, counter - s.U * 0.2f, s.U * 0.075f, Sketch.Rgb(0xFFA3DA), s.U * 0.17f);
        Candy(s, s.W * 0.5f, counter - s.U * 0.24f, s.U * 0.085f, Sketch.Rgb(0x9FD8FF), s.U * 0.21f);
        Candy(s, s.W * 0.7f, counter - s.U * 0.2f, s.U * 0.075f, Sketch.Rgb(0xFFA3DA), s.U * 0.17f);
    }

    /// <summary>A fluffy cloud of overlapping circles (opaque, so the overlaps do not show).</summary>
    private static void Cloud(Sketch s, float x, float y, float r, Tint c)
    {
        s.Glow(x, y, r * 1.8f, Sketch.Alpha(c, 0.4f));
        s.Circle(x - r * 0.6f, y + r * 0.15f, r * 0.5f, c);
        s.Circle(x, y - r * 0.1f, r * 0.7f, c);
        s.Circle(x + r * 0.65f, y + r * 0.12f, r * 0.52f, c);
        s.Circle(x + r * 0.2f, y + r * 0.3f, r * 0.5f, c);
    }

    /// <summary>A cotton candy: a fluffy ball on a paper cone.</summary>
    private static void Candy(Sketch s, float x, float y, float r, Tint c, float stick)
    {
        s.Tri(x - r * 0.18f, y + r * 0.5f, x + r * 0.18f, y + r * 0.5f, x, y + r * 0.5f + stick, Sketch.Rgb(0xF2E6CF));
        s.Glow(x, y, r * 1.9f, Sketch.Alpha(c, 0.35f));
        var light = Sketch.Mix(c, Sketch.Rgb(0xFFFFFF), 0.35f);
        s.Circle(x - r * 0.45f, y + r * 0.1f, r * 0.55f, c);
        s.Circle(x + r * 0.45f, y + r * 0.1f, r * 0.55f, c);
        s.Circle(x, y - r * 0.25f, r * 0.65f, c);
        s.Circle(x - r * 0.15f, y - r * 0.35f, r * 0.3f, light);
    }
}
