namespace BrumbleDrink.Ui;

/// <summary>
/// The way through a game of "Everyone for themselves": the rules, card after card with the "Who lost?"
/// card between them, the sequencer's special cards, the score board, the win and the replay.
/// </summary>
public sealed class BrFlow(Spotlight spotlight, ShellFlow shell, TextManager text, LivesManager lives, NextCardManager nextCard, ScriptContent content, CardLabels cards)
{
    /// <summary>The card the score board returns to.</summary>
    private Screen? _scoreReturn;

    /// <summary>The names of players 1 and 2 that the named cards of the decks were written with, once a game has named them.</summary>
    private (string First, string Second)? _decksNamedFor;

    /// <summary>The first rules screen.</summary>
    public Screen Rules { get; internal set; } = null!;

    /// <summary>The first card of every cycle.</summary>
    public Screen FirstCard { get; internal set; } = null!;

    public Screen WhoLost { get; internal set; } = null!;

    public Screen ScoreBoard { get; internal set; } = null!;

    public Screen MainMenu { get; internal set; } = null!;

    public Dialog LeaveDialog { get; internal set; } = null!;

    /// <summary>The mode choice's BR start button: lives, named cards and the first cycle, then the rules.</summary>
    public void Start()
    {
        if (text.PlayerNumber < 2)
            return;
        // Marks left by a game the group walked out of must not cost anybody lives in this one.
        for (var n = 1; n <= 8; n++)
            if (lives.PlayerSelected[n - 1])
                lives.PlayerSelection(n);
        lives.MorePlayersLessLives();
        text.CreateTemporaryLists();
        RenameDecksForNewPlayers();
        // Named before the first draw: a key drawn raw would read "Vampire blanc2 vies", and a draw before it would move it out of reach.
        content.AddNamesInContent();
        nextCard.RoundNumberReset();
        text.GenerateRandomCards();
        spotlight.GoTo(Rules);
    }

    /// <summary>Moves on to a screen of the same round (the next rules screen, a card's outcome).</summary>
    public void GoTo(Screen screen) => spotlight.GoTo(screen);

    /// <summary>Leaving a card records its kind, so the "Who lost?" card takes the stake it announced and says so.</summary>
    public void ToWhoLost(BrCard card)
    {
        Record(card.Dress.Stake!.Value);
        cards.Left = card.Face;
        spotlight.GoTo(WhoLost);
    }

    /// <summary>The card left carries the stake of its kind.</summary>
    private void Record(CardKind kind)
    {
        switch (kind)
        {
            case CardKind.Event: nextCard.CardTypeIsEvent(); break;
            case CardKind.Battle: nextCard.CardTypeIsBattle(); break;
            case CardKind.Betray: nextCard.CardTypeIsBetray(); break;
        }
    }

    /// <summary>The "Who lost?" card's button: the marked players pay and the round is over.</summary>
    public void ValidateLosses()
    {
        lives.SelectedPlayersLoss();
        RoundPlayed();
    }

    /// <summary>The betrayer's choice is the round's stake: the outcome names the chosen player, who has already paid (or gained).</summary>
    public void Betray(int choice, Screen outcome)
    {
        nextCard.CardTypeIsBetray();
        lives.PlayerBetrayedLosses(choice);
        text.AddPlayerNameToSentence(choice);
        spotlight.GoTo(outcome);
    }

    /// <summary>A card with nothing to lose, or a betrayal's outcome, ends its round.</summary>
    public void RoundPlayed()
    {
        nextCard.NextRound();
        ShowNext();
    }

    /// <summary>
    /// Whatever comes next: a special card, the win or the round's card. A new cycle opens on the
    /// score board, so the table sees where everyone stands before the next round of cards.
    /// </summary>
    public void ShowNext()
    {
        // A deck refilled since the last cycle has its keys back: they get the players' names before the next draw.
        content.AddNamesInContent();
        if (ShowWhatComes() == Upcoming.NewCycle)
            ShowScoreBoard(FirstCard);
    }

    /// <summary>Asks the sequencer what comes after the round, and shows it alone.</summary>
    public Upcoming ShowWhatComes()
    {
        var next = nextCard.NextRoundLiveManager();
        switch (next)
        {
            case Upcoming.Death:
                // The news of a death takes the place of the "Who lost?" card and of every card.
                lives.LivesManagerCard.Hide();
                foreach (var card in lives.Card)
                    card.Hide();
                spotlight.GoTo(lives.OnePlayerLosses);
                break;
            case Upcoming.Win:
                spotlight.GoTo(nextCard.Win);
                break;
            case Upcoming.FullMoon:
                spotlight.GoTo(nextCard.MortSubiteCard);
                break;
            case Upcoming.MaxiLoser:
                spotlight.GoTo(nextCard.MaxiLooser);
                break;
            case Upcoming.ComeBack:
                spotlight.GoTo(nextCard.ComeBack);
                break;
            case Upcoming.Card or Upcoming.NewCycle:
                spotlight.GoTo(nextCard.CardPanel(nextCard.UpcomingCard!.Face));
                break;
            default:
                spotlight.HideAll();
                break;
        }
        return next;
    }

    /// <summary>The heart in a card's corner: the score board, which leads back to that card.</summary>
    public void ShowScoreBoard(Screen returnTo)
    {
        _scoreReturn = returnTo;
        spotlight.GoTo(ScoreBoard);
    }

    /// <summary>The score board's button: back to the card it was opened from.</summary>
    public void LeaveScoreBoard() => spotlight.GoTo(_scoreReturn ?? FirstCard);

    /// <summary>The replay button: the game ends and the same table picks its next mode.</summary>
    public void Replay()
    {
        spotlight.HideAll();
        lives.Reset();
        // The same names pick their next mode; with fewer than two the group goes back to them.
        shell.Start();
        if (text.PlayerNumber < 2)
            spotlight.GoTo(MainMenu);
    }

    /// <summary>The leave button of every BR screen asks first.</summary>
    public void AskToLeave() => LeaveDialog.Show();

    /// <summary>"Non" on the leave dialog: the game goes on where it was.</summary>
    public void StayInGame() => LeaveDialog.Hide();

    /// <summary>"Oui" on the leave dialog: the game ends and the table goes back to its names.</summary>
    public void Leave()
    {
        lives.Reset();
        spotlight.GoTo(MainMenu);
    }

    /// <summary>
    /// The named cards still in the decks were written for the players of an earlier game; when players 1
    /// and 2 are others now, those decks start again from their keys so nobody absent gets named.
    /// </summary>
    private void RenameDecksForNewPlayers()
    {
        var players = (text.NameOf(1), text.NameOf(2));
        if (_decksNamedFor is { } named && named != players)
        {
            text.RedealNamedDecks();
        }
        _decksNamedFor = players;
    }
}
