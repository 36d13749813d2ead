using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Text;

/// <summary>Finds a TrueType or OpenType font file on this system (never a collection: the font loader cannot read .ttc).</summary>
internal static class FontFinder
{
    private static readonly string[] LinuxRegular =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
    ];

    private static readonly string[] LinuxBold =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
    ];

    /// <summary>The player's --font file, once <see cref="Choose"/> has accepted one: it replaces every face the system has.</summary>
    private static string? _player;

    /// <summary>
    /// Uses the player's font file for every face instead of looking one up, when it can serve: a file the
    /// game can read that holds the Latin letters and most of the game's characters. Otherwise the system's
    /// fonts serve, and <see cref="Refusal"/> says why in the player's one line.
    /// </summary>
    public static void Choose(string path)
    {
        _problem = !File.Exists(path) ? (Directory.Exists(path) ? "is a folder, not a font" : "not found")
            : !Usable(path) ? "is not a .ttf or .otf file"
            : Coverage(path) is not { } coverage ? "cannot be read as a font"
            : !Serves(coverage) ? "lacks most of the game's letters"
            : null;
        _chosen = path;
        _player = _problem == null ? path : null;
    }

    private static string? _chosen;
    private static string? _problem;

    /// <summary>The one line telling why the player's font file was not used, naming what serves instead; null when it serves or none was given.</summary>
    public static string? Refusal(bool systemFontServes) =>
        _problem == null ? null : $"font '{_chosen}' {_problem}; using the {(systemFontServes ? "system" : "built-in")} font";

    /// <summary>
    /// A face the game can be read in: every Latin letter, and at least half the characters the game ships.
    /// A symbol, dingbat or other-script font fails this and would draw every text as unreadable shapes.
    /// </summary>
    public static bool Serves(FontCoverage coverage)
    {
        for (var c = 'A'; c <= 'Z'; c++)
            if (!coverage.Contains(c) || !coverage.Contains(char.ToLowerInvariant(c)))
                return false;
        var wanted = GameText.Codepoints();
        return wanted.Count(coverage.Contains) * 2 >= wanted.Count;
    }

    /// <summary>The regular sans-serif face for running text, or null when the system has none.</summary>
    public static string? Regular() => _player ?? Find("Regular", LinuxRegular,
        [@"C:\Windows\Fonts\segoeui.ttf", @"C:\Windows\Fonts\arial.ttf"],
        ["/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf"]);

    /// <summary>The bold face for titles and captions, or null (the regular face then serves, as it does for the player's own font).</summary>
    public static string? Bold() => _player != null ? null : Find("Bold", LinuxBold,
        [@"C:\Windows\Fonts\segoeuib.ttf", @"C:\Windows\Fonts\arialbd.ttf"],
        ["/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/Library/Fonts/Arial Bold.ttf"]);

    private static string? Find(string style, string[] linux, string[] windows, string[] mac)
    {
        if (OperatingSystem.IsWindows())
            return windows.FirstOrDefault(Usable);
        if (OperatingSystem.IsMacOS())
            return mac.FirstOrDefault(Usable);
        var matched = FontConfig.Match($"sans-serif:style={style}");
        // fontconfig may answer with a face of another style when the family has none; only take what was asked for.
        if (matched != null && Usable(matched) && (style == "Regular" || Path.GetFileNameWithoutExtension(matched).Contains(style, StringComparison.OrdinalIgnoreCase)))
            return matched;
        return linux.FirstOrDefault(Usable);
    }

    public static bool Usable(string path) =>
        File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    /// <summary>The file's character map, or null when the game cannot read one: a renamed or truncated file is caught before the window opens.</summary>
    private static FontCoverage? Coverage(string path)
    {
        try
        {
            return FontCoverage.Read(path) is { Count: > 0 } coverage ? coverage : null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
