/*
 * Checks that motion shows in the drawn frame while it lasts and leaves no trace once it ends. The
 * tests move a Table through time, then either compare recorded lists with SameAs or look through
 * the calls replayed by RecordedFrame.Draw. Times are relative to the press before them, so the
 * order of the waits matters.
 */
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop.Drawing;

public class MotionDrawingTests
{
    /// <summary>
    /// Two tables built alike except for the motion setting let a slide be compared with a plain
    /// cut.
    /// </summary>
    private static Table ModeChoiceJustPressed(bool motion)
    {
        var table = new Table();
        table.Game.Settings.MotionOn = motion;
        table.AddNames("Ana", "Ben").Wait(0.5f);
        return table.Press("Commencer");
    }

    [Fact]
    public void A_slide_draws_both_screens_moving_and_once_it_has_arrived_the_frame_is_the_cut_one_again_frame_after_frame()
    {
        var sliding = ModeChoiceJustPressed(motion: true);
        var cut = ModeChoiceJustPressed(motion: false);
        var frame = new RecordedFrame();

        var first = frame.Record(sliding.Game);
        var second = frame.Record(sliding.Frame().Game);
        Assert.False(first.SameAs(second), "the slide does not move");
        // The poster's resting place is known from its bounds; during the slide no picture may
        // have its left edge there.
        var poster = sliding.Screens.Images.TitleBR.Bounds;
        var drawn = frame.Draw(sliding.Game).Where(c => c.Shape == "Picture").Select(c => c.Area.X).ToList();
        Assert.DoesNotContain(drawn, x => Math.Abs(x - poster.X) < 0.5f);

        sliding.Wait(Motion.SlideSeconds);
        var settled = frame.Record(sliding.Game);
        var again = frame.Record(sliding.Frame().Game, new DrawList());
        Assert.True(settled.SameAs(again), "a frame at rest changes");
        // The table without motion is the reference: a finished slide must produce exactly the
        // same calls, with no leftover offset.
        Assert.Equal(frame.Draw(cut.Game), frame.Draw(sliding.Game));
    }

    [Fact]
    public void A_pressed_button_is_drawn_lower_then_back_in_its_place()
    {
        var table = new Table().Wait(0.5f);
        var add = table.Screens.MainMenu.Buttons.Single(b => b.Name == "AddPlayerButton");
        var frame = new RecordedFrame();
        var resting = frame.Draw(table.Game);

        table.PressButton(add);
        Assert.Same(table.Screens.MainMenu, table.Current);
        var pressed = frame.Draw(table.Game);
        var depth = add.Background.Material!.Depth;
        // The button is recognised by its width, and must sit more than one unit down yet short of
        // its full depth.
        Assert.True(pressed.Any(c => c.Shape == "RoundRect" && c.Area.Y > add.Bounds.Y + 1 && c.Area.Y < add.Bounds.Y + depth - 0.01f && Math.Abs(c.Area.Width - add.Bounds.Width) < 0.01f),
            "the pressed button is not drawn lower");

        table.Wait(Motion.SinkSeconds);
        Assert.Equal(resting, frame.Draw(table.Game));
        Assert.True(frame.Record(table.Game).SameAs(frame.Record(table.Frame().Game)), "a frame at rest changes");
    }

    [Fact]
    public void The_countdown_glows_just_after_each_tick_of_its_last_seconds_and_not_before()
    {
        var table = new Table().ToWordGame().Press("Lancer le chrono");
        var timer = table.Screens.WordDisplay.Countdown.Bounds;
        var frame = new RecordedFrame();
        bool Glows() => frame.Draw(table.Game).Any(c => c.Shape == "Glow" && timer.Contains(c.Area.X + c.Area.Width / 2, c.Area.Y + c.Area.Height / 2));

        // The waits add up: 49.5 s is before the first beat, 50.05 s is just after a tick, and
        // 50.5 s is halfway to the next.
        table.Wait(49.5f);
        Assert.False(Glows(), "the countdown glows before its last ten seconds");
        table.Wait(0.55f);
        Assert.True(Glows(), "the countdown does not beat after its tick");
        table.Wait(0.45f);
        Assert.False(Glows(), "the beat goes on between two ticks");
    }
}
