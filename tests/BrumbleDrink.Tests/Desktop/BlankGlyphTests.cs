using BrumbleDrink.Desktop.Text;


namespace BrumbleDrink.Tests.Desktop;

/// <summary>The spaces that hold French signs to their words take room on screen, like the plain space they stand for.</summary>
public class BlankGlyphTests
{
    [Fact]
    public void The_no_break_spaces_inside_french_quotes_and_before_its_signs_are_as_wide_as_a_space_or_a_little_narrower()
    {
        if (FontFinder.Regular() is not { } path)
            return; // no TrueType font on this system: the built-in one has none of these spaces
        using var face = GameFont.FromFile(new SkiaRasteriser(), path, Enumerable.Range(32, 95).Append(0xA0).Append(0x202F), 40)!;

        var space = face.Width(" ", 40);
        Assert.Equal(space, face.Width("\u00A0", 40));
        Assert.InRange(face.Width("\u202F", 40), space * 0.4f, space * 0.8f);
        Assert.Equal(face.Width("vies !", 40), face.Width("vies\u00A0!", 40));
    }
}
