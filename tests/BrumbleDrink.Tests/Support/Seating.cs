using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Support;

/// <summary>The players' panel at a table: opened from the screen on show, a newcomer typed in, a player sent home.</summary>
public static class Seating
{
    /// <summary>The corner button of the screen on show with this sign.</summary>
    public static Button Corner(this Table table, ButtonIcon icon) => table.Current.Buttons.Single(b => b.Icon == icon);

    /// <summary>Opens the players' panel: from a BR card through its score board, or straight from an adventure screen's corner.</summary>
    public static Table OpenPlayers(this Table table)
    {
        if (table.Current.Buttons.All(b => b.Icon != ButtonIcon.Players))
            table.PressButton(table.Corner(ButtonIcon.Lives));
        table.PressButton(table.Corner(ButtonIcon.Players));
        if (table.Current.Name != "Players")
            throw new InvalidOperationException($"the players' corner led to {table.Current.Name}");
        return table;
    }

    /// <summary>Types a newcomer's name into the panel's field and presses Return.</summary>
    public static Table Arrive(this Table table, string name) => table.AddName(name);

    /// <summary>Presses player <paramref name="player"/>'s remove mark and answers the question with yes.</summary>
    public static Table Depart(this Table table, int player)
    {
        table.PressButton(table.Screens.Table.Chips[player - 1]);
        return table.PressButton(table.Screens.Table.LeaveQuestion.Answers[0]);
    }

    /// <summary>The panel's way back, then, from a BR score board, its way back to the card.</summary>
    public static Table BackToGame(this Table table)
    {
        table.PressButton(table.Current.MainButton!);
        if (table.Current.Name == "Score")
            table.PressButton(table.Current.MainButton!);
        return table;
    }
}
