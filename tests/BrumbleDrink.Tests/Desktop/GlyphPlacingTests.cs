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
    /// 3 plus 7, starting one pixel right of the pen and two below the line's top, the pen moving 10 after it ("W" moves by its
    /// width instead, as a rasteriser that gives no advance; a space has no bitmap and moves 6).
    /// </summary>
    private sealed class Stamps : IRasteriser
    {
        public static (int Width, int Height, int Advance) Of(int c) => c == ' ' ? (0, 0, 6) : (c % 5 + 2, c % 3 + 7, c == 'W' ? 0 : 10);

        public GlyphBitmaps Rasterise(FontBytes file, ReadOnlySpan<int> codepoints, int size)
        {
            var bitmaps = new GlyphBitmaps(codepoints.Length, codepoints.ToArray().Sum(c => (long)Of(c).Width * Of(c).Height));
            for (var i = 0; i < codepoints.Length; i++)
            {
                var (w, h, advance) = Of(codepoints[i]);
                bitmaps.Set(i, codepoints[i], 1, 2, advance, w, h, Enumerable.Repeat((byte)codepoints[i], w * h).ToArray());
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

    private static GlyphQuad[] Place(GameFont font, string line, float size, Vector2 at = default)
    {
        var codepoints = line.Select(c => (int)c).ToArray();
        var quads = new GlyphQuad[codepoints.Length];
        return quads[..font.Place(codepoints, at, size, quads)];
    }

    [Fact]
    public void Every_glyph_lies_in_the_atlas_where_its_quad_takes_it_and_the_rest_of_the_atlas_is_clear()
    {
        var (font, textures) = Load();
        var (width, _, pixels) = textures.Atlases[font.Atlas];
        var covered = 0L;

        foreach (var c in "AbgW?")
        {
            var source = Assert.Single(Place(font, c.ToString(), Size)).Source;
            var (w, h, _) = Stamps.Of(c);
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
        Assert.Equal(covered, pixels.Where((_, i) => i % 2 == 1).Sum(a => (long)a));
    }

    /// <summary>
    /// The top-left corner of each glyph's quad along a line drawn from the origin: the pen, plus the glyph's offset (1, 2),
    /// less the padding drawn around it (4), all scaled from the atlas's size to the size drawn.
    /// </summary>
    [Theory]
    [InlineData("a glyph alone", "A", Size, "-3,-2")]
    [InlineData("one after another by their advances", "AbA", Size, "-3,-2 7,-2 17,-2")]
    [InlineData("a space moves the pen and draws nothing", "A A", Size, "-3,-2 13,-2")]
    [InlineData("a glyph without an advance moves by its width", "WA", Size, "-3,-2 1,-2")]
    [InlineData("twice as big, twice as far", "AbA", 2 * Size, "-6,-4 14,-4 34,-4")]
    [InlineData("a character the atlas lacks takes the question mark's glyph", "Z", Size, "-3,-2")]
    public void A_line_places_each_glyph_after_the_last(string what, string line, float size, string corners)
    {
        var (font, _) = Load();

        var quads = Place(font, line, size);

        var placed = string.Join(' ', quads.Select(q => FormattableString.Invariant($"{q.Destination.X:0.##},{q.Destination.Y:0.##}")));
        Assert.True(corners == placed, $"{what}: {placed}");
        foreach (var quad in quads)
            Assert.Equal((quad.Source.Width * size / Size, quad.Source.Height * size / Size), (quad.Destination.Width, quad.Destination.Height));
    }
}
