using BrumbleDrink.Content;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

/// <summary>The players' panel takes a newcomer's name under the main screen's rules, in both languages.</summary>
public class PlayersPanelTests
{
    /// <summary>An adventure of these players, on the mission screen, with the players' panel open.</summary>
    private static Table PanelOpen(string language, params string[] names)
    {
        var table = new Table(new ScriptedRandom());
        if (language == "EN")
            table.InEnglish();
        return table.ToMission(names).OpenPlayers();
    }

    private static List<string> Chips(Table table) => table.Screens.Table.Chips.Where(c => c.Visible).Select(c => c.Caption.Text).ToList();

    [Theory]
    // What is typed, the chip it becomes (null: refused, or kept waiting) and what the line under the field then says.
    [InlineData("FR", "Sam", "Sam\u00A0²", null)] // a second Sam, told apart by a small number
    [InlineData("EN", "Sam", "Sam\u00A0²", null)]
    [InlineData("FR", "\u200B\u200D", null, "NameInvisible")]
    [InlineData("EN", "   ", null, "NameInvisible")]
    [InlineData("FR", "Wolfgang Amadeus Theophilus Mozart von Salzburg", "Wolfgang Amadeus Theophilus Mozart von S", "NameCut")]
    public void A_newcomers_name_keeps_the_rules_of_the_main_screen(string language, string typed, string? chip, string? hint)
    {
        var table = PanelOpen(language, "Sam", "Léa");
        var said = hint == null ? "" : Phrases.Shared.For(hint, language)!;

        table.Game.Focus(table.Screens.FieldOnShow);
        table.Frame(new FrameInput { Typed = typed });
        if (hint == "NameCut")
            Assert.Equal(said, table.Screens.Table.Names.Hint.Text);
        table.Hit(Key.Enter);

        Assert.Equal(chip == null ? ["Sam", "Léa"] : ["Sam", "Léa", chip], Chips(table));
        Assert.Equal(chip == null ? said : "", table.Screens.Table.Names.Hint.Text);
        Assert.Equal("", table.Screens.FieldOnShow.Text);
    }

    [Theory]
    // The table, who of it goes home first (0: nobody), and the name a newcomer "Sam" then plays under.
    [InlineData(new[] { "Sam", "Sam", "Léa" }, 0, "Sam\u00A0³")]
    [InlineData(new[] { "Sam", "Sam", "Léa" }, 1, "Sam")] // the plain name is free again; "Sam ²" keeps the name it played under
    [InlineData(new[] { "Sam", "Sam", "Léa" }, 2, "Sam\u00A0²")]
    public void A_newcomer_of_a_name_at_the_table_plays_under_its_first_repeat_nobody_holds(string[] names, int leaver, string seated)
    {
        var table = PanelOpen("FR", names);
        if (leaver > 0)
            table.Depart(leaver);

        table.Arrive("Sam");

        Assert.Equal(seated, table.Screens.Text.PlayerList[^1]);
        Assert.Equal(table.Screens.Text.PlayerList, Chips(table));
        Assert.Equal(table.Screens.Text.PlayerList.Count, table.Screens.Text.PlayerList.Distinct().Count());
    }

    [Fact]
    public void At_a_table_of_eight_a_ninth_name_waits_in_the_field_until_a_seat_is_free()
    {
        var table = PanelOpen("FR", "A", "B", "C", "D", "E", "F", "G", "H");

        table.Arrive("Zoé");

        Assert.Equal(("Zoé", "La table est complète (8 joueurs)"), (table.Screens.FieldOnShow.Text, table.Screens.Table.Names.Hint.Text));
        Assert.Equal(8, Chips(table).Count);
        table.Depart(1).Arrive("");
        Assert.Equal(["B", "C", "D", "E", "F", "G", "H", "Zoé"], Chips(table));
    }

    /// <summary>The colour along the rim of each chip on show.</summary>
    private static List<Tint> Rims(Table table) => [.. table.Screens.Table.Chips.Where(c => c.Visible).Select(c => c.Background.Material!.Rim)];

    [Theory]
    [InlineData("Everyone for themselves")]
    [InlineData("Cooperative adventure")]
    public void A_player_keeps_the_colour_of_their_seat_on_the_panel_when_a_player_before_them_goes_home(string mode)
    {
        var table = new Table(new SeededRandom(8));
        if (mode == "Cooperative adventure")
            table.ToMission("Ana", "Ben", "Cléo", "Dan");
        else
        {
            // Through the first cycle, to the score board between two cards.
            table.AddNames("Ana", "Ben", "Cléo", "Dan").Press("Commencer").Press("Commencer");
            while (table.Current.Name != "Score")
                if (table.Current.Name == "EventBetray")
                    table.Press(table.Screens.Text.Player1Betrayed.Text);
                else
                    table.Hit(Key.Enter);
        }
        table.OpenPlayers();
        var seats = table.Screens.Palette.Players;

        table.Depart(2).Arrive("Zoé").Depart(1);

        Assert.Equal(["Cléo", "Dan", "Zoé"], Chips(table));
        Assert.Equal([seats[2], seats[3], seats[4]], Rims(table));
        if (mode == "Everyone for themselves")
        {
            var night = table.Screens.Night;
            Assert.Equal([.. Enumerable.Range(1, 3).Select(n => table.Screens.Recap.ColorOf(night.AtTable(n)!))], Rims(table));
        }
    }

    [Fact]
    public void A_new_game_gives_the_seats_their_colours_in_the_order_of_the_table_again()
    {
        var table = new Table(new ScriptedRandom());
        table.ToMission("Ana", "Ben", "Cléo").OpenPlayers().Depart(1).BackToGame();
        table.PressButton(table.Current.Buttons.Single(b => b.Kind == ButtonKind.Leave));
        table.PressButton(table.Game.ReachableButtons.First());
        Assert.Equal("MainMenu", table.Current.Name);
        var seats = table.Screens.Palette.Players;

        // Ben and Cléo are still on the roster the game sent back.
        var again = table.ToMission("Dan").OpenPlayers();

        Assert.Equal([seats[0], seats[1], seats[2]], Rims(again));
    }

    [Theory]
    [InlineData("FR", "Qui joue\u202F?", "Ajouter un joueur", "Retour à la partie", "Sam quitte la partie\u202F?")]
    [InlineData("EN", "Who's playing?", "Add a player", "Back to the game", "Is Sam leaving the game?")]
    public void The_panel_speaks_the_language_of_the_game(string language, string title, string add, string back, string question)
    {
        var table = PanelOpen(language, "Sam", "Léa", "Noé");

        Assert.Contains(title, table.Current.Descendants().OfType<TextLabel>().Select(l => l.Text));
        Assert.Equal([add, "Sam", "Léa", "Noé", back], table.Captions.Where(c => c.Length > 0));
        table.PressButton(table.Screens.Table.Chips[0]);
        Assert.Equal(question, table.Screens.Table.LeaveText.Text);
        Assert.Equal(language == "FR" ? ["Oui", "Non"] : ["Yes", "No"], table.Captions);
    }
}
