using System.Runtime.InteropServices;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>
/// Asks a window to close the way a desktop's close button does (WM_DELETE_WINDOW): xdotool can only
/// destroy a window or cut its connection, which are the other two ways a window goes.
/// </summary>
public static class WindowManagerClose
{
    private const int ClientMessage = 33;

    /// <summary>Sends the close request to <paramref name="window"/> (xdotool's decimal id) on <paramref name="display"/>.</summary>
    public static void Send(string display, string window)
    {
        var x = XOpenDisplay(display);
        if (x == 0)
            throw new InvalidOperationException($"cannot open display {display}");
        try
        {
            var protocols = XInternAtom(x, "WM_PROTOCOLS", false);
            var delete = XInternAtom(x, "WM_DELETE_WINDOW", false);
            var id = nint.Parse(window, System.Globalization.CultureInfo.InvariantCulture);
            // An XClientMessageEvent in the 192 bytes of an XEvent (LP64): type, serial, send_event, display, window, message_type, format, data.
            var e = new long[24];
            e[0] = ClientMessage;
            e[3] = x;
            e[4] = id;
            e[5] = protocols;
            e[6] = 32;
            e[7] = delete;
            if (XSendEvent(x, id, false, 0, e) == 0)
                throw new InvalidOperationException("the X server refused the close request");
            XFlush(x);
        }
        finally
        {
            XCloseDisplay(x);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, nint window, bool propagate, long mask, long[] xevent);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
