using System.Collections;
using System.Reflection;
using BrumbleDrink.Content;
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
        // The score board shows the score table's lines; the plain board is still written, for the record.
        "TextManager.ScoreText",
        // The word game shows its countdown in one format of its own, "1:00" to "0:00".
        "MiniGame1Adv.TimerTxt",
        // The reveal shows the thing to mime and what follows it on labels of their own, the thing set large.
        "TextManager.AllAgainstAllOtherText",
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
            // The elements a component is made with, or makes itself, are read-only properties.
            foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.GetIndexParameters().Length == 0))
                foreach (var widget in Widgets(property.GetValue(component)))
                    yield return ($"{type.Name}.{property.Name}", widget);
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

    [Fact]
    public void The_screen_description_gives_the_adventure_flow_every_screen_and_element_it_shows()
    {
        var screens = new Table().Screens;
        var flow = screens.AdventureFlow;

        var missing = flow.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => typeof(Widget).IsAssignableFrom(p.PropertyType) && p.GetValue(flow) == null)
            .Select(p => p.Name)
            .ToList();

        Assert.True(missing.Count == 0, string.Join(", ", missing));
        Assert.Same(screens.All.Single(s => s.Name == "MiniGameResultAdv"), flow.WordGameResult);
        Assert.Same(screens.WordGame.MiniGame1, flow.WordGame);
    }

    /// <summary>
    /// The components of the shell and of "Everyone for themselves" reach each other through fields that the
    /// screen description fills once: each one a component needs holds the game's own component, none is left empty.
    /// </summary>
    [Fact]
    public void Every_component_of_the_shell_and_the_BR_mode_holds_the_games_own_components()
    {
        var screens = new Table().Screens;
        object[] game = [screens.Text, screens.Language, screens.Colors, screens.Images, screens.Content, screens.Lives, screens.NextCard];
        Type[] services = [typeof(IRandomSource), typeof(IKeyboard), typeof(Phrases)];

        var checkedFields = 0;
        foreach (var component in game)
        {
            var type = component.GetType();
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                var value = field.GetValue(component);
                var wanted = game.FirstOrDefault(c => c.GetType() == field.FieldType);
                if (wanted == null && !services.Contains(field.FieldType))
                    continue;
                Assert.True(value != null, $"{type.Name}.{field.Name} is empty");
                if (wanted != null)
                    Assert.True(ReferenceEquals(wanted, value), $"{type.Name}.{field.Name} holds another {field.FieldType.Name} than the game's");
                checkedFields++;
            }
        }
        Assert.True(checkedFields >= 15, $"only {checkedFields} references found");
    }
}
