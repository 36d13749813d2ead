namespace BrumbleDrink.Ui;

/// <summary>A frame clock the host sets once per frame.</summary>
public sealed class FrameClock : IFrameClock
{
    /// <summary>Longest frame counted: a window dragged or a laptop asleep must not eat the countdown at once.</summary>
    public const float MaxStep = 0.25f;

    private float _delta;

    public float DeltaSeconds => _delta;

    /// <summary>
    /// Records the time of the frame about to run, clamped to [0, <see cref="MaxStep"/>] past the
    /// <paramref name="asked"/> seconds the game itself chose to wait for this frame.
    /// </summary>
    public void Set(float seconds, float? asked = null) =>
        _delta = float.IsFinite(seconds) ? Math.Clamp(seconds, 0f, MaxStep + (asked ?? 0f)) : 0f;
}
