using System.Numerics;
using BrumbleDrink.Desktop.Rendering;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>
/// A picture painted once into a texture of its own, to be drawn many times. Where the frame is
/// supersampled, the picture is painted at the frame's supersampled size a strip at a time and kept
/// halved, at the size it shows in the window: a quarter of the memory for the same pixels, since
/// the frame is halved in the same way.
/// </summary>
internal sealed class PictureTexture : IDisposable
{
    private const int GlZero = 0, GlOne = 1, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>
    /// Halves a painted strip: each texel the mean of the two by two pixels it covers, their colours weighed by their
    /// alpha as the frame's blending weighs them, so the halved picture drawn over the frame gives the pixels the whole
    /// one gave once the frame was halved.
    /// </summary>
    private static readonly Lazy<Shader> Halving = new(() => Raylib.LoadShaderFromMemory(null, """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            ivec2 corner = ivec2(floor(fragTexCoord * vec2(textureSize(texture0, 0)) - 0.5));
            vec4 sum = vec4(0.0);
            for (int i = 0; i < 4; i++)
            {
                vec4 texel = texelFetch(texture0, corner + ivec2(i % 2, i / 2), 0);
                sum += vec4(texel.rgb * texel.a, texel.a);
            }
            finalColor = sum / 4.0;
        }
        """), LazyThreadSafetyMode.None);

    private RenderTexture2D _target;

    /// <summary>Kept at half the size it is drawn at (each texel then covers two by two supersampled pixels).</summary>
    private readonly bool _halved;

    private PictureTexture(RenderTexture2D target, bool halved)
    {
        _target = target;
        _halved = halved;
    }

    /// <summary>The supersampled frame's band, lent to paint pictures in a strip at a time; none when the frame is not supersampled.</summary>
    public static RenderTexture2D Strip { get; set; }

    /// <summary>
    /// Paints a picture of <paramref name="width"/> by <paramref name="height"/> pixels with
    /// <paramref name="draw"/>, its corners cut round by <paramref name="corner"/> pixels; never inside another texture's drawing.
    /// With a <see cref="Strip"/> to paint in, it is painted there a strip at a time and kept halved.
    /// </summary>
    public static PictureTexture Paint(int width, int height, int corner, RaylibSurface surface, Action<ISurface> draw)
    {
        var strip = Strip;
        if (strip.Id == 0 || strip.Texture.Width < width)
        {
            var target = Surfaces.Load(width, height);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            PaintAt(surface, draw, width, height, corner);
            Raylib.EndTextureMode();
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            return new PictureTexture(target, halved: false);
        }

        var (halfWidth, halfHeight) = ((width + 1) / 2, (height + 1) / 2);
        var half = Surfaces.Load(halfWidth, halfHeight);
        var rows = strip.Texture.Height & ~1;
        for (var top = 0; top < 2 * halfHeight; top += rows)
        {
            var painted = Math.Min(rows, 2 * halfHeight - top);
            Raylib.BeginTextureMode(strip);
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.Ortho(0, strip.Texture.Width, top + strip.Texture.Height, top, 0, 1);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            PaintAt(surface, draw, width, height, corner);
            Raylib.EndTextureMode();

            Raylib.BeginTextureMode(half);
            Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.Custom);
            Raylib.BeginShaderMode(Halving.Value);
            var source = new Rectangle(0, strip.Texture.Height - painted, 2 * halfWidth, -painted);
            Raylib.DrawTexturePro(strip.Texture, source, new Rectangle(0, top / 2, halfWidth, painted / 2), Vector2.Zero, 0, Color.White);
            Raylib.EndShaderMode();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }
        // Each texel is drawn over exactly two by two pixels: sampled as it is, never blended with its neighbours.
        Raylib.SetTextureFilter(half.Texture, TextureFilter.Point);
        return new PictureTexture(half, halved: true);
    }

    /// <summary>Paints the picture with its corners cut, into whatever texture is being drawn to.</summary>
    private static void PaintAt(RaylibSurface surface, Action<ISurface> draw, int width, int height, int corner)
    {
        Surfaces.BeginKeepingOpaque();
        draw(surface);
        Raylib.EndBlendMode();
        if (corner > 0)
            CutCorners(width, height, corner);
    }

    /// <summary>
    /// Draws the picture stretched over <paramref name="pixels"/>, multiplied by <paramref name="tint"/> (inside the
    /// frame's drawing, which keeps its surface opaque). A halved picture lies on whole two by two blocks of pixels, so
    /// that halving the frame gives back each texel as it was: it may sit half a window pixel up or left of its place.
    /// </summary>
    public void Draw(Rectangle pixels, Color tint)
    {
        var texture = _target.Texture;
        if (!_halved)
        {
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), pixels, Vector2.Zero, 0, tint);
            return;
        }
        var at = new Rectangle(MathF.Floor(pixels.X / 2) * 2, MathF.Floor(pixels.Y / 2) * 2, 2 * texture.Width, 2 * texture.Height);
        // The texels' colours are already multiplied by their coverage: blended as such, a texel half covered by
        // the picture's edge gives the same pixel as its four supersampled pixels would have.
        Rlgl.SetBlendFactorsSeparate(GlOne, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var a = tint.A / 255f;
        var premultiplied = new Color((byte)MathF.Round(tint.R * a), (byte)MathF.Round(tint.G * a), (byte)MathF.Round(tint.B * a), tint.A);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), at, Vector2.Zero, 0, premultiplied);
        Surfaces.BeginKeepingOpaque();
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
