namespace BrumbleDrink.Adventure;

/// <summary>How the adventure's components pick their language.</summary>
internal static class AdventureText
{
    /// <summary>The current language when the adventure speaks it, or null for any other code: the caller then writes nothing.</summary>
    public static string? Speaking(ScriptContentAdventure content, LanguageManager language) =>
        Speaking(language) is { } code && content.Speaks(code) ? code : null;

    /// <summary>The current language when the switch's phrases are written in it, or null.</summary>
    public static string? Speaking(LanguageManager language) =>
        language.Language is { } code && language.Phrases.Languages.Contains(code) ? code : null;
}
