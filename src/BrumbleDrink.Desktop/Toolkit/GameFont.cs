using System.Numerics;
using System.Text;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Ui;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>
/// One face loaded into a glyph atlas with exactly the characters the game needs. A character
/// outside the atlas draws as the replacement; if the file has it, the atlas is rebuilt with it
/// shortly after (names bring such characters rarely, so one rebuild serves a burst of typing).
/// </summary>
internal sealed unsafe class GameFont : IFace, IDisposable
{
    /// <summary>Waits this long after the last new character before rebuilding, so a pasted name costs one rebuild.</summary>
    private const float Debounce = 0.3f;

    /// <summary>Room around each glyph in the atlas (raylib's own), so filtered edges never catch a neighbour.</summary>
    private const int Padding = 4;

    /// <summary>Fonts a face draws from besides its own file, at most: enough for emoji, symbols and a script or two in names.</summary>
    private const int MaxFallbacks = 6;

    /// <summary>The face's own file first, then the fonts that lend it the characters it lacks.</summary>
    private readonly List<(string Path, FontCoverage Coverage)> _files = [];
    private readonly HashSet<int> _asked = [];

    /// <summary>Characters no file of the face has, waiting to be asked of fontconfig off the window's thread.</summary>
    private readonly HashSet<int> _unresolved = [];
    private Task<List<(int Codepoint, string? Path)>>? _lookup;
    private readonly HashSet<int> _wanted;
    private readonly HashSet<int> _pending = [];
    private readonly Dictionary<int, float> _advance = [];
    private Font _font;
    private Atlas? _unsent;
    private Task<Atlas?>? _building;
    private int _replacement = '?';
    private float _quiet;
    private bool _now;
    private int _desiredSize;

    private GameFont(string? path, FontCoverage? coverage, IEnumerable<int> wanted, int baseSize, FontBytes? file)
    {
        Path = path;
        if (path != null && coverage != null)
            _files.Add((path, coverage));
        _wanted = [];
        if (coverage != null)
            foreach (var codepoint in wanted)
                if (Covered(codepoint) >= 0 || Lend(FontFallback.FileFor(codepoint), codepoint) >= 0)
                    _wanted.Add(codepoint);
        _wanted.Add('?');
        _desiredSize = baseSize;
        if (path == null)
            Load(baseSize);
        else if (Rasterize(file!, [.. _files], [.. _wanted], baseSize) is { } atlas)
        {
            _unsent = atlas;
            Measure(atlas.Glyphs, atlas.Recs, atlas.Count, baseSize);
        }
    }

    /// <summary>The font file, or null for raylib's built-in font.</summary>
    public string? Path { get; }

    /// <summary>The size the atlas was rendered at, in pixels.</summary>
    public int BaseSize { get; private set; }

    /// <summary>Counts the atlas rebuilds: a layout made before a rebuild is stale.</summary>
    public int Generation { get; private set; }

    /// <summary>Raylib's own small bitmap font, used when the system has no TrueType font.</summary>
    public bool IsBuiltIn => Path == null;

    /// <summary>
    /// Reads <paramref name="path"/> and rasterises its atlas, or returns null when it is not a font raylib
    /// can read. Needs no window, so it can run while one opens; <see cref="Upload"/> then makes the atlas drawable.
    /// </summary>
    public static GameFont? FromFile(string path, IEnumerable<int> wanted, int baseSize)
    {
        FontBytes file;
        FontCoverage coverage;
        try
        {
            file = FontBytes.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        using (file)
        {
            try
            {
                coverage = FontCoverage.Parse(file.Span);
            }
            catch (InvalidDataException)
            {
                return null;
            }
            var font = new GameFont(path, coverage, wanted, baseSize, file);
            return font._unsent != null ? font : null;
        }
    }

    /// <summary>Raylib's built-in font; needs the window.</summary>
    public static GameFont BuiltIn() => new(null, null, [], 10, null);

    /// <summary>Hands the rasterised atlas to the graphics driver (on the window's thread); returns whether the face can be drawn.</summary>
    public bool Upload()
    {
        if (_unsent is { } atlas)
        {
            _unsent = null;
            Send(atlas);
        }
        return IsBuiltIn || _font.Texture.Id != 0;
    }

    /// <summary>The character as the atlas can draw it: itself, or the replacement (and a rebuild is asked for if the file has it).</summary>
    public int Glyph(int codepoint)
    {
        if (_advance.ContainsKey(codepoint))
            return codepoint;
        if (_asked.Add(codepoint))
        {
            if (Covered(codepoint) >= 0)
                Need(codepoint);
            else if (_files.Count is > 0 and <= MaxFallbacks)
                _unresolved.Add(codepoint); // looked up by Update, so typing never waits on fontconfig
        }
        return _replacement;
    }

    /// <summary>
    /// Puts into the atlas, before the frame is painted, the characters of <paramref name="text"/> the face's own
    /// file has (what was just typed or pasted): the next <see cref="Update"/> rebuilds at once on the window's
    /// thread, a stall of a few milliseconds, so a typed letter never shows as the replacement.
    /// </summary>
    public void Expect(string text)
    {
        if (IsBuiltIn || text.Length == 0)
            return;
        foreach (var rune in text.EnumerateRunes())
            if (!_advance.ContainsKey(rune.Value) && _files.Count > 0 && _files[0].Coverage.Contains(rune.Value) && _wanted.Add(rune.Value))
            {
                _pending.Add(rune.Value);
                _now = true;
            }
    }

    /// <summary>Puts a character the face's files have into the next atlas.</summary>
    private void Need(int codepoint)
    {
        if (_wanted.Add(codepoint))
        {
            _pending.Add(codepoint);
            _quiet = 0;
        }
    }

    /// <summary>Which of the face's files draws the character; -1 when none of them has it.</summary>
    private int Covered(int codepoint)
    {
        for (var i = 0; i < _files.Count; i++)
            if (_files[i].Coverage.Contains(codepoint))
                return i;
        return -1;
    }

    /// <summary>Adds <paramref name="path"/> to the face's files for <paramref name="codepoint"/>; returns its index, or -1 when it cannot lend it.</summary>
    private int Lend(string? path, int codepoint)
    {
        if (path == null || _files.Count == 0 || _files.Count > MaxFallbacks || FontFallback.Coverage(path) is not { } coverage || !coverage.Contains(codepoint))
            return -1;
        var known = _files.FindIndex(f => f.Path == path);
        if (known >= 0)
            return known;
        _files.Add((path, coverage));
        return _files.Count - 1;
    }

    /// <summary>Takes in the answers of a finished lookup, and starts one for the characters met since.</summary>
    private void Resolve()
    {
        if (_lookup is { IsCompleted: true } done)
        {
            _lookup = null;
            if (done.IsCompletedSuccessfully)
                foreach (var (codepoint, path) in done.Result)
                    if (Covered(codepoint) >= 0 || Lend(path, codepoint) >= 0)
                        Need(codepoint);
        }
        if (_lookup != null || _unresolved.Count == 0)
            return;
        var asked = _unresolved.ToArray();
        _unresolved.Clear();
        _lookup = Task.Run(() => asked.Select(c => (c, FontFallback.FileFor(c))).ToList());
    }

    /// <summary>Replaces every character the atlas lacks; returns the same string when it has them all.</summary>
    public string Drawable(string text)
    {
        StringBuilder? mapped = null;
        var at = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = rune.Value == '\n' ? '\n' : Glyph(rune.Value);
            if (glyph != rune.Value && mapped == null)
                mapped = new StringBuilder(text, 0, at, text.Length);
            if (mapped != null)
                mapped.Append(glyph == rune.Value ? rune.ToString() : char.ConvertFromUtf32(glyph));
            at += rune.Utf16SequenceLength;
        }
        return mapped?.ToString() ?? text;
    }

    /// <summary>The gap raylib adds after each glyph: the bitmap font needs air, a TrueType face carries its own.</summary>
    public float Spacing(float size) => IsBuiltIn ? size / 10 : 0;

    public float Width(string text, float size)
    {
        var advance = 0f;
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            advance += _advance.TryGetValue(rune.Value, out var a) ? a : _advance[_replacement];
            count++;
        }
        return advance * size / BaseSize + Spacing(size) * Math.Max(0, count - 1);
    }

    /// <summary>Draws characters already passed through <see cref="Glyph"/>, top-left at <paramref name="position"/> in window pixels.</summary>
    public void Draw(ReadOnlySpan<int> codepoints, Vector2 position, float size, Color color)
    {
        if (codepoints.Length == 0)
            return;
        fixed (int* p = codepoints)
            Raylib.DrawTextCodepoints(_font, p, codepoints.Length, position, size, Spacing(size), color);
    }

    /// <summary>Asks for an atlas rendered at another size (the window grew or shrank a lot); applied once it settles.</summary>
    public void Want(int baseSize)
    {
        if (IsBuiltIn || baseSize == _desiredSize)
            return;
        _desiredSize = baseSize;
        _quiet = 0;
    }

    /// <summary>New characters or a new size wait for a rebuild, which needs the frames until it is done.</summary>
    public bool Rebuilding => !IsBuiltIn && (_pending.Count > 0 || _desiredSize != BaseSize || _building != null);

    /// <summary>
    /// Rebuilds the atlas: at once for letters just typed (<see cref="Expect"/>); otherwise, for a lent character or a
    /// new size, once they have waited long enough, rasterised on another thread so resizing never waits for it and
    /// handed to the driver once done. Returns whether the atlas changed.
    /// </summary>
    public bool Update(float seconds)
    {
        Resolve();
        if (_building is { IsCompleted: true } built)
        {
            _building = null;
            if (!built.IsCompletedSuccessfully || built.Result is not { } atlas)
                return false; // the file went away: the atlas in use stays
            return Take(atlas);
        }
        if (IsBuiltIn || _building != null || (_pending.Count == 0 && _desiredSize == BaseSize))
            return false;
        if (_now && _pending.Count > 0)
        {
            _now = false;
            _pending.Clear();
            return Rebuild(Path!, [.. _files], [.. _wanted], BaseSize) is { } fresh && Take(fresh);
        }
        _quiet += seconds;
        if (_quiet < Debounce)
            return false;
        _pending.Clear();
        var (path, files, wanted, size) = (Path!, _files.ToArray(), _wanted.ToArray(), _desiredSize);
        _building = Task.Run(() => Rebuild(path, files, wanted, size));
        return false;
    }

    /// <summary>Replaces the atlas in use with <paramref name="atlas"/> (on the window's thread); always true.</summary>
    private bool Take(Atlas atlas)
    {
        Dispose();
        Send(atlas);
        Measure(atlas.Glyphs, atlas.Recs, atlas.Count, atlas.Size);
        return true;
    }

    /// <summary>Loads raylib's built-in font (on the window's thread).</summary>
    private void Load(int baseSize)
    {
        _font = Raylib.GetFontDefault();
        Measure(_font.Glyphs, _font.Recs, _font.GlyphCount, _font.BaseSize > 0 ? _font.BaseSize : baseSize);
    }

    /// <summary>Reads the face's file again and rasterises a new atlas; null when the file went away.</summary>
    private static Atlas? Rebuild(string path, (string Path, FontCoverage Coverage)[] files, int[] wanted, int baseSize)
    {
        try
        {
            using var file = FontBytes.Read(path);
            return Rasterize(file, files, wanted, baseSize);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// The part of loading that needs no graphics driver: every wanted glyph rasterised and packed into one
    /// atlas image. It has no mipmaps: the atlas follows the window's scale and the frame is supersampled,
    /// so text is never drawn much smaller than its atlas, and mipmaps would weigh a third more.
    /// </summary>
    private static Atlas? Rasterize(FontBytes file, (string Path, FontCoverage Coverage)[] files, int[] wanted, int baseSize)
    {
        var glyphs = new List<GlyphInfo>(wanted.Length);
        var byFile = wanted.GroupBy(c => Math.Max(0, Array.FindIndex(files, f => f.Coverage.Contains(c)))).OrderBy(g => g.Key);
        foreach (var group in byFile)
        {
            var (path, coverage) = files[group.Key];
            FontBytes data;
            try
            {
                data = group.Key == 0 ? file : FontBytes.Read(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                continue; // a fallback font went away: its characters show as the replacement
            }
            var (size, drop) = group.Key == 0 ? (baseSize, 0) : Matched(files[0].Coverage, coverage, baseSize);
            var codepoints = group.Order().ToArray();
            GlyphInfo* loaded;
            fixed (int* asked = codepoints)
                loaded = Raylib.LoadFontData(data.Data, data.Length, size, asked, codepoints.Length, FontType.Default);
            if (data != file)
                data.Dispose();
            if (loaded == null)
            {
                if (group.Key == 0)
                    return null;
                continue;
            }
            for (var i = 0; i < codepoints.Length; i++)
            {
                var glyph = loaded[i];
                glyph.OffsetY += drop;
                glyphs.Add(glyph);
            }
            Raylib.MemFree(loaded); // the array only: the glyphs' bitmaps now belong to the list
        }
        if (glyphs.Count == 0)
            return null;

        var count = glyphs.Count;
        var merged = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        for (var i = 0; i < count; i++)
            merged[i] = glyphs[i];
        WidenBlanks(merged, count);
        var image = Pack(merged, count, out var recs);
        // Text is drawn from the atlas alone: the glyphs' own bitmaps would only take memory.
        for (var i = 0; i < count; i++)
        {
            Raylib.UnloadImage(merged[i].Image);
            merged[i].Image = default;
        }
        return new Atlas(merged, recs, count, baseSize, image);
    }

    /// <summary>
    /// raylib gives no advance to a character that draws no ink, but for the plain space: the no-break spaces French
    /// sets inside « » and before ; : ! ? would vanish. They take the plain space's width, the narrow ones five eighths of it.
    /// </summary>
    private static void WidenBlanks(GlyphInfo* glyphs, int count)
    {
        var space = 0;
        for (var i = 0; i < count; i++)
            if (glyphs[i].Value == ' ')
                space = glyphs[i].AdvanceX;
        for (var i = 0; i < count; i++)
            if (glyphs[i].AdvanceX == 0 && glyphs[i].Value is NoBreakSpace or NarrowNoBreakSpace or ThinSpace)
                glyphs[i].AdvanceX = glyphs[i].Value == NoBreakSpace ? space : (space * 5 + 4) / 8;
    }

    private const int NoBreakSpace = 0xA0, NarrowNoBreakSpace = 0x202F, ThinSpace = 0x2009;

    /// <summary>
    /// The pixel size that gives a fallback font the same em as the face, and how far to move its glyphs down
    /// so the two share a baseline (raylib sizes a font by its line height, which differs from font to font).
    /// </summary>
    private static (int Size, int Drop) Matched(FontCoverage face, FontCoverage other, int baseSize)
    {
        var em = baseSize * (double)face.UnitsPerEm / (face.Ascent - face.Descent);
        var size = Math.Clamp((int)Math.Round(em * (other.Ascent - other.Descent) / other.UnitsPerEm), 4, baseSize * 3);
        var baseline = baseSize * (double)face.Ascent / (face.Ascent - face.Descent);
        var otherBaseline = size * (double)other.Ascent / (other.Ascent - other.Descent);
        return (size, (int)Math.Round(baseline - otherBaseline));
    }

    /// <summary>
    /// Copies the glyphs' bitmaps into one grey-and-alpha atlas laid out by <see cref="AtlasLayout"/>, in memory raylib
    /// owns (it frees the image and the rectangles with the font). Bounds come from the bitmaps themselves, so no glyph
    /// of any size can write outside the image.
    /// </summary>
    private static Raylib_cs.Image Pack(GlyphInfo* glyphs, int count, out Rectangle* recs)
    {
        var sizes = new (int Width, int Height)[count];
        for (var i = 0; i < count; i++)
        {
            var bitmap = glyphs[i].Image;
            sizes[i] = bitmap.Data == null || bitmap.Format != PixelFormat.UncompressedGrayscale ? (0, 0) : (bitmap.Width, bitmap.Height);
        }
        var (width, height, at) = AtlasLayout.Pack(sizes, Padding);
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        for (var p = 0; p < width * height; p++)
            pixels[2 * p] = 255; // white letters; the alpha channel carries the shapes and starts clear
        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            var (w, h) = sizes[i];
            var source = (byte*)glyphs[i].Image.Data;
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                    pixels[((at[i].Y + y) * width + at[i].X + x) * 2 + 1] = source[y * w + x];
            recs[i] = new Rectangle(at[i].X, at[i].Y, w, h);
        }
        return new Raylib_cs.Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    /// <summary>Learns each glyph's advance, for measuring text without the driver.</summary>
    private void Measure(GlyphInfo* glyphs, Rectangle* recs, int count, int baseSize)
    {
        _advance.Clear();
        BaseSize = baseSize;
        for (var i = 0; i < count; i++)
            _advance[glyphs[i].Value] = glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : recs[i].Width;
        _replacement = _advance.ContainsKey(GameText.Replacement) ? GameText.Replacement : '?';
        if (!_advance.ContainsKey(_replacement))
            _advance[_replacement] = BaseSize / 2f;
        Generation++;
    }

    private void Send(Atlas atlas)
    {
        StartLog.Texture($"atlas of {atlas.Count} glyphs at {atlas.Size} px", atlas.Image.Width, atlas.Image.Height, 2);
        var texture = Raylib.LoadTextureFromImage(atlas.Image);
        Raylib.UnloadImage(atlas.Image);
        if (texture.Id != 0)
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _font = new Font { BaseSize = atlas.Size, GlyphCount = atlas.Count, GlyphPadding = Padding, Texture = texture, Recs = atlas.Recs, Glyphs = atlas.Glyphs };
    }

    public void Dispose()
    {
        if (_building != null && _building.Wait(Timeout.Infinite) && _building.Result is { } rebuilt)
        {
            Raylib.UnloadImage(rebuilt.Image);
            Free(rebuilt.Glyphs, rebuilt.Recs, rebuilt.Count);
        }
        _building = null;
        if (_unsent is { } atlas)
        {
            Raylib.UnloadImage(atlas.Image);
            Free(atlas.Glyphs, atlas.Recs, atlas.Count);
            _unsent = null;
        }
        if (!IsBuiltIn && _font.Glyphs != null)
            Raylib.UnloadFont(_font);
        _font = default;
    }

    /// <summary>Frees what raylib allocated for glyphs that never reached the driver (no graphics call, so safe on any thread).</summary>
    private static void Free(GlyphInfo* glyphs, Rectangle* recs, int count)
    {
        Raylib.UnloadFontData(glyphs, count);
        Raylib.MemFree(recs);
    }

    /// <summary>A rasterised atlas not yet handed to the driver.</summary>
    private sealed class Atlas(GlyphInfo* glyphs, Rectangle* recs, int count, int size, Raylib_cs.Image image)
    {
        public GlyphInfo* Glyphs { get; } = glyphs;
        public Rectangle* Recs { get; } = recs;
        public int Count { get; } = count;
        public int Size { get; } = size;
        public Raylib_cs.Image Image { get; } = image;
    }
}
