using static BrumbleDrink.Adventure.AdventureText;

namespace BrumbleDrink.Adventure;

/// <summary>The gift to the park master: the group's objects on the gift buttons, and Morvane's reaction to what is offered.</summary>
public class MorvaneGift(TextManagerAdventure adventure, LanguageManager language, ScriptContentAdventure content)
{
    /// <summary>Gift buttons A, B and C: the first event's three buttons in the park master zone.</summary>
    public const int GiftA = 0, GiftB = 1, GiftC = 2;

    // Positions of the two gifts that need no object, after the objects.
    private static readonly int Kiss = Enum.GetValues<Item>().Length, Hug = Kiss + 1;

    /// <summary>The adventure controller: its object flags, the first event's captions and its outcome text.</summary>
    public TextManagerAdventure TextManager { get; } = adventure;

    public LanguageManager LanguageScript { get; } = language;

    /// <summary>Names of the objects the group holds, in inventory order, as of the last <see cref="Inventaire"/>.</summary>
    public List<string> ObjectsYouGot { get; } = [];

    /// <summary>The adventure's sentences: the gift names and Morvane's reactions.</summary>
    public ScriptContentAdventure ScriptContent { get; } = content;

    /// <summary>Lists the objects held and labels gift buttons A and B with what can be offered.</summary>
    public void Inventaire()
    {
        if (Speaking(ScriptContent, LanguageScript) is not { } language)
            return;
        var gifts = ScriptContent.In(language)!.GiftNames;
        ObjectsYouGot.Clear();
        var held = TextManager.ObjectFlags();
        for (var i = 0; i < held.Length; i++)
        {
            if (held[i])
                ObjectsYouGot.Add(gifts[i]);
        }
        var (kiss, hug) = (gifts[Kiss], gifts[Hug]);
        var (a, b) = ObjectsYouGot.Count switch
        {
            0 => (kiss, hug),
            1 => (ObjectsYouGot[0], hug),
            2 => (ObjectsYouGot[0], ObjectsYouGot[1]),
            3 or 4 => (ObjectsYouGot[1], ObjectsYouGot[2]),
            _ => (null, null),
        };
        if (a != null)
            TextManager.Event1ButtonA.Text = a;
        if (b != null)
            TextManager.Event1ButtonB.Text = b;
    }

    /// <summary>Offers the gift named on button A (0), B (1) or C (2): Morvane's reaction, when the caption is a gift of the current language.</summary>
    public void GiftAnswerButton(int button)
    {
        if (Speaking(ScriptContent, LanguageScript) is not { } language)
            return;
        var caption = button switch
        {
            GiftA => TextManager.Event1ButtonA.Text,
            GiftB => TextManager.Event1ButtonB.Text,
            GiftC => TextManager.Event1ButtonC.Text,
            _ => null,
        };
        var texts = ScriptContent.In(language)!;
        var gift = caption == null ? -1 : IndexOf(texts.GiftNames, caption);
        if (gift >= 0)
            TextManager.EventResult1Text.Text = texts.GiftReactions[gift];
    }

    private static int IndexOf(IReadOnlyList<string> names, string caption)
    {
        for (var i = 0; i < names.Count; i++)
            if (names[i] == caption)
                return i;
        return -1;
    }
}
