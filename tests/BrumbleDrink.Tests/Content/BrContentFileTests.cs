/*
 * Feeds ScriptContent and ContentFile with damaged versions of the shipped sentence files and
 * checks both the error text and what is left in the decks. The French and English helpers read a
 * shipped file, apply an optional edit to its JSON tree and parse the result, so each case differs
 * from a working file by one fault. Faults in the JSON structure are tested on Parse directly, and
 * an absent file on Load.
 */
using System.Text.Json.Nodes;
using BrumbleDrink.Content;

namespace BrumbleDrink.Tests.Content;

/// <summary>A broken sentence file stops the game at start-up with a message that says what to fix.</summary>
public class BrContentFileTests
{
    private static ContentFile French(Action<JsonObject>? edit = null) => Edited("br.fr.json", edit);

    private static ContentFile English(Action<JsonObject>? edit = null) => Edited("br.en.json", edit);

    private static Dictionary<string, ContentFile> ByLanguage(ContentFile french, ContentFile english) => new() { ["FR"] = french, ["EN"] = english };

    private static ContentFile Edited(string fileName, Action<JsonObject>? edit)
    {
        // The text is parsed anew on each call, so an edit stays within its own test. A null edit
        // gives an unchanged copy.
        var lists = JsonNode.Parse(BrDecks.FileText(fileName))!.AsObject();
        edit?.Invoke(lists);
        return ContentFile.Parse(fileName, lists.ToJsonString());
    }

    /// <summary>
    /// Each row has a label, an edit and the fragments the message must contain. Entry numbers
    /// count from zero, so "entry 3" is the fourth. The misspelt list is added beside the intact
    /// DuelList, which leaves the unknown name as the single fault.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string[]> BrokenFrenchFiles => new()
    {
        { "a missing list", lists => lists.Remove("DuelList"), ["br.fr.json", "lacks", "'DuelList'"] },
        { "a short list", lists => lists["PowerUpList"]!.AsArray().RemoveAt(0), ["br.fr.json", "'PowerUpList'", "12 entries, 13 expected"] },
        { "a long list", lists => lists["WinRewardList"]!.AsArray().Add(" tu trouves une chaussette !"), ["'WinRewardList'", "6 entries, 5 expected"] },
        { "an empty sentence", lists => lists["DuelList"]!.AsArray()[3] = "", ["entry 3", "'DuelList'", "empty"] },
        { "a misspelt list", lists => lists["DuelLsit"] = new JsonArray(), ["br.fr.json", "unknown", "'DuelLsit'"] },
    };

    [Theory]
    [MemberData(nameof(BrokenFrenchFiles))]
    public void A_broken_file_fills_nothing_and_names_the_fault(string fault, Action<JsonObject> edit, string[] message)
    {
        var content = new ScriptContent();

        var error = Assert.Throws<ContentException>(() => content.Fill(ByLanguage(French(edit), English())));

        Assert.All(message, part => Assert.Contains(part, error.Message));
        // EventCharacterList has entries in both languages after a good fill, so finding it empty
        // shows that the fault was raised before dealing it.
        Assert.True(content.EventCharacterList.Count == 0 && content.EventCharacterListEN.Count == 0, $"{fault} left a half-dealt deck");
    }

    /// <summary>
    /// The French file is intact here, so its empty deck shows that the English file is checked
    /// before French sentences are dealt.
    /// </summary>
    [Fact]
    public void A_broken_English_file_leaves_the_French_decks_undealt_too()
    {
        var content = new ScriptContent();

        var error = Assert.Throws<ContentException>(() => content.Fill(ByLanguage(French(), English(lists => lists.Remove("WinRewardList")))));

        Assert.Contains("br.en.json", error.Message);
        Assert.Empty(content.WinRewardList);
    }

    /// <summary>
    /// Fill does not deal a second time once it has succeeded, so a failed attempt must not count
    /// as that one deal.
    /// </summary>
    [Fact]
    public void A_second_fill_after_a_failed_one_can_still_deal_the_decks()
    {
        var content = new ScriptContent();
        Assert.Throws<ContentException>(() => content.Fill(ByLanguage(French(lists => lists.Remove("DuelList")), English())));

        content.Fill(ByLanguage(French(), English()));

        Assert.Equal(19, content.DuelList.Count);
    }

    /// <summary>
    /// These faults lie in the shape of the JSON, so Parse has to report them before list names or
    /// counts are compared.
    /// </summary>
    [Theory]
    [InlineData("{ \"DuelList\": [\"Une chaussure\"", "not valid JSON")]
    [InlineData("[\"Une chaussure\"]", "one JSON object")]
    [InlineData("{ \"DuelList\": \"Une chaussure\" }", "'DuelList' must be a list")]
    [InlineData("{ \"DuelList\": [\"Une chaussure\", 3] }", "entry 1 of 'DuelList' is not a text")]
    [InlineData("{ \"DuelList\": [\"Une chaussure\", null] }", "entry 1 of 'DuelList' is not a text")]
    [InlineData("{ \"DuelList\": [], \"DuelList\": [] }", "'DuelList' appears twice")]
    public void A_file_that_is_not_named_lists_of_texts_is_refused(string json, string message)
    {
        var error = Assert.Throws<ContentException>(() => ContentFile.Parse("br.fr.json", json));

        Assert.Contains("br.fr.json", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_file_missing_from_the_build_is_refused()
    {
        var error = Assert.Throws<ContentException>(() => ContentFile.Load("br.de.json"));

        Assert.Contains("'br.de.json' is missing", error.Message);
    }
}
