using System.Reflection;

namespace BrumbleDrink.Desktop;

/// <summary>The game's name and version, as the project file stamps them on the program.</summary>
internal static class GameVersion
{
    private static readonly Assembly Program = typeof(GameVersion).Assembly;

    public static string Name { get; } = Program.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? "Brumble Drink";

    public static string Number { get; } = Program.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>What the version option prints: "Brumble Drink 1.0.0".</summary>
    public static string Line => $"{Name} {Number}";
}
