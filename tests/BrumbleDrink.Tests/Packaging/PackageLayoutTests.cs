using System.Text.RegularExpressions;
using BrumbleDrink.Tests.Desktop;

namespace BrumbleDrink.Tests.Packaging;

/// <summary>
/// What each system's package holds, read from the packaging script's own description of it (the same rows it
/// builds from), so the suite checks the packages without publishing four builds on every run; CI builds them
/// and checks the archives against the same rows.
/// </summary>
[Trait("Category", "Window")]
public sealed class PackageLayoutTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("brumble-package-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Theory]
    [InlineData("linux-x64", ".tar.gz")]
    [InlineData("win-x64", ".zip")]
    [InlineData("osx-arm64", ".zip")]
    [InlineData("osx-x64", ".zip")]
    public void Every_package_is_named_after_the_game_its_version_and_its_system(string rid, string extension)
    {
        var layout = ReleaseScript.Layout(rid);

        Assert.Equal($"BrumbleDrink-{ReleaseScript.ProjectVersion}-{rid}{extension}", layout.Archive);
        Assert.Single(layout.Files, file => file.Executable && file.Source.StartsWith("publish/", StringComparison.Ordinal));
    }

    [Fact]
    public void The_Linux_package_holds_the_executable_its_library_a_menu_entry_and_its_icon()
    {
        var layout = ReleaseScript.Layout("linux-x64");

        Assert.True(layout.File("BrumbleDrink/BrumbleDrink").Executable);
        Assert.True(layout.File("BrumbleDrink/install-menu-entry").Executable);
        layout.File("BrumbleDrink/libraylib.so");
        var entry = DesktopEntry(ReleaseScript.Template(layout.File("BrumbleDrink/brumble-drink.desktop").Source));
        Assert.Equal("Application", entry["Type"]);
        Assert.Equal(ReleaseScript.ProjectName, entry["Name"]);
        Assert.Equal("BrumbleDrink", entry["Exec"]);
        Assert.Contains("Game", entry["Categories"].Split(';'));
        Assert.Equal(ReleaseScript.ProjectName, entry["StartupWMClass"]); // the window's class, as the window's title sets it
        // The menu finds the icon by name until the install script writes its whole path in.
        layout.File($"BrumbleDrink/{entry["Icon"]}.png");
    }

    [Fact]
    public void The_Linux_install_script_puts_in_the_menu_an_entry_with_the_whole_paths_of_the_unpacked_game()
    {
        var layout = ReleaseScript.Layout("linux-x64");
        var unpacked = Directory.CreateDirectory(Path.Combine(_home, "my games", "BrumbleDrink")).FullName;
        foreach (var name in new[] { "brumble-drink.desktop", "install-menu-entry" })
            File.WriteAllText(Path.Combine(unpacked, name), ReleaseScript.Template(layout.File($"BrumbleDrink/{name}").Source));

        var run = DesktopApp.Start("sh", [Path.Combine(unpacked, "install-menu-entry")], env => env["XDG_DATA_HOME"] = Path.Combine(_home, "data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var entry = DesktopEntry(File.ReadAllText(Path.Combine(_home, "data", "applications", "brumble-drink.desktop")));
        Assert.Equal($"\"{unpacked}/BrumbleDrink\"", entry["Exec"]);
        Assert.Equal($"{unpacked}/brumble-drink.png", entry["Icon"]);
        Assert.Equal(ReleaseScript.ProjectName, entry["Name"]);
    }

    [Fact]
    public void The_Windows_package_holds_the_exe_beside_its_raylib_library()
    {
        var layout = ReleaseScript.Layout("win-x64");

        Assert.Equal(["BrumbleDrink/BrumbleDrink.exe", "BrumbleDrink/raylib.dll"], layout.Files.Select(f => f.Path).Order());
        Assert.Equal("publish/BrumbleDrink.Desktop.exe", layout.File("BrumbleDrink/BrumbleDrink.exe").Source);
    }

    [Theory]
    [InlineData("osx-arm64")]
    [InlineData("osx-x64")]
    public void The_macOS_bundle_names_an_executable_and_an_icon_that_it_holds(string rid)
    {
        var layout = ReleaseScript.Layout(rid);
        var contents = $"{ReleaseScript.ProjectName}.app/Contents";

        var plist = Plist(ReleaseScript.Template(layout.File($"{contents}/Info.plist").Source));
        Assert.True(layout.File($"{contents}/MacOS/{plist["CFBundleExecutable"]}").Executable);
        layout.File($"{contents}/Resources/{plist["CFBundleIconFile"]}");
        layout.File($"{contents}/MacOS/libraylib.dylib");
        Assert.Equal(ReleaseScript.ProjectName, plist["CFBundleName"]);
        Assert.Equal(ReleaseScript.ProjectVersion, plist["CFBundleShortVersionString"]);
        Assert.Equal("APPL", plist["CFBundlePackageType"]);
    }

    [Fact]
    public void The_version_option_prints_the_projects_name_and_version()
    {
        var run = DesktopApp.WithoutDisplay("--version");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal($"{ReleaseScript.ProjectName} {ReleaseScript.ProjectVersion}", run.Output.TrimEnd());
    }

    [Fact]
    public void The_help_fits_one_screen_and_explains_every_option_of_the_usage_line()
    {
        var run = DesktopApp.WithoutDisplay("--help");
        var usage = DesktopApp.WithoutDisplay("--no-such-option").Errors;

        Assert.True(run.ExitCode == 0, run.ToString());
        var lines = run.Output.TrimEnd().Split('\n');
        Assert.InRange(lines.Length, 5, 24);
        Assert.All(lines, line => Assert.True(line.TrimEnd('\r').Length <= 80, $"too wide for a terminal: '{line}'"));
        var options = Regex.Matches(usage, @"\[(--[a-z-]+)").Select(m => m.Groups[1].Value).ToList();
        Assert.Contains("--version", options);
        Assert.All(options, option => Assert.Contains(lines, line => line.TrimStart().StartsWith(option, StringComparison.Ordinal)));
    }

    private static Dictionary<string, string> DesktopEntry(string text) =>
        text.Split('\n').Where(line => line.Contains('=')).ToDictionary(line => line[..line.IndexOf('=')], line => line[(line.IndexOf('=') + 1)..].Trim());

    private static Dictionary<string, string> Plist(string text) =>
        Regex.Matches(text, @"<key>([^<]+)</key>\s*<string>([^<]*)</string>").ToDictionary(m => m.Groups[1].Value, m => m.Groups[2].Value);
}
