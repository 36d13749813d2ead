/*
 * Implements the drawing surface as a log, so tests can ask what was drawn, where and in which
 * order. Each shape is reduced to a bounding box and one colour, then appended to Calls through
 * Add. Picture is the exception: given a texture that KeptTextures knows as a layer, it copies in
 * that layer's calls instead.
 */
using System.Numerics;
using System.Text;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop.Drawing;

/// <summary>One thing drawn: its shape, where, in which colour (as stored on screen), and the text of a text.</summary>
public sealed record Drawn(string Shape, Rect Area, Tint Color, string? Text = null);

/// <summary>
/// A surface that draws nothing and remembers every call, in order, to be read by a test. A layer of
/// <paramref name="layers"/> drawn on it is remembered as the calls it holds, moved where it is drawn.
/// </summary>
internal sealed class RecordingSurface(KeptTextures? layers = null) : ISurface
{
    public List<Drawn> Calls { get; } = [];

    /// <summary>
    /// Packing and unpacking rounds the colour to its stored form, so tints that end up the same on
    /// screen compare equal.
    /// </summary>
    private void Add(string shape, Rect area, Tint color, string? text = null) => Calls.Add(new Drawn(shape, area, Rgba.Unpack(Rgba.Pack(color)), text));

    private static Rect Around(Vector2 centre, float radius) => new(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius);

    public void Clear(Tint color) => Add(nameof(Clear), default, color);

    public void Fill(Rect r, Tint color) => Add(nameof(Fill), r, color);

    /// <summary>
    /// Only the top colour is kept; a test cannot see the bottom one.
    /// </summary>
    public void Gradient(Rect r, Tint top, Tint bottom) => Add(nameof(Gradient), r, top);

    public void RoundRect(Rect r, float radius, Tint color) => Add(nameof(RoundRect), r, color);

    public void RoundOutline(Rect r, float radius, float thickness, Tint color) => Add(nameof(RoundOutline), r, color);

    /// <summary>
    /// Width and height are signed: a line drawn leftwards or upwards has a negative one.
    /// </summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Tint color) => Add(nameof(Line), new Rect(from.X, from.Y, to.X - from.X, to.Y - from.Y), color);

    public void Circle(Vector2 centre, float radius, Tint color) => Add(nameof(Circle), Around(centre, radius), color);

    public void Ellipse(Vector2 centre, float radiusX, float radiusY, Tint color) => Add(nameof(Ellipse), new Rect(centre.X - radiusX, centre.Y - radiusY, 2 * radiusX, 2 * radiusY), color);

    public void Ring(Vector2 centre, float inner, float outer, Tint color) => Add(nameof(Ring), Around(centre, outer), color);

    /// <summary>
    /// The box is that of the full circle, whatever the angles.
    /// </summary>
    public void Sector(Vector2 centre, float radius, float from, float to, Tint color) => Add(nameof(Sector), Around(centre, radius), color);

    public void Glow(Vector2 centre, float radius, Tint color) => Add(nameof(Glow), Around(centre, radius), color);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Tint color)
    {
        var (left, top) = (Math.Min(a.X, Math.Min(b.X, c.X)), Math.Min(a.Y, Math.Min(b.Y, c.Y)));
        Add(nameof(Triangle), new Rect(left, top, Math.Max(a.X, Math.Max(b.X, c.X)) - left, Math.Max(a.Y, Math.Max(b.Y, c.Y)) - top), color);
    }

    /// <summary>
    /// The run's width is for size 1, so it is scaled: three characters of 0.6 em at size 20 give
    /// 36.
    /// </summary>
    public void Text(IFace font, GlyphRun line, Vector2 at, float size, Tint color) =>
        Add(nameof(Text), new Rect(at.X, at.Y, line.Width * size, size), color, line.Text);

    public void Picture(TextureHandle picture, Rect r, Tint tint)
    {
        // Without layers, or for a texture that is not a held layer, the picture is logged as a
        // single call.
        if (layers?.Layered(picture) is not { } held)
        {
            Add(nameof(Picture), r, tint);
            return;
        }
        // A layer's calls are in its own pixels, so a shape at (10, 20) in a layer drawn at (300,
        // 0) is logged at (310, 20). Clear and Unclip carry no area and stay as they are. Colours
        // were already rounded when the layer was recorded, so Add is bypassed.
        foreach (var call in held)
            Calls.Add(call.Shape is "Clear" or "Unclip" ? call : call with { Area = call.Area with { X = call.Area.X + r.X, Y = call.Area.Y + r.Y } });
    }

    public void Clip(Rect r) => Add(nameof(Clip), r, default);

    public void Unclip() => Add(nameof(Unclip), default, default);
}
