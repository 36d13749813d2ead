using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

/// <summary>The park master's verdict, the last screen of an adventure, on every window shape and in both languages.</summary>
public class VerdictLayoutTests
{
    /// <summary>
    /// The circus's parrot, the churros stand's lighter and banana churros, the water ride's sugar: the four
    /// objects of the longest names one adventure can bring to the park master.
    /// </summary>
    [Theory]
    [MemberData(nameof(PartyLayoutTests.Tables), MemberType = typeof(PartyLayoutTests))]
    public void With_four_objects_the_line_above_the_replay_still_says_what_the_button_does(string canvas, string language)
    {
        var table = new Table();
        table.Game.Lay(PartyLayoutTests.Canvases[canvas]);
        if (language == "EN")
            table.InEnglish();
        table.OpenAdventure("Ana", "Ben", "Cléo");
        var screens = table.Screens;

        PlayToTheVerdict(table);

        Assert.Equal(4, screens.Adventure.GiftManager.ObjectsYouGot.Count);
        var note = screens.Verdict.ReplayNote;
        Assert.True(note.IsOnScreen);
        var type = TypeScale.For(note.Style, table.Game.Canvas.Orientation);
        var block = TextLayout.Fit(GameText.Displayable(note.Text), note.Bounds, type, BoldFace.Shared);
        var read = string.Join(" / ", block.Lines.Select(l => l.Text));
        Assert.False(block.Clipped, $"{note.Bounds.Width:0}x{note.Bounds.Height:0} reads \"{read}\" at {block.Size}");
        Assert.EndsWith(screens.Phrases.For("Adventure.ReplayNote", language)!, read.Replace(" / ", " "));
    }

    /// <summary>
    /// Always the first destination and answer of a two-choice game, the last answer of every event (at the park
    /// master's, the last gift) and every word game won. Ends on the verdict, its replay button on show.
    /// </summary>
    private static void PlayToTheVerdict(Table table)
    {
        var screens = table.Screens;
        for (var step = 0; step < 200 && !screens.Verdict.Shown; step++)
        {
            var buttons = table.Game.ReachableButtons.Where(b => b.Kind == ButtonKind.Main).ToList();
            var pick = table.Current.Name switch
            {
                "Event1" or "Event2" => buttons[^1],
                "MiniGameAdv" => buttons.Single(b => b.Name is "MiniGameAdvButton3" or "MiniGameAdvButton1"),
                _ => buttons[0],
            };
            table.PressButton(pick);
        }
        Assert.True(screens.Verdict.Shown, $"the adventure stopped on {table.Current.Name}");
    }
}
