namespace BrumbleDrink.Ui;

/// <summary>
/// The logical surface every screen is laid out on. A tall window gets the phone-like portrait
/// canvas; a wide one a landscape canvas that takes the window's shape from 4:3 to 21:9, so a laptop
/// or a TV shows the game edge to edge: 1280x720 at 16:9, widening to 1680x720 at 21:9, and growing
/// taller, up to 1280x960 at 4:3, for squarer windows, so every landscape layout keeps its width.
/// </summary>
public readonly record struct Canvas(float Width, float Height)
{
    /// <summary>The height of a landscape canvas from 16:9 to 21:9.</summary>
    public const float LandscapeHeight = 720;

    /// <summary>The width of a landscape canvas from 4:3 to 16:9.</summary>
    public const float LandscapeWidth = 1280;

    /// <summary>The widest landscape canvas (21:9); a wider window shows bars at the sides.</summary>
    public const float WidestLandscape = LandscapeHeight * 21 / 9;

    /// <summary>The tallest landscape canvas (4:3); a squarer window shows bars above and below.</summary>
    public const float TallestLandscape = LandscapeWidth * 3 / 4;

    /// <summary>The canvas of a tall window.</summary>
    public static readonly Canvas Portrait = new(720, 1280);

    /// <summary>The landscape canvas of a 16:9 window.</summary>
    public static readonly Canvas Landscape = new(LandscapeWidth, LandscapeHeight);

    public Orientation Orientation => Width > Height ? Orientation.Landscape : Orientation.Portrait;

    public Rect Bounds => new(0, 0, Width, Height);

    /// <summary>The canvas for a window of this size in pixels: portrait when taller than wide, landscape otherwise.</summary>
    public static Canvas For(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || windowHeight > windowWidth)
            return Portrait;
        var aspect = windowWidth / (float)windowHeight;
        return aspect >= LandscapeWidth / LandscapeHeight
            ? new Canvas(MathF.Round(Math.Min(LandscapeHeight * aspect, WidestLandscape)), LandscapeHeight)
            : new Canvas(LandscapeWidth, MathF.Round(Math.Min(LandscapeWidth / aspect, TallestLandscape)));
    }

    public override string ToString() => $"{Width:0}x{Height:0} {Orientation.ToString().ToLowerInvariant()}";
}
