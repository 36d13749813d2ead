namespace BrumbleDrink.Desktop;

/// <summary>
/// How each frame ends: at once for the next frame while something changes every frame, or in a wait
/// for the players that the window wakes from when the next frame the game asked for is due. Without
/// a way to wake the window, the loop waits only while nothing at all is due.
/// </summary>
/// <param name="open">Opens the wake, the first time a frame waits after the first: the start-up does not pay for it.</param>
/// <param name="waitForEvents">Has the frame's presenting wait for an event (true) or not.</param>
internal sealed class Pacing(Func<IWake?> open, Action<bool> waitForEvents) : IDisposable
{
    /// <summary>
    /// The longest wait with a wake at hand. The X server's word that the window was destroyed from
    /// outside comes as an error, which does not end a wait for events: the next frame reads it.
    /// </summary>
    private const float LongestWait = 2f;

    private IWake? _wake;
    private bool _opened;
    private bool _waiting;
    private bool _started;

    /// <summary>Chooses how the frame about to be presented ends: <paramref name="due"/> is null when nothing is due, 0 for the very next frame.</summary>
    public void After(float? due)
    {
        if (!_started)
            (due, _started) = (0, true);
        if (due is null or > 0 && !_opened)
            (_wake, _opened) = (open(), true);
        var wake = _wake;
        if (wake != null)
            due = Math.Min(due ?? LongestWait, LongestWait);
        var wait = due is not { } seconds || (seconds > 0 && wake != null);
        if (wait != _waiting)
        {
            waitForEvents(wait);
            _waiting = wait;
        }
        if (wait && due is { } at)
            wake!.In(at);
        else
            wake?.Cancel();
    }

    public void Dispose() => _wake?.Dispose();
}
