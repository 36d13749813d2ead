namespace BrumbleDrink.Desktop.Rendering;

/// <summary>
/// The layers of the screens in motion, one for each, kept while they move and let go of the first frame that
/// no longer draws them, so a still screen holds none.
/// </summary>
internal sealed class Layers(ITextures textures) : IDisposable
{
    /// <summary>Layer pixels added around a changed area, as around the frame's.</summary>
    private const int Margin = 2;

    private readonly Dictionary<object, Layer> _held = [];
    private readonly List<object> _gone = [];
    private long _frame;

    /// <summary>The layer of <paramref name="owner"/>, <paramref name="width"/> by <paramref name="height"/> pixels, drawn this frame.</summary>
    public Layer For(object owner, int width, int height)
    {
        if (!_held.TryGetValue(owner, out var layer))
            _held[owner] = layer = new Layer();
        if ((layer.Width, layer.Height) != (width, height))
        {
            Release(layer);
            (layer.Width, layer.Height) = (width, height);
        }
        layer.LastDrawn = _frame;
        return layer;
    }

    /// <summary>Brings the layer's texture up to its recorded drawing: only around what changed, once it holds a drawing.</summary>
    public void Paint(Layer layer)
    {
        var whole = (0, 0, layer.Width, layer.Height);
        (int, int, int, int) area;
        if (layer.Texture.IsNone)
        {
            layer.Texture = textures.Layer(layer.Width, layer.Height);
            area = whole;
        }
        else if (layer.Recording.SameAs(layer.Shown))
            return;
        else
            area = layer.Recording.Repaint(layer.Shown, layer.Width, layer.Height, Margin);
        textures.Repaint(layer.Texture, area, layer.Recording);
        layer.Painted();
    }

    /// <summary>Marks the start of a frame's recording: what it draws is what <see cref="Painted"/> keeps.</summary>
    public void NextFrame() => _frame++;

    /// <summary>Lets go of every layer the frame just painted does not draw.</summary>
    public void Painted()
    {
        foreach (var (owner, layer) in _held)
            if (layer.LastDrawn != _frame)
                _gone.Add(owner);
        foreach (var owner in _gone)
        {
            Release(_held[owner]);
            _held.Remove(owner);
        }
        _gone.Clear();
    }

    private void Release(Layer layer)
    {
        if (!layer.Texture.IsNone)
            textures.Release(layer.Texture);
        layer.Texture = default;
        layer.Shown.Clear();
    }

    public void Dispose()
    {
        foreach (var layer in _held.Values)
            Release(layer);
        _held.Clear();
    }
}
