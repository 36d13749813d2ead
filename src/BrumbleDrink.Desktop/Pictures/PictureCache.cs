using System.Numerics;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Ui;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>
/// Paints each picture once per size into a texture (at twice the size, for smooth edges) and
/// draws that texture tinted; a resized window repaints only what it shows.
/// </summary>
internal sealed class PictureCache(Letterbox letterbox, Fonts fonts, TextWriter errors) : IDisposable
{
    private const int Supersample = 2;

    /// <summary>A big window has pixels enough for smooth edges: past this size a picture is painted at its own size.</summary>
    private const int LargestTexture = 2800;

    /// <summary>Textures kept at most (a full-screen picture at twice a large window's size weighs tens of megabytes).</summary>
    private const int Kept = 8;

    /// <summary>Frames after which a texture no longer drawn is let go.</summary>
    private const int ForgetAfter = 900;

    private const int GlZero = 0, GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private readonly Dictionary<(string Name, int W, int H, int Radius), Entry> _entries = [];
    private readonly HashSet<string> _unknownReported = [];
    private long _frame;

    /// <summary>Marks the start of a frame; now and then lets go of textures of pictures (or sizes) no longer shown.</summary>
    public void NextFrame()
    {
        _frame++;
        if (_frame % 60 != 0)
            return;
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastDrawn + ForgetAfter >= _frame)
                continue;
            Raylib.UnloadRenderTexture(entry.Texture);
            _entries.Remove(key);
        }
    }

    /// <summary>Draws <paramref name="picture"/> in <paramref name="bounds"/> (canvas units), corners rounded, multiplied by <paramref name="tint"/>.</summary>
    public void Draw(Picture picture, Rect bounds, float radius, Color tint)
    {
        var dest = letterbox.ToWindow(bounds);
        // On a high-density screen the framebuffer has more pixels than the window has units.
        var density = Raylib.GetScreenWidth() > 0 ? Math.Max(1f, Raylib.GetRenderWidth() / (float)Raylib.GetScreenWidth()) : 1f;
        var w = (int)MathF.Round(dest.Width * density);
        var h = (int)MathF.Round(dest.Height * density);
        if (w < 1 || h < 1)
            return;
        var corner = (int)MathF.Round(radius * letterbox.Scale * density);
        var key = (picture.Name, w, h, corner);
        if (!_entries.TryGetValue(key, out var entry))
        {
            Forget();
            entry = new Entry(Paint(picture.Name, w, h, corner));
            _entries[key] = entry;
        }
        entry.LastDrawn = _frame;
        var texture = entry.Texture.Texture;
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), dest, Vector2.Zero, 0, tint);
    }

    private RenderTexture2D Paint(string name, int w, int h, int corner)
    {
        var factor = Math.Max(1, Math.Min(Supersample, LargestTexture / Math.Max(w, h)));
        var target = Raylib.LoadRenderTexture(w * factor, h * factor);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Translucent strokes blend their colour as usual but leave the picture opaque where it was,
        // or every glow would let the screen behind show through.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var sketch = new Sketch(w * factor, h * factor, fonts.Poster);
        if (PictureCatalog.Painter(name) is { } paint)
            paint(sketch);
        else
        {
            if (_unknownReported.Add(name))
                errors.WriteLine($"picture '{name}' has no painter; drawing a plain night sky");
            NightSky.Paint(sketch);
        }
        Raylib.EndBlendMode();
        if (corner > 0)
            CutCorners(w * factor, h * factor, corner * factor);
        Raylib.EndTextureMode();
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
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

    private void Forget()
    {
        while (_entries.Count >= Kept)
        {
            var oldest = _entries.MinBy(e => e.Value.LastDrawn);
            Raylib.UnloadRenderTexture(oldest.Value.Texture);
            _entries.Remove(oldest.Key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Raylib.UnloadRenderTexture(entry.Texture);
        _entries.Clear();
    }

    private sealed class Entry(RenderTexture2D texture)
    {
        public RenderTexture2D Texture { get; } = texture;
        public long LastDrawn { get; set; }
    }
}
