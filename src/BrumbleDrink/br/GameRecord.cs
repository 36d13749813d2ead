using BrumbleDrink.Shell;

namespace BrumbleDrink.Br;

/// <summary>Where a player's line passes on the recap's chart: its lives once a round is over.</summary>
/// <param name="Round">Rounds played when the lives were taken: 0 at the start of the game.</param>
public readonly record struct LivesPoint(int Round, int Lives);

/// <summary>A ghost brought back to life, and the lives it had before.</summary>
public readonly record struct ComeBack(int Round, int From);

/// <summary>
/// One player's game as it was played: the lives after every round, the deaths and the come-back, the
/// lives lost and the maxi-loser's sips, the betrayals suffered. A player who sat down late starts at
/// the round of arrival; one who left the table ends at the round of leaving.
/// </summary>
public sealed class PlayerRecord
{
    private readonly List<LivesPoint> _points = [];
    private readonly List<int> _deaths = [];
    private readonly List<ComeBack> _comeBacks = [];

    internal PlayerRecord(string name, int seat, int round, int lives)
    {
        Name = name;
        Seat = seat;
        Joined = round;
        Lowest = lives;
        _points.Add(new LivesPoint(round, lives));
    }

    /// <summary>
    /// The name as the table reads it on the buttons ("Sam ²" for the second Sam); a newcomer who took the name of a
    /// player gone home carries the small number of its next repeat, so the recap tells the two apart.
    /// </summary>
    public string Name { get; }

    /// <summary>The player's place in the order the table sat down in, from 0: it keeps the same colour and line all game.</summary>
    public int Seat { get; }

    /// <summary>The round the player's line starts at: 0 for the players of the first card.</summary>
    public int Joined { get; }

    /// <summary>The round the player left the table at, or null for a player still there.</summary>
    public int? Left { get; internal set; }

    /// <summary>The lives round after round; a come-back adds a second point at the round it happened, one life up.</summary>
    public IReadOnlyList<LivesPoint> Points => _points;

    /// <summary>The rounds after which the player died (twice for a ghost that came back and died again).</summary>
    public IReadOnlyList<int> Deaths => _deaths;

    public IReadOnlyList<ComeBack> ComeBacks => _comeBacks;

    /// <summary>The lives now.</summary>
    public int Lives => _points[^1].Lives;

    /// <summary>The fewest lives the player ever had.</summary>
    public int Lowest { get; private set; }

    /// <summary>Every life lost, one sip each, gifts and the come-back aside.</summary>
    public int LivesLost { get; private set; }

    /// <summary>The maxi-loser cards the player drew.</summary>
    public int MaxiLosers { get; internal set; }

    /// <summary>The sips the game counts: one a life lost, and the maxi-loser card's.</summary>
    public int Sips => LivesLost + MaxiLosers * GameRecord.MaxiLoserSips;

    /// <summary>The times a betrayer chose the player to lose lives.</summary>
    public int Betrayals { get; internal set; }

    /// <summary>The rounds played as a ghost.</summary>
    public int GhostRounds { get; internal set; }

    /// <summary>Dead now, playing on as a ghost.</summary>
    public bool Ghost { get; private set; }

    internal void Took(int round, int lives)
    {
        LivesLost += Math.Max(0, Lives - lives);
        Lowest = Math.Min(Lowest, lives);
        _points.Add(new LivesPoint(round, lives));
    }

    internal void Died(int round)
    {
        Ghost = true;
        _deaths.Add(round);
    }

    internal void CameBack(int round, int lives)
    {
        Ghost = false;
        _comeBacks.Add(new ComeBack(round, Lives));
        _points.Add(new LivesPoint(round, lives));
    }
}

/// <summary>
/// What one game of "Everyone for themselves" left behind, filled by its flow as the table plays: each
/// player's lives round after round, the deaths, the full moon, the come-backs, the maxi-losers and the
/// betrayals. A new game clears it; nothing of it outlives the game after that.
/// </summary>
/// <remarks>
/// Players are named by their number at the table now, as the lives list counts them: a player who leaves
/// takes its number away, and those after it move up one, as in the roster.
/// </remarks>
public sealed class GameRecord
{
    /// <summary>The sips the maxi-loser card tells its player to drink.</summary>
    public const int MaxiLoserSips = 4;

    private readonly List<PlayerRecord> _players = [];
    private readonly List<PlayerRecord> _atTable = [];

    /// <summary>Everyone who played this game, in the order they sat down, those who left included.</summary>
    public IReadOnlyList<PlayerRecord> Players => _players;

    /// <summary>The rounds played: cards left, the "Who lost?" card passed or the betrayal's outcome read.</summary>
    public int Rounds { get; private set; }

    /// <summary>The round after which the full moon rose, or null while it has not.</summary>
    public int? FullMoonRound { get; private set; }

    /// <summary>The game has reached its win screen.</summary>
    public bool Over { get; private set; }

    /// <summary>The last player alive at the end, or null while the game goes on or when everybody died.</summary>
    public PlayerRecord? Winner
    {
        get
        {
            if (!Over)
                return null;
            PlayerRecord? alive = null;
            foreach (var player in _atTable)
            {
                if (player.Ghost)
                    continue;
                if (alive != null)
                    return null;
                alive = player;
            }
            return alive;
        }
    }

    /// <summary>The player of number <paramref name="player"/> (1 for the first) at the table now, or null.</summary>
    public PlayerRecord? AtTable(int player) => player >= 1 && player <= _atTable.Count ? _atTable[player - 1] : null;

    /// <summary>A new game: the record of the last one goes, and <paramref name="names"/> sit down with their <paramref name="lives"/> (entry 0 for the first).</summary>
    public void Start(IReadOnlyList<string> names, IReadOnlyList<int> lives)
    {
        Clear();
        for (var i = 0; i < names.Count && i < lives.Count; i++)
            Join(names[i], lives[i]);
    }

    /// <summary>Forgets the game.</summary>
    public void Clear()
    {
        _players.Clear();
        _atTable.Clear();
        Rounds = 0;
        FullMoonRound = null;
        Over = false;
    }

    /// <summary>A player sits down with <paramref name="lives"/>; its line starts at the rounds played so far. It takes the next number at the table.</summary>
    public void Join(string name, int lives)
    {
        var player = new PlayerRecord(PlayerNames.ApartFrom(name, [.. _players.Select(p => p.Name)]), _players.Count, Rounds, lives);
        _players.Add(player);
        _atTable.Add(player);
    }

    /// <summary>Player <paramref name="player"/> leaves the table: its line ends here, and the players after it move up one number.</summary>
    public void Leave(int player)
    {
        if (AtTable(player) is not { } leaving)
            return;
        leaving.Left = Rounds;
        _atTable.Remove(leaving);
    }

    /// <summary>A round is over: <paramref name="lives"/> holds the lives of the players at the table, by number (entry 0 for player 1).</summary>
    public void RoundPlayed(IReadOnlyList<int> lives)
    {
        Rounds++;
        for (var i = 0; i < _atTable.Count && i < lives.Count; i++)
        {
            var player = _atTable[i];
            if (player.Ghost)
                player.GhostRounds++;
            player.Took(Rounds, lives[i]);
        }
    }

    /// <summary>The sequencer announced the death of <paramref name="player"/>.</summary>
    public void Died(int player) => AtTable(player)?.Died(Rounds);

    /// <summary>The first death brought the full moon.</summary>
    public void FullMoon() => FullMoonRound ??= Rounds;

    /// <summary>Player <paramref name="player"/> drew the maxi-loser card.</summary>
    public void MaxiLoser(int player)
    {
        if (AtTable(player) is { } loser)
            loser.MaxiLosers++;
    }

    /// <summary>Player <paramref name="player"/> came back to life with <paramref name="lives"/>, from the lives of the round just played.</summary>
    public void CameBack(int player, int lives) => AtTable(player)?.CameBack(Rounds, lives);

    /// <summary>A betrayer chose <paramref name="player"/>, who lost <paramref name="lives"/> (gained, when negative: a gift is no betrayal).</summary>
    public void Betrayed(int player, int lives)
    {
        if (lives > 0 && AtTable(player) is { } betrayed)
            betrayed.Betrayals++;
    }

    /// <summary>The win screen is on: the game is over.</summary>
    public void End() => Over = true;
}
