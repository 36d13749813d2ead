using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>
/// How each frame ends: at once for the next frame while something changes every frame, or in a wait
/// for the players that the window wakes from when the next frame the game asked for is due. Without
/// a way to wake the window, the loop waits only while nothing at all is due.
/// </summary>
internal sealed class Pacing(WindowWake? wake) : IDisposable
{
    private bool _waiting;

    /// <summary>Chooses how the frame about to be presented ends: <paramref name="due"/> is null when nothing is due, 0 for the very next frame.</summary>
    public void After(float? due)
    {
        var wait = due is not { } seconds || (seconds > 0 && wake != null);
        if (wait != _waiting)
        {
            if (wait)
                Raylib.EnableEventWaiting();
            else
                Raylib.DisableEventWaiting();
            _waiting = wait;
        }
        if (wait && due is { } at)
            wake!.In(at);
        else
            wake?.Cancel();
    }

    public void Dispose() => wake?.Dispose();
}
