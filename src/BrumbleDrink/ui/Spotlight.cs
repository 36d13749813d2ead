namespace BrumbleDrink.Ui;

/// <summary>
/// The one place that says which screen shows. A flow moves the game on by naming the screen that
/// comes next; it never reads what is on show to learn where the game is.
/// </summary>
public sealed class Spotlight
{
    private readonly List<Screen> _screens = [];
    private readonly List<Dialog> _dialogs = [];

    /// <summary>Every screen and dialog, in drawing order.</summary>
    public Panel Root { get; } = new("Root");

    public IReadOnlyList<Screen> Screens => _screens;

    public IReadOnlyList<Dialog> Dialogs => _dialogs;

    /// <summary>The screen on top of those on show, if any.</summary>
    public Screen? Topmost
    {
        get
        {
            for (var i = _screens.Count - 1; i >= 0; i--)
                if (_screens[i].Visible)
                    return _screens[i];
            return null;
        }
    }

    /// <summary>Puts a screen under the spotlight, above what is already there.</summary>
    public Screen Add(Screen screen)
    {
        _screens.Add(screen);
        Root.Add(screen);
        return screen;
    }

    /// <summary>Puts a dialog under the spotlight, above what is already there.</summary>
    public Dialog Add(Dialog dialog)
    {
        _dialogs.Add(dialog);
        Root.Add(dialog);
        return dialog;
    }

    /// <summary>Hides every screen and dialog, before a component shows the one that comes next.</summary>
    public void HideAll()
    {
        foreach (var screen in _screens)
            screen.Hide();
        foreach (var dialog in _dialogs)
            dialog.Hide();
    }

    /// <summary>Shows one screen alone.</summary>
    public void GoTo(Screen screen) => GoTo((Panel)screen);

    /// <summary>Shows one screen alone, known to a component as its panel.</summary>
    public void GoTo(Panel screen)
    {
        HideAll();
        screen.Show();
    }

    /// <summary>Lays out again the screens on show whose rows were shown or hidden.</summary>
    public void Refresh()
    {
        for (var i = 0; i < _screens.Count; i++)
            if (_screens[i].Visible)
                _screens[i].Refresh();
    }
}
