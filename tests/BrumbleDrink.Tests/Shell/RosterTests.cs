/*
 * Checks how a TextManager takes names into its slots, frees them, packs them into players when a
 * game starts, and shuffles them. Some tests build a bare roster with Roster and feed it through
 * Type; others run a whole game, through a Table when frames of typed text, keys and pointer
 * matter. Names wait in PlayerListTemporary, gaps allowed, until InitPlayers packs them into
 * PlayerList. DeletePlayer and NameOf count from 1, while the lists and button arrays count from
 * 0.
 */
using BrumbleDrink.Shell;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Shell;

public class RosterTests
{
    /// <summary>A roster on its own, with a name field that reports its changes as the real one does.</summary>
    private static TextManager Roster(IRandomSource? random = null)
    {
        var roster = new TextManager { Random = random ?? new ScriptedRandom() };
        // Without this hook, setting the text in Type would not reach the roster before AddPlayer
        // runs.
        roster.inputfieldname.Changed = roster.InputPlayer;
        // Both start hidden, so a test that later finds one visible knows the roster showed it.
        roster.ChooseMode.Hide();
        roster.AddMorePlayers.Hide();
        return roster;
    }

    private static void Type(TextManager roster, string name)
    {
        roster.inputfieldname.Text = name;
        roster.AddPlayer();
    }

    [Fact]
    public void The_first_name_creates_all_eight_slots_and_lands_in_slot_one()
    {
        var roster = Roster();
        Type(roster, "Alice");

        Assert.Equal(["Alice", "", "", "", "", "", "", ""], roster.PlayerListTemporary);
        Assert.True(roster.ButtonDeletePlayer[0].Visible);
        Assert.Equal("Alice", roster.ButtonDeletePlayerText[0].Text);
        Assert.Equal("", roster.inputfieldname.Text);
        Assert.Equal("", roster.PlayerBeingAdded);
    }

    [Fact]
    public void A_freed_slot_is_taken_by_the_next_name_and_the_start_keeps_slot_order()
    {
        var roster = Roster();
        Type(roster, "A");
        Type(roster, "B");
        Type(roster, "C");
        // Slot 2 is index 1, so B goes and leaves a gap between A and C that D then fills.
        roster.DeletePlayer(2);
        Assert.False(roster.ButtonDeletePlayer[1].Visible);
        Type(roster, "D");

        roster.InitPlayers();

        // Slot order decides, not typing order: D was typed last but sits in B's old slot, so it
        // becomes player 2.
        Assert.Equal(["A", "D", "C"], roster.PlayerList);
        Assert.Equal(3, roster.PlayerNumber);
        Assert.Equal(["A", "D", "C", "", "", "", "", ""], roster.PlayerName);
        Assert.Equal("D", roster.PlayerLossesButton[1].Text);
    }

    [Fact]
    public void Slots_one_and_three_make_two_players_and_open_the_mode_choice()
    {
        // The start button runs the roster, then the shell's flow opens the mode choice.
        var screens = new Game(new ScriptedRandom(), new DebugLog()).Screens;
        var roster = screens.Text;
        Type(roster, "A");
        Type(roster, "B");
        Type(roster, "C");
        roster.DeletePlayer(2);

        screens.Shell.Start();

        Assert.Equal(2, roster.PlayerNumber);
        // C sits in slot three, but the empty slot two is skipped, so C becomes player 2.
        Assert.Equal("C", roster.NameOf(2));
        Assert.False(roster.MainMenu.Visible);
        Assert.True(roster.ChooseMode.Visible);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("Solo", 1)]
    public void Fewer_than_two_names_warn_and_keep_the_main_screen(string name, int expected)
    {
        string[] names = name.Length == 0 ? [] : [name];
        var roster = Roster();
        foreach (var typed in names)
            Type(roster, typed);

        roster.InitPlayers();

        Assert.Equal(expected, roster.PlayerNumber);
        Assert.True(roster.AddMorePlayers.Visible);
        Assert.True(roster.MainMenu.Visible);
        Assert.False(roster.ChooseMode.Visible);
        Assert.Equal(names.Length == 1 ? "Solo" : "", roster.NameOf(1));
    }

    [Fact]
    public void Two_players_with_the_same_name_are_two_players()
    {
        var roster = Roster();
        Type(roster, "Sam");
        Type(roster, "Sam");
        roster.InitPlayers();
        Assert.Equal(2, roster.PlayerNumber);
    }

    [Fact]
    public void Names_are_kept_exactly_as_typed()
    {
        var roster = Roster();
        // Two leading spaces, one trailing space and a combining accent: trimming the name or
        // dropping the mark would fail the comparison.
        Type(roster, "  Zoë\u0301 ");
        Assert.Equal("  Zoë\u0301 ", roster.PlayerListTemporary[0]);
    }

    [Fact]
    public void A_ninth_name_is_ignored_on_every_later_frame_and_stays_in_the_field()
    {
        var table = new Table();
        table.AddNames("1", "2", "3", "4", "5", "6", "7", "8", "Ninth");
        // With the focus gone, half a second gives about thirty more frames in which the pending
        // name could slip in or be cleared.
        table.Game.Focus(null);
        table.Wait(0.5f);

        var roster = table.Screens.Text;
        Assert.DoesNotContain("Ninth", roster.PlayerListTemporary);
        Assert.Equal("Ninth", table.Screens.NameField.Text);
        Assert.Equal("Ninth", roster.PlayerBeingAdded);
    }

    [Fact]
    public void Return_and_leaving_the_field_in_one_frame_add_the_name_once()
    {
        var table = new Table();
        table.Game.Focus(table.Screens.NameField);
        table.Frame(new FrameInput { Typed = "Alice" });
        // Enter and a press away from the field are two reasons to add the name in the same frame;
        // a second add would fill slot two.
        var input = new FrameInput { PointerPressed = true, Pointer = (5, 5) };
        input.Keys.Add(Key.Enter);
        table.Frame(input);

        Assert.Equal(["Alice", "", "", "", "", "", "", ""], table.Screens.Text.PlayerListTemporary);
    }

    [Fact]
    public void Leaving_the_field_adds_the_typed_name_but_typing_does_not()
    {
        var table = new Table();
        table.Game.Focus(table.Screens.NameField);
        table.Frame(new FrameInput { Typed = "Bo" }).Wait(0.2f);
        // The list is empty, not eight blanks, because the slots are only created with the first
        // added name.
        Assert.Empty(table.Screens.Text.PlayerListTemporary);

        table.Frame(new FrameInput { PointerPressed = true, Pointer = (5, 5) });

        Assert.Equal("Bo", table.Screens.Text.PlayerListTemporary[0]);
    }

    [Fact]
    public void Clicking_start_with_a_name_still_in_the_field_counts_that_name()
    {
        var table = new Table();
        table.AddName("Alice");
        table.Game.Focus(table.Screens.NameField);
        table.Frame(new FrameInput { Typed = "Bob" });
        var start = table.Screens.MainMenu.MainButton!;
        var (x, y) = (start.Bounds.X + 10, start.Bounds.Y + 10);

        // The press leaves the field, which adds Bob, and the release at the same point completes
        // the click, so Bob must be in before the start counts the names.
        table.Frame(new FrameInput { PointerPressed = true, PointerHeld = true, Pointer = (x, y) });
        table.Frame(new FrameInput { PointerReleased = true, Pointer = (x, y) });
        table.Frame();

        Assert.Equal(2, table.Screens.Text.PlayerNumber);
        Assert.Same(table.Screens.ChooseMode, table.Current);
    }

    [Fact]
    public void The_warning_goes_once_a_second_name_is_in()
    {
        var table = new Table();
        table.AddName("Alice").Press("Commencer");
        Assert.True(table.Screens.Text.AddMorePlayers.IsOnScreen);

        table.AddName("Bob").Frame();

        Assert.False(table.Screens.Text.AddMorePlayers.Visible);
    }

    /// <summary>
    /// Each player draws a key and lower keys come first: with 1, 0 A draws 1 and B draws 0, giving
    /// B, A. With 0, 0 or 1, 1 the keys tie, and a sort that is not stable could swap the two.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, "A", "B")]
    [InlineData(new[] { 0, 1 }, "A", "B")]
    [InlineData(new[] { 1, 1 }, "A", "B")]
    [InlineData(new[] { 1, 0 }, "B", "A")]
    public void The_shuffle_sorts_by_drawn_keys_keeping_player_order_on_ties(int[] keys, string first, string second)
    {
        var random = new ScriptedRandom(keys);
        var roster = Roster(random);
        roster.PlayerList.AddRange(["A", "B"]);

        roster.Shuffle();

        Assert.Equal([first, second], roster.shuffledList);
        // The upper bound is excluded, so two players draw keys of 0 or 1.
        Assert.All(random.Draws, d => Assert.Equal((0, 2), d));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Only")]
    public void The_shuffle_of_none_or_one_name_keeps_it(string name)
    {
        string[] names = name.Length == 0 ? [] : [name];
        var roster = Roster();
        roster.PlayerList.AddRange(names);
        // Kept to show that Shuffle puts a new list in shuffledList instead of refilling the one
        // already there.
        var before = roster.shuffledList;

        roster.Shuffle();

        Assert.Equal(names, roster.shuffledList);
        Assert.NotSame(before, roster.shuffledList);
    }
}
