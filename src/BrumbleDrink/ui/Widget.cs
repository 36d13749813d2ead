namespace BrumbleDrink.Ui;

/// <summary>Anything placed on a screen: it has a name, a place on the canvas and a parent panel.</summary>
public abstract class Widget
{
    protected Widget(string name) => Name = name;

    /// <summary>A name for tests and debugging (the screen description's name for the element).</summary>
    public string Name { get; }

    /// <summary>Where the element stands on the canvas, set by the screen's layout.</summary>
    public Rect Bounds { get; set; }

    /// <summary>The panel that holds this element, if any.</summary>
    public Panel? Parent { get; internal set; }

    /// <summary>Whether this element itself is shown (its parents may still hide it).</summary>
    public virtual bool Visible { get; set; } = true;

    /// <summary>Shown, and every panel above it shown too.</summary>
    public bool IsOnScreen
    {
        get
        {
            for (Widget? w = this; w != null; w = w.Parent)
                if (!w.Visible)
                    return false;
            return true;
        }
    }

    public override string ToString() => $"{GetType().Name} {Name}";
}
