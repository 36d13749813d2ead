using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Text;

/// <summary>The faces the game draws with: the body face for what is read, its bold for captions, the display face for titles, big numbers and the posters.</summary>
internal sealed class Fonts : IFaces, IDisposable
{
    /// <summary>The poster titles are few letters drawn big: their own atlas keeps them sharp without bloating the main ones.</summary>
    private const int PosterSize = 160;

    private readonly List<GameFont> _all = [];
    private readonly IRasteriser _rasteriser;
    private readonly Task<GameFont?> _posterRasterised;
    private ITextures? _textures;
    private GameFont? _poster;

    private Fonts(IRasteriser rasteriser, GameFont? regular, GameFont? bold, GameFont? display, Task<GameFont?> posterRasterised)
    {
        _rasteriser = rasteriser;
        _posterRasterised = posterRasterised;
        Regular = regular!;
        Bold = bold ?? regular!;
        Display = display ?? Bold;
    }

    /// <summary>Which face plays each role: the one table that maps the library's text styles to the game's faces.</summary>
    private static readonly Dictionary<TextStyle, Role> Roles = new()
    {
        [TextStyle.Body] = Role.Body,
        [TextStyle.Note] = Role.Body,
        [TextStyle.Subtitle] = Role.Strong,
        [TextStyle.Caption] = Role.Strong,
        [TextStyle.Title] = Role.Display,
        [TextStyle.Display] = Role.Display,
        [TextStyle.Hero] = Role.Display,
        [TextStyle.Name] = Role.Strong,
    };

    private enum Role
    {
        Body,
        Strong,
        Display,
    }

    /// <summary>A face was found: texts can be measured and laid out, even before <see cref="Open"/>.</summary>
    public bool CanMeasure => Regular != null;

    public GameFont Regular { get; private set; }

    public GameFont Bold { get; private set; }

    /// <summary>The display face: titles, the logo, the big numbers (the bold face where the game's own is missing).</summary>
    public GameFont Display { get; private set; }

    /// <summary>The face of the texts painted inside pictures, loaded the first time a picture is painted.</summary>
    public GameFont Poster => _poster ??= LoadPoster();

    /// <summary>
    /// Finds the faces and rasterises their atlases on other threads, so that it all happens while the window opens;
    /// <see cref="Open"/> then hands them to the graphics driver.
    /// </summary>
    public static Task<Fonts> Prepare(IRasteriser rasteriser, Func<IReadOnlySet<int>> codepoints, IReadOnlyList<string> posterTexts, int baseSize) =>
        Task.Run(() =>
        {
            var (regular, bold, display) = Files();
            var bolder = Task.Run(() => Face(rasteriser, bold, codepoints, baseSize));
            var shown = Task.Run(() => Face(rasteriser, display, codepoints, baseSize));
            // The first screen's pictures letter the game's name: their face is ready by the time they are painted.
            var poster = Task.Run(() => PosterFace(rasteriser, display, bold, regular, posterTexts));
            return new Fonts(rasteriser, Face(rasteriser, regular, codepoints, baseSize), bolder.GetAwaiter().GetResult(), shown.GetAwaiter().GetResult(), poster);
        });

    /// <summary>A face's file (null: none found) and, in the order they are asked, the game's other faces that lend it what it lacks.</summary>
    public sealed record FaceFiles(string? Path, string[] Kin);

    /// <summary>
    /// The files of the body, bold and display faces, each with its kin: the display face borrows from the body faces,
    /// each body face from the other, so the game's texts draw from the game's own faces wherever one of them has the sign.
    /// </summary>
    public static (FaceFiles Regular, FaceFiles Bold, FaceFiles Display) Files()
    {
        var (regular, bold, display) = (FontFinder.Regular(), FontFinder.Bold(), FontFinder.Display());
        string[] Kin(params string?[] paths) => paths.OfType<string>().ToArray();
        return (new(regular, Kin(bold)), new(bold, Kin(regular)), new(display, Kin(bold, regular)));
    }

    private static GameFont? Face(IRasteriser rasteriser, FaceFiles face, Func<IReadOnlySet<int>> codepoints, int baseSize) =>
        face.Path == null ? null : GameFont.FromFile(rasteriser, face.Path, codepoints(), baseSize, face.Kin);

    /// <summary>
    /// Makes the faces drawable from <paramref name="textures"/> (on the window's thread); when there is none, says so on
    /// <paramref name="errors"/> and uses the host's built-in font; tells in one line why a --font file was refused.
    /// </summary>
    public Fonts Open(ITextures textures, TextWriter errors)
    {
        _textures = textures;
        if (Display != Bold && !Display.Upload(textures))
        {
            Display.Dispose();
            Display = Bold;
        }
        if (Bold != Regular && !Bold.Upload(textures))
        {
            if (Display == Bold)
                Display = Regular;
            Bold.Dispose();
            Bold = Regular;
        }
        if (Regular == null || !Regular.Upload(textures))
        {
            Regular?.Dispose();
            if (Bold != Regular)
                Bold.Dispose();
            if (Display != Bold && Display != Regular)
                Display.Dispose();
            errors.WriteLine(FontFinder.Refusal(systemFontServes: false) ?? "no TrueType font found; using the built-in font");
            Regular = Bold = Display = _poster = GameFont.BuiltIn(_rasteriser, textures);
        }
        else if (FontFinder.Refusal(systemFontServes: true) is { } refusal)
            errors.WriteLine(refusal);
        _all.Add(Regular);
        if (Bold != Regular)
            _all.Add(Bold);
        if (Display != Bold && Display != Regular)
            _all.Add(Display);
        return this;
    }

    /// <summary>The display face (or the face standing in for it) rasterised large for the texts of the pictures; null without any face.</summary>
    private static GameFont? PosterFace(IRasteriser rasteriser, FaceFiles display, FaceFiles bold, FaceFiles regular, IReadOnlyList<string> texts)
    {
        if ((display.Path ?? bold.Path ?? regular.Path) is not { } path)
            return null;
        var codepoints = texts.SelectMany(t => t.EnumerateRunes()).Select(r => r.Value).ToHashSet();
        return GameFont.FromFile(rasteriser, path, codepoints, PosterSize, new[] { bold.Path, regular.Path }.OfType<string>());
    }

    private GameFont LoadPoster()
    {
        var rasterised = _posterRasterised.GetAwaiter().GetResult();
        // Where the display face fell back to another when handed to the driver, the posters letter with that one.
        if (rasterised is not { } poster || _textures == null || Display.Path != rasterised.Path)
            return Display;
        if (!poster.Upload(_textures))
            return Display;
        _all.Add(poster);
        return poster;
    }

    public GameFont For(TextStyle style) => Roles.GetValueOrDefault(style) switch
    {
        Role.Display => Display,
        Role.Strong => Bold,
        _ => Regular,
    };

    IFace IFaces.Regular => Regular;

    IFace IFaces.Poster => Poster;

    IFace IFaces.For(TextStyle style) => For(style);

    /// <summary>An atlas waits for a rebuild: the frame loop keeps running until it is done.</summary>
    public bool Rebuilding
    {
        get
        {
            foreach (var font in _all)
                if (font.Rebuilding)
                    return true;
            return false;
        }
    }

    /// <summary>Has the running-text and caption faces take in the letters of <paramref name="text"/> before the frame is painted (the poster's letters are fixed).</summary>
    public void Expect(string text)
    {
        foreach (var font in _all)
            if (font != _poster)
                font.Expect(text);
    }

    /// <summary>
    /// The size the atlases are rendered at for a frame of <paramref name="pixelsPerUnit"/>: about as big as a title is drawn,
    /// in steps so that resizing does not rebuild them constantly.
    /// </summary>
    public static int AtlasSize(float pixelsPerUnit) =>
        Math.Clamp((int)MathF.Ceiling(TextLayout.LargestSize(TextStyle.Title) * pixelsPerUnit / 16) * 16, 48, 128);

    /// <summary>Asks for atlases that suit the window's scale, and rebuilds those that have waited long enough.</summary>
    public void Update(float seconds, float pixelsPerUnit)
    {
        var wanted = AtlasSize(pixelsPerUnit);
        foreach (var font in _all)
        {
            if (font != _poster)
                font.Want(wanted);
            font.Update(seconds);
        }
    }

    public void Dispose()
    {
        foreach (var font in _all)
            font.Dispose();
        _all.Clear();
        // A poster face that no picture letters with, or that the driver refused, was never handed over.
        if (_posterRasterised.IsCompletedSuccessfully && _posterRasterised.Result is { } unused && !ReferenceEquals(unused, _poster))
            unused.Dispose();
    }
}
