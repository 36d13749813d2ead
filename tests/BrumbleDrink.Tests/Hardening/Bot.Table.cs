using BrumbleDrink.Shell;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Hardening;

/// <summary>The bot's late arrivals and early leavers: the players' panel between two cards or two events.</summary>
public sealed partial class Bot
{
    /// <summary>The screens of "Everyone for themselves" that stand between two cards, besides the board that opens a cycle.</summary>
    private static readonly HashSet<string> BetweenCards = ["OnePlayerLosses", "MortSubite", "MaxiLooser", "ComeBack"];

    /// <summary>The adventure's screens between two events, which carry the players corner.</summary>
    private static readonly HashSet<string> BetweenEvents = ["ChooseRoleResult", "Event1Result", "MiniGameResultAdv", "Event2Result", "MiniGameResultAdv2"];

    private double TableChanges { get; }

    /// <summary>The players who went home during the game under way.</summary>
    private readonly List<string> _gone = [];

    /// <summary>Newcomers seated, players sent home, and games that ended for want of two players.</summary>
    public int Arrivals { get; private set; }
    public int Departures { get; private set; }
    public int TablesEmptied { get; private set; }

    /// <summary>Players went home until one was left: the game is over, on the main screen.</summary>
    private sealed class TableEmptied : Exception;

    /// <summary>
    /// Between two cards, sometimes: the players' panel through the score board, a newcomer or a leaver or both,
    /// each checked, and back. Returns whether it opened the panel; the game may then have ended on the win.
    /// </summary>
    private bool MaybeChangeBrTable(ref string[] names)
    {
        var from = Table.Current;
        var atBoard = from.Name == "Score" && from.Buttons.Any(b => b.Icon == ButtonIcon.Players && b.CanPress);
        if (TableChanges == 0 || !atBoard && !BetweenCards.Contains(from.Name) || Hands.NextDouble() >= TableChanges)
            return false;
        // A game decided at this death (fewer than two left standing) takes nobody in and lets nobody go.
        if (Screens.Lives.Standing < 2)
            return false;
        if (!atBoard)
        {
            Press(Table.Corner(ButtonIcon.Lives), "look at the score board");
            Expect("Score");
        }
        var board = Table.Current;
        OpenPanel();
        var lives = Screens.Lives;
        for (var change = Hands.Next(1, 3); change > 0 && Table.Current.Name == "Players"; change--)
        {
            var n = names.Length;
            var before = lives.ScoreList.Take(n).ToArray();
            var ghosts = lives.PlayerDead.Take(n).ToArray();
            if (n < 8 && Hands.Next(2) == 0)
            {
                var fewest = Enumerable.Range(0, n).Where(i => !ghosts[i]).Select(i => before[i]).DefaultIfEmpty(1).Min();
                var name = Arrive(names);
                Require(lives.ScoreList[n] == Math.Max(1, fewest) && !lives.PlayerDead[n], $"{Printable(name)} sat down with {lives.ScoreList[n]} lives, the fewest alive being {fewest}");
                Require(lives.ScoreList.Take(n).SequenceEqual(before), "a newcomer changed the others' lives");
                names = [.. names, name];
                SatDown(name);
                continue;
            }
            if (Depart(names) is not { } leaver)
                continue;
            names = [.. names.Where((_, i) => i != leaver)];
            _seats.RemoveAt(leaver);
            if (Table.Current.Name != "Players")
            {
                // Nobody else alive: the game ends at once, on the next death or the win.
                Require(Table.Current.Name is "Win" or "OnePlayerLosses", $"a leave led to {Table.Current.Name}");
                Require(lives.NumberDead >= Screens.Text.PlayerNumber - 1 || Table.Current.Name == "OnePlayerLosses", "the game ended with two alive");
                return true;
            }
            Require(lives.ScoreList.Take(n - 1).SequenceEqual(before.Where((_, i) => i != leaver)), "a leave changed the others' lives");
            Require(lives.PlayerDead.Take(n - 1).SequenceEqual(ghosts.Where((_, i) => i != leaver)) && lives.NumberDead == ghosts.Where((_, i) => i != leaver).Count(g => g),
                "a leave changed who is a ghost");
        }
        if (Table.Current.Name != "Players")
            return true;
        ClosePanel("Score");
        Require(Screens.Text.PlayerName.Take(names.Length).SequenceEqual(names), "the score board's table is not the panel's");
        if (!atBoard)
        {
            PressMain();
            Require(Table.Current == from, $"the score board did not return to {from.Name}");
        }
        Require(Table.Current == from || Table.Current == board, "the panel did not lead back to the game");
        return true;
    }

    /// <summary>Between two events, sometimes: the players' panel, a newcomer or a leaver or both, each checked, and back.</summary>
    private void MaybeChangeTeam(ref string[] names)
    {
        var from = Table.Current;
        if (TableChanges == 0 || !BetweenEvents.Contains(from.Name) || Hands.NextDouble() >= TableChanges)
            return;
        var adventure = Screens.Adventure;
        var route = (adventure.ZoneNumber, adventure.CurrentZone, Screens.Roles.RoleIndex());
        var objects = adventure.ObjectFlags();
        OpenPanel();
        for (var change = Hands.Next(1, 3); change > 0; change--)
        {
            var order = adventure.shuffledListTemporary.ToList();
            if (names.Length < 8 && Hands.Next(2) == 0)
            {
                var name = Arrive(names);
                Require(adventure.shuffledListTemporary.SequenceEqual(order.Append(name)), $"{Printable(name)} is not last in the word games' order");
                names = [.. names, name];
                continue;
            }
            if (Depart(names) is not { } leaver)
                continue;
            var gone = names[leaver];
            names = [.. names.Where((_, i) => i != leaver)];
            Require(adventure.shuffledListTemporary.Count(n => n == gone) <= names.Count(n => n == gone), $"{Printable(gone)} is still called up more often than the table holds the name");
        }
        Require((adventure.ZoneNumber, adventure.CurrentZone, Screens.Roles.RoleIndex()) == route && adventure.ObjectFlags().SequenceEqual(objects),
            "a change at the table changed the team's route, role or objects");
        ClosePanel(from.Name);
    }

    /// <summary>The players corner of the screen on show.</summary>
    private void OpenPanel()
    {
        var corner = Table.Corner(ButtonIcon.Players);
        Require(corner.CanPress, $"the players corner of {Table.Current.Name} cannot be pressed between two cards or events");
        Press(corner, "players");
        Expect("Players");
    }

    /// <summary>Back to the game from the panel, by its button, its arrow or Escape.</summary>
    private void ClosePanel(string leadsTo)
    {
        switch (Hands.Next(3))
        {
            case 0:
                PressMain();
                break;
            case 1:
                Press(Table.Current.LeaveButton!, "back");
                break;
            default:
                Act("Escape", () => Table.Hit(Key.Escape));
                break;
        }
        Expect(leadsTo);
    }

    /// <summary>A newcomer from the names the bots seat (sometimes one already at the table) sits down, last of the table.</summary>
    private string Arrive(string[] names)
    {
        var typed = Hands.Next(4) == 0 ? names[Hands.Next(names.Length)] : NamePool[Hands.Next(NamePool.Length)];
        AddName(typed);
        var text = Screens.Text;
        // A name somebody plays under already gets the small number of its next repeat.
        var name = text.PlayerList[^1];
        Require(text.PlayerList.Count == names.Length + 1 && text.PlayerNumber == names.Length + 1 && name.StartsWith(typed, StringComparison.Ordinal) && !names.Contains(name),
            $"{Printable(typed)} is not the last of [{string.Join(", ", text.PlayerList.Select(Printable))}] under a name of its own");
        Require(Screens.Table.Chips.Where(c => c.Visible).Select(c => c.Caption.Text).SequenceEqual(PlayerNames.Captions(text.PlayerList)), "the panel's chips do not read the table");
        Arrivals++;
        return name;
    }

    /// <summary>
    /// A player's remove mark and the question that follows: sometimes the player stays (null). A table left
    /// under two ends the game on the main screen, which says why; otherwise returns the position of the leaver.
    /// </summary>
    private int? Depart(string[] names)
    {
        var leaver = Hands.Next(names.Length);
        Press(Screens.Table.Chips[leaver], $"remove {Printable(names[leaver])}");
        Require(Table.Game.OpenDialog == Screens.Table.LeaveQuestion, "a remove mark sent a player home without asking");
        if (Hands.Next(5) == 0)
        {
            Press(Screens.Table.LeaveQuestion.Answers[^1], "stays");
            Require(Screens.Text.PlayerList.SequenceEqual(names), "a player who stayed left");
            return null;
        }
        Press(Screens.Table.LeaveQuestion.Answers[0], "leaves");
        Departures++;
        _gone.Add(names[leaver]);
        if (names.Length > 2)
        {
            Require(Screens.Text.PlayerList.SequenceEqual(names.Where((_, i) => i != leaver)), "the table is not the one left behind");
            return leaver;
        }
        Expect("MainMenu");
        Require(Screens.Text.NameHint.Text == Phrase("TableTooSmall"), $"the main screen says '{Printable(Screens.Text.NameHint.Text)}' after the table went home");
        Require(Screens.Text.PlayerListTemporary.Where(n => n.Length > 0).SequenceEqual(names.Where((_, i) => i != leaver)), "the roster lost the player who stayed");
        TablesEmptied++;
        throw new TableEmptied();
    }
}
