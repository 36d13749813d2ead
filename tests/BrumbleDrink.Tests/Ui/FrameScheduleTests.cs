using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

/// <summary>What the game asks of the frame loop when nobody touches anything: nothing on a still screen, a frame at each change otherwise.</summary>
public class FrameScheduleTests
{
    [Fact]
    public void A_still_screen_asks_for_no_frame_once_the_caret_rests()
    {
        var table = new Table().AddNames("Alice", "Bob");
        Assert.NotNull(table.Game.NextFrameDue); // the name field has the keyboard: its caret blinks

        table.Wait(Caret.BlinksFor + 0.5f);
        Assert.Null(table.Game.NextFrameDue);
        Assert.True(table.Game.Caret.Shown);

        table.Press("Commencer").Press("Commencer").Wait(1);
        Assert.Null(table.Game.NextFrameDue);
    }

    [Fact]
    public void A_key_wakes_the_resting_caret_which_then_asks_for_each_of_its_turns()
    {
        var table = new Table().AddNames("Alice");
        table.Wait(Caret.BlinksFor + 0.5f);

        table.Frame(new FrameInput { Typed = "B" });

        Assert.True(table.Game.Caret.Shown);
        var due = Assert.NotNull(table.Game.NextFrameDue);
        Assert.InRange(due, Caret.ShownFor - 0.05f, Caret.ShownFor);
        table.Frame(new FrameInput { DeltaSeconds = due });
        Assert.False(table.Game.Caret.Shown);
    }

    [Theory]
    [InlineData(false, 61)]
    [InlineData(true, 61 + 5 * 60)] // the last five seconds beat, a few frames each
    public void The_countdown_asks_for_a_frame_at_each_shown_second_and_ends_within_a_frame_of_the_minute(bool motion, int mostFrames)
    {
        var table = new Table().StartCircusWordGame();
        table.Screens.Settings.MotionOn = motion;
        table.Wait(Motion.SlideSeconds); // the screen's slide, which asks for every frame
        var game = table.Screens.WordGame;

        // A host that sleeps exactly as long as it is asked, draws at 60 a second when asked for the next frame, and wakes for nothing else.
        var elapsed = 1f / 60 + (int)(Motion.SlideSeconds * 60 + 1) / 60f; // the press's and the slide's frames
        var frames = 0;
        var shown = game.TimerTxt.Text;
        while (game.TimerOn)
        {
            var due = Assert.NotNull(table.Game.NextFrameDue);
            Assert.InRange(due, 0f, 1.01f);
            var step = due > 0 ? due : 1f / 60;
            table.Frame(new FrameInput { DeltaSeconds = step });
            elapsed += step;
            frames++;
            if (game.TimerTxt.Text != shown)
            {
                // The second on show changes on the frame just past a whole second of the minute, not a frame later.
                Assert.InRange(elapsed - MathF.Round(elapsed), -0.01f, 1f / 60 + 0.01f);
                shown = game.TimerTxt.Text;
            }
        }

        Assert.InRange(elapsed, 59.99f, 60.01f + 1f / 60);
        Assert.InRange(frames, 55, mostFrames);
    }

    [Theory]
    [InlineData(1f / 60, null, 1f / 60)]
    [InlineData(0.9f, 0.9f, 0.9f)]
    [InlineData(3600f, 0.9f, 0.9f + FrameClock.MaxStep)]
    [InlineData(3600f, null, FrameClock.MaxStep)]
    public void A_frame_the_game_waited_for_counts_whole_but_a_sleeping_laptop_does_not(float seconds, float? asked, float counted)
    {
        var clock = new FrameClock();

        clock.Set(seconds, asked);

        Assert.Equal(counted, clock.DeltaSeconds, 0.0001f);
    }
}
