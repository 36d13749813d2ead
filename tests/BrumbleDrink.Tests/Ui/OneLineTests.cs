/*
 * Checks that TextLayout.FitOneLine shrinks a name to fit its box and cuts it only at the smallest
 * size.
 */
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

public class OneLineTests
{
    private static readonly ITextMeasure Measure = new Monospace();

    // At size 50 a box 300 wide holds 10 characters; at the floor of 25 it holds 20.
    [Theory]
    [InlineData("Anne", 50, "Anne")]
    [InlineData("Jean-Baptiste", 38, "Jean-Baptiste")]
    [InlineData("Marie-Bérénice de Montmorency", 25, "Marie-Bérénice de M…")]
    [InlineData("Zoë Kristiansen Larsen", 25, "Zoë Kristiansen Lar…")]
    [InlineData("Deux\nlignes", 45, "Deux lignes")]
    public void A_name_in_a_table_shrinks_to_its_floor_on_one_line_then_ends_in_an_ellipsis(string name, float size, string shown)
    {
        var box = new Rect(0, 0, 300, 60);

        // "Jean-Baptiste" has 13 characters, each 0.6 of the size wide: 300 / 7.8 = 38.46, hence
        // 38. At 25 the ellipsis takes one of 20 places, leaving 19.
        var block = TextLayout.FitOneLine(name, box, new TypeSize(50, 25), Measure);

        Assert.Equal(size, block.Size);
        Assert.Equal(shown, Assert.Single(block.Lines).Text);
        Assert.True(block.Lines[0].Width <= box.Width);
    }
}
