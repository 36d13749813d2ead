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

    /// <summary>The text did not fit even at its floor: lines were cut and the last one ends with an ellipsis.</summary>
    public bool Clipped { get; } = clipped;
}

/// <summary>
/// Wraps a text inside a box, centred both ways, at the largest size of its style that fits. Words
/// are kept whole: the text shrinks, down to its floor, before any word is broken; only a word too
/// long for a line at the floor is broken, with a hyphen. A number stays with the word it counts
/// ("15 vies", "-5 lives"), the signs French sets apart ("?", "!", ":", ";", "»") never start a
/// line and "«" never ends one. A text too long even at its floor is cut with an ellipsis rather
/// than spilling out of its box. "\n" starts a new line.
/// </summary>
public static class TextLayout
{
    /// <summary>The floor of a text fitted without a style of its own.</summary>
    public const float SmallestSize = 14;

    /// <summary>The distance between two baselines, as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>A blank line between paragraphs takes this share of a line: the break shows, and a long card keeps its size.</summary>
    public const float ParagraphGap = 0.5f;

    /// <summary>Ends a cut text.</summary>
    public const string Ellipsis = "\u2026";

    /// <summary>Ends the first part of a word broken across two lines.</summary>
    public const string Hyphen = "-";

    /// <summary>The size a style is drawn at on the portrait canvas when its text fits.</summary>
    public static float LargestSize(TextStyle style) => TypeScale.For(style, Orientation.Portrait).Largest;

    /// <summary>Lays out <paramref name="text"/> in <paramref name="box"/> with the portrait sizes of <paramref name="style"/>.</summary>
    public static TextBlock Fit(string text, Rect box, TextStyle style, ITextMeasure measure) =>
        Fit(text, box, TypeScale.For(style, Orientation.Portrait), measure);

    /// <summary>Lays out <paramref name="text"/> in <paramref name="box"/> at the largest size up to <paramref name="largest"/> that fits.</summary>
    public static TextBlock Fit(string text, Rect box, float largest, ITextMeasure measure) =>
        Fit(text, box, new TypeSize(largest, Math.Min(largest, SmallestSize)), measure);

    /// <summary>Lays out <paramref name="text"/> in <paramref name="box"/> at the largest size of <paramref name="type"/> that fits, never under its floor.</summary>
    public static TextBlock Fit(string text, Rect box, TypeSize type, ITextMeasure measure)
    {
        var largest = Math.Max(type.Largest, type.Floor);
        // Blank lines after the last paragraph show nothing; they would only push the text off centre.
        text = text.TrimEnd('\n');
        if (text.Length == 0)
            return new TextBlock(largest, [], false);

        var paragraphs = text.Split('\n');
        var high = (int)MathF.Floor(largest);
        var low = (int)MathF.Ceiling(type.Floor);

        // The word to guess reads best on one line, then on two: the largest size that holds it so, if one does.
        if (type.OneLine)
            for (var most = paragraphs.Length; most <= 2; most++)
                if (Largest(low, high, s => Fits(paragraphs, box, s, measure) is { } few && few.Count <= most ? few : null) is { } held)
                    return Place(held, paragraphs, box, type, measure);
        // Whole words first, in lines of more than one word where the text has several, a heading's short word never left alone...
        if (Largest(low, high, s => Fits(paragraphs, box, s, measure) is { } lines && !Stacked(paragraphs, lines) && !(type.Balanced && Lonely(lines)) ? lines : null) is { } flowing)
            return Place(type.Balanced ? Fewer(flowing, paragraphs, box, low, measure) : flowing, paragraphs, box, type, measure);
        // ...then whole words however they stack...
        if (Largest(low, high, s => Fits(paragraphs, box, s, measure)) is { } whole)
            return Place(whole, paragraphs, box, type, measure);
        // ...then, at the floor, a word too long for any line is broken, and what still does not fit is cut.
        var floor = Math.Max(1f, type.Floor);
        var broken = Wrap(paragraphs, box.Width, floor, measure, true, out _)!;
        if (BlockHeight(broken, floor) <= box.Height)
            return Place(broken, box, floor, measure, false);
        return Place(Cut(broken, box, floor, measure), box, floor, measure, true);
    }

    /// <summary>
    /// Lays out <paramref name="text"/> on one line, centred in <paramref name="box"/>: at the largest size of
    /// <paramref name="type"/> at which it fits, or at the floor cut to the characters that fit and an ellipsis.
    /// </summary>
    public static TextBlock FitOneLine(string text, Rect box, TypeSize type, ITextMeasure measure)
    {
        text = text.Replace('\n', ' ');
        var floor = Math.Max(1f, type.Floor);
        if (text.Length == 0)
            return new TextBlock(floor, [], false);
        var size = floor;
        for (var s = MathF.Floor(Math.Max(type.Largest, floor)); s >= floor; s--)
            if (measure.Width(text, s) <= box.Width && s <= box.Height)
            {
                size = s;
                break;
            }
        var clipped = measure.Width(text, size) > box.Width;
        if (clipped)
        {
            var starts = StringInfo.ParseCombiningCharacters(text);
            int lo = 0, hi = starts.Length - 1;
            // The longest start that leaves room for the ellipsis.
            while (lo < hi)
            {
                var mid = (lo + hi + 1) / 2;
                if (measure.Width(text[..starts[mid]].TrimEnd() + Ellipsis, size) <= box.Width)
                    lo = mid;
                else
                    hi = mid - 1;
            }
            text = EndCut(text[..starts[lo]].TrimEnd());
        }
        var width = measure.Width(text, size);
        return new TextBlock(size, [new TextLine(text, box.X + (box.Width - width) / 2, box.Y + (box.Height - size) / 2, width)], false);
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
        return found < starts.Length ? StartCut(text[starts[found]..]) : Ellipsis;
    }

    /// <summary>
    /// What is left of a text that lost its end, marked where the reader sees the cut: after a text read left to right,
    /// and, in the string, before one all in right-to-left letters, which draws it on its left, where it now ends.
    /// </summary>
    private static string EndCut(string kept) => GameText.ReadsRightToLeft(kept) ? Ellipsis + kept : kept + Ellipsis;

    /// <summary>What is left of a text that lost its start, marked where the reader sees the cut (on the right of a right-to-left name).</summary>
    private static string StartCut(string kept) => GameText.ReadsRightToLeft(kept) ? kept + Ellipsis : Ellipsis + kept;

    /// <summary>The height of <paramref name="lines"/>: no spacing below the last one, half a line after a blank one.</summary>
    private static float BlockHeight(List<string> lines, float size)
    {
        if (lines.Count == 0)
            return 0;
        var height = size;
        for (var i = 1; i < lines.Count; i++)
            height += Advance(lines[i - 1], size);
        return height;
    }

    /// <summary>From the top of a line to the top of the next.</summary>
    private static float Advance(string line, float size) => size * LineSpacing * (line.Length == 0 ? ParagraphGap : 1);

    /// <summary>
    /// The largest whole size in [<paramref name="low"/>, <paramref name="high"/>] at which <paramref name="lay"/>
    /// gives lines, by halving: a wrap is cheap, but long texts would make a walk slow.
    /// </summary>
    private static (float Size, List<string> Lines)? Largest(int low, int high, Func<float, List<string>?> lay)
    {
        if (lay(high) is { } top)
            return (high, top);
        (float, List<string>)? best = null;
        var hi = high - 1;
        while (low <= hi)
        {
            var mid = (low + hi) / 2;
            if (lay(mid) is { } lines)
            {
                best = (mid, lines);
                low = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return best;
    }

    /// <summary>
    /// A heading of three lines or more reads better a little smaller on fewer: "Des activités / de fête foraine", not "Des /
    /// activités de / fête foraine". Two lines stay two: on one line a long heading would lose the size that makes it one.
    /// </summary>
    private static (float Size, List<string> Lines) Fewer((float Size, List<string> Lines) found, string[] paragraphs, Rect box, int low, ITextMeasure measure)
    {
        while (found.Lines.Count > 2)
        {
            var count = found.Lines.Count;
            var fewer = Largest(low, (int)found.Size, s => Fits(paragraphs, box, s, measure) is { } lines && lines.Count < count && !Stacked(paragraphs, lines) ? lines : null);
            if (fewer is not { } smaller || smaller.Size < found.Size * FewerLinesShrink)
                break;
            found = smaller;
        }
        return found;
    }

    /// <summary>How far a heading may shrink to save a line.</summary>
    private const float FewerLinesShrink = 0.85f;

    /// <summary>The lines of the text at <paramref name="size"/> with every word whole, or null when they do not fit the box.</summary>
    private static List<string>? Fits(string[] paragraphs, Rect box, float size, ITextMeasure measure)
    {
        var lines = Wrap(paragraphs, box.Width, size, measure, false, out var widest);
        return lines != null && widest <= box.Width && BlockHeight(lines, size) <= box.Height ? lines : null;
    }

    /// <summary>A paragraph of three words or more set one word a line, when fewer lines would read as a phrase.</summary>
    private static bool Stacked(string[] paragraphs, List<string> lines)
    {
        var words = 0;
        foreach (var p in paragraphs)
            words += p.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
        return words >= 3 && lines.Count > (words + 1) / 2;
    }

    /// <summary>A word of one or two letters on a line of its own, away from the words it goes with ("A / hairdryer").</summary>
    private static bool Lonely(List<string> lines)
    {
        if (lines.Count < 2)
            return false;
        foreach (var line in lines)
            if (line.Length > 0 && !line.Contains(' ') && new StringInfo(line).LengthInTextElements <= 2)
                return true;
        return false;
    }

    /// <summary>The lines of every paragraph at <paramref name="size"/>, or null when a word would have to be broken and <paramref name="breakWords"/> is off.</summary>
    private static List<string>? Wrap(string[] paragraphs, float width, float size, ITextMeasure measure, bool breakWords, out float widest)
    {
        var lines = new List<string>();
        widest = 0f;
        foreach (var paragraph in paragraphs)
            if (!WrapParagraph(paragraph, width, size, measure, breakWords, lines, ref widest))
                return null;
        return lines;
    }

    private static bool WrapParagraph(string p, float width, float size, ITextMeasure measure, bool breakWords, List<string> lines, ref float widest)
    {
        var whole = WrapWords(p, width, size, measure, breakWords, lines, out var most);
        widest = Math.Max(widest, most);
        return whole;
    }

    private static bool WrapWords(string p, float width, float size, ITextMeasure measure, bool breakWords, List<string> lines, out float widest)
    {
        var most = 0f;
        var words = Words(p);
        if (words.Count == 0)
        {
            lines.Add(""); // an empty paragraph is a blank line the writer asked for
            widest = 0;
            return true;
        }

        int lineStart = -1, lineEnd = -1;
        var lineWidth = 0f;
        var group = 0;
        while (group < words.Count)
        {
            // A group: words that must share a line ("15 vies", "vous ?", "« Bonjour").
            var last = group;
            while (last + 1 < words.Count && words[last].HoldsNext)
                last++;
            var (start, end) = (words[group].Start, words[last].End);

            if (lineStart >= 0)
            {
                var joined = measure.Width(p[lineStart..end], size);
                if (joined <= width)
                {
                    (lineEnd, lineWidth) = (end, joined);
                    group = last + 1;
                    continue;
                }
                Push(lines, p[lineStart..lineEnd], lineWidth, ref most);
                lineStart = -1;
            }

            var groupWidth = measure.Width(p[start..end], size);
            if (groupWidth <= width)
            {
                (lineStart, lineEnd, lineWidth) = (start, end, groupWidth);
                group = last + 1;
                continue;
            }
            if (last > group)
            {
                // A group wider than a line: its words go on one by one rather than a word being broken.
                for (var w = group; w <= last; w++)
                    if (!Place(words[w]))
                    {
                        widest = most;
                        return false;
                    }
                group = last + 1;
                continue;
            }
            if (!Place(words[group]))
            {
                widest = most;
                return false;
            }
            group++;
        }
        if (lineStart >= 0)
            Push(lines, p[lineStart..lineEnd], lineWidth, ref most);
        widest = most;
        return true;

        bool Place(Word word)
        {
            if (lineStart >= 0)
            {
                var joined = measure.Width(p[lineStart..word.End], size);
                if (joined <= width)
                {
                    (lineEnd, lineWidth) = (word.End, joined);
                    return true;
                }
                Push(lines, p[lineStart..lineEnd], lineWidth, ref most);
                lineStart = -1;
            }
            var alone = measure.Width(p[word.Start..word.End], size);
            if (alone <= width)
            {
                (lineStart, lineEnd, lineWidth) = (word.Start, word.End, alone);
                return true;
            }
            if (!breakWords)
                return false;
            var rest = Break(p, word.Start, word.End, width, size, measure, lines, ref most);
            (lineStart, lineEnd, lineWidth) = (rest, word.End, measure.Width(p[rest..word.End], size));
            return true;
        }
    }

    private static void Push(List<string> lines, string line, float width, ref float widest)
    {
        lines.Add(line);
        widest = Math.Max(widest, width);
    }

    /// <summary>
    /// Breaks a word wider than a line into lines ending with a hyphen (after its own hyphen where it has
    /// one), never inside a surrogate pair or between a letter and its accent; returns where its last part starts.
    /// </summary>
    private static int Break(string p, int start, int end, float width, float size, ITextMeasure measure, List<string> lines, ref float widest)
    {
        var chunk = start;
        while (measure.Width(p[chunk..end], size) > width)
        {
            int fit = -1, hyphenated = -1;
            var at = chunk + StringInfo.GetNextTextElementLength(p, chunk);
            while (at < end)
            {
                var piece = p[chunk..at];
                var own = piece[^1] == '-';
                if (measure.Width(own ? piece : piece + Hyphen, size) > width)
                    break;
                // A no-break space holds its neighbours together even inside a word that must be broken ("Sam ²", "vous ?").
                if (!IsNoBreakSpace(p[at - 1]) && !IsNoBreakSpace(p[at]))
                    fit = at;
                if (own)
                    hyphenated = at;
                at += StringInfo.GetNextTextElementLength(p, at);
            }
            var cut = hyphenated > chunk ? hyphenated : fit > chunk ? fit : chunk + StringInfo.GetNextTextElementLength(p, chunk);
            if (cut >= end)
                break;
            var text = p[chunk..cut];
            if (text[^1] != '-')
                text += Hyphen;
            Push(lines, text, Math.Min(width, measure.Width(text, size)), ref widest);
            chunk = cut;
        }
        return chunk;
    }

    /// <summary>The spaces a line never breaks at: the no-break space French sets inside « » and the narrow one before ; : ! ?.</summary>
    private static bool IsNoBreakSpace(char c) => c is '\u00A0' or '\u202F';

    /// <summary>A word of a paragraph, and whether it must stay on the line of the word after it.</summary>
    private readonly record struct Word(int Start, int End, bool HoldsNext);

    private static List<Word> Words(string p)
    {
        var spans = new List<(int Start, int End)>();
        for (var i = 0; i < p.Length;)
        {
            if (p[i] == ' ')
            {
                i++;
                continue;
            }
            var start = i;
            while (i < p.Length && p[i] != ' ')
                i++;
            spans.Add((start, i));
        }
        var words = new List<Word>(spans.Count);
        for (var w = 0; w < spans.Count; w++)
        {
            var holds = w + 1 < spans.Count && (Opens(p, spans[w]) || IsNumber(p, spans[w]) || Closes(p, spans[w + 1]));
            words.Add(new Word(spans[w].Start, spans[w].End, holds));
        }
        return words;
    }

    /// <summary>Ends with an opening quote or bracket: the word it opens follows on the same line.</summary>
    private static bool Opens(string p, (int Start, int End) w) => p[w.End - 1] is '«' or '“' or '‹' or '(' or '[';

    /// <summary>Starts with a sign French sets apart, or is only punctuation: it stays at the end of the line before.</summary>
    private static bool Closes(string p, (int Start, int End) w)
    {
        if (p[w.Start] is '?' or '!' or ':' or ';' or '»' or '›' or '”' or ')' or ']')
            return true;
        if (Opens(p, w))
            return false;
        for (var i = w.Start; i < w.End; i++)
            if (!char.IsPunctuation(p[i]) && !char.IsSymbol(p[i]))
                return false;
        return true;
    }

    /// <summary>A count such as "15", "-5", "+2" or "1,5": it stays with the unit or word it counts.</summary>
    private static bool IsNumber(string p, (int Start, int End) w)
    {
        var i = w.Start;
        if (p[i] is '-' or '+' or '\u2212' && w.End - w.Start > 1)
            i++;
        var digits = 0;
        for (; i < w.End; i++)
        {
            if (char.IsDigit(p[i]))
                digits++;
            else if (p[i] is not (',' or '.') || i == w.End - 1)
                return false;
        }
        return digits > 0;
    }

    /// <summary>Keeps the lines that fit the box's height (at least one) and marks the cut with an ellipsis.</summary>
    private static List<string> Cut(List<string> lines, Rect box, float size, ITextMeasure measure)
    {
        var room = 1;
        while (room < lines.Count && BlockHeight(lines.GetRange(0, room + 1), size) <= box.Height)
            room++;
        if (lines.Count <= room)
            return lines;
        var kept = lines.GetRange(0, room);
        var last = kept[^1];
        while (last.Length > 0 && measure.Width(last + Ellipsis, size) > box.Width)
            last = last[..StringInfo.ParseCombiningCharacters(last)[^1]];
        kept[^1] = EndCut(last.TrimEnd());
        return kept;
    }

    /// <summary>Places the lines found at a size, first evening out their lengths when the style asks for balanced lines.</summary>
    private static TextBlock Place((float Size, List<string> Lines) found, string[] paragraphs, Rect box, TypeSize type, ITextMeasure measure)
    {
        var (size, lines) = found;
        if (type.Balanced && lines.Count > 1)
            lines = Balance(paragraphs, lines, box.Width, size, measure);
        else if (lines.Count > 1)
            lines = Unwidow(paragraphs, lines, box.Width, size, measure);
        return Place(lines, box, size, measure, false);
    }

    /// <summary>A last line shorter than this share of its paragraph's widest looks left behind.</summary>
    private const float WidowShare = 0.4f;

    /// <summary>
    /// Evens out the lines of a paragraph whose last line is a word or two left alone ("… sur son biceps / huilé"),
    /// in as many lines: the paragraph's height, and so its size, stay as found.
    /// </summary>
    private static List<string> Unwidow(string[] paragraphs, List<string> lines, float width, float size, ITextMeasure measure)
    {
        var evened = new List<string>(lines.Count);
        foreach (var paragraph in paragraphs)
        {
            string[] one = [paragraph];
            if (Wrap(one, width, size, measure, false, out var widest) is not { } own)
                return lines;
            if (own.Count > 1 && measure.Width(own[^1], size) < widest * WidowShare)
                own = Balance(one, own, width, size, measure);
            evened.AddRange(own);
        }
        return evened;
    }

    /// <summary>The same number of lines in the narrowest width that still holds them: "Qui a / perdu ?" rather than "Qui a perdu / ?".</summary>
    private static List<string> Balance(string[] paragraphs, List<string> lines, float width, float size, ITextMeasure measure)
    {
        float lo = 1, hi = width;
        var best = lines;
        for (var step = 0; step < 12 && hi - lo > 1; step++)
        {
            var mid = (lo + hi) / 2;
            var wrapped = Wrap(paragraphs, mid, size, measure, false, out _);
            if (wrapped != null && wrapped.Count <= lines.Count)
            {
                best = wrapped;
                hi = mid;
            }
            else
            {
                lo = mid;
            }
        }
        return best;
    }

    private static TextBlock Place(List<string> lines, Rect box, float size, ITextMeasure measure, bool clipped)
    {
        var placed = new TextLine[lines.Count];
        var y = box.Y + (box.Height - BlockHeight(lines, size)) / 2;
        for (var i = 0; i < lines.Count; i++)
        {
            var width = measure.Width(lines[i], size);
            placed[i] = new TextLine(lines[i], box.X + (box.Width - width) / 2, y, width);
            y += Advance(lines[i], size);
        }
        return new TextBlock(size, placed, clipped);
    }
}
