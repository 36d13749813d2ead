using BrumbleDrink.Content;
using BrumbleDrink.Shell;
using BrumbleDrink.Tests.Hardening;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Shell;

/// <summary>Every name shows and none swamps the table: what the field keeps, what the chip shows and what the hint under the field says.</summary>
public class PlayerNameTests
{
    /// <summary>
    /// One letter under 300 combining marks: a single text element of 301 UTF-16 units, so a limit
    /// counted in elements alone would not shorten it.
    /// </summary>
    private static readonly string Zalgo = "Z" + string.Concat(Enumerable.Repeat("\u0301\u0308\u0323", 100));

    /// <summary>
    /// What is entered, how (typed or pasted), what the slot keeps (null: refused) and the phrase under the field:
    /// while a cut name waits in it, or once a refused one has gone. A name added leaves the empty field without one.
    /// </summary>
    public static TheoryData<string, string, bool, string?, string?> Cases => new()
    {
        { "zero-width characters only", "\u200B\u200C\u200D\uFEFF", false, null, "NameInvisible" },
        { "spaces only", "   ", true, null, "NameInvisible" },
        { "a Hangul filler", "\u3164", false, null, "NameInvisible" },
        { "lone combining marks", "\u0301\u0308", true, null, "NameInvisible" },
        { "10,000 characters pasted", new string('W', 10_000), true, new string('W', 40), "NameCut" },
        { "41 typed letters with accents", string.Concat(Enumerable.Repeat("e\u0301", 41)), false, string.Concat(Enumerable.Repeat("e\u0301", 40)), "NameCut" },
        { "forty family emoji", string.Concat(Enumerable.Repeat("👨‍👩‍👧‍👦", 40)), true, string.Concat(Enumerable.Repeat("👨‍👩‍👧‍👦", 40)), null },
        { "an emoji sequence", "Zoé 👍🏽🍺", false, "Zoé 👍🏽🍺", null },
        { "a flag", "🇫🇷 Léa", true, "🇫🇷 Léa", null },
        { "stacked marks", "Zo\u0308\u0301\u0323", false, "Zo\u0308\u0301\u0323", null },
        { "a letter under three hundred marks", Zalgo, true, Zalgo[..GameText.ClusterUnits], "NameCut" },
        { "a zero-width space inside a name", "Al\u200Bice", false, "Al\u200Bice", null },
    };

    [Theory]
    [MemberData(nameof(Cases), DisableDiscoveryEnumeration = true)]
    public void A_name_is_kept_cut_or_refused_and_the_field_says_why(string what, string entered, bool pasted, string? kept, string? hint)
    {
        var table = new Table();
        table.Game.Focus(table.Screens.NameField);
        if (pasted)
            table.Paste(entered);
        else
            table.Frame(new FrameInput { Typed = entered });
        var text = table.Screens.Text;

        // Before Return: the field already shows the cut, and says so.
        var phrase = hint == null ? "" : Phrases.Shared.For(hint, "FR");
        if (kept != null)
            Assert.Equal((kept, phrase), (table.Screens.NameField.Text, text.NameHint.Text));
        table.Hit(Key.Enter);

        Assert.True(kept == null ? text.PlayerListTemporary.All(s => s.Length == 0) : text.PlayerListTemporary[0] == kept, what);
        Assert.Equal("", table.Screens.NameField.Text);
        Assert.Equal(kept == null ? phrase : "", text.NameHint.Text);
    }

    [Fact]
    public void The_hint_follows_the_language_and_goes_once_the_next_name_is_typed()
    {
        var table = new Table();
        // A lone zero-width space is refused, which leaves a hint to translate.
        table.AddName("\u200B");
        var hint = table.Screens.Text.NameHint;
        Assert.Equal(Phrases.Shared.For("NameInvisible", "FR"), hint.Text);

        table.Press("English");
        Assert.Equal(Phrases.Shared.For("NameInvisible", "EN"), hint.Text);

        table.AddName("Alice");
        Assert.Equal("", hint.Text);
        // The label stays on screen with empty text; it is not hidden.
        Assert.True(hint.IsOnScreen, "the hint is on the main screen");
    }

    [Fact]
    public void The_cut_is_told_in_the_same_number_the_rule_keeps()
    {
        // Changing PlayerNames.Length means changing both phrases, and the 40 written into the
        // cases above.
        Assert.Contains(PlayerNames.Length.ToString(), Phrases.Shared.For("NameCut", "FR"));
        Assert.Contains(PlayerNames.Length.ToString(), Phrases.Shared.For("NameCut", "EN"));
    }

    [Fact]
    public void Repeated_names_get_a_small_number_on_their_chips_and_buttons_and_keep_their_names()
    {
        var table = new Table();
        table.AddNames("Sam", "Léa", "Sam", "Sam");
        var text = table.Screens.Text;

        Assert.Equal(["Sam", "Léa", "Sam\u00A0²", "Sam\u00A0³", "", "", "", ""], text.ButtonDeletePlayerText.Select(l => l.Text));
        Assert.Equal(["Sam", "Léa", "Sam", "Sam", "", "", "", ""], text.PlayerListTemporary);

        text.DeletePlayer(1);
        Assert.Equal(["", "Léa", "Sam", "Sam\u00A0²"], text.ButtonDeletePlayerText.Take(4).Select(l => l.Text));

        text.InitPlayers();
        Assert.Equal(["Léa", "Sam", "Sam\u00A0²"], text.PlayerList);
        Assert.Equal(["Léa", "Sam", "Sam\u00A0²"], text.PlayerLossesButton.Take(3).Select(l => l.Text));
    }

    [Theory]
    // A roster a game sent back, which keeps the names the players were called by ("Sam ²"), then the names typed after.
    [InlineData(new[] { "Sam", "Sam\u00A0²", "Léa", "Sam" }, new[] { "Sam", "Sam\u00A0²", "Léa", "Sam\u00A0³" })]
    [InlineData(new[] { "Sam\u00A0²", "Sam" }, new[] { "Sam\u00A0²", "Sam" })]
    [InlineData(new[] { "Sam", "Sam", "Sam\u00A0²" }, new[] { "Sam", "Sam\u00A0³", "Sam\u00A0²" })]
    [InlineData(new[] { "Sam", "", "Sam" }, new[] { "Sam", "", "Sam\u00A0²" })]
    public void A_repeated_name_never_takes_the_small_number_a_player_already_plays_under(string[] roster, string[] captions)
    {
        Assert.Equal(captions, PlayerNames.Captions(roster));
    }

    /// <summary>Each row: a second name that draws as the first one does, though its characters differ.</summary>
    [Theory]
    [InlineData("Sam", "Sam\u200B")] // a zero-width space
    [InlineData("Sam", "Sa\u200Bm")]
    [InlineData("Sam", "\uFEFFSam")] // a byte order mark, as a paste can bring
    [InlineData("Sam", "Sam\u00AD")] // a soft hyphen
    [InlineData("Sam", "Sam\u2060")] // a word joiner
    [InlineData("Sam", "S\u200Dam")] // a joiner between two letters, which join nothing
    [InlineData("Sam", "Sam\u034F")] // a grapheme joiner
    [InlineData("Sam", "Sam\u3164")] // a Hangul filler
    [InlineData("Sam", "Sam\u2800")] // a blank braille cell
    [InlineData("Sam", "Sam ")]
    [InlineData("Sam", "  Sam")]
    [InlineData("Sam Lee", "Sam  Lee")]
    [InlineData("Zoé", "Zoe\u0301")] // the accent typed as a mark after its letter
    public void Two_names_that_read_alike_on_the_table_are_told_apart_by_the_small_number(string first, string second)
    {
        var table = new Table();
        table.AddNames(first, second);
        table.Press("Commencer").Press("Commencer");

        var captions = table.Screens.Text.PlayerLossesButton.Take(2).Select(l => GameText.Displayable(l.Text).Trim()).ToList();
        Assert.EndsWith("\u00A0²", captions[1]);
        Assert.NotEqual(captions[0], captions[1]);
    }

    [Fact]
    public void A_third_Sam_typed_after_a_game_where_a_newcomer_sat_down_is_told_apart_from_the_second()
    {
        var table = new Table(new ScriptedRandom());
        table.AddNames("Sam", "Sam", "Léa");
        table.Press("Commencer").Press("Commencer").Press("Suivant").Press("Suivant").Press("Suivant");
        while (table.Current.Name != "Score")
        {
            if (table.Current.Name == "EventBetray")
                table.Press(table.Screens.Text.Player1Betrayed.Text);
            else
                table.Hit(Key.Enter);
        }
        table.OpenPlayers().Arrive("Zoé").BackToGame();
        table.Hit(Key.Escape).Press("Oui");

        table.AddName("Sam");
        var text = table.Screens.Text;
        Assert.Equal(["Sam", "Sam\u00A0²", "Léa", "Zoé", "Sam\u00A0³"], text.ButtonDeletePlayerText.Take(5).Select(l => l.Text));
        table.Press("Commencer");
        Assert.Equal(["Sam", "Sam\u00A0²", "Léa", "Zoé", "Sam\u00A0³"], text.PlayerList);
    }
}
