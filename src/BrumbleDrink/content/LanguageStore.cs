namespace BrumbleDrink.Content;

/// <summary>
/// A component's lists by language, then by list name. The French and English lists are the
/// component's own twin fields (<c>DuelList</c>, <c>DuelListEN</c>), handed over by name when the
/// store is made: they are the face the rest of the game names. The lists of any other language,
/// and lists without a field, live here only, so a new language or a new deck needs no field.
/// </summary>
internal sealed class LanguageStore
{
    private readonly IReadOnlyList<string> _names;
    private readonly Dictionary<string, Dictionary<string, List<string>>> _byLanguage = new(StringComparer.Ordinal);

    /// <param name="names">Every list the store holds, in every language.</param>
    /// <param name="twins">The French and English fields of the lists that have them, by the French field's name.</param>
    public LanguageStore(IReadOnlyList<string> names, IEnumerable<(string Name, List<string> French, List<string> English)> twins)
    {
        _names = names;
        var french = Add("FR");
        var english = Add("EN");
        foreach (var (name, fr, en) in twins)
        {
            if (!french.ContainsKey(name))
                throw new ArgumentException($"'{name}' is not one of the store's lists", nameof(twins));
            french[name] = fr;
            english[name] = en;
        }
    }

    /// <summary>The languages held, the opening language first.</summary>
    public IReadOnlyList<string> Languages { get; private set; } = [];

    /// <summary>The list <paramref name="name"/> in <paramref name="language"/>, or null for a language not held.</summary>
    public List<string>? List(string name, string language) =>
        _byLanguage.TryGetValue(language, out var lists) ? lists.GetValueOrDefault(name) : null;

    /// <summary>The lists of <paramref name="language"/>, made (empty) the first time it is asked for.</summary>
    public Dictionary<string, List<string>> Add(string language)
    {
        if (_byLanguage.TryGetValue(language, out var known))
            return known;
        var lists = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var name in _names)
            lists[name] = [];
        _byLanguage[language] = lists;
        Languages = Content.Languages.InOrder(_byLanguage.Keys);
        return lists;
    }

    /// <summary>The files of one family by language: for "br", br.fr.json under "FR", br.en.json under "EN".</summary>
    public static IReadOnlyDictionary<string, ContentFile> FilesOf(SentenceFiles files, string family) =>
        files.LanguagesOf(family).ToDictionary(language => language, language => ContentFile.Load(files, SentenceFiles.FileOf(family, language)));
}
