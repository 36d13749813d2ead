namespace BrumbleDrink.Ui;

/// <summary>
/// A picture the game draws itself, known by name (the desktop host paints each name);
/// a picture is a value, so an image showing it can be compared in a test.
/// </summary>
public sealed record Picture(string Name)
{
    public override string ToString() => Name;
}
