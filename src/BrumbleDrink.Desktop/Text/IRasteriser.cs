namespace BrumbleDrink.Desktop.Text;

/// <summary>Turns a font file's characters into bitmaps, on any thread and without a window.</summary>
internal interface IRasteriser
{
    /// <summary>
    /// One glyph for each of <paramref name="codepoints"/>, in their order, from <paramref name="file"/> at
    /// <paramref name="size"/> pixels from the top of the font's ascent to the foot of its descent (a character the file
    /// lacks gets the file's own missing-glyph shape); null when the file cannot be read as a font.
    /// </summary>
    GlyphBitmaps? Rasterise(FontBytes file, ReadOnlySpan<int> codepoints, int size);
}
