using System.Numerics;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Rendering;

/// <summary>
/// What the game draws on: shapes, text and painted pictures, in the pixels of the surface being painted
/// (a frame, a band of one, a picture's texture). The toolkit behind the window implements it; the
/// renderer and the pictures know nothing else of it.
/// </summary>
internal interface ISurface
{
    /// <summary>Fills the whole surface, whatever the clip.</summary>
    void Clear(Tint color);

    void Fill(Rect r, Tint color);

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    void Gradient(Rect r, Tint top, Tint bottom);

    void RoundRect(Rect r, float radius, Tint color);

    /// <summary>An outline of <paramref name="thickness"/> just outside <paramref name="r"/>, its corners rounded by <paramref name="radius"/> (square at 0).</summary>
    void RoundOutline(Rect r, float radius, float thickness, Tint color);

    void Line(Vector2 from, Vector2 to, float thickness, Tint color);

    void Circle(Vector2 centre, float radius, Tint color);

    void Ellipse(Vector2 centre, float radiusX, float radiusY, Tint color);

    /// <summary>The band between two circles of the same centre.</summary>
    void Ring(Vector2 centre, float inner, float outer, Tint color);

    /// <summary>A pie slice, angles in degrees clockwise from the right.</summary>
    void Sector(Vector2 centre, float radius, float from, float to, Tint color);

    /// <summary>A soft disc of <paramref name="color"/> at its centre, fading to nothing at <paramref name="radius"/>.</summary>
    void Glow(Vector2 centre, float radius, Tint color);

    void Triangle(Vector2 a, Vector2 b, Vector2 c, Tint color);

    /// <summary>
    /// A line the face shaped (<see cref="IFace.Shape"/>), its top-left corner at <paramref name="at"/>: each glyph
    /// <see cref="IFace.Place"/> gives, white letters from the face's <see cref="IFace.Atlas"/> multiplied by
    /// <paramref name="color"/>, colour glyphs from its <see cref="IFace.ColourAtlas"/> in their own colours.
    /// </summary>
    void Text(IFace font, GlyphRun line, Vector2 at, float size, Tint color);

    /// <summary>A picture the host painted (<see cref="ITextures.Paint"/>) stretched over <paramref name="r"/>, multiplied by <paramref name="tint"/>.</summary>
    void Picture(TextureHandle picture, Rect r, Tint tint);

    /// <summary>Limits drawing to <paramref name="r"/>, in whole pixels, until <see cref="Unclip"/>.</summary>
    void Clip(Rect r);

    void Unclip();
}
