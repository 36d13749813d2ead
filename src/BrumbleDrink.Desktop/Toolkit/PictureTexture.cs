using System.Numerics;
using BrumbleDrink.Desktop.Rendering;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>A picture painted once into a texture of its own, to be drawn many times.</summary>
internal sealed class PictureTexture : IDisposable
{
    private const int GlZero = 0, GlFuncAdd = 0x8006;

    private RenderTexture2D _target;

    private PictureTexture(RenderTexture2D target) => _target = target;

    /// <summary>
    /// Paints a picture of <paramref name="width"/> by <paramref name="height"/> pixels with
    /// <paramref name="draw"/>, its corners cut round by <paramref name="corner"/> pixels; never inside another texture's drawing.
    /// </summary>
    public static PictureTexture Paint(int width, int height, int corner, Action<ISurface> draw)
    {
        var target = Surfaces.Load(width, height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Surfaces.BeginKeepingOpaque();
        draw(RaylibSurface.Instance);
        Raylib.EndBlendMode();
        if (corner > 0)
            CutCorners(width, height, corner);
        Raylib.EndTextureMode();
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return new PictureTexture(target);
    }

    /// <summary>Draws the picture stretched over <paramref name="pixels"/>, multiplied by <paramref name="tint"/>.</summary>
    public void Draw(Rectangle pixels, Color tint)
    {
        var texture = _target.Texture;
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), pixels, Vector2.Zero, 0, tint);
    }

    /// <summary>Makes the four corners outside the rounding transparent, so the picture sits in a rounded frame.</summary>
    private static void CutCorners(float w, float h, float r)
    {
        r = Math.Min(r, Math.Min(w, h) / 2);
        // Writes zero colour and zero alpha whatever was there.
        Rlgl.SetBlendFactors(GlZero, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Span<(Vector2 Corner, Vector2 Centre, float From)> corners =
        [
            (new Vector2(0, 0), new Vector2(r, r), MathF.PI),
            (new Vector2(w, 0), new Vector2(w - r, r), 1.5f * MathF.PI),
            (new Vector2(w, h), new Vector2(w - r, h - r), 0),
            (new Vector2(0, h), new Vector2(r, h - r), 0.5f * MathF.PI),
        ];
        const int steps = 16;
        foreach (var (corner, centre, from) in corners)
        {
            var previous = centre + r * new Vector2(MathF.Cos(from), MathF.Sin(from));
            for (var i = 1; i <= steps; i++)
            {
                var angle = from + i * MathF.PI / 2 / steps;
                var next = centre + r * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                Raylib.DrawTriangle(corner, previous, next, Color.White);
                previous = next;
            }
        }
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0)
            Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
