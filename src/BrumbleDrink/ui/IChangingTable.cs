namespace BrumbleDrink.Ui;

/// <summary>What a mode does when somebody arrives at its table or leaves it between two of its cards or events.</summary>
public interface IChangingTable
{
    /// <summary>A newcomer of this name sits down.</summary>
    void Arrive(string name);

    /// <summary>Player <paramref name="player"/> (1 to the number of players) goes home.</summary>
    void Depart(int player);

    /// <summary>The seat player <paramref name="player"/> took on sitting down this game, from 0: its colour stays theirs when others leave.</summary>
    int SeatOf(int player);

    /// <summary>Whether the game could not go on without player <paramref name="player"/>.</summary>
    bool EndsWithout(int player);

    /// <summary>The panel closes: the game goes on where it was.</summary>
    void BackToGame();
}
