/*
 * Checks where the lives chart puts its strokes, names, numbers and marks, without drawing
 * anything. Game makes up the lines of a match and Chart shows them in given bounds; the tests
 * then read the chart's public lists and compare positions and colours with the same made-up game,
 * which comes out the same at each call. Two tests build their own few lines instead, for shared
 * deaths and for players present in only some of the rounds. Y grows downwards, so more lives
 * means a smaller Y.
 */
using System.Numerics;
using BrumbleDrink.Shell;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

/// <summary>The lives chart's geometry, worked out by the game for the host to draw: lines, names, marks.</summary>
public class LivesChartTests
{
    private static readonly Tint[] Colours = Palette.Night.Players.ToArray();
    /// <summary>
    /// Four styles for up to eight players: the fifth is solid again like the first, and only the
    /// colour tells them apart.
    /// </summary>
    private static readonly LineStyle[] Styles = [LineStyle.Solid, LineStyle.Dashed, LineStyle.Dotted, LineStyle.DashDot];

    /// <summary>
    /// A game of <paramref name="players"/>: player 1 never loses and wins; the others lose one life more a round
    /// than the one before them, die at zero and go on under it; the full moon rises after the first death.
    /// </summary>
    private static (List<ChartLine> Lines, int Rounds, int FullMoon) Game(int players, int rounds = 12)
    {
        var lines = new List<ChartLine>();
        // Starts at the last round, so a game without a death would put the moon there.
        var firstDeath = rounds;
        for (var p = 0; p < players; p++)
        {
            // One point more than there are rounds, because round 0 is the start. Player 2 goes
            // 10, 9, 8 and reaches 0 at round 10; player 8 loses seven a round and goes 10, 3, -4.
            var points = Enumerable.Range(0, rounds + 1).Select(r => new Vector2(r, 10 - p * r)).ToList();
            // The first point at or under zero is the death. Rounds are never negative, so X = -1
            // stands for a player who never died, as player 1 doesn't.
            var death = points.FirstOrDefault(point => point.Y <= 0, new Vector2(-1, 0));
            if (death.X >= 0)
                firstDeath = Math.Min(firstDeath, (int)death.X);
            lines.Add(new ChartLine($"Player number {p + 1} with a long name", points, Colours[p], Styles[p % 4])
            {
                Graves = death.X >= 0 ? [death] : [],
                Winner = p == 0,
            });
        }
        // The moon is at round 10 with two players and at round 2 with eight, when players 6, 7
        // and 8 are first at or under zero.
        return (lines, rounds, firstDeath);
    }

    private static LivesChart Chart(int players, Rect bounds)
    {
        var chart = new LivesChart("Chart") { Bounds = bounds };
        var (lines, rounds, moon) = Game(players);
        chart.Show(lines, rounds, moon);
        return chart;
    }

    public static TheoryData<int, float, float> Tables() => new()
    {
        // A landscape column and a portrait row, with two and with eight players.
        { 2, 640, 380 }, { 8, 640, 380 }, { 2, 632, 300 }, { 8, 632, 300 },
    };

    /// <summary>
    /// Boxes that touch or share less than half a unit don't count as overlapping: one ending at
    /// 100 and another starting at 99.6 are clear of each other.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f;

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.Right <= outer.Right + 0.01f && inner.Bottom <= outer.Bottom + 0.01f;

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_name_stands_beside_the_plot_in_its_lines_colour_in_the_order_the_lines_end_and_clear_of_every_other_text(int players, float width, float height)
    {
        var bounds = new Rect(40, 100, width, height);
        var chart = Chart(players, bounds);
        var (lines, _, _) = Game(players);

        // The names come in the order of the lines, not from top to bottom, so names[i] belongs to
        // lines[i]; the test relies on this when it sorts by lives.
        var names = chart.Names.Where(n => n.Visible).ToList();
        Assert.Equal(lines.Select(l => l.Label), names.Select(n => n.Text));
        Assert.Equal(lines.Select(l => l.Color), names.Select(n => n.Color));
        Assert.All(names, n => Assert.True(n.OneLine && n.Bounds.X >= chart.Plot.Right && Inside(n.Bounds, bounds), $"{n.Name} at {n.Bounds}"));
        // Top to bottom the names follow the lives the lines end with, most first.
        var byEnd = lines.Select((l, i) => (End: l.Points[^1].Y, Name: names[i])).OrderByDescending(e => e.End).Select(e => e.Name.Bounds.Y).ToList();
        // byEnd holds the names' heights from most lives to fewest. If sorting them changes
        // nothing, the names run down the chart in that order.
        Assert.Equal(byEnd.Order(), byEnd);
        // Takes in each visible text of the chart, the names among them, and compares each pair
        // once.
        var texts = chart.Children.OfType<TextLabel>().Where(l => l.Visible && l.Text.Length > 0).ToList();
        for (var i = 0; i < texts.Count; i++)
            for (var j = i + 1; j < texts.Count; j++)
                Assert.False(Overlap(texts[i].Bounds, texts[j].Bounds), $"{texts[i].Name} {texts[i].Bounds} overlaps {texts[j].Name} {texts[j].Bounds}");
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_line_stays_in_the_plot_full_above_zero_and_dimmed_under_it_and_the_winners_goes_last_and_thicker(int players, float width, float height)
    {
        var chart = Chart(players, new Rect(40, 100, width, height));
        var plot = chart.Plot;
        // The level of zero is read from the middle of the axis number "0", so the test needs no
        // knowledge of the chart's scale.
        var zero = chart.Numbers.Single(n => n.Text == "0").Bounds;
        var zeroY = zero.Y + zero.Height / 2;
        // Width alone picks out the players' lines, so a player's line drawn thinner than 4, or
        // another stroke made that thick, would upset these checks.
        var lineStrokes = chart.Strokes.Where(s => s.Width >= 4).ToList();

        Assert.NotEmpty(lineStrokes);
        // A stroke may rise or fall, so its box is built from the smaller coordinates and the
        // absolute differences.
        Assert.All(lineStrokes, s => Assert.True(Inside(new Rect(Math.Min(s.From.X, s.To.X), Math.Min(s.From.Y, s.To.Y), Math.Abs(s.To.X - s.From.X), Math.Abs(s.To.Y - s.From.Y)), plot), $"{s} leaves {plot}"));
        foreach (var s in lineStrokes)
        {
            // Only strokes clear of zero by half a unit are judged; one that lies on it or crosses
            // it is neither under nor over.
            var under = Math.Min(s.From.Y, s.To.Y) > zeroY + 0.5f;
            var over = Math.Max(s.From.Y, s.To.Y) < zeroY - 0.5f;
            if (under)
                Assert.Equal(LivesChart.GhostShade, s.Color.A, 0.01f);
            if (over)
                Assert.Equal(1f, s.Color.A, 0.01f);
        }
        var winner = Colours[0];
        // Dimming changes the alpha, so it is set to 1 before colours are compared. Whatever
        // follows the last stroke of another colour must be the winner's, which puts that line on
        // top.
        var last = lineStrokes.FindLastIndex(s => s.Color with { A = 1 } != winner);
        Assert.All(lineStrokes.Skip(last + 1), s => Assert.Equal(winner, s.Color with { A = 1 }));
        Assert.True(lineStrokes[^1].Width > lineStrokes[0].Width, "the winner's line is no thicker than the others");
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_lives_under_zero_read_with_a_true_minus_along_the_axis(int players, float width, float height)
    {
        var chart = Chart(players, new Rect(40, 100, width, height));
        var numbers = chart.Numbers.Select(n => n.Text).ToList();

        // Even with two players the second ends at -2, so a number under zero is expected in each
        // case.
        Assert.Contains(numbers, n => n.StartsWith('\u2212'));
        // The minus is U+2212; a plain hyphen fails the pattern.
        Assert.All(numbers, n => Assert.Matches("^\u2212?[0-9]+$", n));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void A_tombstone_stands_where_each_player_died_the_full_moon_marks_its_round_and_the_winner_wears_a_crown(int players)
    {
        var chart = Chart(players, new Rect(0, 0, 640, 380));
        var (lines, rounds, moon) = Game(players);
        var plot = chart.Plot;
        // Rounds spread evenly over the plot's width: of 12 rounds, round 6 falls in the middle
        // and round 12 on the right edge.
        float X(float round) => plot.X + round / rounds * plot.Width;

        var graves = chart.Marks.Where(m => m.Picture?.Name == "Emblem.Tombstone").ToList();
        // One tombstone with two players and seven with eight, since only player 1 survives.
        Assert.Equal(lines.Count(l => l.Graves.Count > 0), graves.Count);
        // Only the centre must lie in the plot, so a tombstone may reach over its edge.
        Assert.All(graves, g => Assert.True(Inside(new Rect(g.Bounds.X + g.Bounds.Width / 2, g.Bounds.Y + g.Bounds.Height / 2, 0, 0), plot)));
        // Both ends must have the moon round's X, which makes the stroke upright.
        Assert.Contains(chart.Strokes, s => MathF.Abs(s.From.X - X(moon)) < 0.5f && MathF.Abs(s.To.X - X(moon)) < 0.5f && s.Color.R == chart.Moon.R);
        Assert.True(chart.MoonMark.Visible && chart.MoonLabel.Visible);
        var crown = Assert.Single(chart.Marks, m => m.Picture?.Name == "Emblem.Crown");
        // The winner's line runs to the last round, so the crown is centred on the right edge of
        // the plot, give or take one unit.
        Assert.InRange(crown.Bounds.X + crown.Bounds.Width / 2, plot.Right - 1, plot.Right + 1);
    }

    [Fact]
    public void Players_who_die_together_get_their_tombstones_side_by_side_rather_than_one_on_another()
    {
        var chart = new LivesChart("Chart") { Bounds = new Rect(0, 0, 640, 380) };
        // Each falls from 3 lives to 0 at round 1, so the three graves are asked for at the very
        // same point.
        ChartLine Dying(int seat) => new($"P{seat}", [new(0, 3), new(1, 0)], Colours[seat], Styles[seat % 4]) { Graves = [new(1, 0)] };
        chart.Show([Dying(1), Dying(2), Dying(3), new ChartLine("P0", [new(0, 3), new(1, 3)], Colours[0], LineStyle.Solid) { Winner = true }], 1, null);

        var graves = chart.Marks.Where(m => m.Picture?.Name == "Emblem.Tombstone").Select(m => m.Bounds).ToList();

        Assert.Equal(3, graves.Count);
        // The tombstones may only be moved sideways: their height still shows the lives at death.
        Assert.All(graves, g => Assert.Equal(graves[0].Y, g.Y));
        Assert.Equal(3, graves.Select(g => g.X).Distinct().Count());
        // Show was given null for the full moon, so its mark must be hidden.
        Assert.False(chart.MoonMark.Visible);
    }

    [Fact]
    public void A_player_who_sat_down_late_or_left_early_has_a_line_over_its_own_rounds_only()
    {
        var chart = new LivesChart("Chart") { Bounds = new Rect(0, 0, 640, 380) };
        // Four rounds in all: the first line covers 0 to 2 and the second 2 to 4, so they meet in
        // the middle of the plot.
        chart.Show(
        [
            new ChartLine("Early", [new(0, 10), new(1, 8), new(2, 8)], Colours[0], LineStyle.Solid),
            new ChartLine("Late", [new(2, 10), new(3, 9), new(4, 9)], Colours[1], LineStyle.Dashed),
        ], 4, null);
        var plot = chart.Plot;
        float X(float round) => plot.X + round / 4 * plot.Width;

        // The whole colour is compared, alpha included, which works because neither line goes
        // under zero, where it would be dimmed.
        var early = chart.Strokes.Where(s => s.Width >= 4 && s.Color == Colours[0]).ToList();
        var late = chart.Strokes.Where(s => s.Width >= 4 && s.Color == Colours[1]).ToList();
        // The line must stop at round 2 and not be carried on flat to the end; the next check
        // holds the late one to starting there and not at round 0.
        Assert.InRange(early.Max(s => Math.Max(s.From.X, s.To.X)), X(2) - 0.5f, X(2) + 0.5f);
        Assert.InRange(late.Min(s => Math.Min(s.From.X, s.To.X)), X(2) - 0.5f, X(2) + 0.5f);
        Assert.InRange(late.Max(s => Math.Max(s.From.X, s.To.X)), X(4) - 0.5f, X(4) + 0.5f);
    }
}
