namespace BrumbleDrink.Adventure;

/// <summary>How the adventure's components pick their language, read a content position and take a fixed phrase.</summary>
internal static class AdventureText
{
    /// <summary>True for English, false for French, null for any other code: the caller then writes nothing.</summary>
    public static bool? English(LanguageManager? language) => language?.Language switch
    {
        "FR" => false,
        "EN" => true,
        _ => null,
    };

    /// <summary>Entry <paramref name="position"/> of the French list or of its English twin, or null where there is none.</summary>
    public static string? At(List<string> french, List<string> english, bool inEnglish, int position)
    {
        var list = inEnglish ? english : french;
        return position >= 0 && position < list.Count ? list[position] : null;
    }

    /// <summary>Writes entry <paramref name="position"/> into <paramref name="label"/>; a missing entry leaves the label as it was.</summary>
    public static void Write(TextLabel label, List<string> french, List<string> english, bool inEnglish, int position)
    {
        if (At(french, english, inEnglish, position) is { } text)
            label.Text = text;
    }

    /// <summary>A fixed phrase of the adventure in French or English.</summary>
    public static string Phrase(string key, bool inEnglish) =>
        Phrases.Shared.For("Adventure." + key, inEnglish ? "EN" : "FR")!;
}
