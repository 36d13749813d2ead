/*
 * Drives whole BR games through button and key presses and compares the names of the screens that
 * follow. Started brings a French table to its first EventCharacter card, and Walk presses on from
 * there while noting each screen it meets. Between presses the tests read, and sometimes
 * overwrite, the lives and the cut decks held by table.Screens, which is how they force a death or
 * an empty deck. Player n in a caption or button name is index n - 1 in ScoreList.
 */
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Br;

/// <summary>Which screen follows which in a BR game, pressed as a table presses.</summary>
public class FlowTests
{
    /// <summary>
    /// Two presses of "Commencer" leave the opening screens and three of "Suivant" pass the
    /// explanations, which puts the table on EventCharacter. Seed 3 fixes the draws, so the stakes
    /// that the tests count on do not vary between runs.
    /// </summary>
    private static Table Started(params string[] names)
    {
        var table = new Table(new SeededRandom(3));
        table.AddNames(names);
        table.Press("Commencer").Press("Commencer").Press("Suivant").Press("Suivant").Press("Suivant");
        return table;
    }

    /// <summary>Presses on through <paramref name="count"/> screens: Enter, or the betrayer's second choice.</summary>
    private static List<string> Walk(Table table, int count)
    {
        var seen = new List<string>();
        for (var i = 0; i < count; i++)
        {
            // The name is noted before the press. EventBetray needs a choice of player to go on,
            // so Enter is kept for the other screens.
            seen.Add(table.Current.Name);
            if (table.Current.Name == "EventBetray")
                table.Press(table.Screens.Text.Player2Betrayed.Text);
            else
                table.Hit(Key.Enter);
        }
        // The screen reached by the last press is noted too, so count presses give count + 1
        // names: 18 presses list 19 screens.
        seen.Add(table.Current.Name);
        return seen;
    }

    [Fact]
    public void A_cycle_of_three_goes_through_every_card_and_opens_the_next_on_the_score_board()
    {
        var table = Started("Alice", "Bob", "Chloé");

        var seen = Walk(table, 18);

        Assert.Equal(
            [
                "EventCharacter", "WhoLost", "AllAgainstAllWho", "WhoLost", "EventBetray", "EventBetrayResult",
                "DuelIntro", "DuelResult", "WhoLost", "EventForAll", "EventForAllResult", "WhoLost",
                "AllAgainstAllOtherIntro", "MimeHandOver", "AllAgainstAllOther", "WhoLost", "PowerUp", "Score", "EventCharacter",
            ],
            seen);
        // Nobody was marked: the betrayal's choice was the only stake of the cycle, and it was paid once.
        var total = table.Screens.Lives.ScoreList.Take(3).Sum();
        // Three players start at 15 lives, 45 in all. A harm takes 3 from the chosen player and a
        // gift gives 2, so 42 and 47 are the totals allowed; a betrayal paid twice would give
        // another figure.
        Assert.True(total is 45 - 3 or 45 + 2, $"lives add up to {total}");
    }

    /// <summary>
    /// Four presses lead to the betrayal, and eleven more cross the rest of the cycle into the next
    /// one's WhoLost. The three mime screens are missing from the list, and "Toi-même" stands among
    /// the betrayer's choices.
    /// </summary>
    [Fact]
    public void A_cycle_of_two_has_no_mime_and_the_betrayer_can_choose_themself()
    {
        var table = Started("Alice", "Bob");
        Walk(table, 4);
        Assert.Equal("EventBetray", table.Current.Name);
        Assert.Contains("Toi-même", table.Captions);

        var seen = Walk(table, 11);

        Assert.Equal(
            [
                "EventBetray", "EventBetrayResult", "DuelIntro", "DuelResult", "WhoLost",
                "EventForAll", "EventForAllResult", "WhoLost", "PowerUp", "Score", "EventCharacter", "WhoLost",
            ],
            seen);
        // The choice buttons of the betrayal must be gone again by the time a later screen shows.
        Assert.DoesNotContain(table.Screens.Text.ButtonChoosePlayer, b => b.IsOnScreen);
    }

    [Fact]
    public void After_a_death_and_the_full_moon_the_round_goes_on_with_its_own_card()
    {
        var table = Started("Alice", "Bob", "Chloé");
        table.Hit(Key.Enter);
        // Two lives are few enough for the stake of a single card to kill Bob once he is marked.
        table.Screens.Lives.ScoreList[1] = 2;
        table.Press("Bob").Press("Suivant");

        Assert.Equal("OnePlayerLosses", table.Current.Name);
        Assert.StartsWith("Bob, tu es mort(e)", table.Screens.Lives.OnePlayerLossesText.Text);
        table.Hit(Key.Enter);
        Assert.Equal("MortSubite", table.Current.Name);
        table.Hit(Key.Enter);
        // AllAgainstAllWho is what follows the first WhoLost in an ordinary cycle: the death and
        // the full moon are inserted before it and skip no card.
        Assert.Equal("AllAgainstAllWho", table.Current.Name);
    }

    [Fact]
    public void Marked_losers_stand_out_and_pay_the_stake_their_card_announced()
    {
        var table = Started("Alice", "Bob", "Chloé", "Dylan");
        Assert.EndsWith("2 vies", table.Screens.Text.EventCharacterText.Text);
        table.Hit(Key.Enter);
        var bob = table.Current.Buttons.Single(b => b.Name == "ButtonPlayer2");

        table.Press("Bob");

        Assert.True(bob.Marked!());
        Assert.Equal(table.Screens.Lives.SelectedColor, bob.Background.Color);
        Assert.NotEqual(table.Screens.Lives.SelectedColor, table.Current.Buttons.Single(b => b.Name == "ButtonPlayer1").Background.Color);
        // Buttons without a caption are filtered out. Marking Bob must leave his caption as it
        // was, the colour alone telling him apart.
        Assert.Equal(["Alice", "Bob", "Chloé", "Dylan", "Suivant"], table.Captions.Where(c => c.Length > 0));

        table.Press("Suivant");
        // Four players start at 14 lives and the event card announced 2, so Bob alone drops to 12.
        Assert.Equal([14, 12, 14, 14], table.Screens.Lives.ScoreList.Take(4));
        Assert.False(bob.Marked!());
    }

    [Fact]
    public void The_corner_button_shows_the_lives_and_comes_back_to_the_same_card()
    {
        var table = Started("Alice", "Bob", "Chloé");
        // Six presses from EventCharacter land on DuelIntro, past the betrayal and its result.
        Walk(table, 6);
        Assert.Equal("DuelIntro", table.Current.Name);

        table.PressButton(table.Current.Buttons.Single(b => b.Kind == ButtonKind.Corner && b.Icon == ButtonIcon.Lives));

        Assert.Equal("Score", table.Current.Name);
        Assert.Equal("Nombre de vies", table.Screens.Language.ScoreTitle.Text);
        Assert.StartsWith("\n\n\nAlice\u202F: ", table.Screens.Text.ScoreText.Text);
        table.Press("Suivant");
        Assert.Equal("DuelIntro", table.Current.Name);
    }

    [Fact]
    public void Every_card_has_a_leave_button_that_asks_first()
    {
        var table = Started("Alice", "Bob", "Chloé");
        // Sixteen rounds cover a cycle of three from EventCharacter to its last WhoLost. "Non" has
        // to bring the card back, because the press that follows acts on the screen then showing.
        for (var i = 0; i < 16; i++)
        {
            var leave = table.Current.LeaveButton;
            Assert.NotNull(leave);
            Assert.Equal(ButtonIcon.Leave, leave.Icon);
            table.PressButton(leave);
            Assert.Equal(["Oui", "Non"], table.Captions);
            table.Press("Non");
            if (table.Current.Name == "EventBetray")
                table.Press(table.Screens.Text.Player1Betrayed.Text);
            else
                table.Hit(Key.Enter);
        }
    }

    [Fact]
    public void The_first_cycle_already_names_the_players_even_when_it_draws_a_named_card()
    {
        // Every draw takes the first entry of its deck: the named vote and the white vampire.
        var table = new Table(new ScriptedRandom());
        table.AddNames("Alice", "Bob", "Chloé");

        table.Press("Commencer").Press("Commencer");

        Assert.Equal("Qui à ma table pourrait avoir un crush sur la mère d'Alice\u202F?\n\nVotez tous en même temps\n\nCette personne perd 3 vies\n\nÉgalité\u202F? On revote", table.Screens.Text.AllAgainstAllWhoText.Text);
        Assert.StartsWith("Vous croisez un vampire blanc comme Alice en fin de soirée", table.Screens.Text.EventCharacterText.Text);
        // The mother card was drawn and has left the cut deck, so the father card is now at index
        // 0. Player 1 is named in the first and player 2 in the second.
        Assert.StartsWith("Qui à ma table pourrait fantasmer sur le père de Bob", table.Screens.Text.AllAgainstAllWhoListCut[0]);
    }

    [Fact]
    public void A_deck_that_runs_out_mid_game_is_named_again_before_the_next_cycle_draws_from_it()
    {
        var table = new Table(new ScriptedRandom());
        table.AddNames("Alice", "Bob", "Chloé");
        table.Press("Commencer").Press("Commencer").Press("Suivant").Press("Suivant").Press("Suivant");
        // Empties the deck after its card for this cycle was drawn, so the next cycle's draw has
        // to find it refilled and with the names put in again.
        table.Screens.Text.EventCharacterListCut.Clear();

        Walk(table, 18);

        Assert.Equal("EventCharacter", table.Current.Name);
        Assert.StartsWith("Vous croisez un vampire blanc comme Alice en fin de soirée", table.Screens.Text.EventCharacterText.Text);
    }

    [Fact]
    public void A_new_pair_of_first_players_gets_named_in_the_cards_instead_of_the_last_game_ones()
    {
        var table = Started("Alice", "Bob", "Chloé");
        table.Hit(Key.Escape).Press("Oui");
        // Pressing a name takes that player off the list, and Zoé then fills the free place: the
        // mother card names her, while Bob keeps the father card.
        table.Press("Alice");
        table.AddName("Zoé");

        table.Press("Commencer").Press("Commencer");

        var text = table.Screens.Text;
        // A drawn card is no longer in its deck, so the two cards on show are added to the four
        // cut decks. Both languages are searched, although the game is played in French.
        var named = text.AllAgainstAllWhoListCut.Concat(text.EventCharacterListCut).Concat(text.AllAgainstAllWhoListCutEN).Concat(text.EventCharacterListCutEN)
            .Append(text.AllAgainstAllWhoText.Text).Append(text.EventCharacterText.Text).ToList();
        Assert.DoesNotContain(named, card => card.Contains("Alice"));
        Assert.Contains(named, card => card.Contains("la mère de Zoé\u202F?"));
        Assert.Contains(named, card => card.Contains("Bob's dad?"));
    }
}
