/*
 * Forwards drawing calls to another surface unchanged while judging the first stroke that passes
 * through. The stroke methods report to First before forwarding, and First keeps the earliest
 * verdict. Clear, Fill and Gradient can report a cover; the other shapes report false. Opaque
 * starts out false, so it means something once the painting has begun.
 */
using System.Numerics;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>
/// Passes a picture's painting on to <paramref name="inner"/> and tells whether it begins with an opaque sky over the
/// whole picture (<paramref name="width"/> by <paramref name="height"/>): such a picture hides whatever is drawn under it.
/// </summary>
internal sealed class CoverCheck(ISurface inner, float width, float height) : ISurface
{
    /// <summary>
    /// Latches at the first stroke; from then on the verdict is settled.
    /// </summary>
    private bool _started;

    /// <summary>The first stroke covered the whole picture with opaque colour.</summary>
    public bool Opaque { get; private set; }

    /// <summary>
    /// An opaque full-size Fill that follows a Glow therefore leaves Opaque false, as the glow came
    /// first.
    /// </summary>
    private void First(bool covers)
    {
        if (!_started)
            Opaque = covers;
        _started = true;
    }

    /// <summary>
    /// Inclusive bounds let a larger rectangle count: for a 100 by 50 picture, one from -1 to 101
    /// and -1 to 51 covers it.
    /// </summary>
    private bool Whole(Rect r) => r.X <= 0 && r.Y <= 0 && r.Right >= width && r.Bottom >= height;

    public void Clear(Tint color)
    {
        // Clear takes no rectangle, so its colour's alpha decides alone.
        First(Rgba.Alpha(color) == 255);
        inner.Clear(color);
    }

    public void Fill(Rect r, Tint color)
    {
        First(Whole(r) && Rgba.Alpha(color) == 255);
        inner.Fill(r, color);
    }

    public void Gradient(Rect r, Tint top, Tint bottom)
    {
        // Both ends must be opaque, or part of the blend would let through what lies beneath.
        First(Whole(r) && Rgba.Alpha(top) == 255 && Rgba.Alpha(bottom) == 255);
        inner.Gradient(r, top, bottom);
    }

    public void RoundRect(Rect r, float radius, Tint color)
    {
        // Rounded corners leave gaps even at full size.
        First(false);
        inner.RoundRect(r, radius, color);
    }

    public void RoundOutline(Rect r, float radius, float thickness, Tint color)
    {
        First(false);
        inner.RoundOutline(r, radius, thickness, color);
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Tint color)
    {
        First(false);
        inner.Line(from, to, thickness, color);
    }

    public void Circle(Vector2 centre, float radius, Tint color)
    {
        First(false);
        inner.Circle(centre, radius, color);
    }

    public void Ellipse(Vector2 centre, float radiusX, float radiusY, Tint color)
    {
        First(false);
        inner.Ellipse(centre, radiusX, radiusY, color);
    }

    public void Ring(Vector2 centre, float hole, float outer, Tint color)
    {
        First(false);
        inner.Ring(centre, hole, outer, color);
    }

    public void Sector(Vector2 centre, float radius, float from, float to, Tint color)
    {
        First(false);
        inner.Sector(centre, radius, from, to, color);
    }

    public void Glow(Vector2 centre, float radius, Tint color)
    {
        First(false);
        inner.Glow(centre, radius, color);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Tint color)
    {
        First(false);
        inner.Triangle(a, b, c, color);
    }

    public void Text(IFace font, GlyphRun line, Vector2 at, float size, Tint color)
    {
        First(false);
        inner.Text(font, line, at, size, color);
    }

    public void Picture(TextureHandle picture, Rect r, Tint tint)
    {
        First(false);
        inner.Picture(picture, r, tint);
    }

    public void Clip(Rect r) => inner.Clip(r);

    public void Unclip() => inner.Unclip();
}
