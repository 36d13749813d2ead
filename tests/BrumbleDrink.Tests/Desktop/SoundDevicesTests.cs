/*
 * Puts SoundDevices.NoneAt before a made-up machine: a list of paths, a few variables and a folder
 * search go in as delegates, in place of the real file system and environment.
 */
using BrumbleDrink.Desktop.Sounds;

namespace BrumbleDrink.Tests.Desktop;

public class SoundDevicesTests
{
    /// <summary>
    /// The /run/user/0 row gives true because XDG_RUNTIME_DIR is /run/user/1000 here, so a socket
    /// under another folder does not count.
    /// </summary>
    [Theory]
    [InlineData("", "", true)]
    [InlineData("/dev/snd", "", false)]
    [InlineData("/run/user/1000/pulse/native", "", false)]
    [InlineData("/run/user/1000/pipewire-0", "", false)]
    [InlineData("/home/ana/.asoundrc", "", false)]
    [InlineData("/etc/asound.conf", "", false)]
    [InlineData("/dev/shm/jack-1000-0", "", false)]
    [InlineData("/dev/shm/other", "", true)]
    [InlineData("/run/user/0/pulse/native", "", true)]
    [InlineData("", "tcp:speakers.local", false)]
    public void The_sound_device_is_left_unopened_only_where_nothing_could_play(string present, string pulseServer, bool none)
    {
        var paths = present.Length == 0 ? new List<string> { "/dev/shm" } : new List<string> { "/dev/shm", present };
        string? Variable(string name) => name switch
        {
            "HOME" => "/home/ana",
            "XDG_RUNTIME_DIR" => "/run/user/1000",
            "PULSE_SERVER" => pulseServer.Length > 0 ? pulseServer : null,
            _ => null,
        };
        // Only a trailing * is understood: the text before it must begin the file name, directly
        // in that folder.
        string[] Files(string folder, string pattern) =>
            paths.Where(p => Path.GetDirectoryName(p) == folder && Path.GetFileName(p).StartsWith(pattern.TrimEnd('*'), StringComparison.Ordinal)).ToArray();

        Assert.Equal(none, SoundDevices.NoneAt(paths.Contains, Variable, Files));
    }
}
