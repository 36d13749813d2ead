namespace BrumbleDrink.Ui;

/// <summary>
/// The logical surface every screen is laid out on. A tall window gets the phone-like portrait
/// canvas; a wide one gets a landscape canvas 720 units high whose width follows the window's shape
/// between 4:3 and 21:9, so a laptop or a TV shows the game edge to edge.
/// </summary>
public readonly record struct Canvas(float Width, float Height)
{
    /// <summary>The height of every landscape canvas.</summary>
    public const float LandscapeHeight = 720;

    /// <summary>The canvas of a tall window.</summary>
    public static readonly Canvas Portrait = new(720, 1280);

    /// <summary>The landscape canvas of a 16:9 window.</summary>
    public static readonly Canvas Landscape = new(1280, LandscapeHeight);

    /// <summary>The narrowest landscape canvas (4:3); a squarer window shows bars above and below.</summary>
    public const float NarrowestLandscape = LandscapeHeight * 4 / 3;

    /// <summary>The widest landscape canvas (21:9); a wider window shows bars at the sides.</summary>
    public const float WidestLandscape = LandscapeHeight * 21 / 9;

    public Orientation Orientation => Width > Height ? Orientation.Landscape : Orientation.Portrait;

    public Rect Bounds => new(0, 0, Width, Height);

    /// <summary>The canvas for a window of this size in pixels: portrait when taller than wide, landscape otherwise.</summary>
    public static Canvas For(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || windowHeight > windowWidth)
            return Portrait;
        var width = MathF.Round(Math.Clamp(LandscapeHeight * windowWidth / windowHeight, NarrowestLandscape, WidestLandscape));
        return new Canvas(width, LandscapeHeight);
    }

    public override string ToString() => $"{Width:0}x{Height:0} {Orientation.ToString().ToLowerInvariant()}";
}
