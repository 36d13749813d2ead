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

    // The English twins, position by position the lists above in English; position 0 of EventCharacterListEN is the "White Vampire" key.
    public List<string> EventCharacterListEN = [];
    public List<string> OneAgainstAllCategoryIntroListEN = [];
    public List<string> OneAgainstAllMiniGameIntroListEN = [];
    public List<string> OneAgainstAllCategoryListEN = [];
    public List<string> OneAgainstAllMiniGameListEN = [];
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

    // In the order the lists are dealt at start-up, with the lengths of the shipped languages. The lengths are part of
    // the game: the cards read fixed positions and draw aligned lists by one position, so a shipped file with a list of
    // another length is broken, not a smaller deck. Another language is held to the alignments alone.
    private static readonly string[] DeckNames =
    [
        nameof(EventCharacterList), nameof(AllAgainstAllWhoList), nameof(AllAgainstAllOtherIntroList), nameof(AllAgainstAllOtherList),
        nameof(DuelIntroList), nameof(DuelList), nameof(EventForAllIntroList), nameof(EventForAllResultList),
        nameof(EventBetrayIntroList), nameof(EventBetrayResultList), nameof(PowerUpList), nameof(WinRewardList),
    ];

    private static readonly Dictionary<string, int[]> ShippedCounts = new(StringComparer.Ordinal)
    {
        ["FR"] = [21, 22, 23, 24, 19, 19, 28, 28, 14, 14, 13, 5],
        ["EN"] = [20, 22, 22, 23, 20, 20, 28, 28, 14, 14, 13, 5],
    };

    // Lists drawn together by one position: the first may not be longer than the second.
    private static readonly (string First, string Second, bool SameLength)[] DrawnTogether =
    [
        (nameof(AllAgainstAllOtherIntroList), nameof(AllAgainstAllOtherList), false),
        (nameof(DuelIntroList), nameof(DuelList), true),
        (nameof(EventForAllIntroList), nameof(EventForAllResultList), true),
        (nameof(EventBetrayIntroList), nameof(EventBetrayResultList), true),
    ];

    private const string Family = "br";

    // Parsed once per process: bots build thousands of games, each with its own ScriptContent.
    private static readonly Lazy<IReadOnlyDictionary<string, ContentFile>> ShippedFiles = new(() => LanguageStore<ScriptContent>.FilesOf(SentenceFiles.Shipped, Family));

    private readonly LanguageStore<ScriptContent> _store;
    private bool _filled;

    /// <summary>Holds the French and English lists from the start, empty until <see cref="Fill()"/>.</summary>
    public ScriptContent() => _store = new(this, DeckNames);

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
    internal void Fill(SentenceFiles files) => Fill(LanguageStore<ScriptContent>.FilesOf(files, Family));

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
            for (var i = 0; i < DeckNames.Length; i++)
                lists[DeckNames[i]].AddRange(texts[l][i]);
        }
        _filled = true;
    }

    private static List<string>[] Read(ContentFile file, string language, ContentFile opening)
    {
        file.RejectUnknownLists(DeckNames);
        var counts = ShippedCounts.GetValueOrDefault(language);
        var texts = new List<string>[DeckNames.Length];
        for (var i = 0; i < DeckNames.Length; i++)
        {
            texts[i] = [];
            file.FillExactly(DeckNames[i], texts[i], counts?[i]);
        }
        if (counts == null)
            CheckAlignment(file, texts, opening);
        return texts;
    }

    // A language without shipped lengths must still deal aligned decks and have a reward for every position drawn.
    private static void CheckAlignment(ContentFile file, List<string>[] texts, ContentFile opening)
    {
        int Count(string name) => texts[Array.IndexOf(DeckNames, name)].Count;
        foreach (var (first, second, same) in DrawnTogether)
        {
            if (same ? Count(first) != Count(second) : Count(first) > Count(second))
                throw new ContentException($"content file '{file.FileName}': '{first}' holds {Count(first)} entries and '{second}' {Count(second)}; they are drawn together");
        }
        var rewards = new List<string>();
        opening.FillExactly(nameof(WinRewardList), rewards, null);
        if (Count(nameof(WinRewardList)) != rewards.Count)
            throw new ContentException($"content file '{file.FileName}': '{nameof(WinRewardList)}' holds {Count(nameof(WinRewardList))} entries, {rewards.Count} expected, one reward per position of '{opening.FileName}'");
    }
}
