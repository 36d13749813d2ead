using BrumbleDrink.Desktop.Text;

namespace BrumbleDrink.Desktop.Rendering;

/// <summary>
/// The textures the host keeps for the game: pictures painted once and drawn many times, and the atlases
/// text is drawn from. Called on the window's thread, never while the frame or another texture is being painted.
/// </summary>
internal interface ITextures
{
    /// <summary>
    /// A picture of <paramref name="width"/> by <paramref name="height"/> painted pixels (the frame's painted pixels,
    /// see <see cref="IFrame.Fineness"/>), painted once by <paramref name="draw"/>, its corners cut round by
    /// <paramref name="corner"/> pixels. Drawn with <see cref="ISurface.Picture"/> over a rectangle of that size,
    /// it gives the pixels the drawing would have given there, as finely as the frame is painted.
    /// </summary>
    TextureHandle Paint(int width, int height, int corner, Action<ISurface> draw);

    /// <summary>A font's atlas made drawable, filtered when scaled; the image itself stays the caller's. None when the driver refused it.</summary>
    TextureHandle Upload(AtlasImage atlas);

    /// <summary>The host's own small bitmap font, for a system without any TrueType font; it is never released.</summary>
    GlyphAtlas BuiltInFont();

    /// <summary>Lets go of a texture; the handle names nothing afterwards.</summary>
    void Release(TextureHandle texture);
}
