namespace BrumbleDrink.Desktop;

/// <summary>The size the window opens at when none is asked for.</summary>
internal static class WindowSize
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Of the monitor, what the window may cover at most: the rest is left to the task bar and the title bar.</summary>
    public const double MonitorShare = 0.9;

    /// <summary>Landscape 1280x720, shrunk in its own shape to 90% of a smaller monitor, so the whole window shows (1229x691 on 1366x768).</summary>
    public static (int Width, int Height) Default(int monitorWidth, int monitorHeight)
    {
        var scale = Math.Min(1, Math.Min(MonitorShare * monitorWidth / DefaultWidth, MonitorShare * monitorHeight / DefaultHeight));
        return ((int)Math.Round(DefaultWidth * scale), (int)Math.Round(DefaultHeight * scale));
    }
}
