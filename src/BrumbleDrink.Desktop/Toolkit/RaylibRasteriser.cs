using BrumbleDrink.Desktop.Text;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>Glyphs rasterised by raylib's font loader, which needs no window and runs on any thread.</summary>
internal sealed unsafe class RaylibRasteriser : IRasteriser
{
    public GlyphBitmaps? Rasterise(FontBytes file, ReadOnlySpan<int> codepoints, int size)
    {
        GlyphInfo* loaded;
        fixed (int* asked = codepoints)
            loaded = Raylib.LoadFontData(file.Data, file.Length, size, asked, codepoints.Length, FontType.Default);
        if (loaded == null)
            return null;
        try
        {
            long bytes = 0;
            for (var i = 0; i < codepoints.Length; i++)
                if (Bitmap(loaded[i].Image) is { } bitmap)
                    bytes += (long)bitmap.Width * bitmap.Height;
            var bitmaps = new GlyphBitmaps(codepoints.Length, bytes);
            for (var i = 0; i < codepoints.Length; i++)
            {
                var glyph = loaded[i];
                var (w, h) = Bitmap(glyph.Image) ?? (0, 0);
                bitmaps.Set(i, glyph.Value, glyph.OffsetX, glyph.OffsetY, glyph.AdvanceX, w, h, new ReadOnlySpan<byte>(glyph.Image.Data, w * h));
            }
            return bitmaps;
        }
        finally
        {
            Raylib.UnloadFontData(loaded, codepoints.Length);
        }
    }

    /// <summary>The size of a glyph's bitmap, or null for a glyph with none (a space) or in another pixel format.</summary>
    private static (int Width, int Height)? Bitmap(Image image) =>
        image.Data == null || image.Format != PixelFormat.UncompressedGrayscale ? null : (image.Width, image.Height);
}
