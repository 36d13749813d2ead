namespace BrumbleDrink.Tests.Desktop;

/// <summary>
/// Writes a TrueType file of a few square glyphs, one per character asked for: the smallest font the
/// rasteriser accepts (head, hhea, maxp, hmtx, cmap, loca, glyf), to give the loader fonts no system ships.
/// </summary>
public static class TinyFont
{
    private const int UnitsPerEm = 1000;

    public static byte[] Build(IReadOnlyList<int> codepoints)
    {
        var sorted = codepoints.Distinct().Order().ToArray();
        var glyphCount = sorted.Length + 1; // glyph 0 is the empty .notdef

        var glyf = new List<byte>();
        var loca = new List<byte>();
        U32(loca, 0);
        U32(loca, 0); // .notdef has no outline
        for (var g = 1; g < glyphCount; g++)
        {
            // One closed square, 100 to 600 units, on the baseline: four on-curve points with word-sized deltas.
            U16(glyf, 1);
            U16(glyf, 100); U16(glyf, 0); U16(glyf, 600); U16(glyf, 500);
            U16(glyf, 3);
            U16(glyf, 0);
            glyf.AddRange([1, 1, 1, 1]);
            foreach (var dx in new[] { 100, 500, 0, -500 }) U16(glyf, dx & 0xFFFF);
            foreach (var dy in new[] { 0, 0, 500, 0 }) U16(glyf, dy & 0xFFFF);
            while (glyf.Count % 4 != 0) glyf.Add(0);
            U32(loca, glyf.Count);
        }

        var head = new List<byte>();
        U32(head, 0x00010000); U32(head, 0); U32(head, 0); U32(head, 0x5F0F3CF5);
        U16(head, 0); U16(head, UnitsPerEm);
        for (var i = 0; i < 16; i++) head.Add(0); // created, modified
        U16(head, 0); U16(head, 0); U16(head, 700); U16(head, 600);
        U16(head, 0); U16(head, 8); U16(head, 2);
        U16(head, 1); // long offsets in loca
        U16(head, 0);

        var hhea = new List<byte>();
        U32(hhea, 0x00010000);
        U16(hhea, 800); U16(hhea, -200 & 0xFFFF); U16(hhea, 0);
        U16(hhea, 700); U16(hhea, 0); U16(hhea, 0); U16(hhea, 600);
        U16(hhea, 1); U16(hhea, 0); U16(hhea, 0);
        for (var i = 0; i < 5; i++) U16(hhea, 0);
        U16(hhea, glyphCount);

        var maxp = new List<byte>();
        U32(maxp, 0x00005000);
        U16(maxp, glyphCount);

        var hmtx = new List<byte>();
        for (var g = 0; g < glyphCount; g++)
        {
            U16(hmtx, 700);
            U16(hmtx, 100);
        }

        // cmap: one format-4 segment per character, by delta, then the closing 0xFFFF segment.
        var segments = sorted.Where(c => c < 0xFFFF).Select((c, i) => (Start: c, Delta: (i + 1 - c) & 0xFFFF)).ToList();
        segments.Add((0xFFFF, 1));
        var n = segments.Count;
        var sub = new List<byte>();
        U16(sub, 4); U16(sub, 16 + 8 * n); U16(sub, 0);
        U16(sub, 2 * n); U16(sub, 0); U16(sub, 0); U16(sub, 0);
        foreach (var s in segments) U16(sub, s.Start);
        U16(sub, 0);
        foreach (var s in segments) U16(sub, s.Start);
        foreach (var s in segments) U16(sub, s.Delta);
        foreach (var _ in segments) U16(sub, 0);
        // and a format-12 map of every character, beyond the basic plane too.
        var full = new List<byte>();
        U16(full, 12); U16(full, 0); U32(full, 16 + 12 * sorted.Length); U32(full, 0); U32(full, sorted.Length);
        for (var i = 0; i < sorted.Length; i++)
        {
            U32(full, sorted[i]);
            U32(full, sorted[i]);
            U32(full, i + 1);
        }
        var cmap = new List<byte>();
        U16(cmap, 0); U16(cmap, 2);
        U16(cmap, 3); U16(cmap, 1); U32(cmap, 20);
        U16(cmap, 3); U16(cmap, 10); U32(cmap, 20 + sub.Count);
        cmap.AddRange(sub);
        cmap.AddRange(full);

        return Assemble([("cmap", cmap), ("glyf", glyf), ("head", head), ("hhea", hhea), ("hmtx", hmtx), ("loca", loca), ("maxp", maxp)]);
    }

    private static byte[] Assemble((string Tag, List<byte> Data)[] tables)
    {
        var file = new List<byte>();
        U32(file, 0x00010000);
        U16(file, tables.Length); U16(file, 64); U16(file, 2); U16(file, 16 * tables.Length - 64);
        var offset = 12 + 16 * tables.Length;
        foreach (var (tag, data) in tables)
        {
            file.AddRange(tag.Select(c => (byte)c));
            U32(file, 0);
            U32(file, offset);
            U32(file, data.Count);
            offset += (data.Count + 3) / 4 * 4;
        }
        foreach (var (_, data) in tables)
        {
            file.AddRange(data);
            while (file.Count % 4 != 0) file.Add(0);
        }
        return file.ToArray();
    }

    private static void U16(List<byte> b, int v)
    {
        b.Add((byte)(v >> 8));
        b.Add((byte)v);
    }

    private static void U32(List<byte> b, int v)
    {
        U16(b, (v >> 16) & 0xFFFF);
        U16(b, v & 0xFFFF);
    }
}
