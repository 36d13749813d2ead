using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Input;

/// <summary>The word game under fast hands, and its countdown behind the leave dialog.</summary>
public class WordGameHandsTests
{
    [Theory]
    [InlineData(7, 0.15f, "MiniGameResultAdv")]
    [InlineData(7, 0.05f, "MiniGameResultAdv")]
    [InlineData(6, 0.6f, "Event2")]
    public void A_burst_of_taps_on_Word_found_counts_five_words_and_keeps_the_result_card_until_it_is_read(int taps, float apart, string expected)
    {
        var (table, found) = CountdownRunning();

        for (var i = 0; i < taps; i++)
        {
            table.Frame(new FrameInput { Pointer = found, PointerPressed = true, PointerHeld = true });
            table.Frame(new FrameInput { Pointer = found, PointerReleased = true });
            table.Wait(apart - 2f / 60);
        }

        Assert.Equal(5, table.Screens.WordGame.NumberGuessedWords);
        Assert.Equal(expected, table.Current.Name);
    }

    /// <summary>
    /// Each row: taps 150 ms apart on "Mot trouvé" (F) and "Autre mot" (A), fewer than the five words of a game.
    /// Every tap changes the word on a screen that stays, so each is meant and none is taken for the rest of a burst.
    /// </summary>
    [Theory]
    [InlineData("AAAA")]
    [InlineData("FAFA")]
    [InlineData("AFFA")]
    [InlineData("FFAF")]
    [InlineData("FFFF")]
    public void Fast_taps_on_Word_found_and_Other_word_each_change_the_word(string taps)
    {
        var (table, onFound) = CountdownRunning();
        var onOther = InputRig.Centre(table.Reachable("Autre mot"));
        var first = table.Screens.WordGame.WordNumber;

        foreach (var tap in taps)
        {
            var at = tap == 'F' ? onFound : onOther;
            table.Frame(new FrameInput { Pointer = at, PointerPressed = true, PointerHeld = true });
            table.Frame(new FrameInput { Pointer = at, PointerReleased = true });
            table.Wait(0.15f - 2f / 60);
        }

        Assert.Equal((taps.Count(t => t == 'F'), first + taps.Length), (table.Screens.WordGame.NumberGuessedWords, table.Screens.WordGame.WordNumber));
        Assert.Equal("MiniGameAdv", table.Current.Name);
    }

    /// <summary>
    /// A frame slow enough to see several whole taps come and go: each finds a word, as it would at 60 frames a
    /// second, and those after the fifth were aimed at the word, not at the result card it leads to.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "MiniGameAdv")]
    [InlineData(7, 5, "MiniGameResultAdv")]
    public void Taps_that_all_came_between_two_frames_each_find_a_word(int taps, int words, string expected)
    {
        var (table, found) = CountdownRunning();

        table.Frame(new FrameInput { Pointer = found, PointerPressed = true, PointerReleased = true, PointerTaps = taps });
        table.Wait(0.6f);

        Assert.Equal(words, table.Screens.WordGame.NumberGuessedWords);
        Assert.Equal(expected, table.Current.Name);
    }

    /// <summary>The circus's word game with its countdown running, and the middle of "Mot trouvé".</summary>
    private static (Table Table, (float X, float Y) Found) CountdownRunning()
    {
        var table = new Table().AtTheCircusWordGame();
        table.Press("Lancer le chrono").Settle();
        return (table, InputRig.Centre(table.Reachable("Mot trouvé")));
    }

    public enum Way { Keys, Clicks }

    [Theory]
    [InlineData(Way.Keys)]
    [InlineData(Way.Clicks)]
    public void The_countdown_stands_still_behind_the_leave_dialog_and_No_resumes_it_where_it_stood(Way way)
    {
        var table = new Table().AtTheCircusWordGame();
        var game = table.Screens.WordGame;
        table.Press("Lancer le chrono").Wait(10.3f);

        if (way == Way.Keys)
            table.Hit(Key.Escape);
        else
            table.ClickOn(table.Current.LeaveButton!);
        Assert.NotNull(table.Game.OpenDialog);
        var (left, shown) = (game.TimeLeft, game.TimerTxt.Text);
        Assert.Equal("00 : 50", shown);
        table.Wait(20);
        Assert.Equal((left, shown), (game.TimeLeft, game.TimerTxt.Text));

        if (way == Way.Keys)
            table.Hit(Key.Escape);
        else
            table.ClickOn(table.Reachable("Non"));

        Assert.Null(table.Game.OpenDialog);
        Assert.Equal(MathF.Round(left, 1), MathF.Round(game.TimeLeft, 1));
        Assert.Equal(shown, game.TimerTxt.Text);
        table.Wait(1);
        Assert.Equal(left - 1, game.TimeLeft, 0.05f);
        Assert.True(game.TimerOn);
    }

    [Fact]
    public void Yes_behind_a_frozen_countdown_still_stops_the_game_and_returns_to_the_main_screen()
    {
        var table = new Table().AtTheCircusWordGame();
        table.Press("Lancer le chrono").Wait(5).Hit(Key.Escape);
        table.Wait(30).Settle();

        table.ClickOn(table.Reachable("Oui"));
        table.Wait(61);

        Assert.Equal("MainMenu", table.Current.Name);
        Assert.False(table.Screens.WordGame.TimerOn);
        Assert.Empty(table.Log.Lines);
    }
}
