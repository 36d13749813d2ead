using BrumbleDrink.Desktop.Text;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>The character-map reader the program uses to know which characters a font can draw.</summary>
public class FontCoverageTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    [Fact]
    public void The_map_of_a_real_font_holds_its_letters_and_not_what_it_lacks()
    {
        if (!File.Exists(DejaVu))
            return; // the font of the development machines; other systems are checked by --check-font

        var coverage = FontCoverage.Read(DejaVu);

        foreach (var c in "Aaé€Ωœ\u2026\uFFFD")
            Assert.True(coverage.Contains(c), $"U+{(int)c:X4} should be in DejaVu Sans");
        Assert.True(coverage.Contains(0x1F600), "DejaVu Sans has the grinning face in its full Unicode map");
        Assert.False(coverage.Contains(0x65E5), "DejaVu Sans has no CJK ideographs");
        Assert.False(coverage.Contains(0xE000), "private-use characters are not in the font");
    }

    [Fact]
    public void Segments_mapped_by_offset_and_by_delta_are_both_read()
    {
        // Two segments: 'A'..'C' by delta, 'x'..'z' through the glyph array with 'y' unmapped; then the closing 0xFFFF.
        var font = TrueTypeWithFormat4(
            [(0x41, 0x43, 5, null), (0x78, 0x7A, 0, [10, 0, 12]), (0xFFFF, 0xFFFF, 1, null)]);

        var coverage = FontCoverage.Parse(font);

        Assert.True(coverage.Contains('A') && coverage.Contains('C') && coverage.Contains('x') && coverage.Contains('z'));
        Assert.False(coverage.Contains('y'));
        Assert.False(coverage.Contains('D'));
        Assert.Equal(5, coverage.Count);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0, 0, 0, 0 })] // a collection ("ttcf")
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, (byte)'c', (byte)'m', (byte)'a', (byte)'p', 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 100 })]
    public void A_file_that_is_not_a_usable_font_is_refused_rather_than_read_past_its_end(byte[] file)
    {
        Assert.Throws<InvalidDataException>(() => FontCoverage.Parse(file));
    }

    /// <summary>A minimal font file: the table directory and a cmap with one format-4 subtable (Windows, Unicode BMP).</summary>
    private static byte[] TrueTypeWithFormat4((int Start, int End, int Delta, int[]? Glyphs)[] segments)
    {
        var n = segments.Length;
        var glyphArray = new List<int>();
        var rangeOffsets = new int[n];
        for (var i = 0; i < n; i++)
        {
            if (segments[i].Glyphs is not { } glyphs)
                continue;
            // from the segment's own idRangeOffset word to its first entry in the glyph array
            rangeOffsets[i] = 2 * (n - i) + 2 * glyphArray.Count;
            glyphArray.AddRange(glyphs);
        }
        var sub = new List<byte>();
        void U16(List<byte> b, int v) { b.Add((byte)(v >> 8)); b.Add((byte)v); }
        void U32(List<byte> b, int v) { U16(b, v >> 16); U16(b, v & 0xFFFF); }
        U16(sub, 4);
        U16(sub, 16 + 8 * n + 2 * glyphArray.Count);
        U16(sub, 0);
        U16(sub, 2 * n);
        U16(sub, 0); U16(sub, 0); U16(sub, 0);
        foreach (var s in segments) U16(sub, s.End);
        U16(sub, 0);
        foreach (var s in segments) U16(sub, s.Start);
        foreach (var s in segments) U16(sub, s.Delta & 0xFFFF);
        foreach (var r in rangeOffsets) U16(sub, r);
        foreach (var g in glyphArray) U16(sub, g);

        var cmap = new List<byte>();
        U16(cmap, 0);
        U16(cmap, 1);
        U16(cmap, 3); U16(cmap, 1); U32(cmap, 12);
        cmap.AddRange(sub);

        var file = new List<byte>();
        U32(file, 0x00010000);
        U16(file, 1); U16(file, 16); U16(file, 0); U16(file, 0);
        file.AddRange("cmap"u8.ToArray());
        U32(file, 0);
        U32(file, 28);
        U32(file, cmap.Count);
        file.AddRange(cmap);
        return file.ToArray();
    }
}
