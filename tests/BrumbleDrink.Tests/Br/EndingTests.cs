/*
 * Plays the BR game and the adventure to their endings and checks what the closing screen says and
 * where its widgets stand. The BR tests seat three players through Started, write the lives
 * straight into ScoreList, then let ToTheEnd step the sequencer until the Win screen shows. The
 * adventure tests set the objects and the zone by hand and call ShowSecondEvent themselves. Each
 * direct call into a flow is followed by a Frame before the screen is read, and a new test should
 * keep that order.
 */
using BrumbleDrink.Adventure;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Br;

public class EndingTests
{
    /// <summary>
    /// The language is switched before the start caption is read from the table, so one path serves
    /// both languages without a literal. The caption is pressed twice because the two screens
    /// passed here both carry it. The fixed seed keeps the draws the same on each run.
    /// </summary>
    private static Table Started(string language)
    {
        var table = new Table(new SeededRandom(9));
        if (language == "EN")
            table.InEnglish();
        table.AddNames("Anne", "Bob", "Chloé");
        var start = table.Screens.Language.Start.Text;
        table.Press(start).Press(start);
        return table;
    }

    /// <summary>Asks the sequencer for what comes next until the last screen shows.</summary>
    private static Table ToTheEnd(Table table)
    {
        // Ten steps bound the loop, so a sequencer that never reaches Win fails at the assertion
        // below instead of hanging the test.
        for (var i = 0; i < 10 && table.Current.Name != "Win"; i++)
        {
            table.Screens.Br.ShowNext();
            table.Frame();
        }
        Assert.Equal("Win", table.Current.Name);
        return table;
    }

    /// <summary>
    /// The lives decide the ending. With 0, 0, 4 just the third player is above zero, so Chloé wins
    /// under the crown; with 0, -2, 0 nobody is, so the graveyard shows. Zero counts as dead, like
    /// a negative number.
    /// </summary>
    [Theory]
    [InlineData("FR", new[] { 0, 0, 4 }, "Victoire", "Emblem.Crown", "Chloé gagne\u202F!")]
    [InlineData("EN", new[] { 0, 0, 4 }, "Victory", "Emblem.Crown", "Chloé wins!")]
    [InlineData("FR", new[] { 0, -2, 0 }, "Tous morts", "Emblem.Graveyard", "Oh non, tout le monde est mort\u202F!\n\nLa tuile\u202F!")]
    [InlineData("EN", new[] { 0, -2, 0 }, "Game over", "Emblem.Graveyard", "Oh no, everyone's dead!\n\nWhat a bummer!")]
    public void The_last_screen_is_headed_for_the_way_the_game_ended_under_its_emblem(string language, int[] lives, string heading, string emblem, string text)
    {
        var table = Started(language);
        for (var i = 0; i < lives.Length; i++)
            table.Screens.Lives.ScoreList[i] = lives[i];

        ToTheEnd(table);

        var cards = table.Screens.Cards;
        Assert.Equal(heading, cards.WinHeading.Text);
        Assert.Equal(emblem, cards.WinEmblem.Picture!.Name);
        Assert.Equal(text, table.Screens.NextCard.WinText.Text);
        Assert.True(cards.WinHeading.IsOnScreen && cards.WinEmblem.IsOnScreen && table.Screens.NextCard.WinText.IsOnScreen);
        // The heading stays at the top of the screen and the text keeps clear of the button.
        var button = table.Current.MainButton!;
        Assert.True(cards.WinHeading.Bounds.Y < table.Current.Canvas.Height / 4);
        // Y grows downwards: a text whose bottom is at or above the button's top does not overlap
        // it.
        Assert.True(table.Screens.NextCard.WinText.Bounds.Bottom <= button.Bounds.Y);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    [InlineData(1280, 960)]
    [InlineData(720, 1280)]
    public void A_table_that_all_died_finds_its_button_where_a_winner_finds_it(float width, float height)
    {
        // Builds a fresh table on each call, so the second ending inherits nothing from the first.
        // The canvas is laid before the ending shows, and the bounds are read on the Win screen.
        Rect ButtonAt(int[] lives)
        {
            var table = Started("EN");
            table.Game.Lay(new Canvas(width, height));
            for (var i = 0; i < lives.Length; i++)
                table.Screens.Lives.ScoreList[i] = lives[i];
            ToTheEnd(table);
            return table.Current.MainButton!.Bounds;
        }

        var won = ButtonAt([0, 0, 4]);
        var died = ButtonAt([0, -2, 0]);

        // At the foot of the screen, not halfway up beside a sentence the ending goes without.
        Assert.True(Math.Abs(won.Bottom - died.Bottom) < 1, $"the winner's button ends at {won.Bottom:0}, the table that all died's at {died.Bottom:0}");
        // Compared within one unit, like the bottoms above, so that float rounding cannot fail the
        // test.
        Assert.Equal(won.X, died.X, 1f);
    }

    /// <summary>
    /// Each language runs with the word game won and lost. The outcome changes the title, its
    /// colour and the emblem, while the recap stays the same because both runs picked up the same
    /// two objects.
    /// </summary>
    [Theory]
    [InlineData("FR", true, "Mission réussie\u202F!", "Emblem.ParkStar", "En chemin, vous avez ramassé\u202F: le fouet et le sarouel")]
    [InlineData("FR", false, "Mission ratée…", "Emblem.TornTicket", "En chemin, vous avez ramassé\u202F: le fouet et le sarouel")]
    [InlineData("EN", true, "Mission accomplished!", "Emblem.ParkStar", "Picked up along the way: the whip and the harem pants")]
    [InlineData("EN", false, "Mission failed…", "Emblem.TornTicket", "Picked up along the way: the whip and the harem pants")]
    public void The_verdict_has_a_title_in_its_own_colours_a_recap_of_the_objects_and_says_the_replay_starts_again(string language, bool won, string title, string emblem, string recap)
    {
        var table = new Table();
        if (language == "EN")
            table.InEnglish();
        table.OpenAdventure("Ana", "Ben");
        var s = table.Screens;
        s.Roles.Kiffe = true;
        // Both flags go up before Inventaire is called; the expected recap names these two objects
        // and no other.
        s.Adventure.Fouet = s.Adventure.Sarouel = true;
        s.Adventure.CurrentZone = TextManagerAdventure.MorvaneZone;
        s.Gift.Inventaire();
        s.WordGame.Win = won;

        s.AdventureFlow.ShowSecondEvent();
        table.Frame();

        var verdict = s.Verdict;
        Assert.Equal("Verdict", table.Current.Name);
        Assert.Equal((title, emblem, recap), (verdict.Title.Text, verdict.Emblem.Picture!.Name, verdict.Recap.Text));
        Assert.Equal(won ? verdict.Won : verdict.Lost, verdict.Title.Color);
        Assert.Equal(s.Adventure.Event2Text.Text, verdict.Words.Text);
        Assert.All(new Widget[] { verdict.Title, verdict.Emblem, verdict.Words, verdict.Recap, verdict.ReplayNote }, w => Assert.True(w.IsOnScreen));
        // A moment of its own: the title set large and the emblem larger than a zone's picture would stand in a column.
        Assert.Equal(TextStyle.Title, verdict.Title.Style);
        Assert.True(verdict.Emblem.Bounds.Height >= 280, $"the emblem is {verdict.Emblem.Bounds.Height:0} units tall");
        // The recap and what the button does are read before the button, in a caption's type rather than a note's.
        var replay = Assert.Single(table.Game.ReachableButtons, b => b.Kind == ButtonKind.Main);
        Assert.True(verdict.Recap.Bounds.Bottom <= verdict.ReplayNote.Bounds.Y && verdict.ReplayNote.Bounds.Bottom <= replay.Bounds.Y);
        Assert.All(new[] { verdict.Recap, verdict.ReplayNote }, l => Assert.Equal(TextStyle.Caption, l.Style));
        Assert.Equal(s.Phrases.For("Adventure.ReplayNote", language), verdict.ReplayNote.Text);
    }

    /// <summary>
    /// Each object loses its capital, commas part the first ones and the last is joined by "et" or
    /// "and": "Le fouet", "Le tamtam", "Le sarouel" read "le fouet, le tamtam et le sarouel". One
    /// object alone takes neither comma nor joining word.
    /// </summary>
    [Theory]
    [InlineData("FR", new[] { "Le fouet" }, "En chemin, vous avez ramassé\u202F: le fouet")]
    [InlineData("FR", new[] { "Le fouet", "Le tamtam", "Le sarouel" }, "En chemin, vous avez ramassé\u202F: le fouet, le tamtam et le sarouel")]
    [InlineData("EN", new[] { "The whip", "The tom-tom", "The harem pants" }, "Picked up along the way: the whip, the tom-tom and the harem pants")]
    public void The_recap_reads_its_objects_as_a_list_said_aloud(string language, string[] objects, string recap)
    {
        var verdict = new Table().Screens.Verdict;
        Assert.Equal(recap, verdict.RecapText(objects, language));
    }

    /// <summary>
    /// No object flag is raised in this run, so the recap falls back to its sentence for an empty
    /// list.
    /// </summary>
    [Fact]
    public void An_adventure_without_objects_says_so_and_the_verdict_stays_off_the_zones_second_events()
    {
        var table = new Table().OpenAdventure("Ana", "Ben");
        var s = table.Screens;
        s.Roles.Busters = true;
        s.Adventure.CurrentZone = TextManagerAdventure.MorvaneZone;
        s.Gift.Inventaire();
        s.AdventureFlow.ShowSecondEvent();
        table.Frame();
        Assert.Equal("Verdict", table.Current.Name);
        Assert.Equal("Vous n'avez rien ramassé en chemin", s.Verdict.Recap.Text);

        // The zones' second events keep their own name, picture and answers: the verdict stands on a screen of its own.
        s.AdventureFlow.Replay();
        table.Frame();
        var event2 = s.AdventureFlow.Event2;
        Assert.Same(s.Images.Event2, event2.Backdrop);
        Widget[] verdict = [s.Verdict.Title, s.Verdict.Emblem, s.Verdict.Words, s.Verdict.Recap, s.Verdict.ReplayNote];
        // Checked from both sides: the five widgets are absent from Event2's tree and present in
        // Verdict's, so one that hangs in both, or in neither, fails.
        Assert.All(verdict, w => Assert.DoesNotContain(w, event2.Descendants()));
        Assert.All(verdict, w => Assert.Contains(w, s.AdventureFlow.Verdict.Descendants()));
    }
}
