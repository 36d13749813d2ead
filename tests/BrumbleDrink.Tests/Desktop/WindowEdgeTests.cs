namespace BrumbleDrink.Tests.Desktop;

/// <summary>
/// The edges of a run: the window going from outside, files that cannot be written, scripts that end
/// early or late. Each ends in the right status with at most one line per fault, never a dump.
/// </summary>
[Trait("Category", "Window")]
public sealed class WindowEdgeTests(SharedDisplay display) : IClassFixture<SharedDisplay>, IDisposable
{
    private const string Title = "Brumble Drink";

    private readonly string _folder = Directory.CreateTempSubdirectory("brumble-edge-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public enum Ending
    {
        Closed,
        Destroyed,
        ConnectionCut,
    }

    [Theory]
    [InlineData(Ending.Closed, 0, "")]
    [InlineData(Ending.Destroyed, 1, "lost the window: the window was destroyed from outside")]
    [InlineData(Ending.ConnectionCut, 1, "lost the window: the connection to the display broke")]
    public void A_window_that_goes_from_outside_ends_the_game_with_its_status_and_at_most_one_line(Ending ending, int status, string line)
    {
        if (!OperatingSystem.IsLinux())
            return; // the window is driven through X11

        // A server of its own: the window's connection is cut, and nothing else may be on it.
        using var own = new VirtualDisplay();
        using var game = new GameProcess(own.Name, "--report");
        var window = own.Tool.FindWindow(Title, TimeSpan.FromSeconds(15));
        Assert.True(window != null, $"no window titled '{Title}' appeared within 15 s");
        Thread.Sleep(500); // a few frames drawn, as a player would see them
        switch (ending)
        {
            case Ending.Closed:
                WindowManagerClose.Send(own.Name, window);
                break;
            case Ending.Destroyed:
                Assert.True(own.Tool.Run("windowclose", window).Ok);
                break;
            case Ending.ConnectionCut:
                own.Tool.Run("windowkill", window);
                break;
        }

        // A waiting game looks at its window every two seconds; the rest is room for a busy machine.
        var run = game.WaitFor(TimeSpan.FromSeconds(30));

        Assert.True(run != null, "the game still ran 30 s after its window went");
        Assert.True(run.ExitCode == status, run.ToString());
        Assert.Equal(line, run.Errors.TrimEnd());
    }

    private Run InWindow(params string[] args) => GameProcess.Complete(display.Name, TimeSpan.FromSeconds(60), args);

    [Fact]
    public void A_screenshot_that_cannot_be_written_says_so_in_one_line_and_the_script_and_report_go_on()
    {
        var blocked = Path.Combine(_folder, "a-file");
        File.WriteAllText(blocked, "not a folder");
        var later = Path.Combine(_folder, "later.png");

        var run = InWindow("--script", $"type:Alice;key:Enter;shot:{blocked}/early.png;type:Bob;key:Enter;shot:{later}",
            "--frames", "12", "--screenshot", $"{blocked}/end.png", "--report");

        Assert.Equal(1, run.ExitCode);
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.All(lines, l => Assert.StartsWith("cannot save the screenshot: ", l));
        Assert.True(File.Exists(later), "the step after the failed shot did not run");
        Assert.Contains("screen: MainMenu", run.Output);
        Assert.DoesNotContain("cannot start", run.Errors);
    }

    [Fact]
    public void A_script_without_frames_ends_a_few_frames_after_its_last_step()
    {
        var shot = Path.Combine(_folder, "end.png");

        var run = InWindow("--script", "type:Alice;key:Enter;type:Bob;key:Enter;press:Commencer", "--screenshot", shot, "--report");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("", run.Errors);
        Assert.Contains("screen: ChooseMode", run.Output);
        Assert.True(File.Exists(shot));
    }

    /// <summary>A script given with no steps (or only separators) is a scripted run of nothing, and ends as one, not as a player's game.</summary>
    [Theory]
    [InlineData("")]
    [InlineData(";")]
    public void A_script_of_no_steps_without_frames_ends_by_itself(string script)
    {
        var run = InWindow("--script", script, "--report");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("", run.Errors);
        Assert.Contains("screen: MainMenu", run.Output);
    }

    /// <summary>Each row: a script, the frames that cut it, and the steps played to their end; a wait cut in its middle is not one of them.</summary>
    [Theory]
    [InlineData("type:Alice;key:Enter;wait:50;type:Bob", 10, "2 of 4")]
    [InlineData("type:Alice;wait:200", 10, "1 of 2")]
    [InlineData("wait:200", 10, "0 of 1")]
    public void A_script_cut_short_by_frames_says_how_far_it_got_and_fails_the_run(string script, int frames, string played)
    {
        var run = InWindow("--script", script, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(1, run.ExitCode);
        Assert.Equal($"script: --frames {frames} ended the run after {played} steps", run.Errors.TrimEnd());
    }

    [Fact]
    public void Raylib_says_nothing_on_the_terminal_unless_verbose_asks()
    {
        var quiet = InWindow("--frames", "3");
        var verbose = InWindow("--frames", "3", "--verbose");

        Assert.True(quiet.ExitCode == 0 && verbose.ExitCode == 0, $"{quiet}\n{verbose}");
        Assert.Equal("", quiet.Output + quiet.Errors);
        Assert.Contains("INFO: Initializing raylib", verbose.Output);
    }
}
