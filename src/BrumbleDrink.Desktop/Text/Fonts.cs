using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Text;

/// <summary>The faces the game draws with: regular for running text, bold for titles and captions, a large bold one for the posters.</summary>
internal sealed class Fonts : IDisposable
{
    /// <summary>The poster titles are few letters drawn big: their own atlas keeps them sharp without bloating the main ones.</summary>
    private const int PosterSize = 160;

    private readonly GameFont[] _all;

    private Fonts(GameFont regular, GameFont bold, GameFont poster)
    {
        Regular = regular;
        Bold = bold;
        Poster = poster;
        _all = new[] { regular, bold, poster }.Distinct().ToArray();
    }

    public GameFont Regular { get; }

    public GameFont Bold { get; }

    /// <summary>The face of the texts painted inside pictures.</summary>
    public GameFont Poster { get; }

    /// <summary>Loads the system's faces; when there is none, says so on <paramref name="errors"/> and uses raylib's built-in font.</summary>
    public static Fonts Load(IReadOnlySet<int> codepoints, IEnumerable<string> posterTexts, int baseSize, TextWriter errors)
    {
        var regularPath = FontFinder.Regular();
        var regular = regularPath == null ? null : GameFont.FromFile(regularPath, codepoints, baseSize);
        if (regular == null)
        {
            errors.WriteLine("no TrueType font found; using the built-in font");
            var builtIn = GameFont.BuiltIn();
            return new Fonts(builtIn, builtIn, builtIn);
        }
        var boldPath = FontFinder.Bold();
        var bold = (boldPath == null ? null : GameFont.FromFile(boldPath, codepoints, baseSize)) ?? regular;
        var posterCodepoints = posterTexts.SelectMany(t => t.EnumerateRunes()).Select(r => r.Value).ToHashSet();
        var poster = GameFont.FromFile(boldPath ?? regularPath!, posterCodepoints, PosterSize) ?? bold;
        return new Fonts(regular, bold, poster);
    }

    /// <summary>Titles, captions and big words are bold; running text and notes are regular.</summary>
    public GameFont For(TextStyle style) => style is TextStyle.Body or TextStyle.Note ? Regular : Bold;

    /// <summary>Asks for atlases that suit the window's scale, and rebuilds those that have waited long enough.</summary>
    public void Update(float seconds, float pixelsPerUnit)
    {
        // The atlas is rendered about as big as a title is drawn, in steps so that resizing does not rebuild it constantly.
        var wanted = Math.Clamp((int)MathF.Ceiling(TextLayout.LargestSize(TextStyle.Title) * pixelsPerUnit / 16) * 16, 48, 128);
        foreach (var font in _all)
        {
            if (font != Poster)
                font.Want(wanted);
            font.Update(seconds);
        }
    }

    public void Dispose()
    {
        foreach (var font in _all)
            font.Dispose();
    }
}
