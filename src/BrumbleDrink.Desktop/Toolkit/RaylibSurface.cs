using System.Numerics;
using System.Runtime.CompilerServices;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Ui;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>Draws with raylib's own shapes, hard-edged, straight into whatever raylib is drawing to: a lavish picture's strip, painted finely.</summary>
/// <param name="textures">Where the pictures and atlases the game names by handle are found.</param>
internal sealed class RaylibSurface(RaylibTextures textures) : ISurface
{
    /// <summary>Room for the glyphs of a long line; a longer one borrows more.</summary>
    private GlyphQuad[] _quads = new GlyphQuad[256];

    /// <summary>Runs the colour type's own start-up, off the window's thread.</summary>
    public static void Prepare() => RuntimeHelpers.RunClassConstructor(typeof(Color).TypeHandle);

    public static Color ToColor(Tint c) => new(Rgba.Byte(c.R), Rgba.Byte(c.G), Rgba.Byte(c.B), Rgba.Byte(c.A));

    public static Rectangle ToRectangle(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    public void Clear(Tint color) => Raylib.ClearBackground(ToColor(color));

    public void Fill(Rect r, Tint color) => Raylib.DrawRectangleRec(ToRectangle(r), ToColor(color));

    public void Gradient(Rect r, Tint top, Tint bottom)
    {
        var (first, second) = (ToColor(top), ToColor(bottom));
        Raylib.DrawRectangleGradientEx(ToRectangle(r), first, second, second, first);
    }

    public void RoundRect(Rect r, float radius, Tint color) =>
        Raylib.DrawRectangleRounded(ToRectangle(r), Roundness(r, radius), Segments(radius), ToColor(color));

    public void RoundOutline(Rect r, float radius, float thickness, Tint color)
    {
        if (radius <= 0)
        {
            var outer = new Rectangle(r.X - thickness, r.Y - thickness, r.Width + 2 * thickness, r.Height + 2 * thickness);
            Raylib.DrawRectangleLinesEx(outer, thickness, ToColor(color));
        }
        else
        {
            Raylib.DrawRectangleRoundedLinesEx(ToRectangle(r), Roundness(r, radius), Segments(radius + thickness), thickness, ToColor(color));
        }
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Tint color) => Raylib.DrawLineEx(from, to, thickness, ToColor(color));

    public void Circle(Vector2 centre, float radius, Tint color) => Raylib.DrawCircleV(centre, radius, ToColor(color));

    public void Ellipse(Vector2 centre, float radiusX, float radiusY, Tint color) =>
        Raylib.DrawEllipse((int)centre.X, (int)centre.Y, radiusX, radiusY, ToColor(color));

    public void Ring(Vector2 centre, float inner, float outer, Tint color) => Raylib.DrawRing(centre, inner, outer, 0, 360, 96, ToColor(color));

    public void Sector(Vector2 centre, float radius, float from, float to, Tint color) =>
        Raylib.DrawCircleSector(centre, radius, from, to, 24, ToColor(color));

    public void Glow(Vector2 centre, float radius, Tint color)
    {
        var inner = ToColor(color);
        Raylib.DrawCircleGradient((int)centre.X, (int)centre.Y, radius, inner, inner with { A = 0 });
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Tint color) => Raylib.DrawTriangle(a, b, c, ToColor(color));

    public void Text(IFace font, GlyphRun line, Vector2 at, float size, Tint color)
    {
        var atlas = textures.Atlas(font.Atlas);
        if (atlas.Id == 0 || line.Glyphs.Length == 0)
            return;
        if (_quads.Length < line.Glyphs.Length)
            _quads = new GlyphQuad[line.Glyphs.Length * 2];
        var count = font.Place(line, at, size, _quads);
        var tint = ToColor(color);
        var colours = textures.Atlas(font.ColourAtlas);
        var own = ColourGlyphTint(tint);
        for (var i = 0; i < count; i++)
        {
            var quad = _quads[i];
            if (!quad.Colour)
                Raylib.DrawTexturePro(atlas, ToRectangle(quad.Source), ToRectangle(quad.Destination), Vector2.Zero, 0, tint);
            else if (colours.Id != 0)
                Raylib.DrawTexturePro(colours, ToRectangle(quad.Source), ToRectangle(quad.Destination), Vector2.Zero, 0, own);
        }
    }

    public void Picture(TextureHandle picture, Rect r, Tint tint)
    {
        if (textures.Picture(picture) is { } painted)
            Raylib.DrawTexturePro(painted.Target.Texture, new Rectangle(0, 0, painted.Target.Texture.Width, -painted.Target.Texture.Height), ToRectangle(r), Vector2.Zero, 0, ToColor(tint));
    }

    public void Clip(Rect r) => Raylib.BeginScissorMode((int)r.X, (int)r.Y, Math.Max(0, (int)r.Width), Math.Max(0, (int)r.Height));

    public void Unclip() => Raylib.EndScissorMode();

    /// <summary>Colour glyphs keep their own colours and take the text's opacity; a shadow (black) darkens them like the letters.</summary>
    internal static Color ColourGlyphTint(Color tint) => tint is { R: 0, G: 0, B: 0 } ? tint : new Color((byte)255, (byte)255, (byte)255, tint.A);

    /// <summary>Raylib's roundness: the corner radius as a share of half the shorter side.</summary>
    private static float Roundness(Rect r, float radius) => Math.Clamp(2 * radius / Math.Max(1f, Math.Min(r.Width, r.Height)), 0f, 1f);

    /// <summary>Enough steps to a corner that its curve never shows its facets.</summary>
    private static int Segments(float radius) => Math.Clamp((int)(radius / 3), 6, 24);
}
