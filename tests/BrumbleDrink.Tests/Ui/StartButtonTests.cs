/*
 * Checks that the main screen's start button outranks the other buttons on show in size, colour,
 * contrast and caption type. MainScreen builds a fresh table for every case, lays it out, seats
 * the players, runs a frame and hands back the start apart from the rest, so the two theories do
 * nothing but compare. Rosters feeds the size theory the canvases shared with PartyLayoutTests,
 * while the colour theory names its two canvases itself and seats two players.
 */
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

/// <summary>The main screen's start next to "Add a player": a table finds it at a glance, from across the room.</summary>
public class StartButtonTests
{
    /// <summary>
    /// Crosses every shared canvas with an empty table, a small one and one of eight, so a canvas
    /// added to PartyLayoutTests is covered here without an edit.
    /// </summary>
    public static TheoryData<string, int> Rosters()
    {
        var data = new TheoryData<string, int>();
        foreach (var canvas in PartyLayoutTests.Canvases.Keys)
            foreach (var players in new[] { 0, 2, 8 })
                data.Add(canvas, players);
        return data;
    }

    private static (Button Start, List<Button> Others) MainScreen(string canvas, int players)
    {
        var table = new Table();
        table.Game.Lay(PartyLayoutTests.Canvases[canvas]);
        // With 0 players Take yields nothing and an empty array goes in, which is how the empty
        // table is made.
        table.AddNames(PartyLayoutTests.LongNames.Take(players).ToArray());
        table.Frame();
        var buttons = table.Screens.MainMenu.Buttons.Where(b => b.IsOnScreen).ToList();
        // Single throws when the start is hidden or doubled, so such a screen fails here, before a
        // comparison runs.
        return (buttons.Single(b => b.Name == "StartButton"), buttons.Where(b => b.Name != "StartButton").ToList());
    }

    [Theory]
    [MemberData(nameof(Rosters))]
    public void Start_is_the_largest_button_of_the_main_screen_and_taller_than_any_but_a_name_card(string canvas, int players)
    {
        var (start, others) = MainScreen(canvas, players);

        Assert.All(others, b =>
        {
            // A wide screen's name card holds a long name on three lines: taller, never larger.
            if (!b.Name.StartsWith("ButtonDeletePlayer", StringComparison.Ordinal))
                Assert.True(start.Bounds.Height > b.Bounds.Height, $"{b.Name} is {b.Bounds.Height:0} units tall, the start {start.Bounds.Height:0}");
            Assert.True(start.Bounds.Width * start.Bounds.Height > b.Bounds.Width * b.Bounds.Height, $"{b.Name} {b.Bounds} covers more than the start {start.Bounds}");
        });
        // At an "Add a player" 100 units tall the start needs 130. Single also demands that this
        // button be on screen at every roster size, eight players included.
        Assert.True(start.Bounds.Height >= 1.3f * others.Single(b => b.Name == "AddPlayerButton").Bounds.Height, "the start stands barely taller than \"Add a player\"");
    }

    [Theory]
    [InlineData("portrait")]
    [InlineData("16:9")]
    public void Start_alone_wears_a_warm_face_with_dark_ink_in_type_a_size_above_the_other_captions(string canvas)
    {
        var (start, others) = MainScreen(canvas, 2);
        var face = start.Background.Color;
        var orientation = PartyLayoutTests.Canvases[canvas].Orientation;

        // Warm: more red than blue, where every teal and green of the screen has more blue than red.
        Assert.True(face.R > face.B + 0.3f, $"the start's face {face} is not warm");
        Assert.All(others, b => Assert.True(b.Background.Color.R < b.Background.Color.B, $"{b.Name}'s face {b.Background.Color} is as warm as the start's"));
        // Measures the caption's ink against the start's own face, so a change to either colour
        // can break it.
        Assert.True(Tint.Contrast(start.Caption.Color, face) >= 7, $"the start's ink reads at {Tint.Contrast(start.Caption.Color, face):0.0}:1");
        // Buttons without a caption have no type to compare. Largest is the top size of a style,
        // not the size a caption ends up at once fitted to its button.
        Assert.All(others.Where(b => b.Caption.Text.Length > 0), b =>
            Assert.True(TypeScale.For(start.Caption.Style, orientation).Largest > TypeScale.For(b.Caption.Style, orientation).Largest, $"{b.Name}'s caption is set as large as the start's"));
    }
}
