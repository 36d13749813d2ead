/*
 * Follows a group's route from the buttons pressed to the map shown after the verdict. Play drives
 * a whole adventure on a Table, three zones and then Morvane, and stops at the verdict; the tests
 * that use it press Event2Button3 there to open the map. The route keeps zones, scores, objects
 * and answers, and the recap turns them into words in the language of the moment, which is why a
 * switch of language can rewrite a map already on show. One test fills the route by direct calls
 * instead, to reach a case of two objects in one zone.
 */
using BrumbleDrink.Adventure;
using BrumbleDrink.Shell;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Adventure;

/// <summary>The way a group went through the park, recorded as it played, and the map the verdict's replay shows before the next adventure.</summary>
public class RouteTests
{
    /// <summary>
    /// Plays an adventure by the buttons' places: every answer is the first (<paramref name="fork"/> 0) or the
    /// second (1), the zones' word games find <paramref name="words"/> words each, the park master's <paramref name="final"/>.
    /// </summary>
    private static Table Play(string language, int fork, int[] words, int final, Action<Table>? beforeTheGift = null)
    {
        var table = new Table();
        if (language == "EN")
            table.InEnglish();
        table.OpenAdventure("Ana", "Ben", "Cleo");
        // Buttons are found by name, not caption, so the same steps serve both languages. First
        // throws if the button cannot be reached, which stops a wrong turn at the step where it
        // happens.
        void Press(string name) => table.PressButton(table.Game.ReachableButtons.First(b => b.Name == name));
        void WordGame(int found)
        {
            Press("MiniGameAdvButton3");
            // The found words come first, then the missed ones: with 3 found, the first button is
            // pressed three times and the second twice.
            for (var word = 0; word < MiniGame1Adv.WordsPerGame; word++)
                Press(word < found ? "MiniGameAdvButton1" : "MiniGameAdvButton2");
            // The result screen may need some frames after the last word, and its button cannot be
            // pressed before it is there.
            while (table.Current.Name != "MiniGameResultAdv")
                table.Frame();
            Press("MiniGameResultAdvButton");
        }
        var answer = fork + 1;
        Press("ExplanationAdvButton");
        Press("ExplanationAdvButton2");
        Press("ChooseRoleButton1");
        Press("ChooseRoleResultButton");
        // One pass per zone, so the array needs as many scores as the park has destination steps
        // before the bouncers: three.
        foreach (var found in words)
        {
            Press($"ChooseDestinationButton{answer}");
            Press($"Event1Button{answer}");
            Press("Event1ResultButton");
            Press("IntroMiniGameAdvButton");
            WordGame(found);
            Press($"Event2Button{answer}");
            Press("Event2ResultButton");
            Press($"MiniGameAdv2Button{answer}");
            Press("MiniGameResultAdv2Button");
        }
        // The second button whatever the fork, since the first answer at the bouncers does not
        // lead to Morvane.
        Press("ChooseDestinationButton2");
        // Runs with Morvane's gift buttons already labelled and none pressed yet, the one moment
        // at which a change can come between caption and gift.
        beforeTheGift?.Invoke(table);
        Press($"Event1Button{answer}");
        Press("Event1ResultButton");
        Press("IntroMiniGameAdvButton");
        WordGame(final);
        Assert.Equal("Verdict", table.Current.Name);
        return table;
    }

    /// <summary>
    /// Objects come from events as well as from word games. In the second row the cotton candy is
    /// found with 0 words, since zone 3 answered B twice gives it, while the Silver Star gives
    /// nothing even with 5. Details follow the order of the zones, and the last stop has a gift
    /// line in place of an object and an answer. French puts a narrow no-break space (U+202F)
    /// before its colon, English none.
    /// </summary>
    public static TheoryData<string, int, int[], int, string[], string[], string> Adventures() => new()
    {
        {
            // The whip from the tamer; no word game won at the churros stand; the sugar for the Poseidon's; the whip to Morvane.
            "FR", 0, [5, 3, 5], 5,
            ["Le cirque", "Le stand de churros", "Le Posséidon", "Le repaire de Morvane"],
            [
                "Mots\u202F: 5 / 5\nTrouvé\u202F: le fouet\nRéponse\u202F: moins de 3",
                "Mots\u202F: 3 / 5\nRien trouvé\nRéponse\u202F: moins de 3",
                "Mots\u202F: 5 / 5\nTrouvé\u202F: le sucre qui rend heureux\nRéponse\u202F: moins de 3",
                "Mots\u202F: 5 / 5\nCadeau\u202F: le fouet",
            ],
            "Mission réussie\u202F!"
        },
        {
            // The Smecta for the haunted house's word game, the cotton candy at its stand, nothing on the Silver Star; the cotton candy to Morvane.
            "EN", 1, [4, 0, 5], 2,
            ["The haunted house", "The cotton-candy stand", "The Silver Star", "Morvane's lair"],
            [
                "Words: 4 / 5\nFound: the Smecta packet\nAnswer: more than 3",
                "Words: 0 / 5\nFound: the cotton candy\nAnswer: more than 3",
                "Words: 5 / 5\nNothing found\nAnswer: more than 3",
                "Words: 2 / 5\nGift: the cotton candy",
            ],
            "Mission failed…"
        },
    };

    [Theory]
    [MemberData(nameof(Adventures))]
    public void A_won_and_a_lost_adventure_go_on_the_map_zone_by_zone_with_their_scores_objects_answers_gift_and_verdict(
        string language, int fork, int[] words, int final, string[] zones, string[] details, string verdict)
    {
        var table = Play(language, fork, words, final);

        table.PressButton(table.Game.ReachableButtons.Single(b => b.Name == "Event2Button3"));

        Assert.Equal("Route", table.Current.Name);
        var stops = table.Screens.RouteRecap.Map.Stops.ToList();
        Assert.Equal(zones, stops.Select(s => s.Name.Text));
        Assert.Equal(details, stops.Select(s => s.Details.Text));
        // Only the last stop carries the verdict; the three zones before it keep an empty text.
        Assert.Equal([.. Enumerable.Repeat("", 3), verdict], stops.Select(s => s.Verdict.Text));
        // The colour is worked out from the final score, not from the verdict's words: 5 takes the
        // winning colour, 2 the losing one.
        Assert.Equal(final >= MiniGame1Adv.WordsToWin ? table.Screens.RouteRecap.Won : table.Screens.RouteRecap.Lost, stops[^1].Verdict.Color);
        Assert.All(stops, s => Assert.True(s.Medallion.IsOnScreen && s.Medallion.Picture!.Name.StartsWith(ImageManager.ZonePrefix, StringComparison.Ordinal)));
    }

    [Fact]
    public void The_maps_button_starts_the_next_adventure_whose_route_starts_afresh()
    {
        var table = Play("FR", 0, [5, 3, 5], 5);
        table.PressButton(table.Game.ReachableButtons.Single(b => b.Name == "Event2Button3"));

        table.Press("Mettre la petite sœur");

        Assert.Equal("ChooseRole", table.Current.Name);
        var route = table.Screens.Route;
        // -1 and null stand for a role not chosen and an adventure not decided. Anything else here
        // would be left over from the adventure just played.
        Assert.Equal((0, -1, (bool?)null), (route.Stops.Count, route.Role, route.Won));
        table.Press("Kiffer").Press("Suivant").Press("Cirque");
        Assert.Equal(["Cirque"], route.Stops.Select(s => s.Zone));
    }

    [Fact]
    public void A_gift_offered_after_the_language_switched_under_the_gift_buttons_still_goes_on_the_map()
    {
        // The buttons were labelled in French; Morvane has no answer for a French caption in English, but the group did give it.
        var table = Play("FR", 0, [5, 3, 5], 5, t => t.Screens.Language.PushFRButton());
        table.PressButton(table.Game.ReachableButtons.Single(b => b.Name == "Event2Button3"));

        // The gift is recorded as an object and not as its caption, so the stop can name it in
        // English although the button pressed was in French.
        Assert.Equal("Words: 5 / 5\nGift: the whip", table.Screens.RouteRecap.Map.Stops.Last().Details.Text);
    }

    [Theory]
    [InlineData("FR", "Mots\u202F: 4 / 5\nTrouvé\u202F: le tamtam et le sarouel\nRéponse\u202F: plus de 3")]
    [InlineData("EN", "Words: 4 / 5\nFound: the tom-tom and the harem pants\nAnswer: more than 3")]
    public void Two_objects_found_in_one_zone_read_as_a_list_said_aloud(string language, string details)
    {
        var table = new Table();
        var route = table.Screens.Route;
        // The zone is entered first, since objects, score and answer go to the stop last entered.
        route.Enter("Barbe à papa");
        route.Found(Item.Tamtam);
        route.WordGame(4);
        route.Found(Item.Sarouel);
        route.TwoChoice(TextManagerAdventure.AnswerB);

        // Marks takes the language as an argument, so the English row needs no switch of the
        // table.
        Assert.Equal(details, table.Screens.RouteRecap.Marks(language).Single().Details);
    }

    [Fact]
    public void A_language_switched_while_the_map_is_on_show_rewrites_it()
    {
        var table = Play("FR", 0, [5, 3, 5], 5);
        table.PressButton(table.Game.ReachableButtons.Single(b => b.Name == "Event2Button3"));

        // Called while the game is in French, this button turns it to English. A frame then runs
        // before the map is read again.
        table.Screens.Language.PushFRButton();
        table.Frame();

        Assert.Equal("Words: 5 / 5\nFound: the whip\nAnswer: fewer than 3", table.Screens.RouteRecap.Map.Stops.First().Details.Text);
        Assert.Equal("Mission accomplished!", table.Screens.RouteRecap.Map.Stops.Last().Verdict.Text);
    }
}
