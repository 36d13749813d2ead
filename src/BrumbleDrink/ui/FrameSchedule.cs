namespace BrumbleDrink.Ui;

/// <summary>
/// When the game next needs a frame that no player asks for. Everything that moves on its own (the
/// countdown, the caret, an animation) asks for its next frame here after each frame; the host then
/// sleeps until the earliest one, or until the players do something when nothing asked.
/// </summary>
public sealed class FrameSchedule
{
    /// <summary>Seconds from the end of this frame to the earliest frame asked for, or null when nothing moves.</summary>
    public float? Due { get; private set; }

    /// <summary>Forgets what the last frame asked: each frame asks again for what it still needs.</summary>
    public void Clear() => Due = null;

    /// <summary>Asks for a frame at most <paramref name="seconds"/> from now (0: the very next one).</summary>
    public void In(float seconds)
    {
        seconds = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        if (Due is not { } due || seconds < due)
            Due = seconds;
    }

    /// <summary>Asks for the next frame: something changes on every frame.</summary>
    public void NextFrame() => In(0);
}
