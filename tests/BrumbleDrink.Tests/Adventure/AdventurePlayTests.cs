/*
 * Drives whole adventures through the test table by pressing captions, and checks which screen,
 * texts and answers follow each press. The long theory goes through Go for each step and through
 * PlayWordGame for each timed word game, with the French or English Captions set standing in for
 * what the players read. The shorter facts start from ToWordGame, which leaves a French table at
 * the circus word game with its countdown not yet started, and look at the countdown, the leave
 * dialog and a fresh start. Each test builds its own Table, so no game state passes from one to
 * another.
 */
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Adventure;

/// <summary>Whole adventures played at the table, by the captions the players read.</summary>
public class AdventurePlayTests
{
    /// <summary>
    /// Roles is indexed by the role number of the theory (0 to 2), so its order must match the
    /// order of the role lists in the content. The other captions are positional strings, and two
    /// swapped ones would still compile.
    /// </summary>
    private sealed record Captions(
        string Next, string StartGame, string StartChrono, string Found, string Other, string Less, string More, string Replay, string[] Roles);

    /// <summary>
    /// Captions are matched as text, so a changed wording in the game has to be changed here too,
    /// accents included.
    /// </summary>
    private static readonly Captions French = new("Suivant", "Commencer le jeu", "Lancer le chrono", "Mot trouvé", "Autre mot", "Moins de 3", "Plus de 3",
        "Mettre la petite sœur", ["Kiffer", "Chasser des fantômes", "Devenir des fantômes"]);

    /// <summary>
    /// The arguments stand in the same order as in the French set: English.Roles[1] has to be the
    /// same role as French.Roles[1], since one role number serves both languages.
    /// </summary>
    private static readonly Captions English = new("Next", "Start game", "Start the timer", "Got it!", "Skip", "Fewer than 3", "More than 3",
        "Another round!", ["Party hard", "Hunt ghosts", "Become ghosts"]);

    /// <summary>
    /// Crosses 3 roles, 2 languages, 2 forks and 2 endings into 24 rows. The values of a row are
    /// added in the order of the theory's parameters: role, language, fork, finalWin.
    /// </summary>
    public static TheoryData<int, string, int, bool> Adventures()
    {
        var rows = new TheoryData<int, string, int, bool>();
        foreach (var role in new[] { 0, 1, 2 })
            foreach (var language in new[] { "FR", "EN" })
                foreach (var fork in new[] { 0, 1 })
                    foreach (var won in new[] { true, false })
                        rows.Add(role, language, fork, won);
        return rows;
    }

    /// <summary>
    /// Takes the first answer (fork 0) or the second (fork 1) at every choice, wins the zones' word games
    /// on fork 0 and loses them on fork 1, and wins or loses the park master's challenge.
    /// </summary>
    [Theory]
    [MemberData(nameof(Adventures))]
    public void An_adventure_runs_from_the_mode_choice_to_the_verdict_and_replays(int role, string language, int fork, bool finalWin)
    {
        // The language is switched before the adventure opens, so the first screen's Next caption
        // is already looked up in the right language.
        var table = new Table();
        if (language == "EN")
            table.InEnglish();
        table.OpenAdventure("Ana", "Ben", "Cleo");
        var c = language == "EN" ? English : French;
        var s = table.Screens;
        var content = s.AdventureContent;
        var en = language == "EN";
        // Picks the expected sentence from the content lists themselves, so a reworded sentence
        // does not break this test; only the wrong entry or the wrong language does.
        string Entry(List<string> fr, List<string> english, int i) => en ? english[i] : fr[i];

        Assert.Equal("ExplanationAdv", table.Current.Name);
        Go(table, c.Next, "ExplanationAdv2");
        Go(table, c.Next, "ChooseRole");
        Go(table, c.Roles[role], "ChooseRoleResult");
        // The role number must select the same entry in the role buttons and in the explanation
        // list, for instance role 2 the third of each.
        Assert.Equal(Entry(content.ExplanationRoleList, content.ExplanationRoleListEN, role), s.Roles.ChosenRole.Text);
        Go(table, c.Next, "ChooseDestination");

        // One pass is one zone: destination, first event, timed word game, second event, second
        // mini-game, and back to the destination screen. Three passes use up the three pairs of
        // zones, and the last return to ChooseDestination is the bouncers' screen.
        for (var step = 0; step < 3; step++)
        {
            Assert.Equal(2, table.Answers().Count);
            Go(table, table.Answers()[fork], "Event1");
            Assert.Equal(2, table.Answers().Count);
            Go(table, table.Answers()[fork], "Event1Result");
            Go(table, c.Next, "IntroMiniGameAdv");
            Go(table, c.StartGame, "MiniGameAdv");
            // Fork 0 finds every word and fork 1 passes every word, yet both lead on to Event2:
            // losing a zone's game does not stop the adventure.
            PlayWordGame(table, c, fork == 0);
            Go(table, c.Next, "Event2");
            Go(table, table.Answers()[fork], "Event2Result");
            Go(table, c.Next, "MiniGameAdv2");
            Go(table, fork == 0 ? c.Less : c.More, "MiniGameResultAdv2");
            Go(table, c.Next, "ChooseDestination");
        }

        // The bouncers: one way on, to the park master.
        Assert.Equal([c.Next], table.Answers());
        Go(table, c.Next, "Event1");
        // The park master's scene reuses the Event1 screen of the zones, so the screen name alone
        // cannot tell them apart; the backdrop picture does.
        Assert.Equal(s.Images.Morvane, table.Current.Backdrop?.Picture);
        var names = en ? content.GiftNameListEN : content.GiftNameList;
        // All first answers bring the whip, the storm lighter and the sugar (the whip on C, above A and B);
        // all second answers, the cotton candy alone. Each role offers another of them.
        string[] gifts = fork == 0 ? [names[0], names[4], names[10]] : [names[9], names[12]];
        // Compares count and order as well as names, so a gift too many, one missing or two
        // swapped fails here.
        Assert.Equal(gifts, table.Answers());
        // Spreads the roles over the gifts and wraps round the shorter list. On fork 0 roles 0, 1
        // and 2 offer gifts 0, 1 and 2; on fork 1, with two gifts, they offer 1, 0 and 1.
        var offered = gifts[(fork + role) % gifts.Length];
        Go(table, offered, "Event1Result");
        // The position of the gift's name is also the position of its reaction, so the name and
        // reaction lists must stay aligned in both languages.
        var gift = names.IndexOf(offered);
        Assert.Equal(Entry(content.GiftReactionList, content.GiftReactionListEN, gift), s.Adventure.EventResult1Text.Text);

        Go(table, c.Next, "IntroMiniGameAdv");
        // The final challenge's openings stand at entries 6 to 8, one for each role. The trailing
        // space in the next check demands that more text follows the opening.
        var opening = Entry(content.IntroMiniGame1List, content.IntroMiniGame1ListEN, 6 + role);
        Assert.StartsWith(opening + " ", s.Adventure.IntroMiniGame1Text.Text);
        Go(table, c.StartGame, "MiniGameAdv");
        // Two players are called up for the final challenge, against one in the zones, and its
        // outcome comes from finalWin instead of the fork. Next then leads to Verdict, not to
        // Event2.
        PlayWordGame(table, c, finalWin, players: 2);
        Go(table, c.Next, "Verdict");

        // Entry 12 is the won ending and entry 13 the lost one. The verdict screen must repeat the
        // same words, which the following check compares.
        Assert.Equal(Entry(content.Event2List, content.Event2ListEN, finalWin ? 12 : 13), s.Adventure.Event2Text.Text);
        Assert.Equal(s.Adventure.Event2Text.Text, s.Verdict.Words.Text);
        Assert.Equal([c.Replay], table.Answers());

        // The replay goes by the map of the way the group went, the park master and his verdict last.
        Go(table, c.Replay, "Route");
        // These are the zone keys, not button captions: they stay French in an English game, and
        // the key "Maison Hantée" has a capital H that the caption lacks.
        string[] zones = fork == 0 ? ["Cirque", "Churros", "Posséidon"] : ["Maison Hantée", "Barbe à papa", "Silver Star"];
        var stops = s.RouteRecap.Map.Stops.ToList();
        // Four stops are expected in the order visited, three zones and then Morvane. The list
        // comparison also fails on a stop left over or missing.
        Assert.Equal([.. zones.Select(s.Images.ZonePicture), s.Images.Morvane], stops.Select(stop => stop.Medallion.Picture));
        Assert.Equal(s.Phrases.For(finalWin ? "Adventure.MissionWon" : "Adventure.MissionLost", language), stops[^1].Verdict.Text);
        Assert.Equal([c.Replay], table.Answers());
        Go(table, c.Replay, "ChooseRole");
        // Checked on reaching the role screen: the step is back at 0 and no object is held. A kept
        // step would offer the wrong destinations, and a kept object would add a gift in the
        // second game.
        Assert.Equal((0, false), (s.Adventure.ZoneNumber, s.Adventure.ObjectFlags().Any(held => held)));
        // The second game takes the next role, wrapping from 2 to 0, so the replay is tried with a
        // role other than the one just played.
        Go(table, c.Roles[(role + 1) % 3], "ChooseRoleResult");
        Go(table, c.Next, "ChooseDestination");
        Assert.Equal(2, table.Answers().Count);
        Go(table, table.Answers()[0], "Event1");
        Assert.Equal(2, table.Answers().Count);
    }

    [Theory]
    [InlineData("FR", "Ana, à toi de regarder\n\nLes autres, détournez le regard\u202F: les mots apparaissent dès que le chrono démarre")]
    [InlineData("EN", "Ana, eyes on the screen\n\nEveryone else, look away: the words appear when the timer starts")]
    public void The_word_game_hands_the_screen_to_its_player_before_the_first_word_shows(string language, string handOver)
    {
        var table = new Table();
        if (language == "EN")
            table.InEnglish();
        table.OpenAdventure("Ana", "Ben");
        var english = language == "EN";
        // Passes both explanations, picks the first role and leaves its result; the next line
        // takes the first destination and first event answer, then goes through the introduction
        // to the word game.
        table.Press(english ? "Next" : "Suivant").Press(english ? "Next" : "Suivant").Press(english ? "Party hard" : "Kiffer").Press(english ? "Next" : "Suivant");
        table.Press(table.Answers()[0]).Press(table.Answers()[0]).Press(english ? "Next" : "Suivant").Press(english ? "Start game" : "Commencer le jeu");

        Assert.Equal("MiniGameAdv", table.Current.Name);
        Assert.Equal(handOver, table.Screens.AdventureFlow.Lookers.Text);
        // The player asked to look at the screen must be the one the introduction has already
        // named.
        Assert.Contains("Ana", table.Screens.Adventure.IntroMiniGame1Text.Text);
    }

    [Fact]
    public void A_countdown_that_runs_out_shows_the_loss_card_once()
    {
        // Two words found out of the five a full game takes, so it is the clock that ends this
        // game, and it counts as a loss.
        var table = ToWordGame();
        table.Press("Lancer le chrono").Press("Mot trouvé").Press("Mot trouvé");

        // One second more than the one-minute countdown, so it has surely run out.
        table.Wait(61);

        Assert.Equal("MiniGameResultAdv", table.Current.Name);
        Assert.Equal(table.Screens.AdventureContent.MiniGameResult1List[1], table.Screens.WordGame.ResultText.Text);
        // Comparing the whole log proves that the end was handled once; a second firing would add
        // a line. The timer text is then back at its resting form, "1:00".
        Assert.Equal(["Time is UP"], table.Log.Lines);
        Assert.Equal("1:00", table.Screens.WordGame.TimerTxt.Text);
    }

    [Fact]
    public void The_word_game_shows_its_category_countdown_and_word()
    {
        var table = ToWordGame();
        var game = table.Screens.WordGame;
        Assert.Equal(["Lancer le chrono"], table.Answers());
        // The resting timer reads "1:00" while a running one reads "01 : 00", so the format alone
        // tells whether the countdown has started.
        Assert.Equal(("Catégorie\u202F:", "Des animaux", "1:00"), (table.Screens.Language.CategoryMiniGame.Text, game.Catégorie.Text, game.TimerTxt.Text));

        table.Press("Lancer le chrono");
        Assert.Equal(["Mot trouvé", "Autre mot"], table.Answers());
        Assert.Equal(("01 : 00", "Tigre"), (game.TimerTxt.Text, game.WordToGuess.Text));
        // After 1.5 seconds 58.5 are left and the label shows 59; cutting the fraction off would
        // show 58 and fail.
        table.Wait(1.5f);
        Assert.Equal("00 : 59", game.TimerTxt.Text);

        // Enter answers the word on screen as found.
        table.Hit(Key.Enter);
        Assert.Equal(("Lion", 1), (game.WordToGuess.Text, game.NumberGuessedWords));
        Assert.All(new[] { game.Catégorie, game.TimerTxt, game.WordToGuess, table.Screens.Language.CategoryMiniGame },
            label => Assert.True(label.IsOnScreen));
    }

    [Fact]
    public void Leaving_during_the_countdown_returns_to_the_main_screen_for_good()
    {
        var table = ToWordGame();
        table.Press("Lancer le chrono");

        table.Hit(Key.Escape);
        // Escape only asks: "Non" must close the dialog and leave the game on the same screen,
        // before the second Escape really leaves.
        Assert.NotNull(table.Game.OpenDialog);
        Assert.Equal(["Oui", "Non"], table.Captions);
        table.Press("Non");
        Assert.Null(table.Game.OpenDialog);
        Assert.Equal("MiniGameAdv", table.Current.Name);

        table.Hit(Key.Escape).Press("Oui");
        // Waits past the end of the abandoned countdown. If leaving did not stop it, it would log
        // its end or bring up the result card over the main screen.
        table.Wait(61);

        Assert.Same(table.Screens.MainMenu, table.Current);
        Assert.Empty(table.Log.Lines);
        Assert.False(table.Screens.WordGame.Result.Visible);
    }

    [Fact]
    public void A_countdown_left_behind_the_leave_dialog_stands_still_then_runs_out_to_one_screen()
    {
        var table = ToWordGame();
        table.Press("Lancer le chrono").Hit(Key.Escape);

        // Longer than the whole countdown, so the game could not still be on its screen if time
        // ran on behind the dialog. Once "Non" is pressed, the same wait ends it.
        table.Wait(61);
        Assert.Equal("MiniGameAdv", table.Current.Name);
        Assert.NotNull(table.Game.OpenDialog);
        table.Press("Non").Wait(61);

        Assert.Equal("MiniGameResultAdv", table.Current.Name);
        Assert.Null(table.Game.OpenDialog);
        Assert.Equal(["Suivant"], table.Answers());
    }

    [Fact]
    public void A_new_adventure_after_leaving_starts_from_the_gates()
    {
        var table = ToWordGame();
        table.Press("Lancer le chrono").Press("Mot trouvé");
        table.Hit(Key.Escape).Press("Oui");

        table.Press("Commencer");
        // The mode button is found by its element name; Single fails if that name is missing or
        // used twice.
        table.PressButton(table.Screens.ChooseMode.Buttons.Single(b => b.Name == "ChooseModeAdvButton"));
        table.Press("Suivant").Press("Suivant").Press("Kiffer").Press("Suivant");

        // The first pair of zones shows that the step was reset, and the word game reached below
        // must again wait for its start with a full minute.
        Assert.Equal(["Cirque", "Maison hantée"], table.Answers());
        table.Press("Cirque").Press("Voir le spectacle").Press("Suivant").Press("Commencer le jeu");
        Assert.Equal(["Lancer le chrono"], table.Answers());
        Assert.Equal("1:00", table.Screens.WordGame.TimerTxt.Text);
    }

    [Fact]
    public void Every_adventure_screen_wears_its_theme_colour_and_has_a_leave_button()
    {
        var s = new Table().Screens;
        // Pairs each screen with its own background image and the background of its leave button;
        // a new adventure screen is checked only once it has a row here.
        var themed = new (string Screen, Image Colour, Image Leave)[]
        {
            ("ExplanationAdv", s.Colors.ExplanationAdv, s.Colors.ExplanationAdvButtonLeave),
            ("ExplanationAdv2", s.Colors.ExplanationAdv2, s.Colors.ExplanationAdvButtonLeave2),
            ("ChooseRole", s.Colors.ChooseRole, s.Colors.ChooseRoleButtonLeave),
            ("ChooseRoleResult", s.Colors.ChooseRoleResult, s.Colors.ChooseRoleResultButtonLeave),
            ("ChooseDestination", s.Colors.ChooseDestination, s.Colors.ChooseDestinationButtonLeave),
            ("Event1", s.Colors.Event1, s.Colors.Event1ButtonLeave),
            ("Event1Result", s.Colors.Event1Result, s.Colors.Event1ResultLeave),
            ("IntroMiniGameAdv", s.Colors.IntroMiniGameAdv, s.Colors.IntroMiniGameAdvButtonLeave),
            ("MiniGameAdv", s.Colors.MiniGameAdv, s.Colors.MiniGameAdvButtonLeave),
            ("MiniGameResultAdv", s.Colors.MiniGameResultAdv, s.Colors.MiniGameResultAdvButtonLeave),
            ("Event2", s.Colors.Event2, s.Colors.Event2ButtonLeave),
            ("Event2Result", s.Colors.Event2Result, s.Colors.Event2ResultLeave),
            ("MiniGameAdv2", s.Colors.MiniGameAdv2, s.Colors.MiniGameAdv2ButtonLeave),
            ("MiniGameResultAdv2", s.Colors.MiniGameResultAdv2, s.Colors.MiniGameResultAdv2ButtonLeave),
        };
        foreach (var (name, colour, leaveColour) in themed)
        {
            var screen = s.All.Single(screen => screen.Name == name);
            // Compares identity, not colour: a screen with another image of the same colour would
            // still fail, because recolouring the shared image would not reach it.
            Assert.Same(colour, screen.Background);
            var leave = Assert.IsType<Button>(screen.LeaveButton);
            Assert.Same(leaveColour, leave.Background);
            Assert.Equal((ButtonKind.Leave, ButtonIcon.Leave, ""), (leave.Kind, leave.Icon, leave.Caption.Text));
        }
        Assert.Equal(s.Colors.DarkPurple, s.Colors.ChooseDestination.Color);
        Assert.Equal(s.Colors.GreenFitsDarkRed, s.Colors.MiniGameAdvButton1.Color);
    }

    private static Table ToWordGame() => new Table().AtTheCircusWordGame();

    /// <summary>
    /// Expects the table on a word game not yet started and leaves it on the result card. A win
    /// finds five words and a loss passes five, so neither run waits for the clock.
    /// </summary>
    private static void PlayWordGame(Table table, Captions c, bool win, int players = 1)
    {
        Assert.Equal([c.StartChrono], table.Answers());
        Assert.NotEqual("", table.Screens.WordGame.Catégorie.Text);
        // Before the countdown only the players the introduction called up are named, and no word is on show.
        var s = table.Screens;
        var handOver = s.AdventureFlow.Lookers;
        // The names come from the game's own list, so the check holds whoever is called up;
        // players fixes how many there must be.
        var called = s.Adventure.CalledUp;
        Assert.Equal(players, called.Count);
        Assert.True(handOver.IsOnScreen);
        Assert.All(called, name => Assert.Contains(name, s.Adventure.IntroMiniGame1Text.Text));
        // The names must stand in the first line of the hand-over, the one addressed to the
        // lookers; the lines after it speak to everyone else.
        Assert.All(called, name => Assert.Contains(name, handOver.Text.Split('\n')[0]));
        Assert.False(s.WordGame.WordToGuess.IsOnScreen);
        Go(table, c.StartChrono, "MiniGameAdv");
        Assert.False(handOver.IsOnScreen);
        Assert.True(s.WordGame.WordToGuess.IsOnScreen);
        // The first four answers must stay on the game screen and the fifth must move to the
        // result, so a game of another length fails here.
        for (var word = 0; word < 4; word++)
            Go(table, win ? c.Found : c.Other, "MiniGameAdv");
        Go(table, win ? c.Found : c.Other, "MiniGameResultAdv");
    }

    /// <summary>Presses a caption; then exactly one screen is on show, no dialog, and there is a way on.</summary>
    private static void Go(Table table, string caption, string screen)
    {
        // The checks run after the press, so the screen named is the one it leads to; it may be
        // the same screen, as with the words of a running game.
        table.Press(caption);
        Assert.Equal(screen, table.Current.Name);
        Assert.Null(table.Game.OpenDialog);
        Assert.NotEmpty(table.Answers());
    }
}
