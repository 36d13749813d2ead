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
        var pictures = new PictureCache(_painter.Letterbox, _painter, faces, Textures, Errors);
        _renderer = new WidgetRenderer(_painter, new TextPainter(faces, _painter), faces, pictures);
    }

    /// <summary>Where the pictures are painted, if a test paints them.</summary>
    public KeptTextures Textures { get; } = new();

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

    /// <summary>The calls one frame of <paramref name="game"/> makes on the surface it is painted on.</summary>
    public List<Drawn> Draw(Game game)
    {
        var surface = new RecordingSurface();
        Record(game).Replay(surface, 0);
        return surface.Calls;
    }
}
