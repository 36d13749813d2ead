using System.Globalization;
using BrumbleDrink.Desktop.Text;
using SkiaSharp;

namespace BrumbleDrink.Tests.Desktop.Text;

/// <summary>Glyphs filled from their outlines: each pixel as much ink as the shape covers of it, holes clear, and letters as Skia fills them.</summary>
public sealed class OutlineRasteriserTests
{
    private const string Sans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string Display = "/usr/share/fonts/opentype/league-spartan/LeagueSpartan-Bold.otf";

    /// <summary>
    /// Shapes in an 8 by 8 box, each contour a list of corners ("x,y" in pixels, y down) closed back to its first, and
    /// pixels ("x,y=ink") with the coverage they must take, give or take a rounding.
    /// </summary>
    [Theory]
    [InlineData("a square covers its pixels wholly and nothing beyond", "2,2 6,2 6,6 2,6", "3,3=255 5,5=255 1,1=0 6,6=0 7,3=0")]
    [InlineData("a hole wound the other way stays clear", "1,1 7,1 7,7 1,7|3,3 3,5 5,5 5,3", "2,2=255 6,6=255 3,3=0 4,4=0")]
    [InlineData("two squares wound alike overlap at full ink, never more", "1,1 5,1 5,5 1,5|3,3 7,3 7,7 3,7", "4,4=255 2,2=255 6,6=255 6,1=0")]
    [InlineData("an edge through the middle of a pixel half covers it", "2,2 4.5,2 4.5,6 2,6", "4,3=128 3,3=255 5,3=0")]
    [InlineData("a diagonal edge through a pixel's corners covers half of it", "0,0 8,0 0,8", "3,4=128 2,4=255 4,4=0")]
    [InlineData("a sliver a quarter of a pixel wide covers a quarter", "2,2 2.25,2 2.25,6 2,6", "2,3=64 1,3=0 3,3=0")]
    [InlineData("a shape wound either way fills the same", "2,2 2,6 6,6 6,2", "3,3=255 1,1=0")]
    public void A_pixel_takes_the_share_of_it_the_shape_covers(string what, string contours, string expected)
    {
        var lines = new List<float>();
        foreach (var contour in contours.Split('|'))
        {
            var corners = contour.Split(' ').Select(Point).ToArray();
            for (var i = 0; i < corners.Length; i++)
                lines.AddRange([corners[i].X, corners[i].Y, corners[(i + 1) % corners.Length].X, corners[(i + 1) % corners.Length].Y]);
        }
        var pixels = new byte[64];
        var cover = Array.Empty<float>();

        OutlineRasteriser.Fill(lines.ToArray(), 8, 8, pixels, ref cover);

        foreach (var check in expected.Split(' '))
        {
            var (at, ink) = (Point(check.Split('=')[0]), int.Parse(check.Split('=')[1], CultureInfo.InvariantCulture));
            Assert.True(Math.Abs(pixels[(int)at.Y * 8 + (int)at.X] - ink) <= 1, $"{what}: pixel {at} has {pixels[(int)at.Y * 8 + (int)at.X]}, not {ink}");
        }
    }

    /// <summary>
    /// TrueType letters of quadratic curves, and the display face's of cubic ones, against Skia filling the same glyphs'
    /// outlines as paths (its text drawing lifts the edges of light letters, which the game's atlas leaves to the blend).
    /// </summary>
    [Theory]
    [InlineData(Sans, 48, "agQ@ßΩ")]
    [InlineData(Display, 48, "SR&%gé")]
    public void Letters_fill_as_skia_fills_their_outlines(string path, int emPixels, string letters)
    {
        Assert.True(File.Exists(path), $"{path} is missing: .ci/run installs it");
        using var file = FontFile.Open(path)!;
        var glyphs = letters.Select(c => (ushort)file.Glyph(c)).ToArray();
        using var typeface = SKTypeface.FromFile(path);
        using var font = new SKFont(typeface, emPixels) { Hinting = SKFontHinting.None, Subpixel = true };
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };

        using var ours = new OutlineRasteriser().Rasterise(file, glyphs, emPixels)!;

        for (var i = 0; i < glyphs.Length; i++)
        {
            var (_, left, top, _) = ours.Metrics(i);
            var (width, height) = ours.Size(i);
            using var skia = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(skia))
            using (var outline = font.GetGlyphPath(glyphs[i]))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Translate(-left, -top);
                canvas.DrawPath(outline, paint);
            }
            var (a, b) = (ours.Pixels(i).ToArray(), skia.GetPixelSpan().ToArray());
            var differing = a.Zip(b).Sum(p => Math.Abs(p.First - p.Second));
            var total = b.Sum(v => v);
            Assert.True(total > 0 && differing < total / 33, $"'{letters[i]}' at {emPixels} px differs from Skia's by {differing * 100.0 / total:0.0}% of its ink");
        }
    }

    /// <summary>Small letters, where every edge pixel counts: each pixel's ink is what sixteen by sixteen finer pixels of it average.</summary>
    [Theory]
    [InlineData(Sans, "agR@ß")]
    [InlineData(Display, "SR&%g")]
    public void A_small_letter_pixel_has_the_ink_of_the_finer_pixels_it_holds(string path, string letters)
    {
        const int fine = 16;
        using var file = FontFile.Open(path)!;
        foreach (var letter in letters)
        {
            var pen = new Outline();
            pen.Begin(14f / file.UnitsPerEm);
            file.Trace(file.Glyph(letter), pen);
            var (left, top, right, bottom) = pen.Bounds;
            var (width, height) = ((int)MathF.Ceiling(right - left) + 2, (int)MathF.Ceiling(bottom - top) + 2);
            pen.Place(1 - left, 1 - top, width, height);
            var (coarse, finer, cover) = (new byte[width * height], new byte[width * height * fine * fine], Array.Empty<float>());

            OutlineRasteriser.Fill(pen.Lines, width, height, coarse, ref cover);
            OutlineRasteriser.Fill(pen.Lines.ToArray().Select(v => v * fine).ToArray(), width * fine, height * fine, finer, ref cover);

            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                {
                    var sum = 0;
                    for (var fy = 0; fy < fine; fy++)
                        for (var fx = 0; fx < fine; fx++)
                            sum += finer[(y * fine + fy) * width * fine + x * fine + fx];
                    Assert.True(Math.Abs(sum / (fine * fine) - coarse[y * width + x]) <= 2, $"'{letter}' at {x},{y}: {coarse[y * width + x]}, finely {sum / (fine * fine)}");
                }
        }
    }

    private static (float X, float Y) Point(string text)
    {
        var parts = text.Split(',');
        return (float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
