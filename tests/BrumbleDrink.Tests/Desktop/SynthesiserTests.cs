/*
 * Checks the samples Synthesiser makes for each Cue, namely their length, loudness, silent ends
 * and repeatability, and their conversion to 16-bit values.
 */
using BrumbleDrink.Desktop.Sounds;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop;

public class SynthesiserTests
{
    public static TheoryData<Cue> Cues() => [.. Enum.GetValues<Cue>()];

    [Theory]
    [MemberData(nameof(Cues))]
    public void Every_cue_is_heard_is_short_and_never_clips(Cue cue)
    {
        var samples = Synthesiser.Make(cue);

        var seconds = samples.Length / (float)Synthesiser.SampleRate;
        Assert.InRange(seconds, 0.03f, Synthesiser.Longest - 0.01f);
        var peak = samples.Max(Math.Abs);
        // The small margin allows for float rounding at the peak.
        Assert.InRange(peak, 0.5f, Synthesiser.Peak + 1e-4f);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        // Starts and ends in silence, so no cue clicks as it starts or stops.
        Assert.True(Math.Abs(samples[0]) < 0.01f && Math.Abs(samples[^1]) < 0.01f, $"{cue} starts at {samples[0]} and ends at {samples[^1]}");
        // Sound, not a held offset.
        Assert.InRange(Math.Abs(samples.Average()), 0, 0.02);
    }

    [Fact]
    public void Every_cue_sounds_different_and_comes_out_the_same_each_start()
    {
        var cues = Enum.GetValues<Cue>();
        var made = cues.Select(c => Synthesiser.Make(c)).ToList();

        // Length and summed loudness serve as a cue's fingerprint, so two cues that share both
        // fail here.
        Assert.Equal(cues.Length, made.Select(s => (s.Length, s.Sum(x => Math.Abs(x)))).Distinct().Count());
        // Indexing by the enum's value needs Cue to number its members from 0 without gaps.
        Assert.All(cues, c => Assert.Equal(made[(int)c], Synthesiser.Make(c)));
    }

    /// <summary>
    /// 0.7 * 32767 is 22936.9, so 22937 demands rounding rather than truncation; 1.5 must stop at
    /// the limit, and the negative limit is -32767.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 22937)]
    [InlineData(-0.7f, -22937)]
    [InlineData(1.5f, 32767)]
    [InlineData(-1.5f, -32767)]
    public void Samples_become_16_bit_without_wrapping(float sample, short expected) =>
        Assert.Equal(expected, Synthesiser.Pcm([sample])[0]);
}
