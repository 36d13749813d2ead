using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop.Text;

/// <summary>
/// A name too long for its place loses letters at one end and shows an ellipsis there, on the side the reader meets
/// the cut: a name in Arabic or Hebrew letters reads from the right, so the end it lost is on its left.
/// </summary>
public class CutNameTests
{
    private static readonly ITextMeasure Measure = new Monospace();

    private const string Arabic = "سارة عبد الرحمن بن محمد الفلاني القحطاني";
    private const string Hebrew = "אביגיל בת שבע רוזנבלום-כהן מירושלים";
    private const string Latin = "Marie-Charlotte Éléonore de Montmorency";

    /// <summary>Each row: how the place cuts the name, the name, and which of its letters stand at the line's two ends as drawn.</summary>
    [Theory]
    [InlineData("one line", Latin, "M", "…")]
    [InlineData("one line", Arabic, "…", "س")]
    [InlineData("one line", Hebrew, "…", "א")]
    [InlineData("lines", Latin, "M", "…")]
    [InlineData("lines", Arabic, "…", "س")]
    [InlineData("field", Latin, "…", "y")]
    [InlineData("field", Arabic, "ي", "…")]
    [InlineData("field", Hebrew, "ם", "…")]
    public void A_cut_name_shows_its_ellipsis_where_its_letters_went(string place, string name, string left, string right)
    {
        // 20 letters at size 25 in a box 300 wide (0.6 * 25 = 15 each): every name here is longer.
        var box = new Rect(0, 0, 300, 30);
        var line = place switch
        {
            "one line" => Assert.Single(TextLayout.FitOneLine(name, box, new TypeSize(25, 25), Measure).Lines).Text,
            "lines" => TextLayout.Fit(name, box, new TypeSize(25, 25), Measure).Lines[^1].Text,
            _ => TextLayout.Tail(name, 300, 25, Measure),
        };

        Assert.Equal((left, right), DrawnEnds(line));
    }

    /// <summary>The first and last characters of <paramref name="line"/> as drawn from the left (a mark or a space at an end is passed over).</summary>
    private static (string Left, string Right) DrawnEnds(string line)
    {
        var drawn = string.Concat(Bidi.Order(line).Select(run =>
        {
            var text = line.Substring(run.Start, run.Length);
            return run.RightToLeft ? new string(text.Reverse().ToArray()) : text;
        })).Trim();
        return (drawn[..1], drawn[^1..]);
    }
}
