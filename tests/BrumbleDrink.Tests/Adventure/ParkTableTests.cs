/*
 * Ties the zone table in `Park` to the content lists that are read by position. Slots, role
 * challenges and verdicts are turned into indexes elsewhere, so a list that is too short or a zone
 * out of order would show wrong texts or fail at run time. The tests fix the slot of the zone
 * keys, compare list lengths with the table in the available languages, and walk the destinations
 * through to Morvane.
 */
using BrumbleDrink.Adventure;
using BrumbleDrink.Content;
using Lists = BrumbleDrink.Content.ScriptContentAdventure;

namespace BrumbleDrink.Tests.Adventure;

/// <summary>The park's zone table and the content positions it stands for.</summary>
public class ParkTableTests
{
    /// <summary>
    /// Filled once and shared by the tests here, which only read it.
    /// </summary>
    private static readonly Lists Content = Filled();

    private static Lists Filled()
    {
        var content = new Lists();
        content.Fill();
        return content;
    }

    /// <summary>
    /// Keys are the French names whatever the language, so "Circus" is unknown. Morvane also gets
    /// slot -1, which means a negative slot alone does not prove that a key is invalid;
    /// `Park.ZoneOf` tells the two apart.
    /// </summary>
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
        Assert.Equal(slot, TextManagerAdventure.ZoneSlot(key));
        Assert.Equal(slot >= 0 || key == "Morvane", Park.ZoneOf(key) != null);
    }

    /// <summary>
    /// With six zones and three roles, this expects 6 first events, 12 results, 9 game openings, 14
    /// second events and 24 second results. Lengths must match exactly, so adding a zone or role
    /// means extending the lists in all languages; word lists only need a minimum.
    /// </summary>
    [Fact]
    public void Every_list_read_by_zone_and_by_role_holds_exactly_the_positions_the_table_reaches()
    {
        var zones = Park.Zones.Length;
        var roles = Park.MorvaneChallenges.Length;
        foreach (var language in Content.Languages)
        {
            int Count(string list) => Content.List(list, language)!.Count;
            Assert.Equal(zones, Count(nameof(Lists.Event1List)));
            Assert.Equal(2 * zones, Count(nameof(Lists.EventResult1List)));
            Assert.Equal(zones + roles, Count(nameof(Lists.IntroMiniGame1List)));
            Assert.Equal(zones + roles, Count(nameof(Lists.MiniGameCategoryList)));
            Assert.Equal(2 * (zones + roles), Count(nameof(Lists.MiniGameResult1List)));
            // A loss is the highest position read in this list, so the length is that index plus
            // one.
            Assert.Equal(Park.Verdict(won: false) + 1, Count(nameof(Lists.Event2List)));
            Assert.Equal(4 * zones, Count(nameof(Lists.EventResult2List)));
            Assert.Equal(Enum.GetValues<Item>().Length + 2, Count(nameof(Lists.GiftNameList)));
            Assert.All(Park.Zones.Select(z => z.WordList!).Concat(Park.MorvaneChallenges.Select(c => c.WordList)),
                list => Assert.True(Count(list) >= MiniGame1Adv.WordsPerGame, $"{list} in {language}"));
        }
    }

    /// <summary>
    /// The position continues the zone numbering, which lets zones and roles share one list. A role
    /// of -1 yields no challenge.
    /// </summary>
    [Theory]
    [InlineData(ChooseRole.Kiffeurs, 6, true)]
    [InlineData(ChooseRole.GhostBusters, 7, false)]
    [InlineData(ChooseRole.WannaBeGhosts, 8, true)]
    public void Morvanes_word_game_comes_after_the_six_zones_by_role(int role, int position, bool mimed)
    {
        var challenge = Park.Challenge("Morvane", role);

        Assert.Equal(position, challenge?.Position);
        Assert.Equal(mimed, challenge?.Mimed);
        Assert.Null(Park.Challenge("Morvane", -1));
    }

    [Fact]
    public void Morvanes_verdict_follows_the_two_variants_of_every_zone()
    {
        Assert.Equal((12, 13), (Park.Verdict(won: true), Park.Verdict(won: false)));
    }

    /// <summary>
    /// A step offers slots 2 * step and 2 * step + 1. Answers 0, 1, 0 therefore lead to slots 0, 3
    /// and 4. Once the steps are used up, answer A leaves the zone unchanged and B leads to
    /// Morvane.
    /// </summary>
    [Fact]
    public void Destinations_offer_the_zones_two_by_two_then_the_bouncers_lead_to_Morvane()
    {
        var adventure = new TextManagerAdventure();
        var visited = new List<string>();
        for (var step = 0; step < Park.DestinationSteps; step++)
        {
            adventure.ChooseDestination(step % 2);
            visited.Add(adventure.CurrentZone);
        }
        adventure.ChooseDestination(TextManagerAdventure.AnswerA);
        var stayed = adventure.CurrentZone;
        adventure.ChooseDestination(TextManagerAdventure.AnswerB);

        Assert.Equal(["Cirque", "Barbe à papa", "Posséidon"], visited);
        Assert.Equal("Posséidon", stayed);
        Assert.Equal("Morvane", adventure.CurrentZone);
    }
}
