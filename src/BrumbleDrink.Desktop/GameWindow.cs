using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop;

/// <summary>The window and its frame loop: read the input, run the game's frame, draw, and (when asked) save the picture.</summary>
internal static class GameWindow
{
    /// <summary>The game's name from the project file: the window's class too, which the Linux menu entry names.</summary>
    public static string Title => GameVersion.Name;

    /// <summary>Frames a script run goes on after its last step without --frames: enough for the step's screen to be drawn.</summary>
    private const int ScriptSettleFrames = 5;

    /// <summary>Runs the game in <paramref name="host"/>'s window until it closes or the asked frames have run; returns the exit code.</summary>
    public static int Run(IHost host, Options options, TextWriter output, TextWriter errors)
    {
        StartLog.Mark("main");
        SoftwareGl.Preload();
        var (width, height) = OpeningSize(options);
        // While the window opens, other threads read the content, rasterise the fonts, lay out the first
        // frame, compile the frame loop and draw the icon: none of it needs the graphics driver.
        var letterbox = new Letterbox();
        var building = Task.Run(() =>
        {
            var built = new Game(options.Seed is { } seed ? new SeededRandom(seed) : new SeededRandom(), DebugLogFor(options, errors));
            StartLog.Mark("game built");
            return built;
        });
        // Rasterised at once at the size the opening window wants, so that no rebuild follows the first frame.
        var opening = new Letterbox();
        opening.Fit(width, height, Canvas.For(width, height));
        var fonts = Fonts.Prepare(host.Rasteriser, GameText.Shipped, PictureCatalog.Texts, Fonts.AtlasSize(opening.Scale));
        var staging = Task.Run(() =>
        {
            var faces = fonts.GetAwaiter().GetResult();
            StartLog.Mark("fonts rasterised");
            var stage = new Stage(letterbox, faces, host.Frame, host.Textures, options.Picture, errors, options.FullRepaint, options.CheckRepaints);
            if (faces.CanMeasure)
                stage.Rehearse(building.GetAwaiter().GetResult(), width, height);
            StartLog.Mark("first frame rehearsed");
            return stage;
        });
        Task.Run(() =>
        {
            Warmup.CompileFirstFrame(host);
            StartLog.Mark("warm-up compiled");
        });

        // The window stays hidden until the content has proved sound: broken content stops the start without a window flashing up.
        var opened = host.Open(width, height, Title, fitToMonitor: !options.SizeGiven);
        StartLog.Mark("window opened");
        WindowLoss.Watch();
        DisplayProbe.Release();
        var game = building.GetAwaiter().GetResult();
        StartLog.Mark("game waited");
        game.Cues.Sounds = host.Speaker;
        game.Settings.SoundOn = !options.Mute;
        if (!opened)
        {
            errors.WriteLine("cannot open a window: the graphics driver refused to create one");
            return 1;
        }
        host.Reveal();
        // The first frame is laid out before the fonts reach the driver, which may swap a face that fails there.
        using var stage = staging.GetAwaiter().GetResult();
        StartLog.Mark("stage waited");
        using var faces = fonts.GetAwaiter().GetResult().Open(host.Textures, errors);
        StartLog.Mark("fonts uploaded");
        return Loop(host, game, faces, stage, letterbox, options, output, errors);
    }

    /// <summary>The game's debug log: a player's terminal stays quiet; --verbose echoes its lines there.</summary>
    internal static DebugLog DebugLogFor(Options options, TextWriter errors) => new(options.Verbose ? errors : null);

    private static int Loop(IHost host, Game game, Fonts fonts, Stage stage, Letterbox letterbox, Options options, TextWriter output, TextWriter errors)
    {
        var script = new ScriptPlayer(options.Script, errors);
        game.ToggleFullscreen = host.ToggleFullscreen;

        var input = new FrameInput();
        using var pacing = new Pacing(host.OpenWake, waiting => host.WaitsForEvents = waiting);
        stage.LiveResize = options.Frames == null && !script.OwnsPointer;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var failures = 0;
        var frames = 0;
        var typed = 0;
        var presented = 0;
        (int, int) presentedSize = default;
        var settled = 0;
        var ended = false;
        while (!host.CloseAsked && WindowLoss.Reason == null)
        {
            Fit(host, game, letterbox);
            input.Clear();
            host.Read(input, letterbox, withPointer: !script.OwnsPointer);
            script.Play(input, game);
            typed += Characters(input.Typed);
            game.Frame(input);
            frames++;
            GatherAfterGame(game);
            GatherAfterResize(host.Size);
            // The start drew only the game's own letters: what a name brings joins the fonts before it is drawn.
            fonts.Expect(input.Typed);
            if (input.Clipboard is { } pasted)
                fonts.Expect(pasted);
            fonts.Update(input.DeltaSeconds, letterbox.Scale * host.Frame.Density);
            stage.NextFrame();

            // A script alone ends a few frames after its last step, once what that step did is on screen.
            if (options.Frames == null && options.Seconds == null && script.OwnsPointer && script.Finished)
                settled++;
            var left = options.Seconds - (float)System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
            ended = options.Frames is { } limit ? frames >= limit : options.Seconds != null ? left <= 0 : settled > ScriptSettleFrames;
            Fit(host, game, letterbox); // F11 may have resized the window during the frame
            if (frames <= 2)
                StartLog.Mark($"frame {frames} stepped");
            var changed = stage.Paint(game);
            if (frames <= 2)
                StartLog.Mark($"frame {frames} painted");
            var shot = script.ShotThisFrame;
            var saving = ended && options.Screenshot != null;
            // A frame the window already shows is neither copied nor swapped.
            // The window keeps its picture but for what was just repainted, unless it lost it, changed size or is to be saved.
            var whole = host.Exposed || host.Size != presentedSize || shot != null || saving;
            var shown = changed || whole;
            if (shown)
                stage.Show(whole);
            if (shot != null && !Save(host, shot, errors))
                failures++;
            if (saving && !Save(host, options.Screenshot!, errors))
                failures++;
            pacing.After(Earliest(Due(host, game, fonts, script, options, left), stage.Due));
            if (shown)
            {
                host.Present();
                presentedSize = host.Size;
                presented++;
            }
            else
                host.Pass();
            if (frames <= 2)
                StartLog.Mark($"frame {frames} presented");
            if (frames == 1)
                host.Speaker.Start();
            if (frames == 1 && options.Timing)
                output.WriteLine($"first-frame-ms: {StartLog.SinceStart():0}");
            if (ended)
                break;
        }

        if (WindowLoss.Reason is { } lost)
        {
            errors.WriteLine($"lost the window: {lost}");
            return 1;
        }

        if (ended && !script.Finished)
        {
            errors.WriteLine($"script: --frames {options.Frames} ended the run after {script.Played} of {options.Script.Count} steps");
            failures++;
        }

        if (!ended && options.Screenshot != null)
        {
            // The window was closed: the last frame is gone from the screen, so it is drawn once more to be saved.
            stage.Paint(game);
            stage.Show();
            if (!Save(host, options.Screenshot, errors))
                failures++;
            host.Present();
            presented++;
        }

        if (options.Report)
            RunReport.Write(output, game, stage, letterbox, host, options.CheckRepaints, frames, presented, typed);
        return failures + script.Failures > 0 ? 1 : 0;
    }

    /// <summary>
    /// Seconds until the loop needs its next frame though nobody touches anything, or null to wait for
    /// the players: counted frames, a script playing, a font atlas being rebuilt and a controller (read
    /// by polling) want every frame; otherwise the game says when it next moves, and a timed run ends.
    /// </summary>
    private static float? Due(IHost host, Game game, Fonts fonts, ScriptPlayer script, Options options, float? left)
    {
        if (options.Frames != null || (script.OwnsPointer && (!script.Finished || options.Seconds == null)) || fonts.Rebuilding || host.HasController)
            return 0;
        return Earliest(game.NextFrameDue, left is { } end ? Math.Max(0, end) : null);
    }

    /// <summary>The characters of a frame's typing, as the window delivered them: one a code point.</summary>
    private static int Characters(string typed)
    {
        var count = 0;
        foreach (var _ in typed.EnumerateRunes())
            count++;
        return count;
    }

    private static float? Earliest(float? a, float? b) => a is { } x && b is { } y ? Math.Min(x, y) : a ?? b;

    /// <summary>The window's shape chooses the canvas; the canvas then fills the window.</summary>
    private static void Fit(IHost host, Game game, Letterbox letterbox)
    {
        var (width, height) = host.Size;
        game.Fit(width, height);
        letterbox.Fit(width, height, game.Canvas);
    }

    /// <summary>
    /// The size the window opens at: the one asked for, or the default fitted to the screen as far as it is known
    /// before the window opens (the whole X screen; the host fits it to a smaller monitor once the window is open).
    /// </summary>
    private static (int Width, int Height) OpeningSize(Options options) =>
        !options.SizeGiven && DisplayProbe.ScreenSize is { } screen ? WindowSize.Default(screen.Width, screen.Height) : (options.Width, options.Height);

    private static bool _home = true;

    private static (int, int) _size;
    private static long _resizedAt;
    private static bool _gathered = true;

    /// <summary>
    /// Every size a resize passes through lays the screens out again and paints the frame, the backdrop and the
    /// pictures at that size: garbage by the time the size holds. Gathered once the window has kept its size a
    /// second, so that a storm of resizes leaves the process no larger than one resize does; the first size too,
    /// which takes the start's own garbage with it.
    /// </summary>
    private static void GatherAfterResize((int, int) size)
    {
        if (size != _size)
            (_size, _resizedAt, _gathered) = (size, System.Diagnostics.Stopwatch.GetTimestamp(), false);
        else if (!_gathered && System.Diagnostics.Stopwatch.GetElapsedTime(_resizedAt).TotalSeconds >= 1)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            _gathered = true;
        }
    }

    /// <summary>
    /// A game ends back on the roster; what it built (cards, layouts, texts) is garbage by then. The frame loop
    /// allocates almost nothing, so the young generation would otherwise take hundreds of games to fill (its budget
    /// follows the processor's cache, tens of megabytes), and the process would grow by that much over a night.
    /// Gathering it here costs about a millisecond, with a live heap of two megabytes.
    /// </summary>
    private static void GatherAfterGame(Game game)
    {
        var home = game.Screens.MainMenu.IsOnScreen;
        if (home && !_home)
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        _home = home;
    }

    /// <summary>Saves what has been drawn so far this frame as a PNG; a file that cannot be written is told in one line and the run goes on.</summary>
    private static bool Save(IHost host, string path, TextWriter errors)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            // The host only answers yes or no: opening the file first gets the reason a player can act on.
            using (File.Open(path, FileMode.OpenOrCreate, FileAccess.Write))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            errors.WriteLine($"cannot save the screenshot: {e.Message}");
            return false;
        }
        var saved = host.Save(path);
        if (!saved)
            errors.WriteLine($"cannot save the screenshot: {path} could not be written as a PNG");
        return saved;
    }
}
