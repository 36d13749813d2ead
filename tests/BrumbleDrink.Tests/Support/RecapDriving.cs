namespace BrumbleDrink.Tests.Support;

/// <summary>A short game told to the record, as the flow tells it, and its recap on show.</summary>
public static class RecapDriving
{
    /// <summary>Ana, Ben and Cléo at three lives: Ana dies first and brings the full moon, Ben follows, Cléo wins.</summary>
    public static Table OnTheRecapOfAShortGame(this Table table)
    {
        var record = table.Screens.Night;
        record.Start(["Ana", "Ben", "Cléo"], [3, 3, 3]);
        record.RoundPlayed([1, 3, 3]);
        record.RoundPlayed([-2, 1, 3]);
        record.Died(1);
        record.FullMoon();
        record.RoundPlayed([-2, -3, 3]);
        record.Died(2);
        record.End();
        table.Screens.Br.ShowRecap();
        return table;
    }
}
