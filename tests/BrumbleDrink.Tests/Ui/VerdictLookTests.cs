/*
 * Checks that the verdict screen takes its colours from the family of its own outcome and leaks
 * none into other screens. Verdict sets the adventure's state straight on the components, shows
 * the second event and runs a frame, optionally passing through the opposite outcome first. The
 * expected colours are read from the same palette and Chrome table as the game's, except in the
 * palette test, which pins the colours of the two looks without building a table.
 */
using BrumbleDrink.Adventure;
using BrumbleDrink.Shell;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

/// <summary>Each verdict of the adventure wears one family of colours whole, read from the palette and the chrome table.</summary>
public class VerdictLookTests
{
    /// <summary>
    /// The state has to be complete before ShowSecondEvent, and the frame comes after it. With
    /// before set, the screen opens on the opposite outcome and ends on the one asked for.
    /// </summary>
    private static Table Verdict(bool won, string language, bool before = false)
    {
        var table = new Table();
        if (language == "EN")
            table.InEnglish();
        table.OpenAdventure("Ana", "Ben");
        var s = table.Screens;
        s.Roles.Kiffe = true;
        s.Adventure.Fouet = true;
        s.Adventure.CurrentZone = TextManagerAdventure.MorvaneZone;
        s.Gift.Inventaire();
        // A verdict of the other outcome shown first must leave none of its colours behind.
        s.WordGame.Win = before ? !won : won;
        s.AdventureFlow.ShowSecondEvent();
        table.Frame();
        // Win flips while the verdict is already up, without showing the event again, so the
        // colours must follow the outcome on the next frame and not only when the screen opens.
        if (before)
        {
            s.WordGame.Win = won;
            table.Frame();
        }
        return table;
    }

    [Theory]
    [InlineData(true, "FR", false)]
    [InlineData(false, "FR", false)]
    [InlineData(true, "EN", true)]
    [InlineData(false, "EN", true)]
    public void A_verdicts_screen_title_recap_and_buttons_all_come_from_its_own_outcomes_family(bool won, string language, bool otherFirst)
    {
        var table = Verdict(won, language, otherFirst);
        var s = table.Screens;
        var screen = table.Current;
        // Taken from the table's own palette, so retuning a colour does not break this test, while
        // a widget that keeps a colour from elsewhere does.
        var look = Chrome.Verdict(s.Palette, won);
        var family = s.Palette.Of(look.Family);

        Assert.Equal("Verdict", screen.Name);
        Assert.Equal(family.Dark, screen.Background.Color);
        Assert.Equal(look.Title, s.Verdict.Title.Color);
        Assert.Equal(look.Recap, s.Verdict.Recap.Color);
        var replay = screen.MainButton!;
        // The tuples tie family, material and fill together, so a button that changes family but
        // keeps its former material still fails.
        Assert.Equal((look.Family, look.Button, family.Green), (replay.Family, replay.Background.Material, replay.Background.Color));
        Assert.Equal(look.Family, screen.LeaveButton!.Family);
        Assert.Equal(Chrome.Of(s.Palette, look.Family, Piece.LeaveButton), screen.LeaveButton.Background.Material);
    }

    [Fact]
    public void The_won_verdict_is_warm_in_gold_and_the_lost_one_keeps_to_the_reds_with_no_blue_line()
    {
        // Uses a fixed palette, because this test is about which named colours the two looks pick,
        // not about how widgets wear them.
        var palette = Palette.Night;
        var won = Chrome.Verdict(palette, won: true);
        var lost = Chrome.Verdict(palette, won: false);

        Assert.Equal((palette.Gold, palette.FullMoon, palette.Gold), (won.Title, won.Recap, won.Button.Rim));
        Assert.True(won.Button.Glow.R > won.Button.Glow.B, "the won verdict's button has no warm halo");
        Assert.Equal(Family.Red, lost.Family);
        // Red above blue is asked of each colour on its own, so one bluish rim or background is
        // enough to fail.
        Assert.All(new[] { lost.Title, lost.Recap, lost.Button.Rim, lost.Background }, c => Assert.True(c.R > c.B, $"{c} strays from the lost verdict's reds"));
        Assert.NotEqual(won.Background, lost.Background);
    }

    [Fact]
    public void After_a_verdict_the_second_event_of_the_next_adventure_keeps_its_own_blue_leave_button()
    {
        var table = Verdict(won: false, "FR");
        var s = table.Screens;
        var blue = Chrome.Of(s.Palette, Family.Blue, Piece.LeaveButton);

        // Read right after a lost verdict: had the verdict's reds been put on Event2's own button,
        // they would still be there.
        Assert.Equal(blue, s.AdventureFlow.Event2.LeaveButton!.Background.Material);
        Assert.Equal(s.Palette.Blue.Green, s.AdventureFlow.Event2.LeaveButton.Background.Color);
    }
}
