namespace BrumbleDrink.Desktop.Text;

/// <summary>One glyph of a shaped line: the face's key for it, and where its origin stands from the line's start, in font sizes.</summary>
internal readonly record struct ShapedGlyph(int Key, float X, float Y);

/// <summary>
/// A line of text as a face shaped it, in the order it is drawn from left to right: its glyphs (a letter with its
/// marks, a ligature, a whole emoji sequence each as the font gives them) and how far it runs, in font sizes
/// (multiplied by the size drawn, they give pixels). Made when the text changes, drawn every frame.
/// </summary>
internal sealed class GlyphRun(string text, ShapedGlyph[] glyphs, float width)
{
    /// <summary>The text shaped, as the layout gave it.</summary>
    public string Text { get; } = text;

    public ShapedGlyph[] Glyphs { get; } = glyphs;

    /// <summary>The pen's advance over the whole line, in font sizes.</summary>
    public float Width { get; } = width;

    public static GlyphRun Empty { get; } = new("", [], 0);
}
