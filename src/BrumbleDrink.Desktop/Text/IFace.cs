using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Text;

/// <summary>A face texts are laid out and drawn with: the characters it can draw and how wide a text runs in it.</summary>
internal interface IFace : ITextMeasure
{
    /// <summary>Counts the face's rebuilds: a layout made before a rebuild is stale.</summary>
    int Generation { get; }

    /// <summary>The character as the face can draw it: itself, or the replacement.</summary>
    int Glyph(int codepoint);

    /// <summary>Replaces every character the face lacks; returns the same string when it has them all.</summary>
    string Drawable(string text);
}
