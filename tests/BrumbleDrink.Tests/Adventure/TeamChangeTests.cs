using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Adventure;

/// <summary>Players who join the team or go home between two events of the adventure, played at the table.</summary>
public class TeamChangeTests
{
    /// <summary>An adventure of these players as thrill-seekers, in the order of their names, at the outcome of the first event of zone <paramref name="zone"/> (1 to 3).</summary>
    private static Table AtFirstOutcome(int zone, params string[] names)
    {
        var table = new Table(new ScriptedRandom()).ToMission(names).Press("Suivant");
        for (var z = 1; ; z++)
        {
            table.PressButton(table.Game.ReachableButtons.First(b => b.Kind == ButtonKind.Main)); // destination A
            table.PressButton(table.Game.ReachableButtons.First(b => b.Kind == ButtonKind.Main)); // answer A
            Assert.Equal("Event1Result", table.Current.Name);
            if (z == zone)
                return table;
            table.Press("Suivant").Press("Commencer le jeu").Press(table.Screens.Language.StartChrono.Text);
            for (var word = 0; word < 5; word++)
                table.Press("Mot trouvé");
            table.Press("Suivant");
            table.PressButton(table.Game.ReachableButtons.First(b => b.Kind == ButtonKind.Main));
            table.Press("Suivant").Press("Moins de 3").Press("Suivant");
        }
    }

    /// <summary>Who the word game's introduction calls up, from its text.</summary>
    private static string CalledUp(Table table) => string.Join(" & ", table.Screens.Adventure.CalledUp);

    [Theory]
    // The team, the zone whose first outcome the newcomer arrives at, who the next word game calls up, and the order after it.
    [InlineData(new[] { "Ana", "Ben", "Cleo" }, 1, "Ana", new[] { "Ben", "Cleo", "Zoé" })]
    [InlineData(new[] { "Ana", "Ben" }, 3, "Zoé", new string[0])] // everybody had a turn: the newcomer is next
    [InlineData(new[] { "Ana", "Ben", "Cleo" }, 2, "Ben", new[] { "Cleo", "Zoé" })]
    public void A_newcomer_before_a_word_game_joins_its_turn_order_after_those_still_waiting(string[] team, int zone, string called, string[] after)
    {
        var table = AtFirstOutcome(zone, team);

        table.OpenPlayers().Arrive("Zoé").BackToGame();
        Assert.Equal("Event1Result", table.Current.Name);
        table.Press("Suivant");

        Assert.Equal(called, CalledUp(table));
        Assert.StartsWith(table.Screens.AdventureContent.IntroMiniGame1List[2 * (zone - 1)] + " " + called + " ", table.Screens.Adventure.IntroMiniGame1Text.Text);
        Assert.Equal(after, table.Screens.Adventure.shuffledListTemporary);
    }

    [Fact]
    public void A_leaver_who_was_next_to_mime_is_skipped_and_the_next_player_mimes()
    {
        var table = AtFirstOutcome(1, "Ana", "Ben", "Cleo");
        Assert.Equal("Ana", table.Screens.Adventure.shuffledListTemporary[0]);

        table.OpenPlayers().Depart(1).BackToGame();
        table.Press("Suivant");

        Assert.Equal("Ben", CalledUp(table));
        Assert.Equal(["Cleo"], table.Screens.Adventure.shuffledListTemporary);
        Assert.Equal(["Ben", "Cleo"], table.Screens.Text.PlayerList);
    }

    [Fact]
    public void The_team_keeps_its_role_objects_and_route_whoever_comes_or_goes()
    {
        var table = AtFirstOutcome(2, "Ana", "Ben", "Cleo");
        var adventure = table.Screens.Adventure;
        var before = (adventure.ZoneNumber, adventure.CurrentZone, table.Screens.Roles.Kiffe);
        var objects = adventure.ObjectFlags();

        table.OpenPlayers().Arrive("Zoé").Depart(2).Arrive("Yann").BackToGame();

        Assert.Equal(before, (adventure.ZoneNumber, adventure.CurrentZone, table.Screens.Roles.Kiffe));
        Assert.Equal(objects, adventure.ObjectFlags());
        Assert.True(adventure.Fouet); // the circus's whip, from zone 1
        Assert.Equal(["Ana", "Cleo", "Zoé", "Yann"], table.Screens.Text.PlayerList);
        table.Press("Suivant");
        Assert.Equal("IntroMiniGameAdv", table.Current.Name);
    }

    [Fact]
    public void A_team_brought_under_two_goes_back_to_the_main_screen_with_a_word_and_the_roster_kept()
    {
        var table = AtFirstOutcome(1, "Ana", "Ben");

        table.OpenPlayers();
        table.PressButton(table.Screens.Table.Chips[0]);
        Assert.Equal("Ana quitte la partie\u202F?\n\nSans Ana, la partie s'arrête.", table.Screens.Table.LeaveText.Text);
        table.PressButton(table.Screens.Table.LeaveQuestion.Answers[0]);

        Assert.Equal("MainMenu", table.Current.Name);
        Assert.Equal("Il reste moins de deux joueurs\u202F: la partie s'arrête", table.Screens.Text.NameHint.Text);
        Assert.Equal(["Ben", "", "", "", "", "", "", ""], table.Screens.Text.PlayerListTemporary);
        Assert.False(table.Screens.WordGame.TimerOn);
    }

    [Theory]
    [InlineData("FR")]
    [InlineData("EN")]
    public void The_players_corner_stands_on_the_screens_between_two_events_only(string language)
    {
        var table = new Table(new ScriptedRandom());
        if (language == "EN")
            table.InEnglish();
        table.OpenAdventure("Ana", "Ben");
        var withCorner = new HashSet<string>();
        // Every screen of a whole adventure, by its first answer: the word games won word by word.
        for (var press = 0; press < 70; press++)
        {
            if (table.Current.Buttons.Any(b => b.Icon == ButtonIcon.Players && b.CanPress))
                withCorner.Add(table.Current.Name);
            table.PressButton(table.Game.ReachableButtons.First(b => b.Kind == ButtonKind.Main));
        }

        Assert.Equal(["ChooseRoleResult", "Event1Result", "Event2Result", "MiniGameResultAdv", "MiniGameResultAdv2"], withCorner.Order());
    }
}
