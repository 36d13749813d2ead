using System.Globalization;
using System.Text;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// Orders the runs of one line for a left-to-right screen: the game's sentences read left to right, and a name
/// written in Arabic or Hebrew reads right to left inside them. Explicit direction controls have been taken out
/// of the text before (they could turn a whole sentence around a name), so the levels come from the letters alone:
/// right-to-left letters at level 1, numbers among them at level 2 (they still read left to right), the rest at
/// level 0; spaces and signs between two right-to-left letters belong to them, elsewhere to the sentence.
/// </summary>
internal static class Bidi
{
    /// <summary>A run of one level, from <see cref="Start"/> for <see cref="Length"/> UTF-16 units.</summary>
    public readonly record struct Run(int Start, int Length, byte Level)
    {
        public bool RightToLeft => (Level & 1) == 1;
    }

    private enum Kind : byte
    {
        Left,
        Right,
        Number,
        Neutral,
    }

    /// <summary>The line's runs in the order they are drawn from left to right; one run for a line without right-to-left letters.</summary>
    public static List<Run> Order(string text)
    {
        var runs = new List<Run>();
        if (text.Length == 0)
            return runs;
        if (!HasRightToLeft(text))
        {
            runs.Add(new Run(0, text.Length, 0));
            return runs;
        }
        var levels = Levels(text);
        var start = 0;
        for (var i = 1; i <= text.Length; i++)
            if (i == text.Length || levels[i] != levels[start])
            {
                runs.Add(new Run(start, i - start, levels[start]));
                start = i;
            }
        // From the highest level down to the lowest odd one, every stretch of runs at that level or above turns round.
        var highest = runs.Max(r => r.Level);
        for (var level = highest; level >= 1; level--)
            for (var i = 0; i < runs.Count;)
            {
                if (runs[i].Level < level)
                {
                    i++;
                    continue;
                }
                var end = i;
                while (end < runs.Count && runs[end].Level >= level)
                    end++;
                runs.Reverse(i, end - i);
                i = end;
            }
        return runs;
    }

    /// <summary>Whether any letter of <paramref name="text"/> is written right to left.</summary>
    public static bool HasRightToLeft(string text)
    {
        foreach (var c in text)
            if (c >= '\u0590' && KindOf(c) == Kind.Right)
                return true;
        return false;
    }

    /// <summary>The level of each UTF-16 unit: a surrogate pair and a letter's marks take their letter's.</summary>
    private static byte[] Levels(string text)
    {
        var kinds = new Kind[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsLowSurrogate(c) && i > 0)
            {
                kinds[i] = kinds[i - 1];
                continue;
            }
            var value = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? char.ConvertToUtf32(c, text[i + 1]) : c;
            var category = CharUnicodeInfo.GetUnicodeCategory(value);
            kinds[i] = category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark || value == 0x200D
                ? (i > 0 ? kinds[i - 1] : Kind.Neutral)
                : KindOf(value);
        }
        // A number follows the strong letters before it: among right-to-left letters it reads left to right, at level 2.
        var before = Kind.Left;
        var numberInRight = new bool[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            if (kinds[i] is Kind.Left or Kind.Right)
                before = kinds[i];
            else if (kinds[i] == Kind.Number)
                numberInRight[i] = before == Kind.Right;
        }
        var levels = new byte[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            switch (kinds[i])
            {
                case Kind.Right:
                    levels[i] = 1;
                    break;
                case Kind.Number:
                    levels[i] = (byte)(numberInRight[i] ? 2 : 0);
                    break;
                case Kind.Neutral:
                    levels[i] = (byte)(Side(kinds, numberInRight, i, -1) && Side(kinds, numberInRight, i, +1) ? 1 : 0);
                    break;
            }
        }
        return levels;
    }

    /// <summary>Whether the first strong character (or number among right-to-left letters) from <paramref name="at"/> towards <paramref name="step"/> is right to left.</summary>
    private static bool Side(Kind[] kinds, bool[] numberInRight, int at, int step)
    {
        for (var i = at + step; i >= 0 && i < kinds.Length; i += step)
            switch (kinds[i])
            {
                case Kind.Right:
                    return true;
                case Kind.Left:
                    return false;
                case Kind.Number:
                    return numberInRight[i];
            }
        return false;
    }

    private static Kind KindOf(int c)
    {
        if (c is >= 0xD800 and <= 0xDFFF)
            return Kind.Neutral;
        if (c is >= '0' and <= '9' || c is >= 0x0660 and <= 0x0669 || c is >= 0x06F0 and <= 0x06F9)
            return Kind.Number;
        if (GameText.IsRightToLeftLetter(c))
            return Kind.Right;
        return Rune.IsLetter(new Rune(c)) ? Kind.Left : Kind.Neutral;
    }
}
