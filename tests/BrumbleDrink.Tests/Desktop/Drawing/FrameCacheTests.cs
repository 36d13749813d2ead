/*
 * Drives a frame cache through a recording host frame to pin down when it resizes, repaints and
 * shows. Each test builds a Rig and calls its Paint once per frame, which fits the window, records
 * a backdrop and a button, lets the cache paint, and shows the result unless nothing changed. The
 * KeptFrame turns each request into a line of text, so the assertions compare both the requests
 * and their order. One Rig must serve all the frames of a test, because the cache compares a frame
 * with the one before.
 */
using BrumbleDrink.Desktop;
using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop.Drawing;

/// <summary>The frame the host keeps is repainted only when the drawing changed, and only around what changed.</summary>
public class FrameCacheTests
{
    /// <summary>A host's frame that paints nothing and remembers what it was asked.</summary>
    private sealed class KeptFrame : IFrame
    {
        public List<string> Calls { get; } = [];

        public float Density => 1;

        public void Resize(int width, int height) => Calls.Add($"resize {width}x{height}");

        public void Repaint((int Left, int Top, int Right, int Bottom) area, DrawList drawing) =>
            Calls.Add($"repaint {area.Left},{area.Top} to {area.Right},{area.Bottom}");

        public void Read(Span<byte> pixels) => pixels.Clear();

        /// <summary>
        /// A null changed area is recorded as a whole show without coordinates, so the text alone
        /// tells a full show from a partial one.
        /// </summary>
        public void Show(int x, int y, int width, int height, Tint bars, (int Left, int Top, int Right, int Bottom)? changed = null) =>
            Calls.Add(changed is { } area ? $"show {area.Left},{area.Top} to {area.Right},{area.Bottom} of {width}x{height} at {x},{y}" : $"show {width}x{height} at {x},{y}");
    }

    private sealed class Rig
    {
        private readonly Letterbox _window = new();
        /// <summary>
        /// The painter has a letterbox of its own, separate from the window's. Paint below fits
        /// only the window's.
        /// </summary>
        private readonly Painter _painter = new(new Letterbox());
        private readonly FrameCache _cache;

        public Rig()
        {
            var textures = new KeptTextures();
            var pictures = new PictureCache(_painter.Letterbox, _painter, new MonospaceFaces(), textures, TextWriter.Null);
            // Frame is set by its property initialiser, which runs before this constructor body,
            // so it is not null here although it is declared further down.
            _cache = new FrameCache(_window, _painter, pictures, new Layers(textures), Frame);
        }

        public KeptFrame Frame { get; } = new();

        /// <summary>The window already showed the last frame painted as it is.</summary>
        public bool Unchanged => _cache.Unchanged;

        /// <summary>One frame in a window of <paramref name="width"/> by <paramref name="height"/>: a backdrop and one button lit or not.</summary>
        public void Paint(int width, int height, bool lit, bool whole = true)
        {
            _window.Fit(width, height, Canvas.For(width, height));
            _cache.Begin();
            _painter.Fill(_window.Canvas.Bounds, Rgba.Of(20, 10, 40));
            _painter.RoundRect(new Rect(100, 100, 200, 80), 12, lit ? Rgba.Of(255, 214, 64) : Rgba.Of(40, 160, 120));
            _cache.Paint();
            // Skipping Show for an unchanged frame is this rig's part of the work, so an empty
            // call list proves both that the cache did not repaint and that it reported Unchanged.
            if (!_cache.Unchanged)
                _cache.Show(whole);
        }
    }

    [Fact]
    public void The_first_frame_makes_the_frame_at_the_windows_size_and_paints_it_whole()
    {
        var rig = new Rig();

        rig.Paint(1280, 720, lit: false);

        Assert.Equal(["resize 1280x720", "repaint 0,0 to 1280,720", "show 1280x720 at 0,0"], rig.Frame.Calls);
    }

    [Fact]
    public void A_frame_drawn_as_the_last_one_is_neither_repainted_nor_shown_again()
    {
        var rig = new Rig();
        rig.Paint(1280, 720, lit: false);
        Assert.False(rig.Unchanged, "the first frame counts as shown already");
        // Forgets the calls of the first frame, so that what follows is judged on the second frame
        // alone.
        rig.Frame.Calls.Clear();

        rig.Paint(1280, 720, lit: false);

        Assert.True(rig.Unchanged);
        Assert.Empty(rig.Frame.Calls);
    }

    /// <summary>The button spans 100-300 by 100-180 canvas units, one frame pixel each at 1280x720: repainted with two pixels to spare.</summary>
    [Fact]
    public void A_frame_changed_in_one_place_repaints_only_around_it_in_frame_pixels()
    {
        var rig = new Rig();
        rig.Paint(1280, 720, lit: false);
        rig.Frame.Calls.Clear();

        rig.Paint(1280, 720, lit: true);

        Assert.Equal(["repaint 98,98 to 302,182", "show 1280x720 at 0,0"], rig.Frame.Calls);
    }

    [Fact]
    public void A_frame_changed_in_one_place_offers_the_window_only_that_place_unless_it_is_shown_whole()
    {
        var rig = new Rig();
        rig.Paint(1280, 720, lit: false, whole: false);
        rig.Paint(1280, 720, lit: true, whole: false);
        rig.Paint(1280, 720, lit: false, whole: true);

        // The first frame is shown whole even with whole false, since nothing was on show before
        // it. The second offers only 98,98 to 302,182. The third repaints that same area but shows
        // everything, because whole is true.
        Assert.Equal(
            ["resize 1280x720", "repaint 0,0 to 1280,720", "show 1280x720 at 0,0", "repaint 98,98 to 302,182", "show 98,98 to 302,182 of 1280x720 at 0,0",
                "repaint 98,98 to 302,182", "show 1280x720 at 0,0"],
            rig.Frame.Calls);
    }

    [Fact]
    public void A_new_window_size_makes_a_new_frame_painted_whole_though_the_drawing_is_the_same()
    {
        var rig = new Rig();
        rig.Paint(1280, 720, lit: false);
        rig.Frame.Calls.Clear();

        // Both sizes are 16:9, so only the pixel size differs from the first frame.
        rig.Paint(1920, 1080, lit: false);

        Assert.Equal(["resize 1920x1080", "repaint 0,0 to 1920,1080", "show 1920x1080 at 0,0"], rig.Frame.Calls);
    }
}
