using System.Numerics;

namespace BrumbleDrink.Ui;

/// <summary>A stop on the map of the park: the zone's picture, its name, what happened there, and at the end the verdict in its colour.</summary>
public sealed record RouteMark(Picture Picture, string Name, string Details)
{
    public string Verdict { get; init; } = "";

    public Tint VerdictColor { get; init; } = Tint.White;
}

/// <summary>
/// The group's way through the park: the zones' pictures as medallions on a dotted path, in the order the
/// group went, each with its name and what happened there. A wide map runs from left to right, its
/// medallions up and down along the path; a tall one runs down the side of the screen, the texts beside it,
/// so that the path never crosses a line of text.
/// </summary>
public sealed class RouteMap(string name) : Chart(name)
{
    private const float PathWidth = 5;
    private const float LargestMedallion = 170;

    /// <summary>How far the path bends away from the straight line between two stops, as a share of the distance: across a wide map, and down a tall one.</summary>
    private const float WideBend = 0.22f, TallBend = 0.08f;

    private readonly List<(Image Medallion, TextLabel Name, TextLabel Details, TextLabel Verdict)> _stops = [];
    private IReadOnlyList<RouteMark> _marks = [];

    /// <summary>The path's dots and the medallions' edge.</summary>
    public readonly Tint Path = Palette.Night.FullMoon with { A = 0.75f }, Edge = Palette.Night.Gold;

    /// <summary>The stops on show, in the group's order.</summary>
    public IEnumerable<(Image Medallion, TextLabel Name, TextLabel Details, TextLabel Verdict)> Stops => _stops.Take(_marks.Count);

    /// <summary>Shows <paramref name="marks"/>, in the order the group went.</summary>
    public void Show(IReadOnlyList<RouteMark> marks)
    {
        _marks = marks;
        while (_stops.Count < marks.Count)
        {
            var n = _stops.Count + 1;
            _stops.Add((
                Add(new Image($"{Name}Medallion{n}") { Border = Edge, BorderWidth = 4 }),
                Add(new TextLabel($"{Name}Name{n}", "", TextStyle.Caption)),
                Add(new TextLabel($"{Name}Details{n}", "", TextStyle.Note)),
                Add(new TextLabel($"{Name}Verdict{n}", "", TextStyle.Caption))));
        }
        // The zones' names at one size, and what happened in them at one size.
        var names = _stops.Select(s => s.Name).ToArray();
        var details = _stops.Select(s => s.Details).ToArray();
        for (var i = 0; i < _stops.Count; i++)
        {
            var (medallion, label, detail, verdict) = _stops[i];
            var shown = i < marks.Count;
            medallion.Visible = label.Visible = detail.Visible = shown;
            (label.SizedWith, detail.SizedWith) = (names, details);
            medallion.Picture = shown ? marks[i].Picture : null;
            label.Text = shown ? marks[i].Name : "";
            detail.Text = shown ? marks[i].Details : "";
            verdict.Text = shown ? marks[i].Verdict : "";
            verdict.Visible = verdict.Text.Length > 0;
            if (shown)
                verdict.Color = marks[i].VerdictColor;
        }
        ArrangeChildren();
    }

    protected override void Lay(Rect b)
    {
        var count = _marks.Count;
        for (var i = count; i < _stops.Count; i++)
        {
            var (medallion, label, detail, verdict) = _stops[i];
            medallion.Bounds = label.Bounds = detail.Bounds = verdict.Bounds = default;
        }
        if (count == 0)
            return;
        var wide = b.Width > b.Height;
        var centres = wide ? Across(b, count) : Down(b, count);
        for (var i = 1; i < count; i++)
            DrawPath(centres[i - 1], centres[i], i, wide ? WideBend : TallBend);
    }

    /// <summary>Left to right: each stop a column, its medallion up or down along the path, its texts under it.</summary>
    private Vector2[] Across(Rect b, int count)
    {
        var column = b.Width / count;
        var size = Math.Min(Math.Min(column * 0.62f, b.Height * 0.36f), LargestMedallion);
        var wave = Math.Min(b.Height * 0.06f, 28);
        var centres = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var (medallion, label, detail, verdict) = _stops[i];
            var x = b.X + column * i;
            (label.Align, detail.Align, verdict.Align) = (TextAlign.Centre, TextAlign.Centre, TextAlign.Centre);
            var lift = i % 2 == 0 ? 0 : wave;
            centres[i] = new Vector2(x + column / 2, b.Y + lift + size / 2);
            Medal(medallion, centres[i], size);
            var y = b.Y + size + wave + 12;
            var (room, inset) = (b.Bottom - y, 10f);
            label.Bounds = new Rect(x + inset, y, column - 2 * inset, Math.Min(80, room * 0.32f));
            y += label.Bounds.Height;
            var verdictHeight = verdict.Visible ? Math.Min(72, room * 0.32f) : 0;
            detail.Bounds = new Rect(x + inset, y, column - 2 * inset, Math.Max(1, b.Bottom - y - verdictHeight));
            verdict.Bounds = verdict.Visible ? new Rect(x + inset, b.Bottom - verdictHeight, column - 2 * inset, verdictHeight) : default;
        }
        return centres;
    }

    /// <summary>Top to bottom: each stop a row, its medallion down the left side, its texts beside it.</summary>
    private Vector2[] Down(Rect b, int count)
    {
        var row = b.Height / count;
        var size = Math.Min(Math.Min(row * 0.8f, b.Width * 0.3f), LargestMedallion);
        var centres = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var (medallion, label, detail, verdict) = _stops[i];
            var y = b.Y + row * i;
            var edge = size * 0.12f;
            centres[i] = new Vector2(b.X + edge + size / 2, y + row / 2);
            Medal(medallion, centres[i], size);
            var textX = b.X + size + 2 * edge + 16;
            var width = b.Right - textX;
            (label.Align, detail.Align, verdict.Align) = (TextAlign.Start, TextAlign.Start, TextAlign.Start);
            var nameHeight = Math.Min(52, row * 0.3f);
            var verdictHeight = verdict.Visible ? Math.Min(48, row * 0.24f) : 0;
            label.Bounds = new Rect(textX, y + 4, width, nameHeight);
            detail.Bounds = new Rect(textX, y + 4 + nameHeight, width, Math.Max(1, row - 8 - nameHeight - verdictHeight));
            verdict.Bounds = verdict.Visible ? new Rect(textX, y + row - 4 - verdictHeight, width, verdictHeight) : default;
        }
        return centres;
    }

    private static void Medal(Image medallion, Vector2 centre, float size)
    {
        medallion.Bounds = new Rect(centre.X - size / 2, centre.Y - size / 2, size, size);
        medallion.CornerRadius = size / 2;
    }

    /// <summary>A dotted curve from one stop to the next, bending to one side and then the other like a path through a park.</summary>
    private void DrawPath(Vector2 from, Vector2 to, int leg, float bend)
    {
        var along = to - from;
        var normal = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (along.Length() * bend * (leg % 2 == 0 ? 1 : -1));
        var control = (from + to) / 2 + normal;
        const int Steps = 24;
        var points = new Vector2[Steps + 1];
        for (var s = 0; s <= Steps; s++)
        {
            var t = s / (float)Steps;
            points[s] = (1 - t) * (1 - t) * from + 2 * (1 - t) * t * control + t * t * to;
        }
        Draw(points, PathWidth, Path, LineStyle.Dotted);
    }
}
