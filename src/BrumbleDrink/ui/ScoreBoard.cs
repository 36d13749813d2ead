namespace BrumbleDrink.Ui;

/// <summary>One player's line of the score board: a mark (ghost or crown), the name, a bar and the lives.</summary>
public sealed class ScoreLine : Panel
{
    public ScoreLine(string name) : base(name)
    {
        Background = Add(new Image(name + "Back") { CornerRadius = 18 });
        Mark = Add(new Image(name + "Mark"));
        Name = Add(new TextLabel(name + "Name", "", TextStyle.Body) { Align = TextAlign.Start, OneLine = true });
        Track = Add(new Image(name + "Track") { CornerRadius = 8 });
        Bar = Add(new Image(name + "Bar") { CornerRadius = 8 });
        Lives = Add(new TextLabel(name + "Lives", "", TextStyle.Body) { Align = TextAlign.End, OneLine = true });
    }

    public Image Background { get; }

    /// <summary>The ghost's or the leader's mark, hidden for the others.</summary>
    public Image Mark { get; }

    public new TextLabel Name { get; }

    /// <summary>The empty bar under <see cref="Bar"/>.</summary>
    public Image Track { get; }

    /// <summary>The player's lives as a share of the leader's.</summary>
    public Image Bar { get; }

    public TextLabel Lives { get; }

    /// <summary>How full <see cref="Bar"/> is, from 0 to 1.</summary>
    public float Share { get; set; }

    /// <summary>A line narrower than this many times its height sets its name above its bar.</summary>
    internal const float NarrowLine = 10;

    public override void ArrangeChildren()
    {
        var b = Bounds;
        var h = b.Height;
        Background.Bounds = b;
        var mark = h * 0.86f;
        Mark.Bounds = new Rect(b.X + h * 0.12f, b.Y + (h - mark) / 2, mark, mark);
        var left = b.X + h * 1.05f;
        var livesWidth = b.Width * 0.21f;
        var barWidth = b.Width * 0.24f;
        // The lives keep clear of the row's rounded right end rather than touching it.
        var pad = h * 0.3f;
        if (b.Width < NarrowLine * h)
        {
            // A narrow line (a portrait screen) gives the name a line of its own above the bar and the lives, so a long name keeps its letters.
            var half = h * 0.46f;
            Name.Bounds = new Rect(left, b.Y + h * 0.04f, b.Right - pad - left, half);
            var lower = b.Y + h * 0.5f;
            var narrowBar = b.Right - pad - livesWidth - 12 - left;
            var thin = Math.Max(10, h * 0.2f);
            Track.Bounds = new Rect(left, lower + (half - thin) / 2, narrowBar, thin);
            Bar.Bounds = Track.Bounds with { Width = Math.Max(Share > 0 ? thin : 0, narrowBar * Share) };
            Lives.Bounds = new Rect(b.Right - pad - livesWidth, lower, livesWidth, half);
            return;
        }
        var nameWidth = b.Right - pad - left - livesWidth - barWidth - 24;
        // One line of name: a long one ends in an ellipsis instead of taking two lines.
        var line = Math.Min(h, TypeScale.For(Name.Style, Orientation.Landscape).Floor * 2);
        Name.Bounds = new Rect(left, b.Y + (h - line) / 2, nameWidth, line);
        var barX = left + nameWidth + 12;
        var barH = Math.Max(12, h * 0.26f);
        Track.Bounds = new Rect(barX, b.Y + (h - barH) / 2, barWidth, barH);
        Bar.Bounds = Track.Bounds with { Width = Math.Max(Share > 0 ? barH : 0, barWidth * Share) };
        Lives.Bounds = new Rect(b.Right - pad - livesWidth, b.Y + (h - line) / 2, livesWidth, line);
    }
}

/// <summary>
/// The score board: a line per player, as tall as room allows up to a comfortable reading height. A wide board whose
/// lines would come out too thin for their marks and bars to read across a room sets them in two columns.
/// </summary>
public sealed class ScoreBoard : Panel
{
    private const float LineGap = 10;
    private const float TallestLine = 92;

    /// <summary>
    /// On a board too narrow for a line's name beside its bar (a tall screen), a few players' lines grow this tall into the
    /// room, their names, marks and bars with them, as the names of "Who lost?" do for a small table.
    /// </summary>
    private const float TallestNarrowLine = 160;

    /// <summary>Thinner than this, a line's mark and bar read as specks from the sofa.</summary>
    private const float ThinnestLine = 64;

    /// <summary>A column of the board is no narrower than this: its names keep their letters.</summary>
    private const float NarrowestColumn = 480;

    private const float ColumnGap = 24;

    private readonly ScoreLine[] _lines;

    public ScoreBoard(string name) : base(name)
    {
        _lines = Enumerable.Range(1, 8).Select(n => Add(new ScoreLine($"{name}Line{n}") { Visible = false })).ToArray();
        // Every count of lives at one size, so the numbers read as a column; each name at the largest size its line holds, up to
        // the body's type they share, so one long name no longer sets a small table's short ones in its small type.
        var lives = _lines.Select(l => l.Lives).ToArray();
        foreach (var line in _lines)
            line.Lives.SizedWith = lives;
    }

    public IReadOnlyList<ScoreLine> Lines => _lines;

    /// <summary>The colours of the lines: a living player's, the leader's edge, a ghost's dimmed text, the bar.</summary>
    public readonly Tint LineColor = new(1, 1, 1, 0.08f), LeaderEdge = Palette.Night.Gold, BarColor = Palette.Night.LifeBar, LowBar = Palette.Night.LightRed, TrackColor = new(0, 0, 0, 0.35f);

    /// <summary>The pictures of the marks.</summary>
    public readonly Picture GhostMark = new("Emblem.Ghost"), LeaderMark = new("Emblem.Crown");

    /// <summary>Shows <paramref name="rows"/>, one line each, and hides the lines left over.</summary>
    public void Show(IReadOnlyList<Br.ScoreRow> rows)
    {
        for (var i = 0; i < _lines.Length; i++)
        {
            var line = _lines[i];
            line.Visible = i < rows.Count;
            if (!line.Visible)
                continue;
            var row = rows[i];
            var ink = row.Ghost ? new Tint(1, 1, 1, 0.5f) : Tint.White;
            line.Name.Text = row.Name;
            line.Name.Color = ink;
            line.Lives.Text = row.LivesText;
            line.Lives.Color = row.Ghost ? ink : row.Leader ? LeaderEdge : Tint.White;
            line.Background.Color = row.Ghost ? LineColor with { A = 0.03f } : LineColor;
            line.Background.Border = row.Leader ? LeaderEdge : null;
            line.Mark.Picture = row.Ghost ? GhostMark : row.Leader ? LeaderMark : null;
            line.Mark.Visible = line.Mark.Picture != null;
            line.Mark.Color = row.Ghost ? new Tint(1, 1, 1, 0.7f) : Tint.White;
            line.Share = row.Share;
            line.Track.Color = TrackColor;
            line.Track.Visible = !row.Ghost;
            line.Bar.Visible = !row.Ghost && row.Share > 0;
            line.Bar.Color = row.Share <= 0.25f ? LowBar : BarColor;
        }
        ArrangeChildren();
    }

    /// <summary>The columns the board sets its lines in: one, or two when one would make them too thin and the board is wide enough.</summary>
    public int Columns { get; private set; } = 1;

    public override void ArrangeChildren()
    {
        var shown = _lines.Count(l => l.Visible);
        if (shown == 0)
            return;
        var b = Bounds;
        Columns = LineHeight(shown) < ThinnestLine && b.Width >= 2 * NarrowestColumn + ColumnGap ? 2 : 1;
        var rows = (shown + Columns - 1) / Columns;
        var height = LineHeight(rows);
        var width = (b.Width - ColumnGap * (Columns - 1)) / Columns;
        var top = b.Y + (b.Height - (height * rows + LineGap * (rows - 1))) / 2;
        // Down the first column, then down the second: the table reads in its seating order.
        var i = 0;
        foreach (var line in _lines)
        {
            if (!line.Visible)
                continue;
            var (column, row) = (i / rows, i % rows);
            line.Bounds = new Rect(b.X + column * (width + ColumnGap), top + row * (height + LineGap), width, height);
            line.ArrangeChildren();
            i++;
        }
    }

    /// <summary>The height of each of <paramref name="rows"/> lines stacked in the board.</summary>
    private float LineHeight(int rows) => Math.Min(Bounds.Width < ScoreLine.NarrowLine * TallestLine ? TallestNarrowLine : TallestLine, (Bounds.Height - LineGap * (rows - 1)) / rows);
}
