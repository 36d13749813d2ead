using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Br;

/// <summary>Players who arrive or go home in the middle of a game of "Everyone for themselves", played at the table.</summary>
public class ArrivalAndDepartureTests
{
    /// <summary>
    /// A game of these players on its first card. Every draw takes the first card of its deck (the named cards
    /// come first) and the order of play is the order of the names.
    /// </summary>
    private static Table Started(params string[] names)
    {
        var table = new Table(new ScriptedRandom());
        table.AddNames(names);
        table.Press("Commencer").Press("Commencer").Press("Suivant").Press("Suivant").Press("Suivant");
        return table;
    }

    /// <summary>Plays the card on show to its end: Enter through its screens, the betrayer's first choice, <paramref name="losers"/> marked on "Who lost?".</summary>
    private static Table PlayCard(Table table, params string[] losers)
    {
        while (true)
        {
            switch (table.Current.Name)
            {
                case "EventBetray":
                    table.Press(table.Screens.Text.Player1Betrayed.Text);
                    break;
                case "WhoLost":
                    foreach (var loser in losers)
                        table.Press(loser);
                    return table.Press("Suivant");
                case "EventBetrayResult" or "PowerUp":
                    return table.Hit(Key.Enter);
                default:
                    table.Hit(Key.Enter);
                    break;
            }
        }
    }

    /// <summary>A player's lives, by name.</summary>
    private static int Lives(Table table, string name) => table.Screens.Lives.ScoreList[table.Screens.Text.PlayerList.IndexOf(name)];

    /// <summary>The names on the "Who lost?" card, as a player can press them.</summary>
    private static List<string> Grid(Table table) =>
        table.Screens.Br.WhoLost.Buttons.Where(b => b.Name.StartsWith("ButtonPlayer", StringComparison.Ordinal) && b.Visible).Select(b => b.Caption.Text).ToList();

    /// <summary>Every text the cards of this cycle show.</summary>
    private static IEnumerable<string> CardTexts(Table table)
    {
        var t = table.Screens.Text;
        return [t.EventCharacterText.Text, t.AllAgainstAllWhoText.Text, t.EventBetrayIntroText.Text, t.EventBetrayResultText.Text, t.DuelIntroText.Text, t.DuelText.Text,
            t.EventForAllIntroText.Text, t.EventForAllResultText.Text, t.AllAgainstAllOtherIntroText.Text, t.AllAgainstAllOtherText.Text, t.PowerUpText.Text,
            t.Player1Betrayed.Text, t.Player2Betrayed.Text];
    }

    [Theory]
    // The lives of four players, who among them are ghosts, and the lives the newcomer sits down with.
    [InlineData(new[] { 12, 9, 14, 11 }, new int[0], 9)]
    [InlineData(new[] { 12, 2, -3, 11 }, new[] { 3 }, 2)] // a ghost's lives are not a living player's
    [InlineData(new[] { 12, 0, 5, 7 }, new int[0], 1)] // a player at 0 whose death is still to be told: at least one life
    [InlineData(new[] { 1, -6, -1, 4 }, new[] { 2, 3 }, 1)]
    public void A_newcomer_joins_with_the_lives_of_the_living_player_who_has_the_fewest(int[] lives, int[] ghosts, int newcomer)
    {
        var rig = new BrRig(players: 4);
        rig.Screens.Br.Start();
        rig.WithLives(lives);
        foreach (var ghost in ghosts)
            (rig.Lives.PlayerDead[ghost - 1], rig.Lives.NumberDead) = (true, rig.Lives.NumberDead + 1);

        rig.Screens.Br.Arrive("Zoé");

        Assert.Equal((5, "Zoé", newcomer, false), (rig.Text.PlayerNumber, rig.Text.NameOf(5), rig.Lives.ScoreList[4], rig.Lives.PlayerDead[4]));
        Assert.Equal(lives, rig.Lives.ScoreList.Take(4));
        Assert.Equal(ghosts.Length, rig.Lives.NumberDead);
    }

    [Fact]
    public void A_newcomer_in_round_3_with_four_players_alive_is_on_the_grid_the_score_board_and_the_next_card()
    {
        var table = Started("Alix", "Basile", "Capucine", "Dorian", "Eugène");
        PlayCard(table, "Basile");
        table.Screens.Lives.ScoreList[4] = 1;
        PlayCard(table, "Eugène");
        Assert.Equal("OnePlayerLosses", table.Current.Name);
        Assert.Equal(3, table.Screens.NextCard.RoundNumber);

        table.OpenPlayers().Arrive("Zoé");

        Assert.Equal(10, Lives(table, "Zoé")); // Basile's, the fewest of the four alive; Eugène is a ghost
        Assert.Equal([12, 10, 12, 12, -2], table.Screens.Lives.ScoreList.Take(5));
        Assert.Equal(["Alix", "Basile", "Capucine", "Dorian", "Eugène", "Zoé"], Grid(table));
        table.PressButton(table.Current.MainButton!);
        Assert.Equal("Score", table.Current.Name);
        Assert.Equal("Zoé", table.Screens.Scores.Board.Lines[5].Name.Text);
        table.PressButton(table.Current.MainButton!);
        Assert.Equal("OnePlayerLosses", table.Current.Name);
        table.Hit(Key.Enter).Hit(Key.Enter);
        // Round 3's own card, the betrayal, whose betrayer at a table of six is the last of the order: the newcomer.
        Assert.Equal("EventBetray", table.Current.Name);
        Assert.StartsWith("Zoé, tu vois Alix et Basile", table.Screens.Text.EventBetrayIntroText.Text);
        Assert.Equal([new BrumbleDrink.Shell.TableChange("Zoé", Arrived: true, Round: 3)], table.Screens.Text.TableChanges);
    }

    [Fact]
    public void A_leaver_who_was_the_leader_is_out_of_the_grid_the_cards_and_the_score_board_and_the_others_keep_their_lives()
    {
        var table = Started("Alix", "Basile", "Capucine", "Dorian");
        PlayCard(table, "Alix", "Basile", "Dorian");
        PlayCard(table, "Alix", "Basile", "Dorian");
        for (var card = 2; card < 7; card++)
            PlayCard(table);
        Assert.Equal("Score", table.Current.Name);
        Assert.True(table.Screens.Scores.Rows("FR")[2].Leader);
        var before = new[] { "Alix", "Basile", "Dorian" }.ToDictionary(n => n, n => Lives(table, n));

        table.OpenPlayers().Depart(3);

        Assert.Equal(3, table.Screens.Text.PlayerNumber);
        Assert.Equal(before, new[] { "Alix", "Basile", "Dorian" }.ToDictionary(n => n, n => Lives(table, n)));
        Assert.Equal(["Alix", "Basile", "Dorian"], Grid(table));
        Assert.Equal(["Alix", "Basile", "Dorian"], table.Screens.Scores.Rows("FR").Select(r => r.Name));
        Assert.DoesNotContain(CardTexts(table), text => text.Contains("Capucine"));
        // The next card is the new cycle's first, neither skipped nor played twice.
        table.BackToGame();
        Assert.Equal("EventCharacter", table.Current.Name);
    }

    [Fact]
    public void A_leaver_who_was_player_1_of_the_named_cards_leaves_them_reading_for_the_new_players_1_and_2()
    {
        var table = Started("Alix", "Basile", "Capucine", "Dorian");
        table.Screens.Lives.ScoreList[3] = 1;
        // The white vampire of round 1 named Alix; the vote of round 2, dealt already, names Alix's mother.
        Assert.StartsWith("Vous croisez un vampire blanc comme Alix", table.Screens.Text.EventCharacterText.Text);
        PlayCard(table, "Dorian");
        Assert.Equal("OnePlayerLosses", table.Current.Name);

        table.OpenPlayers().Depart(1);

        var text = table.Screens.Text;
        Assert.Contains("la mère de Basile\u202F?", text.AllAgainstAllWhoText.Text);
        // The named cards still in the decks: player 1's now Basile's, player 2's Capucine's, in both languages.
        var decks = text.AllAgainstAllWhoListCut.Concat(text.EventCharacterListCut).Concat(text.AllAgainstAllWhoListCutEN).Concat(text.EventCharacterListCutEN).ToList();
        Assert.DoesNotContain(decks.Concat(CardTexts(table)), card => card.Contains("Alix"));
        Assert.Contains(decks, card => card.Contains("le père de Capucine"));
        Assert.Contains(decks, card => card.StartsWith("Si Basile était", StringComparison.Ordinal));
        Assert.Contains(decks, card => card.Contains("about Capucine's dad?"));
        table.BackToGame().Hit(Key.Enter).Hit(Key.Enter);
        Assert.Equal("AllAgainstAllWho", table.Current.Name);
    }

    [Theory]
    // Who leaves at the full moon (Dorian just died): the ghosts left, and the lives of the others, untouched.
    [InlineData(4, 0)]
    [InlineData(2, 1)]
    public void A_leaver_during_sudden_death_leaves_the_full_moon_up_and_the_round_its_own_card(int leaver, int ghosts)
    {
        var table = Started("Alix", "Basile", "Capucine", "Dorian");
        table.Screens.Lives.ScoreList[3] = 1;
        PlayCard(table, "Dorian");
        table.Hit(Key.Enter);
        Assert.Equal("MortSubite", table.Current.Name);
        var staying = table.Screens.Text.PlayerList.Where((_, i) => i != leaver - 1).ToList();
        var before = staying.ToDictionary(n => n, n => Lives(table, n));

        table.OpenPlayers().Depart(leaver);

        Assert.Equal((ghosts, true), (table.Screens.Lives.NumberDead, table.Screens.NextCard.MortSubite));
        Assert.Equal(before, staying.ToDictionary(n => n, n => Lives(table, n)));
        table.BackToGame().Hit(Key.Enter);
        Assert.Equal("AllAgainstAllWho", table.Current.Name);
    }

    [Fact]
    public void Of_the_last_two_alive_one_goes_home_and_the_other_wins_at_once()
    {
        var table = Started("Alix", "Basile", "Capucine", "Dorian");
        table.Screens.Lives.ScoreList[2] = table.Screens.Lives.ScoreList[3] = 1;
        PlayCard(table, "Capucine", "Dorian");
        table.Hit(Key.Enter);
        Assert.StartsWith("Dorian", table.Screens.Lives.OnePlayerLossesText.Text);

        table.OpenPlayers();
        table.PressButton(table.Screens.Table.Chips[1]);
        Assert.Equal("Basile quitte la partie\u202F?\n\nSans Basile, la partie s'arrête.", table.Screens.Table.LeaveText.Text);
        table.PressButton(table.Screens.Table.LeaveQuestion.Answers[0]);

        Assert.Equal("Win", table.Current.Name);
        Assert.Equal("Alix" + table.Screens.Phrases.For("BrWins", "FR"), table.Screens.NextCard.WinText.Text);
    }

    [Fact]
    public void Nobody_sits_down_to_a_game_decided_at_a_death_nor_leaves_it()
    {
        var table = Started("Alix", "Basile", "Capucine");
        table.Screens.Lives.ScoreList[1] = table.Screens.Lives.ScoreList[2] = 1;
        PlayCard(table, "Basile", "Capucine");
        Assert.Equal("OnePlayerLosses", table.Current.Name); // Basile's death; Capucine's is told next, then Alix wins

        table.PressButton(table.Corner(ButtonIcon.Lives));

        Assert.False(table.Corner(ButtonIcon.Players).CanPress);
        table.PressButton(table.Current.MainButton!).Hit(Key.Enter).Hit(Key.Enter);
        Assert.Equal("Alix" + table.Screens.Phrases.For("BrWins", "FR"), table.Screens.NextCard.WinText.Text);
    }

    [Fact]
    public void A_leave_that_brings_the_table_under_two_goes_back_to_the_main_screen_with_a_word_and_the_roster_kept()
    {
        var table = Started("Alix", "Basile");
        for (var card = 0; card < 6; card++)
            PlayCard(table);
        Assert.Equal("Score", table.Current.Name);

        table.OpenPlayers().Depart(2);

        Assert.Equal("MainMenu", table.Current.Name);
        Assert.Equal("Il reste moins de deux joueurs\u202F: la partie s'arrête", table.Screens.Text.NameHint.Text);
        Assert.Equal(["Alix", "", "", "", "", "", "", ""], table.Screens.Text.PlayerListTemporary);
        Assert.Equal(["Alix"], table.Screens.MainMenu.Buttons.Where(b => b.Icon == ButtonIcon.Remove && b.Visible).Select(b => b.Caption.Text));
        table.AddName("Zoé").Press("Commencer").Press("Commencer");
        Assert.Equal(["Alix", "Zoé"], table.Screens.Text.PlayerList);
        Assert.Equal([15, 15], table.Screens.Lives.ScoreList.Take(2));
    }

    [Fact]
    public void The_panel_opens_between_two_cards_only_never_while_a_card_waits_for_its_answer()
    {
        var table = Started("Alix", "Basile", "Capucine");
        var pressable = new List<string>();
        for (var screen = 0; screen < 40 && table.Current.Name != "Score"; screen++)
        {
            var card = table.Current;
            if (card.Buttons.Any(b => b.Icon == ButtonIcon.Lives))
            {
                table.PressButton(table.Corner(ButtonIcon.Lives));
                if (table.Corner(ButtonIcon.Players).CanPress)
                    pressable.Add(card.Name);
                table.PressButton(table.Current.MainButton!);
                Assert.Same(card, table.Current);
            }
            if (card.Name == "EventBetray")
                table.Press(table.Screens.Text.Player1Betrayed.Text);
            else
                table.Hit(Key.Enter);
        }

        Assert.Empty(pressable);
        // The board that opens the next cycle stands between two cards.
        Assert.True(table.Corner(ButtonIcon.Players).CanPress);
    }

    [Fact]
    public void The_panel_takes_no_press_in_its_first_moments_and_its_remove_mark_asks_first()
    {
        var table = Started("Alix", "Basile", "Capucine");
        for (var card = 0; card < 7; card++)
            PlayCard(table);
        table.Settle();
        table.PressButton(table.Corner(ButtonIcon.Players));
        var chip = table.Screens.Table.Chips[0].Bounds;
        var (x, y) = (chip.X + chip.Width / 2, chip.Y + chip.Height / 2);

        table.Frame(new FrameInput { Pointer = (x, y), PointerPressed = true, PointerHeld = true });
        table.Frame(new FrameInput { Pointer = (x, y), PointerReleased = true });
        Assert.Null(table.Game.OpenDialog);

        table.Click(x, y);
        Assert.Same(table.Screens.Table.LeaveQuestion, table.Game.OpenDialog);
        table.Hit(Key.Escape);
        Assert.Equal((3, "Players"), (table.Screens.Text.PlayerNumber, table.Current.Name));
    }

    [Fact]
    public void A_change_at_the_table_never_skips_or_repeats_a_card_of_the_cycle()
    {
        var table = Started("Alix", "Basile", "Capucine");
        var seen = new List<string>();
        void Play(int cards)
        {
            for (var i = 0; i < cards; i++)
            {
                seen.Add(table.Current.Name);
                PlayCard(table);
            }
        }
        table.Screens.Lives.ScoreList[2] = 1;
        Play(4);
        seen.Add(table.Current.Name);
        PlayCard(table, "Capucine"); // the event for everyone: Capucine dies, round 6 (the mime) is due
        Assert.Equal("OnePlayerLosses", table.Current.Name);

        table.OpenPlayers().Depart(3).BackToGame(); // two players do not mime: the power-up comes next
        table.Hit(Key.Enter);
        Play(1);
        table.OpenPlayers().Arrive("Zoé").BackToGame(); // the next cycle for three
        Play(7);

        Assert.Equal(
            ["EventCharacter", "AllAgainstAllWho", "EventBetray", "DuelIntro", "EventForAll", "PowerUp",
             "EventCharacter", "AllAgainstAllWho", "EventBetray", "DuelIntro", "EventForAll", "AllAgainstAllOtherIntro", "PowerUp"],
            seen);
        Assert.Equal("Score", table.Current.Name);
    }

    [Theory]
    // The table grows or shrinks while the card of a round is due; the card due then, at the table of now.
    [InlineData(3, 2, 6, "PowerUp")] // the mime was due: two players do not mime
    [InlineData(3, 2, 7, "PowerUp")]
    [InlineData(3, 2, 8, "EventCharacter")] // a new cycle was due, and stays due
    [InlineData(2, 3, 6, "PowerUp")] // the power-up of two is the seventh card of three
    [InlineData(2, 3, 7, "EventCharacter")]
    [InlineData(4, 5, 3, "EventBetray")]
    [InlineData(3, 2, 1, "EventCharacter")]
    public void The_card_that_was_due_stays_due_when_the_table_changes_size(int before, int after, int round, string due)
    {
        var rig = new BrRig(players: before);
        rig.NextCard.RoundNumber = round;
        rig.Text.PlayerNumber = after;

        rig.NextCard.KeepPlace(before);

        Assert.Equal([due], rig.Next());
    }
}
