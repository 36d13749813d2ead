using System.Runtime.InteropServices;
using BrumbleDrink.Desktop.Sounds;
using BrumbleDrink.Ui;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>
/// The game's cues through the sound device. The device opens and the cues are synthesised on another
/// thread once the first frame is on screen (the start waits for neither); a cue asked before its sound is
/// ready is not heard, though it is remembered. Where no device opens (a server, a virtual display, a muted box) the
/// game plays on in silence, without a word and without waiting (where there is nothing at all to play
/// on, it does not even try). A device that goes away later only swallows the cues. Every cue asked for is remembered, heard or not, for the run's report.
/// </summary>
internal sealed unsafe class Speaker : ISpeaker, IDisposable
{
    /// <summary>What the device's sound system is called when it is no real output.</summary>
    private const string NoOutput = "Null";

    private readonly List<Cue> _asked = [];
    private Task<Sound[]?>? _opening;
    private bool _closed;

    /// <summary>Starts opening the device and making the cues, on another thread (once; later calls do nothing).</summary>
    public void Start() => _opening ??= SoundDevices.NoneHere() ? Task.FromResult<Sound[]?>(null) : Task.Run(Open);

    /// <summary>The cues the game asked for, in order.</summary>
    public IReadOnlyList<Cue> Asked => _asked;

    /// <summary>The sound system the device opened on, or null when the game is silent.</summary>
    public string? Device => Opened() != null ? RaylibLog.AudioBackend ?? "default" : null;

    public void Play(Cue cue, float volume)
    {
        _asked.Add(cue);
        if (_opening is { IsCompletedSuccessfully: true, Result: { } sounds } && !_closed)
        {
            var sound = sounds[(int)cue];
            Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
            Raylib.PlaySound(sound);
        }
    }

    private Sound[]? Opened()
    {
        Start();
        try
        {
            return _opening!.Wait(TimeSpan.FromSeconds(2)) ? _opening.Result : null;
        }
        catch (AggregateException)
        {
            return null;
        }
    }

    private static Sound[]? Open()
    {
        // Without a sound card the ALSA library writes a screenful of errors to stderr; the game asks it to keep
        // them, unless --verbose asked for every library's own lines.
        if (!RaylibLog.Verbose)
            Alsa.Hush();
        RaylibLog.Hearing(Raylib.InitAudioDevice);
        StartLog.Mark("audio device opened");
        if (!Raylib.IsAudioDeviceReady())
            return null;
        if (RaylibLog.AudioBackend == NoOutput)
        {
            Raylib.CloseAudioDevice();
            return null;
        }
        var sounds = new Sound[Enum.GetValues<Cue>().Length];
        foreach (var cue in Enum.GetValues<Cue>())
            sounds[(int)cue] = Load(Synthesiser.Pcm(Synthesiser.Make(cue)));
        StartLog.Mark("cues synthesised");
        return sounds;
    }

    private static Sound Load(short[] pcm)
    {
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = Synthesiser.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // The device keeps its own copy of the samples.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        if (_closed)
            return;
        _closed = true;
        if (_opening == null || Opened() is not { } sounds)
            return;
        foreach (var sound in sounds)
            Raylib.UnloadSound(sound);
        Raylib.CloseAudioDevice();
    }

    /// <summary>The ALSA library's error printer, turned off where the library exists (Linux).</summary>
    private static class Alsa
    {
        public static void Hush()
        {
            if (!OperatingSystem.IsLinux())
                return;
            try
            {
                snd_lib_error_set_handler(&Nothing);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
            {
                // No ALSA library: nothing of it can print either.
            }
        }

        [DllImport("libasound.so.2")]
        private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

        [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
        private static void Nothing(sbyte* file, int line, sbyte* function, int error, sbyte* format)
        {
        }
    }
}
