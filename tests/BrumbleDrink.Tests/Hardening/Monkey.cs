using System.Text;
using BrumbleDrink.Ui;
using BrumbleDrink.Tests.Support;

namespace BrumbleDrink.Tests.Hardening;

/// <summary>
/// Hands at the table: presses random buttons, types odd names, switches the language mid-game,
/// lets the clock run. After every action it checks what must always hold; on a failure it reports
/// the seed and the last actions so the run can be replayed.
/// </summary>
public sealed class Monkey
{
    /// <summary>Names people paste at parties.</summary>
    public static readonly string[] OddNames =
    [
        "Alice", "Bob", "Zoë", "Łukasz", "José", "Ana", "Sam", "Sam",
        new string('W', 1000),
        "😀🍺🎉", "👨‍👩‍👧‍👦", "שלום", "مرحبا", "e\u0301\u0301\u0301", "Tab\there", "New\nline", "Null\0byte",
        "\u200B\u200D", "\u202Eevil", "   ", "<b>bold</b>", "{0}", "%s%s", "\uD800", "Ω≈ç√∫",
    ];

    private readonly Random _hands;
    private readonly Queue<string> _recent = new();
    private readonly List<Action<Table>> _invariants = [];

    public Monkey(int seed)
    {
        Seed = seed;
        _hands = new Random(seed);
        Table = new Table(new SeededRandom(seed));
    }

    public int Seed { get; }
    public Table Table { get; }

    /// <summary>Actions taken so far.</summary>
    public long Actions { get; private set; }

    /// <summary>Every screen the monkey has stood on.</summary>
    public HashSet<string> Seen { get; } = [];

    /// <summary>Adds a check run after every action.</summary>
    public Monkey Check(Action<Table> invariant)
    {
        _invariants.Add(invariant);
        return this;
    }

    /// <summary>Takes <paramref name="count"/> random actions.</summary>
    public void Run(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var action = "";
            try
            {
                action = Act();
                Remember(action);
                Verify();
            }
            catch (Exception e)
            {
                throw new MonkeyFailure(Describe(action, e), e);
            }
            Actions++;
        }
    }

    private string Act()
    {
        var game = Table.Game;
        var roll = _hands.Next(100);
        if (roll < 58)
        {
            var buttons = game.ReachableButtons.ToList();
            if (buttons.Count == 0)
                return Frames(1);
            var button = Choose(buttons);
            game.Press(button);
            Table.Frame();
            return $"press {button.Name} '{button.Caption.Text}'";
        }
        if (roll < 63 && Table.Screens.FieldOnShow.IsOnScreen || roll < 59)
        {
            // The main screen's field, or the players' panel's: a newcomer mid-game.
            var name = OddNames[_hands.Next(OddNames.Length)];
            game.Focus(Table.Screens.FieldOnShow);
            Table.Frame(new FrameInput { Typed = name });
            var enter = new FrameInput();
            enter.Keys.Add(Key.Enter);
            Table.Frame(enter);
            return $"type '{Printable(name)}' + Return";
        }
        if (roll < 69)
        {
            var input = new FrameInput();
            input.Keys.Add(Key.Backspace);
            Table.Frame(input);
            return "backspace";
        }
        if (roll < 70)
        {
            var language = Table.Screens.Language;
            if (language.Language == "FR")
                language.PushFRButton();
            else
                language.PushENButton();
            Table.Frame();
            return $"switch language to {language.Language}";
        }
        if (roll < 85)
            return Frames(_hands.Next(8) == 0 ? 61 * 60 : _hands.Next(1, 90));
        if (roll < 92)
        {
            var keys = new[] { Key.Enter, Key.Space, Key.Escape, Key.Tab, Key.Up, Key.Down, Key.F11 };
            var key = keys[_hands.Next(keys.Length)];
            Table.Hit(key, _hands.Next(2) == 0);
            if (key != Key.F11)
                return $"key {key}";
            // F11 turns a window into a screen of another shape: the game goes on laid out anew.
            var canvas = Table.Game.Canvas.Orientation == Orientation.Portrait ? Canvas.For(1920, 1080) : Canvas.Portrait;
            Table.Game.Lay(canvas);
            return $"key F11, canvas {canvas}";
        }
        var bounds = Table.Game.Canvas.Bounds;
        var (x, y) = ((float)_hands.NextDouble() * (bounds.Width + 80) - 40, (float)_hands.NextDouble() * (bounds.Height + 80) - 40);
        var onCanvas = bounds.Contains(x, y) ? ((float, float)?)(x, y) : null;
        Table.Frame(new FrameInput { PointerPressed = true, PointerHeld = true, Pointer = onCanvas });
        Table.Frame(new FrameInput { PointerReleased = true, Pointer = onCanvas });
        return $"click {x:0},{y:0}";
    }

    /// <summary>
    /// Hands favour the buttons that lead on, so games get deep (deaths, the full moon, the park master);
    /// leaving, deleting players and the corner buttons still happen, less often.
    /// </summary>
    private Button Choose(List<Button> buttons)
    {
        static double Weight(Button b) => b.Kind switch
        {
            ButtonKind.Leave or ButtonKind.Corner => 0.04,
            _ when b.Icon == ButtonIcon.Remove => 0.05,
            _ => 1.0,
        };
        if (Table.Game.OpenDialog is { } dialog && _hands.Next(4) != 0)
            return dialog.Answers[^1];
        var total = buttons.Sum(Weight);
        var pick = _hands.NextDouble() * total;
        foreach (var button in buttons)
        {
            pick -= Weight(button);
            if (pick <= 0)
                return button;
        }
        return buttons[^1];
    }

    private string Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Table.Frame();
        return $"wait {count} frames";
    }

    private void Verify()
    {
        var game = Table.Game;
        var shown = game.ShownScreens.ToList();
        if (shown.Count != 1)
            throw new InvalidOperationException($"{shown.Count} screens shown: {string.Join(", ", shown.Select(s => s.Name))}");
        Seen.Add(shown[0].Name);
        var dialogs = Table.Screens.Dialogs.Count(d => d.IsOnScreen);
        if (dialogs > 1)
            throw new InvalidOperationException($"{dialogs} dialogs open");
        var wayOn = game.ReachableButtons.Any(b => b.Kind is ButtonKind.Main or ButtonKind.Choice)
            || (dialogs == 1 && game.ReachableButtons.Any());
        if (!wayOn && !CountdownRunning())
            throw new InvalidOperationException($"dead end on {shown[0].Name}: no button leads on");
        foreach (var invariant in _invariants)
            invariant(Table);
    }

    /// <summary>Whether the word game's clock is running (a screen may wait on it).</summary>
    public Func<Table, bool> CountdownRunningCheck { get; set; } = _ => false;

    private bool CountdownRunning() => CountdownRunningCheck(Table);

    private void Remember(string action)
    {
        _recent.Enqueue(action);
        if (_recent.Count > 30)
            _recent.Dequeue();
    }

    private string Describe(string action, Exception e)
    {
        var text = new StringBuilder();
        text.AppendLine($"monkey seed {Seed} failed after {Actions} actions: {e.GetType().Name}: {e.Message}");
        text.AppendLine($"failing action: {action}");
        text.AppendLine("last actions:");
        foreach (var recent in _recent)
            text.AppendLine("  " + recent);
        text.AppendLine($"screens: {string.Join(", ", Table.Game.ShownScreens.Select(s => s.Name))}");
        return text.ToString();
    }

    private static string Printable(string name)
    {
        var shown = name.Length > 40 ? name[..40] + $"…({name.Length})" : name;
        var builder = new StringBuilder();
        foreach (var c in shown)
            builder.Append(char.IsControl(c) ? $"\\u{(int)c:X4}" : c.ToString());
        return builder.ToString();
    }
}

/// <summary>A monkey run broke the game; the message holds the seed and the last actions.</summary>
public sealed class MonkeyFailure(string message, Exception inner) : Exception(message, inner);
