using System.Numerics;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Text;

/// <summary>A face texts are laid out and drawn with: the characters it can draw, how wide a text runs in it, and where each glyph lands.</summary>
internal interface IFace : ITextMeasure
{
    /// <summary>Counts the face's rebuilds: a layout made before a rebuild is stale.</summary>
    int Generation { get; }

    /// <summary>The character as the face can draw it: itself, or the replacement.</summary>
    int Glyph(int codepoint);

    /// <summary>Replaces every character the face lacks; returns the same string when it has them all.</summary>
    string Drawable(string text);

    /// <summary>The texture the glyphs of <see cref="Place"/> are drawn from.</summary>
    TextureHandle Atlas { get; }

    /// <summary>
    /// Where the glyphs of a line of characters already passed through <see cref="Glyph"/> land, its top-left corner at
    /// <paramref name="at"/>, <paramref name="size"/> pixels high: fills <paramref name="quads"/> (as long as the line at
    /// least) and returns how many it filled, spaces drawing nothing.
    /// </summary>
    int Place(ReadOnlySpan<int> codepoints, Vector2 at, float size, Span<GlyphQuad> quads);
}
