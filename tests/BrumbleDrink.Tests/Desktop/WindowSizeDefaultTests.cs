/*
 * Pins the default window size: 16:9, capped at 1280x720 and at 90% of each monitor side, so
 * 1280x1024 allows 1152 across and hence 648 down.
 */
using BrumbleDrink.Desktop;

namespace BrumbleDrink.Tests.Desktop;

public class WindowSizeDefaultTests
{
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(3840, 2160, 1280, 720)]
    [InlineData(1366, 768, 1229, 691)]
    [InlineData(1280, 1024, 1152, 648)]
    [InlineData(1280, 800, 1152, 648)]
    [InlineData(800, 600, 720, 405)]
    public void The_default_window_is_1280x720_or_as_much_of_it_as_90_percent_of_the_monitor_holds(int monitorWidth, int monitorHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowSize.Default(monitorWidth, monitorHeight));
    }
}
