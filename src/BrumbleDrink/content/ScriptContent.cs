namespace BrumbleDrink.Content;

/// <summary>
/// Every sentence of "Everyone for themselves", in French and in English: read at start-up from the
/// embedded files br.fr.json and br.en.json, then never changed. The card decks draw from copies of these lists.
/// </summary>
public partial class ScriptContent
{
    /// <summary>Encounters with one character, naming who loses; position 0 is the "Vampire blanc" key.</summary>
    public List<string> EventCharacterList = [];

    /// <summary>Kept for a one-against-all card the game does not deal: always empty.</summary>
    public List<string> OneAgainstAllCategoryIntroList = [];

    /// <summary>Kept for a one-against-all card the game does not deal: always empty.</summary>
    public List<string> OneAgainstAllMiniGameIntroList = [];

    /// <summary>Kept for a one-against-all card the game does not deal: always empty.</summary>
    public List<string> OneAgainstAllCategoryList = [];

    /// <summary>Kept for a one-against-all card the game does not deal: always empty.</summary>
    public List<string> OneAgainstAllMiniGameList = [];

    /// <summary>Table votes on who would do what; positions 0-3 are the keys that get a player's name.</summary>
    public List<string> AllAgainstAllWhoList = [];

    /// <summary>The things to mime or describe, aligned with <see cref="AllAgainstAllOtherIntroList"/>; the last one has no intro.</summary>
    public List<string> AllAgainstAllOtherList = [];

    /// <summary>How each thing is played: miming first, then describing.</summary>
    public List<string> AllAgainstAllOtherIntroList = [];

    /// <summary>The kind of each duel: pointing first, then imitating.</summary>
    public List<string> DuelIntroList = [];

    /// <summary>The duel targets (0-9) and the things to imitate (10 on), aligned with <see cref="DuelIntroList"/>.</summary>
    public List<string> DuelList = [];

    /// <summary>Hands-up / hands-down situations for everyone; six stand twice in a row, one per outcome.</summary>
    public List<string> EventForAllIntroList = [];

    /// <summary>The outcome of each situation, aligned with <see cref="EventForAllIntroList"/>.</summary>
    public List<string> EventForAllResultList = [];

    /// <summary>Betrayal situations: gifts at 0-6, harms at 7-13.</summary>
    public List<string> EventBetrayIntroList = [];

    /// <summary>What befalls the chosen player, aligned with <see cref="EventBetrayIntroList"/>.</summary>
    public List<string> EventBetrayResultList = [];

    /// <summary>Powers and curses that set a lasting rule at the table.</summary>
    public List<string> PowerUpList = [];

    /// <summary>The winner's rewards, position by position the same as <see cref="WinRewardListEN"/>.</summary>
    public List<string> WinRewardList = [];

    /// <summary>The roster and card controller, whose working copies receive the players' names.</summary>
    public TextManager? ScriptText;

    /// <summary>English deck of <see cref="EventCharacterList"/>; position 0 is the "White Vampire" key.</summary>
    public List<string> EventCharacterListEN = [];

    /// <summary>Always empty, like its French twin.</summary>
    public List<string> OneAgainstAllCategoryIntroListEN = [];

    /// <summary>Always empty, like its French twin.</summary>
    public List<string> OneAgainstAllMiniGameIntroListEN = [];

    /// <summary>Always empty, like its French twin.</summary>
    public List<string> OneAgainstAllCategoryListEN = [];

    /// <summary>Always empty, like its French twin.</summary>
    public List<string> OneAgainstAllMiniGameListEN = [];

    /// <summary>English deck of <see cref="AllAgainstAllWhoList"/>.</summary>
    public List<string> AllAgainstAllWhoListEN = [];

    /// <summary>English deck of <see cref="AllAgainstAllOtherList"/>.</summary>
    public List<string> AllAgainstAllOtherListEN = [];

    /// <summary>English deck of <see cref="AllAgainstAllOtherIntroList"/>.</summary>
    public List<string> AllAgainstAllOtherIntroListEN = [];

    /// <summary>English deck of <see cref="DuelIntroList"/>.</summary>
    public List<string> DuelIntroListEN = [];

    /// <summary>English deck of <see cref="DuelList"/>.</summary>
    public List<string> DuelListEN = [];

    /// <summary>English deck of <see cref="EventForAllIntroList"/>.</summary>
    public List<string> EventForAllIntroListEN = [];

    /// <summary>English deck of <see cref="EventForAllResultList"/>.</summary>
    public List<string> EventForAllResultListEN = [];

    /// <summary>English deck of <see cref="EventBetrayIntroList"/>.</summary>
    public List<string> EventBetrayIntroListEN = [];

    /// <summary>English deck of <see cref="EventBetrayResultList"/>.</summary>
    public List<string> EventBetrayResultListEN = [];

    /// <summary>English deck of <see cref="PowerUpList"/>.</summary>
    public List<string> PowerUpListEN = [];

    /// <summary>The same rewards as <see cref="WinRewardList"/>, in English.</summary>
    public List<string> WinRewardListEN = [];

    /// <summary>One deck as the sentence files name it, with the length each language must have.</summary>
    private sealed record Deck(string Name, int FrenchCount, int EnglishCount, Func<ScriptContent, List<string>> French, Func<ScriptContent, List<string>> English);

    // In the order the lists are dealt at start-up. The lengths are part of the game: the cards read fixed positions
    // and draw aligned lists by one position, so a file with a list of another length is broken, not a smaller deck.
    private static readonly Deck[] Decks =
    [
        new(nameof(EventCharacterList), 21, 20, c => c.EventCharacterList, c => c.EventCharacterListEN),
        new(nameof(AllAgainstAllWhoList), 22, 22, c => c.AllAgainstAllWhoList, c => c.AllAgainstAllWhoListEN),
        new(nameof(AllAgainstAllOtherIntroList), 23, 22, c => c.AllAgainstAllOtherIntroList, c => c.AllAgainstAllOtherIntroListEN),
        new(nameof(AllAgainstAllOtherList), 24, 23, c => c.AllAgainstAllOtherList, c => c.AllAgainstAllOtherListEN),
        new(nameof(DuelIntroList), 19, 20, c => c.DuelIntroList, c => c.DuelIntroListEN),
        new(nameof(DuelList), 19, 20, c => c.DuelList, c => c.DuelListEN),
        new(nameof(EventForAllIntroList), 28, 28, c => c.EventForAllIntroList, c => c.EventForAllIntroListEN),
        new(nameof(EventForAllResultList), 28, 28, c => c.EventForAllResultList, c => c.EventForAllResultListEN),
        new(nameof(EventBetrayIntroList), 14, 14, c => c.EventBetrayIntroList, c => c.EventBetrayIntroListEN),
        new(nameof(EventBetrayResultList), 14, 14, c => c.EventBetrayResultList, c => c.EventBetrayResultListEN),
        new(nameof(PowerUpList), 13, 13, c => c.PowerUpList, c => c.PowerUpListEN),
        new(nameof(WinRewardList), 5, 5, c => c.WinRewardList, c => c.WinRewardListEN),
    ];

    private static readonly string[] DeckNames = Decks.Select(d => d.Name).ToArray();

    // Parsed once per process: bots build thousands of games, each with its own ScriptContent.
    private static readonly Lazy<ContentFile> FrenchFile = new(() => ContentFile.Load("br.fr.json"));
    private static readonly Lazy<ContentFile> EnglishFile = new(() => ContentFile.Load("br.en.json"));

    private bool _filled;

    /// <summary>
    /// Fills every list from the shipped sentence files, French then English; a later call changes nothing.
    /// Throws <see cref="ContentException"/> on a missing, malformed or incomplete file.
    /// </summary>
    public void Fill() => Fill(FrenchFile.Value, EnglishFile.Value);

    /// <summary>Fills every list from the given files; nothing is filled unless both files are whole.</summary>
    internal void Fill(ContentFile french, ContentFile english)
    {
        if (_filled)
            return;
        var frenchTexts = Read(french, d => d.FrenchCount);
        var englishTexts = Read(english, d => d.EnglishCount);
        for (var i = 0; i < Decks.Length; i++)
            Decks[i].French(this).AddRange(frenchTexts[i]);
        for (var i = 0; i < Decks.Length; i++)
            Decks[i].English(this).AddRange(englishTexts[i]);
        _filled = true;
    }

    private static List<string>[] Read(ContentFile file, Func<Deck, int> expectedCount)
    {
        file.RejectUnknownLists(DeckNames);
        return Decks.Select(deck =>
        {
            var texts = new List<string>();
            file.FillExactly(deck.Name, texts, expectedCount(deck));
            return texts;
        }).ToArray();
    }
}
