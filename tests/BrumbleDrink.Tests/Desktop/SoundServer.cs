using System.Diagnostics;
using System.Runtime.InteropServices;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>
/// A PulseAudio server of the test's own, in a folder of its own, playing into a sink that goes nowhere but whose
/// output can be recorded; stopped on Dispose. A missing program fails the test with the package to install.
/// </summary>
public sealed class SoundServer : IDisposable
{
    /// <summary>The rate the sink runs at and recordings are made at.</summary>
    public const int Rate = 44100;

    private const int SigTerm = 15;
    private static readonly TimeSpan Ready = TimeSpan.FromSeconds(15);

    private readonly string _folder = Directory.CreateTempSubdirectory("brumble-pulse-").FullName;
    private readonly Process _server;

    public SoundServer()
    {
        var pulseaudio = VirtualDisplay.Installed("pulseaudio", "pulseaudio");
        VirtualDisplay.Installed("parec", "pulseaudio-utils");
        var socket = Path.Combine(_folder, "native");
        Address = $"unix:{socket}";
        var info = new ProcessStartInfo(pulseaudio)
        {
            // No default script, no session bus, no exit when idle: one sink and one socket that anybody may use.
            ArgumentList =
            {
                "--daemonize=no", "-n", "--exit-idle-time=-1", "--use-pid-file=no",
                $"--load=module-null-sink sink_name=heard rate={Rate}",
                $"--load=module-native-protocol-unix socket={socket} auth-anonymous=1",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            Environment = { ["HOME"] = _folder, ["XDG_RUNTIME_DIR"] = _folder, ["XDG_CONFIG_HOME"] = _folder },
        };
        _server = Process.Start(info)!;
        _server.BeginErrorReadLine();
        _server.BeginOutputReadLine();
        var clock = Stopwatch.StartNew();
        while (!File.Exists(socket))
        {
            if (_server.WaitForExit(50) || clock.Elapsed > Ready)
            {
                Dispose();
                throw new InvalidOperationException($"the sound server did not start within {Ready.TotalSeconds} s");
            }
        }
    }

    /// <summary>Where a client finds the server, as PULSE_SERVER gives it.</summary>
    public string Address { get; }

    /// <summary>
    /// The variables that send a program's sound to this server, through a buffer of a fifth of a second: a machine busy
    /// with other tests may leave the program's sound thread unscheduled longer than a player's ever does, and the
    /// server would fill the gap with a dropout that reads like a cut.
    /// </summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string> { ["PULSE_SERVER"] = Address, ["PULSE_LATENCY_MSEC"] = "200" };

    /// <summary>Starts recording what the sink plays, mono floats at <see cref="Rate"/>, until the recording is stopped.</summary>
    public Recording Record() => new(Address);

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _ = Signal(_server.Id, SigTerm);
            if (!_server.WaitForExit(5000))
                _server.Kill();
        }
        _server.WaitForExit();
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>What the sink played from the recording's start to its stop.</summary>
    public sealed class Recording
    {
        private readonly Process _recorder;
        private readonly MemoryStream _bytes = new();
        private readonly Task _copying;

        internal Recording(string server)
        {
            var info = new ProcessStartInfo("parec")
            {
                ArgumentList = { "--server", server, "--device", "heard.monitor", "--format=float32le", $"--rate={Rate}", "--channels=1", "--raw", "--latency-msec=10" },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            _recorder = Process.Start(info)!;
            _recorder.BeginErrorReadLine();
            _copying = _recorder.StandardOutput.BaseStream.CopyToAsync(_bytes);
        }

        /// <summary>Ends the recording and gives its samples.</summary>
        public float[] Stop()
        {
            _ = Signal(_recorder.Id, SigTerm);
            if (!_recorder.WaitForExit(5000))
                _recorder.Kill();
            _recorder.WaitForExit();
            _copying.Wait(TimeSpan.FromSeconds(5));
            _recorder.Dispose();
            return MemoryMarshal.Cast<byte, float>(_bytes.GetBuffer().AsSpan(0, (int)_bytes.Length & ~3)).ToArray();
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Signal(int pid, int signal);
}
