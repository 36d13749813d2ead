namespace BrumbleDrink.Tests.Desktop;

/// <summary>
/// One virtual X server for all the tests of a class, started when the first one needs it (on Linux);
/// elsewhere the tests use the desktop's own display, and <see cref="Name"/> is null.
/// </summary>
public sealed class SharedDisplay : IDisposable
{
    private VirtualDisplay? _display;

    /// <summary>The display to run the game on, or null for the desktop's.</summary>
    public string? Name => OperatingSystem.IsLinux() ? (_display ??= new VirtualDisplay()).Name : null;

    public void Dispose() => _display?.Dispose();
}
