/*
 * Holds the shipped BR sentences to the shape that position-based use depends on. Texts are read
 * as decks through BrDecks.Of with a list name and a language, and the tests compare counts, exact
 * wording at given positions, repeats and the pairing between lists that share an index. French
 * and English decks may differ in length, so a position is only valid within its own language
 * unless a test ties the two together. The last test leaves the decks aside and fills
 * ScriptContent objects directly to check that they do not share lists.
 */
using BrumbleDrink.Content;
namespace BrumbleDrink.Tests.Content;

/// <summary>What the card generator relies on in the shipped BR sentences: lengths, fixed texts, keys and repeats.</summary>
public class BrContentTests
{
    /// <summary>
    /// The columns are the French and then the English count, and they may differ, as with 21 and
    /// 20 event characters. Lists that belong together move together: DuelIntroList and DuelList
    /// have 19 entries each in French and 20 each in English. Adding a sentence means changing the
    /// number here and, for the introductions, the ranges in the next test.
    /// </summary>
    [Theory]
    [InlineData("EventCharacterList", 21, 20)]
    [InlineData("AllAgainstAllWhoList", 22, 22)]
    [InlineData("AllAgainstAllOtherList", 24, 23)]
    [InlineData("AllAgainstAllOtherIntroList", 23, 22)]
    [InlineData("DuelIntroList", 19, 20)]
    [InlineData("DuelList", 19, 20)]
    [InlineData("EventForAllIntroList", 28, 28)]
    [InlineData("EventForAllResultList", 28, 28)]
    [InlineData("EventBetrayIntroList", 14, 14)]
    [InlineData("EventBetrayResultList", 14, 14)]
    [InlineData("PowerUpList", 13, 13)]
    [InlineData("WinRewardList", 5, 5)]
    public void After_start_up_every_list_holds_its_exact_count(string list, int french, int english)
    {
        Assert.Equal(french, BrDecks.Of(list, "FR").Count);
        Assert.Equal(english, BrDecks.Of(list, "EN").Count);
    }

    /// <summary>
    /// Both bounds are inclusive, and a single position has the same number twice. The ranges cover
    /// the introduction lists completely: French guessing cards mime at 0 to 12 and describe at 13
    /// to 22, 23 entries in all, while in English the change comes one earlier, at 12. Spaces at
    /// the start or end of a text belong to it, since the comparison is exact.
    /// </summary>
    [Theory]
    // The kinds of the guessing and duel cards, over the ranges they introduce.
    [InlineData("AllAgainstAllOtherIntroList", "FR", 0, 12, " va devoir mimer quelque chose\n\nLa première personne à deviner gagne\n\nLe mot à mimer s'affiche sur l'écran suivant")]
    [InlineData("AllAgainstAllOtherIntroList", "FR", 13, 22, " va devoir vous faire deviner un mot en le décrivant\n\nLa première personne à deviner gagne\n\nLe mot s'affiche sur l'écran suivant")]
    [InlineData("AllAgainstAllOtherIntroList", "EN", 0, 11, " has to mime something\n\nFirst to guess it wins\n\nThe word to mime shows up on the next screen")]
    [InlineData("AllAgainstAllOtherIntroList", "EN", 12, 21, " has to describe a word without saying it\n\nFirst to guess it wins\n\nThe word shows up on the next screen")]
    [InlineData("DuelIntroList", "FR", 0, 9, " c'est l'heure du duel\u202F!\n\nVous allez devoir pointer du doigt un objet le plus rapidement possible\n\nLa cible s'affiche sur l'écran suivant")]
    [InlineData("DuelIntroList", "FR", 10, 18, " vous vous affrontez en duel\u202F!\n\nVous allez devoir faire une imitation à tour de rôle\n\nLe groupe vote pour la meilleure")]
    [InlineData("DuelIntroList", "EN", 0, 9, " it's duel time!\n\nBe the first to point at the object\n\nThe target shows up on the next screen")]
    [InlineData("DuelIntroList", "EN", 10, 19, " you're facing off in a duel!\n\nYou'll take turns imitating something\n\nThe group votes for the best one")]
    // The keys that the name insertion looks for at their own positions.
    [InlineData("AllAgainstAllWhoList", "FR", 0, 0, "Crush mère")]
    [InlineData("AllAgainstAllWhoList", "FR", 1, 1, "Crush père")]
    [InlineData("AllAgainstAllWhoList", "FR", 2, 2, "Sœur cachée")]
    [InlineData("AllAgainstAllWhoList", "FR", 3, 3, "Maîtresse")]
    [InlineData("EventCharacterList", "FR", 0, 0, "Vampire blanc")]
    [InlineData("AllAgainstAllWhoList", "EN", 0, 0, "Crush mother")]
    [InlineData("AllAgainstAllWhoList", "EN", 1, 1, "Crush father")]
    [InlineData("AllAgainstAllWhoList", "EN", 2, 2, "Hidden sister")]
    [InlineData("AllAgainstAllWhoList", "EN", 3, 3, "Mistress")]
    [InlineData("EventCharacterList", "EN", 0, 0, "White Vampire")]
    // Rows whose wording is fixed.
    [InlineData("EventCharacterList", "FR", 6, 6, "Vous rencontrez la fée du ménage\n\nLes gens qui changent leurs draps moins d'une fois par mois perdent ")]
    [InlineData("EventCharacterList", "EN", 6, 6, "You meet the cleaning fairy\n\nPeople who change their sheets less than once a month lose ")]
    [InlineData("AllAgainstAllOtherList", "FR", 1, 1, "Un dinosaure\n\nLe ou la gagnant(e) fait perdre à la personne de son choix ")]
    [InlineData("EventForAllIntroList", "FR", 26, 26, "Vous trouvez une bouteille contenant un liquide vert. Chacun choisit\u202F:\n\nMain en l'air pour la boire\n\nMain en bas pour l'utiliser comme masque pour le visage")]
    [InlineData("EventForAllResultList", "FR", 26, 26, "C'est un sérum à l'aloe vera, parfait pour un soin du visage\u202F!\n\nLes gens qui ont eu la drôle d'idée de le boire perdent ")]
    [InlineData("EventBetrayIntroList", "FR", 2, 2, " alors que tu viens de trouver un bonbon par terre\n\nÀ qui l'offres-tu\u202F?")]
    [InlineData("EventBetrayResultList", "FR", 2, 2, " le suce goulûment\n\nChouette, c'est goût ananas\u202F!\n\nIl ou elle regagne ")]
    [InlineData("PowerUpList", "FR", 12, 12, " tu as la bouche cousue\u202F!\n\nTu ne peux plus parler jusqu'à ce que quelqu'un dise ton prénom")]
    [InlineData("WinRewardList", "EN", 1, 1, " you find the scepter of endless booze!\n\nYou can choose a number of sips that everyone has to drink, including you")]
    public void Fixed_texts_stand_at_their_positions(string list, string language, int from, int to, string text)
    {
        var entries = BrDecks.Of(list, language);
        // A list that is too short fails here with an index exception and not with the message.
        for (var i = from; i <= to; i++)
            Assert.True(entries[i] == text, $"{list} {language} position {i} is not the fixed text: {entries[i]}");
    }

    /// <summary>
    /// Three decks are left out because they repeat on purpose of their layout: the guessing and
    /// duel introductions use one text for a whole range, and EventForAllIntroList holds pairs,
    /// which the next test checks.
    /// </summary>
    [Theory]
    [InlineData("EventCharacterList")]
    [InlineData("AllAgainstAllWhoList")]
    [InlineData("AllAgainstAllOtherList")]
    [InlineData("DuelList")]
    [InlineData("EventForAllResultList")]
    [InlineData("EventBetrayIntroList")]
    [InlineData("EventBetrayResultList")]
    [InlineData("PowerUpList")]
    [InlineData("WinRewardList")]
    public void No_entry_of_a_deck_repeats(string list)
    {
        foreach (var language in BrDecks.Languages)
        {
            // Grouping by the whole text and keeping only the keys lists each repeated sentence
            // once in the message, however often it occurs.
            var repeated = BrDecks.Of(list, language).GroupBy(e => e).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
            Assert.True(repeated.Count == 0, $"{list} {language} repeats: {string.Join(" | ", repeated)}");
        }
    }

    /// <summary>
    /// Introductions and results share their index, so two equal introductions in a row lead to two
    /// different outcomes. Of 28 introductions 22 must be distinct: six are used up by the pairs,
    /// and one more repeat anywhere, even between two pairs, would lower the number.
    /// </summary>
    [Theory]
    [InlineData("FR")]
    [InlineData("EN")]
    public void Six_situations_for_everyone_stand_twice_in_a_row_each_time_with_another_outcome(string language)
    {
        var intros = BrDecks.Of("EventForAllIntroList", language);
        var results = BrDecks.Of("EventForAllResultList", language);
        // Steps through 4, 6, 8, 10, 12 and 14, so the pairs are 4 and 5 up to 14 and 15.
        for (var first = 4; first <= 14; first += 2)
        {
            Assert.Equal(intros[first], intros[first + 1]);
            Assert.NotEqual(results[first], results[first + 1]);
        }
        // Apart from these six pairs, every situation is its own.
        Assert.Equal(intros.Count - 6, intros.Distinct().Count());
    }

    /// <summary>
    /// WinRewardList is tied across the languages: position 3 has to be the magic wand in both.
    /// Only the object's name is looked for, with its case, so the rest of the sentence can change.
    /// </summary>
    [Theory]
    [InlineData(0, "couronne", "crown")]
    [InlineData(1, "sceptre de l'alcool infini", "scepter of endless booze")]
    [InlineData(2, "cape d'invisibilité", "invisibility cloak")]
    [InlineData(3, "baguette magique", "magic wand")]
    [InlineData(4, "miroir de vérité", "mirror of truth")]
    public void The_winner_finds_the_same_reward_at_the_same_position_in_both_languages(int position, string frenchObject, string englishObject)
    {
        Assert.Equal(BrDecks.Of("WinRewardList", "FR").Count, BrDecks.Of("WinRewardList", "EN").Count);
        Assert.Contains(frenchObject, BrDecks.Of("WinRewardList", "FR")[position]);
        Assert.Contains(englishObject, BrDecks.Of("WinRewardList", "EN")[position]);
    }

    [Fact]
    public void Each_content_object_deals_its_own_lists_once()
    {
        var first = new ScriptContent();
        var second = new ScriptContent();
        // The list exists before Fill but is empty, so building the object alone loads no
        // sentences.
        Assert.Empty(first.DuelList);

        // The second call must not add to the first: the English duel list is expected at 20
        // below, not 40.
        first.Fill();
        first.Fill();
        second.Fill();
        // Clearing the French list of one object must leave the 19 entries of the other alone, and
        // its own English list as well.
        first.DuelList.Clear();

        Assert.Equal(19, second.DuelList.Count);
        Assert.Equal(20, first.DuelListEN.Count);
        // Compares references, since two separate lists with equal sentences are what is wanted.
        Assert.NotSame(first.WinRewardList, second.WinRewardList);
    }
}
