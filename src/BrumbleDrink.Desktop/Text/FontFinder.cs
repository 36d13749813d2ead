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
    /// game can read that holds the Latin letters and most of the game's characters, drawn as letters. Otherwise the
    /// game's own faces serve, and <see cref="Refusal"/> says why in the player's one line.
    /// </summary>
    public static void Choose(string path)
    {
        _problem = Problem(path);
        _chosen = path;
        _player = _problem == null ? path : null;
    }

    /// <summary>Why <paramref name="path"/> cannot serve as the game's face, or null when it can.</summary>
    public static string? Problem(string path)
    {
        if (!File.Exists(path))
            return Directory.Exists(path) ? "is a folder, not a font" : "not found";
        if (!Usable(path))
            return "is not a .ttf or .otf file";
        if (Coverage(path) is not { } coverage || FontFile.Open(path) is not { } file)
            return "cannot be read as a font";
        using (file)
        {
            if (!Serves(coverage))
                return "lacks most of the game's letters";
            if (DrawsSymbols(file))
                return "draws symbols in place of the game's letters";
        }
        return null;
    }

    private static string? _chosen;
    private static string? _problem;

    /// <summary>The one line telling why the player's font file was not used, naming what serves instead; null when it serves or none was given.</summary>
    public static string? Refusal(bool systemFontServes) =>
        _problem == null ? null : $"font '{_chosen}' {_problem}; using the {(systemFontServes ? "system" : "built-in")} font";

    /// <summary>
    /// A symbol or dingbat font whose character map answers for the Latin letters with its own shapes: it names the
    /// glyphs it gives "a" to "z" after what they draw ("alpha", "a65"), where a text font names them after the letter.
    /// A font that names no glyph cannot be told this way, and is taken as a text font.
    /// </summary>
    public static bool DrawsSymbols(FontFile file)
    {
        int named = 0, foreign = 0;
        for (var c = 'A'; c <= 'z'; c++)
        {
            if (!char.IsAsciiLetter(c) || file.Glyph(c) is var glyph && glyph == 0 || file.GlyphName(glyph) is not { } name || Numbered(name))
                continue;
            named++;
            if (!NamedAfter(name, c))
                foreign++;
        }
        return named >= 26 && foreign * 2 > named;
    }

    private static bool NamedAfter(string name, char letter) =>
        name == letter.ToString() || name.StartsWith($"{letter}.", StringComparison.Ordinal) || name.StartsWith($"{letter}_", StringComparison.Ordinal)
        || name.StartsWith($"uni{(int)letter:X4}", StringComparison.OrdinalIgnoreCase) || name.Equals($"u{(int)letter:X4}", StringComparison.OrdinalIgnoreCase);

    /// <summary>Names that only count glyphs ("glyph12", "gid7", "cid40") say nothing of what they draw.</summary>
    private static bool Numbered(string name)
    {
        var digits = name.AsSpan().TrimStart("glyphidc_#");
        return digits.Length > 0 && digits.Length < name.Length && int.TryParse(digits, out _);
    }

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

    /// <summary>The body face for running text: the game's own, else the system's regular sans-serif; null when there is none.</summary>
    public static string? Regular() => _player ?? Own(GameFaces.Body) ?? Find("Regular", LinuxRegular,
        [@"C:\Windows\Fonts\segoeui.ttf", @"C:\Windows\Fonts\arial.ttf"],
        ["/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf"]);

    /// <summary>The bold body face for captions and subtitles, or null (the regular face then serves, as it does for the player's own font).</summary>
    public static string? Bold() => _player != null ? null : Own(GameFaces.Strong) ?? Find("Bold", LinuxBold,
        [@"C:\Windows\Fonts\segoeuib.ttf", @"C:\Windows\Fonts\arialbd.ttf"],
        ["/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/Library/Fonts/Arial Bold.ttf"]);

    /// <summary>The display face for titles, the logo, the posters and the big numbers, or null (the bold face then serves, silently).</summary>
    public static string? Display() => _player != null ? null : Own(GameFaces.Display);

    /// <summary>
    /// The file of one of the game's own faces: beside the game in a player's package (in the app's resources on macOS), else
    /// installed on this system and found through fontconfig (a developer's machine); null when neither has it.
    /// </summary>
    private static string? Own(GameFaces.Face face)
    {
        foreach (var folder in GameFaces.Folders())
        {
            var bundled = Path.Combine(folder, face.File);
            if (Usable(bundled))
                return bundled;
        }
        var matched = FontConfig.Match(face.Pattern);
        return matched != null && Usable(matched) && Path.GetFileName(matched).Equals(face.File, StringComparison.OrdinalIgnoreCase) ? matched : null;
    }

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
