/*
 * Checks how names, life counts and punctuation are worked into French and English sentences. The
 * first four theories feed hand-picked strings to Wording, covering elision, the singular, and the
 * comma after a spoken name. The last two concern Typography.Faults: one fixes what it accepts and
 * rejects on small samples, the other runs it over every text ShippedTexts yields. The samples
 * come first in reasoning too, because the sweep proves only as much as the checker they pin down.
 */
using BrumbleDrink.Content;
using BrumbleDrink.Tests.Support;

namespace BrumbleDrink.Tests.Content;

public class WordingTests
{
    /// <summary>
    /// The lead-in elides only when it ends in the whole word "de" or "que" plus a space: "e "
    /// gives way to an apostrophe and a capital D stays. "comme " and a "de" without its space come
    /// back untouched. H counts as silent before a vowel, so "Hugo" elides. Y elides before a
    /// consonant (Yves, Ylan) but not before a vowel (Yasmine, Yann). A lone H or Y, a digit, an
    /// emoji and an empty name leave the text alone.
    /// </summary>
    [Theory]
    [InlineData("la mère de ", "Anne", "la mère d'")]
    [InlineData("la mère de ", "Élodie", "la mère d'")]
    [InlineData("la mère de ", "élodie", "la mère d'")]
    [InlineData("le père de ", "Isabelle", "le père d'")]
    [InlineData("le père de ", "Oscar", "le père d'")]
    [InlineData("le père de ", "Ugo", "le père d'")]
    [InlineData("le père de ", "Œdipe", "le père d'")]
    [InlineData("le père de ", "Hugo", "le père d'")]
    [InlineData("le père de ", "Hélène", "le père d'")]
    [InlineData("le père de ", "Yves", "le père d'")]
    [InlineData("le père de ", "Ylan", "le père d'")]
    [InlineData("le père de ", "Yasmine", "le père de ")]
    [InlineData("le père de ", "Yann", "le père de ")]
    [InlineData("le père de ", "Y", "le père de ")]
    [InlineData("le père de ", "H", "le père de ")]
    [InlineData("le père de ", "Bob", "le père de ")]
    [InlineData("le père de ", "42", "le père de ")]
    [InlineData("le père de ", "😀", "le père de ")]
    [InlineData("le père de ", "", "le père de ")]
    [InlineData("plus grand que ", "Anne", "plus grand qu'")]
    [InlineData("De ", "Anne", "D'")]
    [InlineData("Si ", "Anne", "Si ")]
    [InlineData("blanc comme ", "Anne", "blanc comme ")]
    [InlineData("la sœur cachée(e) de", "Anne", "la sœur cachée(e) de")]
    public void A_french_de_or_que_elides_before_a_name_that_starts_with_a_vowel_sound(string before, string name, string expected)
    {
        Assert.Equal(expected, Wording.BeforeName(before, name, "FR"));
    }

    [Theory]
    [InlineData("the hidden brother or sister of ", "Anne")]
    [InlineData("If ", "Élodie")]
    public void English_never_elides(string before, string name)
    {
        // The lead-in must come back unchanged although both names start with a vowel, so the
        // language code alone switches elision off.
        Assert.Equal(before, Wording.BeforeName(before, name, "EN"));
    }

    /// <summary>
    /// French uses the singular for -1, 0 and 1, English only for -1 and 1, so zero is "0 vie" but
    /// "0 lives". Negative counts carry the true minus sign U+2212, which plain integer formatting
    /// with a hyphen would not match.
    /// </summary>
    [Theory]
    [InlineData(-2, "FR", "−2 vies")]
    [InlineData(-1, "FR", "−1 vie")]
    [InlineData(0, "FR", "0 vie")]
    [InlineData(1, "FR", "1 vie")]
    [InlineData(2, "FR", "2 vies")]
    [InlineData(-2, "EN", "−2 lives")]
    [InlineData(-1, "EN", "−1 life")]
    [InlineData(0, "EN", "0 lives")]
    [InlineData(1, "EN", "1 life")]
    [InlineData(2, "EN", "2 lives")]
    public void A_count_of_lives_takes_the_singular_of_its_language(int count, string language, string expected)
    {
        Assert.Equal(expected, Wording.Lives(count, language, Phrases.Shared));
    }

    /// <summary>
    /// The sentence brings its own leading space, so only the comma is added. None is added when
    /// the sentence already opens with one, or when it is empty and the name stands alone.
    /// </summary>
    [Theory]
    [InlineData("Léa", " tu es mort(e)", "Léa, tu es mort(e)")]
    [InlineData("Bob et Yasmine", " c'est l'heure du duel\u202F!", "Bob et Yasmine, c'est l'heure du duel\u202F!")]
    [InlineData("Dylan and Emma", " it's duel time!", "Dylan and Emma, it's duel time!")]
    [InlineData("Anne", ", qui n'avait rien demandé", "Anne, qui n'avait rien demandé")]
    [InlineData("Anne", "", "Anne")]
    public void A_name_spoken_to_takes_one_comma(string names, string sentence, string expected)
    {
        Assert.Equal(expected, Wording.SpokenTo(names, sentence));
    }

    /// <summary>
    /// French wants U+202F before ! ? and :, and U+00A0 inside « » and before €; a plain space or
    /// no space there is a fault. English wants no space before these marks and curly double
    /// quotes. Both reject straight single quotes used as quotation marks, and both let the smiley
    /// :-) follow a plain space.
    /// </summary>
    [Theory]
    [InlineData("FR", "Gare à vous\u202F!", true)]
    [InlineData("FR", "Qui a perdu\u202F?", true)]
    [InlineData("FR", "Votre mission\u202F: le trouver", true)]
    [InlineData("FR", "Bon bah, tout le monde gagne\u202F? :-)", true)]
    [InlineData("FR", "«\u00A0Un fouet\u202F?\n\nTrop stylé\u202F!\u00A0»", true)]
    [InlineData("FR", "des pintes à 1,50\u00A0€", true)]
    [InlineData("FR", "Gare à vous !", false)]
    [InlineData("FR", "Qui a perdu ?", false)]
    [InlineData("FR", "Votre mission : le trouver", false)]
    [InlineData("FR", "À vos marques ; partez", false)]
    [InlineData("FR", "« Un fouet\u202F?\u00A0»", false)]
    [InlineData("FR", "«\u00A0Un fouet\u202F? »", false)]
    [InlineData("FR", "des pintes à 1,50 €", false)]
    [InlineData("FR", "Gare à vous!", false)]
    [InlineData("FR", "Votre mission: le trouver", false)]
    [InlineData("FR", "des pintes à 1,50€", false)]
    [InlineData("FR", "«Un fouet»", false)]
    [InlineData("FR", "“Un fouet\u202F?”", false)]
    [InlineData("FR", "Il dit\u202F: 'Bonjour'", false)]
    [InlineData("EN", "Beware!", true)]
    [InlineData("EN", "Pro tip:\nChoose well", true)]
    [InlineData("EN", "Alright then, huh? :-)", true)]
    [InlineData("EN", "“A whip?\n\nToo cool!”", true)]
    [InlineData("EN", "pints at €1.50", true)]
    [InlineData("EN", "Anne wins !", false)]
    [InlineData("EN", "Anne : 4 lives", false)]
    [InlineData("EN", "« A whip »", false)]
    [InlineData("EN", "He says: 'Hello'", false)]
    public void Punctuation_is_spaced_and_quoted_the_way_its_language_writes_it(string language, string text, bool clean)
    {
        // Any fault at all satisfies a false case, so a new one should hold just the mistake it is
        // meant to show.
        Assert.Equal(clean, Typography.Faults(text, language).Count == 0);
    }

    [Theory]
    [InlineData("FR")]
    [InlineData("EN")]
    public void Every_shipped_text_is_punctuated_the_way_its_language_writes_it(string language)
    {
        // Each fault is joined to its place and full text, so a failing run lists everything to
        // correct at once.
        var faults = ShippedTexts.Of(language)
            .SelectMany(t => Typography.Faults(t.Text, language).Select(f => $"{t.Where}: {f} in \"{t.Text}\""))
            .ToList();
        Assert.Empty(faults);
    }
}
