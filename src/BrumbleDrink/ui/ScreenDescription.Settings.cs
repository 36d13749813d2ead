namespace BrumbleDrink.Ui;

/// <summary>The settings panel and the main screen's button that opens it.</summary>
public partial class ScreenDescription
{
    /// <summary>How the table wants the game to sound, move and read.</summary>
    public Settings Settings { get; } = new();

    public SettingsPanel SettingsPanel { get; private set; } = null!;

    /// <summary>The panel, and the cogwheel button that opens it from the main screen.</summary>
    private Button BuildSettings()
    {
        var blue = Family.Blue;
        Button Toggle(string name) => NewButton(name, blue, () => { }, kind: ButtonKind.Choice);
        var title = new TextLabel("SettingsTitle", "", TextStyle.Subtitle);
        SettingsPanel = new SettingsPanel(Settings, Phrases, () => Language.Language, title,
            Toggle("SettingsSound"), Toggle("SettingsVolume"), Toggle("SettingsMotion"), Toggle("SettingsLargerText"), Toggle("SettingsClose"));
        SettingsPanel.Box.Color = Dress(SettingsPanel.Box, blue, Piece.DialogBox).Face;
        Spotlight.Add(SettingsPanel);

        var open = NewButton("SettingsButton", blue, SettingsPanel.Open, kind: ButtonKind.Corner);
        open.Icon = ButtonIcon.Settings;
        return open;
    }
}
