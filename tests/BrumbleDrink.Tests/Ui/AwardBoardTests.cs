using BrumbleDrink.Br;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

/// <summary>The awards at the foot of a tall recap: each name and line beside its own emblem, however many awards the game gave.</summary>
public class AwardBoardTests
{
    [Theory]
    // The board's width and height (the foot of a tall recap, its tiles one under the other), and the awards on it.
    [InlineData(640, 240, 1)]
    [InlineData(640, 240, 2)]
    [InlineData(640, 240, 3)]
    [InlineData(900, 400, 1)]
    public void Each_award_keeps_its_name_and_line_beside_its_emblem(float width, float height, int awards)
    {
        var board = new AwardBoard("Awards") { Bounds = new Rect(20, 700, width, height) };

        board.Show([.. Enumerable.Range(1, awards).Select(n => new AwardTile(Awards.EmblemOf(AwardKind.Thirstiest), $"Award {n}", $"Player {n} drank {n} sips"))]);

        Assert.Equal(awards, board.Tiles.Count());
        foreach (var (emblem, title, line) in board.Tiles)
        {
            var e = emblem.Bounds;
            // The name starts level with the emblem, not above it, and the line ends level with it.
            Assert.True(Math.Abs(title.Bounds.Y - e.Y) <= 12, $"{title.Text} starts at {title.Bounds.Y:0}, its emblem at {e.Y:0}");
            Assert.True(Math.Abs(line.Bounds.Bottom - e.Bottom) <= 12, $"{line.Text} ends at {line.Bounds.Bottom:0}, its emblem at {e.Bottom:0}");
            Assert.True(e.Y >= 700 && e.Bottom <= 700 + height && line.Bounds.Bottom <= 700 + height);
        }
    }
}
