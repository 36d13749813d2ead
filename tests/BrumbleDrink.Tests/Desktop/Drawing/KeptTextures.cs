using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Desktop.Text;

namespace BrumbleDrink.Tests.Desktop.Drawing;

/// <summary>Textures kept by no driver: each picture is painted onto a <see cref="RecordingSurface"/>, each atlas copied.</summary>
internal sealed class KeptTextures : ITextures
{
    private int _next;

    /// <summary>The textures handed out and not yet released, with what was painted into each picture.</summary>
    public Dictionary<TextureHandle, List<Drawn>> Held { get; } = [];

    public TextureHandle Paint(int width, int height, int corner, Action<ISurface> draw)
    {
        var surface = new RecordingSurface();
        draw(surface);
        var handle = new TextureHandle(++_next);
        Held[handle] = surface.Calls;
        return handle;
    }

    /// <summary>Each atlas uploaded: its size and a copy of its pixels (grey, alpha).</summary>
    public Dictionary<TextureHandle, (int Width, int Height, byte[] Pixels)> Atlases { get; } = [];

    public TextureHandle Upload(AtlasImage atlas)
    {
        var handle = new TextureHandle(++_next);
        Held[handle] = [];
        Atlases[handle] = (atlas.Width, atlas.Height, atlas.Span.ToArray());
        return handle;
    }

    public GlyphAtlas BuiltInFont()
    {
        using var image = new AtlasImage(1, 1, 10, 0, []);
        return new(Upload(image), 10, 0, []);
    }

    public void Release(TextureHandle texture) => Assert.True(Held.Remove(texture), $"texture {texture.Id} released twice, or never handed out");
}
