using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Desktop.Sounds;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop;

/// <summary>What --report prints when the run ends: what is on show, the typing, then the sound device and every cue played.</summary>
internal static class RunReport
{
    /// <summary>The frames, the repaint check, the countdown, the screens, the dialog, the canvas and every visible text in window pixels; then the sound.</summary>
    /// <param name="typed">The characters the players typed over the run (a script's count too).</param>
    public static void Write(TextWriter output, Game game, Stage stage, Letterbox letterbox, IHost host, bool checkRepaints, int frames, int typed)
    {
        output.WriteLine($"frames: {frames}");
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
        var speaker = host.Speaker;
        output.WriteLine($"audio: {speaker.Device ?? "none"}");
        foreach (var cue in speaker.Asked)
            output.WriteLine($"sound: {cue}");
    }
}
