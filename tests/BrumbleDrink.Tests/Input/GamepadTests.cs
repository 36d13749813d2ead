/*
 * Drives a game table with controller buttons and checks which screen, dialog and focus result,
 * then checks the control bindings and the stick on their own. The first theory takes its starting
 * table from At, feeds it one button per frame and reads the outcome through InputRig.OnTop. The
 * stick theory needs no table: it feeds positions to a Stick and collects the directions that come
 * back. No table or stick is shared between rows.
 */
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Input;

/// <summary>A controller passed around the table plays the whole game; names are still typed on the keyboard.</summary>
public class GamepadTests
{
    /// <summary>
    /// FirstRules has no case of its own in At and is reached through the default branch, so a new
    /// member without a case also starts on the first rules.
    /// </summary>
    public enum Place { MainScreenWithTwoNames, TypingAName, FirstRules, LeaveDialog }

    /// <summary>Each row: where the table stands, the controller buttons pressed (a moment apart), and what is on top after, with the focus.</summary>
    [Theory]
    [InlineData(Place.FirstRules, new[] { PadButton.South }, "BrExplanation2", null)]
    [InlineData(Place.FirstRules, new[] { PadButton.Start }, "BrExplanation2", null)]
    [InlineData(Place.FirstRules, new[] { PadButton.East }, "BrExplanation1+BrLeave", "BrLeaveNo")]
    [InlineData(Place.LeaveDialog, new[] { PadButton.East }, "BrExplanation1", null)]
    [InlineData(Place.LeaveDialog, new[] { PadButton.Left, PadButton.South }, "MainMenu", null)]
    [InlineData(Place.LeaveDialog, new[] { PadButton.Start }, "BrExplanation1+BrLeave", "BrLeaveNo")]
    [InlineData(Place.FirstRules, new[] { PadButton.Down }, "BrExplanation1", "Explanation1ButtonNext")]
    [InlineData(Place.FirstRules, new[] { PadButton.Down, PadButton.South }, "BrExplanation2", null)]
    [InlineData(Place.FirstRules, new[] { PadButton.Down, PadButton.Right, PadButton.South }, "BrExplanation1+BrLeave", "BrLeaveNo")]
    [InlineData(Place.FirstRules, new[] { PadButton.Up }, "BrExplanation1", "BrExplanation1Leave")]
    [InlineData(Place.MainScreenWithTwoNames, new[] { PadButton.Start }, "ChooseMode", null)]
    [InlineData(Place.MainScreenWithTwoNames, new[] { PadButton.Down }, "MainMenu", "AddPlayerButton")]
    [InlineData(Place.TypingAName, new[] { PadButton.South }, "MainMenu", "InputPlayer")]
    [InlineData(Place.FirstRules, new[] { PadButton.Back }, "BrExplanation1", null)]
    public void The_controller_moves_the_focus_presses_and_leaves(Place place, PadButton[] buttons, string onTop, string? focused)
    {
        var table = At(place);
        var fullscreen = 0;
        // Back leaves screen and focus as they were, so this counter is what shows that it worked.
        table.Game.ToggleFullscreen = () => fullscreen++;

        foreach (var button in buttons)
        {
            // Settling before each button keeps the guard on a newly shown screen from swallowing
            // the press. Nothing settles after the last one, so the asserts see the state right
            // after its frame.
            table.Settle();
            var input = new FrameInput();
            input.Pad.Add(button);
            table.Frame(input);
        }

        Assert.Equal(onTop, table.OnTop());
        Assert.Equal(focused, table.Game.Focused?.Name);
        Assert.Equal(buttons.Count(b => b == PadButton.Back), fullscreen);
        // Ana and Ben hold indexes 0 and 1, so the name South submits lands at index 2.
        if (place == Place.TypingAName)
            Assert.Equal("Cleo", table.Screens.Text.PlayerListTemporary[2]);
    }

    [Fact]
    public void Every_controller_button_has_one_command_beside_the_keys_of_the_same_command()
    {
        // Walking the enum makes a newly added button fail here until it is bound.
        foreach (var button in Enum.GetValues<PadButton>())
        {
            var bindings = Controls.Bindings.Where(b => b.Pad == button).ToList();
            Assert.Single(bindings);
            Assert.Null(bindings[0].Key);
            // The command needs a second binding that has a key; PressMain is exempt.
            Assert.Contains(Controls.Bindings, b => b.Command == bindings[0].Command && (b.Key != null || b.Command == Command.PressMain));
        }
    }

    /// <summary>Each row: the stick's positions frame after frame (x,y; y points down), and the directions pressed.</summary>
    [Theory]
    [InlineData("0,0 1,0 1,0 1,0", "Right")]
    [InlineData("0,-0.9 0,-0.9 0,0 0,-0.9", "Up Up")]
    [InlineData("0.4,0 0.55,0.1", "")]
    [InlineData("0,0.8 0.2,0.5 0,0.8 0,0.2 -0.7,0.1", "Down Left")]
    [InlineData("0.7,0.9", "Down")]
    public void The_left_stick_presses_its_direction_once_per_push(string positions, string pressed)
    {
        // One stick serves the whole row because it must remember the last push. In "0,0.8 0.2,0.5
        // 0,0.8 0,0.2 -0.7,0.1" the dip to 0.5 does not end the push, the fall to 0.2 does, giving
        // "Down Left".
        var stick = new Stick();
        var directions = new List<PadButton>();
        foreach (var position in positions.Split(' '))
        {
            var xy = position.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            if (stick.Push(xy[0], xy[1]) is { } direction)
                directions.Add(direction);
        }

        Assert.Equal(pressed, string.Join(' ', directions));
    }

    private static Table At(Place place)
    {
        switch (place)
        {
            case Place.MainScreenWithTwoNames:
                return new Table().AddNames("Ana", "Ben");
            case Place.TypingAName:
                var typing = new Table().AddNames("Ana", "Ben");
                // Focus comes first so that the typed letters reach the name field; "Cleo" is left
                // there unsubmitted.
                typing.Game.Focus(typing.Screens.NameField);
                return typing.Frame(new FrameInput { Typed = "Cleo" });
            case Place.LeaveDialog:
                return InputRig.OnFirstRules().Hit(Key.Escape);
            default:
                return InputRig.OnFirstRules();
        }
    }
}
