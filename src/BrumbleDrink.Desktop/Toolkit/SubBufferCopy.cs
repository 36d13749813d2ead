using System.Runtime.InteropServices;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>
/// Puts a rectangle of the window's back buffer on screen without swapping (GLX_MESA_copy_sub_buffer): a caret's blink
/// or a lit button then costs its own pixels, not the whole window's, and the back buffer keeps the rest. Only where
/// GLX offers it, which Mesa's drivers do; elsewhere the frame is swapped whole.
/// </summary>
internal static unsafe class SubBufferCopy
{
    private static readonly Lazy<(nint Display, nint Drawable, nint Copy)> Found = new(Find, LazyThreadSafetyMode.None);

    /// <summary>Whether a rectangle can be put on screen alone (asked on the window's thread, once it is open).</summary>
    public static bool Available => Found.Value.Copy != 0;

    /// <summary>Puts the window's pixels from (<paramref name="x"/>, <paramref name="y"/>), counted from the bottom as the driver does, on screen.</summary>
    public static void Show(int x, int y, int width, int height)
    {
        var (display, drawable, copy) = Found.Value;
        ((delegate* unmanaged<nint, nint, int, int, int, int, void>)copy)(display, drawable, x, y, width, height);
    }

    private static (nint, nint, nint) Find()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var gl))
            return default;
        if (!NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var currentDisplay)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var currentDrawable)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var extensions)
            || !NativeLibrary.TryGetExport(gl, "glXCopySubBufferMESA", out var copy))
            return default;
        var display = ((delegate* unmanaged<nint>)currentDisplay)();
        var drawable = ((delegate* unmanaged<nint>)currentDrawable)();
        if (display == 0 || drawable == 0)
            return default;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var defaultScreen))
            return default;
        var screen = ((delegate* unmanaged<nint, int>)defaultScreen)(display);
        var named = ((delegate* unmanaged<nint, int, byte*>)extensions)(display, screen);
        if (named == null || !Marshal.PtrToStringUTF8((nint)named)!.Split(' ').Contains("GLX_MESA_copy_sub_buffer"))
            return default;
        return (display, drawable, copy);
    }
}
