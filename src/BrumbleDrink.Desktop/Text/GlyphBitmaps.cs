using System.Runtime.InteropServices;

namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// Glyphs rasterised from one font file: each glyph's metrics and its pixels, row after row from the top, in one block
/// of native memory given back on <see cref="Dispose"/>, once they are packed into an atlas. Pixels are one byte of
/// coverage, or four (red, green, blue, alpha, not premultiplied) for a colour font's glyphs.
/// </summary>
internal sealed unsafe class GlyphBitmaps : IDisposable
{
    private readonly (int Id, int OffsetX, int OffsetY, int Advance)[] _metrics;
    private readonly (long At, int Width, int Height)[] _bitmaps;
    private readonly long _capacity;
    private byte* _block;
    private long _used;

    /// <summary>Room for <paramref name="count"/> glyphs, <paramref name="pixels"/> pixels together, in colour or not.</summary>
    public GlyphBitmaps(int count, long pixels, bool colour = false)
    {
        (_metrics, _bitmaps) = (new (int, int, int, int)[count], new (long, int, int)[count]);
        Colour = colour;
        _capacity = pixels * BytesPerPixel;
        _block = (byte*)NativeMemory.AllocZeroed((nuint)Math.Max(1, _capacity));
    }

    public int Count => _metrics.Length;

    /// <summary>The glyphs are in colour: four bytes a pixel.</summary>
    public bool Colour { get; }

    public int BytesPerPixel => Colour ? 4 : 1;

    /// <summary>
    /// Sets aside glyph <paramref name="index"/>: its identity, where its bitmap starts from the pen (right, and down from
    /// wherever the pen's line is measured), how far the pen moves after it (0: by the bitmap's width), and room for its
    /// pixels, which the caller fills (cleared to start with).
    /// </summary>
    public Span<byte> Reserve(int index, int id, int offsetX, int offsetY, int advance, int width, int height)
    {
        var length = (long)Math.Max(0, width) * Math.Max(0, height) * BytesPerPixel;
        if (_block == null || width < 0 || height < 0 || _used + length > _capacity)
            throw new ArgumentException("the bitmap does not fit what was set aside for it");
        _metrics[index] = (id, offsetX, offsetY, advance);
        _bitmaps[index] = (_used, width, height);
        var room = new Span<byte>(_block + _used, (int)length);
        _used += length;
        return room;
    }

    /// <summary>Fills glyph <paramref name="index"/> as <see cref="Reserve"/> does, with a copy of <paramref name="pixels"/>.</summary>
    public void Set(int index, int id, int offsetX, int offsetY, int advance, int width, int height, ReadOnlySpan<byte> pixels)
    {
        var room = Reserve(index, id, offsetX, offsetY, advance, width, height);
        if (pixels.Length < room.Length)
            throw new ArgumentException("the bitmap is smaller than its size says");
        pixels[..room.Length].CopyTo(room);
    }

    public (int Id, int OffsetX, int OffsetY, int Advance) Metrics(int index) => _metrics[index];

    public (int Width, int Height) Size(int index) => (_bitmaps[index].Width, _bitmaps[index].Height);

    public ReadOnlySpan<byte> Pixels(int index)
    {
        var (at, width, height) = _bitmaps[index];
        return new ReadOnlySpan<byte>(_block + at, width * height * BytesPerPixel);
    }

    public void Dispose()
    {
        NativeMemory.Free(_block);
        _block = null;
        Array.Clear(_bitmaps);
    }
}
