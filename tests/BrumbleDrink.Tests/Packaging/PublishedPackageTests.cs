using BrumbleDrink.Tests.Desktop;

namespace BrumbleDrink.Tests.Packaging;

/// <summary>A test of the built Linux package, run when PUBLISHED_LINUX_PACKAGE names its archive (as CI does after building the packages).</summary>
public sealed class PublishedPackageFactAttribute : FactAttribute
{
    public const string Variable = "PUBLISHED_LINUX_PACKAGE";

    public PublishedPackageFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
            Skip = $"no built package: set {Variable} to the .tar.gz that packaging/release.sh made";
    }
}

/// <summary>The Linux package as a player gets it: unpacked with tar, started with no .NET anywhere on the path.</summary>
public sealed class PublishedPackageTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brumble-published-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [PublishedPackageFact]
    public void The_archive_holds_exactly_the_files_of_its_layout_with_the_executables_runnable()
    {
        var layout = ReleaseScript.Layout("linux-x64");
        var archive = Environment.GetEnvironmentVariable(PublishedPackageFactAttribute.Variable)!;

        var game = Unpack(archive);

        Assert.Equal(layout.Archive, Path.GetFileName(archive));
        var unpacked = Directory.EnumerateFiles(_folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(_folder, file)).Order();
        Assert.Equal(layout.Files.Select(file => file.Path).Order(), unpacked);
        foreach (var file in layout.Files)
            if (!OperatingSystem.IsWindows())
                Assert.True(file.Executable == File.GetUnixFileMode(Path.Combine(_folder, file.Path)).HasFlag(UnixFileMode.UserExecute),
                    $"{file.Path} should{(file.Executable ? "" : " not")} be runnable");
        Assert.True(new FileInfo(game).Length > 0);
    }

    [PublishedPackageFact]
    public void The_unpacked_game_plays_a_scripted_round_in_a_window_with_no_dotnet_on_its_path()
    {
        var game = Unpack(Environment.GetEnvironmentVariable(PublishedPackageFactAttribute.Variable)!);
        var shot = Path.Combine(_folder, "round.png");

        var version = Bare(game, "--version");
        var run = Bare(game, "--script", "type:Alice;key:Enter;type:Bob;key:Enter;press:Commencer;wait:5;press:Commencer;wait:5;key:Enter;wait:5",
            "--frames", "90", "--screenshot", shot, "--report");

        Assert.True(version.ExitCode == 0, version.ToString());
        Assert.Equal($"{ReleaseScript.ProjectName} {ReleaseScript.ProjectVersion}", version.Output.TrimEnd());
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("screen: BrExplanation2", run.Output.Split('\n').Select(line => line.Trim()));
        var image = PngImage.Read(shot);
        Assert.True(image.DistinctColours() > 200, $"the frame holds only {image.DistinctColours()} colours");
    }

    private string Unpack(string archive)
    {
        var run = DesktopApp.Start("tar", ["-xzf", Path.GetFullPath(archive), "-C", _folder], null);
        Assert.True(run.ExitCode == 0, run.ToString());
        return Path.Combine(_folder, "BrumbleDrink", "BrumbleDrink");
    }

    /// <summary>The programs the game asks for the system's fonts: the only ones on its PATH here.</summary>
    private static readonly string[] FontTools = ["fc-match", "fc-list"];

    /// <summary>
    /// Runs the unpacked game on a virtual X server with an environment holding only the display and a PATH with
    /// nothing but the font tools the game looks for: no SDK, no runtime, no DOTNET_ variables.
    /// </summary>
    private Run Bare(string game, params string[] args)
    {
        var path = Directory.CreateDirectory(Path.Combine(_folder, "path")).FullName;
        foreach (var tool in FontTools)
            if (!File.Exists(Path.Combine(path, tool)) && File.Exists($"/usr/bin/{tool}"))
                File.CreateSymbolicLink(Path.Combine(path, tool), $"/usr/bin/{tool}");
        Assert.False(File.Exists(Path.Combine(path, "dotnet")));
        return DesktopApp.Start("xvfb-run", ["-a", "-s", "-screen 0 1280x1024x24", "sh", "-c",
            "exec env -i DISPLAY=\"$DISPLAY\" XAUTHORITY=\"$XAUTHORITY\" HOME=\"$HOME\" PATH=\"$0\" \"$@\"", path, game, .. args], null);
    }
}
