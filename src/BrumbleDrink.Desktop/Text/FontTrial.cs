using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// Loads font files one after another as the game loads a --font file, without a window: each is checked, shaped and
/// rasterised into an atlas, and one that cannot serve gets one line. Whatever the files hold, the run ends with status 0.
/// </summary>
internal static class FontTrial
{
    /// <summary>The size the atlases are rasterised at: small, so a long list loads quickly, yet every glyph has pixels.</summary>
    private const int Size = 20;

    private const string Sample = "Qui a perdu ? Léa 🍹, Zoë 🇫🇷, سارة";

    public static int Run(IEnumerable<string> paths, IRasteriser rasteriser, TextWriter output)
    {
        var wanted = GameText.Shipped();
        foreach (var path in paths.Where(p => p.Length > 0))
        {
            var problem = FontFinder.Problem(path);
            if (problem == null)
            {
                using var font = GameFont.FromFile(rasteriser, path, wanted, Size);
                if (font == null)
                    problem = "cannot be read as a font";
                else
                {
                    font.Shape(Sample);
                    font.Update(0);
                }
            }
            if (problem != null)
                output.WriteLine($"font '{path}' {problem}");
        }
        return 0;
    }
}
