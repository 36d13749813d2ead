using System.Runtime.InteropServices;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>
/// Every character the window's text input gives, however fast it comes: raylib's own queue keeps 16 a frame and
/// drops the rest, so a name typed by a machine (or pasted by a typing tool) would arrive cut. On Linux and macOS the
/// characters are taken from GLFW's character events, by a callback set in front of raylib's (which still gets each
/// one); on Windows from the window's WM_CHAR messages, before GLFW's window procedure handles them as usual.
/// </summary>
internal sealed unsafe class TypedCharacters : IDisposable
{
    /// <summary>The most characters kept between two frames: a stuck key cannot grow the queue without end.</summary>
    public const int MostAFrame = 4096;

    // The window system calls back into static code: one window, one queue.
    private static readonly List<int> Queue = [];
    private static delegate* unmanaged<nint, uint, void> _raylibs;
    private static nint _windowProcedure;
    private static char _highSurrogate;

    private readonly Action _restore;

    private TypedCharacters(Action restore) => _restore = restore;

    /// <summary>Starts taking the open window's characters (call on the window's thread); null where they cannot be reached, and raylib's queue serves.</summary>
    public static TypedCharacters? Listen()
    {
        if (OperatingSystem.IsWindows())
            return FromWindowMessages();
        return FromGlfw();
    }

    /// <summary>Moves the characters typed since the last call, in order, to <paramref name="into"/>.</summary>
    public void Drain(List<int> into)
    {
        into.AddRange(Queue);
        Queue.Clear();
    }

    public void Dispose() => _restore();

    private static void Add(int codePoint)
    {
        if (Queue.Count < MostAFrame)
            Queue.Add(codePoint);
    }

    private static TypedCharacters? FromGlfw()
    {
        var found = LibrarySymbols.Find("glfwGetCurrentContext", "glfwSetCharCallback");
        if (found[0] == 0 || found[1] == 0)
            return null;
        // The game's window is the one whose graphics context this thread draws with.
        var window = ((delegate* unmanaged<nint>)found[0])();
        if (window == 0)
            return null;
        var setCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, uint, void>, delegate* unmanaged<nint, uint, void>>)found[1];
        Queue.Clear();
        _raylibs = setCallback(window, &OnCharacter);
        return new TypedCharacters(() =>
        {
            setCallback(window, _raylibs);
            _raylibs = null;
        });
    }

    [UnmanagedCallersOnly]
    private static void OnCharacter(nint window, uint codePoint)
    {
        Add((int)codePoint);
        if (_raylibs != null)
            _raylibs(window, codePoint);
    }

    private const uint WmChar = 0x0102, WmUnichar = 0x0109;
    private const int WindowProcedureIndex = -4; // GWLP_WNDPROC
    private const nuint NoCharacter = 0xFFFF; // UNICODE_NOCHAR

    private static delegate* unmanaged<nint, int, nint, nint> _setWindowLong;
    private static delegate* unmanaged<nint, nint, uint, nuint, nint, nint> _callWindowProcedure;

    private static TypedCharacters? FromWindowMessages()
    {
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0 || !NativeLibrary.TryLoad("user32.dll", out var user32)
            || !NativeLibrary.TryGetExport(user32, "SetWindowLongPtrW", out var set)
            || !NativeLibrary.TryGetExport(user32, "CallWindowProcW", out var call))
            return null;
        _setWindowLong = (delegate* unmanaged<nint, int, nint, nint>)set;
        _callWindowProcedure = (delegate* unmanaged<nint, nint, uint, nuint, nint, nint>)call;
        Queue.Clear();
        _highSurrogate = '\0';
        _windowProcedure = _setWindowLong(window, WindowProcedureIndex, (nint)(delegate* unmanaged<nint, uint, nuint, nint, nint>)&OnMessage);
        if (_windowProcedure == 0)
            return null;
        return new TypedCharacters(() => _setWindowLong(window, WindowProcedureIndex, _windowProcedure));
    }

    /// <summary>Notes the window's characters, UTF-16 halves paired, then lets GLFW's procedure handle every message as before.</summary>
    [UnmanagedCallersOnly]
    private static nint OnMessage(nint window, uint message, nuint wParam, nint lParam)
    {
        if (message == WmChar)
        {
            var unit = (char)wParam;
            if (char.IsHighSurrogate(unit))
                _highSurrogate = unit;
            else if (char.IsLowSurrogate(unit))
            {
                if (_highSurrogate != '\0')
                    Add(char.ConvertToUtf32(_highSurrogate, unit));
                _highSurrogate = '\0';
            }
            else
            {
                Add(unit);
                _highSurrogate = '\0';
            }
        }
        else if (message == WmUnichar && wParam != NoCharacter)
        {
            Add((int)wParam);
        }
        return _callWindowProcedure(_windowProcedure, window, message, wParam, lParam);
    }
}
