namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// Where each glyph goes in a font atlas: rows of glyphs, each row as tall as its tallest glyph, in an
/// image sized from the glyphs themselves. (Raylib's own packer sizes the image from the font size alone,
/// and a face of a few glyphs taller than that size wrote past the end of the image.)
/// </summary>
internal static class AtlasLayout
{
    /// <summary>The widest atlas the game asks for; a texture wider than this could be refused by small drivers.</summary>
    public const int MaxWidth = 8192;

    /// <summary>
    /// Places glyphs of the given sizes with <paramref name="padding"/> pixels of air around each; returns the
    /// image size and each glyph's top-left corner. Every glyph lies wholly inside the image.
    /// </summary>
    public static (int Width, int Height, (int X, int Y)[] At) Pack(IReadOnlyList<(int Width, int Height)> glyphs, int padding)
    {
        long area = 0;
        var widest = 1;
        foreach (var (w, h) in glyphs)
        {
            area += (long)(Math.Max(0, w) + 2 * padding) * (Math.Max(0, h) + 2 * padding);
            widest = Math.Max(widest, Math.Max(0, w) + 2 * padding);
        }
        // A square-ish image: rows rarely fill to the edge, so a third more than the glyphs' own area.
        var width = 64;
        while (width < MaxWidth && ((long)width * width < area * 4 / 3 || width < widest))
            width *= 2;
        width = Math.Max(width, widest);

        var at = new (int X, int Y)[glyphs.Count];
        int x = 0, y = 0, row = 0;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var w = Math.Max(0, glyphs[i].Width) + 2 * padding;
            var h = Math.Max(0, glyphs[i].Height) + 2 * padding;
            if (x > 0 && x + w > width)
            {
                y += row;
                x = 0;
                row = 0;
            }
            at[i] = (x + padding, y + padding);
            x += w;
            row = Math.Max(row, h);
        }
        var height = Math.Max(1, y + row);
        return (width, (height + 3) / 4 * 4, at);
    }
}
