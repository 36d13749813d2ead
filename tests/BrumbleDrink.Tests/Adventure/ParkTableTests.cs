/*
 * Holds the park table and the content lists to each other: which slot a zone key has, how many
 * entries each list needs for the table, and which text stands at a position. Lists are laid out
 * by zone slot, with one, two or four entries per zone; entries for Morvane's roles, or the
 * verdict, come after those of the zones. One filled content object is shared by the tests that
 * read it. The last two tests turn to the table alone, walking its destinations and refusing
 * tables that break its rules.
 */
using BrumbleDrink.Adventure;
using BrumbleDrink.Content;
using BrumbleDrink.Tests.Support;
using Lists = BrumbleDrink.Content.ScriptContentAdventure;

namespace BrumbleDrink.Tests.Adventure;

/// <summary>The park's zone table, its destination pairs, and the content positions they stand for.</summary>
public class ParkTableTests
{
    private static readonly Lists Content = Filled();

    private static Lists Filled()
    {
        var content = new Lists();
        content.Fill();
        return content;
    }

    [Theory]
    [InlineData("Cirque", 0)]
    [InlineData("Maison Hantée", 1)]
    [InlineData("Churros", 2)]
    [InlineData("Barbe à papa", 3)]
    [InlineData("Posséidon", 4)]
    [InlineData("Silver Star", 5)]
    [InlineData("Morvane", -1)]
    [InlineData("Circus", -1)]
    [InlineData("", -1)]
    public void Each_of_the_seven_zone_keys_keeps_its_slot_in_every_language(string key, int slot)
    {
        Assert.Equal(slot, Park.Shipped.SlotOf(key));
        Assert.Equal(slot >= 0, Park.Shipped.ZoneOf(key) != null);
        // Morvane is the one key here without a slot that the park still lists. "Circus" fails
        // because keys are not translated with the language.
        Assert.Equal(slot >= 0 || key == "Morvane", Park.Shipped.Keys.Contains(key));
    }

    [Fact]
    public void Every_list_read_by_zone_and_by_role_holds_exactly_the_positions_the_table_reaches()
    {
        var zones = Park.Shipped.Zones.Count;
        var roles = Park.Challenges.Count;
        foreach (var language in Content.Languages)
        {
            int Count(string list) => Content.List(list, language)!.Count;
            Assert.Equal(zones, Count(nameof(Lists.Event1List)));
            Assert.Equal(2 * zones, Count(nameof(Lists.EventResult1List)));
            // Word game lists carry one entry per zone, then one per role for Morvane, so a new
            // zone or a new role lengthens them.
            Assert.Equal(zones + roles, Count(nameof(Lists.IntroMiniGame1List)));
            Assert.Equal(zones + roles, Count(nameof(Lists.MiniGameCategoryList)));
            Assert.Equal(2 * (zones + roles), Count(nameof(Lists.MiniGameResult1List)));
            // Two versions per zone, then the two verdict texts: six zones make 2 * 6 + 2 = 14.
            Assert.Equal(2 * zones + 2, Count(nameof(Lists.Event2List)));
            Assert.Equal(4 * zones, Count(nameof(Lists.EventResult2List)));
            // Tied to the Item enum: a new item without a gift name in both languages breaks this
            // count.
            Assert.Equal(Enum.GetValues<Item>().Length + 2, Count(nameof(Lists.GiftNameList)));
            // A game asks for WordsPerGame words, so a shorter list could not fill one. The
            // message names the zone and language, which the bare condition would not.
            Assert.All(Park.Shipped.Zones, zone => Assert.True(Content.In(language)!.Zone(zone.Key)!.WordGame.Words.Count >= MiniGame1Adv.WordsPerGame, $"{zone.Key} in {language}"));
            Assert.All(Content.In(language)!.Challenges, challenge => Assert.True(challenge.WordGame.Words.Count >= MiniGame1Adv.WordsPerGame, $"Morvane in {language}"));
        }
    }

    [Theory]
    [InlineData(ChooseRole.Kiffeurs, 6, true)]
    [InlineData(ChooseRole.GhostBusters, 7, false)]
    [InlineData(ChooseRole.WannaBeGhosts, 8, true)]
    public void Morvanes_word_game_comes_after_the_six_zones_by_role(int role, int position, bool mimed)
    {
        var challenge = Park.Shipped.Challenge("Morvane", role);

        // The roles continue the zone slots 0 to 5, so these positions shift when a zone is added.
        // A missing challenge gives null here and fails the comparison instead of throwing.
        Assert.Equal(position, challenge?.Position);
        Assert.Equal(mimed, challenge?.Mimed);
        Assert.Null(Park.Shipped.Challenge("Morvane", -1));
    }

    [Theory]
    [InlineData("FR")]
    [InlineData("EN")]
    public void Every_position_of_the_lists_holds_the_text_of_its_zone(string language)
    {
        var texts = Content.In(language)!;
        for (var z = 0; z < Park.Shipped.Zones.Count; z++)
        {
            var zone = texts.Zone(Park.Shipped.Zones[z].Key)!;
            Assert.Equal(zone.Event1, Content.At(nameof(Lists.Event1List), language, z));
            // The checks from here take the last entry of each zone's group, so a wrong step or a
            // swapped order shows. For slot 5 the second event's results are read at 4 * 5 + 3 =
            // 23, the end of that list.
            Assert.Equal(zone.Event1Results[1], Content.At(nameof(Lists.EventResult1List), language, 2 * z + 1));
            Assert.Equal(zone.WordGame.Lost, Content.At(nameof(Lists.MiniGameResult1List), language, 2 * z + 1));
            Assert.Equal(zone.Event2[1], Content.At(nameof(Lists.Event2List), language, 2 * z + 1));
            Assert.Equal(zone.Event2Results[3], Content.At(nameof(Lists.EventResult2List), language, 4 * z + 3));
            Assert.Equal(zone.TwoChoiceResults[1], Content.At(nameof(Lists.MiniGameResult2List), language, 2 * z + 1));
        }
        // Position 8 is the six zones plus challenge 2. The request list below has no zone entries
        // in front, so challenge 1 is simply at 1.
        Assert.Equal(texts.Challenges[2].WordGame.Opening, Content.At(nameof(Lists.IntroMiniGame1List), language, 8));
        Assert.Equal(texts.Challenges[1].Request, Content.At(nameof(Lists.MorvaneRequestList), language, 1));
        Assert.Equal(texts.Verdict, Content.List(nameof(Lists.Event2List), language)![12..]);
    }

    [Fact]
    public void Destinations_offer_the_zones_two_by_two_then_the_bouncers_lead_to_Morvane()
    {
        var adventure = new AdventureRig().Adventure;
        var visited = new List<string>();
        for (var step = 0; step < Park.Shipped.DestinationSteps; step++)
        {
            // Answers go A, B, A, so both sides of the pairs are tried: the first of pair one, the
            // second of pair two, the first of pair three.
            adventure.ChooseDestination(step % 2);
            visited.Add(adventure.CurrentZone);
        }
        // With the pairs used up, answer A leaves the current zone as it was and only B moves on
        // to Morvane.
        adventure.ChooseDestination(TextManagerAdventure.AnswerA);
        var stayed = adventure.CurrentZone;
        adventure.ChooseDestination(TextManagerAdventure.AnswerB);

        Assert.Equal(["Cirque", "Barbe à papa", "Posséidon"], visited);
        Assert.Equal("Posséidon", stayed);
        Assert.Equal("Morvane", adventure.CurrentZone);
    }

    /// <summary>
    /// Each row breaks one rule. In the third, Cirque is a known zone and only the other half of
    /// the pair is not.
    /// </summary>
    public static TheoryData<string, string[], (string, string)[]> BrokenTables => new()
    {
        { "two zones share a key", ["Cirque", "Cirque"], [] },
        { "a zone takes the park master's key", ["Cirque", "Morvane"], [] },
        { "a destination is no zone", ["Cirque", "Churros"], [("Cirque", "Grande Roue")] },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_park_table_that_cannot_be_walked_is_refused_when_made(string fault, string[] keys, (string, string)[] destinations)
    {
        // Zones are otherwise plain, with no objects to win, so the keys or the destinations are
        // the only ground for refusal.
        var zones = keys.Select(k => new Zone(k, Mimed: true, new Dictionary<Outcome, Item>())).ToList();

        // Assert.Throws wants this exact type; a subclass of ArgumentException would fail the
        // test.
        Assert.Throws<ArgumentException>(() => new Park(zones, destinations));
        Assert.False(string.IsNullOrEmpty(fault));
    }
}
