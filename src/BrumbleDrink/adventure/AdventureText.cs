namespace BrumbleDrink.Adventure;

/// <summary>How the adventure's components pick their language and write a content position.</summary>
internal static class AdventureText
{
    /// <summary>The current language when the adventure speaks it, or null for any other code: the caller then writes nothing.</summary>
    public static string? Speaking(ScriptContentAdventure? content, LanguageManager? language) =>
        Speaking(language) is { } code && content?.Speaks(code) == true ? code : null;

    /// <summary>The current language when the switch's phrases are written in it, or null.</summary>
    public static string? Speaking(LanguageManager? language) =>
        language?.Language is { } code && language.Phrases.Languages.Contains(code) ? code : null;

    /// <summary>Writes entry <paramref name="position"/> of list <paramref name="list"/> into <paramref name="label"/>; a missing entry leaves the label as it was.</summary>
    public static void Write(TextLabel label, ScriptContentAdventure content, string list, string language, int position)
    {
        if (content.At(list, language, position) is { } text)
            label.Text = text;
    }
}
