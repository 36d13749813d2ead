namespace BrumbleDrink.Br;

/// <summary>What a player of a game can be honoured for on its recap.</summary>
public enum AwardKind
{
    /// <summary>The most sips drunk.</summary>
    Thirstiest,
    /// <summary>The deepest ghost brought back to life.</summary>
    BiggestComeBack,
    /// <summary>The most rounds played as a ghost.</summary>
    LongestGhost,
    /// <summary>Chosen the most often by a betrayer, to lose lives.</summary>
    MostBetrayed,
    /// <summary>The fewest sips among the players who sat the whole game.</summary>
    Untouchable,
    /// <summary>The fewest lives anyone sank to, under zero.</summary>
    RockBottom,
}

/// <summary>An award given: to whom, for what, and the figure that earned it (sips, rounds, times, lives).</summary>
public sealed record Award(AwardKind Kind, PlayerRecord Player, int Figure);

/// <summary>
/// The awards of a game's recap, drawn from its record alone: each goes to the player with the best figure
/// for it, and only where the game gave somebody that figure (no come-back, no award for one). Three are
/// given, in the order of the table below, each to a player not honoured yet; an award whose best are all
/// honoured already waits, and goes to one of them only when no award is left to honour somebody else. The
/// best are all the players level at the best figure: any of them earned it, so a tie goes to one not yet honoured.
/// An award whose best figure every player it weighs shares singles out nobody, and is not given.
/// </summary>
public static class Awards
{
    /// <summary>The awards a recap shows.</summary>
    public const int Given = 3;

    /// <summary>
    /// An award: its emblem, and the figure a player earns it with (null: the player does not qualify); <paramref name="Fewest"/>:
    /// the lowest figure wins; <paramref name="WholeGame"/>: only the players at the table from the first card to the last are weighed.
    /// </summary>
    private sealed record Rule(AwardKind Kind, Picture Emblem, Func<PlayerRecord, int?> Figure, bool Fewest = false, bool WholeGame = false)
    {
        public bool Weighs(PlayerRecord player) => !WholeGame || player.Joined == 0 && player.Left == null;
    }

    /// <summary>The awards, the rarer first: a come-back happens in few games, somebody drinks in every one.</summary>
    private static readonly Rule[] Table =
    [
        new(AwardKind.Thirstiest, new Picture("Emblem.Tankard"), p => p.Sips > 0 ? p.Sips : null),
        // The lives the ghost had sunk to before it came back to its one life.
        new(AwardKind.BiggestComeBack, new Picture("Emblem.Spirit"), p => p.ComeBacks.Count > 0 ? p.ComeBacks.Min(c => c.From) : null, Fewest: true),
        new(AwardKind.LongestGhost, new Picture("Emblem.Ghost"), p => p.GhostRounds > 0 ? p.GhostRounds : null),
        new(AwardKind.MostBetrayed, new Picture("Emblem.Dagger"), p => p.Betrayals > 0 ? p.Betrayals : null),
        // Few sips mean little from somebody who came for the last round or went home before the first sip.
        new(AwardKind.Untouchable, new Picture("Emblem.Shield"), p => p.Sips, Fewest: true, WholeGame: true),
        new(AwardKind.RockBottom, new Picture("Emblem.Skull"), p => p.Lowest < 0 ? p.Lowest : null, Fewest: true),
    ];

    /// <summary>The emblem of an award.</summary>
    public static Picture EmblemOf(AwardKind kind) => Table.First(rule => rule.Kind == kind).Emblem;

    /// <summary>Every emblem an award may show, for the painters.</summary>
    public static IEnumerable<Picture> Emblems => Table.Select(rule => rule.Emblem);

    /// <summary>The awards of <paramref name="record"/>'s game, at most <see cref="Given"/>, in the table's order.</summary>
    public static IReadOnlyList<Award> Of(GameRecord record)
    {
        var given = new List<Award>();
        var waiting = new List<Award>();
        foreach (var rule in Table)
        {
            var best = Best(rule, record);
            if (best.Count == 0)
                continue;
            var fresh = best.FirstOrDefault(award => !given.Any(g => g.Player == award.Player));
            if (fresh != null)
                given.Add(fresh);
            else
                waiting.Add(best[0]);
            if (given.Count == Given)
                break;
        }
        // Nobody else earned anything: an award may then honour a player twice.
        given.AddRange(waiting.Take(Given - given.Count));
        return [.. given.OrderBy(award => award.Kind)];
    }

    /// <summary>The players level at the best figure of <paramref name="rule"/>, in the order they sat down; none when every player weighed is.</summary>
    private static List<Award> Best(Rule rule, GameRecord record)
    {
        var best = new List<Award>();
        var weighed = 0;
        foreach (var player in record.Players)
        {
            if (!rule.Weighs(player))
                continue;
            weighed++;
            if (rule.Figure(player) is not { } figure)
                continue;
            var better = best.Count == 0 || (rule.Fewest ? figure < best[0].Figure : figure > best[0].Figure);
            if (better)
                best.Clear();
            if (better || figure == best[0].Figure)
                best.Add(new Award(rule.Kind, player, figure));
        }
        if (best.Count == weighed)
            best.Clear();
        return best;
    }
}
