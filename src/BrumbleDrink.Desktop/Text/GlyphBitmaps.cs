using System.Runtime.InteropServices;

namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// Glyphs rasterised from one font file: each character's metrics and its coverage, one byte a pixel, row after
/// row from the top, in native memory given back on <see cref="Dispose"/>, once they are packed into an atlas.
/// The bitmaps are either copied into one block of the glyphs' own, or lent by the rasteriser, which is told to free them.
/// </summary>
internal sealed unsafe class GlyphBitmaps : IDisposable
{
    private readonly (int Codepoint, int OffsetX, int OffsetY, int Advance)[] _metrics;
    private readonly (nint At, int Width, int Height)[] _bitmaps;
    private readonly long _capacity;
    private readonly Action? _release;
    private byte* _block;
    private long _used;

    /// <summary>Room for <paramref name="count"/> glyphs whose bitmaps are copied in, <paramref name="bytes"/> of pixels together.</summary>
    public GlyphBitmaps(int count, long bytes)
    {
        (_metrics, _bitmaps) = (new (int, int, int, int)[count], new (nint, int, int)[count]);
        _capacity = bytes;
        _block = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, bytes));
    }

    /// <summary>Room for <paramref name="count"/> glyphs whose bitmaps are lent, and given back by <paramref name="release"/>.</summary>
    public GlyphBitmaps(int count, Action release)
    {
        (_metrics, _bitmaps) = (new (int, int, int, int)[count], new (nint, int, int)[count]);
        _release = release;
    }

    public int Count => _metrics.Length;

    /// <summary>
    /// Fills glyph <paramref name="index"/>, its bitmap copied: its character, where its bitmap starts from the pen (right,
    /// and down from the line's top), how far the pen moves after it (0: by the bitmap's width), and its bitmap.
    /// </summary>
    public void Set(int index, int codepoint, int offsetX, int offsetY, int advance, int width, int height, ReadOnlySpan<byte> coverage)
    {
        var length = (long)width * height;
        if (_block == null || width < 0 || height < 0 || coverage.Length < length || _used + length > _capacity)
            throw new ArgumentException("the bitmap does not fit what was set aside for it");
        coverage[..(int)length].CopyTo(new Span<byte>(_block + _used, (int)length));
        _metrics[index] = (codepoint, offsetX, offsetY, advance);
        _bitmaps[index] = ((nint)(_block + _used), width, height);
        _used += length;
    }

    /// <summary>Fills glyph <paramref name="index"/> as <see cref="Set"/> does, its bitmap lent: it must stay until the release.</summary>
    public void Lend(int index, int codepoint, int offsetX, int offsetY, int advance, int width, int height, byte* coverage)
    {
        if (_release == null || width < 0 || height < 0 || (coverage == null && width * height > 0))
            throw new ArgumentException("these glyphs take no lent bitmap");
        _metrics[index] = (codepoint, offsetX, offsetY, advance);
        _bitmaps[index] = ((nint)coverage, width, height);
    }

    public (int Codepoint, int OffsetX, int OffsetY, int Advance) Metrics(int index) => _metrics[index];

    public (int Width, int Height) Size(int index) => (_bitmaps[index].Width, _bitmaps[index].Height);

    public ReadOnlySpan<byte> Coverage(int index)
    {
        var (at, width, height) = _bitmaps[index];
        return new ReadOnlySpan<byte>((byte*)at, width * height);
    }

    public void Dispose()
    {
        NativeMemory.Free(_block);
        _block = null;
        _release?.Invoke();
        Array.Clear(_bitmaps);
    }
}
