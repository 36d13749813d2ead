using System.Runtime.CompilerServices;
using System.Numerics;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>The silver coaster: a steep steel lift hill and drop over a lattice of supports, a train at the top, city lights below.</summary>
internal static class SilverZone
{
    /// <summary>Hands this painter to the catalog under its zone's key as the game loads.</summary>
    [ModuleInitializer]
    internal static void Register() => PictureCatalog.AddZone("Silver Star", Paint);

    public static void Paint(Sketch s)
    {
        s.Night(Sketch.Rgb(0x090B24), Sketch.Rgb(0x28214C), 83, 130, 0.7f, Sketch.Rgb(0xEEF2FF));
        s.Moon(s.W * 0.82f, s.H * 0.1f, s.U * 0.08f, Sketch.Rgb(0xE6ECF8));

        var ground = s.H * 0.86f;
        Skyline(s, ground);
        Vector2[] through =
        [
            new(-s.W * 0.05f, s.H * 0.8f), new(s.W * 0.12f, s.H * 0.62f), new(s.W * 0.34f, s.H * 0.2f),
            new(s.W * 0.42f, s.H * 0.16f), new(s.W * 0.5f, s.H * 0.26f), new(s.W * 0.6f, s.H * 0.78f),
            new(s.W * 0.72f, s.H * 0.82f), new(s.W * 0.86f, s.H * 0.56f), new(s.W * 1.05f, s.H * 0.5f),
        ];
        var track = CoasterTrack.Curve(through, 28);
        var steel = Sketch.Rgb(0xC9D0DE);
        CoasterTrack.Supports(s, track, ground, 7, s.U * 0.009f, Sketch.Rgb(0x59607A));
        CoasterTrack.Rails(s, track, s.U * 0.028f, s.U * 0.01f, steel, Sketch.Rgb(0x6A7290));
        // the train waiting at the crest before the drop
        var crest = Array.FindIndex(track, p => p.X >= s.W * 0.42f);
        Tint[] cars = [Sketch.Rgb(0xE0344F), Sketch.Rgb(0xE0344F), Sketch.Rgb(0xE0344F)];
        for (var i = 0; i < cars.Length; i++)
            CoasterTrack.Car(s, track, Math.Max(0, crest - i * 5), s.U * 0.1f, cars[i], Sketch.Rgb(0x0A0C1E));
        // the sheen of the steel in the moonlight
        for (var i = 0; i + 1 < track.Length; i += 2)
            s.Line(track[i].X, track[i].Y - s.U * 0.016f, track[i + 1].X, track[i + 1].Y - s.U * 0.016f, s.U * 0.003f, Sketch.Rgb(0xFFFFFF, 140));
        s.Rect(0, ground, s.W, s.H - ground, Sketch.Rgb(0x0B0A18));
    }

    /// <summary>A low city skyline with a few lit windows.</summary>
    private static void Skyline(Sketch s, float ground)
    {
        var random = new Random(9);
        var x = 0f;
        while (x < s.W)
        {
            var w = s.W * (0.06f + 0.08f * (float)random.NextDouble());
            var h = s.H * (0.05f + 0.12f * (float)random.NextDouble());
            s.Rect(x, ground - h, w - 2, h, Sketch.Rgb(0x15142E));
            for (var wy = ground - h + s.U * 0.02f; wy < ground - s.U * 0.02f; wy += s.U * 0.03f)
                for (var wx = x + s.U * 0.015f; wx < x + w - s.U * 0.02f; wx += s.U * 0.025f)
                    if (random.Next(4) == 0)
                        s.Rect(wx, wy, s.U * 0.01f, s.U * 0.014f, Sketch.Rgb(0xFFD98A, 170));
            x += w;
        }
    }
}
