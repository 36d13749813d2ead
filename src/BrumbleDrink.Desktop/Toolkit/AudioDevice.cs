namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>
/// The sound device raylib opened, which it keeps running from start to end: with nothing to play it still wakes a
/// hundred times a second to hand silence to the sound server. Raylib offers no way to pause it, so the toolkit calls
/// the bundled miniaudio's own stop and start on it, found through the library's symbol table (see
/// <see cref="LibrarySymbols"/>); where they cannot be found (Windows) the device runs as raylib leaves it.
/// </summary>
internal sealed unsafe class AudioDevice
{
    /// <summary>How far into raylib's audio state the device is looked for: past miniaudio's context, well inside the state.</summary>
    private const int Reach = 1 << 17;

    private readonly nint _device;
    private readonly delegate* unmanaged<nint, int> _start;
    private readonly delegate* unmanaged<nint, int> _stop;
    private readonly delegate* unmanaged<nint, uint> _isStarted;

    private AudioDevice(nint device, nint start, nint stop, nint isStarted)
    {
        _device = device;
        _start = (delegate* unmanaged<nint, int>)start;
        _stop = (delegate* unmanaged<nint, int>)stop;
        _isStarted = (delegate* unmanaged<nint, uint>)isStarted;
    }

    /// <summary>The device of the open audio system, or null where it cannot be reached.</summary>
    public static AudioDevice? Find()
    {
        var found = LibrarySymbols.Find("AUDIO", "OnSendAudioDataToDevice", "ma_device_start", "ma_device_stop", "ma_device_is_started");
        if (Array.IndexOf(found, (nint)0) >= 0)
            return null;
        var (audio, mixing) = (found[0], found[1]);
        // Raylib's audio state opens with miniaudio's context, then its device: the device's first field points back at
        // that context, and a few fields on it holds raylib's mixing callback. Nothing else there matches both.
        for (var at = 8; at < Reach; at += 8)
        {
            if (*(nint*)(audio + at) != audio)
                continue;
            for (var field = 8; field <= 64; field += 8)
                if (*(nint*)(audio + at + field) == mixing)
                    return new AudioDevice(audio + at, found[2], found[3], found[4]);
        }
        return null;
    }

    public bool IsStarted => _isStarted(_device) != 0;

    /// <summary>Starts the device again; miniaudio then asks for the next samples at once.</summary>
    public bool Start() => _start(_device) == 0;

    /// <summary>Stops the device, waiting until its thread has let go of the mix (never call it from that thread).</summary>
    public bool Stop() => _stop(_device) == 0;
}
