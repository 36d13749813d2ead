/*
 * Keeps the graphics library behind one folder by searching the desktop host's C# sources, build
 * output aside, for its namespace as plain text, so even a mention in a comment counts.
 */
using BrumbleDrink.Tests.Packaging;

namespace BrumbleDrink.Tests.Desktop.Drawing;

public class ToolkitSeamTests
{
    [Fact]
    public void Only_the_toolkit_folder_of_the_desktop_host_names_raylib()
    {
        var desktop = Path.Combine(ReleaseScript.Root, "src", "BrumbleDrink.Desktop");
        // The closing separator keeps a sibling folder whose name merely begins with Toolkit from
        // passing as this one.
        var toolkit = Path.Combine(desktop, "Toolkit") + Path.DirectorySeparatorChar;
        var sources = Directory.EnumerateFiles(desktop, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .ToList();

        var outside = sources.Where(f => !f.StartsWith(toolkit, StringComparison.Ordinal) && File.ReadAllText(f).Contains("Raylib_cs", StringComparison.Ordinal));

        // Without a hit inside the folder, a wrong search word would let the next check pass
        // emptily.
        Assert.Contains(sources, f => f.StartsWith(toolkit, StringComparison.Ordinal) && File.ReadAllText(f).Contains("Raylib_cs", StringComparison.Ordinal));
        Assert.Empty(outside.Select(f => Path.GetRelativePath(desktop, f)));
    }
}
