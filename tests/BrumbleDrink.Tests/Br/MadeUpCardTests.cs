using System.Text.Json;
using System.Text.Json.Nodes;
using BrumbleDrink.Br;
using BrumbleDrink.Content;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Br;

/// <summary>
/// A made-up kind of card, the toast, played at the end of the cycle: its row of the card table here, its
/// heading and its sentences in one file of the test data for each language. Nothing of the game's code knows it.
/// </summary>
public class MadeUpCardTests
{
    private static readonly BrCard Toast = new(
        "Toast", new CardDress(new Picture("Emblem.Goblet"), Family.Blue, CardKind.Event, "HeadingToast"), Place: 8, FewestPlayers: 2,
        CardShape.Single, Cast.Nobody, [new CardDeck("ToastList", "ToastListCut")], [new CardScreen("Toast", "ToastText", "ToastNext")]);

    private static readonly IReadOnlyList<BrCard> Cards = [.. CardFaces.Shipped, Toast];

    private static readonly SentenceFiles Files = SentenceFiles.Shipped
        .With("br.fr.json", WithDecks("br.fr.json", "toast.fr.json"))
        .With("br.en.json", WithDecks("br.en.json", "toast.en.json"));

    private static string TestData(string file) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", "MadeUpCard", file));

    /// <summary>A shipped sentence file with the heading and the lists of a test file added.</summary>
    private static string WithDecks(string shipped, string added)
    {
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        var lists = JsonNode.Parse(SentenceFiles.Shipped.Read(shipped), documentOptions: options)!.AsObject();
        foreach (var (name, list) in JsonNode.Parse(TestData(added), documentOptions: options)!.AsObject().ToList())
            lists[name] = list!.DeepClone();
        return lists.ToJsonString();
    }

    private static Table Started(int players, string language)
    {
        var table = new Table(new SeededRandom(11), Files, cards: Cards);
        if (language == "EN")
            table.Screens.Language.PushFRButton();
        table.AddNames(Enumerable.Range(1, players).Select(n => $"P{n}").ToArray());
        var start = language == "EN" ? "Start" : "Commencer";
        var next = language == "EN" ? "Next" : "Suivant";
        return table.Press(start).Press(start).Press(next).Press(next).Press(next);
    }

    /// <summary>Presses on until <paramref name="screen"/> shows: Enter, or the betrayer's first choice.</summary>
    private static void WalkTo(Table table, string screen)
    {
        for (var i = 0; i < 40 && table.Current.Name != screen; i++)
        {
            if (table.Current.Name == "EventBetray")
                table.Press(table.Screens.Text.Player1Betrayed.Text);
            else
                table.Hit(Key.Enter);
        }
        Assert.Equal(screen, table.Current.Name);
    }

    [Theory]
    [InlineData(2, "FR", " vies", "Toast · −2 vies chacun")]
    [InlineData(3, "EN", " lives", "Cheers · −2 lives each")]
    [InlineData(8, "FR", " vies", "Toast · −2 vies chacun")]
    public void A_made_up_card_kind_is_dealt_from_its_own_deck_and_played_last_in_the_cycle(int players, string language, string unit, string whoLost)
    {
        var table = Started(players, language);
        var text = table.Screens.Text;
        var deck = table.Screens.Content.List("ToastList", language)!;

        WalkTo(table, "PowerUp");
        table.Hit(Key.Enter);

        Assert.Equal("Toast", table.Current.Name);
        var shown = text.CardText("ToastText").Text;
        Assert.Contains(shown, deck.Select(sentence => sentence + "2" + unit));
        Assert.Equal(deck.Count - 1, text.DeckCopy("ToastListCut", language).Count);
        var labels = table.Game.Root.Descendants().OfType<TextLabel>().Where(l => l.IsOnScreen).Select(l => l.Text).ToList();
        Assert.Contains(shown, labels);
        Assert.Contains(table.Screens.Phrases.For("HeadingToast", language), labels);
        Assert.Contains("−2 ♥", labels);

        // Its losers pay the event stake it announced.
        table.Hit(Key.Enter);
        Assert.Equal("WhoLost", table.Current.Name);
        Assert.Equal(whoLost, table.Screens.Cards.WhoLostStake.Text);
        var before = table.Screens.Lives.ScoreList[0];
        table.Press("P1").Hit(Key.Enter);
        Assert.Equal(before - 2, table.Screens.Lives.ScoreList[0]);

        // The cycle was over: a new one opens on the score board, and goes on from its first card.
        Assert.Equal("Score", table.Current.Name);
        Assert.Equal(1, table.Screens.NextCard.RoundNumber);
        table.Hit(Key.Enter);
        Assert.Equal("EventCharacter", table.Current.Name);
    }

    [Fact]
    public void The_made_up_deck_is_refilled_on_its_own_once_drawn_down()
    {
        var table = Started(3, "FR");
        var text = table.Screens.Text;
        var copy = text.DeckCopy("ToastListCut", "FR");
        var vote = text.AllAgainstAllWhoListCut.Count;

        copy.Clear();
        table.Frame();

        Assert.Equal(table.Screens.Content.List("ToastList", "FR"), copy);
        Assert.Equal(vote, text.AllAgainstAllWhoListCut.Count);
    }

    [Fact]
    public void A_sentence_file_without_the_made_up_deck_is_refused()
    {
        var content = new ScriptContent(Cards);

        var refused = Assert.Throws<ContentException>(() => content.Fill(SentenceFiles.Shipped));

        Assert.Contains("ToastList", refused.Message);
    }
}
