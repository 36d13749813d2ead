/*
 * Fills a table to eight players, types a ninth name and follows the hint line beside the field.
 * One test shows in both languages that the name is refused but kept; the other frees a seat and
 * shows that the waiting name can then be added.
 */
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Input;

/// <summary>A ninth name waits in the field, and the line under it says why.</summary>
public class FullTableTests
{
    private static readonly string[] Eight = ["Alice", "Bob", "Chloé", "Dylan", "Emma", "Farid", "Gaëlle", "Hugo"];

    [Theory]
    [InlineData("FR", "La table est complète (8 joueurs)")]
    [InlineData("EN", "The table is full (8 players)")]
    public void A_ninth_name_stays_in_the_field_and_the_hint_says_the_table_is_full(string language, string hint)
    {
        var table = new Table();
        if (language == "EN")
            table.InEnglish();
        var field = table.Screens.NameField;
        var line = table.Screens.Text.NameHint;
        table.AddNames(Eight[..7]);
        table.Game.Focus(field);
        // Seven are seated and the eighth name is only typed, so the hint must still be empty: it
        // depends on seated players, not on text in the field.
        table.Frame(new FrameInput { Typed = "Hugo" });
        Assert.Equal("", line.Text);
        table.Hit(Key.Enter);

        table.Frame(new FrameInput { Typed = "Inès" });
        Assert.Equal(hint, line.Text);
        Assert.True(line.IsOnScreen);
        // Return and the add button are both tried, and neither may add the name or clear the
        // field. The caption is read from the screen, so the press works in either language.
        table.Hit(Key.Enter).Press(table.Screens.Language.AddPlayer.Text);

        Assert.Equal(("Inès", hint), (field.Text, line.Text));
        Assert.Equal(Eight, table.Screens.Text.PlayerListTemporary);
    }

    [Fact]
    public void The_hint_follows_the_language_and_goes_once_a_seat_is_free_and_the_name_is_added()
    {
        var table = new Table();
        table.AddNames(Eight);
        table.Game.Focus(table.Screens.NameField);
        table.Frame(new FrameInput { Typed = "Inès" });
        var line = table.Screens.Text.NameHint;

        table.InEnglish();
        Assert.Equal("The table is full (8 players)", line.Text);
        // Index 2 is Chloé. Removing her clears the hint at once, while "Inès" still waits in the
        // field.
        table.PressButton(table.Screens.Text.ButtonDeletePlayer[2] as Button ?? throw new InvalidOperationException());
        Assert.Equal("", line.Text);
        table.Game.Focus(table.Screens.NameField);
        table.Hit(Key.Enter);

        // The new name takes the freed place at index 2 instead of going to the end of the list.
        Assert.Equal("Inès", table.Screens.Text.PlayerListTemporary[2]);
        Assert.Equal(("", ""), (table.Screens.NameField.Text, line.Text));
    }
}
