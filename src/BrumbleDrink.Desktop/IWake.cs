namespace BrumbleDrink.Desktop;

/// <summary>Ends the host's wait for window events at a chosen time, from a thread of its own.</summary>
internal interface IWake : IDisposable
{
    /// <summary>Ends the wait <paramref name="seconds"/> from now, in place of any time asked before.</summary>
    void In(float seconds);

    /// <summary>Forgets the time asked for: the wait lasts until the players do something.</summary>
    void Cancel();
}
