namespace BrumbleDrink.Ui;

/// <summary>
/// The screens of "Everyone for themselves": three rules screens, the cards of a cycle, the "Who lost?"
/// card, the special cards, the win, the reward, the replay, the score board and the leave dialog.
/// </summary>
public partial class ScreenDescription
{
    /// <summary>The BR screens that the lives table hides when it announces a death: its cards one to fifteen.</summary>
    private static readonly string[] CardsHiddenByADeath =
    [
        "EventCharacter", "AllAgainstAllWho", "EventBetray", "EventBetrayResult", "DuelIntro",
        "DuelResult", "EventForAll", "EventForAllResult", "AllAgainstAllOtherIntro", "AllAgainstAllOther",
        "PowerUp", "MortSubite", "MaxiLooser", "ComeBack", "Score",
    ];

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
        Cards.Text = Text;
        Cards.NextCard = NextCard;
        Cards.Language = Language;
        Scores.Text = Text;
        Scores.Lives = Lives;
        Scores.Language = Language;
    }

    private void BuildBr()
    {
        Lives.MainMenu = MainMenu;
        Br.MainMenu = MainMenu;

        var yes = NewButton("BrLeaveYes", Family.Blue, Br.Leave, Language.LeaveYes, kind: ButtonKind.Choice);
        var no = NewButton("BrLeaveNo", Family.Blue, Br.StayInGame, Language.LeaveNo, kind: ButtonKind.Choice);
        Br.LeaveDialog = NewDialog("BrLeave", Family.Blue, Language.LeaveText, yes, no);

        BuildRules();
        BuildCards();
        BuildWhoLost();
        BuildSpecialCards();
        BuildEnd();
        for (var i = 0; i < CardsHiddenByADeath.Length; i++)
            Lives.Card[i] = All.First(s => s.Name == CardsHiddenByADeath[i]);
    }

    private void BuildRules()
    {
        var third = RulesScreen("BrExplanation3", 3, Language.Explanation3BR, "Explanation3ButtonNext", Language.ExplanationButton3BR, then: Br.ShowNext);
        var second = RulesScreen("BrExplanation2", 2, Lives.ExplanationNumberofLives, "Explanation2ButtonNext", Language.ExplanationButton2BR, then: () => Br.GoTo(third));
        Br.Rules = RulesScreen("BrExplanation1", 1, Language.Explanation1BR, "Explanation1ButtonNext", Language.ExplanationButton1BR, then: () => Br.GoTo(second));
    }

    /// <summary>The dots of the pages read so far, in the light shade of the rules' family.</summary>
    private TextLabel Dots(int page)
    {
        var dots = Language.Heading("RulesPage" + page);
        dots.Color = Light(Family.Blue);
        return dots;
    }

    /// <summary>A copy of a mode's poster for its explanations; it follows the poster's language.</summary>
    private Image Poster(string name, Image poster)
    {
        var copy = new Image(name) { Picture = poster.Picture, Color = new Tint(1, 1, 1, 0.3f) };
        _posters.Add((copy, poster));
        return copy;
    }

    private readonly List<(Image Copy, Image Poster)> _posters = [];

    /// <summary>The posters' copies take the language of their poster.</summary>
    private void FollowPosters()
    {
        foreach (var (copy, poster) in _posters)
            copy.Picture = poster.Picture;
    }

    /// <summary>Rules screen <paramref name="page"/> of three: the mansion's poster, a title, the rule, the dots of the pages read.</summary>
    private Screen RulesScreen(string name, int page, TextLabel text, string next, TextLabel caption, Action then)
    {
        var screen = NewScreen(name, Family.Blue);
        return screen
            .Behind(Poster(name + "Poster", Images.TitleBR))
            .Leave(BrLeaveButton(name + "Leave", Family.Blue))
            .Title(Language.Heading("BrRulesTitle"), 120)
            .Text(text)
            .Line(Dots(page), 50)
            .Main(NewButton(next, Family.Blue, then, caption, image: Colors.DressOf(name).Next));
    }

    private void BuildCards()
    {
        var purple = Family.Purple;

        var character = Card("EventCharacter", CardFace.Encounter, Text.EventCharacterText, Language.Character, then: () => Br.ToWhoLost(CardFace.Encounter));
        var vote = Card("AllAgainstAllWho", CardFace.Vote, Text.AllAgainstAllWhoText, Language.AAA, then: () => Br.ToWhoLost(CardFace.Vote));

        var betray = NewScreen("EventBetray", purple);
        var betrayResult = Card("EventBetrayResult", CardFace.Betrayal, Text.EventBetrayResultText, Language.BetrayResult, then: Br.RoundPlayed);
        // The betrayer names someone on purpose: the two choices take a click, not a stray Enter.
        var choice1 = NewButton("EventBetrayButton1", purple, () => Br.Betray(1, betrayResult), Text.Player1Betrayed, image: Colors.EventBetrayButton1Next, kind: ButtonKind.Choice);
        var choice2 = NewButton("EventBetrayButton2", purple, () => Br.Betray(2, betrayResult), Text.Player2Betrayed, image: Colors.EventBetrayButton2Next, kind: ButtonKind.Choice);
        betray.Leave(BrLeaveButton("EventBetrayLeave", purple, Colors.DressOf("EventBetray").Leave))
            .Corner(ScoreCorner("EventBetrayScore", purple, betray));
        Face(betray, "EventBetray", CardFace.Betrayal, Text.EventBetrayIntroText, b => b.Main(choice1, choice2));

        var duelResult = Card("DuelResult", CardFace.Duel, Text.DuelText, Language.DuelResult, then: () => Br.ToWhoLost(CardFace.Duel));
        var duel = Card("DuelIntro", CardFace.Duel, Text.DuelIntroText, Language.DuelIntro, then: () => Br.GoTo(duelResult));

        var forAllResult = Card("EventForAllResult", CardFace.EventForAll, Text.EventForAllResultText, Language.EventResult, then: () => Br.ToWhoLost(CardFace.EventForAll));
        var forAll = Card("EventForAll", CardFace.EventForAll, Text.EventForAllIntroText, Language.EventIntro, then: () => Br.GoTo(forAllResult));

        // The thing to mime is the mime's secret: the table hands the screen over before it shows, and it keeps the rule in sight.
        var thing = Card("AllAgainstAllOther", CardFace.Mime, Text.AllAgainstAllOtherText, Language.AAAOther, then: () => Br.ToWhoLost(CardFace.Mime), above: Cards.MimeRule);
        var handOver = HandOver(thing);
        var mime = Card("AllAgainstAllOtherIntro", CardFace.Mime, Text.AllAgainstAllOtherIntroText, Language.AAAOtherIntro, then: () => Br.GoTo(handOver));

        // The power-up is a rule for the table, with nothing to lose: the round ends on it.
        var powerUp = Card("PowerUp", CardFace.PowerUp, Text.PowerUpText, Language.PowerUp, then: Br.RoundPlayed);

        NextCard.EventCharacter = character;
        NextCard.AllAgainstAllWho = vote;
        NextCard.EventBetray = betray;
        NextCard.DuelIntro = duel;
        NextCard.EventforAll = forAll;
        NextCard.AllAgainstAllOtherIntro = mime;
        NextCard.PowerUp = powerUp;
        Br.FirstCard = character;
    }

    private void BuildWhoLost()
    {
        var blue = Family.Blue;
        var whoLost = NewScreen("WhoLost", blue);
        var players = new Button[8];
        for (var i = 0; i < players.Length; i++)
        {
            var n = i + 1;
            players[i] = NewButton($"ButtonPlayer{n}", blue, () => Lives.PlayerSelection(n), Text.PlayerLossesButton[i], image: Lives.ButtonPlayer[i], kind: ButtonKind.Choice);
            players[i].Marked = () => Lives.PlayerSelected[n - 1];
        }
        // Players 1 and 2 are always at the table; the roster shows the buttons of the others who are.
        for (var n = 3; n <= players.Length; n++)
        {
            players[n - 1].Hide();
            Text.ButtonChoosePlayer[n - 3] = players[n - 1];
        }
        // Every name at the size of the longest, so no player looks more or less guilty than the others.
        foreach (var player in players)
            player.Caption.SizedWith = players.Select(p => p.Caption).ToArray();
        whoLost
            .Leave(BrLeaveButton("WhoLostLeave", blue))
            .Corner(ScoreCorner("WhoLostScore", blue, whoLost))
            .Title(Language.LivesManagerTitle, 120)
            .Line(Cards.WhoLostStake, 64)
            // One name a row on a tall screen: two side by side set the long names on two lines near the floor.
            .Grid(1, 72, players, wideColumns: 4, centred: true)
            .Spacer()
            .Main(NewButton("WhoLostNext", blue, Br.ValidateLosses, Language.LivesManager, image: Colors.DressOf("WhoLost").Next));
        Lives.LivesManagerCard = whoLost;
        Br.WhoLost = whoLost;
    }

    private void BuildSpecialCards()
    {
        Lives.OnePlayerLosses = Card("OnePlayerLosses", CardFace.Death, Lives.OnePlayerLossesText, Language.Dead, then: Br.ShowNext);
        NextCard.MortSubiteCard = Card("MortSubite", CardFace.FullMoon, Language.SuddenDeathText, Language.SuddenDeath, then: Br.ShowNext);
        NextCard.MaxiLooser = Card("MaxiLooser", CardFace.MaxiLoser, NextCard.MaxiLooserText, Language.Looser, then: Br.ShowNext);
        NextCard.ComeBack = Card("ComeBack", CardFace.ComeBack, NextCard.ComeBackText, Language.Relive, then: Br.ShowNext);
    }

    private void BuildEnd()
    {
        var purple = Family.Purple;
        var replay = NewScreen("Restart", purple);
        replay.Leave(BrLeaveButton("RestartLeave", purple))
            .Title(Language.ReplayTitle)
            .Text(Language.ReplayText)
            .Main(NewButton("RestartButton", purple, Br.Replay, Language.Replay, image: Colors.DressOf("Restart").Next));

        var reward = Card("WinReward", CardFace.Reward, NextCard.WinRewardText, Language.WinReward, then: () => Br.GoTo(replay));

        var win = NewScreen("Win", purple);
        var starLine = new Panel("WinText2");
        starLine.Add(Language.WinText);
        NextCard.WinText.Style = TextStyle.Title;
        NextCard.WinButtonText = Language.Win;
        win.Leave(BrLeaveButton("WinLeave", purple))
            .Corner(ScoreCorner("WinScore", purple, win));
        // The winner, or the table that all died, under the crown or the tombstone: one layout for both endings.
        Face(win, "Win", CardFace.Win, NextCard.WinText, b => b
            .Text(starLine, 0.8f)
            .Main(NewButton("WinButton", purple, () => Br.GoTo(reward), Language.Win, image: Colors.DressOf("Win").Next)),
            heading: Cards.WinHeading, emblem: Cards.WinEmblem);
        NextCard.Win = win;
        NextCard.WinText2 = starLine;
        Lives.WinText = starLine;

        var scoreBoard = NewScreen("Score", Family.Blue);
        scoreBoard.Leave(BrLeaveButton("ScoreLeave", Family.Blue))
            .Title(Language.ScoreTitle, 130)
            .Text(Scores.Board)
            .Main(NewButton("ScoreButton", Family.Blue, Br.LeaveScoreBoard, Language.Score, image: Colors.DressOf("Score").Next));
        Br.ScoreBoard = scoreBoard;
    }

    /// <summary>
    /// A card: the framed face of its kind, its text (under <paramref name="above"/>, a line that stays from the card before),
    /// one button on, the leave button and the score board's corner button, dressed by the colour theme.
    /// </summary>
    private Screen Card(string name, CardFace face, TextLabel text, TextLabel caption, Action then, TextLabel? above = null)
    {
        var dress = Colors.DressOf(name);
        var family = CardFaces.Of(face).Family;
        var screen = NewScreen(name, family);
        screen.Leave(BrLeaveButton(name + "Leave", family, dress.Leave))
            .Corner(ScoreCorner(name + "Score", family, screen));
        Face(screen, name, face, text, b => b.Main(NewButton(name + "Next", family, then, caption, image: dress.Next)), above);
        return screen;
    }

    /// <summary>
    /// The face of a card: its heading, its emblem and its stake badge in a frame of its family's colours;
    /// then its text and its buttons, which a landscape canvas sets beside the frame.
    /// </summary>
    private void Face(Screen screen, string name, CardFace face, Widget text, Action<Screen> buttons, TextLabel? above = null, TextLabel? heading = null, Image? emblem = null)
    {
        var look = CardFaces.Of(face);
        var family = look.Family;
        var frame = new Image(name + "Frame") { Color = Dark(family).Lighten(0.08f) with { A = 0.82f }, Border = Light(family), BorderWidth = 4 };
        emblem ??= new Image(name + "Emblem") { Picture = look.Emblem };
        // The frame's edge clears the top bar's buttons.
        screen.Gap(16).Framed(frame, f =>
        {
            f.Heading(heading ?? Language.Heading("Heading" + name), Light(family))
                .Line(emblem, 190, wide: 300);
            if (look.Stake != null)
            {
                var badge = Cards.NewBadge(face, name + "Stake");
                var pill = new Pill(name + "Badge");
                pill.Add(badge.Pill);
                pill.Add(badge.Text);
                f.Side(64, pill);
            }
        });
        screen.Beside(0.6f, b =>
        {
            if (above != null)
                b.Line(above, 120, wide: 130);
            b.Text(text);
            buttons(b);
        });
    }

    /// <summary>The screen before a secret: only the named player looks, and that player shows it.</summary>
    private Screen HandOver(Screen secret)
    {
        var red = Family.Red;
        var screen = NewScreen("MimeHandOver", red);
        var emblem = new Image("MimeHandOverEmblem") { Picture = CardFaces.Of(CardFace.Mime).Emblem };
        // Who looks is read first; what the others must do follows it closely, in lighter and smaller type.
        var lookAway = Language.Heading("BrHandOverText");
        lookAway.Style = TextStyle.Body;
        return screen.Leave(BrLeaveButton("MimeHandOverLeave", red))
            .Spacer()
            .Line(emblem, 220, wide: 120)
            .Title(Cards.HandOverTitle, 210, wide: 176)
            .Line(lookAway, 72, wide: 100)
            .Spacer()
            .Main(NewButton("MimeHandOverButton", red, () => Br.GoTo(secret), Cards.HandOverButton));
    }

    private Button BrLeaveButton(string name, Family family, Image? image = null)
    {
        var button = NewButton(name, family, Br.AskToLeave, image: image, kind: ButtonKind.Leave);
        button.Icon = ButtonIcon.Leave;
        return button;
    }

    private Button ScoreCorner(string name, Family family, Screen card)
    {
        var button = NewButton(name, family, () => Br.ShowScoreBoard(card), kind: ButtonKind.Corner);
        button.Icon = ButtonIcon.Lives;
        return button;
    }
}
