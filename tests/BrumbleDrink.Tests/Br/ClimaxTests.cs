using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Br;

/// <summary>A death, the full moon, the maxi-loser and the come-back each arrive as a moment of their own: their word, their emblem large, the player they are about set large.</summary>
public class ClimaxTests
{
    /// <summary>A card's emblem stands this tall; a moment's is clearly larger.</summary>
    private const float CardEmblem = 190;

    public static TheoryData<string, string> Tables() => new()
    {
        { "FR", "portrait" }, { "FR", "landscape" }, { "EN", "portrait" }, { "EN", "landscape" },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Each_moment_shows_its_word_its_emblem_large_and_the_name_of_its_player(string language, string orientation)
    {
        var table = new Table(new SeededRandom(9));
        table.Game.Lay(orientation == "portrait" ? Canvas.Portrait : Canvas.Landscape);
        if (language == "EN")
            table.InEnglish();
        table.AddNames("Anne", "Bob", "Chloé");
        var start = table.Screens.Language.Start.Text;
        table.Press(start).Press(start);
        var lives = table.Screens.Lives;
        var english = language == "EN";

        lives.ScoreList[1] = 0;
        Moment(table, "OnePlayerLosses", english ? "Ghost" : "Fantôme", "Emblem.Tombstone", "Bob");
        Moment(table, "MortSubite", english ? "Full moon" : "Pleine lune", "Moment.FullMoon", hero: null);
        lives.ScoreList[1] = -5;
        Moment(table, "MaxiLooser", english ? "Rock bottom" : "Maxi loser", "Emblem.Skull", "Bob");
        lives.ScoreList[1] = -10;
        Moment(table, "ComeBack", english ? "Resurrection" : "Résurrection", "Emblem.Spirit", "Bob");
    }

    /// <summary>Asks for what comes next and checks the moment that shows.</summary>
    private static void Moment(Table table, string screen, string word, string emblem, string? hero)
    {
        table.Screens.Br.ShowNext();
        table.Frame();

        var shown = table.Current;
        Assert.Equal(screen, shown.Name);
        var texts = shown.Descendants().OfType<TextLabel>().Where(l => l.IsOnScreen).ToList();
        Assert.Contains(texts, l => l.Text == word);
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
