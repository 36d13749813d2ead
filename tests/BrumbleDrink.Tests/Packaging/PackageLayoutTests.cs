/*
 * Takes the rows ReleaseScript lists for one system (a path in the package, its source, whether it
 * is executable) and checks names, files and metadata against them. Template sources are read as
 * text and parsed by the helpers at the end: DesktopEntry and ExecArguments for the Linux menu
 * entry, Plist for the macOS bundle. The Linux menu tests go further: they lay the entry and its
 * install script in a folder under _home, run the script, then read the entry it wrote. Two more
 * tests run the game itself for its version and help text. The tests share no state, so they can
 * run in any order.
 */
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
    /// <summary>
    /// xUnit makes a new instance for each test case, so each row of a theory gets an empty folder
    /// of its own, and Dispose removes it with all that was unpacked or installed there.
    /// </summary>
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
        // Counts only what comes from publish/, because the Linux package also marks its install
        // script executable.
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
        // A bare name as shipped; the install script replaces it with the whole path of the
        // unpacked game.
        Assert.Equal("BrumbleDrink", entry["Exec"]);
        // Categories is a list separated by semicolons, so it is split to match a whole item and
        // not part of a longer word.
        Assert.Contains("Game", entry["Categories"].Split(';'));
        Assert.Equal(ReleaseScript.ProjectName, entry["StartupWMClass"]); // the window's class, as the window's title sets it
        // The menu finds the icon by name until the install script writes its whole path in.
        layout.File($"BrumbleDrink/{entry["Icon"]}.png");
    }

    [Fact]
    public void The_Linux_install_script_puts_in_the_menu_an_entry_with_the_whole_paths_of_the_unpacked_game()
    {
        var layout = ReleaseScript.Layout("linux-x64");
        // The space in "my games" matters: Exec splits its value at spaces, so its path must come
        // back in quotes, while Icon takes the path as it is.
        var unpacked = Directory.CreateDirectory(Path.Combine(_home, "my games", "BrumbleDrink")).FullName;
        foreach (var name in new[] { "brumble-drink.desktop", "install-menu-entry" })
            File.WriteAllText(Path.Combine(unpacked, name), ReleaseScript.Template(layout.File($"BrumbleDrink/{name}").Source));

        // XDG_DATA_HOME sends the entry into the temporary folder instead of the menu of whoever
        // runs the tests. Starting the script through sh spares it the execute bit, which
        // WriteAllText does not set.
        var run = DesktopApp.Start("sh", [Path.Combine(unpacked, "install-menu-entry")], env => env["XDG_DATA_HOME"] = Path.Combine(_home, "data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var entry = DesktopEntry(File.ReadAllText(Path.Combine(_home, "data", "applications", "brumble-drink.desktop")));
        Assert.Equal($"\"{unpacked}/BrumbleDrink\"", entry["Exec"]);
        Assert.Equal($"{unpacked}/brumble-drink.png", entry["Icon"]);
        Assert.Equal(ReleaseScript.ProjectName, entry["Name"]);
    }

    /// <summary>
    /// Each row: a folder the game is unpacked under, its name full of what the menu entry's rules escape. The entry
    /// must pass the desktop's own validator, read back to the game's whole path under those rules, and start it
    /// through GLib's launcher (what GNOME and Xfce menus use), here a stand-in that writes down how it was started.
    /// </summary>
    [Theory]
    [InlineData("x&y %z \"q\"")]
    [InlineData("back\\slash $HOME `id`")]
    [InlineData("50% off|pipe")]
    [InlineData("it's; (a) ~ #b <c>")]
    [InlineData("  spaced  out  ")]
    public void The_menu_entry_starts_the_game_from_a_folder_with_any_name(string folder)
    {
        // Elsewhere the row passes without checking anything: the names below, the file mode and
        // the launcher all need Linux.
        if (!OperatingSystem.IsLinux())
            return;
        var layout = ReleaseScript.Layout("linux-x64");
        var unpacked = Directory.CreateDirectory(Path.Combine(_home, folder, "BrumbleDrink")).FullName;
        foreach (var name in new[] { "brumble-drink.desktop", "install-menu-entry" })
            File.WriteAllText(Path.Combine(unpacked, name), ReleaseScript.Template(layout.File($"BrumbleDrink/{name}").Source));
        var game = Path.Combine(unpacked, "BrumbleDrink");
        var started = Path.Combine(_home, "started");
        File.WriteAllText(game, $"#!/bin/sh\nprintf '%s\\n' \"$0\" \"$#\" > '{started}'\n");
        // The launcher runs this file directly, so unlike the install script it needs the execute
        // bit.
        File.SetUnixFileMode(game, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var install = DesktopApp.Start("sh", [Path.Combine(unpacked, "install-menu-entry")], env => env["XDG_DATA_HOME"] = Path.Combine(_home, "data"));
        Assert.True(install.ExitCode == 0, install.ToString());
        var menuEntry = Path.Combine(_home, "data", "applications", "brumble-drink.desktop");
        var entry = DesktopEntry(File.ReadAllText(menuEntry));

        var validate = DesktopApp.Start(VirtualDisplay.Installed("desktop-file-validate", "desktop-file-utils"), [menuEntry], null);
        // Any output fails the test, even with exit code 0, so a mere warning or hint from the
        // validator counts too.
        Assert.True(validate.ExitCode == 0 && validate.Output + validate.Errors == "", validate.ToString());
        // Only the last argument is compared, so this line would let a command stand in front of
        // the game's path.
        Assert.Equal(game, ExecArguments(entry["Exec"]).Last());
        // Icon is a plain string value with neither quotes nor %%, so a doubled backslash is the
        // one escape to undo here.
        Assert.Equal($"{unpacked}/brumble-drink.png", entry["Icon"].Replace(@"\\", @"\"));

        var launch = DesktopApp.Start(VirtualDisplay.Installed("gio", "libglib2.0-bin"), ["launch", menuEntry], null);
        Assert.True(launch.ExitCode == 0, launch.ToString());
        // The launcher may return before the game has run, so this polls for up to 10 seconds (100
        // waits of 100 ms).
        for (var wait = 0; wait < 100 && !File.Exists(started); wait++)
            Thread.Sleep(100);
        // The shell creates the file when it opens the redirection, before printf fills it, so a
        // file that exists may still be empty.
        Thread.Sleep(100);
        Assert.Equal($"{game}\n0\n", File.ReadAllText(started));
    }

    [Fact]
    public void A_folder_whose_name_holds_a_line_break_is_refused_in_one_line_and_leaves_the_menu_alone()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var layout = ReleaseScript.Layout("linux-x64");
        var unpacked = Directory.CreateDirectory(Path.Combine(_home, "two\nlines", "BrumbleDrink")).FullName;
        foreach (var name in new[] { "brumble-drink.desktop", "install-menu-entry" })
            File.WriteAllText(Path.Combine(unpacked, name), ReleaseScript.Template(layout.File($"BrumbleDrink/{name}").Source));

        var run = DesktopApp.Start("sh", [Path.Combine(unpacked, "install-menu-entry")], env => env["XDG_DATA_HOME"] = Path.Combine(_home, "data"));

        Assert.Equal(1, run.ExitCode);
        Assert.Single(run.Errors.TrimEnd().Split('\n'));
        // The applications folder must not even exist: the script has to refuse before it creates
        // anything.
        Assert.False(Directory.Exists(Path.Combine(_home, "data", "applications")));
    }

    [Fact]
    public void The_Windows_package_holds_the_exe_beside_its_raylib_library()
    {
        var layout = ReleaseScript.Layout("win-x64");

        // The whole list is compared, so an extra file fails as surely as a missing one. Both
        // sides must be in sorted order: put a new file at its sorted place here, wherever its row
        // stands in the layout.
        Assert.Equal(["BrumbleDrink/BrumbleDrink.exe", "BrumbleDrink/fonts/LeagueSpartan-Bold.otf", "BrumbleDrink/fonts/LeagueSpartan-LICENSE.txt",
            "BrumbleDrink/fonts/OpenSans-Bold.ttf", "BrumbleDrink/fonts/OpenSans-LICENSE.txt", "BrumbleDrink/fonts/OpenSans-Regular.ttf",
            "BrumbleDrink/libHarfBuzzSharp.dll", "BrumbleDrink/libSkiaSharp.dll", "BrumbleDrink/raylib.dll"], layout.Files.Select(f => f.Path).Order());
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
        // The names inside the plist are used to look up the files, so renaming one without the
        // other fails here.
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
        // An unknown option makes the game print its usage line among the errors; the list of
        // options is taken from there.
        var usage = DesktopApp.WithoutDisplay("--no-such-option").Errors;

        Assert.True(run.ExitCode == 0, run.ToString());
        var lines = run.Output.TrimEnd().Split('\n');
        // A classic terminal screen is 24 lines of 80 columns; the lower bound catches help that
        // is nearly empty.
        Assert.InRange(lines.Length, 5, 24);
        Assert.All(lines, line => Assert.True(line.TrimEnd('\r').Length <= 80, $"too wide for a terminal: '{line}'"));
        // Takes the name after each opening bracket and stops at the first character that is not a
        // lowercase letter or hyphen: "[--version]" gives "--version".
        var options = Regex.Matches(usage, @"\[(--[a-z-]+)").Select(m => m.Groups[1].Value).ToList();
        // Without this, a pattern that matched nothing would leave an empty list, and the check
        // below would pass on it.
        Assert.Contains("--version", options);
        Assert.All(options, option => Assert.Contains(lines, line => line.TrimStart().StartsWith(option, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The arguments of an Exec= value as the desktop-entry rules read it: the value's own escapes first (a doubled
    /// backslash), then double quotes in which a backslash keeps the next character, and %% for a percent sign.
    /// </summary>
    private static List<string> ExecArguments(string value)
    {
        // Two passes, in this order. A backslash in a folder name stands as four in the file: this
        // pass leaves two, the quote rules below leave one. Likewise \\$ becomes \$ here and $
        // below.
        var unescaped = new System.Text.StringBuilder();
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] == '\\' && i + 1 < value.Length)
            {
                i++;
                // An unknown escape loses its backslash and keeps its character, which also turns
                // a doubled backslash into one. A lone backslash at the very end is kept by the
                // other branch.
                unescaped.Append(value[i] switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', var c => c });
            }
            else
                unescaped.Append(value[i]);
        }
        // "any" records that a quote was seen, so "" counts as an empty argument while a run of
        // spaces adds none.
        var (arguments, current, quoted, any) = (new List<string>(), new System.Text.StringBuilder(), false, false);
        var line = unescaped.ToString();
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            // Must come before the test for a quote, or an escaped quote would end the quoted
            // part. A backslash before any other character is kept as it is.
            if (quoted && c == '\\' && i + 1 < line.Length && line[i + 1] is '"' or '`' or '$' or '\\')
                current.Append(line[++i]);
            else if (c == '"')
                (quoted, any) = (!quoted, true);
            else if (c == '%')
            {
                // Holds inside quotes too: "50%% off" reads as 50% off, while a field code such as
                // %f fails the test.
                Assert.True(i + 1 < line.Length && line[i + 1] == '%', $"a lone % in Exec={value}");
                current.Append(line[++i]);
            }
            else if (c == ' ' && !quoted)
            {
                if (current.Length > 0 || any)
                    arguments.Add(current.ToString());
                (current, any) = (new System.Text.StringBuilder(), false);
            }
            else
                current.Append(c);
        }
        Assert.False(quoted, $"an unclosed quote in Exec={value}");
        // The last argument has no space after it to close it, so it is added here.
        if (current.Length > 0 || any)
            arguments.Add(current.ToString());
        return arguments;
    }

    /// <summary>
    /// Cuts at the first '=', so a value may hold more of them; group headers and blank lines drop
    /// out. Groups are not kept apart: a key that appears twice makes ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string> DesktopEntry(string text) =>
        text.Split('\n').Where(line => line.Contains('=')).ToDictionary(line => line[..line.IndexOf('=')], line => line[(line.IndexOf('=') + 1)..].Trim());

    /// <summary>
    /// Reads only keys followed directly by a string; keys with booleans, arrays or other values
    /// are left out. XML entities stay undecoded, and a repeated key throws.
    /// </summary>
    private static Dictionary<string, string> Plist(string text) =>
        Regex.Matches(text, @"<key>([^<]+)</key>\s*<string>([^<]*)</string>").ToDictionary(m => m.Groups[1].Value, m => m.Groups[2].Value);
}
