using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Desktop.Text;

namespace BrumbleDrink.Tests.Desktop.Drawing;

/// <summary>Textures kept by no driver: each picture is painted onto a <see cref="RecordingSurface"/>, each atlas copied.</summary>
internal sealed class KeptTextures : ITextures
{
    private int _next;

    /// <summary>The textures handed out and not yet released, with what was painted into each picture.</summary>
    public Dictionary<TextureHandle, List<Drawn>> Held { get; } = [];

    public TextureHandle Paint(int width, int height, int corner, float fineness, Action<ISurface> draw)
    {
        var surface = new RecordingSurface();
        draw(surface);
        var handle = new TextureHandle(++_next);
        Held[handle] = surface.Calls;
        return handle;
    }

    public TextureHandle Layer(int width, int height)
    {
        var handle = new TextureHandle(++_next);
        Held[handle] = [];
        _layers.Add(handle);
        return handle;
    }

    private readonly HashSet<TextureHandle> _layers = [];

    /// <summary>The layers handed out and not yet released.</summary>
    public int LayersHeld => _layers.Count;

    /// <summary>What layer <paramref name="texture"/> holds, in its own pixels, or null for any other texture.</summary>
    public List<Drawn>? Layered(TextureHandle texture) => _layers.Contains(texture) && Held.TryGetValue(texture, out var calls) ? calls : null;

    /// <summary>Each repaint of a layer: the layer, and the area repainted.</summary>
    public List<(TextureHandle Layer, (int Left, int Top, int Right, int Bottom) Area)> Repaints { get; } = [];

    public void Repaint(TextureHandle layer, (int Left, int Top, int Right, int Bottom) area, DrawList drawing)
    {
        Assert.True(Held.ContainsKey(layer), $"layer {layer.Id} repainted after its release");
        // What the whole layer holds once repainted: the drawing everywhere, since the rest already held it.
        var surface = new RecordingSurface();
        drawing.Replay(surface);
        Held[layer] = surface.Calls;
        Repaints.Add((layer, area));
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

    public void Release(TextureHandle texture)
    {
        Assert.True(Held.Remove(texture), $"texture {texture.Id} released twice, or never handed out");
        _layers.Remove(texture);
    }
}
