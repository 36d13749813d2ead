/*
 * Paints a night scene back to front, so later shapes cover earlier ones: sky, moon and bats, then
 * the hill with its house and trees, then the nearer ground, graves and fog. Positions are
 * fractions of the sketch's width and height, so the layout follows its proportions. Registration
 * happens through a module initializer, which the runtime runs without an explicit call.
 */
using System.Runtime.CompilerServices;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>The haunted house: a crooked mansion on a hill under the moon, bare trees, gravestones, bats and fog.</summary>
internal static class MansionZone
{
    /// <summary>Hands this painter to the catalog under its zone's key as the game loads.</summary>
    [ModuleInitializer]
    internal static void Register() => PictureCatalog.AddZone("Maison Hantée", Paint);

    public static void Paint(Sketch s)
    {
        s.Night(Sketch.Rgb(0x0A0A26), Sketch.Rgb(0x2C1746), 41, 110, 0.55f, Sketch.Rgb(0xF2EEFF));
        s.Moon(s.W * 0.74f, s.H * 0.2f, s.U * 0.14f, Sketch.Rgb(0xF6EDD2));
        var silhouette = Sketch.Rgb(0x0F0820);
        s.Bat(s.W * 0.22f, s.H * 0.16f, s.U * 0.09f, silhouette);
        s.Bat(s.W * 0.36f, s.H * 0.23f, s.U * 0.06f, silhouette);
        s.Bat(s.W * 0.88f, s.H * 0.33f, s.U * 0.07f, silhouette);

        // The hill's edge runs from 0.72 of the height at the sides to 0.67 in the middle. Near
        // the house's sides, at 0.14 and 0.86 of the width, it is about 0.699, just above the
        // house's base at 0.7, so no sky shows beneath the walls.
        s.Under(x => s.H * (0.72f - 0.05f * MathF.Sin((x / s.W) * MathF.PI)), s.H, Sketch.Rgb(0x160C26));
        HauntedHouse.Draw(s, s.W * 0.14f, s.H * 0.7f, s.W * 0.72f, s.H * 0.36f, silhouette, Sketch.Rgb(0xF2B84E));
        Tree(s, s.W * 0.06f, s.H * 0.8f, s.H * 0.3f, silhouette);
        Tree(s, s.W * 0.95f, s.H * 0.82f, s.H * 0.26f, silhouette);
        s.Under(x => s.H * (0.8f + 0.02f * MathF.Sin(x / s.W * 7)), s.H, Sketch.Rgb(0x0E0718));
        for (var i = 0; i < 5; i++)
            Grave(s, s.W * (0.2f + i * 0.15f), s.H * (0.86f + 0.015f * (i % 2)), s.U * (0.06f + 0.01f * (i % 3)), Sketch.Rgb(0x2A2238));
        // fog drifting over the graves
        for (var i = 0; i < 6; i++)
            s.Ellipse(s.W * (i * 0.2f), s.H * (0.86f + 0.03f * (i % 2)), s.W * 0.28f, s.H * 0.025f, Sketch.Alpha(Sketch.Rgb(0xC8C0E8), 0.09f));
    }

    /// <summary>A bare tree: a trunk that forks a few times into crooked branches.</summary>
    private static void Tree(Sketch s, float x, float ground, float height, Tint color)
    {
        Branch(s, x, ground, -MathF.PI / 2, height * 0.45f, height * 0.06f, 4, color);
    }

    /// <summary>
    /// Draws one segment, then calls itself twice from its end with shorter, thinner segments.
    /// Starting at depth 4 gives 1 + 2 + 4 + 8 + 16 = 31 segments; each extra level roughly doubles
    /// the work.
    /// </summary>
    private static void Branch(Sketch s, float x, float y, float angle, float length, float thick, int depth, Tint color)
    {
        var ex = x + MathF.Cos(angle) * length;
        var ey = y + MathF.Sin(angle) * length;
        s.Line(x, y, ex, ey, thick, color);
        // A disc as wide as the line rounds its end, filling the notch where the branches turn
        // away.
        s.Circle(ex, ey, thick / 2, color);
        if (depth == 0)
            return;
        // The left turn shrinks from 0.66 radians at depth 4 to 0.54 at depth 1, while the right
        // stays at 0.42, which keeps the tree lopsided.
        Branch(s, ex, ey, angle - 0.5f - depth * 0.04f, length * 0.68f, thick * 0.62f, depth - 1, color);
        Branch(s, ex, ey, angle + 0.42f, length * 0.62f, thick * 0.6f, depth - 1, color);
    }

    private static void Grave(Sketch s, float x, float ground, float size, Tint stone)
    {
        // The disc's radius is half the slab's width and its centre lies on the slab's top edge,
        // so together they form a round-headed stone.
        s.Rect(x - size * 0.35f, ground - size * 0.8f, size * 0.7f, size * 0.8f, stone);
        s.Circle(x, ground - size * 0.8f, size * 0.35f, stone);
        var mark = Sketch.Mix(stone, Sketch.Rgb(0x000000), 0.5f);
        s.Line(x, ground - size * 0.95f, x, ground - size * 0.45f, size * 0.08f, mark);
        s.Line(x - size * 0.15f, ground - size * 0.8f, x + size * 0.15f, ground - size * 0.8f, size * 0.08f, mark);
    }
}
