using BrumbleDrink.Content;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Support;

/// <summary>
/// A game at a table, driven the way players drive it: typing names, pressing buttons by their
/// caption, letting frames pass. Every press goes through the game's own input rules.
/// </summary>
public sealed class Table
{
    public Table(IRandomSource? random = null, SentenceFiles? files = null, BrumbleDrink.Adventure.Park? park = null, IReadOnlyList<BrumbleDrink.Br.BrCard>? cards = null)
    {
        Log = new DebugLog();
        Game = new Game(random ?? new SeededRandom(1234), Log, files, park, cards);
        Frame();
    }

    public Game Game { get; }
    public DebugLog Log { get; }
    public ScreenDescription Screens => Game.Screens;

    /// <summary>The screen on show (fails if there is not exactly one).</summary>
    public Screen Current => Game.ShownScreens.Single();

    /// <summary>The captions of the buttons a player can press now.</summary>
    public List<string> Captions => Game.ReachableButtons.Select(b => b.Caption.Text).ToList();

    /// <summary>Runs one frame with the given input (an idle frame of 1/60 s by default).</summary>
    public Table Frame(FrameInput? input = null)
    {
        input ??= new FrameInput();
        if (input.DeltaSeconds == 0)
            input.DeltaSeconds = 1f / 60;
        Game.Frame(input);
        return this;
    }

    /// <summary>Lets <paramref name="seconds"/> of frames pass at 60 frames a second.</summary>
    public Table Wait(float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60)
            Frame();
        return this;
    }

    /// <summary>Types a name into the name field on show (the main screen's, or the players' panel's) and presses Return.</summary>
    public Table AddName(string name)
    {
        Game.Focus(Screens.FieldOnShow);
        var typing = new FrameInput { Typed = name };
        Frame(typing);
        var enter = new FrameInput();
        enter.Keys.Add(BrumbleDrink.Ui.Key.Enter);
        return Frame(enter);
    }

    /// <summary>Adds each name, in order.</summary>
    public Table AddNames(params string[] names)
    {
        foreach (var name in names)
            AddName(name);
        return this;
    }

    /// <summary>Presses the reachable button whose caption is <paramref name="caption"/> (the first one if several), then runs a frame.</summary>
    public Table Press(string caption)
    {
        var button = Game.ReachableButtons.FirstOrDefault(b => b.Caption.Text == caption)
            ?? throw new InvalidOperationException($"no button '{caption}' on screen {string.Join("+", Game.ShownScreens.Select(s => s.Name))}; buttons: {string.Join(" | ", Captions)}");
        return PressButton(button);
    }

    /// <summary>Presses a given button as a player would, then runs a frame.</summary>
    public Table PressButton(Button button)
    {
        if (!Game.Press(button))
            throw new InvalidOperationException($"button {button.Name} cannot be pressed now");
        return Frame();
    }

    /// <summary>
    /// Lets frames pass until the screen on top takes presses again and the last press's burst is over, as a
    /// player's hand is never quicker than that.
    /// </summary>
    public Table Settle()
    {
        while (!Game.AcceptsPresses || !Game.HandsRested)
            Frame();
        return this;
    }

    /// <summary>Presses a key once the screen takes presses, then runs a frame.</summary>
    public Table Hit(Key key, bool shift = false)
    {
        Settle();
        var input = new FrameInput { Shift = shift };
        input.Keys.Add(key);
        return Frame(input);
    }

    /// <summary>Clicks a point of the canvas once the screen takes presses: down in one frame, up in the next.</summary>
    public Table Click(float x, float y)
    {
        Settle();
        Frame(new FrameInput { Pointer = (x, y), PointerPressed = true, PointerHeld = true });
        return Frame(new FrameInput { Pointer = (x, y), PointerReleased = true });
    }

    /// <summary>Whether a button with this caption can be pressed now.</summary>
    public bool CanPress(string caption) => Captions.Contains(caption);
}
