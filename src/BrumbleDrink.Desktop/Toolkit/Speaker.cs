using System.Runtime.InteropServices;
using BrumbleDrink.Desktop.Sounds;
using BrumbleDrink.Ui;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>
/// The game's cues through the sound device. The device opens and the cues are synthesised on another
/// thread once the first frame is on screen (the start waits for neither); a cue asked before its sound is
/// ready is not heard, and the report says so. Where no device opens (a server, a virtual display, a muted box) the
/// game plays on in silence, without a word and without waiting (where there is nothing at all to play
/// on, it does not even try). A device that goes away later only swallows the cues.
/// The game mixes its cues itself (<see cref="Mixer"/>) into one stream of raylib's, and stops the device while that
/// mix is silent (<see cref="AudioDevice"/>): an idle game costs the sound server nothing.
/// </summary>
internal sealed unsafe class Speaker : ISpeaker, IDisposable
{
    /// <summary>What the device's sound system is called when it is no real output.</summary>
    private const string NoOutput = "Null";

    /// <summary>
    /// How long the device runs on after the last cue has played out: long enough that it has sent the cue's tail and
    /// that a player's next press (a card, then its "Next") finds it running; short enough that an idle game soon sleeps.
    /// </summary>
    private const double Linger = 1.0;

    /// <summary>The mix the device's thread reads, through raylib's stream callback (a static function: one device).</summary>
    private static Mixer? _playing;

    private readonly List<AskedCue> _asked = [];
    private readonly Lock _waking = new();
    private Task<Output?>? _opening;
    private Timer? _sleep;
    private bool _asleep;
    private bool _closed;

    /// <summary>The open device: the game's mix, the raylib stream it flows through, and the device to stop while it is silent.</summary>
    private sealed record Output(Mixer Mixer, AudioStream Stream, AudioDevice? Device);

    /// <summary>Starts opening the device and making the cues, on another thread (once; later calls do nothing).</summary>
    public void Start() => _opening ??= SoundDevices.NoneHere() ? Task.FromResult<Output?>(null) : Task.Run(Open);

    /// <summary>The cues the game asked for, in order.</summary>
    public IReadOnlyList<AskedCue> Asked => _asked;

    /// <summary>The sound system the device opened on, or null when the game is silent.</summary>
    public string? Device => Opened() != null ? RaylibLog.AudioBackend ?? "default" : null;

    /// <summary>Whether the device sleeps now, its mix silent (false where it cannot be stopped).</summary>
    public bool Asleep
    {
        get
        {
            lock (_waking)
                return _asleep;
        }
    }

    public void Play(Cue cue, float volume)
    {
        var ready = _opening is { IsCompletedSuccessfully: true };
        _asked.Add(new AskedCue(cue, BeforeTheDevice: !ready));
        if (!ready || _opening!.Result is not { } output || _closed)
            return;
        output.Mixer.Play(cue, volume);
        lock (_waking)
        {
            if (_asleep && output.Device != null)
                _asleep = !output.Device.Start();
        }
        SleepAfter(output.Mixer);
    }

    private void SleepAfter(Mixer mixer) => _sleep?.Change(TimeSpan.FromSeconds(mixer.SecondsLeft + Linger), Timeout.InfiniteTimeSpan);

    /// <summary>On the timer's thread: the device stops once the mix has been silent for <see cref="Linger"/>.</summary>
    private void Sleep(Output output)
    {
        lock (_waking)
        {
            if (_closed || _asleep)
                return;
            if (output.Mixer.SecondsLeft > 0)
            {
                SleepAfter(output.Mixer);
                return;
            }
            _asleep = output.Device!.Stop();
        }
    }

    private Output? Opened()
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

    private Output? Open()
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
        var cues = new float[Enum.GetValues<Cue>().Length][];
        foreach (var cue in Enum.GetValues<Cue>())
            cues[(int)cue] = Synthesiser.Make(cue);
        StartLog.Mark("cues synthesised");
        var output = new Output(new Mixer(cues), Raylib.LoadAudioStream(Synthesiser.SampleRate, 32, 1), AudioDevice.Find());
        _playing = output.Mixer;
        Raylib.SetAudioStreamCallback(output.Stream, &Fill);
        Raylib.PlayAudioStream(output.Stream);
        if (output.Device != null)
        {
            _sleep = new Timer(_ => Sleep(output));
            SleepAfter(output.Mixer);
        }
        return output;
    }

    /// <summary>On the device's thread: the next samples of the game's mix, mono floats.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Fill(void* samples, uint count)
    {
        var into = new Span<float>(samples, (int)count);
        if (_playing is { } mixer)
            mixer.Mix(into);
        else
            into.Clear();
    }

    public void Dispose()
    {
        if (_closed)
            return;
        lock (_waking)
            _closed = true;
        _sleep?.Dispose();
        if (_opening == null || Opened() is not { } output)
            return;
        Raylib.StopAudioStream(output.Stream);
        Raylib.UnloadAudioStream(output.Stream);
        _playing = null;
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
