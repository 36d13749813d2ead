using System.Globalization;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>
/// Fast hands on the real window, through the X server: quick taps on the word game and keys
/// pressed and released between two frames. One class, so its virtual servers start one after another.
/// </summary>
[Trait("Category", "Window")]
public sealed class FastHandsWindowTests
{
    private const string Title = "Brumble Drink";

    /// <summary>A tall window at three quarters of the portrait canvas: a canvas unit is 0.75 pixel.</summary>
    private const int Width = 540, Height = 960;
    private const float Scale = Width / 720f;

    /// <summary>
    /// Seven taps 150 ms apart, the last two on the result card's first moments; or three bursts of two taps a
    /// millisecond apart, which a frame sees come and go together: counted as one, they would find three words.
    /// </summary>
    [Theory]
    [InlineData("click --repeat 7 --delay 150 1")]
    [InlineData("click --repeat 2 --delay 1 1 sleep 0.15 click --repeat 2 --delay 1 1 sleep 0.15 click --repeat 2 --delay 1 1")]
    public void Taps_on_Word_found_count_the_five_words_and_keep_the_result_card_on_screen(string taps)
    {
        if (!OperatingSystem.IsLinux())
            return; // xdotool speaks X11 only
        var (tabs, returns, found) = WayToTheRunningWordGame();
        using var display = new VirtualDisplay();
        using var game = Open(display, FramesFor(3 + tabs + returns), out var window);

        // The adventure's button, then Return through the opening screens to the circus's word game
        // and its countdown: a reader's pace, key by key.
        SeatTwoAndStart(display);
        for (var i = 0; i < tabs; i++)
            Keys(display, ["key", "Tab"]);
        for (var i = 0; i < returns; i++)
            Keys(display, ["key", "Return"]);

        // A tap is a press and a release together: the X server delivers both before the next frame.
        var tap = display.Tool.Run(TimeSpan.FromSeconds(10), ["mousemove", "--window", window, Pixel(found.X), Pixel(found.Y), .. taps.Split(' ')]);
        Assert.True(tap.Ok, tap.Output);

        // Its frames last half a minute at 60 a second; a busy machine's software renderer may draw a third as many.
        var run = game.WaitFor(TimeSpan.FromSeconds(90)) ?? throw new TimeoutException("the game did not end within 90 s of the taps");
        Assert.True(run.ExitCode == 0, run.ToString());
        var lines = run.Output.Split('\n').Select(l => l.Trim()).ToList();
        Assert.True(lines.Contains("screen: MiniGameResultAdv"), run.ToString());
        Assert.DoesNotContain(lines, l => l.StartsWith("dialog: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Letters and digits typed by a machine, with no delay between keys: all of them land between two frames, where a
    /// queue of 16 a frame would keep 17 of 30. Past 40 the name field cuts the name, and says so under it.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(40)]
    [InlineData(300)]
    public void Characters_typed_with_no_delay_between_keys_all_reach_the_name_field(int count)
    {
        if (!OperatingSystem.IsLinux())
            return;
        const string keys = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
        var text = string.Concat(Enumerable.Range(0, count).Select(i => keys[i % keys.Length]));
        using var display = new VirtualDisplay();
        using var game = OpenFor(display, TimeSpan.FromSeconds(6), out _);

        var typing = display.Tool.Run(TimeSpan.FromSeconds(20), "type", "--delay", "0", "--", text);
        Assert.True(typing.Ok, typing.Output);

        var run = game.WaitFor(TimeSpan.FromSeconds(60)) ?? throw new TimeoutException("the game did not end within a minute of the typing");
        Assert.True(run.ExitCode == 0, run.ToString());
        var lines = run.Output.Split('\n').Select(l => l.Trim()).ToList();
        Assert.Contains($"typed: {count}", lines);
        Assert.Equal(count > 40, lines.Any(l => l.StartsWith("text: NameHint ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Return_pressed_and_released_between_two_frames_adds_each_name_and_then_starts()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var display = new VirtualDisplay();
        using var game = Open(display, FramesFor(3), out _);

        SeatTwoAndStart(display);

        var run = game.WaitFor(TimeSpan.FromSeconds(60)) ?? throw new TimeoutException("the game did not end within a minute");
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("screen: ChooseMode", run.Output.Split('\n').Select(l => l.Trim()));
    }

    /// <summary>
    /// Played first at a table of the game's own: the Tabs that reach the adventure's button on the mode
    /// choice, the Returns that then start the circus's countdown, and where "Mot trouvé" stands on the canvas.
    /// </summary>
    private static (int Tabs, int Returns, (float X, float Y) Found) WayToTheRunningWordGame()
    {
        var table = new Table().AddNames("Ana", "Ben").Hit(Key.Enter);
        Assert.Equal("ChooseMode", table.Current.Name);
        var tabs = table.Game.ReachableButtons.ToList().FindIndex(b => b.Name == "ChooseModeAdvButton") + 1;
        for (var i = 0; i < tabs; i++)
            table.Hit(Key.Tab);
        var returns = 0;
        while (!table.Screens.WordGame.TimerOn && returns < 20)
        {
            table.Hit(Key.Enter);
            returns++;
        }
        Assert.Equal(("MiniGameAdv", "Cirque"), (table.Current.Name, table.Screens.Adventure.CurrentZone));
        var button = table.Game.ReachableButtons.First(b => b.Caption.Text == "Mot trouvé");
        return (tabs, returns, (button.Bounds.X + button.Bounds.Width / 2, button.Bounds.Y + button.Bounds.Height / 2));
    }

    /// <summary>Starts the game in a tall window for <paramref name="frames"/> frames, the pointer resting on it, where the X server sends the keys.</summary>
    private static GameProcess Open(VirtualDisplay display, int frames, out string window) =>
        Open(display, out window, "--frames", frames.ToString(CultureInfo.InvariantCulture));

    /// <summary>Starts the game as above for <paramref name="time"/> of wall time, which its loop spends waiting for the keys.</summary>
    private static GameProcess OpenFor(VirtualDisplay display, TimeSpan time, out string window) =>
        Open(display, out window, "--seconds", time.TotalSeconds.ToString(CultureInfo.InvariantCulture));

    private static GameProcess Open(VirtualDisplay display, out string window, params string[] run)
    {
        var game = new GameProcess(display.Name, ["--size", $"{Width}x{Height}", .. run, "--report"]);
        var found = display.Tool.FindWindow(Title, TimeSpan.FromSeconds(15));
        if (found == null || !display.Tool.Run("mousemove", "--window", found, "10", "10").Ok)
        {
            game.Dispose();
            throw new TimeoutException($"no window titled '{Title}' appeared within 15 s, or the pointer could not reach it");
        }
        window = found;
        Thread.Sleep(1000);
        return game;
    }

    /// <summary>Types two names, each with Return, and Return on the empty field: the start button's press.</summary>
    private static void SeatTwoAndStart(VirtualDisplay display)
    {
        foreach (var name in new[] { "Ana", "Ben" })
            Keys(display, ["type", "--delay", "30", "--", name], ["key", "Return"]);
        Keys(display, ["key", "Return"]);
    }

    /// <summary>Runs xdotool commands, then gives the screen they lead to more than its first moments.</summary>
    private static void Keys(VirtualDisplay display, params string[][] commands)
    {
        foreach (var command in commands)
            Assert.True(display.Tool.Run(command).Ok, string.Join(' ', command));
        Thread.Sleep(Settle);
    }

    /// <summary>
    /// A new screen ignores presses for its first 0.4 s of frames; the rest is room for a busy machine that
    /// reads a key a moment late. A key sent too soon is dropped and the game stops short of the word game,
    /// which would look like the lost taps this class is here to catch.
    /// </summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Frames for a run of <paramref name="steps"/> settled key steps and the taps: at 60 frames a second at most,
    /// the run outlasts its input by some six seconds however fast the machine is; a slower one only adds to that.
    /// </summary>
    private static int FramesFor(int steps) => (int)((steps * Settle.TotalSeconds + 8) * 60);

    private static string Pixel(float canvas) => ((int)MathF.Round(canvas * Scale)).ToString(CultureInfo.InvariantCulture);

}
