using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Rendering;

/// <summary>Draws a chart's strokes as the game laid them out, under its labels and pictures: the host works nothing out.</summary>
internal static class ChartPainter
{
    public static void Draw(Painter painter, Chart chart)
    {
        var strokes = chart.Strokes;
        for (var i = 0; i < strokes.Count; i++)
        {
            var stroke = strokes[i];
            painter.Line(stroke.From.X, stroke.From.Y, stroke.To.X, stroke.To.Y, stroke.Width, stroke.Color);
        }
    }
}
