using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

/// <summary>Where lines break: words kept whole, numbers with what they count, French signs with their word.</summary>
public class WrappingTests
{
    private static readonly ITextMeasure Measure = new Monospace();

    [Theory]
    // Shrinking keeps a word whole rather than breaking it at the larger size ("Un parachutis / te").
    [InlineData("Un parachutiste", 300, "", "Un|parachutiste", 41)]
    [InlineData("Auto-tamponneuse", 300, "", "Auto-tamponneuse", 31)]
    // A short phrase reads as a phrase, not one word a line ("Vendre / des / photos / de ses / pieds").
    [InlineData("Vendre des photos de ses pieds", 240, "", "Vendre des|photos de|ses pieds", 40)]
    // A last word is not left alone on its line when the same lines can share it out.
    [InlineData("Une larme roule sur son biceps huilé", 480, "", "Une larme|roule sur son|biceps huilé", 50)]
    // A number stays with the word it counts.
    [InlineData("Il perd 3 gorgées", 300, "", "Il perd|3 gorgées", 50)]
    [InlineData("Bob at -5 lives", 300, "", "Bob at|-5 lives", 50)]
    [InlineData("Tu perds 15 vies", 300, "", "Tu perds|15 vies", 50)]
    // The signs French sets apart never start a line; an opening quote never ends one.
    [InlineData("Tu es prêt ?", 300, "", "Tu es|prêt ?", 50)]
    [InlineData("Bien joué !", 300, "", "Bien|joué !", 50)]
    [InlineData("Le gage : boire", 300, "", "Le gage :|boire", 50)]
    [InlineData("Il dit « Santé »", 300, "", "Il dit|« Santé »", 50)]
    // So do the no-break spaces French writes there, which are no place to break a line.
    [InlineData("Tu es prêt\u202F?", 300, "", "Tu es|prêt\u202F?", 50)]
    [InlineData("Le gage\u202F: boire", 300, "", "Le gage\u202F:|boire", 50)]
    [InlineData("Il dit «\u00A0Santé\u00A0»", 300, "", "Il dit|«\u00A0Santé\u00A0»", 50)]
    [InlineData("Merci, Sam\u00A0²", 300, "", "Merci,|Sam\u00A0²", 50)]
    // A word too long for a line even at the floor is broken there, with a hyphen (or after its own).
    [InlineData("Anticonstitutionnellement", 240, "", "Anticonstitutionnel-|lement", 20)]
    [InlineData("Auto-tamponneuse", 150, "", "Auto-|tamponneuse", 20)]
    // Nor beside a no-break space, which would start a line with the space or end one with it.
    [InlineData("Anticonstitutionnel\u202F!", 240, "", "Anticonstitutionne-|l\u202F!", 20)]
    // Headings are set in lines of about the same length; the word to guess on one line when it can be.
    [InlineData("Qui a perdu cette manche", 600, "balanced", "Qui a perdu|cette manche", 50)]
    [InlineData("Mick Jagger", 900, "one line", "Mick Jagger", 136)]
    // A word too long for one line stands on two balanced lines rather than three larger ones; a heading gives up a little size to save a line.
    [InlineData("Un vendeur à la sauvette", 640, "one line", "Un vendeur à|la sauvette", 88)]
    [InlineData("Des activités de fête foraine", 400, "balanced", "Des activités|de fête foraine", 44)]
    [InlineData("Qui a perdu cette manche", 680, "balanced", "Qui a perdu|cette manche", 50)]
    public void Lines_break_between_whole_words_and_keep_what_belongs_together(string text, float width, string kind, string expected, float size)
    {
        var type = kind switch
        {
            "balanced" => new TypeSize(50, 20, Balanced: true),
            "one line" => new TypeSize(150, 80, Balanced: true, OneLine: true),
            _ => new TypeSize(50, 20),
        };

        var block = TextLayout.Fit(text, new Rect(0, 0, width, 400), type, Measure);

        Assert.Equal(expected.Split('|'), block.Lines.Select(l => l.Text));
        Assert.Equal(size, block.Size);
        Assert.False(block.Clipped);
    }

    [Theory]
    [InlineData("Vous buvez à chaque vie perdue")]
    [InlineData("Marie-Antoinette de Montmorency-Laval perd 15 vies ; Jean-Christophe de La Rochefoucauld boit 3 gorgées !")]
    public void No_text_shrinks_under_its_floor_even_when_it_must_be_cut(string text)
    {
        var type = new TypeSize(50, 24);

        var block = TextLayout.Fit(string.Join(" ", Enumerable.Repeat(text, 40)), new Rect(0, 0, 300, 200), type, Measure);

        Assert.Equal(type.Floor, block.Size);
        Assert.True(block.Clipped);
    }

    [Fact]
    public void A_word_that_fits_at_the_floor_is_never_broken_whatever_else_the_text_holds()
    {
        var text = "Brumble Drink : quinze joueurs déguisés en parachutistes boivent 15 gorgées chacun";

        var block = TextLayout.Fit(text, new Rect(0, 0, 280, 600), new TypeSize(60, 20), Measure);

        var words = text.Split(' ');
        Assert.Equal(words, block.Lines.SelectMany(l => l.Text.Split(' ')));
    }
}
