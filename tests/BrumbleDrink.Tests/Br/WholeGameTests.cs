/*
 * Plays complete games through the screens, from typing the names to the replay, by pressing
 * captions and keys. Texts looks up the captions for the language under test, so the same steps
 * serve French and English. PlayUntilTheWin drives the rounds, and its callback decides who loses
 * on each visit to the "Who lost?" card, which is how a test chooses the winner. Seeded randomness
 * makes the games repeatable. Some tests write lives directly to shorten a game.
 */
using System.Text.RegularExpressions;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Br;

/// <summary>Whole games of "Everyone for themselves" played through the screens, pressing what a table would press.</summary>
public partial class WholeGameTests
{
    /// <summary>
    /// Tests take the first few names, so Alice always has seat 1 and Bob seat 2; the callbacks and
    /// the expected winner depend on that order.
    /// </summary>
    private static readonly string[] Names = ["Alice", "Bob", "Chloé", "Dylan", "Emma", "Farid", "Gaëlle", "Hugo"];

    /// <summary>
    /// Names from the game's content in both languages. PlayUntilTheWin compares them, case
    /// included, with the start of the card texts, where none of them may appear.
    /// </summary>
    private static readonly string[] Keys = ["Crush mère", "Crush père", "Sœur cachée", "Maîtresse", "Vampire blanc", "Crush mother", "Crush father", "Hidden sister", "Mistress", "White Vampire"];

    [Theory]
    [InlineData(2, "FR", 1)]
    [InlineData(8, "FR", 2)]
    [InlineData(2, "EN", 3)]
    [InlineData(8, "EN", 4)]
    public void A_table_plays_from_the_names_to_the_replay_and_keeps_its_roster(int players, string language, int seed)
    {
        var table = new Table(new SeededRandom(seed));
        var names = Names[..players];
        var t = Texts.Of(table, language);
        table.AddNames(names);
        // The table opens in French, so the caption of the English button has to be looked up in
        // French.
        if (language == "EN")
            table.Press(table.Screens.Phrases.For("Language.EN", "FR")!);
        table.Press(t.Start);
        Assert.Equal("ChooseMode", table.Current.Name);

        table.Press(t.Start);
        Assert.Equal(t.StartingLives(players), table.Screens.Lives.ExplanationNumberofLives.Text);
        foreach (var _ in Enumerable.Range(0, 3))
        {
            Assert.StartsWith("BrExplanation", table.Current.Name);
            table.Press(t.Next);
        }
        Assert.Equal("EventCharacter", table.Current.Name);

        // Both detours must end on the card they left, or the game that follows would start from
        // the wrong screen.
        LookAtTheScoreBoardAndComeBack(table, t);
        ThinkAboutLeavingAndStay(table);

        // Bob loses every round, the others but Alice every other round: deaths come one by one, under a full moon.
        var seen = PlayUntilTheWin(table, (visit, n) => n == 2 || (n > 2 && visit % 2 == 0));

        Assert.Contains("Score", seen);
        Assert.Contains("OnePlayerLosses", seen);
        // With two players the first death already decides the game, so there is no full moon.
        Assert.Equal(players > 2, seen.Contains("MortSubite"));
        Assert.Equal(players > 2, seen.Contains("AllAgainstAllOtherIntro"));
        Assert.Equal(names[0] + t.Wins, table.Screens.NextCard.WinText.Text);
        Assert.True(table.Screens.NextCard.WinText2.IsOnScreen);

        table.Press(t.OpenTheChest);
        Assert.Equal("WinReward", table.Current.Name);
        Assert.StartsWith(names[0] + ", ", table.Screens.NextCard.WinRewardText.Text);
        table.Press(t.Next);
        Assert.Equal("Recap", table.Current.Name);
        table.Press(t.Next);
        Assert.Equal("Restart", table.Current.Name);
        table.Press(t.Replay);

        Assert.Equal("ChooseMode", table.Current.Name);
        Assert.Equal(players, table.Screens.Text.PlayerNumber);
        Assert.Equal(names, table.Screens.Text.PlayerName[..players]);
        // Back at the choice of mode the scores stand at 10 for any table size. The starting lives
        // come later: a table of three plays with 15, as the leave dialog's test shows.
        Assert.All(table.Screens.Lives.ScoreList, lives => Assert.Equal(10, lives));
    }

    [Theory]
    [InlineData("FR")]
    [InlineData("EN")]
    public void After_a_game_where_everybody_died_the_next_winner_opens_the_chest_again(string language)
    {
        var table = new Table(new SeededRandom(7));
        var t = Texts.Of(table, language);
        table.AddNames("Alice", "Bob");
        if (language == "EN")
            table.Press(table.Screens.Phrases.For("Language.EN", "FR")!);
        table.Press(t.Start).Press(t.Start).Press(t.Next).Press(t.Next).Press(t.Next);
        table.Hit(Key.Enter);
        Assert.Equal("WhoLost", table.Current.Name);
        // One life each means that a single round lost by both kills them together, without
        // playing down the full count.
        table.Screens.Lives.ScoreList[0] = table.Screens.Lives.ScoreList[1] = 1;

        PlayUntilTheWin(table, (_, _) => true);
        Assert.Equal(t.EverybodyDead, table.Screens.NextCard.WinText.Text);
        Assert.False(table.Screens.NextCard.WinText2.IsOnScreen);
        // The win, the reward, the recap, then the replay.
        table.Press(t.Next).Press(t.Next).Press(t.Next).Press(t.Replay);

        // The replay returns to the choice of mode with the players still seated, so one press on
        // Start is enough where the first game needed two.
        table.Press(t.Start).Press(t.Next).Press(t.Next).Press(t.Next);
        // The game before hid the chest's line and changed the button's caption. A normal win must
        // bring both back, which the last two checks confirm.
        PlayUntilTheWin(table, (_, n) => n == 2);
        Assert.Equal("Alice" + t.Wins, table.Screens.NextCard.WinText.Text);
        Assert.True(table.Screens.NextCard.WinText2.IsOnScreen);
        Assert.True(table.CanPress(t.OpenTheChest));
    }

    [Theory]
    [InlineData("FR")]
    [InlineData("EN")]
    public void The_replay_screen_asks_for_another_round_and_sends_nobody_to_a_store(string language)
    {
        var table = new Table(new SeededRandom(7));
        var t = Texts.Of(table, language);
        table.AddNames("Alice", "Bob");
        if (language == "EN")
            table.Press(table.Screens.Phrases.For("Language.EN", "FR")!);
        table.Press(t.Start).Press(t.Start).Press(t.Next).Press(t.Next).Press(t.Next);
        table.Hit(Key.Enter);
        table.Screens.Lives.ScoreList[0] = table.Screens.Lives.ScoreList[1] = 1;
        PlayUntilTheWin(table, (_, _) => true);
        table.Press(t.Next).Press(t.Next).Press(t.Next);

        Assert.Equal("Restart", table.Current.Name);
        // Hidden labels are left out, because only what the players can read on this screen
        // matters.
        var texts = table.Current.Descendants().OfType<TextLabel>().Where(l => l.IsOnScreen).Select(l => l.Text).ToList();
        Assert.Contains(table.Screens.Phrases.For("ReplayText", language), texts);
        Assert.Contains(t.Replay, texts);
        Assert.DoesNotContain(texts, text => StoreLine().IsMatch(text));
    }

    // A desktop game has no store to rate it on.
    [GeneratedRegex(@"(?i)\bstores?\b|\bnote\b|\breview|\brating|\bstars?\b|\bsvp\b|\bplease\b")]
    private static partial Regex StoreLine();

    [Fact]
    public void Yes_on_the_leave_dialog_ends_the_game_and_the_next_one_starts_afresh()
    {
        var table = new Table(new SeededRandom(11));
        table.AddNames("Alice", "Bob", "Chloé");
        table.Press("Commencer").Press("Commencer").Press("Suivant").Press("Suivant").Press("Suivant");
        table.Press("Suivant");
        Assert.Equal("WhoLost", table.Current.Name);
        // Marks Bob but does not confirm, so the game is abandoned with a selection pending that
        // could leak into the next one.
        table.Press("Bob");

        table.Hit(Key.Escape);
        Assert.True(table.Screens.Br.LeaveDialog.IsOnScreen);
        table.Press("Oui");

        Assert.Equal("MainMenu", table.Current.Name);
        Assert.False(table.Screens.Br.LeaveDialog.IsOnScreen);
        Assert.Equal(0, table.Screens.Text.PlayerNumber);

        // Starts again from the main menu without adding names. The fourth "Suivant" leaves the
        // first card and lands on the same "Who lost?" screen as before.
        table.Press("Commencer").Press("Commencer").Press("Suivant").Press("Suivant").Press("Suivant").Press("Suivant");
        Assert.Equal("WhoLost", table.Current.Name);
        Assert.DoesNotContain(true, table.Screens.Lives.PlayerSelected);
        // Bob is back at 15, the starting lives for three players, and the check above shows that
        // his mark is gone.
        Assert.Equal(15, table.Screens.Lives.ScoreList[1]);
    }

    /// <summary>
    /// Plays round after round: Enter on every card, the betrayer always picks the second caption, and on the
    /// "Who lost?" card the players that <paramref name="loses"/> names (by visit and player number) are marked.
    /// Alice is never the betrayer's victim. Returns the screens seen.
    /// </summary>
    private static HashSet<string> PlayUntilTheWin(Table table, Func<int, int, bool> loses)
    {
        var seen = new HashSet<string>();
        var visits = 0;
        // The limit turns a game that loops or gets stuck into a failed test instead of an endless
        // run.
        for (var press = 0; press < 600; press++)
        {
            var screen = table.Current;
            seen.Add(screen.Name);
            Assert.NotEmpty(table.Captions);
            // Runs before the screen is acted on, so a bad text is reported on the screen where it
            // first turns up.
            foreach (var label in CardTexts(table))
                Assert.DoesNotContain(Keys, key => label.StartsWith(key, StringComparison.Ordinal));
            switch (screen.Name)
            {
                case "Win":
                    return seen;
                case "EventBetray":
                    // Read before the press, as it decides which button to use. When the second
                    // caption is Alice the first is pressed instead, so a betrayal cannot cost her
                    // the win that the tests expect.
                    var second = table.Screens.Text.Player2Betrayed.Text;
                    table.Press(second != "Alice" ? second : table.Screens.Text.Player1Betrayed.Text);
                    Assert.Equal("EventBetrayResult", table.Current.Name);
                    break;
                case "WhoLost":
                    visits++;
                    // Player numbers start at 1 and match the button names, ButtonPlayer1 onwards.
                    // Single throws if a button is missing or doubled, and Enter then confirms the
                    // whole selection.
                    for (var n = 1; n <= table.Screens.Text.PlayerNumber; n++)
                        if (loses(visits, n))
                            table.PressButton(screen.Buttons.Single(b => b.Name == $"ButtonPlayer{n}"));
                    table.Hit(Key.Enter);
                    break;
                default:
                    table.Hit(Key.Enter);
                    break;
            }
        }
        throw new Xunit.Sdk.XunitException("the game did not end");
    }

    private static void LookAtTheScoreBoardAndComeBack(Table table, Texts t)
    {
        var card = table.Current.Name;
        // The score board opens from the corner button; Single also demands that the card has
        // exactly one.
        table.PressButton(table.Current.Buttons.Single(b => b.Kind == ButtonKind.Corner));
        Assert.Equal("Score", table.Current.Name);
        Assert.Contains("Alice" + t.Separator, table.Screens.Text.ScoreText.Text);
        table.Press(t.Next);
        Assert.Equal(card, table.Current.Name);
    }

    private static void ThinkAboutLeavingAndStay(Table table)
    {
        var card = table.Current.Name;
        // Escape opens the dialog and, pressed again, closes it without leaving the game.
        table.Hit(Key.Escape);
        Assert.True(table.Screens.Br.LeaveDialog.IsOnScreen);
        table.Hit(Key.Escape);
        Assert.False(table.Screens.Br.LeaveDialog.IsOnScreen);
        Assert.Equal(card, table.Current.Name);
    }

    /// <summary>
    /// Reads both texts on whatever screen is current, whether they are visible or not, so a wrong
    /// name is caught even before its card comes up.
    /// </summary>
    private static IEnumerable<string> CardTexts(Table table)
    {
        var text = table.Screens.Text;
        yield return text.EventCharacterText.Text;
        yield return text.AllAgainstAllWhoText.Text;
    }

    /// <summary>The captions and texts a table reads, in its language.</summary>
    private sealed record Texts(string Start, string Next, string OpenTheChest, string Replay, string Wins, string Separator, string EverybodyDead, Func<int, string> StartingLives)
    {
        /// <summary>
        /// Takes the language as an argument and not from the table, so it can be called before the
        /// table is switched to English.
        /// </summary>
        public static Texts Of(Table table, string language)
        {
            var p = table.Screens.Phrases;
            string T(string key) => p.For(key, language)!;
            // Starting lives fall as the table grows: 15 up to three players, 14 for four, 12 for
            // five or six, and 10 beyond. The number is part of the phrase key, so two players
            // read BrLivesExplanation15 and eight read BrLivesExplanation10.
            return new Texts(T("Start"), T("Next"), T("Win"), T("Replay"), T("BrWins"), T("BrScoreSeparator"), T("BrEverybodyDead"),
                players => T("BrLivesExplanation" + players switch { <= 3 => 15, 4 => 14, <= 6 => 12, _ => 10 }));
        }
    }
}
