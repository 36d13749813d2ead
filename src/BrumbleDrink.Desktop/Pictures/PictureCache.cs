using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>A picture painted once, at one size in frame pixels, in a texture of its own.</summary>
/// <param name="own">Paints it at its own size with smooth edges (a backdrop), instead of its painter of the catalogue.</param>
internal sealed class CachedPicture(string name, int width, int height, int corner, Action<ISurface>? own = null)
{
    /// <summary>Paints it at its own size with smooth edges, or null for a picture of the catalogue.</summary>
    public Action<ISurface>? Own { get; } = own;

    public string Name { get; } = name;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The radius of its rounded corners, in its own pixels.</summary>
    public int Corner { get; } = corner;

    /// <summary>Every pixel of it is opaque: whatever is drawn under it is hidden.</summary>
    public bool Opaque { get; set; }

    /// <summary>The painted picture; none until the frame that first shows it is painted.</summary>
    public TextureHandle Texture { get; set; }

    public long LastDrawn { get; set; }
}

/// <summary>
/// Paints each picture once per size into a texture at the frame's own resolution, twice as finely and halved
/// so its edges come out smooth, and draws that texture tinted; each screen's backdrop likewise, once per
/// size and colour. A resized window repaints only what it shows, and a picture the frame no longer shows is let go at once.
/// </summary>
internal sealed class PictureCache(Letterbox surface, Painter painter, IFaces fonts, ITextures textures, TextWriter errors) : IDisposable
{
    /// <summary>Painted pixels per picture pixel, each way: a picture is lavish, and painted once.</summary>
    public const int Fineness = 2;

    /// <summary>A backdrop's light is all soft gradients: painted half as finely, a quarter of the memory, drawn stretched.</summary>
    private const float BackdropFineness = 0.5f;

    /// <summary>The name backdrops are kept under, which no picture of the catalogue has; their colour stands for the corner.</summary>
    private const string Backdrops = " backdrop";

    private readonly Dictionary<(string Name, int W, int H, int Radius), CachedPicture> _entries = [];
    private readonly HashSet<string> _unknownReported = [];
    private readonly List<(string, int, int, int)> _gone = [];
    private long _frame;

    /// <summary>Draws <paramref name="picture"/> in <paramref name="bounds"/> (canvas units), corners rounded, multiplied by <paramref name="tint"/>.</summary>
    public void Draw(Picture picture, Rect bounds, float radius, Tint tint)
    {
        var dest = surface.ToPixels(bounds);
        var w = (int)MathF.Round(dest.Width);
        var h = (int)MathF.Round(dest.Height);
        if (w < 1 || h < 1)
            return;
        var corner = (int)MathF.Round(radius * surface.Scale);
        var key = (picture.Name, w, h, corner);
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = new CachedPicture(picture.Name, w, h, corner);
            _entries[key] = entry;
        }
        entry.LastDrawn = _frame;
        // One texel to one pixel: the picture stays as sharp as it was painted.
        painter.Picture(entry, new Rect(MathF.Round(dest.X), MathF.Round(dest.Y), w, h), tint);
    }

    /// <summary>The backdrop of a screen of colour <paramref name="tint"/> over the whole canvas (<see cref="Backdrop"/>).</summary>
    public void Backdrop(Tint tint)
    {
        var canvas = surface.Canvas;
        var dest = surface.ToPixels(canvas.Bounds);
        var w = (int)MathF.Round(dest.Width);
        var h = (int)MathF.Round(dest.Height);
        if (w < 1 || h < 1)
            return;
        var key = (Backdrops, w, h, (int)Rgba.Pack(tint));
        if (!_entries.TryGetValue(key, out var entry))
        {
            var scale = surface.Scale * BackdropFineness;
            entry = new CachedPicture(Backdrops, w, h, 0, s => Rendering.Backdrop.Paint(s, canvas, scale, tint));
            _entries[key] = entry;
        }
        entry.LastDrawn = _frame;
        painter.Picture(entry, new Rect(MathF.Round(dest.X), MathF.Round(dest.Y), w, h), Tint.White);
        Rendering.Backdrop.DrawStars(painter);
    }

    /// <summary>Paints <paramref name="entry"/> into its texture if it has none yet; never inside another texture's drawing.</summary>
    public void Paint(CachedPicture entry)
    {
        if (!entry.Texture.IsNone)
            return;
        if (entry.Own is { } own)
        {
            StartLog.Mark("backdrop");
            entry.Texture = textures.Paint(entry.Width, entry.Height, 0, BackdropFineness, own);
            entry.Opaque = true;
            return;
        }
        var font = fonts.Poster; // loaded on first use, before the picture's texture is bound
        var (w, h) = (entry.Width, entry.Height);
        var paint = PictureCatalog.Painter(entry.Name);
        if (paint == null && _unknownReported.Add(entry.Name))
            errors.WriteLine($"picture '{entry.Name}' has no painter; drawing a plain night sky");
        paint ??= NightSky.Paint;
        StartLog.Mark($"picture {entry.Name}");
        var opaque = false;
        entry.Texture = textures.Paint(w, h, entry.Corner, Fineness, surface =>
        {
            var check = new CoverCheck(surface, w * Fineness, h * Fineness);
            paint(new Sketch(w * Fineness, h * Fineness, font, check));
            opaque = check.Opaque;
        });
        entry.Opaque = opaque && entry.Corner == 0;
    }

    /// <summary>
    /// Lets go of every picture the frame just painted does not show: a screen that has left takes its pictures with it
    /// (coming back paints them again), so a still screen holds only its own.
    /// </summary>
    public void Painted()
    {
        foreach (var (key, entry) in _entries)
            if (entry.LastDrawn != _frame)
                _gone.Add(key);
        foreach (var key in _gone)
        {
            Unload(_entries[key]);
            _entries.Remove(key);
        }
        _gone.Clear();
    }

    /// <summary>Marks the start of a frame's recording: what it draws is what <see cref="Painted"/> keeps.</summary>
    public void NextFrame() => _frame++;

    private void Unload(CachedPicture entry)
    {
        if (!entry.Texture.IsNone)
            textures.Release(entry.Texture);
        entry.Texture = default;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Unload(entry);
        _entries.Clear();
    }
}
