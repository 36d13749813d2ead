/*
 * Checks how a stored text is made fit to draw and which characters are loaded for it. Displayable
 * is tried on fixed pairs, on broken surrogates, on texts it must leave alone and on random
 * strings. Shipped, the set loaded at the start, and Codepoints, the wider one, are then checked
 * against the game's phrases and against letters that players may type. Phrases go through
 * Displayable first, because the drawn form is what needs its characters loaded.
 */
using System.Globalization;
using System.Text;
using BrumbleDrink.Content;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

public class GameTextTests
{
    /// <summary>
    /// A mark joins its letter when a composed character exists (e and U+0301 give é) and otherwise
    /// stays behind it, as with q. A mark that opens the text gets a dotted circle, U+25CC, to
    /// stand on. Both "\r\n" and a lone "\r" become one "\n", and a tab becomes a space.
    /// </summary>
    [Theory]
    [InlineData("Zoé", "Zoé")]
    [InlineData("e\u0301", "é")]
    [InlineData("Vie\u0323\u0302t", "Việt")]
    [InlineData("A\u030Angstro\u0308m", "Ångström")]
    [InlineData("\u212Bngström", "Ångström")]
    [InlineData("a\0b", "ab")]
    [InlineData("bell\u0007", "bell")]
    [InlineData("a\r\nb\rc", "a\nb\nc")]
    [InlineData("a\tb", "a b")]
    [InlineData("\u0301a", "\u25CC\u0301a")]
    [InlineData("q\u0308", "q\u0308")]
    [InlineData("zero\u200Bwidth\uFEFF", "zerowidth")]
    [InlineData("Sam\u202E\u2066 boit", "Sam boit")] // no direction control can turn the sentence around a name
    [InlineData("🏴\U000E0067\U000E0062\U000E0073\U000E0063\U000E0074\U000E007F", "🏴\U000E0067\U000E0062\U000E0073\U000E0063\U000E0074\U000E007F")]
    [InlineData("😀 Ωmega", "😀 Ωmega")]
    [InlineData("Zo\u0308\u0301\u0323", "Z\u00F6\u0301\u0323")] // the first mark composes, the others stack on the letter
    [InlineData("e\u0301\u0302 :", "\u00E9\u0302 :")]
    [InlineData("👍🏽", "👍🏽")]
    [InlineData("👨‍👩‍👧", "👨‍👩‍👧")]
    public void Text_is_drawn_composed_with_controls_gone_and_marks_and_emoji_sequences_kept_whole(string stored, string drawn)
    {
        Assert.Equal(drawn, GameText.Displayable(stored));
    }

    [Fact]
    public void A_broken_surrogate_is_drawn_as_the_replacement()
    {
        // Not theory rows: the test runner's serialisation would mend the broken pairs before the test saw them.
        Assert.Equal("\uFFFDx", GameText.Displayable("\uD800x"));
        // The low half has nothing before it to pair with, so it is replaced on its own and the x
        // stays.
        Assert.Equal("x\uFFFD", GameText.Displayable("x\uDC00"));
        // Only the stray first half is replaced; the whole pair right after it must come through
        // untouched.
        Assert.Equal("\uFFFD\uD83D\uDE00", GameText.Displayable("\uDE00\uD83D\uDE00"));
    }

    [Theory]
    [InlineData("Marie-Antoinette de Montmorency-Laval")]
    [InlineData("Vous êtes perdu(e)s\n\nUne seule personne s'en sortira !")]
    [InlineData("Ωmega Ψυχή")]
    public void A_text_that_needs_no_change_is_returned_as_it_is(string text)
    {
        // Same compares references, so an equal copy would fail: a text that needs no change must
        // come back as the very same string.
        Assert.Same(text, GameText.Displayable(text));
    }

    [Fact]
    public void Whatever_a_player_types_draws_without_control_characters_broken_pairs_or_marks_with_nothing_under_them()
    {
        // The fixed seed gives the same strings on each run, so a failure can be repeated.
        var random = new Random(42);
        // Surrogate halves, marks, controls and joiners stand beside plain letters, so that even
        // short strings often put them next to each other.
        char[] pool = ['a', 'é', ' ', '\n', '\0', '\u0007', '\u0301', '\u0308', '\u200B', '\uD83D', '\uDE00', '\uDC00', 'Ω', '\r', '\u0085', '\u202E', '\u2066', '\u200D'];
        for (var n = 0; n < 2000; n++)
        {
            // The upper bound is exclusive, so lengths run from 1 to 11.
            var stored = new string(Enumerable.Range(0, random.Next(1, 12)).Select(_ => pool[random.Next(pool.Length)]).ToArray());

            var drawn = GameText.Displayable(stored);

            for (var i = 0; i < drawn.Length; i++)
            {
                var c = drawn[i];
                Assert.False(char.IsControl(c) && c != '\n', $"control U+{(int)c:X4} left in the drawing of {Escape(stored)}");
                // The ++i in the check steps over the low half of a good pair; otherwise the next
                // turn would report it as a stray.
                if (char.IsHighSurrogate(c))
                    Assert.True(i + 1 < drawn.Length && char.IsLowSurrogate(drawn[++i]), $"broken pair in {Escape(stored)}");
                else
                    Assert.False(char.IsLowSurrogate(c), $"broken pair in {Escape(stored)}");
                // A mark needs something before it other than a space or a line break, so one at
                // index 0 fails as well.
                if (CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark)
                    Assert.True(i > 0 && drawn[i - 1] is not (' ' or '\n'), $"a mark with nothing under it in the drawing of {Escape(stored)}");
            }
        }
    }

    [Fact]
    public void The_characters_loaded_at_the_start_hold_every_phrase_of_the_game_in_both_languages()
    {
        var codepoints = GameText.Shipped();
        var phrases = Phrases.Shared;
        foreach (var key in phrases.Keys)
        {
            // A line break is let through because it moves the text to a new line and needs no
            // glyph.
            foreach (var text in phrases.Languages.Select(language => phrases.For(key, language)!))
                foreach (var rune in GameText.Displayable(text).EnumerateRunes())
                    Assert.True(rune.Value == '\n' || codepoints.Contains(rune.Value), $"'{rune}' of phrase {key} is not loaded");
        }
    }

    [Fact]
    public void The_characters_to_load_cover_what_players_type_and_nothing_unprintable()
    {
        var codepoints = GameText.Codepoints();

        for (var c = 0x20; c < 0x7F; c++)
            Assert.Contains(c, codepoints);
        foreach (var c in "éèêëàâäçîïôöùûüÿœæÉÀÇÑñßØøÅåŁłŒ\u2026\uFFFD")
            Assert.Contains((int)c, codepoints);
        // Shuts out the control ranges below U+0020 and from U+007F to U+009F, and the surrogates,
        // which are not characters on their own.
        Assert.DoesNotContain(codepoints, c => c < 0x20 || c is >= 0x7F and < 0xA0 || (c >= 0xD800 && c <= 0xDFFF));
    }

    [Fact]
    public void The_start_loads_the_game_own_characters_and_leaves_a_name_s_rarer_letters_for_when_they_are_typed()
    {
        var shipped = GameText.Shipped();

        foreach (var c in "Sam ²³⁴⁸…�éçœ«»€")
            Assert.Contains((int)c, shipped);
        // These letters must be in the wider set and missing from the starting one, so adding one
        // of them to a shipped phrase would break this test.
        foreach (var c in "ŁłØøÅß")
        {
            Assert.DoesNotContain((int)c, shipped);
            Assert.Contains((int)c, GameText.Codepoints());
        }
        // Subset takes the larger set first: whatever Shipped holds must also be in Codepoints.
        Assert.Subset(new HashSet<int>(GameText.Codepoints()), new HashSet<int>(shipped));
    }

    private static string Escape(string s) => string.Concat(s.Select(c => c < 0x20 || c > 0x7E ? $"\\u{(int)c:X4}" : c.ToString()));
}
