using BrumbleDrink.Content;
using BrumbleDrink.Shell;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>Which painter draws each picture the game names.</summary>
internal static class PictureCatalog
{
    private static readonly Dictionary<string, Action<Sketch>> Painters = new(StringComparer.Ordinal)
    {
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

    /// <summary>The mode titles' posters, lettered with their phrase in the language their picture's name ends with.</summary>
    private static readonly ((string Prefix, string Phrase) Title, Action<Sketch, string?> Paint)[] Posters =
        [(ImageManager.MansionTitle, MansionPoster.Paint), (ImageManager.ParkTitle, ParkPoster.Paint)];

    /// <summary>Every text painted inside a picture, so the poster font holds exactly their letters.</summary>
    public static readonly IReadOnlyList<string> Texts =
        [.. Posters.SelectMany(p => Phrases.Shared.Languages.Select(language => Phrases.Shared.For(p.Title.Phrase, language)!)), ChurrosZone.Sign, Wordmark.First, Wordmark.Second];

    /// <summary>The painter of the picture <paramref name="name"/>, or null for a picture the game does not paint.</summary>
    public static Action<Sketch>? Painter(string name) => Painter(name, Phrases.Shared);

    /// <summary>The painter of the picture <paramref name="name"/>, its posters lettered with <paramref name="phrases"/>.</summary>
    public static Action<Sketch>? Painter(string name, Phrases phrases)
    {
        if (name.StartsWith(ImageManager.ZonePrefix, StringComparison.Ordinal))
            return Zones.GetValueOrDefault(name[ImageManager.ZonePrefix.Length..]);
        foreach (var (title, paint) in Posters)
            if (name.StartsWith(title.Prefix, StringComparison.Ordinal) && phrases.For(title.Phrase, name[title.Prefix.Length..]) is { } lettering)
                return s => paint(s, lettering);
        return Painters.GetValueOrDefault(name) ?? Emblems.Painters.GetValueOrDefault(name) ?? Moments.Painters.GetValueOrDefault(name);
    }
}
