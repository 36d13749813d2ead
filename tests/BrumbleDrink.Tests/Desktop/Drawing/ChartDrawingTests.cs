/*
 * Compares the draw calls of a recorded frame with the geometry that the recap and map screens
 * hold. Each drawing test brings a Table to the wanted screen, waits for the slide to end, records
 * one frame and looks for a call matching each stroke or medallion. The emblem test draws nothing
 * and only asks PictureCatalog for a painter by name.
 */
using BrumbleDrink.Br;
using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop.Drawing;

/// <summary>The host draws the charts from the strokes, labels and pictures the game laid out, and works nothing out itself.</summary>
public class ChartDrawingTests
{
    /// <summary>
    /// The extra 0.1 seconds carries the screen past its slide, so that positions are at rest when
    /// they are compared.
    /// </summary>
    private static Table OnTheRecap() => new Table().OnTheRecapOfAShortGame().Wait(Motion.SlideSeconds + 0.1f);

    [Fact]
    public void Every_stroke_of_the_lives_chart_is_drawn_as_a_line_in_its_colour_under_the_charts_names()
    {
        var table = OnTheRecap();
        var chart = table.Screens.Recap.Chart;

        var calls = new RecordedFrame().Draw(table.Game);

        // The index in the full call list is kept, since the paint order is checked against it
        // below.
        var lines = calls.Select((c, i) => (Call: c, Index: i)).Where(c => c.Call.Shape == "Line").ToList();
        foreach (var stroke in chart.Strokes)
        {
            var colour = Rgba.Unpack(Rgba.Pack(stroke.Color));
            // A line's area runs from its start to its end, so Right and Bottom stand for the end
            // point even when the stroke goes up. Each coordinate may differ by less than 1.
            Assert.Contains(lines, l => l.Call.Color == colour
                && MathF.Abs(l.Call.Area.X - stroke.From.X) < 1 && MathF.Abs(l.Call.Area.Y - stroke.From.Y) < 1
                && MathF.Abs(l.Call.Area.Right - stroke.To.X) < 1 && MathF.Abs(l.Call.Area.Bottom - stroke.To.Y) < 1);
        }
        var firstName = calls.FindIndex(c => c.Shape == "Text" && c.Text == "Ana");
        Assert.True(firstName > 0, "the names are not drawn");
        // At least as many lines as there are strokes must come before the first name, which
        // leaves the names on top.
        Assert.True(lines.Count(l => l.Index < firstName) >= chart.Strokes.Count, "a stroke is drawn over the names");
    }

    [Fact]
    public void Every_award_emblem_and_every_mark_on_the_charts_has_a_painter()
    {
        string[] marks = ["Emblem.Tombstone", "Emblem.Spirit", "Emblem.Crown", "Emblem.Moon"];

        // A name without a painter gives null, so a new award emblem fails here until it has one.
        Assert.All(Awards.Emblems.Select(e => e.Name).Concat(marks), name => Assert.True(PictureCatalog.Painter(name) != null, $"no painter for '{name}'"));
    }

    [Fact]
    public void The_zone_pictures_of_the_map_are_drawn_round_inside_their_medallions()
    {
        var table = new Table();
        var route = table.Screens.Route;
        route.Enter("Cirque");
        route.WordGame(4);
        route.Enter("Morvane");
        route.Verdict(true);
        table.Screens.AdventureFlow.ShowMap();
        table.Wait(Motion.SlideSeconds + 0.1f);

        var calls = new RecordedFrame().Draw(table.Game);

        foreach (var (medallion, _, _, _) in table.Screens.RouteRecap.Map.Stops)
        {
            // A corner radius of half the width is what makes the medallion round.
            Assert.Equal(medallion.Bounds.Width / 2, medallion.CornerRadius);
            Assert.Contains(calls, c => c.Shape == "Picture" && MathF.Abs(c.Area.X - medallion.Bounds.X) < 1 && MathF.Abs(c.Area.Width - medallion.Bounds.Width) < 1);
        }
    }
}
