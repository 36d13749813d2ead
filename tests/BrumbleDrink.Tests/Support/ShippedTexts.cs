using System.Text.Json;
using BrumbleDrink.Content;

namespace BrumbleDrink.Tests.Support;

/// <summary>Every text the game ships in one language, read straight from its embedded sentence and phrase files.</summary>
internal static class ShippedTexts
{
    /// <summary>(where, text) for every sentence, word and caption of the language "FR" or "EN".</summary>
    public static IReadOnlyList<(string Where, string Text)> Of(string language)
    {
        var assembly = typeof(Phrases).Assembly;
        var texts = new List<(string, string)>();
        var suffix = language == "FR" ? ".fr.json" : ".en.json";
        foreach (var resource in assembly.GetManifestResourceNames().Order(StringComparer.Ordinal))
        {
            if (!resource.StartsWith("BrumbleDrink.content.", StringComparison.Ordinal))
                continue;
            var file = resource["BrumbleDrink.content.".Length..];
            using var stream = assembly.GetManifestResourceStream(resource)!;
            using var document = JsonDocument.Parse(stream, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (file.StartsWith("phrases.", StringComparison.Ordinal))
                    texts.Add(($"{file} {member.Name}", member.Value.GetProperty(language).GetString()!));
                else if (file.EndsWith(suffix, StringComparison.Ordinal))
                    AddTexts(texts, $"{file} {member.Name}", member.Value);
            }
        }
        return texts;
    }

    // A file's lists of texts, and the texts grouped under a zone or a role.
    private static void AddTexts(List<(string, string)> texts, string where, JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                texts.Add((where, element.GetString()!));
                break;
            case JsonValueKind.Array:
                var i = 0;
                foreach (var entry in element.EnumerateArray())
                    AddTexts(texts, $"{where}[{i++}]", entry);
                break;
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                    AddTexts(texts, $"{where}/{member.Name}", member.Value);
                break;
        }
    }
}
