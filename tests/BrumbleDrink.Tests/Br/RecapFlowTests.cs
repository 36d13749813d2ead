/*
 * Plays complete games through the screens and compares the game's record, Screens.Night, and the
 * recap drawn from it with what happened at the table. PlayToTheWin drives a game press by press
 * and keeps its own tally in a Watched, built from the lives and flags before and after each
 * press. Seated brings a table past the explanations, and PlayAfterTheChange finishes a game whose
 * players changed midway. The remaining tests follow the recap through its buttons, a new game and
 * a language switch. Seeded random sources make each game repeatable.
 */
using BrumbleDrink.Br;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Br;

/// <summary>
/// Whole games played at the table, watched round by round from outside the record: the record the flow
/// fills must hold what the table saw, and the recap comes between the reward and the replay.
/// </summary>
public class RecapFlowTests
{
    /// <summary>
    /// Tests take the first names they need, so Bob is in slot 2 at every table size, which the
    /// marking in PlayToTheWin relies on.
    /// </summary>
    private static readonly string[] Names = ["Alice", "Bob", "Chloé", "Dylan", "Emma", "Farid", "Gaëlle", "Hugo"];

    /// <summary>What the test saw of a game: every player's lives at each round's end and after a come-back, and the special cards.</summary>
    private sealed class Watched(int players)
    {
        /// <summary>
        /// Starts with round 0 and the opening lives. A come-back adds a second point with the same
        /// round number, so rounds can repeat within a line.
        /// </summary>
        public List<(int Round, int Lives)>[] Points { get; } = [.. Enumerable.Range(0, players).Select(_ => new List<(int, int)>())];
        public List<int>[] Deaths { get; } = [.. Enumerable.Range(0, players).Select(_ => new List<int>())];
        public List<ComeBack>[] ComeBacks { get; } = [.. Enumerable.Range(0, players).Select(_ => new List<ComeBack>())];
        /// <summary>
        /// Lives lost from one point to the next, plus the fixed amount for a maxi-loser card;
        /// lives gained never lower it.
        /// </summary>
        public int[] Sips { get; } = new int[players];
        public int[] Betrayals { get; } = new int[players];
        public int Rounds { get; set; }
        /// <summary>
        /// Stays null until sudden death begins, then keeps that first round.
        /// </summary>
        public int? FullMoon { get; set; }
        public HashSet<string> Screens { get; } = [];
    }

    /// <summary>
    /// Plays to the win screen, Enter on every card: Bob loses every round, the others but Alice every other
    /// one, and the betrayer picks Bob when it can. The ghosts go on losing, down to their maxi-loser cards and come-backs.
    /// </summary>
    private static Watched PlayToTheWin(Table table, int players)
    {
        var s = table.Screens;
        // This is the game's live list, not a snapshot: it changes with the presses, which is why
        // copies are taken before each one.
        var lives = s.Lives.ScoreList;
        var seen = new Watched(players);
        for (var i = 0; i < players; i++)
            seen.Points[i].Add((0, lives[i]));
        var visits = 0;
        // The limit turns a flow that never reaches the win screen into a failure rather than an
        // endless loop.
        for (var press = 0; press < 1500; press++)
        {
            var screen = table.Current;
            seen.Screens.Add(screen.Name);
            // Lives and flags are copied before the press so that deaths, come-backs and betrayals
            // can be read from the difference afterwards.
            var before = lives.Take(players).ToArray();
            var (dead, maxi) = (s.Lives.PlayerDead.ToArray(), s.NextCard.AlreadyMaxiLooser.ToArray());
            // The lives the round leaves, before any come-back the flow shows next.
            int[]? roundEnd = null;
            switch (screen.Name)
            {
                case "Win":
                    return seen;
                case "EventBetray":
                    // Takes the second choice when it reads Bob or when there are two players,
                    // otherwise the first, which may be someone else if Bob is not offered.
                    var bob = s.Text.Player2Betrayed.Text == "Bob" || players == 2 ? s.Text.Player2Betrayed.Text : s.Text.Player1Betrayed.Text;
                    table.Press(bob);
                    // The betrayal takes its lives on this very press, so whoever dropped is
                    // counted here. The round itself is closed later, on the result screen.
                    for (var i = 0; i < players; i++)
                        if (lives[i] < before[i])
                            seen.Betrayals[i]++;
                    break;
                case "WhoLost":
                    visits++;
                    // Read before any press, while PreviousCardKind still refers to the card whose
                    // losers are being named.
                    var stake = s.Text.StakeOf(s.NextCard.PreviousCardKind!.Value);
                    // Player 2 is marked on every visit, players from 3 up on even visits. With
                    // five players, the first visit marks 2 and the second marks 2, 3, 4 and 5;
                    // player 1 is never marked.
                    var marked = Enumerable.Range(1, players).Where(n => n == 2 || (n > 2 && visits % 2 == 0)).ToList();
                    foreach (var n in marked)
                        table.PressButton(screen.Buttons.Single(b => b.Name == $"ButtonPlayer{n}"));
                    // Worked out from the lives before the press instead of read afterwards,
                    // because Enter may also run a come-back that overwrites them. With a stake of
                    // 2, a marked player at 10 ends the round at 8.
                    roundEnd = [.. before.Select((l, i) => marked.Contains(i + 1) ? l - stake : l)];
                    table.Hit(Key.Enter);
                    break;
                // These two screens end a round without asking who lost. Any betrayal losses are
                // already in the lives, so the values from before Enter are the round's result.
                case "EventBetrayResult" or "PowerUp":
                    roundEnd = before;
                    table.Hit(Key.Enter);
                    break;
                default:
                    table.Hit(Key.Enter);
                    break;
            }
            if (roundEnd != null)
            {
                // Advances before the flags are compared below, so a death or come-back caused by
                // this press is dated to the round it closes.
                seen.Rounds++;
                for (var i = 0; i < players; i++)
                {
                    // Must run before the new point is added, since it measures from the last one.
                    // From 10 to 8 adds 2; from 8 to 10 adds 0.
                    seen.Sips[i] += Math.Max(0, seen.Points[i][^1].Lives - roundEnd[i]);
                    seen.Points[i].Add((seen.Rounds, roundEnd[i]));
                }
            }
            for (var i = 0; i < players; i++)
            {
                // Only a flag that changed during this press counts, so a ghost is not recorded as
                // dying again on later screens.
                if (s.Lives.PlayerDead[i] && !dead[i])
                    seen.Deaths[i].Add(seen.Rounds);
                if (!s.Lives.PlayerDead[i] && dead[i])
                {
                    // The last point still holds the lives the player had before returning, so the
                    // come-back is stored first and the restored lives are added after it, under
                    // the same round.
                    seen.ComeBacks[i].Add(new ComeBack(seen.Rounds, seen.Points[i][^1].Lives));
                    seen.Points[i].Add((seen.Rounds, lives[i]));
                }
                // The card's sips are added apart, since they do not show as a drop in lives.
                if (s.NextCard.AlreadyMaxiLooser[i] && !maxi[i])
                    seen.Sips[i] += GameRecord.MaxiLoserSips;
            }
            if (seen.FullMoon == null && s.NextCard.MortSubite)
                seen.FullMoon = seen.Rounds;
        }
        throw new Xunit.Sdk.XunitException("the game did not end");
    }

    private static Table Seated(int players, int seed)
    {
        var table = new Table(new SeededRandom(seed));
        table.AddNames(Names[..players]).Press("Commencer").Press("Commencer");
        // Presses on for as long as an explanation is showing, so the number of pages does not
        // matter.
        while (table.Current.Name.StartsWith("BrExplanation", StringComparison.Ordinal))
            table.Press("Suivant");
        return table;
    }

    /// <summary>
    /// The cases vary table size and seed; two players is the special one, where the betrayer has
    /// no choice of Bob over others and the list of special screens is not demanded.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 5)]
    [InlineData(5, 2)]
    [InlineData(8, 9)]
    public void The_record_holds_every_round_death_full_moon_come_back_maxi_loser_and_betrayal_the_table_played(int players, int seed)
    {
        var table = Seated(players, seed);

        var seen = PlayToTheWin(table, players);

        var record = table.Screens.Night;
        Assert.True(record.Over);
        Assert.Equal(seen.Rounds, record.Rounds);
        Assert.Equal(seen.FullMoon, record.FullMoonRound);
        Assert.Equal(Names[..players], record.Players.Select(p => p.Name));
        for (var i = 0; i < players; i++)
        {
            var player = record.Players[i];
            // Compared as pairs and in order, so a missing, extra or misdated point fails,
            // including the doubled rounds of come-backs.
            Assert.Equal(seen.Points[i], player.Points.Select(p => (p.Round, p.Lives)));
            Assert.Equal(seen.Deaths[i], player.Deaths);
            Assert.Equal(seen.ComeBacks[i], player.ComeBacks);
            Assert.Equal(seen.Sips[i], player.Sips);
            Assert.Equal(seen.Betrayals[i], player.Betrayals);
        }
        Assert.Equal(table.Screens.NextCard.WinnerName, record.Winner?.Name);
        // Bob, who lost every round, went through every special card.
        if (players > 2)
            Assert.Superset(new HashSet<string> { "MaxiLooser", "ComeBack", "MortSubite", "OnePlayerLosses" }, seen.Screens);
    }

    [Theory]
    [InlineData("FR")]
    [InlineData("EN")]
    public void The_recap_comes_after_the_reward_its_button_skips_to_the_replay_and_the_replay_screen_opens_it_again(string language)
    {
        var table = new Table(new SeededRandom(3));
        if (language == "EN")
            table.InEnglish();
        var p = table.Screens.Phrases;
        // Looks labels up in the language under test, so the same presses work for both cases.
        string T(string key) => p.For(key, language)!;
        table.AddNames("Alice", "Bob", "Chloé").Press(T("Start")).Press(T("Start"));
        while (table.Current.Name.StartsWith("BrExplanation", StringComparison.Ordinal))
            table.Press(T("Next"));
        PlayToTheWin(table, 3);

        table.Press(T("Win"));
        Assert.Equal("WinReward", table.Current.Name);
        table.Press(T("Next"));
        Assert.Equal("Recap", table.Current.Name);
        var recap = table.Screens.Recap;
        Assert.Equal(["Alice", "Bob", "Chloé"], recap.Chart.Names.Select(n => n.Text).Order());
        // Next is the main button, so the Enter below goes the same way as pressing it.
        Assert.Same(table.Current.MainButton, table.Current.Buttons.Single(b => b.Caption.Text == T("Next")));

        table.Hit(Key.Enter);
        Assert.Equal("Restart", table.Current.Name);
        Assert.Equal([T("Replay"), T("BrRecapAgain")], table.Answers());
        // Enter on the replay screen still replays; the recap is the second button.
        Assert.Equal(T("Replay"), table.Current.MainButton!.Caption.Text);
        table.Press(T("BrRecapAgain"));
        Assert.Equal("Recap", table.Current.Name);
        // Opening the recap a second time must still show three names, neither losing nor doubling
        // any.
        Assert.Equal(3, recap.Chart.Names.Count(n => n.Visible));
        table.Press(T("Next"));
        Assert.Equal("Restart", table.Current.Name);

        table.Press(T("Replay"));
        Assert.Equal("ChooseMode", table.Current.Name);
    }

    [Fact]
    public void A_newcomers_line_starts_at_the_round_they_sat_down_and_a_leavers_ends_at_the_round_they_left()
    {
        var table = Seated(3, 8);
        var s = table.Screens;
        // Through the first cycle, to the score board that opens the next one.
        while (table.Current.Name != "Score")
        {
            if (table.Current.Name == "EventBetray")
                table.Press(s.Text.Player1Betrayed.Text);
            else
                table.Hit(Key.Enter);
        }
        // Noted before the change of players: this is the round at which Bob's line must stop and
        // Dan's must begin.
        var rounds = s.Night.Rounds;
        var bobsLives = s.Lives.ScoreList[1];

        // Dan arrives before seat 2 is vacated, so Bob's place is still occupied when Dan sits
        // down.
        table.OpenPlayers().Arrive("Dan").Depart(2).BackToGame();
        PlayAfterTheChange(table);

        // The record lists players in order of joining and keeps those who left, so Bob stays at
        // index 1 and Dan follows at index 3.
        var (alice, bob, chloe, dan) = (s.Night.Players[0], s.Night.Players[1], s.Night.Players[2], s.Night.Players[3]);
        Assert.Equal(["Alice", "Bob", "Chloé", "Dan"], s.Night.Players.Select(p => p.Name));
        // Bob's line runs from round 0 to the round he left, and Dan's from that same round to the
        // last; a null Left means still seated at the end.
        Assert.Equal((0, rounds, (int?)rounds), (bob.Joined, bob.Points[^1].Round, bob.Left));
        Assert.Equal(bobsLives, bob.Lives);
        Assert.Equal((rounds, (int?)null), (dan.Joined, dan.Left));
        Assert.Equal(rounds, dan.Points[0].Round);
        Assert.Equal(s.Night.Rounds, dan.Points[^1].Round);
        // Seats close up after a departure: 1 to 3 are now Alice, Chloé and Dan, unlike their
        // positions in the record.
        Assert.Equal([alice, chloe, dan], Enumerable.Range(1, 3).Select(n => s.Night.AtTable(n)));
        table.Press("Ouvrir le coffre").Press("Suivant");
        Assert.Equal(["Alice", "Bob", "Chloé", "Dan"], s.Recap.Chart.Names.Where(n => n.IsOnScreen).Select(n => n.Text));
    }

    [Theory]
    [InlineData("FR")]
    [InlineData("EN")]
    public void A_newcomer_who_took_the_name_of_a_player_gone_home_has_a_line_and_a_bar_of_their_own_on_the_recap(string language)
    {
        var table = new Table(new SeededRandom(8));
        if (language == "EN")
            table.InEnglish();
        string T(string key) => table.Screens.Phrases.For(key, language)!;
        table.AddNames("Alice", "Bob", "Chloé").Press(T("Start")).Press(T("Start"));
        while (table.Current.Name != "Score")
        {
            if (table.Current.Name == "EventBetray")
                table.Press(table.Screens.Text.Player1Betrayed.Text);
            else
                table.Hit(Key.Enter);
        }

        // Here the departure comes first, which frees the name Bob before the newcomer takes it.
        table.OpenPlayers().Depart(2).Arrive("Bob").BackToGame();
        PlayAfterTheChange(table);
        table.Press(T("Win")).Press(T("Next"));

        var recap = table.Screens.Recap;
        // The recap tells the two Bobs apart by adding a no-break space and "²" to one of them.
        // The list is in ordinal order, where the plain name precedes its longer form.
        string[] read = ["Alice", "Bob", "Bob\u00A0²", "Chloé"];
        // The newcomer sits in seat 3 and is called plain "Bob" in the game; the mark appears on
        // the recap's names.
        Assert.Equal("Bob", table.Screens.Text.NameOf(3));
        Assert.Equal(read, recap.Chart.Names.Where(n => n.IsOnScreen).Select(n => n.Text).Order(StringComparer.Ordinal));
        Assert.Equal(read, recap.Sips.Names.Where(n => n.IsOnScreen).Select(n => n.Text).Order(StringComparer.Ordinal));
    }

    /// <summary>Enter on every card, the betrayer's first choice, and on "Who lost?" everybody but the first of the table.</summary>
    private static void PlayAfterTheChange(Table table)
    {
        // Marking everybody but player 1 wears the others down so that the game ends; if the limit
        // is hit first, the assertion after the loop fails.
        for (var press = 0; press < 1500 && table.Current.Name != "Win"; press++)
        {
            var screen = table.Current;
            switch (screen.Name)
            {
                case "EventBetray":
                    table.Press(table.Screens.Text.Player1Betrayed.Text);
                    break;
                case "WhoLost":
                    // PlayerNumber is read here because the table's size changed during the game.
                    for (var n = 2; n <= table.Screens.Text.PlayerNumber; n++)
                        table.PressButton(screen.Buttons.Single(b => b.Name == $"ButtonPlayer{n}"));
                    table.Hit(Key.Enter);
                    break;
                default:
                    table.Hit(Key.Enter);
                    break;
            }
        }
        Assert.Equal("Win", table.Current.Name);
    }

    [Fact]
    public void A_new_game_clears_the_record_of_the_last_one()
    {
        var table = Seated(3, 4);
        PlayToTheWin(table, 3);
        // Goes through the reward, the recap and the replay screen back to the choice of mode. The
        // old record must survive that far, as the next check shows.
        table.Press("Ouvrir le coffre").Press("Suivant").Press("Suivant").Press("Remettre la petite sœur");
        Assert.True(table.Screens.Night.Rounds > 0);

        // Starting is what clears the record: no rounds, no full moon, not over, and one point per
        // player at round 0 with 15 lives.
        table.Press("Commencer");

        var record = table.Screens.Night;
        Assert.Equal((0, null, false), (record.Rounds, record.FullMoonRound, record.Over));
        Assert.All(record.Players, p => Assert.Equal([new LivesPoint(0, 15)], p.Points));
    }

    [Fact]
    public void A_language_switched_while_the_recap_is_on_show_rewrites_it()
    {
        var table = Seated(3, 6);
        PlayToTheWin(table, 3);
        table.Press("Ouvrir le coffre").Press("Suivant");
        var recap = table.Screens.Recap;
        // Copied as strings, since the switch rewrites these same tiles and a lazy query would
        // return the English titles.
        var french = recap.Trophies.Tiles.Select(t => t.Title.Text).ToList();
        Assert.Equal(table.Screens.Phrases.For("BrRecapSipsTitle", "FR"), recap.Sips.Caption.Text);

        table.Screens.Language.PushFRButton();
        // A frame has to pass before the texts on show are compared in the new language.
        table.Frame();

        Assert.Equal(table.Screens.Phrases.For("BrRecapSipsTitle", "EN"), recap.Sips.Caption.Text);
        Assert.Equal(table.Screens.Phrases.For("BrRecapFullMoon", "EN"), recap.Chart.MoonLabel.Text);
        // The same number of tiles with different titles shows that they were translated, not
        // dropped or dealt anew in another number.
        Assert.Equal(french.Count, recap.Trophies.Tiles.Count());
        Assert.NotEqual(french, recap.Trophies.Tiles.Select(t => t.Title.Text));
    }
}
