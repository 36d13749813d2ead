/*
 * Guards a source boundary by reading the desktop host's C# files as plain text and searching them
 * for two names, so a mention in a comment or string counts as much as a real use.
 */
using BrumbleDrink.Tests.Packaging;

namespace BrumbleDrink.Tests.Desktop.Drawing;

/// <summary>Raylib stays behind the host interface: another toolkit is the toolkit folder and the program that chooses it.</summary>
public class ToolkitSeamTests
{
    private static readonly string Desktop = Path.Combine(ReleaseScript.Root, "src", "BrumbleDrink.Desktop");

    /// <summary>
    /// The closing separator keeps a sibling folder whose name merely begins with "Toolkit" from
    /// passing as this one.
    /// </summary>
    private static readonly string Toolkit = Path.Combine(Desktop, "Toolkit") + Path.DirectorySeparatorChar;

    /// <summary>
    /// Build output under obj and bin is left out, as generated files there could repeat the names.
    /// </summary>
    private static List<string> Sources() => Directory.EnumerateFiles(Desktop, "*.cs", SearchOption.AllDirectories)
        .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
        .ToList();

    [Fact]
    public void Only_the_toolkit_folder_of_the_desktop_host_names_raylib()
    {
        var sources = Sources();

        var outside = sources.Where(f => !f.StartsWith(Toolkit, StringComparison.Ordinal) && File.ReadAllText(f).Contains("Raylib_cs", StringComparison.Ordinal));

        // Proves that the search finds the name where it belongs; otherwise a wrong path or
        // spelling would let the empty check pass.
        Assert.Contains(sources, f => f.StartsWith(Toolkit, StringComparison.Ordinal) && File.ReadAllText(f).Contains("Raylib_cs", StringComparison.Ordinal));
        Assert.Empty(outside.Select(f => Path.GetRelativePath(Desktop, f)));
    }

    [Fact]
    public void Outside_the_toolkit_folder_only_the_program_names_the_toolkit()
    {
        var naming = Sources()
            .Where(f => !f.StartsWith(Toolkit, StringComparison.Ordinal) && File.ReadAllText(f).Contains("Desktop.Toolkit", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(Desktop, f));

        Assert.Equal(["Program.cs"], naming);
    }
}
