using System.Diagnostics;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>What a run of the desktop program left behind.</summary>
public sealed record Run(int ExitCode, string Output, string Errors)
{
    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
}

/// <summary>
/// Runs the built desktop program as a separate process, the way a player starts it: a window
/// opened from a test's worker thread would hang on some systems, and a crash must not take the tests down.
/// </summary>
public static class DesktopApp
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>The program's assembly, built beside the tests by the project reference.</summary>
    public static string Assembly { get; } = Locate();

    /// <summary>Whether a virtual X server can be started for the window tests.</summary>
    public static bool HasXvfb => OperatingSystem.IsLinux() && File.Exists("/usr/bin/xvfb-run");

    /// <summary>Runs the program in a window: on Linux on a virtual X server of 1280x1024, elsewhere on the desktop.</summary>
    public static Run InWindow(params string[] args) =>
        OperatingSystem.IsLinux() ? OnVirtualScreen("dotnet", [Assembly, .. args]) : Start("dotnet", [Assembly, .. args], null);

    /// <summary>Runs any program on a virtual X server of 1280x1024 of its own, which ends with it (Linux only).</summary>
    public static Run OnVirtualScreen(string file, params string[] args)
    {
        if (!HasXvfb)
            throw new InvalidOperationException("the window tests need xvfb-run (apt-get install xvfb xauth)");
        // Our own authority file: xvfb-run's temporary folder for it can fail its clean-up on a busy machine,
        // and then xvfb-run answers 5 in place of the game's own exit status.
        var authority = Path.Combine(Path.GetTempPath(), $"brumble-xauth-{Guid.NewGuid():N}");
        File.WriteAllBytes(authority, []);
        WindowSlots.Wait();
        try
        {
            return Start("xvfb-run", ["-a", "-f", authority, "-s", "-screen 0 1280x1024x24", file, .. args], null);
        }
        finally
        {
            WindowSlots.Release();
            File.Delete(authority);
        }
    }

    /// <summary>
    /// How many windowed games run at once, whether through xvfb-run or on a test's own display: each
    /// brings its own runtime and a software renderer that draws on every core, and too many at a time on
    /// a small machine push a run past its time limit, or its frames past a count, for no fault of the game.
    /// </summary>
    internal static readonly SemaphoreSlim WindowSlots = new(Math.Max(2, Environment.ProcessorCount / 2));

    /// <summary>Runs the program with no display to open a window on.</summary>
    public static Run WithoutDisplay(params string[] args) =>
        Start("dotnet", [Assembly, .. args], env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });

    /// <summary>Runs any program to its end within the time limit, with its environment changed as asked.</summary>
    public static Run Start(string file, string[] args, Action<IDictionary<string, string?>>? environment)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        environment?.Invoke(info.Environment);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} ran longer than {Limit.TotalSeconds} s");
        }
        process.WaitForExit();
        return new Run(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// The tests run from tests/BrumbleDrink.Tests/bin/CONFIG/TFM; the program is built into
    /// src/BrumbleDrink.Desktop/bin/CONFIG/TFM of the same checkout.
    /// </summary>
    private static string Locate()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = here.Name;
        var configuration = here.Parent!.Name;
        for (var dir = here; dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "BrumbleDrink.Desktop", "bin", configuration, framework, "BrumbleDrink.Desktop.dll");
            if (File.Exists(candidate))
                return candidate;
        }
        throw new FileNotFoundException($"BrumbleDrink.Desktop.dll ({configuration}/{framework}) was not found above {here.FullName}; is the Desktop project built?");
    }
}
