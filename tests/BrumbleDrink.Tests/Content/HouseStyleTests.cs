using System.Text.RegularExpressions;
using BrumbleDrink.Tests.Support;

namespace BrumbleDrink.Tests.Content;

/// <summary>One French and one English across both modes: the forms a spelling check lets through.</summary>
public partial class HouseStyleTests
{
    [Theory]
    [InlineData("queue")]
    [InlineData("mum")]
    [InlineData("car park")]
    [InlineData("lounge")]
    [InlineData("corridor")]
    [InlineData("wagon")]
    [InlineData("tamtam")]
    [InlineData("you lot")]
    [InlineData("fancy a")]
    [InlineData("manor")]
    public void English_texts_use_the_american_word(string british)
    {
        Assert.DoesNotContain(ShippedTexts.Of("EN"), t => Regex.IsMatch(t.Text, $@"\b{british}\b", RegexOptions.IgnoreCase));
    }

    [Fact]
    public void French_texts_write_their_inclusive_forms_in_parentheses_and_their_oe_as_one_letter()
    {
        var french = ShippedTexts.Of("FR");
        Assert.DoesNotContain(french, t => DottedInclusive().IsMatch(t.Text));
        Assert.DoesNotContain(french, t => t.Text.Contains("oeu", StringComparison.OrdinalIgnoreCase) || t.Text.Contains("oei", StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData("FR")]
    [InlineData("EN")]
    public void No_text_opens_a_line_with_a_typed_bullet_or_writes_a_number_below_zero_with_a_hyphen(string language)
    {
        // A list stands as lines of their own, the way the screens draw it; a count under zero takes the true minus the game sets.
        Assert.DoesNotContain(ShippedTexts.Of(language), t => TypedBullet().IsMatch(t.Text));
        Assert.DoesNotContain(ShippedTexts.Of(language), t => HyphenBeforeFigure().IsMatch(t.Text));
    }

    [GeneratedRegex(@"(^|\n)\s*[-–—•*·]\s", RegexOptions.Multiline)]
    private static partial Regex TypedBullet();

    [GeneratedRegex(@"(^|[\s(])-\{?\d")]
    private static partial Regex HyphenBeforeFigure();

    // "caché.e", "perdu.e.s": the dotted form beside the game's "caché(e)".
    [GeneratedRegex(@"\p{L}\.e\b")]
    private static partial Regex DottedInclusive();
}
