namespace BrumbleDrink.Ui;

/// <summary>
/// The name field's caret. It blinks once a second, shown a little longer than hidden, while the
/// players are at the keyboard; after a few quiet seconds it rests, shown, as desktop fields do, so a
/// still screen needs no frames.
/// </summary>
public sealed class Caret
{
    /// <summary>One blink, in seconds.</summary>
    public const float Period = 1f;

    /// <summary>The part of each blink the caret is shown.</summary>
    public const float ShownFor = 0.6f;

    /// <summary>Quiet seconds after which the caret stops blinking.</summary>
    public const float BlinksFor = 8f;

    private float _quiet;

    /// <summary>The caret is drawn this frame (when the field has the keyboard).</summary>
    public bool Shown => _quiet >= BlinksFor || _quiet % Period < ShownFor;

    /// <summary>Starts a blink from the shown part: a key pressed or the field focused.</summary>
    public void Wake() => _quiet = 0;

    /// <summary>Lets <paramref name="seconds"/> pass.</summary>
    public void Step(float seconds) => _quiet += seconds;

    /// <summary>Asks for the frame at the caret's next turn, while it blinks.</summary>
    public void Schedule(FrameSchedule schedule)
    {
        if (_quiet >= BlinksFor)
            return;
        var phase = _quiet % Period;
        var turn = phase < ShownFor ? ShownFor - phase : Period - phase;
        schedule.In(Math.Min(turn, BlinksFor - _quiet));
    }
}
