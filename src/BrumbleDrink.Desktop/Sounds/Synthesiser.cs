using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Sounds;

/// <summary>
/// The game's sounds, made at start-up from sine partials, filtered noise and envelopes; no sound file
/// is read. Every cue is short, starts and ends in silence, and peaks well below full scale, so two
/// cues at once stay clean on a laptop's small speakers (which is also why nothing leans on the bass).
/// </summary>
internal static class Synthesiser
{
    public const int SampleRate = 44100;

    /// <summary>The loudest sample a cue may reach, as a share of full scale: room for two cues at once.</summary>
    public const float Peak = 0.7f;

    /// <summary>
    /// How loud a cue is heard, in decibels of full scale: the mean power of its loudest <see cref="Window"/>.
    /// Every moment's cue is made this loud, whatever its shape, so no moment shouts over another.
    /// </summary>
    public const double Level = -12;

    /// <summary>
    /// The card turn and the click, heard at every screen and button: at the foot of the moments' loudness.
    /// Being short, they sound quieter still than a moment's cue at the same reading.
    /// </summary>
    public const double Discreet = Level - 2.5;

    /// <summary>The stretch of a cue its loudness is read over, in seconds: about what the ear sums a strike over.</summary>
    public const double Window = 0.05;

    /// <summary>The longest a cue may last, in seconds.</summary>
    public const float Longest = 1.5f;

    private static readonly (double Ratio, double Amp)[] Pure = [(1, 1)];
    private static readonly (double, double)[] Soft = [(1, 1), (3, 0.11), (5, 0.04)];
    private static readonly (double, double)[] Glass = [(1, 1), (2, 0.25), (3, 0.08)];
    private static readonly (double, double)[] Bell = [(1, 1), (2, 0.3), (3, 0.1), (4.2, 0.05)];
    private static readonly (double, double)[] Wood = [(1, 1), (2.4, 0.4), (4.1, 0.15)];
    private static readonly (double, double)[] Brass = [(1, 1), (2, 0.6), (3, 0.42), (4, 0.26), (5, 0.15), (6, 0.08)];
    private static readonly (double, double)[] Buzz = [(1, 1), (2, 0.5), (3, 0.45), (4, 0.25), (5, 0.2), (6, 0.1), (7, 0.08)];
    private static readonly (double, double)[] Tolled = [(0.5, 0.45), (1, 1), (1.19, 0.55), (1.5, 0.3), (2, 0.45), (2.52, 0.18), (3.01, 0.12)];

    /// <summary>The samples of <paramref name="cue"/>, mono at <see cref="SampleRate"/>, at its loudness and between -<see cref="Peak"/> and <see cref="Peak"/>.</summary>
    public static float[] Make(Cue cue)
    {
        var (sound, level) = cue switch
        {
            Cue.CardTurn => (CardTurn(), Discreet),
            Cue.Click => (Click(), Discreet),
            Cue.Tick => (Tick(), Level),
            Cue.Buzzer => (Buzzer(), Level),
            Cue.WordFound => (WordFound(), Level),
            Cue.WordPassed => (WordPassed(), Level),
            Cue.Knell => (Knell(), Level),
            Cue.Howl => (Howl(), Level),
            Cue.Trombone => (Trombone(), Level),
            Cue.Rise => (Rise(), Level),
            Cue.Fanfare => (Fanfare(), Level),
            Cue.Success => (Success(), Level),
            Cue.Failure => (Failure(), Level),
            _ => throw new ArgumentOutOfRangeException(nameof(cue), cue, null),
        };
        return Finish(sound, level);
    }

    /// <summary>The samples as signed 16-bit integers, the format the sound device takes.</summary>
    public static short[] Pcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    // A card turned over: a brush of bright noise with a soft knock under it.
    private static float[] CardTurn()
    {
        var s = Buffer(0.15);
        Noise(s, 0, 0.14, low: 700, high: 5200, attack: 0.01, decay: 0.05, amp: 0.7, seed: 11);
        Note(s, 0, 0.07, _ => 190, Pure, attack: 0.004, decay: 0.025, amp: 0.2);
        return s;
    }

    private static float[] Click()
    {
        var s = Buffer(0.05);
        Note(s, 0, 0.05, _ => 1500, [(1, 1), (2.7, 0.3)], attack: 0.002, decay: 0.026, amp: 0.8);
        Noise(s, 0, 0.02, low: 2000, high: 9000, attack: 0.001, decay: 0.004, amp: 0.15, seed: 5);
        return s;
    }

    private static float[] Tick()
    {
        var s = Buffer(0.12);
        Note(s, 0, 0.12, _ => 1100, Wood, attack: 0.002, decay: 0.06, amp: 1);
        return s;
    }

    // Two slightly apart reeds, so the buzz beats instead of rasping; the partials stop at the seventh.
    private static float[] Buzzer()
    {
        var s = Buffer(0.62);
        Note(s, 0, 0.62, _ => 150, Buzz, attack: 0.012, decay: 3, amp: 0.5, release: 0.07);
        Note(s, 0, 0.62, _ => 151.6, Buzz, attack: 0.012, decay: 3, amp: 0.5, release: 0.07);
        return s;
    }

    private static float[] WordFound()
    {
        var s = Buffer(0.46);
        Note(s, 0, 0.2, _ => 987.8, Glass, attack: 0.003, decay: 0.09, amp: 0.7);
        Note(s, 0.09, 0.37, _ => 1318.5, Glass, attack: 0.003, decay: 0.16, amp: 0.8);
        return s;
    }

    private static float[] WordPassed()
    {
        var s = Buffer(0.36);
        Note(s, 0, 0.16, _ => 523.3, Soft, attack: 0.006, decay: 0.08, amp: 0.6);
        Note(s, 0.1, 0.26, _ => 392, Soft, attack: 0.006, decay: 0.1, amp: 0.6);
        return s;
    }

    // A single toll of a low bell: its hum an octave down, its minor third, fifth and octave above.
    private static float[] Knell()
    {
        var s = Buffer(1.45);
        Note(s, 0, 1.45, _ => 246.9, Tolled, attack: 0.004, decay: 0.42, amp: 1, release: 0.3);
        Noise(s, 0, 0.03, low: 400, high: 3000, attack: 0.001, decay: 0.008, amp: 0.15, seed: 3);
        return s;
    }

    // A wolf under the full moon: a breathy voice that climbs, holds with a waver and falls away.
    private static float[] Howl()
    {
        const double length = 1.35;
        var s = Buffer(length);
        static double Pitch(double t)
        {
            var line = t < 0.35 ? 330 + (620 - 330) * Smooth(t / 0.35)
                : t < 1.0 ? 620 - 60 * (t - 0.35) / 0.65
                : 560 - 170 * Smooth((t - 1.0) / 0.35);
            return line * (1 + 0.015 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, t / 0.4));
        }
        Note(s, 0, length, Pitch, [(1, 1), (2, 0.28), (3, 0.1)], attack: 0.25, decay: 4, amp: 0.9, release: 0.35);
        Noise(s, 0, length, low: 300, high: 2500, attack: 0.3, decay: 4, amp: 0.05, seed: 17, release: 0.35);
        return s;
    }

    // The sad trombone: three steps down and a long wobbling last note.
    private static float[] Trombone()
    {
        var s = Buffer(1.46);
        Run(s, [293.7, 277.2, 261.6], every: 0.28, length: 0.27, Brass, attack: 0.04, decay: 1, amp: 0.8, release: 0.05);
        Note(s, 0.84, 0.62, t => 246.9 * (1 + 0.02 * Math.Sin(2 * Math.PI * 5 * t) * Math.Min(1, t / 0.15)), Brass, attack: 0.04, decay: 0.8, amp: 0.85, release: 0.2);
        return s;
    }

    // A ghost coming back: a swelling glide two octaves up, with its fifth shimmering above.
    private static float[] Rise()
    {
        const double length = 1.05;
        var s = Buffer(length);
        static double Glide(double t) => 262 * Math.Pow(4, Smooth(Math.Min(1, t / 0.85)));
        Note(s, 0, length, Glide, [(1, 1), (2, 0.2)], attack: 0.06, decay: 5, amp: 0.7, release: 0.3);
        Note(s, 0.05, length - 0.05, t => Glide(t + 0.05) * 1.5 * (1 + 0.004 * Math.Sin(2 * Math.PI * 7 * t)), Pure, attack: 0.2, decay: 5, amp: 0.3, release: 0.3);
        return s;
    }

    // The winner's fanfare: a bright major arpeggio that lands on a held chord.
    private static float[] Fanfare()
    {
        var s = Buffer(1.3);
        Run(s, [523.3, 659.3, 784], every: 0.13, length: 0.14, Brass, attack: 0.012, decay: 0.5, amp: 0.7, release: 0.03);
        static Func<double, double> Held(double f) => t => f * (1 + 0.006 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, t / 0.3));
        Note(s, 0.39, 0.91, Held(1046.5), Brass, attack: 0.015, decay: 0.9, amp: 0.75, release: 0.3);
        Note(s, 0.39, 0.91, Held(784), Brass, attack: 0.02, decay: 0.9, amp: 0.4, release: 0.3);
        Note(s, 0.39, 0.91, Held(659.3), Brass, attack: 0.02, decay: 0.9, amp: 0.35, release: 0.3);
        return s;
    }

    private static float[] Success()
    {
        var s = Buffer(1.15);
        double[] arpeggio = [523.3, 659.3, 784, 1046.5];
        for (var i = 0; i < arpeggio.Length; i++)
        {
            var f = arpeggio[i];
            Note(s, 0.1 * i, 1.15 - 0.1 * i, _ => f, Bell, attack: 0.003, decay: 0.3, amp: 0.6, release: 0.2);
        }
        return s;
    }

    // Three soft steps down a minor triad, the last one sagging.
    private static float[] Failure()
    {
        var s = Buffer(1.25);
        Note(s, 0, 0.32, _ => 392, Soft, attack: 0.01, decay: 0.3, amp: 0.7, release: 0.05);
        Note(s, 0.3, 0.32, _ => 311.1, Soft, attack: 0.01, decay: 0.3, amp: 0.7, release: 0.05);
        Note(s, 0.6, 0.65, t => 261.6 * (1 - 0.03 * Smooth(Math.Min(1, t / 0.6))), Soft, attack: 0.01, decay: 0.45, amp: 0.75, release: 0.25);
        return s;
    }

    private static float[] Buffer(double seconds) => new float[(int)(seconds * SampleRate)];

    /// <summary>Adds a note: partials of a pitch that may glide, a linear attack, an exponential decay and a release to silence.</summary>
    private static void Note(float[] into, double at, double length, Func<double, double> pitch, (double Ratio, double Amp)[] partials,
        double attack, double decay, double amp, double release = 0.01)
    {
        var start = (int)(at * SampleRate);
        var count = Math.Min((int)(length * SampleRate), into.Length - start);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)SampleRate;
            phase += pitch(t) / SampleRate;
            var wave = 0.0;
            foreach (var (ratio, weight) in partials)
                wave += weight * Math.Sin(2 * Math.PI * ratio * phase);
            into[start + i] += (float)(amp * Envelope(t, length, attack, decay, release) * wave);
        }
    }

    /// <summary>Adds notes of the same length one after another, <paramref name="every"/> seconds apart.</summary>
    private static void Run(float[] into, double[] pitches, double every, double length, (double Ratio, double Amp)[] partials,
        double attack, double decay, double amp, double release)
    {
        for (var i = 0; i < pitches.Length; i++)
        {
            var f = pitches[i];
            Note(into, every * i, length, _ => f, partials, attack, decay, amp, release);
        }
    }

    /// <summary>Adds noise between two cut-off frequencies, under the same kind of envelope as a note.</summary>
    private static void Noise(float[] into, double at, double length, double low, double high, double attack, double decay, double amp, uint seed, double release = 0.005)
    {
        var start = (int)(at * SampleRate);
        var count = Math.Min((int)(length * SampleRate), into.Length - start);
        var lowPass = 1 - Math.Exp(-2 * Math.PI * high / SampleRate);
        var highPass = 1 - Math.Exp(-2 * Math.PI * low / SampleRate);
        double smooth = 0, floor = 0;
        var state = seed * 2654435761u + 1;
        for (var i = 0; i < count; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = state / (double)uint.MaxValue * 2 - 1;
            smooth += lowPass * (white - smooth);
            floor += highPass * (smooth - floor);
            var t = i / (double)SampleRate;
            into[start + i] += (float)(amp * 2.5 * Envelope(t, length, attack, decay, release) * (smooth - floor));
        }
    }

    private static double Envelope(double t, double length, double attack, double decay, double release)
    {
        var rise = t < attack ? t / attack : Math.Exp(-(t - attack) / decay);
        var end = length - t;
        return end < release ? rise * Math.Max(0, end / release) : rise;
    }

    private static double Smooth(double x) => x * x * (3 - 2 * x);

    /// <summary>Fades the cue's first and last milliseconds, so it neither starts nor stops on a jump, then brings it to <paramref name="level"/>.</summary>
    private static float[] Finish(float[] s, double level)
    {
        var fadeIn = SampleRate / 500;
        var fadeOut = SampleRate / 100;
        for (var i = 0; i < s.Length; i++)
            s[i] *= (float)(Ramp(i / (double)fadeIn) * Ramp((s.Length - 1 - i) / (double)fadeOut));
        var loudness = Loudness(s);
        var gain = double.IsFinite(loudness) ? Math.Pow(10, (level - loudness) / 20) : 0;
        for (var i = 0; i < s.Length; i++)
            s[i] = (float)(s[i] * gain);
        return s;
    }

    /// <summary>A half cosine from silence at 0 to full at 1: no corner where the fade meets the sound.</summary>
    private static double Ramp(double x) => x >= 1 ? 1 : x <= 0 ? 0 : 0.5 - 0.5 * Math.Cos(Math.PI * x);

    /// <summary>The mean power of the loudest <see cref="Window"/> of the samples, in decibels of full scale (silence after a shorter cue counts).</summary>
    public static double Loudness(float[] s)
    {
        var width = (int)(Window * SampleRate);
        double sum = 0, loudest = 0;
        for (var i = 0; i < s.Length; i++)
        {
            sum += (double)s[i] * s[i];
            if (i >= width)
                sum -= (double)s[i - width] * s[i - width];
            loudest = Math.Max(loudest, sum);
        }
        return 10 * Math.Log10(loudest / width);
    }
}
