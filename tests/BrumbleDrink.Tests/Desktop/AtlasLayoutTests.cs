using BrumbleDrink.Desktop.Text;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>The font atlas layout: every glyph, whatever its size, lands wholly inside the image, apart from the others.</summary>
public class AtlasLayoutTests
{
    private const int Padding = 4;

    public static TheoryData<string, (int Width, int Height)[]> Faces => new()
    {
        // The face that corrupted the heap: a space as tall as the font size and one empty glyph, in an image raylib made half as tall.
        { "a space and an empty glyph at 80 pixels", [(16, 80), (0, 0)] },
        { "three glyphs taller than the font size", [(40, 190), (12, 200), (60, 150)] },
        { "one glyph wider than the first guess", [(500, 40)] },
        { "no glyph at all", [] },
        { "a whole alphabet", [.. Enumerable.Range(0, 300).Select(i => (20 + i % 37, 60 + i % 23))] },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void Every_glyph_lies_inside_the_atlas_and_no_two_overlap(string face, (int Width, int Height)[] glyphs)
    {
        var (width, height, at) = AtlasLayout.Pack(glyphs, Padding);

        Assert.Equal(glyphs.Length, at.Length);
        var boxes = glyphs.Select((g, i) => (X: at[i].X - Padding, Y: at[i].Y - Padding, W: g.Width + 2 * Padding, H: g.Height + 2 * Padding)).ToList();
        foreach (var b in boxes)
            Assert.True(b.X >= 0 && b.Y >= 0 && b.X + b.W <= width && b.Y + b.H <= height, $"{face}: a glyph at {b} leaves the {width}x{height} atlas");
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].X < boxes[j].X + boxes[j].W && boxes[j].X < boxes[i].X + boxes[i].W
                    && boxes[i].Y < boxes[j].Y + boxes[j].H && boxes[j].Y < boxes[i].Y + boxes[i].H, $"{face}: glyphs {i} and {j} overlap");
        Assert.True((long)width * height <= 4L * Math.Max(64 * 64, boxes.Sum(b => (long)b.W * b.H)), $"{face}: a {width}x{height} atlas wastes most of its memory");
    }
}
