namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// Finds, for a character the game's face lacks, a font on this system that has it: fontconfig lists the
/// files covering the character, and the first one with outlines serves; emoji come first from the system's colour
/// emoji font (<see cref="EmojiFile"/>), where there is one. Answers are kept, so each character is asked once.
/// </summary>
internal static class FontFallback
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<(int Codepoint, bool Bold), string?> Answers = [];
    private static readonly Dictionary<string, FontCoverage?> Coverages = new(StringComparer.Ordinal);

    /// <summary>The coverage of <paramref name="path"/>, read once; null when it is not a font the game can read.</summary>
    public static FontCoverage? Coverage(string path)
    {
        lock (Gate)
        {
            if (!Coverages.TryGetValue(path, out var coverage))
            {
                try
                {
                    coverage = FontCoverage.Read(path);
                }
                catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
                {
                    coverage = null;
                }
                Coverages[path] = coverage;
            }
            return coverage;
        }
    }

    /// <summary>Opens a lent font for a face, or null when it cannot be read.</summary>
    public static FontFile? Open(string path) => FontFile.Open(path);

    private static string? _emoji;
    private static bool _emojiFound;

    /// <summary>
    /// The system's colour emoji font (Noto Color Emoji on Linux desktops, Segoe UI Emoji on Windows, Apple Color Emoji
    /// on macOS), or null where it has none: emoji then come from a monochrome font, or the game's own mark.
    /// </summary>
    public static string? EmojiFile()
    {
        lock (Gate)
            if (_emojiFound)
                return _emoji;
        string[] candidates = OperatingSystem.IsWindows() ? [@"C:\Windows\Fonts\seguiemj.ttf"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Fonts/Apple Color Emoji.ttc"]
            : [FontConfig.Match("emoji:color=true") ?? "", FontConfig.Match("Noto Color Emoji") ?? ""];
        string? found = null;
        foreach (var path in candidates)
        {
            if (path.Length == 0 || !File.Exists(path))
                continue;
            using var file = FontFile.Open(path);
            if (file is { IsColour: true } && file.Has(0x1F600))
            {
                found = path;
                break;
            }
        }
        lock (Gate)
        {
            (_emoji, _emojiFound) = (found, true);
            return found;
        }
    }

    /// <summary>
    /// A font file that can draw <paramref name="codepoint"/>, or null when no installed font can: for a
    /// <paramref name="bold"/> face a bold one first, so a name's lent letters keep the weight of the caption they stand in.
    /// </summary>
    public static string? FileFor(int codepoint, bool bold = false)
    {
        lock (Gate)
        {
            if (Answers.TryGetValue((codepoint, bold), out var known))
                return known;
        }
        var found = Candidates(codepoint)
            .Where(FontFinder.Usable)
            // Upright faces of the weight asked before others, then a stable order so every run picks the same file.
            .OrderBy(path => Weight(path, bold))
            // A sans-serif lender matches the game's faces best.
            .ThenBy(path => System.IO.Path.GetFileName(path).Contains("Sans", StringComparison.OrdinalIgnoreCase) ? 0 : 1)
            .ThenBy(path => path, StringComparer.Ordinal)
            .FirstOrDefault(path => Coverage(path) is { HasOutlines: true } c && c.Contains(codepoint));
        lock (Gate)
            Answers[(codepoint, bold)] = found;
        return found;
    }

    /// <summary>0 for a face of the weight asked, upright; 1 for a regular face where bold was asked; 2 for the others.</summary>
    private static int Weight(string path, bool bold)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var isBold = name.EndsWith("-Bold", StringComparison.OrdinalIgnoreCase) || name.EndsWith("_Bold", StringComparison.OrdinalIgnoreCase);
        return bold ? isBold ? 0 : Styled(path) ? 2 : 1 : Styled(path) ? 2 : 0;
    }

    private static bool Styled(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        return name.Contains("Bold", StringComparison.OrdinalIgnoreCase) || name.Contains("Italic", StringComparison.OrdinalIgnoreCase)
            || name.Contains("Oblique", StringComparison.OrdinalIgnoreCase) || name.Contains("Light", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The files fontconfig says cover the character (none on a system without fontconfig).</summary>
    private static IEnumerable<string> Candidates(int codepoint) => FontConfig.Covering(codepoint).Where(file => file.Length > 0);
}
