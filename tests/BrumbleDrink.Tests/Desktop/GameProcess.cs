using System.Diagnostics;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>
/// The built program started on a display of the test's own, left running while the test drives its window.
/// It holds one of <see cref="DesktopApp.WindowSlots"/> from its start until it is disposed.
/// </summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;
    private bool _disposed;

    /// <summary>Starts the program with DISPLAY set to <paramref name="display"/>, or on the desktop's own display when it is null.</summary>
    public GameProcess(string? display, params string[] args) : this(display, null, args)
    {
    }

    /// <summary>Starts the program as above with <paramref name="environment"/> added to its variables.</summary>
    public GameProcess(string? display, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(DesktopApp.Assembly);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        if (display != null)
            info.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            info.Environment[name] = value;
        DesktopApp.WindowSlots.Wait();
        try
        {
            _process = Process.Start(info)!;
        }
        catch
        {
            DesktopApp.WindowSlots.Release();
            throw;
        }
        _output = _process.StandardOutput.ReadToEndAsync();
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public bool HasExited => _process.HasExited;

    /// <summary>The program's resident memory now, in kilobytes, as Linux counts it (0 once it has exited).</summary>
    public long ResidentKb => File.Exists($"/proc/{_process.Id}/status")
        ? File.ReadLines($"/proc/{_process.Id}/status").Where(l => l.StartsWith("VmRSS:", StringComparison.Ordinal))
            .Select(l => long.Parse(l["VmRSS:".Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)).FirstOrDefault()
        : 0;

    /// <summary>How long the program has run, or ran until it exited.</summary>
    public TimeSpan Elapsed => (_process.HasExited ? _process.ExitTime : DateTime.Now) - _process.StartTime;

    /// <summary>Waits for the end of the run; null when it was still going after <paramref name="limit"/> (it is then stopped).</summary>
    public Run? WaitFor(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
        {
            _process.Kill(entireProcessTree: true);
            return null;
        }
        _process.WaitForExit();
        return new Run(_process.ExitCode, _output.Result, _errors.Result);
    }

    /// <summary>Runs the program to its end on <paramref name="display"/>, failing the test if it takes longer than <paramref name="limit"/>.</summary>
    public static Run Complete(string? display, TimeSpan limit, params string[] args) => Complete(display, null, limit, args);

    public static Run Complete(string? display, IReadOnlyDictionary<string, string>? environment, TimeSpan limit, params string[] args)
    {
        using var game = new GameProcess(display, environment, args);
        return game.WaitFor(limit) ?? throw new TimeoutException($"the game ({string.Join(' ', args)}) ran longer than {limit.TotalSeconds} s");
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
        DesktopApp.WindowSlots.Release();
    }
}
