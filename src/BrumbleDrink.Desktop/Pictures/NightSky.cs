namespace BrumbleDrink.Desktop.Pictures;

/// <summary>A starry night over dark hills: what a picture without a painter of its own shows.</summary>
internal static class NightSky
{
    public static void Paint(Sketch s)
    {
        s.Night(Sketch.Rgb(0x120A2E), Sketch.Rgb(0x3A1D5C), 7, 90, 0.8f, Sketch.Rgb(0xFFF4D6));
        s.Under(x => s.H * (0.82f + 0.05f * MathF.Sin(x / s.W * 7)), s.H, Sketch.Rgb(0x0C0718));
    }
}
