/*
 * Checks that recorded draw lists can be compared to decide whether a frame needs painting. Each
 * comparison records a game, changes it or lets time pass, records again through the same
 * RecordedFrame and calls SameAs on the two lists. A last test replays a frame to check how it
 * opens and closes.
 */
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop.Drawing;

public class FrameRecordingTests
{
    [Fact]
    public void An_unchanged_frame_records_a_list_equal_to_the_last_one_so_it_is_shown_again_without_painting()
    {
        var table = new Table().AddNames("Alice", "Bob");
        var frame = new RecordedFrame();
        var last = frame.Record(table.Game);

        table.Wait(0.5f);
        var next = frame.Record(table.Game);

        // Guards against a hollow success: two nearly empty lists would also be equal.
        Assert.True(next.Count > 20);
        Assert.True(next.SameAs(last));
    }

    public static TheoryData<string, Action<Table>> Changes => new()
    {
        { "a pointer over a button", t => t.Frame(new FrameInput { Pointer = (360, 1180) }) },
        { "a letter typed", t => t.Frame(new FrameInput { Typed = "C" }) },
        { "the caret blinking off", t => t.Wait(0.7f) },
        { "the next screen", t => t.Press("Commencer") },
        { "the language switched", t => t.PressButton(t.Game.ReachableButtons.First(b => b.Name == "FRButton")) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_that_looks_different_records_a_different_list(string change, Action<Table> act)
    {
        var table = new Table().AddNames("Alice", "Bob");
        // The name field needs the focus for the typed letter and the blinking caret to have a
        // place to show.
        table.Game.Focus(table.Screens.NameField);
        var frame = new RecordedFrame();
        var last = frame.Record(table.Game);

        act(table);
        var next = frame.Record(table.Game);

        Assert.False(next.SameAs(last), $"{change} left the recorded frame unchanged");
    }

    [Fact]
    public void A_frame_clears_to_the_bars_colour_and_draws_only_inside_the_canvas()
    {
        var calls = new RecordedFrame().Draw(new Table().Game);

        // The expected colour is packed and unpacked because the recording surface rounds colours
        // that way, and records compare by exact value.
        Assert.Equal(new Drawn("Clear", default, Rgba.Unpack(Rgba.Pack(WidgetRenderer.Bars))), calls[0]);
        Assert.Equal(new Drawn("Clip", Canvas.Portrait.Bounds, default), calls[1]);
        Assert.Equal("Unclip", calls[^1].Shape);
    }
}
