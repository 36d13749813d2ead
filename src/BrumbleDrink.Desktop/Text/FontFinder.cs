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

    /// <summary>The regular sans-serif face for running text, or null when the system has none.</summary>
    public static string? Regular() => Find("Regular", LinuxRegular,
        [@"C:\Windows\Fonts\segoeui.ttf", @"C:\Windows\Fonts\arial.ttf"],
        ["/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf"]);

    /// <summary>The bold face for titles and captions, or null (the regular face then serves).</summary>
    public static string? Bold() => Find("Bold", LinuxBold,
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
