/*
 * Checks how GenerateRandomCards turns a shuffled table, the decks and the stakes into card texts,
 * and how the betrayer's choice and the score board are written afterwards. Each test scripts the
 * random source in the order it is read: one shuffle key per player, then under the full moon the
 * battle and betrayal stakes, then one position per deck. Adding, dropping or moving a draw in the
 * game therefore shifts every later value and breaks these scripts. The rig forgets the draws made
 * while the game was built, so the recorded ones begin with the shuffle.
 */
using BrumbleDrink.Shell;

namespace BrumbleDrink.Tests.Br;

/// <summary>The texts of a cycle of cards: who plays which part, what is drawn from which deck, and what is at stake.</summary>
public class CardTests
{
    /// <summary>Shuffle keys that reverse the table: the last player comes first.</summary>
    private static int[] Reversed(int players) => Enumerable.Range(0, players).Reverse().ToArray();

    /// <summary>One draw per deck, in the order the cards are written: event, vote, event for all, duel, betrayal, mime, power-up.</summary>
    private static readonly int[] Draws = [1, 4, 1, 0, 7, 2, 1];

    /// <summary>
    /// Parts go by place in the shuffled order. Two players: first and second duel, the first
    /// betrays and mimes, the second takes the power-up. From three up the betrayer sees the first
    /// two. At three and five, second and third duel, the first mimes and the second takes the
    /// power-up; the betrayer is third of three, fourth of five. At seven and eight the third
    /// mimes, fourth and fifth duel, the sixth betrays and the seventh takes the power-up. With
    /// eight, P8 and P7 are seen, P6 mimes, P5 and P4 duel, P3 betrays, P2 has the power-up and P1
    /// sits out.
    /// </summary>
    [Theory]
    [InlineData(2, "P2 et P1", "P2, tu vois P1", "Toi-même", "P1", "P2", "P1")]
    [InlineData(3, "P2 et P1", "P1, tu vois P3 et P2", "P3", "P2", "P3", "P2")]
    [InlineData(5, "P4 et P3", "P2, tu vois P5 et P4", "P5", "P4", "P5", "P4")]
    [InlineData(7, "P4 et P3", "P2, tu vois P7 et P6", "P7", "P6", "P5", "P1")]
    [InlineData(8, "P5 et P4", "P3, tu vois P8 et P7", "P8", "P7", "P6", "P2")]
    public void Each_table_size_casts_its_players_into_the_cards(int players, string duellists, string betrayal, string choice1, string choice2, string mime, string powerUp)
    {
        var rig = new BrRig(players);
        rig.Random.Then(Reversed(players));
        rig.Random.Then(Draws);

        rig.Text.GenerateRandomCards();

        var text = rig.Text;
        Assert.Equal(Enumerable.Range(1, players).Reverse().Select(n => "P" + n), text.shuffledList);
        Assert.Equal("Un fantôme passe\n\nLes gens en noir perdent 2 vies", text.EventCharacterText.Text);
        Assert.Equal("Qui ronfle\u202F?\n\nCette personne perd 3 vies\n\nÉgalité\u202F? On revote", text.AllAgainstAllWhoText.Text);
        Assert.Equal("Main en bas\u202F?", text.EventForAllIntroText.Text);
        Assert.Equal("Ceux en bas perdent 2 vies", text.EventForAllResultText.Text);
        Assert.Equal(duellists + ", pointez", text.DuelIntroText.Text);
        Assert.Equal("Une lampe\n\nLe perdant perd 3 vies", text.DuelText.Text);
        Assert.Equal(betrayal + " piège 7", text.EventBetrayIntroText.Text);
        Assert.Equal(" se prend un sort et perd 3 vies", text.EventBetrayResultText.Text);
        Assert.Equal((choice1, choice2), (text.Player1Betrayed.Text, text.Player2Betrayed.Text));
        Assert.Equal(mime + " va décrire", text.AllAgainstAllOtherIntroText.Text);
        Assert.Equal("Un phare\n\nLe gagnant fait perdre 3 vies", text.AllAgainstAllOtherText.Text);
        Assert.Equal(powerUp + ", tu es muet", text.PowerUpText.Text);
        Assert.Equal((2, 3, 3), (text.rndLossEvent, text.rndLossBattles, text.rndLossBetray));
        // Six buttons stand for players 3 to 8, each visible only when the table has that many:
        // five players show the first three, two show none.
        Assert.Equal(Enumerable.Range(3, 6).Select(n => n <= players), text.ButtonChoosePlayer.Select(b => b.Visible));
    }

    [Fact]
    public void Every_deck_gives_one_entry_and_the_pairs_give_the_same_position()
    {
        var rig = new BrRig(4);
        rig.Random.Then(0, 0, 0, 0);
        rig.Random.Then(Draws);

        rig.Text.GenerateRandomCards();

        var text = rig.Text;
        // Four shuffle keys come first, each below the number of players, and equal keys are
        // allowed. Then each upper bound is a deck's size, except the mime's: it is 3, the number
        // of intros, though the things to mime number four.
        Assert.Equal([(0, 4), (0, 4), (0, 4), (0, 4), (0, 3), (0, 6), (0, 2), (0, 2), (0, 9), (0, 3), (0, 2)], rig.Random.Draws);
        Assert.Equal(["Vampire blanc", "Une sorcière rit\n\nLes gens en rouge perdent "], text.EventCharacterListCut);
        Assert.Equal(["Main en l'air\u202F?"], text.EventForAllIntroListCut);
        Assert.Equal(["Ceux en l'air perdent "], text.EventForAllResultListCut);
        Assert.Equal([" imitez"], text.DuelListIntroCut);
        Assert.Equal(["Un chat\n\nLe perdant perd "], text.DuelListCut);
        // Nine situations less the drawn one leave eight. Position 7 left the outcomes too, so the
        // former entry 8 has moved down into its place.
        Assert.Equal(8, text.EventBetrayIntroListCut.Count);
        Assert.Equal(" tombe et perd ", text.EventBetrayResultListCut[7]);
        // The thing without an intro stays at the end of its copy: it is never drawn.
        Assert.Equal(["Un dinosaure\n\nLe gagnant fait perdre ", "Un volcan\n\nLe gagnant fait perdre ", "Sans intro "], text.AllAgainstAllOtherListCut);
        Assert.Equal([" va mimer", " va mimer"], text.AllAgainstAllOtherIntroListCut);
        // The field keeps the last position drawn, here the power-up's 1.
        Assert.Equal(1, text.rnd);
        // Drawing removes entries from the temporary copies only; the content still holds its
        // three events.
        Assert.Equal(3, rig.Content.EventCharacterList.Count);
    }

    /// <summary>
    /// Situations 0 to 6 are gifts: the card prints a plain 2 while the stake becomes −2, a gain.
    /// Situations 7 and 8 keep the betrayal stake, 3 normally or the drawn 6 under the full moon.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 2, -2)]
    [InlineData(false, 6, 2, -2)]
    [InlineData(false, 7, 3, 3)]
    [InlineData(true, 3, 2, -2)]
    [InlineData(true, 8, 6, 6)]
    public void The_seven_gift_situations_give_two_lives_back_whatever_the_stake(bool suddenDeath, int situation, int printed, int betrayStake)
    {
        var rig = new BrRig(3);
        rig.NextCard.MortSubite = suddenDeath;
        rig.Random.Then(0, 0, 0);
        // Battles take the 5 and the betrayal the 6, so a gift is seen to override a stake already
        // drawn.
        if (suddenDeath)
            rig.Random.Then(5, 6);
        rig.Random.Then(0, 0, 0, 0, situation);

        rig.Text.GenerateRandomCards();

        Assert.EndsWith($"{printed} vies", rig.Text.EventBetrayResultText.Text);
        Assert.Equal(betrayStake, rig.Text.rndLossBetray);
    }

    /// <summary>
    /// The original situation is the number removed from the front plus the position drawn. After
    /// seven removals position 0 is situation 7, a loss; after one, position 5 is situation 6,
    /// still a gift, and position 6 is situation 7. Judging by position alone would get the first
    /// and last cases wrong.
    /// </summary>
    [Theory]
    [InlineData(7, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(1, 5, true)]
    [InlineData(1, 6, false)]
    public void A_gift_is_known_by_its_situation_not_by_its_place_in_a_drawn_down_copy(int drawnBefore, int position, bool gift)
    {
        var rig = new BrRig(3);
        // Intros and outcomes are paired by position, so both copies must lose the same entries.
        rig.Text.EventBetrayIntroListCut.RemoveRange(0, drawnBefore);
        rig.Text.EventBetrayResultListCut.RemoveRange(0, drawnBefore);
        rig.Random.Then(0, 0, 0, 0, 0, 0, 0, position);

        rig.Text.GenerateRandomCards();

        Assert.Equal(gift, rig.Text.rndLossBetray == -2);
    }

    [Fact]
    public void Under_the_full_moon_events_take_four_battles_five_or_six_and_betrayals_four_to_six()
    {
        var rig = new BrRig(3);
        rig.NextCard.MortSubite = true;
        rig.Random.Then(0, 0, 0);
        // The first 4 is for the battles and the second for the betrayal. A battle stake of 4 is
        // not accepted and is drawn again: 4 once more, then 6. The event stake of 4 takes no
        // draw.
        rig.Random.Then(4, 4, 4, 6);
        rig.Random.Then(Draws);

        rig.Text.GenerateRandomCards();

        Assert.Equal([(4, 7), (4, 7), (4, 7), (4, 7)], rig.Random.Draws.Skip(3).Take(4));
        Assert.Equal((4, 6, 4), (rig.Text.rndLossEvent, rig.Text.rndLossBattles, rig.Text.rndLossBetray));
        Assert.EndsWith("4 vies", rig.Text.EventCharacterText.Text);
        Assert.EndsWith("6 vies\n\nÉgalité\u202F? On revote", rig.Text.AllAgainstAllWhoText.Text);
        Assert.EndsWith("6 vies", rig.Text.DuelText.Text);
        Assert.EndsWith("4 vies", rig.Text.EventBetrayResultText.Text);
        Assert.EndsWith("6 vies", rig.Text.AllAgainstAllOtherText.Text);
        Assert.EndsWith("4 vies", rig.Text.EventForAllResultText.Text);
    }

    [Fact]
    public void An_english_game_of_two_draws_from_the_english_decks_with_english_joiners()
    {
        var rig = new BrRig(2, language: "EN");
        rig.Random.Then(1, 0);
        // One position per deck again, in the same order as for the French cards.
        rig.Random.Then(1, 4, 0, 1, 7, 1, 0);
        var french = rig.Text.DuelListCut.Count;

        rig.Text.GenerateRandomCards();

        var text = rig.Text;
        Assert.Equal("A ghost walks by\n\nPeople in black lose 2 lives", text.EventCharacterText.Text);
        Assert.Equal("Who snores?\n\nThis person loses 3 lives\n\nTied? Vote again", text.AllAgainstAllWhoText.Text);
        Assert.Equal("P2 and P1, imitate", text.DuelIntroText.Text);
        Assert.Equal("A cat\n\nThe loser loses 3 lives", text.DuelText.Text);
        Assert.Equal("P2, you see P1 trap 7", text.EventBetrayIntroText.Text);
        Assert.Equal(" gets cursed and loses 3 lives", text.EventBetrayResultText.Text);
        Assert.Equal(("Yourself", "P1"), (text.Player1Betrayed.Text, text.Player2Betrayed.Text));
        Assert.Equal("P2 will describe", text.AllAgainstAllOtherIntroText.Text);
        Assert.Equal("P1, you are king", text.PowerUpText.Text);
        // The French copy keeps its size while the English one drops from two entries to one, so a
        // draw touches only the deck of the language in play.
        Assert.Equal(french, text.DuelListCut.Count);
        Assert.Single(text.DuelListCutEN);
    }

    [Fact]
    public void Another_language_code_shuffles_and_sets_the_stakes_but_writes_no_card()
    {
        var rig = new BrRig(3, language: "DE");
        rig.NextCard.MortSubite = true;
        // Three shuffle keys, then 5 for the battles and 4 for the betrayal.
        rig.Random.Then(2, 1, 0, 5, 4);
        rig.Text.EventCharacterText.Text = "before";

        rig.Text.GenerateRandomCards();

        Assert.Equal(["P3", "P2", "P1"], rig.Text.shuffledList);
        Assert.Equal((4, 5, 4), (rig.Text.rndLossEvent, rig.Text.rndLossBattles, rig.Text.rndLossBetray));
        Assert.Equal("before", rig.Text.EventCharacterText.Text);
        Assert.Equal(3, rig.Text.EventCharacterListCut.Count);
        // Three keys and two stakes make five draws, so no deck was asked for a position.
        Assert.Equal(5, rig.Random.Draws.Count);
    }

    /// <summary>
    /// The encounter, the vote and the event for all name no player, so one is enough for them; the
    /// duel is left untouched.
    /// </summary>
    [Fact]
    public void A_table_of_one_gets_only_the_first_three_cards()
    {
        var rig = new BrRig(1);
        rig.Text.DuelIntroText.Text = "before";

        rig.Text.GenerateRandomCards();

        Assert.EndsWith("2 vies", rig.Text.EventCharacterText.Text);
        Assert.EndsWith("3 vies\n\nÉgalité\u202F? On revote", rig.Text.AllAgainstAllWhoText.Text);
        Assert.EndsWith("2 vies", rig.Text.EventForAllResultText.Text);
        Assert.Equal("before", rig.Text.DuelIntroText.Text);
        Assert.All(rig.Text.ButtonChoosePlayer, b => Assert.False(b.Visible));
    }

    [Fact]
    public void A_deck_emptied_earlier_in_the_same_frame_leaves_its_card_as_it_was()
    {
        var rig = new BrRig(3);
        rig.Text.PowerUpListCut.Clear();
        rig.Text.PowerUpText.Text = "before";

        rig.Text.GenerateRandomCards();

        // An empty copy skips its own card alone: the power-up keeps its old text while the duel
        // is still written, beginning with a player's name.
        Assert.Equal("before", rig.Text.PowerUpText.Text);
        Assert.StartsWith("P", rig.Text.DuelIntroText.Text);
    }

    [Fact]
    public void Two_players_of_one_name_are_seen_chosen_and_hurt_apart_on_the_betrayal()
    {
        var rig = new BrRig().Seat("Sam", "Sam", "Léa");
        // Rising keys keep the table order, so Léa, third, betrays and sees the two Sams, the
        // second of whom is told apart by a ² after a no-break space.
        rig.Random.Then(0, 1, 2);
        rig.Random.Then(Draws);
        rig.Text.GenerateRandomCards();
        var text = rig.Text;
        // A copy is taken because the losses change ScoreList in place.
        var before = rig.Lives.ScoreList.Take(3).ToArray();

        Assert.Equal("Léa, tu vois Sam et Sam\u00A0² piège 7", text.EventBetrayIntroText.Text);
        Assert.Equal(("Sam", "Sam\u00A0²"), (text.Player1Betrayed.Text, text.Player2Betrayed.Text));

        // Choice 2 is the second Sam, in slot 1. Only that slot may lose the 3 lives, which a
        // lookup by the typed name could not ensure.
        rig.Lives.PlayerBetrayedLosses(2);
        text.AddPlayerNameToSentence(2);

        Assert.Equal("Sam\u00A0² se prend un sort et perd 3 vies", text.EventBetrayResultText.Text);
        Assert.Equal([before[0], before[1] - 3, before[2]], rig.Lives.ScoreList.Take(3));
    }

    /// <summary>
    /// Keys 2, 1, 0 put P3 first and P2 second, and these are choices 1 and 2. The outcome begins
    /// with a space, so the name goes straight in front of it.
    /// </summary>
    [Theory]
    [InlineData(1, "P3")]
    [InlineData(2, "P2")]
    public void The_betrayers_choice_puts_the_chosen_name_in_front_of_the_outcome(int choice, string chosen)
    {
        var rig = new BrRig(3);
        rig.Random.Then(2, 1, 0, 0, 0, 0, 0, 7);
        rig.Text.GenerateRandomCards();

        rig.Text.AddPlayerNameToSentence(choice);

        Assert.Equal(chosen + " se prend un sort et perd 3 vies", rig.Text.EventBetrayResultText.Text);
    }

    /// <summary>
    /// Leading line breaks push a short list down: three for two or three players, two for four or
    /// six, one for seven, none for eight. Each player's line ends in a blank line, the last one
    /// too, and a negative score is written with a true minus sign, not a hyphen.
    /// </summary>
    [Theory]
    [InlineData(2, "\n\n\n")]
    [InlineData(3, "\n\n\n")]
    [InlineData(4, "\n\n")]
    [InlineData(6, "\n\n")]
    [InlineData(7, "\n")]
    [InlineData(8, "")]
    public void The_score_board_lists_every_player_lower_on_the_screen_when_the_table_is_small(int players, string lead)
    {
        var rig = new BrRig(players);
        rig.Lives.ScoreList[1] = -3;

        rig.Text.WriteScoreBoard();

        var lines = Enumerable.Range(1, players).Select(n => $"P{n}\u202F: {(n == 2 ? "−3" : "10")} vies\n\n");
        Assert.Equal(lead + string.Concat(lines), rig.Text.ScoreText.Text);
    }

    [Fact]
    public void The_score_board_follows_the_lives_and_the_language()
    {
        var rig = new BrRig(2);
        rig.Text.WriteScoreBoard();
        rig.Lives.ScoreList[0] = 4;
        rig.Language.Language = "EN";

        // Step must write the board again from the current lives and language, as both changed
        // after the first writing.
        rig.Text.Step();

        Assert.Equal("\n\n\nP1: 4 lives\n\nP2: 10 lives\n\n", rig.Text.ScoreText.Text);
    }

    /// <summary>
    /// With fewer than two players, or a language that has no wording, the text is left alone
    /// rather than emptied.
    /// </summary>
    [Theory]
    [InlineData(1, "FR")]
    [InlineData(0, "FR")]
    [InlineData(3, "DE")]
    public void Without_a_table_of_two_or_a_known_language_the_score_board_stays(int players, string language)
    {
        var rig = new BrRig(players, language: language);
        rig.Text.ScoreText.Text = "before";

        rig.Text.WriteScoreBoard();

        Assert.Equal("before", rig.Text.ScoreText.Text);
    }
}
