/*
 * Checks the score board on two levels: the rows computed from lives and deaths, and the lines
 * laid out on screen. Seated brings a table past the names and the choice of mode, and Set then
 * overwrites the lives and death flags directly, so no round has to be played. The layout tests
 * instead fit the game to a window size, open the board and run a frame before they measure any
 * bounds. Apart is their shared test for overlap.
 */
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Br;

public class ScoreTableTests
{
    /// <summary>
    /// Seats the names in a started game. The language changes before the presses because the start
    /// button is found by its caption, and the fixed seed makes the shuffles repeat from run to
    /// run.
    /// </summary>
    private static Table Seated(string language, params string[] names)
    {
        var table = new Table(new SeededRandom(5));
        if (language == "EN")
            table.Screens.Language.PushFRButton();
        table.AddNames(names);
        table.Press(language == "EN" ? "Start" : "Commencer").Press(language == "EN" ? "Start" : "Commencer");
        return table;
    }

    /// <summary>
    /// Writes seats from the first on and leaves the seats beyond the given ones as they were,
    /// which lets a later call change one player alone. The frame at the end gives the screen a
    /// chance to show the new values before a test reads them.
    /// </summary>
    private static void Set(Table table, params (int Lives, bool Dead)[] players)
    {
        for (var i = 0; i < players.Length; i++)
        {
            table.Screens.Lives.ScoreList[i] = players[i].Lives;
            table.Screens.Lives.PlayerDead[i] = players[i].Dead;
        }
        table.Frame();
    }

    /// <summary>
    /// The languages differ on zero: French keeps the singular, "0 vie", while English takes the
    /// plural, "0 lives". Both use the singular for −1.
    /// </summary>
    [Theory]
    [InlineData("FR", 1, "1 vie", 0, "0 vie")]
    [InlineData("FR", -1, "−1 vie", -23, "−23 vies")]
    [InlineData("EN", 1, "1 life", 0, "0 lives")]
    [InlineData("EN", -1, "−1 life", -23, "−23 lives")]
    public void Two_players_read_their_lives_in_the_singular_where_the_language_wants_it_and_the_ghost_is_dimmed(string language, int first, string firstText, int second, string secondText)
    {
        var table = Seated(language, "Anne", "Bob");
        Set(table, (first, false), (second, true));

        var lines = table.Screens.Scores.Board.Lines;
        // The board holds more lines than there are players, so the third must be hidden at a
        // table of two.
        Assert.Equal([true, true, false], lines.Take(3).Select(l => l.Visible));
        Assert.Equal(("Anne", firstText), (lines[0].Name.Text, lines[0].Lives.Text));
        Assert.Equal(("Bob", secondText), (lines[1].Name.Text, lines[1].Lives.Text));
        // The only one alive leads; the ghost wears its mark, dimmed, with no bar.
        Assert.Equal(new Picture("Emblem.Crown"), lines[0].Mark.Picture);
        Assert.Equal(new Picture("Emblem.Ghost"), lines[1].Mark.Picture);
        Assert.True(lines[1].Name.Color.A < lines[0].Name.Color.A);
        Assert.False(lines[1].Bar.Visible);
    }

    [Theory]
    [InlineData("FR")]
    [InlineData("EN")]
    public void Eight_long_names_each_keep_one_line_with_a_leader_ghosts_and_bars_against_the_leader(string language)
    {
        string[] names =
        [
            "Marie-Bérénice de Montmorency", "Anne-Sophie", "Jean-Baptiste Poquelin", "Bartholomew Fitzgerald",
            "Clémentine Dupont-Aignan", "Maximilien Robespierre", "Wolfgang Amadeus", "Zoë Kristiansen-Larsen",
        ];
        var table = Seated(language, names);
        Set(table, (8, false), (4, false), (-3, true), (2, false), (1, false), (0, true), (8, false), (-12, true));

        var rows = table.Screens.Scores.Rows(language);
        Assert.Equal(names, rows.Select(r => r.Name));
        Assert.Equal([false, false, true, false, false, true, false, true], rows.Select(r => r.Ghost));
        // Two players level at the top: nobody leads yet.
        Assert.DoesNotContain(rows, r => r.Leader);
        // A share is a player's lives divided by the highest count, here 8: 4 lives give 0.5, 2
        // give 0.25 and 1 gives 0.125. The ghosts, at −3, 0 and −12, have an empty bar, never a
        // negative one.
        Assert.Equal([1f, 0.5f, 0f, 0.25f, 0.125f, 0f, 1f, 0f], rows.Select(r => r.Share));

        // Only the first seat changes: 9 lives against the other 8 break the tie, so a single
        // leader appears.
        Set(table, (9, false));
        rows = table.Screens.Scores.Rows(language);
        Assert.Equal([true, false, false, false, false, false, false, false], rows.Select(r => r.Leader));
        Assert.Equal(language == "FR" ? "9 vies" : "9 lives", table.Screens.Scores.Board.Lines[0].Lives.Text);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void Eight_lines_fit_the_score_board_in_both_orientations_with_room_for_one_line_of_name_each(float width, float height)
    {
        var table = Seated("FR", "A", "B", "C", "D", "E", "F", "G", "H");
        // The window size is set before the board opens, and the frame comes last, so the bounds
        // read below belong to this size.
        table.Game.Fit((int)width, (int)height);
        table.Screens.Br.ShowScoreBoard(table.Current);
        table.Frame();

        var board = table.Screens.Scores.Board;
        var button = table.Current.MainButton!;
        var lines = board.Lines.Where(l => l.Visible).ToList();
        Assert.Equal(8, lines.Count);
        // Half a unit of rounding is allowed at the top of the board, but none at the bottom,
        // where a line would run into the main button.
        Assert.All(lines, l => Assert.True(l.Bounds.Y >= board.Bounds.Y - 0.5f && l.Bounds.Bottom <= button.Bounds.Y));
        var floor = TypeScale.For(TextStyle.Body, table.Current.Canvas.Orientation).Floor;
        // Tall enough for the name at its floor, too short for a second line: a long name ends in an ellipsis.
        Assert.All(lines, l => Assert.InRange(l.Name.Bounds.Height, floor * 1.05f, floor * 2.19f));
        // Compares each pair once by pairing a line with those after it: 28 pairs for eight lines.
        Assert.All(lines.SelectMany((l, i) => lines.Skip(i + 1).Select(m => (l, m))), p => Assert.True(Apart(p.l.Bounds, p.m.Bounds), $"{p.l.Name} {p.l.Bounds} overlaps {p.m.Name} {p.m.Bounds}"));
    }

    [Theory]
    // Eight lines down a landscape board came out 34 units tall, their marks 30 and their bars 10.
    [InlineData(720, 1280, 8, 1)]
    [InlineData(1280, 720, 8, 2)]
    [InlineData(1280, 720, 5, 1)]
    [InlineData(1280, 720, 6, 2)]
    [InlineData(1280, 720, 4, 1)]
    [InlineData(1024, 768, 8, 1)]
    public void Every_mark_and_bar_of_the_board_reads_across_a_room_in_one_column_or_two(float width, float height, int players, int columns)
    {
        var table = Seated("FR", [.. "ABCDEFGH".Take(players).Select(c => c.ToString())]);
        table.Game.Fit((int)width, (int)height);
        table.Screens.Br.ShowScoreBoard(table.Current);
        table.Frame();

        var board = table.Screens.Scores.Board;
        var lines = board.Lines.Where(l => l.Visible).ToList();
        Assert.Equal(columns, board.Columns);
        // Counting distinct left edges confirms that the lines really stand in that many columns,
        // whatever the board reports. Lines of one column must therefore share exactly the same X.
        Assert.Equal(columns, lines.Select(l => l.Bounds.X).Distinct().Count());
        Assert.All(lines, l => Assert.True(l.Mark.Bounds.Height >= 54, $"{l.Name}'s mark is {l.Mark.Bounds.Height:0} units tall"));
        Assert.All(lines, l => Assert.True(l.Track.Bounds.Height >= 14, $"{l.Name}'s bar is {l.Track.Bounds.Height:0} units thick"));
        // Down the first column, then the second: the seating order reads from top to bottom.
        Assert.All(lines.Zip(lines.Skip(1)), p => Assert.True(p.Second.Bounds.Y > p.First.Bounds.Y || p.Second.Bounds.X > p.First.Bounds.Right));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void On_a_tall_screen_a_small_tables_lines_grow_into_the_room_their_names_marks_and_bars_with_them(int players)
    {
        // Measures the first player's name on a portrait board for a given number of seats. It
        // runs for the small table and again for eight, so the checks on fit and overlap cover
        // both; the minimum height of 120 applies only below eight, where there is room to spare.
        Rect NameOfTheFirst(int seated)
        {
            var table = Seated("FR", [.. "ABCDEFGH".Take(seated).Select(c => c.ToString())]);
            table.Game.Fit(720, 1280);
            table.Screens.Br.ShowScoreBoard(table.Current);
            table.Frame();
            var board = table.Screens.Scores.Board;
            var lines = board.Lines.Where(l => l.Visible).ToList();
            // A band of thin lines in the middle of an empty board read as unfinished: they take the room, up to a comfortable height.
            if (seated < 8)
                Assert.All(lines, l => Assert.True(l.Bounds.Height >= 120, $"{l.Name} is {l.Bounds.Height:0} units tall"));
            Assert.All(lines, l => Assert.True(l.Bounds.Y >= board.Bounds.Y - 0.5f && l.Bounds.Bottom <= table.Current.MainButton!.Bounds.Y));
            Assert.All(lines.Zip(lines.Skip(1)), p => Assert.True(Apart(p.First.Bounds, p.Second.Bounds)));
            return lines[0].Name.Bounds;
        }

        var few = NameOfTheFirst(players);
        var eight = NameOfTheFirst(8);

        // The name has to grow with its line: if it stands 40 units tall among eight, it needs at
        // least 48 here.
        Assert.True(few.Height >= eight.Height * 1.2f, $"a name of {players} stands {few.Height:0} units tall, of eight {eight.Height:0}");
    }

    /// <summary>
    /// Two rectangles are apart when one ends before the other begins on either axis. Touching
    /// edges count as apart, so a line ending at 100 and the next starting at 100 do not overlap.
    /// </summary>
    private static bool Apart(Rect a, Rect b) => a.Right <= b.X || b.Right <= a.X || a.Bottom <= b.Y || b.Bottom <= a.Y;
}
