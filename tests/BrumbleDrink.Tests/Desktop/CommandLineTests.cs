/*
 * Checks what the desktop program prints and which exit code it gives when no window opens. Most
 * tests start the built program as its own process through DesktopApp and read the exit code and
 * both output streams from the Run it returns. The debug log test is the exception: it calls
 * GameWindow.DebugLogFor in-process with a StringWriter as the terminal. The font tests compare
 * the program's report with GameText.Codepoints, so the expected count follows the game's texts.
 */
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>The program's answers that need no window: a wrong command line, no display, the font check.</summary>
[Trait("Category", "Window")]
public class CommandLineTests
{
    [Fact]
    public void Without_a_display_the_program_says_so_in_one_line_and_fails()
    {
        if (!OperatingSystem.IsLinux())
            return; // elsewhere a desktop session always has a display

        var run = DesktopApp.WithoutDisplay("--frames", "1");

        Assert.NotEqual(0, run.ExitCode);
        Assert.Equal("cannot open a window: no display found", run.Errors.TrimEnd('\r', '\n'));
        // .NET stack trace lines begin with "   at ", so this shows that the failure was reported
        // and not thrown out of the program.
        Assert.DoesNotContain("   at ", run.Output + run.Errors);
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "Time is UP\n")]
    public void The_games_debug_lines_reach_the_terminal_only_with_verbose(bool verbose, string echoed)
    {
        // The newline is fixed so that the expected text is the same on every system.
        var terminal = new StringWriter { NewLine = "\n" };
        var log = BrumbleDrink.Desktop.GameWindow.DebugLogFor(BrumbleDrink.Desktop.Options.Parse(verbose ? ["--verbose"] : []), terminal);

        log.Log("Time is UP");

        // The log keeps the line in both cases; --verbose only decides whether it is also echoed.
        Assert.Equal(["Time is UP"], log.Lines);
        Assert.Equal(echoed, terminal.ToString());
    }

    /// <summary>
    /// The cases cover an unknown option, a missing value, a value of the wrong kind, numbers out
    /// of range (0 frames, -3 seconds), a well-formed size that is still refused (10x10), a value
    /// given to --report, and script steps with a bad name or argument.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--seconds", "-3")]
    [InlineData("--seed", "soon")]
    [InlineData("--size", "540")]
    [InlineData("--size", "10x10")]
    [InlineData("--report=yes")]
    [InlineData("--script", "key:Home")]
    [InlineData("--script", "wait:soon")]
    [InlineData("--script", "click:here")]
    [InlineData("--script", "dance:1")]
    public void A_command_line_the_program_cannot_follow_gets_one_clear_line_and_exit_code_2(params string[] args)
    {
        var run = DesktopApp.WithoutDisplay(args);

        Assert.Equal(2, run.ExitCode);
        // The closing newline is trimmed first, otherwise Split would count an empty second line.
        Assert.Single(run.Errors.TrimEnd('\n').Split('\n'));
        Assert.DoesNotContain("   at ", run.Errors);
    }

    [Fact]
    public void The_system_fonts_hold_every_character_the_game_ships()
    {
        var run = DesktopApp.WithoutDisplay("--check-font");

        // The whole run is the failure message, so the program's own report of missing characters
        // shows up in the test result.
        Assert.True(run.ExitCode == 0, run.ToString());
        var count = GameText.Codepoints().Count;
        Assert.Contains($"regular: ", run.Output);
        Assert.Contains($"covers all {count} characters", run.Output);
        Assert.DoesNotContain("lacks", run.Output);
    }

    /// <summary>
    /// On a machine with no font but the game's own faces (fontconfig shown their folders alone), every face still holds
    /// every character the game ships: what one face lacks comes from the others or from the game's own drawing.
    /// </summary>
    [Fact]
    public void The_game_faces_alone_hold_every_character_the_game_ships()
    {
        if (!OperatingSystem.IsLinux())
            return; // fontconfig's own configuration file
        var folder = Directory.CreateTempSubdirectory("brumble-faces-").FullName;
        try
        {
            // The cache folder named in this configuration lies inside the temporary folder, so it
            // goes when the folder is deleted.
            var config = Path.Combine(folder, "fonts.conf");
            File.WriteAllText(config, $"""
                <?xml version="1.0"?>
                <fontconfig>
                  <dir>/usr/share/fonts/truetype/open-sans</dir>
                  <dir>/usr/share/fonts/opentype/league-spartan</dir>
                  <cachedir>{folder}/cache</cachedir>
                </fontconfig>
                """);

            // FONTCONFIG_FILE replaces the system configuration for this child process only; fonts
            // installed elsewhere stay out of its sight.
            var run = DesktopApp.Start("dotnet", [DesktopApp.Assembly, "--check-font"], env => env["FONTCONFIG_FILE"] = config);

            Assert.True(run.ExitCode == 0, run.ToString());
            var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // Each line is cut after its first space, leaving the label: "bold: some/path" becomes
            // "bold: ". This also fixes the number and order of the lines, which the indexes 0 and
            // 2 below rely on.
            Assert.Equal(["regular: ", "bold: ", "display: "], lines.Select(l => l[..(l.IndexOf(' ') + 1)]));
            Assert.All(lines, line => Assert.Contains($"covers all {GameText.Codepoints().Count} characters", line));
            Assert.Contains("LeagueSpartan-Bold.otf", lines[2]);
            Assert.Contains("from the game's own drawing", lines[0]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
