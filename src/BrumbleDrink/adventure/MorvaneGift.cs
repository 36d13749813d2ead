using static BrumbleDrink.Adventure.AdventureText;
using Lists = BrumbleDrink.Content.ScriptContentAdventure;

namespace BrumbleDrink.Adventure;

/// <summary>The gift to the park master: the group's objects on the gift buttons, and Morvane's reaction to what is offered.</summary>
public class MorvaneGift
{
    /// <summary>Gift buttons A, B and C: the first event's three buttons in the park master zone.</summary>
    public const int GiftA = 0, GiftB = 1, GiftC = 2;

    // Positions of the two gifts that need no object, after the objects.
    private static readonly int Kiss = Enum.GetValues<Item>().Length, Hug = Kiss + 1;

    /// <summary>The adventure controller: its object flags, the first event's captions and its outcome text.</summary>
    public TextManagerAdventure? TextManager;

    public LanguageManager? LanguageScript;

    /// <summary>Names of the objects the group holds, in inventory order, as of the last <see cref="Inventaire"/>.</summary>
    public List<string> ObjectsYouGot = [];

    /// <summary>The adventure's sentences: the gift names and Morvane's reactions.</summary>
    public ScriptContentAdventure? ScriptContent;

    /// <summary>Lists the objects held and labels gift buttons A and B with what can be offered.</summary>
    public void Inventaire()
    {
        if (TextManager is not { } adventure || ScriptContent is not { } content || Speaking(content, LanguageScript) is not { } language)
            return;
        ObjectsYouGot.Clear();
        var held = adventure.ObjectFlags();
        for (var i = 0; i < held.Length; i++)
        {
            if (held[i] && content.At(nameof(Lists.GiftNameList), language, i) is { } name)
                ObjectsYouGot.Add(name);
        }
        var kiss = content.At(nameof(Lists.GiftNameList), language, Kiss);
        var hug = content.At(nameof(Lists.GiftNameList), language, Hug);
        var (a, b) = ObjectsYouGot.Count switch
        {
            0 => (kiss, hug),
            1 => (ObjectsYouGot[0], hug),
            2 => (ObjectsYouGot[0], ObjectsYouGot[1]),
            3 or 4 => (ObjectsYouGot[1], ObjectsYouGot[2]),
            _ => (null, null),
        };
        if (a != null)
            adventure.Event1ButtonA.Text = a;
        if (b != null)
            adventure.Event1ButtonB.Text = b;
    }

    /// <summary>Offers the gift named on button A (0), B (1) or C (2): Morvane's reaction, when the caption is a gift of the current language.</summary>
    public void GiftAnswerButton(int button)
    {
        if (TextManager is not { } adventure || ScriptContent is not { } content || Speaking(content, LanguageScript) is not { } language)
            return;
        var caption = button switch
        {
            GiftA => adventure.Event1ButtonA.Text,
            GiftB => adventure.Event1ButtonB.Text,
            GiftC => adventure.Event1ButtonC.Text,
            _ => null,
        };
        if (caption == null)
            return;
        var gift = content.List(nameof(Lists.GiftNameList), language)!.IndexOf(caption);
        Write(adventure.EventResult1Text, content, nameof(Lists.GiftReactionList), language, gift);
    }
}
