/*
 * Checks that a button's Enabled flag governs three ways of using it: a direct Game.Press, a
 * pointer click and the Enter key. One test body uses the button while disabled and again once
 * enabled, and tells from the screen on show whether the press took effect.
 */
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

public class ButtonTests
{
    /// <summary>A table on the first rules screen, whose one main button leads to the second.</summary>
    private static (Table Table, Button Next) OnTheFirstRules()
    {
        var table = new Table().AddNames("Alice", "Bob").Press("Commencer");
        table.PressButton(table.Current.Buttons.Single(b => b.Name == "ChooseModeBRButton"));
        Assert.Equal("BrExplanation1", table.Current.Name);
        return (table, table.Current.Buttons.Single(b => b.Kind == ButtonKind.Main));
    }

    /// <summary>
    /// Presses and releases within a single frame, whereas Table.Click spreads them over two.
    /// </summary>
    private static FrameInput ClickOn(Button button)
    {
        var centre = (button.Bounds.X + button.Bounds.Width / 2, button.Bounds.Y + button.Bounds.Height / 2);
        return new FrameInput { Pointer = centre, PointerPressed = true, PointerReleased = true };
    }

    public static TheoryData<string> Ways => ["press", "click", "Enter"];

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_disabled_button_does_nothing_until_it_is_enabled_again(string way)
    {
        var (table, next) = OnTheFirstRules();
        void Use()
        {
            switch (way)
            {
                // The result of Game.Press is ignored here because Table.PressButton would throw
                // when the disabled button is refused.
                case "press": table.Game.Press(next); table.Frame(); break;
                case "click": table.Settle().Frame(ClickOn(next)); break;
                default: table.Hit(Key.Enter); break;
            }
        }

        next.Enabled = false;
        Use();

        Assert.Equal("BrExplanation1", table.Current.Name);
        Assert.DoesNotContain(next, table.Game.ReachableButtons);

        next.Enabled = true;
        Use();

        Assert.Equal("BrExplanation2", table.Current.Name);
    }
}
