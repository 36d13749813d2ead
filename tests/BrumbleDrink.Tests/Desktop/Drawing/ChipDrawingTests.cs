using BrumbleDrink.Tests.Support;

namespace BrumbleDrink.Tests.Desktop.Drawing;

public class ChipDrawingTests
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void Every_chip_of_the_roster_draws_its_name_at_one_size_though_each_leaves_room_for_its_remove_icon(int width, int height)
    {
        // One name far longer than the others: it sets the row's size, and the remove icon takes the same room from every chip.
        string[] names = ["Ana", "Ben", "Nnamdi Chukwuemeka Okonkwo-A", "Cléo"];
        var table = new Table().AddNames(names);
        table.Game.Fit(width, height);

        var sizes = new RecordedFrame().Draw(table.Game)
            .Where(c => c.Shape == "Text" && names.Any(n => n.Contains(c.Text!.Trim(), StringComparison.Ordinal)) && c.Text!.Trim().Length > 0)
            .Select(c => c.Area.Height)
            .Distinct()
            .ToList();
        Assert.True(sizes.Count == 1, $"the chips' names are drawn at {string.Join(", ", sizes)}");
    }
}
