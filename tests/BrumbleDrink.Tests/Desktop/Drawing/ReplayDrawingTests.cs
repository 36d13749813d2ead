/*
 * Sends a seeded table with one long and one short name to the replay screen of a 720 by 1280
 * window, in both languages and text sizes, and checks in the recorded text calls how high the
 * invitation starts.
 */
using BrumbleDrink.Ui;
using BrumbleDrink.Tests.Support;

namespace BrumbleDrink.Tests.Desktop.Drawing;

public class ReplayDrawingTests
{
    [Theory]
    [InlineData("FR", false)]
    [InlineData("EN", false)]
    [InlineData("FR", true)]
    [InlineData("EN", true)]
    public void On_a_tall_screen_the_invitation_to_play_again_begins_on_the_dark_ground_under_the_park(string language, bool larger)
    {
        var table = new Table(new SeededRandom(5));
        if (language == "EN")
            table.Screens.Language.PushFRButton();
        table.Game.Settings.LargerText = larger;
        table.AddNames("Marie-Charlotte de Montmorency", "Bo");
        table.Game.Fit(720, 1280);
        table.Screens.Br.GoTo(table.Screens.Br.Restart);
        table.Settle();

        // The drawn text may be wrapped at a point that varies with language and size, so lines
        // are recognised by the invitation's first word alone.
        var first = table.Screens.Language.ReplayText.Text.Split('\n')[0].Split(' ')[0];
        var lines = new RecordedFrame().Draw(table.Game).Where(c => c.Shape == "Text" && c.Text!.TrimStart().StartsWith(first, StringComparison.Ordinal)).ToList();

        Assert.NotEmpty(lines);
        // The world of a tall screen lays its ground, the foot of its tent and wheel, halfway down.
        Assert.All(lines, l => Assert.True(l.Area.Y >= 0.5f * 1280, $"\"{l.Text}\" stands at {l.Area.Y:0}, over the park"));
    }
}
