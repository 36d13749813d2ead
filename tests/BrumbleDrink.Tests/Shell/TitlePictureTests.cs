/*
 * Checks that the title pictures of the mode choice match the language, and that two names and the
 * start button lead to that screen. A new game is in French; PushFRButton switches it to English
 * and PushENButton switches it back, so each button is named for the language being left.
 */
using BrumbleDrink.Tests.Support;

namespace BrumbleDrink.Tests.Shell;

public class TitlePictureTests
{
    [Theory]
    [InlineData("EN", "Mansion.EN", "Park.EN")]
    [InlineData("FR", "Mansion.FR", "Park.FR")]
    public void The_mode_titles_follow_the_language(string language, string br, string adventure)
    {
        var screens = new Table().Screens;
        screens.Language.PushFRButton();
        if (language == "FR")
            screens.Language.PushENButton();

        Assert.Equal(br, screens.Images.TitleBR.Picture?.Name);
        Assert.Equal(adventure, screens.Images.TitleAdv.Picture?.Name);
    }

    [Fact]
    public void The_french_titles_show_before_any_switch()
    {
        var images = new Table().Screens.Images;
        Assert.Same(images.LeManoir, images.TitleBR.Picture);
        Assert.Same(images.LeParc, images.TitleAdv.Picture);
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("FR")]
    [InlineData("DE")]
    public void Calling_the_title_change_again_changes_nothing(string language)
    {
        var images = new Table().Screens.Images;
        // Set directly, so the buttons play no part and ChangeTitleChooseMode alone picks the
        // pictures.
        images.LanguageScript!.Language = language;
        images.ChangeTitleChooseMode();
        var (br, adventure) = (images.TitleBR.Picture, images.TitleAdv.Picture);

        images.ChangeTitleChooseMode();

        Assert.Same(br, images.TitleBR.Picture);
        Assert.Same(adventure, images.TitleAdv.Picture);
        // DE is neither of the two languages with titles above, and the French picture is the one
        // that shows.
        if (language == "DE")
            Assert.Same(images.LeManoir, br);
    }

    [Fact]
    public void The_mode_choice_follows_two_names_and_offers_both_modes()
    {
        // The start needs two names to open the mode choice, and its caption is French because no
        // language was switched.
        var table = new Table().AddNames("Alice", "Bob").Press("Commencer");

        Assert.Same(table.Screens.ChooseMode, table.Current);
        Assert.True(table.Screens.Images.TitleBR.IsOnScreen);
        Assert.True(table.Screens.Images.TitleAdv.IsOnScreen);
        Assert.Equal("Chacun pour soi", table.Screens.Language.TitleBR.Text);
        Assert.Equal("Aventure coopérative", table.Screens.Language.TitleAdv.Text);
    }
}
