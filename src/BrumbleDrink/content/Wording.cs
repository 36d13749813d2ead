using System.Globalization;

namespace BrumbleDrink.Content;

/// <summary>
/// How a player's name or a number of lives joins the words around it, so that a card reads as
/// if written for that table: "la mère d'Anne", "Léa, tu es mort(e)", "1 vie", "−3 lives".
/// </summary>
public static class Wording
{
    // The French words that drop their vowel before a vowel sound ("de Anne" is "d'Anne").
    private static readonly string[] Elided = ["de", "que", "le", "la", "je", "me", "te", "se", "ne", "jusque", "lorsque", "puisque"];

    // Lower-case vowels with the accents of the names a table may type.
    private const string Vowels = "aeiouyàâäáãåèéêëìíîïòóôöõùúûüýÿœæ";

    /// <summary>
    /// The words that come before a name, with a last French "de", "que", "le"… elided before a name
    /// that starts with a vowel sound: ("la mère de ", "Anne") gives "la mère d'".
    /// </summary>
    public static string BeforeName(string before, string name, string language)
    {
        if (language != "FR" || !StartsWithVowelSound(name) || !before.EndsWith(' '))
            return before;
        var words = before[..^1];
        var start = words.LastIndexOf(' ') + 1;
        var last = words[start..];
        foreach (var word in Elided)
            if (string.Equals(last, word, StringComparison.OrdinalIgnoreCase))
                return words[..^1] + "'";
        return before;
    }

    /// <summary>
    /// Whether a French word elides before this name: a vowel ("Anne", "Élodie", "Œdipe"), an "h" before
    /// a vowel, taken as mute in given names ("Hugo"), or a "y" sounded as a vowel ("Yves", not "Yasmine").
    /// </summary>
    public static bool StartsWithVowelSound(string name)
    {
        var first = LetterAt(name, 0);
        var second = LetterAt(name, 1);
        return first switch
        {
            'h' => IsVowel(second),
            'y' => char.IsLetter(second) && !IsVowel(second),
            _ => IsVowel(first),
        };
    }

    /// <summary>
    /// A name, or names, followed by what is said to them, with the comma of the vocative:
    /// ("Léa", " tu es mort(e)") gives "Léa, tu es mort(e)". A sentence that brings its own comma is left as it is.
    /// </summary>
    public static string SpokenTo(string names, string sentence) =>
        sentence.StartsWith(' ') ? string.Concat(names, ",", sentence) : names + sentence;

    /// <summary>A name that opens a line ("Le fouet", "Plus de 3") as it reads in the middle of a sentence: "le fouet", "plus de 3".</summary>
    public static string InSentence(string name) =>
        name.Length > 0 ? string.Concat(char.ToLower(name[0], CultureInfo.InvariantCulture).ToString(), name.AsSpan(1)) : name;

    /// <summary>Items in a list as it is read aloud, the last joined by <paramref name="and"/>: "le fouet, le tamtam et le sarouel".</summary>
    public static string ReadAloud(IReadOnlyList<string> items, string and) =>
        items.Count <= 1 ? string.Concat(items) : string.Join(", ", items.Take(items.Count - 1)) + and + items[^1];

    /// <summary>Whether a count of lives takes the singular: -1, 0 and 1 in French, -1 and 1 in English.</summary>
    public static bool IsSingular(int count, string language) =>
        language == "FR" ? count is >= -1 and <= 1 : count is -1 or 1;

    /// <summary>A count of lives with its unit from the phrase files: "1 vie", "0 vie", "2 vies", "−3 vies", "1 life", "0 lives".</summary>
    public static string Lives(int count, string language, Phrases phrases) =>
        string.Concat(Number(count), phrases.For(IsSingular(count, language) ? "BrLifeUnit" : "BrLivesUnit", language));

    /// <summary>A whole number as the game sets it: a count below zero takes a true minus sign, as wide as the plus of a gift, not a hyphen.</summary>
    public static string Number(int count) =>
        count < 0 ? "\u2212" + (-(long)count).ToString(CultureInfo.InvariantCulture) : count.ToString(CultureInfo.InvariantCulture);

    private static bool IsVowel(char c) => Vowels.Contains(c);

    private static char LetterAt(string text, int index) => index < text.Length ? char.ToLowerInvariant(text[index]) : ' ';
}
