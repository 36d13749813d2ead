namespace BrumbleDrink.Ui;

/// <summary>An award on the recap: its emblem, its name and the line that says who earned it and how.</summary>
public sealed record AwardTile(Picture Emblem, string Title, string Line);

/// <summary>
/// The awards of a game, a tile each: its emblem beside its name and its line. The tiles stand side by side
/// across a wide board (the foot of a landscape screen) and one under the other on a narrower one.
/// </summary>
public sealed class AwardBoard(string name) : Panel(name)
{
    private const float Gap = 24;

    /// <summary>A board wider than this many times its height sets its tiles side by side.</summary>
    private const float WideBoard = 5;

    /// <summary>An emblem no larger than this, however much room there is.</summary>
    private const float LargestEmblem = 80;

    /// <summary>A tile one under the other no taller than this: a lone award keeps its name and line beside its emblem, the tiles standing in the middle of the board.</summary>
    private const float TallestTile = LargestEmblem + 20;

    private readonly List<(Image Emblem, TextLabel Title, TextLabel Line)> _tiles = [];
    private int _shown;

    /// <summary>The colour of the awards' names.</summary>
    public readonly Tint TitleColor = Palette.Night.Gold;

    /// <summary>The tiles on show, in order.</summary>
    public IEnumerable<(Image Emblem, TextLabel Title, TextLabel Line)> Tiles => _tiles.Take(_shown);

    /// <summary>Shows <paramref name="tiles"/>, in order.</summary>
    public void Show(IReadOnlyList<AwardTile> tiles)
    {
        _shown = tiles.Count;
        while (_tiles.Count < tiles.Count)
        {
            var n = _tiles.Count + 1;
            _tiles.Add((
                Add(new Image($"{Name}Emblem{n}")),
                Add(new TextLabel($"{Name}Title{n}", "", TextStyle.Caption) { Align = TextAlign.Start, OneLine = true }),
                Add(new TextLabel($"{Name}Line{n}", "", TextStyle.Note) { Align = TextAlign.Start })));
        }
        // The names at one size, and the lines at one size: the tiles read alike.
        var titles = _tiles.Select(t => t.Title).ToArray();
        var lines = _tiles.Select(t => t.Line).ToArray();
        for (var i = 0; i < _tiles.Count; i++)
        {
            var (emblem, title, line) = _tiles[i];
            var shown = i < tiles.Count;
            emblem.Visible = title.Visible = line.Visible = shown;
            (title.SizedWith, line.SizedWith) = (titles, lines);
            emblem.Picture = shown ? tiles[i].Emblem : null;
            title.Text = shown ? tiles[i].Title : "";
            title.Color = TitleColor;
            line.Text = shown ? tiles[i].Line : "";
        }
        ArrangeChildren();
    }

    public override void ArrangeChildren()
    {
        var b = Bounds;
        var wide = b.Width > WideBoard * b.Height;
        var count = Math.Max(1, _shown);
        var (width, height) = wide
            ? ((b.Width - Gap * (count - 1)) / count, b.Height)
            : (b.Width, (b.Height - Gap / 2 * (count - 1)) / count);
        if (!wide)
            height = Math.Min(height, TallestTile);
        var top = wide ? b.Y : b.Y + (b.Height - height * count - Gap / 2 * (count - 1)) / 2;
        for (var i = 0; i < _tiles.Count; i++)
        {
            var (emblem, title, line) = _tiles[i];
            if (i >= _shown)
            {
                emblem.Bounds = title.Bounds = line.Bounds = default;
                continue;
            }
            var (x, y) = wide ? (b.X + i * (width + Gap), top) : (b.X, top + i * (height + Gap / 2));
            var size = Math.Min(Math.Min(height, LargestEmblem), width / 3);
            emblem.Bounds = new Rect(x, y + (height - size) / 2, size, size);
            var left = x + size + 14;
            var room = Math.Max(1, x + width - left);
            // The name takes a line of its own; the line says the rest under it.
            var head = Math.Clamp(height * 0.42f, 26, 46);
            title.Bounds = new Rect(left, y, room, head);
            line.Bounds = new Rect(left, y + head, room, Math.Max(1, height - head));
        }
    }
}
