using BrumbleDrink.Desktop;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>A scripted run, frame by frame, without a window: how far it got and whether it is done.</summary>
public class ScriptPlayerTests
{
    /// <summary>Each row: a script, the frames played, the steps played to their end and whether the script is done.</summary>
    [Theory]
    [InlineData("type:Alice;key:Enter;wait:50;type:Bob", 10, 2, false)]
    [InlineData("type:Alice;wait:200", 10, 1, false)]
    [InlineData("wait:3", 2, 0, false)]
    [InlineData("wait:3", 3, 1, true)]
    [InlineData("click:360,640", 1, 0, false)]
    [InlineData("click:360,640", 2, 1, true)]
    [InlineData("type:Alice;key:Enter", 5, 2, true)]
    [InlineData("", 1, 1, true)]
    [InlineData(";", 1, 1, true)]
    public void Only_steps_played_to_their_end_count_and_a_script_of_no_steps_is_a_run_that_ends(string script, int frames, int played, bool done)
    {
        var player = new ScriptPlayer(Options.Parse(["--script", script]).Script, TextWriter.Null);
        var game = new Game(new SeededRandom(1), new DebugLog());

        for (var i = 0; i < frames; i++)
        {
            var input = new FrameInput { DeltaSeconds = 1f / 60 };
            player.Play(input, game);
            game.Frame(input);
        }

        Assert.True(player.OwnsPointer, "a script given drives the pointer");
        Assert.Equal((played, done), (player.Played, player.Finished));
    }
}
