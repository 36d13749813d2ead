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

    /// <summary>
    /// A mode's scene for its explanations: the poster's picture without its painted title, so no lettering of the
    /// picture stands under the screen's own heading or shows through its text, in either orientation.
    /// </summary>
    private Image Poster(string name, Image poster)
    {
        var scene = new Image(name) { Picture = poster == Images.TitleBR ? MansionScene : ParkScene, Color = new Tint(1, 1, 1, 0.34f) };
        return scene;
    }

    private static readonly Picture MansionScene = new("Scene.Mansion"), ParkScene = new("Scene.Park");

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

    /// <summary>Every card of the cycle from its row of the card table, each shape played screen after screen.</summary>
    private void BuildCards()
    {
        foreach (var card in Text.Cards)
        {
            var first = card.Shape switch
            {
                CardShape.Choice => ChoiceCard(card),
                CardShape.Secret => SecretCard(card),
                _ => OneByOne(card),
            };
            NextCard.SetCardPanel(card.Face, first);
        }
        Br.FirstCard = (Screen)NextCard.CardPanel(Text.Cards.OrderBy(card => card.Place).First().Face);
    }

    /// <summary>A card whose screens follow one another; the last one leaves for "Who lost?", or ends the round when nothing is at stake.</summary>
    private Screen OneByOne(BrCard card)
    {
        Action then = card.Dress.Stake == null ? Br.RoundPlayed : () => Br.ToWhoLost(card);
        Screen? next = null;
        for (var s = card.Screens.Count - 1; s >= 0; s--)
        {
            var following = next;
            next = CardScreen(card, card.Screens[s], following == null ? then : () => Br.GoTo(following));
        }
        return next!;
    }

    /// <summary>
    /// The thing to mime is the mime's secret: the table hands the screen over before it shows, and it
    /// keeps the rule in sight.
    /// </summary>
    private Screen SecretCard(BrCard card)
    {
        var secret = Reveal(card);
        var handOver = HandOver(card, secret);
        return CardScreen(card, card.First, () => Br.GoTo(handOver));
    }

    /// <summary>
    /// The thing to mime on a card of its own, in the largest type that fits, under the mime's rule; the stake and
    /// who the winner makes pay stand smaller after it, beside the card on a landscape canvas. It reads in the card's order.
    /// </summary>
    private Screen Reveal(BrCard card)
    {
        var name = card.Last.Name;
        var family = card.Dress.Family;
        var dress = Colors.DressOf(name);
        var screen = NewScreen(name, family);
        Cards.MimeRule.Color = Light(family);
        screen.Leave(BrLeaveButton(name + "Leave", family, dress.Leave))
            .Corner(ScoreCorner(name + "Score", family, screen))
            .Gap(16)
            .Framed(NewFrame(name + "Frame", family), f => f
                .Line(Cards.MimeRule, 120, wide: 110)
                .Text(Cards.Secret, 3));
        screen.Beside(0.36f, b => b
            .Side(64, StakePill(card.Face, name))
            .Text(Cards.SecretStake)
            .Main(NewButton(name + "Next", family, () => Br.ToWhoLost(card), Language.Caption(card.Last.Caption, card.Last.CaptionPhrase), image: dress.Next)));
        return screen;
    }

    /// <summary>The betrayer names someone on purpose: the two choices take a click, not a stray Enter.</summary>
    private Screen ChoiceCard(BrCard card)
    {
        var family = card.Dress.Family;
        var name = card.First.Name;
        var dress = Colors.DressOf(name);
        var outcome = CardScreen(card, card.Last, Br.RoundPlayed);
        var choice1 = NewButton(name + "Button1", family, () => Br.Betray(1, outcome), Text.Player1Betrayed, image: dress.Choices?[0], kind: ButtonKind.Choice);
        var choice2 = NewButton(name + "Button2", family, () => Br.Betray(2, outcome), Text.Player2Betrayed, image: dress.Choices?[1], kind: ButtonKind.Choice);
        var screen = NewScreen(name, family);
        screen.Leave(BrLeaveButton(name + "Leave", family, dress.Leave))
            .Corner(ScoreCorner(name + "Score", family, screen));
        Face(screen, name, card.Face, Text.CardText(card.First.Text), b => b.Main(choice1, choice2));
        return screen;
    }

    /// <summary>One screen of a card, its text and its button's caption named by the card table.</summary>
    private Screen CardScreen(BrCard card, CardScreen screen, Action then) =>
        Card(screen.Name, card.Face, Text.CardText(screen.Text), Language.Caption(screen.Caption, screen.CaptionPhrase), then);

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
        // Players 1 and 2 are always at the table; the buttons of the others show while they are.
        for (var n = 3; n <= players.Length; n++)
        {
            var player = n;
            players[n - 1].ShowWhile(() => Text.AtTable(player));
            Text.ButtonChoosePlayer[n - 3] = players[n - 1];
        }
        // "Next" is read first: in the names' type, it never reads smaller than the names above it.
        var next = NewButton("WhoLostNext", blue, Br.ValidateLosses, Language.LivesManager, image: Colors.DressOf("WhoLost").Next);
        next.Caption.Style = TextStyle.Name;
        // Each name at the largest size that fits its own button, up to the names' type shared by all: one long name no longer
        // sets every short one in its small type, and the buttons, all of one size, keep the table even.
        foreach (var player in players)
            player.Caption.Style = TextStyle.Name;
        whoLost
            .Leave(BrLeaveButton("WhoLostLeave", blue))
            .Corner(ScoreCorner("WhoLostScore", blue, whoLost))
            .Title(Language.LivesManagerTitle, 120)
            .Line(Cards.WhoLostStake, 64)
            // One name a row on a tall screen: two side by side set the long names on two lines near the floor.
            // A small table's names grow into the room eight would take, in the middle of the free height.
            .Spacer()
            .Grid(1, 72, players, wideColumns: 4, centred: true, tallest: 170)
            .Spacer()
            .Main(next);
        Lives.LivesManagerCard = whoLost;
        Br.WhoLost = whoLost;
    }

    /// <summary>The moon that fills the sky of the sudden death.</summary>
    private static readonly Picture MoonSky = new("Moment.FullMoon");

    /// <summary>The room between the replay screen's question and its invitation on a tall screen: the height of the park's tent and wheel.</summary>
    private const float ReplayGap = 180;

    private void BuildSpecialCards()
    {
        Lives.OnePlayerLosses = Moment("OnePlayerLosses", nameof(CardFace.Death), Lives.OnePlayerLossesText, Language.Dead, Br.ShowNext, Cards.NewHero("OnePlayerLossesName"));
        NextCard.MortSubiteCard = FullMoon();
        NextCard.MaxiLooser = Moment("MaxiLooser", nameof(CardFace.MaxiLoser), NextCard.MaxiLooserText, Language.Looser, Br.ShowNext, Cards.NewHero("MaxiLooserName"));
        NextCard.ComeBack = Moment("ComeBack", nameof(CardFace.ComeBack), NextCard.ComeBackText, Language.Relive, Br.ShowNext, Cards.NewHero("ComeBackName"));
    }

    /// <summary>
    /// A moment of the game rather than a card: its word, its emblem large, the player it is about set large,
    /// then its sentence and its button, which a landscape canvas sets beside them; <paramref name="sky"/> stands behind it all.
    /// </summary>
    private Screen Moment(string name, string face, Widget text, TextLabel caption, Action then, TextLabel hero, Image? sky = null, TextLabel? heading = null, Image? emblem = null, string? next = null)
    {
        var dress = Colors.DressOf(name);
        var look = Cards.Dress(face);
        var family = look.Family;
        var screen = NewScreen(name, family);
        if (sky != null)
            screen.Behind(sky);
        heading ??= Language.Heading("Heading" + name);
        heading.Style = TextStyle.Subtitle;
        heading.Color = Light(family);
        emblem ??= new Image(name + "Emblem") { Picture = look.Emblem };
        screen.Leave(BrLeaveButton(name + "Leave", family, dress.Leave))
            .Corner(ScoreCorner(name + "Score", family, screen))
            .Line(heading, 64, wide: 60)
            .Line(emblem, 300, wide: 320)
            .Line(hero, 150, wide: 150)
            // A sentence hidden (the table that all died has no star) leaves its room here, not above the heading.
            .Spacer(0.02f);
        screen.Beside(0.55f, b =>
        {
            // Beside the moment the button keeps to the foot of its column, even where the sentence is hidden.
            b.Spacer(0.02f);
            b.Text(text);
            b.Main(NewButton(next ?? name + "Next", family, then, caption, image: dress.Next));
        });
        return screen;
    }

    /// <summary>The sudden death: the full moon fills the sky behind its title and its sentence.</summary>
    private Screen FullMoon()
    {
        const string name = "MortSubite";
        var family = Cards.Dress(nameof(CardFace.FullMoon)).Family;
        var dress = Colors.DressOf(name);
        var screen = NewScreen(name, family);
        var title = Language.Heading("HeadingMortSubite");
        title.Color = Palette.FullMoon;
        return screen.Behind(new Image("MortSubiteSky") { Picture = MoonSky })
            .Leave(BrLeaveButton(name + "Leave", family, dress.Leave))
            .Corner(ScoreCorner(name + "Score", family, screen))
            .Title(title, 150, wide: 110)
            .Spacer(1.2f)
            .Beside(0.5f, b => b
                .Text(Language.SuddenDeathText)
                .Main(NewButton(name + "Next", family, Br.ShowNext, Language.SuddenDeath, image: dress.Next)));
    }

    private void BuildEnd()
    {
        var purple = Family.Purple;
        // The replay comes first: the story of the game is there again for a table that wants another look.
        Br.Restart = NewScreen("Restart", purple);
        // The table decides on another game under the game's own lettering over its world at night, as it first came in.
        Br.Restart.Scenery(new Image("RestartWorld") { Picture = World })
            .Leave(BrLeaveButton("RestartLeave", purple))
            .Line(new Image("RestartWordmark") { Picture = Wordmark.Picture }, 150, wide: 120)
            .Title(Language.ReplayTitle, 120, wide: 90)
            // Room under the question, so on a tall screen the invitation begins on the dark ground under the park, not over its tent.
            .Gap(ReplayGap, wide: 0)
            .Text(Language.ReplayText)
            .Main(NewButton("RestartButton", purple, Br.Replay, Language.Replay, image: Colors.DressOf("Restart").Next),
                NewButton("RestartRecap", purple, Br.ShowRecap, Language.Caption("RestartRecap", "BrRecapAgain")));

        BuildRecap(purple);
        var reward = Card("WinReward", nameof(CardFace.Reward), NextCard.WinRewardText, Language.WinReward, then: Br.ShowRecap);

        // The line under the winner's name, which a table where everybody died goes without.
        var starLine = new Panel("WinText2");
        starLine.ShowWhile(() => !NextCard.EverybodyDied);
        starLine.Add(Language.WinText);
        NextCard.WinButtonText = Language.Win;
        // The winner, or the table that all died, set large under the crown or the graveyard: one layout for both endings.
        NextCard.WinText.Style = TextStyle.Title;
        NextCard.WinText.Color = Palette.Gold;
        var win = Moment("Win", nameof(CardFace.Win), starLine, Language.Win, () => Br.GoTo(reward), NextCard.WinText,
            sky: Cards.WinSky, heading: Cards.WinHeading, emblem: Cards.WinEmblem, next: "WinButton");
        NextCard.Win = win;
        NextCard.WinText2 = starLine;
        Lives.WinText = starLine;

        var scoreBoard = NewScreen("Score", Family.Blue);
        Br.PlayersCorner = PlayersCorner("ScorePlayers", Family.Blue, Br.OpenTable);
        scoreBoard.Leave(BrLeaveButton("ScoreLeave", Family.Blue))
            .Corner(Br.PlayersCorner)
            .Title(Language.ScoreTitle, 130)
            .Text(Scores.Board)
            .Main(NewButton("ScoreButton", Family.Blue, Br.LeaveScoreBoard, Language.Score, image: Colors.DressOf("Score").Next));
        Br.ScoreBoard = scoreBoard;
    }

    /// <summary>
    /// The story of the game, between the reward and the replay: the lives chart under its heading, the sips
    /// beside it in landscape (under it in portrait) with the footnote on how they are counted, the awards at the foot.
    /// </summary>
    private void BuildRecap(Family family)
    {
        var recap = NewScreen("Recap", family);
        var title = Language.Heading("BrRecapTitle");
        title.Color = Light(family);
        recap.Leave(BrLeaveButton("RecapLeave", family))
            .Line(title, 56, wide: 50)
            .Text(Recap.Chart, 1.15f)
            .Beside(0.42f, b => b
                .Text(Recap.Sips)
                .Line(Recap.Footnote, 80, wide: 70))
            .Across(s => s
                .Line(Recap.Trophies, 240, wide: 120)
                .Main(NewButton("RecapNext", family, Br.LeaveRecap, Language.Caption("RecapNext", "Next"), image: Colors.DressOf("Recap").Next)));
        Recap.Footnote.Color = new Tint(1, 1, 1, 0.72f);
        Br.Recap = recap;
    }

    /// <summary>
    /// A card: the framed face of its kind, its text, one button on, the leave button and the score board's
    /// corner button, dressed by the colour theme.
    /// </summary>
    private Screen Card(string name, string face, TextLabel text, TextLabel caption, Action then)
    {
        var dress = Colors.DressOf(name);
        var family = Cards.Dress(face).Family;
        var screen = NewScreen(name, family);
        screen.Leave(BrLeaveButton(name + "Leave", family, dress.Leave))
            .Corner(ScoreCorner(name + "Score", family, screen));
        Face(screen, name, face, text, b => b.Main(NewButton(name + "Next", family, then, caption, image: dress.Next)));
        return screen;
    }

    /// <summary>
    /// The face of a card: its heading, its emblem and its stake badge in a frame of its family's colours;
    /// then its text and its buttons, which a landscape canvas sets beside the frame.
    /// </summary>
    private void Face(Screen screen, string name, string face, Widget text, Action<Screen> buttons, TextLabel? heading = null, Image? emblem = null)
    {
        var look = Cards.Dress(face);
        var family = look.Family;
        var frame = NewFrame(name + "Frame", family);
        emblem ??= new Image(name + "Emblem") { Picture = look.Emblem };
        // The frame's edge clears the top bar's buttons.
        // On a tall screen the card reaches down to its buttons and carries its text, its emblem growing into the room.
        screen.Gap(16).Framed(frame, f =>
        {
            f.Heading(heading ?? Language.Heading("Heading" + name), Light(family))
                .Line(emblem, 190, wide: 300, tallest: CardEmblemTallest);
            if (look.Stake != null)
                f.Side(64, StakePill(face, name));
        });
        screen.Beside(0.6f, b =>
        {
            b.Text(text);
            buttons(b);
        }).Carries(frame, text);
    }

    /// <summary>The most a card's emblem grows to on a tall screen: about half the card's width, leaving its text the larger share.</summary>
    private const float CardEmblemTallest = 330;

    /// <summary>The stake badge of a card of <paramref name="face"/>, on its pill in the middle of its row.</summary>
    private Pill StakePill(string face, string name)
    {
        var badge = Cards.NewBadge(face, name + "Stake");
        var pill = new Pill(name + "Badge");
        pill.Add(badge.Pill);
        pill.Add(badge.Text);
        return pill;
    }

    /// <summary>The screen before a secret: only the named player looks, and that player shows it.</summary>
    private Screen HandOver(BrCard card, Screen secret)
    {
        var red = card.Dress.Family;
        var screen = NewScreen("MimeHandOver", red);
        var emblem = new Image("MimeHandOverEmblem") { Picture = card.Dress.Emblem };
        // Who looks is read first; what the others must do follows it closely, in lighter and smaller type.
        var lookAway = Language.Heading("BrHandOverText");
        lookAway.Style = TextStyle.Body;
        return screen.Leave(BrLeaveButton("MimeHandOverLeave", red))
            .Spacer()
            .Line(emblem, 220, wide: 120)
            .Title(Cards.HandOverTitle, 210, wide: 176)
            // Two lines on a tall screen, where one would shrink it to a footnote.
            .Line(lookAway, 130, wide: 100)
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
