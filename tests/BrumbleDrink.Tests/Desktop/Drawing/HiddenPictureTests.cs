/*
 * Checks that a backdrop fully covered by a scene gets no texture, and gets one when it is needed
 * again. Rig.Paint records the backdrop and an optional scene into a draw list, then has that list
 * paint its textures into KeptTextures. The tests count the textures held there afterwards, so no
 * driver or window is needed.
 */
using BrumbleDrink.Desktop;
using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop.Drawing;

/// <summary>A picture that hides the whole frame saves painting what lies under it: the first frame paints only what shows.</summary>
public class HiddenPictureTests
{
    private sealed class Rig
    {
        private readonly Painter _painter = new(new Letterbox());
        private readonly PictureCache _pictures;
        private readonly Layers _layers;

        public Rig()
        {
            _painter.Letterbox.Fit(1280, 720, Canvas.For(1280, 720));
            _pictures = new PictureCache(_painter.Letterbox, _painter, new MonospaceFaces(), Textures, TextWriter.Null);
            _layers = new Layers(Textures);
        }

        public KeptTextures Textures { get; } = new();

        public Rect Whole => _painter.Letterbox.Canvas.Bounds;

        /// <summary>Records a frame of a screen's backdrop under the main screen's scene (none for null) and paints its textures.</summary>
        public void Paint(Rect? scene, float radius = 0, float alpha = 1)
        {
            var list = new DrawList();
            _painter.Record(list);
            // NextFrame and Painted bracket the picture cache's frame: the pictures are asked for
            // and painted between the two calls.
            _pictures.NextFrame();
            _pictures.Backdrop(Rgba.Of(20, 10, 40));
            if (scene is { } at)
                _pictures.Draw(new Picture("Scene.World"), at, radius, Rgba.Faded(Tint.White, alpha));
            list.PaintTextures(_pictures, _layers, 1280, 720);
            _pictures.Painted();
        }
    }

    /// <summary>
    /// Only a scene of full size, square corners and full opacity hides everything, leaving one
    /// texture. Half the width, nine tenths of the height, a corner radius of 24 or half opacity
    /// each let the backdrop show, so both are painted.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, 1f, 1)]
    [InlineData(0.5f, 1f, 0f, 1f, 2)]
    [InlineData(1f, 0.9f, 0f, 1f, 2)]
    [InlineData(1f, 1f, 24f, 1f, 2)]
    [InlineData(1f, 1f, 0f, 0.5f, 2)]
    public void The_backdrop_is_painted_only_where_a_scene_leaves_some_of_the_frame_showing(float widthShare, float heightShare, float radius, float alpha, int painted)
    {
        var rig = new Rig();
        var whole = rig.Whole;

        rig.Paint(whole with { Width = whole.Width * widthShare, Height = whole.Height * heightShare }, radius, alpha);

        Assert.Equal(painted, rig.Textures.Held.Count);
    }

    [Fact]
    public void A_backdrop_hidden_under_a_scene_is_painted_once_the_scene_has_gone()
    {
        var rig = new Rig();
        rig.Paint(rig.Whole);
        Assert.Single(rig.Textures.Held);

        // With no scene the backdrop is drawn alone, on the same rig, so the cache still remembers
        // the frame in which it was hidden.
        rig.Paint(null);

        Assert.Single(rig.Textures.Held);
        Assert.Contains(rig.Textures.Held.Values, calls => calls.Count > 0);
    }
}
