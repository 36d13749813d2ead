using System.Runtime.CompilerServices;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>The churros stand: a little cart with a striped awning, a neon sign, a cup of churros and strings of lights.</summary>
internal static class ChurrosZone
{
    /// <summary>Hands this painter to the catalog under its zone's key as the game loads.</summary>
    [ModuleInitializer]
    internal static void Register() => PictureCatalog.AddZone("Churros", Paint);

    /// <summary>The word on the stand's sign (the same in both languages).</summary>
    public const string Sign = "CHURROS";

    private static readonly Tint[] Bulbs = [Sketch.Rgb(0xFFD34F), Sketch.Rgb(0xFF8A3F), Sketch.Rgb(0xFF4FA3)];

    public static void Paint(Sketch s)
    {
        s.Night(Sketch.Rgb(0x130A2E), Sketch.Rgb(0x42183A), 53, 90, 0.5f, Sketch.Rgb(0xFFF1D8));
        s.Lights(-s.W * 0.05f, s.H * 0.08f, s.W * 1.05f, s.H * 0.1f, s.H * 0.08f, 12, s.U * 0.012f, Bulbs);
        s.Lights(-s.W * 0.05f, s.H * 0.2f, s.W * 1.05f, s.H * 0.17f, s.H * 0.06f, 10, s.U * 0.01f, Bulbs);

        var ground = s.H * 0.84f;
        var left = s.W * 0.14f;
        var width = s.W * 0.72f;
        var counter = s.H * 0.6f;
        var awning = s.H * 0.36f;
        // the cart: a body under a counter, on two wheels
        Stall.Draw(s, ground, left, width, counter, awning, s.U * 0.06f, Sketch.Rgb(0x1A0C1A), Sketch.Rgb(0xFF9A3F), Sketch.Rgb(0x8E2A2E), Sketch.Rgb(0xD9C3A0));
        s.Rect(left + width * 0.06f, counter + s.H * 0.04f, width * 0.88f, s.H * 0.012f, Sketch.Rgb(0xE8C06A));
        foreach (var wx in new[] { left + width * 0.2f, left + width * 0.8f })
        {
            s.Circle(wx, ground - s.U * 0.05f, s.U * 0.07f, Sketch.Rgb(0x231016));
            s.Circle(wx, ground - s.U * 0.05f, s.U * 0.03f, Sketch.Rgb(0xB89A6A));
        }
        // the striped awning
        const int stripes = 8;
        var sw = (width + s.U * 0.12f) / stripes;
        var ax = left - s.U * 0.06f;
        for (var i = 0; i < stripes; i++)
        {
            var c = i % 2 == 0 ? Sketch.Rgb(0xD8324F) : Sketch.Rgb(0xF2E6CF);
            s.Quad(new(ax + i * sw + sw * 0.15f, awning - s.H * 0.07f), new(ax + i * sw, awning), new(ax + (i + 1) * sw, awning), new(ax + (i + 1) * sw - sw * 0.15f, awning - s.H * 0.07f), c);
        }
        Stall.Scallops(s, ax, sw * stripes, awning, stripes, Sketch.Rgb(0xD8324F), Sketch.Rgb(0xF2E6CF));

        // the sign above the awning
        var signY = awning - s.H * 0.14f;
        s.RoundRect(s.W * 0.2f, signY - s.H * 0.045f, s.W * 0.6f, s.H * 0.09f, s.U * 0.03f, Sketch.Rgb(0x2A0E22));
        s.Neon(Sign, s.W * 0.5f, signY, s.W * 0.52f, s.H * 0.06f, Sketch.Rgb(0xFFF3C0), Sketch.Rgb(0xFF9A2F));

        // a cup of churros on the counter, and a few more hanging in the window
        Churros(s, s.W * 0.5f, counter - s.U * 0.02f, s.U * 0.2f);
        for (var i = 0; i < 5; i++)
        {
            var x = left + width * (0.12f + i * 0.08f);
            Stick(s, x, awning + s.H * 0.04f, x + s.U * 0.01f, awning + s.H * 0.14f, s.U * 0.022f);
        }
    }

    private static void Churros(Sketch s, float x, float bottom, float size)
    {
        for (var i = -2; i <= 2; i++)
            Stick(s, x + i * size * 0.09f, bottom - size * 0.45f, x + i * size * 0.2f, bottom - size * 1.25f, size * 0.1f);
        s.Quad(new(x - size * 0.32f, bottom - size * 0.6f), new(x - size * 0.22f, bottom), new(x + size * 0.22f, bottom), new(x + size * 0.32f, bottom - size * 0.6f), Sketch.Rgb(0xF2E6CF));
        s.Rect(x - size * 0.27f, bottom - size * 0.38f, size * 0.54f, size * 0.1f, Sketch.Rgb(0xD8324F));
    }

    /// <summary>One churro: a golden stick with darker ridges and sugar.</summary>
    private static void Stick(Sketch s, float x1, float y1, float x2, float y2, float thick)
    {
        s.Line(x1, y1, x2, y2, thick, Sketch.Rgb(0xC7862F));
        s.Circle(x2, y2, thick / 2, Sketch.Rgb(0xC7862F));
        s.Line(x1, y1, x2, y2, thick * 0.25f, Sketch.Rgb(0x8E5A1E));
        for (var t = 0.15f; t < 1; t += 0.25f)
            s.Circle(x1 + (x2 - x1) * t, y1 + (y2 - y1) * t, thick * 0.12f, Sketch.Rgb(0xFFF3D8));
    }
}
