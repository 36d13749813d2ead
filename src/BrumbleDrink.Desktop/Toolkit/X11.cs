using System.Runtime.InteropServices;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>The few Xlib calls the wake and the exposure watch make, looked up at run time: a machine without Xlib has neither.</summary>
internal sealed unsafe class X11
{
    public readonly delegate* unmanaged<byte*, nint> OpenDisplay;
    public readonly delegate* unmanaged<nint, int> CloseDisplay;
    public readonly delegate* unmanaged<nint, nuint> DefaultRootWindow;
    private readonly delegate* unmanaged<nint, byte*, int, nuint> _internAtom;
    private readonly delegate* unmanaged<nint, nuint, nuint*, nuint*, nuint**, uint*, int> _queryTree;
    private readonly delegate* unmanaged<nint, nuint, nuint, nint, nint, int, nuint, nuint*, int*, nuint*, nuint*, byte**, int> _getProperty;
    private readonly delegate* unmanaged<void*, int> _free;
    private readonly delegate* unmanaged<nint, int, int> _sync;
    private readonly delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint> _setErrorHandler;
    public readonly delegate* unmanaged<nint, nuint, int, nint, ClientMessage*, int> SendEvent;
    public readonly delegate* unmanaged<nint, int> Flush;
    public readonly delegate* unmanaged<nint, nuint, nint, int> SelectInput;
    public readonly delegate* unmanaged<nint, nuint, int, void*, int> CheckTypedWindowEvent;
    public bool Complete { get; private set; } = true;

    /// <summary>An XClientMessageEvent as Xlib lays it out on a 64-bit machine, padded to the size of an XEvent.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    public struct ClientMessage
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public nuint Window;
        [FieldOffset(40)] public nuint MessageType;
        [FieldOffset(48)] public int Format;
    }

    public X11(nint lib)
    {
        nint Get(string name)
        {
            if (NativeLibrary.TryGetExport(lib, name, out var f))
                return f;
            Complete = false;
            return 0;
        }
        OpenDisplay = (delegate* unmanaged<byte*, nint>)Get("XOpenDisplay");
        CloseDisplay = (delegate* unmanaged<nint, int>)Get("XCloseDisplay");
        DefaultRootWindow = (delegate* unmanaged<nint, nuint>)Get("XDefaultRootWindow");
        _internAtom = (delegate* unmanaged<nint, byte*, int, nuint>)Get("XInternAtom");
        _queryTree = (delegate* unmanaged<nint, nuint, nuint*, nuint*, nuint**, uint*, int>)Get("XQueryTree");
        _getProperty = (delegate* unmanaged<nint, nuint, nuint, nint, nint, int, nuint, nuint*, int*, nuint*, nuint*, byte**, int>)Get("XGetWindowProperty");
        _free = (delegate* unmanaged<void*, int>)Get("XFree");
        _sync = (delegate* unmanaged<nint, int, int>)Get("XSync");
        _setErrorHandler = (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint>)Get("XSetErrorHandler");
        SendEvent = (delegate* unmanaged<nint, nuint, int, nint, ClientMessage*, int>)Get("XSendEvent");
        Flush = (delegate* unmanaged<nint, int>)Get("XFlush");
        SelectInput = (delegate* unmanaged<nint, nuint, nint, int>)Get("XSelectInput");
        CheckTypedWindowEvent = (delegate* unmanaged<nint, nuint, int, void*, int>)Get("XCheckTypedWindowEvent");
    }

    public nuint InternAtom(nint display, string name, int onlyIfExists)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* text = bytes)
            return _internAtom(display, text, onlyIfExists);
    }

    /// <summary>A connection of its own to the game's open window, or null where there is no X server or no such window yet.</summary>
    public static (X11 X, nint Display, nuint Window)? OpenGameWindow()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib))
            return null;
        var x = new X11(lib);
        if (!x.Complete)
            return null;
        var display = x.OpenDisplay(null);
        if (display == 0)
            return null;
        var window = x.FindWindowOf(display, (nuint)Environment.ProcessId);
        if (window != 0)
            return (x, display, window);
        x.CloseDisplay(display);
        return null;
    }

    /// <summary>
    /// The window that GLFW marked with this process's id. Other programs' windows may vanish while
    /// the tree is walked: the errors that brings are passed over, here only, before the game's own
    /// handler (which takes any error for the loss of the game's window) is put back.
    /// </summary>
    public nuint FindWindowOf(nint display, nuint pid)
    {
        var pidAtom = InternAtom(display, "_NET_WM_PID", 1);
        if (pidAtom == 0)
            return 0;
        var previous = _setErrorHandler(&PassOver);
        try
        {
            return Find(display, DefaultRootWindow(display), pidAtom, pid, depth: 0);
        }
        finally
        {
            _sync(display, 0);
            _setErrorHandler((delegate* unmanaged<nint, nint, int>)previous);
        }
    }

    /// <summary>
    /// Another top-level window of the connection that made <paramref name="window"/>, or 0: the server
    /// gives each connection its own range of ids, which its windows share.
    /// </summary>
    public nuint HelperOf(nint display, nuint window)
    {
        // Xlib's Display (LP64) holds this connection's resource mask at 48; every connection's is the same width.
        var mask = *(nuint*)(display + 48);
        nuint root, parent;
        nuint* children;
        uint count;
        if (_queryTree(display, DefaultRootWindow(display), &root, &parent, &children, &count) == 0)
            return 0;
        try
        {
            for (var i = 0; i < count; i++)
                if (children[i] != window && (children[i] & ~mask) == (window & ~mask))
                    return children[i];
            return 0;
        }
        finally
        {
            if (children != null)
                _free(children);
        }
    }

    private nuint Find(nint display, nuint window, nuint pidAtom, nuint pid, int depth)
    {
        if (Pid(display, window, pidAtom) == pid)
            return window;
        // A window manager puts the game's window one or two frames below the root.
        if (depth >= 3)
            return 0;
        nuint root, parent;
        nuint* children;
        uint count;
        if (_queryTree(display, window, &root, &parent, &children, &count) == 0)
            return 0;
        try
        {
            for (var i = 0; i < count; i++)
                if (Find(display, children[i], pidAtom, pid, depth + 1) is not 0 and var found)
                    return found;
            return 0;
        }
        finally
        {
            if (children != null)
                _free(children);
        }
    }

    private nuint Pid(nint display, nuint window, nuint pidAtom)
    {
        nuint type, items, after;
        int format;
        byte* data;
        if (_getProperty(display, window, pidAtom, 0, 1, 0, 6 /* XA_CARDINAL */, &type, &format, &items, &after, &data) != 0 || data == null)
            return 0;
        var pid = items == 1 && format == 32 ? *(nuint*)data : 0;
        _free(data);
        return pid;
    }

    [UnmanagedCallersOnly]
    private static int PassOver(nint display, nint error) => 0;
}
