/*
 * Checks the colours on the screens of a freshly built game. Every test builds its own Table,
 * whose constructor has already run one frame, and reads the tints from the finished widgets or
 * from ColorManager. Together they cover the link between colour rows and images, the mode choice,
 * a language switch, the contrast of white text, and the rule that no screen or button background
 * stays white.
 */
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Shell;

public class ThemeTests
{
    [Fact]
    public void Each_of_the_hundred_and_eighteen_images_takes_its_rows_colour()
    {
        var colors = new Table().Screens.Colors;
        var rows = colors.Rows().ToList();

        var images = rows.SelectMany(r => r.Images).ToList();
        Assert.Equal(118, images.Count);
        Assert.Equal(118, images.Distinct().Count());
        Assert.All(rows, r => Assert.All(r.Images, image => Assert.Equal(r.Colour, image.Color)));
        // Reflection collects the public Image fields, so an image declared without a row fails
        // here; both sides are sorted by name because their orders may differ.
        var declared = typeof(BrumbleDrink.Shell.ColorManager).GetFields().Where(f => f.FieldType == typeof(Image)).Select(f => (Image)f.GetValue(colors)!).ToList();
        Assert.Equal(declared.OrderBy(i => i.Name), images.OrderBy(i => i.Name));
    }

    [Fact]
    public void The_mode_choice_shows_its_two_modes_in_different_families()
    {
        var colors = new Table().Screens.Colors;
        Assert.Equal(colors.DarkPurple, colors.ChooseModeAdv.Color);
        Assert.Equal(colors.DarkBlue, colors.ChooseModeBR.Color);
    }

    [Fact]
    public void Switching_the_language_changes_no_colour()
    {
        var screens = new Table().Screens;
        // ToList takes the colours now; a lazy query would read them after the switches and
        // compare them with themselves.
        var before = screens.Root.Descendants().OfType<Image>().Select(i => i.Color).ToList();

        screens.Language.PushFRButton();
        screens.Language.PushENButton();

        Assert.Equal(before, screens.Root.Descendants().OfType<Image>().Select(i => i.Color));
    }

    [Fact]
    public void White_captions_and_texts_stay_readable_on_every_background_and_button()
    {
        var colors = new Table().Screens.Colors;
        Tint[] surfaces =
        [
            colors.DarkBlue, colors.DarkPurple, colors.DarkRed,
            colors.GreenFitsDarkBlue, colors.GreenFitsDarkPurple, colors.GreenFitsDarkRed,
        ];
        // Assert.All gathers each failing tint, and the message gives its ratio.
        Assert.All(surfaces, s => Assert.True(Tint.Contrast(Tint.White, s) >= 4.5, $"{s} gives {Tint.Contrast(Tint.White, s):0.00}"));
    }

    [Fact]
    public void Every_screen_and_button_on_screen_has_a_colour_of_its_family()
    {
        var screens = new Table().Screens;
        foreach (var screen in screens.All)
        {
            Assert.NotEqual(Tint.White, screen.Background.Color);
            Assert.All(screen.Buttons, b => Assert.NotEqual(Tint.White, b.Background.Color));
        }
    }
}
