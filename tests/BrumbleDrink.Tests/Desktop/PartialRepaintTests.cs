namespace BrumbleDrink.Tests.Desktop;

/// <summary>
/// A frame that changes in places is repainted only there: each such repaint, checked in the real
/// window against the whole frame repainted over it, must come out the same to the pixel.
/// </summary>
[Trait("Category", "Window")]
public class PartialRepaintTests
{
    private const string Names = "type:Ana;key:Enter;type:Ben;key:Enter;wait:2;type:C;wait:2;key:Backspace;wait:2;key:Tab;wait:2;key:Tab;wait:2;";

    public static TheoryData<string, string, string> Runs => new()
    {
        // The caret, the names typed, the focus ring, the pointer over the buttons of the main screen and the mode choice.
        { "540x960", "main screen and mode choice", Names + "click:360,560;wait:2;click:360,300;wait:2;press:Commencer;wait:2;click:360,640;wait:2;click:360,1000;wait:2" },
        { "1280x720", "main screen and mode choice", Names + "click:640,400;wait:2;press:Commencer;wait:2;click:300,620;wait:2;click:950,626;wait:2" },
        // A card, its score corner under the pointer, the score board.
        { "1280x720", "a card and the score board", Names + "press:Commencer;press:Commencer;press:Suivant;press:Suivant;press:Suivant;wait:2;click:640,650;wait:2;key:Tab;wait:2;click:1167,50;wait:2;click:640,600;wait:2;key:Tab;wait:2" },
        // The word game's seconds and a word found.
        { "1280x720", "the word game", Names + "press:Commencer;wait:30;click:950,626;press:Suivant;press:Suivant;press:Kiffer;press:Suivant;press:Cirque;press:Voir le spectacle;press:Suivant;press:Commencer le jeu;press:Lancer le chrono;wait:70;press:Mot trouvé;wait:2;key:Tab;wait:2" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Every_partial_repaint_matches_the_whole_frame_repainted_over_it(string size, string screens, string script)
    {
        var run = DesktopApp.InWindow("--size", size, "--script", script, "--check-repaints", "--report");

        Assert.True(run.ExitCode == 0, run.ToString());
        var line = run.Output.Split('\n').Single(l => l.StartsWith("repaints checked: ", StringComparison.Ordinal));
        var figures = line.Split(',').Select(part => long.Parse(part[(part.LastIndexOf(' ') + 1)..])).ToArray();
        Assert.True(figures[0] >= 4, $"{screens}: only {figures[0]} partial repaints were made ({line})");
        Assert.True(figures[1] == 0, $"{screens}: {line}");
    }
}
