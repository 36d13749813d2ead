using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Input;

/// <summary>Tables brought to the screens where fast hands matter, and the hands themselves.</summary>
internal static class InputRig
{
    /// <summary>Two players on the first BR rules screen, which takes presses.</summary>
    public static Table OnFirstRules()
    {
        var table = new Table();
        table.AddNames("Ana", "Ben");
        table.Press("Commencer").PressButton(table.Screens.ChooseMode.Buttons.Single(b => b.Name == "ChooseModeBRButton"));
        Assert.Equal("BrExplanation1", table.Current.Name);
        return table.Settle();
    }

    /// <summary>The centre of a button on the canvas.</summary>
    public static (float X, float Y) Centre(Button button) =>
        (button.Bounds.X + button.Bounds.Width / 2, button.Bounds.Y + button.Bounds.Height / 2);

    /// <summary>Clicks the centre of a button once the screen takes presses.</summary>
    public static Table ClickOn(this Table table, Button button)
    {
        var (x, y) = Centre(button);
        return table.Click(x, y);
    }

    /// <summary>The reachable button with this caption.</summary>
    public static Button Reachable(this Table table, string caption) =>
        table.Game.ReachableButtons.First(b => b.Caption.Text == caption);

    /// <summary>What is on top: the screen's name, and the open dialog's after a '+'.</summary>
    public static string OnTop(this Table table) =>
        table.Current.Name + (table.Game.OpenDialog is { } dialog ? "+" + dialog.Name : "");
}
