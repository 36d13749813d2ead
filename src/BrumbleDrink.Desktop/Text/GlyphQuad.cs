using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Text;

/// <summary>One glyph of a line as drawn: the part of the face's atlas it takes, stretched over its place in the pixels painted.</summary>
internal readonly record struct GlyphQuad(Rect Source, Rect Destination);
