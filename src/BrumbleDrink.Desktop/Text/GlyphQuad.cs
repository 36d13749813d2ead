using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// One glyph of a line as drawn: the part of the face's atlas it takes (of its colour texture for a <see cref="Colour"/>
/// glyph, which keeps its own colours), stretched over its place in the pixels painted.
/// </summary>
internal readonly record struct GlyphQuad(Rect Source, Rect Destination, bool Colour = false);
