using BrumbleDrink.Desktop.Text;

namespace BrumbleDrink.Desktop.Rendering;

/// <summary>
/// The textures the host keeps for the game: pictures painted once and drawn many times, and the atlases
/// text is drawn from. Called on the window's thread, never while the frame or another texture is being painted.
/// </summary>
internal interface ITextures
{
    /// <summary>
    /// A picture of <paramref name="width"/> by <paramref name="height"/> of the frame's pixels, painted once by
    /// <paramref name="draw"/> on a surface <paramref name="fineness"/> times finer each way (1: the picture's own pixels,
    /// each shape smoothing its edges; 2: twice as fine, hard-edged, halved as it is kept; 0.5: half as fine, smooth,
    /// for a picture without an edge of its own, kept small and filtered as it is drawn), its corners cut round by
    /// <paramref name="corner"/> pixels. Drawn with <see cref="ISurface.Picture"/> over a rectangle of that size, one texel
    /// to a pixel, it gives the pixels the drawing would have given there.
    /// </summary>
    TextureHandle Paint(int width, int height, int corner, float fineness, Action<ISurface> draw);

    /// <summary>A transparent texture of <paramref name="width"/> by <paramref name="height"/> pixels, painted by <see cref="Repaint"/>, drawn as a picture.</summary>
    TextureHandle Layer(int width, int height);

    /// <summary>
    /// Repaints the pixels of <paramref name="layer"/> inside <paramref name="area"/> (right and bottom excluded) from
    /// <paramref name="drawing"/>, recorded in the layer's pixels, as <see cref="IFrame.Repaint"/> does the frame's.
    /// </summary>
    void Repaint(TextureHandle layer, (int Left, int Top, int Right, int Bottom) area, DrawList drawing);

    /// <summary>A font's atlas made drawable, filtered when scaled; the image itself stays the caller's. None when the driver refused it.</summary>
    TextureHandle Upload(AtlasImage atlas);

    /// <summary>The host's own small bitmap font, for a system without any TrueType font; it is never released.</summary>
    GlyphAtlas BuiltInFont();

    /// <summary>Lets go of a texture; the handle names nothing afterwards.</summary>
    void Release(TextureHandle texture);
}
