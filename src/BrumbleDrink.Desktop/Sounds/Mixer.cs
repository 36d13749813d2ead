using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Sounds;

/// <summary>
/// The game's own mix of its cues, handed to the sound device a buffer at a time. Each cue plays on a voice of its own,
/// so a cue pressed again while it sounds starts afresh beside the first instead of cutting it off; a voice that must
/// make room (the oldest of a cue with <see cref="SameCue"/> voices sounding, or of all when <see cref="Sounding"/> are)
/// fades out over <see cref="Fade"/> instead of stopping dead, which a speaker would click on.
/// <see cref="Play"/> runs on the game's thread, <see cref="Mix"/> on the device's.
/// </summary>
internal sealed class Mixer
{
    /// <summary>The most voices of one cue at once: a word found twice quickly rings twice, a third press ends the first.</summary>
    public const int SameCue = 2;

    /// <summary>The most voices sounding at once, before the oldest makes room.</summary>
    public const int Sounding = 8;

    /// <summary>How long a voice that makes room takes to fall silent, in samples: ten milliseconds.</summary>
    public const int Fade = Synthesiser.SampleRate / 100;

    // Room for every voice sounding and as many fading out.
    private readonly Voice[] _voices = new Voice[2 * Sounding];
    private readonly float[][] _cues;
    private readonly Lock _lock = new();
    private long _plays;

    private struct Voice
    {
        public float[]? Samples;
        public Cue Cue;
        public int At;
        public float Volume;
        /// <summary>The voice is making room: it fades out over its <see cref="FadeLeft"/> samples.</summary>
        public bool Ending;
        public int FadeLeft;
        public long Order;
    }

    /// <param name="cues">Each cue's samples, mono at <see cref="Synthesiser.SampleRate"/>, by the cue's number.</param>
    public Mixer(float[][] cues) => _cues = cues;

    /// <summary>Starts <paramref name="cue"/> at <paramref name="volume"/> (0 to 1) on a voice of its own.</summary>
    public void Play(Cue cue, float volume)
    {
        lock (_lock)
        {
            var (same, sounding) = (0, 0);
            foreach (ref var voice in _voices.AsSpan())
                if (voice.Samples != null && !voice.Ending)
                {
                    // Pressed again before the device read any of it: one moment, heard once (two voices in step would sound as one, twice as loud).
                    if (voice.Cue == cue && voice.At == 0)
                    {
                        voice.Volume = Math.Max(voice.Volume, Math.Clamp(volume, 0f, 1f));
                        return;
                    }
                    sounding++;
                    if (voice.Cue == cue)
                        same++;
                }
            if (same >= SameCue)
                FadeOldest(cue);
            else if (sounding >= Sounding)
                FadeOldest(null);
            foreach (ref var voice in _voices.AsSpan())
                if (voice.Samples == null)
                {
                    voice = new Voice { Samples = _cues[(int)cue], Cue = cue, Volume = Math.Clamp(volume, 0f, 1f), Order = ++_plays };
                    return;
                }
            // Every room taken by voices still fading: a burst this thick loses nothing a player could tell apart.
        }
    }

    private void FadeOldest(Cue? of)
    {
        var oldest = -1;
        for (var i = 0; i < _voices.Length; i++)
            if (_voices[i].Samples != null && !_voices[i].Ending && (of == null || _voices[i].Cue == of)
                && (oldest < 0 || _voices[i].Order < _voices[oldest].Order))
                oldest = i;
        if (oldest >= 0)
            (_voices[oldest].Ending, _voices[oldest].FadeLeft) = (true, Fade);
    }

    /// <summary>Writes the next <paramref name="output"/>.Length samples of the mix (silence where nothing sounds).</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            foreach (ref var voice in _voices.AsSpan())
            {
                if (voice.Samples is not { } samples)
                    continue;
                for (var i = 0; i < output.Length && voice.At < samples.Length && !(voice.Ending && voice.FadeLeft == 0); i++)
                {
                    var gain = voice.Volume;
                    if (voice.Ending)
                        gain *= Ramp(--voice.FadeLeft / (float)Fade);
                    output[i] += samples[voice.At++] * gain;
                }
                if (voice.At >= samples.Length || (voice.Ending && voice.FadeLeft == 0))
                    voice = default;
            }
        }
        for (var i = 0; i < output.Length; i++)
            output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    /// <summary>Seconds until every voice has played out: 0 when the mix is silent.</summary>
    public double SecondsLeft
    {
        get
        {
            lock (_lock)
            {
                var left = 0;
                foreach (var voice in _voices)
                    if (voice.Samples is { } samples)
                        left = Math.Max(left, voice.Ending ? voice.FadeLeft : samples.Length - voice.At);
                return left / (double)Synthesiser.SampleRate;
            }
        }
    }

    /// <summary>A half cosine from silence at 0 to full at 1.</summary>
    private static float Ramp(float x) => x >= 1 ? 1 : x <= 0 ? 0 : 0.5f - 0.5f * MathF.Cos(MathF.PI * x);
}
