using BrumbleDrink.Desktop.Text;

namespace BrumbleDrink.Tests.Desktop.Text;

/// <summary>A line of a left-to-right sentence that holds a right-to-left name: each run in its place, drawn from the left.</summary>
public class BidiTests
{
    /// <summary>Each row: a line, and its runs as drawn from the left, "text/level" apart by "|".</summary>
    [Theory]
    [InlineData("Sam boit", "Sam boit/0")]
    [InlineData("سارة", "سارة/1")]
    [InlineData("Santé, سارة !", "Santé, /0|سارة/1| !/0")]
    [InlineData("سارة et אבי", "سارة/1| et /0|אבי/1")]
    [InlineData("سارة 42 boit", "42/2|سارة /1| boit/0")]
    [InlineData("مرحبا بكم", "مرحبا بكم/1")]
    public void Each_run_stands_where_its_direction_puts_it(string line, string drawn)
    {
        var runs = Bidi.Order(line);

        Assert.Equal(drawn, string.Join("|", runs.Select(r => $"{line.Substring(r.Start, r.Length)}/{r.Level}")));
    }
}
