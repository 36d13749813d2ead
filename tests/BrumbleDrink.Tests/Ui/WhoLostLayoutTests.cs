/*
 * Checks the "Who lost?" screen's geometry: the names centred between the stake and the next
 * button, larger for few players, and never set larger than the next button's caption. WhoLost
 * prepares the screen without seating anyone, by switching player buttons on or off and laying the
 * screen out directly. Tables supplies every canvas and player count to the centring and caption
 * theories, while the size theory lists the small tables it covers.
 */
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

/// <summary>"Who lost?" with a small table and a full one: the names stand in the middle of the room and grow into it.</summary>
public class WhoLostLayoutTests
{
    private static readonly Dictionary<string, Canvas> Canvases = new()
    {
        ["portrait"] = Canvas.Portrait,
        ["16:9"] = Canvas.For(1920, 1080),
        ["4:3"] = Canvas.For(1024, 768),
    };

    /// <summary>The "Who lost?" screen of a table of <paramref name="players"/> laid out on <paramref name="canvas"/>, and its player buttons on show.</summary>
    private static (Screen Screen, List<Button> Players, TextLabel Stake, Button Next) WhoLost(string canvas, int players)
    {
        var screens = new Table().Screens;
        var screen = screens.All.Single(s => s.Name == "WhoLost");
        // Sorted by name as text, so the first buttons in that order are the ones shown and
        // returned.
        var buttons = screen.Buttons.Where(b => b.Name.StartsWith("ButtonPlayer", StringComparison.Ordinal)).OrderBy(b => b.Name).ToList();
        // Buttons past the count are switched off explicitly, so what shows depends on the
        // argument alone and not on a roster.
        for (var i = 0; i < buttons.Count; i++)
            buttons[i].Visible = i < players;
        screens.Cards.WhoLostStake.Text = "Vote · −3 vies chacun";
        // Comes after the visibility and the stake's text are set, so that the layout works from
        // the buttons and wording of this case.
        screen.Lay(Canvases[canvas]);
        return (screen, buttons.Take(players).ToList(), screens.Cards.WhoLostStake, screen.Buttons.Single(b => b.Name == "WhoLostNext"));
    }

    public static TheoryData<string, int> Tables()
    {
        var data = new TheoryData<string, int>();
        foreach (var canvas in Canvases.Keys)
            foreach (var players in new[] { 2, 3, 4, 5, 8 })
                data.Add(canvas, players);
        return data;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_names_stand_in_the_middle_of_the_room_between_the_stake_and_the_next_button(string canvas, int players)
    {
        var (_, names, stake, next) = WhoLost(canvas, players);

        var top = names.Min(b => b.Bounds.Y);
        var bottom = names.Max(b => b.Bounds.Bottom);
        // Gaps of 100 above and 101 below still pass: the difference may reach one unit, which
        // leaves room for rounding.
        var (above, below) = (top - stake.Bounds.Bottom, next.Bounds.Y - bottom);
        Assert.True(Math.Abs(above - below) <= 1, $"{above:0} units above the names and {below:0} below them");
        var left = names.Min(b => b.Bounds.X);
        var right = names.Max(b => b.Bounds.Right);
        Assert.Equal(Canvases[canvas].Width / 2, (left + right) / 2, 1);
        // Every name button must match the first in width and height, so no player stands out by
        // size.
        Assert.All(names, b => Assert.Equal((names[0].Bounds.Width, names[0].Bounds.Height), (b.Bounds.Width, b.Bounds.Height)));
    }

    [Theory]
    [InlineData("portrait", 2)]
    [InlineData("portrait", 3)]
    [InlineData("16:9", 2)]
    [InlineData("16:9", 3)]
    [InlineData("16:9", 4)]
    public void A_small_table_gets_buttons_larger_than_a_full_one_and_no_wider_than_a_name_card(string canvas, int players)
    {
        var few = WhoLost(canvas, players).Players[0].Bounds;
        // The full table on the same canvas is the yardstick, so no fixed sizes have to be kept up
        // to date here.
        var eight = WhoLost(canvas, 8).Players[0].Bounds;

        // Today's row of small buttons under the title left a third of the screen empty above "Next".
        Assert.True(few.Height >= 1.3f * eight.Height, $"{players} players' buttons are {few.Height:0} tall, eight players' {eight.Height:0}");
        Assert.True(few.Width >= eight.Width, $"{players} players' buttons are {few.Width:0} wide, eight players' {eight.Width:0}");
        // Caps the shape at three to one: 600 by 200 passes, 630 by 200 does not. Portrait
        // canvases are left out of this limit.
        if (Canvases[canvas].Orientation == Orientation.Landscape)
            Assert.True(few.Width <= 3 * few.Height, $"{players} players' buttons are {few.Width:0}x{few.Height:0}, a bar more than a card");
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Next_reads_no_smaller_than_the_longest_names_above_it(string canvas, int players)
    {
        var (_, names, _, next) = WhoLost(canvas, players);
        var orientation = Canvases[canvas].Orientation;
        // One name for each of the eight seats, taken by index, so a larger table in Tables would
        // need more names here.
        var longest = new[] { "Marie-Charlotte de Montmorency", "Jean-Christophe Delarochelle", "Bartholomew Fitzgerald-Worth", "Anne-Sophie Éléonore Dupont",
            "Wolfgang Amadeus Theophilus", "Guðrún Þórhildur Sigurðardót", "Nnamdi Chukwuemeka Okonkwo-A", "Ximena Guadalupe Hernández C" };

        // Runs at both text settings, since a type scale that grows names and captions differently
        // could upset the order in just one of them.
        foreach (var larger in new[] { false, true })
        {
            // Computes the size a text would get in the label's present bounds, without changing
            // the label or laying the screen out again.
            float Size(TextLabel label, string text) => TextLayout.Fit(text, label.Bounds, TypeScale.For(label.Style, orientation, larger), BoldFace.Shared).Size;
            // The names of a table all take the size of its longest.
            var name = names.Select((b, i) => Size(b.Caption, longest[i])).Min();
            // Both languages' captions are tried in the same button, because the longer word may
            // have to shrink where the shorter one does not.
            foreach (var caption in new[] { "Suivant", "Next" })
                Assert.True(Size(next.Caption, caption) >= name, $"\"{caption}\" at {Size(next.Caption, caption)} under names at {name}{(larger ? " (larger text)" : "")}");
        }
    }
}
