namespace BrumbleDrink.Ui;

/// <summary>
/// The way through a game of "Everyone for themselves": the rules, card after card with the "Who lost?"
/// card between them, the sequencer's special cards, the score board, the win, the recap and the replay; and,
/// between two cards, the players who arrive or leave. Everything the recap tells is recorded here as it happens.
/// </summary>
public sealed class BrFlow(
    Spotlight spotlight, ShellFlow shell, TextManager text, LivesManager lives, NextCardManager nextCard, ScriptContent content, CardLabels cards,
    TableFlow table, GameRecord record, GameRecap recap)
    : IChangingTable
{
    /// <summary>The card the score board returns to.</summary>
    private Screen? _scoreReturn;

    /// <summary>The score board was opened between two cards of an undecided game: no card waits for its answer, and the table may change.</summary>
    private bool _betweenCards;

    /// <summary>Rounds played in this game.</summary>
    private int _rounds;

    /// <summary>The names of players 1 and 2 that the named cards of the decks were written with, once a game has named them.</summary>
    private (string First, string Second)? _decksNamedFor;

    /// <summary>The first rules screen.</summary>
    public Screen Rules { get; internal set; } = null!;

    /// <summary>The first card of every cycle.</summary>
    public Screen FirstCard { get; internal set; } = null!;

    public Screen WhoLost { get; internal set; } = null!;

    public Screen ScoreBoard { get; internal set; } = null!;

    public Screen MainMenu { get; internal set; } = null!;

    /// <summary>The story of the game, between the reward and the replay.</summary>
    public Screen Recap { get; internal set; } = null!;

    /// <summary>The replay screen.</summary>
    public Screen Restart { get; internal set; } = null!;

    public Dialog LeaveDialog { get; internal set; } = null!;

    /// <summary>The score board's corner that opens the players' panel, pressable between two cards only (faded otherwise).</summary>
    public Button PlayersCorner { get; internal set; } = null!;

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
        record.Start([.. text.PlayerLossesButton.Take(text.PlayerNumber).Select(name => name.Text)], lives.ScoreList);
        text.CreateTemporaryLists();
        RenameDecksForNewPlayers();
        // Named before the first draw: a key drawn raw would read "Vampire blanc2 vies", and a draw before it would move it out of reach.
        content.AddNamesInContent();
        nextCard.RoundNumberReset();
        text.GenerateRandomCards();
        text.TableChanges.Clear();
        _rounds = 0;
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
        var before = lives.ScoreList.ToArray();
        lives.PlayerBetrayedLosses(choice);
        for (var n = 1; n <= text.PlayerNumber && n <= before.Length; n++)
            if (lives.ScoreList[n - 1] != before[n - 1])
                record.Betrayed(n, before[n - 1] - lives.ScoreList[n - 1]);
        text.AddPlayerNameToSentence(choice);
        spotlight.GoTo(outcome);
    }

    /// <summary>A card with nothing to lose, or a betrayal's outcome, ends its round.</summary>
    public void RoundPlayed()
    {
        _rounds++;
        nextCard.NextRound();
        record.RoundPlayed(lives.ScoreList);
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
            OpenScoreBoard(FirstCard, betweenCards: true);
    }

    /// <summary>Asks the sequencer what comes after the round, and shows it alone.</summary>
    public Upcoming ShowWhatComes()
    {
        var next = nextCard.NextRoundLiveManager();
        switch (next)
        {
            case Upcoming.Death:
                record.Died(nextCard.Named);
                // The news of a death takes the place of the "Who lost?" card and of every card.
                lives.LivesManagerCard.Hide();
                foreach (var card in lives.Card)
                    card.Hide();
                spotlight.GoTo(lives.OnePlayerLosses);
                break;
            case Upcoming.Win:
                record.End();
                spotlight.GoTo(nextCard.Win);
                break;
            case Upcoming.FullMoon:
                record.FullMoon();
                spotlight.GoTo(nextCard.MortSubiteCard);
                break;
            case Upcoming.MaxiLoser:
                record.MaxiLoser(nextCard.Named);
                spotlight.GoTo(nextCard.MaxiLooser);
                break;
            case Upcoming.ComeBack:
                record.CameBack(nextCard.Named, lives.ScoreList[nextCard.Named - 1]);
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

    /// <summary>
    /// The heart in a card's corner: the score board, which leads back to that card. Looked at from the news
    /// of a death, the full moon, a maxi-loser or a come-back, it stands between two cards.
    /// </summary>
    public void ShowScoreBoard(Screen returnTo) =>
        OpenScoreBoard(returnTo, returnTo == lives.OnePlayerLosses || returnTo == nextCard.MortSubiteCard || returnTo == nextCard.MaxiLooser || returnTo == nextCard.ComeBack);

    private void OpenScoreBoard(Screen returnTo, bool betweenCards)
    {
        _scoreReturn = returnTo;
        // Once fewer than two are left standing, the game is decided: nobody sits down to a game already won.
        _betweenCards = betweenCards && lives.Standing >= 2;
        PlayersCorner.Enabled = _betweenCards;
        spotlight.GoTo(ScoreBoard);
    }

    /// <summary>The score board's button: back to the card it was opened from.</summary>
    public void LeaveScoreBoard() => spotlight.GoTo(_scoreReturn ?? FirstCard);

    /// <summary>The reward's button, and the replay screen's way back to it: the story of the game, written from its record.</summary>
    public void ShowRecap()
    {
        recap.Write();
        spotlight.GoTo(Recap);
    }

    /// <summary>The recap's button: on to the replay.</summary>
    public void LeaveRecap() => spotlight.GoTo(Restart);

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

    /// <summary>The score board's players corner: the panel of who is at the table, between two cards only.</summary>
    public void OpenTable()
    {
        if (_betweenCards)
            table.Open(this);
    }

    /// <summary>
    /// A newcomer joins with the lives of the living player who has the fewest (at least one), takes the next
    /// seat and the last place in the order, and can be cast in the cards still to come in this cycle.
    /// </summary>
    public void Arrive(string name)
    {
        var before = text.PlayerNumber;
        var newcomerLives = lives.NewcomerLives();
        var player = text.Join(name);
        if (player == 0)
            return;
        lives.Seat(player, newcomerLives);
        nextCard.Seat(player);
        // The newcomer's line on the recap starts here, at the rounds played so far.
        record.Join(text.NameOf(player), newcomerLives);
        Recast(before);
        text.TableChanges.Add(new TableChange(text.NameOf(player), Arrived: true, _rounds + 1));
    }

    /// <summary>
    /// A player goes home with their lives: out of the grid, the cards and the score board from the next card on.
    /// The named cards are written again when players 1 and 2 changed; the last one alive wins at once, and a
    /// table of fewer than two goes back to the main screen.
    /// </summary>
    public void Depart(int player)
    {
        if (player < 1 || player > text.PlayerNumber)
            return;
        var before = text.PlayerNumber;
        var named = (text.NameOf(1), text.NameOf(2));
        lives.Unseat(player);
        nextCard.Unseat(player);
        // The leaver's line ends here; their lives and sips stay on the recap.
        record.Leave(player);
        var name = text.Leave(player)!;
        text.TableChanges.Add(new TableChange(name, Arrived: false, _rounds + 1));
        if (text.PlayerNumber < 2)
        {
            EndForLackOfPlayers();
            return;
        }
        content.RenameInContent(named);
        _decksNamedFor = (text.NameOf(1), text.NameOf(2));
        Recast(before);
        if (lives.Living <= 1)
            ShowNext();
    }

    /// <summary>The seat the record keeps for the player, whose colour the recap draws them in.</summary>
    public int SeatOf(int player) => record.AtTable(player)?.Seat ?? player - 1;

    /// <summary>The game ends without the player: a table of one, or nobody else alive.</summary>
    public bool EndsWithout(int player) =>
        player >= 1 && player <= text.PlayerNumber && (text.PlayerNumber <= 2 || lives.Living - (lives.PlayerDead[player - 1] ? 0 : 1) <= 1);

    /// <summary>The panel's way back: the score board, with the table as it is now.</summary>
    public void BackToGame() => spotlight.GoTo(ScoreBoard);

    /// <summary>The cards still to come in this cycle cast the table as it is now, in the same place of the cycle.</summary>
    private void Recast(int playersBefore)
    {
        text.Recast();
        nextCard.KeepPlace(playersBefore);
    }

    /// <summary>Fewer than two players are left: the game ends, and the main screen says why, the roster kept.</summary>
    private void EndForLackOfPlayers()
    {
        lives.Reset();
        text.Tell("TableTooSmall");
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
