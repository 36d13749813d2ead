using System.Globalization;
using System.Text;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Shell;

/// <summary>
/// What makes a name a player can see on the table: at least one visible character, at most
/// <see cref="Length"/> characters as a player counts them, and a small number on the chips of a repeated name.
/// </summary>
public static class PlayerNames
{
    /// <summary>The longest name, in characters as they are seen (a letter with its accents, a whole emoji sequence).</summary>
    public const int Length = 40;

    /// <summary>The marks of the second to eighth name of a kind: "Sam", "Sam ²", "Sam ³"..., held to the name by a no-break space.</summary>
    private static readonly string[] Repeats = ["", "\u00A0²", "\u00A0³", "\u00A0⁴", "\u00A0⁵", "\u00A0⁶", "\u00A0⁷", "\u00A0⁸"];

    /// <summary>Characters that draw as nothing although Unicode files them as letters or symbols (the Hangul fillers, the blank braille cell).</summary>
    private static readonly HashSet<int> Blanks = [0x115F, 0x1160, 0x3164, 0xFFA0, 0x2800, 0xFFFC];

    /// <summary>Whether the name holds a letter, digit, punctuation or symbol: spaces, zero-width and format characters and lone marks show nothing.</summary>
    public static bool IsVisible(string name)
    {
        foreach (var rune in name.EnumerateRunes())
        {
            if (Blanks.Contains(rune.Value))
                continue;
            switch (Rune.GetUnicodeCategory(rune))
            {
                case UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
                    or UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
                    or UnicodeCategory.OtherNotAssigned or UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
                    or UnicodeCategory.EnclosingMark:
                    continue;
                default:
                    return true;
            }
        }
        return false;
    }

    /// <summary>The name cut to <see cref="Length"/> seen characters; <paramref name="cut"/> tells whether anything went.</summary>
    public static string Cut(string name, out bool cut) => GameText.Cut(name, Length, out cut);

    /// <summary>
    /// The captions of names shown side by side: each name as it is, the second and later of a repeated name
    /// with a small number after it. Empty entries (free slots) stay empty and count for nothing. A roster that
    /// a game sent back may hold a name with its number already ("Sam ²"): a repeat never takes a number
    /// another player goes by, so a third Sam reads "Sam ³".
    /// </summary>
    public static string[] Captions(IReadOnlyList<string> names)
    {
        var captions = new string[names.Count];
        var seen = names.Select(Seen).ToArray();
        var shown = new string[names.Count];
        for (var i = 0; i < names.Count; i++)
        {
            var name = names[i];
            var mark = 0;
            if (name.Length > 0)
                while (mark < Repeats.Length - 1 && Taken(Seen(name + Repeats[mark]), i, seen, shown))
                    mark++;
            captions[i] = name + Repeats[mark];
            shown[i] = Seen(captions[i]);
        }
        return captions;
    }

    /// <summary>Whether a caption before entry <paramref name="i"/> reads <paramref name="caption"/>, or another name reads so (all as the table sees them).</summary>
    private static bool Taken(string caption, int i, string[] names, string[] captions)
    {
        for (var j = 0; j < names.Length; j++)
            if (j < i && captions[j] == caption || names[j] != names[i] && names[j] == caption)
                return true;
        return false;
    }

    /// <summary>
    /// A name as the table reads it, to tell two names apart: accents composed with their letters, no character that
    /// draws as nothing (a zero-width space, a soft hyphen, a joiner, a filler), and no space but one between words.
    /// </summary>
    private static string Seen(string name)
    {
        var seen = new StringBuilder(name.Length);
        foreach (var rune in GameText.Displayable(name).Normalize(NormalizationForm.FormC).EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune))
            {
                if (seen.Length > 0 && seen[^1] != ' ')
                    seen.Append(' ');
            }
            else if (!DrawsNothing(rune))
                seen.Append(rune.ToString());
        }
        return seen.ToString().TrimEnd();
    }

    /// <summary>Whether <paramref name="rune"/> leaves no ink and takes no room: a format character, a variation selector, the grapheme joiner, a filler.</summary>
    private static bool DrawsNothing(Rune rune) =>
        Blanks.Contains(rune.Value) || rune.Value is 0x034F or >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF
        || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format;

    /// <summary>
    /// The name a newcomer plays under at a table whose players are <paramref name="table"/>: as typed, or, when
    /// somebody plays under it already, with the small number of its first repeat nobody holds ("Sam ³").
    /// </summary>
    public static string Seated(string name, IReadOnlyList<string> table)
    {
        foreach (var mark in Repeats)
            if (!table.Any(seated => Seen(seated) == Seen(name + mark)))
                return name + mark;
        return name + Repeats[^1];
    }

    /// <summary>
    /// The name of a player read after <paramref name="earlier"/> players of the same game: as it is when none of them
    /// read so, or else with the first small number none of them holds in place of the one it carries ("Sam ³" for a
    /// second "Sam ²"), never a second number ("Sam ² ²").
    /// </summary>
    public static string ApartFrom(string name, IReadOnlyList<string> earlier)
    {
        if (!earlier.Any(other => Seen(other) == Seen(name)))
            return name;
        var numbered = Array.FindLastIndex(Repeats, mark => mark.Length > 0 && name.EndsWith(mark, StringComparison.Ordinal));
        var plain = numbered > 0 ? name[..^Repeats[numbered].Length] : name;
        foreach (var mark in Repeats.Skip(1))
            if (!earlier.Any(other => Seen(other) == Seen(plain + mark)))
                return plain + mark;
        return plain + Repeats[^1];
    }
}
