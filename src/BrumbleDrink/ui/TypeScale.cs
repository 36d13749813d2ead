namespace BrumbleDrink.Ui;

/// <summary>The sizes a text may take, in canvas units: the size it is set at when it fits, and the floor it never shrinks below.</summary>
/// <param name="Largest">The size the text is drawn at when it fits its box.</param>
/// <param name="Floor">The smallest size it may shrink to; below it the text would no longer read across a room.</param>
/// <param name="Balanced">Lines of about the same length rather than a long line and a short one (headings, the word to guess).</param>
/// <param name="OneLine">One line at a smaller size beats two lines at a larger one, down to the floor (the word to guess).</param>
public readonly record struct TypeSize(float Largest, float Floor, bool Balanced = false, bool OneLine = false);

/// <summary>
/// The type of each style in each orientation. The landscape canvas is 720 units high, so at 1080
/// window lines a unit is 1.5 pixels: a card's sentence of at least 32 units reads at 48 pixels, a
/// heading at 64, the word to guess at 120, a caption at 40 and nothing under 28. The portrait canvas
/// is 1280 units high: at 960 window lines a card's sentence of 50 units reads at 37 pixels, its floor
/// of 30 units at 22, and the other floors keep the same share of the landscape ones (a caption, 19
/// units, lets two long names share a row of the roster). Both scale with the window's height, so a taller screen gets larger type.
/// </summary>
public static class TypeScale
{
    private static readonly Dictionary<(TextStyle, Orientation), TypeSize> Sizes = new()
    {
        [(TextStyle.Body, Orientation.Portrait)] = new(50, 30),
        [(TextStyle.Title, Orientation.Portrait)] = new(86, 40, Balanced: true),
        [(TextStyle.Subtitle, Orientation.Portrait)] = new(46, 40, Balanced: true),
        [(TextStyle.Caption, Orientation.Portrait)] = new(40, 19),
        [(TextStyle.Display, Orientation.Portrait)] = new(120, 74, Balanced: true, OneLine: true),
        [(TextStyle.Note, Orientation.Portrait)] = new(32, 18),
        [(TextStyle.Hero, Orientation.Portrait)] = new(132, 74, Balanced: true),
        [(TextStyle.Name, Orientation.Portrait)] = new(56, 19),

        [(TextStyle.Body, Orientation.Landscape)] = new(54, 32),
        [(TextStyle.Title, Orientation.Landscape)] = new(76, 43, Balanced: true),
        [(TextStyle.Subtitle, Orientation.Landscape)] = new(52, 43, Balanced: true),
        [(TextStyle.Caption, Orientation.Landscape)] = new(38, 27),
        [(TextStyle.Display, Orientation.Landscape)] = new(150, 80, Balanced: true, OneLine: true),
        [(TextStyle.Note, Orientation.Landscape)] = new(28, 19),
        [(TextStyle.Hero, Orientation.Landscape)] = new(150, 80, Balanced: true),
        [(TextStyle.Name, Orientation.Landscape)] = new(60, 27),
    };

    /// <summary>One step up the scale: the larger text a table can ask for in the settings.</summary>
    public const float Step = 1.2f;

    /// <summary>The sizes of <paramref name="style"/> on a canvas of <paramref name="orientation"/>.</summary>
    public static TypeSize For(TextStyle style, Orientation orientation) => Sizes[(style, orientation)];

    /// <summary>The sizes of <paramref name="style"/>, one <see cref="Step"/> up, floor included, when <paramref name="larger"/>.</summary>
    public static TypeSize For(TextStyle style, Orientation orientation, bool larger)
    {
        var type = For(style, orientation);
        return larger ? type with { Largest = MathF.Round(type.Largest * Step), Floor = MathF.Round(type.Floor * Step) } : type;
    }
}
