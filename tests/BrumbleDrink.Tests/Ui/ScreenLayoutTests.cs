using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

public class ScreenLayoutTests
{
    private static Button Plain(string name) => new(name, () => { });

    [Fact]
    public void AHiddenButtonLeavesNoHoleAtTheFootOfTheScreen()
    {
        var first = Plain("first");
        var second = Plain("second");
        var screen = new Screen("S", Family.Blue).Text(new TextLabel("body")).Main(first, second);
        var footBefore = second.Bounds.Bottom;

        second.Hide();
        screen.Refresh();

        Assert.Equal(footBefore, first.Bounds.Bottom);
        second.Show();
        screen.Refresh();
        Assert.True(first.Bounds.Bottom < second.Bounds.Y);
    }

    [Fact]
    public void RowsAreLaidOutAgainOnlyWhenTheirVisibilityChanges()
    {
        var button = Plain("only");
        var screen = new Screen("S", Family.Blue).Main(button);
        button.Bounds = new Rect(1, 2, 3, 4);

        screen.Refresh();

        Assert.Equal(new Rect(1, 2, 3, 4), button.Bounds);
    }

    [Fact]
    public void EveryElementOfEveryScreenStandsInsideTheCanvasWithItsRowsShown()
    {
        var screens = new Table().Screens;
        foreach (var screen in screens.All)
        {
            var hidden = screen.Descendants().Where(w => !w.Visible).ToList();
            foreach (var widget in hidden)
                widget.Visible = true;
            screen.Refresh();
            foreach (var widget in screen.Descendants())
            {
                var b = widget.Bounds;
                Assert.True(b.X >= 0 && b.Y >= 0 && b.Right <= Canvas.Width && b.Bottom <= Canvas.Height,
                    $"{screen.Name}/{widget.Name} at {b} leaves the canvas");
            }
            foreach (var widget in hidden)
                widget.Visible = false;
        }
    }

    [Fact]
    public void NoTwoButtonsOfAScreenOverlap()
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
                    var (a, b) = (buttons[i].Bounds, buttons[j].Bounds);
                    // Two buttons in exactly the same place take turns there (the two language buttons).
                    var overlap = a != b && a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
                    Assert.False(overlap, $"{screen.Name}: {buttons[i].Name} overlaps {buttons[j].Name}");
                }
        }
    }
}
