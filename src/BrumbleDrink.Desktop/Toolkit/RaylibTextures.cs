using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Desktop.Text;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>The pictures and atlases raylib holds for the game, each behind the handle the game knows it by.</summary>
internal sealed unsafe class RaylibTextures : ITextures, IDisposable
{
    /// <summary>What each handle names, at its number less one: a painted picture, or an atlas's texture (lent: raylib's own).</summary>
    private readonly List<(PictureTexture? Picture, Texture2D Atlas, bool Lent)> _slots = [];
    private readonly Stack<int> _free = [];

    public RaylibTextures()
    {
        Raw = new RaylibSurface(this);
        Smooth = new SmoothSurface(this);
    }

    /// <summary>The surface lavish pictures are painted with, finely and hard-edged.</summary>
    public RaylibSurface Raw { get; }

    /// <summary>The surface the frame, the layers and the plain pictures are painted with: it finds the textures the handles name here.</summary>
    public SmoothSurface Smooth { get; }

    public TextureHandle Paint(int width, int height, int corner, float fineness, Action<ISurface> draw) =>
        Add((PictureTexture.Paint(width, height, corner, fineness, Raw, Smooth, draw), default, false));

    public TextureHandle Layer(int width, int height) => Add((PictureTexture.Blank(width, height), default, false));

    public void Repaint(TextureHandle layer, (int Left, int Top, int Right, int Bottom) area, DrawList drawing)
    {
        if (Picture(layer) is { } texture)
            Smooth.Repaint(texture.Target, area, drawing);
    }

    public TextureHandle Upload(AtlasImage atlas)
    {
        var image = new Image
        {
            Data = atlas.Pixels,
            Width = atlas.Width,
            Height = atlas.Height,
            Mipmaps = 1,
            Format = atlas.Channels == 4 ? PixelFormat.UncompressedR8G8B8A8 : PixelFormat.UncompressedGrayAlpha
        };
        var texture = Raylib.LoadTextureFromImage(image);
        if (texture.Id == 0)
            return default;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return Add((null, texture, false));
    }

    public GlyphAtlas BuiltInFont()
    {
        var font = Raylib.GetFontDefault();
        var glyphs = new AtlasGlyph[font.GlyphCount];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var (glyph, rec) = (font.Glyphs[i], font.Recs[i]);
            glyphs[i] = new AtlasGlyph(glyph.Value, glyph.OffsetX, glyph.OffsetY, glyph.AdvanceX, rec.X, rec.Y, rec.Width, rec.Height);
        }
        // Raylib owns the font: its texture is lent under a handle, never unloaded here.
        return new GlyphAtlas(Add((null, font.Texture, true)), font.BaseSize, font.GlyphPadding, glyphs);
    }

    public void Release(TextureHandle texture)
    {
        if (texture.IsNone || texture.Id > _slots.Count)
            return;
        var (picture, atlas, lent) = _slots[texture.Id - 1];
        if (picture == null && atlas.Id == 0)
            return; // released already
        picture?.Dispose();
        if (atlas.Id != 0 && !lent)
            Raylib.UnloadTexture(atlas);
        _slots[texture.Id - 1] = default;
        _free.Push(texture.Id - 1);
    }

    /// <summary>The picture <paramref name="texture"/> names, or null.</summary>
    public PictureTexture? Picture(TextureHandle texture) => texture.IsNone || texture.Id > _slots.Count ? null : _slots[texture.Id - 1].Picture;

    /// <summary>The atlas <paramref name="texture"/> names, or no texture.</summary>
    public Texture2D Atlas(TextureHandle texture) => texture.IsNone || texture.Id > _slots.Count ? default : _slots[texture.Id - 1].Atlas;

    private TextureHandle Add((PictureTexture? Picture, Texture2D Atlas, bool Lent) slot)
    {
        if (_free.TryPop(out var index))
            _slots[index] = slot;
        else
        {
            _slots.Add(slot);
            index = _slots.Count - 1;
        }
        return new TextureHandle(index + 1);
    }

    /// <summary>Lets go of whatever is still held (on the window's thread, before it closes).</summary>
    public void Dispose()
    {
        for (var i = 0; i < _slots.Count; i++)
            Release(new TextureHandle(i + 1));
        _slots.Clear();
        _free.Clear();
    }
}
