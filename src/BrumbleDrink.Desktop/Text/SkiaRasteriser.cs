/*
 * Turns a run of glyph indices into bitmaps in two passes over the same glyphs. The first measures
 * them with Skia and settles each one's pixel box, so that the bitmap store can be created with
 * the total pixel count. The second reserves each glyph's room in that store and has Skia draw
 * straight into it. In a colour font the pixels are then converted from premultiplied to straight
 * alpha, in place.
 */
using SkiaSharp;

namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// Glyphs drawn by Skia, by glyph index: the colour glyphs of emoji fonts (bitmaps and colour layers alike) and the
/// glyphs of fonts made of bitmaps alone. Skia reads a font's tables as untrusted data, so no file can bring the game down here.
/// </summary>
internal sealed class SkiaRasteriser : IRasteriser
{
    /// <summary>The most room a glyph takes, in ems each way: a damaged file's glyph may claim to be any size.</summary>
    private const float LargestGlyph = 3;

    public GlyphBitmaps? Rasterise(FontFile file, ReadOnlySpan<ushort> glyphs, float emPixels)
    {
        if (file.Opened(f => SKTypeface.FromFile(f.Path, f.Index)) is not { } typeface || emPixels <= 0)
            return null;
        using var font = new SKFont(typeface, emPixels)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            EmbeddedBitmaps = true,
        };
        var widths = new float[glyphs.Length];
        var bounds = new SKRect[glyphs.Length];
        font.GetGlyphWidths(glyphs, widths, bounds, null);
        var limit = (int)MathF.Ceiling(emPixels * LargestGlyph);
        var boxes = new (int Left, int Top, int Width, int Height)[glyphs.Length];
        long pixels = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var b = bounds[i];
            // A skipped glyph keeps the default box of zeros, so the second pass still reserves
            // its entry and advance but draws nothing. One sum tests all four edges, since an
            // infinity or NaN in any of them carries through.
            if (b.IsEmpty || !float.IsFinite(b.Left + b.Top + b.Right + b.Bottom))
                continue;
            var left = Math.Clamp((int)MathF.Floor(b.Left) - 1, -limit, limit);
            var top = Math.Clamp((int)MathF.Floor(b.Top) - 1, -limit, limit);
            // The extra pixel on each side leaves room for smoothed edges: bounds from 0.3 to 7.2
            // give left -1 and width 8 + 1 + 1 = 10.
            var width = Math.Clamp((int)MathF.Ceiling(b.Right) + 1 - left, 0, limit);
            var height = Math.Clamp((int)MathF.Ceiling(b.Bottom) + 1 - top, 0, limit);
            boxes[i] = (left, top, width, height);
            pixels += (long)width * height;
        }
        var colour = file.IsColour;
        var bitmaps = new GlyphBitmaps(glyphs.Length, pixels, colour);
        try
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            Span<byte> id = stackalloc byte[2];
            for (var i = 0; i < glyphs.Length; i++)
            {
                var (left, top, width, height) = boxes[i];
                var advance = float.IsFinite(widths[i]) ? (int)MathF.Round(Math.Clamp(widths[i], 0, limit)) : 0;
                var room = bitmaps.Reserve(i, glyphs[i], left, top, advance, width, height);
                if (width == 0 || height == 0)
                    continue;
                Draw(font, paint, glyphs[i], left, top, width, height, colour, room, id);
            }
            return bitmaps;
        }
        catch
        {
            // The caller never receives the bitmaps when drawing throws, so they are released
            // here.
            bitmaps.Dispose();
            throw;
        }
    }

    private static unsafe void Draw(SKFont font, SKPaint paint, ushort glyph, int left, int top, int width, int height, bool colour, Span<byte> room, Span<byte> id)
    {
        var info = new SKImageInfo(width, height, colour ? SKColorType.Rgba8888 : SKColorType.Alpha8, SKAlphaType.Premul);
        // Skia writes through this raw pointer, so the room stays pinned until the canvas and
        // bitmap are disposed.
        fixed (byte* pixels = room)
        {
            using var bitmap = new SKBitmap();
            if (!bitmap.InstallPixels(info, (nint)pixels, info.RowBytes))
                return;
            using (var canvas = new SKCanvas(bitmap))
            {
                // Skia reads a glyph id as two bytes, low byte first on a little-endian machine:
                // 0x0123 becomes 0x23, 0x01.
                id[0] = (byte)glyph;
                id[1] = (byte)(glyph >> 8);
                // Offsetting the origin by the box's corner puts that corner at the bitmap's pixel
                // (0, 0).
                using var blob = SKTextBlob.Create(id, SKTextEncoding.GlyphId, font, new SKPoint(-left, -top));
                if (blob != null)
                    canvas.DrawText(blob, 0, 0, paint);
                canvas.Flush();
            }
        }
        if (colour)
            Unpremultiply(room);
    }

    /// <summary>Skia draws premultiplied colour; the atlas blends straight colour.</summary>
    private static void Unpremultiply(Span<byte> rgba)
    {
        for (var p = 0; p + 3 < rgba.Length; p += 4)
        {
            var a = rgba[p + 3];
            // Alpha 0 would divide by zero, and at 255 both forms are equal.
            if (a is 0 or 255)
                continue;
            // Red 64 at alpha 128 becomes 64 * 255 / 128 = 127; the cap stops a channel above its
            // alpha from wrapping round in the byte.
            rgba[p] = (byte)Math.Min(255, rgba[p] * 255 / a);
            rgba[p + 1] = (byte)Math.Min(255, rgba[p + 1] * 255 / a);
            rgba[p + 2] = (byte)Math.Min(255, rgba[p + 2] * 255 / a);
        }
    }
}
