namespace BrumbleDrink.Desktop.Text;

/// <summary>Turns a font file's glyphs into bitmaps, by glyph index, on any thread and without a window.</summary>
internal interface IRasteriser
{
    /// <summary>
    /// One bitmap for each of <paramref name="glyphs"/>, in their order, from <paramref name="file"/> at
    /// <paramref name="emPixels"/> pixels to the em, each placed from the pen on the baseline (its offset upwards is
    /// negative); colour glyphs in colour when the file has them. Null when the file cannot be drawn from.
    /// </summary>
    GlyphBitmaps? Rasterise(FontFile file, ReadOnlySpan<ushort> glyphs, float emPixels);
}
