namespace BrumbleDrink.Ui;

/// <summary>
/// A short label on a rounded surface (a card's stake) that stands in the middle of its row: a third of the
/// row or twice as wide as it is tall, whichever is wider, so a narrow row does not squeeze its text to the ends.
/// </summary>
public sealed class Pill(string name) : Panel(name)
{
    /// <summary>The least width of the surface, as a multiple of its height.</summary>
    private const float Aspect = 2f;

    public override void ArrangeChildren()
    {
        var b = Bounds;
        var width = Math.Min(b.Width, Math.Max(b.Width / 3, b.Height * Aspect));
        var surface = b with { X = b.X + (b.Width - width) / 2, Width = width };
        foreach (var child in Children)
        {
            child.Bounds = surface;
            Screen.Arrange(child);
        }
    }
}
