/*
 * Drives the settings panel from the main menu by button presses and keys, and checks both the
 * stored settings and the captions that report them. Opened brings the panel up for most tests;
 * the keyboard test starts from a bare table because reaching the panel is part of what it checks.
 * While the panel is open, table.Captions lists its buttons in order: sound, volume, animations,
 * text size, close.
 */
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

public class SettingsTests
{
    private static Table Opened(bool english = false)
    {
        var table = new Table();
        if (english)
            table.InEnglish();
        // Found by name and not by caption, so the same line works in both languages.
        table.PressButton(table.Screens.MainMenu.Buttons.Single(b => b.Name == "SettingsButton"));
        Assert.Same(table.Screens.SettingsPanel, table.Game.OpenDialog);
        return table;
    }

    [Theory]
    [InlineData(false, "Son\u202F: activé", "Son\u202F: désactivé", "Volume\u202F: moyen", "Volume\u202F: fort", "Animations\u202F: activées", "Animations\u202F: désactivées", "Texte agrandi\u202F: désactivé", "Texte agrandi\u202F: activé", "Fermer")]
    [InlineData(true, "Sound: on", "Sound: off", "Volume: medium", "Volume: high", "Animations: on", "Animations: off", "Larger text: off", "Larger text: on", "Close")]
    public void Each_setting_changes_at_once_and_its_button_says_how_it_stands(bool english,
        string soundOn, string soundOff, string medium, string loud, string motionOn, string motionOff, string normalText, string largerText, string close)
    {
        var table = Opened(english);
        var settings = table.Game.Settings;
        Assert.Equal([soundOn, medium, motionOn, normalText, close], table.Captions);

        // Each press changes only its own button's caption, so the captions read at the start
        // still find the later buttons.
        table.Press(soundOn).Press(medium).Press(motionOn).Press(normalText);

        Assert.Equal([soundOff, loud, motionOff, largerText, close], table.Captions);
        Assert.Equal((false, 1f, false, true), (settings.SoundOn, settings.Volume, settings.MotionOn, settings.LargerText));
        table.Press(close);
        Assert.Null(table.Game.OpenDialog);
        Assert.Same(table.Screens.MainMenu, table.Current);
    }

    [Fact]
    public void The_volume_walks_its_three_steps_and_comes_back_to_the_softest()
    {
        var table = Opened();
        var heard = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            // The caption is read again on each pass because the press before has changed it;
            // index 1 is the volume button.
            table.Press(table.Captions[1]);
            heard.Add(table.Game.Settings.Volume);
        }
        // The volume starts at the middle step, index 1, so four presses give indexes 2, 0, 1 and
        // 2, with the wrap from loudest to softest on the second.
        Assert.Equal([Settings.Volumes[2], Settings.Volumes[0], Settings.Volumes[1], Settings.Volumes[2]], heard);
    }

    [Fact]
    public void The_panel_is_reached_by_tab_walked_by_tab_and_closed_by_escape_with_the_name_field_out_of_reach()
    {
        var table = new Table();
        var settingsButton = table.Screens.MainMenu.Buttons.Single(b => b.Name == "SettingsButton");
        var reached = false;
        // Twelve presses are a ceiling, so a button that Tab cannot reach fails the test and does
        // not hang it.
        for (var i = 0; i < 12 && !reached; i++)
        {
            table.Hit(Key.Tab);
            reached = table.Game.Focused == settingsButton;
        }
        Assert.True(reached, "Tab never reaches the settings button");

        table.Hit(Key.Enter);
        var panel = table.Screens.SettingsPanel;
        Assert.Same(panel, table.Game.OpenDialog);
        var focused = new HashSet<Widget>();
        // As many presses as there are answers: the set equals the answers only if each press
        // lands on a different one and none leaves the panel.
        for (var i = 0; i < panel.Answers.Count; i++)
        {
            table.Hit(Key.Tab);
            focused.Add(table.Game.Focused!);
        }
        Assert.True(focused.SetEquals(panel.Answers), string.Join(", ", focused));
        // Letters go nowhere while the panel is open: no shortcut, and no name typed behind it.
        table.Frame(new FrameInput { Typed = "s" });
        // The empty text shows that the letter did not reach the name field, and the sound still
        // being on that it did not act as a shortcut.
        Assert.Equal(("", true), (table.Screens.NameField.Text, table.Game.Settings.SoundOn));

        table.Hit(Key.Escape);
        Assert.Null(table.Game.OpenDialog);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    public void The_panel_fits_the_canvas_with_no_button_over_another(int width, int height)
    {
        var table = Opened();
        // The window is resized with the panel already open, so the open dialog has to follow the
        // new canvas.
        table.Game.Fit(width, height);
        var panel = table.Screens.SettingsPanel;
        var canvas = table.Game.Canvas.Bounds;

        Assert.True(panel.Box.Bounds.X >= 0 && panel.Box.Bounds.Y >= 0 && panel.Box.Bounds.Right <= canvas.Right && panel.Box.Bounds.Bottom <= canvas.Bottom);
        var boxes = panel.Answers.Select(b => b.Bounds).Append(panel.Question.Bounds).ToList();
        Assert.All(boxes, b => Assert.True(b.X >= panel.Box.Bounds.X && b.Right <= panel.Box.Bounds.Right && b.Bottom <= panel.Box.Bounds.Bottom, $"{b} leaves the box"));
        // The comparisons are strict, so boxes that only share an edge do not count as
        // overlapping.
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].X < boxes[j].Right && boxes[j].X < boxes[i].Right && boxes[i].Y < boxes[j].Bottom && boxes[j].Y < boxes[i].Bottom, $"{boxes[i]} overlaps {boxes[j]}");
    }
}
