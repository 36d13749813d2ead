using System.Globalization;
using BrumbleDrink.Desktop.Text;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>Where fontconfig's own programs are installed, the game's in-process questions are checked against them.</summary>
public static class FontTools
{
    public static bool Installed { get; } = !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS()
        && (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, "fc-match")) && File.Exists(Path.Combine(folder, "fc-list")));

    public const string Missing = "fontconfig's fc-match and fc-list are not installed";
}

public sealed class FontToolsTheoryAttribute : TheoryAttribute
{
    public FontToolsTheoryAttribute()
    {
        if (!FontTools.Installed)
            Skip = FontTools.Missing;
    }
}

public sealed class FontToolsFactAttribute : FactAttribute
{
    public FontToolsFactAttribute()
    {
        if (!FontTools.Installed)
            Skip = FontTools.Missing;
    }
}

/// <summary>The game asks fontconfig inside its own process and must hear what fc-match and fc-list would have printed.</summary>
[Trait("Category", "Window")]
public sealed class FontConfigTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brumble-fontconfig-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [FontToolsTheory]
    [InlineData("sans-serif:style=Regular")]
    [InlineData("sans-serif:style=Bold")]
    [InlineData("serif:style=Italic")]
    [InlineData("monospace")]
    [InlineData("DejaVu Sans:weight=bold:slant=italic")]
    [InlineData("A family nobody ships:style=Nonexistent")]
    [InlineData("sans-serif:weight=not-a-weight")]
    public void A_pattern_names_the_file_fc_match_names(string pattern)
    {
        var tool = DesktopApp.Start("fc-match", ["-f", "%{file}", pattern], null);

        // An unparsable pattern makes fc-match fail; the game then hears no file rather than an error.
        Assert.Equal(tool.ExitCode == 0 && tool.Output.Length > 0 ? tool.Output : null, FontConfig.Match(pattern));
    }

    [FontToolsTheory]
    [InlineData('A', true)]
    [InlineData('Ω', true)] // DejaVu Sans has it, and the game needs it
    [InlineData(0xF0000, false)] // the private planes: no system font draws them
    [InlineData(0x10FFFD, false)] // the last private character: no font has it
    public void The_fonts_covering_a_character_are_the_files_fc_list_lists(int codepoint, bool covered)
    {
        var tool = DesktopApp.Start("fc-list", ["-f", "%{file}\n", $":charset={codepoint.ToString("x", CultureInfo.InvariantCulture)}"], null);
        Assert.True(tool.ExitCode == 0, tool.ToString());

        var files = FontConfig.Covering(codepoint);

        Assert.Equal(tool.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Order(StringComparer.Ordinal), files.Order(StringComparer.Ordinal));
        Assert.Equal(covered, files.Count > 0);
    }

    /// <summary>The start asks for the regular and the bold face on two threads at once; one shared config must give both the same answers.</summary>
    [FontToolsFact]
    public void Questions_asked_on_many_threads_at_once_get_the_answers_asked_alone()
    {
        var alone = (FontConfig.Match("sans-serif:style=Bold"), FontConfig.Covering('Ω').Count);

        var together = new (string?, int)[16];
        Parallel.For(0, together.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 },
            i => together[i] = (FontConfig.Match("sans-serif:style=Bold"), FontConfig.Covering('Ω').Count));

        Assert.All(together, answer => Assert.Equal(alone, answer));
    }

    /// <summary>
    /// A fontconfig that never finishes loading (here its configuration includes a pipe nobody writes to) must not
    /// hold the start: the game stops waiting and takes the fonts at their known paths. Were it held, the check would
    /// run until the test's own limit and fail there; the wait itself is a couple of seconds, so no timing is asserted.
    /// </summary>
    [FontToolsFact]
    public void A_fontconfig_that_never_loads_leaves_the_game_to_the_known_font_paths()
    {
        var pipe = Path.Combine(_folder, "never.conf");
        Assert.True(DesktopApp.Start("mkfifo", [pipe], null).ExitCode == 0);
        var config = Path.Combine(_folder, "fonts.conf");
        File.WriteAllText(config, $"""
            <?xml version="1.0"?>
            <!DOCTYPE fontconfig SYSTEM "fonts.dtd">
            <fontconfig>
              <include ignore_missing="yes">{pipe}</include>
              <include ignore_missing="yes">/etc/fonts/fonts.conf</include>
            </fontconfig>
            """);

        var run = DesktopApp.Start("dotnet", [DesktopApp.Assembly, "--check-font"], env => env["FONTCONFIG_FILE"] = config);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.StartsWith("regular: /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf ", run.Output);
    }
}
