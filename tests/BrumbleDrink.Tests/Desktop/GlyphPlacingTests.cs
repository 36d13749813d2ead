using System.Numerics;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Tests.Desktop.Drawing;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>A face's glyphs, from whatever rasteriser, land whole in its atlas and are placed one after another along a line.</summary>
public sealed class GlyphPlacingTests : IDisposable
{
    private const int Size = 40;

    /// <summary>Clear pixels the face keeps around each glyph in its atlas.</summary>
    private const int Padding = 4;

    private readonly string _file = Path.Combine(Path.GetTempPath(), $"brumble-glyphs-{Guid.NewGuid():N}.ttf");

    public GlyphPlacingTests() => File.WriteAllBytes(_file, TinyFont.Build([.. "AbgW ?".Select(c => (int)c)]));

    public void Dispose() => File.Delete(_file);

    /// <summary>
    /// Stamps each character as a solid block of its own code: as wide as its code modulo 5 plus 2, as tall as its code modulo
    /// 3 plus 7, starting one pixel right of the pen and two below the baseline (the font's .notdef is a block of code 0).
    /// </summary>
    private sealed class Stamps : IRasteriser
    {
        public static (int Width, int Height) Of(int c) => c == ' ' ? (0, 0) : (c % 5 + 2, c % 3 + 7);

        public GlyphBitmaps Rasterise(FontFile file, ReadOnlySpan<ushort> glyphs, float emPixels)
        {
            var codes = glyphs.ToArray().Select(g => "AbgW ?".FirstOrDefault(c => file.Glyph(c) == g)).Select(c => (int)c).ToArray();
            var bitmaps = new GlyphBitmaps(glyphs.Length, codes.Sum(c => (long)Of(c).Width * Of(c).Height));
            for (var i = 0; i < glyphs.Length; i++)
            {
                var (w, h) = Of(codes[i]);
                bitmaps.Set(i, glyphs[i], 1, 2, 10, w, h, Enumerable.Repeat((byte)codes[i], w * h).ToArray());
            }
            return bitmaps;
        }
    }

    private (GameFont Font, KeptTextures Textures) Load()
    {
        var font = GameFont.FromFile(new Stamps(), _file, [.. "AbgW ".Select(c => (int)c)], Size)!;
        var textures = new KeptTextures();
        Assert.True(font.Upload(textures));
        return (font, textures);
    }

    /// <summary>The key the face gives the glyph of <paramref name="c"/>, or its own mark for a character no font has.</summary>
    private static int Key(GameFont font, char c) => Assert.Single(font.Shape(c.ToString()).Glyphs).Key;

    /// <summary>A line of the given characters at the given pens (in font sizes), raised by the given heights.</summary>
    private static GlyphQuad[] Place(GameFont font, string line, float[] pens, float size, float[]? rises = null)
    {
        var run = new GlyphRun(line, [.. line.Select((c, i) => new ShapedGlyph(Key(font, c), pens[i], -(rises?[i] ?? 0)))], 1);
        var quads = new GlyphQuad[line.Length];
        return quads[..font.Place(run, default, size, quads)];
    }

    [Fact]
    public void Every_glyph_lies_in_the_atlas_where_its_quad_takes_it_and_the_rest_of_the_atlas_is_clear()
    {
        var (font, textures) = Load();
        font.Expect("?"); // a glyph the start did not ask for joins the atlas at the next update
        Assert.True(font.Update(0));
        var (width, _, pixels) = textures.Atlases[font.Atlas];
        var covered = 0L;

        foreach (var c in "AbgW?")
        {
            var source = Assert.Single(Place(font, c.ToString(), [0], Size)).Source;
            var (w, h) = Stamps.Of(c);
            Assert.Equal(new Rect(source.X, source.Y, w + 2 * Padding, h + 2 * Padding), source);
            for (var y = 0; y < source.Height; y++)
                for (var x = 0; x < source.Width; x++)
                {
                    var inside = x >= Padding && x < Padding + w && y >= Padding && y < Padding + h;
                    var at = (((int)source.Y + y) * width + (int)source.X + x) * 2;
                    Assert.True(pixels[at] == 255 && pixels[at + 1] == (inside ? c : 0), $"'{c}' at {x},{y} of its quad reads grey {pixels[at]}, alpha {pixels[at + 1]}");
                }
            covered += (long)w * h * c;
        }
        using var mark = DrawnGlyphs.Draw(Size, [DrawnGlyphs.Missing]);
        var markInk = mark.Pixels(0).ToArray().Sum(a => (long)a);
        Assert.Equal(covered + markInk, pixels.Where((_, i) => i % 2 == 1).Sum(a => (long)a));
    }

    /// <summary>
    /// The top-left corner of each glyph's quad along a line drawn from the origin: the pen the shaper gave, plus the
    /// glyph's offset (1 right, and 2 below the baseline, which lies 0.8 of the size below the line's top: 32), less the
    /// padding drawn around it (4), all scaled from the atlas's size to the size drawn.
    /// </summary>
    [Theory]
    [InlineData("a glyph alone", "A", "0", "0", Size, "-3,30")]
    [InlineData("one after another at the shaper's pens", "AbA", "0 0.25 0.5", "0 0 0", Size, "-3,30 7,30 17,30")]
    [InlineData("a space moves the pen and draws nothing", "A A", "0 0.25 0.4", "0 0 0", Size, "-3,30 13,30")]
    [InlineData("a glyph the shaper raised (a mark on its letter) stands higher", "Ab", "0 0", "0 0.1", Size, "-3,30 -3,26")]
    [InlineData("twice as big, twice as far", "AbA", "0 0.25 0.5", "0 0 0", 2 * Size, "-6,60 14,60 34,60")]
    public void A_line_places_each_glyph_where_the_shaper_put_it(string what, string line, string pens, string rises, float size, string corners)
    {
        var (font, _) = Load();

        var quads = Place(font, line, Floats(pens), size, Floats(rises));

        var placed = string.Join(' ', quads.Select(q => FormattableString.Invariant($"{q.Destination.X:0.##},{q.Destination.Y:0.##}")));
        Assert.True(corners == placed, $"{what}: {placed}");
        foreach (var quad in quads)
            Assert.Equal((quad.Source.Width * size / Size, quad.Source.Height * size / Size), (quad.Destination.Width, quad.Destination.Height));
    }

    [Fact]
    public void A_character_no_font_has_draws_the_game_own_mark_and_never_a_replacement_sign()
    {
        var (font, _) = Load();

        var run = font.Shape("A\U0001FAE8");

        Assert.Equal(2, run.Glyphs.Length);
        Assert.NotEqual(run.Glyphs[0].Key, run.Glyphs[1].Key);
        var quads = new GlyphQuad[2];
        Assert.Equal(2, font.Place(run, default, Size, quads));
        Assert.InRange(quads[1].Destination.Width, Size * 0.5f, Size);
    }

    private static float[] Floats(string text) => [.. text.Split(' ').Select(t => float.Parse(t, System.Globalization.CultureInfo.InvariantCulture))];
}
