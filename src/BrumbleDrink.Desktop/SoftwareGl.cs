using System.Runtime.InteropServices;

namespace BrumbleDrink.Desktop;

/// <summary>
/// On a machine with no graphics device, Mesa's software rasteriser draws the window, and loading it
/// with the LLVM it compiles its shaders with is the longest part of opening the window. GLX loads it
/// only once GLFW has talked to the X server; loading it on another thread from the start lets the two overlap.
/// </summary>
internal static class SoftwareGl
{
    /// <summary>Starts loading the software driver when there is no device for any other; does nothing elsewhere.</summary>
    public static void Preload()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Task.Run(() =>
        {
            // A graphics device, or NVIDIA's own driver, means another driver draws: loading this one would only waste memory.
            if (Directory.Exists("/dev/dri") || File.Exists("/dev/nvidiactl"))
                return;
            if (Folders().Select(folder => Path.Combine(folder, "swrast_dri.so")).FirstOrDefault(File.Exists) is { } driver)
                NativeLibrary.TryLoad(driver, out _); // kept loaded: GLX finds it already there
        });
    }

    /// <summary>Where Mesa looks for its drivers: the folders it is told to, then those of the common distributions.</summary>
    private static IEnumerable<string> Folders()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH") is { Length: > 0 } told)
            foreach (var folder in told.Split(':', StringSplitOptions.RemoveEmptyEntries))
                yield return folder;
        var triple = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.Arm64 => "aarch64-linux-gnu",
            Architecture.Arm => "arm-linux-gnueabihf",
            _ => "x86_64-linux-gnu",
        };
        yield return $"/usr/lib/{triple}/dri";
        yield return "/usr/lib64/dri";
        yield return "/usr/lib/dri";
    }
}
