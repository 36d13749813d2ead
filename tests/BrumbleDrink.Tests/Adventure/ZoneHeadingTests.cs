/*
 * Checks that the screens of an adventure zone carry the zone's name as a heading. One test plays
 * to a destination and reads the heading on two screens in a row; the other goes through all
 * screens and compares having a heading with having a zone picture as backdrop. Both find the
 * heading by a label name ending in "Zone".
 */
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Adventure;

public class ZoneHeadingTests
{
    /// <summary>
    /// Single makes this fail when the screen has no such label, and also when it has two.
    /// </summary>
    private static string Heading(Table table) =>
        table.Current.Children.OfType<TextLabel>().Single(l => l.Name.EndsWith("Zone", StringComparison.Ordinal)).Text;

    [Theory]
    [InlineData(false, "Cirque", "Le cirque")]
    [InlineData(false, "Maison hantée", "La maison hantée")]
    [InlineData(true, "Circus", "The circus")]
    [InlineData(true, "Haunted House", "The haunted house")]
    public void Every_screen_of_a_zone_carries_its_name(bool english, string destination, string heading)
    {
        var table = new Table();
        if (english)
            table.InEnglish();
        table.OpenAdventure("Alice", "Bob");
        // Captions come from the language manager, so one route serves both languages.
        var next = table.Screens.Language.ButtonExplanationAdv1.Text;
        table.Press(next).Press(next).Press(table.Screens.Language.ChooseRoleButton1.Text);
        table.PressButton(table.Current.MainButton!);

        table.Press(destination);
        Assert.Equal(heading, Heading(table));
        table.PressButton(table.Current.MainButton!);
        Assert.Equal(heading, Heading(table));
    }

    [Fact]
    public void Only_the_screens_showing_the_zones_picture_carry_its_name()
    {
        var screens = new Table().Screens;
        var zonePictures = screens.Images.ZoneImages().ToHashSet();
        foreach (var screen in screens.All)
        {
            var named = screen.Children.OfType<TextLabel>().Any(l => l.Name.EndsWith("Zone", StringComparison.Ordinal));
            var zonePicture = screen.Backdrop != null && zonePictures.Contains(screen.Backdrop);
            // The two word game screens may differ from the rule; for the others, heading and
            // picture must come together. The screen's name is the failure message.
            Assert.True(named == zonePicture || screen.Name == "MiniGameAdv" || screen.Name == "MiniGameAdv2", screen.Name);
        }
    }
}
