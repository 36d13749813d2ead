using System.Runtime.InteropServices;

namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// Glyphs rasterised from one font file: each character's metrics and its coverage, one byte a pixel, row after
/// row from the top. The bitmaps lie in one block of native memory, given back on <see cref="Dispose"/>, once
/// they are packed into an atlas.
/// </summary>
internal sealed unsafe class GlyphBitmaps : IDisposable
{
    private readonly (int Codepoint, int OffsetX, int OffsetY, int Advance)[] _metrics;
    private readonly (long At, int Width, int Height)[] _bitmaps;
    private readonly long _capacity;
    private byte* _pixels;
    private long _used;

    /// <param name="count">The glyphs to come.</param>
    /// <param name="bytes">Their bitmaps' pixels together.</param>
    public GlyphBitmaps(int count, long bytes)
    {
        _metrics = new (int, int, int, int)[count];
        _bitmaps = new (long, int, int)[count];
        _capacity = bytes;
        _pixels = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, bytes));
    }

    public int Count => _metrics.Length;

    /// <summary>
    /// Fills glyph <paramref name="index"/>: its character, where its bitmap starts from the pen (right, and down from the
    /// line's top), how far the pen moves after it (0: by the bitmap's width), and its bitmap.
    /// </summary>
    public void Set(int index, int codepoint, int offsetX, int offsetY, int advance, int width, int height, ReadOnlySpan<byte> coverage)
    {
        var length = (long)width * height;
        if (width < 0 || height < 0 || coverage.Length < length || _used + length > _capacity)
            throw new ArgumentException("the bitmap does not fit what was set aside for it");
        coverage[..(int)length].CopyTo(new Span<byte>(_pixels + _used, (int)length));
        _metrics[index] = (codepoint, offsetX, offsetY, advance);
        _bitmaps[index] = (_used, width, height);
        _used += length;
    }

    public (int Codepoint, int OffsetX, int OffsetY, int Advance) Metrics(int index) => _metrics[index];

    public (int Width, int Height) Size(int index) => (_bitmaps[index].Width, _bitmaps[index].Height);

    public ReadOnlySpan<byte> Coverage(int index)
    {
        var (at, width, height) = _bitmaps[index];
        return new ReadOnlySpan<byte>(_pixels + at, width * height);
    }

    public void Dispose()
    {
        NativeMemory.Free(_pixels);
        _pixels = null;
    }
}
