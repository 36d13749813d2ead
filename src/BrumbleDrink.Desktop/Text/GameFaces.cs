namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// The game's own faces, with free licences, carried in the players' packages (under <c>fonts/</c>) so the game looks the
/// same everywhere: League Spartan, a bold poster face of geometric capitals for the titles, the logo and the big numbers,
/// and Open Sans, open and sturdy at a distance, for everything read. The system's faces stand in when they are missing.
/// </summary>
internal static class GameFaces
{
    /// <summary>A face's file name, as packaged and as installed, and the fontconfig pattern that finds it installed.</summary>
    public sealed record Face(string File, string Pattern);

    public static readonly Face Body = new("OpenSans-Regular.ttf", "Open Sans:style=Regular");

    public static readonly Face Strong = new("OpenSans-Bold.ttf", "Open Sans:style=Bold");

    public static readonly Face Display = new("LeagueSpartan-Bold.otf", "League Spartan:style=Bold");

    /// <summary>Where a package keeps the faces: beside the executable, or in a macOS app's resources.</summary>
    public static IEnumerable<string> Folders()
    {
        var home = AppContext.BaseDirectory;
        yield return Path.Combine(home, "fonts");
        yield return Path.GetFullPath(Path.Combine(home, "..", "Resources", "fonts"));
    }
}
