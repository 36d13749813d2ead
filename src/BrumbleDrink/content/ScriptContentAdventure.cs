namespace BrumbleDrink.Content;

/// <summary>
/// Every list-based text of the cooperative adventure in Brumble Park, in French and English.
/// The adventure reads one fixed position per situation, so each list has an exact length and
/// position i of a French list means the same as position i of its English twin.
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

    /// <summary>English twin of <see cref="ExplanationRoleList"/>.</summary>
    public List<string> ExplanationRoleListEN = [];
    /// <summary>English twin of <see cref="Event1List"/>.</summary>
    public List<string> Event1ListEN = [];
    /// <summary>English twin of <see cref="EventResult1List"/>.</summary>
    public List<string> EventResult1ListEN = [];
    /// <summary>English twin of <see cref="IntroMiniGame1List"/>.</summary>
    public List<string> IntroMiniGame1ListEN = [];
    /// <summary>English twin of <see cref="MiniGameCategoryList"/>.</summary>
    public List<string> MiniGameCategoryListEN = [];
    /// <summary>English twin of <see cref="MiniGame1CirqueList"/>.</summary>
    public List<string> MiniGame1CirqueListEN = [];
    /// <summary>English twin of <see cref="MiniGame1MaisonList"/>.</summary>
    public List<string> MiniGame1MaisonListEN = [];
    /// <summary>English twin of <see cref="MiniGame1ChurrosList"/>.</summary>
    public List<string> MiniGame1ChurrosListEN = [];
    /// <summary>English twin of <see cref="MiniGame1BarbeList"/>.</summary>
    public List<string> MiniGame1BarbeListEN = [];
    /// <summary>English twin of <see cref="MiniGame1PosséidonList"/>.</summary>
    public List<string> MiniGame1PosséidonListEN = [];
    /// <summary>English twin of <see cref="MiniGame1SilverList"/>.</summary>
    public List<string> MiniGame1SilverListEN = [];
    /// <summary>English twin of <see cref="MiniGame1MorvaneKiffeurs"/>.</summary>
    public List<string> MiniGame1MorvaneKiffeursEN = [];
    /// <summary>English twin of <see cref="MiniGame1MorvaneBusters"/>.</summary>
    public List<string> MiniGame1MorvaneBustersEN = [];
    /// <summary>English twin of <see cref="MiniGame1MorvaneWannabe"/>.</summary>
    public List<string> MiniGame1MorvaneWannabeEN = [];
    /// <summary>English twin of <see cref="MiniGameResult1List"/>.</summary>
    public List<string> MiniGameResult1ListEN = [];
    /// <summary>English twin of <see cref="Event2List"/>.</summary>
    public List<string> Event2ListEN = [];
    /// <summary>English twin of <see cref="EventResult2List"/>.</summary>
    public List<string> EventResult2ListEN = [];
    /// <summary>English twin of <see cref="IntroMiniGame2List"/>.</summary>
    public List<string> IntroMiniGame2ListEN = [];
    /// <summary>English twin of <see cref="MiniGameResult2List"/>.</summary>
    public List<string> MiniGameResult2ListEN = [];

    /// <summary>Morvane's demand for a gift, by role: Kiffeurs, ghost busters, wannabe ghosts.</summary>
    public List<string> MorvaneRequestList = [];
    /// <summary>What can be offered to Morvane: the eleven objects in inventory order, then the kiss and the hug; the gift buttons carry these exact strings.</summary>
    public List<string> GiftNameList = [];
    /// <summary>Morvane's answer to each gift, aligned with <see cref="GiftNameList"/>.</summary>
    public List<string> GiftReactionList = [];
    /// <summary>English twin of <see cref="MorvaneRequestList"/>.</summary>
    public List<string> MorvaneRequestListEN = [];
    /// <summary>English twin of <see cref="GiftNameList"/>.</summary>
    public List<string> GiftNameListEN = [];
    /// <summary>English twin of <see cref="GiftReactionList"/>.</summary>
    public List<string> GiftReactionListEN = [];

    // Parsed once per process: a test run plays thousands of adventures, each with a fresh component.
    // A broken file stays broken, so caching its exception is what we want.
    private static readonly Lazy<(ContentFile French, ContentFile English)> Shipped =
        new(() => (ContentFile.Load("adventure.fr.json"), ContentFile.Load("adventure.en.json")));

    /// <summary>Start-up: fills every list from the shipped sentence files, French first, then English.</summary>
    /// <exception cref="ContentException">A file is missing, malformed, lacks a list, holds a list of the wrong length or an unknown list.</exception>
    public void Fill()
    {
        var (french, english) = Shipped.Value;
        FillFrom(french, english);
    }

    /// <summary>Fills every list from the given files; each list is emptied first, so a second fill does not double it.</summary>
    internal void FillFrom(ContentFile french, ContentFile english)
    {
        var lists = Lists();
        var names = lists.Select(l => l.Name).ToHashSet(StringComparer.Ordinal);
        french.RejectUnknownLists(names);
        english.RejectUnknownLists(names);
        foreach (var list in lists)
            french.FillExactly(list.Name, Emptied(list.French), list.Count);
        foreach (var list in lists)
            english.FillExactly(list.Name, Emptied(list.English), list.Count);
    }

    // The files name each list after its French field; the English file reuses the same names.
    private ListPair[] Lists() =>
    [
        new(nameof(ExplanationRoleList), 3, ExplanationRoleList, ExplanationRoleListEN),
        new(nameof(Event1List), 6, Event1List, Event1ListEN),
        new(nameof(EventResult1List), 12, EventResult1List, EventResult1ListEN),
        new(nameof(IntroMiniGame1List), 9, IntroMiniGame1List, IntroMiniGame1ListEN),
        new(nameof(MiniGameCategoryList), 9, MiniGameCategoryList, MiniGameCategoryListEN),
        new(nameof(MiniGame1CirqueList), 5, MiniGame1CirqueList, MiniGame1CirqueListEN),
        new(nameof(MiniGame1MaisonList), 6, MiniGame1MaisonList, MiniGame1MaisonListEN),
        new(nameof(MiniGame1ChurrosList), 5, MiniGame1ChurrosList, MiniGame1ChurrosListEN),
        new(nameof(MiniGame1BarbeList), 5, MiniGame1BarbeList, MiniGame1BarbeListEN),
        new(nameof(MiniGame1PosséidonList), 5, MiniGame1PosséidonList, MiniGame1PosséidonListEN),
        new(nameof(MiniGame1SilverList), 5, MiniGame1SilverList, MiniGame1SilverListEN),
        new(nameof(MiniGame1MorvaneKiffeurs), 5, MiniGame1MorvaneKiffeurs, MiniGame1MorvaneKiffeursEN),
        new(nameof(MiniGame1MorvaneBusters), 5, MiniGame1MorvaneBusters, MiniGame1MorvaneBustersEN),
        new(nameof(MiniGame1MorvaneWannabe), 5, MiniGame1MorvaneWannabe, MiniGame1MorvaneWannabeEN),
        new(nameof(MiniGameResult1List), 18, MiniGameResult1List, MiniGameResult1ListEN),
        new(nameof(Event2List), 14, Event2List, Event2ListEN),
        new(nameof(EventResult2List), 24, EventResult2List, EventResult2ListEN),
        new(nameof(IntroMiniGame2List), 6, IntroMiniGame2List, IntroMiniGame2ListEN),
        new(nameof(MiniGameResult2List), 12, MiniGameResult2List, MiniGameResult2ListEN),
        new(nameof(MorvaneRequestList), 3, MorvaneRequestList, MorvaneRequestListEN),
        new(nameof(GiftNameList), 13, GiftNameList, GiftNameListEN),
        new(nameof(GiftReactionList), 13, GiftReactionList, GiftReactionListEN),
    ];

    private readonly record struct ListPair(string Name, int Count, List<string> French, List<string> English);

    private static List<string> Emptied(List<string> list)
    {
        list.Clear();
        return list;
    }
}
