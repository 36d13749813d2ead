namespace BrumbleDrink.Ui;

/// <summary>A short sound the game calls for at one of its moments.</summary>
public enum Cue
{
    /// <summary>A new screen turns up, like a card turned over.</summary>
    CardTurn,
    /// <summary>A button pressed that leaves the screen as it is.</summary>
    Click,
    /// <summary>One of the countdown's last ten seconds.</summary>
    Tick,
    /// <summary>The countdown ran out.</summary>
    Buzzer,
    WordFound,
    WordPassed,
    /// <summary>A player dies.</summary>
    Knell,
    /// <summary>The full moon rises: sudden death.</summary>
    Howl,
    /// <summary>A ghost sank to the maxi-loser's card.</summary>
    Trombone,
    /// <summary>A ghost comes back to life.</summary>
    Rise,
    /// <summary>The last player standing wins.</summary>
    Fanfare,
    /// <summary>The park master's verdict: the mission succeeded.</summary>
    Success,
    /// <summary>The park master's verdict: the mission failed.</summary>
    Failure,
}
