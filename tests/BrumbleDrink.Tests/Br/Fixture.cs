/*
 * Gives the tests short decks with known wording, in French and in English. FillDecks rewrites the
 * lists of the ScriptContent it is handed, one Set call per deck, and both languages share Gifts
 * for their first seven betrayals. Several decks are shorter in English, so an index that is valid
 * in one language may be out of range in the other.
 */
using BrumbleDrink.Content;

namespace BrumbleDrink.Tests.Br;

/// <summary>
/// Small decks shaped like the shipped ones: the keys at their places, seven gift betrayals before the harms,
/// one thing to mime without an intro, sentences that begin and end as the cards expect.
/// </summary>
internal static class Fixture
{
    /// <summary>
    /// Fills places 0 to 6 of the betrayal intros, the same places the results give to the
    /// presents: situation 3 sits level with present 3.
    /// </summary>
    public static readonly string[] Gifts = Enumerable.Range(0, 7).Select(i => $" gift situation {i}").ToArray();

    /// <summary>Puts the small decks in place of whatever the lists held.</summary>
    public static void FillDecks(ScriptContent c)
    {
        Set(c.EventCharacterList, ["Vampire blanc", "Un fantôme passe\n\nLes gens en noir perdent ", "Une sorcière rit\n\nLes gens en rouge perdent "]);
        Set(c.AllAgainstAllWhoList, ["Crush mère", "Crush père", "Sœur cachée", "Maîtresse", "Qui ronfle\u202F?\n\nCette personne perd ", "Qui ment\u202F?\n\nCette personne perd "]);
        Set(c.AllAgainstAllOtherIntroList, [" va mimer", " va mimer", " va décrire"]);
        // Four things against the three intros above: the last entry, at index 3, is the one left
        // without an intro.
        Set(c.AllAgainstAllOtherList, ["Un dinosaure\n\nLe gagnant fait perdre ", "Un volcan\n\nLe gagnant fait perdre ", "Un phare\n\nLe gagnant fait perdre ", "Sans intro "]);
        Set(c.DuelIntroList, [" pointez", " imitez"]);
        Set(c.DuelList, ["Une lampe\n\nLe perdant perd ", "Un chat\n\nLe perdant perd "]);
        Set(c.EventForAllIntroList, ["Main en l'air\u202F?", "Main en bas\u202F?"]);
        Set(c.EventForAllResultList, ["Ceux en l'air perdent ", "Ceux en bas perdent "]);
        Set(c.EventBetrayIntroList, [.. Gifts, " piège 7", " piège 8"]);
        // Runs level with the intros above, nine entries each: gains at 0 to 6, losses at 7 and 8.
        // A betrayal added to one list needs its partner at the same place in the other.
        Set(c.EventBetrayResultList, [.. Enumerable.Range(0, 7).Select(i => $" cadeau {i}, regagne "), " se prend un sort et perd ", " tombe et perd "]);
        Set(c.PowerUpList, [" tu es roi", " tu es muet"]);
        Set(c.WinRewardList, [" tu trouves une couronne", " tu trouves un sceptre"]);

        Set(c.EventCharacterListEN, ["White Vampire", "A ghost walks by\n\nPeople in black lose "]);
        Set(c.AllAgainstAllWhoListEN, ["Crush mother", "Crush father", "Hidden sister", "Mistress", "Who snores?\n\nThis person loses "]);
        Set(c.AllAgainstAllOtherIntroListEN, [" will mime", " will describe"]);
        Set(c.AllAgainstAllOtherListEN, ["A dinosaur\n\nThe winner makes lose ", "A volcano\n\nThe winner makes lose ", "No intro "]);
        Set(c.DuelIntroListEN, [" point", " imitate"]);
        Set(c.DuelListEN, ["A lamp\n\nThe loser loses ", "A cat\n\nThe loser loses "]);
        Set(c.EventForAllIntroListEN, ["Hands up?", "Hands down?"]);
        Set(c.EventForAllResultListEN, ["Hands up lose ", "Hands down lose "]);
        Set(c.EventBetrayIntroListEN, [.. Gifts, " trap 7"]);
        // Eight entries, again level with their intros, with a single harm at index 7.
        Set(c.EventBetrayResultListEN, [.. Enumerable.Range(0, 7).Select(i => $" present {i}, gain "), " gets cursed and loses "]);
        Set(c.PowerUpListEN, [" you are king", " you are mute"]);
        Set(c.WinRewardListEN, [" you find a crown", " you find a sceptre"]);
    }

    /// <summary>
    /// Refills the list in place, so code that already holds it sees the new deck. The entries must
    /// not be read from that same list, as it is cleared first.
    /// </summary>
    private static void Set(List<string> list, IEnumerable<string> entries)
    {
        list.Clear();
        list.AddRange(entries);
    }
}
