/*
 * Plays from the opening of an adventure to the mission screen by pressing buttons, then checks
 * what that screen shows and where its parts stand. Mission does the walking and returns the
 * caption it pressed, which the test expects to find again as the heading. The role number ties
 * the checks together: it indexes both the button captions and ChooseRole.Emblems, so the role
 * constants must stay within 0 to 2 and in the order of the buttons.
 */
using BrumbleDrink.Adventure;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

/// <summary>The mission after "You're here to…": the chosen role staged over the park, not a page of text.</summary>
public class RoleResultTests
{
    public static TheoryData<string, bool, int> Missions()
    {
        var data = new TheoryData<string, bool, int>();
        foreach (var canvas in new[] { "portrait", "16:9", "4:3" })
            foreach (var english in new[] { false, true })
                foreach (var role in new[] { ChooseRole.Kiffeurs, ChooseRole.GhostBusters, ChooseRole.WannaBeGhosts })
                    data.Add(canvas, english, role);
        return data;
    }

    private static (Table Table, string Caption) Mission(string canvas, bool english, int role)
    {
        var table = new Table();
        if (english)
            table.InEnglish();
        // The canvas is set before the adventure opens, so the screens on the way are shown on it
        // too.
        table.Game.Lay(PartyLayoutTests.Canvases[canvas]);
        table.OpenAdventure(PartyLayoutTests.LongNames[0], "Bob");
        // Captions are read after the language is chosen, because Press is given the words on the
        // button.
        var next = table.Screens.Language.ButtonExplanationAdv1.Text;
        var caption = new[] { table.Screens.Language.ChooseRoleButton1, table.Screens.Language.ChooseRoleButton2, table.Screens.Language.ChooseRoleButton3 }[role].Text;
        // Two explanation pages carry the same caption, hence the same press twice before the role
        // is chosen.
        table.Press(next).Press(next).Press(caption);
        table.Frame();
        return (table, caption);
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void The_mission_reads_under_the_chosen_roles_words_as_its_heading_and_the_roles_own_emblem(string canvas, bool english, int role)
    {
        var (table, caption) = Mission(canvas, english, role);
        var screen = table.Current;
        var roles = table.Screens.Roles;

        Assert.Equal("ChooseRoleResult", screen.Name);
        Assert.Equal(caption, roles.Heading.Text);
        Assert.Equal(TextStyle.Title, roles.Heading.Style);
        Assert.Equal(ChooseRole.Emblems[role], roles.Emblem.Picture);
        // With three different emblems, the match above cannot be met by another role's picture.
        Assert.Equal(3, ChooseRole.Emblems.Distinct().Count());
        // The mission reads on the scene's panel, as the rules do.
        Assert.True(screen.Veiled, "the mission is not on a panel over the park");

        var (heading, emblem, text, button) = (roles.Heading.Bounds, roles.Emblem.Bounds, roles.ChosenRole.Bounds, screen.MainButton!.Bounds);
        Assert.True(heading.Bottom <= emblem.Y + 1, $"the heading {heading} runs into the emblem {emblem}");
        Assert.True(text.Bottom <= button.Y + 1, $"the mission {text} runs into its button {button}");
        Assert.True(emblem.Height >= 200, $"the emblem stands {emblem.Height:0} units tall");
        // In landscape the emblem must end before the mission's left edge; otherwise it must end
        // above its top, give or take a unit.
        if (PartyLayoutTests.Canvases[canvas].Orientation == Orientation.Landscape)
            Assert.True(emblem.Right <= text.X, $"on a wide screen the emblem {emblem} is not beside the mission {text}");
        else
            Assert.True(emblem.Bottom <= text.Y + 1, $"on a tall screen the emblem {emblem} is not over the mission {text}");
    }
}
