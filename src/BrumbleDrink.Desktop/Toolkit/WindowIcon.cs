using BrumbleDrink.Shell;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>The window's icon, drawn at start-up: a little ghost on the night palette's purple, in a neon ring.</summary>
internal static class WindowIcon
{
    /// <summary>Draws the window's icon; no graphics call, so it can be drawn while the window opens.</summary>
    public static Image Draw() => Draw(64);

    /// <summary>Draws the icon <paramref name="size"/> pixels square, for the icon files of the packages as well.</summary>
    public static Image Draw(int size)
    {
        // Laid out on a 64-unit grid, scaled to the size asked for.
        var unit = size / 64f;
        int At(float units) => (int)MathF.Round(units * unit);
        var image = Raylib.GenImageColor(size, size, new Color(0, 0, 0, 0));
        Raylib.ImageDrawCircle(ref image, At(32), At(32), At(31), new Color(123, 63, 208, 255));
        Raylib.ImageDrawCircle(ref image, At(32), At(32), At(27), RaylibSurface.ToColor(Palette.Night.DarkPurple));
        Raylib.ImageDrawCircle(ref image, At(32), At(28), At(14), new Color(244, 240, 255, 255));
        Raylib.ImageDrawRectangle(ref image, At(18), At(28), At(29), At(16), new Color(244, 240, 255, 255));
        for (var x = 22; x <= 42; x += 10)
            Raylib.ImageDrawCircle(ref image, At(x), At(44), At(5), new Color(244, 240, 255, 255));
        Raylib.ImageDrawCircle(ref image, At(26), At(28), At(3), new Color(26, 16, 48, 255));
        Raylib.ImageDrawCircle(ref image, At(38), At(28), At(3), new Color(26, 16, 48, 255));
        return image;
    }

    /// <summary>Gives the window its icon and lets go of the image.</summary>
    public static void Set(Image image)
    {
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
