using System.Runtime.InteropServices;

namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// A font's atlas before it reaches the graphics driver: white letters whose shapes lie in the alpha channel, two
/// bytes a pixel (grey, alpha), or colour glyphs at four (red, green, blue, alpha), row after row from the top, in native
/// memory given back on <see cref="Dispose"/> (an atlas is hundreds of kilobytes, which in the managed heap only a full
/// collection would free).
/// </summary>
internal sealed unsafe class AtlasImage : IDisposable
{
    public AtlasImage(int width, int height, int size, int padding, AtlasGlyph[] glyphs, int channels = 2)
    {
        Channels = channels;
        Width = width;
        Height = height;
        Size = size;
        Padding = padding;
        Glyphs = glyphs;
        Pixels = (byte*)NativeMemory.Alloc((nuint)width * (nuint)height * (nuint)channels);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Bytes a pixel: 2 for white letters (grey, alpha), 4 for colour glyphs.</summary>
    public int Channels { get; }

    /// <summary>The pixel size the glyphs were rasterised at.</summary>
    public int Size { get; }

    /// <summary>Clear pixels around each glyph's bitmap.</summary>
    public int Padding { get; }

    public AtlasGlyph[] Glyphs { get; }

    /// <summary>The pixels, <see cref="Width"/> by <see cref="Height"/>, <see cref="Channels"/> bytes each.</summary>
    public byte* Pixels { get; private set; }

    /// <summary>The same pixels, to be read or written in place.</summary>
    public Span<byte> Span => new(Pixels, Width * Height * Channels);

    public void Dispose()
    {
        NativeMemory.Free(Pixels);
        Pixels = null;
    }
}
