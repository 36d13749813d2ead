using System.Collections;
using System.Reflection;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

public class WiringTests
{
    /// <summary>
    /// Labels a component holds that no screen shows: the second rules screen tells the lives the
    /// table starts with from the lives table's own line, and the others are written by nobody.
    /// </summary>
    private static readonly HashSet<string> OffScreen =
    [
        "LanguageManager.Explanation2BR",
        "LanguageManager.ExplanationButton1", "LanguageManager.ExplanationButton2", "LanguageManager.ExplanationButton3",
        "TextManagerAdventure.MiniGame1Text", "TextManagerAdventure.MiniGame1Button",
        // The score board shows the score table's lines; the plain board is still written, for the record.
        "TextManager.ScoreText",
        // The word game shows its countdown in one format of its own, "1:00" to "0:00".
        "MiniGame1Adv.TimerTxt",
    ];

    /// <summary>Every element each component of the game holds, by the component's field that holds it.</summary>
    private static IEnumerable<(string Field, Widget Widget)> HeldWidgets(ScreenDescription screens)
    {
        object[] components =
        [
            screens.Text, screens.Language, screens.Colors, screens.Images, screens.Lives, screens.NextCard,
            screens.Adventure, screens.Roles, screens.AdventureReset, screens.WordGame, screens.Gift,
        ];
        foreach (var component in components)
        {
            var type = component.GetType();
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                foreach (var widget in Widgets(field.GetValue(component)))
                    yield return ($"{type.Name}.{field.Name}", widget);
        }
    }

    private static IEnumerable<Widget> Widgets(object? value) => value switch
    {
        Widget widget => [widget],
        IEnumerable many and not string => many.OfType<Widget>(),
        _ => [],
    };

    /// <summary>Everything drawn on the screens: the elements under the root, and the name field's placeholder and surface.</summary>
    private static HashSet<Widget> Drawn(Panel root)
    {
        var drawn = root.Descendants().ToHashSet();
        foreach (var field in drawn.OfType<InputField>().ToList())
            drawn.UnionWith([field.Placeholder, field.Background]);
        return drawn;
    }

    [Fact]
    public void Every_element_a_component_holds_stands_on_a_screen()
    {
        var screens = new Table().Screens;
        var drawn = Drawn(screens.Root);

        var astray = HeldWidgets(screens)
            .Where(held => !drawn.Contains(held.Widget) && !OffScreen.Contains(held.Field))
            .Select(held => $"{held.Field} ({held.Widget.Name})")
            .Distinct()
            .ToList();

        Assert.True(astray.Count == 0, string.Join("\n", astray));
    }
}
