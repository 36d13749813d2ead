namespace BrumbleDrink.Ui;

/// <summary>The kinds of surface a family dresses: each wears its family's colours in a material of its own.</summary>
public enum Piece
{
    /// <summary>The screen's main button: the deepest, with a halo, the one the eye finds first.</summary>
    MainButton,
    /// <summary>The main screen's start: the one gold button of the game, warm against the night's teal, the first thing a table presses.</summary>
    StartButton,
    /// <summary>A button among choices: a player's name, an answer.</summary>
    ChoiceButton,
    /// <summary>The leave button in the top corner.</summary>
    LeaveButton,
    /// <summary>The other corner's button: the language, the score board, the settings.</summary>
    CornerButton,
    /// <summary>The card laid on a screen: a card's face, a poster, a panel of the word game.</summary>
    Frame,
    /// <summary>A panel over a picture: darker than a card, so the picture's own signs keep out of its text.</summary>
    Board,
    /// <summary>A card's stake.</summary>
    Badge,
    /// <summary>The field where a name is typed.</summary>
    Field,
    /// <summary>The box of a question asked over the screen.</summary>
    DialogBox,
}
