/*
 * Plays pointer and key input frame by frame and checks where the table ends up, above all when
 * presses come close together across a screen change. The main theory reads a small step language
 * and turns each step into one or more FrameInput frames, while the other tests build their frames
 * directly. Whether a second press counts depends on the time since the screen appeared, measured
 * against Game.PressGuardSeconds. Tests that send raw frames to a later screen therefore settle or
 * wait first, unless the early press is the point.
 */
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Input;

/// <summary>A press belongs to the screen it started on: fast, doubled or held presses never skip a card.</summary>
public class PressTests
{
    /// <summary>
    /// Plays hands on the first rules screen, whose "Suivant" sits where the next rules screen's does.
    /// Steps, separated by '|': "click" (down, then up a frame later, on the main button), "tap" (down
    /// and up in one frame), "down", "up" (where the last down was), "enter", "enter+space",
    /// "enter+tap door" (Return and a tap on the leave button in one frame), "wait S" (seconds with
    /// nothing touched), "hold S" (seconds with the pointer held down).
    /// </summary>
    [Theory]
    [InlineData("a click", "click", "BrExplanation2")]
    [InlineData("a tap within one frame", "tap", "BrExplanation2")]
    [InlineData("a slow click", "down | hold 0.6 | up", "BrExplanation2")]
    [InlineData("down on the old screen and up on the new", "down | enter | up", "BrExplanation2")]
    [InlineData("down and up on the new screen after its first moments", "click | wait 0.5 | click", "BrExplanation3")]
    [InlineData("a double click", "click | wait 0.1 | click", "BrExplanation2")]
    [InlineData("a double click at the slowest", "click | wait 0.3 | click", "BrExplanation2")]
    [InlineData("two taps in a row", "tap | tap", "BrExplanation2")]
    [InlineData("Return twice quickly", "enter | wait 0.2 | enter", "BrExplanation2")]
    [InlineData("Return twice, read in between", "enter | wait 0.5 | enter", "BrExplanation3")]
    [InlineData("Return and Space in one frame", "enter+space", "BrExplanation2")]
    [InlineData("Return and a tap on the door in one frame", "enter+tap door", "BrExplanation1+BrLeave")]
    [InlineData("the door, then Return at once", "tap door | enter", "BrExplanation1+BrLeave")]
    public void Hands_across_a_screen_change_press_only_the_screen_they_aimed_at(string what, string steps, string expected)
    {
        var table = InputRig.OnFirstRules();
        // Both buttons are taken from the first rules screen and kept, so later steps hit the same
        // spots whatever screen has come up, as a hand that has not moved would.
        var main = table.Current.MainButton!;
        var door = table.Current.LeaveButton!;
        // Remembers where the pointer last went down, for the "up" and "hold" steps that follow.
        var at = InputRig.Centre(main);
        // Trimming matters: a leftover space around '|' would add an empty word and no case below
        // would match.
        foreach (var step in steps.Split('|', StringSplitOptions.TrimEntries))
        {
            // The patterns match on the number of words too, so "tap" and "tap door" are separate
            // cases.
            switch (step.Split(' '))
            {
                case ["click"]:
                    at = InputRig.Centre(main);
                    table.Frame(new FrameInput { Pointer = at, PointerPressed = true, PointerHeld = true });
                    table.Frame(new FrameInput { Pointer = at, PointerReleased = true });
                    break;
                case ["tap"]:
                    // Press and release share the frame and PointerHeld stays unset, as when a tap
                    // begins and ends between two frames. The remembered position is not changed.
                    table.Frame(new FrameInput { Pointer = InputRig.Centre(main), PointerPressed = true, PointerReleased = true });
                    break;
                case ["tap", "door"]:
                    table.Frame(new FrameInput { Pointer = InputRig.Centre(door), PointerPressed = true, PointerReleased = true });
                    break;
                case ["down"]:
                    at = InputRig.Centre(main);
                    table.Frame(new FrameInput { Pointer = at, PointerPressed = true, PointerHeld = true });
                    break;
                case ["up"]:
                    // In "down | enter | up" this release falls on the second rules screen while
                    // its press began on the first, so it must not advance to the third.
                    table.Frame(new FrameInput { Pointer = at, PointerReleased = true });
                    break;
                case ["enter"]:
                    table.Frame(Keys(Key.Enter));
                    break;
                case ["enter+space"]:
                    table.Frame(Keys(Key.Enter, Key.Space));
                    break;
                case ["enter+tap", "door"]:
                    // Key and tap arrive together and only one may act: the row expects the leave
                    // dialog over the first screen, so the tap wins and Return does not advance.
                    var both = Keys(Key.Enter);
                    (both.Pointer, both.PointerPressed, both.PointerReleased) = (InputRig.Centre(door), true, true);
                    table.Frame(both);
                    break;
                case ["hold", var held]:
                    // Steps through the time at 60 frames a second, so "hold 0.6" sends about 36
                    // frames with the pointer down.
                    for (var t = 0f; t < float.Parse(held, System.Globalization.CultureInfo.InvariantCulture); t += 1f / 60)
                        table.Frame(new FrameInput { Pointer = at, PointerHeld = true });
                    break;
                case ["wait", var seconds]:
                    table.Wait(float.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture));
                    break;
                default:
                    // A mistyped step fails its row instead of being skipped and letting the row
                    // pass on fewer steps.
                    throw new ArgumentException($"unknown step '{step}' in {what}");
            }
        }

        Assert.Equal(expected, table.OnTop());
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void A_held_main_key_advances_exactly_one_screen_over_600_frames(Key key)
    {
        var table = InputRig.OnFirstRules();

        // The only frame that reports the key as newly pressed; later ones carry it in Repeated or
        // not at all.
        table.Frame(Keys(key));
        // Starts at 1 because the press above was frame 0, which makes 600 in all. That far
        // outlasts the guard, so the guard alone could not hold back repeats that counted as
        // presses.
        for (var frame = 1; frame < 600; frame++)
        {
            // The system repeats a held key about thirty times a second.
            var held = new FrameInput();
            if (frame % 2 == 0)
                held.Repeated.Add(key);
            table.Frame(held);
        }

        Assert.Equal("BrExplanation2", table.OnTop());
    }

    [Fact]
    public void A_held_Backspace_keeps_erasing_the_name_field()
    {
        var table = new Table();
        table.Game.Focus(table.Screens.NameField);
        table.Frame(new FrameInput { Typed = "Alexandra" });

        // One press and five repeats erase six of the nine letters of "Alexandra", leaving "Ale".
        table.Frame(Keys(Key.Backspace));
        for (var i = 0; i < 5; i++)
        {
            var held = new FrameInput();
            held.Repeated.Add(Key.Backspace);
            table.Frame(held);
        }

        Assert.Equal("Ale", table.Screens.NameField.Text);
    }

    [Fact]
    public void A_tap_within_one_frame_marks_a_loser_once()
    {
        var table = InputRig.OnFirstRules();
        table.Press("Suivant").Press("Suivant").Press("Suivant");
        // Checking the stops on the way makes a change in the number of rules cards fail here, not
        // at the tap.
        Assert.Equal("EventCharacter", table.Current.Name);
        // The tap below is a single raw frame, so the screen has to be past its guard before it is
        // sent.
        table.Press("Suivant").Settle();
        Assert.Equal("WhoLost", table.Current.Name);

        table.Frame(new FrameInput { Pointer = InputRig.Centre(table.Reachable("Ben")), PointerPressed = true, PointerReleased = true });

        // Ben was added second and so sits at index 1; Ana at index 0 must stay unmarked.
        Assert.Equal([false, true], table.Screens.Lives.PlayerSelected.Take(2));
    }

    [Fact]
    public void The_first_screen_takes_a_press_at_once_and_a_screen_stays_guarded_only_for_its_first_moments()
    {
        var table = new Table();
        Assert.True(table.Game.AcceptsPresses);

        table.AddNames("Ana", "Ben").Press("Commencer");
        Assert.False(table.Game.AcceptsPresses);
        // The two waits bracket the guard: the first stops 0.1 s short of its end, the second
        // brings the total to 0.05 s past it. Both follow the constant if it changes.
        table.Wait(Game.PressGuardSeconds - 0.1f);
        Assert.False(table.Game.AcceptsPresses);
        table.Wait(0.15f);
        Assert.True(table.Game.AcceptsPresses);
    }

    /// <summary>
    /// Puts the keys in one frame as fresh presses, in contrast to the Repeated list that stands
    /// for a held key.
    /// </summary>
    private static FrameInput Keys(params Key[] keys)
    {
        var input = new FrameInput();
        input.Keys.AddRange(keys);
        return input;
    }
}
