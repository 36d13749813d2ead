/*
 * Shows the score board for one long and two short names on a tall and a wide window, records a
 * frame, and compares the heights of the texts drawn in it.
 */
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop.Drawing;

public class ScoreBoardDrawingTests
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void A_short_name_on_the_board_reads_larger_than_a_long_one_beside_it_and_the_counts_keep_one_size(int width, int height)
    {
        string[] names = ["Marie-Charlotte de Montmorency", "Bo", "Cléo"];
        var table = new Table(new SeededRandom(5)).AddNames(names);
        table.Press("Commencer").Press("Commencer");
        table.Game.Fit(width, height);
        table.Screens.Br.ShowScoreBoard(table.Current);
        table.Frame();

        var drawn = new RecordedFrame().Draw(table.Game).Where(c => c.Shape == "Text" && c.Text!.Trim().Length > 0).ToList();
        // A name over 8 characters may be drawn wrapped or cut with an ellipsis, so a piece over 8
        // characters that begins the name counts too; "Bo" must match whole. Max throws on an
        // empty sequence, so a name that isn't drawn fails the test.
        float Height(string text) => drawn.Where(c => c.Text!.Trim() == text || (text.Length > 8 && text.StartsWith(c.Text!.Trim().TrimEnd('…'), StringComparison.Ordinal) && c.Text!.Trim().Length > 8)).Max(c => c.Area.Height);
        var counts = drawn.Where(c => c.Text!.Trim().EndsWith(" vies", StringComparison.Ordinal) && char.IsDigit(c.Text!.Trim()[0])).Select(c => c.Area.Height).Distinct().ToList();

        Assert.True(Height("Bo") > Height(names[0]) * 1.15f, $"\"Bo\" is drawn {Height("Bo"):0} high beside the long name's {Height(names[0]):0}");
        Assert.Equal(Height("Bo"), Height("Cléo"), 0.5f);
        Assert.True(counts.Count == 1, $"the counts of lives are drawn at {string.Join(", ", counts)}");
    }
}
