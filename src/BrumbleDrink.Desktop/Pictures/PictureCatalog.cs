using BrumbleDrink.Shell;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>Which painter draws each picture the game names.</summary>
internal static class PictureCatalog
{
    private static readonly Dictionary<string, Action<Sketch>> Painters = new(StringComparer.Ordinal)
    {
        ["LeManoir"] = s => MansionPoster.Paint(s, "Le Manoir"),
        ["TheMansion"] = s => MansionPoster.Paint(s, "The Mansion"),
        ["LeParc"] = s => ParkPoster.Paint(s, "Le Parc"),
        ["ThePark"] = s => ParkPoster.Paint(s, "The Park"),
        ["Logo.Wordmark"] = Wordmark.Paint,
        ["Scene.World"] = World.Paint,
        ["Scene.Mansion"] = s => MansionPoster.Paint(s, null),
        ["Scene.Park"] = s => ParkPoster.Paint(s, null),
    };

    /// <summary>The picture of each zone of the park, by the zone's key: each zone's painter adds its own.</summary>
    private static readonly Dictionary<string, Action<Sketch>> Zones = new(StringComparer.Ordinal);

    /// <summary>Gives the zone of <paramref name="key"/> its painter; a key painted twice is a fault of the build.</summary>
    public static void AddZone(string key, Action<Sketch> painter)
    {
        if (!Zones.TryAdd(key, painter))
            throw new InvalidOperationException($"the zone '{key}' has two painters");
    }

    /// <summary>Every text painted inside a picture, so the poster font holds exactly their letters.</summary>
    public static readonly IReadOnlyList<string> Texts = ["Le Manoir", "The Mansion", "Le Parc", "The Park", ChurrosZone.Sign, Wordmark.First, Wordmark.Second];

    public static Action<Sketch>? Painter(string name) =>
        name.StartsWith(ImageManager.ZonePrefix, StringComparison.Ordinal)
            ? Zones.GetValueOrDefault(name[ImageManager.ZonePrefix.Length..])
            : Painters.GetValueOrDefault(name) ?? Emblems.Painters.GetValueOrDefault(name) ?? Moments.Painters.GetValueOrDefault(name);
}
