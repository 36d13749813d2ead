using BrumbleDrink.Adventure;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Br;

/// <summary>
/// A death, the full moon, the maxi-loser, the come-back, the win, the everyone-died ending and both of the adventure's
/// verdicts each arrive as a moment of their own: their word, their emblem large, the player they are about set large.
/// </summary>
public class ClimaxTests
{
    /// <summary>A card's emblem stands this tall; a moment's is clearly larger.</summary>
    private const float CardEmblem = 190;

    public static TheoryData<string, string> Tables() => new()
    {
        { "FR", "portrait" }, { "FR", "landscape" }, { "EN", "portrait" }, { "EN", "landscape" },
    };

    private static Table Seated(string language, string orientation, Func<Table, Table> seat)
    {
        var table = new Table(new SeededRandom(9));
        table.Game.Lay(orientation == "portrait" ? Canvas.Portrait : Canvas.Landscape);
        if (language == "EN")
            table.InEnglish();
        return seat(table);
    }

    private static Table Started(string language, string orientation) => Seated(language, orientation, table =>
    {
        table.AddNames("Anne", "Bob", "Chloé");
        var start = table.Screens.Language.Start.Text;
        return table.Press(start).Press(start);
    });

    [Theory]
    [MemberData(nameof(Tables))]
    public void Each_moment_shows_its_word_its_emblem_large_and_the_name_of_its_player(string language, string orientation)
    {
        var table = Started(language, orientation);
        var lives = table.Screens.Lives;
        var english = language == "EN";

        lives.ScoreList[1] = 0;
        Moment(table, "OnePlayerLosses", english ? "Ghost" : "Fantôme", "Emblem.Tombstone", "Bob");
        Moment(table, "MortSubite", english ? "Full moon" : "Pleine lune", "Moment.FullMoon", hero: null);
        lives.ScoreList[1] = -5;
        Moment(table, "MaxiLooser", english ? "Rock bottom" : "Maxi loser", "Emblem.Skull", "Bob");
        lives.ScoreList[1] = -10;
        Moment(table, "ComeBack", english ? "Resurrection" : "Résurrection", "Emblem.Spirit", "Bob");
        lives.ScoreList[0] = lives.ScoreList[1] = -1;
        Ending(table, english ? "Victory" : "Victoire", "Emblem.Crown", english ? "Chloé wins!" : "Chloé gagne\u202F!");
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_table_that_all_died_ends_under_a_graveyard_of_its_own_with_its_sentence_set_large(string language, string orientation)
    {
        var table = Started(language, orientation);
        var lives = table.Screens.Lives.ScoreList;
        (lives[0], lives[1], lives[2]) = (0, -2, 0);
        var sentence = language == "EN" ? "Oh no, everyone's dead!\n\nWhat a bummer!" : "Oh non, tout le monde est mort\u202F!\n\nLa tuile\u202F!";

        Ending(table, language == "EN" ? "Game over" : "Tous morts", "Emblem.Graveyard", sentence);
        Assert.NotEqual("Emblem.Tombstone", table.Screens.Cards.WinEmblem.Picture!.Name);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Each_verdict_shows_its_title_in_its_own_colour_over_an_emblem_of_its_own_set_large(string language, string orientation)
    {
        var emblems = new List<string>();
        foreach (var won in new[] { true, false })
        {
            var table = Seated(language, orientation, t => t.OpenAdventure("Ana", "Ben"));
            var s = table.Screens;
            s.Roles.Kiffe = true;
            s.Adventure.CurrentZone = TextManagerAdventure.MorvaneZone;
            s.Gift.Inventaire();
            s.WordGame.Win = won;
            var title = s.Phrases.For(won ? "Adventure.MissionWon" : "Adventure.MissionLost", language)!;

            Moment(table, "Verdict", GameText.Displayable(title), won ? "Emblem.ParkStar" : "Emblem.TornTicket", hero: null, next: s.AdventureFlow.ShowSecondEvent);
            Assert.Equal(TextStyle.Title, s.Verdict.Title.Style);
            Assert.Equal(won ? s.Verdict.Won : s.Verdict.Lost, s.Verdict.Title.Color);
            emblems.Add(s.Verdict.Emblem.Picture!.Name);
        }
        // Neither verdict borrows the other's emblem, nor the crown of the game for everyone for themselves.
        Assert.Equal(2, emblems.Distinct().Count());
        Assert.DoesNotContain("Emblem.Crown", emblems);
    }

    /// <summary>Asks for what comes next and checks the moment that shows.</summary>
    private static void Moment(Table table, string screen, string word, string emblem, string? hero, Action? next = null)
    {
        (next ?? table.Screens.Br.ShowNext)();
        table.Frame();
        Shows(table, screen, word, emblem, hero);
    }

    /// <summary>Asks for what comes next, past the deaths announced on the way, until the game ends, and checks its last screen.</summary>
    private static void Ending(Table table, string word, string emblem, string hero)
    {
        for (var i = 0; i < 10 && table.Current.Name != "Win"; i++)
        {
            table.Screens.Br.ShowNext();
            table.Frame();
        }
        Shows(table, "Win", word, emblem, hero);
    }

    private static void Shows(Table table, string screen, string word, string emblem, string? hero)
    {
        var shown = table.Current;
        Assert.Equal(screen, shown.Name);
        var texts = shown.Descendants().OfType<TextLabel>().Where(l => l.IsOnScreen).ToList();
        Assert.Contains(texts, l => GameText.Displayable(l.Text) == word);
        var picture = Assert.Single(shown.Descendants().OfType<Image>(), i => i.IsOnScreen && i.Picture?.Name == emblem);
        if (picture != shown.Backdrop)
            Assert.True(picture.Bounds.Height >= 1.5f * CardEmblem, $"{screen}'s {emblem} is {picture.Bounds.Height:0} units tall, a card's is {CardEmblem}");
        if (hero == null)
            return;
        var name = Assert.Single(texts, l => l.Text == hero);
        // The name stands out of the moment's sentence, in a heading's type.
        Assert.Equal(TextStyle.Title, name.Style);
        Assert.True(name.Bounds.Height >= 100, $"{screen}: the name has {name.Bounds.Height:0} units of height");
    }
}
