using System.Numerics;
using BrumbleDrink.Desktop.Rendering;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>
/// A picture painted into a texture of its own, to be drawn many times at its own size, one texel to a pixel, its
/// colours premultiplied by their alpha. A lavish picture (fineness 2) is painted twice as finely a strip at a time
/// with raylib's own hard-edged shapes, each strip halved into the texture; a plain one is painted at its size with
/// smooth edges, and one without edges (fineness 0.5) at half its size, filtered as it is drawn stretched; a layer is
/// painted later, and again, from a drawing (<see cref="SmoothSurface.Repaint"/>).
/// </summary>
internal sealed class PictureTexture : IDisposable
{
    private const int GlZero = 0, GlOne = 1, GlFuncAdd = 0x8006;

    /// <summary>The tallest strip a lavish picture is painted in, in its painted pixels: a whole one would weigh four pictures.</summary>
    private const int StripRows = 256;

    /// <summary>
    /// Halves a painted strip: each texel the mean of the two by two pixels it covers, their colours weighed by their
    /// alpha, so a picture's edge left translucent by its corners blends over the frame as its four pixels would have.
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

    private PictureTexture(RenderTexture2D target, bool stretched = false)
    {
        _target = target;
        // One texel to one pixel: sampled as it is, never blended with its neighbours; a small one drawn stretched is filtered.
        Raylib.SetTextureFilter(target.Texture, stretched ? TextureFilter.Bilinear : TextureFilter.Point);
    }

    /// <summary>What the picture is painted into.</summary>
    public RenderTexture2D Target => _target;

    /// <summary>
    /// Paints a picture of <paramref name="width"/> by <paramref name="height"/> pixels with <paramref name="draw"/>, which is
    /// given a surface <paramref name="fineness"/> times finer each way; its corners cut round by <paramref name="corner"/>
    /// pixels. Never inside another texture's drawing.
    /// </summary>
    public static PictureTexture Paint(int width, int height, int corner, float fineness, RaylibSurface raw, SmoothSurface smooth, Action<ISurface> draw)
    {
        if (fineness < 2)
        {
            var coarse = fineness < 1;
            var (w, h) = coarse ? (Math.Max(1, (int)MathF.Ceiling(width * fineness)), Math.Max(1, (int)MathF.Ceiling(height * fineness))) : (width, height);
            var kept = Surfaces.Load(w, h);
            Raylib.BeginTextureMode(kept);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            smooth.Begin(w, h);
            draw(smooth);
            smooth.End();
            if (corner > 0)
                CutCorners(w, h, corner * (float)w / width);
            Raylib.EndTextureMode();
            return new PictureTexture(kept, coarse);
        }

        var target = Surfaces.Load(width, height);
        var (fineWidth, fineHeight) = (2 * width, 2 * height);
        var strip = Surfaces.Load(fineWidth, Math.Min(StripRows, fineHeight));
        var rows = strip.Texture.Height & ~1;
        for (var top = 0; top < fineHeight; top += rows)
        {
            var painted = Math.Min(rows, fineHeight - top);
            Raylib.BeginTextureMode(strip);
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.Ortho(0, strip.Texture.Width, top + strip.Texture.Height, top, 0, 1);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Surfaces.BeginKeepingOpaque();
            draw(raw);
            Raylib.EndBlendMode();
            if (corner > 0)
                CutCorners(fineWidth, fineHeight, corner * 2);
            Raylib.EndTextureMode();

            Raylib.BeginTextureMode(target);
            Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.Custom);
            Raylib.BeginShaderMode(Halving.Value);
            var source = new Rectangle(0, strip.Texture.Height - painted, fineWidth, -painted);
            Raylib.DrawTexturePro(strip.Texture, source, new Rectangle(0, top / 2, width, painted / 2), Vector2.Zero, 0, Color.White);
            Raylib.EndShaderMode();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }
        Raylib.UnloadRenderTexture(strip);
        return new PictureTexture(target);
    }

    /// <summary>A transparent texture of <paramref name="width"/> by <paramref name="height"/> pixels, to be painted later.</summary>
    public static PictureTexture Blank(int width, int height)
    {
        var target = Surfaces.Load(width, height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
        return new PictureTexture(target);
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
