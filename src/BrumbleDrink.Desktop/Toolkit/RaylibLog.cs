using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>
/// Raylib reports to stdout as it goes (fonts, files, the driver). A player sees only the game's own
/// one-line messages; --verbose lets raylib's lines through, for finding what a system lacks. The one
/// line the game itself wants from that log is which sound system the audio device opened on.
/// </summary>
internal static unsafe class RaylibLog
{
    private const string BackendLine = "    > Backend:";

    private static bool _verbose;
    private static volatile string? _audioBackend;

    /// <summary>The player asked for the libraries' own log lines (--verbose).</summary>
    public static bool Verbose => _verbose;

    /// <summary>The sound system named when the audio device last opened ("PulseAudio", "WASAPI", "Null"…), if one did.</summary>
    public static string? AudioBackend => _audioBackend;

    public static void Set(bool verbose)
    {
        _verbose = verbose;
        Raylib.SetTraceLogCallback(&Line);
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.None);
    }

    /// <summary>
    /// Runs <paramref name="open"/> (the audio device's opening) with raylib's log on, to hear which sound system
    /// it names. Off again straight after: nothing else of raylib's calls into the game, least of all while it shuts down.
    /// </summary>
    public static void Hearing(Action open)
    {
        if (_verbose)
        {
            open();
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        try
        {
            open();
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Line(int level, sbyte* format, sbyte* args)
    {
        try
        {
            // Only the lines someone reads are formatted: all of them with --verbose, else the audio backend's.
            var backend = Starts(format, BackendLine);
            if (!_verbose && !backend)
                return;
            var text = Logging.GetLogMessage((nint)format, (nint)args);
            if (backend)
                _audioBackend = text[(text.LastIndexOf('|') + 1)..].Trim();
            if (_verbose)
                Console.WriteLine($"{Prefix(level)}{text}");
        }
        catch
        {
            // A log line must never take the game down, nor an exception cross into native code.
        }
    }

    private static bool Starts(sbyte* text, string prefix)
    {
        for (var i = 0; i < prefix.Length; i++)
            if (text[i] != prefix[i])
                return false;
        return true;
    }

    private static string Prefix(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Debug => "DEBUG: ",
        TraceLogLevel.Warning => "WARNING: ",
        TraceLogLevel.Error => "ERROR: ",
        TraceLogLevel.Fatal => "FATAL: ",
        _ => "INFO: ",
    };
}
