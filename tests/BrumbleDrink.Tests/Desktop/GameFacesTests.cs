namespace BrumbleDrink.Tests.Desktop;

/// <summary>
/// The built game laid out as a package lays it, its faces in a fonts folder beside it, on a machine whose fontconfig
/// knows DejaVu alone: the game draws its titles in the display face it carries, and with that folder gone it takes
/// the machine's faces without a word and plays on.
/// </summary>
[Trait("Category", "Window")]
public sealed class GameFacesTests : IDisposable
{
    private static readonly (string Installed, string Name)[] Faces =
    [
        ("/usr/share/fonts/truetype/open-sans/OpenSans-Regular.ttf", "OpenSans-Regular.ttf"),
        ("/usr/share/fonts/truetype/open-sans/OpenSans-Bold.ttf", "OpenSans-Bold.ttf"),
        ("/usr/share/fonts/opentype/league-spartan/LeagueSpartan-Bold.otf", "LeagueSpartan-Bold.otf"),
    ];

    private const string Machine = "/usr/share/fonts/truetype/dejavu";

    private readonly string _folder = Directory.CreateTempSubdirectory("brumble-carried-faces-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_game_finds_the_display_face_it_carries_and_without_it_falls_back_to_the_machine_faces_silently()
    {
        if (!OperatingSystem.IsLinux())
            return; // fontconfig's own configuration file
        var game = Lay();
        var fonts = Path.Combine(Path.GetDirectoryName(game)!, "fonts");
        var config = Path.Combine(_folder, "fonts.conf");
        File.WriteAllText(config, $"<?xml version=\"1.0\"?><fontconfig><dir>{Machine}</dir><cachedir>{_folder}/cache</cachedir></fontconfig>");

        var carried = Played(config, game, "--check-font");
        Directory.Delete(fonts, recursive: true);
        var fallback = Played(config, game, "--check-font");
        var shot = Path.Combine(_folder, "fallback.png");
        var played = Played(config, game, "--frames", "30", "--screenshot", shot);

        Assert.True(carried.ExitCode == 0, carried.ToString());
        var display = Assert.Single(carried.Output.Split('\n'), l => l.StartsWith("display: ", StringComparison.Ordinal));
        Assert.StartsWith($"display: {fonts}/LeagueSpartan-Bold.otf ", display);
        Assert.True(fallback.ExitCode == 0, fallback.ToString());
        Assert.All(fallback.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => Assert.Contains($"{Machine}/", line));
        Assert.True(played.ExitCode == 0, played.ToString());
        Assert.Equal("", played.Output + played.Errors);
        Assert.True(PngImage.Read(shot).DistinctColours() > 200, "the frame drawn with the machine's faces holds no picture");
    }

    /// <summary>
    /// A copy of the built game's own files with its native libraries linked, and the faces beside it as a package
    /// carries them: a copy, since the runtime takes a linked program's folder for the folder it was linked from.
    /// </summary>
    private string Lay()
    {
        var built = Path.GetDirectoryName(DesktopApp.Assembly)!;
        var home = Directory.CreateDirectory(Path.Combine(_folder, "BrumbleDrink")).FullName;
        foreach (var file in Directory.EnumerateFiles(built))
            File.Copy(file, Path.Combine(home, Path.GetFileName(file)));
        foreach (var folder in Directory.EnumerateDirectories(built))
            Directory.CreateSymbolicLink(Path.Combine(home, Path.GetFileName(folder)), folder);
        var fonts = Directory.CreateDirectory(Path.Combine(home, "fonts")).FullName;
        foreach (var (installed, name) in Faces)
            File.Copy(installed, Path.Combine(fonts, name));
        return Path.Combine(home, Path.GetFileName(DesktopApp.Assembly));
    }

    /// <summary>Runs the laid-out game on a virtual screen with fontconfig reading <paramref name="config"/>.</summary>
    private static Run Played(string config, string game, params string[] args) =>
        DesktopApp.OnVirtualScreen("env", [$"FONTCONFIG_FILE={config}", "dotnet", game, .. args]);
}
