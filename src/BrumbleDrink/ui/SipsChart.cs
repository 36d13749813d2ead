namespace BrumbleDrink.Ui;

/// <summary>One player's bar of sips: the name, the count, its figure as written ("12"), and the player's colour.</summary>
public sealed record SipsBar(string Label, int Sips, string Figure, Tint Color);

/// <summary>
/// The sips of the game as a bar chart: a caption, then a bar a player, as long as the player's sips against
/// the most anybody drank, the name beside it (above it, on a narrow chart) and the count at its end.
/// </summary>
public sealed class SipsChart : Panel
{
    private const float CaptionHeight = 40;
    private const float Gap = 3;

    /// <summary>The height of a line of the chart's labels: the note's floor and a little air.</summary>
    private const float LineHeight = 24;

    /// <summary>A row of a small table grows to this, its name and count set large, so its bars fill their column.</summary>
    private const float TallestRow = 150;

    /// <summary>The tallest a name's line and a bar grow in a tall row: what is left parts the rows.</summary>
    private const float TallestLine = 56, ThickestBar = 44;

    /// <summary>Up to this many players the names and counts are set in the caption's type, more in the note's.</summary>
    private const int FewPlayers = 4;

    /// <summary>A chart narrower than this many times a row's height sets each name above its bar.</summary>
    private const float NarrowRow = 9;

    private readonly List<(TextLabel Name, Image Track, Image Bar, TextLabel Figure)> _rows = [];
    private IReadOnlyList<SipsBar> _bars = [];

    public SipsChart(string name) : base(name) =>
        Caption = Add(new TextLabel(name + "Caption", "", TextStyle.Caption) { Align = TextAlign.Start, OneLine = true });

    /// <summary>What the bars count, above them.</summary>
    public TextLabel Caption { get; }

    /// <summary>The empty part of every bar.</summary>
    public readonly Tint TrackColor = new(1, 1, 1, 0.07f);

    /// <summary>The names of the bars on show, top to bottom.</summary>
    public IEnumerable<TextLabel> Names => _rows.Take(_bars.Count).Select(r => r.Name);

    /// <summary>The bars on show, top to bottom.</summary>
    public IEnumerable<Image> Bars => _rows.Take(_bars.Count).Select(r => r.Bar);

    /// <summary>The counts at the ends of the bars, top to bottom.</summary>
    public IEnumerable<TextLabel> Figures => _rows.Take(_bars.Count).Select(r => r.Figure);

    /// <summary>Shows <paramref name="bars"/>, top to bottom.</summary>
    public void Show(IReadOnlyList<SipsBar> bars)
    {
        _bars = bars;
        while (_rows.Count < bars.Count)
        {
            var n = _rows.Count + 1;
            _rows.Add((
                Add(new TextLabel($"{Name}Name{n}", "", TextStyle.Note) { Align = TextAlign.Start, OneLine = true }),
                Add(new Image($"{Name}Track{n}") { CornerRadius = 6 }),
                Add(new Image($"{Name}Bar{n}") { CornerRadius = 6 }),
                Add(new TextLabel($"{Name}Figure{n}", "", TextStyle.Note) { Align = TextAlign.End, OneLine = true })));
        }
        // Every name at one size, and every count at one size: the chart reads as columns.
        var names = _rows.Select(r => r.Name).ToArray();
        var figures = _rows.Select(r => r.Figure).ToArray();
        for (var i = 0; i < _rows.Count; i++)
        {
            var (label, track, bar, figure) = _rows[i];
            var shown = i < bars.Count;
            label.Visible = track.Visible = bar.Visible = figure.Visible = shown;
            (label.SizedWith, figure.SizedWith) = (names, figures);
            label.Style = figure.Style = bars.Count <= FewPlayers ? TextStyle.Caption : TextStyle.Note;
            label.Text = shown ? bars[i].Label : "";
            figure.Text = shown ? bars[i].Figure : "";
            if (!shown)
                continue;
            label.Color = bars[i].Color;
            bar.Color = bars[i].Color;
            track.Color = TrackColor;
            bar.Visible = bars[i].Sips > 0;
        }
        ArrangeChildren();
    }

    public override void ArrangeChildren()
    {
        var b = Bounds;
        Caption.Bounds = new Rect(b.X, b.Y, b.Width, CaptionHeight);
        var count = _bars.Count;
        var most = 1;
        foreach (var bar in _bars)
            most = Math.Max(most, bar.Sips);
        var top = b.Y + CaptionHeight + Gap;
        var height = count == 0 ? 0 : Math.Min(TallestRow, (b.Bottom - top - Gap * (count - 1)) / count);
        // Rows that stopped growing stand in the middle of the room under the caption, not at its top.
        top += Math.Max(0, b.Bottom - top - count * height - Gap * Math.Max(0, count - 1)) / 2;
        for (var i = 0; i < _rows.Count; i++)
        {
            var (name, track, bar, figure) = _rows[i];
            if (i >= count)
            {
                name.Bounds = track.Bounds = bar.Bounds = figure.Bounds = default;
                continue;
            }
            var y = top + i * (height + Gap);
            var share = _bars[i].Sips / (float)most;
            if (b.Width < NarrowRow * height)
            {
                // A narrow chart: the name and its count on a line, the bar under them.
                var figureWidth = Math.Min(64, b.Width * 0.22f);
                var line = Math.Min(TallestLine, Math.Max(LineHeight, height * 0.66f));
                name.Bounds = new Rect(b.X, y, b.Width - figureWidth - 8, line);
                figure.Bounds = new Rect(b.Right - figureWidth, y, figureWidth, line);
                var thick = Math.Min(ThickestBar, Math.Max(6, height - line - 2));
                track.Bounds = new Rect(b.X, y + line + 1, b.Width, thick);
                bar.Bounds = track.Bounds with { Width = Math.Max(thick, b.Width * share) };
            }
            else
            {
                var nameWidth = b.Width * 0.4f;
                var figureWidth = Math.Min(72, b.Width * 0.12f);
                var length = b.Width - nameWidth - figureWidth - 24;
                name.Bounds = new Rect(b.X, y, nameWidth, height);
                var thick = Math.Min(ThickestBar, Math.Max(10, height * 0.5f));
                track.Bounds = new Rect(b.X + nameWidth + 12, y + (height - thick) / 2, length, thick);
                bar.Bounds = track.Bounds with { Width = Math.Max(thick, length * share) };
                figure.Bounds = new Rect(b.Right - figureWidth, y, figureWidth, height);
            }
        }
    }
}
