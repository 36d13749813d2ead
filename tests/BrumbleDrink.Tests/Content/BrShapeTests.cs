/*
 * Checks how the shipped BR sentences open and close in French and English, because names and life
 * counts are glued onto them. One theory gives each list a Start and an End, which StartsAs and
 * EndsWithOneSpace turn into character checks, along with limits on length and spacing. The other
 * tests compare the closing words of the stakes, using exact endings or EndsWithLoss. The lists
 * come from the single content that BrDecks fills once and shares, so the tests here only read
 * them.
 */
using BrumbleDrink.Content;
namespace BrumbleDrink.Tests.Content;

/// <summary>
/// The cards are built by gluing names before an entry and a number of lives after it,
/// so every entry must begin and end so that the glued text reads right.
/// </summary>
public class BrShapeTests
{
    /// <summary>
    /// StartsAs gives Sentence and AfterName an arm each and sends the rest to its default arm, so
    /// a new value would be checked as AfterChosenName until it gets its own arm.
    /// </summary>
    public enum Start
    {
        /// <summary>Opens the card: a capital letter.</summary>
        Sentence,
        /// <summary>Follows a name: one space, then a word.</summary>
        AfterName,
        /// <summary>Follows the chosen player's name: one space, or in French at most once a comma and a space.</summary>
        AfterChosenName,
    }

    /// <summary>
    /// Only BeforeNumber is compared by name in the test; any other value means the last character
    /// must not be white space.
    /// </summary>
    public enum End
    {
        /// <summary>The card appends the number of lives: one space after the last word.</summary>
        BeforeNumber,
        /// <summary>Nothing follows.</summary>
        Text,
    }

    /// <summary>
    /// Counted on the bare entry, line breaks and closing space included, before names and lives
    /// are added: 220 characters pass, 221 fail.
    /// </summary>
    private const int LongestEntry = 220;

    // Where a name stands in for a sentence until the players are known.
    private static readonly Dictionary<string, int> KeysBelow = new() { ["EventCharacterList"] = 1, ["AllAgainstAllWhoList"] = 4 };

    /// <summary>
    /// The list is named by its French field; BrDecks adds "EN" for English and throws if
    /// ScriptContent has no such public field, so a renamed field fails here instead of being
    /// passed over.
    /// </summary>
    [Theory]
    [InlineData("EventCharacterList", Start.Sentence, End.BeforeNumber)]
    [InlineData("AllAgainstAllWhoList", Start.Sentence, End.BeforeNumber)]
    [InlineData("AllAgainstAllOtherList", Start.Sentence, End.BeforeNumber)]
    [InlineData("DuelList", Start.Sentence, End.BeforeNumber)]
    [InlineData("EventForAllResultList", Start.Sentence, End.BeforeNumber)]
    [InlineData("EventBetrayResultList", Start.AfterChosenName, End.BeforeNumber)]
    [InlineData("AllAgainstAllOtherIntroList", Start.AfterName, End.Text)]
    [InlineData("DuelIntroList", Start.AfterName, End.Text)]
    [InlineData("EventBetrayIntroList", Start.AfterName, End.Text)]
    [InlineData("PowerUpList", Start.AfterName, End.Text)]
    [InlineData("WinRewardList", Start.AfterName, End.Text)]
    [InlineData("EventForAllIntroList", Start.Sentence, End.Text)]
    public void Every_entry_begins_and_ends_as_its_card_expects(string list, Start start, End end)
    {
        foreach (var language in BrDecks.Languages)
        {
            var entries = BrDecks.Of(list, language);
            // A list missing from KeysBelow gives 0 and is read from its first entry;
            // AllAgainstAllWhoList starts at position 4, after its four names.
            for (var i = KeysBelow.GetValueOrDefault(list); i < entries.Count; i++)
            {
                var entry = entries[i];
                var where = $"{list} {language} position {i}: \"{entry}\"";
                // An empty entry stops here: Sentence throws on entry[0] and the other starts
                // return false on their length guard, so entry[^1] below is reached only when
                // there is a last character.
                Assert.True(StartsAs(start, entry), $"{where} should begin as {start}");
                Assert.True(end == End.BeforeNumber ? EndsWithOneSpace(entry) : !char.IsWhiteSpace(entry[^1]), $"{where} should end as {end}");
                Assert.True(entry.Length <= LongestEntry, $"{where} is too long for a card ({entry.Length} characters)");
                // The closing space of a BeforeNumber entry passes, since it stands alone and no
                // line break follows it.
                Assert.False(entry.Contains("  ") || entry.Contains(" \n") || entry.Contains("\n ") || entry.Contains('\t'), $"{where} has stray spaces");
                // Taking out the pairs leaves a lone break behind: "a\nb" fails on the first half.
                // Four breaks in a row vanish as two pairs, so the second half is needed to refuse
                // them.
                Assert.True(entry.Replace("\n\n", "").IndexOf('\n') < 0 && !entry.Contains("\n\n\n"), $"{where} should separate its lines by one blank line");
            }
        }
        // StartsAs accepts a comma on any AfterChosenName entry, so this count is what holds the
        // French list to one.
        var commaStarts = BrDecks.Of(list, "FR").Count(e => e.StartsWith(", ", StringComparison.Ordinal));
        Assert.True(commaStarts <= (start == Start.AfterChosenName ? 1 : 0), $"{list} FR has {commaStarts} entries opening with a comma");
        // StartsAs does not look at the language, so English needs its own refusal of an opening
        // comma.
        Assert.DoesNotContain(BrDecks.Of(list, "EN"), e => e.StartsWith(','));
    }

    /// <summary>
    /// Each ending starts with a blank line, which sets the stake apart from the question or
    /// challenge, and closes with the space the number of lives needs.
    /// </summary>
    [Theory]
    [InlineData("AllAgainstAllOtherList", "FR", "\n\nLe ou la gagnant(e) fait perdre à la personne de son choix ")]
    [InlineData("AllAgainstAllOtherList", "EN", "\n\nThe winner picks someone to lose ")]
    [InlineData("DuelList", "FR", "\n\nLe ou la perdant(e) perd ")]
    [InlineData("DuelList", "EN", "\n\nThe loser loses ")]
    public void Guessing_and_duel_stakes_share_one_ending(string list, string language, string ending)
    {
        var entries = BrDecks.Of(list, language);
        Assert.All(entries, e => Assert.EndsWith(ending, e, StringComparison.Ordinal));
        // EndsWith also accepts an entry equal to the ending, so the strict length comparison is
        // what demands a challenge before it.
        Assert.All(entries, e => Assert.True(e.Length > ending.Length, $"{list} {language} holds an ending with nothing before it"));
    }

    [Theory]
    [InlineData("FR", "\n\nVotez tous en même temps\n\nCette personne perd ")]
    [InlineData("EN", "\n\nEveryone votes at once\n\nWhoever gets the most votes loses ")]
    public void Votes_make_the_person_voted_lose_except_four_where_someone_picks_the_loser(string language, string ending)
    {
        // The first four entries are names, as KeysBelow says, and carry no stake to check.
        var votes = BrDecks.Of("AllAgainstAllWhoList", language).Skip(4).ToList();
        var picked = votes.Where(v => !v.EndsWith(ending, StringComparison.Ordinal)).ToList();
        // An exact count: adding or removing a card where someone picks the loser fails until this
        // number changes with it.
        Assert.Equal(4, picked.Count);
        // These cards leave the shared vote ending but still have to close on a loss, such as the
        // French " perdre à la personne de son choix ".
        Assert.All(picked, v => Assert.True(EndsWithLoss(v, language), $"\"{v}\" should end on whom the pick makes lose"));
    }

    [Theory]
    [InlineData("FR", "regagne ")]
    [InlineData("EN", "gain ")]
    public void Betrayal_gifts_make_the_chosen_player_regain_and_harms_make_them_lose(string language, string regain)
    {
        var results = BrDecks.Of("EventBetrayResultList", language);
        for (var i = 0; i < results.Count; i++)
        {
            // Position decides the kind: 0 to 6 are gifts, 7 and up are harms. SampleCards splits
            // at the same 7 to stake 2 or 3 lives, and reads the intro at the same index, so
            // moving an entry across this line changes its meaning.
            var gift = i < 7;
            Assert.True(gift ? results[i].EndsWith(regain, StringComparison.Ordinal) : EndsWithLoss(results[i], language),
                $"betrayal result {i} in {language} should end as a {(gift ? "gift" : "harm")}: \"{results[i]}\"");
        }
    }

    [Theory]
    [InlineData("EventCharacterList")]
    [InlineData("AllAgainstAllWhoList")]
    [InlineData("EventForAllResultList")]
    public void Event_and_vote_stakes_are_lives_lost(string list)
    {
        foreach (var language in BrDecks.Languages)
        {
            // Skips one name for EventCharacterList, four for AllAgainstAllWhoList and none for
            // EventForAllResultList, which has no key in KeysBelow.
            var entries = BrDecks.Of(list, language).Skip(KeysBelow.GetValueOrDefault(list));
            Assert.All(entries, e => Assert.True(EndsWithLoss(e, language), $"{list} {language}: \"{e}\" should end on who loses"));
        }
    }

    /// <summary>
    /// In the last arm &amp;&amp; binds before ||, giving two accepted forms: a space then a
    /// letter, or ", " then a letter. The length guard comes first so that entry[2] exists.
    /// </summary>
    private static bool StartsAs(Start start, string entry) => start switch
    {
        Start.Sentence => char.IsUpper(entry[0]),
        Start.AfterName => entry.Length > 1 && entry[0] == ' ' && char.IsLetter(entry[1]),
        _ => entry.Length > 2 && (entry[0] == ' ' && char.IsLetter(entry[1]) || entry.StartsWith(", ", StringComparison.Ordinal) && char.IsLetter(entry[2])),
    };

    /// <summary>
    /// "perd " passes and "perd  " fails, because the character before the last must not be white
    /// space; a lone space fails on length.
    /// </summary>
    private static bool EndsWithOneSpace(string entry) =>
        entry.Length > 1 && entry[^1] == ' ' && !char.IsWhiteSpace(entry[^2]);

    // The words just before the number, read with it: "... perdent 2 vies", "... lose 3 lives".
    private static bool EndsWithLoss(string entry, string language) =>
        (language == "FR" ? new[] { " perd ", " perdent ", " perdez ", " perdre à la personne de son choix " } : [" lose ", " loses "])
        .Any(loss => entry.EndsWith(loss, StringComparison.Ordinal));
}
