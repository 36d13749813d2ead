using System.Numerics;

namespace BrumbleDrink.Ui;

/// <summary>A straight stroke of a chart, in canvas units, drawn as it stands.</summary>
public readonly record struct Stroke(Vector2 From, Vector2 To, float Width, Tint Color);

/// <summary>How a line is drawn beside its colour, so that no two lines of a chart differ by colour alone.</summary>
public enum LineStyle
{
    Solid,
    Dashed,
    Dotted,
    /// <summary>A dash and a dot, in turn.</summary>
    DashDot,
}

/// <summary>
/// A panel that draws plain strokes under the labels and pictures it holds. The chart works its geometry
/// out whenever it is laid out; the host draws <see cref="Strokes"/> and then the children, as for any panel.
/// </summary>
public abstract class Chart(string name) : Panel(name)
{
    /// <summary>The dashes and gaps of each style, as multiples of the line's width: on, off, on, off.</summary>
    private static readonly Dictionary<LineStyle, float[]> Dashes = new()
    {
        [LineStyle.Dashed] = [4.5f, 2.5f],
        [LineStyle.Dotted] = [1f, 2f],
        [LineStyle.DashDot] = [4.5f, 2f, 1f, 2f],
    };

    private readonly List<Stroke> _strokes = [];

    /// <summary>What the chart draws under its children, in drawing order.</summary>
    public IReadOnlyList<Stroke> Strokes => _strokes;

    public sealed override void ArrangeChildren()
    {
        _strokes.Clear();
        Lay(Bounds);
    }

    /// <summary>Places the chart's children in <paramref name="bounds"/> and draws its strokes there.</summary>
    protected abstract void Lay(Rect bounds);

    /// <summary>One straight stroke.</summary>
    protected void Draw(Vector2 from, Vector2 to, float width, Tint color)
    {
        if (from != to)
            _strokes.Add(new Stroke(from, to, width, color));
    }

    /// <summary>A line through <paramref name="points"/> in <paramref name="style"/>, its dashes running on from one leg to the next.</summary>
    protected void Draw(IReadOnlyList<Vector2> points, float width, Tint color, LineStyle style)
    {
        if (!Dashes.TryGetValue(style, out var pattern))
        {
            for (var i = 1; i < points.Count; i++)
                Draw(points[i - 1], points[i], width, color);
            return;
        }
        var part = 0;
        var left = pattern[0] * width;
        for (var i = 1; i < points.Count; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            var length = Vector2.Distance(from, to);
            if (length <= 0)
                continue;
            var along = 0f;
            while (along < length)
            {
                var step = Math.Min(left, length - along);
                if (part % 2 == 0)
                    Draw(Vector2.Lerp(from, to, along / length), Vector2.Lerp(from, to, (along + step) / length), width, color);
                along += step;
                left -= step;
                if (left <= 0.001f)
                {
                    part = (part + 1) % pattern.Length;
                    left = pattern[part] * width;
                }
            }
        }
    }
}
