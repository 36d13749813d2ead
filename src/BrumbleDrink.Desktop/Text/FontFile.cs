using System.Buffers.Binary;
using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbFont = HarfBuzzSharp.Font;

namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// One font file opened for shaping and for its outlines (HarfBuzz, which reads every table defensively), and for
/// whatever a rasteriser opens of it besides (Skia's typeface for a colour font). Opened once per face and kept while the
/// face lives; the file itself is mapped, not copied.
/// </summary>
internal sealed class FontFile : IDisposable
{
    private readonly Blob _blob;
    private readonly Face _face;
    private readonly HbFont _font;
    private readonly Lock _gate = new();
    private IDisposable? _opened;
    private bool _openedTried;

    private FontFile(string path, int index, Blob blob, Face face, HbFont font)
    {
        Path = path;
        Index = index;
        (_blob, _face, _font) = (blob, face, font);
        UnitsPerEm = Math.Clamp(face.UnitsPerEm, 16, 16384);
        var extents = font.TryGetHorizontalFontExtents(out var e) ? e : default;
        (Ascent, Descent) = extents.Ascender > 0 && extents.Ascender - extents.Descender > 0
            ? (extents.Ascender, extents.Descender)
            : (UnitsPerEm * 4 / 5, -UnitsPerEm / 5);
        var tables = face.Tables;
        IsColour = tables.Any(t => t == Tag.Parse("CBDT") || t == Tag.Parse("sbix") || t == Tag.Parse("COLR"));
        HasOutlines = tables.Any(t => t == Tag.Parse("glyf") || t == Tag.Parse("CFF ") || t == Tag.Parse("CFF2"));
    }

    public string Path { get; }

    /// <summary>The face's place in a collection (.ttc); 0 in a single font file.</summary>
    public int Index { get; }

    /// <summary>The design units of one em.</summary>
    public int UnitsPerEm { get; }

    /// <summary>How far the font's lines reach above (positive) and below (negative) the baseline, in design units.</summary>
    public int Ascent { get; }

    public int Descent { get; }

    /// <summary>The glyphs are colour bitmaps or colour layers (an emoji font): drawn in their own colours.</summary>
    public bool IsColour { get; }

    /// <summary>The glyphs have outlines (TrueType or CFF), rather than bitmaps alone.</summary>
    public bool HasOutlines { get; }

    /// <summary>The line, from the top of the ascent to the foot of the descent, in ems.</summary>
    public float LineEms => (Ascent - Descent) / (float)UnitsPerEm;

    /// <summary>
    /// Opens <paramref name="path"/>, or returns null when it is no font HarfBuzz and Skia can both read: a file cut
    /// short (a table reaching past its end), random bytes, a face without glyphs.
    /// </summary>
    public static FontFile? Open(string path, int index = 0)
    {
        if (!Whole(path))
            return null;
        Blob? blob = null;
        Face? face = null;
        try
        {
            blob = Blob.FromFile(path);
            blob.MakeImmutable();
            face = new Face(blob, index);
            if (face.GlyphCount <= 1)
                throw new InvalidDataException("no glyphs");
            var font = new HbFont(face);
            font.SetFunctionsOpenType();
            font.SetScale(face.UnitsPerEm, face.UnitsPerEm);
            return new FontFile(path, index, blob, face, font);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            face?.Dispose();
            blob?.Dispose();
            return null;
        }
    }

    /// <summary>
    /// Whether every table the file's directory lists lies inside the file: a cut or damaged file is refused here,
    /// before any library trusts its tables (a collection is checked by its first face's directory).
    /// </summary>
    public static bool Whole(string path)
    {
        try
        {
            using var handle = File.OpenHandle(path);
            var length = RandomAccess.GetLength(handle);
            Span<byte> head = stackalloc byte[12];
            if (length < 12 || RandomAccess.Read(handle, head, 0) < 12)
                return false;
            long directory = 0;
            if (BinaryPrimitives.ReadUInt32BigEndian(head) == 0x74746366) // 'ttcf'
            {
                Span<byte> first = stackalloc byte[4];
                if (RandomAccess.Read(handle, first, 12) < 4)
                    return false;
                directory = BinaryPrimitives.ReadUInt32BigEndian(first);
                if (directory + 12 > length || RandomAccess.Read(handle, head, directory) < 12)
                    return false;
            }
            if (BinaryPrimitives.ReadUInt32BigEndian(head) is not (0x00010000 or 0x4F54544F or 0x74727565)) // 1.0, 'OTTO', 'true'
                return false;
            var count = BinaryPrimitives.ReadUInt16BigEndian(head[4..]);
            if (count == 0 || directory + 12 + count * 16L > length)
                return false;
            var records = new byte[count * 16];
            if (RandomAccess.Read(handle, records, directory + 12) < records.Length)
                return false;
            for (var i = 0; i < count; i++)
            {
                var offset = BinaryPrimitives.ReadUInt32BigEndian(records.AsSpan(i * 16 + 8));
                var size = BinaryPrimitives.ReadUInt32BigEndian(records.AsSpan(i * 16 + 12));
                if ((long)offset + size > length)
                    return false;
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The glyph the character map gives <paramref name="codepoint"/>, or 0 when the file lacks it.</summary>
    public uint Glyph(int codepoint) => _font.TryGetNominalGlyph(codepoint, out var glyph) ? glyph : 0;

    public bool Has(int codepoint) => Glyph(codepoint) != 0;

    /// <summary>The glyph's name in the file, or null where the file names none.</summary>
    public string? GlyphName(uint glyph) => _font.TryGetGlyphName(glyph, out var name) && name.Length > 0 ? name : null;

    /// <summary>
    /// Shapes <paramref name="text"/>[<paramref name="start"/>..+<paramref name="length"/>] in one direction, the text
    /// around it given as context (Arabic letters join across a change of font); fills <paramref name="into"/> with glyphs
    /// and their positions in design units, clusters as indices into <paramref name="text"/>.
    /// </summary>
    public void Shape(string text, int start, int length, bool rightToLeft, HbBuffer into)
    {
        into.ClearContents();
        into.AddUtf16(text, start, length);
        into.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        into.ClusterLevel = ClusterLevel.MonotoneCharacters;
        into.GuessSegmentProperties();
        lock (_gate)
            _font.Shape(into);
    }

    /// <summary>The advance of <paramref name="glyph"/> in design units.</summary>
    public int Advance(uint glyph)
    {
        lock (_gate)
            return _font.GetHorizontalGlyphAdvance(glyph);
    }

    /// <summary>Has HarfBuzz trace the outline of <paramref name="glyph"/>, in design units with y up, through <paramref name="pen"/>.</summary>
    public void Trace(uint glyph, Outline pen)
    {
        lock (_gate)
            pen.Trace(_font.Handle, glyph);
    }

    /// <summary>
    /// What a rasteriser opened of the file for itself (Skia's typeface), opened by <paramref name="open"/> on first use
    /// and let go with the file; null when it could not be opened.
    /// </summary>
    public T? Opened<T>(Func<FontFile, T?> open) where T : class, IDisposable
    {
        lock (_gate)
        {
            if (!_openedTried)
            {
                _openedTried = true;
                _opened = open(this);
            }
            return _opened as T;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _opened?.Dispose();
            _opened = null;
            _openedTried = true;
        }
        _font.Dispose();
        _face.Dispose();
        _blob.Dispose();
    }
}
