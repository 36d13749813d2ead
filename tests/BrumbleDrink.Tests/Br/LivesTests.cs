/*
 * Checks how LivesManager hands out, takes and resets lives, without pressing through a game.
 * BrRig supplies the managers wired together: the tests write a stake into Text, a card kind into
 * NextCard and marks or lives into Lives, then call one method and read ScoreList. Players are
 * numbered from 1 in PlayerSelection and PlayerBetrayedLosses, but from 0 in the lists. ScoreList
 * keeps eight places whatever the size of the table, so several tests also look at the empty
 * seats.
 */
using BrumbleDrink.Br;
using BrumbleDrink.Shell;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Br;

public class LivesTests
{
    [Fact]
    public void A_new_table_holds_eight_players_at_ten_lives_nobody_dead_nobody_marked()
    {
        var lives = new LivesManager();

        Assert.Equal([10, 10, 10, 10, 10, 10, 10, 10], lives.ScoreList);
        Assert.DoesNotContain(true, lives.PlayerDead);
        Assert.DoesNotContain(true, lives.PlayerSelected);
    }

    /// <summary>
    /// Two or three players start with 15 lives, four with 14, five or six with 12, seven or eight
    /// with 10. The same figure has to appear in the explanation, in either language.
    /// </summary>
    [Theory]
    [InlineData(2, 15)]
    [InlineData(3, 15)]
    [InlineData(4, 14)]
    [InlineData(5, 12)]
    [InlineData(6, 12)]
    [InlineData(7, 10)]
    [InlineData(8, 10)]
    public void The_bigger_the_table_the_fewer_the_starting_lives(int players, int starting)
    {
        foreach (var language in new[] { "FR", "EN" })
        {
            var rig = new BrRig(players, language: language);
            // The seats nobody took hold 99 beforehand, which shows that the method writes just
            // the places of seated players.
            for (var i = players; i < 8; i++)
                rig.Lives.ScoreList[i] = 99;

            rig.Lives.MorePlayersLessLives();

            Assert.Equal(Enumerable.Repeat(starting, players).Concat(Enumerable.Repeat(99, 8 - players)), rig.Lives.ScoreList);
            var expected = language == "FR"
                ? $"Vous commencez tous avec {starting} vies\n\nVous buvez 1 gorgée par vie perdue\n\nGare à vous si vous tombez à court de vies\u202F!"
                : $"You all start with {starting} lives\n\nYou drink 1 sip for every life lost\n\nRun out of lives and you're in trouble!";
            Assert.Equal(expected, rig.Lives.ExplanationNumberofLives.Text);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Without_a_table_of_two_the_lives_and_the_explanation_stay(int players)
    {
        var rig = new BrRig(players);
        rig.Lives.ExplanationNumberofLives.Text = "before";
        // Sets the first seat alone; the other seven keep the 10 lives of a new table.
        rig.WithLives(3);

        rig.Lives.MorePlayersLessLives();

        Assert.Equal([3, 10, 10, 10, 10, 10, 10, 10], rig.Lives.ScoreList);
        Assert.Equal("before", rig.Lives.ExplanationNumberofLives.Text);
    }

    /// <summary>
    /// The count of lives depends on the number of players and not on the language, so four players
    /// still get 14 while the text keeps its old value.
    /// </summary>
    [Fact]
    public void Another_language_code_sets_the_lives_but_writes_nothing()
    {
        var rig = new BrRig(4, language: "DE");
        rig.Lives.ExplanationNumberofLives.Text = "before";

        rig.Lives.MorePlayersLessLives();

        Assert.Equal(14, rig.Lives.ScoreList[0]);
        Assert.Equal("before", rig.Lives.ExplanationNumberofLives.Text);
    }

    /// <summary>
    /// The kind of the previous card selects which of the three stakes is paid: "Battle" costs 5,
    /// so a marked player goes from 10 to 5. No kind, or one without a stake, costs nothing, yet
    /// the marks are cleared all the same.
    /// </summary>
    [Theory]
    [InlineData("Event", 2)]
    [InlineData("Battle", 5)]
    [InlineData("Betray", 6)]
    [InlineData(null, 0)]
    [InlineData("Bonus", 0)]
    public void The_marked_players_lose_the_stake_of_the_card_just_played_once(string? kind, int lost)
    {
        var rig = new BrRig(4);
        (rig.Text.rndLossEvent, rig.Text.rndLossBattles, rig.Text.rndLossBetray) = (2, 5, 6);
        rig.NextCard.PreviousCardType = kind;
        rig.WithLives(10, 10, 10, 10);
        rig.Lives.PlayerSelection(1);
        rig.Lives.PlayerSelection(3);
        rig.Lives.PlayerSelection(4);
        // A second selection takes the mark off again, so player 4 pays nothing.
        rig.Lives.PlayerSelection(4);

        rig.Lives.SelectedPlayersLoss();

        Assert.Equal([10 - lost, 10, 10 - lost, 10], rig.Lives.ScoreList.Take(4));
        Assert.DoesNotContain(true, rig.Lives.PlayerSelected);

        // The marks went with the first payment, so a second call finds nobody to charge.
        rig.Lives.SelectedPlayersLoss();
        Assert.Equal([10 - lost, 10, 10 - lost, 10], rig.Lives.ScoreList.Take(4));
    }

    /// <summary>
    /// Nothing stops the count at zero and being dead exempts nobody: with a stake of 6, 1 becomes
    /// -5 and the dead player's -20 becomes -26.
    /// </summary>
    [Fact]
    public void Lives_fall_below_zero_and_ghosts_can_still_lose()
    {
        var rig = new BrRig(3).WithLives(1, -20, 5);
        rig.Text.rndLossBattles = 6;
        rig.NextCard.CardTypeIsBattle();
        rig.Lives.PlayerDead[1] = true;
        rig.Lives.PlayerSelection(1);
        rig.Lives.PlayerSelection(2);

        rig.Lives.SelectedPlayersLoss();

        Assert.Equal([-5, -26, 5], rig.Lives.ScoreList.Take(3));
    }

    /// <summary>
    /// A gift is a negative stake taken away like a loss: 1 - (-2) makes 3. Choice 2 means the
    /// second name of shuffledList, here P2.
    /// </summary>
    [Fact]
    public void A_gift_betrayal_raises_the_chosen_player_by_two()
    {
        var rig = new BrRig(3).WithLives(5, 1, 5);
        rig.Text.shuffledList = ["P3", "P2", "P1"];
        rig.Text.rndLossBetray = -2;

        rig.Lives.PlayerBetrayedLosses(2);

        Assert.Equal([5, 3, 5], rig.Lives.ScoreList.Take(3));
    }

    /// <summary>
    /// The scripted draws shuffle the table to P2, P1, and the first choice reads "Toi-même". With
    /// a stake of 3, choice 1 takes P2 from 10 to 7 and choice 2 does the same to P1, so the choice
    /// follows the shuffled order and not the seats.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 10, 7 })]
    [InlineData(2, new[] { 7, 10 })]
    public void With_two_players_yourself_hits_the_betrayer(int choice, int[] after)
    {
        var rig = new BrRig(2);
        rig.Random.Then(1, 0);
        rig.Text.GenerateRandomCards();
        Assert.Equal(["P2", "P1"], rig.Text.shuffledList);
        Assert.Equal("Toi-même", rig.Text.Player1Betrayed.Text);
        rig.Text.rndLossBetray = 3;

        rig.Lives.PlayerBetrayedLosses(choice);

        Assert.Equal(after, rig.Lives.ScoreList.Take(2));
    }

    [Fact]
    public void Players_who_share_the_chosen_name_both_pay()
    {
        var rig = new BrRig().Seat("Sam", "Léa", "Sam");
        // The roster tells two Sams apart; the rule still holds for a list that does not.
        rig.Text.PlayerList = ["Sam", "Léa", "Sam"];
        // The choice is resolved to a name and the name is looked up in PlayerList, so choice 1
        // charges both seats called Sam: 10 - 4 makes 6 for each.
        rig.Text.shuffledList = ["Sam", "Léa", "Sam"];
        rig.Text.rndLossBetray = 4;

        rig.Lives.PlayerBetrayedLosses(1);

        Assert.Equal([6, 10, 6], rig.Lives.ScoreList.Take(3));
    }

    [Fact]
    public void Each_loss_button_is_tinted_by_its_mark_on_every_frame()
    {
        var rig = new BrRig(3);
        rig.Lives.SelectedColor = Tint.FromHex("#FF0000");
        rig.Lives.UnselectedColor = Tint.FromHex("#00FF00");
        rig.Lives.PlayerSelection(2);
        // The tint is read after a Step, which turns the mark into a colour; the same holds after
        // the mark is taken off below.
        rig.Lives.Step();
        Assert.Equal(rig.Lives.SelectedColor, rig.Lives.ButtonPlayer[1].Color);
        Assert.Equal(rig.Lives.UnselectedColor, rig.Lives.ButtonPlayer[0].Color);

        rig.Lives.PlayerSelection(2);
        rig.Lives.Step();
        Assert.Equal(rig.Lives.UnselectedColor, rig.Lives.ButtonPlayer[1].Color);
    }

    /// <summary>
    /// Gives each piece of state a value that differs from a fresh game's before the reset, so that
    /// what was cleared and what was kept can be told apart. A field added to the game's state
    /// belongs in one of the two groups of assertions.
    /// </summary>
    [Fact]
    public void Reset_ends_the_game_but_keeps_the_marks_the_card_kind_the_flags_the_slots_and_the_decks()
    {
        var rig = new BrRig(5);
        rig.Text.GenerateRandomCards();
        var shuffled = rig.Text.shuffledList;
        // A copy, unlike the reference taken above: comparing the deck with itself would pass even
        // if Reset emptied it.
        var deckLeft = rig.Text.DuelListCut.ToList();
        rig.WithLives(-3, 0, 7, 1, 22);
        // Seat 8 is empty at a table of five, yet its lives must return to 10 as well.
        rig.Lives.ScoreList[7] = 4;
        rig.Lives.PlayerDead[0] = rig.Lives.PlayerDead[1] = true;
        rig.Lives.NumberDead = 2;
        rig.Lives.PlayerSelection(3);
        rig.NextCard.RoundNumber = 6;
        rig.NextCard.MortSubite = true;
        rig.NextCard.rewardGenerated = true;
        rig.NextCard.CardTypeIsBattle();
        rig.NextCard.AlreadyMaxiLooser[0] = rig.NextCard.AlreadyComeBack[0] = true;
        rig.Lives.WinText.Hide();
        rig.NextCard.WinButtonText.Text = "Suivant";

        rig.Lives.Reset();

        Assert.Equal([10, 10, 10, 10, 10, 10, 10, 10], rig.Lives.ScoreList);
        Assert.DoesNotContain(true, rig.Lives.PlayerDead);
        Assert.Equal(0, rig.Lives.NumberDead);
        Assert.All(rig.Text.PlayerName, name => Assert.Equal("", name));
        Assert.Equal(0, rig.Text.PlayerNumber);
        // The count of rounds restarts at 1, not at 0.
        Assert.Equal(1, rig.NextCard.RoundNumber);
        Assert.False(rig.NextCard.MortSubite);
        Assert.False(rig.NextCard.rewardGenerated);
        Assert.All(rig.Text.ButtonChoosePlayer, button => Assert.False(button.Visible));
        Assert.True(rig.Lives.WinText.Visible);
        Assert.Equal("Ouvrir le coffre", rig.NextCard.WinButtonText.Text);

        Assert.True(rig.Lives.PlayerSelected[2]);
        Assert.Equal("Battle", rig.NextCard.PreviousCardType);
        Assert.True(rig.NextCard.AlreadyMaxiLooser[0] && rig.NextCard.AlreadyComeBack[0]);
        // The name fields are blank and PlayerNumber is 0 by now, but the lists built from them
        // still hold the last table's players. Code that runs after a reset cannot take a filled
        // PlayerList as a sign that somebody is seated.
        Assert.Equal(["P1", "P2", "P3", "P4", "P5"], rig.Text.PlayerList);
        Assert.Equal("P1", rig.Text.PlayerListTemporary[0]);
        Assert.Same(shuffled, rig.Text.shuffledList);
        Assert.Equal(deckLeft, rig.Text.DuelListCut);
    }
}
