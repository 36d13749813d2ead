using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Hardening;

/// <summary>A frame where nobody touches anything allocates nothing, so a long evening never pauses for the collector.</summary>
[Trait("Category", "Hardening")]
public class SteadyFrameTests
{
    /// <summary>Three spans of idle frames, about 17.5 s of game time in all.</summary>
    private const int Spans = 3;

    private const int FramesPerSpan = 330;

    [Fact]
    public void Idle_frames_on_a_card_in_sudden_death_with_eight_players_allocate_nothing()
    {
        var table = SuddenDeathWithEightPlayers();

        Assert.Equal(0, AllocatedOverIdleFrames(table));
        Assert.True(table.Screens.NextCard.MortSubite);
    }

    [Fact]
    public void Idle_frames_of_the_running_countdown_allocate_nothing()
    {
        var table = new Table().StartCircusWordGame();
        var shownBefore = table.Screens.WordGame.TimerTxt.Text;

        Assert.Equal(0, AllocatedOverIdleFrames(table));
        // The countdown ran and its display followed it: the frames were not idle for the game.
        Assert.True(table.Screens.WordGame.TimerOn);
        Assert.NotEqual(shownBefore, table.Screens.WordGame.TimerTxt.Text);
        Assert.Equal("00 : 43", table.Screens.WordGame.TimerTxt.Text);
    }

    [Fact]
    public void Idle_frames_on_the_recap_of_a_game_and_on_the_map_of_an_adventure_allocate_nothing()
    {
        var table = new Table().OnTheRecapOfAShortGame();

        Assert.Equal(0, AllocatedOverIdleFrames(table));
        Assert.Equal("Recap", table.Current.Name);

        table.Screens.Route.Enter("Cirque");
        table.Screens.Route.WordGame(4);
        table.Screens.AdventureFlow.ShowMap();

        Assert.Equal(0, AllocatedOverIdleFrames(table));
        Assert.Equal("Route", table.Current.Name);
    }

    /// <summary>Eight players, the first ghost announced and the full moon passed, on the next card.</summary>
    private static Table SuddenDeathWithEightPlayers()
    {
        var table = new Table(new SeededRandom(5));
        table.AddNames("Alice", "Bob", "Chloé", "Dylan", "Emma", "Farid", "Gaëlle", "Hugo");
        table.Press("Commencer").Press("Commencer").Press("Suivant").Press("Suivant").Press("Suivant");
        table.Press("Suivant");
        Assert.Equal("WhoLost", table.Current.Name);
        table.Screens.Lives.ScoreList[7] = 1;
        table.Press("Hugo").Press("Suivant");
        Assert.Equal("OnePlayerLosses", table.Current.Name);
        table.Press("Suivant");
        Assert.Equal("MortSubite", table.Current.Name);
        table.Press("Suivant");
        Assert.Equal("AllAgainstAllWho", table.Current.Name);
        return table;
    }

    /// <summary>
    /// Bytes this thread allocated over a span of frames of one reused, empty input, after a warm-up:
    /// the least of three spans, because the runtime itself may allocate once on this thread while it recompiles
    /// a hot method on a busy machine, whereas a frame that allocates does so in every span.
    /// </summary>
    private static long AllocatedOverIdleFrames(Table table)
    {
        var game = table.Game;
        var input = new FrameInput { DeltaSeconds = 1f / 60 };
        for (var i = 0; i < 60; i++)
            game.Frame(input);
        var least = long.MaxValue;
        for (var span = 0; span < Spans; span++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < FramesPerSpan; i++)
                game.Frame(input);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
