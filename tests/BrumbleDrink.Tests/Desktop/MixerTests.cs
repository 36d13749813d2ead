using BrumbleDrink.Desktop.Sounds;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>The game's own mix, as the sound device reads it: cues pressed again and again while they sound.</summary>
public class MixerTests
{
    /// <summary>The device asks for samples a period at a time; presses fall between two periods.</summary>
    private const int Period = 512;

    private const int ShortestFade = Synthesiser.SampleRate / 200;

    private static readonly float[][] Cues = [.. Enum.GetValues<Cue>().Select(Synthesiser.Make)];

    /// <summary>
    /// Each row: a tonal cue pressed again and again faster than it lasts. Whatever voice makes room, the mix never
    /// jumps: a sample moves from the last by no more than the cue's own voices can (a restart cut to zero at once
    /// jumps by up to the cue's peak, several times that).
    /// </summary>
    [Theory]
    [InlineData(Cue.WordFound, 3, 12)]
    [InlineData(Cue.WordFound, 50, 10)]
    [InlineData(Cue.WordFound, 170, 6)]
    [InlineData(Cue.WordPassed, 7, 30)]
    [InlineData(Cue.WordPassed, 90, 8)]
    [InlineData(Cue.Tick, 20, 20)]
    [InlineData(Cue.Knell, 100, 12)]
    [InlineData(Cue.Success, 250, 5)]
    public void A_cue_pressed_again_while_it_sounds_never_jumps(Cue cue, int milliseconds, int presses)
    {
        var mixer = new Mixer(Cues);
        var every = milliseconds * Synthesiser.SampleRate / 1000;

        var mix = Record(mixer, Enumerable.Range(0, presses).Select(i => (i * every, cue)), (presses * every) + Cues[(int)cue].Length);

        // Two voices of the cue sound at once, and at most one more fades out, its gain falling a little each sample
        // over a fade of 5 ms or more: the ear hears a shorter one as a click.
        var own = Steepest(Cues[(int)cue]);
        var room = (Mixer.SameCue + 1) * own + Synthesiser.Peak * MathF.PI / (2 * ShortestFade);
        var (steepest, at) = SteepestAt(mix);
        Assert.True(steepest <= room, $"the mix jumps by {steepest:0.000} at {at / (float)Synthesiser.SampleRate:0.000} s; its voices move by {own:0.000} at most");
    }

    [Fact]
    public void A_cue_pressed_again_plays_beside_the_first_which_goes_on_to_its_end()
    {
        var mixer = new Mixer(Cues);
        var found = Cues[(int)Cue.WordFound];
        const int again = 8 * Period;

        var mix = Record(mixer, [(0, Cue.WordFound), (again, Cue.WordFound)], again + found.Length);

        for (var i = 0; i < mix.Length; i++)
        {
            var expected = (i < found.Length ? found[i] : 0) + (i >= again ? found[i - again] : 0);
            Assert.True(Math.Abs(mix[i] - expected) < 1e-5, $"sample {i}: {mix[i]} where the two voices add up to {expected}");
        }
    }

    [Fact]
    public void A_third_press_fades_the_first_out_and_leaves_the_two_newest_whole()
    {
        var mixer = new Mixer(Cues);
        var knell = Cues[(int)Cue.Knell];
        const int second = 8 * Period, third = 16 * Period;

        var mix = Record(mixer, [(0, Cue.Knell), (second, Cue.Knell), (third, Cue.Knell)], third + knell.Length);

        // Only the first voice is missing once its fade has run; it was heard whole until the third press.
        for (var i = 0; i < mix.Length; i++)
        {
            var newest = (i >= second && i - second < knell.Length ? knell[i - second] : 0) + (i >= third ? knell[i - third] : 0);
            var expected = i < third ? knell[i] + newest : newest;
            if (i >= third && i < third + Mixer.Fade)
                continue; // the first voice fading out
            Assert.True(Math.Abs(mix[i] - expected) < 1e-5, $"sample {i}: {mix[i]} where {expected} was due");
        }
    }

    [Fact]
    public void The_mix_falls_silent_once_every_voice_has_played_out()
    {
        var mixer = new Mixer(Cues);
        mixer.Play(Cue.Click, 1f);
        Assert.InRange(mixer.SecondsLeft, 0.04, 0.06);

        var mix = Record(mixer, [], Cues[(int)Cue.Click].Length + Period);

        Assert.Equal(0, mixer.SecondsLeft);
        Assert.All(mix[^Period..], sample => Assert.Equal(0f, sample));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_cue_sounds_at_the_volume_asked(float volume)
    {
        var mixer = new Mixer(Cues);
        mixer.Play(Cue.Fanfare, volume);

        var mix = Record(mixer, [], Cues[(int)Cue.Fanfare].Length);

        Assert.Equal(volume * Cues[(int)Cue.Fanfare].Max(Math.Abs), mix.Max(Math.Abs), 4);
    }

    [Fact]
    public void Every_cue_at_once_stays_within_full_scale()
    {
        var mixer = new Mixer(Cues);

        var mix = Record(mixer, Enum.GetValues<Cue>().SelectMany(c => new[] { (0, c), (0, c) }), Cues.Max(c => c.Length));

        Assert.All(mix, sample => Assert.InRange(sample, -1f, 1f));
        Assert.Contains(mix, sample => Math.Abs(sample) > 0.5f);
    }

    /// <summary>Reads <paramref name="length"/> samples of the mix a period at a time; a cue pressed at a sample starts with the period that holds it.</summary>
    private static float[] Record(Mixer mixer, IEnumerable<(int At, Cue Cue)> presses, int length)
    {
        var due = new Queue<(int At, Cue Cue)>(presses.OrderBy(p => p.At));
        var mix = new float[length];
        for (var start = 0; start < length; start += Period)
        {
            while (due.Count > 0 && due.Peek().At < start + Period)
                mixer.Play(due.Dequeue().Cue, 1f);
            mixer.Mix(mix.AsSpan(start, Math.Min(Period, length - start)));
        }
        return mix;
    }

    private static float Steepest(float[] samples) => SteepestAt(samples).Step;

    private static (float Step, int At) SteepestAt(float[] samples)
    {
        var (step, at) = (0f, 0);
        for (var i = 1; i < samples.Length; i++)
            if (Math.Abs(samples[i] - samples[i - 1]) > step)
                (step, at) = (Math.Abs(samples[i] - samples[i - 1]), i);
        return (step, at);
    }
}
