using System.Text.Json;

namespace BrumbleDrink.Content;

/// <summary>
/// Everything the adventure says in one language, read from its sentence file ("adventure.fr.json"):
/// the roles' missions, each zone's texts under its key, Morvane's by role, the verdicts and the gifts.
/// The file must hold exactly the park's zones, each text where the rules read it.
/// </summary>
public sealed class ParkTexts
{
    /// <summary>The gifts that need no object, after the objects: a kiss and a hug.</summary>
    public const int FreeGifts = 2;

    private readonly Dictionary<string, ZoneTexts> _zones;

    private ParkTexts(IReadOnlyList<string> missions, Dictionary<string, ZoneTexts> zones, string morvaneName,
        IReadOnlyList<ChallengeTexts> challenges, IReadOnlyList<string> verdict, IReadOnlyList<string> giftNames, IReadOnlyList<string> giftReactions)
    {
        Missions = missions;
        _zones = zones;
        MorvaneName = morvaneName;
        Challenges = challenges;
        Verdict = verdict;
        GiftNames = giftNames;
        GiftReactions = giftReactions;
    }

    /// <summary>The mission of each role: Kiffeurs, ghost busters, wannabe ghosts.</summary>
    public IReadOnlyList<string> Missions { get; }

    /// <summary>The park master zone's name over its screens.</summary>
    public string MorvaneName { get; }

    /// <summary>Morvane's request and challenge for each role, in the order of <see cref="Park.Challenges"/>.</summary>
    public IReadOnlyList<ChallengeTexts> Challenges { get; }

    /// <summary>The final verdict when the group won the last word game, then when it lost.</summary>
    public IReadOnlyList<string> Verdict { get; }

    /// <summary>What can be offered to Morvane: the objects in inventory order, then the kiss and the hug; the gift buttons carry these exact strings.</summary>
    public IReadOnlyList<string> GiftNames { get; }

    /// <summary>Morvane's answer to each gift, aligned with <see cref="GiftNames"/>.</summary>
    public IReadOnlyList<string> GiftReactions { get; }

    /// <summary>The texts of the zone of <paramref name="key"/>, or null for Morvane's and anything else.</summary>
    public ZoneTexts? Zone(string? key) => key != null && _zones.TryGetValue(key, out var zone) ? zone : null;

    /// <summary>The name over the screens of any zone, Morvane's included, or null for anything else.</summary>
    public string? NameOf(string? key) => key == Park.MorvaneKey ? MorvaneName : Zone(key)?.Name;

    /// <summary>Reads one language's file, checking it against the zones of <paramref name="park"/>.</summary>
    /// <exception cref="ContentException">The file is malformed, lacks a text, holds a list of the wrong length, or a zone or text the game does not read.</exception>
    public static ParkTexts Read(SentenceFiles files, string fileName, Park park)
    {
        using var document = SentenceFiles.Parse(fileName, files.Read(fileName));
        var file = new Reader(fileName);
        var root = file.Object(document.RootElement, "", ["ExplanationRoleList", "Zones", "Morvane", "GiftNameList", "GiftReactionList"]);

        var zonesElement = file.Object(root["Zones"], "Zones", park.Zones.Select(z => z.Key).ToArray());
        var zones = new Dictionary<string, ZoneTexts>(StringComparer.Ordinal);
        foreach (var zone in park.Zones)
            zones[zone.Key] = ZoneOf(file, zonesElement[zone.Key], $"Zones/{zone.Key}");

        var morvane = file.Object(root["Morvane"], "Morvane", ["Name", "Challenges", "Verdict"]);
        var roles = file.Object(morvane["Challenges"], "Morvane/Challenges", Park.Challenges.Select(c => c.Role).ToArray());
        var challenges = Park.Challenges.Select(c => ChallengeOf(file, roles[c.Role], $"Morvane/Challenges/{c.Role}")).ToList();

        var gifts = Enum.GetValues<Adventure.Item>().Length + FreeGifts;
        return new ParkTexts(
            file.Texts(root["ExplanationRoleList"], "ExplanationRoleList", Park.Challenges.Count),
            zones,
            file.Text(morvane["Name"], "Morvane/Name"),
            challenges,
            file.Texts(morvane["Verdict"], "Morvane/Verdict", 2),
            file.Texts(root["GiftNameList"], "GiftNameList", gifts),
            file.Texts(root["GiftReactionList"], "GiftReactionList", gifts));
    }

    private static readonly string[] ZoneMembers =
    [
        "Name", "Destination", "Invitation", "Event1", "Event1Answers", "Event1Results", "WordGame", "Category", "Words", "WordGameResults",
        "Event2", "Event2Answers", "Event2Results", "TwoChoice", "TwoChoiceResults",
    ];

    private static readonly string[] WordGameMembers = ["WordGame", "Category", "Words", "WordGameResults"];

    private static ZoneTexts ZoneOf(Reader file, JsonElement element, string path)
    {
        var zone = file.Object(element, path, ZoneMembers);
        return new ZoneTexts(
            file.Text(zone["Name"], path + "/Name"),
            file.Text(zone["Destination"], path + "/Destination"),
            file.Text(zone["Invitation"], path + "/Invitation"),
            file.Text(zone["Event1"], path + "/Event1"),
            file.Texts(zone["Event1Answers"], path + "/Event1Answers", 2),
            file.Texts(zone["Event1Results"], path + "/Event1Results", 2),
            WordGameOf(file, zone, path),
            file.Texts(zone["Event2"], path + "/Event2", 2),
            file.Texts(zone["Event2Answers"], path + "/Event2Answers", 4),
            file.Texts(zone["Event2Results"], path + "/Event2Results", 4),
            file.Text(zone["TwoChoice"], path + "/TwoChoice"),
            file.Texts(zone["TwoChoiceResults"], path + "/TwoChoiceResults", 2));
    }

    private static ChallengeTexts ChallengeOf(Reader file, JsonElement element, string path)
    {
        var challenge = file.Object(element, path, ["Request", .. WordGameMembers]);
        return new ChallengeTexts(file.Text(challenge["Request"], path + "/Request"), WordGameOf(file, challenge, path));
    }

    private static WordGameTexts WordGameOf(Reader file, IReadOnlyDictionary<string, JsonElement> members, string path)
    {
        var results = file.Texts(members["WordGameResults"], path + "/WordGameResults", 2);
        return new WordGameTexts(
            file.Text(members["WordGame"], path + "/WordGame"),
            file.Text(members["Category"], path + "/Category"),
            file.Texts(members["Words"], path + "/Words", Adventure.MiniGame1Adv.WordsPerGame, atLeast: true),
            results[0],
            results[1]);
    }

    /// <summary>Reads the members of a file, naming the file and the place of any fault.</summary>
    private sealed class Reader(string fileName)
    {
        /// <summary>An object holding exactly <paramref name="members"/>: a missing one or one more is a broken file.</summary>
        public IReadOnlyDictionary<string, JsonElement> Object(JsonElement element, string path, string[] members)
        {
            if (element.ValueKind != JsonValueKind.Object)
                throw Fault(path.Length == 0 ? "must hold one JSON object" : $"'{path}' must be an object");
            var found = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var member in element.EnumerateObject())
            {
                if (!found.TryAdd(member.Name, member.Value))
                    throw Fault($"'{Join(path, member.Name)}' appears twice");
            }
            var unknown = found.Keys.Where(name => !members.Contains(name)).Order(StringComparer.Ordinal).ToList();
            if (unknown.Count > 0)
                throw Fault($"holds unknown entries: {string.Join(", ", unknown.Select(n => $"'{Join(path, n)}'"))}");
            foreach (var member in members)
            {
                if (!found.ContainsKey(member))
                    throw Fault($"lacks '{Join(path, member)}'");
            }
            return found;
        }

        /// <summary>A non-empty text.</summary>
        public string Text(JsonElement element, string path) => Text(element, path, $"'{path}'");

        private string Text(JsonElement element, string path, string where)
        {
            if (element.ValueKind != JsonValueKind.String)
                throw Fault($"{where} is not a text");
            var text = element.GetString()!;
            return text.Length > 0 ? text : throw Fault($"{where} is empty");
        }

        /// <summary>A list of exactly <paramref name="count"/> non-empty texts, or at least that many.</summary>
        public IReadOnlyList<string> Texts(JsonElement element, string path, int count, bool atLeast = false)
        {
            if (element.ValueKind != JsonValueKind.Array)
                throw Fault($"'{path}' must be a list of texts");
            var texts = new List<string>();
            foreach (var entry in element.EnumerateArray())
                texts.Add(Text(entry, path, $"entry {texts.Count} of '{path}'"));
            if (atLeast ? texts.Count < count : texts.Count != count)
                throw Fault($"'{path}' holds {texts.Count} entries, {(atLeast ? "at least " : "")}{count} expected");
            return texts;
        }

        private static string Join(string path, string name) => path.Length == 0 ? name : path + "/" + name;

        private ContentException Fault(string what) => new($"content file '{fileName}': {what}");
    }
}
