using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Desktop.Sounds;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop;

/// <summary>What --report prints when the run ends: what is on show, the typing, then the sound device and every cue played.</summary>
internal static class RunReport
{
    /// <summary>The frames run and those put on screen, the repaint check, the countdown, the screens, the dialog, the canvas and every visible text in window pixels; then the sound.</summary>
    /// <param name="typed">The characters the players typed over the run (a script's count too).</param>
    public static void Write(TextWriter output, Game game, Stage stage, Letterbox letterbox, IHost host, bool checkRepaints, int frames, int presented, int typed)
    {
        output.WriteLine($"frames: {frames}");
        output.WriteLine($"presented: {presented}");
        if (checkRepaints)
            output.WriteLine($"repaints checked: {stage.RepaintCheck.Checked}, pixels differing: {stage.RepaintCheck.Differing}, worst: {stage.RepaintCheck.Worst}");
        if (game.Screens.WordGame.TimerOn)
            output.WriteLine(FormattableString.Invariant($"countdown: {game.Screens.WordGame.TimeLeft:0.000}"));
        foreach (var screen in game.ShownScreens)
            output.WriteLine($"screen: {screen.Name}");
        if (game.OpenDialog is { } dialog)
            output.WriteLine($"dialog: {dialog.Name}");
        output.WriteLine($"canvas: {game.Canvas}");
        foreach (var panel in game.ShownScreens.Cast<Panel>().Concat(game.OpenDialog is { } open ? [open] : []))
            foreach (var label in panel.Descendants().OfType<TextLabel>())
            {
                if (!label.IsOnScreen || label.Text.Length == 0)
                    continue;
                var box = letterbox.ToPixels(label.Bounds);
                output.WriteLine(FormattableString.Invariant($"text: {label.Name} size={stage.TextSize(label):0} x={box.X:0} y={box.Y:0} w={box.Width:0} h={box.Height:0}"));
            }
        output.WriteLine($"typed: {typed}{(host.KeepsEveryCharacter ? "" : " (16 a frame at most)")}");
        foreach (var line in SoundLines(host.Speaker))
            output.WriteLine(line);
    }

    /// <summary>
    /// The sound system the device opened on (and whether it sleeps now, nothing playing), then every cue the game
    /// asked for; where a device opened, a cue asked while it was still opening went unheard, and says so.
    /// </summary>
    public static IEnumerable<string> SoundLines(ISpeaker speaker)
    {
        var device = speaker.Device;
        yield return device == null ? "audio: none" : speaker.Asleep ? $"audio: {device}, asleep" : $"audio: {device}";
        foreach (var (cue, early) in speaker.Asked)
            yield return device != null && early ? $"sound: {cue} (before the device was ready, not heard)" : $"sound: {cue}";
    }
}
