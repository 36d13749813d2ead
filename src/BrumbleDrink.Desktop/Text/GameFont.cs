using System.Numerics;
using System.Text;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// One face loaded into a glyph atlas with exactly the characters the game needs. A character
/// outside the atlas draws as the replacement; if the file has it, the atlas is rebuilt with it
/// shortly after (names bring such characters rarely, so one rebuild serves a burst of typing).
/// </summary>
internal sealed class GameFont : IFace, IDisposable
{
    /// <summary>Waits this long after the last new character before rebuilding, so a pasted name costs one rebuild.</summary>
    private const float Debounce = 0.3f;

    /// <summary>Room around each glyph in the atlas, so filtered edges never catch a neighbour.</summary>
    private const int Padding = 4;

    /// <summary>Fonts a face draws from besides its own file, at most: enough for emoji, symbols and a script or two in names.</summary>
    private const int MaxFallbacks = 6;

    /// <summary>Pixels between two lines of one drawn text beyond the size, where a line break is drawn rather than laid out.</summary>
    private const int LineGap = 2;

    private readonly IRasteriser _rasteriser;

    /// <summary>The face's own file first, then the fonts that lend it the characters it lacks.</summary>
    private readonly List<(string Path, FontCoverage Coverage)> _files = [];
    private readonly HashSet<int> _asked = [];

    /// <summary>Characters no file of the face has, waiting to be asked of fontconfig off the window's thread.</summary>
    private readonly HashSet<int> _unresolved = [];
    private Task<List<(int Codepoint, string? Path)>>? _lookup;
    private readonly HashSet<int> _wanted;
    private readonly HashSet<int> _pending = [];
    private readonly Dictionary<int, float> _advance = [];

    /// <summary>Each drawable character's place among the glyphs of the atlas in use.</summary>
    private readonly Dictionary<int, int> _index = [];
    private ITextures? _textures;
    private GlyphAtlas? _atlas;
    private AtlasImage? _unsent;
    private Task<AtlasImage?>? _building;
    private int _replacement = '?';
    private float _quiet;
    private bool _now;
    private int _desiredSize;

    private GameFont(IRasteriser rasteriser, string? path, FontCoverage? coverage, IEnumerable<int> wanted, int baseSize, FontBytes? file)
    {
        _rasteriser = rasteriser;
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
        if (path != null && Rasterize(rasteriser, file!, [.. _files], [.. _wanted], baseSize) is { } atlas)
        {
            _unsent = atlas;
            Measure(atlas.Glyphs, baseSize);
        }
    }

    /// <summary>The font file, or null for the host's built-in font.</summary>
    public string? Path { get; }

    /// <summary>The size the atlas was rendered at, in pixels.</summary>
    public int BaseSize { get; private set; }

    /// <summary>Counts the atlas rebuilds: a layout made before a rebuild is stale.</summary>
    public int Generation { get; private set; }

    /// <summary>The host's own small bitmap font, used when the system has no TrueType font.</summary>
    public bool IsBuiltIn => Path == null;

    public TextureHandle Atlas => _atlas?.Texture ?? default;

    /// <summary>
    /// Reads <paramref name="path"/> and rasterises its atlas, or returns null when it is not a font the rasteriser
    /// can read. Needs no window, so it can run while one opens; <see cref="Upload"/> then makes the atlas drawable.
    /// </summary>
    public static GameFont? FromFile(IRasteriser rasteriser, string path, IEnumerable<int> wanted, int baseSize)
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
            var font = new GameFont(rasteriser, path, coverage, wanted, baseSize, file);
            return font._unsent != null ? font : null;
        }
    }

    /// <summary>The host's built-in font (on the window's thread).</summary>
    public static GameFont BuiltIn(IRasteriser rasteriser, ITextures textures)
    {
        var font = new GameFont(rasteriser, null, null, [], 10, null) { _textures = textures };
        var atlas = textures.BuiltInFont();
        font.Show(atlas);
        font.Measure(atlas.Glyphs, atlas.Size > 0 ? atlas.Size : 10);
        return font;
    }

    /// <summary>Hands the rasterised atlas to <paramref name="textures"/> (on the window's thread); returns whether the face can be drawn.</summary>
    public bool Upload(ITextures textures)
    {
        _textures = textures;
        if (_unsent is { } atlas)
        {
            _unsent = null;
            Send(atlas);
        }
        return IsBuiltIn || !Atlas.IsNone;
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

    /// <summary>The gap left after each glyph: the bitmap font needs air, a TrueType face carries its own.</summary>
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

    public int Place(ReadOnlySpan<int> codepoints, Vector2 at, float size, Span<GlyphQuad> quads)
    {
        if (_atlas is not { } atlas || codepoints.Length == 0)
            return 0;
        var scale = size / atlas.Size;
        var spacing = Spacing(size);
        var padding = (float)atlas.Padding;
        var (x, y) = (0f, 0f);
        var count = 0;
        foreach (var codepoint in codepoints)
        {
            if (codepoint == '\n')
            {
                (x, y) = (0, y + size + LineGap);
                continue;
            }
            var glyph = atlas.Glyphs[Index(codepoint)];
            if (codepoint is not (' ' or '\t'))
            {
                // The pen first, then the glyph's offset, then its padding: summed in another order, a glyph could move by a rounding.
                var pen = new Vector2(at.X + x, at.Y + y);
                var source = new Rect(glyph.X - padding, glyph.Y - padding, glyph.Width + 2f * padding, glyph.Height + 2f * padding);
                var destination = new Rect(pen.X + glyph.OffsetX * scale - padding * scale, pen.Y + glyph.OffsetY * scale - padding * scale,
                    (glyph.Width + 2f * padding) * scale, (glyph.Height + 2f * padding) * scale);
                quads[count++] = new GlyphQuad(source, destination);
            }
            x += glyph.Advance == 0 ? glyph.Width * scale + spacing : glyph.Advance * scale + spacing;
        }
        return count;
    }

    /// <summary>The glyph that draws <paramref name="codepoint"/>: its own, else the question mark's, else the first.</summary>
    private int Index(int codepoint) =>
        _index.TryGetValue(codepoint, out var index) ? index : _index.TryGetValue('?', out var question) ? question : 0;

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
            return Rebuild(_rasteriser, Path!, [.. _files], [.. _wanted], BaseSize) is { } fresh && Take(fresh);
        }
        _quiet += seconds;
        if (_quiet < Debounce)
            return false;
        _pending.Clear();
        var (rasteriser, path, files, wanted, size) = (_rasteriser, Path!, _files.ToArray(), _wanted.ToArray(), _desiredSize);
        _building = Task.Run(() => Rebuild(rasteriser, path, files, wanted, size));
        return false;
    }

    /// <summary>Replaces the atlas in use with <paramref name="atlas"/> (on the window's thread); always true.</summary>
    private bool Take(AtlasImage atlas)
    {
        Dispose();
        Send(atlas);
        Measure(atlas.Glyphs, atlas.Size);
        return true;
    }

    /// <summary>Reads the face's file again and rasterises a new atlas; null when the file went away.</summary>
    private static AtlasImage? Rebuild(IRasteriser rasteriser, string path, (string Path, FontCoverage Coverage)[] files, int[] wanted, int baseSize)
    {
        try
        {
            using var file = FontBytes.Read(path);
            return Rasterize(rasteriser, file, files, wanted, baseSize);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// The part of loading that needs no graphics driver: every wanted glyph rasterised and packed into one
    /// atlas image. It has no mipmaps: the atlas follows the window's scale and the frame is painted at least
    /// as finely as the window, so text is never drawn much smaller than its atlas, and mipmaps would weigh a third more.
    /// </summary>
    private static AtlasImage? Rasterize(IRasteriser rasteriser, FontBytes file, (string Path, FontCoverage Coverage)[] files, int[] wanted, int baseSize)
    {
        var groups = new List<(GlyphBitmaps Bitmaps, int Drop)>();
        try
        {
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
                GlyphBitmaps? bitmaps;
                try
                {
                    bitmaps = rasteriser.Rasterise(data, group.Order().ToArray(), size);
                }
                finally
                {
                    if (data != file)
                        data.Dispose();
                }
                if (bitmaps == null)
                {
                    if (group.Key == 0)
                        return null;
                    continue;
                }
                groups.Add((bitmaps, drop));
            }
            return Pack(groups, baseSize);
        }
        finally
        {
            foreach (var (bitmaps, _) in groups)
                bitmaps.Dispose();
        }
    }

    /// <summary>
    /// The pixel size that gives a fallback font the same em as the face, and how far to move its glyphs down
    /// so the two share a baseline (the rasteriser sizes a font by its line height, which differs from font to font).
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
    /// Copies the glyphs' bitmaps into one grey-and-alpha atlas laid out by <see cref="AtlasLayout"/>. Bounds come from
    /// the bitmaps themselves, so no glyph of any size can write outside the image; null when there is no glyph.
    /// </summary>
    private static unsafe AtlasImage? Pack(List<(GlyphBitmaps Bitmaps, int Drop)> groups, int baseSize)
    {
        var count = groups.Sum(g => g.Bitmaps.Count);
        if (count == 0)
            return null;
        var sizes = new (int Width, int Height)[count];
        var i = 0;
        foreach (var (bitmaps, _) in groups)
            for (var g = 0; g < bitmaps.Count; g++)
                sizes[i++] = bitmaps.Size(g);
        var (width, height, at) = AtlasLayout.Pack(sizes, Padding);
        var glyphs = new AtlasGlyph[count];
        var image = new AtlasImage(width, height, baseSize, Padding, glyphs);
        var pixels = image.Pixels;
        // White letters: the alpha channel carries the shapes, and starts clear.
        for (var p = 0; p < width * height; p++)
        {
            pixels[2 * p] = 255;
            pixels[2 * p + 1] = 0;
        }
        i = 0;
        foreach (var (bitmaps, drop) in groups)
            for (var g = 0; g < bitmaps.Count; g++, i++)
            {
                var (w, h) = sizes[i];
                var source = bitmaps.Coverage(g);
                for (var y = 0; y < h; y++)
                    for (var x = 0; x < w; x++)
                        pixels[((at[i].Y + y) * width + at[i].X + x) * 2 + 1] = source[y * w + x];
                var (codepoint, offsetX, offsetY, advance) = bitmaps.Metrics(g);
                glyphs[i] = new AtlasGlyph(codepoint, offsetX, offsetY + drop, advance, at[i].X, at[i].Y, w, h);
            }
        WidenBlanks(glyphs);
        return image;
    }

    /// <summary>
    /// A rasteriser may give no advance to a character that draws no ink (raylib's does so for all but the plain space): the
    /// no-break spaces French sets inside « » and before ; : ! ? would vanish. They take the plain space's width, the narrow
    /// ones five eighths of it.
    /// </summary>
    private static void WidenBlanks(AtlasGlyph[] glyphs)
    {
        var space = 0;
        foreach (var glyph in glyphs)
            if (glyph.Codepoint == ' ')
                space = glyph.Advance;
        for (var i = 0; i < glyphs.Length; i++)
            if (glyphs[i].Advance == 0 && glyphs[i].Codepoint is NoBreakSpace or NarrowNoBreakSpace or ThinSpace)
                glyphs[i] = glyphs[i] with { Advance = glyphs[i].Codepoint == NoBreakSpace ? space : (space * 5 + 4) / 8 };
    }

    private const int NoBreakSpace = 0xA0, NarrowNoBreakSpace = 0x202F, ThinSpace = 0x2009;

    /// <summary>Learns each glyph's advance, for measuring text without the driver.</summary>
    private void Measure(AtlasGlyph[] glyphs, int baseSize)
    {
        _advance.Clear();
        BaseSize = baseSize;
        foreach (var glyph in glyphs)
            _advance[glyph.Codepoint] = glyph.Advance != 0 ? glyph.Advance : glyph.Width;
        _replacement = _advance.ContainsKey(GameText.Replacement) ? GameText.Replacement : '?';
        if (!_advance.ContainsKey(_replacement))
            _advance[_replacement] = BaseSize / 2f;
        Generation++;
    }

    /// <summary>Makes <paramref name="image"/> the atlas drawn from, and gives its pixels back.</summary>
    private void Send(AtlasImage image)
    {
        StartLog.Texture($"atlas of {image.Glyphs.Length} glyphs at {image.Size} px", image.Width, image.Height, 2);
        var texture = _textures!.Upload(image);
        image.Dispose();
        Show(new GlyphAtlas(texture, image.Size, image.Padding, image.Glyphs));
    }

    /// <summary>Draws from <paramref name="atlas"/> from now on.</summary>
    private void Show(GlyphAtlas atlas)
    {
        _atlas = atlas;
        _index.Clear();
        for (var i = 0; i < atlas.Glyphs.Length; i++)
            _index.TryAdd(atlas.Glyphs[i].Codepoint, i);
    }

    public void Dispose()
    {
        if (_building != null && _building.Wait(Timeout.Infinite) && _building.Result is { } rebuilt)
            rebuilt.Dispose();
        _building = null;
        _unsent?.Dispose();
        _unsent = null;
        if (!IsBuiltIn && _atlas is { } atlas)
            _textures?.Release(atlas.Texture);
        _atlas = null;
        _index.Clear();
    }
}
