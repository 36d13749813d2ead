using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Rendering;

/// <summary>
/// The frame the window shows, kept by the host between frames in the framebuffer's pixels, so that an
/// unchanged frame costs nothing and a changed one is repainted only where it changed, pixel for pixel, each
/// shape smoothing its own edges. Called on the window's thread.
/// </summary>
internal interface IFrame
{
    /// <summary>Framebuffer pixels per window unit: above 1 on a high-density screen.</summary>
    float Density { get; }

    /// <summary>Makes the frame <paramref name="width"/> by <paramref name="height"/> pixels, in place of the last one; its pixels are undefined until painted.</summary>
    void Resize(int width, int height);

    /// <summary>
    /// Repaints the frame's pixels inside <paramref name="area"/> (right and bottom excluded) from <paramref name="drawing"/>,
    /// recorded in the frame's pixels; the pixels outside keep what they had.
    /// </summary>
    void Repaint((int Left, int Top, int Right, int Bottom) area, DrawList drawing);

    /// <summary>The frame's pixels, four bytes a pixel (red, green, blue, alpha), into <paramref name="pixels"/>.</summary>
    void Read(Span<byte> pixels);

    /// <summary>
    /// Starts the window's picture with the frame, its top-left corner at (<paramref name="x"/>, <paramref name="y"/>) in
    /// framebuffer pixels, stretched over <paramref name="width"/> by <paramref name="height"/> when it is another size
    /// (a window being resized), and <paramref name="bars"/> over the rest of the window. <see cref="IHost.Present"/> puts it on screen.
    /// With <paramref name="changed"/> (the frame's pixels that differ from the frame shown last, as it was shown), the host
    /// may put only those on screen, the window keeping the rest.
    /// </summary>
    void Show(int x, int y, int width, int height, Tint bars, (int Left, int Top, int Right, int Bottom)? changed = null);
}
