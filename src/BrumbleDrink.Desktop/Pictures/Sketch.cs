using System.Numerics;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>
/// The drawing surface of a picture: shapes in the picture's own pixels, from (0, 0) to
/// (<see cref="W"/>, <see cref="H"/>). Pictures are drawn once into a texture, so a sketch may be lavish.
/// </summary>
internal readonly struct Sketch(float width, float height, IFace font, ISurface surface)
{
    public float W { get; } = width;

    public float H { get; } = height;

    /// <summary>The face of the texts painted in pictures.</summary>
    private IFace Font { get; } = font;

    /// <summary>The picture's shorter side: sizes of round things follow it so they stay round on any shape.</summary>
    public float U => Math.Min(W, H);

    /// <summary>Wider than tall: a poster on the mode choice rather than a full-screen scene.</summary>
    public bool Wide => W > H * 1.2f;

    public static Tint Rgb(int hex, int alpha = 255) => Rgba.Hex(hex, alpha);

    public static Tint Mix(Tint a, Tint b, float t) => Rgba.Mix(a, b, t);

    public static Tint Alpha(Tint c, float alpha) => Rgba.Dim(c, alpha);

    public void Sky(Tint top, Tint bottom) => Gradient(0, 0, W, H, top, bottom);

    /// <summary>A night sky from <paramref name="top"/> to <paramref name="bottom"/> with stars over its upper <paramref name="starry"/> share.</summary>
    public void Night(Tint top, Tint bottom, int seed, int stars, float starry, Tint starlight)
    {
        Sky(top, bottom);
        Stars(seed, stars, H * starry, starlight);
    }

    public void Gradient(float x, float y, float w, float h, Tint top, Tint bottom) => surface.Gradient(new Rect(x, y, w, h), top, bottom);

    public void Rect(float x, float y, float w, float h, Tint c) => surface.Fill(new Rect(x, y, w, h), c);

    public void RoundRect(float x, float y, float w, float h, float radius, Tint c) => surface.RoundRect(new Rect(x, y, w, h), radius, c);

    public void Circle(float x, float y, float r, Tint c) => surface.Circle(new Vector2(x, y), r, c);

    public void Ellipse(float x, float y, float rx, float ry, Tint c) => surface.Ellipse(new Vector2(x, y), rx, ry, c);

    public void Ring(float x, float y, float inner, float outer, Tint c) => surface.Ring(new Vector2(x, y), inner, outer, c);

    /// <summary>A pie slice, angles in degrees clockwise from the right.</summary>
    public void Sector(float x, float y, float r, float from, float to, Tint c) => surface.Sector(new Vector2(x, y), r, from, to, c);

    public void Tri(float ax, float ay, float bx, float by, float cx, float cy, Tint c) =>
        surface.Triangle(new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy), c);

    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Tint color)
    {
        surface.Triangle(a, b, c, color);
        surface.Triangle(a, c, d, color);
    }

    public void Line(float ax, float ay, float bx, float by, float thick, Tint c) => surface.Line(new Vector2(ax, ay), new Vector2(bx, by), thick, c);

    /// <summary>A soft halo: bright at the centre, fading to nothing at <paramref name="r"/>.</summary>
    public void Glow(float x, float y, float r, Tint c) => surface.Glow(new Vector2(x, y), r, c);

    /// <summary>A filled band under a curve down to <paramref name="floor"/>: hills, waves, crowds.</summary>
    public void Under(Func<float, float> curve, float floor, Tint c, int steps = 64)
    {
        var step = W / steps;
        for (var i = 0; i < steps; i++)
        {
            float x0 = i * step, x1 = x0 + step + 0.5f;
            var a = new Vector2(x0, curve(x0));
            var b = new Vector2(x1, curve(x1));
            Quad(a, new Vector2(x0, floor), new Vector2(x1, floor), b, c);
        }
    }

    /// <summary>Scattered stars, the same every time for a seed.</summary>
    public void Stars(int seed, int count, float maxY, Tint c)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var x = (float)random.NextDouble() * W;
            var y = (float)random.NextDouble() * maxY;
            var r = U * (0.002f + 0.004f * (float)random.NextDouble());
            var twinkle = 0.35f + 0.65f * (float)random.NextDouble();
            Circle(x, y, r, Alpha(c, twinkle));
            if (i % 7 == 0)
                Glow(x, y, r * 5, Alpha(c, 0.25f * twinkle));
        }
    }

    /// <summary>A full moon with its glow and a few darker seas.</summary>
    public void Moon(float x, float y, float r, Tint light)
    {
        Glow(x, y, r * 3.2f, Alpha(light, 0.22f));
        Glow(x, y, r * 1.7f, Alpha(light, 0.35f));
        Circle(x, y, r, light);
        var sea = Mix(light, Rgb(0x9A8FB8), 0.45f);
        Circle(x - r * 0.3f, y - r * 0.2f, r * 0.22f, sea);
        Circle(x + r * 0.25f, y + r * 0.3f, r * 0.16f, sea);
        Circle(x + r * 0.35f, y - r * 0.35f, r * 0.1f, sea);
    }

    /// <summary>A bat in flight: two scalloped wings and a small body.</summary>
    public void Bat(float x, float y, float span, Tint c)
    {
        var h = span * 0.28f;
        Tri(x, y, x - span / 2, y - h, x - span * 0.18f, y + h * 0.3f, c);
        Tri(x, y, x + span / 2, y - h, x + span * 0.18f, y + h * 0.3f, c);
        Tri(x - span / 2, y - h, x - span * 0.32f, y + h * 0.1f, x - span * 0.18f, y + h * 0.3f, c);
        Tri(x + span / 2, y - h, x + span * 0.32f, y + h * 0.1f, x + span * 0.18f, y + h * 0.3f, c);
        Circle(x, y, span * 0.08f, c);
        Tri(x - span * 0.07f, y - span * 0.04f, x - span * 0.04f, y - span * 0.13f, x, y - span * 0.05f, c);
        Tri(x + span * 0.07f, y - span * 0.04f, x + span * 0.04f, y - span * 0.13f, x, y - span * 0.05f, c);
    }

    /// <summary>A friendly ghost: a round head, a body ending in waves, two dark eyes.</summary>
    public void Ghost(float x, float y, float size, Tint body)
    {
        Glow(x, y + size * 0.2f, size * 1.3f, Alpha(body, 0.25f));
        var r = size * 0.4f;
        Circle(x, y, r, body);
        Rect(x - r, y, 2 * r, size * 0.55f, body);
        for (var i = 0; i < 3; i++)
            Circle(x - r + r / 3 + i * (2 * r / 3), y + size * 0.55f, r / 3, body);
        var eye = Rgb(0x1A1030);
        Ellipse(x - r * 0.38f, y - r * 0.05f, r * 0.14f, r * 0.22f, eye);
        Ellipse(x + r * 0.38f, y - r * 0.05f, r * 0.14f, r * 0.22f, eye);
        Ellipse(x, y + r * 0.5f, r * 0.16f, r * 0.12f, eye);
    }

    /// <summary>A string of coloured bulbs hanging between two points.</summary>
    public void Lights(float ax, float ay, float bx, float by, float sag, int bulbs, float bulb, ReadOnlySpan<Tint> colors)
    {
        var wire = Rgb(0x1A1426, 200);
        Vector2 previous = new(ax, ay);
        for (var i = 1; i <= bulbs + 1; i++)
        {
            var t = i / (float)(bulbs + 1);
            var p = new Vector2(ax + (bx - ax) * t, ay + (by - ay) * t + sag * 4 * t * (1 - t));
            Line(previous.X, previous.Y, p.X, p.Y, Math.Max(1, bulb * 0.25f), wire);
            previous = p;
            if (i <= bulbs)
            {
                var c = colors[i % colors.Length];
                Glow(p.X, p.Y + bulb, bulb * 4, Alpha(c, 0.45f));
                Circle(p.X, p.Y + bulb, bulb, c);
            }
        }
    }

    /// <summary>
    /// Lettering with a body: a halo of <paramref name="glow"/>, a dark extrusion <paramref name="depth"/> deep falling to the
    /// lower right, a thick outline, then the letters in <paramref name="face"/> with a lighter top, centred on (<paramref name="cx"/>, <paramref name="cy"/>).
    /// </summary>
    public void Lettering(string text, float cx, float cy, float maxWidth, float size, Tint face, Tint shine, Tint side, Tint glow)
    {
        size = Math.Min(size, size * maxWidth / Math.Max(1, Font.Width(text, size) * 1.08f));
        var codepoints = Font.Shape(GameText.Displayable(text));
        var at = new Vector2(cx - Font.Width(text, size) / 2, cy - size / 2);
        var outline = Mix(side, Rgb(0x05020A), 0.6f);
        for (var i = 0; i < 16; i++)
        {
            var turn = new Vector2(MathF.Cos(i * MathF.PI / 8), MathF.Sin(i * MathF.PI / 8));
            surface.Text(Font, codepoints, at + turn * size * 0.16f, size, Alpha(glow, 0.07f));
            surface.Text(Font, codepoints, at + turn * size * 0.09f, size, Alpha(glow, 0.12f));
        }
        var depth = size * 0.1f;
        for (var d = depth; d > 0; d -= Math.Max(1, size * 0.012f))
            for (var i = 0; i < 8; i++)
            {
                var turn = new Vector2(MathF.Cos(i * MathF.PI / 4), MathF.Sin(i * MathF.PI / 4));
                surface.Text(Font, codepoints, at + new Vector2(d * 0.45f, d) + turn * size * 0.05f, size, Mix(outline, side, d / depth * 0.5f));
            }
        for (var i = 0; i < 16; i++)
        {
            var turn = new Vector2(MathF.Cos(i * MathF.PI / 8), MathF.Sin(i * MathF.PI / 8));
            surface.Text(Font, codepoints, at + turn * size * 0.05f, size, outline);
        }
        surface.Text(Font, codepoints, at, size, face);
        // a lighter top: the letters drawn again in the shine, nudged up, and the face laid over their lower part
        surface.Text(Font, codepoints, at + new Vector2(0, -size * 0.025f), size, Alpha(shine, 0.9f));
        surface.Text(Font, codepoints, at + new Vector2(0, size * 0.02f), size, Alpha(face, 0.85f));
    }

    /// <summary>A title in neon: a wide coloured halo, a darker outline and bright letters, centred on (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    public void Neon(string text, float cx, float cy, float maxWidth, float size, Tint letters, Tint halo)
    {
        size = Math.Min(size, size * maxWidth / Math.Max(1, Font.Width(text, size)));
        var line = Font.Shape(GameText.Displayable(text));
        var width = Font.Width(text, size);
        var at = new Vector2(cx - width / 2, cy - size / 2);
        var outline = Mix(halo, Rgb(0x0A0614), 0.7f);
        for (var i = 0; i < 16; i++)
        {
            var angle = i * MathF.PI / 8;
            var spread = size * 0.09f;
            surface.Text(Font, line, at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * spread, size, Alpha(halo, 0.16f));
            surface.Text(Font, line, at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * size * 0.035f, size, outline);
        }
        surface.Text(Font, line, at + new Vector2(0, size * 0.05f), size, Alpha(Rgb(0x000000), 0.5f));
        surface.Text(Font, line, at, size, letters);
    }
}
