using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Support;

/// <summary>Every text element is 0.6 em wide: easy to reason about, like a monospaced face (at size 50 a box 300 wide holds 10).</summary>
public sealed class Monospace : ITextMeasure
{
    public float Width(string text, float size) => new System.Globalization.StringInfo(text).LengthInTextElements * 0.6f * size;
}
