namespace BrumbleDrink.Desktop.Sounds;

/// <summary>
/// Whether a Linux machine has anything to play sound on: a sound card, a sound server's socket, or a
/// sound configuration of its own. Opening the sound device on a machine with none (a server, a
/// container, a virtual display) loads the sound libraries for nothing: megabytes and a thread.
/// </summary>
internal static class SoundDevices
{
    /// <summary>True only where there is certainly nothing to play on; false elsewhere, and on other systems.</summary>
    public static bool NoneHere() =>
        OperatingSystem.IsLinux() && NoneAt(p => File.Exists(p) || Directory.Exists(p), Environment.GetEnvironmentVariable, Directory.GetFiles);

    /// <summary>The same question asked of a file system and an environment given (for tests).</summary>
    public static bool NoneAt(Func<string, bool> exists, Func<string, string?> variable, Func<string, string, string[]> files)
    {
        if (variable("PULSE_SERVER") is { Length: > 0 })
            return false;
        var home = variable("HOME");
        var runtime = variable("XDG_RUNTIME_DIR");
        string?[] places =
        [
            "/dev/snd", // ALSA's cards
            "/etc/asound.conf", home == null ? null : Path.Combine(home, ".asoundrc"), // ALSA sent elsewhere (Bluetooth, a network)
            runtime == null ? null : Path.Combine(runtime, "pulse", "native"), // PulseAudio, or PipeWire speaking as it
            runtime == null ? null : Path.Combine(runtime, "pipewire-0"),
        ];
        foreach (var place in places)
            if (place != null && exists(place))
                return false;
        // JACK's server announces itself in shared memory.
        return !exists("/dev/shm") || files("/dev/shm", "jack*").Length == 0;
    }
}
