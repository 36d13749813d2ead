/*
 * Exercises TextLayout, which fits a text into a box by choosing a size, breaking lines and, as a
 * last resort, cutting. Fit is called either with a style or with a starting size, and its block
 * carries the size, the placed lines and whether the text was clipped; Tail serves input fields by
 * keeping the end of the text. Widths come from a monospace measure, so the expected breaks and
 * sizes can be worked out by hand. AssertInside is the shared check that no line leaves its box.
 */
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

public class TextLayoutTests
{
    /// <summary>
    /// A text element is 0.6 of the size wide, so a line holds width / (0.6 * size) elements
    /// whatever the letters are.
    /// </summary>
    private static readonly ITextMeasure Measure = new Monospace();
    /// <summary>
    /// Set away from the origin, so a layout that forgets to add the box's own X or Y fails the
    /// position checks. It spans 40 to 640 across and 100 to 400 down.
    /// </summary>
    private static readonly Rect Box = new(40, 100, 600, 300);

    [Theory]
    [InlineData(TextStyle.Title)]
    [InlineData(TextStyle.Subtitle)]
    [InlineData(TextStyle.Body)]
    [InlineData(TextStyle.Caption)]
    [InlineData(TextStyle.Display)]
    [InlineData(TextStyle.Note)]
    [InlineData(TextStyle.Hero)]
    public void A_short_text_keeps_the_largest_size_of_its_style_and_is_centred(TextStyle style)
    {
        var block = TextLayout.Fit("Bob", Box, style, Measure);

        Assert.Equal(TextLayout.LargestSize(style), block.Size);
        var line = Assert.Single(block.Lines);
        // At a size of 50, "Bob" would be 3 * 30 = 90 wide and start at 40 + (600 - 90) / 2 = 295.
        Assert.Equal(Box.X + (Box.Width - line.Width) / 2, line.X, 3);
        // A single line counts as exactly one size tall, with no extra leading, so at 50 it would
        // start at 100 + (300 - 50) / 2 = 225.
        Assert.Equal(Box.Y + (Box.Height - block.Size) / 2, line.Y, 3);
        Assert.False(block.Clipped);
    }

    [Fact]
    public void Title_is_drawn_larger_than_running_text_and_notes_smallest_of_the_reading_styles()
    {
        Assert.True(TextLayout.LargestSize(TextStyle.Display) > TextLayout.LargestSize(TextStyle.Title));
        Assert.True(TextLayout.LargestSize(TextStyle.Title) > TextLayout.LargestSize(TextStyle.Body));
        Assert.True(TextLayout.LargestSize(TextStyle.Body) > TextLayout.LargestSize(TextStyle.Note));
    }

    /// <summary>
    /// The blank line between two breaks stays as a line with empty text. Spaces at the ends are
    /// trimmed, but a run of them inside the line is left as typed.
    /// </summary>
    [Theory]
    [InlineData("one\ntwo", new[] { "one", "two" })]
    [InlineData("one\n\ntwo", new[] { "one", "", "two" })]
    [InlineData("  spaced   out  ", new[] { "spaced   out" })]
    public void Line_breaks_written_in_the_text_are_kept(string text, string[] expected)
    {
        var block = TextLayout.Fit(text, Box, TextStyle.Body, Measure);

        Assert.Equal(expected, block.Lines.Select(l => l.Text));
    }

    [Theory]
    [InlineData("?")]
    [InlineData("!")]
    [InlineData("?'")]
    [InlineData("€")]
    public void A_sign_set_apart_by_a_space_never_starts_a_line_alone(string sign)
    {
        // 22 letters fit a line of the box at the body size; the sign is the 23rd.
        var block = TextLayout.Fit($"aaaaaaaaaa bbbbbbbbbb {sign}", Box, TextStyle.Body, Measure);

        // Filling the first line greedily would take both words, 21 characters, and leave the sign
        // alone below; the second word has to come down with it instead.
        Assert.Equal(["aaaaaaaaaa", $"bbbbbbbbbb {sign}"], block.Lines.Select(l => l.Text));
    }

    [Theory]
    // Both would fit larger on two lines, the short word alone on the first.
    [InlineData(TextStyle.Hero, "A hairdryer")]
    [InlineData(TextStyle.Title, "À Brumblebury")]
    public void A_heading_keeps_a_word_of_one_or_two_letters_on_the_line_of_the_word_it_goes_with(TextStyle style, string text)
    {
        var block = TextLayout.Fit(text, Box, style, Measure);

        // "A hairdryer" has 11 characters, so one line of 600 units allows a size of about 90,
        // where the 9 letters of the long word alone would allow about 111. The layout gives up
        // that gain to keep the short word in place.
        Assert.Equal([text], block.Lines.Select(l => l.Text));
        Assert.True(block.Size >= TypeScale.For(style, Orientation.Portrait).Floor);
    }

    [Fact]
    public void A_long_text_wraps_and_shrinks_until_it_fits_its_box()
    {
        var text = string.Join(" ", Enumerable.Repeat("Vous buvez à chaque vie perdue", 6));

        var block = TextLayout.Fit(text, Box, TextStyle.Body, Measure);

        // The upper bound sits one below the style's largest size, so the test fails if the text
        // fits without shrinking and proves nothing.
        Assert.InRange(block.Size, TypeScale.For(TextStyle.Body, Orientation.Portrait).Floor, TextLayout.LargestSize(TextStyle.Body) - 1);
        Assert.False(block.Clipped);
        AssertInside(block, Box);
        // The 36 words must all come back: a dropped word lowers the sum, and a word broken over
        // two lines raises it.
        Assert.Equal(text.Split(' ').Length, block.Lines.Sum(l => l.Text.Split(' ').Length));
    }

    [Fact]
    public void The_size_chosen_is_the_largest_that_fits()
    {
        var text = string.Join(" ", Enumerable.Repeat("word", 60));

        var block = TextLayout.Fit(text, Box, TextStyle.Body, Measure);
        // Starts the search one size higher. If that size fitted, it would come back as block.Size
        // + 1 and show that the first search had stopped too low.
        var larger = TextLayout.Fit(text, Box, block.Size + 1, Measure);

        Assert.True(larger.Size <= block.Size, "one size up must not fit either");
    }

    [Fact]
    public void A_text_too_long_even_at_the_smallest_size_is_cut_with_an_ellipsis_inside_its_box()
    {
        var text = string.Join(" ", Enumerable.Repeat("Marie-Antoinette de Montmorency-Laval", 200));

        var block = TextLayout.Fit(text, Box, TextStyle.Body, Measure);

        Assert.True(block.Clipped);
        // Cutting comes only after shrinking: a clipped text must already stand at its style's
        // floor.
        Assert.Equal(TypeScale.For(TextStyle.Body, Orientation.Portrait).Floor, block.Size);
        Assert.EndsWith(TextLayout.Ellipsis, block.Lines[^1].Text);
        AssertInside(block, Box);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(60)]
    public void A_name_of_one_long_word_is_broken_and_stays_inside_a_button(int length)
    {
        var name = new string('W', length);
        var caption = new Rect(56, 400, 270, 60);

        var block = TextLayout.Fit(name, caption, TextStyle.Caption, Measure);

        AssertInside(block, caption);
        Assert.True(block.Lines.Count > 1);
        // Joining the lines without their added hyphens and closing ellipsis must give the
        // beginning of the name, whether the whole word fitted or was cut. The name is all W, so
        // trimming hyphens removes none of its own characters.
        Assert.StartsWith(string.Concat(block.Lines.Select(l => l.Text.TrimEnd('-'))).TrimEnd('\u2026'), name);
        // The last line is exempt, since it ends with the word itself or with the ellipsis.
        Assert.All(block.Lines.SkipLast(1), l => Assert.EndsWith(TextLayout.Hyphen, l.Text));
    }

    [Fact]
    public void Breaking_a_word_never_splits_a_surrogate_pair_or_an_accent_from_its_letter()
    {
        // The emoji takes two chars and the accented e is a letter plus a combining mark, so half
        // of the positions between chars are places where a break would do damage.
        var word = string.Concat(Enumerable.Repeat("😀e\u0301", 40));

        var block = TextLayout.Fit(word, new Rect(0, 0, 200, 400), TextStyle.Caption, Measure);

        Assert.True(block.Lines.Count > 1);
        foreach (var line in block.Lines)
        {
            Assert.False(char.IsLowSurrogate(line.Text[0]) || char.IsHighSurrogate(line.Text[^1]), $"split pair in '{line.Text}'");
            Assert.NotEqual('\u0301', line.Text[0]);
        }
    }

    [Fact]
    public void An_empty_text_has_no_line()
    {
        Assert.Empty(TextLayout.Fit("", Box, TextStyle.Title, Measure).Lines);
    }

    [Fact]
    public void A_box_too_small_for_one_line_still_gets_one_cut_line_rather_than_nothing()
    {
        // At 5 units tall the box is lower than a line at the body floor, so the height rule has
        // to give way: one line stays and Clipped reports the loss.
        var block = TextLayout.Fit("Alice and Bob", new Rect(0, 0, 60, 5), TextStyle.Body, Measure);

        Assert.True(block.Clipped);
        Assert.Single(block.Lines);
    }

    /// <summary>
    /// The second case fills the field exactly: the ellipsis and the 17 characters of
    /// "Montmorency-Laval" make 18. "Alice" fits whole and gets no ellipsis.
    /// </summary>
    [Theory]
    [InlineData("Alice", "Alice")]
    [InlineData("Marie-Antoinette de Montmorency-Laval", "\u2026Montmorency-Laval")]
    public void A_field_shows_the_end_of_what_is_typed(string typed, string shown)
    {
        // 18 text elements fit at size 20 in 216 units (0.6 * 20 = 12 each).
        Assert.Equal(shown, TextLayout.Tail(typed, 216, 20, Measure));
    }

    [Fact]
    public void The_end_of_a_long_field_fits_its_width_and_keeps_the_last_letters_whole()
    {
        var typed = string.Concat(Enumerable.Repeat("😀Zoé", 300));

        var tail = TextLayout.Tail(typed, 300, 30, Measure);

        Assert.True(Measure.Width(tail, 30) <= 300);
        Assert.StartsWith(TextLayout.Ellipsis, tail);
        Assert.EndsWith("😀Zoé", tail);
        // The ellipsis is one char, so index 1 is the first one kept; a low surrogate there would
        // be the second half of an emoji.
        Assert.False(char.IsLowSurrogate(tail[1]));
    }

    /// <summary>
    /// Takes a line's Y as its top and the block's size as its height, with 0.01 of slack for float
    /// rounding. A block without lines passes, so callers that need text must check for it
    /// themselves.
    /// </summary>
    private static void AssertInside(TextBlock block, Rect box)
    {
        foreach (var line in block.Lines)
        {
            Assert.True(line.X >= box.X - 0.01f && line.X + line.Width <= box.Right + 0.01f, $"'{line.Text}' spills sideways");
            Assert.True(line.Y >= box.Y - 0.01f && line.Y + block.Size <= box.Bottom + 0.01f, $"'{line.Text}' spills out of the box's height");
        }
    }
}
