using System.Reflection;
using System.Text.Json;

namespace BrumbleDrink.Content;

/// <summary>
/// The game's fixed sentences and captions in both languages (rules screens, card frames, captions),
/// read once from the embedded phrase files so that no sentence lives in the code.
/// </summary>
public sealed class Phrases
{
    private static readonly Lazy<Phrases> LazyShared = new(LoadEmbedded);

    private readonly Dictionary<string, (string Fr, string En)> _texts;

    private Phrases(Dictionary<string, (string Fr, string En)> texts) => _texts = texts;

    /// <summary>The phrases shipped with the game; they never change while it runs.</summary>
    public static Phrases Shared => LazyShared.Value;

    /// <summary>The text of <paramref name="key"/> for a language code, or null for a code other than "FR" and "EN".</summary>
    public string? For(string key, string language) => language switch
    {
        "FR" => Entry(key).Fr,
        "EN" => Entry(key).En,
        _ => null,
    };

    /// <summary>Whether a phrase of that name exists.</summary>
    public bool Has(string key) => _texts.ContainsKey(key);

    /// <summary>The French text of a phrase.</summary>
    public string Fr(string key) => Entry(key).Fr;

    /// <summary>The English text of a phrase.</summary>
    public string En(string key) => Entry(key).En;

    /// <summary>Every key, for the tests and the font's character set.</summary>
    public IReadOnlyCollection<string> Keys => _texts.Keys;

    private (string Fr, string En) Entry(string key) =>
        _texts.TryGetValue(key, out var entry)
            ? entry
            : throw new ContentException($"no phrase named '{key}' in the phrase files");

    /// <summary>Reads every embedded "phrases.*.json" file.</summary>
    public static Phrases LoadEmbedded()
    {
        var assembly = typeof(Phrases).Assembly;
        var texts = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
        var names = assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith("BrumbleDrink.content.phrases.", StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();
        if (names.Count == 0)
            throw new ContentException("the phrase files are missing from the game's build");
        foreach (var name in names)
        {
            using var stream = assembly.GetManifestResourceStream(name)!;
            using var reader = new StreamReader(stream);
            Merge(texts, name["BrumbleDrink.content.".Length..], reader.ReadToEnd());
        }
        return new Phrases(texts);
    }

    /// <summary>Builds phrases from one file's text (used by the tests to check the error messages).</summary>
    public static Phrases Parse(string fileName, string json)
    {
        var texts = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
        Merge(texts, fileName, json);
        return new Phrases(texts);
    }

    private static void Merge(Dictionary<string, (string, string)> texts, string fileName, string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new ContentException($"phrase file '{fileName}' is not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new ContentException($"phrase file '{fileName}' must hold one JSON object");
            foreach (var member in document.RootElement.EnumerateObject())
            {
                var fr = Language(member, "FR", fileName);
                var en = Language(member, "EN", fileName);
                if (!texts.TryAdd(member.Name, (fr, en)))
                    throw new ContentException($"phrase '{member.Name}' is defined twice (found again in '{fileName}')");
            }
        }
    }

    private static string Language(JsonProperty member, string code, string fileName)
    {
        if (member.Value.ValueKind != JsonValueKind.Object
            || !member.Value.TryGetProperty(code, out var text)
            || text.ValueKind != JsonValueKind.String)
            throw new ContentException($"phrase file '{fileName}': '{member.Name}' needs a \"{code}\" text");
        return text.GetString()!;
    }
}
