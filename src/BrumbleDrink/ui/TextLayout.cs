using System.Globalization;

namespace BrumbleDrink.Ui;

/// <summary>Tells how wide a text is drawn at a font size, in the same units as the size.</summary>
public interface ITextMeasure
{
    float Width(string text, float size);
}

/// <summary>One line of a laid-out text: what it says and where its top-left corner stands on the canvas.</summary>
public readonly record struct TextLine(string Text, float X, float Y, float Width);

/// <summary>A text laid out in a box: its lines at one font size.</summary>
public sealed class TextBlock(float size, IReadOnlyList<TextLine> lines, bool clipped)
{
    /// <summary>The font size every line is drawn at.</summary>
    public float Size { get; } = size;

    public IReadOnlyList<TextLine> Lines { get; } = lines;

    /// <summary>The text did not fit even at the smallest size: lines were cut and the last one ends with an ellipsis.</summary>
    public bool Clipped { get; } = clipped;
}

/// <summary>
/// Word-wraps a text inside a box, centred both ways, at the largest size of its style that fits:
/// "\n" starts a new line, a word longer than a line is broken, and a text too long even at
/// <see cref="SmallestSize"/> is cut with an ellipsis rather than spilling out of its box.
/// </summary>
public static class TextLayout
{
    /// <summary>Below this a text is no longer read across a table; it is cut instead.</summary>
    public const float SmallestSize = 14;

    /// <summary>The distance between two baselines, as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>Ends a cut text.</summary>
    public const string Ellipsis = "\u2026";

    /// <summary>The size a style is drawn at when its text fits.</summary>
    public static float LargestSize(TextStyle style) => style switch
    {
        TextStyle.Title => 86,
        TextStyle.Subtitle => 46,
        TextStyle.Caption => 40,
        TextStyle.Display => 120,
        TextStyle.Note => 32,
        _ => 44,
    };

    /// <summary>Lays out <paramref name="text"/> in <paramref name="box"/> at the largest size of <paramref name="style"/> that fits.</summary>
    public static TextBlock Fit(string text, Rect box, TextStyle style, ITextMeasure measure) =>
        Fit(text, box, LargestSize(style), measure);

    /// <summary>Lays out <paramref name="text"/> in <paramref name="box"/> at the largest size up to <paramref name="largest"/> that fits.</summary>
    public static TextBlock Fit(string text, Rect box, float largest, ITextMeasure measure)
    {
        if (text.Length == 0)
            return new TextBlock(largest, [], false);

        var paragraphs = text.Split('\n');
        var high = (int)MathF.Floor(Math.Max(largest, SmallestSize));
        var low = (int)MathF.Ceiling(SmallestSize);
        if (TryFit(paragraphs, box, high, measure, out var lines))
            return Place(lines, box, high, measure, false);

        // The largest fitting size, by halving: a wrap is cheap, but long texts would make a linear walk slow.
        var best = -1;
        List<string>? bestLines = null;
        var hi = high - 1;
        while (low <= hi)
        {
            var mid = (low + hi) / 2;
            if (TryFit(paragraphs, box, mid, measure, out var candidate))
            {
                best = mid;
                bestLines = candidate;
                low = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        if (bestLines != null)
            return Place(bestLines, box, best, measure, false);

        return Place(Cut(Wrap(paragraphs, box.Width, SmallestSize, measure, out _), box, measure), box, SmallestSize, measure, true);
    }

    /// <summary>
    /// The end of a single-line text that fits <paramref name="width"/>, led by an ellipsis when its
    /// start had to go: a field shows what is being typed rather than what was typed first.
    /// </summary>
    public static string Tail(string text, float width, float size, ITextMeasure measure)
    {
        if (measure.Width(text, size) <= width)
            return text;
        var starts = StringInfo.ParseCombiningCharacters(text);
        // The shortest cut that fits: the wider the cut, the narrower the rest.
        int lo = 1, hi = starts.Length - 1, found = starts.Length;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (measure.Width(Ellipsis + text[starts[mid]..], size) <= width)
            {
                found = mid;
                hi = mid - 1;
            }
            else
            {
                lo = mid + 1;
            }
        }
        return found < starts.Length ? Ellipsis + text[starts[found]..] : Ellipsis;
    }

    /// <summary>The height of <paramref name="count"/> lines: no spacing below the last one.</summary>
    private static float BlockHeight(int count, float size) => count == 0 ? 0 : size + (count - 1) * size * LineSpacing;

    private static bool TryFit(string[] paragraphs, Rect box, float size, ITextMeasure measure, out List<string> lines)
    {
        lines = Wrap(paragraphs, box.Width, size, measure, out var widest);
        return widest <= box.Width && BlockHeight(lines.Count, size) <= box.Height;
    }

    private static List<string> Wrap(string[] paragraphs, float width, float size, ITextMeasure measure, out float widest)
    {
        var lines = new List<string>();
        widest = 0f;
        foreach (var paragraph in paragraphs)
            WrapParagraph(paragraph, width, size, measure, lines, ref widest);
        return lines;
    }

    private static void WrapParagraph(string p, float width, float size, ITextMeasure measure, List<string> lines, ref float widest)
    {
        int lineStart = -1, lineEnd = -1, i = 0;
        int lastWordStart = -1, previousEnd = -1;
        var lineWidth = 0f;
        var previousWidth = 0f;
        var before = lines.Count;

        void Push(int start, int end, float w, ref float widestSoFar)
        {
            lines.Add(p[start..end]);
            widestSoFar = Math.Max(widestSoFar, w);
        }

        while (i < p.Length)
        {
            if (p[i] == ' ')
            {
                i++;
                continue;
            }
            var wordStart = i;
            while (i < p.Length && p[i] != ' ')
                i++;
            var wordEnd = i;

            if (lineStart >= 0)
            {
                var joined = measure.Width(p[lineStart..wordEnd], size);
                if (joined <= width)
                {
                    previousEnd = lineEnd;
                    previousWidth = lineWidth;
                    lastWordStart = wordStart;
                    lineEnd = wordEnd;
                    lineWidth = joined;
                    continue;
                }
                // French sets a space before "?", "!", ":" and ";": the sign must not start a line alone,
                // so the word it follows goes down with it.
                if (IsSign(p, wordStart, wordEnd) && lastWordStart > lineStart)
                {
                    var carried = measure.Width(p[lastWordStart..wordEnd], size);
                    if (carried <= width)
                    {
                        Push(lineStart, previousEnd, previousWidth, ref widest);
                        lineStart = lastWordStart;
                        lineEnd = wordEnd;
                        lineWidth = carried;
                        continue;
                    }
                }
                Push(lineStart, lineEnd, lineWidth, ref widest);
                lineStart = -1;
            }
            lastWordStart = wordStart;

            var wordWidth = measure.Width(p[wordStart..wordEnd], size);
            if (wordWidth <= width)
            {
                lineStart = wordStart;
                lineEnd = wordEnd;
                lineWidth = wordWidth;
                continue;
            }

            // A word wider than the line: break it between characters, never inside a surrogate pair or an accent.
            var chunkStart = wordStart;
            var chunkWidth = 0f;
            var at = wordStart;
            while (at < wordEnd)
            {
                var next = at + StringInfo.GetNextTextElementLength(p, at);
                var grown = measure.Width(p[chunkStart..next], size);
                if (grown > width && at > chunkStart)
                {
                    Push(chunkStart, at, chunkWidth, ref widest);
                    chunkStart = at;
                    grown = measure.Width(p[at..next], size);
                }
                chunkWidth = grown;
                at = next;
            }
            lineStart = chunkStart;
            lineEnd = wordEnd;
            lineWidth = chunkWidth;
        }

        if (lineStart >= 0)
            Push(lineStart, lineEnd, lineWidth, ref widest);
        else if (lines.Count == before)
            lines.Add(""); // an empty paragraph is a blank line the writer asked for
    }

    /// <summary>A "word" made only of punctuation, such as the "?" of "vous ?" or the "!" of "sortira !".</summary>
    private static bool IsSign(string p, int start, int end)
    {
        for (var i = start; i < end; i++)
            if (!char.IsPunctuation(p[i]) && !char.IsSymbol(p[i]))
                return false;
        return true;
    }

    /// <summary>Keeps the lines that fit the box's height at the smallest size (at least one) and marks the cut with an ellipsis.</summary>
    private static List<string> Cut(List<string> lines, Rect box, ITextMeasure measure)
    {
        var room = Math.Max(1, (int)MathF.Floor((box.Height - SmallestSize) / (SmallestSize * LineSpacing)) + 1);
        if (lines.Count <= room)
            return lines;
        var kept = lines.GetRange(0, room);
        var last = kept[^1];
        while (last.Length > 0 && measure.Width(last + Ellipsis, SmallestSize) > box.Width)
            last = last[..StringInfo.ParseCombiningCharacters(last)[^1]];
        kept[^1] = last.TrimEnd() + Ellipsis;
        return kept;
    }

    private static TextBlock Place(List<string> lines, Rect box, float size, ITextMeasure measure, bool clipped)
    {
        var placed = new TextLine[lines.Count];
        var y = box.Y + (box.Height - BlockHeight(lines.Count, size)) / 2;
        for (var i = 0; i < lines.Count; i++)
        {
            var width = measure.Width(lines[i], size);
            placed[i] = new TextLine(lines[i], box.X + (box.Width - width) / 2, y, width);
            y += size * LineSpacing;
        }
        return new TextBlock(size, placed, clipped);
    }
}
