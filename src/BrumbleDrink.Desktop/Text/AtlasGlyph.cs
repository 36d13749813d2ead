namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// One glyph of a face's atlas: the face's key for it, where its bitmap lies in the atlas (<see cref="X"/> to
/// <see cref="Height"/>, the padding around it excluded; in the colour image for a <see cref="Colour"/> glyph), how far
/// from the pen its bitmap starts (down from the line's top), and how far the pen moves after it (0: by the bitmap's
/// width), all in the atlas's own pixels.
/// </summary>
internal readonly record struct AtlasGlyph(int Key, int OffsetX, int OffsetY, int Advance, float X, float Y, float Width, float Height, bool Colour = false);
