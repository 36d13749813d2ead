using System.Globalization;
using BrumbleDrink.Br;

namespace BrumbleDrink.Tests.Br;

/// <summary>
/// The record of scripted games, told to it as the flow tells it: rounds with the lives they left, the deaths,
/// the full moon, the maxi-losers, the come-backs, the betrayals, the players who sit down or leave. Each gives
/// the lives series, the sips and the awards a hand count of the same game gives.
/// </summary>
public class GameRecordTests
{
    /// <summary>
    /// Steps, separated by ";": "R a b c" a round is over with those lives (players at the table now, in order),
    /// "D n" player n died, "M" the full moon, "X n" player n drew the maxi-loser card, "C n" player n came back
    /// to 1 life, "B n l" a betrayer chose player n who lost l lives (a gift when negative), "J name l" a player
    /// sits down with l lives, "L n" player n leaves, "E" the win screen.
    /// </summary>
    private static GameRecord Play(string names, int lives, string script)
    {
        var seated = names.Split(' ');
        var record = new GameRecord();
        record.Start(seated, [.. seated.Select(_ => lives)]);
        foreach (var step in script.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var words = step.Split(' ');
            int Number(int i) => int.Parse(words[i], CultureInfo.InvariantCulture);
            switch (words[0])
            {
                case "R": record.RoundPlayed([.. words.Skip(1).Select(w => int.Parse(w, CultureInfo.InvariantCulture))]); break;
                case "D": record.Died(Number(1)); break;
                case "M": record.FullMoon(); break;
                case "X": record.MaxiLoser(Number(1)); break;
                case "C": record.CameBack(Number(1), 1); break;
                case "B": record.Betrayed(Number(1), Number(2)); break;
                case "J": record.Join(words[1], Number(2)); break;
                case "L": record.Leave(Number(1)); break;
                case "E": record.End(); break;
                default: throw new ArgumentException($"no step '{step}'");
            }
        }
        return record;
    }

    /// <summary>Each player's line as "round:lives" points, players apart with " | ".</summary>
    private static string Series(GameRecord record) =>
        string.Join(" | ", record.Players.Select(p => string.Join(" ", p.Points.Select(point => $"{point.Round}:{point.Lives}"))));

    private static string Awarded(GameRecord record) =>
        string.Join(", ", Awards.Of(record).Select(a => $"{a.Kind} {a.Player.Name} {a.Figure}"));

    public static TheoryData<string, string, int, string, string, string, string> Games() => new()
    {
        {
            "a death in round 2", "Ana Ben Cléo", 5,
            "R 3 5 5; R 0 2 5; D 1; M; R -3 -1 5; D 2; E",
            "0:5 1:3 2:0 3:-3 | 0:5 1:5 2:2 3:-1 | 0:5 1:5 2:5 3:5",
            "8 6 0",
            // Ana earned the most and nobody else earned the ghost's award: she has it too.
            "Thirstiest Ana 8, LongestGhost Ana 1, Untouchable Cléo 0"
        },
        {
            "the full moon in round 3", "Ana Ben Cléo Dan", 6,
            "R 4 6 6 6; R 1 3 6 6; R -2 3 6 6; D 1; M; R -2 0 3 6; D 2; R -2 -4 -1 6; D 3; E",
            "0:6 1:4 2:1 3:-2 4:-2 5:-2 | 0:6 1:6 2:3 3:3 4:0 5:-4 | 0:6 1:6 2:6 3:6 4:3 5:-1 | 0:6 1:6 2:6 3:6 4:6 5:6",
            "8 10 7 0",
            "Thirstiest Ben 10, LongestGhost Ana 2, Untouchable Dan 0"
        },
        {
            // Ana dies, sinks to the maxi-loser's -5, comes back from -11 and dies again; her tombstones stand at rounds 2 and 6.
            "a come-back", "Ana Ben Cléo", 4,
            "R 1 4 4; R -2 4 4; D 1; M; R -5 4 4; X 1; R -11 1 4; C 1; R 1 -2 4; D 2; R -2 -2 4; D 1; E",
            "0:4 1:1 2:-2 3:-5 4:-11 4:1 5:1 6:-2 | 0:4 1:4 2:4 3:4 4:1 5:-2 6:-2 | 0:4 1:4 2:4 3:4 4:4 5:4 6:4",
            "22 6 0",
            "Thirstiest Ana 22, BiggestComeBack Ana -11, Untouchable Cléo 0"
        },
        {
            // A gift of two lives is no betrayal and no sip; Ben is chosen twice to lose three.
            "a betrayal", "Ana Ben Cléo", 15,
            "R 13 15 15; R 13 12 15; B 2 3; R 13 9 15; B 1 -2; R 15 9 15; B 2 3; R 15 6 15; R 15 6 12",
            "0:15 1:13 2:13 3:13 4:15 5:15 6:15 | 0:15 1:15 2:12 3:9 4:9 5:6 6:6 | 0:15 1:15 2:15 3:15 4:15 5:15 6:12",
            "2 9 3",
            "Thirstiest Ben 9, MostBetrayed Ben 2, Untouchable Ana 2"
        },
        {
            // Level at the most sips and at the fewest lives: each award goes to one of the two not honoured yet.
            "two players at once at zero", "Ana Ben Cléo", 3,
            "R 1 1 3; R -2 -2 3; D 1; D 2; E",
            "0:3 1:1 2:-2 | 0:3 1:1 2:-2 | 0:3 1:3 2:3",
            "5 5 0",
            "Thirstiest Ana 5, Untouchable Cléo 0, RockBottom Ben -2"
        },
        {
            "an everyone-died ending", "Ana Ben Cléo", 3,
            "R 1 3 3; R -2 0 0; D 1; D 2; D 3; E",
            "0:3 1:1 2:-2 | 0:3 1:3 2:0 | 0:3 1:3 2:0",
            "5 3 3",
            "Thirstiest Ana 5, Untouchable Ben 3, RockBottom Ana -2"
        },
        {
            // Cléo sits down after the first round, Ana leaves after the second: Ben is player 1 from then on.
            "a newcomer and a leaver", "Ana Ben", 10,
            "R 8 10; J Cléo 10; R 8 7 10; L 1; R 4 10",
            "0:10 1:8 2:8 | 0:10 1:10 2:7 3:4 | 1:10 2:10 3:10",
            "2 6 0",
            // Ben alone sat the whole game: there is nobody to have drunk fewer sips than him.
            "Thirstiest Ben 6"
        },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_scripted_game_gives_the_lives_series_the_sips_and_the_awards_of_its_hand_count(string game, string names, int lives, string script, string series, string sips, string awards)
    {
        var record = Play(names, lives, script);

        Assert.True(series == Series(record), $"{game}: {Series(record)}");
        Assert.Equal(sips, string.Join(" ", record.Players.Select(p => p.Sips)));
        Assert.Equal(awards, Awarded(record));
    }

    [Fact]
    public void Deaths_the_full_moon_and_the_come_back_are_kept_at_their_rounds_and_the_survivor_wins()
    {
        var record = Play("Ana Ben Cléo", 4, "R 1 4 4; R -2 4 4; D 1; M; R -5 4 4; X 1; R -11 1 4; C 1; R 1 -2 4; D 2; R -2 -2 4; D 1; E");
        var (ana, ben, cleo) = (record.Players[0], record.Players[1], record.Players[2]);

        Assert.Equal([2, 6], ana.Deaths);
        Assert.Equal([new ComeBack(4, -11)], ana.ComeBacks);
        Assert.Equal((1, 2, -11), (ana.MaxiLosers, ana.GhostRounds, ana.Lowest));
        Assert.Equal([5], ben.Deaths);
        Assert.Equal(2, record.FullMoonRound);
        Assert.Equal(6, record.Rounds);
        Assert.Same(cleo, record.Winner);
    }

    [Theory]
    [InlineData("R -2 -2; D 1; D 2; E", false)]
    [InlineData("R -2 3; D 1", false)]
    [InlineData("R -2 3; D 1; E", true)]
    public void The_winner_is_the_one_player_alive_once_the_game_is_over(string script, bool won)
    {
        var record = Play("Ana Ben", 3, script);

        Assert.Equal(won ? "Ben" : null, record.Winner?.Name);
    }

    [Fact]
    public void A_new_game_forgets_the_last_one()
    {
        var record = Play("Ana Ben Cléo", 3, "R 1 1 3; R -2 -2 3; D 1; M; D 2; E");

        record.Start(["Zoé", "Yann"], [15, 15]);

        Assert.Equal(["Zoé", "Yann"], record.Players.Select(p => p.Name));
        Assert.Equal((0, null, false, null), (record.Rounds, record.FullMoonRound, record.Over, record.Winner));
        Assert.All(record.Players, p => Assert.Equal([new LivesPoint(0, 15)], p.Points));
    }

    [Theory]
    [InlineData("a leaver who drank nothing", "Ana Ben Cléo", "L 3; R 3 5; R 3 2", "Thirstiest Ben 3, Untouchable Ana 2")]
    [InlineData("a newcomer of the last round", "Ana Ben", "R 3 4; J Cléo 3; R 2 4 3; E", "Thirstiest Ana 3, Untouchable Ben 1")]
    [InlineData("a newcomer who left again", "Ana Ben", "R 3 4; J Cléo 3; L 3; R 2 4", "Thirstiest Ana 3, Untouchable Ben 1")]
    [InlineData("the two who stayed level", "Ana Ben Cléo", "R 4 4 0; L 3; R 3 3", "Thirstiest Cléo 5")]
    public void The_fewest_sips_are_weighed_among_the_players_who_sat_the_whole_game(string game, string names, string script, string awards)
    {
        var record = Play(names, 5, script);

        Assert.True(awards == Awarded(record), $"{game}: {Awarded(record)}");
    }

    [Theory]
    [InlineData("everybody drank alike", "Ana Ben Cléo", 5, "R 4 4 4; R 3 3 3", "")]
    [InlineData("everybody sank alike and died at once", "Ana Ben", 1, "R -1 -1; D 1; D 2; E", "")]
    [InlineData("everybody was betrayed alike", "Ana Ben", 9, "R 7 9; B 1 2; R 7 7; B 2 2; R 6 7", "Thirstiest Ana 3, Untouchable Ben 2")]
    [InlineData("a leaver drank as much as the others", "Ana Ben Cléo", 5, "R 4 4 3; L 3; R 3 3", "")]
    public void An_award_whose_best_figure_every_player_shares_singles_out_nobody_and_is_not_given(string game, string names, int lives, string script, string awards)
    {
        var record = Play(names, lives, script);

        Assert.True(awards == Awarded(record), $"{game}: {Awarded(record)}");
    }

    [Theory]
    [InlineData("Sam Ana", "L 1; J Sam 5; R 4 3", "Sam|Ana|Sam\u00A0²")]
    [InlineData("Sam Ana", "L 1; J Sam 5; L 2; J Sam 5", "Sam|Ana|Sam\u00A0²|Sam\u00A0³")]
    // "Sam ²" went home and a newcomer typed Sam, whom the table calls "Sam ²" now: the recap reads him "Sam ³".
    [InlineData("Sam Sam\u00A0² Ana", "L 2; J Sam\u00A0² 5; R 4 3 3", "Sam|Sam\u00A0²|Ana|Sam\u00A0³")]
    [InlineData("Ana Ben", "L 2; J Sam 5; J Ben 5", "Ana|Ben|Sam|Ben\u00A0²")]
    public void A_newcomer_under_the_name_of_a_player_gone_home_reads_apart_from_them_on_the_recap(string names, string script, string read)
    {
        var record = Play(names, 5, script);

        Assert.Equal(read, string.Join("|", record.Players.Select(p => p.Name)));
    }

    [Fact]
    public void An_award_that_nobody_earned_is_not_given()
    {
        // Nobody lost a life: no sips, no ghost, no betrayal, nobody under zero, nobody drank less than another.
        var record = Play("Ana Ben", 15, "R 15 15; R 15 15");

        Assert.Empty(Awards.Of(record));
    }
}
