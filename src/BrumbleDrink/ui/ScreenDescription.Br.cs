namespace BrumbleDrink.Ui;

/// <summary>
/// The screens of "Everyone for themselves": three rules screens, the cards of a cycle, the "Who lost?"
/// card, the special cards, the win, the reward, the replay, the score board and the leave dialog.
/// </summary>
public partial class ScreenDescription
{
    private Screen _brExplanation1 = null!;
    private Screen _eventCharacter = null!;
    private Screen _whoLost = null!;
    private Screen _scoreBoard = null!;
    private Dialog _brLeave = null!;

    /// <summary>The card the score board returns to.</summary>
    private Screen? _scoreReturn;

    /// <summary>The names of players 1 and 2 that the named cards of the decks were written with, once a game has named them.</summary>
    private (string First, string Second)? _decksNamedFor;

    /// <summary>The BR leave dialog.</summary>
    public Dialog BrLeaveDialog => _brLeave;

    private void WireBr()
    {
        Lives.ScriptText = Text;
        Lives.ScriptNextCard = NextCard;
        Lives.LanguageScript = Language;
        NextCard.ScriptLives = Lives;
        NextCard.ScriptText = Text;
        NextCard.ScriptContent = Content;
        NextCard.LanguageScript = Language;
        NextCard.Random = Random;
    }

    private void BuildBr()
    {
        Lives.MainMenu = MainMenu;
        // A marked loser stands out in red among the table's green buttons.
        Lives.UnselectedColor = Colors.GreenFitsDarkBlue;
        Lives.SelectedColor = Tint.FromHex("#B8322F");

        var yes = NewButton("BrLeaveYes", Family.Blue, LeaveBrGame, Language.LeaveYes, kind: ButtonKind.Choice);
        var no = NewButton("BrLeaveNo", Family.Blue, () => _brLeave.Hide(), Language.LeaveNo, kind: ButtonKind.Choice);
        _brLeave = NewDialog("BrLeave", Family.Blue, Language.LeaveText, yes, no);

        BuildRules();
        BuildCards();
        BuildWhoLost();
        BuildSpecialCards();
        BuildEnd();
    }

    private void StartUpBr() => Lives.StartUp();

    /// <summary>The mode choice's BR start button: lives, named cards and the first cycle, then the rules.</summary>
    public void StartBrGame()
    {
        if (Text.PlayerNumber < 2)
            return;
        // Marks left by a game the group walked out of must not cost anybody lives in this one.
        for (var n = 1; n <= 8; n++)
            if (Lives.PlayerSelected[n - 1])
                Lives.PlayerSelection(n);
        Lives.MorePlayersLessLives();
        Text.CreateTemporaryLists();
        RenameDecksForNewPlayers();
        // Named before the first draw: a key drawn raw would read "Vampire blanc2 vies", and a draw before it would move it out of reach.
        Content.AddNamesInContent();
        NextCard.RoundNumberReset();
        Text.GenerateRandomCards();
        GoTo(_brExplanation1);
    }

    /// <summary>
    /// The named cards still in the decks were written for the players of an earlier game; when players 1
    /// and 2 are others now, those decks start again from their keys so nobody absent gets named.
    /// </summary>
    private void RenameDecksForNewPlayers()
    {
        var players = (Text.NameOf(1), Text.NameOf(2));
        if (_decksNamedFor is { } named && named != players)
        {
            Text.EventCharacterListCut.Clear();
            Text.AllAgainstAllWhoListCut.Clear();
            Text.EventCharacterListCutEN.Clear();
            Text.AllAgainstAllWhoListCutEN.Clear();
            Text.CreateTemporaryLists();
        }
        _decksNamedFor = players;
    }

    private void BuildRules()
    {
        var blue = Family.Blue;
        var third = RulesScreen("BrExplanation3", Colors.Explanation3, Language.Explanation3BR,
            NewButton("Explanation3ButtonNext", blue, ShowNext, Language.ExplanationButton3BR, Colors.Explanation3ButtonNext));
        var second = RulesScreen("BrExplanation2", Colors.Explanation2, Lives.ExplanationNumberofLives,
            NewButton("Explanation2ButtonNext", blue, () => GoTo(third), Language.ExplanationButton2BR, Colors.Explanation2ButtonNext));
        _brExplanation1 = RulesScreen("BrExplanation1", Colors.Explanation1, Language.Explanation1BR,
            NewButton("Explanation1ButtonNext", blue, () => GoTo(second), Language.ExplanationButton1BR, Colors.Explanation1ButtonNext));
    }

    private Screen RulesScreen(string name, Image background, TextLabel text, Button next)
    {
        var screen = NewScreen(name, Family.Blue, background);
        screen.Leave(BrLeaveButton(name + "Leave", Family.Blue)).Text(text).Main(next);
        return screen;
    }

    private void BuildCards()
    {
        var purple = Family.Purple;
        var red = Family.Red;

        _eventCharacter = Card("EventCharacter", purple, Colors.EventCharacter, Colors.EventCharacterButtonLeave, Text.EventCharacterText,
            Language.Character, Colors.EventCharacterButtonNext, () => ToWhoLost(NextCard.CardTypeIsEvent));
        var vote = Card("AllAgainstAllWho", red, Colors.AllAgaintAll, Colors.AllAgaintAllButtonLeave, Text.AllAgainstAllWhoText,
            Language.AAA, Colors.AllAgaintAllButtonNext, () => ToWhoLost(NextCard.CardTypeIsBattle));

        var betray = NewScreen("EventBetray", purple, Colors.EventBetray);
        var betrayResult = Card("EventBetrayResult", purple, Colors.EventBetrayResult, Colors.EventBetrayButtonResultLeave, Text.EventBetrayResultText,
            Language.BetrayResult, Colors.EventBetrayButtonResultNext, RoundPlayed);
        // The betrayer names someone on purpose: the two choices take a click, not a stray Enter.
        var choice1 = NewButton("EventBetrayButton1", purple, () => Betray(1, betrayResult), Text.Player1Betrayed, Colors.EventBetrayButton1Next, ButtonKind.Choice);
        var choice2 = NewButton("EventBetrayButton2", purple, () => Betray(2, betrayResult), Text.Player2Betrayed, Colors.EventBetrayButton2Next, ButtonKind.Choice);
        betray.Leave(BrLeaveButton("EventBetrayLeave", purple, Colors.EventBetrayButtonLeave))
            .Corner(ScoreCorner("EventBetrayScore", purple, betray))
            .Heading(Language.Heading("HeadingEventBetray"), Light(purple))
            .Text(Text.EventBetrayIntroText)
            .Main(choice1, choice2);

        var duelResult = Card("DuelResult", red, Colors.DuelResult, Colors.DuelResultButtonLeave, Text.DuelText,
            Language.DuelResult, Colors.DuelResultButtonNext, () => ToWhoLost(NextCard.CardTypeIsBattle));
        var duel = Card("DuelIntro", red, Colors.Duel, Colors.DuelButtonLeave, Text.DuelIntroText,
            Language.DuelIntro, Colors.DuelButtonNext, () => GoTo(duelResult));

        var forAllResult = Card("EventForAllResult", purple, Colors.EventForAllResult, Colors.EventForAllButtonResultLeave, Text.EventForAllResultText,
            Language.EventResult, Colors.EventForAllButtonResultNext, () => ToWhoLost(NextCard.CardTypeIsEvent));
        var forAll = Card("EventForAll", purple, Colors.EventForAll, Colors.EventForAllButtonLeave, Text.EventForAllIntroText,
            Language.EventIntro, Colors.EventForAllButtonNext, () => GoTo(forAllResult));

        var thing = Card("AllAgainstAllOther", red, Colors.AllAgaintAllOtherResult, Colors.AllAgaintAllOtherResultButtonLeave, Text.AllAgainstAllOtherText,
            Language.AAAOther, Colors.AllAgaintAllOtherResultButtonNext, () => ToWhoLost(NextCard.CardTypeIsBattle));
        var mime = Card("AllAgainstAllOtherIntro", red, Colors.AllAgaintAllOther, Colors.AllAgaintAllOtherButtonLeave, Text.AllAgainstAllOtherIntroText,
            Language.AAAOtherIntro, Colors.AllAgaintAllOtherButtonNext, () => GoTo(thing));

        // The power-up is a rule for the table, with nothing to lose: the round ends on it.
        var powerUp = Card("PowerUp", purple, Colors.PowerUp, Colors.PowerUpButtonLeave, Text.PowerUpText,
            Language.PowerUp, Colors.PowerUpButtonNext, RoundPlayed);

        NextCard.EventCharacter = _eventCharacter;
        NextCard.AllAgainstAllWho = vote;
        NextCard.EventBetray = betray;
        NextCard.DuelIntro = duel;
        NextCard.EventforAll = forAll;
        NextCard.AllAgainstAllOtherIntro = mime;
        NextCard.PowerUp = powerUp;
        Screen[] cards = [_eventCharacter, vote, betray, betrayResult, duel, duelResult, forAll, forAllResult, mime, thing, powerUp];
        for (var i = 0; i < cards.Length; i++)
            Lives.Card[i] = cards[i];
    }

    private void BuildWhoLost()
    {
        var blue = Family.Blue;
        _whoLost = NewScreen("LivesManager", blue, Colors.LivesManager);
        var players = new Button[8];
        for (var i = 0; i < players.Length; i++)
        {
            var n = i + 1;
            players[i] = NewButton($"ButtonPlayer{n}", blue, () => Lives.PlayerSelection(n), Text.PlayerLossesButton[i], Lives.ButtonPlayer[i], ButtonKind.Choice);
            players[i].Marked = () => Lives.PlayerSelected[n - 1];
            if (n >= 3)
            {
                players[i].Hide();
                Text.ButtonChoosePlayer[n - 3] = players[i];
            }
        }
        _whoLost
            .Leave(BrLeaveButton("LivesManagerLeave", blue))
            .Corner(ScoreCorner("LivesManagerScore", blue, _whoLost))
            .Title(Language.LivesManagerTitle, 140)
            .Grid(2, 96, players)
            .Spacer()
            .Main(NewButton("LivesManagerButton", blue, ValidateLosses, Language.LivesManager, Colors.LivesManagerButton));
        Lives.LivesManagerCard = _whoLost;
    }

    private void BuildSpecialCards()
    {
        var death = Card("OnePlayerLosses", Family.Purple, null, null, Lives.OnePlayerLossesText, Language.Dead, null, ShowNext);
        var fullMoon = Card("MortSubite", Family.Blue, Colors.MortSubite, null, Language.SuddenDeathText,
            Language.SuddenDeath, Colors.MortSubiteButton, ShowNext);
        var maxiLoser = Card("MaxiLooser", Family.Purple, Colors.MaxiLooser, null, NextCard.MaxiLooserText,
            Language.Looser, Colors.MaxiLooserButtonNext, ShowNext);
        var comeBack = Card("ComeBack", Family.Purple, null, null, NextCard.ComeBackText, Language.Relive, null, ShowNext);

        Lives.OnePlayerLosses = death;
        NextCard.MortSubiteCard = fullMoon;
        NextCard.MaxiLooser = maxiLoser;
        NextCard.ComeBack = comeBack;
        Lives.Card[11] = fullMoon;
        Lives.Card[12] = maxiLoser;
        Lives.Card[13] = comeBack;
    }

    private void BuildEnd()
    {
        var purple = Family.Purple;
        var replay = NewScreen("Restart", purple, Colors.Restart);
        replay.Leave(BrLeaveButton("RestartLeave", purple))
            .Title(Language.ReplayTitle)
            .Text(Language.ReplayText)
            .Main(NewButton("RestartButton", purple, Replay, Language.Replay, Colors.RestartButtonNext));

        var reward = Card("WinReward", purple, null, null, NextCard.WinRewardText, Language.WinReward, null, () => GoTo(replay));

        var win = NewScreen("Win", purple, Colors.Win);
        var starLine = new Panel("WinText2");
        starLine.Add(Language.WinText);
        NextCard.WinText.Style = TextStyle.Title;
        NextCard.WinButtonText = Language.Win;
        win.Leave(BrLeaveButton("WinLeave", purple))
            .Corner(ScoreCorner("WinScore", purple, win))
            .Heading(Language.Heading("HeadingWin"), Light(purple))
            .Line(NextCard.WinText, 260)
            .Text(starLine)
            .Main(NewButton("WinButton", purple, () => GoTo(reward), Language.Win, Colors.WinButtonNext));
        NextCard.Win = win;
        NextCard.WinText2 = starLine;
        Lives.WinText = starLine;

        _scoreBoard = NewScreen("Score", Family.Blue, Colors.Score);
        _scoreBoard.Leave(BrLeaveButton("ScoreLeave", Family.Blue))
            .Title(Language.ScoreTitle)
            .Text(Text.ScoreText)
            .Main(NewButton("ScoreButton", Family.Blue, () => GoTo(_scoreReturn ?? _eventCharacter), Language.Score, Colors.ScoreButton));
        Lives.Card[14] = _scoreBoard;
    }

    /// <summary>A card: its text, one button on, the leave button and the score board's corner button.</summary>
    private Screen Card(string name, Family family, Image? background, Image? leaveColour, TextLabel text, TextLabel caption, Image? nextColour, Action next)
    {
        var screen = NewScreen(name, family, background);
        screen.Leave(BrLeaveButton(name + "Leave", family, leaveColour))
            .Corner(ScoreCorner(name + "Score", family, screen))
            .Heading(Language.Heading("Heading" + name), Light(family))
            .Text(text)
            .Main(NewButton(name + "Next", family, next, caption, nextColour));
        return screen;
    }

    private Button BrLeaveButton(string name, Family family, Image? colour = null)
    {
        var button = NewButton(name, family, () => _brLeave.Show(), background: colour, kind: ButtonKind.Leave);
        button.Icon = ButtonIcon.Leave;
        return button;
    }

    private Button ScoreCorner(string name, Family family, Screen card)
    {
        var button = NewButton(name, family, () => ShowScoreBoard(card), kind: ButtonKind.Corner);
        button.Icon = ButtonIcon.Lives;
        return button;
    }

    private void ShowScoreBoard(Screen returnTo)
    {
        _scoreReturn = returnTo;
        GoTo(_scoreBoard);
    }

    /// <summary>Leaving a card records its kind, so the "Who lost?" card takes the stake it announced.</summary>
    private void ToWhoLost(Action recordKind)
    {
        recordKind();
        GoTo(_whoLost);
    }

    private void ValidateLosses()
    {
        Lives.SelectedPlayersLoss();
        RoundPlayed();
    }

    /// <summary>The betrayer's choice is the round's stake: the outcome names the chosen player, who has already paid (or gained).</summary>
    private void Betray(int choice, Screen outcome)
    {
        NextCard.CardTypeIsBetray();
        Lives.PlayerBetrayedLosses(choice);
        Text.AddPlayerNameToSentence(choice);
        GoTo(outcome);
    }

    private void RoundPlayed()
    {
        NextCard.NextRound();
        ShowNext();
    }

    /// <summary>
    /// Whatever comes next: a special card, the win or the round's card. A new cycle opens on the
    /// score board, so the table sees where everyone stands before the next round of cards.
    /// </summary>
    private void ShowNext()
    {
        var round = NextCard.RoundNumber;
        HideAll();
        // A deck refilled since the last cycle has its keys back: they get the players' names before the next draw.
        Content.AddNamesInContent();
        NextCard.NextRoundLiveManager();
        if (round != 1 && NextCard.RoundNumber == 1 && _eventCharacter.Visible)
        {
            _eventCharacter.Hide();
            ShowScoreBoard(_eventCharacter);
        }
    }

    /// <summary>The replay button: the game ends and the same table picks its next mode.</summary>
    private void Replay()
    {
        HideAll();
        Lives.Reset();
        Text.InitPlayers();
        if (!ChooseMode.Visible)
            GoTo(MainMenu);
    }

    /// <summary>"Oui" on the leave dialog: the game ends and the table goes back to its names.</summary>
    private void LeaveBrGame()
    {
        Lives.Reset();
        GoTo(MainMenu);
    }
}
