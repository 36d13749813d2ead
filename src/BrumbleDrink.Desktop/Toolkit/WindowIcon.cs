using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>The window's icon, drawn at start-up: a little ghost on a neon-purple disc.</summary>
internal static class WindowIcon
{
    /// <summary>Draws the icon; no graphics call, so it can be drawn while the window opens.</summary>
    public static Image Draw()
    {
        const int size = 64;
        var image = Raylib.GenImageColor(size, size, new Color(0, 0, 0, 0));
        Raylib.ImageDrawCircle(ref image, 32, 32, 31, new Color(123, 63, 208, 255));
        Raylib.ImageDrawCircle(ref image, 32, 32, 27, new Color(43, 17, 64, 255));
        Raylib.ImageDrawCircle(ref image, 32, 28, 14, new Color(244, 240, 255, 255));
        Raylib.ImageDrawRectangle(ref image, 18, 28, 29, 16, new Color(244, 240, 255, 255));
        for (var x = 22; x <= 42; x += 10)
            Raylib.ImageDrawCircle(ref image, x, 44, 5, new Color(244, 240, 255, 255));
        Raylib.ImageDrawCircle(ref image, 26, 28, 3, new Color(26, 16, 48, 255));
        Raylib.ImageDrawCircle(ref image, 38, 28, 3, new Color(26, 16, 48, 255));
        return image;
    }

    /// <summary>Gives the window its icon and lets go of the image.</summary>
    public static void Set(Image image)
    {
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
