namespace BrumbleDrink.Content;

/// <summary>
/// Every list-based text of the cooperative adventure in Brumble Park, in every language the game speaks.
/// The adventure reads one fixed position per situation through <see cref="At"/>, so each list has an
/// exact length and position i means the same in every language. The French lists and their English
/// twins are fields.
/// </summary>
public class ScriptContentAdventure
{
    /// <summary>The roster; kept for the screen wiring, no text here depends on it.</summary>
    public TextManager? ScriptTextManager;

    /// <summary>The mission of each role: Kiffeurs, ghost busters, wannabe ghosts.</summary>
    public List<string> ExplanationRoleList = [];
    /// <summary>The arrival in each of the six park zones.</summary>
    public List<string> Event1List = [];
    /// <summary>The outcome of answer A (2z) and B (2z+1) to a zone's first event.</summary>
    public List<string> EventResult1List = [];
    /// <summary>Word-game openings, zones then Morvane by role; each ends with a comma before the players' names.</summary>
    public List<string> IntroMiniGame1List = [];
    /// <summary>The category of each word game, zones then Morvane by role.</summary>
    public List<string> MiniGameCategoryList = [];
    /// <summary>Words to mime at the circus.</summary>
    public List<string> MiniGame1CirqueList = [];
    /// <summary>Words to describe in the haunted house; the sixth is a spare the game never reaches.</summary>
    public List<string> MiniGame1MaisonList = [];
    /// <summary>Words to mime at the churros stand.</summary>
    public List<string> MiniGame1ChurrosList = [];
    /// <summary>Words to mime at the cotton-candy stand.</summary>
    public List<string> MiniGame1BarbeList = [];
    /// <summary>Words to describe at the water ride.</summary>
    public List<string> MiniGame1PosséidonList = [];
    /// <summary>Words to describe at the roller coaster.</summary>
    public List<string> MiniGame1SilverList = [];
    /// <summary>Words of Morvane's challenge for the Kiffeurs.</summary>
    public List<string> MiniGame1MorvaneKiffeurs = [];
    /// <summary>Words of Morvane's challenge for the ghost busters.</summary>
    public List<string> MiniGame1MorvaneBusters = [];
    /// <summary>Words of Morvane's challenge for the wannabe ghosts.</summary>
    public List<string> MiniGame1MorvaneWannabe = [];
    /// <summary>Win (2k) and loss (2k+1) card of word game k.</summary>
    public List<string> MiniGameResult1List = [];
    /// <summary>A zone's second event after answer A (2z) or B (2z+1), then the success and failure verdicts.</summary>
    public List<string> Event2List = [];
    /// <summary>The outcome of answer c to variant v of zone z's second event, at 4z+2v+c.</summary>
    public List<string> EventResult2List = [];
    /// <summary>The question of each zone's fewer-or-more-than-three game.</summary>
    public List<string> IntroMiniGame2List = [];
    /// <summary>The outcome of "fewer than three" (2z) and "more than three" (2z+1).</summary>
    public List<string> MiniGameResult2List = [];

    // The English twins, position by position the lists above in English.
    public List<string> ExplanationRoleListEN = [];
    public List<string> Event1ListEN = [];
    public List<string> EventResult1ListEN = [];
    public List<string> IntroMiniGame1ListEN = [];
    public List<string> MiniGameCategoryListEN = [];
    public List<string> MiniGame1CirqueListEN = [];
    public List<string> MiniGame1MaisonListEN = [];
    public List<string> MiniGame1ChurrosListEN = [];
    public List<string> MiniGame1BarbeListEN = [];
    public List<string> MiniGame1PosséidonListEN = [];
    public List<string> MiniGame1SilverListEN = [];
    public List<string> MiniGame1MorvaneKiffeursEN = [];
    public List<string> MiniGame1MorvaneBustersEN = [];
    public List<string> MiniGame1MorvaneWannabeEN = [];
    public List<string> MiniGameResult1ListEN = [];
    public List<string> Event2ListEN = [];
    public List<string> EventResult2ListEN = [];
    public List<string> IntroMiniGame2ListEN = [];
    public List<string> MiniGameResult2ListEN = [];

    /// <summary>Morvane's demand for a gift, by role: Kiffeurs, ghost busters, wannabe ghosts.</summary>
    public List<string> MorvaneRequestList = [];
    /// <summary>What can be offered to Morvane: the eleven objects in inventory order, then the kiss and the hug; the gift buttons carry these exact strings.</summary>
    public List<string> GiftNameList = [];
    /// <summary>Morvane's answer to each gift, aligned with <see cref="GiftNameList"/>.</summary>
    public List<string> GiftReactionList = [];
    // The English twins of the three lists above.
    public List<string> MorvaneRequestListEN = [];
    public List<string> GiftNameListEN = [];
    public List<string> GiftReactionListEN = [];

    private const string Family = "adventure";

    // Parsed once per process: a test run plays thousands of adventures, each with a fresh component.
    // A broken file stays broken, so caching its exception is what we want.
    private static readonly Lazy<IReadOnlyDictionary<string, ContentFile>> Shipped = new(() => LanguageStore<ScriptContentAdventure>.FilesOf(SentenceFiles.Shipped, Family));

    // Every list the files hold, named after its French field, with the length it has in every language.
    private static readonly (string Name, int Count)[] Lists =
    [
        (nameof(ExplanationRoleList), 3),
        (nameof(Event1List), 6),
        (nameof(EventResult1List), 12),
        (nameof(IntroMiniGame1List), 9),
        (nameof(MiniGameCategoryList), 9),
        (nameof(MiniGame1CirqueList), 5),
        (nameof(MiniGame1MaisonList), 6),
        (nameof(MiniGame1ChurrosList), 5),
        (nameof(MiniGame1BarbeList), 5),
        (nameof(MiniGame1PosséidonList), 5),
        (nameof(MiniGame1SilverList), 5),
        (nameof(MiniGame1MorvaneKiffeurs), 5),
        (nameof(MiniGame1MorvaneBusters), 5),
        (nameof(MiniGame1MorvaneWannabe), 5),
        (nameof(MiniGameResult1List), 18),
        (nameof(Event2List), 14),
        (nameof(EventResult2List), 24),
        (nameof(IntroMiniGame2List), 6),
        (nameof(MiniGameResult2List), 12),
        (nameof(MorvaneRequestList), 3),
        (nameof(GiftNameList), 13),
        (nameof(GiftReactionList), 13),
    ];

    private static readonly string[] ListNames = Lists.Select(l => l.Name).ToArray();

    private readonly LanguageStore<ScriptContentAdventure> _store;

    /// <summary>Holds the French and English lists from the start, empty until <see cref="Fill"/>.</summary>
    public ScriptContentAdventure() => _store = new(this, ListNames);

    /// <summary>The languages the lists are held in, the opening language first.</summary>
    public IReadOnlyList<string> Languages => _store.Languages;

    /// <summary>The list <paramref name="name"/> (a French field's name) in <paramref name="language"/>, or null for a language not held.</summary>
    public List<string>? List(string name, string language) => _store.List(name, language);

    /// <summary>Entry <paramref name="position"/> of list <paramref name="name"/> in <paramref name="language"/>, or null where there is none.</summary>
    public string? At(string name, string language, int position) =>
        List(name, language) is { } list && position >= 0 && position < list.Count ? list[position] : null;

    /// <summary>Whether the lists are filled in <paramref name="language"/>: in any other, the adventure writes nothing.</summary>
    public bool Speaks(string? language) => language != null && _store.List(ListNames[0], language) != null;

    /// <summary>Start-up: fills every list from the shipped sentence files, the opening language first.</summary>
    /// <exception cref="ContentException">A file is missing, malformed, lacks a list, holds a list of the wrong length or an unknown list.</exception>
    public void Fill() => FillFrom(Shipped.Value);

    /// <summary>Fills every list from the sentence files of <paramref name="files"/>.</summary>
    internal void FillFrom(SentenceFiles files) => FillFrom(LanguageStore<ScriptContentAdventure>.FilesOf(files, Family));

    /// <summary>Fills every list from one file per language; each list is emptied first, so a second fill does not double it.</summary>
    internal void FillFrom(IReadOnlyDictionary<string, ContentFile> files)
    {
        var order = global::BrumbleDrink.Content.Languages.InOrder(files.Keys);
        foreach (var language in order)
            files[language].RejectUnknownLists(ListNames);
        foreach (var language in order)
        {
            var lists = _store.Add(language);
            foreach (var (name, count) in Lists)
                files[language].FillExactly(name, Emptied(lists[name]), count);
        }
    }

    private static List<string> Emptied(List<string> list)
    {
        list.Clear();
        return list;
    }
}
