using System.Numerics;
using BrumbleDrink.Shell;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>
/// The skies behind the game's big moments: the full moon filling the sky of the sudden death, the confetti
/// and spotlights of a win, the fog over the graves when nobody is left; and the graveyard that is that ending's emblem.
/// Each keeps the middle of the screen calm, where the texts stand.
/// </summary>
internal static class Moments
{
    private static readonly Palette Theme = Palette.Night;
    private static readonly Tint Ink = Sketch.Rgb(0x0C0718);

    public static readonly IReadOnlyDictionary<string, Action<Sketch>> Painters = new Dictionary<string, Action<Sketch>>(StringComparer.Ordinal)
    {
        ["Moment.FullMoon"] = FullMoon,
        ["Moment.Confetti"] = Confetti,
        ["Moment.Fog"] = Fog,
        ["Emblem.Graveyard"] = Graveyard,
        ["Emblem.ParkStar"] = ParkStar,
        ["Emblem.TornTicket"] = TornTicket,
    };

    /// <summary>A disc of night in the given colours, lit from above, its edge doubled: the ground of a large emblem.</summary>
    private static (float X, float Y, float R) Disc(Sketch s, Tint top, Tint bottom, Tint edge)
    {
        var (cx, cy, r) = (s.W / 2, s.H / 2, s.U * 0.44f);
        s.Glow(cx, cy, r * 1.3f, Sketch.Alpha(edge, 0.4f));
        s.Circle(cx, cy, r, bottom);
        for (var i = 0; i < 12; i++)
        {
            var t = i / 12f;
            s.Circle(cx, cy - r * 0.25f * t, r * (1 - 0.7f * t), Sketch.Alpha(Sketch.Mix(bottom, top, t), 0.5f));
        }
        return (cx, cy, r);
    }

    private static void Edge(Sketch s, float cx, float cy, float r, Tint edge)
    {
        s.Ring(cx, cy, r * 0.93f, r, edge);
        s.Ring(cx, cy, r * 0.86f, r * 0.88f, Sketch.Alpha(edge, 0.5f));
    }

    /// <summary>The park's golden star with its rays, and the lights of the park strung round it: the mission is accomplished.</summary>
    private static void ParkStar(Sketch s)
    {
        var (cx, cy, r) = Disc(s, Sketch.Rgb(0x2A6A5A), Sketch.Rgb(0x0A2220), Theme.Gold);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            s.Tri(cx, cy, cx + MathF.Cos(a - 0.08f) * r * 0.85f, cy + MathF.Sin(a - 0.08f) * r * 0.85f, cx + MathF.Cos(a + 0.08f) * r * 0.85f, cy + MathF.Sin(a + 0.08f) * r * 0.85f, Sketch.Alpha(Theme.Gold, 0.18f));
        }
        Tint[] bulbs = [Sketch.Rgb(0xFF4FA3), Sketch.Rgb(0xFFD34F), Sketch.Rgb(0x3FD8FF), Sketch.Rgb(0x9CFF6F)];
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8;
            var (x, y) = (cx + MathF.Cos(a) * r * 0.78f, cy + MathF.Sin(a) * r * 0.78f);
            s.Glow(x, y, r * 0.09f, Sketch.Alpha(bulbs[i % 4], 0.5f));
            s.Circle(x, y, r * 0.035f, bulbs[i % 4]);
        }
        Star(s, cx, cy + r * 0.04f, r * 0.56f, Sketch.Rgb(0xB8741A));
        Star(s, cx, cy, r * 0.56f, Theme.Gold);
        Star(s, cx, cy - r * 0.02f, r * 0.3f, Sketch.Mix(Theme.Gold, Sketch.Rgb(0xFFFFFF), 0.45f));
        Edge(s, cx, cy, r, Theme.Gold);
    }

    /// <summary>The park master's ticket torn in two under his red sky: the mission failed.</summary>
    private static void TornTicket(Sketch s)
    {
        var (cx, cy, r) = Disc(s, Sketch.Rgb(0x7A1E34), Sketch.Rgb(0x22060E), Theme.LightRed);
        var paper = Sketch.Rgb(0xF2D9A6);
        var ink = Sketch.Rgb(0x8A2233);
        foreach (var (dx, dy, turn) in new[] { (-0.24f, 0.04f, -0.3f), (0.26f, -0.05f, 0.25f) })
        {
            var centre = new Vector2(cx + dx * r, cy + dy * r);
            var along = new Vector2(MathF.Cos(turn), MathF.Sin(turn));
            var across = new Vector2(-along.Y, along.X);
            var (half, high) = (r * 0.26f, r * 0.3f);
            s.Quad(centre - along * half - across * high, centre + along * half - across * high, centre + along * half + across * high, centre - along * half + across * high, paper);
            // the torn edge: teeth on the side that faces the other half
            var side = dx < 0 ? 1 : -1;
            for (var k = 0; k < 5; k++)
            {
                var at = centre + along * half * side + across * (-high + (k + 0.5f) * 2 * high / 5);
                var tip = at + along * side * r * 0.06f;
                s.Tri(at.X - across.X * high / 5, at.Y - across.Y * high / 5, at.X + across.X * high / 5, at.Y + across.Y * high / 5, tip.X, tip.Y, paper);
            }
            s.Line((centre - across * high * 0.45f - along * half * 0.6f).X, (centre - across * high * 0.45f - along * half * 0.6f).Y,
                (centre - across * high * 0.45f + along * half * 0.5f).X, (centre - across * high * 0.45f + along * half * 0.5f).Y, r * 0.04f, ink);
            Star(s, centre.X + across.X * high * 0.2f, centre.Y + across.Y * high * 0.2f, r * 0.1f, ink);
        }
        s.Bat(cx, cy - r * 0.55f, r * 0.4f, Ink);
        Edge(s, cx, cy, r, Theme.LightRed);
    }

    /// <summary>A five-pointed star of outer radius <paramref name="r"/>.</summary>
    private static void Star(Sketch s, float x, float y, float r, Tint c)
    {
        var inner = r * 0.45f;
        for (var i = 0; i < 5; i++)
        {
            var a = -MathF.PI / 2 + i * 2 * MathF.PI / 5;
            var (l, rr) = (a - MathF.PI / 5, a + MathF.PI / 5);
            s.Tri(x, y, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, x + MathF.Cos(l) * inner, y + MathF.Sin(l) * inner, c);
            s.Tri(x, y, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, x + MathF.Cos(rr) * inner, y + MathF.Sin(rr) * inner, c);
        }
    }

    /// <summary>A moon as wide as the sky, low behind the hills, its light spilling over a blue night.</summary>
    private static void FullMoon(Sketch s)
    {
        s.Night(Sketch.Rgb(0x060B26), Theme.DarkBlue.Lighten(0.1f), 41, (int)(50 + s.W * s.H / 12000), 0.5f, Sketch.Rgb(0xEAF2FF));
        // Beside the title on a wide screen, under it on a tall one: its heading always stands on the night, never on the moon.
        var r = s.U * (s.Wide ? 0.5f : 0.42f);
        var (x, y) = (s.W * (s.Wide ? 0.74f : 0.5f), s.H * (s.Wide ? 0.46f : 0.47f));
        s.Glow(x, y, r * 2.4f, Sketch.Alpha(Theme.FullMoon, 0.25f));
        s.Moon(x, y, r, Sketch.Mix(Theme.FullMoon, Sketch.Rgb(0xFFFFFF), 0.2f));
        // a veil of cloud across its face, so the title reads on it
        for (var i = 0; i < 3; i++)
            s.Ellipse(x + (i - 1) * r * 0.7f, y + r * (0.25f + 0.1f * i), r * 0.8f, r * 0.1f, Sketch.Alpha(Theme.DarkBlue, 0.35f));
        s.Bat(x - r * 0.55f, y - r * 0.35f, r * 0.34f, Ink);
        s.Bat(x + r * 0.35f, y - r * 0.62f, r * 0.22f, Ink);
        s.Bat(x + r * 0.7f, y + r * 0.05f, r * 0.16f, Ink);
        s.Under(px => s.H * (0.84f + 0.04f * MathF.Sin(px / s.W * 6 + 2)), s.H, Sketch.Rgb(0x070B1E));
        HauntedHouse.Draw(s, s.W * (s.Wide ? 0.06f : 0.08f), s.H * 0.88f, s.W * (s.Wide ? 0.22f : 0.4f), s.H * (s.Wide ? 0.36f : 0.22f), Ink, Theme.Gold);
        // the bottom of the sky darkens again where the text and the button stand
        s.Gradient(0, s.H * 0.55f, s.W, s.H * 0.45f, Sketch.Alpha(Theme.DarkBlue, 0), Sketch.Alpha(Theme.DarkBlue.Darken(0.4f), 0.85f));
    }

    /// <summary>Spotlights sweeping down from the top and confetti falling through them, over the purple of the win.</summary>
    private static void Confetti(Sketch s)
    {
        s.Night(Theme.DarkPurple.Lighten(0.1f), Theme.DarkPurple.Darken(0.4f), 5, 40, 0.9f, Sketch.Rgb(0xFFF4D6));
        var light = Sketch.Alpha(Theme.Gold, 0.09f);
        for (var side = -1; side <= 1; side += 2)
            for (var i = 0; i < 3; i++)
            {
                var top = new Vector2(s.W * (0.5f + side * (0.18f + 0.16f * i)), -s.H * 0.05f);
                var spread = s.W * 0.07f;
                var foot = new Vector2(s.W * (0.5f - side * (0.08f + 0.1f * i)), s.H * 1.05f);
                s.Tri(top.X, top.Y, foot.X - spread, foot.Y, foot.X + spread, foot.Y, light);
            }
        Tint[] colours = [Theme.Gold, Sketch.Rgb(0xFF4FA3), Sketch.Rgb(0x3FD8FF), Sketch.Rgb(0x9CFF6F), Theme.LightPurple, Sketch.Rgb(0xFFF7EC)];
        var random = new Random(2024);
        var pieces = (int)(160 + s.W * s.H / 5000);
        for (var i = 0; i < pieces; i++)
        {
            var x = (float)random.NextDouble() * s.W;
            var y = (float)random.NextDouble() * s.H;
            var size = s.U * (0.008f + 0.012f * (float)random.NextDouble());
            var c = colours[random.Next(colours.Length)];
            // only along the top and down the edges: the heading, the name and the sentence stand on calm sky
            var edge = y < s.H * 0.09f || x < s.W * 0.05f || x > s.W * 0.95f;
            if (!edge && random.NextDouble() < 0.94)
                continue;
            var angle = (float)(random.NextDouble() * MathF.PI);
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * size;
            var across = new Vector2(-along.Y, along.X) * 0.45f;
            var at = new Vector2(x, y);
            if (i % 3 == 0)
                s.Circle(x, y, size * 0.6f, c);
            else
                s.Quad(at - along - across, at + along - across, at + along + across, at - along + across, c);
        }
    }

    /// <summary>A grey night where fog lies in bands over the ground: nobody is left to light it.</summary>
    private static void Fog(Sketch s)
    {
        s.Night(Sketch.Rgb(0x120A22), Theme.DarkPurple.Darken(0.3f), 13, 30, 0.6f, Sketch.Rgb(0xC8C0D8));
        s.Moon(s.W * 0.82f, s.H * 0.14f, s.U * 0.06f, Sketch.Rgb(0xB8B0C8));
        for (var i = 0; i < 6; i++)
        {
            var y = s.H * (0.55f + 0.08f * i);
            s.Ellipse(s.W * (0.2f + 0.13f * (i % 3)), y, s.W * 0.5f, s.H * 0.05f, Sketch.Alpha(Sketch.Rgb(0xB8B0D0), 0.07f));
            s.Ellipse(s.W * (0.75f - 0.1f * (i % 2)), y + s.H * 0.03f, s.W * 0.45f, s.H * 0.04f, Sketch.Alpha(Sketch.Rgb(0xB8B0D0), 0.06f));
        }
    }

    /// <summary>Three graves under a pale moon, in a grey medallion: the whole table has gone.</summary>
    private static void Graveyard(Sketch s)
    {
        var cx = s.W / 2;
        var cy = s.H / 2;
        var r = s.U * 0.44f;
        var stone = Sketch.Rgb(0x8C86A0);
        var shade = Sketch.Rgb(0x4E4866);
        s.Glow(cx, cy, r * 1.25f, Sketch.Alpha(Sketch.Rgb(0xB8B0D0), 0.3f));
        s.Circle(cx, cy, r, Sketch.Rgb(0x16121F));
        for (var i = 0; i < 12; i++)
        {
            var t = i / 12f;
            s.Circle(cx, cy - r * 0.25f * t, r * (1 - 0.7f * t), Sketch.Alpha(Sketch.Mix(Sketch.Rgb(0x16121F), Sketch.Rgb(0x3A3450), t), 0.5f));
        }
        s.Moon(cx + r * 0.42f, cy - r * 0.45f, r * 0.14f, Sketch.Rgb(0xD8D0E8));
        foreach (var (dx, size) in new[] { (-0.42f, 0.7f), (0.42f, 0.75f), (0f, 1f) })
        {
            var w = r * 0.24f * size;
            var x = cx + dx * r;
            var top = cy - r * 0.12f * size;
            s.Circle(x, top, w, stone);
            s.Rect(x - w, top, 2 * w, r * 0.5f * size + r * 0.1f, stone);
            s.Rect(x - w * 0.12f, top - w * 0.4f, w * 0.24f, w * 1.2f, shade);
            s.Rect(x - w * 0.45f, top - w * 0.1f, w * 0.9f, w * 0.22f, shade);
        }
        Emblems.Grass(s, cx, cy - r * 0.1f, r * 0.8f, Sketch.Rgb(0x1A2A22));
        s.Ring(cx, cy, r * 0.93f, r, Sketch.Rgb(0xB8B0D0));
        s.Ring(cx, cy, r * 0.86f, r * 0.88f, Sketch.Alpha(Sketch.Rgb(0xB8B0D0), 0.5f));
    }
}
