using System.Numerics;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>
/// F11: the window covers its monitor without borders, then comes back to the size and place it had.
/// The monitor's video mode is never changed (raylib's exclusive full screen does that on Linux, and
/// its borderless toggle can leave an X11 window undecorated or misplaced when it comes back).
/// </summary>
internal sealed class WindowMode
{
    private (Vector2 Position, int Width, int Height)? _windowed;

    public void Toggle()
    {
        if (_windowed is { } windowed)
            Leave(windowed.Position, windowed.Width, windowed.Height);
        else
            Enter();
    }

    private void Enter()
    {
        _windowed = (Raylib.GetWindowPosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        var width = Raylib.GetMonitorWidth(monitor);
        var height = Raylib.GetMonitorHeight(monitor);
        if (width <= 0 || height <= 0)
        {
            _windowed = null;
            return;
        }
        Raylib.SetWindowState(ConfigFlags.UndecoratedWindow);
        Raylib.SetWindowPosition((int)origin.X, (int)origin.Y);
        Raylib.SetWindowSize(width, height);
    }

    private void Leave(Vector2 position, int width, int height)
    {
        _windowed = null;
        Raylib.ClearWindowState(ConfigFlags.UndecoratedWindow);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((int)position.X, (int)position.Y);
    }
}
