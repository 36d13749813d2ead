using System.Text.Json;

namespace BrumbleDrink.Content;

/// <summary>
/// The game's fixed sentences and captions in every language it speaks (rules screens, card frames,
/// captions), read once from the phrase files so that no sentence lives in the code. Each phrase
/// names its texts by language code: { "Next": { "FR": "Suivant", "EN": "Next" } }. A card's
/// headings stand in each language's own file beside the decks they head: "HeadingDuelIntro": "Duel" in br.en.json.
/// </summary>
public sealed class Phrases
{
    private const string FilePrefix = "phrases.";

    private const string HeadingPrefix = "Heading";

    private static readonly Lazy<Phrases> LazyShared = new(() => Load(SentenceFiles.Shipped));

    private readonly Dictionary<string, Dictionary<string, string>> _texts;

    private Phrases(Dictionary<string, Dictionary<string, string>> texts, IReadOnlyList<string> languages)
    {
        _texts = texts;
        Languages = languages;
    }

    /// <summary>The phrases shipped with the game; they never change while it runs.</summary>
    public static Phrases Shared => LazyShared.Value;

    /// <summary>Every language the phrases are written in, the opening language first; each phrase has a text in each.</summary>
    public IReadOnlyList<string> Languages { get; }

    /// <summary>The text of <paramref name="key"/> in a language, or null for a language the phrases are not written in.</summary>
    public string? For(string key, string language)
    {
        if (!Languages.Contains(language))
            return null;
        return _texts.TryGetValue(key, out var texts)
            ? texts[language]
            : throw new ContentException($"no phrase named '{key}' in the phrase files");
    }

    /// <summary>Whether a phrase of that name exists.</summary>
    public bool Has(string key) => _texts.ContainsKey(key);

    /// <summary>Whether a member of a language's own file is a heading, one text of that language, rather than a list.</summary>
    public static bool IsHeading(string member) => member.StartsWith(HeadingPrefix, StringComparison.Ordinal);

    /// <summary>Every key, for the tests and the font's character set.</summary>
    public IReadOnlyCollection<string> Keys => _texts.Keys;

    /// <summary>
    /// Reads every "phrases.*.json" file of <paramref name="files"/>, and the headings of every file of one
    /// language. A phrase may take its languages from several files, but no text may be written twice and
    /// every phrase needs every language.
    /// </summary>
    public static Phrases Load(SentenceFiles files)
    {
        var texts = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        var names = files.Names.Where(n => n.StartsWith(FilePrefix, StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal)).ToList();
        if (names.Count == 0)
            throw new ContentException("the phrase files are missing from the game's build");
        foreach (var name in names)
            Merge(texts, name, files.Read(name));
        foreach (var (name, language) in LanguageFiles(files))
            MergeHeadings(texts, name, language, files.Read(name));

        var languages = global::BrumbleDrink.Content.Languages.InOrder(texts.Values.SelectMany(t => t.Keys));
        foreach (var (key, entry) in texts)
        {
            foreach (var language in languages)
                if (!entry.ContainsKey(language))
                    throw new ContentException($"phrase '{key}' needs a \"{language}\" text");
        }
        return new Phrases(texts, languages);
    }

    // "br.en.json" holds English texts; the phrase files, read above, hold every language.
    private static IEnumerable<(string File, string Language)> LanguageFiles(SentenceFiles files) =>
        files.Names
            .Where(name => !name.StartsWith(FilePrefix, StringComparison.Ordinal))
            .Select(name => (File: name, Parts: name.Split('.')))
            .Where(file => file.Parts is [{ Length: > 0 }, { Length: > 0 }, "json"])
            .Select(file => (file.File, file.Parts[1].ToUpperInvariant()));

    private static void MergeHeadings(Dictionary<string, Dictionary<string, string>> texts, string fileName, string language, string json)
    {
        using var document = SentenceFiles.Parse(fileName, json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            return;
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (!IsHeading(member.Name))
                continue;
            if (member.Value.ValueKind != JsonValueKind.String)
                throw new ContentException($"content file '{fileName}': '{member.Name}' must be one text");
            if (!texts.TryGetValue(member.Name, out var entry))
                texts[member.Name] = entry = new Dictionary<string, string>(StringComparer.Ordinal);
            if (!entry.TryAdd(language, member.Value.GetString()!))
                throw new ContentException($"phrase '{member.Name}' has its \"{language}\" text twice (found again in '{fileName}')");
        }
    }

    private static void Merge(Dictionary<string, Dictionary<string, string>> texts, string fileName, string json)
    {
        using var document = SentenceFiles.Parse(fileName, json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new ContentException($"phrase file '{fileName}' must hold one JSON object");
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (member.Value.ValueKind != JsonValueKind.Object)
                throw new ContentException($"phrase file '{fileName}': '{member.Name}' needs its texts by language code");
            if (!texts.TryGetValue(member.Name, out var entry))
                texts[member.Name] = entry = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var text in member.Value.EnumerateObject())
            {
                if (text.Value.ValueKind != JsonValueKind.String)
                    throw new ContentException($"phrase file '{fileName}': the \"{text.Name}\" text of '{member.Name}' is not a text");
                if (!entry.TryAdd(text.Name, text.Value.GetString()!))
                    throw new ContentException($"phrase '{member.Name}' has its \"{text.Name}\" text twice (found again in '{fileName}')");
            }
        }
    }
}
