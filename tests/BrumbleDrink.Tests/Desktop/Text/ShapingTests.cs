using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Tests.Desktop.Drawing;

namespace BrumbleDrink.Tests.Desktop.Text;

/// <summary>
/// Lines shaped as their writers expect, with the fonts CI installs (Debian's DejaVu, Noto Sans Arabic and Noto Color
/// Emoji): kerning, joined Arabic letters, a letter and its accent, an emoji sequence each as one glyph.
/// </summary>
public sealed class ShapingTests : IDisposable
{
    private const string Sans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string Arabic = "/usr/share/fonts/truetype/noto/NotoSansArabic-Regular.ttf";
    private const string ColourEmoji = "/usr/share/fonts/truetype/noto/NotoColorEmoji.ttf";

    private readonly List<GameFont> _fonts = [];

    public void Dispose()
    {
        foreach (var font in _fonts)
            font.Dispose();
    }

    private GameFont Face(string path)
    {
        Assert.True(File.Exists(path), $"{path} is missing: .ci/run installs it");
        var font = GameFont.FromFile(new SkiaRasteriser(), path, [], 40)!;
        Assert.True(font.Upload(new KeptTextures()));
        _fonts.Add(font);
        return font;
    }

    [Theory]
    [InlineData("AV")]
    [InlineData("To")]
    [InlineData("Ty")]
    [InlineData("LT")]
    public void A_kerned_pair_is_narrower_than_its_letters_side_by_side(string pair)
    {
        var face = Face(Sans);

        Assert.True(face.Width(pair, 40) < face.Width(pair[..1], 40) + face.Width(pair[1..], 40) - 0.5f,
            $"{pair}: {face.Width(pair, 40)} against {face.Width(pair[..1], 40)} + {face.Width(pair[1..], 40)}");
    }

    [Fact]
    public void An_arabic_name_is_drawn_with_its_letters_joined_and_from_right_to_left()
    {
        var face = Face(Arabic);
        const string name = "سارة";

        var joined = face.Shape(name).Glyphs;
        var alone = name.Select(letter => Assert.Single(face.Shape(letter.ToString()).Glyphs).Key).ToArray();

        Assert.Equal(4, joined.Length);
        // Drawn from the left, the glyphs come last letter first; the first letter ("seen") takes its joining form.
        Assert.NotEqual(alone[0], joined[^1].Key);
        Assert.True(joined.Select(g => g.X).SequenceEqual(joined.Select(g => g.X).Order()), "the glyphs stand left to right in drawing order");
    }

    [Theory]
    [InlineData("a family of three joined by zero-width joiners", "👨‍👩‍👧")]
    [InlineData("a flag of two regional letters", "🇫🇷")]
    [InlineData("a hand with its skin tone", "👍🏽")]
    [InlineData("a drink", "🍹")]
    public void An_emoji_sequence_is_one_glyph(string what, string emoji)
    {
        var face = Face(ColourEmoji);

        Assert.True(face.Shape(emoji).Glyphs.Length == 1, $"{what} shapes as {face.Shape(emoji).Glyphs.Length} glyphs");
    }

    [Theory]
    [InlineData("e\u0301")]
    [InlineData("o\u0308\u0301\u0323")]
    public void A_letter_and_its_marks_are_one_cluster_that_no_line_breaks(string letter)
    {
        var face = Face(Sans);

        var glyphs = face.Shape(letter).Glyphs;

        Assert.Single(System.Globalization.StringInfo.ParseCombiningCharacters(letter));
        Assert.All(glyphs, g => Assert.NotEqual(0, g.Key)); // every mark drawn, none the missing mark
        // The marks stand on their letter and take no room after it.
        Assert.Equal(face.Shape(letter[..1]).Width, face.Shape(letter).Width, 3);
    }

    [Fact]
    public void A_name_with_an_emoji_keeps_the_emoji_from_the_colour_font_and_the_letters_from_the_face()
    {
        var face = Face(Sans);

        // The colour emoji font is asked of fontconfig off the window's thread; the face is shaped again once it answers.
        face.Shape("Léa 🍹");
        for (var wait = 0; wait < 300 && face.Rebuilding; wait++)
        {
            face.Update(0.05f);
            face.Shape("Léa 🍹");
            Thread.Sleep(10);
        }
        var run = face.Shape("Léa 🍹");

        Assert.Equal(5, run.Glyphs.Length);
        Assert.Equal(run.Glyphs.Length, run.Glyphs.Select(g => g.Key).Distinct().Count());
        var quads = new GlyphQuad[run.Glyphs.Length];
        var drawn = face.Place(run, default, 40, quads);
        Assert.Contains(quads[..drawn], q => q.Colour);
        Assert.Contains(quads[..drawn], q => !q.Colour);
    }
}
