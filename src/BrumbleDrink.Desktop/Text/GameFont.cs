using System.Globalization;
using System.Numerics;
using System.Text;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Ui;
using HbBuffer = HarfBuzzSharp.Buffer;

namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// One face: its font file, the game's other faces, the signs the game draws itself and the files that lend the face
/// what they all lack (an emoji font, a script in a name), lines shaped
/// by HarfBuzz into glyphs (kerning, joined Arabic letters, marks stacked on their letter, an emoji sequence as one
/// picture) and the glyphs drawn from an atlas, white letters in one texture and colour emoji in another. A line is
/// shaped when its text changes, never per frame; a glyph the atlas lacks is rasterised by the next update.
/// </summary>
internal sealed class GameFont : IFace, IDisposable
{
    /// <summary>Waits this long after the last new glyph from a lent font before rebuilding, so a pasted name costs one rebuild.</summary>
    private const float Debounce = 0.3f;

    /// <summary>Room around each glyph in the atlas, so filtered edges never catch a neighbour.</summary>
    private const int Padding = 4;

    /// <summary>Fonts a face draws from besides its own file, at most: enough for emoji, symbols and a script or two in names.</summary>
    private const int MaxFallbacks = 6;

    /// <summary>Pixels between two lines of one drawn text beyond the size, where a line break is drawn rather than laid out.</summary>
    private const int LineGap = 2;

    /// <summary>Lines kept shaped; past this the oldest screens' lines are shaped again when they come back.</summary>
    private const int KeptRuns = 4096;

    /// <summary>The key of the game's own mark for a character no font has.</summary>
    private const int Missing = 0;

    /// <summary>Stands for the file of a cluster the game draws itself (<see cref="DrawnGlyphs"/>); -1 stands for none.</summary>
    private const int Drawn = -2;

    /// <summary>The key of the face's own file's first glyph, always wanted: the atlas can only be made when that file draws.</summary>
    private const int OwnKey = 1;

    private readonly IRasteriser _rasteriser;

    /// <summary>The face's own file first, then the game's other faces, then the fonts that lend them what they lack.</summary>
    private readonly List<FontFile> _files = [];

    /// <summary>How many of <see cref="_files"/> are the game's faces: the face's own and its kin.</summary>
    private int _family;

    /// <summary>The face is a bold one: the fonts it borrows from are bold where they can be.</summary>
    private bool _bold;

    /// <summary>Each key's font and glyph (file -1: a glyph the game draws, by its codepoint); key 0 is the missing mark.</summary>
    private readonly List<(int File, ushort Glyph)> _keys = [(-1, DrawnGlyphs.Missing)];
    private readonly Dictionary<(int File, ushort Glyph), int> _keyOf = new() { [(-1, DrawnGlyphs.Missing)] = Missing };
    private readonly Dictionary<string, GlyphRun> _runs = new(StringComparer.Ordinal);
    private readonly HbBuffer _buffer = new();

    /// <summary>Characters no file of the face has, waiting to be asked of fontconfig off the window's thread.</summary>
    private readonly HashSet<int> _unresolved = [];
    private readonly HashSet<int> _asked = [];
    private Task<List<(int Codepoint, string? Path)>>? _lookup;
    private bool _emojiAsked;
    private int _emoji = -1;

    /// <summary>Characters asked of fontconfig for an emoji, and the files lent for them alone: those draw no letters.</summary>
    private readonly HashSet<int> _emojiAsks = [];
    private readonly HashSet<int> _emojiLenders = [];

    private readonly HashSet<int> _wanted = [Missing];
    private readonly HashSet<int> _pending = [];

    /// <summary>Each drawable key's place among the glyphs of the atlas in use.</summary>
    private readonly Dictionary<int, int> _index = [];
    private ITextures? _textures;
    private GlyphAtlas? _atlas;
    private AtlasImages? _unsent;
    private Task<AtlasImages?>? _building;
    private float _quiet;
    private bool _now;
    private int _desiredSize;

    /// <summary>The size of the atlas being rasterised on another thread.</summary>
    private int _desiredBuilt;

    private GameFont(IRasteriser rasteriser, string? path, FontFile? file, IEnumerable<string> kin, IEnumerable<int> wanted, int baseSize)
    {
        _rasteriser = rasteriser;
        Path = path;
        _desiredSize = baseSize;
        if (file == null)
            return;
        _files.Add(file);
        _bold = System.IO.Path.GetFileNameWithoutExtension(path)?.Contains("Bold", StringComparison.OrdinalIgnoreCase) == true;
        foreach (var other in kin)
            if (other != path && FontFile.Open(other) is { } opened)
                _files.Add(opened);
        _family = _files.Count;
        _wanted.Add(KeyOf(0, 0, announce: false));
        foreach (var codepoint in wanted)
        {
            var owner = _files.FindIndex(f => f.Has(codepoint));
            // A space the faces lack is drawn as a space of the face's width (see Choose): nothing to look up.
            if (owner < 0 && IsSpace(codepoint))
                continue;
            if (owner < 0 && DrawnGlyphs.Has(codepoint))
                _wanted.Add(KeyOf(-1, (ushort)codepoint, announce: false));
            else if ((owner >= 0 ? owner : Lend(FontFallback.FileFor(codepoint, _bold), codepoint)) is var lender and >= 0)
                _wanted.Add(KeyOf(lender, (ushort)_files[lender].Glyph(codepoint), announce: false));
        }
        _unsent = Rasterize(rasteriser, Snapshot(), baseSize, Ascent, LineEms);
        BaseSize = baseSize;
    }

    /// <summary>The font file, or null for the host's built-in font.</summary>
    public string? Path { get; }

    /// <summary>The size the atlas was rendered at, in pixels.</summary>
    public int BaseSize { get; private set; }

    /// <summary>Counts the atlas rebuilds and the fonts lent: a layout made before one is stale.</summary>
    public int Generation { get; private set; }

    /// <summary>The host's own small bitmap font, used when the system has no TrueType font.</summary>
    public bool IsBuiltIn => Path == null;

    public TextureHandle Atlas => _atlas?.Texture ?? default;

    public TextureHandle ColourAtlas => _atlas?.ColourTexture ?? default;

    /// <summary>The face's line in ems (the size a text is drawn at spans it).</summary>
    private float LineEms => _files.Count > 0 ? _files[0].LineEms : 1;

    /// <summary>The baseline's depth below the line's top, as a share of the size.</summary>
    private float Ascent => _files.Count > 0 ? _files[0].Ascent / (float)(_files[0].Ascent - _files[0].Descent) : 0.8f;

    /// <summary>
    /// Opens <paramref name="path"/> and rasterises its atlas, or returns null when it is no font that can be read. Needs
    /// no window, so it can run while one opens; <see cref="Upload"/> then makes the atlas drawable. What the file lacks
    /// comes first from <paramref name="kin"/>, the game's other faces, so the game's texts never depend on the machine's fonts.
    /// </summary>
    public static GameFont? FromFile(IRasteriser rasteriser, string path, IEnumerable<int> wanted, int baseSize, IEnumerable<string>? kin = null)
    {
        if (FontFile.Open(path) is not { } file)
            return null;
        var font = new GameFont(rasteriser, path, file, kin ?? [], wanted, baseSize);
        if (font._unsent != null)
            return font;
        font.Dispose();
        return null;
    }

    /// <summary>The host's built-in font (on the window's thread).</summary>
    public static GameFont BuiltIn(IRasteriser rasteriser, ITextures textures)
    {
        var font = new GameFont(rasteriser, null, null, [], [], 10) { _textures = textures };
        var atlas = textures.BuiltInFont();
        font.Show(atlas);
        font.BaseSize = atlas.Size > 0 ? atlas.Size : 10;
        font.Generation++;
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

    /// <summary>
    /// Shapes the glyphs of <paramref name="text"/> before the frame is painted (what was just typed or pasted): glyphs the
    /// atlas lacks are rasterised by the next <see cref="Update"/> at once, a stall of a few milliseconds, so a typed
    /// letter never shows as nothing.
    /// </summary>
    public void Expect(string text)
    {
        if (IsBuiltIn || text.Length == 0)
            return;
        foreach (var line in GameText.Displayable(text).Split('\n'))
            Shape(line);
    }

    public float Width(string text, float size) => Shape(text).Width * size;

    public GlyphRun Shape(string line)
    {
        if (line.Length == 0)
            return GlyphRun.Empty;
        if (_runs.TryGetValue(line, out var run))
            return run;
        run = IsBuiltIn ? ShapeBuiltIn(line) : ShapeLine(line);
        if (_runs.Count >= KeptRuns)
            _runs.Clear();
        _runs[line] = run;
        return run;
    }

    private GlyphRun ShapeLine(string line)
    {
        var glyphs = new List<ShapedGlyph>(line.Length);
        var pen = 0f;
        var missing = DrawnGlyphs.Advance(DrawnGlyphs.Missing) / LineEms;
        var segments = new List<(int Start, int Length, int File)>();
        foreach (var run in Bidi.Order(line))
        {
            segments.Clear();
            var end = run.Start + run.Length;
            for (var at = run.Start; at < end;)
            {
                var length = StringInfo.GetNextTextElementLength(line.AsSpan(at, end - at));
                var file = Choose(line, at, length);
                if (segments.Count > 0 && segments[^1].File == file && file != -1)
                    segments[^1] = segments[^1] with { Length = segments[^1].Length + length };
                else
                    segments.Add((at, length, file));
                at += length;
            }
            if (run.RightToLeft)
                segments.Reverse();
            foreach (var (start, length, file) in segments)
            {
                if (file == Drawn)
                {
                    pen = Draw(line, start, length, run.RightToLeft, glyphs, pen);
                    continue;
                }
                if (file < 0)
                {
                    glyphs.Add(new ShapedGlyph(Missing, pen, 0));
                    pen += missing;
                    continue;
                }
                var font = _files[file];
                font.Shape(line, start, length, run.RightToLeft, _buffer);
                var scale = 1f / (font.UnitsPerEm * LineEms);
                var infos = _buffer.GetGlyphInfoSpan();
                var positions = _buffer.GetGlyphPositionSpan();
                var lastCluster = uint.MaxValue;
                for (var i = 0; i < infos.Length; i++)
                {
                    var (info, position) = (infos[i], positions[i]);
                    var first = info.Cluster != lastCluster;
                    lastCluster = info.Cluster;
                    if (info.Codepoint == 0)
                    {
                        // A character the font has no glyph for shows the game's mark once, where it starts what a reader
                        // sees as one character; an accent or a joined part the font lacks is left out, its letter drawn bare.
                        if (first && Starts(line, start, length, (int)info.Cluster))
                        {
                            glyphs.Add(new ShapedGlyph(Missing, pen, 0));
                            pen += missing;
                        }
                        continue;
                    }
                    var key = KeyOf(file, (ushort)info.Codepoint, announce: true);
                    glyphs.Add(new ShapedGlyph(key, pen + position.XOffset * scale, -position.YOffset * scale));
                    pen += position.XAdvance * scale;
                }
            }
        }
        return new GlyphRun(line, [.. glyphs], pen);
    }

    /// <summary>The file a shaped glyph's key draws from; null for a glyph the game draws itself.</summary>
    public string? FileOf(int key) => _keys[key].File is >= 0 and var file ? _files[file].Path : null;

    /// <summary>Whether <paramref name="index"/> starts a character as a reader sees it (a letter with its accents, a whole emoji) within the segment.</summary>
    private static bool Starts(string line, int start, int length, int index)
    {
        for (var at = start; at < start + length && at <= index; at += StringInfo.GetNextTextElementLength(line.AsSpan(at, start + length - at)))
            if (at == index)
                return true;
        return false;
    }

    /// <summary>Signs the game draws itself, one glyph each, in the run's direction; returns the pen after them.</summary>
    private float Draw(string line, int start, int length, bool rightToLeft, List<ShapedGlyph> glyphs, float pen)
    {
        var from = glyphs.Count;
        foreach (var rune in line.AsSpan(start, length).EnumerateRunes())
            glyphs.Add(new ShapedGlyph(KeyOf(-1, (ushort)rune.Value, announce: true), 0, 0));
        if (rightToLeft)
            glyphs.Reverse(from, glyphs.Count - from);
        for (var i = from; i < glyphs.Count; i++)
        {
            glyphs[i] = glyphs[i] with { X = pen };
            pen += DrawnGlyphs.Advance(_keys[glyphs[i].Key].Glyph) / LineEms;
        }
        return pen;
    }

    /// <summary>The built-in bitmap font knows characters, not glyphs: each one its own key, side by side.</summary>
    private GlyphRun ShapeBuiltIn(string line)
    {
        var glyphs = new List<ShapedGlyph>(line.Length);
        var pen = 0f;
        var atlas = _atlas!;
        foreach (var rune in line.EnumerateRunes())
        {
            var key = _index.ContainsKey(rune.Value) ? rune.Value : '?';
            glyphs.Add(new ShapedGlyph(key, pen, 0));
            var glyph = _index.TryGetValue(key, out var i) ? atlas.Glyphs[i] : default;
            pen += (glyph.Advance != 0 ? glyph.Advance : glyph.Width) / BaseSize + 0.1f;
        }
        return new GlyphRun(line, [.. glyphs], Math.Max(0, pen - 0.1f));
    }

    /// <summary>
    /// Which file draws the cluster at <paramref name="at"/>: an emoji from the colour emoji font where there is one, else
    /// the first of the game's faces that has every character of it; else <see cref="Drawn"/> for a sign the game draws
    /// itself; else the first lent file that has all of it; else fontconfig is asked (off this thread) for what none has,
    /// and the file with the most of it draws it meanwhile; -1 when none has its first character.
    /// </summary>
    private int Choose(string text, int at, int length)
    {
        var first = Rune.GetRuneAt(text, at).Value;
        var emoji = Emoji.Starts(text, at, length);
        if (emoji)
        {
            if (_emoji >= 0 && _files[_emoji].Has(first))
                return _emoji;
            if (!_emojiAsked)
            {
                _emojiAsked = true;
                _unresolved.Add(-1);
            }
        }
        // A space the font lacks (the narrow no-break one French sets before "!") takes a space of the font's own width.
        if (length <= 2 && IsSpace(first))
            return 0;
        if (Pick(text, at, length, emoji, 0, _family) is var own and >= 0)
            return own;
        if (length == new Rune(first).Utf16SequenceLength && DrawnGlyphs.Has(first))
            return Drawn;
        if (Pick(text, at, length, emoji, _family, _files.Count) is var lent and >= 0)
            return lent;
        // No file has the whole cluster (a letter under marks the faces lack): fontconfig is asked for what none has,
        // and the cluster draws from the file that has most of it. An emoji waits for the emoji font.
        for (var i = at; i < (emoji ? at + 1 : at + length);)
        {
            var rune = Rune.GetRuneAt(text, i);
            if (!Emoji.IsJoiner(rune.Value) && !Has(rune.Value, emoji) && _asked.Add(rune.Value))
            {
                _unresolved.Add(rune.Value);
                if (emoji)
                    _emojiAsks.Add(rune.Value);
            }
            i += rune.Utf16SequenceLength;
        }
        return Most(text, at, length, emoji);
    }

    /// <summary>Whether file <paramref name="i"/> may draw a cluster: the emoji fonts draw emoji alone.</summary>
    private bool Lends(int i, bool emoji) => emoji || (i != _emoji && !_emojiLenders.Contains(i));

    /// <summary>Whether a file that may draw the cluster has <paramref name="codepoint"/>.</summary>
    private bool Has(int codepoint, bool emoji)
    {
        for (var i = 0; i < _files.Count; i++)
            if (Lends(i, emoji) && _files[i].Has(codepoint))
                return true;
        return false;
    }

    /// <summary>The file that has the cluster's first character and most of the rest (the game's faces first among equals); -1 when none has.</summary>
    private int Most(string text, int at, int length, bool emoji)
    {
        var first = Rune.GetRuneAt(text, at).Value;
        var (best, most) = (-1, 0);
        for (var i = 0; i < _files.Count; i++)
        {
            if (!Lends(i, emoji) || !_files[i].Has(first))
                continue;
            var has = 0;
            for (var c = at; c < at + length;)
            {
                var rune = Rune.GetRuneAt(text, c);
                if (_files[i].Has(rune.Value))
                    has++;
                c += rune.Utf16SequenceLength;
            }
            if (has > most)
                (best, most) = (i, has);
        }
        return best;
    }

    /// <summary>The first of files <paramref name="from"/> to <paramref name="to"/> that has every character of the cluster; -1 when none has.</summary>
    private int Pick(string text, int at, int length, bool emoji, int from, int to)
    {
        for (var i = from; i < to; i++)
            if (Lends(i, emoji) && Covers(_files[i], text, at, length))
                return i;
        return -1;
    }

    private static bool IsSpace(int codepoint) => Rune.GetUnicodeCategory(new Rune(codepoint)) == UnicodeCategory.SpaceSeparator;

    /// <summary>Whether <paramref name="file"/> has every character of the cluster that draws (joiners and selectors aside).</summary>
    private static bool Covers(FontFile file, string text, int at, int length)
    {
        for (var i = at; i < at + length;)
        {
            var rune = Rune.GetRuneAt(text, i);
            if (!Emoji.IsJoiner(rune.Value) && !file.Has(rune.Value))
                return false;
            i += rune.Utf16SequenceLength;
        }
        return true;
    }

    /// <summary>The key of a file's glyph, made on first sight; a glyph new to the atlas is rasterised by the next update.</summary>
    private int KeyOf(int file, ushort glyph, bool announce)
    {
        if (!_keyOf.TryGetValue((file, glyph), out var key))
        {
            key = _keys.Count;
            _keys.Add((file, glyph));
            _keyOf[(file, glyph)] = key;
        }
        if (announce && _wanted.Add(key))
        {
            _pending.Add(key);
            // The face's own glyphs and the game's drawn signs are wanted at once; a lent font's may come in a burst (a paste).
            if (file is 0 or -1)
                _now = true;
            else
                _quiet = 0;
        }
        return key;
    }

    /// <summary>Adds <paramref name="path"/> to the face's files for <paramref name="codepoint"/>; returns its index, or -1 when it cannot lend it.</summary>
    private int Lend(string? path, int codepoint)
    {
        if (path == null || _files.Count == 0)
            return -1;
        var known = _files.FindIndex(f => f.Path == path);
        if (known >= 0)
            return _files[known].Has(codepoint) || codepoint < 0 ? known : -1;
        if (_files.Count - _family >= MaxFallbacks || FontFallback.Open(path) is not { } file)
            return -1;
        if (codepoint >= 0 && !file.Has(codepoint))
        {
            file.Dispose();
            return -1;
        }
        _files.Add(file);
        return _files.Count - 1;
    }

    /// <summary>Takes in the answers of a finished lookup, and starts one for the characters met since.</summary>
    private void Resolve()
    {
        if (_lookup is { IsCompleted: true } done)
        {
            _lookup = null;
            var lent = false;
            if (done.IsCompletedSuccessfully)
                foreach (var (codepoint, path) in done.Result)
                {
                    var before = _files.Count;
                    var index = Lend(path, codepoint);
                    if (codepoint < 0 && index >= 0)
                        _emoji = index;
                    // A font lent for an emoji (a monochrome one, before the colour font is known) lends no letters.
                    if (index >= 0 && _files.Count > before && _emojiAsks.Contains(codepoint))
                        _emojiLenders.Add(index);
                    else if (index >= 0 && !_emojiAsks.Contains(codepoint))
                        _emojiLenders.Remove(index);
                    lent |= index >= 0 && (_files.Count > before || codepoint < 0);
                }
            if (lent)
            {
                // The lines met before are shaped again with the fonts they lacked.
                _runs.Clear();
                Generation++;
            }
        }
        if (_lookup != null || _unresolved.Count == 0)
            return;
        var asked = _unresolved.ToArray();
        _unresolved.Clear();
        var bold = _bold;
        _lookup = Task.Run(() => asked.Select(c => (c, c < 0 ? FontFallback.EmojiFile() : FontFallback.FileFor(c, bold))).ToList());
    }

    /// <summary>The gap left after each glyph: the bitmap font needs air, a TrueType face carries its own.</summary>
    public float Spacing(float size) => IsBuiltIn ? size / 10 : 0;

    public int Place(GlyphRun run, Vector2 at, float size, Span<GlyphQuad> quads)
    {
        if (_atlas is not { } atlas || run.Glyphs.Length == 0)
            return 0;
        var scale = size / atlas.Size;
        var padding = (float)atlas.Padding;
        var count = 0;
        foreach (var shaped in run.Glyphs)
        {
            if (!_index.TryGetValue(shaped.Key, out var index))
                continue; // rasterised by the next update
            var glyph = atlas.Glyphs[index];
            if (glyph.Width <= 0 || glyph.Height <= 0)
                continue;
            // The pen first, then the glyph's offset, then its padding: summed in another order, a glyph could move by a rounding.
            var pen = new Vector2(at.X + shaped.X * size, at.Y + shaped.Y * size);
            var source = new Rect(glyph.X - padding, glyph.Y - padding, glyph.Width + 2f * padding, glyph.Height + 2f * padding);
            var destination = new Rect(pen.X + glyph.OffsetX * scale - padding * scale, pen.Y + glyph.OffsetY * scale - padding * scale,
                (glyph.Width + 2f * padding) * scale, (glyph.Height + 2f * padding) * scale);
            quads[count++] = new GlyphQuad(source, destination, glyph.Colour);
        }
        return count;
    }

    /// <summary>Asks for an atlas rendered at another size (the window grew or shrank a lot); applied once it settles.</summary>
    public void Want(int baseSize)
    {
        if (IsBuiltIn || baseSize == _desiredSize)
            return;
        _desiredSize = baseSize;
        _quiet = 0;
    }

    /// <summary>New glyphs, a font being looked up or a new size wait for a rebuild, which needs the frames until it is done.</summary>
    public bool Rebuilding => !IsBuiltIn && (_pending.Count > 0 || _desiredSize != BaseSize || _building != null || _lookup != null || _unresolved.Count > 0);

    /// <summary>
    /// Rebuilds the atlas: at once for glyphs of the face's own file just shaped; otherwise, for a lent font's glyphs or a
    /// new size, once they have waited long enough, rasterised on another thread so resizing never waits for it and handed
    /// to the driver once done. Returns whether the atlas changed.
    /// </summary>
    public bool Update(float seconds)
    {
        if (IsBuiltIn)
            return false;
        Resolve();
        if (_building is { IsCompleted: true } built)
        {
            _building = null;
            if (!built.IsCompletedSuccessfully || built.Result is not { } atlas)
                return false; // the atlas in use stays
            return Take(atlas, _desiredBuilt);
        }
        if (_building != null || (_pending.Count == 0 && _desiredSize == BaseSize))
            return false;
        if (_now && _pending.Count > 0)
        {
            _now = false;
            _pending.Clear();
            return Rasterize(_rasteriser, Snapshot(), BaseSize, Ascent, LineEms) is { } fresh && Take(fresh, BaseSize);
        }
        _quiet += seconds;
        if (_quiet < Debounce)
            return false;
        _pending.Clear();
        var (rasteriser, keys, size, ascent, lineEms) = (_rasteriser, Snapshot(), _desiredSize, Ascent, LineEms);
        _desiredBuilt = size;
        _building = Task.Run(() => Rasterize(rasteriser, keys, size, ascent, lineEms));
        return false;
    }

    /// <summary>The wanted glyphs with their fonts, for a rasterisation on another thread.</summary>
    private (int Key, FontFile? File, ushort Glyph)[] Snapshot()
    {
        var keys = new (int, FontFile?, ushort)[_wanted.Count];
        var i = 0;
        foreach (var key in _wanted)
        {
            var (file, glyph) = _keys[key];
            keys[i++] = (key, file < 0 ? null : _files[file], glyph);
        }
        return keys;
    }

    /// <summary>Replaces the atlas in use with <paramref name="atlas"/> (on the window's thread); always true.</summary>
    private bool Take(AtlasImages atlas, int size)
    {
        if (_textures == null)
        {
            // Not yet handed to a driver (a font loaded without a window): the newer atlas waits for the upload.
            _unsent?.Dispose();
            _unsent = atlas;
            BaseSize = size;
            Generation++;
            return true;
        }
        Release();
        Send(atlas);
        BaseSize = size;
        Generation++;
        return true;
    }

    /// <summary>The white letters and the colour glyphs of one atlas, before they reach the driver.</summary>
    private sealed record AtlasImages(AtlasImage Letters, AtlasImage? Colours) : IDisposable
    {
        public void Dispose()
        {
            Letters.Dispose();
            Colours?.Dispose();
        }
    }

    /// <summary>
    /// The part of loading that needs no graphics driver: every wanted glyph rasterised and packed into the atlas
    /// images. They have no mipmaps: the atlas follows the window's scale and the frame is painted at least as finely
    /// as the window, so text is never drawn much smaller than its atlas, and mipmaps would weigh a third more.
    /// </summary>
    private static AtlasImages? Rasterize(IRasteriser rasteriser, (int Key, FontFile? File, ushort Glyph)[] keys, int baseSize, float ascent, float lineEms)
    {
        var own = keys.FirstOrDefault(k => k.Key == OwnKey).File;
        var emPixels = baseSize / lineEms;
        var groups = new List<(GlyphBitmaps Bitmaps, int[] Keys)>();
        try
        {
            foreach (var group in keys.GroupBy(k => k.File))
            {
                var members = group.ToArray();
                GlyphBitmaps? bitmaps;
                if (group.Key is not { } file)
                    bitmaps = DrawnGlyphs.Draw(emPixels, members.Select(m => m.Glyph).ToArray());
                else
                {
                    try
                    {
                        bitmaps = rasteriser.Rasterise(file, members.Select(m => m.Glyph).ToArray(), emPixels);
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
                    {
                        bitmaps = null; // a lent font went away: its glyphs draw nothing
                    }
                }
                if (bitmaps == null)
                {
                    if (group.Key == own)
                        return null; // the face's own file cannot be drawn from
                    continue;
                }
                groups.Add((bitmaps, members.Select(m => m.Key).ToArray()));
            }
            var top = (int)MathF.Round(baseSize * ascent);
            var letters = Pack(groups.Where(g => !g.Bitmaps.Colour).ToList(), baseSize, top, 2);
            var colours = groups.Any(g => g.Bitmaps.Colour) ? Pack(groups.Where(g => g.Bitmaps.Colour).ToList(), baseSize, top, 4) : null;
            if (letters == null)
            {
                colours?.Dispose();
                return null;
            }
            return new AtlasImages(letters, colours);
        }
        finally
        {
            foreach (var (bitmaps, _) in groups)
                bitmaps.Dispose();
        }
    }

    /// <summary>
    /// Copies the glyphs' bitmaps into one atlas image laid out by <see cref="AtlasLayout"/>: white letters whose coverage is
    /// the alpha (<paramref name="channels"/> 2), or colour glyphs as they are (4). Bounds come from the bitmaps themselves,
    /// so no glyph of any size can write outside the image; null when there is no glyph.
    /// </summary>
    private static unsafe AtlasImage? Pack(List<(GlyphBitmaps Bitmaps, int[] Keys)> groups, int baseSize, int top, int channels)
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
        var image = new AtlasImage(width, height, baseSize, Padding, glyphs, channels);
        var pixels = image.Span;
        if (channels == 2)
            for (var p = 0; p < width * height; p++)
            {
                // White letters: the alpha channel carries the shapes, and starts clear.
                pixels[2 * p] = 255;
                pixels[2 * p + 1] = 0;
            }
        else
            pixels.Clear();
        i = 0;
        foreach (var (bitmaps, keys) in groups)
            for (var g = 0; g < bitmaps.Count; g++, i++)
            {
                var (w, h) = sizes[i];
                var source = bitmaps.Pixels(g);
                for (var y = 0; y < h; y++)
                {
                    if (channels == 2)
                        for (var x = 0; x < w; x++)
                            pixels[((at[i].Y + y) * width + at[i].X + x) * 2 + 1] = source[y * w + x];
                    else
                        source.Slice(y * w * 4, w * 4).CopyTo(pixels[(((at[i].Y + y) * width + at[i].X) * 4)..]);
                }
                var (_, offsetX, offsetY, advance) = bitmaps.Metrics(g);
                glyphs[i] = new AtlasGlyph(keys[g], offsetX, offsetY + top, advance, at[i].X, at[i].Y, w, h, channels == 4);
            }
        return image;
    }

    /// <summary>Makes <paramref name="images"/> the atlas drawn from, and gives their pixels back.</summary>
    private void Send(AtlasImages images)
    {
        var (letters, colours) = (images.Letters, images.Colours);
        StartLog.Texture($"atlas of {letters.Glyphs.Length} glyphs at {letters.Size} px", letters.Width, letters.Height, 2);
        var texture = _textures!.Upload(letters);
        var colourTexture = default(TextureHandle);
        var glyphs = letters.Glyphs;
        if (colours != null)
        {
            StartLog.Texture($"atlas of {colours.Glyphs.Length} colour glyphs at {colours.Size} px", colours.Width, colours.Height, 4);
            colourTexture = _textures.Upload(colours);
            glyphs = [.. glyphs, .. colours.Glyphs];
        }
        images.Dispose();
        Show(new GlyphAtlas(texture, letters.Size, letters.Padding, glyphs, colourTexture));
    }

    /// <summary>Draws from <paramref name="atlas"/> from now on.</summary>
    private void Show(GlyphAtlas atlas)
    {
        _atlas = atlas;
        _index.Clear();
        for (var i = 0; i < atlas.Glyphs.Length; i++)
            _index.TryAdd(atlas.Glyphs[i].Key, i);
    }

    /// <summary>Lets go of the atlas's textures.</summary>
    private void Release()
    {
        if (!IsBuiltIn && _atlas is { } atlas)
        {
            _textures?.Release(atlas.Texture);
            if (!atlas.ColourTexture.IsNone)
                _textures?.Release(atlas.ColourTexture);
        }
        _atlas = null;
        _index.Clear();
    }

    public void Dispose()
    {
        if (_building != null && _building.Wait(Timeout.Infinite) && _building.Result is { } rebuilt)
            rebuilt.Dispose();
        _building = null;
        _lookup?.Wait(Timeout.Infinite);
        _unsent?.Dispose();
        _unsent = null;
        Release();
        foreach (var file in _files)
            file.Dispose();
        _files.Clear();
        _buffer.Dispose();
    }
}
