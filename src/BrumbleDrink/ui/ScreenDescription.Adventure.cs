namespace BrumbleDrink.Ui;

/// <summary>The screens of the cooperative adventure through Brumble Park.</summary>
public partial class ScreenDescription
{
    // A zone picture shows through the screen's colour: enough to set the scene, faint enough to read the text over it.
    private static readonly Tint ZonePictureTint = new(1f, 1f, 1f, 0.35f);

    /// <summary>The height of a destination's picture card over its button.</summary>
    private const float DestinationPictureHeight = 180, DestinationPictureTallest = 440;

    /// <summary>On a tall screen the role's emblem grows into the height its mission leaves, up to a card emblem's size.</summary>
    private const float RoleEmblemTallest = 330;

    private void BuildAdventure()
    {
        var blue = Family.Blue;
        var purple = Family.Purple;
        var red = Family.Red;
        var flow = AdventureFlow;
        const int a = TextManagerAdventure.AnswerA, b = TextManagerAdventure.AnswerB;
        flow.MainMenu = MainMenu;

        // Until the group enters its first zone, the zone screens show the circus it is about to choose.
        foreach (var picture in Images.ZoneImages())
            picture.Color = ZonePictureTint;
        Images.ImageCircus();

        // The park's poster goes with its explanations and the choice of why the group came.
        var explanation2 = AdventureScreen("ExplanationAdv2", blue, Language.Explanation2Adv,
            next: "ExplanationAdvButton2", caption: Language.ButtonExplanationAdv2, then: () => flow.GoTo(flow.Role), picture: Poster("ExplanationAdv2Poster", Images.TitleAdv));
        flow.Rules = AdventureScreen("ExplanationAdv", blue, Language.Explanation1Adv,
            next: "ExplanationAdvButton", caption: Language.ButtonExplanationAdv1, then: () => flow.GoTo(explanation2), picture: Poster("ExplanationAdvPoster", Images.TitleAdv));

        flow.Role = AdventureScreen("ChooseRole", blue, Language.ChooseRole, picture: Poster("ChooseRolePoster", Images.TitleAdv), across: true, answers:
        [
            NewButton("ChooseRoleButton1", blue, () => flow.PickRole(ChooseRole.Kiffeurs), Language.ChooseRoleButton1, image: Colors.ChooseRoleButton1),
            NewButton("ChooseRoleButton2", blue, () => flow.PickRole(ChooseRole.GhostBusters), Language.ChooseRoleButton2, image: Colors.ChooseRoleButton2),
            NewButton("ChooseRoleButton3", blue, () => flow.PickRole(ChooseRole.WannaBeGhosts), Language.ChooseRoleButton3, image: Colors.ChooseRoleButton3),
        ]);

        flow.MissionNext = Phrase("ChooseRoleResultButtonText", "Adventure.Next");
        // The mission is read over the park at night, the scene the group is about to walk into: what it chose as the heading,
        // the role's emblem under it (beside the mission on a wide screen) and the mission on the scene's panel, as the rules read.
        flow.Mission = BetweenEvents(NewScreen("ChooseRoleResult", purple)
            .Behind(Poster("ChooseRoleResultPoster", Images.TitleAdv))
            .Leave(AdventureLeave("ChooseRoleResultLeave", purple, Colors.DressOf("ChooseRoleResult").Leave))
            .Title(Roles.Heading, 120, wide: 130)
            .Line(Roles.Emblem, 200, wide: 380, tallest: RoleEmblemTallest)
            .Beside(0.58f, b => b
                .Text(Roles.ChosenRole)
                .Main(NewButton("ChooseRoleResultButton", purple, flow.ShowDestinations, flow.MissionNext, image: Colors.DressOf("ChooseRoleResult").Next))));

        var destinationA = NewButton("ChooseDestinationButton1", purple, () => flow.PickDestination(a), Adventure.ChooseDestinationButtonA, image: Colors.ChooseDestinationButton1);
        Adventure.ChooseDestinationButtonAObject = destinationA;
        var destinationB = NewButton("ChooseDestinationButton2", purple, () => flow.PickDestination(b), Adventure.ChooseDestinationButtonB, image: Colors.ChooseDestinationButton2);
        // Each destination's zone stands as a picture card over its button, as the mode choice's posters do.
        foreach (var picture in new[] { Images.DestinationA, Images.DestinationB })
            picture.CornerRadius = 24;
        TextLabel[] destinations = [destinationA.Caption, destinationB.Caption];
        foreach (var caption in destinations)
            caption.SizedWith = destinations;
        Images.ShowDestinations();
        flow.Destination = NewScreen("ChooseDestination", purple)
            .Leave(AdventureLeave("ChooseDestinationLeave", purple, Colors.DressOf("ChooseDestination").Leave))
            .Text(Adventure.ChooseDestinationText)
            .Across(s => s
                // The park master's zone alone, at the last step, stands in the middle.
                .Grid(2, DestinationPictureHeight, [Images.DestinationA, Images.DestinationB], centred: true, tallest: DestinationPictureTallest)
                .Main(destinationA, destinationB));

        flow.LeftOutGift = NewButton("Event1Button3", blue, () => flow.AnswerEvent1(MorvaneGift.GiftC), Adventure.Event1ButtonC, image: Colors.Event1Button3);
        flow.LeftOutGift.Hide();
        // C stands above A and B: while it is hidden, the answers keep their place at the foot of the screen.
        // In landscape the answers of both events stand in a row across the screen, as the roles do (Morvane's three gifts among them): a column's share would cut their longest.
        flow.Event1 = AdventureScreen("Event1", blue, Adventure.Event1Text, picture: Images.Event1, across: true, answers:
        [
            flow.LeftOutGift,
            NewButton("Event1Button1", blue, () => flow.AnswerEvent1(MorvaneGift.GiftA), Adventure.Event1ButtonA, image: Colors.Event1Button1),
            NewButton("Event1Button2", blue, () => flow.AnswerEvent1(MorvaneGift.GiftB), Adventure.Event1ButtonB, image: Colors.Event1Button2),
        ]);

        flow.Event1Result = BetweenEvents(AdventureScreen("Event1Result", blue, Adventure.EventResult1Text, picture: Images.EventResult1,
            next: "Event1ResultButton", caption: Adventure.EventResult1ButtonText, then: flow.IntroduceWordGame));

        flow.WordIntro = AdventureScreen("IntroMiniGameAdv", red, Adventure.IntroMiniGame1Text, picture: Images.IntroMiniGame1,
            next: "IntroMiniGameAdvButton", caption: Adventure.IntroMiniGame1Button, then: flow.OpenWordGame);

        BuildWordGame(red, flow);

        WordGame.Result = flow.WordGameResult = BetweenEvents(AdventureScreen("MiniGameResultAdv", red, WordGame.ResultText, picture: Images.MiniGameResult1,
            next: "MiniGameResultAdvButton", caption: Language.NextMiniGameResult, then: flow.ShowSecondEvent, above: WordDisplay.Outcome));

        var event2A = NewButton("Event2Button1", blue, () => flow.AnswerEvent2(a), Adventure.Event2ButtonA, image: Colors.Event2Button1);
        var event2B = NewButton("Event2Button2", blue, () => flow.AnswerEvent2(b), Adventure.Event2ButtonB, image: Colors.Event2Button2);
        // The verdict's replay goes by the map of the way the group went, whose own button starts the next adventure.
        var replay = NewButton("Event2Button3", blue, flow.ShowMap, Language.ReplayAdv, image: Colors.Event2Button3);
        replay.Hide();
        Adventure.Event2ButtonAObject = event2A;
        Adventure.Event2ButtonBObject = event2B;
        Adventure.Event2ButtonCObject = replay;
        flow.Event2 = AdventureScreen("Event2", blue, Adventure.Event2Text, [event2A, event2B], picture: Images.Event2, across: true);
        flow.Verdict = VerdictScreen(blue, replay);

        flow.Event2Result = BetweenEvents(AdventureScreen("Event2Result", blue, Adventure.EventResult2Text, picture: Images.EventResult2,
            next: "Event2ResultButton", caption: Adventure.EventResult2ButtonText, then: () => flow.GoTo(flow.TwoChoice)));

        // The question is the game's introduction under the zone's picture and name; the two answers sit on a card of their own.
        flow.TwoChoice = NewScreen("MiniGameAdv2", purple)
            .Aside(Images.IntroMiniGame2)
            .Leave(AdventureLeave("MiniGameAdv2Leave", purple, Colors.DressOf("MiniGameAdv2").Leave))
            .Heading(AdventureFlow.ZoneHeading("MiniGameAdv2"), Light(purple))
            .Text(Adventure.IntroMiniGame2Text)
            .Framed(NewFrame("MiniGameAdv2Card", purple), s => s.Main(
                NewButton("MiniGameAdv2Button1", purple, () => flow.AnswerTwoChoice(a), Adventure.IntroMiniGame2ButtonA, image: Colors.MiniGameAdv2Button1),
                NewButton("MiniGameAdv2Button2", purple, () => flow.AnswerTwoChoice(b), Adventure.IntroMiniGame2ButtonB, image: Colors.MiniGameAdv2Button2)));

        // The outcome stays in the zone: its picture and name, whatever hint it gives about the park master.
        flow.TwoChoiceResult = BetweenEvents(AdventureScreen("MiniGameResultAdv2", purple, Adventure.MiniGameResult2Text, picture: Images.MiniGame2,
            next: "MiniGameResultAdv2Button", caption: Adventure.MiniGameResult2Button, then: flow.ShowDestinations));

        flow.Map = NewScreen("Route", blue)
            .Leave(AdventureLeave("RouteLeave", blue, Colors.DressOf("Route").Leave))
            .Heading(Language.Heading("Adventure.RouteTitle"), Light(blue))
            .Text(RouteRecap.Map)
            .Main(NewButton("RouteReplay", blue, flow.Replay, Language.Caption("RouteReplay", "ReplayAdv"), image: Colors.DressOf("Route").Next));

        flow.LeaveDialog = NewDialog("LeaveAdv", blue, Language.LeaveTextAdv,
            NewButton("LeaveYesAdv", blue, flow.Leave, Language.LeaveYesAdv),
            NewButton("LeaveNoAdv", blue, flow.StayInGame, Language.LeaveNoAdv));
    }

    private void BuildWordGame(Family red, AdventureFlow flow)
    {
        var start = NewButton("MiniGameAdvButton3", red, flow.StartWordGame, Language.StartChrono, image: Colors.MiniGameAdvButton3);
        var found = NewButton("MiniGameAdvButton1", red, flow.FindWord, Language.WordFound, image: Colors.MiniGameAdvButton1);
        var other = NewButton("MiniGameAdvButton2", red, flow.PassWord, Language.OtherWord, image: Colors.MiniGameAdvButton2);
        found.Hide();
        other.Hide();
        WordGame.WordToGuess.Visible = false;
        WordGame.ButtonStart = start;
        WordGame.ButtonOK = found;
        WordGame.ButtonKO = other;

        Language.CategoryMiniGame.Style = TextStyle.Subtitle;
        WordGame.Catégorie.Style = TextStyle.Subtitle;
        WordGame.TimerTxt.Style = TextStyle.Display;
        WordGame.WordToGuess.Style = TextStyle.Display;
        // Before the countdown the word's place says who alone looks; the word takes it once the countdown runs.
        var place = new Panel("WordPlace");
        place.Add(WordGame.WordToGuess);
        place.Add(flow.Lookers);
        var game = NewScreen("MiniGameAdv", red)
            .Behind(Images.MiniGame1)
            .Leave(AdventureLeave("MiniGameAdvLeave", red, Colors.DressOf("MiniGameAdv").Leave))
            // In landscape the category and the countdown stand beside the word, which takes the middle.
            // The category, the countdown and the score stand on a panel of their own, clear of the picture's painted signs.
            .Beside(0.34f, s => s.Framed(NewBoard("MiniGameAdvBoard", red), f => f
                .Line(Language.CategoryMiniGame, 54)
                .Line(WordGame.Catégorie, 90, wide: 200)
                .Line(WordDisplay.Countdown, 150)
                .Line(WordDisplay.Score, 60)))
            .Text(place)
            .Side(104, found, other)
            .Main(start);
        WordGame.MiniGame1 = game;
        AdventureFlow.WordGame = game;
    }

    /// <summary>An adventure screen with one button on, dressed by the colour theme.</summary>
    private Screen AdventureScreen(string name, Family family, TextLabel text, string next, TextLabel caption, Action then, Image? picture = null, TextLabel? above = null) =>
        AdventureScreen(name, family, text, [NewButton(next, family, then, caption, image: Colors.DressOf(name).Next)], picture, above);

    /// <summary>An adventure screen: its picture behind, the leave button, one text and the buttons at its foot; a zone's screens carry its name.</summary>
    private Screen AdventureScreen(string name, Family family, TextLabel text, Button[] answers, Image? picture = null, TextLabel? above = null, bool across = false)
        => AdventureScreen(name, family, text, answers, picture, above == null ? [] : [above], [], across);

    /// <summary>An adventure screen with lines of its own above its text and just above its buttons; <paramref name="across"/>: the answers stand across the whole landscape screen.</summary>
    private Screen AdventureScreen(string name, Family family, TextLabel text, Button[] answers, Image? picture, Widget[] above, Widget[] below, bool across = false)
    {
        var screen = NewScreen(name, family);
        if (picture != null)
            screen.Aside(picture);
        screen.Leave(AdventureLeave(name + "Leave", family, Colors.DressOf(name).Leave));
        // Only the zone's own pictures go with its name; the two-choice result keeps a picture of its own.
        if (picture != null && Images.ZoneImages().Contains(picture))
            screen.Heading(AdventureFlow.ZoneHeading(name), Light(family));
        foreach (var line in above)
            screen.Line(line, line is Image ? 110 : 64, wide: line is Image ? 80 : 50);
        // The answers of a choice at one size, the largest at which each of them fits.
        var captions = answers.Select(a => a.Caption).ToArray();
        if (captions.Length > 1)
            foreach (var caption in captions)
                caption.SizedWith = captions;
        screen.Text(text);
        // Lines just above the answers (the verdict's recap and what its button does), read before the button is pressed.
        // A line just above the answers (the verdict's recap and what its button does): three lines on a phone, two across a landscape screen.
        foreach (var line in below)
            screen.Line(line, 120, wide: 64);
        if (across)
            screen.Across(s => s.Main(answers));
        else
            screen.Main(answers);
        return screen;
    }

    /// <summary>
    /// At the park master's the second event is the verdict, a moment of its own: its title over its emblem, set large; then the
    /// park master's last words, the objects of the adventure and what the replay does, which a landscape canvas sets beside them.
    /// </summary>
    private Screen VerdictScreen(Family family, Button replay)
    {
        var screen = NewScreen("Verdict", family);
        Verdict.Recap.Color = Light(family);
        Verdict.ReplayNote.Color = new Tint(1, 1, 1, 0.72f);
        // A leave button of its own: the second event's, which the theme also tints, keeps its family when the verdict changes this one.
        var leave = AdventureLeave("VerdictLeave", family, null);
        // Each outcome wears one family whole, from the screen's shade to its buttons, so no colour of another verdict strays in.
        Verdict.Staged = won =>
        {
            var look = Chrome.Verdict(Palette, won);
            screen.Background.Color = look.Background;
            Verdict.Recap.Color = look.Recap;
            replay.Family = leave.Family = look.Family;
            (replay.Background.Material, replay.Background.Color, replay.Caption.Color) = (look.Button, look.Button.Face, look.Button.Ink);
            var corner = Dress(leave.Background, look.Family, Piece.LeaveButton);
            (leave.Background.Color, leave.Caption.Color) = (corner.Face, corner.Ink);
        };
        return screen.Leave(leave)
            .Title(Verdict.Title, 130, wide: 120)
            .Line(Verdict.Emblem, 300, wide: 370)
            .Spacer(0.02f)
            .Beside(0.58f, b => b
                .Text(Verdict.Words)
                .Text(Verdict.Recap)
                .Line(Verdict.ReplayNote, 80, wide: 64)
                .Main(replay));
    }

    private Button AdventureLeave(string name, Family family, Image? image)
    {
        var leave = NewButton(name, family, AdventureFlow.AskToLeave, image: image, kind: ButtonKind.Leave);
        leave.Icon = ButtonIcon.Leave;
        return leave;
    }
}
