namespace BrumbleDrink.Shell;

/// <summary>
/// The roster's half of a table that changes during a game: a newcomer takes the next free seat, after
/// everybody in the playing order; a leaver's seat closes up, the players after them moving up one number,
/// so player N is still entry N-1 of every player-numbered list.
/// </summary>
public partial class TextManager
{
    /// <summary>The arrivals and departures of the game under way, in order, for the record of the game.</summary>
    public List<TableChange> TableChanges { get; } = [];

    /// <summary>
    /// A newcomer becomes the next player and the last of this cycle's order, under the name typed (with a small
    /// number when somebody at the table plays under it already); returns their number, or 0 at a full table.
    /// </summary>
    public int Join(string name)
    {
        if (PlayerList.Count >= SlotCount)
            return 0;
        name = PlayerNames.Seated(name, PlayerList);
        PlayerList.Add(name);
        PlayerNumber = PlayerList.Count;
        PlayerName[PlayerNumber - 1] = name;
        shuffledList = [.. shuffledList, name];
        TakeSeats();
        return PlayerNumber;
    }

    /// <summary>Player <paramref name="player"/> (1 to the number of players) leaves; returns their name, or null for no such player.</summary>
    public string? Leave(int player)
    {
        if (player < 1 || player > PlayerList.Count)
            return null;
        var name = PlayerList[player - 1];
        PlayerList.RemoveAt(player - 1);
        PlayerNumber = PlayerList.Count;
        for (var i = player - 1; i < SlotCount - 1; i++)
            PlayerName[i] = PlayerName[i + 1];
        PlayerName[SlotCount - 1] = "";
        // Two players of one name stand for each other in the order: one of them goes.
        var order = new List<string>(shuffledList);
        order.Remove(name);
        shuffledList = order;
        TakeSeats();
        return name;
    }

    /// <summary>
    /// The seats as the table now stands: the slots of the main screen hold the players in their order, each
    /// under the name the game called them by (the roster a game sent back there finds), and the "Who lost?"
    /// buttons their names.
    /// </summary>
    private void TakeSeats()
    {
        for (var i = 0; i < SlotCount; i++)
            PlayerLossesButton[i].Text = PlayerName[i];
        PlayerListTemporary.Clear();
        PlayerListTemporary.AddRange(PlayerList);
        PlayerListTemporary.AddRange(Enumerable.Repeat("", SlotCount - PlayerList.Count));
        WriteChips();
        _names.SeatFreed();
    }
}
