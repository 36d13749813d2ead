/*
 * Checks that player names fit into the shipped sentences, in French and English, for names that
 * force elision. A rig seated with the shared table of names has its texts composed by the game's
 * own calls, and the results are compared with exact fragments or with the three generated
 * patterns at the end of the class. The widest test draws thirty cycles of cards and scans the
 * distinct texts; the others look at the named cards, the score board and the special cards.
 */
using System.Text.RegularExpressions;
using BrumbleDrink.Tests.Support;

namespace BrumbleDrink.Tests.Br;

/// <summary>The shipped cards of every kind, composed for a table whose names start with vowels.</summary>
public partial class NameJoinTests
{
    /// <summary>
    /// The seat order matters: the expected texts name Élodie as player 1 and Anne as player 2.
    /// Yasmine is the contrast, a name before which French keeps the full "de".
    /// </summary>
    private static readonly string[] Table = ["Élodie", "Anne", "Yasmine", "Hugo"];

    /// <summary>
    /// The fragments follow deck positions 0 to 3: mother, father, sibling, mistress. In French
    /// "de" must shrink before the vowel, as in "d'Anne", while "Si" stays whole before "Élodie";
    /// in English the possessive is simply added.
    /// </summary>
    [Theory]
    [InlineData("FR", "la mère d'Élodie\u202F?", "le père d'Anne\u202F?", "caché(e) d'Anne\u202F?", "Si Élodie était")]
    [InlineData("EN", "a crush on Élodie's mom?", "about Anne's dad?", "be Anne's secret", "If Élodie were")]
    public void The_named_cards_join_a_vowel_initial_name_cleanly(string language, string mother, string father, string sister, string mistress)
    {
        var rig = new BrRig(shippedContent: true, language: language).Seat(Table);

        rig.Content.AddNamesInContent();

        var votes = language == "FR" ? rig.Text.AllAgainstAllWhoListCut : rig.Text.AllAgainstAllWhoListCutEN;
        Assert.Contains(mother, votes[0]);
        Assert.Contains(father, votes[1]);
        Assert.Contains(sister, votes[2]);
        Assert.StartsWith(mistress, votes[3]);
    }

    [Theory]
    [InlineData("FR")]
    [InlineData("EN")]
    public void Every_card_of_a_whole_deal_reads_cleanly_around_vowel_initial_names(string language)
    {
        var rig = new BrRig(shippedContent: true, language: language).Seat(Table);
        var cards = new List<string>();
        // The scripted source draws the first card left in each deck, so thirty cycles go through every deck.
        for (var cycle = 0; cycle < 30; cycle++)
        {
            // The order counts: a refill puts bare keys back into an emptied deck, so the names
            // must go in after it and before the draw, or a key could be drawn as a card's text.
            rig.Text.CreateTemporaryLists();
            rig.Content.AddNamesInContent();
            rig.Text.GenerateRandomCards();
            // Alternates the argument between 1 and 2: cycle 0 gives 1, cycle 1 gives 2, cycle 2
            // gives 1 again.
            rig.Text.AddPlayerNameToSentence(1 + cycle % 2);
            var t = rig.Text;
            cards.AddRange([t.EventCharacterText.Text, t.AllAgainstAllWhoText.Text, t.EventBetrayIntroText.Text, t.EventBetrayResultText.Text,
                t.DuelIntroText.Text, t.DuelText.Text, t.EventForAllIntroText.Text, t.EventForAllResultText.Text,
                t.AllAgainstAllOtherIntroText.Text, t.AllAgainstAllOtherText.Text]);
            // These two texts must open by addressing one or two players by name, which the
            // general checks below would not notice.
            Assert.Matches(Spoken(), t.PowerUpText.Text);
            Assert.Matches(Spoken(), t.DuelIntroText.Text);
            cards.Add(t.PowerUpText.Text);
        }

        // Repeated draws give identical texts, so each different text is checked once.
        foreach (var card in cards.Distinct())
        {
            Assert.DoesNotMatch(UnelidedName(), card);
            Assert.DoesNotMatch(NameRunsIntoAWord(), card);
            Assert.DoesNotContain("  ", card);
            Assert.DoesNotContain(",,", card);
            Assert.Empty(Typography.Faults(card, language));
        }
    }

    /// <summary>
    /// The lives −1, 0, 1 and 2 straddle the plural rule: French keeps the singular for 0 ("0
    /// vie"), English does not ("0 lives"), and both use it for −1 and 1.
    /// </summary>
    [Theory]
    [InlineData("FR", "Élodie\u202F: −1 vie\n\nAnne\u202F: 0 vie\n\nYasmine\u202F: 1 vie\n\nHugo\u202F: 2 vies\n\n")]
    [InlineData("EN", "Élodie: −1 life\n\nAnne: 0 lives\n\nYasmine: 1 life\n\nHugo: 2 lives\n\n")]
    public void The_score_board_takes_the_singular_where_its_language_does(string language, string board)
    {
        var rig = new BrRig(shippedContent: true, language: language).Seat(Table).WithLives(-1, 0, 1, 2);

        rig.Text.WriteScoreBoard();

        Assert.Equal("\n\n" + board, rig.Text.ScoreText.Text);
    }

    /// <summary>
    /// Leads Élodie down through death, maxi-loser and come-back, then makes Anne the winner. The
    /// steps share one rig and build on each other, so their order cannot be changed.
    /// </summary>
    [Theory]
    [InlineData("FR", "Élodie, tu es mort(e)", "Élodie, tu as −5 vies\n\n", "Élodie, tu as −10 vies\n\n", "Anne, tu trouves")]
    [InlineData("EN", "Élodie, you're dead", "Élodie, you have −5 lives\n\n", "Élodie, you have −10 lives\n\n", "Anne, you find")]
    public void The_special_cards_speak_to_the_player_they_name(string language, string death, string maxiLoser, string comeBack, string reward)
    {
        var rig = new BrRig(shippedContent: true, language: language).Seat(Table).WithLives(0, 10, 10, 10);

        rig.Next();
        Assert.StartsWith(death, rig.Lives.OnePlayerLossesText.Text);
        // Set before the lives go negative, since the maxi-loser and come-back texts are checked
        // with sudden death on.
        rig.NextCard.MortSubite = true;
        rig.WithLives(-5).Next();
        Assert.StartsWith(maxiLoser, rig.NextCard.MaxiLooserText.Text);
        rig.WithLives(-10).Next();
        Assert.StartsWith(comeBack, rig.NextCard.ComeBackText.Text);

        // Anne alone is left above zero, so she is the one the reward must address; the three Next
        // calls and the Step bring the flow to that text.
        rig.WithLives(0, 10, 0, 0);
        rig.Next();
        rig.Next();
        rig.Next();
        rig.NextCard.Step();
        Assert.StartsWith(reward, rig.NextCard.WinRewardText.Text);
    }

    // A French word that should have dropped its vowel before one of the table's names.
    [GeneratedRegex(@"\b(?:de|que|le|la|je|me|te|se|ne) (?:Élodie|Anne|Hugo)\b")]
    private static partial Regex UnelidedName();

    /// <summary>
    /// Catches a name glued to the following word. An apostrophe is not a word character, so
    /// "Anne's" passes while "Anneest" is caught.
    /// </summary>
    [GeneratedRegex(@"(?:Élodie|Anne|Yasmine|Hugo)\w")]
    private static partial Regex NameRunsIntoAWord();

    // One or two names, then the comma of whoever is spoken to.
    [GeneratedRegex(@"^(?:Élodie|Anne|Yasmine|Hugo)(?: (?:et|and) (?:Élodie|Anne|Yasmine|Hugo))?, \S")]
    private static partial Regex Spoken();
}
