/*
 * Checks that the images on the game's screens wear the material one table gives for their family
 * and piece. Surfaces() walks the screens, dialogs, card badges and name field and pairs each
 * image with the family and piece it should show; the big theory filters that list and compares it
 * with Chrome.Of. The other tests look buttons up directly, for what the walk leaves out or the
 * table alone can't show: the roster's cards, caption ink, depth and halo. They share one static
 * ScreenDescription, and no test here assigns to it.
 */
using BrumbleDrink.Shell;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

public class ChromeTests
{
    /// <summary>
    /// Built once for the class, though xUnit makes a new instance for each case, so a test that
    /// changed a screen would change what the others see.
    /// </summary>
    private static readonly ScreenDescription Screens = new Table().Screens;

    /// <summary>Every surface of the game with the family and piece it is dressed as, found by where it stands.</summary>
    private static IEnumerable<(Image Surface, Family Family, Piece Piece, string Name)> Surfaces()
    {
        foreach (var screen in Screens.All)
        {
            // The roster's name cards wear their seats' colours along the rim instead.
            foreach (var button in screen.Descendants().OfType<Button>().Where(b => !b.Name.StartsWith("ButtonDeletePlayer", StringComparison.Ordinal) && !b.Name.StartsWith("TableChip", StringComparison.Ordinal)))
                yield return (button.Background, button.Family, button.Name == "StartButton" ? Piece.StartButton : Chrome.Of(button.Kind), button.Name);
            // The name decides the piece: a frame whose name ends in "Board", case included, is
            // held to the Board row and any other to Frame.
            foreach (var frame in screen.Frames)
                yield return (frame, FamilyOf(frame, screen), frame.Name.EndsWith("Board", StringComparison.Ordinal) ? Piece.Board : Piece.Frame, frame.Name);
        }
        // A dialog's box takes the family of its first answer, so a dialog needs at least one
        // answer to be listed.
        foreach (var dialog in Screens.Dialogs)
            yield return (dialog.Box, dialog.Answers[0].Family, Piece.DialogBox, dialog.Name);
        // The badge has no family of its own here; it comes from the dress of the card face it
        // stands for.
        foreach (var badge in Screens.Cards.Badges)
            yield return (badge.Pill, Screens.Cards.Dress(badge.Face).Family, Piece.Badge, badge.Text.Name);
        yield return (Screens.NameField.Background, Family.Blue, Piece.Field, "InputPlayer");
    }

    /// <summary>A frame wears the family of the buttons it holds, or its screen's when it holds none.</summary>
    private static Family FamilyOf(Image frame, Screen screen)
    {
        // A button is inside when the point one unit in from its top left corner is within the
        // frame: one at (100, 50) is tested at (101, 51), so a shared edge doesn't decide. Leave
        // and corner buttons don't count, whatever they stand on.
        var inside = screen.Descendants().OfType<Button>().Where(b => b.Kind != ButtonKind.Leave && b.Kind != ButtonKind.Corner && frame.Bounds.Contains(b.Bounds.X + 1, b.Bounds.Y + 1)).ToList();
        // With several buttons inside, the first one met in the walk decides for the frame.
        return inside.Count > 0 ? inside[0].Family : screen.Family;
    }

    /// <summary>
    /// A pair is compared only if it has a row here, so a new combination of family and piece needs
    /// its own.
    /// </summary>
    [Theory]
    [InlineData(Family.Blue, Piece.MainButton)]
    [InlineData(Family.Purple, Piece.MainButton)]
    [InlineData(Family.Red, Piece.MainButton)]
    [InlineData(Family.Blue, Piece.StartButton)]
    [InlineData(Family.Blue, Piece.ChoiceButton)]
    [InlineData(Family.Purple, Piece.ChoiceButton)]
    [InlineData(Family.Blue, Piece.LeaveButton)]
    [InlineData(Family.Purple, Piece.LeaveButton)]
    [InlineData(Family.Red, Piece.LeaveButton)]
    [InlineData(Family.Blue, Piece.CornerButton)]
    [InlineData(Family.Purple, Piece.CornerButton)]
    [InlineData(Family.Red, Piece.CornerButton)]
    [InlineData(Family.Blue, Piece.Frame)]
    [InlineData(Family.Purple, Piece.Frame)]
    [InlineData(Family.Red, Piece.Frame)]
    [InlineData(Family.Red, Piece.Board)]
    [InlineData(Family.Purple, Piece.Badge)]
    [InlineData(Family.Red, Piece.Badge)]
    [InlineData(Family.Blue, Piece.Field)]
    [InlineData(Family.Blue, Piece.DialogBox)]
    public void Every_surface_of_a_kind_wears_its_familys_row_of_the_one_table(Family family, Piece piece)
    {
        var expected = Chrome.Of(Screens.Palette, family, piece);
        var surfaces = Surfaces().Where(s => s.Family == family && s.Piece == piece).ToList();

        // Assert.All passes on an empty list, so without this a row that matches no surface would
        // go unnoticed.
        Assert.NotEmpty(surfaces);
        Assert.All(surfaces, s => Assert.True(expected == s.Surface.Material, $"{s.Name} wears {s.Surface.Material} rather than {expected}"));
    }

    [Fact]
    public void Every_button_but_the_start_wears_the_green_and_the_ink_of_its_family_whoever_tints_it()
    {
        // Distinct keeps a button reached through several screens from being checked more than
        // once.
        var buttons = Screens.All.SelectMany(s => s.Descendants().OfType<Button>()).Distinct().Where(b => b.Name != "StartButton").ToList();

        Assert.All(buttons, b =>
        {
            var colours = Screens.Palette.Of(b.Family);
            // A background that carries a picture is let off the colour check, but its ink must
            // still match its caption.
            Assert.True(b.Background.Color == colours.Green || b.Background.Picture != null, $"{b.Name} is {b.Background.Color}, not its family's green");
            Assert.Equal(b.Background.Material!.Ink, b.Caption.Color);
        });
    }

    [Fact]
    public void Each_name_card_of_the_roster_wears_its_seats_colour_along_its_rim_and_otherwise_its_familys_choice()
    {
        var choice = Chrome.Of(Screens.Palette, Family.Blue, Piece.ChoiceButton);
        // Seats count from 1 and the palette's players from 0, so seat 3 takes Players[2].
        for (var seat = 1; seat <= 8; seat++)
        {
            foreach (var name in new[] { $"ButtonDeletePlayer{seat}", $"TableChip{seat}" })
            {
                // Single fails when the name is missing and also when two buttons on the screens
                // share it.
                var card = Screens.All.SelectMany(s => s.Descendants().OfType<Button>()).Single(b => b.Name == name);
                // The rim's width is copied from the card itself and so is not tested; the rim's
                // colour and the rest of the material are.
                Assert.Equal(choice with { Rim = Screens.Palette.Players[seat - 1], RimWidth = card.Background.Material!.RimWidth }, card.Background.Material);
            }
        }
        // If two seats shared a colour the loop above would still pass, so the eight colours are
        // also checked to differ.
        Assert.Equal(8, Screens.Palette.Players.Distinct().Count());
    }

    [Fact]
    public void A_button_on_a_purple_poster_of_a_blue_screen_wears_purple()
    {
        var adventure = Screens.ChooseMode.Buttons.Single(b => b.Name == "ChooseModeAdvButton");

        Assert.Equal(Family.Purple, adventure.Family);
        Assert.Equal(Screens.Palette.LightPurple, adventure.Background.Material!.Rim);
    }

    [Theory]
    [InlineData(Family.Blue)]
    [InlineData(Family.Purple)]
    [InlineData(Family.Red)]
    public void The_main_button_stands_deepest_and_alone_has_a_halo(Family family)
    {
        var main = Chrome.Of(Screens.Palette, family, Piece.MainButton);
        var others = new[] { Piece.ChoiceButton, Piece.LeaveButton, Piece.CornerButton }.Select(p => Chrome.Of(Screens.Palette, family, p));

        Assert.True(main.Glow.A > 0);
        // Depth must be strictly smaller than the main button's, while the rim may be equally
        // wide.
        Assert.All(others, o =>
        {
            Assert.Equal(0, o.Glow.A);
            Assert.True(o.Depth < main.Depth);
            Assert.True(o.RimWidth <= main.RimWidth);
        });
    }

    [Fact]
    public void The_colour_theme_and_the_table_give_every_family_the_same_three_shades()
    {
        var colors = Screens.Colors;
        var palette = Screens.Palette;

        // The same shades can be read from both the theme and the palette; the tuples hold them
        // together, so a change to one must be made in the other.
        Assert.Equal((palette.Blue.Dark, palette.Blue.Light, palette.Blue.Green), (colors.DarkBlue, colors.LightBlue, colors.GreenFitsDarkBlue));
        Assert.Equal((palette.Purple.Dark, palette.Purple.Light, palette.Purple.Green), (colors.DarkPurple, colors.LightPurple, colors.GreenFitsDarkPurple));
        Assert.Equal((palette.Red.Dark, palette.Red.Light, palette.Red.Green), (colors.DarkRed, colors.LightRed, colors.GreenFitsDarkRed));
    }
}
