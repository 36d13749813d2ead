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
        ["Circus"] = CircusZone.Paint,
        ["Mansion"] = MansionZone.Paint,
        ["Churros"] = ChurrosZone.Paint,
        ["Cotton"] = CottonZone.Paint,
        ["Posseidon"] = PosseidonZone.Paint,
        ["Silver"] = SilverZone.Paint,
        ["Morvane"] = MorvaneZone.Paint,
    };

    /// <summary>Every text painted inside a picture, so the poster font holds exactly their letters.</summary>
    public static readonly IReadOnlyList<string> Texts = ["Le Manoir", "The Mansion", "Le Parc", "The Park", ChurrosZone.Sign];

    public static Action<Sketch>? Painter(string name) => Painters.GetValueOrDefault(name) ?? Emblems.Painters.GetValueOrDefault(name);
}
