using System.Runtime.InteropServices;

namespace BrumbleDrink.Desktop;

/// <summary>
/// Asks X11 for a display before the window is opened: without one, GLFW crashes the process
/// inside InitWindow instead of failing, so the player would see a segfault rather than a reason.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>The one line shown when there is nothing to open a window on.</summary>
    public const string NoDisplay = "cannot open a window: no display found";

    private static nint _display;
    private static delegate* unmanaged<nint, int> _close;

    /// <summary>The size of the X screen the window opens on, once <see cref="Problem"/> found a display; null elsewhere.</summary>
    public static (int Width, int Height)? ScreenSize { get; private set; }

    /// <summary>Null when a window can be opened, or the reason it cannot.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        // A Wayland session runs X programs through XWayland, which needs DISPLAY too; X11 is what GLFW talks to here.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } ? "cannot open a window: libX11.so.6 is not installed" : NoDisplay;
        // The library stays loaded: GLFW opens the same one next, and unloading X11 mid-process gains nothing.
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return "cannot open a window: libX11.so.6 lacks XOpenDisplay";
        var display = ((delegate* unmanaged<byte*, nint>)open)(null);
        if (display == 0)
            return NoDisplay;
        _display = display;
        ScreenSize = Measure(x11, display);
        _close = (delegate* unmanaged<nint, int>)close;
        return null;
    }

    /// <summary>
    /// The default screen's size: the window can then open at the size it will keep, rather than be
    /// resized once open, which would paint its first frame twice.
    /// </summary>
    private static (int Width, int Height)? Measure(nint x11, nint display)
    {
        if (!NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var screen) || !NativeLibrary.TryGetExport(x11, "XDisplayWidth", out var width)
            || !NativeLibrary.TryGetExport(x11, "XDisplayHeight", out var height))
            return null;
        var number = ((delegate* unmanaged<nint, int>)screen)(display);
        var size = (((delegate* unmanaged<nint, int, int>)width)(display, number), ((delegate* unmanaged<nint, int, int>)height)(display, number));
        return size.Item1 > 0 && size.Item2 > 0 ? size : null;
    }

    /// <summary>
    /// Closes the probe's connection once the window has its own. Closed before, it could be the
    /// server's last client, and an X server left without clients resets itself: the window would wait for that.
    /// </summary>
    public static void Release()
    {
        if (_display == 0)
            return;
        _close(_display);
        _display = 0;
    }
}
