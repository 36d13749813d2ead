/*
 * Walks the explanation screens of both game modes and checks what players see on the way. The
 * tests assert the current screen, press its main button and expect the next one, so the order of
 * the screens is tested along with their titles, page dots and backdrops.
 */
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Br;

public class RulesScreenTests
{
    [Theory]
    [InlineData("FR", "Les règles du manoir", "Scene.Mansion")]
    [InlineData("EN", "House rules", "Scene.Mansion")]
    public void The_three_rules_screens_have_a_title_the_mansions_scene_without_its_painted_title_and_dots_for_the_pages_read(string language, string title, string poster)
    {
        var table = new Table();
        if (language == "EN")
            table.InEnglish();
        table.AddNames("Ana", "Ben");
        // Read after the language switch, so the same caption works for both rows; the first press
        // leaves the names and the second leaves the choice of mode.
        var start = table.Screens.Language.Start.Text;
        table.Press(start).Press(start);

        string[] dots = ["●  ○  ○", "●  ●  ○", "●  ●  ●"];
        foreach (var page in dots)
        {
            var screen = table.Current;
            Assert.StartsWith("BrExplanation", screen.Name);
            var shown = screen.Descendants().OfType<TextLabel>().Where(l => l.IsOnScreen).Select(l => l.Text).ToList();
            Assert.Contains(title, shown);
            Assert.Contains(page, shown);
            Assert.Equal(poster, screen.Backdrop!.Picture!.Name);
            table.PressButton(screen.MainButton!);
        }
        Assert.Equal("EventCharacter", table.Current.Name);
    }

    [Fact]
    public void The_adventure_explanations_and_role_choice_show_the_parks_scene_without_its_painted_title()
    {
        var table = new Table().OpenAdventure("Ana", "Ben");
        foreach (var name in new[] { "ExplanationAdv", "ExplanationAdv2", "ChooseRole" })
        {
            Assert.Equal(name, table.Current.Name);
            Assert.Equal("Scene.Park", table.Current.Backdrop!.Picture!.Name);
            // ChooseRole ends the walk, so nothing is pressed there.
            if (name != "ChooseRole")
                table.PressButton(table.Current.MainButton!);
        }
    }
}
