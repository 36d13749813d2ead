using Lists = BrumbleDrink.Content.ScriptContentAdventure;

namespace BrumbleDrink.Adventure;

/// <summary>
/// Brumble Park: its six zones in slot order, offered two by two on the destination screens, then the
/// park master Morvane, whose word game the group's role picks. Morvane's positions in the adventure's
/// lists follow the six zones'.
/// </summary>
public static class Park
{
    /// <summary>The six zones, in slot order. Destination step s offers slot 2s on button A and slot 2s+1 on button B.</summary>
    public static readonly Zone[] Zones =
    [
        new("Cirque", 0, i => i.Circus, nameof(Lists.MiniGame1CirqueList), Mimed: true,
            new Dictionary<Outcome, Item> { [Outcome.Event1A] = Item.Fouet, [Outcome.Event2BA] = Item.Hippo, [Outcome.Event2BB] = Item.Perro }),
        new("Maison Hantée", 1, i => i.Mansion, nameof(Lists.MiniGame1MaisonList), Mimed: false,
            new Dictionary<Outcome, Item> { [Outcome.WordGameWon] = Item.Smecta }),
        new("Churros", 2, i => i.Churros, nameof(Lists.MiniGame1ChurrosList), Mimed: true,
            new Dictionary<Outcome, Item> { [Outcome.Event2BA] = Item.Cocochoco, [Outcome.Event2BB] = Item.Bananechoco, [Outcome.WordGameWon] = Item.Tempête }),
        // Both answers to the plain-or-Smurf question end with a Smurf cotton candy in hand.
        new("Barbe à papa", 3, i => i.Cotton, nameof(Lists.MiniGame1BarbeList), Mimed: true,
            new Dictionary<Outcome, Item> { [Outcome.Event2AA] = Item.Tamtam, [Outcome.Event2BA] = Item.Barbe, [Outcome.Event2BB] = Item.Barbe, [Outcome.WordGameWon] = Item.Sarouel }),
        new("Posséidon", 4, i => i.Posséidon, nameof(Lists.MiniGame1PosséidonList), Mimed: false,
            new Dictionary<Outcome, Item> { [Outcome.WordGameWon] = Item.Sucre }),
        new("Silver Star", 5, i => i.Silver, nameof(Lists.MiniGame1SilverList), Mimed: false,
            new Dictionary<Outcome, Item> { [Outcome.Event2AA] = Item.Cocochoco }),
    ];

    /// <summary>The park master's zone, reached after the last destination step; his word game depends on the role.</summary>
    public static readonly Zone Morvane = new(TextManagerAdventure.MorvaneZone, -1, i => i.Morvane, WordList: null, Mimed: false, new Dictionary<Outcome, Item>());

    /// <summary>Morvane's word game for each role (Kiffeurs, ghost busters, wannabe ghosts): its words and whether they are mimed.</summary>
    public static readonly (string WordList, bool Mimed)[] MorvaneChallenges =
    [
        (nameof(Lists.MiniGame1MorvaneKiffeurs), true),
        (nameof(Lists.MiniGame1MorvaneBusters), false),
        (nameof(Lists.MiniGame1MorvaneWannabe), true),
    ];

    /// <summary>Destinations chosen before the bouncers take the group to Morvane.</summary>
    public static int DestinationSteps => Zones.Length / 2;

    /// <summary>The zone of a key, Morvane's included, or null for anything else.</summary>
    public static Zone? ZoneOf(string? key)
    {
        if (key == Morvane.Key)
            return Morvane;
        foreach (var zone in Zones)
            if (zone.Key == key)
                return zone;
        return null;
    }

    /// <summary>
    /// The word game played in a zone: its position in the word-game lists (the zone slot, or after the
    /// six zones by role at Morvane's), its words and whether they are mimed; null where none applies.
    /// </summary>
    public static (int Position, string WordList, bool Mimed)? Challenge(string? key, int role)
    {
        var zone = ZoneOf(key);
        if (zone is { WordList: { } words })
            return (zone.Slot, words, zone.Mimed);
        if (zone == Morvane && role >= 0 && role < MorvaneChallenges.Length)
            return (Zones.Length + role, MorvaneChallenges[role].WordList, MorvaneChallenges[role].Mimed);
        return null;
    }

    /// <summary>The position of Morvane's verdict in the second-event list: success, then failure, after the six zones' two variants.</summary>
    public static int Verdict(bool won) => 2 * Zones.Length + (won ? 0 : 1);

    /// <summary>The outcome of answer <paramref name="answer"/> (0 for A) to the second event of variant <paramref name="variant"/> (0 after answer A).</summary>
    public static Outcome SecondEvent(int variant, int answer) => Outcome.Event2AA + 2 * variant + answer;
}
