using System.Runtime.InteropServices;

namespace BrumbleDrink.Desktop;

/// <summary>
/// On Windows the game is a windowed program, with no console of its own: when it was started from a console,
/// what it prints (the help, the version, a wrong option) goes to that console instead of nowhere.
/// </summary>
internal static partial class ParentConsole
{
    private const int ParentProcess = -1;
    private const int StandardOutput = -11;

    /// <summary>Writes to the console the game was started from, if any; does nothing elsewhere or when the output is redirected.</summary>
    public static void Attach()
    {
        if (OperatingSystem.IsWindows() && GetStdHandle(StandardOutput) == 0)
            AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);
}
