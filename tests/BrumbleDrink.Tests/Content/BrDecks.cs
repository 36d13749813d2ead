using BrumbleDrink.Content;
using System.Reflection;

namespace BrumbleDrink.Tests.Content;

/// <summary>The shipped BR sentences, filled once for the tests, and a way to reach a list by its name.</summary>
internal static class BrDecks
{
    public static readonly string[] Languages = ["FR", "EN"];

    private static readonly Lazy<ScriptContent> Shipped = new(() =>
    {
        var content = new ScriptContent();
        content.Fill();
        return content;
    });

    public static ScriptContent Content => Shipped.Value;

    /// <summary>The list named as in the French table ("DuelList"), in the given language.</summary>
    public static List<string> Of(string list, string language) => Of(Content, list, language);

    public static List<string> Of(ScriptContent content, string list, string language)
    {
        var field = typeof(ScriptContent).GetField(language == "EN" ? list + "EN" : list, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new ArgumentException($"ScriptContent has no public field for {list} in {language}");
        return (List<string>)field.GetValue(content)!;
    }

    /// <summary>The text of a shipped sentence file, as the game reads it.</summary>
    public static string FileText(string fileName)
    {
        using var stream = typeof(ScriptContent).Assembly.GetManifestResourceStream("BrumbleDrink.content." + fileName)
            ?? throw new ArgumentException($"{fileName} is not embedded");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
