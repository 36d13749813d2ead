namespace BrumbleDrink.Adventure;

/// <summary>
/// Brumble Park: its zones in slot order, the pairs the destination screens offer step by step, then the
/// park master Morvane, whose word game the group's role picks. A zone's slot is its place in the table:
/// the adventure's lists hold the zones' entries in that order, Morvane's after them.
/// </summary>
public sealed class Park
{
    /// <summary>The park master's zone, reached after the last destination step.</summary>
    public const string MorvaneKey = "Morvane";

    /// <summary>The park the game ships.</summary>
    public static Park Shipped { get; } = new(
    [
        new("Cirque", Mimed: true, new Dictionary<Outcome, Item> { [Outcome.Event1A] = Item.Fouet, [Outcome.Event2BA] = Item.Hippo, [Outcome.Event2BB] = Item.Perro }),
        new("Maison Hantée", Mimed: false, new Dictionary<Outcome, Item> { [Outcome.WordGameWon] = Item.Smecta }),
        new("Churros", Mimed: true, new Dictionary<Outcome, Item> { [Outcome.Event2BA] = Item.Cocochoco, [Outcome.Event2BB] = Item.Bananechoco, [Outcome.WordGameWon] = Item.Tempête }),
        // Both answers to the plain-or-Smurf question end with a Smurf cotton candy in hand.
        new("Barbe à papa", Mimed: true, new Dictionary<Outcome, Item> { [Outcome.Event2AA] = Item.Tamtam, [Outcome.Event2BA] = Item.Barbe, [Outcome.Event2BB] = Item.Barbe, [Outcome.WordGameWon] = Item.Sarouel }),
        new("Posséidon", Mimed: false, new Dictionary<Outcome, Item> { [Outcome.WordGameWon] = Item.Sucre }),
        new("Silver Star", Mimed: false, new Dictionary<Outcome, Item> { [Outcome.Event2AA] = Item.Cocochoco }),
    ],
    [
        ("Cirque", "Maison Hantée"),
        ("Churros", "Barbe à papa"),
        ("Posséidon", "Silver Star"),
    ]);

    /// <summary>Morvane's word game for each role (Kiffeurs, ghost busters, wannabe ghosts): the role's name in the sentence files, and whether the words are mimed.</summary>
    public static readonly IReadOnlyList<(string Role, bool Mimed)> Challenges = [("Kiffeurs", true), ("GhostBusters", false), ("WannaBeGhosts", true)];

    private readonly Dictionary<string, int> _slots = new(StringComparer.Ordinal);

    /// <param name="zones">The zones in slot order.</param>
    /// <param name="destinations">What destination buttons A and B lead to at each step, before the bouncers.</param>
    /// <exception cref="ArgumentException">Two zones share a key, a zone takes Morvane's, or a destination is no zone.</exception>
    public Park(IReadOnlyList<Zone> zones, IReadOnlyList<(string A, string B)> destinations)
    {
        for (var slot = 0; slot < zones.Count; slot++)
        {
            if (zones[slot].Key == MorvaneKey || !_slots.TryAdd(zones[slot].Key, slot))
                throw new ArgumentException($"the zone key '{zones[slot].Key}' is taken", nameof(zones));
        }
        foreach (var (a, b) in destinations)
        {
            if (!_slots.ContainsKey(a) || !_slots.ContainsKey(b))
                throw new ArgumentException($"the destinations '{a}' and '{b}' are not both zones of the park", nameof(destinations));
        }
        Zones = zones;
        Destinations = destinations;
    }

    /// <summary>The zones, in slot order.</summary>
    public IReadOnlyList<Zone> Zones { get; }

    /// <summary>Destination step s offers <c>Destinations[s].A</c> on button A and <c>.B</c> on button B.</summary>
    public IReadOnlyList<(string A, string B)> Destinations { get; }

    /// <summary>Destinations chosen before the bouncers take the group to Morvane.</summary>
    public int DestinationSteps => Destinations.Count;

    /// <summary>Every zone key with a picture and a name of its own: the zones, then Morvane's.</summary>
    public IEnumerable<string> Keys => Zones.Select(z => z.Key).Append(MorvaneKey);

    /// <summary>The zone of a key, or null for Morvane's and anything else.</summary>
    public Zone? ZoneOf(string? key) => key != null && _slots.TryGetValue(key, out var slot) ? Zones[slot] : null;

    /// <summary>The zone slot of a key, or -1 for the park master zone and anything else.</summary>
    public int SlotOf(string? key) => key != null && _slots.TryGetValue(key, out var slot) ? slot : -1;

    /// <summary>The key destination button A (0) or B (1) leads to at a step, Morvane's on B after the last step; null where the button leads nowhere.</summary>
    public string? Destination(int step, int button) =>
        step >= 0 && step < DestinationSteps && button is 0 or 1 ? (button == 0 ? Destinations[step].A : Destinations[step].B)
        : step == DestinationSteps && button == 1 ? MorvaneKey
        : null;

    /// <summary>
    /// The word game played in a zone: its position in the word-game lists (the zone slot, or after the
    /// zones by role at Morvane's) and whether its words are mimed; null where none applies.
    /// </summary>
    public (int Position, bool Mimed)? Challenge(string? key, int role)
    {
        if (ZoneOf(key) is { } zone)
            return (SlotOf(key), zone.Mimed);
        if (key == MorvaneKey && role >= 0 && role < Challenges.Count)
            return (Zones.Count + role, Challenges[role].Mimed);
        return null;
    }

    /// <summary>The object the zone of <paramref name="key"/> hands over for <paramref name="outcome"/>, if any.</summary>
    public Item? Reward(string? key, Outcome outcome) => ZoneOf(key)?.Rewards.TryGetValue(outcome, out var item) == true ? item : null;

    /// <summary>The outcome of answer <paramref name="answer"/> (0 for A) to the second event of variant <paramref name="variant"/> (0 after answer A).</summary>
    public static Outcome SecondEvent(int variant, int answer) => Outcome.Event2AA + 2 * variant + answer;
}
