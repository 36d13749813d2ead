using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>
/// Raylib reports to stdout as it goes (fonts, files, the driver). A player sees only the game's own
/// one-line messages; --verbose lets raylib's lines through, for finding what a system lacks.
/// </summary>
internal static class RaylibLog
{
    public static void Set(bool verbose) => Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.None);
}
