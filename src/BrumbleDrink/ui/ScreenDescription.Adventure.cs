namespace BrumbleDrink.Ui;

/// <summary>The screens of the cooperative adventure through Brumble Park, and the way from one to the next.</summary>
public partial class ScreenDescription
{
    // A zone picture shows through the screen's colour: enough to set the scene, faint enough to read the text over it.
    private static readonly Tint ZonePictureTint = new(1f, 1f, 1f, 0.35f);

    private Screen _advExplanation1 = null!;
    private Screen _advRole = null!;
    private Screen _advMission = null!;
    private Screen _advDestination = null!;
    private Screen _advEvent1 = null!;
    private Screen _advEvent1Result = null!;
    private Screen _advWordIntro = null!;
    private Screen _advWordGame = null!;
    private Screen _advEvent2 = null!;
    private Screen _advEvent2Result = null!;
    private Screen _advTwoChoice = null!;
    private Screen _advTwoChoiceResult = null!;
    private Button _advGiftC = null!;
    private Dialog _advLeave = null!;
    private TextLabel _advMissionNext = null!;

    /// <summary>The picture behind the two-choice game's outcome: the park master, whom most of its hints are about.</summary>
    public Image TwoChoiceResultPicture { get; } = new("MiniGameResultAdv2Picture");

    private void WireAdventure()
    {
        Adventure.ScriptContent = AdventureContent;
        Adventure.ScriptTextManager = Text;
        Adventure.RoleManager = Roles;
        Adventure.GiftManager = Gift;
        Adventure.MiniGameManager = WordGame;
        Adventure.InitManager = AdventureReset;
        Adventure.ScriptTextManagerBR = Text;
        Adventure.LanguageScript = Language;

        Roles.ScriptContent = AdventureContent;
        Roles.LanguageScript = Language;

        AdventureReset.AdventureManager = Adventure;

        WordGame.ScriptContent = AdventureContent;
        WordGame.LanguageScript = Language;
        WordGame.RoleManager = Roles;
        WordGame.ScriptTextManager = Text;
        WordGame.TextManagerAdventure = Adventure;
        WordGame.Clock = Clock;
        WordGame.Log = Log;

        Gift.TextManager = Adventure;
        Gift.LanguageScript = Language;
        Gift.ScriptContent = AdventureContent;
    }

    private void BuildAdventure()
    {
        var blue = Family.Blue;
        var purple = Family.Purple;
        var red = Family.Red;
        const int a = TextManagerAdventure.AnswerA, b = TextManagerAdventure.AnswerB;

        // Until the group enters its first zone, the zone screens show the circus it is about to choose.
        foreach (var picture in Images.ZoneImages())
            picture.Color = ZonePictureTint;
        Images.ImageCircus();
        TwoChoiceResultPicture.Picture = Images.Morvane;
        TwoChoiceResultPicture.Color = ZonePictureTint;

        var explanation2 = AdventureScreen("ExplanationAdv2", blue, Colors.ExplanationAdv2, Colors.ExplanationAdvButtonLeave2, null, Language.Explanation2Adv,
            NewButton("ExplanationAdvButton2", blue, () => GoTo(_advRole), Language.ButtonExplanationAdv2, Colors.ExplanationAdvButton2));
        _advExplanation1 = AdventureScreen("ExplanationAdv", blue, Colors.ExplanationAdv, Colors.ExplanationAdvButtonLeave, null, Language.Explanation1Adv,
            NewButton("ExplanationAdvButton", blue, () => GoTo(explanation2), Language.ButtonExplanationAdv1, Colors.ExplanationAdvButton));

        _advRole = AdventureScreen("ChooseRole", blue, Colors.ChooseRole, Colors.ChooseRoleButtonLeave, null, Language.ChooseRole,
            NewButton("ChooseRoleButton1", blue, () => PickRole(ChooseRole.Kiffeurs), Language.ChooseRoleButton1, Colors.ChooseRoleButton1),
            NewButton("ChooseRoleButton2", blue, () => PickRole(ChooseRole.GhostBusters), Language.ChooseRoleButton2, Colors.ChooseRoleButton2),
            NewButton("ChooseRoleButton3", blue, () => PickRole(ChooseRole.WannaBeGhosts), Language.ChooseRoleButton3, Colors.ChooseRoleButton3));

        _advMissionNext = Phrase("ChooseRoleResultButtonText", "Adventure.Next");
        _advMission = AdventureScreen("ChooseRoleResult", purple, Colors.ChooseRoleResult, Colors.ChooseRoleResultButtonLeave, null, Roles.ChosenRole,
            NewButton("ChooseRoleResultButton", purple, ShowDestinations, _advMissionNext, Colors.ChooseRoleResultButton));

        var destinationA = NewButton("ChooseDestinationButton1", purple, () => PickDestination(a), Adventure.ChooseDestinationButtonA, Colors.ChooseDestinationButton1);
        Adventure.ChooseDestinationButtonAObject = destinationA;
        _advDestination = AdventureScreen("ChooseDestination", purple, Colors.ChooseDestination, Colors.ChooseDestinationButtonLeave, null, Adventure.ChooseDestinationText,
            destinationA,
            NewButton("ChooseDestinationButton2", purple, () => PickDestination(b), Adventure.ChooseDestinationButtonB, Colors.ChooseDestinationButton2));

        _advGiftC = NewButton("Event1Button3", blue, () => AnswerEvent1(MorvaneGift.GiftC), Adventure.Event1ButtonC, Colors.Event1Button3);
        _advGiftC.Hide();
        // C stands above A and B: while it is hidden, the answers keep their place at the foot of the screen.
        _advEvent1 = AdventureScreen("Event1", blue, Colors.Event1, Colors.Event1ButtonLeave, Images.Event1, Adventure.Event1Text,
            _advGiftC,
            NewButton("Event1Button1", blue, () => AnswerEvent1(MorvaneGift.GiftA), Adventure.Event1ButtonA, Colors.Event1Button1),
            NewButton("Event1Button2", blue, () => AnswerEvent1(MorvaneGift.GiftB), Adventure.Event1ButtonB, Colors.Event1Button2));

        _advEvent1Result = AdventureScreen("Event1Result", blue, Colors.Event1Result, Colors.Event1ResultLeave, Images.EventResult1, Adventure.EventResult1Text,
            NewButton("Event1ResultButton", blue, IntroduceWordGame, Adventure.EventResult1ButtonText, Colors.Event1ResultButton));

        _advWordIntro = AdventureScreen("IntroMiniGameAdv", red, Colors.IntroMiniGameAdv, Colors.IntroMiniGameAdvButtonLeave, Images.IntroMiniGame1, Adventure.IntroMiniGame1Text,
            NewButton("IntroMiniGameAdvButton", red, OpenWordGame, Adventure.IntroMiniGame1Button, Colors.IntroMiniGameAdvButton));

        BuildWordGame(red);

        var result = AdventureScreen("MiniGameResultAdv", red, Colors.MiniGameResultAdv, Colors.MiniGameResultAdvButtonLeave, Images.MiniGameResult1, WordGame.ResultText,
            NewButton("MiniGameResultAdvButton", red, ShowSecondEvent, Language.NextMiniGameResult, Colors.MiniGameResultAdvButton));
        WordGame.Result = result;

        var event2A = NewButton("Event2Button1", blue, () => AnswerEvent2(a), Adventure.Event2ButtonA, Colors.Event2Button1);
        var event2B = NewButton("Event2Button2", blue, () => AnswerEvent2(b), Adventure.Event2ButtonB, Colors.Event2Button2);
        var replay = NewButton("Event2Button3", blue, ReplayAdventure, Language.ReplayAdv, Colors.Event2Button3);
        replay.Hide();
        Adventure.Event2ButtonAObject = AdventureReset.Event2ButtonA = event2A;
        Adventure.Event2ButtonBObject = AdventureReset.Event2ButtonB = event2B;
        Adventure.Event2ButtonCObject = AdventureReset.Event2ButtonC = replay;
        _advEvent2 = AdventureScreen("Event2", blue, Colors.Event2, Colors.Event2ButtonLeave, Images.Event2, Adventure.Event2Text, event2A, event2B, replay);

        _advEvent2Result = AdventureScreen("Event2Result", blue, Colors.Event2Result, Colors.Event2ResultLeave, Images.EventResult2, Adventure.EventResult2Text,
            NewButton("Event2ResultButton", blue, () => GoTo(_advTwoChoice), Adventure.EventResult2ButtonText, Colors.Event2ResultButton));

        // The question is the game's introduction; the two answers sit on a card of their own.
        _advTwoChoice = NewScreen("MiniGameAdv2", purple, Colors.MiniGameAdv2)
            .Behind(Images.IntroMiniGame2)
            .Leave(AdventureLeave("MiniGameAdv2Leave", purple, Colors.MiniGameAdv2ButtonLeave))
            .Text(Adventure.IntroMiniGame2Text)
            .Framed(Images.MiniGame2, s => s.Main(
                NewButton("MiniGameAdv2Button1", purple, () => AnswerTwoChoice(a), Adventure.IntroMiniGame2ButtonA, Colors.MiniGameAdv2Button1),
                NewButton("MiniGameAdv2Button2", purple, () => AnswerTwoChoice(b), Adventure.IntroMiniGame2ButtonB, Colors.MiniGameAdv2Button2)));

        _advTwoChoiceResult = AdventureScreen("MiniGameResultAdv2", purple, Colors.MiniGameResultAdv2, Colors.MiniGameResultAdv2ButtonLeave, TwoChoiceResultPicture, Adventure.MiniGameResult2Text,
            NewButton("MiniGameResultAdv2Button", purple, ShowDestinations, Adventure.MiniGameResult2Button, Colors.MiniGameResultAdv2Button));

        _advLeave = NewDialog("LeaveAdv", blue, Language.LeaveTextAdv,
            NewButton("LeaveYesAdv", blue, LeaveAdventure, Language.LeaveYesAdv),
            NewButton("LeaveNoAdv", blue, () => _advLeave.Hide(), Language.LeaveNoAdv));
    }

    private void BuildWordGame(Family red)
    {
        var start = NewButton("MiniGameAdvButton3", red, WordGame.StartMiniGame1, Language.StartChrono, Colors.MiniGameAdvButton3);
        var found = NewButton("MiniGameAdvButton1", red, WordGame.WordOK, Language.WordFound, Colors.MiniGameAdvButton1);
        var other = NewButton("MiniGameAdvButton2", red, WordGame.WordKO, Language.OtherWord, Colors.MiniGameAdvButton2);
        found.Hide();
        other.Hide();
        WordGame.ButtonStart = start;
        WordGame.ButtonOK = found;
        WordGame.ButtonKO = other;

        Language.CategoryMiniGame.Style = TextStyle.Subtitle;
        WordGame.Catégorie.Style = TextStyle.Subtitle;
        WordGame.TimerTxt.Style = TextStyle.Display;
        WordGame.WordToGuess.Style = TextStyle.Display;
        _advWordGame = NewScreen("MiniGameAdv", red, Colors.MiniGameAdv)
            .Behind(Images.MiniGame1)
            .Leave(AdventureLeave("MiniGameAdvLeave", red, Colors.MiniGameAdvButtonLeave))
            .Line(Language.CategoryMiniGame, 60)
            .Line(WordGame.Catégorie, 90)
            .Line(WordGame.TimerTxt, 170)
            .Text(WordGame.WordToGuess)
            .Side(104, found, other)
            .Main(start);
        WordGame.MiniGame1 = _advWordGame;
    }

    /// <summary>An adventure screen: its picture behind, the leave button, one text and the buttons at its foot; a zone's screens carry its name.</summary>
    private Screen AdventureScreen(string name, Family family, Image colour, Image leaveColour, Image? picture, TextLabel text, params Button[] buttons)
    {
        var screen = NewScreen(name, family, colour);
        if (picture != null)
            screen.Behind(picture);
        screen.Leave(AdventureLeave(name + "Leave", family, leaveColour));
        // Only the zone's own pictures go with its name; the two-choice result keeps a picture of its own.
        if (picture != null && Images.ZoneImages().Contains(picture))
            screen.Heading(ZoneHeading(name), Light(family));
        return screen.Text(text).Main(buttons);
    }

    private readonly List<TextLabel> _zoneHeadings = [];

    private TextLabel ZoneHeading(string screen)
    {
        var heading = new TextLabel(screen + "Zone");
        _zoneHeadings.Add(heading);
        return heading;
    }

    /// <summary>Writes the name of the zone just entered above the texts of its screens.</summary>
    private void WriteZoneHeadings()
    {
        var key = "Adventure.Zone." + Adventure.CurrentZone;
        var name = Phrases.Has(key) ? Phrases.For(key, Language.Language) : null;
        if (name == null)
            return;
        foreach (var heading in _zoneHeadings)
            heading.Text = name;
    }

    private Button AdventureLeave(string name, Family family, Image colour)
    {
        var leave = NewButton(name, family, () => _advLeave.Show(), background: colour, kind: ButtonKind.Leave);
        leave.Icon = ButtonIcon.Leave;
        return leave;
    }

    /// <summary>The mode choice's adventure start button: a new adventure, from the rules on.</summary>
    public void StartAdventure()
    {
        PrepareAdventure();
        GoTo(_advExplanation1);
    }

    /// <summary>The verdict's replay button: the same group sets off again and picks its reason to come.</summary>
    private void ReplayAdventure()
    {
        PrepareAdventure();
        GoTo(_advRole);
    }

    private void PrepareAdventure()
    {
        // The roster's shuffle alone: a new calling order without drawing any card of the other mode.
        Text.Shuffle();
        AdventureReset.Init();
        Adventure.TemporaryPlayerList();
        // The bouncers hid the first destination at the end of the last adventure.
        Adventure.ChooseDestinationButtonAObject.Show();
        // The language can only change on the main screen, so the captions of our own follow it here.
        _advMissionNext.Text = Phrases.For("Adventure.Next", Language.Language) ?? _advMissionNext.Text;
    }

    private void PickRole(int role)
    {
        Roles.Choose(role);
        GoTo(_advMission);
    }

    private void ShowDestinations()
    {
        Adventure.NewDestinationIntroText();
        GoTo(_advDestination);
    }

    private void PickDestination(int button)
    {
        var step = Adventure.ZoneNumber;
        Adventure.ChooseDestination(button);
        if (Adventure.ZoneNumber == step)
            return;
        Images.ChooseImage();
        WriteZoneHeadings();
        Adventure.Event1();
        OfferLeftOutGift();
        GoTo(_advEvent1);
    }

    /// <summary>
    /// With three or four objects the gift buttons offer the second and the third; button C offers the first,
    /// so that nothing the group carried from its first zone is out of reach. Elsewhere C stays hidden.
    /// </summary>
    private void OfferLeftOutGift()
    {
        if (Adventure.CurrentZone == TextManagerAdventure.MorvaneZone && Gift.ObjectsYouGot.Count is 3 or 4)
        {
            Adventure.Event1ButtonC.Text = Gift.ObjectsYouGot[0];
            _advGiftC.Show();
        }
        else
        {
            _advGiftC.Hide();
        }
    }

    private void AnswerEvent1(int answer)
    {
        // Outside the park master zone the gift answer finds no gift; there the event answer does nothing.
        Adventure.EventResult1Button(answer);
        Gift.GiftAnswerButton(answer);
        GoTo(_advEvent1Result);
    }

    private void IntroduceWordGame()
    {
        Adventure.IntroMiniGames();
        GoTo(_advWordIntro);
    }

    private void OpenWordGame()
    {
        GoTo(_advWordGame);
        WordGame.MiniGameCategory();
    }

    private void ShowSecondEvent()
    {
        Adventure.Event2();
        GoTo(_advEvent2);
    }

    private void AnswerEvent2(int answer)
    {
        Adventure.EventResult2Button(answer);
        GoTo(_advEvent2Result);
    }

    private void AnswerTwoChoice(int answer)
    {
        Adventure.MiniGame2Button(answer);
        GoTo(_advTwoChoiceResult);
    }

    /// <summary>"Oui" in the leave dialog: back to the main screen, with no countdown left running to pop its result card there.</summary>
    private void LeaveAdventure()
    {
        WordGame.StopMiniGame1();
        GoTo(Text.MainMenu);
    }
}
