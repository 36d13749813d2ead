using System.Numerics;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop.Drawing;

/// <summary>A face that draws every character, each 0.6 em wide, and never rebuilds.</summary>
internal sealed class MonospaceFace : IFace
{
    private readonly Monospace _measure = new();

    public int Generation => 1;

    public float Width(string text, float size) => _measure.Width(text, size);

    /// <summary>Each character its own glyph, 0.6 em after the last.</summary>
    public GlyphRun Shape(string line) =>
        new(line, [.. line.EnumerateRunes().Select((rune, i) => new ShapedGlyph(rune.Value, i * 0.6f, 0))], _measure.Width(line, 1));

    /// <summary>It has no atlas: a test reads the characters from the surface's calls instead.</summary>
    public TextureHandle Atlas => default;

    public TextureHandle ColourAtlas => default;

    public int Place(GlyphRun run, Vector2 at, float size, Span<GlyphQuad> quads) => 0;
}

/// <summary>The same monospaced face for every style, so a test needs no font file and no graphics driver.</summary>
internal sealed class MonospaceFaces : IFaces
{
    private readonly MonospaceFace _face = new();

    public IFace Regular => _face;

    public IFace Poster => _face;

    public IFace For(TextStyle style) => _face;
}
