namespace BrumbleDrink.Ui;

/// <summary>A rectangle in canvas units (the portrait canvas is <see cref="Canvas.Width"/> by <see cref="Canvas.Height"/>).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;

    public bool Contains(float x, float y) => x >= X && x < Right && y >= Y && y < Bottom;

    /// <summary>The rectangle shrunk by <paramref name="margin"/> on every side.</summary>
    public Rect Inset(float margin) => new(X + margin, Y + margin, Math.Max(0, Width - 2 * margin), Math.Max(0, Height - 2 * margin));
}

/// <summary>The logical size of the phone-like canvas every screen is laid out on.</summary>
public static class Canvas
{
    public const float Width = 720;
    public const float Height = 1280;
    public static readonly Rect Bounds = new(0, 0, Width, Height);
}
