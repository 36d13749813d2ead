namespace BrumbleDrink.Ui;

/// <summary>A single-line text field that reports every change of its text, its own clearing included.</summary>
public class InputField : Widget
{
    private string _text = "";

    public InputField(string name, TextLabel placeholder, Image? background = null) : base(name)
    {
        Placeholder = placeholder;
        Background = background ?? new Image(name + "Image");
        Background.CornerRadius = 24;
    }

    /// <summary>Told of every change of the text.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>The text typed so far.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(_text, value, StringComparison.Ordinal))
                return;
            _text = value;
            Changed?.Invoke(value);
        }
    }

    /// <summary>What the empty field shows, greyed (a label, so the language switch can write it).</summary>
    public TextLabel Placeholder { get; set; }

    /// <summary>The tinted surface of the field.</summary>
    public Image Background { get; }

    /// <summary>The field has the keyboard: typing goes into it.</summary>
    public bool Focused { get; set; }

    /// <summary>Empties the field; the change is reported like any other.</summary>
    public void Clear() => Text = "";

    /// <summary>
    /// The most characters (as seen) the owner keeps, or 0 for no bound. Typing passes on at most one more
    /// character, and characters a little longer than <see cref="GameText.ClusterUnits"/>, so the owner still
    /// sees what was over, and a pasted megabyte never becomes the field's text.
    /// </summary>
    public int Limit { get; set; }

    /// <summary>Types text at the end of the field.</summary>
    public void Type(string typed)
    {
        if (typed.Length == 0)
            return;
        Text = _text + (Limit > 0 ? GameText.Cut(typed, Limit + 1, out _, GameText.ClusterUnits + 2) : typed);
    }

    /// <summary>Removes the last character typed (a whole surrogate pair or combining sequence at once).</summary>
    public void Backspace()
    {
        if (_text.Length == 0)
            return;
        var info = new System.Globalization.StringInfo(_text);
        Text = info.LengthInTextElements <= 1 ? "" : info.SubstringByTextElements(0, info.LengthInTextElements - 1);
    }
}
