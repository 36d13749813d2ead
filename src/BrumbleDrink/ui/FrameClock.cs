namespace BrumbleDrink.Ui;

/// <summary>A frame clock the host sets once per frame.</summary>
public sealed class FrameClock : IFrameClock
{
    /// <summary>Longest frame counted: a window dragged or a laptop asleep must not eat the countdown at once.</summary>
    public const float MaxStep = 0.25f;

    private float _delta;

    public float DeltaSeconds => _delta;

    /// <summary>Records the time of the frame about to run, clamped to [0, <see cref="MaxStep"/>].</summary>
    public void Set(float seconds) => _delta = float.IsFinite(seconds) ? Math.Clamp(seconds, 0f, MaxStep) : 0f;
}
