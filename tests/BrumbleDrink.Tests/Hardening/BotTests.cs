/*
 * Plays thousands of seeded bot games and then checks that, between them, they reached the
 * endings, screens and choices each test lists. Each test builds its own bot, whose one running
 * game carries over from game to game. Four of the tests pass a one-game callback to a shared loop
 * that also compares heap size, and assert on what the bot and the captured sets gathered only
 * once that loop returns. A rule broken during play surfaces as an exception from the bot itself.
 * Since the seed drives the bot's hands, adding or removing a random draw there changes the games
 * that follow.
 */
using BrumbleDrink.Tests.Support;

namespace BrumbleDrink.Tests.Hardening;

/// <summary>The bot runs measure the whole process's memory, so nothing else may run beside them.</summary>
[CollectionDefinition(nameof(BotRuns), DisableParallelization = true)]
public sealed class BotRuns;

[Trait("Category", "Hardening")]
[Collection(nameof(BotRuns))]
public class BotTests
{
    /// <summary>Games per mode in one run; a longer run is documented in the README (BOT_GAMES).</summary>
    private static int GamesPerMode =>
        int.TryParse(Environment.GetEnvironmentVariable("BOT_GAMES"), out var n) && n > 0 ? n : 2_000;

    [Fact]
    public void Tables_of_two_to_eight_play_BR_games_to_the_end_one_after_the_other()
    {
        var bot = new Bot(seed: 2024);
        var endings = new HashSet<string>();
        var sizes = new HashSet<int>();
        PlayWithFlatMemory(bot, GamesPerMode, () =>
        {
            // With chance 0.3 the group is null and the last players play again; the first call
            // cannot give null, because no game has been played yet.
            var outcome = bot.PlayBr(bot.NextGroup(sameGroup: 0.3));
            sizes.Add(outcome.Players);
            endings.Add($"{(outcome.Winner == null ? "everybody dead" : "one survivor")} in {outcome.Language}");
        });
        // Needs each table size from two to eight at least once, so coverage depends on the number
        // of games as well as on the seed.
        Assert.Equal([2, 3, 4, 5, 6, 7, 8], sizes.Order());
        Assert.Equal(["everybody dead in EN", "everybody dead in FR", "one survivor in EN", "one survivor in FR"], endings.Order());
        Assert.True(bot.MidGameSwitches > 0);
        string[] everyCard =
        [
            "EventCharacter", "AllAgainstAllWho", "EventBetray", "EventBetrayResult", "DuelIntro", "DuelResult", "EventForAll",
            "EventForAllResult", "AllAgainstAllOtherIntro", "MimeHandOver", "AllAgainstAllOther", "PowerUp", "WhoLost", "Score",
            "OnePlayerLosses", "MortSubite", "MaxiLooser", "ComeBack", "Win", "WinReward", "Recap", "Restart",
        ];
        // Except leaves the listed screens that were not visited, so a failure names them; screens
        // seen but not listed do not matter.
        Assert.Empty(everyCard.Except(bot.Seen));
    }

    [Fact]
    public void Adventures_take_every_fork_to_the_verdict_one_after_the_other()
    {
        var bot = new Bot(seed: 4048, languageSwitches: 0.002);
        PlayWithFlatMemory(bot, GamesPerMode, () => bot.PlayAdventure(bot.NextGroup(sameGroup: 0.7)));
        Assert.Empty(EveryFork().Except(bot.Forks));
        Assert.Contains("Route", bot.Seen);
        Assert.True(bot.MidGameSwitches > 0);
    }

    [Fact]
    public void BR_games_play_to_their_end_while_players_arrive_and_go_home_between_two_cards()
    {
        var bot = new Bot(seed: 2027, tableChanges: 0.35);
        var endings = new HashSet<string>();
        PlayWithFlatMemory(bot, GamesPerMode, () =>
        {
            var outcome = bot.PlayBr(bot.NextGroup(sameGroup: 0.6));
            // Emptied is tested first, so a game that ended for want of players counts as that
            // whatever its Winner holds.
            endings.Add(outcome.Emptied ? "emptied" : outcome.Winner == null ? "everybody dead" : "one survivor");
        });
        Assert.Equal(["emptied", "everybody dead", "one survivor"], endings.Order());
        // With 2,000 games, more than 500 arrivals and more than 500 departures are needed.
        Assert.True(bot.Arrivals > GamesPerMode / 4 && bot.Departures > GamesPerMode / 4, $"{bot.Arrivals} arrivals, {bot.Departures} departures");
        Assert.Contains("Players", bot.Seen);
    }

    [Fact]
    public void Adventures_reach_the_verdict_while_players_join_the_team_and_go_home_between_two_events()
    {
        var bot = new Bot(seed: 4049, languageSwitches: 0.002, tableChanges: 0.12);
        var emptied = 0;
        PlayWithFlatMemory(bot, GamesPerMode, () => emptied += bot.PlayAdventure(bot.NextGroup(sameGroup: 0.7)).Emptied ? 1 : 0);
        Assert.InRange(emptied, 1, GamesPerMode / 2);
        Assert.True(bot.Arrivals > GamesPerMode / 4 && bot.Departures > GamesPerMode / 4, $"{bot.Arrivals} arrivals, {bot.Departures} departures");
        Assert.Empty(EveryFork().Except(bot.Forks));
    }

    /// <summary>Both modes at the same table: what one mode leaves behind must not trip the other.</summary>
    [Fact]
    public void The_two_modes_take_turns_at_one_table()
    {
        var bot = new Bot(seed: 77);
        // 2,000 games per mode give 200 turns here, 100 for each mode; below 500 the floor of 50
        // applies.
        for (var game = 0; game < Math.Max(50, GamesPerMode / 10); game++)
        {
            var group = bot.NextGroup(sameGroup: 0.5);
            if (game % 2 == 0)
                bot.PlayBr(group);
            else
                bot.PlayAdventure(group);
        }
        Assert.Equal(Math.Max(50, GamesPerMode / 10), bot.Games);
    }

    /// <summary>Every role, destination, answer and outcome an adventure can meet.</summary>
    private static IEnumerable<string> EveryFork()
    {
        // The strings must match exactly what the bot records in Forks. Words 6 to 8 belong to the
        // roles, words 0 to 5 to the zones below.
        for (var role = 0; role < 3; role++)
        {
            yield return $"role {role}";
            foreach (var won in new[] { true, false })
            {
                yield return $"verdict {role} {won}";
                yield return $"word {6 + role} {(won ? "won" : "lost")}";
                yield return $"word {6 + role} {(won ? "won" : "lost")} on time";
            }
        }
        for (var zone = 0; zone < 6; zone++)
        {
            // Splits the zone into a pair: zone 5 gives "destination 2 1".
            yield return $"destination {zone / 2} {zone % 2}";
            foreach (var won in new[] { "won", "lost", "won on time", "lost on time" })
                yield return $"word {zone} {won}";
            for (var a = 0; a < 2; a++)
            {
                yield return $"event1 {zone} {a}";
                yield return $"two-choice {zone} {a}";
                for (var b = 0; b < 2; b++)
                    yield return $"event2 {zone} {a} {b}";
            }
        }
        foreach (var gift in new[] { "0 of 2", "1 of 2", "0 of 3", "1 of 3", "2 of 3" })
            yield return $"gift {gift}";
    }

    /// <summary>
    /// Plays the games, measuring the heap after a warm-up and at the end: a game that leaves anything
    /// behind would show after thousands of them.
    /// </summary>
    private static void PlayWithFlatMemory(Bot bot, int games, Action play)
    {
        // 2,000 games warm up with 200, 100 games with 20.
        var warmUp = Math.Min(200, games / 5);
        for (var i = 0; i < warmUp; i++)
            play();
        // Forcing a collection leaves out garbage awaiting collection, so the difference reflects
        // what is still held.
        var before = GC.GetTotalMemory(forceFullCollection: true);
        for (var i = warmUp; i < games; i++)
            play();
        var after = GC.GetTotalMemory(forceFullCollection: true);
        // Holds only if the bot arrives unused and each call of play runs exactly one game.
        Assert.Equal(games, bot.Games);
        // The limit is for the whole run, not per game: 1,800 measured games may keep about 1,100
        // bytes each, and a longer run allows less. A shrinking heap passes.
        Assert.True(after - before < 2_000_000, $"the heap grew by {after - before:N0} bytes over {games - warmUp} games (seed {bot.Seed})");
    }
}
