using System.Text.Json;

namespace BrumbleDrink.Content;

/// <summary>
/// The sentence files the game reads: the ones embedded in its build, or a set a test puts together.
/// A file of one language is named after it ("br.fr.json"), so a new language is found by its files alone.
/// </summary>
public sealed class SentenceFiles
{
    private const string EmbeddedPrefix = "BrumbleDrink.content.";

    private static readonly JsonDocumentOptions ReadingOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly IReadOnlyDictionary<string, Func<string>> _files;

    private SentenceFiles(IReadOnlyDictionary<string, Func<string>> files) => _files = files;

    /// <summary>The files shipped in the game's build.</summary>
    public static SentenceFiles Shipped { get; } = new(EmbeddedFiles());

    /// <summary>Every file name, in ordinal order.</summary>
    public IEnumerable<string> Names => _files.Keys.Order(StringComparer.Ordinal);

    /// <summary>These files, with <paramref name="fileName"/> added or replaced by <paramref name="text"/>.</summary>
    public SentenceFiles With(string fileName, string text)
    {
        var files = new Dictionary<string, Func<string>>(_files, StringComparer.Ordinal) { [fileName] = () => text };
        return new SentenceFiles(files);
    }

    /// <summary>The text of a file; a file that is not there is a broken build.</summary>
    public string Read(string fileName) =>
        _files.TryGetValue(fileName, out var read)
            ? read()
            : throw new ContentException($"content file '{fileName}' is missing from the game's build");

    /// <summary>
    /// The language codes of the files named "<paramref name="family"/>.{language}.json", the game's
    /// opening language first: for "br", "FR" then "EN".
    /// </summary>
    public IReadOnlyList<string> LanguagesOf(string family)
    {
        var prefix = family + ".";
        var codes = Names
            .Where(n => n.StartsWith(prefix, StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal))
            .Select(n => n[prefix.Length..^".json".Length])
            .Where(code => code.Length > 0 && !code.Contains('.'))
            .Select(code => code.ToUpperInvariant());
        return Languages.InOrder(codes);
    }

    /// <summary>The file of one language in a family: "br" and "EN" give "br.en.json".</summary>
    public static string FileOf(string family, string language) => $"{family}.{language.ToLowerInvariant()}.json";

    /// <summary>
    /// Reads the text of a sentence file as JSON. Writers may leave comments and trailing commas;
    /// anything else malformed is refused with the line it stands on.
    /// </summary>
    public static JsonDocument Parse(string fileName, string json)
    {
        try
        {
            return JsonDocument.Parse(json, ReadingOptions);
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is long line ? $" (line {line + 1})" : "";
            throw new ContentException($"content file '{fileName}' is not valid JSON{where}: {e.Message}", e);
        }
    }

    private static Dictionary<string, Func<string>> EmbeddedFiles()
    {
        var assembly = typeof(SentenceFiles).Assembly;
        var files = new Dictionary<string, Func<string>>(StringComparer.Ordinal);
        foreach (var resource in assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith(EmbeddedPrefix, StringComparison.Ordinal) || !resource.EndsWith(".json", StringComparison.Ordinal))
                continue;
            files[resource[EmbeddedPrefix.Length..]] = () =>
            {
                using var stream = assembly.GetManifestResourceStream(resource)!;
                using var reader = new StreamReader(stream);
                return reader.ReadToEnd();
            };
        }
        return files;
    }
}
