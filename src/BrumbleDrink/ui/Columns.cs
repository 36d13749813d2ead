namespace BrumbleDrink.Ui;

/// <summary>Panels side by side in both orientations, sharing the width (the first takes what the others leave), a gap apart.</summary>
public sealed class Columns : Panel
{
    private const float Gap = 32;

    private readonly float[] _shares;

    /// <param name="shares">The width share of each panel after the first, in order.</param>
    public Columns(string name, Panel[] panels, params float[] shares) : base(name)
    {
        if (shares.Length != panels.Length - 1)
            throw new ArgumentException("one share for each panel after the first", nameof(shares));
        _shares = shares;
        foreach (var panel in panels)
            Add(panel);
    }

    public override void ArrangeChildren()
    {
        var b = Bounds;
        var free = Math.Max(0, b.Width - Gap * (Children.Count - 1));
        var x = b.X;
        for (var i = 0; i < Children.Count; i++)
        {
            var width = free * (i == 0 ? 1 - _shares.Sum() : _shares[i - 1]);
            Children[i].Bounds = new Rect(x, b.Y, width, b.Height);
            Screen.Arrange(Children[i]);
            x += width + Gap;
        }
    }
}
