using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

/// <summary>A zone's picture beside an event's text on a wide screen, behind it on a tall one.</summary>
public class ZonePictureTests
{
    [Fact]
    public void A_zones_picture_stands_whole_beside_the_text_and_faint_behind_its_panel_on_a_tall_screen()
    {
        var screens = new Table().Screens;
        var zonePictures = screens.Images.ZoneImages().ToHashSet();
        var zoneScreens = screens.All.Where(s => s.Backdrop != null && zonePictures.Contains(s.Backdrop)).ToList();
        Assert.NotEmpty(zoneScreens);

        var aside = 0;
        foreach (var screen in zoneScreens)
        {
            screen.Lay(Canvas.For(1920, 1080));
            var beside = (screen.BackdropAside, screen.Backdrop!.Color.A);
            screen.Lay(Canvas.Portrait);
            var behind = (screen.Veiled, screen.Backdrop.Color.A);

            if (!beside.BackdropAside)
                continue;
            aside++;
            Assert.Equal(1, beside.A);
            // At 0.35 the pennants and stripes of a big top ran through the event's lines as a pattern.
            Assert.True(behind.Veiled && behind.A <= 0.3f, $"{screen.Name}'s picture lies behind its text at {behind.A:0.00}");
        }
        Assert.True(aside >= 5, $"only {aside} screens set a zone's picture beside their text");
    }
}
