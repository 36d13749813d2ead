using BrumbleDrink.Content;
using BrumbleDrink.Shell;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Hardening;

/// <summary>
/// A table of players that plays whole games one after the other in one running game, pressing what
/// players press. Its hands are seeded like the game's random source, so a failure can be replayed:
/// the failure names the seed, the game and the last actions.
/// </summary>
public sealed partial class Bot
{
    private const int RecentActions = 40;

    private readonly Queue<string> _recent = new();

    /// <param name="seed">Seeds both the game's random source and the bot's hands.</param>
    /// <param name="languageSwitches">Chance, at each step of a game, of switching the language there and then.</param>
    /// <param name="tableChanges">Chance, at each moment between two cards or two events, that somebody arrives or goes home.</param>
    public Bot(int seed, double languageSwitches = 0.004, double tableChanges = 0)
    {
        Seed = seed;
        Hands = new Random(seed);
        Table = new Table(new SeededRandom(seed));
        LanguageSwitches = languageSwitches;
        TableChanges = tableChanges;
    }

    public int Seed { get; }
    public Table Table { get; }
    public ScreenDescription Screens => Table.Screens;

    /// <summary>Games played so far, of either mode.</summary>
    public int Games { get; private set; }

    /// <summary>Every screen the bot has stood on.</summary>
    public HashSet<string> Seen { get; } = [];

    /// <summary>Language switches made in the middle of a game.</summary>
    public int MidGameSwitches { get; private set; }

    private Random Hands { get; }
    private double LanguageSwitches { get; }
    private string Language => Screens.Language.Language;
    private string Phrase(string key) => Screens.Phrases.For(key, Language)!;

    /// <summary>Names the bots seat: plain, accented, one of them often twice at the table.</summary>
    private static readonly string[] NamePool =
        ["Alice", "Bob", "Chloé", "Dylan", "Emma", "Farid", "Gaëlle", "Hugo", "Inès", "Jules", "Zoë", "Łukasz", "Mei", "Noé"];

    /// <summary>A new group of two to eight (sometimes with a name twice), or null (with chance <paramref name="sameGroup"/>) to replay with the last one.</summary>
    public IReadOnlyList<string>? NextGroup(double sameGroup)
    {
        if (Games > 0 && Hands.NextDouble() < sameGroup)
            return null;
        var size = Hands.Next(2, 9);
        var names = NamePool.OrderBy(_ => Hands.Next()).Take(size).ToArray();
        if (Hands.Next(5) == 0)
            names[^1] = names[0];
        return names;
    }

    /// <summary>
    /// Brings the table to the main screen and seats exactly <paramref name="names"/>, in slot order:
    /// some names already seated stay where they are, the others are deleted, the missing ones typed or pasted.
    /// </summary>
    public void Seat(IReadOnlyList<string> names)
    {
        ToMainScreen();
        var slots = Screens.Text.PlayerListTemporary;
        // Keep a random prefix of what is seated when it matches; delete the rest.
        var keep = 0;
        while (keep < names.Count && keep < slots.Count && slots[keep] == names[keep] && Hands.Next(3) != 0)
            keep++;
        var deletes = Table.Screens.Text.ButtonDeletePlayer;
        for (var slot = slots.Count - 1; slot >= keep; slot--)
            if (slots[slot].Length > 0)
                Press((Button)deletes[slot], $"delete slot {slot + 1}");
        for (var i = keep; i < names.Count; i++)
            AddName(names[i]);
        if (Hands.Next(4) == 0)
            Press((Button)(Language == "FR" ? Screens.Language.FRButton : Screens.Language.ENButton), "language button");
        // A name is seated as it was typed, less the control and direction characters no name keeps.
        Require(slots.Count == 8 && slots.Take(names.Count).SequenceEqual(names.Select(GameText.Typed)) && slots.Skip(names.Count).All(s => s.Length == 0),
            $"seated [{string.Join(", ", slots.Select(Printable))}] instead of [{string.Join(", ", names.Select(Printable))}]");
        Require(Screens.Text.ButtonDeletePlayerText.Select(l => l.Text).SequenceEqual(PlayerNames.Captions(slots)), "a delete button does not read its slot's name");
    }

    /// <summary>Adds one name the way players do, in the name field on show: typed then Return, pasted then Return, or typed then the add button.</summary>
    public void AddName(string name)
    {
        var field = Screens.FieldOnShow;
        var add = Table.Current.Buttons.Single(b => b.Name is "AddPlayerButton" or "TableAddButton");
        switch (Hands.Next(3))
        {
            case 0:
                Act($"type '{Printable(name)}' + Return", () => Table.AddName(name));
                break;
            case 1:
                Act($"paste '{Printable(name)}' + Return", () => Table.PasteName(name));
                break;
            default:
                Act($"type '{Printable(name)}' + add button", () =>
                {
                    Table.Game.Focus(field);
                    Table.Frame(new FrameInput { Typed = name }).PressButton(add);
                });
                break;
        }
        Require(field.Text.Length == 0, $"the name field still holds '{Printable(field.Text)}'");
    }

    /// <summary>Starts the seated table and opens the mode choice.</summary>
    public void Start()
    {
        Press(Screens.Language.Start.Text);
        Expect("ChooseMode");
    }

    /// <summary>Back to the main screen from the mode choice or the end of an adventure.</summary>
    private void ToMainScreen()
    {
        var screen = Table.Current;
        if (screen == Screens.MainMenu)
            return;
        if (screen == Screens.ChooseMode)
        {
            Press(screen.LeaveButton!, "back to the names");
        }
        else
        {
            Act("Escape", () => Table.Hit(Key.Escape));
            Press(Screens.Language.LeaveYesAdv.Text);
        }
        Expect("MainMenu");
    }

    /// <summary>Sometimes switches the language in the middle of a game, as only the main screen's button could.</summary>
    private void MaybeSwitchLanguage()
    {
        if (Hands.NextDouble() >= LanguageSwitches)
            return;
        var language = Screens.Language;
        Act("switch language mid-game", () =>
        {
            if (language.Language == "FR")
                language.PushFRButton();
            else
                language.PushENButton();
        });
        MidGameSwitches++;
    }

    /// <summary>Sometimes opens the leave dialog and thinks better of it.</summary>
    private void MaybeThinkAboutLeaving()
    {
        if (Hands.Next(150) != 0)
            return;
        var screen = Table.Current;
        Act("Escape", () => Table.Hit(Key.Escape));
        var dialog = Table.Game.OpenDialog;
        Require(dialog != null, $"Escape opened no dialog on {screen.Name}");
        if (Hands.Next(2) == 0)
            Act("Escape", () => Table.Hit(Key.Escape));
        else
            Press(dialog!.Answers[^1], "leave: no");
        Require(Table.Game.OpenDialog == null && Table.Current == screen, $"staying did not return to {screen.Name}");
    }

    /// <summary>The full-width buttons a player can press now, top to bottom.</summary>
    private List<Button> MainButtons() => Table.Game.ReachableButtons.Where(b => b.Kind == ButtonKind.Main).ToList();

    private Button OnlyMainButton()
    {
        var buttons = MainButtons();
        Require(buttons.Count >= 1, $"no way on from {Table.Current.Name}");
        return buttons[0];
    }

    private void PressMain() => Press(OnlyMainButton());

    private void Press(string caption) => Act($"press '{Printable(caption)}'", () => Table.Press(caption));

    /// <summary>
    /// Presses a button one of the ways players do: a tap, a click at its centre (which must land on it and
    /// nothing else), or Return when it is the screen's main button and nothing has the keyboard.
    /// </summary>
    private void Press(Button button, string? why = null)
    {
        var what = $"{button.Name} '{Printable(button.Caption.Text)}'{(why == null ? "" : " (" + why + ")")}";
        var game = Table.Game;
        switch (Hands.Next(8))
        {
            case 0 or 1:
                var (x, y) = (button.Bounds.X + button.Bounds.Width / 2, button.Bounds.Y + button.Bounds.Height / 2);
                var hit = game.ButtonAt(x, y);
                Require(hit == button, $"a click at the centre of {button.Name} lands on {hit?.Name ?? "nothing"}");
                Act($"click {what}", () => Table.Click(x, y));
                break;
            case 2 when game.Focused == null && game.OpenDialog == null && Table.Current.MainButton == button:
                Act($"Return on {what}", () => Table.Hit(Key.Enter));
                break;
            default:
                Act($"press {what}", () => Table.PressButton(button));
                break;
        }
    }

    private void Wait(float seconds) => Act($"wait {seconds} s", () => Table.Wait(seconds));

    private void Act(string action, Action act)
    {
        Remember(action);
        act();
    }

    private void Expect(string screen)
    {
        var shown = Table.Current.Name;
        Seen.Add(shown);
        Require(shown == screen, $"expected {screen}, on {shown}");
    }

    private static void Require(bool condition, string message)
    {
        if (!condition)
            throw new InvalidOperationException(message);
    }

    /// <summary>
    /// What a running game must keep bounded however many games it plays: the slots, the lives, the
    /// playing orders, the objects, the debug log and the working copies of the decks.
    /// </summary>
    private void CheckBounded()
    {
        var s = Screens;
        Require(s.Text.PlayerListTemporary.Count == 8 && s.Lives.ScoreList.Count == 8, "the slots or the lives list changed size");
        Require(s.Text.shuffledList.Count <= 8 && s.Adventure.shuffledListTemporary.Count <= 8, "a playing order holds more than eight names");
        Require(s.Gift.ObjectsYouGot.Count <= 4, $"{s.Gift.ObjectsYouGot.Count} objects from one adventure");
        Require(Table.Log.Lines.Count <= 100, "the debug log grows");
        var longest = ContentLists(s.Content).Max(l => l.Count);
        foreach (var copy in WorkingCopies(s.Text))
            Require(copy.Count <= longest, $"a working copy holds {copy.Count} cards, more than any deck");
    }

    private static IEnumerable<List<string>> ContentLists(ScriptContent content) =>
        typeof(ScriptContent).GetFields().Where(f => f.FieldType == typeof(List<string>)).Select(f => (List<string>)f.GetValue(content)!);

    private static IEnumerable<List<string>> WorkingCopies(TextManager text) =>
        typeof(TextManager).GetFields().Where(f => f.FieldType == typeof(List<string>) && f.Name.Contains("Cut")).Select(f => (List<string>)f.GetValue(text)!);

    /// <summary>Runs one game; any failure is reported with the seed, the game and the last actions.</summary>
    private T Game<T>(string mode, Func<T> play)
    {
        Games++;
        Remember($"--- {mode} game {Games}, language {Language}");
        try
        {
            var result = play();
            CheckBounded();
            return result;
        }
        catch (Exception e) when (e is not BotFailure)
        {
            throw new BotFailure(Describe(e), e);
        }
    }

    private void Remember(string action)
    {
        if (_recent.Count == RecentActions)
            _recent.Dequeue();
        _recent.Enqueue(action);
    }

    private string Describe(Exception e) => string.Join(Environment.NewLine,
    [
        $"bot seed {Seed} failed in game {Games}: {e.GetType().Name}: {e.Message}",
        "last actions:",
        .. _recent.Select(action => "  " + action),
        $"screens: {string.Join(", ", Table.Game.ShownScreens.Select(s => s.Name))}",
    ]);

    /// <summary>A name as it can be read in a failure message: control characters escaped, long names cut.</summary>
    public static string Printable(string text) =>
        string.Concat((text.Length > 40 ? text[..40] : text).Select(c => char.IsControl(c) ? $"\\u{(int)c:X4}" : c.ToString()))
        + (text.Length > 40 ? $"…({text.Length})" : "");
}

/// <summary>A bot's game broke a rule; the message holds the seed and the last actions.</summary>
public sealed class BotFailure(string message, Exception inner) : Exception(message, inner);
