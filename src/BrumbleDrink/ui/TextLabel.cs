namespace BrumbleDrink.Ui;

/// <summary>How a label is set: its largest font size and its role on the screen.</summary>
public enum TextStyle
{
    /// <summary>The text of a card or rules screen: large, wrapped, centred.</summary>
    Body,
    /// <summary>The heading of a screen.</summary>
    Title,
    /// <summary>A short line under a heading.</summary>
    Subtitle,
    /// <summary>A button's caption.</summary>
    Caption,
    /// <summary>A big number or word, such as the countdown or the word to guess.</summary>
    Display,
    /// <summary>A small hint or warning.</summary>
    Note,
    /// <summary>The one thing a screen is about (the thing to mime): larger than anything beside it, in balanced lines.</summary>
    Hero,
    /// <summary>A player's name on a button of its own ("Who lost?"): large on a small table's big buttons, down to a caption's floor among eight long names.</summary>
    Name,
}

/// <summary>Where the lines of a label stand across its box.</summary>
public enum TextAlign
{
    Centre,
    /// <summary>Against the left edge (the names of a table).</summary>
    Start,
    /// <summary>Against the right edge (the numbers of a table).</summary>
    End,
}

/// <summary>A text on screen; line breaks ("\n") are kept, and the text reads back exactly as written.</summary>
public class TextLabel(string name, string text = "", TextStyle style = TextStyle.Body) : Widget(name)
{
    private string _text = text;

    /// <summary>The text shown; setting it bumps <see cref="Version"/> so a renderer can cache its layout.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (!string.Equals(_text, value, StringComparison.Ordinal))
            {
                _text = value;
                Version++;
            }
        }
    }

    /// <summary>Counts the changes of <see cref="Text"/>.</summary>
    public int Version { get; private set; }

    public TextStyle Style { get; set; } = style;

    /// <summary>Never wraps: shrinks to its floor on one line, then ends in an ellipsis (a name in a table).</summary>
    public bool OneLine { get; set; }

    /// <summary>Where the lines stand across the box: centred unless a table lines them up on an edge.</summary>
    public TextAlign Align { get; set; }

    /// <summary>Labels drawn at one size, the largest at which all of those on screen fit (the names of a grid), or null.</summary>
    public IReadOnlyList<TextLabel>? SizedWith { get; set; }

    /// <summary>The colour of the letters.</summary>
    public Tint Color { get; set; } = Tint.White;
}
