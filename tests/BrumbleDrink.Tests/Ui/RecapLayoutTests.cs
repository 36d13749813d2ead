/*
 * Tells a finished game to the night's record, or a finished adventure to the route, without
 * playing through the screens, then measures the screen that results. Night and Adventure each end
 * by showing their screen, so table.Current is the one under test when they return. Faults lays it
 * out and collects problems as lines of text, so a failing layout test reports the whole list and
 * not just the first problem.
 */
using BrumbleDrink.Adventure;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

/// <summary>
/// The recap after a game of two and of eight long names, and the map after a won and a lost adventure, on a
/// phone-shaped window, a 16:9 screen, a 4:3 one and a 21:9 one, in both languages: every text reads at or above
/// its floor (a name too long for its place ends in an ellipsis), inside the canvas, clear of every other text.
/// </summary>
public class RecapLayoutTests
{
    private static readonly string[] LongNames = PartyLayoutTests.LongNames;

    private static readonly Dictionary<string, Canvas> Canvases = PartyLayoutTests.Canvases;

    public static TheoryData<string, string, int> Recaps()
    {
        var data = new TheoryData<string, string, int>();
        foreach (var canvas in Canvases.Keys)
            foreach (var language in new[] { "FR", "EN" })
                foreach (var players in new[] { 2, 8 })
                    data.Add(canvas, language, players);
        return data;
    }

    public static TheoryData<string, string, bool> Maps()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (var canvas in Canvases.Keys)
            foreach (var language in new[] { "FR", "EN" })
                foreach (var won in new[] { true, false })
                    data.Add(canvas, language, won);
        return data;
    }

    private static Table InLanguage(string language)
    {
        var table = new Table();
        if (language == "EN")
            table.InEnglish();
        return table;
    }

    /// <summary>
    /// A long night told to the record: everybody but the first loses round after round, the second dies first and
    /// sinks to its come-back, the full moon rises, the others die one by one, somebody is betrayed twice.
    /// </summary>
    private static void Night(Table table, int players)
    {
        var record = table.Screens.Night;
        var lives = Enumerable.Repeat(10, players).ToArray();
        record.Start(LongNames[..players], lives);
        var dead = new bool[players];
        // The first player loses no lives, so the loop ends once the others are dead, with 24
        // rounds as a ceiling. Two players stop after round 4, when the second has gone 10, 7, 4,
        // 1, -2; eight stop after round 9.
        for (var round = 1; round <= 24 && dead.Skip(1).Any(d => !d); round++)
        {
            // Seat 2 loses 3 a round. Seat p + 1 otherwise loses 1, or 2 when p + 1 divides the
            // round: the third seat loses 1, 1, 2, 1, 1, 2, 1, 1 and reaches 0 in round 8.
            for (var p = 1; p < players; p++)
                lives[p] -= p == 1 ? 3 : round % (p + 1) == 0 ? 2 : 1;
            if (round % 7 == 3)
                record.Betrayed(players, 3);
            record.RoundPlayed(lives);
            for (var p = 1; p < players; p++)
            {
                // The dead flag keeps a death from being told again in each later round that the
                // lives stay at or below zero.
                if (lives[p] > 0 || dead[p])
                    continue;
                dead[p] = true;
                record.Died(p + 1);
                record.FullMoon();
            }
            // The arrays count from 0 and the record's seats from 1, so lives[1] is seat 2. With
            // eight players this is true in rounds 5, 6, 7 and 9, so the call repeats.
            if (lives[1] <= -5)
                record.MaxiLoser(2);
            // Reached at -11 in round 7 of a game of eight; a game of two has ended by then.
            // Clearing the dead flag below lets the record hear of seat 2's second death, at -2 in
            // round 8.
            if (lives[1] <= -10 && record.Players[1].ComeBacks.Count == 0)
            {
                record.CameBack(2, 1);
                lives[1] = 1;
                dead[1] = false;
            }
        }
        record.End();
        table.Screens.Br.ShowRecap();
    }

    /// <summary>An adventure that went through the three zones of the longest names, found an object in each, and gave one to Morvane.</summary>
    private static void Adventure(Table table, bool won)
    {
        var route = table.Screens.Route;
        route.Clear();
        route.Chose(ChooseRole.Kiffeurs);
        foreach (var (zone, item) in new[] { ("Maison Hantée", Item.Smecta), ("Barbe à papa", Item.Sarouel), ("Posséidon", Item.Sucre) })
        {
            route.Enter(zone);
            // The first find is null except in the second zone, which gives the Tamtam before its
            // word game, so the route holds zones with one object and a zone with two.
            route.Found(item == Item.Sarouel ? Item.Tamtam : null);
            route.WordGame(5);
            route.Found(item);
            route.TwoChoice(1);
        }
        route.Enter(Park.MorvaneKey);
        route.Gift((int)Item.Sucre);
        route.WordGame(won ? 4 : 2);
        route.Verdict(won);
        table.Screens.AdventureFlow.ShowMap();
    }

    private static List<string> Faults(Screen screen, Canvas canvas)
    {
        // Laying out in portrait first makes a position or size left over from an earlier layout
        // show up as a fault in the second.
        screen.Lay(Canvas.Portrait);
        screen.Lay(canvas);
        var faults = new List<string>();
        // Counts non-empty labels and buttons, but nothing placed directly in a button: a caption
        // lies within its button's bounds and would be reported as an overlap.
        var texts = screen.Descendants().Where(w => w.IsOnScreen && w is TextLabel { Text.Length: > 0 } or Button && w.Parent is not Button).ToList();
        foreach (var widget in screen.Descendants().Where(w => w.IsOnScreen))
        {
            var b = widget.Bounds;
            if (b.X < -0.01f || b.Y < -0.01f || b.Right > canvas.Width + 0.01f || b.Bottom > canvas.Height + 0.01f)
                faults.Add($"{widget.Name} at {b} leaves the canvas");
        }
        foreach (var label in texts.OfType<TextLabel>())
        {
            var type = TypeScale.For(label.Style, canvas.Orientation);
            var text = GameText.Displayable(label.Text);
            var block = label.OneLine ? TextLayout.FitOneLine(text, label.Bounds, type, BoldFace.Shared) : TextLayout.Fit(text, label.Bounds, type, BoldFace.Shared);
            // A one-line label may be clipped, since it ends in an ellipsis; a label of several
            // lines may not. Both are faults when the fitted size drops below the style's floor.
            if (block.Clipped && !label.OneLine || block.Size < type.Floor)
                faults.Add($"{label.Name} ({label.Style}, {label.Bounds.Width:0}x{label.Bounds.Height:0}) cannot hold \"{label.Text}\" at {type.Floor}");
        }
        for (var i = 0; i < texts.Count; i++)
            for (var j = i + 1; j < texts.Count; j++)
            {
                var (a, b) = (texts[i].Bounds, texts[j].Bounds);
                // Boxes must cross by more than half a unit on both axes to count: beside a right
                // edge at 100, a neighbour starting at 99.6 passes and one at 99 does not.
                if (a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f)
                    faults.Add($"{texts[i].Name} {a} overlaps {texts[j].Name} {b}");
            }
        return faults;
    }

    [Theory]
    [MemberData(nameof(Recaps))]
    public void The_recap_of_a_long_night_reads_whole_at_its_floors_and_nothing_on_it_overlaps(string canvas, string language, int players)
    {
        var table = InLanguage(language);
        Night(table, players);
        var recap = table.Screens.Recap;

        var faults = Faults(table.Current, Canvases[canvas]);

        Assert.Equal("Recap", table.Current.Name);
        Assert.Equal(players, recap.Chart.Names.Count(n => n.IsOnScreen));
        Assert.Equal(players, recap.Sips.Names.Count(n => n.IsOnScreen));
        Assert.Equal(3, recap.Trophies.Tiles.Count());
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_map_of_a_won_or_lost_adventure_reads_whole_at_its_floors_and_nothing_on_it_overlaps(string canvas, string language, bool won)
    {
        var table = InLanguage(language);
        Adventure(table, won);

        var faults = Faults(table.Current, Canvases[canvas]);

        Assert.Equal("Route", table.Current.Name);
        // The three zones and the stop entered with Park.MorvaneKey.
        Assert.Equal(4, table.Screens.RouteRecap.Map.Stops.Count());
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Recaps))]
    public void The_sips_of_a_small_table_fill_their_column_in_the_captions_type_and_a_large_tables_keep_the_notes(string canvas, string language, int players)
    {
        var table = InLanguage(language);
        Night(table, players);
        var sips = table.Screens.Recap.Sips;
        table.Current.Lay(Canvases[canvas]);

        var names = sips.Names.ToList();
        Assert.All(names, n => Assert.Equal(players <= 4 ? TextStyle.Caption : TextStyle.Note, n.Style));
        // Takes the lowest edge of any bar or name. The space below it may be one row, the
        // distance between the first two names, plus one unit: names 40 apart allow 41 empty
        // units.
        var last = sips.Bars.Zip(names, (bar, name) => Math.Max(bar.Bounds.Bottom, name.Bounds.Bottom)).Max();
        var row = players > 1 ? names[1].Bounds.Y - names[0].Bounds.Y : last - names[0].Bounds.Y;
        Assert.True(sips.Bounds.Bottom - last <= row + 1, $"{sips.Bounds.Bottom - last:0} units empty under bars of {row:0}");
    }
}
