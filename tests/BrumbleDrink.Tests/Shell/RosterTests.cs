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
        roster.inputfieldname.Changed = roster.InputPlayer;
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
    public void TheFirstNameCreatesAllEightSlotsAndLandsInSlotOne()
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
    public void AFreedSlotIsTakenByTheNextNameAndTheStartKeepsSlotOrder()
    {
        var roster = Roster();
        Type(roster, "A");
        Type(roster, "B");
        Type(roster, "C");
        roster.DeletePlayer(2);
        Assert.False(roster.ButtonDeletePlayer[1].Visible);
        Type(roster, "D");

        roster.InitPlayers();

        Assert.Equal(["A", "D", "C"], roster.PlayerList);
        Assert.Equal(3, roster.PlayerNumber);
        Assert.Equal(["A", "D", "C", "", "", "", "", ""], roster.PlayerName);
        Assert.Equal("D", roster.PlayerLossesButton[1].Text);
    }

    [Fact]
    public void SlotsOneAndThreeMakeTwoPlayersAndOpenTheModeChoice()
    {
        var roster = Roster();
        Type(roster, "A");
        Type(roster, "B");
        Type(roster, "C");
        roster.DeletePlayer(2);

        roster.InitPlayers();

        Assert.Equal(2, roster.PlayerNumber);
        Assert.Equal("C", roster.NameOf(2));
        Assert.False(roster.MainMenu.Visible);
        Assert.True(roster.ChooseMode.Visible);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("Solo", 1)]
    public void FewerThanTwoNamesWarnAndKeepTheMainScreen(string name, int expected)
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
    public void TwoPlayersWithTheSameNameAreTwoPlayers()
    {
        var roster = Roster();
        Type(roster, "Sam");
        Type(roster, "Sam");
        roster.InitPlayers();
        Assert.Equal(2, roster.PlayerNumber);
    }

    [Fact]
    public void NamesAreKeptExactlyAsTyped()
    {
        var roster = Roster();
        Type(roster, "  Zoë\u0301 ");
        Assert.Equal("  Zoë\u0301 ", roster.PlayerListTemporary[0]);
    }

    [Fact]
    public void ANinthNameIsIgnoredOnEveryLaterFrameAndStaysInTheField()
    {
        var table = new Table();
        table.AddNames("1", "2", "3", "4", "5", "6", "7", "8", "Ninth");
        table.Game.Focus(null);
        table.Wait(0.5f);

        var roster = table.Screens.Text;
        Assert.DoesNotContain("Ninth", roster.PlayerListTemporary);
        Assert.Equal("Ninth", table.Screens.NameField.Text);
        Assert.Equal("Ninth", roster.PlayerBeingAdded);
    }

    [Fact]
    public void ReturnAndLeavingTheFieldInOneFrameAddTheNameOnce()
    {
        var table = new Table();
        table.Game.Focus(table.Screens.NameField);
        table.Frame(new FrameInput { Typed = "Alice" });
        var input = new FrameInput { PointerPressed = true, Pointer = (5, 5) };
        input.Keys.Add(Key.Enter);
        table.Frame(input);

        Assert.Equal(["Alice", "", "", "", "", "", "", ""], table.Screens.Text.PlayerListTemporary);
    }

    [Fact]
    public void LeavingTheFieldAddsTheTypedNameButTypingDoesNot()
    {
        var table = new Table();
        table.Game.Focus(table.Screens.NameField);
        table.Frame(new FrameInput { Typed = "Bo" }).Wait(0.2f);
        Assert.Empty(table.Screens.Text.PlayerListTemporary);

        table.Frame(new FrameInput { PointerPressed = true, Pointer = (5, 5) });

        Assert.Equal("Bo", table.Screens.Text.PlayerListTemporary[0]);
    }

    [Fact]
    public void ClickingStartWithANameStillInTheFieldCountsThatName()
    {
        var table = new Table();
        table.AddName("Alice");
        table.Game.Focus(table.Screens.NameField);
        table.Frame(new FrameInput { Typed = "Bob" });
        var start = table.Screens.MainMenu.MainButton!;
        var (x, y) = (start.Bounds.X + 10, start.Bounds.Y + 10);

        table.Frame(new FrameInput { PointerPressed = true, PointerHeld = true, Pointer = (x, y) });
        table.Frame(new FrameInput { PointerReleased = true, Pointer = (x, y) });
        table.Frame();

        Assert.Equal(2, table.Screens.Text.PlayerNumber);
        Assert.Same(table.Screens.ChooseMode, table.Current);
    }

    [Fact]
    public void TheWarningGoesOnceASecondNameIsIn()
    {
        var table = new Table();
        table.AddName("Alice").Press("Commencer");
        Assert.True(table.Screens.Text.AddMorePlayers.IsOnScreen);

        table.AddName("Bob").Frame();

        Assert.False(table.Screens.Text.AddMorePlayers.Visible);
    }

    [Theory]
    [InlineData(new[] { 0, 0 }, "A", "B")]
    [InlineData(new[] { 0, 1 }, "A", "B")]
    [InlineData(new[] { 1, 1 }, "A", "B")]
    [InlineData(new[] { 1, 0 }, "B", "A")]
    public void TheShuffleSortsByDrawnKeysKeepingPlayerOrderOnTies(int[] keys, string first, string second)
    {
        var random = new ScriptedRandom(keys);
        var roster = Roster(random);
        roster.PlayerList.AddRange(["A", "B"]);

        roster.Shuffle();

        Assert.Equal([first, second], roster.shuffledList);
        Assert.All(random.Draws, d => Assert.Equal((0, 2), d));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Only")]
    public void TheShuffleOfNoneOrOneNameKeepsIt(string name)
    {
        string[] names = name.Length == 0 ? [] : [name];
        var roster = Roster();
        roster.PlayerList.AddRange(names);
        var before = roster.shuffledList;

        roster.Shuffle();

        Assert.Equal(names, roster.shuffledList);
        Assert.NotSame(before, roster.shuffledList);
    }
}
