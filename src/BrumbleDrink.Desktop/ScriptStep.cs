/*
 * Turns the text of a script into the list of steps that ScriptPlayer carries out. ParseAll cuts
 * the text at every ';' before Parse sees a step, so no argument can hold a semicolon. Parse
 * throws UsageException on a step it cannot read, and as the list is built whole, one bad step
 * yields no list at all.
 */
using System.Globalization;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop;

/// <summary>What a scripted step does.</summary>
internal enum StepKind
{
    Type,
    Key,
    Press,
    Click,
    Wait,
    Shot,
}

/// <summary>One step of a scripted run, such as "type:Alice", "key:Enter" or "click:360,640".</summary>
internal sealed record ScriptStep(StepKind Kind, string Text = "", Key Key = Key.Enter, bool Shift = false, float X = 0, float Y = 0, int Frames = 1)
{
    private static readonly Dictionary<string, (Key Key, bool Shift)> KeyNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Enter"] = (Key.Enter, false),
        ["Space"] = (Key.Space, false),
        ["Escape"] = (Key.Escape, false),
        ["Tab"] = (Key.Tab, false),
        ["ShiftTab"] = (Key.Tab, true),
        ["Up"] = (Key.Up, false),
        ["Down"] = (Key.Down, false),
        ["Left"] = (Key.Left, false),
        ["Right"] = (Key.Right, false),
        ["Backspace"] = (Key.Backspace, false),
        ["F11"] = (Key.F11, false),
    };

    /// <summary>Reads steps separated by ';' (empty steps are skipped, so a trailing ';' is harmless).</summary>
    public static IReadOnlyList<ScriptStep> ParseAll(string script) =>
        script.Split(';').Where(s => s.Trim().Length > 0).Select(Parse).ToList();

    public static ScriptStep Parse(string step)
    {
        // Only the first colon splits, so "type:a:b" types "a:b". The verb is trimmed and its case
        // ignored, while the argument keeps its spaces, which matter in typed text.
        var colon = step.IndexOf(':');
        var verb = (colon < 0 ? step : step[..colon]).Trim().ToLowerInvariant();
        var arg = colon < 0 ? "" : step[(colon + 1)..];
        switch (verb)
        {
            case "type":
                // An empty argument is accepted: the step types nothing but still takes its frame.
                return new ScriptStep(StepKind.Type, Text: arg);
            case "key":
                return KeyNames.TryGetValue(arg.Trim(), out var key)
                    ? new ScriptStep(StepKind.Key, Key: key.Key, Shift: key.Shift)
                    : throw new UsageException($"script step '{step}': unknown key (known: {string.Join(", ", KeyNames.Keys)})");
            case "press":
                return arg.Length > 0 ? new ScriptStep(StepKind.Press, Text: arg) : throw new UsageException($"script step '{step}' needs a caption");
            case "click":
                var xy = arg.Split(',');
                // The invariant culture keeps '.' as the decimal point on every machine, so
                // "click:360.5,640" always splits into two numbers.
                if (xy.Length == 2 && float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                    && float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
                    return new ScriptStep(StepKind.Click, X: x, Y: y);
                throw new UsageException($"script step '{step}' needs canvas coordinates X,Y such as click:360,640");
            case "wait":
                // NumberStyles.None takes bare digits only, refusing signs and spaces. Zero must
                // be refused too: the player waits Frames - 1 further frames, and a count of -1
                // would keep Finished from ever becoming true.
                return int.TryParse(arg, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
                    ? new ScriptStep(StepKind.Wait, Frames: n)
                    : throw new UsageException($"script step '{step}' needs a number of frames of at least 1");
            case "shot":
                // The path is resolved here, against the directory current at parsing.
                return arg.Length > 0 ? new ScriptStep(StepKind.Shot, Text: Path.GetFullPath(arg)) : throw new UsageException($"script step '{step}' needs a file name");
            default:
                throw new UsageException($"unknown script step '{step}' (known: type, key, press, click, wait, shot)");
        }
    }
}
