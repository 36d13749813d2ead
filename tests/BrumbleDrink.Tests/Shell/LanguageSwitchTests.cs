/*
 * Checks how the language manager relabels the game between French and English and which of its
 * two switch buttons stays visible. Each test builds its own Table, so it begins in French
 * whatever ran before. Most then drive the manager directly through its push methods, while the
 * last goes through a press on screen. A button is named for the language in force while it shows,
 * so PushFRButton leads to English and PushENButton back to French.
 */
using BrumbleDrink.Tests.Support;

namespace BrumbleDrink.Tests.Shell;

public class LanguageSwitchTests
{
    [Fact]
    public void The_game_starts_in_french_with_the_french_button_shown()
    {
        var screens = new Table().Screens;
        var language = screens.Language;

        Assert.Equal("FR", language.Language);
        Assert.True(language.FRButton.IsOnScreen);
        Assert.False(language.ENButton.Visible);
        Assert.All(language.Labels(), l => Assert.Equal(screens.Phrases.For(l.Key, "FR"), l.Label.Text));
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("FR")]
    public void Every_switched_label_takes_its_text_in_the_new_language(string language)
    {
        var screens = new Table().Screens;
        var manager = screens.Language;
        manager.PushFRButton();
        // The French row goes to English and back, since checking French straight after the start
        // would pass even if no switch worked.
        if (language == "FR")
            manager.PushENButton();

        Assert.Equal(language, manager.Language);
        Assert.Equal(language == "EN", manager.ENButton.Visible);
        Assert.Equal(language == "FR", manager.FRButton.Visible);
        Assert.All(manager.Labels(), l => Assert.Equal(screens.Phrases.For(l.Key, language), l.Label.Text));
    }

    [Fact]
    public void The_quoted_labels_read_as_the_game_writes_them()
    {
        var manager = new Table().Screens.Language;
        manager.PushFRButton();
        Assert.Equal("Everyone for themselves", manager.TitleBR.Text);
        Assert.All(manager.NextButtons(), l => Assert.Equal("Next", l.Text));
        Assert.Equal("See the word", manager.AAAOtherIntro.Text);
        Assert.Equal("Another round!", manager.Replay.Text);
        Assert.Equal("Another round!", manager.ReplayAdv.Text);

        manager.PushENButton();
        // The space before the question mark is a narrow no-break one (U+202F), so an ordinary
        // space in the phrase fails here.
        Assert.Equal("Voulez-vous quitter le jeu\u202F?", manager.LeaveTextAdv.Text);
        Assert.Equal("Oui", manager.LeaveYesAdv.Text);
        Assert.Equal("Non", manager.LeaveNoAdv.Text);
        Assert.Equal("Voir le mot", manager.AAAOtherIntro.Text);
        // The two replay labels share one English text but differ in French, so only these lines
        // can catch their phrases being swapped.
        Assert.Equal("Mettre la petite sœur", manager.ReplayAdv.Text);
        Assert.Equal("Remettre la petite sœur", manager.Replay.Text);
        Assert.Equal("Vous commencez tous avec 10 vies\n\nVous buvez 1 gorgée par vie perdue\n\nGare à vous si vous tombez à court de vies\u202F!", manager.Explanation2BR.Text);
    }

    [Fact]
    public void Switching_twice_the_same_way_leaves_the_same_state()
    {
        var manager = new Table().Screens.Language;
        manager.PushFRButton();
        // ToList copies the texts now; a lazy query would be read after the second push and
        // compare the labels with themselves.
        var once = manager.Labels().Select(l => l.Label.Text).ToList();

        manager.PushFRButton();

        Assert.Equal(once, manager.Labels().Select(l => l.Label.Text));
        Assert.Equal("EN", manager.Language);
        Assert.False(manager.FRButton.Visible);
    }

    [Fact]
    public void The_three_further_labels_keep_their_text_in_both_languages()
    {
        var manager = new Table().Screens.Language;
        // Made-up texts reveal any write by a switch, in either direction, because no phrase would
        // put them back.
        manager.ExplanationButton1.Text = "one";
        manager.ExplanationButton2.Text = "two";
        manager.ExplanationButton3.Text = "three";

        manager.PushFRButton();
        manager.PushENButton();

        Assert.Equal(["one", "two", "three"], new[] { manager.ExplanationButton1.Text, manager.ExplanationButton2.Text, manager.ExplanationButton3.Text });
    }

    [Fact]
    public void The_press_on_screen_switches_every_label_at_once()
    {
        var table = new Table();
        // The button is found by its caption, which names the language it leads to.
        table.Press("English");

        Assert.Equal("The party game", table.Screens.Language.SubTitle.Text);
        Assert.Equal("Add player", table.Screens.Language.AddPlayer.Text);
        Assert.Contains("Français", table.Captions);
        Assert.DoesNotContain("English", table.Captions);
    }
}
