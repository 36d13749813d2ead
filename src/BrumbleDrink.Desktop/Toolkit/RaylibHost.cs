using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Desktop.Sounds;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Ui;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>The game's window, input, frame, textures and sound through raylib (GLFW, OpenGL and miniaudio underneath).</summary>
internal sealed class RaylibHost : IHost
{
    private readonly RaylibTextures _textures = new();
    private readonly RaylibFrame _frame;
    private readonly Speaker _speaker = new();
    private readonly WindowMode _mode = new();
    private InputReader? _reader;
    private Task<Raylib_cs.Image>? _icon;
    private WindowExposure? _exposure;
    private bool _watching;
    private bool _waiting;
    private bool _minimised;
    private long _frameEnded = System.Diagnostics.Stopwatch.GetTimestamp();

    /// <param name="verbose">Let raylib's own log lines through to the terminal.</param>
    public RaylibHost(bool verbose)
    {
        RaylibLog.Set(verbose);
        _frame = new RaylibFrame(_textures.Smooth);
    }

    public IFrame Frame => _frame;

    public ITextures Textures => _textures;

    public IRasteriser Rasteriser { get; } = new OutlineRasteriser();

    public ISpeaker Speaker => _speaker;

    public void WarmUp()
    {
        RaylibSurface.Prepare();
        Warmup.Compile(
            typeof(RaylibHost), typeof(InputReader), typeof(RaylibFrame), typeof(RaylibTextures), typeof(Surfaces), typeof(RaylibSurface), typeof(SmoothSurface),
            typeof(PictureTexture), typeof(WindowMode), typeof(RawButtons), typeof(TypedCharacters), typeof(WindowExposure), typeof(SubBufferCopy));
    }

    public bool Open(int width, int height, string title, bool fitToMonitor)
    {
        // Drawn while the window opens: it needs no graphics call.
        _icon = Task.Run(WindowIcon.Draw);
        // The frame is supersampled, so the window needs no multisampling of its own.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, title);
        if (fitToMonitor)
            FitToMonitor();
        return Raylib.IsWindowReady();
    }

    public void Reveal()
    {
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(120, 120);
        // Frames are paced here (Pace), presented or not: raylib's own pacing would count only those presented.
        Raylib.SetTargetFPS(0);
        if (_icon != null)
            WindowIcon.Set(_icon.GetAwaiter().GetResult());
        // Shapes are drawn in whatever winding suits them.
        Rlgl.DisableBackfaceCulling();
    }

    public (int Width, int Height) Size => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public bool CloseAsked => Raylib.WindowShouldClose();

    public void ToggleFullscreen() => _mode.Toggle();

    public void Read(FrameInput input, Letterbox letterbox, bool withPointer)
    {
        // Opened with the first frame, so the first frame's time counts from the loop's start.
        _reader ??= new InputReader();
        _reader.Read(input, letterbox, withPointer);
    }

    public bool HasController => _reader?.HasController ?? false;

    public bool KeepsEveryCharacter => _reader?.KeepsEveryCharacter ?? false;

    public bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return saved;
    }

    public void Present()
    {
        Pace();
        if (_frame.Changed is { } changed)
        {
            // Only a part changed: it alone goes on screen, and the frame is not swapped.
            if (changed.Width > 0 && changed.Height > 0)
                SubBufferCopy.Show(changed.X, changed.Y, changed.Width, changed.Height);
            Raylib.PollInputEvents();
            return;
        }
        Raylib.EndDrawing();
    }

    public void Pass()
    {
        // Watched from the first frame that is not presented: until then every frame was put on screen anyway.
        if (!_watching)
            (_exposure, _watching) = (WindowExposure.Open(), true);
        Pace();
        // A window destroyed from outside is told only in answer to a request on it, which a swap made: asking where
        // the window is makes one, and a lost window ends the loop before it waits again.
        Raylib.GetWindowPosition();
        if (WindowLoss.Reason == null)
            Raylib.PollInputEvents();
    }

    public bool Exposed
    {
        get
        {
            // A desktop that keeps every window's picture may still drop a minimised one's: a restored window is shown again.
            var minimised = Raylib.IsWindowMinimized();
            var restored = _minimised && !minimised;
            _minimised = minimised;
            return (_exposure?.Take() ?? false) | restored;
        }
    }

    /// <summary>Waits out the rest of a sixtieth of a second since the last frame ended, presented or not; the wait for events comes after.</summary>
    private void Pace()
    {
        var left = 1.0 / 60 - System.Diagnostics.Stopwatch.GetElapsedTime(_frameEnded).TotalSeconds;
        if (left > 0)
            Raylib.WaitTime(left);
        _frameEnded = System.Diagnostics.Stopwatch.GetTimestamp();
    }

    public bool WaitsForEvents
    {
        set
        {
            if (value == _waiting)
                return;
            if (value)
                Raylib.EnableEventWaiting();
            else
                Raylib.DisableEventWaiting();
            _waiting = value;
        }
    }

    public IWake? OpenWake() => WindowWake.Open();

    /// <summary>The default window on the monitor it opens on: as large as <see cref="WindowSize.Default"/> allows, centred.</summary>
    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (monitorWidth <= 0 || monitorHeight <= 0)
            return;
        var (width, height) = WindowSize.Default(monitorWidth, monitorHeight);
        var origin = Raylib.GetMonitorPosition(monitor);
        if ((width, height) != (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
            Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((int)origin.X + (monitorWidth - width) / 2, (int)origin.Y + (monitorHeight - height) / 2);
    }

    /// <summary>Lets go of the textures and the input, closes the window, then the sound device.</summary>
    public void Dispose()
    {
        _reader?.Dispose();
        _reader = null;
        _exposure?.Dispose();
        _exposure = null;
        if (Raylib.IsWindowReady())
        {
            _textures.Dispose();
            _frame.Dispose();
            Raylib.CloseWindow();
        }
        _speaker.Dispose();
    }
}
