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

    private bool _visible = true;
    private Func<bool>? _shownWhile;

    /// <summary>
    /// Whether this element itself is shown (its parents may still hide it). An element tied to the game's state
    /// (<see cref="ShowWhile"/>) is shown while that state holds, or while it is shown by hand besides (a test that
    /// lays out every row); hiding it by hand leaves it to its state.
    /// </summary>
    public bool Visible
    {
        get => _visible || _shownWhile?.Invoke() == true;
        set => _visible = value;
    }

    /// <summary>
    /// Ties the element's showing to the game's state: from now on it is shown while <paramref name="shown"/> holds
    /// (a seat taken, the current language), and no operation of the game shows or hides it.
    /// </summary>
    public void ShowWhile(Func<bool> shown)
    {
        _shownWhile = shown;
        _visible = false;
    }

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
