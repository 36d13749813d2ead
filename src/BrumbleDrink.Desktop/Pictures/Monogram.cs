using System.Numerics;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Shell;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>
/// The game's monogram, its icon: the wordmark's B lettered as the logo letters it (cream, a violet body beneath,
/// a dark outline, a pink glow) with the logo's gold star of light, on a night-purple disc in a neon ring. It is
/// drawn in the processor, pixel by pixel from the distance to each shape, so it needs no window and every size
/// gets smooth edges of its own.
/// </summary>
internal static class Monogram
{
    /// <summary>The monogram is laid out on a grid of this many units a side.</summary>
    private const float Grid = 64;

    /// <summary>How far the letter's body falls to the lower right, in units.</summary>
    private static readonly Vector2 Depth = new(1.6f, 3.4f);

    private const int DepthSteps = 10;

    /// <summary>The icon, <paramref name="size"/> pixels square, as rows of red, green, blue and alpha bytes, unpremultiplied.</summary>
    public static byte[] Paint(int size)
    {
        var pixels = new byte[size * size * 4];
        // One pixel in grid units: every edge fades over one pixel, whatever the size.
        var pixel = Grid / size;
        var ring = Wordmark.Violet.Lighten(0.25f);
        var outline = Rgba.Mix(Wordmark.Violet, Rgba.Black, 0.6f);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) * pixel, (y + 0.5f) * pixel);
                var colour = new Vector4(0);
                var disc = Vector2.Distance(p, new Vector2(32)) - 31;
                Over(ref colour, Wordmark.Pink, Cover(disc, pixel));
                Over(ref colour, ring, Cover(disc + 1.2f, pixel));
                Over(ref colour, Sketch.Mix(Palette.Night.DarkPurple.Lighten(0.12f), Palette.Night.DarkPurple.Darken(0.35f), p.Y / Grid), Cover(disc + 4, pixel));
                var letter = Letter(p);
                Over(ref colour, Wordmark.Pink with { A = 0.55f }, Cover(disc + 4, pixel) * Fade(letter, 7));
                var body = letter;
                for (var i = 1; i <= DepthSteps; i++)
                    body = Math.Min(body, Letter(p - Depth * i / DepthSteps));
                Over(ref colour, outline, Cover(body - 1.5f, pixel));
                Over(ref colour, Wordmark.Violet, Cover(body, pixel));
                Over(ref colour, outline, Cover(letter - 1.5f, pixel));
                // A lighter top, as the logo's letters have.
                Over(ref colour, Sketch.Mix(Wordmark.Shine, Wordmark.Cream, Math.Clamp((p.Y - 14) / 14, 0, 1)), Cover(letter, pixel));
                var star = Star(p - new Vector2(47, 15));
                Over(ref colour, Palette.Night.Gold with { A = 0.5f }, Fade(star, 4));
                Over(ref colour, Palette.Night.Gold.Lighten(0.4f), Cover(star, pixel));
                var at = (y * size + x) * 4;
                var alpha = colour.W;
                pixels[at] = Rgba.Byte(alpha > 0 ? colour.X / alpha : 0);
                pixels[at + 1] = Rgba.Byte(alpha > 0 ? colour.Y / alpha : 0);
                pixels[at + 2] = Rgba.Byte(alpha > 0 ? colour.Z / alpha : 0);
                pixels[at + 3] = Rgba.Byte(alpha);
            }
        return pixels;
    }

    /// <summary>
    /// The distance from <paramref name="p"/> to the B, negative inside: a stem and two round bowls, the lower one a
    /// little wider, as a heavy geometric capital stands, each bowl with its counter cut out.
    /// </summary>
    public static float Letter(Vector2 p)
    {
        var stem = Box(p, new Vector2(16.5f, 13), new Vector2(27, 51));
        var upper = Math.Min(Box(p, new Vector2(22, 13), new Vector2(33, 31)), Circle(p, new Vector2(33, 22), 9));
        var upperCounter = Math.Min(Box(p, new Vector2(26.5f, 18.5f), new Vector2(33, 25.5f)), Circle(p, new Vector2(33, 22), 3.5f));
        var lower = Math.Min(Box(p, new Vector2(22, 30), new Vector2(35, 51)), Circle(p, new Vector2(35, 40.5f), 10.5f));
        var lowerCounter = Math.Min(Box(p, new Vector2(26.5f, 35.5f), new Vector2(35, 45.5f)), Circle(p, new Vector2(35, 40.5f), 5));
        return Math.Min(stem, Math.Min(Math.Max(upper, -upperCounter), Math.Max(lower, -lowerCounter)));
    }

    /// <summary>A four-pointed star of light, its points 5 units out, centred on the origin.</summary>
    private static float Star(Vector2 p)
    {
        var (x, y) = (MathF.Abs(p.X), MathF.Abs(p.Y));
        // Two thin diamonds crossed: the sparkle over the logo's first letter.
        return Math.Min(x / 1.4f + y / 5.5f - 1, x / 5.5f + y / 1.4f - 1) * 1.3f;
    }

    private static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    private static float Box(Vector2 p, Vector2 from, Vector2 to)
    {
        var half = (to - from) / 2;
        var d = Vector2.Abs(p - (from + half)) - half;
        return Vector2.Max(d, Vector2.Zero).Length() + Math.Min(Math.Max(d.X, d.Y), 0);
    }

    /// <summary>How much of a pixel a shape at <paramref name="distance"/> covers: all inside, none outside, a ramp across its edge.</summary>
    private static float Cover(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0, 1);

    /// <summary>A halo: full at the shape's edge, gone <paramref name="reach"/> units out.</summary>
    private static float Fade(float distance, float reach)
    {
        var t = Math.Clamp(1 - distance / reach, 0, 1);
        return t * t;
    }

    /// <summary>Lays <paramref name="tint"/> over the premultiplied <paramref name="colour"/> at <paramref name="coverage"/>.</summary>
    private static void Over(ref Vector4 colour, Tint tint, float coverage)
    {
        var a = tint.A * coverage;
        colour = new Vector4(tint.R * a, tint.G * a, tint.B * a, a) + colour * (1 - a);
    }
}
