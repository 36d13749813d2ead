using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Rendering;

/// <summary>Everything that turns the game into the window's picture: the painter, the text and picture caches, the renderer and the cached frame.</summary>
internal sealed class Stage : IDisposable
{
    private readonly Letterbox _window;
    private readonly Painter _painter;
    private readonly TextPainter _text;
    private readonly PictureCache _pictures;
    private readonly Layers _layers;
    private readonly WidgetRenderer _renderer;
    private readonly FrameCache _frame;
    private readonly Picture? _alone;

    /// <param name="window">Where the canvas lies in the window.</param>
    /// <param name="alone">A picture to show alone over the whole canvas instead of the screens, to look at the art.</param>
    /// <param name="fullRepaint">Repaint every changed frame whole, not only where it changed.</param>
    /// <param name="checkRepaints">Check each partial repaint against a whole one (see <see cref="RepaintCheck"/>).</param>
    /// <param name="frame">The frame the host keeps for the window.</param>
    /// <param name="textures">Where the host keeps the pictures.</param>
    public Stage(Letterbox window, Fonts fonts, IFrame frame, ITextures textures, string? alone, TextWriter errors, bool fullRepaint = false, bool checkRepaints = false)
    {
        _window = window;
        _painter = new Painter(new Letterbox());
        _text = new TextPainter(fonts, _painter);
        _pictures = new PictureCache(_painter.Letterbox, _painter, fonts, textures, errors);
        _layers = new Layers(textures);
        _renderer = new WidgetRenderer(_painter, _text, fonts, _pictures, _layers);
        _frame = new FrameCache(window, _painter, _pictures, _layers, frame, fullRepaint, checkRepaints);
        _alone = alone == null ? null : new Picture(alone);
    }

    /// <summary>
    /// Records the first frame once before the window is up, without a graphics call: its texts are laid
    /// out and the drawing code compiled while the window opens, so the first real frame only paints.
    /// </summary>
    public void Rehearse(Game game, int windowWidth, int windowHeight)
    {
        game.Fit(windowWidth, windowHeight);
        _window.Fit(windowWidth, windowHeight, game.Canvas);
        _frame.Rehearse();
        Draw(game);
    }

    /// <summary>Marks the start of a frame for the caches, which now and then let go of what is no longer shown.</summary>
    public void NextFrame()
    {
        _text.NextFrame();
        _pictures.NextFrame();
        _layers.NextFrame();
    }

    /// <summary>Records the frame and paints it if it changed; false when the window already shows it as it is.</summary>
    public bool Paint(Game game)
    {
        _frame.Begin();
        Draw(game);
        _frame.Paint();
        return !_frame.Unchanged;
    }

    /// <summary>Shows the last frame stretched while the window is being resized, repainting once the size holds.</summary>
    public bool LiveResize
    {
        set => _frame.LiveResize = value;
    }

    /// <summary>Seconds until a frame stretched by a resize is repainted at the new size, or null.</summary>
    public float? Due => _frame.Due;

    /// <summary>The partial repaints checked, the pixels that differed from a whole repaint, and the largest difference in a channel.</summary>
    public (int Checked, long Differing, int Worst) RepaintCheck => (_frame.Checked, _frame.Differing, _frame.Worst);

    /// <summary>
    /// Starts the window's picture with the painted frame; the host's <see cref="IHost.Present"/> puts it on screen. Unless
    /// <paramref name="whole"/>, the host may put on screen only what was just repainted, the window keeping the rest.
    /// </summary>
    public void Show(bool whole = true) => _frame.Show(whole);

    /// <summary>The font size <paramref name="label"/> is drawn at, in window pixels.</summary>
    public float TextSize(TextLabel label) => _text.Size(label, label.Bounds) * _window.Scale;

    private void Draw(Game game)
    {
        _text.Orientation = game.Canvas.Orientation;
        if (_alone is { } picture)
            _renderer.DrawPicture(picture);
        else
            _renderer.Draw(game);
    }

    public void Dispose()
    {
        _layers.Dispose();
        _pictures.Dispose();
    }
}
