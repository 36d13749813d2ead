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
        // Heard: the moments' cues sit at one loudness (below), so the smooth ones peak lower than the sharp ones.
        var peak = samples.Max(Math.Abs);
        Assert.InRange(peak, 0.3f, Synthesiser.Peak + 1e-4f);
        Assert.InRange(LoudestFiftyMilliseconds(samples), -16, -10);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        // Starts and ends in silence, so no cue clicks as it starts or stops.
        Assert.True(Math.Abs(samples[0]) < 0.01f && Math.Abs(samples[^1]) < 0.01f, $"{cue} starts at {samples[0]} and ends at {samples[^1]}");
        // Sound, not a held offset.
        Assert.InRange(Math.Abs(samples.Average()), 0, 0.02);
    }

    /// <summary>
    /// Each row: a cue and the loudness it is heard at, read as the mean power of its loudest 50 ms. One cue
    /// peaking as high as another once made the failure and the howl 9 dB louder than the card turn.
    /// </summary>
    [Theory]
    [InlineData(Cue.CardTurn, -14.5)]
    [InlineData(Cue.Click, -14.5)]
    [InlineData(Cue.Tick, -12)]
    [InlineData(Cue.Buzzer, -12)]
    [InlineData(Cue.WordFound, -12)]
    [InlineData(Cue.WordPassed, -12)]
    [InlineData(Cue.Knell, -12)]
    [InlineData(Cue.Howl, -12)]
    [InlineData(Cue.Trombone, -12)]
    [InlineData(Cue.Rise, -12)]
    [InlineData(Cue.Fanfare, -12)]
    [InlineData(Cue.Success, -12)]
    [InlineData(Cue.Failure, -12)]
    public void Every_cue_is_heard_at_its_loudness_whatever_its_shape(Cue cue, double decibels) =>
        Assert.Equal(decibels, LoudestFiftyMilliseconds(Synthesiser.Make(cue)), 0.25);

    [Fact]
    public void The_cues_lie_within_3_dB_of_one_another_with_the_card_turn_and_the_click_the_quietest()
    {
        var loudness = Enum.GetValues<Cue>().ToDictionary(c => c, c => LoudestFiftyMilliseconds(Synthesiser.Make(c)));
        var everyScreen = new[] { Cue.CardTurn, Cue.Click };
        var moments = loudness.Keys.Except(everyScreen).ToList();

        Assert.True(loudness.Values.Max() - loudness.Values.Min() <= 3, string.Join(", ", loudness.Select(l => $"{l.Key} {l.Value:0.0} dB")));
        Assert.All(everyScreen, quiet => Assert.All(moments, moment => Assert.InRange(loudness[moment] - loudness[quiet], 2, 3)));
    }

    /// <summary>No cue jumps from silence or back to it: it rises over its first millisecond and falls over its last.</summary>
    [Theory]
    [MemberData(nameof(Cues))]
    public void Every_cue_fades_in_from_silence_and_out_to_it(Cue cue)
    {
        var samples = Synthesiser.Make(cue);
        var pcm = Synthesiser.Pcm(samples);
        var millisecond = Synthesiser.SampleRate / 1000;

        Assert.Equal((0, 0), (pcm[0], pcm[^1]));
        for (var i = 0; i < millisecond; i++)
        {
            var room = Synthesiser.Peak * i / millisecond;
            Assert.True(Math.Abs(samples[i]) <= room, $"{cue} is at {samples[i]} {i} samples in");
            Assert.True(Math.Abs(samples[^(i + 1)]) <= room, $"{cue} is at {samples[^(i + 1)]} {i} samples before its end");
        }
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

    /// <summary>The mean power of the loudest 50 ms, in decibels of full scale; a shorter cue is read with the silence after it.</summary>
    private static double LoudestFiftyMilliseconds(float[] samples)
    {
        var width = Synthesiser.SampleRate / 20;
        var loudest = 0.0;
        for (var start = 0; start < samples.Length; start += width / 50)
        {
            var power = 0.0;
            for (var i = start; i < Math.Min(samples.Length, start + width); i++)
                power += (double)samples[i] * samples[i];
            loudest = Math.Max(loudest, power / width);
        }
        return 10 * Math.Log10(loudest);
    }
}
