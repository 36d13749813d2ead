using System.Runtime.InteropServices;

namespace BrumbleDrink.Desktop;

/// <summary>
/// Has the C heap give large blocks back to the system when they are freed. The software renderer keeps every
/// texture (the frame, the backdrop, the layers, the pictures) in a block of its own, made anew at each size a
/// resize passes through. The C library would otherwise raise its line for such blocks to the largest one freed,
/// and keep the next ones in its heap, where the holes they leave stay in the process for good.
/// </summary>
internal static unsafe class NativeHeap
{
    /// <summary>mallopt's M_MMAP_THRESHOLD: blocks from this size on are mapped alone; setting it keeps it there.</summary>
    private const int MmapThreshold = -3;

    /// <summary>The C library's own default line: a glyph atlas or a small picture is above it already.</summary>
    private const int LargeBlock = 128 * 1024;

    /// <summary>Fixes the line for large blocks, on Linux with the GNU C library; elsewhere nothing to do.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc))
            return;
        if (NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt))
            ((delegate* unmanaged<int, int, int>)mallopt)(MmapThreshold, LargeBlock);
    }
}
