using System.Text.RegularExpressions;
using BrumbleDrink.Content;
using BrumbleDrink.Tests.Content;

namespace BrumbleDrink.Tests.Br;

/// <summary>A vote reads in the order the table plays it: the question, how to vote, who loses what, and only then what a tie does.</summary>
public partial class VoteCardTests
{
    /// <summary>Every vote of both decks, the four that name a player included.</summary>
    public static TheoryData<string, int> Votes()
    {
        var votes = new TheoryData<string, int>();
        foreach (var language in BrDecks.Languages)
            for (var i = 0; i < BrDecks.Of("AllAgainstAllWhoList", language).Count; i++)
                votes.Add(language, i);
        return votes;
    }

    [Theory]
    [MemberData(nameof(Votes))]
    public void Every_vote_asks_then_says_who_loses_and_settles_a_tie_last(string language, int position)
    {
        var rig = new BrRig(shippedContent: true, language: language).Seat("Alice", "Bob", "Chloé");
        rig.Content.AddNamesInContent();
        // The shuffle's three keys, the encounter's draw, then the vote at this position.
        rig.Random.Then(0, 0, 0, 0, position);

        rig.Text.GenerateRandomCards();

        var card = rig.Text.AllAgainstAllWhoText.Text;
        var lines = card.Split("\n\n");
        var tie = Phrases.Shared.For("BrVoteTie", language)!;
        Assert.True(lines.Length >= 4, $"\"{card}\" should ask, say how to vote, stake and settle a tie");
        Assert.EndsWith("?", lines[0]);
        Assert.DoesNotContain("Crush", lines[0]);
        Assert.Matches(Stake(), lines[^2]);
        Assert.Equal(tie, "\n\n" + lines[^1]);
        Assert.DoesNotMatch(TieWord(), string.Join("\n\n", lines[..^1]));
    }

    [GeneratedRegex(@" 3 (vies|lives)$")]
    private static partial Regex Stake();

    [GeneratedRegex(@"(?i)égalité|\btie")]
    private static partial Regex TieWord();
}
