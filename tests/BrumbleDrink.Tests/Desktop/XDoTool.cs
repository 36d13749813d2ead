using System.Diagnostics;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>What one xdotool call answered; <see cref="Ok"/> is false when it failed or the X server kept it waiting.</summary>
public sealed record XAnswer(bool Ok, string Output);

/// <summary>xdotool on one X display: every call is a short process, killed if it waits longer than a few seconds.</summary>
public sealed class XDoTool(string display)
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);

    public XAnswer Run(params string[] args) => Run(Limit, args);

    public XAnswer Run(TimeSpan limit, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            Environment = { ["DISPLAY"] = display },
        };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill();
            process.WaitForExit();
            return new XAnswer(false, $"xdotool {string.Join(' ', args)} waited more than {limit.TotalSeconds} s");
        }
        process.WaitForExit();
        return new XAnswer(process.ExitCode == 0, output.Result + errors.Result);
    }

    /// <summary>
    /// The window with this exact title, waiting for it to show; null when none came within <paramref name="limit"/>.
    /// The game makes its window hidden and shows it once its content is built: keys sent before would be lost.
    /// </summary>
    public string? FindWindow(string title, TimeSpan limit)
    {
        var found = Run(limit, "search", "--sync", "--onlyvisible", "--name", $"^{title}$");
        return found.Ok ? found.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()?.Trim() : null;
    }

    /// <summary>Finds the window by its title again and asks its size: null when either failed.</summary>
    public (int Width, int Height)? Query(string title)
    {
        var answer = Run("search", "--name", $"^{title}$", "getwindowgeometry", "--shell", "%1");
        if (!answer.Ok)
            return null;
        var values = answer.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1].Trim());
        return values.TryGetValue("WIDTH", out var w) && values.TryGetValue("HEIGHT", out var h)
            && int.TryParse(w, out var width) && int.TryParse(h, out var height)
            ? (width, height)
            : null;
    }
}
