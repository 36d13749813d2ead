using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// Draws labels wrapped and fitted in their boxes. A label's layout is kept until its text, box,
/// style or font changes, so a frame of unchanged screens lays out nothing and allocates nothing.
/// </summary>
internal sealed class TextPainter(IFaces fonts, Painter painter)
{
    /// <summary>Frames a layout is kept after it was last drawn.</summary>
    private const int ForgetAfter = 600;

    private readonly Dictionary<object, Laid> _cache = new(ReferenceEqualityComparer.Instance);

    /// <summary>How each label of a group would be laid out on its own, before the group takes its smallest size.</summary>
    private readonly Dictionary<TextLabel, Laid> _alone = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    /// <summary>How far below the text its shadow falls, as a share of the font size.</summary>
    private const float ShadowDrop = 0.06f;

    /// <summary>Draws <paramref name="label"/> fitted in <paramref name="box"/> (its own bounds, or a part of a button); returns where its first line starts.</summary>
    public float Label(TextLabel label, Rect box, Tint color, bool shadow = false)
    {
        var laid = Layout(label, box);
        Draw(laid, color, shadow);
        return laid.Lines.Length == 0 ? box.X + box.Width / 2 : laid.Lines[0].X;
    }

    /// <summary>The part of <paramref name="box"/> the label's lines cover, or null when it has none.</summary>
    public Rect? Extent(TextLabel label, Rect box)
    {
        var laid = Layout(label, box);
        if (laid.Lines.Length == 0)
            return null;
        float left = float.MaxValue, right = float.MinValue;
        foreach (var line in laid.Lines)
        {
            left = Math.Min(left, line.X);
            right = Math.Max(right, line.X + line.Width);
        }
        var top = laid.Lines[0].Y;
        return new Rect(left, top, right - left, laid.Lines[^1].Y + laid.Size - top);
    }

    /// <summary>The way the canvas stands: it chooses the sizes of every style.</summary>
    public Orientation Orientation { get; set; }

    /// <summary>The font size <paramref name="label"/> is drawn at in <paramref name="box"/>, in canvas units.</summary>
    public float Size(TextLabel label, Rect box) => Layout(label, box).Size;

    /// <summary>Every text one step up the type scale (the settings' larger text).</summary>
    public bool Larger { get; set; }

    private Laid Layout(TextLabel label, Rect box)
    {
        var font = fonts.For(label.Style);
        var type = TypeScale.For(label.Style, Orientation, Larger);
        if (label.SizedWith is { } peers)
            type = type with { Largest = Math.Max(type.Floor, SharedSize(label, box, peers, type)) };
        if (!_cache.TryGetValue(label, out var laid) || !laid.Matches(label.Version, label.Text, box, type, font))
        {
            // A text too long for its box at the larger floor keeps the usual sizes rather than lose its end.
            var usual = Larger ? TypeScale.For(label.Style, Orientation) : (TypeSize?)null;
            _cache[label] = laid = Lay(label.Version, label.Text, box, type, font, label.Align, label.OneLine, usual);
        }
        return laid;
    }

    /// <summary>
    /// The largest size at which every label of <paramref name="peers"/> on screen fits its own box, <paramref name="label"/>
    /// in <paramref name="box"/>. Peers are alike (the chips of a roster, the answers of a choice), so each is measured in its
    /// bounds less what <paramref name="box"/> leaves out of the label's own (a chip's remove icon): all then agree on one size.
    /// </summary>
    private float SharedSize(TextLabel label, Rect box, IReadOnlyList<TextLabel> peers, TypeSize type)
    {
        var size = type.Largest;
        var bounds = label.Bounds;
        var (left, top) = bounds.Width > 0 ? (box.X - bounds.X, box.Y - bounds.Y) : (0, 0);
        var (narrower, shorter) = bounds.Width > 0 ? (bounds.Width - box.Width, bounds.Height - box.Height) : (0, 0);
        for (var i = 0; i < peers.Count; i++)
        {
            var peer = peers[i];
            if (peer != label && (!peer.IsOnScreen || peer.SizedWith == null))
                continue;
            var own = peer == label ? box
                : new Rect(peer.Bounds.X + left, peer.Bounds.Y + top, Math.Max(0, peer.Bounds.Width - narrower), Math.Max(0, peer.Bounds.Height - shorter));
            var font = fonts.For(peer.Style);
            if (!_alone.TryGetValue(peer, out var alone) || !alone.Matches(peer.Version, peer.Text, own, type, font))
                _alone[peer] = alone = Lay(peer.Version, peer.Text, own, type, font, peer.Align, peer.OneLine);
            size = Math.Min(size, alone.Size);
        }
        return size;
    }

    /// <summary>
    /// Draws a one-line text at <paramref name="size"/>, centred in <paramref name="box"/> when it fits and
    /// showing its end when it does not; returns the right edge of the text, where a caret goes.
    /// </summary>
    public float Line(object owner, string text, Rect box, float size, IFace font, Tint color)
    {
        if (!_cache.TryGetValue(owner, out var laid) || !laid.Matches(0, text, box, new TypeSize(size, size), font))
            _cache[owner] = laid = LayLine(text, box, size, font);
        Draw(laid, color, false);
        return laid.Lines.Length == 0 ? box.X + box.Width / 2 : laid.Lines[0].X + laid.Lines[0].Width;
    }

    /// <summary>Marks the start of a frame; now and then forgets the layouts of labels no longer drawn, so a long evening does not keep every old card.</summary>
    public void NextFrame()
    {
        _frame++;
        if (_frame % ForgetAfter != 0 || _cache.Count < 256)
            return;
        foreach (var key in _cache.Where(e => e.Value.Frame + ForgetAfter < _frame).Select(e => e.Key).ToList())
            _cache.Remove(key);
    }

    private static Laid Lay(int version, string source, Rect box, TypeSize type, IFace font, TextAlign align = TextAlign.Centre, bool oneLine = false, TypeSize? usual = null)
    {
        var text = GameText.Displayable(source);
        TextBlock Fit(TypeSize sizes) => oneLine ? TextLayout.FitOneLine(text, box, sizes, font) : TextLayout.Fit(text, box, sizes, font);
        var block = Fit(type);
        if (block.Clipped && usual is { } fallback)
            block = Fit(fallback);
        var lines = new LaidLine[block.Lines.Count];
        for (var i = 0; i < lines.Length; i++)
        {
            var line = block.Lines[i];
            if (align != TextAlign.Centre)
                line = line with { X = align == TextAlign.Start ? box.X : box.Right - line.Width };
            lines[i] = LaidLine.From(line, font);
        }
        return new Laid(version, source, box, type, font, font.Generation, block.Size, block.Clipped, lines);
    }

    private static Laid LayLine(string source, Rect box, float size, IFace font)
    {
        var text = TextLayout.Tail(GameText.Displayable(source).Replace('\n', ' '), box.Width, size, font);
        var width = font.Width(text, size);
        var x = width <= box.Width ? box.X + (box.Width - width) / 2 : box.Right - width;
        var y = box.Y + (box.Height - size) / 2;
        LaidLine[] lines = text.Length == 0 ? [] : [LaidLine.From(new TextLine(text, x, y, width), font)];
        return new Laid(0, source, box, new TypeSize(size, size), font, font.Generation, size, false, lines);
    }

    private void Draw(Laid laid, Tint color, bool shadow)
    {
        laid.Frame = _frame;
        if (laid.Lines.Length == 0 || Rgba.Alpha(color) == 0)
            return;
        var size = laid.Size;
        if (laid.Clipped)
            painter.PushClip(laid.Box);
        if (shadow)
        {
            var dark = Rgba.Of(0, 0, 0, (byte)(Rgba.Alpha(color) * 0.45f));
            var drop = laid.Size * ShadowDrop;
            foreach (var line in laid.Lines)
                painter.Text(laid.Font, line.Run, line.X + drop * 0.5f, line.Y + drop, size, dark);
        }
        foreach (var line in laid.Lines)
            painter.Text(laid.Font, line.Run, line.X, line.Y, size, color);
        if (laid.Clipped)
            painter.PopClip();
    }

    private sealed record LaidLine(GlyphRun Run, float X, float Y, float Width)
    {
        public static LaidLine From(TextLine line, IFace font) => new(font.Shape(line.Text), line.X, line.Y, line.Width);
    }

    private sealed class Laid(int version, string source, Rect box, TypeSize type, IFace font, int generation, float size, bool clipped, LaidLine[] lines)
    {
        public Rect Box { get; } = box;
        public IFace Font { get; } = font;
        public float Size { get; } = size;
        public bool Clipped { get; } = clipped;
        public LaidLine[] Lines { get; } = lines;
        public long Frame { get; set; }

        /// <summary>Still right for this text: a label's version moves with its text; a field's text is compared as it is short.</summary>
        public bool Matches(int v, string text, Rect b, TypeSize t, IFace f) =>
            v == version && b == Box && t == type && f == Font && f.Generation == generation
            && (ReferenceEquals(text, source) || string.Equals(text, source, StringComparison.Ordinal));
    }
}
