using System.Text.RegularExpressions;
using BrumbleDrink.Content;
using BrumbleDrink.Ui;
using Xunit.Abstractions;

namespace BrumbleDrink.Tests.Content;

/// <summary>
/// Deals random cards as a game would compose them, so a reader can judge the writing:
/// dotnet test --filter SampleCards --logger "console;verbosity=detailed"
/// </summary>
public partial class SampleCards(ITestOutputHelper output)
{
    private static readonly string[] Names = ["Alice", "Bob", "Chloé", "Dylan", "Emma"];

    private sealed record Words(string And, string YouSee);

    [Theory]
    [InlineData("FR")]
    [InlineData("EN")]
    public void Twenty_random_cards_read_as_whole_sentences(string language)
    {
        var words = language == "FR" ? new Words(" et ", ", tu vois ") : new Words(" and ", ", you see ");
        var random = new SeededRandom();
        var dealt = new HashSet<string>();
        for (var card = 1; card <= 20; card++)
        {
            var players = Names.OrderBy(_ => random.Range(0, 1000)).ToArray();
            var screens = Deal(random.Range(0, 8), language, words, players, random);
            // Like the decks of a game, a sample shows each card once.
            if (!dealt.Add(screens[^1]))
            {
                card--;
                continue;
            }
            output.WriteLine($"--- {language} card {card}");
            foreach (var screen in screens)
            {
                output.WriteLine(screen.Replace("\n\n", "\n    "));
                Assert.DoesNotContain("  ", screen);
                Assert.Matches(NoNameRunsIntoAWord(), screen);
            }
            output.WriteLine("");
        }
    }

    // One card of each kind, composed like the card generator does: names before, stake and unit after.
    private static string[] Deal(int kind, string language, Words words, string[] p, IRandomSource random)
    {
        List<string> L(string list) => BrDecks.Of(list, language);
        int Draw(string list, int from = 0) => random.Range(from, L(list).Count);
        string Lives(string entry, int stake) => entry + Wording.Lives(stake, language, Phrases.Shared);

        switch (kind)
        {
            case 0:
                return [Lives(L("EventCharacterList")[Draw("EventCharacterList", 1)], 2)];
            case 1:
                return [Lives(L("AllAgainstAllWhoList")[Draw("AllAgainstAllWhoList", 4)], 3)];
            case 2:
                {
                    var i = Draw("EventBetrayIntroList");
                    return [p[3] + words.YouSee + p[0] + words.And + p[1] + L("EventBetrayIntroList")[i],
                    Lives(p[1] + L("EventBetrayResultList")[i], i < 7 ? 2 : 3)];
                }
            case 3:
                {
                    var i = Draw("DuelList");
                    return [Wording.SpokenTo(p[1] + words.And + p[2], L("DuelIntroList")[i]), Lives(L("DuelList")[i], 3)];
                }
            case 4:
                {
                    var i = Draw("EventForAllIntroList");
                    return [L("EventForAllIntroList")[i], Lives(L("EventForAllResultList")[i], 2)];
                }
            case 5:
                {
                    var i = Draw("AllAgainstAllOtherIntroList");
                    return [p[0] + L("AllAgainstAllOtherIntroList")[i], Lives(L("AllAgainstAllOtherList")[i], 3)];
                }
            case 6:
                return [Wording.SpokenTo(p[1], L("PowerUpList")[Draw("PowerUpList")])];
            default:
                return [Wording.SpokenTo(p[0], L("WinRewardList")[Draw("WinRewardList")])];
        }
    }

    // A name runs into the sentence with a space or a comma, never straight into a word.
    [GeneratedRegex(@"^(?!.*(Alice|Bob|Chloé|Dylan|Emma)\w)", RegexOptions.Singleline)]
    private static partial Regex NoNameRunsIntoAWord();
}
