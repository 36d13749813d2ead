namespace BrumbleDrink.Ui;

/// <summary>A rectangle in canvas units.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;

    public bool Contains(float x, float y) => x >= X && x < Right && y >= Y && y < Bottom;

    /// <summary>The rectangle shrunk by <paramref name="margin"/> on every side.</summary>
    public Rect Inset(float margin) => new(X + margin, Y + margin, Math.Max(0, Width - 2 * margin), Math.Max(0, Height - 2 * margin));
}
