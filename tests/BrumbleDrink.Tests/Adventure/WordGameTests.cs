/*
 * Drives the word game's rules directly through an AdventureRig, without screens or button
 * captions. Playing builds a rig for a zone and language, PlayWords starts a game and answers it
 * with a string of O (found) and K (not found), and PlayWordsWithoutStart goes on with a game
 * already started. Time moves only when Step is called, by the DeltaSeconds of the rig's clock.
 * The game ends at the fifth answer or when the countdown runs out, and the tests compare the
 * result text, the flags and the log after each kind of end.
 */
using BrumbleDrink.Adventure;

namespace BrumbleDrink.Tests.Adventure;

public class WordGameTests
{
    private static AdventureRig Playing(string zone, string language = "FR")
    {
        return new AdventureRig().Speak(language).In(zone);
    }

    /// <summary>
    /// Each Step takes off the clock's DeltaSeconds, so tests that need a given time set it first:
    /// 240 frames of 0.25 make exactly 60 seconds, with no rounding error because 0.25 is exact in
    /// binary.
    /// </summary>
    private static void Frames(AdventureRig rig, int count)
    {
        for (var i = 0; i < count; i++)
            rig.WordGame.Step();
    }

    [Theory]
    [InlineData("OOOOO", 5, true)]
    [InlineData("KOOOO", 4, true)]
    [InlineData("OOKOO", 4, true)]
    [InlineData("OOOOK", 4, true)]
    [InlineData("OOOKK", 3, false)]
    [InlineData("KOKOO", 3, false)]
    [InlineData("KKKKK", 0, false)]
    public void The_fifth_answer_ends_the_game_and_four_found_win(string presses, int found, bool win)
    {
        var rig = Playing("Cirque");

        // The first four answers are checked apart from the fifth: even OOOO, already enough to
        // win, must leave the game running.
        rig.PlayWords(presses[..4]);
        Assert.True(rig.WordGame.TimerOn);
        Assert.False(rig.WordGame.Over);
        rig.PlayWordsWithoutStart(presses[4..]);

        Assert.Equal(found, rig.WordGame.NumberGuessedWords);
        // Results are stored in pairs, the win at twice the challenge's index and the loss just
        // after it. The circus is challenge 0, so its texts are at 0 and 1.
        Assert.Equal(rig.Content.MiniGameResult1List[win ? 0 : 1], rig.WordGame.ResultText.Text);
        Assert.False(rig.WordGame.TimerOn);
        // An ended game leaves -1 here, whereas a game not yet started has 0.
        Assert.Equal(-1f, rig.WordGame.TimeLeft);
        Assert.True(rig.WordGame.Over);
        Assert.Empty(rig.Log.Lines);
    }

    [Fact]
    public void The_words_are_shown_in_list_order_and_the_sixth_of_the_mansion_never()
    {
        var rig = Playing("Maison Hantée", "EN");
        var shown = new List<string>();
        rig.WordGame.StartMiniGame1();
        shown.Add(rig.WordGame.WordToGuess.Text);
        // The start shows word one and four misses bring words two to five. The fifth miss ends
        // the game and clears the word, so a sixth entry in the list is not reached.
        for (var i = 0; i < 4; i++)
        {
            rig.WordGame.WordKO();
            shown.Add(rig.WordGame.WordToGuess.Text);
        }
        rig.WordGame.WordKO();

        Assert.Equal(rig.Content.MiniGame1MaisonListEN.Take(5), shown);
        Assert.Equal("", rig.WordGame.WordToGuess.Text);
        Assert.True(rig.WordGame.Over);
    }

    [Fact]
    public void Four_found_then_the_countdown_running_out_still_wins()
    {
        var rig = Playing("Silver Star");
        rig.PlayWords("OOOO");
        rig.Clock.DeltaSeconds = 0.25f;

        // These 60 seconds use up the countdown with four found and no fifth answer. Index 10 is
        // the win of challenge 5, and the log line proves that time, not an answer, ended the
        // game.
        Frames(rig, 240);

        Assert.Equal(rig.Content.MiniGameResult1List[10], rig.WordGame.ResultText.Text);
        Assert.Equal(["Time is UP"], rig.Log.Lines);
    }

    [Fact]
    public void A_countdown_reaching_exactly_zero_ends_the_game_once()
    {
        var rig = Playing("Cirque");
        rig.WordGame.StartMiniGame1();
        // Set after the start so that one frame of the same length lands exactly on 0. The ten
        // frames that follow would add log lines if the end could happen again.
        rig.WordGame.TimeLeft = 0.5f;
        rig.Clock.DeltaSeconds = 0.5f;

        rig.WordGame.Step();
        Frames(rig, 10);

        Assert.Equal(0, rig.WordGame.NumberGuessedWords);
        Assert.Equal(rig.Content.MiniGameResult1List[1], rig.WordGame.ResultText.Text);
        Assert.True(rig.WordGame.Over);
        Assert.Equal(["Time is UP"], rig.Log.Lines);
        Assert.Equal(-1f, rig.WordGame.TimeLeft);
    }

    [Fact]
    public void The_countdown_does_not_run_before_the_start_nor_after_the_fifth_answer()
    {
        var rig = Playing("Cirque");
        // Time left is 0 here, yet nothing may end: Step must look at whether the timer is on
        // before it looks at the time.
        Frames(rig, 10);
        Assert.Equal(0f, rig.WordGame.TimeLeft);

        rig.PlayWords("OOOOO");
        rig.Clock.DeltaSeconds = 0.25f;
        Frames(rig, 300);

        Assert.Empty(rig.Log.Lines);
        Assert.Equal("1:00", rig.WordGame.TimerTxt.Text);
    }

    /// <summary>
    /// This text is the whole seconds plus one, not a plain rounding up: 59.0 gives 60 and reads 01
    /// : 00, while 58.99 gives 59.
    /// </summary>
    [Theory]
    [InlineData(59.99f, "01 : 00")]
    [InlineData(59.0f, "01 : 00")]
    [InlineData(58.99f, "00 : 59")]
    [InlineData(9.5f, "00 : 10")]
    [InlineData(0.5f, "00 : 01")]
    public void The_display_shows_the_time_left_raised_to_the_next_second(float timeLeft, string shown)
    {
        var rig = new AdventureRig();

        rig.WordGame.updateTimer(timeLeft);

        Assert.Equal(shown, rig.WordGame.TimerTxt.Text);
    }

    /// <summary>
    /// The two spellings tell who wrote the text last: 1:00 is put there by an end, 01 : 00 by a
    /// frame of the countdown. Starting a game leaves the old text until its first Step.
    /// </summary>
    [Fact]
    public void The_display_reads_1_00_after_every_end_until_the_first_frame_of_the_next_countdown()
    {
        var rig = Playing("Cirque");
        rig.WordGame.StartMiniGame1();
        Frames(rig, 30);
        Assert.Equal("01 : 00", rig.WordGame.TimerTxt.Text);
        rig.PlayWordsWithoutStart("OOOOO");
        Assert.Equal("1:00", rig.WordGame.TimerTxt.Text);

        rig.WordGame.StartMiniGame1();
        Assert.Equal("1:00", rig.WordGame.TimerTxt.Text);
        rig.WordGame.Step();
        Assert.Equal("01 : 00", rig.WordGame.TimerTxt.Text);

        rig.Clock.DeltaSeconds = 0.25f;
        Frames(rig, 240);
        Assert.Equal("1:00", rig.WordGame.TimerTxt.Text);
        Assert.Equal(("", ""), (rig.WordGame.Catégorie.Text, rig.WordGame.WordToGuess.Text));
    }

    [Fact]
    public void The_display_text_changes_only_when_the_second_shown_changes()
    {
        var rig = Playing("Cirque");
        rig.WordGame.StartMiniGame1();
        // Taken after the start, so that only texts written by frames are counted. The change from
        // the resting text to 01 : 00 is the first of the five.
        var before = rig.WordGame.TimerTxt.Version;

        Frames(rig, 290);

        // 01 : 00, then one text for each of 00 : 59 down to 00 : 56, in almost five seconds of frames.
        Assert.Equal("00 : 56", rig.WordGame.TimerTxt.Text);
        Assert.Equal(5, rig.WordGame.TimerTxt.Version - before);
    }

    /// <summary>
    /// Four found are enough for the object. The circus and Silver Star give none even when won,
    /// and the last row, with three found, is a loss that gives nothing.
    /// </summary>
    [Theory]
    [InlineData("Cirque", "OOOOK", new string[0])]
    [InlineData("Maison Hantée", "OOOOK", new[] { "Smecta" })]
    [InlineData("Churros", "KOOOO", new[] { "Tempête" })]
    [InlineData("Barbe à papa", "OOOOO", new[] { "Sarouel" })]
    [InlineData("Posséidon", "OOOOO", new[] { "Sucre" })]
    [InlineData("Silver Star", "OOOOO", new string[0])]
    [InlineData("Posséidon", "OOOKK", new string[0])]
    public void A_won_game_hands_over_the_zone_object(string zone, string presses, string[] objects)
    {
        var rig = Playing(zone);

        rig.PlayWords(presses);

        Assert.Equal(objects, rig.Objects());
    }

    /// <summary>
    /// In this zone the role, not the zone alone, selects the challenge. Challenge 6 has its win
    /// text at index 12 and its loss text at 13.
    /// </summary>
    [Theory]
    [InlineData(ChooseRole.Kiffeurs, 6)]
    [InlineData(ChooseRole.GhostBusters, 7)]
    [InlineData(ChooseRole.WannaBeGhosts, 8)]
    public void Before_the_park_master_the_role_picks_the_challenge_and_the_result_sets_Win(int role, int challenge)
    {
        var rig = Playing("Morvane", "EN");
        rig.Roles.Choose(role);

        rig.WordGame.MiniGameCategory();
        Assert.Equal(rig.Content.MiniGameCategoryListEN[challenge], rig.WordGame.Catégorie.Text);
        rig.WordGame.StartMiniGame1();
        Assert.Equal(rig.Entry(c => c.MiniGame1CirqueList, _ => ChallengeWords(rig, challenge), 0), rig.WordGame.WordToGuess.Text);
        rig.PlayWordsWithoutStart("OOOOO");
        Assert.True(rig.WordGame.Win);
        Assert.Equal(rig.Content.MiniGameResult1ListEN[2 * challenge], rig.WordGame.ResultText.Text);

        // A later loss, as in the next adventure of the same evening, clears it again.
        rig.WordGame.MiniGame1.Show();
        // Three found is a loss, so Win must be written as false and not merely left unset.
        rig.PlayWords("OKOKO");
        Assert.False(rig.WordGame.Win);
        Assert.Equal(rig.Content.MiniGameResult1ListEN[2 * challenge + 1], rig.WordGame.ResultText.Text);
        Assert.Empty(rig.Objects());
    }

    private static List<string> ChallengeWords(AdventureRig rig, int challenge) => challenge switch
    {
        6 => rig.Content.MiniGame1MorvaneKiffeursEN,
        7 => rig.Content.MiniGame1MorvaneBustersEN,
        _ => rig.Content.MiniGame1MorvaneWannabeEN,
    };

    [Fact]
    public void A_game_in_the_park_zones_leaves_Win_alone()
    {
        var rig = Playing("Churros");
        // Set by hand before a game that is lost with none found: had this zone written Win, it
        // would now be false.
        rig.WordGame.Win = true;

        rig.PlayWords("KKKKK");

        Assert.True(rig.WordGame.Win);
    }

    [Theory]
    [InlineData("Cirque", "FR", "Des animaux")]
    [InlineData("Silver Star", "EN", "An annoying hero or heroine")]
    [InlineData("Maison Hantée", "FR", "Des stars qui ne vieillissent pas")]
    public void The_category_follows_the_zone(string zone, string language, string category)
    {
        var rig = Playing(zone, language);

        rig.WordGame.MiniGameCategory();

        Assert.Equal(category, rig.WordGame.Catégorie.Text);
    }

    /// <summary>
    /// Answers count for nothing here, so the fifth one does not end the game and only the
    /// countdown can. That end turns the timer off and brings the start button back, but leaves
    /// Over false and the result text as it was.
    /// </summary>
    [Fact]
    public void In_an_unknown_language_the_countdown_runs_but_no_word_or_result_is_written()
    {
        var rig = Playing("Cirque", "DE");
        rig.WordGame.ResultText.Text = "before";

        rig.PlayWords("OOOOO");
        Assert.True(rig.WordGame.TimerOn);
        Assert.True(rig.WordGame.ButtonOK.Visible && !rig.WordGame.ButtonStart.Visible);
        Assert.Equal(("", 0), (rig.WordGame.WordToGuess.Text, rig.WordGame.NumberGuessedWords));
        rig.Clock.DeltaSeconds = 0.25f;
        Frames(rig, 240);

        Assert.False(rig.WordGame.TimerOn);
        Assert.Equal("before", rig.WordGame.ResultText.Text);
        Assert.False(rig.WordGame.Over);
        Assert.True(rig.WordGame.ButtonStart.Visible && !rig.WordGame.ButtonOK.Visible);
    }

    [Fact]
    public void Without_a_challenge_the_result_card_still_replaces_the_game()
    {
        var rig = Playing("Morvane");
        rig.WordGame.ResultText.Text = "before";

        rig.PlayWords("OOOOO");
        // No role was chosen, so there is no challenge to take a result from. The end is called
        // directly and must set Over all the same, or the game card would stay up.
        rig.WordGame.EndMinigame1();

        Assert.Equal("before", rig.WordGame.ResultText.Text);
        Assert.True(rig.WordGame.Over);
    }

    [Fact]
    public void Stopping_a_running_game_writes_no_result_and_logs_nothing()
    {
        var rig = Playing("Cirque");
        rig.PlayWords("OO");

        rig.WordGame.StopMiniGame1();
        // 300 frames of 0.25 are 75 seconds, longer than a whole countdown, so a timer still
        // running would have ended the game and logged it.
        rig.Clock.DeltaSeconds = 0.25f;
        Frames(rig, 300);

        Assert.False(rig.WordGame.TimerOn);
        Assert.False(rig.WordGame.Over);
        Assert.Empty(rig.Log.Lines);
        Assert.Equal("1:00", rig.WordGame.TimerTxt.Text);
        Assert.True(rig.WordGame.ButtonStart.Visible && !rig.WordGame.ButtonOK.Visible && !rig.WordGame.ButtonKO.Visible);
    }
}
