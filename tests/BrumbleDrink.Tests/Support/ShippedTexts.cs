/*
 * Gathers one language's texts from the JSON resources embedded in the assembly that holds
 * Phrases. A phrase file keeps its languages side by side under each key, while a sentence file
 * holds arrays in a single language and is chosen by its suffix. Each text is labelled with its
 * file and key, so a failed check can name the place.
 */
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
        // Phrase entries are looked up by the exact code, so the argument must match their
        // property names, capitals included.
        var suffix = language == "FR" ? ".fr.json" : ".en.json";
        // Ordinal sorting keeps the result in the same order under any culture.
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
                {
                    var i = 0;
                    foreach (var entry in member.Value.EnumerateArray())
                        texts.Add(($"{file} {member.Name}[{i++}]", entry.GetString()!));
                }
            }
        }
        return texts;
    }
}
