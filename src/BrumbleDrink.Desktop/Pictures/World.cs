using BrumbleDrink.Shell;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>
/// The game's world at night, behind its name on the main screen: the mansion on its hill under the moon on one side,
/// the park's wheel and tents on the other, lights strung between them, all sinking into the dark where the names are typed.
/// </summary>
internal static class World
{
    public static void Paint(Sketch s)
    {
        var theme = Palette.Night;
        s.Night(Sketch.Rgb(0x0B0F38), Sketch.Rgb(0x3A1656), 31, (int)(40 + s.W * s.H / 24000), 0.7f, Sketch.Rgb(0xFFF4D6));
        var ink = Sketch.Rgb(0x110820);
        var tall = !s.Wide;
        var ground = s.H * (tall ? 0.5f : 0.8f);
        s.Moon(s.W * (tall ? 0.2f : 0.16f), s.H * (tall ? 0.1f : 0.2f), s.U * 0.07f, Sketch.Rgb(0xFFF0C8));
        // On a wide picture the wheel and its tent keep to the right edge, so the texts of the middle stand clear of them.
        FerrisWheel.Draw(s, s.W * (tall ? 0.78f : 0.87f), ground - s.U * (tall ? 0.2f : 0.18f), s.U * (tall ? 0.17f : 0.15f), ground, 0.1f);
        s.Under(x => ground + s.U * 0.02f * MathF.Sin(x / s.W * 7 + 1), s.H, Sketch.Rgb(0x150A26));
        HauntedHouse.Draw(s, s.W * 0.02f, ground + s.U * 0.02f, s.W * (tall ? 0.38f : 0.2f), s.U * 0.3f, ink, theme.Gold);
        Tent.Draw(s, s.W * (tall ? 0.6f : 0.95f), ground + s.U * 0.01f, s.U * (tall ? 0.16f : 0.13f), s.U * (tall ? 0.16f : 0.13f), Sketch.Rgb(0xD8324F), Sketch.Rgb(0xF2E6CF));
        s.Bat(s.W * 0.3f, s.H * (tall ? 0.08f : 0.14f), s.U * 0.05f, ink);
        s.Bat(s.W * 0.62f, s.H * (tall ? 0.05f : 0.1f), s.U * 0.035f, ink);
        s.Lights(-s.W * 0.02f, s.H * 0.02f, s.W * 1.02f, s.H * 0.02f, s.H * (tall ? 0.04f : 0.08f), tall ? 12 : 20, s.U * 0.008f,
            [Sketch.Rgb(0xFF4FA3), Sketch.Rgb(0xFFD34F), Sketch.Rgb(0x3FD8FF), Sketch.Rgb(0x9CFF6F)]);
        // The ground fades into the screen's own blue, so the roster reads on it.
        s.Gradient(0, ground - s.U * 0.1f, s.W, s.H - ground + s.U * 0.1f, Sketch.Alpha(theme.DarkBlue, 0), Sketch.Alpha(theme.DarkBlue.Darken(0.2f), 0.92f));
    }
}
