namespace BrumbleDrink.Ui;

/// <summary>
/// The settings, over the main screen: sound on or off, its volume, motion on or off, larger text, and
/// the way back. Every press changes the game at once and rewrites its own caption; nothing is kept
/// once the game closes.
/// </summary>
public sealed class SettingsPanel : Dialog
{
    private const float Padding = 40;
    private const float Gap = 20;

    private readonly Settings _settings;
    private readonly Phrases _phrases;
    private readonly Func<string> _language;

    public SettingsPanel(Settings settings, Phrases phrases, Func<string> language, TextLabel title, Button sound, Button volume, Button motion, Button largerText, Button close)
        : base("Settings", title, sound, volume, motion, largerText, close)
    {
        _settings = settings;
        _phrases = phrases;
        _language = language;
        sound.Pressed = () => Change(() => settings.SoundOn = !settings.SoundOn);
        volume.Pressed = () => Change(settings.NextVolume);
        motion.Pressed = () => Change(() => settings.MotionOn = !settings.MotionOn);
        largerText.Pressed = () => Change(() => settings.LargerText = !settings.LargerText);
        close.Pressed = Hide;
    }

    /// <summary>Opens the panel with its captions in the language on show.</summary>
    public void Open()
    {
        Write();
        Show();
    }

    private void Change(Action change)
    {
        change();
        Write();
    }

    /// <summary>Every caption says how things stand now.</summary>
    private void Write()
    {
        var language = _language();
        Set(Question, "Settings.Title");
        Set(Answers[0].Caption, _settings.SoundOn ? "Settings.Sound.On" : "Settings.Sound.Off");
        Set(Answers[1].Caption, "Settings.Volume." + Math.Clamp(_settings.VolumeStep, 0, Settings.Volumes.Length - 1));
        Set(Answers[2].Caption, _settings.MotionOn ? "Settings.Motion.On" : "Settings.Motion.Off");
        Set(Answers[3].Caption, _settings.LargerText ? "Settings.LargerText.On" : "Settings.LargerText.Off");
        Set(Answers[4].Caption, "Settings.Close");

        void Set(TextLabel label, string key)
        {
            if (_phrases.For(key, language) is { } text)
                label.Text = text;
        }
    }

    /// <summary>The toggles one under the other in portrait, two by two in landscape, and the way back under them.</summary>
    public override void Lay(Canvas canvas)
    {
        Bounds = canvas.Bounds;
        Shade.Bounds = canvas.Bounds;
        var landscape = canvas.Orientation == Orientation.Landscape;
        var columns = landscape ? 2 : 1;
        var (width, titleHeight, buttonHeight) = landscape ? (Math.Min(canvas.Width - 160, 1000), 70f, 88f) : (canvas.Width - 120, 90f, 104f);
        var toggles = Answers.Count - 1;
        var rows = (toggles + columns - 1) / columns + 1;
        var height = 2 * Padding + titleHeight + Gap + rows * buttonHeight + (rows - 1) * Gap;
        var box = new Rect((canvas.Width - width) / 2, (canvas.Height - height) / 2, width, height);
        Box.Bounds = box;
        Question.Bounds = new Rect(box.X + Padding, box.Y + Padding, box.Width - 2 * Padding, titleHeight);
        var cell = (box.Width - 2 * Padding - (columns - 1) * 24) / columns;
        var top = box.Y + Padding + titleHeight + Gap;
        for (var i = 0; i < Answers.Count; i++)
        {
            var (row, column) = i < toggles ? (i / columns, i % columns) : (rows - 1, 0);
            var x = i < toggles ? box.X + Padding + column * (cell + 24) : box.X + (box.Width - cell) / 2;
            Answers[i].Bounds = new Rect(x, top + row * (buttonHeight + Gap), cell, buttonHeight);
            Screen.Arrange(Answers[i]);
        }
    }
}
