using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace BrumbleDrink.Desktop;

/// <summary>
/// Where the start's time and memory go: with BRUMBLE_START_LOG set, each phase of the start (and each
/// texture the game makes, at any time) writes one line to standard error: milliseconds since the
/// process started, peak and current resident memory, the methods compiled so far, the thread.
/// </summary>
internal static class StartLog
{
    private static readonly bool On = Environment.GetEnvironmentVariable("BRUMBLE_START_LOG") is { Length: > 0 };
    private static readonly DateTime Started = On ? ProcessStart() : default;

    /// <summary>
    /// Milliseconds since the process started (the --timing line's first-frame figure). Kept out of line: a method
    /// that names the process type loads its library when compiled, which a plain start has no use for.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static double SinceStart() => (DateTime.Now - ProcessStart()).TotalMilliseconds;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static DateTime ProcessStart() => Process.GetCurrentProcess().StartTime;

    /// <summary>Notes that <paramref name="phase"/> has just ended.</summary>
    public static void Mark(string phase)
    {
        if (!On)
            return;
        string peak = "?", resident = "?";
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                peak = line[6..].Trim();
            else if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                resident = line[6..].Trim();
        }
        var jit = $"{System.Runtime.JitInfo.GetCompiledMethodCount()} methods jitted in {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms";
        var managed = $"managed {GC.GetTotalMemory(false) / 1024,6} kB";
        Console.Error.WriteLine($"start {(DateTime.Now - Started).TotalMilliseconds,6:0} ms  peak {peak,10}  rss {resident,10}  {managed}  {jit,-30} [{Environment.CurrentManagedThreadId,2}] {phase}");
    }

    /// <summary>Notes a texture about to be made, with what it weighs in the driver at <paramref name="bytesPerPixel"/> bytes a pixel.</summary>
    public static void Texture(string what, int width, int height, int bytesPerPixel = 4)
    {
        if (On)
            Mark($"texture {what} {width}x{height}: {(long)width * height * bytesPerPixel / 1024} kB");
    }
}
