namespace BrumbleDrink.Adventure;

/// <summary>
/// One place of Brumble Park: its key (the same in every language, and the name its sentences and its
/// picture go by), how its word game is played and the objects its outcomes hand over.
/// </summary>
/// <param name="Key">The zone key <see cref="TextManagerAdventure.CurrentZone"/> holds.</param>
/// <param name="Mimed">Whether the words are mimed rather than described.</param>
/// <param name="Rewards">The object each outcome hands over; an outcome not listed hands over nothing.</param>
public sealed record Zone(string Key, bool Mimed, IReadOnlyDictionary<Outcome, Item> Rewards);
