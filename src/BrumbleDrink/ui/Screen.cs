namespace BrumbleDrink.Ui;

/// <summary>
/// A full-canvas panel: a background, an optional picture behind the texts, a top bar with
/// the leave button and a corner button, then rows laid out from top to bottom.
/// Screens are written as a few declarative lines in the screen description.
/// </summary>
public class Screen : Panel
{
    private const float Margin = 44;
    private const float TopBarHeight = 120;
    private const float ButtonHeight = 104;
    private const float ButtonGap = 20;
    private const float BottomMargin = 52;

    private readonly List<RowSpec> _rows = [];
    private readonly List<(Image Frame, List<Widget> Inside)> _frames = [];
    private ulong _shownRows = ulong.MaxValue;

    public Screen(string name, Family family, Image? background = null) : base(name)
    {
        Family = family;
        Bounds = Canvas.Bounds;
        Background = Add(background ?? new Image(name));
        Background.Bounds = Canvas.Bounds;
        Visible = false;
    }

    /// <summary>The colour family of the screen (the colour theme tints <see cref="Background"/>).</summary>
    public Family Family { get; }

    /// <summary>The screen's full-canvas background.</summary>
    public Image Background { get; }

    /// <summary>A picture drawn over the background and under the texts (a zone or a poster), if any.</summary>
    public Image? Backdrop { get; private set; }

    /// <summary>The leave button in the top corner, if the screen has one.</summary>
    public Button? LeaveButton { get; private set; }

    /// <summary>The buttons of the screen in focus order (the top bar last).</summary>
    public IEnumerable<Button> Buttons => Descendants().OfType<Button>();

    /// <summary>The first full-width button still on screen: what Enter presses when nothing has focus.</summary>
    public Button? MainButton => Buttons.FirstOrDefault(b => b.Kind == ButtonKind.Main && b.CanPress);

    /// <summary>Puts a picture behind the whole screen, under the texts.</summary>
    public Screen Behind(Image picture)
    {
        picture.Bounds = Canvas.Bounds;
        Backdrop = Add(picture);
        return this;
    }

    /// <summary>The leave button in the top left corner.</summary>
    public Screen Leave(Button button)
    {
        button.Bounds = new Rect(28, 28, 170, 76);
        LeaveButton = Add(button);
        Arrange(button);
        return this;
    }

    /// <summary>A small button in the top right corner (the language switch, the score board).</summary>
    public Screen Corner(Button button)
    {
        button.Bounds = new Rect(Canvas.Width - 28 - 170, 28, 170, 76);
        Add(button);
        Arrange(button);
        return this;
    }

    /// <summary>The heading of the screen.</summary>
    public Screen Title(TextLabel label, float height = 150)
    {
        label.Style = TextStyle.Title;
        return Row(height, 0, label);
    }

    /// <summary>A card's heading: a short word above its text, in the light shade of the screen's family.</summary>
    public Screen Heading(TextLabel label, Tint colour)
    {
        label.Style = TextStyle.Subtitle;
        label.Color = colour;
        return Row(70, 0, label);
    }

    /// <summary>A short line of text of a fixed height.</summary>
    public Screen Line(Widget widget, float height = 90) => Row(height, 0, widget);

    /// <summary>A text that takes the free height (shared with the other flexible rows).</summary>
    public Screen Text(Widget widget, float weight = 1) => Row(0, weight, widget);

    /// <summary>Empty space of a fixed height.</summary>
    public Screen Gap(float height) => Row(height, 0);

    /// <summary>Empty space that takes a share of the free height.</summary>
    public Screen Spacer(float weight = 1) => Row(0, weight);

    /// <summary>Full-width buttons, one per row.</summary>
    public Screen Main(params Button[] buttons)
    {
        foreach (var button in buttons)
            Row(ButtonHeight, 0, button);
        return this;
    }

    /// <summary>Elements side by side in one row, sharing its width.</summary>
    public Screen Side(float height, params Widget[] widgets) => Row(height, 0, widgets);

    /// <summary>Buttons in a grid of <paramref name="columns"/> columns.</summary>
    public Screen Grid(int columns, float cellHeight, params Widget[] cells)
    {
        for (var i = 0; i < cells.Length; i += columns)
            Row(cellHeight, 0, cells.Skip(i).Take(columns).Concat(Enumerable.Repeat<Widget?>(null, Math.Max(0, i + columns - cells.Length))).ToArray());
        return this;
    }

    /// <summary>Rows built by <paramref name="build"/>, drawn on a rounded surface of their own (a card within the screen).</summary>
    public Screen Framed(Image frame, Action<Screen> build)
    {
        frame.CornerRadius = 36;
        Add(frame);
        var before = Children.Count;
        build(this);
        _frames.Add((frame, Children.Skip(before).ToList()));
        Layout();
        return this;
    }

    private Screen Row(float height, float weight, params Widget?[] widgets)
    {
        foreach (var widget in widgets)
            if (widget != null && widget.Parent != this)
                Add(widget);
        _rows.Add(new RowSpec(height, weight, widgets));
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
    private static bool Collapsed(RowSpec row)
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

    /// <summary>Places every row: fixed rows keep their height, flexible rows share what is left; the buttons stand at the foot.</summary>
    private void Layout()
    {
        _shownRows = ShownRows();
        var rows = _rows.Where(r => !Collapsed(r)).ToList();
        var top = TopBarHeight;
        var bottom = Canvas.Height - BottomMargin;
        var gaps = ButtonGap * Math.Max(0, rows.Count - 1);
        var fixedHeight = rows.Sum(r => r.Height);
        var weights = rows.Sum(r => r.Weight);
        var free = Math.Max(0, bottom - top - fixedHeight - gaps);
        if (weights == 0)
        {
            // No flexible row: keep the content together and push the free space above it, so buttons sit low.
            top += free;
            free = 0;
        }

        var y = top;
        foreach (var row in rows)
        {
            var height = row.Height + (weights > 0 ? free * row.Weight / weights : 0);
            var count = row.Widgets.Length;
            var width = (Canvas.Width - 2 * Margin - ButtonGap * Math.Max(0, count - 1)) / Math.Max(1, count);
            for (var i = 0; i < count; i++)
            {
                var widget = row.Widgets[i];
                if (widget == null)
                    continue;
                widget.Bounds = new Rect(Margin + i * (width + ButtonGap), y, width, height);
                Arrange(widget);
            }
            y += height + ButtonGap;
        }

        foreach (var (frame, all) in _frames)
        {
            if (all.Count == 0)
                continue;
            var inside = all.Where(w => w.Visible).DefaultIfEmpty(all[0]).ToList();
            var left = inside.Min(w => w.Bounds.X) - 24;
            var topEdge = inside.Min(w => w.Bounds.Y) - 20;
            var right = inside.Max(w => w.Bounds.Right) + 24;
            var bottomEdge = inside.Max(w => w.Bounds.Bottom) + 20;
            frame.Bounds = new Rect(left, topEdge, right - left, bottomEdge - topEdge);
        }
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
                foreach (var child in panel.Children)
                {
                    child.Bounds = panel.Bounds;
                    Arrange(child);
                }
                break;
        }
    }

    private sealed record RowSpec(float Height, float Weight, Widget?[] Widgets);
}
