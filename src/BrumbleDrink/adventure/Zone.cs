namespace BrumbleDrink.Adventure;

/// <summary>
/// One place of Brumble Park: its key (the same in every language), its slot in the adventure's lists,
/// its picture, its word game and the objects its outcomes hand over.
/// </summary>
/// <param name="Key">The zone key <see cref="TextManagerAdventure.CurrentZone"/> holds.</param>
/// <param name="Slot">The zone slot z of the content positions (2z + answer, 4z + 2·variant + answer), or -1 for the park master's zone.</param>
/// <param name="Picture">The picture shown behind every screen of the zone.</param>
/// <param name="WordList">The name of the list of words to guess, or null where the role picks them.</param>
/// <param name="Mimed">Whether the words are mimed rather than described.</param>
/// <param name="Rewards">The object each outcome hands over; an outcome not listed hands over nothing.</param>
public sealed record Zone(
    string Key,
    int Slot,
    Func<ImageManager, Picture> Picture,
    string? WordList,
    bool Mimed,
    IReadOnlyDictionary<Outcome, Item> Rewards);
