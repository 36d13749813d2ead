namespace BrumbleDrink.Content;

/// <summary>
/// Every text of the cooperative adventure in Brumble Park, in every language the game speaks: each zone's
/// texts together under its key (<see cref="In"/>), and the lists by position that they make, zone after zone
/// in the park's slot order and Morvane's after them, so position i means the same in every language.
/// The French lists and their English twins are fields; they are built from the zones' texts at start-up.
/// </summary>
public class ScriptContentAdventure
{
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
    public readonly List<string> MorvaneRequestList = [];
    /// <summary>What can be offered to Morvane: the eleven objects in inventory order, then the kiss and the hug; the gift buttons carry these exact strings.</summary>
    public readonly List<string> GiftNameList = [];
    /// <summary>Morvane's answer to each gift, aligned with <see cref="GiftNameList"/>.</summary>
    public readonly List<string> GiftReactionList = [];
    // The English twins of the three lists above.
    public readonly List<string> MorvaneRequestListEN = [];
    public readonly List<string> GiftNameListEN = [];
    public readonly List<string> GiftReactionListEN = [];

    private const string Family = "adventure";

    // Parsed once per process: a test run plays thousands of adventures, each with a fresh component.
    // A broken file stays broken, so caching its exception is what we want.
    private static readonly Lazy<IReadOnlyDictionary<string, ParkTexts>> Shipped = new(() => Read(SentenceFiles.Shipped, Park.Shipped));

    // The word lists that have a field of their own, by zone key.
    private static readonly Dictionary<string, string> ZoneWordLists = new(StringComparer.Ordinal)
    {
        ["Cirque"] = nameof(MiniGame1CirqueList),
        ["Maison Hantée"] = nameof(MiniGame1MaisonList),
        ["Churros"] = nameof(MiniGame1ChurrosList),
        ["Barbe à papa"] = nameof(MiniGame1BarbeList),
        ["Posséidon"] = nameof(MiniGame1PosséidonList),
        ["Silver Star"] = nameof(MiniGame1SilverList),
    };

    // Morvane's word lists, by role.
    private static readonly string[] RoleWordLists = [nameof(MiniGame1MorvaneKiffeurs), nameof(MiniGame1MorvaneBusters), nameof(MiniGame1MorvaneWannabe)];

    private readonly Dictionary<string, ParkTexts> _texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, List<string>>> _lists = new(StringComparer.Ordinal);

    /// <summary>The adventure's texts for <paramref name="park"/>, empty until <see cref="Fill"/>.</summary>
    public ScriptContentAdventure(Park park) => Park = park;

    /// <summary>The texts of the park the game ships.</summary>
    public ScriptContentAdventure() : this(Park.Shipped)
    {
    }

    /// <summary>The park whose zones the texts describe.</summary>
    public Park Park { get; }

    /// <summary>The languages the texts are held in, the opening language first.</summary>
    public IReadOnlyList<string> Languages { get; private set; } = [];

    /// <summary>Everything the adventure says in <paramref name="language"/>, or null for a language not held.</summary>
    public ParkTexts? In(string? language) => language != null && _texts.TryGetValue(language, out var texts) ? texts : null;

    /// <summary>The list <paramref name="name"/> (a French field's name) in <paramref name="language"/>, or null for a language or list not held.</summary>
    public List<string>? List(string name, string language) =>
        _lists.TryGetValue(language, out var lists) ? lists.GetValueOrDefault(name) : null;

    /// <summary>Entry <paramref name="position"/> of list <paramref name="name"/> in <paramref name="language"/>, or null where there is none.</summary>
    public string? At(string name, string language, int position) =>
        List(name, language) is { } list && position >= 0 && position < list.Count ? list[position] : null;

    /// <summary>Whether the texts are filled in <paramref name="language"/>: in any other, the adventure writes nothing.</summary>
    public bool Speaks(string? language) => In(language) != null;

    /// <summary>Start-up: fills every text from the shipped sentence files, the opening language first.</summary>
    /// <exception cref="ContentException">A file is missing, malformed, lacks a text, holds a list of the wrong length or a zone or text the game does not read.</exception>
    public void Fill() => Use(Park == Park.Shipped ? Shipped.Value : Read(SentenceFiles.Shipped, Park));

    /// <summary>Fills every text from the sentence files of <paramref name="files"/>.</summary>
    public void FillFrom(SentenceFiles files) => Use(Read(files, Park));

    private static IReadOnlyDictionary<string, ParkTexts> Read(SentenceFiles files, Park park) =>
        files.LanguagesOf(Family).ToDictionary(language => language, language => ParkTexts.Read(files, SentenceFiles.FileOf(Family, language), park));

    // Each list is emptied first, so a second fill does not double it.
    private void Use(IReadOnlyDictionary<string, ParkTexts> byLanguage)
    {
        _texts.Clear();
        _lists.Clear();
        foreach (var (language, texts) in byLanguage)
        {
            _texts[language] = texts;
            var lists = new Dictionary<string, List<string>>(StringComparer.Ordinal);
            foreach (var (name, entries) in Positions(texts))
            {
                var list = Field(name, language) ?? [];
                list.Clear();
                list.AddRange(entries);
                lists[name] = list;
            }
            _lists[language] = lists;
        }
        Languages = global::BrumbleDrink.Content.Languages.InOrder(_texts.Keys);
    }

    /// <summary>The lists by position, built from the zones in slot order then Morvane's by role.</summary>
    private IEnumerable<(string Name, IEnumerable<string> Entries)> Positions(ParkTexts texts)
    {
        var zones = Park.Zones.Select(z => texts.Zone(z.Key)!).ToList();
        var games = zones.Select(z => z.WordGame).Concat(texts.Challenges.Select(c => c.WordGame)).ToList();
        yield return (nameof(ExplanationRoleList), texts.Missions);
        yield return (nameof(Event1List), zones.Select(z => z.Event1));
        yield return (nameof(EventResult1List), zones.SelectMany(z => z.Event1Results));
        yield return (nameof(IntroMiniGame1List), games.Select(g => g.Opening));
        yield return (nameof(MiniGameCategoryList), games.Select(g => g.Category));
        foreach (var zone in Park.Zones)
        {
            if (ZoneWordLists.TryGetValue(zone.Key, out var words))
                yield return (words, texts.Zone(zone.Key)!.WordGame.Words);
        }
        for (var role = 0; role < RoleWordLists.Length; role++)
            yield return (RoleWordLists[role], texts.Challenges[role].WordGame.Words);
        yield return (nameof(MiniGameResult1List), games.SelectMany(g => new[] { g.Won, g.Lost }));
        yield return (nameof(Event2List), zones.SelectMany(z => z.Event2).Concat(texts.Verdict));
        yield return (nameof(EventResult2List), zones.SelectMany(z => z.Event2Results));
        yield return (nameof(IntroMiniGame2List), zones.Select(z => z.TwoChoice));
        yield return (nameof(MiniGameResult2List), zones.SelectMany(z => z.TwoChoiceResults));
        yield return (nameof(MorvaneRequestList), texts.Challenges.Select(c => c.Request));
        yield return (nameof(GiftNameList), texts.GiftNames);
        yield return (nameof(GiftReactionList), texts.GiftReactions);
    }

    /// <summary>The field of a list in French or English; the lists of other languages have none.</summary>
    private List<string>? Field(string name, string language) => (name, language) switch
    {
        (nameof(ExplanationRoleList), "FR") => ExplanationRoleList,
        (nameof(ExplanationRoleList), "EN") => ExplanationRoleListEN,
        (nameof(Event1List), "FR") => Event1List,
        (nameof(Event1List), "EN") => Event1ListEN,
        (nameof(EventResult1List), "FR") => EventResult1List,
        (nameof(EventResult1List), "EN") => EventResult1ListEN,
        (nameof(IntroMiniGame1List), "FR") => IntroMiniGame1List,
        (nameof(IntroMiniGame1List), "EN") => IntroMiniGame1ListEN,
        (nameof(MiniGameCategoryList), "FR") => MiniGameCategoryList,
        (nameof(MiniGameCategoryList), "EN") => MiniGameCategoryListEN,
        (nameof(MiniGame1CirqueList), "FR") => MiniGame1CirqueList,
        (nameof(MiniGame1CirqueList), "EN") => MiniGame1CirqueListEN,
        (nameof(MiniGame1MaisonList), "FR") => MiniGame1MaisonList,
        (nameof(MiniGame1MaisonList), "EN") => MiniGame1MaisonListEN,
        (nameof(MiniGame1ChurrosList), "FR") => MiniGame1ChurrosList,
        (nameof(MiniGame1ChurrosList), "EN") => MiniGame1ChurrosListEN,
        (nameof(MiniGame1BarbeList), "FR") => MiniGame1BarbeList,
        (nameof(MiniGame1BarbeList), "EN") => MiniGame1BarbeListEN,
        (nameof(MiniGame1PosséidonList), "FR") => MiniGame1PosséidonList,
        (nameof(MiniGame1PosséidonList), "EN") => MiniGame1PosséidonListEN,
        (nameof(MiniGame1SilverList), "FR") => MiniGame1SilverList,
        (nameof(MiniGame1SilverList), "EN") => MiniGame1SilverListEN,
        (nameof(MiniGame1MorvaneKiffeurs), "FR") => MiniGame1MorvaneKiffeurs,
        (nameof(MiniGame1MorvaneKiffeurs), "EN") => MiniGame1MorvaneKiffeursEN,
        (nameof(MiniGame1MorvaneBusters), "FR") => MiniGame1MorvaneBusters,
        (nameof(MiniGame1MorvaneBusters), "EN") => MiniGame1MorvaneBustersEN,
        (nameof(MiniGame1MorvaneWannabe), "FR") => MiniGame1MorvaneWannabe,
        (nameof(MiniGame1MorvaneWannabe), "EN") => MiniGame1MorvaneWannabeEN,
        (nameof(MiniGameResult1List), "FR") => MiniGameResult1List,
        (nameof(MiniGameResult1List), "EN") => MiniGameResult1ListEN,
        (nameof(Event2List), "FR") => Event2List,
        (nameof(Event2List), "EN") => Event2ListEN,
        (nameof(EventResult2List), "FR") => EventResult2List,
        (nameof(EventResult2List), "EN") => EventResult2ListEN,
        (nameof(IntroMiniGame2List), "FR") => IntroMiniGame2List,
        (nameof(IntroMiniGame2List), "EN") => IntroMiniGame2ListEN,
        (nameof(MiniGameResult2List), "FR") => MiniGameResult2List,
        (nameof(MiniGameResult2List), "EN") => MiniGameResult2ListEN,
        (nameof(MorvaneRequestList), "FR") => MorvaneRequestList,
        (nameof(MorvaneRequestList), "EN") => MorvaneRequestListEN,
        (nameof(GiftNameList), "FR") => GiftNameList,
        (nameof(GiftNameList), "EN") => GiftNameListEN,
        (nameof(GiftReactionList), "FR") => GiftReactionList,
        (nameof(GiftReactionList), "EN") => GiftReactionListEN,
        _ => null,
    };
}
