namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// Fills glyphs from their outlines, which HarfBuzz traces from the font's tables (read as untrusted data): each pixel
/// takes the share of its square the shape covers, so edges are smooth at any size. A colour font's glyphs, and those of a
/// font with bitmaps alone, go to Skia, which is loaded only then: most games never show an emoji, and never load it.
/// </summary>
internal sealed class OutlineRasteriser : IRasteriser
{
    /// <summary>The most room a glyph takes, in ems each way: a damaged file's glyph may claim to be any size.</summary>
    private const float LargestGlyph = 3;

    private readonly Lazy<SkiaRasteriser> _pictures = new(() => new SkiaRasteriser());

    public GlyphBitmaps? Rasterise(FontFile file, ReadOnlySpan<ushort> glyphs, float emPixels)
    {
        if (file.IsColour || !file.HasOutlines)
            return _pictures.Value.Rasterise(file, glyphs, emPixels);
        if (emPixels <= 0 || !float.IsFinite(emPixels))
            return null;
        var scale = emPixels / file.UnitsPerEm;
        var limit = (int)MathF.Ceiling(emPixels * LargestGlyph);
        var outlines = new (float[] Lines, int Left, int Top, int Width, int Height, int Advance)[glyphs.Length];
        var pen = new Outline();
        long pixels = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            pen.Begin(scale);
            file.Trace(glyphs[i], pen);
            var advance = (int)MathF.Round(Math.Clamp(file.Advance(glyphs[i]) * scale, 0, limit));
            if (pen.Count == 0)
            {
                outlines[i] = ([], 0, 0, 0, 0, advance);
                continue;
            }
            // A pixel of air on each side, so the smoothed edge is never cut.
            var (l, t, r, b) = pen.Bounds;
            var left = Math.Clamp((int)MathF.Floor(l) - 1, -limit, limit);
            var top = Math.Clamp((int)MathF.Floor(t) - 1, -limit, limit);
            var width = Math.Clamp((int)MathF.Ceiling(r) + 1 - left, 0, limit);
            var height = Math.Clamp((int)MathF.Ceiling(b) + 1 - top, 0, limit);
            pen.Place(-left, -top, width, height);
            outlines[i] = (pen.Lines.ToArray(), left, top, width, height, advance);
            pixels += (long)width * height;
        }
        var bitmaps = new GlyphBitmaps(glyphs.Length, pixels);
        var cover = Array.Empty<float>();
        for (var i = 0; i < glyphs.Length; i++)
        {
            var (lines, left, top, width, height, advance) = outlines[i];
            var room = bitmaps.Reserve(i, glyphs[i], left, top, advance, width, height);
            if (width > 0 && height > 0)
                Fill(lines, width, height, room, ref cover);
        }
        return bitmaps;
    }

    /// <summary>
    /// Fills the shape of <paramref name="lines"/> (inside a box of <paramref name="width"/> by <paramref name="height"/>)
    /// into <paramref name="into"/>, one byte of coverage a pixel. Each line adds, to the pixels it crosses, the signed area
    /// it leaves to its right in each row; summed along the rows, those areas are the coverage of every pixel, inside the
    /// shape 1, outside 0 (holes wound the other way cancel out, overlapping parts are held at 1).
    /// </summary>
    public static void Fill(ReadOnlySpan<float> lines, int width, int height, Span<byte> into, ref float[] cover)
    {
        var length = width * height;
        if (cover.Length < length + 2)
            cover = new float[length + 2];
        var area = cover.AsSpan(0, length + 2);
        area.Clear();
        for (var i = 0; i + 3 < lines.Length; i += 4)
            Line(lines[i], lines[i + 1], lines[i + 2], lines[i + 3], width, height, area);
        var sum = 0f;
        for (var p = 0; p < length; p++)
        {
            sum += area[p];
            into[p] = (byte)MathF.Round(MathF.Min(1, MathF.Abs(sum)) * 255);
        }
    }

    /// <summary>Adds one line's areas, row by row (points lie inside the box).</summary>
    private static void Line(float x0, float y0, float x1, float y1, int width, int height, Span<float> area)
    {
        if (y0 == y1)
            return;
        var direction = 1f;
        if (y0 > y1)
        {
            (x0, y0, x1, y1) = (x1, y1, x0, y0);
            direction = -1;
        }
        var slope = (x1 - x0) / (y1 - y0);
        var x = x0;
        var last = Math.Min(height, (int)MathF.Ceiling(y1));
        for (var row = Math.Max(0, (int)y0); row < last; row++)
        {
            var start = row * width;
            var dy = MathF.Min(row + 1, y1) - MathF.Max(row, y0);
            var next = x + slope * dy;
            var d = dy * direction;
            var (left, right) = x < next ? (x, next) : (next, x);
            var leftFloor = MathF.Floor(left);
            var leftCell = (int)leftFloor;
            var rightCell = (int)MathF.Ceiling(right);
            if (rightCell <= leftCell + 1)
            {
                // Within one pixel: the part left of the line's middle stays in it, the rest carries to the next.
                var middle = 0.5f * (x + next) - leftFloor;
                area[start + leftCell] += d - d * middle;
                area[start + leftCell + 1] += d * middle;
            }
            else
            {
                // Across several pixels: the first and last take the triangles the line cuts off, those between a steady share.
                var step = 1 / (right - left);
                var leftPart = left - leftFloor;
                var first = 0.5f * step * (1 - leftPart) * (1 - leftPart);
                var rightPart = right - rightCell + 1;
                var end = 0.5f * step * rightPart * rightPart;
                area[start + leftCell] += d * first;
                if (rightCell == leftCell + 2)
                    area[start + leftCell + 1] += d * (1 - first - end);
                else
                {
                    var second = step * (1.5f - leftPart);
                    area[start + leftCell + 1] += d * (second - first);
                    for (var cell = leftCell + 2; cell < rightCell - 1; cell++)
                        area[start + cell] += d * step;
                    var before = second + (rightCell - leftCell - 3) * step;
                    area[start + rightCell - 1] += d * (1 - before - end);
                }
                area[start + rightCell] += d * end;
            }
            x = next;
        }
    }
}
