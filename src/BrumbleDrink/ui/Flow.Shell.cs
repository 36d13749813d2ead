namespace BrumbleDrink.Ui;

/// <summary>The way in and out of the modes: the main screen at start-up, the start button, and the mode choice's way back.</summary>
public sealed class ShellFlow(Spotlight spotlight, TextManager text, LivesManager lives)
{
    public Screen MainMenu { get; internal set; } = null!;

    public Screen ChooseMode { get; internal set; } = null!;

    /// <summary>The game opens on the main screen, the lives table's first screen.</summary>
    public void StartUp() => spotlight.GoTo(lives.MainMenu);

    /// <summary>The start button: the roster builds the player list, and a table of two or more picks its mode.</summary>
    public void Start()
    {
        text.InitPlayers();
        if (text.PlayerNumber >= 2)
            spotlight.GoTo(text.ChooseMode);
    }

    /// <summary>The mode choice's back button: the group returns to the roster to add or remove players.</summary>
    public void BackToRoster() => spotlight.GoTo(MainMenu);
}
