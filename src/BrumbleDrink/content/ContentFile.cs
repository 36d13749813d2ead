using System.Text.Json;

namespace BrumbleDrink.Content;

/// <summary>Raised at start-up when a sentence file is missing, malformed or incomplete.</summary>
public sealed class ContentException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>
/// One embedded sentence file: a JSON object whose members are named lists of strings, each beside the
/// heading of the card screen that reads it (a member named "Heading…" holding one text, read by <see cref="Phrases"/>).
/// Writers edit these files; the game refuses to start on a broken one rather than deal an empty deck.
/// </summary>
public sealed class ContentFile
{
    private readonly Dictionary<string, List<string>> _lists;

    /// <summary>The file name as shipped, for error messages.</summary>
    public string FileName { get; }

    private ContentFile(string fileName, Dictionary<string, List<string>> lists)
    {
        FileName = fileName;
        _lists = lists;
    }

    /// <summary>Reads a shipped file such as "br.fr.json".</summary>
    public static ContentFile Load(string fileName) => Load(SentenceFiles.Shipped, fileName);

    /// <summary>Reads one file of <paramref name="files"/>.</summary>
    public static ContentFile Load(SentenceFiles files, string fileName) => Parse(fileName, files.Read(fileName));

    /// <summary>Parses the text of a sentence file; the name only serves the error messages.</summary>
    public static ContentFile Parse(string fileName, string json)
    {
        var document = SentenceFiles.Parse(fileName, json);
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new ContentException($"content file '{fileName}' must hold one JSON object of named lists");

            var lists = new Dictionary<string, List<string>>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (Phrases.IsHeading(member.Name))
                {
                    if (member.Value.ValueKind != JsonValueKind.String)
                        throw new ContentException($"content file '{fileName}': '{member.Name}' must be one text");
                    continue;
                }
                if (member.Value.ValueKind != JsonValueKind.Array)
                    throw new ContentException($"content file '{fileName}': '{member.Name}' must be a list of texts");
                var list = new List<string>();
                var position = 0;
                foreach (var entry in member.Value.EnumerateArray())
                {
                    if (entry.ValueKind != JsonValueKind.String)
                        throw new ContentException($"content file '{fileName}': entry {position} of '{member.Name}' is not a text");
                    list.Add(entry.GetString()!);
                    position++;
                }
                if (!lists.TryAdd(member.Name, list))
                    throw new ContentException($"content file '{fileName}': '{member.Name}' appears twice");
            }
            return new ContentFile(fileName, lists);
        }
    }

    /// <summary>
    /// Appends the named list to <paramref name="target"/>, insisting on its exact length when one is given:
    /// the rules read fixed positions, so a short or long list is a broken file, not a smaller deck.
    /// Without a length, the list must still hold at least one text.
    /// </summary>
    public void FillExactly(string listName, List<string> target, int? expectedCount)
    {
        if (!_lists.TryGetValue(listName, out var list))
            throw new ContentException($"content file '{FileName}' lacks the list '{listName}'");
        if (expectedCount is { } count ? list.Count != count : list.Count == 0)
            throw new ContentException($"content file '{FileName}': '{listName}' holds {list.Count} entries, {expectedCount?.ToString() ?? "at least one"} expected");
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Length == 0)
                throw new ContentException($"content file '{FileName}': entry {i} of '{listName}' is empty");
        }
        target.AddRange(list);
    }

    /// <summary>
    /// Refuses a file holding a list the game does not read: a misspelt name would otherwise
    /// leave the writer's sentences silently out of the game.
    /// </summary>
    public void RejectUnknownLists(IReadOnlyCollection<string> knownNames)
    {
        var unknown = _lists.Keys.Where(name => !knownNames.Contains(name)).Order(StringComparer.Ordinal).ToList();
        if (unknown.Count > 0)
            throw new ContentException($"content file '{FileName}' holds unknown lists: {string.Join(", ", unknown.Select(n => $"'{n}'"))}");
    }
}
