using BrumbleDrink.Desktop.Pictures;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>The window's icon, drawn at start-up: the game's monogram, the logo's lettered B on its night disc.</summary>
internal static unsafe class WindowIcon
{
    /// <summary>Draws the window's icon; no graphics call, so it can be drawn while the window opens.</summary>
    public static Image Draw() => Draw(64);

    /// <summary>Draws the icon <paramref name="size"/> pixels square, for the icon files of the packages as well.</summary>
    public static Image Draw(int size)
    {
        var pixels = Monogram.Paint(size);
        var image = Raylib.GenImageColor(size, size, new Color(0, 0, 0, 0));
        new ReadOnlySpan<byte>(pixels).CopyTo(new Span<byte>(image.Data, pixels.Length));
        return image;
    }

    /// <summary>Gives the window its icon and lets go of the image.</summary>
    public static void Set(Image image)
    {
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
