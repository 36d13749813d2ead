using System.Globalization;

namespace BrumbleDrink.Desktop;

/// <summary>A command line the program cannot follow; its message is the one line shown to the user.</summary>
internal sealed class UsageException(string message) : Exception(message);

/// <summary>What the command line asks for: an ordinary game by default, or a scripted, timed run for tests and screenshots.</summary>
internal sealed class Options
{
    public const string Usage =
        "usage: BrumbleDrink [--frames N] [--seconds N] [--screenshot FILE] [--script \"STEPS\"] [--seed N] [--size WxH] [--report] [--mute] [--timing] [--picture NAME] [--font FILE] [--check-font] [--verbose] [--version] [--help]";

    /// <summary>What the help option prints: one screen, every option a player or a tester may give.</summary>
    public static string HelpText => $"""
        {GameVersion.Line}: a party drinking game for 2 to 8 players on one screen.
        usage: BrumbleDrink [OPTION]...

          --size WxH          open the window at that size (default 1280x720 or less)
          --font FILE         draw every text with this .ttf or .otf file
          --check-font        tell whether the game's faces hold every character
          --frames N          run N frames, then exit
          --seconds N         run N seconds, then exit (waiting like a player's run)
          --screenshot FILE   save the last frame as a PNG
          --script "STEPS"    play scripted input, steps separated by ';': type:TEXT,
                              key:Enter, press:CAPTION, click:X,Y (canvas coordinates,
                              as --report prints them), wait:N (frames), shot:FILE
          --seed N            deal the same cards on every run (a script's replays)
          --report            print what is on show when the program ends: the screens,
                              canvas and texts, the sound device and the sounds played
          --mute              start with the sound off (the settings turn it on)
          --timing            print how long the first frame took to appear
          --picture NAME      draw one of the game's pictures over the whole screen
          --verbose           show raylib's own log lines and the game's debug lines
          --version           print the version, then exit
          --help, -h          print this help, then exit

        Exit status: 0 when the run went as asked, 1 when the game could not start,
        2 for a wrong command line.
        """;

    /// <summary>Frames to run before exiting, or null to run until the window is closed.</summary>
    public int? Frames { get; private set; }

    /// <summary>Seconds of wall time to run before exiting, or null to run until the window is closed.</summary>
    public int? Seconds { get; private set; }

    /// <summary>Where to save the last frame as a PNG.</summary>
    public string? Screenshot { get; private set; }

    public IReadOnlyList<ScriptStep> Script { get; private set; } = [];

    /// <summary>The seed of the game's random source, for a run that plays the same every time; null for a new draw each run.</summary>
    public int? Seed { get; private set; }

    public int Width { get; private set; } = WindowSize.DefaultWidth;

    public int Height { get; private set; } = WindowSize.DefaultHeight;

    /// <summary>The size was asked for: the window opens at exactly that size rather than fitted to the monitor.</summary>
    public bool SizeGiven { get; private set; }

    /// <summary>Print the screens on show when the program ends.</summary>
    public bool Report { get; private set; }

    /// <summary>Start with the sound off.</summary>
    public bool Mute { get; private set; }

    /// <summary>Print how long the process took to present its first frame (for the whole-process benchmark).</summary>
    public bool Timing { get; private set; }

    /// <summary>Tell whether the system font holds every character of the game, without opening a window.</summary>
    public bool CheckFont { get; private set; }

    public bool Help { get; private set; }

    /// <summary>Let raylib's own log lines through to the terminal.</summary>
    public bool Verbose { get; private set; }

    public bool Version { get; private set; }

    /// <summary>Write the game's icon to this .png, .ico or .icns file and exit: how the packages get their icons.</summary>
    public string? WriteIcon { get; private set; }

    /// <summary>A list of font files, one a line, to load as --font would, without a window (the font loader's own check).</summary>
    public string? LoadFonts { get; private set; }

    /// <summary>Repaints every changed frame whole (not in the help): what the partial repaints are compared with.</summary>
    public bool FullRepaint { get; private set; }

    /// <summary>Checks every partial repaint against a whole one and reports the differences (not in the help).</summary>
    public bool CheckRepaints { get; private set; }

    /// <summary>A TrueType or OpenType file to draw every text with, instead of the system's fonts.</summary>
    public string? Font { get; private set; }

    /// <summary>Show one of the game's pictures over the whole canvas instead of the screens, to look at the art.</summary>
    public string? Picture { get; private set; }

    /// <summary>Reads the arguments; "--name value" and "--name=value" are both accepted.</summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var options = new Options();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var equals = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 0)
            {
                inline = arg[(equals + 1)..];
                arg = arg[..equals];
            }

            string Value()
            {
                if (inline != null)
                    return inline;
                if (i + 1 >= args.Count)
                    throw new UsageException($"option {arg} needs a value");
                return args[++i];
            }

            switch (arg)
            {
                case "--frames":
                    options.Frames = PositiveInt(arg, Value());
                    break;
                case "--seconds":
                    options.Seconds = PositiveInt(arg, Value());
                    break;
                case "--screenshot":
                    options.Screenshot = Path.GetFullPath(Value());
                    break;
                case "--script":
                    // A script of no steps is still a scripted run, which ends once its last step is on screen: its one frame's wait.
                    options.Script = ScriptStep.ParseAll(Value()) is { Count: > 0 } steps ? steps : [new ScriptStep(StepKind.Wait)];
                    break;
                case "--seed":
                    options.Seed = PositiveInt(arg, Value());
                    break;
                case "--size":
                    (options.Width, options.Height) = Size(Value());
                    options.SizeGiven = true;
                    break;
                case "--report":
                    options.Report = true;
                    break;
                case "--mute":
                    options.Mute = true;
                    break;
                case "--timing":
                    options.Timing = true;
                    break;
                case "--picture":
                    options.Picture = Value();
                    break;
                case "--font":
                    options.Font = Value();
                    break;
                case "--check-font":
                    options.CheckFont = true;
                    break;
                case "--verbose":
                    options.Verbose = true;
                    break;
                case "--help" or "-h":
                    options.Help = true;
                    break;
                case "--version":
                    options.Version = true;
                    break;
                case "--full-repaint":
                    options.FullRepaint = true;
                    break;
                case "--check-repaints":
                    options.CheckRepaints = true;
                    break;
                case "--write-icon":
                    options.WriteIcon = Value();
                    break;
                case "--load-fonts":
                    options.LoadFonts = Value();
                    break;
                default:
                    throw new UsageException($"unknown option '{args[i]}' ({Usage})");
            }
            if (inline != null && arg is "--report" or "--mute" or "--full-repaint" or "--check-repaints" or "--timing" or "--check-font" or "--verbose" or "--help" or "--version")
                throw new UsageException($"option {arg} takes no value");
        }
        return options;
    }

    private static int PositiveInt(string option, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new UsageException($"option {option} needs a whole number of at least 1, not '{text}'");

    private static (int, int) Size(string text)
    {
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 100 and <= 16384 && h is >= 100 and <= 16384)
            return (w, h);
        throw new UsageException($"option --size needs WIDTHxHEIGHT in pixels (100 to 16384), such as 540x960, not '{text}'");
    }
}
