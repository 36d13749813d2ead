using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Tests.Desktop.Drawing;

namespace BrumbleDrink.Tests.Desktop.Text;

/// <summary>
/// Where a face's glyphs come from when its file lacks them: the game's other faces, then the signs the game draws itself,
/// and only then the machine's fonts, so the game's own texts look the same whatever the machine has installed (this
/// machine has fonts with every one of these characters, which would win were they asked first).
/// </summary>
public sealed class GlyphSourceTests : IDisposable
{
    private const int Size = 40;
    private const int Padding = 4;
    private const string Display = "/usr/share/fonts/opentype/league-spartan/LeagueSpartan-Bold.otf";
    private const string Strong = "/usr/share/fonts/truetype/open-sans/OpenSans-Bold.ttf";

    private readonly string _letters = Path.Combine(Path.GetTempPath(), $"brumble-letters-{Guid.NewGuid():N}.ttf");
    private readonly List<IDisposable> _kept = [];

    public GlyphSourceTests() =>
        File.WriteAllBytes(_letters, TinyFont.Build([.. Enumerable.Range('A', 26).Concat(Enumerable.Range('a', 26))]));

    public void Dispose()
    {
        foreach (var kept in _kept)
            kept.Dispose();
        File.Delete(_letters);
    }

    [Theory]
    [InlineData("the minus of a loss", '\u2212')]
    [InlineData("the full dot of a count", '\u25CF')]
    [InlineData("the empty dot of a count", '\u25CB')]
    [InlineData("the heart of the lives", '\u2665')]
    public void A_sign_the_faces_lack_is_the_game_own_drawing(string what, char sign)
    {
        // The letters' font spans one em from its ascent to its descent: its size is its em.
        var (font, textures) = Load(_letters, []);

        var drawn = Drawn(font, textures, "A" + sign)[1];

        using var own = DrawnGlyphs.Draw(Size, [sign]);
        Assert.True(own.Pixels(0).SequenceEqual(drawn), $"{what} is not the game's own drawing");
        Assert.Contains(drawn, a => a > 200);
    }

    [Theory]
    [InlineData("the small number of a fifth repeated name", '⁵')]
    [InlineData("a Dutch name's joined letters", 'ĳ')]
    [InlineData("the sign of a broken character", '\uFFFD')]
    public void What_the_display_face_lacks_comes_from_the_body_face(string what, char letter)
    {
        Assert.True(File.Exists(Display) && File.Exists(Strong), ".ci/run installs the game's faces");
        var (font, textures) = Load(Display, [Strong]);
        using var display = FontFile.Open(Display)!;
        using var strong = FontFile.Open(Strong)!;
        Assert.False(display.Has(letter), $"the display face has {what} now: pick another row");

        var drawn = Drawn(font, textures, "A" + letter)[1];

        using var lent = new OutlineRasteriser().Rasterise(strong, [(ushort)strong.Glyph(letter)], Size / display.LineEms)!;
        Assert.True(lent.Pixels(0).SequenceEqual(drawn), $"{what} is not the body face's glyph");
    }

    /// <summary>
    /// A letter buried under marks its face lacks: at first the letter alone, never a mark per accent; once fontconfig has
    /// named a font with every mark of it (DejaVu or Noto Sans here), the whole cluster from that font.
    /// </summary>
    [Theory]
    [InlineData("Z\u0351\u036B\u0334")]
    [InlineData("a\u0343\u035C\u0330")]
    public void A_letter_under_marks_its_face_lacks_shows_bare_then_with_every_mark_from_a_font_that_has_them(string cluster)
    {
        var (font, _) = Load(_letters, []);

        var before = font.Shape(cluster).Glyphs;
        for (var wait = 0; wait < 300 && font.Rebuilding; wait++)
        {
            font.Update(0.05f);
            Thread.Sleep(10);
        }
        var after = font.Shape(cluster).Glyphs;

        Assert.Single(before);
        Assert.NotEqual(0, before[0].Key);
        Assert.Equal(cluster.Length, after.Length);
        Assert.DoesNotContain(after, g => g.Key == 0);
    }

    /// <summary>
    /// A font lent for an emoji while the colour emoji font is still being found (Symbola, a serif face of pictures) lends
    /// no letters afterwards: a name's accents come from a font fontconfig names for them, a sans-serif one here.
    /// </summary>
    [Fact]
    public void A_font_lent_for_an_emoji_lends_no_letters()
    {
        var (font, _) = Load(_letters, []);
        Settle(font, "🍹");

        var run = Settle(font, "Z\u0351\u036B\u0334");

        Assert.All(run.Glyphs, g => Assert.DoesNotContain("Symbola", font.FileOf(g.Key) ?? ""));
        Assert.Contains(run.Glyphs, g => font.FileOf(g.Key) is { } file && file.Contains("Sans", StringComparison.Ordinal));
    }

    /// <summary>A bold face borrows a script from a bold font, so a name's lent letters keep the weight of their caption.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_letter_is_lent_in_the_weight_of_the_face_asking(bool bold)
    {
        var lender = FontFallback.FileFor('س', bold);

        Assert.NotNull(lender);
        Assert.Equal(bold, Path.GetFileNameWithoutExtension(lender).EndsWith("-Bold", StringComparison.Ordinal));
    }

    /// <summary>Shapes <paramref name="line"/> until every font it asked for has answered.</summary>
    private static GlyphRun Settle(GameFont font, string line)
    {
        font.Shape(line);
        for (var wait = 0; wait < 300 && font.Rebuilding; wait++)
        {
            font.Update(0.05f);
            Thread.Sleep(10);
        }
        return font.Shape(line);
    }

    private (GameFont Font, KeptTextures Textures) Load(string path, string[] kin)
    {
        var font = GameFont.FromFile(new OutlineRasteriser(), path, [], Size, kin)!;
        _kept.Add(font);
        var textures = new KeptTextures();
        Assert.True(font.Upload(textures));
        return (font, textures);
    }

    /// <summary>Shapes <paramref name="line"/>, lets the atlas take its glyphs, and reads each glyph's pixels back from it, padding left out.</summary>
    private static byte[][] Drawn(GameFont font, KeptTextures textures, string line)
    {
        font.Shape(line);
        for (var wait = 0; wait < 300 && font.Rebuilding; wait++)
        {
            font.Update(0.05f);
            Thread.Sleep(10);
        }
        var run = font.Shape(line);
        var quads = new GlyphQuad[run.Glyphs.Length];
        Assert.Equal(run.Glyphs.Length, font.Place(run, default, Size, quads));
        var (width, _, pixels) = textures.Atlases[font.Atlas];
        return [.. quads.Select(q =>
        {
            var (x0, y0, w, h) = ((int)q.Source.X + Padding, (int)q.Source.Y + Padding, (int)q.Source.Width - 2 * Padding, (int)q.Source.Height - 2 * Padding);
            return Enumerable.Range(0, w * h).Select(i => pixels[((y0 + i / w) * width + x0 + i % w) * 2 + 1]).ToArray();
        })];
    }
}
