namespace BrumbleDrink.Br;

/// <summary>One player's line on the score table.</summary>
/// <param name="Name">The player's name as the "Who lost?" card shows it (a repeated name keeps its small number).</param>
/// <param name="LivesText">"12 vies", "1 vie", "0 vie", "-1 vie"; "1 life", "0 lives".</param>
/// <param name="Share">How full the player's bar is: the lives against the leader's, from 0 to 1.</param>
/// <param name="Leader">Alive with more lives than anybody else.</param>
public sealed record ScoreRow(string Name, int Lives, string LivesText, bool Ghost, bool Leader, float Share);

/// <summary>
/// The score table of "Everyone for themselves": a line per player with its lives and a bar, the
/// ghosts dimmed with their mark, the leader marked; rewritten on the frame after something on it changed.
/// </summary>
public sealed class ScoreTable
{
    private readonly int[] _lives = new int[8];
    private readonly bool[] _ghosts = new bool[8];
    private readonly int[] _names = new int[8];
    private int _players = -1;
    private string? _language;

    public TextManager Text = null!;
    public LivesManager Lives = null!;
    public LanguageManager Language = null!;
    public Phrases Phrases = Phrases.Shared;

    /// <summary>The lines the table shows.</summary>
    public ScoreBoard Board = new("ScoreBoard");

    /// <summary>The table's lines in player order, in <paramref name="language"/>; none outside a game of two to eight.</summary>
    public IReadOnlyList<ScoreRow> Rows(string language)
    {
        var players = Text.PlayerNumber;
        if (players is < 2 or > 8 || !Phrases.Languages.Contains(language))
            return [];
        var lives = Lives.ScoreList;
        var best = int.MinValue;
        var atBest = 0;
        var most = 1;
        for (var i = 0; i < players; i++)
        {
            most = Math.Max(most, lives[i]);
            if (Lives.PlayerDead[i])
                continue;
            if (lives[i] > best)
                (best, atBest) = (lives[i], 1);
            else if (lives[i] == best)
                atBest++;
        }
        var rows = new ScoreRow[players];
        for (var i = 0; i < players; i++)
        {
            var ghost = Lives.PlayerDead[i];
            // A leader is one player ahead of the others, not a whole table still level.
            var leader = !ghost && atBest == 1 && lives[i] == best;
            rows[i] = new ScoreRow(Text.PlayerLossesButton[i].Text, lives[i], Wording.Lives(lives[i], language, Phrases), ghost, leader, Math.Clamp(lives[i] / (float)most, 0, 1));
        }
        return rows;
    }

    /// <summary>Writes the board when a life, a death, a name or the language changed since the last time.</summary>
    public void Step()
    {
        var language = Language.Language;
        if (!Changed(language))
            return;
        Board.Show(Rows(language));
    }

    private bool Changed(string language)
    {
        var players = Text.PlayerNumber;
        var changed = players != _players || !ReferenceEquals(language, _language);
        _players = players;
        _language = language;
        for (var i = 0; i < 8 && i < Lives.ScoreList.Count; i++)
        {
            var name = Text.PlayerLossesButton[i].Version;
            changed |= _lives[i] != Lives.ScoreList[i] || _ghosts[i] != Lives.PlayerDead[i] || _names[i] != name;
            _lives[i] = Lives.ScoreList[i];
            _ghosts[i] = Lives.PlayerDead[i];
            _names[i] = name;
        }
        return changed;
    }
}
