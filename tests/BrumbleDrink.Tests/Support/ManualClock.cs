using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Support;

/// <summary>A frame clock whose frame length a test sets.</summary>
public sealed class ManualClock(float deltaSeconds = 1f / 60) : IFrameClock
{
    public float DeltaSeconds { get; set; } = deltaSeconds;
}
