namespace BrumbleDrink.Ui;

/// <summary>
/// A full-canvas panel: a background, an optional picture behind the texts, a top bar with
/// the leave button and a corner button, then rows laid out from top to bottom.
/// Screens are written as a few declarative lines in the screen description, once for both
/// orientations: on a landscape canvas the rows written <see cref="Beside"/> the others stand
/// in a column of their own, a picture <see cref="Aside"/> takes the left side, buttons that
/// follow one another share a row, and the sizes suit a screen seen from across a room.
/// </summary>
public class Screen : Panel
{
    private const float ButtonGap = 20;

    /// <summary>Over a picture, running text is drawn on a veil that reaches this far beyond its lines.</summary>
    public const float VeilMargin = 22;

    /// <summary>How far a text that fills its place stands inside it next to buttons, so that its veil ends halfway across the gap to them.</summary>
    private const float VeilInset = VeilMargin - ButtonGap / 2;

    /// <summary>The free height a tall screen's texts keep before a row that yields to them grows: six lines of a card's sentence.</summary>
    private const float KeptForText = 400;

    /// <summary>A frame's surface reaches this far beyond the rows it holds, across and up and down.</summary>
    private const float FrameMarginX = 24, FrameMarginY = 20;

    private readonly List<WrittenRow> _rows = [];
    private readonly List<(Image Frame, List<Widget> Inside, List<Widget> Tall)> _frames = [];
    private readonly List<Button> _corners = [];
    private Button? _leftCorner;
    private readonly List<Button> _readingOrder = [];
    private ulong _shownRows = ulong.MaxValue;

    /// <summary>The width shares of the columns written with <see cref="Beside"/> (the first column takes the rest).</summary>
    private readonly List<float> _lanes = [0];

    /// <summary>The column the rows being written go to.</summary>
    private int _lane;

    /// <summary>The rows being written go across the foot of a landscape canvas.</summary>
    private bool _across;

    /// <summary>
    /// On a tall screen a picture that stands beside the texts in landscape lies behind them instead, fainter by this share, so its
    /// painted signs and stripes (a big top's pennants) stay a scene under the text's panel rather than a pattern through it.
    /// </summary>
    public const float BehindTextShare = 0.8f;

    /// <summary>The backdrop stands aside in landscape; its tint behind the texts in portrait.</summary>
    private bool _aside;
    private Tint _asideTint;

    public Screen(string name, Family family, Image? background = null) : base(name)
    {
        Family = family;
        Background = Add(background ?? new Image(name));
        Visible = false;
        Lay(Canvas.Portrait);
    }

    /// <summary>The colour family of the screen (the colour theme tints <see cref="Background"/>).</summary>
    public Family Family { get; }

    /// <summary>The canvas the screen is laid out on.</summary>
    public Canvas Canvas { get; private set; }

    /// <summary>The screen's full-canvas background.</summary>
    public Image Background { get; }

    /// <summary>A picture drawn over the background and under the texts (a zone or a poster), if any.</summary>
    public Image? Backdrop { get; private set; }

    /// <summary>The picture stands on a side of its own rather than behind the texts (a landscape zone screen).</summary>
    public bool BackdropAside => Backdrop != null && _aside && Canvas.Orientation == Orientation.Landscape;

    /// <summary>The rounded surfaces drawn under groups of rows (a card within the screen).</summary>
    public IEnumerable<Image> Frames => _frames.Select(f => f.Frame);

    /// <summary>What stands on <paramref name="frame"/>, one of this screen's <see cref="Frames"/>; nothing for any other image.</summary>
    public IReadOnlyList<Widget> Inside(Image frame)
    {
        var (_, inside, tall) = _frames.FirstOrDefault(f => f.Frame == frame);
        if (inside == null)
            return [];
        return Canvas.Orientation == Orientation.Portrait && tall.Count > 0 ? [.. inside, .. tall] : inside;
    }

    /// <summary>The picture stands behind the texts, which then read on veils of their own.</summary>
    public bool Veiled => Backdrop != null && !BackdropAside && !_scenery;

    /// <summary>The picture behind is a scene that keeps its own dark where the texts stand: they need no veils.</summary>
    private bool _scenery;

    /// <summary>The leave button in the top corner, if the screen has one.</summary>
    public Button? LeaveButton { get; private set; }

    /// <summary>The buttons of the screen in reading order: row by row, column by column, the top bar last.</summary>
    public IReadOnlyList<Button> Buttons => _readingOrder;

    /// <summary>The first full-width button still on screen: what Enter presses when nothing has focus.</summary>
    public Button? MainButton
    {
        get
        {
            for (var i = 0; i < _readingOrder.Count; i++)
                if (_readingOrder[i].Kind == ButtonKind.Main && _readingOrder[i].CanPress)
                    return _readingOrder[i];
            return null;
        }
    }

    /// <summary>Lays the screen out on <paramref name="canvas"/>: the window changed shape.</summary>
    public void Lay(Canvas canvas)
    {
        Canvas = canvas;
        Bounds = canvas.Bounds;
        Background.Bounds = canvas.Bounds;
        Layout();
    }

    /// <summary>Puts a picture behind the whole screen, under the texts.</summary>
    public Screen Behind(Image picture)
    {
        Backdrop = Add(picture);
        Layout();
        return this;
    }

    /// <summary>A scene behind the whole screen that darkens by itself where the texts stand (the main screen's world).</summary>
    public Screen Scenery(Image picture)
    {
        _scenery = true;
        return Behind(picture);
    }

    /// <summary>A picture behind the texts in portrait; in landscape it takes the left side and the rows stand beside it.</summary>
    public Screen Aside(Image picture)
    {
        _aside = true;
        _asideTint = picture.Color;
        return Behind(picture);
    }

    /// <summary>The leave button in the top left corner.</summary>
    public Screen Leave(Button button)
    {
        LeaveButton = Add(button);
        Layout();
        return this;
    }

    /// <summary>A small button in the top left corner, on a screen that has no leave button (the settings).</summary>
    public Screen CornerLeft(Button button)
    {
        _leftCorner = Add(button);
        Layout();
        return this;
    }

    /// <summary>A small button in the top right corner (the language switch, the score board).</summary>
    public Screen Corner(Button button)
    {
        _corners.Add(Add(button));
        Layout();
        return this;
    }

    /// <summary>The heading of the screen (<paramref name="wide"/> high on a landscape canvas, when it needs more room there).</summary>
    public Screen Title(TextLabel label, float height = 150, float wide = 0)
    {
        label.Style = TextStyle.Title;
        return Line(label, height, wide);
    }

    /// <summary>A card's heading: a short word above its text, in the light shade of the screen's family.</summary>
    public Screen Heading(TextLabel label, Tint colour)
    {
        label.Style = TextStyle.Subtitle;
        label.Color = colour;
        return Row(70, 0, RowKind.Line, label);
    }

    /// <summary>A short line of text of a fixed height (<paramref name="wide"/> on a landscape canvas, when the text needs more room there).</summary>
    /// <remarks><paramref name="tallest"/>: on a portrait canvas the row shares the free height with the flexible rows, up to that height (a card's emblem on a tall screen).</remarks>
    public Screen Line(Widget widget, float height = 90, float wide = 0, float tallest = 0)
    {
        Row(height, 0, RowKind.Line, widget);
        if (wide > 0)
            _rows[^1] = _rows[^1] with { WideHeight = wide };
        if (tallest > height)
            _rows[^1] = _rows[^1] with { TallGrowth = tallest };
        Layout();
        return this;
    }

    /// <summary>A text that takes the free height (shared with the other flexible rows).</summary>
    public Screen Text(Widget widget, float weight = 1) => Row(0, weight, RowKind.Line, widget);

    /// <summary>Empty space of a fixed height.</summary>
    public Screen Gap(float height) => Row(height, 0, RowKind.Gap);

    /// <summary>Empty space of a fixed height, <paramref name="wide"/> high on a landscape canvas (none at 0).</summary>
    public Screen Gap(float height, float wide)
    {
        Row(height, 0, RowKind.Gap);
        _rows[^1] = _rows[^1] with { WideHeight = wide };
        Layout();
        return this;
    }

    /// <summary>Empty space that takes a share of the free height.</summary>
    public Screen Spacer(float weight = 1) => Row(0, weight, RowKind.Gap);

    /// <summary>Full-width buttons, one per row in portrait; in landscape those that follow one another share a row.</summary>
    public Screen Main(params Button[] buttons)
    {
        foreach (var button in buttons)
            Row(Sizes.ButtonHeight(Orientation.Portrait), 0, RowKind.Button, button);
        return this;
    }

    /// <summary>
    /// Rows built by <paramref name="build"/>: in portrait they follow the others; on a landscape canvas they
    /// stand across its whole width at the foot, under the picture and the columns (answers too long for a column's share).
    /// </summary>
    public Screen Across(Action<Screen> build)
    {
        var outer = _across;
        _across = true;
        build(this);
        _across = outer;
        Layout();
        return this;
    }

    /// <summary>Elements side by side in one row, sharing its width.</summary>
    public Screen Side(float height, params Widget[] widgets) => Row(height, 0, RowKind.Side, widgets);

    /// <summary>
    /// Buttons in a grid of <paramref name="columns"/> columns (<paramref name="wideColumns"/> on a landscape canvas);
    /// <paramref name="centred"/>: a row with fewer buttons on show stands in the middle rather than on the left.
    /// <paramref name="tallest"/>: the rows share the free height with the flexible rows around them, each up to that
    /// height, and the columns close up to the most buttons a row shows, so a few buttons grow into the room many would take.
    /// </summary>
    public Screen Grid(int columns, float cellHeight, Widget[] cells, int wideColumns = 0, bool centred = false, float tallest = 0)
    {
        wideColumns = wideColumns > 0 ? wideColumns : columns;
        var first = _rows.Count;
        for (var i = 0; i < cells.Length; i += columns)
            Row(cellHeight, 0, RowKind.Grid, Pad(cells.Skip(i).Take(columns), columns));
        var wide = new List<WideRow>();
        for (var i = 0; i < cells.Length; i += wideColumns)
            wide.Add(new WideRow(Pad(cells.Skip(i).Take(wideColumns), wideColumns)));
        for (var r = first; r < _rows.Count; r++)
            _rows[r] = _rows[r] with { Wide = r == first ? wide : [], Centred = centred, Weight = tallest > 0 ? 1 : 0, Tallest = tallest, Grid = first };
        Layout();
        return this;
    }

    /// <summary>Buttons in a grid of <paramref name="columns"/> columns.</summary>
    public Screen Grid(int columns, float cellHeight, params Widget[] cells) => Grid(columns, cellHeight, cells, 0);

    private static Widget?[] Pad(IEnumerable<Widget> cells, int columns)
    {
        var row = cells.Cast<Widget?>().ToList();
        while (row.Count < columns)
            row.Add(null);
        return row.ToArray();
    }

    /// <summary>Rows built by <paramref name="build"/>, drawn on a rounded surface of their own (a card within the screen).</summary>
    public Screen Framed(Image frame, Action<Screen> build)
    {
        frame.CornerRadius = 36;
        Add(frame);
        var before = Children.Count;
        build(this);
        _frames.Add((frame, Children.Skip(before).ToList(), []));
        Layout();
        return this;
    }

    /// <summary>
    /// On a portrait canvas, where they stand under it, <paramref name="frame"/> also carries <paramref name="widgets"/>
    /// (written elsewhere, beside it in landscape): a card's text stands on the card that reaches down to its button.
    /// </summary>
    public Screen Carries(Image frame, params Widget[] widgets)
    {
        _frames.Single(f => f.Frame == frame).Tall.AddRange(widgets);
        Layout();
        return this;
    }

    /// <summary>
    /// Rows built by <paramref name="build"/>: in portrait they follow the others; on a landscape canvas
    /// they stand in a column of their own to the right, <paramref name="share"/> of the width.
    /// </summary>
    public Screen Beside(float share, Action<Screen> build)
    {
        var outer = _lane;
        _lanes.Add(share);
        _lane = _lanes.Count - 1;
        build(this);
        _lane = outer;
        Layout();
        return this;
    }

    private Screen Row(float height, float weight, RowKind kind, params Widget?[] widgets)
    {
        foreach (var widget in widgets)
            if (widget != null && widget.Parent != this)
                Add(widget);
        _rows.Add(new WrittenRow(height, weight, kind, widgets, _lane, null) { Across = _across });
        Layout();
        return this;
    }

    /// <summary>
    /// Lays the screen out again when a row's elements were shown or hidden since the last time,
    /// so hidden buttons leave no hole. Cheap when nothing changed.
    /// </summary>
    public void Refresh()
    {
        if (ShownRows() != _shownRows)
            Layout();
    }

    /// <summary>A row whose every element is hidden takes no room.</summary>
    private static bool Collapsed(WrittenRow row)
    {
        if (row.Widgets.Length == 0)
            return false;
        foreach (var widget in row.Widgets)
            if (widget is { Visible: true })
                return false;
        return true;
    }

    private ulong ShownRows()
    {
        var mask = 0UL;
        for (var i = 0; i < _rows.Count && i < 64; i++)
            if (!Collapsed(_rows[i]))
                mask |= 1UL << i;
        return mask;
    }

    private void Layout()
    {
        _shownRows = ShownRows();
        var sizes = Sizes.For(Canvas.Orientation);
        if ((LeaveButton ?? _leftCorner) is { } topLeft)
            Place(topLeft, sizes.Corner(Canvas, left: true));
        foreach (var corner in _corners)
            Place(corner, sizes.Corner(Canvas, left: false));
        if (Backdrop != null)
        {
            Backdrop.Bounds = Canvas.Bounds;
            Backdrop.CornerRadius = BackdropAside ? 32 : 0;
            Backdrop.Color = BackdropAside ? _asideTint with { A = 1 } : _aside ? _asideTint with { A = _asideTint.A * BehindTextShare } : Backdrop.Color;
        }

        var placed = new List<(Button Button, int Lane, float Y, float X)>();
        if (Canvas.Orientation == Orientation.Portrait)
            LayOutLane(TallRows(),
                sizes.Margin, Canvas.Width - 2 * sizes.Margin, sizes.TopBar, Canvas.Height - sizes.BottomMargin, sizes, pushDown: true, placed, 0);
        else
            LayOutWide(sizes, placed);

        foreach (var (frame, _, _) in _frames)
        {
            var all = Inside(frame);
            if (all.Count == 0)
                continue;
            var inside = all.Where(w => w.Visible).DefaultIfEmpty(all[0]).ToList();
            var left = inside.Min(w => w.Bounds.X) - FrameMarginX;
            var topEdge = inside.Min(w => w.Bounds.Y) - FrameMarginY;
            var right = inside.Max(w => w.Bounds.Right) + FrameMarginX;
            var bottomEdge = inside.Max(w => w.Bounds.Bottom) + FrameMarginY;
            frame.Bounds = new Rect(left, topEdge, right - left, bottomEdge - topEdge);
        }

        // Focus follows the reading order: column by column, then row by row; the top bar comes last.
        _readingOrder.Clear();
        _readingOrder.AddRange(placed.OrderBy(p => p.Lane).ThenBy(p => p.Y).ThenBy(p => p.X).Select(p => p.Button).Distinct());
        foreach (var button in Descendants().OfType<Button>())
            if (!_readingOrder.Contains(button))
                _readingOrder.Add(button);
    }

    /// <summary>The landscape arrangement: the rows across the foot, the side picture, then the first column, then each column written beside it.</summary>
    private void LayOutWide(Sizes sizes, List<(Button, int, float, float)> placed)
    {
        var margin = sizes.Margin;
        var bottom = Canvas.Height - sizes.BottomMargin;
        var across = WideRows(r => r.Across, sizes);
        // The columns and the picture end above the rows across the foot.
        var foot = across.Count == 0 ? bottom : bottom - across.Sum(r => r.Height) - ButtonGap * across.Count;
        var left = margin;
        var width = Canvas.Width - 2 * margin;
        if (BackdropAside)
        {
            var picture = sizes.AsideBounds(Canvas, foot);
            Backdrop!.Bounds = picture;
            left = picture.Right + sizes.LaneGap;
            width = Canvas.Width - margin - left;
        }
        // The columns written beside the first take their share; the first takes the rest.
        var lanes = Enumerable.Range(0, _lanes.Count)
            .Select(lane => (Lane: lane, Rows: WideRows(r => !r.Across && r.Lane == lane, sizes)))
            .Where(l => l.Rows.Count > 0)
            .ToList();
        var free = width - sizes.LaneGap * Math.Max(0, lanes.Count - 1);
        var besides = lanes.Where(l => l.Lane > 0).Sum(l => _lanes[l.Lane]);
        var x = left;
        for (var column = 0; column < lanes.Count; column++)
        {
            var (lane, rows) = lanes[column];
            var laneWidth = free * (lane == 0 ? 1 - besides : _lanes[lane]);
            LayOutLane(rows, x, laneWidth, sizes.TopBar, foot, sizes, pushDown: false, placed, column);
            x += laneWidth + sizes.LaneGap;
        }
        if (across.Count > 0)
            LayOutLane(across, margin, Canvas.Width - 2 * margin, foot + ButtonGap, bottom, sizes, pushDown: true, placed, lanes.Count, lineUp: true);
    }

    /// <summary>The rows on show as a portrait canvas lays them out, one after the other.</summary>
    private List<LaneRow> TallRows()
    {
        var rows = _rows.Where(r => !Collapsed(r)).ToList();
        return rows.Select(r => new LaneRow(r.Height, r.TallGrowth > 0 ? 1 : r.Weight, r.Kind, r.Widgets)
        {
            Yields = r.TallGrowth > 0,
            Centred = r.Centred,
            Frame = FrameOf(r.Widgets),
            Tallest = r.TallGrowth > 0 ? r.TallGrowth : r.Tallest,
            Columns = r.Tallest > 0 ? rows.Where(g => g.Grid == r.Grid).Max(g => Shown(g.Widgets)) : 0,
        }).ToList();
    }

    private static int Shown(Widget?[] cells) => cells.Count(c => c is { Visible: true });

    /// <summary>The rows <paramref name="which"/> picks, as a landscape canvas shows them: grids in their wide columns, buttons in a row.</summary>
    private List<LaneRow> WideRows(Func<WrittenRow, bool> which, Sizes sizes)
    {
        var rows = new List<LaneRow>();
        foreach (var written in _rows)
        {
            if (!which(written))
                continue;
            if (written.Kind == RowKind.Grid)
            {
                if (written.Wide is { } wide)
                {
                    var columns = written.Tallest > 0 ? wide.Select(row => Shown(row.Cells)).DefaultIfEmpty(0).Max() : 0;
                    foreach (var row in wide)
                        if (Shown(row.Cells) > 0)
                            rows.Add(new LaneRow(sizes.Grid(written.Height), written.Weight, RowKind.Grid, row.Cells)
                            {
                                Centred = written.Centred,
                                Frame = FrameOf(row.Cells),
                                Tallest = written.Tallest > 0 ? Math.Max(written.Tallest, sizes.Grid(written.Height)) : 0,
                                Columns = columns,
                            });
                }
                continue;
            }
            if (Collapsed(written))
                continue;
            if (written.Kind == RowKind.Button && rows.Count > 0 && rows[^1].Kind == RowKind.Button && rows[^1].Widgets.Length < 3 && rows[^1].Frame == FrameOf(written.Widgets))
            {
                rows[^1] = rows[^1] with { Widgets = [.. rows[^1].Widgets, written.Widgets[0]] };
                continue;
            }
            // A gap written for a tall screen alone takes no room on a wide one.
            if (written.Kind == RowKind.Gap && written.WideHeight == 0)
                continue;
            var height = written.WideHeight is > 0 and var wideHeight ? wideHeight : written.Kind switch
            {
                RowKind.Button => sizes.ButtonHeight(),
                RowKind.Gap => written.Height * 0.5f,
                RowKind.Side => Math.Max(written.Height * 0.75f, sizes.ButtonHeight()),
                // Pictures keep their height; a line of text keeps room for its floor.
                _ when written.Widgets.All(w => w is Image) => written.Height,
                _ => Math.Max(written.Height * 0.72f, written.Widgets.Max(w => sizes.Least(w, Orientation.Landscape))),
            };
            rows.Add(new LaneRow(written.Weight > 0 ? 0 : height, written.Weight, written.Kind, written.Widgets) { Frame = FrameOf(written.Widgets) });
        }
        // A fixed gap at the end of a column parts it from what follows in portrait; beside the next column it would only push this one off line.
        while (rows.Count > 0 && rows[^1].Kind == RowKind.Gap && rows[^1].Weight == 0)
            rows.RemoveAt(rows.Count - 1);
        return rows;
    }

    /// <summary>Places the rows of one column: fixed rows keep their height, flexible rows share what is left.</summary>
    /// <remarks><paramref name="lineUp"/>: buttons that share a row fill it, lining up with the picture and the column above them.</remarks>
    private void LayOutLane(List<LaneRow> rows, float left, float width, float top, float bottom, Sizes sizes, bool pushDown, List<(Button, int, float, float)> placed, int column, bool lineUp = false)
    {
        var gaps = 0f;
        for (var i = 0; i <= rows.Count; i++)
            gaps += Before(i);
        var fixedHeight = rows.Sum(r => r.Height);
        var weights = rows.Sum(r => r.Weight);
        var free = Math.Max(0, bottom - top - fixedHeight - gaps);
        if (weights == 0)
        {
            // No flexible row: keep the content together; in portrait the free space goes above it, so buttons sit low.
            top += pushDown ? free : free / 2;
            free = 0;
        }
        var heights = Heights(rows, free);

        var y = top;
        for (var r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            y += Before(r);
            var height = heights[r];
            var widgets = row.Kind == RowKind.Button ? row.Widgets.Where(w => w is { Visible: true }).ToArray() : row.Widgets;
            var count = widgets.Length;
            // Beside a neighbour (a column, the side picture) a frame's surface stays inside its own column.
            var inset = row.Frame >= 0 && Canvas.Orientation == Orientation.Landscape ? FrameMarginX : 0;
            var rowWidth = row.Kind == RowKind.Button && !(lineUp && count > 1) ? Math.Min(width - 2 * inset, sizes.ButtonRowWidth(count)) : width - 2 * inset;
            var rowLeft = left + (width - rowWidth) / 2;
            // A grid whose columns close up shares the row among the most cells a row of it shows: a name no wider than a hand's
            // reach, a picture as wide as the button under it (a pair fills the row as its buttons do, one alone is a lone button's width).
            var columns = row.Columns > 0 ? row.Columns : count;
            var cell = (rowWidth - ButtonGap * Math.Max(0, columns - 1)) / Math.Max(1, columns);
            var pictures = widgets.All(w => w is null or Image);
            if (row.Columns > 0)
                cell = Math.Min(cell, !pictures ? sizes.WidestCell : columns == 1 ? sizes.ButtonRowWidth(1) : float.MaxValue);
            if (row.Centred)
            {
                // The cells on show close up and the row stands in the middle: the odd last one is not left alone on the left.
                var shown = widgets.Where(w => w is { Visible: true }).ToArray();
                rowLeft = left + (width - (shown.Length * cell + ButtonGap * Math.Max(0, shown.Length - 1))) / 2;
                widgets = [.. shown, .. widgets.Where(w => w is not { Visible: true })];
            }
            for (var i = 0; i < count; i++)
            {
                var widget = widgets[i];
                if (widget == null)
                    continue;
                var bounds = new Rect(rowLeft + i * (cell + ButtonGap), y, cell, height);
                // A text that takes the free height may fill it: its veil, reaching into the gaps, keeps clear of the buttons above and below.
                if (Veiled && row.Weight > 0 && row.Kind == RowKind.Line && widget is not Image)
                {
                    var above = r == 0 || Pressable(rows[r - 1]) ? VeilInset : 0;
                    var below = r + 1 < rows.Count && Pressable(rows[r + 1]) ? VeilInset : 0;
                    bounds = bounds with { Y = bounds.Y + above, Height = Math.Max(0, bounds.Height - above - below) };
                }
                Place(widget, bounds);
                if (widget is Button button)
                    placed.Add((button, column, bounds.Y, bounds.X));
                else if (widget is Panel panel)
                    foreach (var inner in panel.Descendants().OfType<Button>())
                        placed.Add((inner, column, bounds.Y, bounds.X));
            }
            y += height;
        }

        // The room before row i (before the foot when i is the count): the gap between rows, and a frame's margin where a frame starts or ends.
        float Before(int i)
        {
            var above = i > 0 ? rows[i - 1].Frame : -1;
            var below = i < rows.Count ? rows[i].Frame : -1;
            var room = i > 0 && i < rows.Count ? ButtonGap : 0;
            if (above != below)
                room += (above >= 0 ? FrameMarginY : 0) + (below >= 0 ? FrameMarginY : 0);
            return room;
        }
    }

    /// <summary>
    /// The height of each row: a fixed row keeps its own, a flexible row adds its share of <paramref name="free"/> by weight,
    /// and one that would grow past its tallest stops there, leaving the rest to the other flexible rows.
    /// </summary>
    private static float[] Heights(List<LaneRow> rows, float free)
    {
        var heights = rows.Select(r => r.Height).ToArray();
        // A row that yields (a card's emblem) grows only into what the free height holds beyond the room the texts keep.
        foreach (var i in Enumerable.Range(0, rows.Count).Where(i => rows[i].Yields))
        {
            var grown = Math.Clamp(free - KeptForText, 0, Math.Max(0, rows[i].Tallest - heights[i]));
            heights[i] += grown;
            free -= grown;
        }
        var growing = Enumerable.Range(0, rows.Count).Where(i => rows[i].Weight > 0 && !rows[i].Yields).ToList();
        while (free > 0.01f && growing.Count > 0)
        {
            var weights = growing.Sum(i => rows[i].Weight);
            var capped = growing.Where(i => rows[i].Tallest > 0 && heights[i] + free * rows[i].Weight / weights > rows[i].Tallest).ToList();
            if (capped.Count == 0)
            {
                foreach (var i in growing)
                    heights[i] += free * rows[i].Weight / weights;
                break;
            }
            foreach (var i in capped)
            {
                free -= Math.Max(0, rows[i].Tallest - heights[i]);
                heights[i] = Math.Max(heights[i], rows[i].Tallest);
                growing.Remove(i);
            }
        }
        return heights;
    }

    /// <summary>A row of buttons (the first row of a column has the top bar's above it).</summary>
    private static bool Pressable(LaneRow row) => row.Kind is RowKind.Button or RowKind.Side or RowKind.Grid;

    /// <summary>The frame a row's elements are drawn on, or -1.</summary>
    private int FrameOf(Widget?[] widgets)
    {
        for (var f = 0; f < _frames.Count; f++)
            foreach (var widget in widgets)
                if (widget != null && Inside(_frames[f].Frame).Contains(widget))
                    return f;
        return -1;
    }

    private static void Place(Widget widget, Rect bounds)
    {
        widget.Bounds = bounds;
        Arrange(widget);
    }

    /// <summary>Gives the inner parts of a placed element (a button's surface and caption, a sub-panel's texts) its place.</summary>
    internal static void Arrange(Widget widget)
    {
        switch (widget)
        {
            case Button button:
                button.Background.Bounds = button.Bounds;
                button.Caption.Bounds = button.Bounds.Inset(12);
                break;
            case InputField field:
                field.Background.Bounds = field.Bounds;
                break;
            case Panel panel:
                panel.ArrangeChildren();
                break;
        }
    }

    private enum RowKind
    {
        Line,
        Gap,
        Button,
        Side,
        Grid,
    }

    /// <summary>A row as written: its portrait height or flexible weight, its column in landscape, and a grid's landscape rows.</summary>
    private sealed record WrittenRow(float Height, float Weight, RowKind Kind, Widget?[] Widgets, int Lane, List<WideRow>? Wide)
    {
        /// <summary>The row's height on a landscape canvas, when the screen gives one.</summary>
        public float? WideHeight { get; init; }

        /// <summary>A grid row whose cells on show stand in the middle.</summary>
        public bool Centred { get; init; }

        /// <summary>A row across the whole landscape canvas, under the columns.</summary>
        public bool Across { get; init; }

        /// <summary>The height a flexible grid row grows to at most (0: no limit).</summary>
        public float Tallest { get; init; }

        /// <summary>The first row of the grid the row belongs to, which names the grid.</summary>
        public int Grid { get; init; } = -1;

        /// <summary>The height a fixed line grows to at most on a portrait canvas, sharing the free height (0: it keeps its own).</summary>
        public float TallGrowth { get; init; }
    }

    private sealed record WideRow(Widget?[] Cells);

    /// <summary>A row as one orientation lays it out.</summary>
    private sealed record LaneRow(float Height, float Weight, RowKind Kind, Widget?[] Widgets)
    {
        public bool Centred { get; init; }

        /// <summary>The frame the row stands on, or -1.</summary>
        public int Frame { get; init; } = -1;

        /// <summary>The height the row grows to at most, when it is flexible (0: no limit).</summary>
        public float Tallest { get; init; }

        /// <summary>The columns the row's cells share it with, when its grid closes up (0: as many as the row holds).</summary>
        public int Columns { get; init; }

        /// <summary>The row grows, up to its tallest, only into the free height the flexible texts leave (a card's emblem).</summary>
        public bool Yields { get; init; }
    }

    /// <summary>The measures of the top bar, margins and rows in one orientation.</summary>
    private sealed class Sizes(Orientation orientation)
    {
        private static readonly Sizes Tall = new(Orientation.Portrait);
        private static readonly Sizes Wide = new(Orientation.Landscape);

        public static Sizes For(Orientation orientation) => orientation == Orientation.Portrait ? Tall : Wide;

        private bool Landscape => orientation == Orientation.Landscape;

        public float Margin => Landscape ? 40 : 44;
        public float TopBar => Landscape ? 100 : 120;
        public float BottomMargin => Landscape ? 32 : 52;
        public float LaneGap => 40;

        /// <summary>In landscape a button holds two lines of its caption at the floor.</summary>
        public static float ButtonHeight(Orientation orientation) => orientation == Orientation.Landscape ? 88 : 104;
        public float ButtonHeight() => ButtonHeight(orientation);

        /// <summary>Buttons in a landscape row are no wider than a hand's sweep across the screen.</summary>
        public float ButtonRowWidth(int count) => Landscape ? count * 560 + (count - 1) * ButtonGap : float.MaxValue;

        /// <summary>A grid cell holds a long name on three lines at the caption's floor.</summary>
        public float Grid(float cellHeight) => Landscape ? Math.Max(cellHeight, 124) : cellHeight;

        /// <summary>A grid cell that grows into a row of few stays about as wide as a name on a card.</summary>
        public float WidestCell => Landscape ? 440 : float.MaxValue;

        /// <summary>The top bar's corner buttons.</summary>
        public Rect Corner(Canvas canvas, bool left)
        {
            var (width, height, inset) = Landscape ? (180f, 68f, 22f) : (170f, 76f, 28f);
            return new Rect(left ? inset : canvas.Width - inset - width, Landscape ? 16 : inset, width, height);
        }

        /// <summary>The side picture of a landscape screen: the left of the canvas from under the top bar down to <paramref name="bottom"/>.</summary>
        public Rect AsideBounds(Canvas canvas, float bottom) => new(Margin, TopBar, MathF.Round((canvas.Width - 2 * Margin) * 0.4f), bottom - TopBar);

        /// <summary>The least height that holds one line of an element's text at its floor.</summary>
        public float Least(Widget? widget, Orientation o) => widget switch
        {
            TextLabel label => TypeScale.For(label.Style, o).Floor * 1.15f,
            Button => ButtonHeight(),
            InputField => ButtonHeight(),
            Panel panel => panel.Children.Select(c => Least(c, o)).DefaultIfEmpty(0).Max(),
            _ => 0,
        };
    }
}
