using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>The poster of the adventure: a haunted amusement park at night, a Ferris wheel, tents, strings of lights, a ghost, and the title in pink neon.</summary>
internal static class ParkPoster
{
    /// <summary>
    /// Lights picks colours by bulb number modulo this length, counting from 1, so the string
    /// starts with the second colour. The array must not be empty.
    /// </summary>
    private static readonly Tint[] Bulbs = [Sketch.Rgb(0xFF4FA3), Sketch.Rgb(0xFFD34F), Sketch.Rgb(0x3FD8FF), Sketch.Rgb(0x9CFF6F)];

    /// <param name="title">The neon title, or null for the scene alone (behind a screen that has a heading of its own).</param>
    public static void Paint(Sketch s, string? title)
    {
        s.Night(Sketch.Rgb(0x0B1140), Sketch.Rgb(0x4B1A60), 23, (int)(60 + s.W * s.H / 9000), 0.75f, Sketch.Rgb(0xEAF2FF));
        var red = Sketch.Rgb(0xD8324F);
        var cream = Sketch.Rgb(0xF2E6CF);
        var purple = Sketch.Rgb(0x7B3FD0);

        if (s.Wide)
        {
            var ground = s.H * 0.9f;
            FerrisWheel.Draw(s, s.W * 0.17f, s.H * 0.44f, s.H * 0.36f, ground, 0.2f);
            s.Under(x => s.H * (0.88f + 0.025f * MathF.Sin(x / s.W * 9)), s.H, Sketch.Rgb(0x150A26));
            Tent.Draw(s, s.W * 0.335f, ground, s.H * 0.46f, s.H * 0.46f, red, cream);
            Tent.Draw(s, s.W * 0.93f, ground + s.H * 0.02f, s.H * 0.36f, s.H * 0.34f, purple, cream, 8);
            s.Lights(-s.W * 0.02f, s.H * 0.05f, s.W * 1.02f, s.H * 0.05f, s.H * 0.14f, 22, s.H * 0.012f, Bulbs);
            s.Ghost(s.W * 0.91f, s.H * 0.3f, s.H * 0.17f, Sketch.Rgb(0xF4F0FF));
            if (title != null)
                s.Neon(title, s.W * 0.655f, s.H * 0.52f, s.W * 0.4f, s.H * 0.36f, Sketch.Rgb(0xFFF7EC), Sketch.Rgb(0xFF3F9E));
        }
        else
        {
            var ground = s.H * 0.92f;
            FerrisWheel.Draw(s, s.W * 0.34f, s.H * 0.55f, s.U * 0.3f, ground, 0.2f);
            s.Under(x => s.H * (0.9f + 0.015f * MathF.Sin(x / s.W * 9)), s.H, Sketch.Rgb(0x150A26));
            Tent.Draw(s, s.W * 0.75f, ground, s.U * 0.42f, s.U * 0.4f, red, cream);
            s.Lights(-s.W * 0.02f, s.H * 0.24f, s.W * 1.02f, s.H * 0.24f, s.H * 0.06f, 14, s.U * 0.012f, Bulbs);
            s.Ghost(s.W * 0.8f, s.H * 0.42f, s.U * 0.16f, Sketch.Rgb(0xF4F0FF));
            if (title != null)
                s.Neon(title, s.W * 0.5f, s.H * 0.12f, s.W * 0.86f, s.U * 0.2f, Sketch.Rgb(0xFFF7EC), Sketch.Rgb(0xFF3F9E));
        }
    }
}
