using System.Runtime.InteropServices;
using BrumbleDrink.Desktop.Toolkit;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>The bundled GLFW and miniaudio functions the toolkit calls, found in each system's raylib library as the packages ship it.</summary>
public class LibrarySymbolsTests
{
    /// <summary>Everything the toolkit looks up: the window's characters, and the sound device it stops and starts.</summary>
    private static readonly string[] Used =
        ["glfwGetCurrentContext", "glfwSetCharCallback", "ma_device_start", "ma_device_stop", "ma_device_is_started", "AUDIO"];

    [Theory]
    [InlineData("linux-x64/native/libraylib.so")]
    [InlineData("osx-arm64/native/libraylib.dylib")]
    [InlineData("osx-x64/native/libraylib.dylib")]
    public void Every_bundled_function_the_toolkit_calls_is_named_in_the_Linux_and_macOS_libraries(string library)
    {
        var values = LibrarySymbols.Read(Shipped(library), [.. Used, "GetCharPressed", "glfwNoSuchFunction"]);

        Assert.All(values[..^1], value => Assert.NotEqual(0ul, value));
        Assert.Equal(values.Length - 1, values[..^1].Distinct().Count());
        Assert.Equal(0ul, values[^1]);
    }

    [Fact]
    public void The_Windows_library_names_nothing_so_the_toolkit_falls_back_there()
    {
        Assert.All(LibrarySymbols.Read(Shipped("win-x64/native/raylib.dll"), Used), value => Assert.Equal(0ul, value));
    }

    /// <summary>An export found through the table lands where the loader put it: the library's move is counted right.</summary>
    [Fact]
    public void A_name_found_in_the_loaded_library_is_at_the_address_the_loader_gives_it()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;
        var library = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);

        var found = LibrarySymbols.Find("GetWindowHandle", "InitAudioDevice", "glfwSetCharCallback");

        Assert.Equal(NativeLibrary.GetExport(library, "GetWindowHandle"), found[0]);
        Assert.Equal(NativeLibrary.GetExport(library, "InitAudioDevice"), found[1]);
        Assert.NotEqual(0, found[2]);
    }

    private static string Shipped(string library) => Path.Combine(AppContext.BaseDirectory, "runtimes", library);
}
