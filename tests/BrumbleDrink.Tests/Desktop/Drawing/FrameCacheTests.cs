using BrumbleDrink.Desktop;
using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop.Drawing;

/// <summary>The frame the host keeps is repainted only when the drawing changed, and only around what changed.</summary>
public class FrameCacheTests
{
    /// <summary>A host's frame that paints nothing and remembers what it was asked.</summary>
    private sealed class KeptFrame(int fineness) : IFrame
    {
        public List<string> Calls { get; } = [];

        public float Density => 1;

        public int Fineness(int width, int height) => fineness;

        public void Resize(int width, int height) => Calls.Add($"resize {width}x{height}");

        public void Repaint((int Left, int Top, int Right, int Bottom) area, DrawList drawing) =>
            Calls.Add($"repaint {area.Left},{area.Top} to {area.Right},{area.Bottom}");

        public void Read(Span<byte> pixels) => pixels.Clear();

        public void Show(int x, int y, int width, int height, Tint bars) => Calls.Add($"show {width}x{height} at {x},{y}");
    }

    private sealed class Rig
    {
        private readonly Letterbox _window = new();
        private readonly Painter _painter = new(new Letterbox());
        private readonly FrameCache _cache;

        public Rig(int fineness)
        {
            Frame = new KeptFrame(fineness);
            var pictures = new PictureCache(_painter.Letterbox, _painter, new MonospaceFaces(), new KeptTextures(), TextWriter.Null);
            _cache = new FrameCache(_window, _painter, pictures, Frame);
        }

        public KeptFrame Frame { get; }

        /// <summary>One frame in a window of <paramref name="width"/> by <paramref name="height"/>: a backdrop and one button lit or not.</summary>
        public void Paint(int width, int height, bool lit)
        {
            _window.Fit(width, height, Canvas.For(width, height));
            _cache.Begin();
            _painter.Fill(_window.Canvas.Bounds, Rgba.Of(20, 10, 40));
            _painter.RoundRect(new Rect(100, 100, 200, 80), 12, lit ? Rgba.Of(255, 214, 64) : Rgba.Of(40, 160, 120));
            _cache.Paint();
            _cache.Show();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_first_frame_makes_the_frame_at_the_windows_size_and_paints_it_whole(int fineness)
    {
        var rig = new Rig(fineness);

        rig.Paint(1280, 720, lit: false);

        Assert.Equal(["resize 1280x720", "repaint 0,0 to 1280,720", "show 1280x720 at 0,0"], rig.Frame.Calls);
    }

    [Fact]
    public void A_frame_drawn_as_the_last_one_is_shown_again_without_a_repaint()
    {
        var rig = new Rig(fineness: 2);
        rig.Paint(1280, 720, lit: false);
        rig.Frame.Calls.Clear();

        rig.Paint(1280, 720, lit: false);

        Assert.Equal(["show 1280x720 at 0,0"], rig.Frame.Calls);
    }

    /// <summary>The button spans 100-300 by 100-180 canvas units, one frame pixel each at 1280x720: repainted with two pixels to spare, whatever the fineness.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_frame_changed_in_one_place_repaints_only_around_it_in_frame_pixels(int fineness)
    {
        var rig = new Rig(fineness);
        rig.Paint(1280, 720, lit: false);
        rig.Frame.Calls.Clear();

        rig.Paint(1280, 720, lit: true);

        Assert.Equal(["repaint 98,98 to 302,182", "show 1280x720 at 0,0"], rig.Frame.Calls);
    }

    [Fact]
    public void A_new_window_size_makes_a_new_frame_painted_whole_though_the_drawing_is_the_same()
    {
        var rig = new Rig(fineness: 2);
        rig.Paint(1280, 720, lit: false);
        rig.Frame.Calls.Clear();

        rig.Paint(1920, 1080, lit: false);

        Assert.Equal(["resize 1920x1080", "repaint 0,0 to 1920,1080", "show 1920x1080 at 0,0"], rig.Frame.Calls);
    }
}
