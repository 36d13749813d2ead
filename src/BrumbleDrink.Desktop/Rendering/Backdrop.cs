using System.Numerics;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Rendering;

/// <summary>
/// A screen's background: its colour lit from above, two soft glows of its own hue and a few faint
/// stars, so a screen of text reads as a night out rather than a flat panel, without competing with the text.
/// Its light is painted once for each size of the canvas and colour, at half the size (it has no edge to keep
/// sharp), and drawn stretched behind every repaint from there; the stars, small and sharp, are drawn over it.
/// </summary>
internal static class Backdrop
{
    private static readonly (float X, float Y, float R, float Alpha)[] Stars = MakeStars();

    /// <summary>Paints the light of the backdrop of <paramref name="canvas"/> in <paramref name="tint"/>, at <paramref name="scale"/> pixels per canvas unit from the surface's corner.</summary>
    public static void Paint(ISurface s, Canvas canvas, float scale, Tint tint)
    {
        var (width, height) = (canvas.Width * scale, canvas.Height * scale);
        s.Gradient(new Rect(0, 0, width, height), tint.Lighten(0.08f), tint.Darken(0.35f));
        s.Glow(new Vector2(width * 0.95f, height * 0.08f), 520 * scale, Rgba.Faded(tint.Lighten(0.35f), 0.16f));
        s.Glow(new Vector2(width * 0.02f, height * 0.9f), 560 * scale, Rgba.Faded(new Tint(1f, 0.31f, 0.64f), 0.07f));
    }

    /// <summary>The stars over the backdrop's light, on the canvas as it lies.</summary>
    public static void DrawStars(Painter p)
    {
        var canvas = p.Letterbox.Canvas;
        foreach (var (x, y, r, alpha) in Stars)
            p.Circle(x * canvas.Width, y * canvas.Height, r, Rgba.Of(255, 250, 235, (byte)(alpha * 255)));
    }

    /// <summary>The same sky every time: stars fixed once, thinning out towards the bottom where the buttons are.</summary>
    private static (float, float, float, float)[] MakeStars()
    {
        var random = new Random(1987);
        var stars = new (float, float, float, float)[46];
        for (var i = 0; i < stars.Length; i++)
        {
            var y = (float)Math.Pow(random.NextDouble(), 1.6) * 0.8f;
            stars[i] = ((float)random.NextDouble(), y, 1.1f + 1.6f * (float)random.NextDouble(), 0.12f + 0.3f * (float)random.NextDouble());
        }
        return stars;
    }
}
