namespace BrumbleDrink.Ui;

/// <summary>A screen or a part of one, shown or hidden as a whole.</summary>
public class Panel(string name) : Widget(name)
{
    private readonly List<Widget> _children = [];

    /// <summary>What the panel holds, in drawing order.</summary>
    public IReadOnlyList<Widget> Children => _children;

    public void Show() => Visible = true;

    public void Hide() => Visible = false;

    /// <summary>Puts <paramref name="child"/> on this panel, above what is already there.</summary>
    public T Add<T>(T child) where T : Widget
    {
        child.Parent = this;
        _children.Add(child);
        return child;
    }

    /// <summary>Gives what the panel holds its place once the panel has its own: by default each covers the whole panel.</summary>
    public virtual void ArrangeChildren()
    {
        foreach (var child in _children)
        {
            child.Bounds = Bounds;
            Screen.Arrange(child);
        }
    }

    /// <summary>Every element below this panel, depth first, in drawing order.</summary>
    public IEnumerable<Widget> Descendants()
    {
        foreach (var child in _children)
        {
            yield return child;
            if (child is Panel panel)
                foreach (var inner in panel.Descendants())
                    yield return inner;
        }
    }
}
