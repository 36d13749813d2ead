using System.Diagnostics;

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

    /// <summary>The player's --font file, once <see cref="Choose"/> has been called: it replaces every face the system has.</summary>
    private static (string? Path, bool Chosen) _player;

    /// <summary>
    /// Uses the player's font file for every face instead of looking one up; returns null when it can serve,
    /// or the one line telling why not (the built-in font then serves: the player's choice overrides the system's fonts).
    /// </summary>
    public static string? Choose(string path)
    {
        var problem = !File.Exists(path) ? "not found"
            : !Usable(path) ? "is not a .ttf or .otf file"
            : !Readable(path) ? "cannot be read as a font"
            : null;
        _player = (problem == null ? path : null, true);
        Unusable = problem == null ? null : $"font '{path}' {problem}; using the built-in font";
        return Unusable;
    }

    /// <summary>Why the player's font file cannot serve, in the one line the player is told; null otherwise.</summary>
    public static string? Unusable { get; private set; }

    /// <summary>The regular sans-serif face for running text, or null when the system has none.</summary>
    public static string? Regular() => _player.Chosen ? _player.Path : Find("Regular", LinuxRegular,
        [@"C:\Windows\Fonts\segoeui.ttf", @"C:\Windows\Fonts\arial.ttf"],
        ["/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf"]);

    /// <summary>The bold face for titles and captions, or null (the regular face then serves, as it does for the player's own font).</summary>
    public static string? Bold() => _player.Chosen ? null : Find("Bold", LinuxBold,
        [@"C:\Windows\Fonts\segoeuib.ttf", @"C:\Windows\Fonts\arialbd.ttf"],
        ["/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/Library/Fonts/Arial Bold.ttf"]);

    private static string? Find(string style, string[] linux, string[] windows, string[] mac)
    {
        if (OperatingSystem.IsWindows())
            return windows.FirstOrDefault(Usable);
        if (OperatingSystem.IsMacOS())
            return mac.FirstOrDefault(Usable);
        var matched = FontConfig($"sans-serif:style={style}");
        // fontconfig may answer with a face of another style when the family has none; only take what was asked for.
        if (matched != null && Usable(matched) && (style == "Regular" || Path.GetFileNameWithoutExtension(matched).Contains(style, StringComparison.OrdinalIgnoreCase)))
            return matched;
        return linux.FirstOrDefault(Usable);
    }

    private static bool Usable(string path) =>
        File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether the file has a character map the game can read: a renamed or truncated file is caught before the window opens.</summary>
    private static bool Readable(string path)
    {
        try
        {
            return FontCoverage.Read(path).Count > 0;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Asks fontconfig, with a short timeout: a broken cache must not hold the game's start.</summary>
    private static string? FontConfig(string pattern)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match")
            {
                ArgumentList = { "-f", "%{file}", pattern },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process == null)
                return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 && output.Wait(500) ? output.Result.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null; // no fontconfig on this system
        }
    }
}
