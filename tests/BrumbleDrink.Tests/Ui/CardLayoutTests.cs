using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

/// <summary>A card of "Everyone for themselves" on a tall screen: one card from the top bar down to its buttons, as a printed card is.</summary>
public class CardLayoutTests
{
    /// <summary>Every screen of a card face: a frame that holds an emblem, laid out on the portrait canvas.</summary>
    public static TheoryData<string> CardScreens()
    {
        var data = new TheoryData<string>();
        foreach (var screen in new Table().Screens.All.Where(s => CardOn(s) != null))
            data.Add(screen.Name);
        return data;
    }

    private static Image? CardOn(Screen screen) =>
        screen.Frames.FirstOrDefault(f => screen.Inside(f).OfType<Image>().Any(i => i.Picture?.Name.StartsWith("Emblem.", StringComparison.Ordinal) == true));

    private static (Screen Screen, Image Card, Image Emblem, List<Button> Buttons, List<TextLabel> Texts) Laid(string name, Canvas canvas)
    {
        var screen = new Table().Screens.All.Single(s => s.Name == name);
        foreach (var widget in screen.Descendants())
            widget.Visible = true;
        screen.Lay(canvas);
        var card = CardOn(screen)!;
        var emblem = screen.Inside(card).OfType<Image>().First(i => i.Picture?.Name.StartsWith("Emblem.", StringComparison.Ordinal) == true);
        var buttons = screen.Buttons.Where(b => b.Kind is ButtonKind.Main or ButtonKind.Choice).ToList();
        var texts = screen.Children.OfType<TextLabel>().Where(l => l.Style == TextStyle.Body).ToList();
        return (screen, card, emblem, buttons, texts);
    }

    [Theory]
    [MemberData(nameof(CardScreens))]
    public void A_tall_card_reaches_down_to_its_buttons_and_carries_its_text(string name)
    {
        var (screen, card, _, buttons, texts) = Laid(name, Canvas.Portrait);

        // The old card ended under its stake and left its text in a band of its own, with a third of the height empty around it.
        var below = buttons.Min(b => b.Bounds.Y) - card.Bounds.Bottom;
        Assert.InRange(below, 8, 48);
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            Assert.True(Within(text.Bounds, card.Bounds), $"{text.Name} {text.Bounds} stands off the card {card.Bounds}");
            Assert.Contains(text, screen.Inside(card));
        }
    }

    [Theory]
    [MemberData(nameof(CardScreens))]
    public void A_tall_card_grows_its_emblem_into_the_room_and_keeps_its_text_six_lines(string name)
    {
        var (_, _, emblem, buttons, texts) = Laid(name, Canvas.Portrait);
        var text = texts.Single().Bounds.Height;

        // A card with one button has the room for both; the betrayer's two choices leave its text the room, its emblem as before.
        if (buttons.Count == 1)
            Assert.True(emblem.Bounds.Height >= 280, $"{name}'s emblem is {emblem.Bounds.Height:0} units high, as it was on the card that left a band empty");
        var lines = 6 * TypeScale.For(TextStyle.Body, Orientation.Portrait).Largest * TextLayout.LineSpacing;
        Assert.True(text >= lines, $"{name}'s text has {text:0} units, fewer than six lines' {lines:0}");
    }

    private static bool Within(Rect inner, Rect outer) => inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;

    [Fact]
    public void A_wide_card_keeps_its_text_beside_it_off_the_card()
    {
        var (screen, card, _, _, texts) = Laid("EventCharacter", Canvas.Landscape);

        Assert.All(texts, t => Assert.DoesNotContain(t, screen.Inside(card)));
        Assert.All(texts, t => Assert.True(t.Bounds.X >= card.Bounds.Right, $"{t.Name} {t.Bounds} overlaps the card {card.Bounds}"));
    }
}
