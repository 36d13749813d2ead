namespace BrumbleDrink.Desktop.Pictures;

/// <summary>The poster of the mansion mode: a haunted mansion at night under a full moon, bats, a gate, and the title in violet neon.</summary>
internal static class MansionPoster
{
    /// <param name="title">The neon title, or null for the scene alone (behind a screen that has a heading of its own).</param>
    public static void Paint(Sketch s, string? title)
    {
        s.Night(Sketch.Rgb(0x150934), Sketch.Rgb(0x5B2570), 11, (int)(60 + s.W * s.H / 9000), 0.7f, Sketch.Rgb(0xFFF3D9));
        var silhouette = Sketch.Rgb(0x12081F);

        if (s.Wide)
        {
            s.Moon(s.W * 0.2f, s.H * 0.3f, s.H * 0.19f, Sketch.Rgb(0xFFF0C8));
            s.Under(x => s.H * (0.82f + 0.04f * MathF.Sin(x / s.W * 5 + 1)), s.H, Sketch.Rgb(0x1E0F30));
            HauntedHouse.Draw(s, s.W * 0.05f, s.H * 0.86f, s.W * 0.34f, s.H * 0.62f, silhouette, BrumbleDrink.Shell.Palette.Night.Gold);
            s.Bat(s.W * 0.33f, s.H * 0.16f, s.H * 0.13f, silhouette);
            s.Bat(s.W * 0.42f, s.H * 0.3f, s.H * 0.08f, silhouette);
            s.Bat(s.W * 0.94f, s.H * 0.14f, s.H * 0.09f, silhouette);
            Fence.Draw(s, s.H * 1.01f, s.H * 0.13f, Sketch.Rgb(0x0A0512), Sketch.Rgb(0xFFB347));
            if (title != null)
                s.Neon(title, s.W * 0.68f, s.H * 0.47f, s.W * 0.56f, s.H * 0.34f, Sketch.Rgb(0xFFF7EC), Sketch.Rgb(0xB44DFF));
        }
        else
        {
            s.Moon(s.W * 0.72f, s.H * 0.36f, s.U * 0.16f, Sketch.Rgb(0xFFF0C8));
            s.Under(x => s.H * (0.84f + 0.02f * MathF.Sin(x / s.W * 5 + 1)), s.H, Sketch.Rgb(0x1E0F30));
            HauntedHouse.Draw(s, s.W * 0.12f, s.H * 0.88f, s.W * 0.76f, s.H * 0.42f, silhouette, BrumbleDrink.Shell.Palette.Night.Gold);
            s.Bat(s.W * 0.25f, s.H * 0.32f, s.U * 0.1f, silhouette);
            s.Bat(s.W * 0.86f, s.H * 0.22f, s.U * 0.07f, silhouette);
            Fence.Draw(s, s.H * 1.005f, s.H * 0.07f, Sketch.Rgb(0x0A0512), Sketch.Rgb(0xFFB347));
            if (title != null)
                s.Neon(title, s.W * 0.5f, s.H * 0.14f, s.W * 0.86f, s.U * 0.2f, Sketch.Rgb(0xFFF7EC), Sketch.Rgb(0xB44DFF));
        }
    }
}
