/*
 * Drives a simulated table through screen changes, button presses, a countdown and card deals,
 * then checks the progress values that Motion reports. A test seats two players, brings the table
 * to a resting state, triggers one change and reads the motion before letting time pass. It then
 * waits for that motion's published duration and checks the resting values, which are 1 for
 * slides, flips, entrances and landings, and 0 for sinks and pulses. The AtModeChoice and
 * AtWhoLost helpers set the starting point, and CardOn finds the two widgets whose movements the
 * card tests compare.
 */
using System.Numerics;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

public class MotionTests
{
    /// <summary>
    /// Leaves the table on the main menu, not yet on the mode choice: callers press "Commencer" to
    /// get there, and that press starts the slide.
    /// </summary>
    private static Table AtModeChoice(bool motion = true)
    {
        var table = new Table();
        table.Game.Settings.MotionOn = motion;
        table.AddNames("Ana", "Ben");
        return table;
    }

    [Fact]
    public void A_screen_change_slides_the_new_screen_in_over_about_a_fifth_of_a_second_then_everything_rests()
    {
        var table = AtModeChoice();
        var motion = table.Game.Motion;
        // Any motion begun while seating the players must have ended, or the IsAnimating check
        // after the press would prove nothing.
        table.Wait(0.5f);
        Assert.False(table.Game.IsAnimating);

        table.Press("Commencer");

        Assert.Equal((table.Screens.MainMenu, table.Screens.ChooseMode), (motion.Leaving, motion.Arriving));
        Assert.True(motion.Slide < 0.5f && table.Game.IsAnimating);
        table.Wait(Motion.SlideSeconds / 2);
        // The lower bound accepts linear progress or one that starts fast; the upper bound shows
        // that the slide has not finished halfway through its time.
        Assert.InRange(motion.Slide, 0.5f, 0.99f);
        // The extra 0.05 s carries the clock past the end, so frame rounding cannot leave the
        // slide just short of 1.
        table.Wait(Motion.SlideSeconds / 2 + 0.05f);
        Assert.Equal((1f, null, false), (motion.Slide, motion.Arriving, table.Game.IsAnimating));
    }

    [Fact]
    public void Motion_off_changes_screens_with_a_cut_and_presses_neither_sink_nor_flip()
    {
        var table = AtModeChoice(motion: false);
        var motion = table.Game.Motion;

        table.Press("Commencer");
        Assert.Equal((1f, null), (motion.Slide, motion.Arriving));
        table.PressButton(table.Screens.ChooseMode.Buttons.Single(b => b.Name == "ChooseModeBRButton"));
        Assert.Null(motion.Sunk);
        Assert.False(table.Game.IsAnimating);
    }

    [Fact]
    public void During_a_slide_Enter_presses_the_arriving_screens_button_and_a_tap_where_the_old_button_was_finds_only_the_new_screens()
    {
        var table = AtModeChoice();
        var start = table.Screens.MainMenu.MainButton!;
        // The centre is taken before the press, while the main menu is still the current screen.
        var (x, y) = (start.Bounds.X + start.Bounds.Width / 2, start.Bounds.Y + start.Bounds.Height / 2);
        table.Press("Commencer");
        Assert.True(table.Game.Motion.Slide < 1);

        // Null is a valid answer, since the arriving screen may have no button at that point.
        var under = table.Game.ButtonAt(x, y);
        Assert.True(under == null || table.Screens.ChooseMode.Buttons.Contains(under), $"{under} belongs to the screen that left");
        table.Hit(Key.Enter);

        Assert.Equal("BrExplanation1", table.Current.Name);
    }

    [Fact]
    public void A_pressed_button_sinks_and_comes_back_up_and_a_losers_button_flips_instead()
    {
        var table = AtModeChoice();
        var motion = table.Game.Motion;
        table.Press("Commencer").Wait(0.5f);
        // Despite the variable's name this is the back button. Pressing it returns to the main
        // menu, which is why "Commencer" is pressed again further down.
        var add = table.Screens.ChooseMode.Buttons.Single(b => b.Name == "ChooseModeBack");
        table.PressButton(add);
        Assert.Equal(add, motion.Sunk);
        // Sink runs from 1, fully down, to 0, back up; it is read straight after the press, while
        // still near the bottom.
        Assert.InRange(motion.Sink(add), 0.5f, 1f);
        table.Wait(Motion.SinkSeconds + 0.02f);
        Assert.Equal(0f, motion.Sink(add));

        table.Press("Commencer").Wait(0.5f);
        table.PressButton(table.Screens.ChooseMode.Buttons.Single(b => b.Name == "ChooseModeBRButton"));
        // Jumps straight to the question once the mode's button has been pressed, skipping the
        // screens in between.
        table.Screens.Spotlight.GoTo(table.Screens.Br.WhoLost);
        table.Wait(0.5f);
        table.Press("Ana");
        var ana = table.Screens.Br.WhoLost.Buttons.Single(b => b.Name == "ButtonPlayer1");
        // The flip replaces the sink, so Sunk must be empty while the name's button turns.
        Assert.Equal((ana, null), (motion.Flipped, motion.Sunk));
        Assert.True(motion.Flip(ana) < 0.5f);
        table.Wait(Motion.FlipSeconds);
        Assert.Equal(1f, motion.Flip(ana));
    }

    [Fact]
    public void The_countdown_pulses_after_each_tick_of_its_last_ten_seconds_only()
    {
        var table = new Table().ToWordGame().Press("Lancer le chrono");
        var motion = table.Game.Motion;
        var timer = table.Screens.WordDisplay.Countdown;

        table.Wait(0.5f);
        // With about 59.5 s left, the last ten seconds begin in 49.5 s, and that is when the game
        // next needs to move.
        Assert.InRange(table.Game.NextMoveIn!.Value, 49f, 50f);
        var early = new List<float>();
        // Sampling frame by frame, rather than once at the end, catches even a brief pulse that
        // comes too early.
        for (var t = 0f; t < 49f; t += 1f / 60)
            early.Add(table.Frame().Game.Motion.Pulse(timer));
        Assert.All(early, p => Assert.Equal(0f, p));
        // In total 0.5 + 49 + 0.55 = 50.05 s have passed, leaving 9.95 s: the tick to ten is 0.05
        // s old and its pulse still strong.
        table.Wait(0.55f);
        Assert.InRange(table.Screens.WordGame.TimeLeft, 9.9f, 10f);
        Assert.True(motion.Pulse(timer) > 0.5f && table.Game.IsAnimating);
        // Now about 9.45 s remain, so the pulse is over and the next tick is some 0.45 s away.
        table.Wait(0.5f);
        Assert.Equal(0f, motion.Pulse(timer));
        // Between two beats the next one is due when the next second is ticked.
        Assert.InRange(table.Game.NextMoveIn!.Value, 0f, 0.6f);

        table.Game.Settings.MotionOn = false;
        // This wait crosses the tick to nine, which would set off a new pulse if motion were still
        // on.
        table.Wait(0.6f);
        Assert.Equal((0f, null), (motion.Pulse(timer), table.Game.NextMoveIn));
    }

    [Theory]
    [InlineData("death", true)]
    [InlineData("win", true)]
    [InlineData("card", false)]
    public void A_death_or_the_win_makes_its_emblem_enter_and_an_ordinary_card_does_not(string next, bool enters)
    {
        var table = AtModeChoice();
        table.Press("Commencer").PressButton(table.Screens.ChooseMode.Buttons.Single(b => b.Name == "ChooseModeBRButton"));
        table.Screens.Spotlight.GoTo(table.Screens.Br.WhoLost);
        table.Wait(0.5f);
        var lives = table.Screens.Lives;
        // The scores must change before the press below, because that press picks the next screen.
        // Zero lives without the dead flag leads to a death; one player of two already counted
        // dead leads to the win; the "card" case changes nothing.
        if (next == "death")
            lives.ScoreList[1] = 0;
        if (next == "win")
            (lives.ScoreList[1], lives.PlayerDead[1], lives.NumberDead) = (-1, true, 1);

        table.Press(table.Screens.Language.LivesManager.Text);

        var emblem = table.Current.Descendants().OfType<Image>().FirstOrDefault(i => i.Picture?.Name.StartsWith("Emblem.") == true);
        Assert.NotNull(emblem);
        Assert.Equal(enters, table.Game.Motion.Entering == emblem);
        table.Wait(Motion.EntranceSeconds);
        // An emblem that made no entrance also reads 1, so this holds for the ordinary card too.
        Assert.Equal(1f, table.Game.Motion.Entrance(emblem));
        Assert.False(table.Game.IsAnimating);
    }

    /// <summary>A two-player game at its first "Who lost?", every motion at rest.</summary>
    private static Table AtWhoLost(bool motion = true)
    {
        var table = AtModeChoice(motion);
        table.Press("Commencer").PressButton(table.Screens.ChooseMode.Buttons.Single(b => b.Name == "ChooseModeBRButton"));
        table.Screens.Spotlight.GoTo(table.Screens.Br.WhoLost);
        return table.Wait(0.5f);
    }

    /// <summary>The card on a screen: its frame, and the badge on it.</summary>
    private static (Image Frame, Pill Badge) CardOn(Screen screen)
    {
        // Picks the first frame holding an emblem picture; a screen without one, or a frame
        // without exactly one badge, makes the helper throw.
        var frame = screen.Frames.First(f => screen.Inside(f).OfType<Image>().Any(i => i.Picture?.Name.StartsWith("Emblem.", StringComparison.Ordinal) == true));
        return (frame, screen.Inside(frame).OfType<Pill>().Single());
    }

    [Fact]
    public void A_new_card_rises_onto_the_table_as_it_slides_in_its_badge_lands_once_it_is_down_and_then_all_rests_in_place()
    {
        var table = AtWhoLost();
        var motion = table.Game.Motion;

        table.Press(table.Screens.Language.LivesManager.Text);
        var (frame, badge) = CardOn(table.Current);
        var emblem = table.Current.Inside(frame).OfType<Image>().First(i => i.Picture != null);

        Assert.Equal((frame, badge), (motion.Dealt, motion.Stamped));
        // The whole card travels as one, from well below its place; the badge waits, unseen, for the card to be down.
        Assert.True(motion.Offset(frame).Y > 0.4f * table.Current.Canvas.Height, $"the card starts {motion.Offset(frame).Y:0} units below its place");
        Assert.Equal(motion.Offset(frame), motion.Offset(emblem));
        Assert.Equal(0f, motion.Landing(badge));
        // The main button stays put: the deal moves the card and its contents, not the rest of the
        // screen.
        Assert.Equal(Vector2.Zero, motion.Offset(table.Current.MainButton!));
        var heights = new List<float>();
        var landings = new List<float>();
        for (var t = 0f; t < Motion.DealSeconds; t += 1f / 60)
        {
            table.Frame();
            heights.Add(motion.Offset(frame).Y);
            landings.Add(motion.Landing(badge));
        }
        // It rises past its place before it settles, and the badge starts its drop only as the card comes down.
        Assert.True(heights.Min() < 0, "the card never rises past its place");
        // Stops one frame before the delay ends, so rounding at the boundary cannot fail the test:
        // a delay of 0.25 s would check 14 samples.
        Assert.All(landings.Take((int)(Motion.StampDelay * 60) - 1), l => Assert.Equal(0f, l));
        // Equal to its own sorted copy, the list of landings never goes back down.
        Assert.Equal(landings.Order(), landings);
        // The loop has already used up DealSeconds, so this waits just for what remains of the
        // badge's delay and drop, plus about a frame.
        table.Wait(Motion.StampDelay + Motion.StampSeconds - Motion.DealSeconds + 0.02f);

        Assert.Equal((null, null), (motion.Dealt, motion.Stamped));
        Assert.Equal((Vector2.Zero, Vector2.Zero, 1f), (motion.Offset(frame), motion.Offset(badge), motion.Landing(badge)));
        Assert.False(table.Game.IsAnimating);
    }

    [Fact]
    public void Moving_on_within_one_card_slides_without_dealing_it_again()
    {
        var table = AtWhoLost();
        var screens = table.Screens.All.Where(s => s.Frames.Any(f => s.Inside(f).OfType<Pill>().Any())).ToList();
        string Emblem(Screen s) => s.Inside(CardOn(s).Frame).OfType<Image>().First(i => i.Picture != null).Picture!.Name;
        // Two different screens count as one card when their emblem pictures share a name; First
        // throws if the game has no such pair.
        var (first, second) = screens.SelectMany(a => screens.Where(b => b != a && Emblem(b) == Emblem(a)).Select(b => (a, b))).First();
        table.Screens.Spotlight.GoTo(first);
        // The first card must be at rest, or its own deal could still show in Dealt.
        table.Wait(0.5f);

        table.Screens.Spotlight.GoTo(second);
        table.Frame();

        // Shows that the change did start a slide, so the empty Dealt below is not simply a lack
        // of motion.
        Assert.Equal(second, table.Game.Motion.Arriving);
        Assert.Null(table.Game.Motion.Dealt);
    }

    [Fact]
    public void Motion_off_lays_a_new_card_in_its_place_with_its_badge_at_once()
    {
        var table = AtWhoLost(motion: false);

        // No wait follows this press: with motion off, the resting values must hold immediately.
        table.Press(table.Screens.Language.LivesManager.Text);
        var (frame, badge) = CardOn(table.Current);

        Assert.Equal((null, null), (table.Game.Motion.Dealt, table.Game.Motion.Stamped));
        Assert.Equal((Vector2.Zero, 1f), (table.Game.Motion.Offset(frame), table.Game.Motion.Landing(badge)));
        Assert.False(table.Game.IsAnimating);
    }
}
