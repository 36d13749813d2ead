namespace BrumbleDrink.Ui;

/// <summary>How a button sits on its screen.</summary>
public enum ButtonKind
{
    /// <summary>A full-width button at the foot of the screen; the first one is the screen's main button.</summary>
    Main,
    /// <summary>A button in a grid of choices (player names, answers).</summary>
    Choice,
    /// <summary>The small leave button in the top corner.</summary>
    Leave,
    /// <summary>A small button in the top corner opposite the leave button (language, score board).</summary>
    Corner,
}

/// <summary>A sign drawn on a button.</summary>
public enum ButtonIcon
{
    None,
    /// <summary>A cross: pressing removes what the caption names.</summary>
    Remove,
    /// <summary>A door: leave the game (the leave button of every card).</summary>
    Leave,
    /// <summary>An arrow back to the previous screen.</summary>
    Back,
    /// <summary>A heart: the score board.</summary>
    Lives,
    /// <summary>A cogwheel: the settings.</summary>
    Settings,
    /// <summary>Two people: who is at the table, to add or remove a player.</summary>
    Players,
}

/// <summary>A button: a panel with a tinted surface and a caption, bound to one operation without arguments.</summary>
public class Button : Panel
{
    public Button(string name, Action pressed, ButtonKind kind = ButtonKind.Main, TextLabel? caption = null, Image? background = null) : base(name)
    {
        Pressed = pressed;
        Kind = kind;
        Background = Add(background ?? new Image(name + "Image"));
        Background.CornerRadius = kind is ButtonKind.Leave or ButtonKind.Corner ? 22 : 30;
        Caption = Add(caption ?? new TextLabel(name + "Text"));
        Caption.Style = TextStyle.Caption;
    }

    public Action Pressed { get; set; }

    /// <summary>Whether the button answers a press; a disabled button is drawn faded.</summary>
    public bool Enabled { get; set; } = true;

    public ButtonKind Kind { get; }

    /// <summary>The colour family the button is dressed in (the card or screen it stands on).</summary>
    public Family Family { get; set; }

    /// <summary>A small drawn sign beside the caption.</summary>
    public ButtonIcon Icon { get; set; }

    /// <summary>A toggle that is on is drawn with a mark (the losers on the "Who lost?" card).</summary>
    public Func<bool>? Marked { get; set; }

    /// <summary>The tinted surface (the colour theme and the loss marks tint it).</summary>
    public Image Background { get; }

    /// <summary>The caption; several components write it.</summary>
    public TextLabel Caption { get; }

    /// <summary>Shown on screen and enabled: a press would do something.</summary>
    public bool CanPress => IsOnScreen && Enabled;

    /// <summary>Runs the operation if the button can be pressed; returns whether it ran.</summary>
    public bool Press()
    {
        if (!CanPress)
            return false;
        Pressed();
        return true;
    }
}
