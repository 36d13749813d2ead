using System.Globalization;
using Xunit.Abstractions;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>
/// Half a minute of a party's hands on the real window, on a virtual X server of the test's own:
/// the game must neither crash nor stop answering, whatever lands on it.
/// </summary>
[Trait("Category", "Window")]
public sealed class WindowMonkeyTests(ITestOutputHelper log)
{
    private const string Title = "Brumble Drink";

    /// <summary>Half a minute at the game's 60 frames a second.</summary>
    private const int Frames = 1800;

    private static readonly TimeSpan Playing = TimeSpan.FromSeconds(Frames / 60.0);

    /// <summary>
    /// Start-up, shutdown and frames slowed by a loaded machine: alone here the frames take 34 s, and a software
    /// renderer sharing a small machine with the rest of the suite may draw a third as many a second. Past this the
    /// game is taken to hang; a game that hangs never ends, so the room costs a passing run nothing.
    /// </summary>
    private static readonly TimeSpan Slack = Playing * 2 + TimeSpan.FromSeconds(30);

    /// <summary>A new seed every run, printed on failure; WINDOW_MONKEY_SEED replays the same hands.</summary>
    private static int Seed =>
        int.TryParse(Environment.GetEnvironmentVariable("WINDOW_MONKEY_SEED"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : Random.Shared.Next();

    [Fact]
    public void Random_clicks_keys_text_resizes_and_moves_through_the_real_window_never_crash_or_stall_the_game()
    {
        if (!OperatingSystem.IsLinux())
            return; // xdotool speaks X11 only

        var seed = Seed;
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display.Name, "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--report");
        var window = display.Tool.FindWindow(Title, TimeSpan.FromSeconds(15));
        Assert.True(window != null, $"no window titled '{Title}' appeared within 15 s");
        var hands = new WindowMonkey(seed, display.Tool, window);

        string Failure(string what) =>
            $"{what}\nseed {seed} (WINDOW_MONKEY_SEED={seed} replays these hands), {hands.Actions} actions, last ones:\n  {string.Join("\n  ", hands.Recent)}";

        while (!game.HasExited && game.Elapsed < Playing + Slack)
        {
            if (display.Tool.Query(Title) is { } size)
            {
                hands.Act(size.Width, size.Height);
                continue;
            }
            // The window goes when the frames are done; it must not go while the game still runs.
            Assert.True(game.WaitFor(TimeSpan.FromSeconds(3)) != null,
                Failure($"xdotool could no longer find or query the window after {game.Elapsed.TotalSeconds:0.0} s, yet the game still ran"));
        }

        var run = game.WaitFor(TimeSpan.FromTicks(Math.Max(0, (Playing + Slack - game.Elapsed).Ticks)));
        Assert.True(run != null, Failure($"the game had not ended {(Playing + Slack).TotalSeconds:0} s after its start: it hangs"));
        Assert.True(run.ExitCode == 0, Failure($"the game ended with exit code {run.ExitCode}\n{run}"));
        Assert.True(run.Output.Contains("screen: ", StringComparison.Ordinal), Failure($"the game's report names no screen\n{run}"));
        Assert.False(run.Errors.Contains("Unhandled exception", StringComparison.Ordinal) || run.Errors.Contains("   at ", StringComparison.Ordinal),
            Failure($"the game printed an exception\n{run}"));
        log.WriteLine($"seed {seed}: {hands.Actions} actions in {game.Elapsed.TotalSeconds:0.0} s; {string.Join(", ", run.Output.Split('\n').Where(l => l.StartsWith("screen: ", StringComparison.Ordinal) || l.StartsWith("dialog: ", StringComparison.Ordinal)))}");
        // The frame rate is capped at 60: ending sooner means something closed the window before its frames were done.
        Assert.True(game.Elapsed > Playing * 0.95, Failure($"the game ended after {game.Elapsed.TotalSeconds:0.0} s, before {Frames} frames could run"));
    }
}
