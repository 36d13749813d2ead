namespace BrumbleDrink.Content;

/// <summary>
/// Every sentence of "Everyone for themselves", in every language the game speaks: read at start-up
/// from the files br.{language}.json, then never changed. The card decks draw from copies of these lists.
/// The French lists and their English twins are fields; every language is reached through <see cref="List"/>.
/// </summary>
public partial class ScriptContent
{
    /// <summary>Encounters with one character, naming who loses; position 0 is the "Vampire blanc" key.</summary>
    public List<string> EventCharacterList = [];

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
    public TextManager ScriptText = null!;

    // The English twins, position by position the lists above in English; position 0 of EventCharacterListEN is the "White Vampire" key.
    public List<string> EventCharacterListEN = [];
    public List<string> AllAgainstAllWhoListEN = [];
    public List<string> AllAgainstAllOtherListEN = [];
    public List<string> AllAgainstAllOtherIntroListEN = [];
    public List<string> DuelIntroListEN = [];
    public List<string> DuelListEN = [];
    public List<string> EventForAllIntroListEN = [];
    public List<string> EventForAllResultListEN = [];
    public List<string> EventBetrayIntroListEN = [];
    public List<string> EventBetrayResultListEN = [];
    public List<string> PowerUpListEN = [];
    public List<string> WinRewardListEN = [];

    // The lengths are part of the game: the cards read fixed positions and draw aligned lists by one position, so a
    // shipped file with a list of another length is broken, not a smaller deck. Another language is held to the
    // alignments alone.
    private const int Rewards = 5;

    private const string Family = "br";

    // Parsed once per process: bots build thousands of games, each with its own ScriptContent.
    private static readonly Lazy<IReadOnlyDictionary<string, ContentFile>> ShippedFiles = new(() => LanguageStore.FilesOf(SentenceFiles.Shipped, Family));

    private readonly LanguageStore _store;
    private readonly IReadOnlyList<BrCard> _cards;
    private readonly string[] _deckNames;
    private bool _filled;

    /// <summary>Holds the lists of the shipped cards, or of <paramref name="cards"/>, in French and English from the start, empty until <see cref="Fill()"/>.</summary>
    public ScriptContent(IReadOnlyList<BrCard>? cards = null)
    {
        _cards = cards ?? CardFaces.Shipped;
        _deckNames = [.. _cards.SelectMany(c => c.Decks).Select(d => d.List), nameof(WinRewardList)];
        _store = new(_deckNames, Twins().Where(twin => _deckNames.Contains(twin.Item1)));
    }

    /// <summary>Every list with a French field, with its English twin.</summary>
    private (string, List<string>, List<string>)[] Twins() =>
    [
        (nameof(EventCharacterList), EventCharacterList, EventCharacterListEN),
        (nameof(AllAgainstAllWhoList), AllAgainstAllWhoList, AllAgainstAllWhoListEN),
        (nameof(AllAgainstAllOtherList), AllAgainstAllOtherList, AllAgainstAllOtherListEN),
        (nameof(AllAgainstAllOtherIntroList), AllAgainstAllOtherIntroList, AllAgainstAllOtherIntroListEN),
        (nameof(DuelIntroList), DuelIntroList, DuelIntroListEN),
        (nameof(DuelList), DuelList, DuelListEN),
        (nameof(EventForAllIntroList), EventForAllIntroList, EventForAllIntroListEN),
        (nameof(EventForAllResultList), EventForAllResultList, EventForAllResultListEN),
        (nameof(EventBetrayIntroList), EventBetrayIntroList, EventBetrayIntroListEN),
        (nameof(EventBetrayResultList), EventBetrayResultList, EventBetrayResultListEN),
        (nameof(PowerUpList), PowerUpList, PowerUpListEN),
        (nameof(WinRewardList), WinRewardList, WinRewardListEN),
    ];

    /// <summary>The languages the lists are held in, the opening language first.</summary>
    public IReadOnlyList<string> Languages => _store.Languages;

    /// <summary>The list <paramref name="name"/> (a French field's name) in <paramref name="language"/>, or null for a language not held.</summary>
    public List<string>? List(string name, string language) => _store.List(name, language);

    /// <summary>
    /// Fills every list from the shipped sentence files, opening language first; a later call changes nothing.
    /// Throws <see cref="ContentException"/> on a missing, malformed or incomplete file.
    /// </summary>
    public void Fill() => Fill(ShippedFiles.Value);

    /// <summary>Fills every list from the sentence files of <paramref name="files"/>.</summary>
    internal void Fill(SentenceFiles files) => Fill(LanguageStore.FilesOf(files, Family));

    /// <summary>Fills every list from one file per language; nothing is filled unless every file is whole.</summary>
    internal void Fill(IReadOnlyDictionary<string, ContentFile> files)
    {
        if (_filled)
            return;
        var order = global::BrumbleDrink.Content.Languages.InOrder(files.Keys);
        if (order.Count == 0)
            throw new ContentException($"no {Family}.{{language}}.json file in the game's build");
        var texts = order.Select(language => Read(files[language], language, files[order[0]])).ToList();
        for (var l = 0; l < order.Count; l++)
        {
            var lists = _store.Add(order[l]);
            for (var i = 0; i < _deckNames.Length; i++)
                lists[_deckNames[i]].AddRange(texts[l][i]);
        }
        _filled = true;
    }

    private List<string>[] Read(ContentFile file, string language, ContentFile opening)
    {
        file.RejectUnknownLists(_deckNames);
        var shipped = language is "FR" or "EN";
        var texts = new List<string>[_deckNames.Length];
        for (var i = 0; i < _deckNames.Length; i++)
        {
            texts[i] = [];
            file.FillExactly(_deckNames[i], texts[i], shipped ? ShippedCount(_deckNames[i], language) : null);
        }
        if (!shipped)
            CheckAlignment(file, texts, opening);
        return texts;
    }

    /// <summary>The length a list must have in a shipped language, or null where its card fixes none.</summary>
    private int? ShippedCount(string list, string language)
    {
        if (list == nameof(WinRewardList))
            return Rewards;
        var deck = _cards.SelectMany(c => c.Decks).First(d => d.List == list);
        return language == "FR" ? deck.French : deck.English;
    }

    // A language without shipped lengths must still deal aligned decks and have a reward for every position drawn.
    // The first deck of a secret may be the shorter: the thing without an intro is never drawn.
    private void CheckAlignment(ContentFile file, List<string>[] texts, ContentFile opening)
    {
        int Count(string name) => texts[Array.IndexOf(_deckNames, name)].Count;
        foreach (var card in _cards.Where(c => c.Decks.Count == 2))
        {
            var (first, second) = (card.Decks[0].List, card.Decks[1].List);
            if (card.Shape != CardShape.Secret ? Count(first) != Count(second) : Count(first) > Count(second))
                throw new ContentException($"content file '{file.FileName}': '{first}' holds {Count(first)} entries and '{second}' {Count(second)}; they are drawn together");
        }
        var rewards = new List<string>();
        opening.FillExactly(nameof(WinRewardList), rewards, null);
        if (Count(nameof(WinRewardList)) != rewards.Count)
            throw new ContentException($"content file '{file.FileName}': '{nameof(WinRewardList)}' holds {Count(nameof(WinRewardList))} entries, {rewards.Count} expected, one reward per position of '{opening.FileName}'");
    }
}
