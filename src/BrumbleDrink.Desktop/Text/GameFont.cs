using System.Numerics;
using System.Text;
using BrumbleDrink.Ui;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// One face loaded into a glyph atlas with exactly the characters the game needs. A character
/// outside the atlas draws as the replacement; if the file has it, the atlas is rebuilt with it
/// shortly after (names bring such characters rarely, so one rebuild serves a burst of typing).
/// </summary>
internal sealed unsafe class GameFont : ITextMeasure, IDisposable
{
    /// <summary>Waits this long after the last new character before rebuilding, so a pasted name costs one rebuild.</summary>
    private const float Debounce = 0.3f;

    private readonly string? _path;
    private readonly FontCoverage? _coverage;
    private readonly HashSet<int> _wanted;
    private readonly HashSet<int> _pending = [];
    private readonly Dictionary<int, float> _advance = [];
    private Font _font;
    private int _replacement = '?';
    private float _quiet;
    private int _desiredSize;

    private GameFont(string? path, FontCoverage? coverage, IEnumerable<int> wanted, int baseSize)
    {
        _path = path;
        _coverage = coverage;
        _wanted = coverage == null ? [] : wanted.Where(coverage.Contains).ToHashSet();
        _wanted.Add('?');
        _desiredSize = baseSize;
        Load(baseSize);
    }

    /// <summary>The size the atlas was rendered at, in pixels.</summary>
    public int BaseSize { get; private set; }

    /// <summary>Counts the atlas rebuilds: a layout made before a rebuild is stale.</summary>
    public int Generation { get; private set; }

    /// <summary>Raylib's own small bitmap font, used when the system has no TrueType font.</summary>
    public bool IsBuiltIn => _path == null;

    /// <summary>Loads <paramref name="path"/>, or returns null when it is not a font raylib can read.</summary>
    public static GameFont? FromFile(string path, IEnumerable<int> wanted, int baseSize)
    {
        FontCoverage coverage;
        try
        {
            coverage = FontCoverage.Read(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
        var font = new GameFont(path, coverage, wanted, baseSize);
        if (font._font.Texture.Id != 0 && font._font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            return font;
        font.Dispose();
        return null;
    }

    public static GameFont BuiltIn() => new(null, null, [], 10);

    /// <summary>The character as the atlas can draw it: itself, or the replacement (and a rebuild is asked for if the file has it).</summary>
    public int Glyph(int codepoint)
    {
        if (_advance.ContainsKey(codepoint))
            return codepoint;
        if (_coverage != null && _coverage.Contains(codepoint) && _wanted.Add(codepoint))
        {
            _pending.Add(codepoint);
            _quiet = 0;
        }
        return _replacement;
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

    /// <summary>Rebuilds the atlas when new characters or a new size have waited long enough; returns whether it did.</summary>
    public bool Update(float seconds)
    {
        if (IsBuiltIn || (_pending.Count == 0 && _desiredSize == BaseSize))
            return false;
        _quiet += seconds;
        if (_quiet < Debounce)
            return false;
        _pending.Clear();
        Dispose();
        Load(_desiredSize);
        return true;
    }

    private void Load(int baseSize)
    {
        _advance.Clear();
        if (_path == null)
            _font = Raylib.GetFontDefault();
        else
        {
            var codepoints = _wanted.Order().ToArray();
            _font = Raylib.LoadFontEx(_path, baseSize, codepoints, codepoints.Length);
            if (_font.Texture.Id != 0)
            {
                Raylib.GenTextureMipmaps(ref _font.Texture);
                Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
            }
        }
        BaseSize = _font.BaseSize > 0 ? _font.BaseSize : baseSize;
        for (var i = 0; i < _font.GlyphCount; i++)
        {
            var glyph = _font.Glyphs[i];
            _advance[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : _font.Recs[i].Width;
        }
        _replacement = _advance.ContainsKey(GameText.Replacement) ? GameText.Replacement : '?';
        if (!_advance.ContainsKey(_replacement))
            _advance[_replacement] = BaseSize / 2f;
        Generation++;
    }

    public void Dispose()
    {
        if (!IsBuiltIn && _font.Texture.Id != 0 && _font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            Raylib.UnloadFont(_font);
        _font = default;
    }
}
