using System.Diagnostics;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>
/// A still screen is put on screen once, and the window keeps it; but an X server with no compositor forgets what a
/// window showed where it was hidden, and the game must put its picture there again though nothing in it changed.
/// </summary>
[Trait("Category", "Window")]
public sealed class ExposedWindowTests : IDisposable
{
    private const string Title = "Brumble Drink";

    private readonly string _folder = Directory.CreateTempSubdirectory("brumble-exposed-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string, string[][]> Hidings => new()
    {
        // Minimised and restored, as a window manager does it.
        { "unmapped and mapped again", [["windowunmap", "{0}"], ["windowmap", "{0}"]] },
        // Dragged mostly off the screen and back: the part that was off is lost.
        { "moved off the screen and back", [["windowmove", "{0}", "-700", "0"], ["windowmove", "{0}", "0", "0"]] },
    };

    [Theory]
    [MemberData(nameof(Hidings))]
    public void A_still_window_hidden_and_shown_again_shows_its_screen_again(string hiding, string[][] steps)
    {
        var import = VirtualDisplay.Installed("import", "imagemagick");
        using var own = new VirtualDisplay(1280, 1024);
        using var game = new GameProcess(own.Name, "--mute", "--size", "800x600", "--seconds", "60");
        var window = own.Tool.FindWindow(Title, TimeSpan.FromSeconds(15));
        Assert.True(window != null, $"no window titled '{Title}' appeared within 15 s");
        // The pointer away from the window, so no button lights up when the window comes back under it.
        Assert.True(own.Tool.Run("windowmove", window, "0", "0", "mousemove", "1270", "1010").Ok);
        Thread.Sleep(2500); // the first frames shown, the loop asleep

        var before = Grab(import, own, window, "before");
        foreach (var step in steps)
        {
            Assert.True(own.Tool.Run(step.Select(a => string.Format(System.Globalization.CultureInfo.InvariantCulture, a, window)).ToArray()).Ok, $"xdotool {string.Join(' ', step)}");
            Thread.Sleep(400);
        }
        Thread.Sleep(1000);
        var after = Grab(import, own, window, "after");

        Assert.False(game.HasExited, $"{hiding}: the game ended");
        Assert.Equal((before.Width, before.Height), (after.Width, after.Height));
        Assert.True(before.DistinctColours() > 200, $"the window showed only {before.DistinctColours()} colours before it was {hiding}");
        var differing = 0;
        for (var y = 0; y < before.Height; y++)
            for (var x = 0; x < before.Width; x++)
                if (before[x, y] != after[x, y])
                    differing++;
        Assert.True(differing == 0, $"{hiding}: {differing} of {before.Width * before.Height} pixels differ from the screen it showed before");
    }

    /// <summary>What the X server shows of the window now, read from its screen.</summary>
    private PngImage Grab(string import, VirtualDisplay display, string window, string name)
    {
        var path = Path.Combine(_folder, name + ".png");
        var info = new ProcessStartInfo(import) { UseShellExecute = false, RedirectStandardError = true, Environment = { ["DISPLAY"] = display.Name } };
        foreach (var arg in new[] { "-window", window, "png24:" + path })
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(20)) && process.ExitCode == 0, $"import could not read the window: {errors.Result}");
        return PngImage.Read(path);
    }
}
