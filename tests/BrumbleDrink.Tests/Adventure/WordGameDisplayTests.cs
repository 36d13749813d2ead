/*
 * Checks the word game's countdown, score and outcome as the players at a table see them, by
 * pressing buttons and letting time pass. ToWordGame walks a fresh Table through the adventure's
 * opening screens to the circus game. The tests then press start, give answers and use Wait to run
 * the clock. They read the texts from table.Screens.WordDisplay, which serves both the game screen
 * and the result screen that follows it.
 */
using BrumbleDrink.Adventure;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Adventure;

public class WordGameDisplayTests
{
    private static Table ToWordGame(string language)
    {
        var table = new Table();
        // English has to be chosen before the walk starts, since each press finds its button by
        // the caption in that language.
        if (language == "EN")
            table.InEnglish();
        table.OpenAdventure("Ana", "Ben");
        if (language == "EN")
            table.Press("Next").Press("Next").Press("Party hard").Press("Next").Press("Circus").Press("Watch the show").Press("Next").Press("Start game");
        else
            table.Press("Suivant").Press("Suivant").Press("Kiffer").Press("Suivant").Press("Cirque").Press("Voir le spectacle").Press("Suivant").Press("Commencer le jeu");
        Assert.Equal("MiniGameAdv", table.Current.Name);
        return table;
    }

    /// <summary>
    /// Time left is raised to the next whole second and held at zero from below: 58.99 becomes 59,
    /// 59.5 becomes 60 and so 1:00, and -1 reads 0:00.
    /// </summary>
    [Theory]
    [InlineData(60f, "1:00")]
    [InlineData(59.5f, "1:00")]
    [InlineData(58.99f, "0:59")]
    [InlineData(10f, "0:10")]
    [InlineData(9f, "0:09")]
    [InlineData(1f, "0:01")]
    [InlineData(0.5f, "0:01")]
    [InlineData(0f, "0:00")]
    [InlineData(-1f, "0:00")]
    public void The_countdown_reads_minutes_and_seconds_in_one_format(float left, string shown) =>
        Assert.Equal(shown, WordGameDisplay.Text(left));

    [Theory]
    [InlineData("FR", "Lancer le chrono", "Mot trouvé", "Autre mot", "2 / 5 · il en faut 4")]
    [InlineData("EN", "Start the timer", "Got it!", "Skip", "2 / 5 · 4 to win")]
    public void The_display_counts_down_turns_red_for_the_last_ten_seconds_and_keeps_the_score(string language, string start, string found, string other, string score)
    {
        var table = ToWordGame(language);
        var display = table.Screens.WordDisplay;
        Assert.Equal("1:00", display.Countdown.Text);
        Assert.True(display.Countdown.IsOnScreen && display.Score.IsOnScreen);

        table.Press(start).Press(found).Press(other).Press(found);
        Assert.Equal(("1:00", score), (display.Countdown.Text, display.Score.Text));
        Assert.Equal(display.Running, display.Countdown.Color);

        // At most 60 - 49 = 11 seconds remain, less the little the presses took, so 0:11 shows.
        // After 1.2 more, at most 9.8 remain, which rounds up to 0:10 and brings the hurry look.
        table.Wait(49f);
        Assert.Equal("0:11", display.Countdown.Text);
        Assert.Equal(TextStyle.Title, display.Countdown.Style);
        table.Wait(1.2f);
        Assert.Equal("0:10", display.Countdown.Text);
        Assert.Equal((display.Hurry, TextStyle.Display), (display.Countdown.Color, display.Countdown.Style));
        table.Wait(9f);
        Assert.Equal("0:01", display.Countdown.Text);
    }

    [Theory]
    [InlineData("FR", "Lancer le chrono", "Mot trouvé", "Temps écoulé\u202F! · 3 / 5 mots trouvés")]
    [InlineData("EN", "Start the timer", "Got it!", "Time's up! · 3 / 5 words found")]
    public void A_countdown_that_runs_out_holds_zero_a_moment_then_the_result_says_time_ran_out_and_the_score(string language, string start, string found, string outcome)
    {
        var table = ToWordGame(language);
        var display = table.Screens.WordDisplay;
        table.Press(start).Press(found).Press(found).Press(found);

        table.Wait(60.1f);

        Assert.Equal("MiniGameAdv", table.Current.Name);
        Assert.Equal("0:00", display.Countdown.Text);
        // A table that touches nothing still gets its result: the hold asks for the frame that ends it.
        var schedule = new FrameSchedule();
        display.Schedule(schedule);
        Assert.InRange(schedule.Due!.Value, 0f, WordGameDisplay.Hold);
        Assert.Equal(display.Hurry, display.Countdown.Color);
        // With no main button in reach during the hold, only the passing of time can lead to the
        // result.
        Assert.DoesNotContain(table.Game.ReachableButtons, b => b.Kind == ButtonKind.Main);
        table.Wait(WordGameDisplay.Hold);
        Assert.Equal("MiniGameResultAdv", table.Current.Name);
        Assert.Equal(outcome, display.Outcome.Text);
        Assert.True(display.Outcome.IsOnScreen);
        Assert.Single(table.Log.Lines);
    }

    [Fact]
    public void A_game_won_before_the_end_says_only_the_score_and_the_next_game_starts_at_one_minute()
    {
        var table = ToWordGame("FR");
        var display = table.Screens.WordDisplay;
        table.Press("Lancer le chrono");
        // The fifth answer ends the game with time still left, so the outcome has no time's-up
        // prefix and the countdown text is already back to its full minute.
        for (var i = 0; i < 5; i++)
            table.Press("Mot trouvé");

        Assert.Equal("MiniGameResultAdv", table.Current.Name);
        Assert.Equal("5 / 5 mots trouvés", display.Outcome.Text);
        Assert.Equal("1:00", display.Countdown.Text);
        Assert.False(display.TimedOut);
    }
}
