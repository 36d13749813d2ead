using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Desktop.Toolkit;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>A picture painted once, at one size in frame pixels, in a texture of its own.</summary>
internal sealed class CachedPicture(string name, int width, int height, int corner)
{
    public string Name { get; } = name;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The radius of its rounded corners, in its own pixels.</summary>
    public int Corner { get; } = corner;

    /// <summary>The painted picture; empty until the frame that first shows it is painted.</summary>
    public PictureTexture? Texture { get; set; }

    public long LastDrawn { get; set; }
}

/// <summary>
/// Paints each picture once per size into a texture at the frame's own resolution (the frame is
/// supersampled, so its edges come out smooth) and draws that texture tinted; a resized window
/// repaints only what it shows, and a picture out of sight is soon let go.
/// </summary>
internal sealed class PictureCache(Letterbox surface, Painter painter, IFaces fonts, TextWriter errors) : IDisposable
{
    /// <summary>Textures kept at most (a full-screen picture at a large window's size weighs tens of megabytes).</summary>
    private const int Kept = 8;

    /// <summary>Frames after which a texture no longer drawn is let go: long enough to come back to a screen, short enough not to hoard.</summary>
    private const int ForgetAfter = 180;

    private readonly Dictionary<(string Name, int W, int H, int Radius), CachedPicture> _entries = [];
    private readonly HashSet<string> _unknownReported = [];
    private long _frame;

    /// <summary>Marks the start of a frame; now and then lets go of textures of pictures (or sizes) no longer shown.</summary>
    public void NextFrame()
    {
        _frame++;
        if (_frame % 30 != 0)
            return;
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastDrawn + ForgetAfter >= _frame)
                continue;
            Unload(entry);
            _entries.Remove(key);
        }
    }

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
            Forget();
            entry = new CachedPicture(picture.Name, w, h, corner);
            _entries[key] = entry;
        }
        entry.LastDrawn = _frame;
        // One texel to one pixel: the picture stays as sharp as it was painted.
        painter.Picture(entry, new Rect(MathF.Round(dest.X), MathF.Round(dest.Y), w, h), tint);
    }

    /// <summary>Paints <paramref name="entry"/> into its texture if it has none yet; never inside another texture's drawing.</summary>
    public void Paint(CachedPicture entry)
    {
        if (entry.Texture != null)
            return;
        var font = fonts.Poster; // loaded on first use, before the picture's texture is bound
        var (w, h) = (entry.Width, entry.Height);
        var paint = PictureCatalog.Painter(entry.Name);
        if (paint == null && _unknownReported.Add(entry.Name))
            errors.WriteLine($"picture '{entry.Name}' has no painter; drawing a plain night sky");
        paint ??= NightSky.Paint;
        entry.Texture = PictureTexture.Paint(w, h, entry.Corner, surface => paint(new Sketch(w, h, font, surface)));
    }

    /// <summary>Makes room for one more texture, never at the cost of one this frame shows.</summary>
    private void Forget()
    {
        while (_entries.Count >= Kept)
        {
            var oldest = _entries.MinBy(e => e.Value.LastDrawn);
            if (oldest.Value.LastDrawn >= _frame)
                return;
            Unload(oldest.Value);
            _entries.Remove(oldest.Key);
        }
    }

    private static void Unload(CachedPicture entry)
    {
        entry.Texture?.Dispose();
        entry.Texture = null;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Unload(entry);
        _entries.Clear();
    }
}
