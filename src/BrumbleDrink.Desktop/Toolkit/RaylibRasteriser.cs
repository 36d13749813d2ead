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
        // Lent, not copied: the start would otherwise hold every bitmap twice while the atlas is packed.
        var count = codepoints.Length;
        var bitmaps = new GlyphBitmaps(count, () => Raylib.UnloadFontData(loaded, count));
        for (var i = 0; i < count; i++)
        {
            var glyph = loaded[i];
            // A glyph without a bitmap (a space), or in another pixel format, takes no room.
            var image = glyph.Image;
            var drawn = image.Data != null && image.Format == PixelFormat.UncompressedGrayscale;
            bitmaps.Lend(i, glyph.Value, glyph.OffsetX, glyph.OffsetY, glyph.AdvanceX, drawn ? image.Width : 0, drawn ? image.Height : 0, drawn ? (byte*)image.Data : null);
        }
        return bitmaps;
    }
}
