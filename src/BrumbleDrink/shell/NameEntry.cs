namespace BrumbleDrink.Shell;

/// <summary>
/// A name field and the line under it, wherever players type a name: a name longer than
/// <see cref="PlayerNames.Length"/> characters is cut, an invisible one refused, one typed at a full table
/// kept waiting in the field, and the line says which. What the name then joins is its owner's business.
/// </summary>
public sealed class NameEntry
{
    /// <summary>The phrase of a name typed when every seat is taken.</summary>
    private const string TableFull = "TableFull";

    private readonly Func<bool> _tableIsFull;

    /// <summary>The phrase <see cref="Hint"/> shows, or null.</summary>
    private string? _hint;

    /// <param name="tableIsFull">Whether every seat is taken, asked each time a name is typed or taken.</param>
    public NameEntry(InputField field, TextLabel hint, Func<bool> tableIsFull)
    {
        Field = field;
        Hint = hint;
        _tableIsFull = tableIsFull;
    }

    /// <summary>The field; taking a name clears it.</summary>
    public InputField Field { get; set; }

    /// <summary>The line under the field that tells why a name was refused, cut or kept waiting; empty otherwise.</summary>
    public TextLabel Hint { get; }

    /// <summary>The field's text as last reported.</summary>
    public string Typed { get; set; } = "";

    /// <summary>
    /// The field reports a change of its text: a name that is too long is cut, and the field shows the cut;
    /// a name typed at a full table is told so; typing anything else clears the line.
    /// </summary>
    public void Input(string s)
    {
        s ??= "";
        if (s.Length > 0 && string.Equals(s, Typed, StringComparison.Ordinal))
            return; // the field echoing a cut it was just given
        var name = PlayerNames.Cut(s, out var cut);
        Typed = name;
        if (cut)
        {
            _hint = "NameCut";
            Field.Text = name;
        }
        else if (name.Length > 0)
            _hint = _tableIsFull() ? TableFull : null;
    }

    /// <summary>
    /// The name typed, taken out of the field to be seated; null when there is none, when it shows nothing
    /// (refused, and the field starts afresh) or when every seat is taken (it stays in the field). The line says why.
    /// </summary>
    public string? Take()
    {
        if (Typed.Length == 0)
            return null;
        if (!PlayerNames.IsVisible(Typed))
        {
            _hint = "NameInvisible";
            Field.Clear();
            Typed = "";
            return null;
        }
        if (_tableIsFull())
        {
            _hint = TableFull;
            return null;
        }
        var name = Typed;
        Field.Clear();
        _hint = null; // what it said was about the name now seated, not the empty field
        // A field that did not report its clearing must not let the same name fill every free seat.
        Typed = "";
        return name;
    }

    /// <summary>A seat was freed: a name kept waiting for one may go in now.</summary>
    public void SeatFreed()
    {
        if (_hint == TableFull)
            _hint = null;
    }

    /// <summary>The line says <paramref name="phrase"/> until the next name is typed.</summary>
    public void Tell(string phrase) => _hint = phrase;

    /// <summary>Empties the field and the line, for a field that opens afresh.</summary>
    public void Clear()
    {
        Field.Clear();
        Typed = "";
        _hint = null;
    }

    /// <summary>Writes the line in <paramref name="language"/>.</summary>
    public void Write(Phrases phrases, string language) =>
        Hint.Text = _hint == null ? "" : phrases.For(_hint, language) ?? "";
}
