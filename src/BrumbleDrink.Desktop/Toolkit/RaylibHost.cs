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
    private bool _waiting;

    /// <param name="verbose">Let raylib's own log lines through to the terminal.</param>
    public RaylibHost(bool verbose)
    {
        RaylibLog.Set(verbose);
        _frame = new RaylibFrame(_textures.Surface);
    }

    public IFrame Frame => _frame;

    public ITextures Textures => _textures;

    public IRasteriser Rasteriser { get; } = new OutlineRasteriser();

    public ISpeaker Speaker => _speaker;

    public void WarmUp()
    {
        RaylibSurface.Prepare();
        Warmup.Compile(
            typeof(RaylibHost), typeof(InputReader), typeof(RaylibFrame), typeof(RaylibTextures), typeof(Surfaces), typeof(RaylibSurface),
            typeof(PictureTexture), typeof(WindowMode), typeof(RawButtons), typeof(TypedCharacters));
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
        Raylib.SetTargetFPS(60);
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

    public void Present() => Raylib.EndDrawing();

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
        if (Raylib.IsWindowReady())
        {
            _textures.Dispose();
            _frame.Dispose();
            Raylib.CloseWindow();
        }
        _speaker.Dispose();
    }
}
