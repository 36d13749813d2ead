using System.Text;

namespace BrumbleDrink.Desktop.Text;

/// <summary>Tells the characters that draw as emoji (pictures, flags, keycaps) from those that draw as text.</summary>
internal static class Emoji
{
    private const int ZeroWidthJoiner = 0x200D, ZeroWidthNonJoiner = 0x200C, TextStyle = 0xFE0E, EmojiStyle = 0xFE0F, Keycap = 0x20E3;

    /// <summary>
    /// Whether the cluster at <paramref name="at"/> is an emoji: a pictograph not asked to draw as text, a pair of
    /// regional letters (a flag), a keycap, or anything joined or styled as an emoji.
    /// </summary>
    public static bool Starts(string text, int at, int length)
    {
        var first = Rune.GetRuneAt(text, at).Value;
        var picture = IsPictograph(first) || first is >= 0x1F1E6 and <= 0x1F1FF;
        for (var i = at + Rune.GetRuneAt(text, at).Utf16SequenceLength; i < at + length;)
        {
            var rune = Rune.GetRuneAt(text, i);
            if (rune.Value is EmojiStyle or ZeroWidthJoiner or Keycap || rune.Value is >= 0x1F3FB and <= 0x1F3FF)
                picture = true;
            else if (rune.Value == TextStyle)
                return false;
            i += rune.Utf16SequenceLength;
        }
        // Signs that have an emoji form (©, ☀, ♥, digits before a keycap) draw as text unless asked for an emoji.
        return picture && (first >= 0x1F000 || length > Rune.GetRuneAt(text, at).Utf16SequenceLength || IsPresentedAsEmoji(first));
    }

    /// <summary>Joiners, selectors and tags: part of a cluster, drawn by the glyph they join or select.</summary>
    public static bool IsJoiner(int codepoint) =>
        codepoint is ZeroWidthJoiner or ZeroWidthNonJoiner || codepoint is >= 0xFE00 and <= 0xFE0F || codepoint is >= 0xE0020 and <= 0xE007F;

    private static bool IsPictograph(int c) =>
        c is >= 0x1F000 and <= 0x1FAFF || c is >= 0x2600 and <= 0x27BF || c is >= 0x2B00 and <= 0x2BFF || c is >= 0x2300 and <= 0x23FF
        || c is 0x00A9 or 0x00AE or 0x203C or 0x2049 or 0x2122 or 0x2139 or >= 0x2194 and <= 0x21AA or 0x3030 or 0x303D or 0x3297 or 0x3299;

    /// <summary>The older signs that show as an emoji even alone (the watch, the hourglass, the coffee...).</summary>
    private static bool IsPresentedAsEmoji(int c) =>
        c is 0x231A or 0x231B or >= 0x23E9 and <= 0x23EC or 0x23F0 or 0x23F3 or 0x25FD or 0x25FE or 0x2614 or 0x2615
        or >= 0x2648 and <= 0x2653 or 0x267F or 0x2693 or 0x26A1 or 0x26AA or 0x26AB or 0x26BD or 0x26BE or 0x26C4 or 0x26C5
        or 0x26CE or 0x26D4 or 0x26EA or 0x26F2 or 0x26F3 or 0x26F5 or 0x26FA or 0x26FD or 0x2705 or 0x270A or 0x270B or 0x2728
        or 0x274C or 0x274E or >= 0x2753 and <= 0x2755 or 0x2757 or >= 0x2795 and <= 0x2797 or 0x27B0 or 0x27BF or 0x2B1B
        or 0x2B1C or 0x2B50 or 0x2B55;
}
