using System.Runtime.InteropServices;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>
/// Tells when the window's picture was lost to the window system: an X server without a compositor forgets what a
/// window showed where another window covered it, and asks for it again with an Expose event. GLFW reads those
/// events and lets them go, so this watch asks for its own copies over a connection of its own. Elsewhere the
/// desktop keeps every window's picture, and nothing is ever lost.
/// </summary>
internal sealed unsafe class WindowExposure : IDisposable
{
    private const int Expose = 12;
    private const nint ExposureMask = 1 << 15;

    private readonly X11 _x;
    private nint _display;
    private readonly nuint _window;

    private WindowExposure(X11 x, nint display, nuint window)
    {
        (_x, _display, _window) = (x, display, window);
    }

    /// <summary>A watch on the open window, or null where the window system keeps its pictures (or offers no way to watch).</summary>
    public static WindowExposure? Open()
    {
        if (!OperatingSystem.IsLinux() || X11.OpenGameWindow() is not { } game)
            return null;
        var (x, display, window) = game;
        x.SelectInput(display, window, ExposureMask);
        x.Flush(display);
        return new WindowExposure(x, display, window);
    }

    /// <summary>Whether the window was exposed since the last call: its picture must be put on screen again.</summary>
    public bool Take()
    {
        if (_display == 0)
            return false;
        var exposed = false;
        var ev = stackalloc byte[192];
        while (_x.CheckTypedWindowEvent(_display, _window, Expose, ev) != 0)
            exposed = true;
        return exposed;
    }

    public void Dispose()
    {
        if (_display != 0)
            _x.CloseDisplay(_display);
        _display = 0;
    }
}
