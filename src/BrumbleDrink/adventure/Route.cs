namespace BrumbleDrink.Adventure;

/// <summary>A zone the group went through, and what happened there.</summary>
public sealed class RouteStop
{
    private readonly List<Item> _found = [];

    internal RouteStop(string zone) => Zone = zone;

    /// <summary>The zone's key.</summary>
    public string Zone { get; }

    /// <summary>The words found in the zone's word game, or null while it has not been played to its end.</summary>
    public int? WordsFound { get; internal set; }

    /// <summary>The objects the zone handed over, in the order it did.</summary>
    public IReadOnlyList<Item> Found => _found;

    /// <summary>The answer to the zone's two-choice game (0: fewer than three, 1: more), or null.</summary>
    public int? Answer { get; internal set; }

    /// <summary>At the park master's: the gift offered, by its place among the gift names (the objects, then the kiss and the hug), or null.</summary>
    public int? Gift { get; internal set; }

    internal void Add(Item item) => _found.Add(item);
}

/// <summary>
/// The group's way through Brumble Park in one adventure, filled by its flow as the group plays: the zones
/// in the order they were entered, each with its word game's score, the objects it handed over and the
/// two-choice answer, then the park master's gift and his verdict. A new adventure clears it.
/// </summary>
public sealed class Route
{
    private readonly List<RouteStop> _stops = [];

    /// <summary>The zones entered, Morvane's last once the bouncers took the group there.</summary>
    public IReadOnlyList<RouteStop> Stops => _stops;

    /// <summary>The role the group chose, or -1.</summary>
    public int Role { get; private set; } = -1;

    /// <summary>The verdict: true for a mission accomplished, false for one failed, null before it.</summary>
    public bool? Won { get; private set; }

    /// <summary>The zone the group is in, or null before the first.</summary>
    public RouteStop? Here => _stops.Count > 0 ? _stops[^1] : null;

    /// <summary>A new adventure: the last one's way is forgotten.</summary>
    public void Clear()
    {
        _stops.Clear();
        Role = -1;
        Won = null;
    }

    public void Chose(int role) => Role = role;

    /// <summary>The group entered the zone of <paramref name="zone"/>.</summary>
    public void Enter(string zone) => _stops.Add(new RouteStop(zone));

    /// <summary>The zone handed over <paramref name="item"/>, if anything.</summary>
    public void Found(Item? item)
    {
        if (item is { } found)
            Here?.Add(found);
    }

    /// <summary>The zone's word game ended with <paramref name="found"/> words found.</summary>
    public void WordGame(int found)
    {
        if (Here is { } stop)
            stop.WordsFound = found;
    }

    /// <summary>The group answered the zone's two-choice game.</summary>
    public void TwoChoice(int answer)
    {
        if (Here is { } stop)
            stop.Answer = answer;
    }

    /// <summary>The group offered the park master the gift at <paramref name="gift"/> among the gift names.</summary>
    public void Gift(int gift)
    {
        if (Here is { } stop)
            stop.Gift = gift;
    }

    /// <summary>The park master gave his verdict.</summary>
    public void Verdict(bool won) => Won = won;
}
