namespace BrumbleDrink.Ui;

/// <summary>The way in and out of the modes: the main screen at start-up and the mode choice's way back to it.</summary>
public sealed class ShellFlow(Spotlight spotlight, LivesManager lives)
{
    public Screen MainMenu { get; internal set; } = null!;

    /// <summary>The game opens on the main screen, which the lives table shows at start-up.</summary>
    public void StartUp()
    {
        spotlight.HideAll();
        lives.StartUp();
    }

    /// <summary>The mode choice's back button: the group returns to the roster to add or remove players.</summary>
    public void BackToRoster() => spotlight.GoTo(MainMenu);
}
