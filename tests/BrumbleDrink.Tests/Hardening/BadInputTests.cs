using BrumbleDrink.Shell;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Hardening;

/// <summary>Names nobody planned for: the roster keeps every name that shows as typed and both modes play through with them.</summary>
[Trait("Category", "Hardening")]
public class BadInputTests
{
    /// <summary>
    /// Names a party pastes or types, each kept as it was entered but for the control and direction characters no name keeps
    /// (names that show nothing or run long: <see cref="Tests.Shell.PlayerNameTests"/>).
    /// </summary>
    public static TheoryData<string, string> OddNames => new()
    {
        { "the longest name kept", new string('W', PlayerNames.Length) },
        { "emoji", "😀🍺🎉" },
        { "a family joined by zero-width joiners", "👨‍👩‍👧‍👦" },
        { "a flag of two regional indicators", "🇫🇷" },
        { "right-to-left Hebrew", "שלום" },
        { "right-to-left Arabic with a number", "مرحبا 42" },
        { "a right-to-left override", "\u202Eevil" },
        { "stacked combining marks", "Zo\u0308\u0301\u0323" },
        { "a NUL character", "Null\0byte" },
        { "control characters", "\u0007bell\u001B[31mred\u007F" },
        { "a lone surrogate", "half\uD800" },
        { "spaces around a letter", "  x  " },
        { "markup and format placeholders", "<b>{0}</b> %s %n $1" },
        { "the name of a card's key", "Vampire blanc" },
    };

    // Enumerated when the test runs: a lone surrogate would not survive the trip from discovery to the run.
    [Theory]
    [MemberData(nameof(OddNames), DisableDiscoveryEnumeration = true)]
    public void An_odd_name_is_kept_as_entered_less_its_control_characters_and_both_modes_play_through_with_it(string what, string name)
    {
        var bot = new Bot(seed: name.Length + what.Length);
        string[] group = [name, "Bob", "Chloé"];

        bot.Seat(group);
        bot.Start();
        Assert.Equal(group.Select(GameText.Typed), bot.Screens.Text.PlayerList);

        // The bot checks every card that names a player against these names, character for character.
        for (var game = 0; game < 3; game++)
            bot.PlayBr();
        for (var game = 0; game < 3; game++)
            bot.PlayAdventure();
        Assert.Equal(6, bot.Games);
    }

    [Fact]
    public void Eight_players_of_the_same_name_play_both_modes_to_the_end()
    {
        var bot = new Bot(seed: 8);
        var group = Enumerable.Repeat("Sam", 8).ToArray();
        // The table plays them as the roster shows them: "Sam", "Sam ²" … "Sam ⁸".
        var shown = PlayerNames.Captions(group);

        for (var game = 0; game < 5; game++)
        {
            var outcome = bot.PlayBr(game == 0 ? group : null);
            Assert.True(outcome.Winner is null || shown.Contains(outcome.Winner), $"the winner {outcome.Winner} is not on the roster");
        }
        for (var game = 0; game < 5; game++)
            bot.PlayAdventure();
        Assert.Equal(shown, bot.Screens.Text.PlayerList);
        Assert.Equal(group, bot.Screens.Text.PlayerListTemporary);
    }

    [Fact]
    public void Eight_names_of_the_longest_length_fill_the_table_and_play()
    {
        var bot = new Bot(seed: 1000);
        var group = Enumerable.Range(0, 8).Select(i => new string((char)('A' + i), PlayerNames.Length)).ToArray();

        bot.PlayBr(group);
        bot.PlayAdventure();

        Assert.Contains(group[7] + bot.Screens.Phrases.For("BrScoreSeparator", bot.Screens.Language.Language), bot.Screens.Text.ScoreText.Text);
    }

    /// <summary>The name field holds one line: pasted or typed line breaks and tabs become spaces, nothing else changes.</summary>
    [Theory]
    [InlineData("Tab\there", "Tab here")]
    [InlineData("New\nline", "New line")]
    [InlineData("Windows\r\nline", "Windows line")]
    [InlineData("Old\rMac", "Old Mac")]
    [InlineData("\tA\n", " A ")]
    [InlineData("two\n\nbreaks\0", "two  breaks")] // a null is a control character: it goes
    public void Line_breaks_and_tabs_entered_into_the_name_field_become_spaces(string entered, string kept)
    {
        var pasted = new Table().PasteName(entered);
        var typed = new Table().AddName(entered);

        Assert.Equal(kept, pasted.Screens.Text.PlayerListTemporary[0]);
        Assert.Equal(kept, typed.Screens.Text.PlayerListTemporary[0]);
        Assert.Equal(kept, typed.Screens.Text.ButtonDeletePlayerText[0].Text);
    }

    /// <summary>Right after the start nothing has the keyboard, or a button has it after Tab: the paste still goes to the name field, as typing does.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_paste_on_the_main_screen_adds_the_name_whether_or_not_the_field_had_the_keyboard(int tabs)
    {
        var table = new Table();
        for (var i = 0; i < tabs; i++)
            table.Hit(Key.Tab);

        table.Paste("Alice").Hit(Key.Enter);

        Assert.Equal("", table.Screens.NameField.Text);
        Assert.Equal("Alice", table.Screens.Text.PlayerListTemporary[0]);
    }

    [Fact]
    public void A_paste_away_from_the_main_screen_types_nothing()
    {
        var table = new Table().AddNames("Ana", "Ben").Hit(Key.Enter);
        Assert.Equal("ChooseMode", table.Current.Name);

        table.Paste("Alice");

        Assert.Equal("", table.Screens.NameField.Text);
        Assert.Equal(["Ana", "Ben"], table.Screens.Text.PlayerListTemporary.Where(n => n.Length > 0));
    }

    /// <summary>What is typed, and what one Backspace leaves of it.</summary>
    public static TheoryData<string, string> Erasures => new()
    {
        { "Zoë🍺", "Zoë" },
        { "A👨‍👩‍👧‍👦", "A" },
        { "Ae\u0301\u0301", "A" },
        { "A🇫🇷", "A" },
        { "\u200B", "" },
        { "ab\uD800", "ab" },
        { "\uDC00b", "\uDC00" },
    };

    /// <summary>Backspace takes away what the player sees as the last character, never half of it, nor more.</summary>
    [Theory]
    [MemberData(nameof(Erasures), DisableDiscoveryEnumeration = true)]
    public void Backspace_erases_one_whole_character(string typed, string left)
    {
        var table = new Table();
        table.Game.Focus(table.Screens.NameField);
        table.Frame(new FrameInput { Typed = typed });

        table.Hit(Key.Backspace);

        Assert.Equal(left, table.Screens.NameField.Text);
    }
}
