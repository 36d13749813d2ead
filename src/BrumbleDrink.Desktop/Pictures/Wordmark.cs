using BrumbleDrink.Ui;
using BrumbleDrink.Shell;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>
/// The game's name as its logo: "Brumble" in cream over "Drink" in the pink of the park's neon, both with a
/// violet body beneath them, a dark outline and a glow, a star of light over the first letter.
/// </summary>
internal static class Wordmark
{
    public const string First = "Brumble", Second = "Drink";

    /// <summary>The logo's colours, which the monogram of the icon wears too.</summary>
    public static readonly Tint Violet = Sketch.Rgb(0x5A1E8C), Pink = Sketch.Rgb(0xFF4FA3), Cream = Sketch.Rgb(0xFFF4DF), Shine = Sketch.Rgb(0xFFFFFF);

    public static void Paint(Sketch s)
    {
        var (gold, violet, pink, cream) = (Palette.Night.Gold, Violet, Pink, Cream);
        // One line when the place is wide, two stacked otherwise.
        if (s.W > s.H * 3.2f)
        {
            var size = s.H * 0.8f;
            s.Lettering(First + " " + Second, s.W / 2, s.H * 0.48f, s.W * 0.96f, size, cream, Shine, violet, pink);
        }
        else
        {
            s.Lettering(First, s.W / 2, s.H * 0.3f, s.W * 0.94f, s.H * 0.46f, cream, Shine, violet, pink);
            s.Lettering(Second, s.W / 2, s.H * 0.74f, s.W * 0.7f, s.H * 0.42f, Sketch.Mix(pink, cream, 0.25f), Sketch.Mix(pink, Shine, 0.6f), violet, gold);
        }
    }
}
