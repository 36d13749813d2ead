/*
 * Checks where a screen's rows put their widgets: inside the canvas, clear of one another, and
 * closed up when a button is hidden. Two tests build a small Screen by hand, while the others take
 * the screens of a new Table. Most change the visibility or the canvas first, have the screen laid
 * out again through Refresh or Lay, and only then read Bounds, which would otherwise still
 * describe the earlier layout.
 */
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

public class ScreenLayoutTests
{
    private static Button Plain(string name) => new(name, () => { });

    [Fact]
    public void A_hidden_button_leaves_no_hole_at_the_foot_of_the_screen()
    {
        var first = Plain("first");
        var second = Plain("second");
        var screen = new Screen("S", Family.Blue).Text(new TextLabel("body")).Main(first, second);
        // Read while both buttons show: the second is the lower one, so its bottom edge marks the
        // foot that the first must drop to once it is alone.
        var footBefore = second.Bounds.Bottom;

        second.Hide();
        screen.Refresh();

        Assert.Equal(footBefore, first.Bounds.Bottom);
        second.Show();
        screen.Refresh();
        Assert.True(first.Bounds.Bottom < second.Bounds.Y);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_mode_choices_two_posters_line_up_picture_heading_and_button(int width, int height)
    {
        var s = new Table().Screens;
        s.ChooseMode.Lay(Canvas.For(width, height));
        var brButton = s.ChooseMode.Buttons.Single(b => b.Name == "ChooseModeBRButton");
        var adventureButton = s.ChooseMode.Buttons.Single(b => b.Name == "ChooseModeAdvButton");

        Assert.Equal(s.Images.TitleBR.Bounds.Y, s.Images.TitleAdv.Bounds.Y, 0.5f);
        Assert.Equal(s.Language.TitleBR.Bounds.Y, s.Language.TitleAdv.Bounds.Y, 0.5f);
        Assert.Equal(brButton.Bounds.Y, adventureButton.Bounds.Y, 0.5f);
    }

    [Theory]
    [InlineData("MainMenu", "ButtonDeletePlayer")]
    [InlineData("Event1", "Event1Button")]
    [InlineData("Event2", "Event2Button")]
    [InlineData("ChooseRole", "ChooseRoleButton")]
    [InlineData("ChooseDestination", "ChooseDestinationButton")]
    public void The_buttons_of_one_choice_and_the_roster_chips_are_drawn_at_one_size(string screen, string buttons)
    {
        var s = new Table().Screens;
        var captions = s.All.Single(x => x.Name == screen).Buttons.Where(b => b.Name.StartsWith(buttons, StringComparison.Ordinal)).Select(b => b.Caption).ToList();

        // A prefix that matched no button would let the check below pass on an empty list, and a
        // single caption has nothing to share its size with.
        Assert.True(captions.Count > 1);
        Assert.All(captions, c => Assert.Equal(captions.ToHashSet(), c.SizedWith?.ToHashSet()));
    }

    [Fact]
    public void Rows_are_laid_out_again_only_when_their_visibility_changes()
    {
        var button = Plain("only");
        var screen = new Screen("S", Family.Blue).Main(button);
        // A rectangle set by hand serves as a marker: a new layout would overwrite it, so finding
        // it intact shows that Refresh skipped the rows.
        button.Bounds = new Rect(1, 2, 3, 4);

        screen.Refresh();

        Assert.Equal(new Rect(1, 2, 3, 4), button.Bounds);
    }

    [Fact]
    public void Every_element_of_every_screen_stands_inside_the_canvas_with_its_rows_shown()
    {
        var screens = new Table().Screens;
        foreach (var screen in screens.All)
        {
            // The list is fixed before anything is shown: a lazy query run again later would find
            // no hidden widget left to hide again.
            var hidden = screen.Descendants().Where(w => !w.Visible).ToList();
            foreach (var widget in hidden)
                widget.Visible = true;
            screen.Refresh();
            foreach (var widget in screen.Descendants())
            {
                var b = widget.Bounds;
                Assert.True(b.X >= 0 && b.Y >= 0 && b.Right <= screen.Canvas.Width && b.Bottom <= screen.Canvas.Height,
                    $"{screen.Name}/{widget.Name} at {b} leaves the canvas");
            }
            foreach (var widget in hidden)
                widget.Visible = false;
        }
    }

    [Fact]
    public void No_two_buttons_of_a_screen_overlap()
    {
        var screens = new Table().Screens;
        foreach (var screen in screens.All)
        {
            var buttons = screen.Buttons.ToList();
            foreach (var widget in buttons)
                widget.Visible = true;
            screen.Refresh();
            for (var i = 0; i < buttons.Count; i++)
                for (var j = i + 1; j < buttons.Count; j++)
                {
                    // The comparisons are strict, so a button that ends at 100 and one that starts
                    // at 100 touch without overlapping.
                    var (a, b) = (buttons[i].Bounds, buttons[j].Bounds);
                    // Two buttons in exactly the same place take turns there (the two language buttons).
                    var overlap = a != b && a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
                    Assert.False(overlap, $"{screen.Name}: {buttons[i].Name} overlaps {buttons[j].Name}");
                }
        }
    }
}
