using System.Runtime.CompilerServices;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>The circus: a striped big top under crossing spotlights, bunting and a starry sky.</summary>
internal static class CircusZone
{
    /// <summary>Hands this painter to the catalog under its zone's key as the game loads.</summary>
    [ModuleInitializer]
    internal static void Register() => PictureCatalog.AddZone("Cirque", Paint);

    public static void Paint(Sketch s)
    {
        s.Night(Sketch.Rgb(0x10072A), Sketch.Rgb(0x3C0E3A), 31, 120, 0.6f, Sketch.Rgb(0xFFF1D8));
        // two spotlights sweeping up from behind the tent
        var beam = Sketch.Alpha(Sketch.Rgb(0xFFF0B0), 0.1f);
        s.Tri(s.W * 0.2f, s.H * 0.7f, s.W * 0.55f, -s.H * 0.05f, s.W * 0.85f, -s.H * 0.02f, beam);
        s.Tri(s.W * 0.8f, s.H * 0.7f, s.W * 0.05f, -s.H * 0.02f, s.W * 0.35f, -s.H * 0.05f, beam);
        s.Glow(s.W * 0.5f, s.H * 0.62f, s.W * 0.7f, Sketch.Alpha(Sketch.Rgb(0xFF5A7A), 0.22f));

        var ground = s.H * 0.86f;
        s.Under(x => s.H * (0.84f + 0.015f * MathF.Sin(x / s.W * 6)), s.H, Sketch.Rgb(0x1A0A1E));
        var red = Sketch.Rgb(0xB8233F);
        var cream = Sketch.Rgb(0xE9DCC3);
        Tent.Draw(s, s.W * 0.5f, ground, s.W * 0.86f, s.H * 0.5f, red, cream, 14);
        Tent.Draw(s, s.W * 0.1f, ground + s.H * 0.03f, s.W * 0.3f, s.H * 0.2f, Sketch.Rgb(0x6A3FC0), cream, 8);
        Tent.Draw(s, s.W * 0.92f, ground + s.H * 0.035f, s.W * 0.26f, s.H * 0.18f, Sketch.Rgb(0x2F8FA8), cream, 8);

        // bunting from the top of the big top to the edges
        var apexY = ground - s.H * 0.5f - s.H * 0.07f;
        // apexY works out at 0.86 - 0.5 - 0.07 = 0.29 of the height. Both cords end 2% beyond the
        // picture's sides, so no loose end shows.
        Bunting(s, s.W * 0.5f, apexY, -s.W * 0.02f, s.H * 0.5f);
        Bunting(s, s.W * 0.5f, apexY, s.W * 1.02f, s.H * 0.5f);
        s.Under(x => s.H * (0.95f + 0.01f * MathF.Sin(x / s.W * 11)), s.H, Sketch.Rgb(0x0E0612));
    }

    private static void Bunting(Sketch s, float ax, float ay, float bx, float by)
    {
        Tint[] colors = [Sketch.Rgb(0xFFD34F), Sketch.Rgb(0xFF4FA3), Sketch.Rgb(0x3FD8FF), Sketch.Rgb(0x9CFF6F)];
        const int flags = 9;
        var size = s.U * 0.035f;
        s.Line(ax, ay, bx, by, Math.Max(1, s.U * 0.003f), Sketch.Rgb(0xD8C8B0, 180));
        // Starting at 1 and stopping before 9 hangs eight flags, at 1/9 to 8/9 of the cord, and
        // none on its ends.
        for (var i = 1; i < flags; i++)
        {
            var t = i / (float)flags;
            var x = ax + (bx - ax) * t;
            var y = ay + (by - ay) * t;
            s.Tri(x - size / 2, y, x + size / 2, y, x, y + size * 1.2f, colors[i % colors.Length]);
        }
    }
}
