/*
 * Checks the French and English sentence lists that ScriptContentAdventure loads: their counts,
 * order, wording, typography and sip numbers. Tests that only read share one filled object and
 * reach its lists through ListOf, which turns a list name and a language into a field by
 * reflection, so theory data can name lists as plain strings. ListCounts is the table behind the
 * structural tests, and its order matters as much as its numbers. The tests for loading faults
 * parse the shipped JSON, damage one spot and expect FillFrom to throw a ContentException that
 * names the file and the place. The last test follows a fixed route through three zones and prints
 * the resulting story.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using BrumbleDrink.Content;
using Xunit.Abstractions;

namespace BrumbleDrink.Tests.Content;

public class AdventureContentTests(ITestOutputHelper output)
{
    /// <summary>
    /// Filled once and then shared, because xUnit builds a new test class instance for each test
    /// case while a static field lives on. Tests must only read it; one that changes a list takes
    /// its own object from Filled or the constructor. If filling throws here, the type initializer
    /// fails and no test of this class can run.
    /// </summary>
    private static readonly ScriptContentAdventure Content = Filled();

    private static ScriptContentAdventure Filled()
    {
        var content = new ScriptContentAdventure();
        content.Fill();
        return content;
    }

    /// <summary>A list by the name the files use, in "FR" or "EN".</summary>
    private static List<string> ListOf(ScriptContentAdventure content, string name, string language)
    {
        // English fields carry the French name plus "EN", so "Event1List" in "EN" becomes
        // Event1ListEN. A language other than "EN" reads the French field. A misspelled list name
        // gives null from GetField and is turned into an exception that names the list, instead of
        // a bare null reference later on.
        var field = typeof(ScriptContentAdventure).GetField(language == "EN" ? name + "EN" : name)
            ?? throw new InvalidOperationException($"no field for list {name} in {language}");
        // The caller gets the object's own list and not a copy, so a change made through it would
        // reach the shared Content too.
        return (List<string>)field.GetValue(content)!;
    }

    private static List<string> ListOf(string name, string language) => ListOf(Content, name, language);

    /// <summary>
    /// Keep this in declaration order, with the three Morvane and gift lists last: the field order
    /// test splits the table after the 19th row. Many counts follow from six zones: two first
    /// outcomes each give 12, four second outcomes each give 24, and two second events each plus
    /// two endings give 14. The word-game lists add three Morvane challenges to the six zones,
    /// hence 9 openings, 9 categories and 2 x 9 = 18 results.
    /// </summary>
    private static readonly (string Name, int Count)[] ListCounts =
    [
        ("ExplanationRoleList", 3), ("Event1List", 6), ("EventResult1List", 12), ("IntroMiniGame1List", 9),
        ("MiniGameCategoryList", 9), ("MiniGame1CirqueList", 5), ("MiniGame1MaisonList", 6), ("MiniGame1ChurrosList", 5),
        ("MiniGame1BarbeList", 5), ("MiniGame1PosséidonList", 5), ("MiniGame1SilverList", 5),
        ("MiniGame1MorvaneKiffeurs", 5), ("MiniGame1MorvaneBusters", 5), ("MiniGame1MorvaneWannabe", 5),
        ("MiniGameResult1List", 18), ("Event2List", 14), ("EventResult2List", 24), ("IntroMiniGame2List", 6),
        ("MiniGameResult2List", 12), ("MorvaneRequestList", 3), ("GiftNameList", 13), ("GiftReactionList", 13),
    ];

    /// <summary>
    /// Turns the table into one theory row per list, so a wrong count fails under the name of its
    /// own list.
    /// </summary>
    public static TheoryData<string, int> Counts()
    {
        var rows = new TheoryData<string, int>();
        foreach (var (name, count) in ListCounts)
            rows.Add(name, count);
        return rows;
    }

    public static TheoryData<string> Languages => new() { "FR", "EN" };

    /// <summary>
    /// Keeps the name beside the entries so that a failing check can say which list it was in. The
    /// sequence is lazy and looks each list up as the loop reaches it.
    /// </summary>
    private static IEnumerable<(string Name, List<string> Entries)> AllLists(string language) =>
        ListCounts.Select(l => (l.Name, ListOf(l.Name, language)));

    [Theory]
    [MemberData(nameof(Counts))]
    public void Every_list_holds_its_count_in_both_languages(string name, int count)
    {
        Assert.Equal(count, ListOf(name, "FR").Count);
        Assert.Equal(count, ListOf(name, "EN").Count);
    }

    /// <summary>
    /// Guards the table itself. A list field that is added to the class but not to ListCounts would
    /// escape the other checks, so the names found by reflection must match the table's names.
    /// </summary>
    [Fact]
    public void Every_text_list_is_counted_and_has_an_english_twin_of_the_same_length()
    {
        // GetFields without flags returns public fields only, and the type filter leaves out those
        // that are not string lists.
        var lists = typeof(ScriptContentAdventure).GetFields()
            .Where(f => f.FieldType == typeof(List<string>))
            .ToDictionary(f => f.Name, f => (List<string>)f.GetValue(Content)!);

        var french = lists.Keys.Where(n => !n.EndsWith("EN", StringComparison.Ordinal)).ToList();
        // Both sides are sorted, so only the set of names counts here; the order is the business
        // of the next test.
        Assert.Equal(ListCounts.Select(l => l.Name).Order(), french.Order());
        // With 22 French lists there must be 44 in total. This catches an English list without a
        // French partner, while the lookup in the loop below throws if a French list has no
        // English twin.
        Assert.Equal(french.Count * 2, lists.Count);
        foreach (var name in french)
            Assert.True(lists[name].Count == lists[name + "EN"].Count, $"{name} and its English twin differ in length");
    }

    [Fact]
    public void Fields_are_declared_french_then_english_then_the_gift_lists()
    {
        // The first 19 rows are the story lists and the remaining three the request and gift
        // lists. The expected layout is therefore 19 French, 19 English, 3 French and 3 English
        // names, 44 in all.
        string[] story = [.. ListCounts.Take(19).Select(l => l.Name)];
        string[] gifts = [.. ListCounts.Skip(19).Select(l => l.Name)];
        string[] expected = [.. story, .. story.Select(n => n + "EN"), .. gifts, .. gifts.Select(n => n + "EN")];

        // No filter by type is applied here, so an extra public field of whatever type breaks the
        // comparison as well.
        Assert.Equal(expected, typeof(ScriptContentAdventure).GetFields().Select(f => f.Name));
    }

    public static TheoryData<string, int, string, string> QuotedTexts => new()
    {
        { "MiniGameCategoryList", 0, "Des animaux", "Animals" },
        { "MiniGameCategoryList", 1, "Des stars qui ne vieillissent pas", "Ageless stars" },
        { "MiniGameCategoryList", 2, "Des activités de fête foraine", "Carnival attractions" },
        { "MiniGameCategoryList", 3, "Des façons d'arrondir les fins de mois", "Ways to make ends meet" },
        { "MiniGameCategoryList", 4, "Des personnes louches", "Shady characters" },
        { "MiniGameCategoryList", 5, "Un héros ou une héroïne un peu chiant(e)", "An annoying hero or heroine" },
        { "MiniGameCategoryList", 6, "Des kiffeurs", "Thrill-seekers" },
        { "MiniGameCategoryList", 7, "Des méchants", "Villains" },
        { "MiniGameCategoryList", 8, "Des petits anges partis trop tôt", "Little angels gone too soon" },
        { "MiniGame1CirqueList", 0, "Tigre", "Tiger" },
        { "MiniGame1CirqueList", 1, "Lion", "Lion" },
        { "MiniGame1CirqueList", 2, "Pingouin", "Penguin" },
        { "MiniGame1CirqueList", 3, "Girafe", "Giraffe" },
        { "MiniGame1CirqueList", 4, "Flamant rose", "Flamingo" },
        { "Event2List", 12, "Vous avez réussi votre mission, félicitations\u202F!", "You've completed your mission, congratulations!" },
        { "Event2List", 13, "Vous avez perdu, la tuile…\n\nVous ferez mieux la prochaine fois\u202F!", "You lost, what a shame…\n\nBetter luck next time!" },
        { "IntroMiniGame1List", 1, "Le majordome vous défie en duel\u202F!\n\nPour le battre,", "The butler challenges you to a duel!\n\nTo beat him," },
        { "IntroMiniGame1List", 6, "Pour convaincre Morvane de vous donner l'emplacement du stand avec des pintes à 1,50\u00A0€,", "To convince Morvane to give you the location of the stand with pints at €1.50," },
        { "IntroMiniGame1List", 7, "Pour vaincre Morvane et le jeter derrière les barreaux,", "To defeat Morvane and throw him behind bars," },
        { "IntroMiniGame1List", 8, "Pour convaincre Morvane de vous transformer en fantômes,", "To convince Morvane to turn you into ghosts," },
        { "GiftReactionList", 0, "«\u00A0Un fouet\u202F?\n\nTrop stylé, merci beaucoup\u202F!\u00A0»", "“A whip?\n\nToo cool, thank you so much!”" },
        { "GiftReactionList", 11, "«\u00A0Je suis pas très bisous, merci quand même\u00A0»", "“I'm not much of a kisser, but thanks anyway”" },
        { "GiftReactionList", 12, "«\u00A0C'est vrai que ça fait du bien, un peu de chaleur humaine…\n\nMerci…\u00A0»", "“A little human warmth does feel nice…\n\nThank you…”" },
    };

    [Theory]
    [MemberData(nameof(QuotedTexts))]
    public void Quoted_texts_stand_at_their_positions(string list, int position, string french, string english)
    {
        Assert.Equal(french, ListOf(list, "FR")[position]);
        Assert.Equal(english, ListOf(list, "EN")[position]);
    }

    /// <summary>
    /// The position links a gift to its answer: entry 0 of GiftReactionList speaks of the whip,
    /// entry 11 of the kiss and entry 12 of the hug. Moving a name without moving its reaction
    /// would make Morvane answer the wrong gift.
    /// </summary>
    [Fact]
    public void Gift_names_are_the_inventory_names_in_flag_order_then_the_kiss_and_the_hug()
    {
        Assert.Equal(
            ["Le fouet", "L'hippopotame", "Le perroquet", "Le paquet de Smecta", "Le briquet tempête", "Le churros coco-choco",
             "Le churros banane-choco", "Le sarouel", "Le tamtam", "La barbe à papa", "Le sucre qui rend heureux", "Un bisou", "Un câlin"],
            Content.GiftNameList);
        Assert.Equal(
            ["The whip", "The hippo", "The parrot", "The Smecta packet", "The windproof lighter", "The coco-choco churro",
             "The banana-choco churro", "The harem pants", "The tom-tom", "The cotton candy", "The sugar that makes you happy", "A kiss", "A hug"],
            Content.GiftNameListEN);
    }

    /// <summary>
    /// The opening is only half a sentence. The walk test below joins it to the rest with one space
    /// and a player's name, as in "To beat him, Alice", so the comma has to be the last character
    /// and must not be doubled or preceded by a space.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Word_game_openings_end_with_the_comma_before_the_names(string language)
    {
        foreach (var opening in ListOf("IntroMiniGame1List", language))
        {
            Assert.EndsWith(",", opening);
            Assert.False(opening.EndsWith(" ,", StringComparison.Ordinal) || opening.EndsWith(",,", StringComparison.Ordinal), opening);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Only_the_haunted_houses_second_event_repeats(string language)
    {
        var secondEvents = ListOf("Event2List", language);
        // Positions 2 and 3 are the two second events of zone slot 1 (2 x 1 + 0 and 2 x 1 + 1),
        // which read the same whichever first answer was given.
        Assert.Equal(secondEvents[2], secondEvents[3]);

        foreach (var (name, entries) in AllLists(language))
        {
            // Event2List has 14 entries and 13 distinct ones. Since the pair at 2 and 3 was just
            // shown to be equal, a difference of exactly one proves that nothing else in it
            // repeats.
            var expectedDistinct = name == "Event2List" ? entries.Count - 1 : entries.Count;
            Assert.True(entries.Distinct().Count() == expectedDistinct, $"{name} ({language}) repeats an entry");
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_entry_fits_on_a_phone_card(string language)
    {
        foreach (var (name, entries) in AllLists(language))
        {
            for (var i = 0; i < entries.Count; i++)
            {
                var text = entries[i];
                // Length counts UTF-16 units, and each line break adds one to it.
                Assert.True(text.Length <= 300, $"{name}[{i}] ({language}) is {text.Length} characters long");
                Assert.True(text == text.Trim(), $"{name}[{i}] ({language}) starts or ends with white space");
                // Two line breaks make the one blank line between paragraphs; a third would open a
                // larger gap.
                Assert.DoesNotContain("\n\n\n", text);
            }
        }
    }

    // Sips to drink at each position; 0 means the text must not ask for any.
    public static TheoryData<string, int[]> Sips => new()
    {
        { "ExplanationRoleList", [0, 0, 0] },
        { "Event1List", [0, 0, 0, 0, 0, 0] },
        { "EventResult1List", [2, 1, 1, 1, 0, 0, 0, 3, 0, 2, 0, 2] },
        { "IntroMiniGame1List", [0, 0, 0, 0, 0, 0, 0, 0, 0] },
        { "MiniGameResult1List", [0, 4, 0, 3, 0, 0, 0, 3, 0, 4, 1, 4, 0, 4, 0, 4, 0, 4] },
        { "Event2List", [2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0] },
        { "EventResult2List", [2, 3, 1, 1, 1, 2, 4, 0, 1, 0, 0, 0, 1, 1, 0, 0, 0, 3, 0, 3, 1, 1, 1, 0] },
        { "IntroMiniGame2List", [0, 0, 0, 0, 0, 0] },
        { "MiniGameResult2List", [1, 4, 2, 1, 3, 0, 3, 0, 4, 0, 4, 1] },
        { "MorvaneRequestList", [0, 0, 0] },
    };

    /// <summary>
    /// The loop runs over the expected numbers, so a row needs one number per entry of its list;
    /// entries beyond the end of a row are not looked at. French and English are held to the same
    /// number, which keeps both versions of a card equally costly.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sips))]
    public void Each_text_asks_for_its_sips_in_both_languages(string list, int[] sips)
    {
        var french = ListOf(list, "FR");
        var english = ListOf(list, "EN");
        for (var i = 0; i < sips.Length; i++)
        {
            // The French mention is searched without word boundaries, so "gorgée" also finds the
            // plural. The number and the word must be parted by one ordinary space; with a
            // no-break space the count is not found and the text falls into the -1 case.
            Assert.True(SipsAskedIn(french[i], @"(\d+) gorgées?\b", "gorgée") == sips[i], $"{list}[{i}] (FR) should ask for {sips[i]} sips: {french[i]}");
            Assert.True(SipsAskedIn(english[i], @"(\d+) sips?\b", @"\bsips?\b") == sips[i], $"{list}[{i}] (EN) should ask for {sips[i]} sips: {english[i]}");
        }
    }

    // The number in the one "N sips" of a text, or 0 when the text never speaks of sips.
    private static int SipsAskedIn(string text, string counted, string anyMention)
    {
        // Negative results stand for texts that break the rule, and as the table holds no negative
        // number they can only fail. "Drink 3 sips" gives 3, a text without the word gives 0,
        // "take a few sips" gives -1, and a text with both "2 sips" and "1 sip" gives -2.
        var counts = Regex.Matches(text, counted);
        if (counts.Count == 0)
            return Regex.IsMatch(text, anyMention) ? -1 : 0;
        return counts.Count == 1 ? int.Parse(counts[0].Groups[1].Value) : -counts.Count;
    }

    // Where an object changes hands or Morvane is given away, the text must name it in both languages.
    public static TheoryData<string, int, string, string> Handovers => new()
    {
        { "EventResult1List", 0, "fouet", "whip" },
        { "EventResult2List", 2, "hippopotame", "hippopotamus" },
        { "EventResult2List", 3, "perroquet", "parrot" },
        { "MiniGameResult1List", 2, "Smecta", "Smecta" },
        { "MiniGameResult1List", 4, "briquet tempête", "windproof lighter" },
        { "EventResult2List", 10, "coco-choco", "coco-choco" },
        { "EventResult2List", 11, "banane-choco", "banana-choco" },
        { "EventResult2List", 20, "coco-choco", "coco-choco" },
        { "MiniGameResult1List", 6, "sarouel", "harem pants" },
        { "EventResult2List", 12, "tamtam", "tom-tom" },
        { "EventResult2List", 14, "Schtroumpf", "Smurf" },
        { "EventResult2List", 15, "Schtroumpf", "Smurf" },
        { "MiniGameResult1List", 8, "50\u00A0g", "50 g" },
        { "EventResult2List", 0, "ne mange que des churros coco-choco", "eats nothing but coco-choco churros" },
        { "EventResult2List", 16, "allergique à la barbe à papa parfum Schtroumpf", "allergic to Smurf-flavored cotton candy" },
        { "MiniGameResult2List", 5, "perdu son chat", "lost his cat" },
        { "MiniGameResult2List", 7, "estomac", "stomach" },
        { "MiniGameResult2List", 9, "tamtam devant Morvane", "tom-tom in front of Morvane" },
    };

    /// <summary>
    /// Only the key words are pinned, so the sentence around them may be rewritten freely. Case is
    /// ignored because the object may open a sentence and then carry a capital letter.
    /// </summary>
    [Theory]
    [MemberData(nameof(Handovers))]
    public void Objects_and_hints_are_named_where_the_game_hands_them_over(string list, int position, string french, string english)
    {
        Assert.Contains(french, ListOf(list, "FR")[position], StringComparison.OrdinalIgnoreCase);
        Assert.Contains(english, ListOf(list, "EN")[position], StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// The opening includes the quotation mark that follows the wake-up line, so narration and
    /// speech must stay parted by exactly one blank line, and the whole rest of the card is speech.
    /// </summary>
    [Theory]
    [InlineData("FR", "Vous vous réveillez devant Morvane\n\n«\u00A0", "\u00A0»")]
    [InlineData("EN", "You wake up in front of Morvane\n\n“", "”")]
    public void Morvane_speaks_in_quotes_after_the_wake_up(string language, string opening, string closing)
    {
        foreach (var request in ListOf("MorvaneRequestList", language))
        {
            Assert.StartsWith(opening, request);
            Assert.EndsWith(closing, request);
        }
    }

    [Theory]
    [InlineData("FR", "«\u00A0", "\u00A0»")]
    [InlineData("EN", "“", "”")]
    public void Morvane_answers_every_gift_in_double_quotes_and_echoes_each_object_as_a_question(string language, string opening, string closing)
    {
        var reactions = ListOf("GiftReactionList", language);
        for (var i = 0; i < reactions.Count; i++)
        {
            Assert.StartsWith(opening, reactions[i]);
            Assert.EndsWith(closing, reactions[i]);
            // The first 11 gifts are objects; the kiss and the hug at 11 and 12 get an answer
            // without the question. The pattern wants a first line ending in "?", one blank line
            // and then more text, as in “A whip?” followed by “Too cool”. The opening marks hold
            // no regex metacharacters, so they can go into the pattern unescaped.
            if (i < 11)
                Assert.Matches(@"^" + opening + @"[^\n]+\?\n\n[^\n]", reactions[i]);
        }
    }

    /// <summary>
    /// The second object is filled twice in all, once by Filled and once here. If Fill appended,
    /// Event1List would hold 12 entries and GiftNameListEN 26. The changes made to the first object
    /// must not show up in the second.
    /// </summary>
    [Fact]
    public void Each_component_has_its_own_lists_and_refilling_does_not_double_them()
    {
        var first = Filled();
        var second = Filled();
        first.Event1List.Clear();
        first.GiftNameListEN[0] = "changed";

        second.Fill();

        Assert.Equal(6, second.Event1List.Count);
        Assert.Equal("The whip", second.GiftNameListEN[0]);
        Assert.Equal(13, second.GiftNameListEN.Count);
    }

    // The shipped file of a language, ready to be broken one way or another.
    private static JsonObject ShippedFile(string language) =>
        JsonNode.Parse(SentenceFiles.Shipped.Read($"adventure.{language.ToLowerInvariant()}.json"), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!.AsObject();

    /// <summary>
    /// Both files are replaced even when only one was damaged. Writing the parsed tree back drops
    /// the JSON comments, and non-ASCII letters come out as escapes that the next parse turns back.
    /// </summary>
    private static SentenceFiles FilesOf(JsonObject french, JsonObject english) => SentenceFiles.Shipped
        .With("adventure.fr.json", french.ToJsonString())
        .With("adventure.en.json", english.ToJsonString());

    /// <summary>
    /// The first value selects the damage in the switch below; the other two must both appear in
    /// the exception message. The faults cover lacking, surplus, miscounted and empty entries, and
    /// one row damages the English file to show that it is checked like the French one.
    /// </summary>
    [Theory]
    [InlineData("missing text", "adventure.fr.json", "lacks 'Zones/Cirque/Event2'")]
    [InlineData("missing zone", "adventure.fr.json", "lacks 'Zones/Churros'")]
    [InlineData("short list", "adventure.fr.json", "'Zones/Silver Star/Event2Results' holds 3 entries, 4 expected")]
    [InlineData("long list", "adventure.fr.json", "'GiftNameList' holds 14 entries, 13 expected")]
    [InlineData("too few words", "adventure.fr.json", "'Zones/Posséidon/Words' holds 4 entries, at least 5 expected")]
    [InlineData("empty entry", "adventure.fr.json", "entry 0 of 'GiftReactionList' is empty")]
    [InlineData("empty text", "adventure.fr.json", "'Zones/Maison Hantée/Name' is empty")]
    [InlineData("unknown list", "adventure.fr.json", "unknown entries: 'Event3List'")]
    [InlineData("unknown zone", "adventure.fr.json", "unknown entries: 'Zones/Grande Roue'")]
    [InlineData("english misses a role", "adventure.en.json", "lacks 'Morvane/Challenges/GhostBusters'")]
    public void Broken_files_stop_the_start_up_with_their_fault(string fault, string brokenFile, string expectedMessage)
    {
        // Parsed anew for each row, so the damage done for one fault cannot leak into the next.
        var french = ShippedFile("FR");
        var english = ShippedFile("EN");
        var zones = french["Zones"]!.AsObject();
        // There is no default case: a row whose fault name matches nothing leaves the files
        // intact, FillFrom then succeeds and Assert.Throws fails, so a typing error does not pass
        // unnoticed.
        switch (fault)
        {
            case "missing text": zones["Cirque"]!.AsObject().Remove("Event2"); break;
            case "missing zone": zones.Remove("Churros"); break;
            // A zone has four second outcomes, two for each of its two second events. Removing
            // index 3 leaves the 3 entries that the message reports.
            case "short list": zones["Silver Star"]!["Event2Results"]!.AsArray().RemoveAt(3); break;
            case "long list": french["GiftNameList"]!.AsArray().Add("Un dernier verre"); break;
            // Word lists have a minimum and not an exact size. Posséidon has exactly 5 words, so
            // removing one drops it below the limit; the haunted house with its 6 would still
            // pass.
            case "too few words": zones["Posséidon"]!["Words"]!.AsArray().RemoveAt(4); break;
            case "empty entry": french["GiftReactionList"]![0] = ""; break;
            case "empty text": zones["Maison Hantée"]!["Name"] = ""; break;
            case "unknown list": french["Event3List"] = new JsonArray("Une attraction de trop"); break;
            // The clone is needed because a JsonNode can have only one parent; assigning the
            // attached Cirque node a second time would throw before the loader is even called.
            case "unknown zone": zones["Grande Roue"] = zones["Cirque"]!.DeepClone(); break;
            case "english misses a role": english["Morvane"]!["Challenges"]!.AsObject().Remove("GhostBusters"); break;
        }

        var error = Assert.Throws<ContentException>(() => new ScriptContentAdventure().FillFrom(FilesOf(french, english)));

        Assert.Contains(brokenFile, error.Message);
        Assert.Contains(expectedMessage, error.Message);
    }

    /// <summary>
    /// The counterpart to the broken files: it shows that parsing and writing back alone changes no
    /// text and raises no error, so the exceptions above come from the damage.
    /// </summary>
    [Fact]
    public void Intact_copies_of_the_shipped_files_fill_like_the_shipped_ones()
    {
        var content = new ScriptContentAdventure();
        content.FillFrom(FilesOf(ShippedFile("FR"), ShippedFile("EN")));

        foreach (var (name, _) in ListCounts)
        {
            Assert.Equal(ListOf(name, "FR"), ListOf(content, name, "FR"));
            Assert.Equal(ListOf(name, "EN"), ListOf(content, name, "EN"));
        }
    }

    [Fact]
    public void Malformed_file_is_refused_with_its_name()
    {
        // The JSON stops in the middle of an object. Assert.Throws accepts only the exact type, so
        // a JsonException escaping from the parser would fail the test; it has to arrive as a
        // ContentException that names the file.
        var files = SentenceFiles.Shipped.With("adventure.en.json", "{ \"Zones\": { \"Cirque\": { \"Event1\": \"The door creaks\" ");
        var error = Assert.Throws<ContentException>(() => new ScriptContentAdventure().FillFrom(files));
        Assert.Contains("adventure.en.json", error.Message);
    }

    // One walk through the park, printed for whoever reviews the writing. Positions follow the game's arithmetic:
    // first outcome 2z+c, second event 2z+v, second outcome 4z+2v+c, word-game result 2k (won) or 2k+1 (lost).
    private sealed record Visit(
        string Zone, int Slot,
        int FirstAnswer, string[] FirstCaption,
        int Mimer, bool Describing, bool WordGameWon,
        int SecondAnswer, string[] SecondCaption,
        int CountAnswer);

    private static readonly string[] Players = ["Alice", "Bob", "Chloé"];

    /// <summary>
    /// Slot is the zone's position in the lists, not its place in this walk. Mimer indexes Players,
    /// the answers are 0 or 1, and each caption pair holds French first and English second.
    /// </summary>
    private static readonly Visit[] Walk =
    [
        new("Cirque", 0, 1, ["Délivrer les animaux", "Free the animals"], 0, false, true, 0, ["L'hippopotame", "The hippopotamus"], 1),
        new("Churros", 2, 1, ["Commander des churros", "Order some churros"], 1, false, false, 0, ["Coco-choco", "Coco-choco"], 0),
        new("Silver Star", 5, 0, ["Écouter les consignes", "Listen"], 2, true, true, 0, ["Attraper l'objet", "Catch the object"], 1),
    ];

    [Theory]
    [InlineData("FR")]
    [InlineData("EN")]
    public void A_walk_through_three_zones_tells_the_story_in_either_language(string language)
    {
        // Index into the two-element arrays below, which hold French at 0 and English at 1.
        var l = language == "FR" ? 0 : 1;
        string[] oneMimes = [" doit faire deviner à son équipe le plus de mots possible en 1 minute, en les mimant", " has to make their team guess as many words as possible in 1 minute by miming them"];
        string[] oneDescribes = [" doit faire deviner à son équipe le plus de mots possible en 1 minute, en les décrivant", " has to make their team guess as many words as possible in 1 minute by describing them"];
        string[] twoMime = [" doivent faire deviner à leur équipe le plus de mots possible en 1 minute, en les mimant", " have to make their team guess as many words as possible in 1 minute by miming them"];
        string[] and = [" et ", " and "];
        string[] countAnswers = language == "FR" ? ["Moins de 3", "Plus de 3"] : ["Fewer than 3", "More than 3"];
        // Ordered by zone slot, so that wordLists[5] belongs to Silver Star; another order would
        // show the wrong words beside the category.
        string[] wordLists = ["MiniGame1CirqueList", "MiniGame1MaisonList", "MiniGame1ChurrosList", "MiniGame1BarbeList", "MiniGame1PosséidonList", "MiniGame1SilverList"];
        var phrases = Phrases.Shared;
        string Entry(string list, int position) => ListOf(list, language)[position];

        var story = new StringBuilder();
        var introductions = new List<string>();
        void Card(string text) => story.Append(text).Append("\n\n");
        void Choice(string caption) => story.Append("> ").Append(caption).Append("\n\n");
        // Challenges 0 to 5 are the zones and 6 to 8 the Morvane ones. Each won result stands
        // before its lost one, so losing challenge 2 reads entry 5 and winning challenge 6 reads
        // entry 12. The introduction is also kept for the checks at the end.
        void WordGame(string introduction, int challenge, string words, bool won)
        {
            introductions.Add(introduction);
            Card(introduction);
            Card($"{phrases.For("CategoryMiniGame", language)} {Entry("MiniGameCategoryList", challenge)}  [{words}]  ({(won ? "4/5" : "2/5")})");
            Card(Entry("MiniGameResult1List", 2 * challenge + (won ? 0 : 1)));
        }

        story.Append($"=== Brumble Park ({language}) ===\n\n");
        Card(phrases.For("ChooseRole", language)!);
        Choice(phrases.For("ChooseRoleButton1", language)!);
        Card(Entry("ExplanationRoleList", 0));

        foreach (var visit in Walk)
        {
            // For Churros, z is 2 and v is 1: the first outcome is 2 x 2 + 1 = 5, the second event
            // is 5 too, the second outcome is 4 x 2 + 2 x 1 + 0 = 10 (the coco-choco churro), and
            // the last result is 2 x 2 + 0 = 4.
            var z = visit.Slot;
            var v = visit.FirstAnswer;
            story.Append($"--- {visit.Zone} ---\n\n");
            Card(Entry("Event1List", z));
            Choice(visit.FirstCaption[l]);
            Card(Entry("EventResult1List", 2 * z + v));
            var ending = visit.Describing ? oneDescribes[l] : oneMimes[l];
            // The ending brings its own leading space, so the name is added without one behind it.
            // Only five words are shown, even where a zone has more.
            WordGame(Entry("IntroMiniGame1List", z) + " " + Players[visit.Mimer] + ending, z,
                string.Join(", ", ListOf(wordLists[z], language).Take(5)), visit.WordGameWon);
            Card(Entry("Event2List", 2 * z + v));
            Choice(visit.SecondCaption[l]);
            Card(Entry("EventResult2List", 4 * z + 2 * v + visit.SecondAnswer));
            Card(Entry("IntroMiniGame2List", z));
            Choice(countAnswers[visit.CountAnswer]);
            Card(Entry("MiniGameResult2List", 2 * z + visit.CountAnswer));
        }

        story.Append("--- Morvane ---\n\n");
        Card(Entry("MorvaneRequestList", 0));
        // Gift 5 is the coco-choco churro, which the walk picked up at the Churros stand, and the
        // reaction must be read at the same position.
        Choice(Entry("GiftNameList", 5));
        Card(Entry("GiftReactionList", 5));
        // Position 6 is the first Morvane challenge, and two players share it, so the plural
        // ending is used: "…pints at €1.50, Alice and Bob have to make their team guess…".
        WordGame(Entry("IntroMiniGame1List", 6) + " " + Players[0] + and[l] + Players[1] + twoMime[l], 6,
            string.Join(", ", ListOf("MiniGame1MorvaneKiffeurs", language)), true);
        // Position 12 is the won ending; 13 is the lost one.
        Card(Entry("Event2List", 12));

        // Printed before the assertions, so the whole story can be read even when one of them
        // fails.
        output.WriteLine(story.ToString());

        // Covers the four assembled introductions, three zones and Morvane. A double space or
        // comma would mean that an opening and its ending both brought the same separator.
        foreach (var introduction in introductions)
        {
            Assert.DoesNotContain("  ", introduction);
            Assert.DoesNotContain(",,", introduction);
        }
    }
}
