namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// One character of a font's atlas: where its bitmap lies in the atlas (<see cref="X"/> to <see cref="Height"/>,
/// the padding around it excluded), how far from the pen its bitmap starts, and how far the pen moves after it
/// (0: by the bitmap's width), all in the atlas's own pixels.
/// </summary>
internal readonly record struct AtlasGlyph(int Codepoint, int OffsetX, int OffsetY, int Advance, float X, float Y, float Width, float Height);
