using System.Diagnostics.CodeAnalysis;

namespace BrumbleDrink.Content;

/// <summary>
/// A content component's lists by language, then by list name. The French and English lists are the
/// component's own twin fields (<c>DuelList</c>, <c>DuelListEN</c>), the face the rest of the game names;
/// the lists of any other language live here only, so a new language needs no field.
/// </summary>
internal sealed class LanguageStore<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T> where T : class
{
    private static readonly Dictionary<string, string> TwinSuffixes = new(StringComparer.Ordinal) { ["FR"] = "", ["EN"] = "EN" };

    private readonly T _owner;
    private readonly IReadOnlyList<string> _names;
    private readonly Dictionary<string, Dictionary<string, List<string>>> _byLanguage = new(StringComparer.Ordinal);

    public LanguageStore(T owner, IReadOnlyList<string> names)
    {
        _owner = owner;
        _names = names;
        foreach (var language in TwinSuffixes.Keys)
            Add(language);
        Languages = Content.Languages.InOrder(_byLanguage.Keys);
    }

    /// <summary>The languages held, the opening language first.</summary>
    public IReadOnlyList<string> Languages { get; private set; }

    /// <summary>The list <paramref name="name"/> in <paramref name="language"/>, or null for a language not held.</summary>
    public List<string>? List(string name, string language) =>
        _byLanguage.TryGetValue(language, out var lists) ? lists.GetValueOrDefault(name) : null;

    /// <summary>The lists of <paramref name="language"/>, made (empty) the first time it is asked for.</summary>
    public IReadOnlyDictionary<string, List<string>> Add(string language)
    {
        if (_byLanguage.TryGetValue(language, out var known))
            return known;
        var lists = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var name in _names)
            lists[name] = TwinSuffixes.TryGetValue(language, out var suffix) && typeof(T).GetField(name + suffix)?.GetValue(_owner) is List<string> field ? field : [];
        _byLanguage[language] = lists;
        Languages = Content.Languages.InOrder(_byLanguage.Keys);
        return lists;
    }

    /// <summary>The files of one family by language: for "br", br.fr.json under "FR", br.en.json under "EN".</summary>
    public static IReadOnlyDictionary<string, ContentFile> FilesOf(SentenceFiles files, string family) =>
        files.LanguagesOf(family).ToDictionary(language => language, language => ContentFile.Load(files, SentenceFiles.FileOf(family, language)));
}
