using System.Xml.Linq;
using BrumbleDrink.Tests.Desktop;

namespace BrumbleDrink.Tests.Packaging;

/// <summary>One file of a package: where it sits in the archive, where the build takes it from, and whether it may be run.</summary>
public sealed record PackageFile(string Path, string Source, bool Executable);

/// <summary>What a package holds, as packaging/release.sh describes it before building anything.</summary>
public sealed record PackageLayout(string Archive, IReadOnlyList<PackageFile> Files)
{
    public PackageFile File(string path) =>
        Files.SingleOrDefault(file => file.Path == path) ?? throw new Xunit.Sdk.XunitException($"{Archive} has no {path}: {string.Join(", ", Files.Select(f => f.Path))}");
}

/// <summary>The repository's packaging script and project file, read the way the release build reads them.</summary>
public static class ReleaseScript
{
    public static string Root { get; } = FindRoot();

    private static readonly XDocument Project = XDocument.Load(System.IO.Path.Combine(Root, "src", "BrumbleDrink.Desktop", "BrumbleDrink.Desktop.csproj"));

    /// <summary>The version the project file gives the game, which every package and the version option must carry.</summary>
    public static string ProjectVersion { get; } = Project.Descendants("Version").Single().Value;

    public static string ProjectName { get; } = Project.Descendants("Product").Single().Value;

    /// <summary>The game's maker, as the project file names it for Windows.</summary>
    public static string ProjectCompany { get; } = Project.Descendants("Company").Single().Value;

    /// <summary>A template under packaging/, as the script fills it in.</summary>
    public static string Template(string source) =>
        System.IO.File.ReadAllText(System.IO.Path.Combine(Root, "packaging", source))
            .Replace("@NAME@", ProjectName).Replace("@VERSION@", ProjectVersion).Replace("@EXECUTABLE@", "BrumbleDrink");

    public static PackageLayout Layout(string rid)
    {
        var lines = Run("--layout", rid).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var files = lines.Skip(1).Select(line => line.Split('\t')).Select(cells => new PackageFile(cells[0], cells[1], cells[2] == "755"));
        return new PackageLayout(lines[0], files.ToList());
    }

    private static string Run(params string[] args)
    {
        var run = DesktopApp.Start("bash", [System.IO.Path.Combine(Root, "packaging", "release.sh"), .. args], null);
        Assert.True(run.ExitCode == 0, $"release.sh {string.Join(' ', args)}: {run}");
        return run.Output;
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (System.IO.File.Exists(System.IO.Path.Combine(dir.FullName, "BrumbleDrink.sln")))
                return dir.FullName;
        throw new DirectoryNotFoundException($"no BrumbleDrink.sln above {AppContext.BaseDirectory}");
    }
}
