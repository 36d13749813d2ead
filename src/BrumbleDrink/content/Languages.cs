namespace BrumbleDrink.Content;

/// <summary>The order of the languages the game speaks: the language switch walks it, and wraps round.</summary>
public static class Languages
{
    /// <summary>The game opens in French.</summary>
    public const string Start = "FR";

    /// <summary>The opening language first, then the others in ordinal order of their codes.</summary>
    public static IReadOnlyList<string> InOrder(IEnumerable<string> codes) =>
        codes.Distinct(StringComparer.Ordinal)
            .OrderBy(code => code == Start ? 0 : 1)
            .ThenBy(code => code, StringComparer.Ordinal)
            .ToList();

    /// <summary>The language after <paramref name="language"/> in <paramref name="languages"/>, the first one after the last.</summary>
    public static string After(IReadOnlyList<string> languages, string language)
    {
        var at = -1;
        for (var i = 0; i < languages.Count; i++)
            if (languages[i] == language)
                at = i;
        return languages[(at + 1) % languages.Count];
    }
}
