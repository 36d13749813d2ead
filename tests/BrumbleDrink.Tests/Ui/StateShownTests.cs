/*
 * Pins how an element bound to a condition with ShowWhile appears and disappears. The first test
 * reads Visible straight after the condition flips, the second needs a Refresh before the row's
 * bounds move, and the last goes through a whole table and a frame to check the roster chips
 * against their slots.
 */
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

/// <summary>An element tied to the game's state shows while that state holds, and its row makes room for it when it changes.</summary>
public class StateShownTests
{
    [Fact]
    public void An_element_tied_to_the_state_follows_it_and_a_hand_shows_it_only_besides()
    {
        // The lambda captures the variable itself, so each later assignment changes what the chip
        // sees, with no call in between.
        var seated = false;
        var chip = new Panel("Chip");
        chip.ShowWhile(() => seated);
        Assert.False(chip.Visible);

        seated = true;
        Assert.True(chip.Visible);
        // Hide cannot beat the state: the chip is visible when the state holds or a hand has shown
        // it, and here the state still holds.
        chip.Hide();
        Assert.True(chip.Visible);

        seated = false;
        Assert.False(chip.Visible);
        chip.Show();
        Assert.True(chip.Visible);
        chip.Hide();
        Assert.False(chip.Visible);
    }

    [Fact]
    public void A_row_tied_to_the_state_takes_its_room_on_the_next_refresh_after_the_state_changes()
    {
        var warned = false;
        var first = new Button("first", () => { });
        var warning = new Button("warning", () => { });
        warning.ShowWhile(() => warned);
        var screen = new Screen("S", Family.Blue).Text(new TextLabel("body")).Main(first, warning);
        // Taken while the warning is hidden, as the yardstick for the move: unless the row is laid
        // out afresh, the last assertion finds the same bounds.
        var alone = first.Bounds;

        warned = true;
        screen.Refresh();

        Assert.True(first.Bounds.Bottom < warning.Bounds.Y);
        Assert.NotEqual(alone, first.Bounds);
    }

    [Theory]
    [InlineData(new[] { "Ana", "Ben" }, new int[0])]
    [InlineData(new[] { "Ana", "Ben", "Cléo", "Dan" }, new[] { 2 })]
    [InlineData(new[] { "A", "B", "C", "D", "E", "F", "G", "H" }, new[] { 1, 5, 8 })]
    public void Each_roster_chip_is_on_screen_exactly_while_its_slot_holds_a_name(string[] names, int[] freed)
    {
        var table = new Table().AddNames(names);
        foreach (var slot in freed)
            table.Screens.Text.DeletePlayer(slot);
        table.Frame();

        var chips = table.Screens.Text.ButtonDeletePlayer;
        // Slots count from 1 and the chips from 0. With four names and slot 2 freed, chips 1, 3
        // and 4 show while 2 and 5 to 8 do not, so freeing a slot must not move later names up.
        for (var slot = 1; slot <= 8; slot++)
            Assert.Equal(slot <= names.Length && !freed.Contains(slot), chips[slot - 1].IsOnScreen);
    }
}
