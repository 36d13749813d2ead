using BrumbleDrink.Desktop;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>How each frame ends: no wait while something is due at once, else a wait the wake ends when the game's next frame is due.</summary>
public class PacingTests
{
    private sealed class Wake : IWake
    {
        public List<string> Calls { get; } = [];

        public void In(float seconds) => Calls.Add(FormattableString.Invariant($"in {seconds}"));

        public void Cancel() => Calls.Add("cancel");

        public void Dispose() => Calls.Add("closed");
    }

    /// <summary>
    /// Frames end one after another with what is due ("-" for nothing, else seconds); each one reads as what the
    /// presenting did: "go" (no wait) or "wait", then what the wake was told ("in S", "cancel"), or nothing without a wake.
    /// </summary>
    [Theory]
    [InlineData("the first frame, though nothing is due", true, "-", "go")]
    [InlineData("an idle screen", true, "- | -", "go | wait in 2")]
    [InlineData("the caret's next blink", true, "- | 0.5", "go | wait in 0.5")]
    [InlineData("a countdown's next second, far off", true, "- | 7", "go | wait in 2")]
    [InlineData("motion after a wait", true, "- | - | 0", "go | wait in 2 | go cancel")]
    [InlineData("an idle screen without a wake", false, "- | -", "go | wait")]
    [InlineData("the caret without a wake, which could not end the wait", false, "- | 0.5 | -", "go | go | wait")]
    [InlineData("motion, every frame", true, "0 | 0 | 0", "go | go | go")]
    public void A_frame_waits_only_when_nothing_is_due_at_once_and_the_wake_ends_the_wait_when_it_is(string what, bool canWake, string dues, string expected)
    {
        var wake = new Wake();
        var opened = 0;
        var waiting = false;
        var frames = new List<string>();
        using (var pacing = new Pacing(() =>
        {
            opened++;
            return canWake ? wake : null;
        }, wait => waiting = wait))
        {
            foreach (var due in dues.Split('|', StringSplitOptions.TrimEntries))
            {
                wake.Calls.Clear();
                pacing.After(due == "-" ? null : float.Parse(due, System.Globalization.CultureInfo.InvariantCulture));
                frames.Add(string.Join(' ', [waiting ? "wait" : "go", .. wake.Calls]));
            }
        }

        Assert.True(expected == string.Join(" | ", frames), $"{what}: {string.Join(" | ", frames)}");
        // Opened once at most, when a frame first could wait, and closed with the pacing.
        Assert.True(opened <= 1, $"{what}: the wake was opened {opened} times");
        Assert.Equal(canWake && frames.Skip(1).Any(f => f.StartsWith("wait", StringComparison.Ordinal)), wake.Calls.Contains("closed"));
    }
}
