using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop.Drawing;

/// <summary>A slide moves the two screens as textures painted once, instead of painting both screens every frame.</summary>
public class LayerTests
{
    private static Table ModeChoiceJustPressed()
    {
        var table = new Table();
        table.AddNames("Ana", "Ben").Wait(0.5f);
        return table.Press("Commencer");
    }

    /// <summary>Records and paints one frame's textures, as the frame cache does before it paints the frame.</summary>
    private static DrawList Paint(RecordedFrame frame, Table table)
    {
        frame.Layers.NextFrame();
        var list = frame.Record(table.Game, new DrawList());
        list.PaintTextures(frame.Pictures, frame.Layers);
        frame.Layers.Painted();
        return list;
    }

    private static (int, int, int, int) Whole => (0, 0, (int)Canvas.Portrait.Width, (int)Canvas.Portrait.Height);

    [Fact]
    public void A_slide_paints_each_screen_whole_into_its_layer_once_then_only_moves_the_layers()
    {
        var table = ModeChoiceJustPressed();
        var frame = new RecordedFrame();

        var first = Paint(frame, table);
        Assert.Equal([Whole, Whole], frame.Textures.Repaints.Select(r => r.Area));
        var layers = frame.Textures.Repaints.Select(r => r.Layer).ToList();
        // The pressed button has come back up: from here on neither screen changes.
        table.Wait(Motion.SinkSeconds);
        frame.Textures.Repaints.Clear();
        var moved = Paint(frame, table);
        frame.Textures.Repaints.Clear();

        var next = Paint(frame, table.Frame());

        Assert.Empty(frame.Textures.Repaints);
        Assert.False(next.SameAs(moved), "the layers did not move");
        // Cleared, clipped, the two layers (the old one clipped to what the new one leaves uncovered), unclipped: no screen drawn in the frame itself.
        Assert.InRange(next.Count, 5, 10);
        Assert.All(layers, l => Assert.True(frame.Textures.Held.ContainsKey(l)));
    }

    [Fact]
    public void A_button_sinking_on_the_screen_that_slides_away_repaints_only_its_own_place_in_the_layer()
    {
        var table = ModeChoiceJustPressed();
        var button = table.Screens.MainMenu.Buttons.Single(b => b.Name == "StartButton");
        var frame = new RecordedFrame();
        Paint(frame, table);
        frame.Textures.Repaints.Clear();

        Paint(frame, table.Frame());

        var (left, top, right, bottom) = Assert.Single(frame.Textures.Repaints).Area;
        Assert.True(left <= button.Bounds.X && right >= button.Bounds.Right && top <= button.Bounds.Y && bottom >= button.Bounds.Bottom + 6, "the repaint misses the button");
        Assert.True((right - left) * (bottom - top) < button.Bounds.Width * button.Bounds.Height * 2, $"{(left, top, right, bottom)} is far more than the button");
    }

    [Fact]
    public void Once_the_screen_has_arrived_the_layers_are_let_go_and_the_screen_is_drawn_in_the_frame_itself()
    {
        var table = ModeChoiceJustPressed();
        var frame = new RecordedFrame();
        Paint(frame, table);
        var layers = frame.Textures.Repaints.Select(r => r.Layer).ToList();

        table.Wait(Motion.SlideSeconds);
        var settled = Paint(frame, table);

        Assert.All(layers, l => Assert.False(frame.Textures.Held.ContainsKey(l), "a layer is still held"));
        Assert.True(settled.Count > 20);
    }
}
