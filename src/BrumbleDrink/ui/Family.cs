namespace BrumbleDrink.Ui;

/// <summary>The colour family that dresses a screen: its dark background and the green of its buttons.</summary>
public enum Family
{
    Blue,
    Purple,
    Red,
}
