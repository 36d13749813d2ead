using System.Runtime.CompilerServices;
using BrumbleDrink.Desktop.Pictures;

namespace BrumbleDrink.Tests.Adventure;

/// <summary>The made-up seventh zone's picture, a Ferris wheel at night: it hands itself to the catalog as every zone's painter does.</summary>
internal static class WheelZone
{
    public const string Key = "Grande Roue";

    [ModuleInitializer]
    internal static void Register() => PictureCatalog.AddZone(Key, Paint);

    private static void Paint(Sketch s)
    {
        s.Night(Sketch.Rgb(0x0B0A2A), Sketch.Rgb(0x2A1040), 17, 80, 0.5f, Sketch.Rgb(0xFFF1D8));
        FerrisWheel.Draw(s, s.W * 0.5f, s.H * 0.45f, s.H * 0.32f, s.H * 0.9f, 0.3f);
    }
}
