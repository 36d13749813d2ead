using System.Runtime.InteropServices;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>
/// Ends the frame loop's wait for window events at a chosen time. Raylib waits in GLFW without a
/// timeout and its bindings do not reach GLFW's own wake-up, so a timer thread wakes the loop through
/// the window system instead: an X11 client message sent over a connection of its own, or an empty
/// message posted to the window on Windows. Either is an event like a key press, which returns the
/// wait at once; GLFW passes over a message it does not know.
/// </summary>
internal sealed unsafe class WindowWake : IWake
{
    private readonly Lock _lock = new();
    private readonly Action _send;
    private readonly Action _close;
    private readonly Timer _timer;
    private bool _closed;

    private WindowWake(Action send, Action close)
    {
        _send = send;
        _close = close;
        _timer = new Timer(_ => Send());
    }

    /// <summary>A wake for the open window, or null where the window system offers none: the loop then waits only while nothing is due.</summary>
    public static WindowWake? Open()
    {
        if (OperatingSystem.IsWindows())
            return ForWindows((nint)Raylib.GetWindowHandle());
        if (OperatingSystem.IsLinux())
            return ForX11();
        return null;
    }

    /// <summary>Wakes the loop <paramref name="seconds"/> from now, in place of any wake asked before.</summary>
    public void In(float seconds) =>
        _timer.Change(TimeSpan.FromMilliseconds(Math.Clamp(Math.Ceiling(seconds * 1000), 0, int.MaxValue)), Timeout.InfiniteTimeSpan);

    /// <summary>Forgets the wake asked for: the loop sleeps until the players do something.</summary>
    public void Cancel() => _timer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

    private void Send()
    {
        lock (_lock)
        {
            if (!_closed)
                _send();
        }
    }

    public void Dispose()
    {
        _timer.Dispose();
        lock (_lock)
        {
            if (_closed)
                return;
            _closed = true;
            _close();
        }
    }

    private static WindowWake? ForWindows(nint window)
    {
        if (window == 0 || !NativeLibrary.TryLoad("user32.dll", out var user32) || !NativeLibrary.TryGetExport(user32, "PostMessageW", out var post))
            return null;
        var postMessage = (delegate* unmanaged<nint, uint, nint, nint, int>)post;
        return new WindowWake(() => postMessage(window, 0 /* WM_NULL */, 0, 0), () => { });
    }

    private static WindowWake? ForX11()
    {
        if (X11.OpenGameWindow() is not { } game)
            return null;
        var (x, display, window) = game;
        // A message to the game's window is lost once that window is destroyed from outside, and the loop
        // would then wait for ever, never reading the loss. GLFW's hidden helper window, made by the same
        // connection, lives on until the game closes it, and a message to it wakes the same wait.
        var target = x.HelperOf(display, window) is not 0 and var helper ? helper : window;
        var message = new X11.ClientMessage
        {
            Type = 33, // ClientMessage
            Window = target,
            MessageType = x.InternAtom(display, "_BRUMBLE_DRINK_WAKE", 0),
            Format = 32,
        };
        return new WindowWake(() =>
        {
            var sent = message;
            x.SendEvent(display, target, 0, 0, &sent);
            x.Flush(display);
        }, () => x.CloseDisplay(display));
    }
}
