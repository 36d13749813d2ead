/*
 * Checks which picture stands behind each adventure screen and how the destination choice lays out
 * its pictures and buttons. Backdrops pairs a screen's name with a function that fetches its
 * image, so that one static table serves whichever Table a test builds. The other tests walk a
 * Table to the destination choice, then compare pictures and the bounds left by the layout.
 */
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Adventure;

public class ZonePictureTests
{
    // Each zone image and the screen it stands behind.
    private static readonly (string Screen, Func<ScreenDescription, Image> Image)[] Backdrops =
    [
        ("Event1", s => s.Images.Event1),
        ("Event1Result", s => s.Images.EventResult1),
        ("IntroMiniGameAdv", s => s.Images.IntroMiniGame1),
        ("MiniGameAdv", s => s.Images.MiniGame1),
        ("MiniGameResultAdv", s => s.Images.MiniGameResult1),
        ("Event2", s => s.Images.Event2),
        ("Event2Result", s => s.Images.EventResult2),
        ("MiniGameAdv2", s => s.Images.IntroMiniGame2),
        ("MiniGameResultAdv2", s => s.Images.MiniGame2),
    ];

    [Fact]
    public void Every_zone_image_stands_behind_its_screen_faintly_and_shows_the_circus_at_first()
    {
        var screens = new Table().Screens;

        // Same instance is required, not just an equal picture, because a zone change is made on
        // these image objects. The names do not always match: MiniGameAdv2 stands before
        // IntroMiniGame2.
        foreach (var (name, image) in Backdrops)
            Assert.Same(image(screens), screens.All.Single(s => s.Name == name).Backdrop);
        // Drawn once on each screen: the two-choice card is a plain surface, not a squashed copy of the picture.
        Assert.DoesNotContain(screens.All.Single(s => s.Name == "MiniGameAdv2").Children, c => c is Image { Picture: not null } image && image != screens.Images.IntroMiniGame2);
        foreach (var image in screens.Images.ZoneImages())
        {
            Assert.Equal(screens.Images.Circus, image.Picture);
            Assert.True(image.Color.A is > 0.2f and < 0.5f);
        }
    }

    [Fact]
    public void Choosing_a_destination_puts_its_picture_behind_the_first_event()
    {
        var table = new Table().OpenAdventure("Ana", "Ben");
        table.Press("Suivant").Press("Suivant").Press("Kiffer").Press("Suivant");

        table.Press("Maison hantée");

        Assert.Equal("Event1", table.Current.Name);
        // The choice changes the whole set at once, so later screens already hold the mansion
        // while the first event is on show.
        Assert.All(table.Screens.Images.ZoneImages(), image => Assert.Equal(table.Screens.Images.Mansion, image.Picture));
        Assert.Equal(table.Screens.Images.Mansion, table.Current.Backdrop?.Picture);
    }

    [Theory]
    [InlineData("portrait")]
    [InlineData("16:9")]
    [InlineData("21:9")]
    public void The_destination_choice_shows_each_zones_picture_above_its_button_as_wide_as_it_and_the_park_masters_alone_in_the_middle(string canvas)
    {
        var table = new Table();
        // The canvas is set first, so that the bounds read below belong to the shape under test.
        table.Game.Lay(Ui.PartyLayoutTests.Canvases[canvas]);
        table.OpenAdventure("Ana", "Ben").Press("Suivant").Press("Suivant").Press("Kiffer").Press("Suivant");
        var (images, screen) = (table.Screens.Images, table.Current);
        Assert.Equal("ChooseDestination", screen.Name);

        var (a, b) = (images.DestinationA, images.DestinationB);
        Assert.Equal(["Zone.Cirque", "Zone.Maison Hantée"], new[] { a, b }.Select(i => i.Picture?.Name));
        Assert.True(a.IsOnScreen && b.IsOnScreen);
        Assert.True(a.Bounds.Right <= b.Bounds.X, $"the circus {a.Bounds} stands right of the mansion {b.Bounds}");
        var buttons = screen.Buttons.Where(x => x.Kind == ButtonKind.Main).ToList();
        Assert.All(buttons, button => Assert.True(button.Bounds.Y >= b.Bounds.Bottom, $"{button.Name} {button.Bounds} stands above the pictures"));
        Assert.All([a, b], i => Assert.True(i.Bounds.Height >= 160, $"{i.Name} is {i.Bounds.Height:0} units high, a strip more than a card"));
        // On a tall screen the buttons stand one under the other, as wide as the pair of pictures over them.
        var portrait = table.Game.Canvas.Orientation == Orientation.Portrait;
        // The last argument is a number of decimal places, so edges must agree to a tenth of a
        // unit.
        void LinedUp(Image left, Image right, Button button)
        {
            Assert.Equal(button.Bounds.X, left.Bounds.X, 1);
            Assert.Equal(button.Bounds.Right, right.Bounds.Right, 1);
        }
        // In portrait both buttons run from the left edge of the circus to the right edge of the
        // mansion. Otherwise each one matches only the picture above it.
        LinedUp(a, portrait ? b : a, buttons[0]);
        LinedUp(portrait ? a : b, b, buttons[1]);

        // Jumps to the park master's turn without playing the zones before it. ShowDestinations
        // then fills in the choice again, and the frame must follow before any bounds are read.
        table.Screens.Adventure.ZoneNumber = table.Screens.Adventure.Park.DestinationSteps;
        table.Screens.AdventureFlow.ShowDestinations();
        table.Frame();

        Assert.False(a.IsOnScreen);
        Assert.Equal("Zone.Morvane", b.Picture?.Name);
        // With the first picture hidden, the second one serves alone: its middle must be the
        // canvas's, and the one main button left on screen shares its edges.
        Assert.Equal(table.Game.Canvas.Width / 2, b.Bounds.X + b.Bounds.Width / 2, 1);
        LinedUp(b, b, screen.Buttons.Single(x => x.Kind == ButtonKind.Main && x.IsOnScreen));
    }
}
