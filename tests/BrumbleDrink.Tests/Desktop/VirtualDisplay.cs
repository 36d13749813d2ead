using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>
/// A virtual X server of the test's own (Xvfb), on a display number no other server holds, with
/// xdotool ready to drive it; stopped on Dispose. A missing program fails the test with the package to install.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private const int First = 90, Last = 120;

    private const int SigTerm = 15;

    /// <summary>Our own servers start one at a time, so two test classes never race for the same number.</summary>
    private static readonly Lock Starting = new();

    private static readonly TimeSpan Ready = TimeSpan.FromSeconds(10);

    private readonly Process _server;

    /// <summary>A 1280x1024 screen, a common monitor of the size the other window tests use.</summary>
    public VirtualDisplay() : this(1280, 1024)
    {
    }

    public VirtualDisplay(int width, int height)
    {
        var xvfb = Installed("Xvfb", "xvfb");
        Installed("xdotool", "xdotool");
        lock (Starting)
        {
            var failures = new List<string>();
            for (var number = First; number <= Last; number++)
            {
                if (Taken(number))
                    continue;
                var server = TryStart(xvfb, number, width, height, failures);
                if (server == null)
                    continue;
                _server = server;
                Name = $":{number}";
                Tool = new XDoTool(Name);
                return;
            }
            throw new InvalidOperationException($"no virtual X server could start on :{First} to :{Last}: {string.Join("; ", failures.TakeLast(3))}");
        }
    }

    /// <summary>The display to put in DISPLAY, such as ":90".</summary>
    public string Name { get; }

    /// <summary>xdotool, talking to this display.</summary>
    public XDoTool Tool { get; }

    /// <summary>Stops the server with SIGTERM, so that it removes its lock and socket: killed outright, it would leave them behind.</summary>
    public void Dispose()
    {
        Stop(_server);
        _server.Dispose();
    }

    /// <summary>The full path of <paramref name="program"/> on PATH, or a failure that names the Debian package bringing it.</summary>
    public static string Installed(string program, string package)
    {
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Where(dir => dir.Length > 0)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);
        return path ?? throw new InvalidOperationException(
            $"the window tests need {program}, which is not installed: run 'sudo apt-get install -y {package}'");
    }

    /// <summary>Starts a server on <paramref name="number"/> and waits until it answers; null when it exits or stays silent.</summary>
    private static Process? TryStart(string xvfb, int number, int width, int height, List<string> failures)
    {
        var info = new ProcessStartInfo(xvfb)
        {
            // -noreset: the server would otherwise start over each time its last client leaves, between two runs of the game.
            ArgumentList = { $":{number}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var server = Process.Start(info)!;
        var said = new List<string>();
        server.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (said)
                    said.Add(e.Data);
        };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var probe = new XDoTool($":{number}");
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Ready)
        {
            // Another server that grabbed the number first makes this one exit: the number is then skipped.
            if (server.WaitForExit(50))
                break;
            if (probe.Run("getdisplaygeometry").Ok && !server.HasExited)
                return server;
        }
        Stop(server);
        lock (said)
            failures.Add($":{number}: {string.Join(" / ", said.TakeLast(2))}");
        server.Dispose();
        return null;
    }

    /// <summary>Whether a live server holds the number; a lock left by a server that was killed names a process that is gone, and Xvfb clears it.</summary>
    private static bool Taken(int number)
    {
        try
        {
            using var owner = Process.GetProcessById(int.Parse(File.ReadAllText($"/tmp/.X{number}-lock").Trim(), CultureInfo.InvariantCulture));
            return !owner.HasExited;
        }
        catch (Exception e) when (e is FileNotFoundException or ArgumentException)
        {
            return false; // no lock, or its process is gone
        }
        catch (Exception e) when (e is IOException or FormatException or OverflowException or UnauthorizedAccessException or InvalidOperationException)
        {
            return true; // a lock being written, or one that cannot be read: someone else's
        }
    }

    private static void Stop(Process server)
    {
        if (server.HasExited)
            return;
        _ = Signal(server.Id, SigTerm);
        if (!server.WaitForExit(5000))
            server.Kill();
        server.WaitForExit();
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Signal(int pid, int signal);
}
