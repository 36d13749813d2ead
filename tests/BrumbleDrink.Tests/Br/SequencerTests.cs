/*
 * Checks which card the game shows next, and the state it leaves behind. Tests set lives, ghosts,
 * round number or language on a BrRig, ask for the next card once per step and compare the names
 * of the panels shown. Pending deaths come first, then the win, the full moon or a ghost's special
 * cards, and the card of the round only when none of these is due. Lives, death flags, the count
 * of dead and the full moon flag are separate values, so a test that sets one by hand must keep
 * the others in step.
 */
namespace BrumbleDrink.Tests.Br;

/// <summary>What the table sees after each round: deaths, the end, the full moon, the maxi-loser, the come-back, or the next card.</summary>
public class SequencerTests
{
    private const string Death = ", tu es mort(e)… Bois autant que tu le souhaites\u202F!\n\nTu te transformes en fantôme\n\nTu continues de jouer normalement, et tu peux toujours perdre des vies\n\nSi tu as de la chance, tu ressusciteras peut-être…";

    /// <summary>A table where the players listed are ghosts already, under the full moon if anybody is.</summary>
    private static BrRig Haunted(int players, params int[] ghosts)
    {
        // Ghosts are given as player numbers from 1, while the arrays count from 0. The full moon
        // flag is raised along with the deaths, otherwise the moon card would come before the
        // cards these tests are after.
        var rig = new BrRig(players);
        foreach (var n in ghosts)
        {
            rig.Lives.PlayerDead[n - 1] = true;
            rig.Lives.ScoreList[n - 1] = 0;
        }
        rig.Lives.NumberDead = ghosts.Length;
        rig.NextCard.MortSubite = ghosts.Length > 0;
        return rig;
    }

    [Fact]
    public void Deaths_come_one_per_call_then_the_full_moon_then_the_card_of_the_round()
    {
        // Seats 2 and 3 are due to die, one at zero and one below it. Round 4 is the duel, which
        // has to wait for both deaths and the moon.
        var rig = new BrRig(4).WithLives(5, 0, -1, 5);
        rig.NextCard.RoundNumber = 4;
        rig.Lives.LivesManagerCard.Show();
        rig.Lives.Card[6].Show();

        rig.Screens.Br.ShowWhatComes();

        Assert.Equal(["OnePlayerLosses"], rig.Shown);
        Assert.Equal("P2" + Death, rig.Lives.OnePlayerLossesText.Text);
        // P3 is already at −1 but not yet marked dead: a call handles one death and leaves the
        // next for the following call.
        Assert.Equal([false, true, false, false], rig.Lives.PlayerDead.Take(4));
        Assert.Equal(1, rig.Lives.NumberDead);
        Assert.False(rig.Lives.LivesManagerCard.Visible);
        Assert.False(rig.Lives.Card[6].Visible);

        Assert.Equal(["OnePlayerLosses"], rig.Next());
        Assert.Equal("P3" + Death, rig.Lives.OnePlayerLossesText.Text);
        Assert.Equal(2, rig.Lives.NumberDead);

        // Two deaths alone do not raise the flag; it goes up with the moon card, which keeps that
        // card from coming twice.
        Assert.False(rig.NextCard.MortSubite);
        Assert.Equal(["MortSubite"], rig.Next());
        Assert.True(rig.NextCard.MortSubite);

        Assert.Equal(["DuelIntro"], rig.Next());
        // The special cards use up no round, so the duel still belongs to round 4.
        Assert.Equal(4, rig.NextCard.RoundNumber);
    }

    [Fact]
    public void A_dead_player_gets_the_maxi_loser_card_before_the_come_back_then_lives_again()
    {
        // With −10 lives the ghost qualifies for both cards at once, which is what makes their
        // order visible.
        var rig = Haunted(3, 1).WithLives(-10);

        Assert.Equal(["MaxiLooser"], rig.Next());
        Assert.Equal("P1, tu as −10 vies\n\nFais un effort, s'il te plaît\n\nTu bois 4 gorgées", rig.NextCard.MaxiLooserText.Text);

        Assert.Equal(["ComeBack"], rig.Next());
        Assert.Equal("P1, tu as −10 vies\n\nMême les fantômes ne te veulent plus dans leur équipe…\n\nTu as donc la chance de ressusciter avec 1 seule vie\u202F!", rig.NextCard.ComeBackText.Text);
        Assert.Equal(1, rig.Lives.ScoreList[0]);
        Assert.False(rig.Lives.PlayerDead[0]);
        Assert.Equal(0, rig.Lives.NumberDead);

        Assert.Equal(["EventCharacter"], rig.Next());

        // P1 dies a second time and falls far below both limits, yet gets neither card again, so
        // the round's card comes instead.
        rig.WithLives(-3);
        Assert.Equal(["OnePlayerLosses"], rig.Next());
        rig.WithLives(-20);
        Assert.Equal(["EventCharacter"], rig.Next());
    }

    /// <summary>
    /// Both limits are inclusive. The rows at −9 and −10 mark the maxi-loser card as already given,
    /// since it would otherwise come first and hide the come-back.
    /// </summary>
    [Theory]
    [InlineData(-4, false, "EventCharacter")]
    [InlineData(-5, false, "MaxiLooser")]
    [InlineData(-9, true, "EventCharacter")]
    [InlineData(-10, true, "ComeBack")]
    public void The_maxi_loser_comes_at_minus_five_and_the_come_back_at_minus_ten(int lives, bool hadMaxiLoser, string shown)
    {
        var rig = Haunted(3, 2).WithLives(5, lives);
        rig.NextCard.AlreadyMaxiLooser[1] = hadMaxiLoser;

        Assert.Equal([shown], rig.Next());
    }

    [Fact]
    public void The_english_special_cards_read_in_english()
    {
        var rig = Haunted(3, 1).WithLives(-12);
        rig.Language.Language = "EN";
        // P2's death goes ahead of the cards P1 is owed, so one table yields all three English
        // texts.
        rig.Lives.ScoreList[1] = 0;

        rig.Next();
        Assert.Equal("P2, you're dead… Drink as much as you like!\n\nYou turn into a ghost\n\nYou keep playing as usual, and you can still lose lives\n\nWith a bit of luck, you might come back to life…", rig.Lives.OnePlayerLossesText.Text);
        // Brings P2 back by hand: flag, count and lives change together, because a player left at
        // 0 lives would die again on the next call.
        rig.Lives.PlayerDead[1] = false;
        rig.Lives.NumberDead = 1;
        rig.Lives.ScoreList[1] = 5;
        rig.Next();
        Assert.Equal("P1, you have −12 lives\n\nCome on, try a little harder\n\nYou drink 4 sips", rig.NextCard.MaxiLooserText.Text);
        rig.Next();
        Assert.Equal("P1, you have −12 lives\n\nEven the ghosts don't want you on their team anymore…\n\nSo you get a second chance: you're back with 1 life!", rig.NextCard.ComeBackText.Text);
    }

    [Fact]
    public void A_player_position_gets_each_card_once_across_games()
    {
        // These two calls use up P1's maxi-loser and come-back cards. Resetting the lives and
        // seating the players again does not give them back, so in the next game −15 lives bring
        // the ordinary card and P1 stays a ghost.
        var rig = Haunted(3, 1).WithLives(-10);
        rig.Next();
        rig.Next();
        rig.Lives.Reset();
        rig.Seat("P1", "P2", "P3");
        rig.Lives.PlayerDead[0] = true;
        rig.Lives.NumberDead = 1;
        rig.NextCard.MortSubite = true;
        rig.WithLives(-15);

        Assert.Equal(["EventCharacter"], rig.Next());
        Assert.True(rig.Lives.PlayerDead[0]);
    }

    /// <summary>
    /// Two players skip AllAgainstAllOtherIntro, so their cycle has six cards where larger tables
    /// have seven.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "EventCharacter", "AllAgainstAllWho", "EventBetray", "DuelIntro", "EventForAll", "PowerUp" })]
    [InlineData(3, new[] { "EventCharacter", "AllAgainstAllWho", "EventBetray", "DuelIntro", "EventForAll", "AllAgainstAllOtherIntro", "PowerUp" })]
    [InlineData(8, new[] { "EventCharacter", "AllAgainstAllWho", "EventBetray", "DuelIntro", "EventForAll", "AllAgainstAllOtherIntro", "PowerUp" })]
    public void A_cycle_deals_its_cards_in_order_and_the_next_one_starts_with_new_texts(int players, string[] cycle)
    {
        var rig = new BrRig(players);
        foreach (var card in cycle)
        {
            Assert.Equal([card], rig.Next());
            Assert.False(rig.NextCard.CycleStarted);
            rig.NextCard.NextRound();
        }
        // Noted before the cycle turns over, to show that the new one draws afresh and takes
        // exactly one more encounter out of the character deck.
        var draws = rig.Random.Draws.Count;
        var characterDeck = rig.Text.EventCharacterListCut.Count;

        Assert.Equal(["EventCharacter"], rig.Next());

        Assert.True(rig.NextCard.CycleStarted);
        Assert.Equal(1, rig.NextCard.RoundNumber);
        Assert.Equal(players, rig.Text.shuffledList.Count);
        Assert.True(rig.Random.Draws.Count > draws);
        Assert.Equal(characterDeck - 1, rig.Text.EventCharacterListCut.Count);
    }

    /// <summary>
    /// One step past the end starts a new cycle, round 7 for two players and 8 for three. These
    /// rows lie beyond that step or before round 1, where no card is due.
    /// </summary>
    [Theory]
    [InlineData(2, 8)]
    [InlineData(3, 9)]
    [InlineData(3, 0)]
    public void A_round_outside_the_cycle_shows_nothing(int players, int round)
    {
        var rig = new BrRig(players);
        rig.NextCard.RoundNumber = round;

        Assert.Empty(rig.Next());
    }

    [Theory]
    [InlineData("FR", "P2 gagne\u202F!", "P2, tu trouves un sceptre")]
    [InlineData("EN", "P2 wins!", "P2, you find a sceptre")]
    public void The_last_player_alive_wins_a_reward_drawn_once(string language, string winner, string reward)
    {
        // With P1 and P3 dead, P2 is the only one left. The queued 1 decides the reward, and the
        // extra Step calls below must not draw another.
        var rig = Haunted(3, 1, 3);
        rig.Language.Language = language;
        rig.Random.Then(1);

        Assert.Equal(["Win"], rig.Next());
        rig.NextCard.Step();
        rig.NextCard.Step();

        Assert.Equal(winner, rig.NextCard.WinText.Text);
        Assert.Equal(reward, rig.NextCard.WinRewardText.Text);
        Assert.Equal("P2", rig.NextCard.WinnerName);
        Assert.Equal([(0, 2)], rig.Random.Draws);

        // Moves the win from P2 to P3 within the same game: the text takes the new name, but the
        // reward stays as drawn.
        rig.Lives.PlayerDead[2] = false;
        rig.Lives.NumberDead = 1;
        rig.NextCard.Step();
        rig.Lives.PlayerDead[1] = true;
        rig.Lives.NumberDead = 2;
        rig.NextCard.Step();
        Assert.Equal(reward.Replace("P2", "P3"), rig.NextCard.WinRewardText.Text);
        Assert.Single(rig.Random.Draws);

        // A new game does draw again, which brings the recorded draws to two.
        rig.Lives.Reset();
        rig.Seat("P1", "P2", "P3");
        rig.Lives.PlayerDead[0] = rig.Lives.PlayerDead[1] = true;
        rig.Lives.NumberDead = 2;
        rig.NextCard.Step();
        Assert.Equal(2, rig.Random.Draws.Count);
    }

    [Theory]
    [InlineData("FR", "Oh non, tout le monde est mort\u202F!\n\nLa tuile\u202F!", "Suivant", "Bon bah, on peut se dire que tout le monde gagne alors\u202F? :-)")]
    [InlineData("EN", "Oh no, everyone's dead!\n\nWhat a bummer!", "Next", "Oh well, guess everyone's a winner then? :-)")]
    public void When_the_last_two_die_together_everybody_wins_a_little(string language, string news, string button, string reward)
    {
        // Both players are due to die, so after the first death P2 looks like the last one alive.
        // The second death must still be shown before the win, or P2 would be named winner.
        var rig = new BrRig(2, language: language).WithLives(0, -2);
        // Starts from the chest's caption, so the check below proves that it gets replaced when
        // there is no chest to open.
        rig.NextCard.WinButtonText.Text = "Ouvrir le coffre";

        Assert.Equal(["OnePlayerLosses"], rig.Next());
        Assert.Equal(["OnePlayerLosses"], rig.Next());
        Assert.Equal(["Win"], rig.Next());
        rig.NextCard.Step();

        Assert.Equal(news, rig.NextCard.WinText.Text);
        Assert.Equal(button, rig.NextCard.WinButtonText.Text);
        Assert.Equal(reward, rig.NextCard.WinRewardText.Text);
        Assert.False(rig.NextCard.WinText2.Visible);
        Assert.Empty(rig.Random.Draws);
    }

    [Fact]
    public void Another_language_code_changes_panels_flags_and_lives_but_writes_no_text()
    {
        // P2's death, then P1's maxi-loser and come-back cards, take the three calls below. The
        // unknown language code is set after the table is built and affects only the wording.
        var rig = Haunted(4, 1).WithLives(-10, 0);
        rig.Language.Language = "DE";

        rig.Next();
        rig.Next();
        rig.Next();

        Assert.Equal("", rig.Lives.OnePlayerLossesText.Text);
        Assert.Equal("", rig.NextCard.MaxiLooserText.Text);
        Assert.Equal(1, rig.Lives.ScoreList[0]);
        Assert.True(rig.Lives.PlayerDead[1]);
        Assert.True(rig.NextCard.AlreadyMaxiLooser[0] && rig.NextCard.AlreadyComeBack[0]);
    }
}
