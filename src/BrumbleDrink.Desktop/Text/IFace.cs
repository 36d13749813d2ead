using System.Numerics;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Text;

/// <summary>A face texts are laid out and drawn with: how a line shapes, how wide a text runs in it, and where each glyph lands.</summary>
internal interface IFace : ITextMeasure
{
    /// <summary>Counts the face's rebuilds: a layout made before a rebuild is stale.</summary>
    int Generation { get; }

    /// <summary>The line shaped: its glyphs in the order they are drawn, right-to-left runs turned round, and its width.</summary>
    GlyphRun Shape(string line);

    /// <summary>The texture the white letters of <see cref="Place"/> are drawn from.</summary>
    TextureHandle Atlas { get; }

    /// <summary>The texture the colour glyphs of <see cref="Place"/> are drawn from (none when the face has drawn no emoji).</summary>
    TextureHandle ColourAtlas { get; }

    /// <summary>
    /// Where the glyphs of <paramref name="run"/> land, its top-left corner at <paramref name="at"/>, <paramref name="size"/>
    /// pixels high: fills <paramref name="quads"/> (as long as the run's glyphs at least) and returns how many it filled,
    /// blank glyphs drawing nothing.
    /// </summary>
    int Place(GlyphRun run, Vector2 at, float size, Span<GlyphQuad> quads);
}
