using BrumbleDrink.Desktop;
using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop.Drawing;

/// <summary>
/// The desktop renderer as the window runs it, minus the window: a game's frame recorded into a draw
/// list at one pixel per canvas unit, then replayed onto a <see cref="RecordingSurface"/>.
/// </summary>
internal sealed class RecordedFrame
{
    private readonly Painter _painter = new(new Letterbox());
    private readonly WidgetRenderer _renderer;

    public RecordedFrame()
    {
        var faces = new MonospaceFaces();
        Pictures = new PictureCache(_painter.Letterbox, _painter, faces, Textures, Errors);
        Layers = new Layers(Textures);
        _renderer = new WidgetRenderer(_painter, new TextPainter(faces, _painter), faces, Pictures, Layers);
    }

    /// <summary>Where the pictures are painted, if a test paints them.</summary>
    public KeptTextures Textures { get; } = new();

    /// <summary>The pictures and backdrops the frames draw.</summary>
    public PictureCache Pictures { get; }

    /// <summary>Where the screens of a slide are drawn.</summary>
    public Layers Layers { get; }

    /// <summary>What the renderer reported (a picture without a painter, for one).</summary>
    public StringWriter Errors { get; } = new();

    /// <summary>Records one frame of <paramref name="game"/> into <paramref name="list"/>.</summary>
    public DrawList Record(Game game, DrawList? list = null)
    {
        list ??= new DrawList();
        _painter.Record(list);
        _renderer.Draw(game);
        return list;
    }

    /// <summary>Paints the pictures and layers <paramref name="list"/> draws, as the frame cache does before it paints the frame.</summary>
    public void PaintTextures(DrawList list)
    {
        var canvas = _painter.Letterbox.Canvas;
        list.PaintTextures(Pictures, Layers, (int)MathF.Ceiling(canvas.Width), (int)MathF.Ceiling(canvas.Height));
    }

    /// <summary>The calls one frame of <paramref name="game"/> makes on the surface it is painted on, those of the layers it moves among them.</summary>
    public List<Drawn> Draw(Game game)
    {
        var surface = new RecordingSurface(Textures);
        var list = Record(game);
        PaintTextures(list);
        list.Replay(surface);
        return surface.Calls;
    }
}
