/*
 * Pins what GameText.Typed removes from a name and what it leaves alone: control characters and
 * marks that steer text direction go, while right-to-left letters, joined emoji and stacked
 * accents stay. The last test follows a cleaned name into a full sentence passed through
 * Displayable.
 */
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

/// <summary>What a player types or pastes into a name keeps what shows, and loses what could garble the table.</summary>
public class TypedNameTests
{
    /// <summary>
    /// A line break or tab becomes a space, and "\r\n" gives one, not two. Of an escape sequence
    /// only the invisible first character goes, so "[31m" stays as plain text.
    /// </summary>
    [Theory]
    [InlineData("a bell", "\u0007Bell\u007F", "Bell")]
    [InlineData("an escape sequence", "\u001B[31mred", "[31mred")]
    [InlineData("a null", "Null\0byte", "Nullbyte")]
    [InlineData("a line break and a tab", "Léa\r\nZoé\tSam", "Léa Zoé Sam")]
    [InlineData("a right-to-left override", "\u202Eevil", "evil")]
    [InlineData("an isolate left open", "Sam\u2067 boit", "Sam boit")]
    [InlineData("embeddings and marks of direction", "\u202Ba\u200Fb\u202C\u061C", "ab")]
    [InlineData("an Arabic name", "سارة", "سارة")]
    [InlineData("an emoji family", "👨‍👩‍👧 Team", "👨‍👩‍👧 Team")]
    [InlineData("stacked marks", "Z\u0351\u0357a\u0310l\u0352g\u0308o\u0342", "Z\u0351\u0357a\u0310l\u0352g\u0308o\u0342")]
    public void A_typed_name_loses_its_control_and_direction_characters_and_keeps_the_rest(string what, string typed, string kept)
    {
        Assert.True(kept == GameText.Typed(typed), $"{what}: '{GameText.Typed(typed)}'");
    }

    [Fact]
    public void A_clean_name_is_kept_as_the_same_text()
    {
        const string name = "Zoë 🇫🇷";

        // Same compares references: a name with nothing to remove must come back as the very same
        // string, and an equal copy would fail.
        Assert.Same(name, GameText.Typed(name));
    }

    [Fact]
    public void A_pasted_override_cannot_turn_the_sentence_around_the_name()
    {
        // One mark stands before the name and an unclosed one after it, so either left in place
        // could affect the " !" that follows.
        var drawn = GameText.Displayable("Santé, " + GameText.Typed("\u202Eevil\u2066") + " !");

        Assert.Equal("Santé, evil !", drawn);
    }
}
