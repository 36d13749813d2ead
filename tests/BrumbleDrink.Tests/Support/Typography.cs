namespace BrumbleDrink.Tests.Support;

/// <summary>
/// The punctuation of each language: French puts a narrow no-break space before ! ? : ; and a no-break space
/// inside « » and before €, so no line ever starts with the sign; English puts none before ! ? : ; and quotes
/// with “ ”. Neither quotes dialogue with straight single quotes.
/// </summary>
internal static class Typography
{
    private const string Smiley = ":-)";
    private const char NoBreak = '\u00A0', NarrowNoBreak = '\u202F';

    /// <summary>What in <paramref name="text"/> breaks the punctuation of <paramref name="language"/>; empty when clean.</summary>
    public static List<string> Faults(string text, string language)
    {
        var faults = new List<string>();
        var french = language == "FR";
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var before = i > 0 ? text[i - 1] : '\n';
            var after = i + 1 < text.Length ? text[i + 1] : '\n';
            var smiley = string.CompareOrdinal(text, i, Smiley, 0, Smiley.Length) == 0;
            if (c is '!' or '?' or ':' or ';' && !smiley)
            {
                if (french && (char.IsLetterOrDigit(before) || before is '»' or ')'))
                    faults.Add($"no space before '{c}' at {i}");
                else if (french && before != NarrowNoBreak && char.IsWhiteSpace(before))
                    faults.Add($"a breaking space before '{c}' at {i}");
                if (!french && before == ' ')
                    faults.Add($"a space before '{c}' at {i}");
            }
            // An apostrophe stands after a letter, or opens the "'s" that follows a name.
            var possessive = after == 's' && (i + 2 >= text.Length || !char.IsLetter(text[i + 2]));
            if (c == '\'' && !char.IsLetter(before) && !possessive)
                faults.Add($"a straight single quote around words at {i}");
            if (c == '"')
                faults.Add($"a straight double quote at {i}");
            if (c == '€' && char.IsDigit(before))
                faults.Add($"no space before € at {i}");
            if (french && c == '€' && before == ' ')
                faults.Add($"a breaking space before € at {i}");
            if (french && c is '“' or '”')
                faults.Add($"English quotes at {i}");
            if (!french && c is '«' or '»')
                faults.Add($"French quotes at {i}");
            if (french && c == '«' && after != NoBreak)
                faults.Add($"no no-break space inside « at {i}");
            if (french && c == '»' && before != NoBreak)
                faults.Add($"no no-break space inside » at {i}");
        }
        return faults;
    }
}
