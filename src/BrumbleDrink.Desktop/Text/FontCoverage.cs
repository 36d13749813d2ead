using System.Buffers.Binary;

namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// The characters a TrueType or OpenType file has glyphs for, read from its character map:
/// the game asks the font before loading a character, so a name never turns into boxes the font could draw.
/// </summary>
internal sealed class FontCoverage
{
    private readonly HashSet<int> _codepoints;

    private FontCoverage(HashSet<int> codepoints) => _codepoints = codepoints;

    public int Count => _codepoints.Count;

    /// <summary>The design units of one em (the font's size).</summary>
    public int UnitsPerEm { get; private init; } = 2048;

    /// <summary>How far the font's lines reach above and below the baseline, in design units (the rasteriser sizes a face by their sum).</summary>
    public int Ascent { get; private init; } = 1638;

    public int Descent { get; private init; } = -410;

    /// <summary>The glyphs are outlines the rasteriser can draw, not colour bitmaps (which would draw as nothing).</summary>
    public bool HasOutlines { get; private init; } = true;

    public bool Contains(int codepoint) => _codepoints.Contains(codepoint);

    /// <summary>Reads a font file's character map; throws <see cref="InvalidDataException"/> on a file that is not a usable font.</summary>
    public static FontCoverage Read(string path)
    {
        using var file = FontBytes.Read(path);
        return Parse(file.Span);
    }

    public static FontCoverage Parse(ReadOnlySpan<byte> font)
    {
        var cmap = FindTable(font, "cmap");
        var set = new HashSet<int>();
        var numTables = U16(cmap, 2);
        // The full Unicode map when there is one; the basic-plane map otherwise.
        int best = -1, bestRank = 0;
        for (var i = 0; i < numTables; i++)
        {
            var record = 4 + i * 8;
            var platform = U16(cmap, record);
            var encoding = U16(cmap, record + 2);
            var offset = (int)U32(cmap, record + 4);
            if (offset + 2 > cmap.Length)
                continue;
            var format = U16(cmap, offset);
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 3,
                (3, 1, 4) or (0, 3, 4) => 2,
                (0, _, 4) => 1,
                _ => 0,
            };
            if (rank > bestRank)
            {
                best = offset;
                bestRank = rank;
            }
        }
        if (best < 0)
            throw new InvalidDataException("the font has no Unicode character map");

        if (U16(cmap, best) == 12)
            ReadFormat12(cmap[best..], set);
        else
            ReadFormat4(cmap[best..], set);
        var head = TryTable(font, "head");
        var hhea = TryTable(font, "hhea");
        var unitsPerEm = head.Length >= 20 ? U16(head, 18) : 0;
        var ascent = hhea.Length >= 8 ? (short)U16(hhea, 4) : 0;
        var descent = hhea.Length >= 8 ? (short)U16(hhea, 6) : 0;
        return new FontCoverage(set)
        {
            UnitsPerEm = unitsPerEm is >= 16 and <= 16384 ? unitsPerEm : 2048,
            Ascent = ascent > 0 && ascent - descent > 0 ? ascent : 1638,
            Descent = ascent > 0 && ascent - descent > 0 ? descent : -410,
            HasOutlines = TryTable(font, "glyf").Length > 0 || TryTable(font, "CFF ").Length > 0,
        };
    }

    /// <summary>The table, or an empty span when the font has none (or a broken one).</summary>
    private static ReadOnlySpan<byte> TryTable(ReadOnlySpan<byte> font, string tag)
    {
        try
        {
            return FindTable(font, tag);
        }
        catch (InvalidDataException)
        {
            return [];
        }
    }

    private static ReadOnlySpan<byte> FindTable(ReadOnlySpan<byte> font, string tag)
    {
        if (font.Length < 12)
            throw new InvalidDataException("the file is too short to be a font");
        var version = U32(font, 0);
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) // 1.0, 'OTTO', 'true'
            throw new InvalidDataException("the file is not a TrueType or OpenType font");
        var numTables = U16(font, 4);
        for (var i = 0; i < numTables; i++)
        {
            var record = 12 + i * 16;
            if (record + 16 > font.Length)
                break;
            if (font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3])
            {
                var offset = (int)U32(font, record + 8);
                var length = (int)U32(font, record + 12);
                if (offset < 0 || length < 4 || (long)offset + length > font.Length)
                    throw new InvalidDataException($"the font's '{tag}' table is cut short");
                return font.Slice(offset, length);
            }
        }
        throw new InvalidDataException($"the font has no '{tag}' table");
    }

    private static void ReadFormat4(ReadOnlySpan<byte> t, HashSet<int> set)
    {
        var segments = U16(t, 6) / 2;
        var ends = 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(t, ends + s * 2), start = U16(t, starts + s * 2);
            var delta = (short)U16(t, deltas + s * 2);
            var rangeAt = rangeOffsets + s * 2;
            int range = U16(t, rangeAt);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0)
                    glyph = (c + delta) & 0xFFFF;
                else
                {
                    var at = rangeAt + range + 2 * (c - start);
                    if (at + 2 > t.Length)
                        break;
                    glyph = U16(t, at);
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    set.Add(c);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> t, HashSet<int> set)
    {
        var groups = (int)U32(t, 12);
        for (var g = 0; g < groups; g++)
        {
            var at = 16 + g * 12;
            if (at + 12 > t.Length)
                break;
            var start = (int)U32(t, at);
            var end = (int)Math.Min(U32(t, at + 4), 0x10FFFF);
            var glyph = U32(t, at + 8);
            for (var c = start; c <= end; c++)
                if (glyph + (uint)(c - start) != 0)
                    set.Add(c);
        }
    }

    private static ushort U16(ReadOnlySpan<byte> b, int at) =>
        at >= 0 && at + 2L <= b.Length ? BinaryPrimitives.ReadUInt16BigEndian(b[at..]) : throw new InvalidDataException("the font's character map is cut short");

    private static uint U32(ReadOnlySpan<byte> b, int at) =>
        at >= 0 && at + 4L <= b.Length ? BinaryPrimitives.ReadUInt32BigEndian(b[at..]) : throw new InvalidDataException("the font's character map is cut short");
}
