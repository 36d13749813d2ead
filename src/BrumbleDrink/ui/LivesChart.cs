using System.Numerics;

namespace BrumbleDrink.Ui;

/// <summary>One player's line on the lives chart: where it passes (X a round, Y the lives then), in its colour and style.</summary>
public sealed record ChartLine(string Label, IReadOnlyList<Vector2> Points, Tint Color, LineStyle Style)
{
    /// <summary>Where the player died: a tombstone stands there on the line.</summary>
    public IReadOnlyList<Vector2> Graves { get; init; } = [];

    /// <summary>The tops of the player's come-backs, where the line has risen back to life.</summary>
    public IReadOnlyList<Vector2> Rises { get; init; } = [];

    /// <summary>The winner's line: drawn over the others, thicker, a crown at its end.</summary>
    public bool Winner { get; init; }
}

/// <summary>
/// The lives of every player round after round: a line each, the full moon's round marked, the ghosts'
/// part of every line dimmed under zero, a tombstone where a player died, the spirit of a come-back at the
/// top of its rise, the winner's line on top with a crown at its end, and each name at the end of its line.
/// </summary>
public sealed class LivesChart : Chart
{
    /// <summary>The height of a line of the chart's labels: the note's floor and a little air.</summary>
    private const float LabelHeight = 26;
    private const float LineWidth = 4, WinnerWidth = 7;
    /// <summary>The size of a tombstone, a spirit or the crown, as large as this when the rounds leave room for it, and never under the smaller.</summary>
    private const float LargestMark = 30, SmallestMark = 18;

    /// <summary>The least room between two round numbers, and between two lives numbers, on the axes.</summary>
    private const float RoundSpacing = 56, LivesSpacing = LabelHeight * 1.25f;

    private static readonly int[] Steps = [1, 2, 5, 10, 20, 50, 100, 200, 500];

    /// <summary>The chart's lines on the night background: the grid, the zero the ghosts live under, the full moon.</summary>
    public readonly Tint Grid = new(1, 1, 1, 0.1f), Zero = new(1, 1, 1, 0.5f), Moon = Palette.Night.FullMoon, Axis = new(1, 1, 1, 0.75f);

    /// <summary>How much of its colour a line keeps under zero.</summary>
    public const float GhostShade = 0.42f;

    private readonly List<TextLabel> _names = [];
    private readonly List<TextLabel> _rounds = [];
    private readonly List<TextLabel> _lives = [];
    private readonly List<Image> _marks = [];
    private IReadOnlyList<ChartLine> _lines = [];
    private int _roundsPlayed;
    private int? _fullMoon;

    public LivesChart(string name) : base(name)
    {
        LivesLabel = Add(new TextLabel(name + "LivesLabel", "", TextStyle.Note) { Align = TextAlign.End, OneLine = true, Color = Axis });
        MoonLabel = Add(new TextLabel(name + "MoonLabel", "", TextStyle.Note) { Align = TextAlign.Start, OneLine = true, Color = Moon });
        MoonMark = Add(new Image(name + "Moon") { Picture = new Picture("Emblem.Moon") });
        GhostLabel = Add(new TextLabel(name + "GhostLabel", "", TextStyle.Note) { Align = TextAlign.Start, OneLine = true, Color = new Tint(1, 1, 1, 0.55f) });
        RoundsLabel = Add(new TextLabel(name + "RoundsLabel", "", TextStyle.Note) { Align = TextAlign.Start, OneLine = true, Color = Axis });
    }

    /// <summary>What the numbers up the side count, above the first of them.</summary>
    public TextLabel LivesLabel { get; }

    /// <summary>The name of the full moon, beside its mark at the top of its round.</summary>
    public TextLabel MoonLabel { get; }

    public Image MoonMark { get; }

    /// <summary>What the lives under zero mean, just under the zero line.</summary>
    public TextLabel GhostLabel { get; }

    /// <summary>What the numbers along the foot count, after the last of them.</summary>
    public TextLabel RoundsLabel { get; }

    /// <summary>The names at the ends of the lines, in the order of the lines given.</summary>
    public IReadOnlyList<TextLabel> Names => _names;

    /// <summary>The round numbers along the foot, and the lives numbers up the side, that are on show.</summary>
    public IEnumerable<TextLabel> Numbers => _rounds.Concat(_lives).Where(l => l.Visible);

    /// <summary>The tombstones, spirits and crown on the lines.</summary>
    public IEnumerable<Image> Marks => _marks.Where(m => m.Visible);

    /// <summary>Where the lines are drawn, as last laid out.</summary>
    public Rect Plot { get; private set; }

    /// <summary>Shows <paramref name="lines"/> over <paramref name="rounds"/> rounds, the full moon after round <paramref name="fullMoon"/> if it rose.</summary>
    public void Show(IReadOnlyList<ChartLine> lines, int rounds, int? fullMoon)
    {
        _lines = lines;
        _roundsPlayed = rounds;
        _fullMoon = fullMoon;
        while (_names.Count < lines.Count)
            _names.Add(Add(new TextLabel($"{Name}Name{_names.Count + 1}", "", TextStyle.Note) { Align = TextAlign.Start, OneLine = true }));
        for (var i = 0; i < _names.Count; i++)
        {
            _names[i].Visible = i < lines.Count;
            _names[i].Text = i < lines.Count ? lines[i].Label : "";
            if (i < lines.Count)
                _names[i].Color = lines[i].Color;
        }
        ArrangeChildren();
    }

    protected override void Lay(Rect b)
    {
        // A band over the plot for the full moon's mark and what the side counts, a column of numbers, the names beside.
        var top = b.Y;
        const float band = LabelHeight + 16;
        var names = Math.Clamp(b.Width * 0.28f, 100, 240);
        const float numbers = 64, gap = 14;
        var plot = new Rect(b.X + numbers, top + band, Math.Max(1, b.Width - numbers - names - gap), Math.Max(1, b.Bottom - LabelHeight - 6 - top - band));
        Plot = plot;
        LivesLabel.Bounds = new Rect(b.X, top, numbers - 8, LabelHeight);

        var (low, high) = Span();
        float X(float round) => plot.X + round / Math.Max(1, _roundsPlayed) * plot.Width;
        float Y(float lives) => plot.Bottom - (lives - low) / (high - low) * plot.Height;
        Vector2 At(Vector2 p) => new(X(p.X), Y(p.Y));

        LayLivesNumbers(plot, low, high, Y);
        LayRoundNumbers(plot, X);
        // What the rounds count follows the last of their numbers, which stands half out of the plot.
        RoundsLabel.Bounds = new Rect(plot.Right + RoundSpacing / 2 + 4, plot.Bottom + 4, Math.Max(1, names + gap - RoundSpacing / 2 - 4), LabelHeight);
        RoundsLabel.Visible = _roundsPlayed > 0;

        var zero = Y(0);
        Draw(new Vector2(plot.X, zero), new Vector2(plot.Right, zero), 2.5f, Zero);
        GhostLabel.Visible = plot.Bottom - zero >= LabelHeight + 4;
        GhostLabel.Bounds = GhostLabel.Visible ? new Rect(plot.X + 8, zero + 3, Math.Min(plot.Width - 16, 220), LabelHeight) : default;

        var marks = 0;
        MoonMark.Visible = MoonLabel.Visible = _fullMoon != null;
        if (_fullMoon is { } moon)
        {
            var x = X(moon);
            var moonTop = top + 2;
            DrawDashed(new Vector2(x, moonTop + LabelHeight), new Vector2(x, plot.Bottom), Moon with { A = 0.8f });
            // The mark keeps clear of the numbers' column, whose unit stands in the same band.
            var mark = Math.Max(x, plot.X + LabelHeight / 2);
            MoonMark.Bounds = new Rect(mark - LabelHeight / 2, moonTop, LabelHeight, LabelHeight);
            // The name beside the mark, on the side with room, never out of the plot.
            var width = Math.Min(140, plot.Width - LabelHeight - 8);
            var left = mark + LabelHeight / 2 + 6 + width <= plot.Right ? mark + LabelHeight / 2 + 6 : Math.Max(plot.X, mark - LabelHeight / 2 - 6 - width);
            MoonLabel.Bounds = new Rect(left, moonTop, width, LabelHeight);
        }
        else
        {
            MoonMark.Bounds = MoonLabel.Bounds = default;
        }

        // The winner's line goes last, over all the others.
        for (var pass = 0; pass < 2; pass++)
            foreach (var line in _lines)
                if (line.Winner == (pass == 1))
                    DrawLine(line, At, zero);

        // A long night's rounds stand close together: its marks shrink so that neighbours keep apart.
        var size = Math.Clamp(plot.Width / Math.Max(1, _roundsPlayed) * 1.4f, SmallestMark, LargestMark);
        foreach (var grave in Spread([.. _lines.SelectMany(line => line.Graves).Select(At)], plot, size))
            marks = Place(marks, "Emblem.Tombstone", grave, size);
        foreach (var line in _lines)
        {
            foreach (var rise in line.Rises)
                marks = Place(marks, "Emblem.Spirit", At(rise) + new Vector2(size * 0.6f, -size * 0.3f), size * 0.9f);
            if (line.Winner && line.Points.Count > 0)
                marks = Place(marks, "Emblem.Crown", At(line.Points[^1]) + new Vector2(0, -LargestMark * 0.75f), LargestMark * 1.1f);
        }
        for (var i = marks; i < _marks.Count; i++)
            (_marks[i].Visible, _marks[i].Bounds) = (false, default);

        LayNames(b, plot, At, gap, names);
    }

    /// <summary>The lives the chart spans: from under zero, or from zero, up to the most anyone had.</summary>
    private (float Low, float High) Span()
    {
        float low = 0, high = 1;
        foreach (var line in _lines)
            foreach (var p in line.Points)
                (low, high) = (Math.Min(low, p.Y), Math.Max(high, p.Y));
        return (low, high);
    }

    /// <summary>The lives numbers up the side, a step apart that leaves each its room, zero among them, with a faint line across.</summary>
    private void LayLivesNumbers(Rect plot, float low, float high, Func<float, float> y)
    {
        var step = Steps.FirstOrDefault(s => plot.Height * s / (high - low) >= LivesSpacing, Steps[^1]);
        var shown = 0;
        for (var value = (int)MathF.Ceiling(low / step) * step; value <= high; value += step)
        {
            var at = y(value);
            if (value != 0)
                Draw(new Vector2(plot.X, at), new Vector2(plot.Right, at), 1.5f, Grid);
            var label = Number(_lives, shown++, "Lives");
            label.Align = TextAlign.End;
            label.Text = Content.Wording.Number(value);
            label.Bounds = new Rect(plot.X - 64, at - LabelHeight / 2, 56, LabelHeight);
        }
        Hide(_lives, shown);
    }

    /// <summary>The round numbers along the foot, a step apart that leaves each its room.</summary>
    private void LayRoundNumbers(Rect plot, Func<float, float> x)
    {
        var rounds = Math.Max(1, _roundsPlayed);
        var step = Steps.FirstOrDefault(s => plot.Width * s / rounds >= RoundSpacing, Steps[^1]);
        var shown = 0;
        for (var round = step; round <= _roundsPlayed; round += step)
        {
            var at = x(round);
            Draw(new Vector2(at, plot.Y), new Vector2(at, plot.Bottom), 1.5f, Grid with { A = Grid.A * 0.6f });
            var label = Number(_rounds, shown++, "Round");
            label.Text = round.ToString(System.Globalization.CultureInfo.InvariantCulture);
            label.Bounds = new Rect(at - RoundSpacing / 2, plot.Bottom + 4, RoundSpacing, LabelHeight);
        }
        Hide(_rounds, shown);
    }

    /// <summary>A line: full where the player lives, dimmed where it is a ghost under zero.</summary>
    private void DrawLine(ChartLine line, Func<Vector2, Vector2> at, float zero)
    {
        var width = line.Winner ? WinnerWidth : LineWidth;
        var run = new List<Vector2>();
        var under = false;
        for (var i = 0; i < line.Points.Count; i++)
        {
            var p = at(line.Points[i]);
            var below = p.Y > zero + 0.01f;
            if (run.Count > 0 && below != under)
            {
                // The line crosses zero between two points: both runs meet where it does.
                var from = run[^1];
                var t = MathF.Abs(p.Y - from.Y) > 0.001f ? Math.Clamp((zero - from.Y) / (p.Y - from.Y), 0, 1) : 0;
                var cross = Vector2.Lerp(from, p, t);
                run.Add(cross);
                Draw(run, width, Shade(line.Color, under), line.Style);
                run = [cross];
            }
            under = below;
            run.Add(p);
        }
        if (run.Count > 1)
            Draw(run, width, Shade(line.Color, under), line.Style);
        else if (run.Count == 1)
            Draw(run[0] - new Vector2(width / 2, 0), run[0] + new Vector2(width / 2, 0), width, Shade(line.Color, under));
    }

    private static Tint Shade(Tint color, bool ghost) => ghost ? color with { A = color.A * GhostShade } : color;

    /// <summary>The names in a column beside the plot, each as near its line's end as the others leave it, joined to the end by a thin line.</summary>
    private void LayNames(Rect b, Rect plot, Func<Vector2, Vector2> at, float gap, float width)
    {
        var count = Math.Min(_lines.Count, _names.Count);
        if (count == 0)
            return;
        var ends = new (int Line, Vector2 End)[count];
        for (var i = 0; i < count; i++)
            ends[i] = (i, _lines[i].Points.Count > 0 ? at(_lines[i].Points[^1]) : new Vector2(plot.X, plot.Bottom));
        Array.Sort(ends, (p, q) => p.End.Y.CompareTo(q.End.Y));
        var (first, last) = (b.Y, b.Bottom - LabelHeight - 6);
        var spacing = Math.Min(LabelHeight, (last - first) / count);
        var ys = new float[count];
        for (var i = 0; i < count; i++)
            ys[i] = Math.Clamp(ends[i].End.Y - spacing / 2, first, last - spacing);
        // Down from the top each name keeps clear of the one above; then up from the foot, of the one below.
        for (var i = 1; i < count; i++)
            ys[i] = Math.Max(ys[i], ys[i - 1] + spacing);
        for (var i = count - 1; i >= 0; i--)
        {
            var below = i == count - 1 ? last : ys[i + 1];
            ys[i] = Math.Max(first, Math.Min(ys[i], below - spacing));
        }
        var left = plot.Right + gap;
        for (var i = 0; i < count; i++)
        {
            var (line, end) = ends[i];
            _names[line].Bounds = new Rect(left, ys[i], width, spacing);
            var mid = new Vector2(left - 3, ys[i] + spacing / 2);
            if (Vector2.Distance(end, mid) > 6)
                Draw(end, mid, 1.5f, _lines[line].Color with { A = 0.6f });
        }
        for (var i = count; i < _names.Count; i++)
            _names[i].Bounds = default;
    }

    /// <summary>Marks that would stand on one another (players who died in the same round at the same lives) side by side, centred on their place.</summary>
    private static List<Vector2> Spread(List<Vector2> centres, Rect plot, float mark)
    {
        var spread = new List<Vector2>(centres.Count);
        var done = new bool[centres.Count];
        for (var i = 0; i < centres.Count; i++)
        {
            if (done[i])
                continue;
            var group = Enumerable.Range(i, centres.Count - i).Where(j => !done[j] && Vector2.Distance(centres[j], centres[i]) < mark / 2).ToList();
            var step = mark * 0.85f;
            // The row of marks stays over the plot, however near its edge the deaths were.
            var left = Math.Clamp(centres[i].X - step * (group.Count - 1) / 2, plot.X, Math.Max(plot.X, plot.Right - step * (group.Count - 1)));
            for (var k = 0; k < group.Count; k++)
            {
                done[group[k]] = true;
                spread.Add(new Vector2(left + k * step, centres[i].Y));
            }
        }
        return spread;
    }

    /// <summary>Puts mark number <paramref name="index"/> on the chart, centred on <paramref name="centre"/>; returns the next number.</summary>
    private int Place(int index, string picture, Vector2 centre, float size)
    {
        if (index == _marks.Count)
            _marks.Add(Add(new Image($"{Name}Mark{index + 1}")));
        var mark = _marks[index];
        mark.Picture = new Picture(picture);
        mark.Visible = true;
        mark.Bounds = new Rect(centre.X - size / 2, centre.Y - size / 2, size, size);
        return index + 1;
    }

    private void DrawDashed(Vector2 from, Vector2 to, Tint color) => Draw([from, to], 2.5f, color, LineStyle.Dashed);

    private TextLabel Number(List<TextLabel> numbers, int index, string kind)
    {
        if (index == numbers.Count)
            numbers.Add(Add(new TextLabel($"{Name}{kind}{index + 1}", "", TextStyle.Note) { OneLine = true, Color = Axis }));
        numbers[index].Visible = true;
        return numbers[index];
    }

    private static void Hide(List<TextLabel> numbers, int shown)
    {
        for (var i = shown; i < numbers.Count; i++)
            (numbers[i].Visible, numbers[i].Bounds, numbers[i].Text) = (false, default, "");
    }
}
