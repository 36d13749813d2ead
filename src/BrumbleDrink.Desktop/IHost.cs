using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Desktop.Sounds;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop;

/// <summary>
/// What the game asks of the toolkit behind its window: the window, the players' input as the game's
/// <see cref="FrameInput"/>, the frame put on screen and saved, the textures and font atlases, and the
/// sound. The frame loop, the scripts, the report and the pacing speak only to this; <c>Toolkit/</c>
/// implements it. Everything is called on the window's thread, except <see cref="WarmUp"/>, the
/// <see cref="Rasteriser"/>, which run on any thread, before the window opens too.
/// </summary>
internal interface IHost : IDisposable
{
    /// <summary>The frame the window shows.</summary>
    IFrame Frame { get; }

    /// <summary>The pictures and the fonts' atlases.</summary>
    ITextures Textures { get; }

    /// <summary>Rasterises the fonts' glyphs, on any thread, before the window opens too.</summary>
    IRasteriser Rasteriser { get; }

    ISpeaker Speaker { get; }

    /// <summary>Compiles, on the thread it is called on, the host's own code that the first frame runs (where code is compiled as it runs).</summary>
    void WarmUp();

    /// <summary>
    /// Opens the window, hidden, <paramref name="width"/> by <paramref name="height"/> and named <paramref name="title"/>;
    /// with <paramref name="fitToMonitor"/>, as large as <see cref="WindowSize.Default"/> allows on the monitor it opens on,
    /// centred there. False when the graphics driver would not make one.
    /// </summary>
    bool Open(int width, int height, string title, bool fitToMonitor);

    /// <summary>Shows the opened window with its icon; it takes input from now on, and Escape does not close it.</summary>
    void Reveal();

    /// <summary>The window's size, in window units (not framebuffer pixels).</summary>
    (int Width, int Height) Size { get; }

    /// <summary>The player asked the window to close.</summary>
    bool CloseAsked { get; }

    /// <summary>F11: the window covers its monitor without borders, or comes back to the size and place it had.</summary>
    void ToggleFullscreen();

    /// <summary>
    /// Fills <paramref name="input"/> with what the players did since the last call, in canvas units through
    /// <paramref name="letterbox"/>; the pointer is left out unless <paramref name="withPointer"/> (a script drives it).
    /// </summary>
    void Read(FrameInput input, Letterbox letterbox, bool withPointer);

    /// <summary>A controller plays: it is read by polling, so the loop wants every frame.</summary>
    bool HasController { get; }

    /// <summary>Every character typed reaches <see cref="Read"/>, however fast it comes (false: only as many a frame as the toolkit's own queue holds).</summary>
    bool KeepsEveryCharacter { get; }

    /// <summary>Saves the window's picture so far this frame (after <see cref="IFrame.Show"/>) as a PNG file at <paramref name="path"/>, which can be written; false when it could not be.</summary>
    bool Save(string path);

    /// <summary>
    /// Puts the window's picture on screen, no sooner than a sixtieth of a second after the last, then waits for
    /// the window's events while <see cref="WaitsForEvents"/>, until one comes or a wake ends the wait.
    /// </summary>
    void Present();

    /// <summary>
    /// Ends a frame that changed nothing on screen: nothing is copied or swapped, and it waits as <see cref="Present"/>
    /// does, no sooner than a sixtieth of a second after the last frame, then for the window's events while <see cref="WaitsForEvents"/>.
    /// </summary>
    void Pass();

    /// <summary>The window system lost the window's picture since the last frame (it was uncovered): the next frame must be put on screen again.</summary>
    bool Exposed { get; }

    /// <summary>Whether <see cref="Present"/> waits for an event before it returns.</summary>
    bool WaitsForEvents { set; }

    /// <summary>A way to end <see cref="Present"/>'s wait at a chosen time, or null where the window system offers none.</summary>
    IWake? OpenWake();
}
