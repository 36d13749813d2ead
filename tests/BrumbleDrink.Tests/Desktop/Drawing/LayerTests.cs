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
        frame.PaintTextures(list);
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

    /// <summary>A death card just brought by the lives' button: its emblem starts its entrance as the card slides in.</summary>
    private static Table DeathJustCome(bool motion = true)
    {
        var table = new Table();
        table.Game.Settings.MotionOn = motion;
        table.AddNames("Ana", "Ben");
        table.Press("Commencer").PressButton(table.Screens.ChooseMode.Buttons.Single(b => b.Name == "ChooseModeBRButton"));
        table.Screens.Spotlight.GoTo(table.Screens.Br.WhoLost);
        table.Wait(0.5f);
        table.Screens.Lives.ScoreList[1] = 0;
        return table.Press(table.Screens.Language.LivesManager.Text);
    }

    [Fact]
    public void Once_the_card_has_arrived_its_emblem_rises_over_the_cards_layer_which_is_not_painted_again()
    {
        var table = DeathJustCome();
        var emblem = table.Game.Motion.Entering!;
        var frame = new RecordedFrame();
        Paint(frame, table);
        table.Wait(Motion.SlideSeconds + 0.05f);
        Paint(frame, table);
        frame.Textures.Repaints.Clear();
        var before = Paint(frame, table);

        var after = Paint(frame, table.Frame());

        Assert.InRange(table.Game.Motion.Entrance(emblem), 0.5f, 0.99f);
        Assert.Empty(frame.Textures.Repaints);
        Assert.False(after.SameAs(before), "the emblem did not move");
        // The card is one layer: the frame draws it, the emblem's light and the emblem, not the card's own texts and shapes.
        Assert.InRange(after.Count, 4, 12);
        var (width, height) = ((int)Canvas.Portrait.Width, (int)Canvas.Portrait.Height);
        var (left, top, right, bottom) = after.Repaint(before, width, height, 2);
        var reach = emblem.Bounds.Inset(-Math.Max(emblem.Bounds.Width, emblem.Bounds.Height));
        Assert.True(left >= reach.X - 3 && right <= reach.Right + 3 && top >= reach.Y - 3 && bottom <= reach.Bottom + 3,
            $"{(left, top, right, bottom)} reaches past the emblem and its light ({reach})");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_entrance_or_with_motion_off_the_card_is_drawn_in_the_frame_itself_and_holds_no_layer(bool motion)
    {
        var table = DeathJustCome(motion);
        var frame = new RecordedFrame();
        Paint(frame, table);

        table.Wait(Motion.EntranceSeconds);
        var settled = Paint(frame, table);

        Assert.Equal(0, frame.Textures.LayersHeld);
        Assert.True(settled.Count > 20, $"only {settled.Count} commands: the card is not drawn in the frame");
    }
}
