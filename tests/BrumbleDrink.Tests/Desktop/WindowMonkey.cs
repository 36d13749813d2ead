using System.Globalization;
using System.Text;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>
/// Random hands on the real window, through the X server as a player's mouse and keyboard arrive:
/// clicks anywhere (the bars too), drags, keys held for a moment, typed letters and accented names,
/// pastes, F11, and now and then a resize to a tiny or a huge window or a move half off the screen.
/// It remembers its last actions, for the failure message.
/// </summary>
internal sealed class WindowMonkey(int seed, XDoTool x, string window)
{
    private const int Remembered = 25;

    private static readonly (string Key, int Weight)[] Keys =
    [
        // Return presses the main button, so it leads deeper; Escape leads back, so it is rarer.
        ("Return", 10), ("space", 3), ("Escape", 1), ("Tab", 2), ("shift+Tab", 2), ("Up", 1), ("Down", 1),
        ("Left", 1), ("Right", 1), ("BackSpace", 2), ("F11", 1), ("ctrl+v", 1), ("KP_Enter", 1),
    ];

    private const string Letters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789 -'";

    /// <summary>What a party types into a name: accents, ligatures, other alphabets, a beer.</summary>
    private static readonly string[] Accented = ["é", "è", "ê", "à", "ç", "ù", "ô", "œ", "É", "À", "ß", "ñ", "ø", "å", "ł", "Ω", "ж", "ı", "€", "🍺"];

    private static readonly (int Width, int Height)[] Extremes = [(120, 160), (1280, 1000), (160, 120), (1280, 140)];

    private readonly Random _random = new(seed);
    private readonly Queue<string> _recent = new();
    private int _resizes;

    public int Actions { get; private set; }

    /// <summary>The last actions, oldest first.</summary>
    public IEnumerable<string> Recent => _recent;

    /// <summary>Does one random thing to a window now <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void Act(int width, int height)
    {
        var roll = _random.Next(100);
        var args = roll switch
        {
            < 34 => Click(width, height),
            < 38 => Drag(width, height),
            < 66 => Press(Pick(Keys)),
            < 78 => Type(Word()),
            < 85 => Type(AccentedName()),
            < 89 => Resize(),
            < 92 => Move(),
            _ => ["sleep", Seconds(_random.Next(50, 400))],
        };
        Remember(string.Join(' ', args));
        x.Run(args);
        Actions++;
    }

    private string[] Click(int width, int height) =>
        ["mousemove", "--window", window, Coordinate(width), Coordinate(height), "mousedown", "1", "sleep", Hold(), "mouseup", "1"];

    private string[] Drag(int width, int height) =>
        ["mousemove", "--window", window, Coordinate(width), Coordinate(height), "mousedown", "1", "sleep", Hold(),
         "mousemove", "--window", window, Coordinate(width), Coordinate(height), "sleep", Hold(), "mouseup", "1"];

    /// <summary>The key stays down a frame or more: raylib misses a press and release that land in the same frame, as a finger never does.</summary>
    private string[] Press(string key) => ["keydown", key, "sleep", Hold(), "keyup", key];

    private static string[] Type(string text) => ["type", "--delay", "20", "--", text];

    private string[] Resize()
    {
        var (w, h) = _resizes++ % 2 == 0 ? Extremes[_random.Next(Extremes.Length)] : (_random.Next(120, 1281), _random.Next(120, 1001));
        return ["windowsize", window, Number(w), Number(h)];
    }

    private string[] Move() => ["windowmove", window, Number(_random.Next(-300, 1100)), Number(_random.Next(-300, 900))];

    private string Word()
    {
        var word = new StringBuilder();
        for (var i = _random.Next(1, 14); i > 0; i--)
            word.Append(Letters[_random.Next(Letters.Length)]);
        return word.ToString();
    }

    private string AccentedName()
    {
        var name = new StringBuilder();
        for (var i = _random.Next(1, 8); i > 0; i--)
            name.Append(_random.Next(3) == 0 ? Accented[_random.Next(Accented.Length)] : Letters[_random.Next(26)].ToString());
        return name.ToString();
    }

    private string Pick((string Item, int Weight)[] weighted)
    {
        var roll = _random.Next(weighted.Sum(w => w.Weight));
        foreach (var (item, weight) in weighted)
        {
            if (roll < weight)
                return item;
            roll -= weight;
        }
        return weighted[^1].Item;
    }

    private string Coordinate(int extent) => Number(_random.Next(Math.Max(1, extent)));

    private string Hold() => Seconds(_random.Next(20, 90));

    private static string Seconds(int milliseconds) => (milliseconds / 1000.0).ToString("0.###", CultureInfo.InvariantCulture);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private void Remember(string action)
    {
        _recent.Enqueue($"{Actions}: {action}");
        if (_recent.Count > Remembered)
            _recent.Dequeue();
    }
}
