using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Ui;
using Raylib_cs;

namespace BrumbleDrink.Desktop;

/// <summary>The window and its frame loop: read the input, run the game's frame, draw, and (when asked) save the picture.</summary>
internal static class GameWindow
{
    public const string Title = "Brumble Drink";

    /// <summary>Runs the game until the window closes or the asked frames have run; returns the exit code.</summary>
    public static int Run(Options options, TextWriter output, TextWriter errors)
    {
        // The game is built first: broken content stops the start before a window flashes up.
        var game = new Game(new SeededRandom(), new DebugLog(echo: true));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        const ConfigFlags window = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        Raylib.SetConfigFlags(window | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            // Some drivers offer no multisampled surface: smooth edges are not worth not playing.
            Raylib.SetConfigFlags(window);
            Raylib.InitWindow(options.Width, options.Height, Title);
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        if (!Raylib.IsWindowReady())
        {
            errors.WriteLine("cannot open a window: the graphics driver refused to create one");
            return 1;
        }

        try
        {
            return Loop(game, options, output, errors);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int Loop(Game game, Options options, TextWriter output, TextWriter errors)
    {
        Raylib.SetWindowMinSize(120, 120);
        WindowIcon.Set();
        Raylib.SetTargetFPS(60);
        // Shapes are drawn in whatever winding suits them.
        Rlgl.DisableBackfaceCulling();

        var letterbox = new Letterbox();
        letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        using var fonts = Fonts.Load(GameText.Codepoints(), PictureCatalog.Texts, 80, errors);
        var painter = new Painter(letterbox);
        var text = new TextPainter(fonts, painter);
        using var pictures = new PictureCache(letterbox, fonts, errors);
        var renderer = new WidgetRenderer(painter, text, fonts, pictures);
        var reader = new InputReader(letterbox);
        var script = new ScriptPlayer(options.Script, errors);
        var mode = new WindowMode();
        game.ToggleFullscreen = mode.Toggle;

        var input = new FrameInput();
        var failures = 0;
        var frames = 0;
        var time = 0f;
        var ended = false;
        while (!Raylib.WindowShouldClose())
        {
            letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.Clear();
            reader.Read(input, withPointer: !script.OwnsPointer);
            script.Play(input, game);
            game.Frame(input);
            frames++;
            time += input.DeltaSeconds;
            fonts.Update(input.DeltaSeconds, letterbox.Scale * Density());
            text.NextFrame();
            pictures.NextFrame();

            ended = options.Frames is { } limit && frames >= limit;
            letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()); // F11 may have resized the window during the frame
            Raylib.BeginDrawing();
            Draw(renderer, game, time, options);
            if (script.ShotThisFrame is { } shot && !Save(shot, errors))
                failures++;
            if (ended && options.Screenshot != null && !Save(options.Screenshot, errors))
                failures++;
            Raylib.EndDrawing();
            if (frames == 1 && options.Timing)
                output.WriteLine($"first-frame-ms: {(DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds:0}");
            if (ended)
                break;
        }

        if (!ended && options.Screenshot != null)
        {
            // The window was closed: the last frame is gone from the screen, so it is drawn once more to be saved.
            Raylib.BeginDrawing();
            Draw(renderer, game, time, options);
            if (!Save(options.Screenshot, errors))
                failures++;
            Raylib.EndDrawing();
        }

        if (options.Report)
        {
            foreach (var screen in game.ShownScreens)
                output.WriteLine($"screen: {screen.Name}");
            if (game.OpenDialog is { } dialog)
                output.WriteLine($"dialog: {dialog.Name}");
        }
        return failures + script.Failures > 0 ? 1 : 0;
    }

    private static void Draw(WidgetRenderer renderer, Game game, float time, Options options)
    {
        if (options.Picture is { } picture)
            renderer.DrawPicture(new Picture(picture));
        else
            renderer.Draw(game, time);
    }

    /// <summary>Framebuffer pixels per window unit (above 1 on a high-density screen).</summary>
    private static float Density() =>
        Raylib.GetScreenWidth() > 0 ? Math.Max(1f, Raylib.GetRenderWidth() / (float)Raylib.GetScreenWidth()) : 1f;

    /// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
    private static bool Save(string path, TextWriter errors)
    {
        Rlgl.DrawRenderBatchActive();
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!saved)
            errors.WriteLine($"could not save the screenshot to {path}");
        return saved;
    }
}
