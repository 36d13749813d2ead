using System.Runtime.InteropServices;

namespace BrumbleDrink.Desktop;

/// <summary>
/// Catches the X server's word that the window is gone. Xlib's own handlers print a multi-line report
/// and exit: the player gets one line instead, and a destroyed window ends the frame loop cleanly.
/// </summary>
internal static unsafe class WindowLoss
{
    /// <summary>Why the window was lost, or null while it is there.</summary>
    public static string? Reason { get; private set; }

    /// <summary>The error codes of a request on a window or drawable that does not exist (BadWindow, BadDrawable).</summary>
    private const byte BadWindow = 3, BadDrawable = 9;

    /// <summary>Installs the handlers once the window is open (GLFW puts back the handler it found after each of its own checks).</summary>
    public static void Watch()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return;
        if (NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var setError))
            ((delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint>)setError)(&OnError);
        if (NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var setIo))
            ((delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)setIo)(&OnConnectionLost);
    }

    /// <summary>
    /// A request on one of the game's own windows after it ceased to exist: it was destroyed from outside.
    /// An error about another client's window (a clipboard owner that just left) is let pass.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int OnError(nint display, nint xevent)
    {
        // XErrorEvent (LP64): type, display, resourceid at 16, serial at 24, error_code at 32.
        var resource = *(nuint*)(xevent + 16);
        var code = *(byte*)(xevent + 32);
        // The connection's resource_base and resource_mask (Xlib's Display, LP64: at 40 and 48) tell the game's own ids.
        var idBase = *(nuint*)(display + 40);
        var idMask = *(nuint*)(display + 48);
        if (code is BadWindow or BadDrawable && (resource & ~idMask) == idBase)
            Reason ??= "the window was destroyed from outside";
        return 0;
    }

    /// <summary>The connection to the X server broke; Xlib exits when this returns, so the line is written and the process ends here.</summary>
    [UnmanagedCallersOnly]
    private static int OnConnectionLost(nint display)
    {
        try
        {
            Console.Error.WriteLine("lost the window: the connection to the display broke");
            Console.Error.Flush();
        }
        finally
        {
            Exit(1);
        }
        return 1;
    }

    [DllImport("libc", EntryPoint = "_exit")]
    private static extern void Exit(int status);
}
