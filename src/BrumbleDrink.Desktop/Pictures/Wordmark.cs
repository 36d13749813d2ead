using BrumbleDrink.Shell;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>
/// The game's name as its logo: "Brumble" in cream over "Drink" in the pink of the park's neon, both with a
/// violet body beneath them, a dark outline and a glow, a star of light over the first letter.
/// </summary>
internal static class Wordmark
{
    public const string First = "Brumble", Second = "Drink";

    public static void Paint(Sketch s)
    {
        var gold = Palette.Night.Gold;
        var violet = Sketch.Rgb(0x5A1E8C);
        var pink = Sketch.Rgb(0xFF4FA3);
        var cream = Sketch.Rgb(0xFFF4DF);
        // One line when the place is wide, two stacked otherwise.
        if (s.W > s.H * 3.2f)
        {
            var size = s.H * 0.8f;
            s.Lettering(First + " " + Second, s.W / 2, s.H * 0.48f, s.W * 0.96f, size, cream, Sketch.Rgb(0xFFFFFF), violet, pink);
        }
        else
        {
            s.Lettering(First, s.W / 2, s.H * 0.3f, s.W * 0.94f, s.H * 0.46f, cream, Sketch.Rgb(0xFFFFFF), violet, pink);
            s.Lettering(Second, s.W / 2, s.H * 0.74f, s.W * 0.7f, s.H * 0.42f, Sketch.Mix(pink, cream, 0.25f), Sketch.Mix(pink, Sketch.Rgb(0xFFFFFF), 0.6f), violet, gold);
        }
    }
}
