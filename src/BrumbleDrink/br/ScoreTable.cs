namespace BrumbleDrink.Br;

/// <summary>One player's line on the score table.</summary>
/// <param name="Name">The player's name as the "Who lost?" card shows it (a repeated name keeps its small number).</param>
/// <param name="LivesText">"12 vies", "1 vie", "0 vie", "−1 vie"; "1 life", "0 lives".</param>
/// <param name="Share">How full the player's bar is: the lives against the leader's, from 0 to 1.</param>
/// <param name="Leader">Alive with more lives than anybody else.</param>
public sealed record ScoreRow(string Name, int Lives, string LivesText, bool Ghost, bool Leader, float Share);

/// <summary>
/// The score table of "Everyone for themselves": a line per player with its lives and a bar, the
/// ghosts dimmed with their mark, the leader marked; rewritten on the frame after something on it changed.
/// </summary>
public sealed class ScoreTable(TextManager text, LivesManager lives, LanguageManager languageManager, Phrases phrases)
{
    private readonly int[] _lives = new int[8];
    private readonly bool[] _ghosts = new bool[8];
    private readonly int[] _names = new int[8];
    private int _players = -1;
    private string? _language;

    /// <summary>The lines the table shows.</summary>
    public ScoreBoard Board { get; } = new("ScoreBoard");

    /// <summary>The table's lines in player order, in <paramref name="language"/>; none outside a game of two to eight.</summary>
    public IReadOnlyList<ScoreRow> Rows(string language)
    {
        var players = text.PlayerNumber;
        if (players is < 2 or > 8 || !phrases.Languages.Contains(language))
            return [];
        var scores = lives.ScoreList;
        var best = int.MinValue;
        var atBest = 0;
        var most = 1;
        for (var i = 0; i < players; i++)
        {
            most = Math.Max(most, scores[i]);
            if (lives.PlayerDead[i])
                continue;
            if (scores[i] > best)
                (best, atBest) = (scores[i], 1);
            else if (scores[i] == best)
                atBest++;
        }
        var rows = new ScoreRow[players];
        for (var i = 0; i < players; i++)
        {
            var ghost = lives.PlayerDead[i];
            // A leader is one player ahead of the others, not a whole table still level.
            var leader = !ghost && atBest == 1 && scores[i] == best;
            rows[i] = new ScoreRow(text.PlayerLossesButton[i].Text, scores[i], Wording.Lives(scores[i], language, phrases), ghost, leader, Math.Clamp(scores[i] / (float)most, 0, 1));
        }
        return rows;
    }

    /// <summary>Writes the board when a life, a death, a name or the language changed since the last time.</summary>
    public void Step()
    {
        var language = languageManager.Language;
        if (!Changed(language))
            return;
        Board.Show(Rows(language));
    }

    private bool Changed(string language)
    {
        var players = text.PlayerNumber;
        var changed = players != _players || !ReferenceEquals(language, _language);
        _players = players;
        _language = language;
        for (var i = 0; i < 8 && i < lives.ScoreList.Count; i++)
        {
            var name = text.PlayerLossesButton[i].Version;
            changed |= _lives[i] != lives.ScoreList[i] || _ghosts[i] != lives.PlayerDead[i] || _names[i] != name;
            _lives[i] = lives.ScoreList[i];
            _ghosts[i] = lives.PlayerDead[i];
            _names[i] = name;
        }
        return changed;
    }
}
