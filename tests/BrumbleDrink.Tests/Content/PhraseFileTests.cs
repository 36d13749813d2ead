/*
 * Loads the shipped sentence files with one file added or replaced, and checks either the texts
 * that Phrases.Load then gives or the words of the ContentException it throws. Load is the shared
 * path for the edited sets; the remaining tests read Phrases.Shared directly. Headings are covered
 * too, as they stand in the BR files and not in the shell phrases.
 */
using BrumbleDrink.Content;

namespace BrumbleDrink.Tests.Content;

/// <summary>The phrase files hold every fixed text by language, and a broken one stops the game at start-up.</summary>
public class PhraseFileTests
{
    /// <summary>
    /// Starts from the full shipped set, so a test supplies only the file it changes. A name
    /// already in the set replaces that file, which the heading edits below rely on.
    /// </summary>
    private static Phrases Load(params (string Name, string Json)[] files)
    {
        var set = SentenceFiles.Shipped;
        foreach (var (name, json) in files)
            set = set.With(name, json);
        return Phrases.Load(set);
    }

    [Fact]
    public void The_shipped_phrases_speak_French_first_then_English()
    {
        Assert.Equal(["FR", "EN"], Phrases.Shared.Languages);
    }

    [Fact]
    public void A_language_added_in_a_file_of_its_own_joins_the_list_after_the_shipped_ones()
    {
        // Covers every shared key, since a language that leaves one out is refused. "Next" becomes
        // "Next": { "XX": "xx Next" }.
        var xx = "{" + string.Join(",", Phrases.Shared.Keys.Select(k => $"\"{k}\": {{ \"XX\": \"xx {k}\" }}")) + "}";

        var phrases = Load(("phrases.xx.json", xx));

        Assert.Equal(["FR", "EN", "XX"], phrases.Languages);
        Assert.Equal("xx Next", phrases.For("Next", "XX"));
        Assert.Equal("Suivant", phrases.For("Next", "FR"));
    }

    /// <summary>
    /// In the first case "Next" does have its "XX" text; that one text makes XX a language, and the
    /// other keys then lack theirs. In the second, "FR" repeats a text the shipped files already
    /// give.
    /// </summary>
    [Theory]
    [InlineData("{ \"Next\": { \"XX\": \"Weiter\" } }", "needs a \"XX\" text")]
    [InlineData("{ \"Next\": { \"FR\": \"Encore\" } }", "has its \"FR\" text twice")]
    [InlineData("{ \"Next\": \"Suivant\" }", "needs its texts by language code")]
    [InlineData("{ \"Next\": { \"FR\": 3 } }", "is not a text")]
    [InlineData("{ \"Next\": { ", "not valid JSON")]
    public void A_phrase_file_that_leaves_a_text_out_or_writes_one_twice_is_refused(string json, string message)
    {
        var error = Assert.Throws<ContentException>(() => Load(("phrases.zz.json", json)));

        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_cards_heading_is_read_from_beside_its_decks_in_each_languages_file()
    {
        Assert.Equal(("Duel", "Trahison", "Betrayal"), (Phrases.Shared.For("HeadingDuelIntro", "FR"), Phrases.Shared.For("HeadingEventBetray", "FR"), Phrases.Shared.For("HeadingEventBetray", "EN")));
        // Searches the raw file, so the headings above cannot have come from the shell phrases.
        Assert.DoesNotContain("HeadingDuelIntro", SentenceFiles.Shipped.Read("phrases.shell.json"));
    }

    [Theory]
    [InlineData("br.en.json", "\"HeadingPowerUp\": \"Power-up\",", "", "phrase 'HeadingPowerUp' needs a \"EN\" text")]
    [InlineData("br.fr.json", "\"HeadingPowerUp\": \"Pouvoir\",", "\"HeadingPowerUp\": [\"Pouvoir\"],", "'HeadingPowerUp' must be one text")]
    [InlineData("br.fr.json", "\"HeadingDuelIntro\": \"Duel\",", "\"HeadingDuelIntro\": \"Duel\", \"HeadingWin\": \"Victoire\",", "has its \"FR\" text twice")]
    public void A_heading_left_out_of_a_languages_file_written_as_a_list_or_written_twice_is_refused(string file, string shipped, string edited, string message)
    {
        var json = SentenceFiles.Shipped.Read(file);
        // Replace returns the text unchanged when it finds nothing, so without this check a
        // reworded shipped line would look like a load that wrongly succeeded.
        Assert.Contains(shipped, json);

        var error = Assert.Throws<ContentException>(() => Load((file, json.Replace(shipped, edited))));

        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_language_the_phrases_are_not_written_in_has_no_text()
    {
        // The key exists but the language does not: the answer is null, not an exception or the
        // French text.
        Assert.Null(Phrases.Shared.For("Next", "DE"));
    }
}
