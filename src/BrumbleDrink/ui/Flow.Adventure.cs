using System.Globalization;

namespace BrumbleDrink.Ui;

/// <summary>
/// The way through the adventure: the rules, the role, then zone after zone (a destination, the first
/// event, the word game, the second event, the two-choice game) up to the park master's verdict, and the
/// map of the way the group went, which is recorded here as it goes; and, between two events, the players
/// who join the team or leave it.
/// </summary>
public sealed class AdventureFlow(
    Spotlight spotlight, TextManager text, LanguageManager language, ImageManager images, TextManagerAdventure adventure,
    ChooseRole roles, InitAdv reset, WordGameDisplay wordDisplay, TableFlow table, Route route, RouteRecap routeRecap)
    : IChangingTable
{
    private readonly MiniGame1Adv _wordGame = adventure.MiniGameManager;
    private readonly MorvaneGift _gift = adventure.GiftManager;

    private readonly List<TextLabel> _zoneHeadings = [];

    /// <summary>The screen the players' panel was opened from, which it returns to.</summary>
    private Screen? _tableReturn;

    // The seat each player at the table took on sitting down, by number, and the seats taken this adventure.
    private readonly List<int> _seats = [];
    private int _seated;

    public Screen Rules { get; internal set; } = null!;
    public Screen Role { get; internal set; } = null!;
    public Screen Mission { get; internal set; } = null!;
    public Screen Destination { get; internal set; } = null!;
    public Screen Event1 { get; internal set; } = null!;
    public Screen Event1Result { get; internal set; } = null!;
    public Screen WordIntro { get; internal set; } = null!;
    public Screen WordGame { get; internal set; } = null!;
    public Screen WordGameResult { get; internal set; } = null!;
    public Screen Event2 { get; internal set; } = null!;
    public Screen Event2Result { get; internal set; } = null!;
    public Screen TwoChoice { get; internal set; } = null!;
    public Screen TwoChoiceResult { get; internal set; } = null!;

    /// <summary>The park master's verdict, the adventure's last moment.</summary>
    public Screen Verdict { get; internal set; } = null!;

    /// <summary>The map of the group's way through the park, after the verdict.</summary>
    public Screen Map { get; internal set; } = null!;

    public Screen MainMenu { get; internal set; } = null!;
    public Dialog LeaveDialog { get; internal set; } = null!;

    /// <summary>The park master's third gift button, for the object the two others leave out.</summary>
    public Button LeftOutGift { get; internal set; } = null!;

    /// <summary>The word game's hand-over before its countdown: who alone looks at the screen.</summary>
    public TextLabel Lookers { get; } = new("WordGameLookers");

    /// <summary>The caption of the mission's button, a phrase of the game's own.</summary>
    public TextLabel MissionNext { get; internal set; } = null!;

    /// <summary>Takes a heading that names the zone the group is in.</summary>
    public TextLabel ZoneHeading(string screen)
    {
        var heading = new TextLabel(screen + "Zone");
        _zoneHeadings.Add(heading);
        return heading;
    }

    /// <summary>The mode choice's adventure start button: a new adventure, from the rules on.</summary>
    public void Start()
    {
        Prepare();
        spotlight.GoTo(Rules);
    }

    /// <summary>The map's button: the same group sets off again and picks its reason to come.</summary>
    public void Replay()
    {
        Prepare();
        spotlight.GoTo(Role);
    }

    /// <summary>Moves on to a screen that needs nothing prepared (the second rules screen, the two-choice game).</summary>
    public void GoTo(Screen screen) => spotlight.GoTo(screen);

    public void PickRole(int role)
    {
        roles.Choose(role);
        route.Chose(role);
        spotlight.GoTo(Mission);
    }

    public void ShowDestinations()
    {
        adventure.NewDestinationIntroText();
        images.ShowDestinations();
        spotlight.GoTo(Destination);
    }

    public void PickDestination(int button)
    {
        var step = adventure.ZoneNumber;
        adventure.ChooseDestination(button);
        if (adventure.ZoneNumber == step)
            return;
        route.Enter(adventure.CurrentZone);
        images.ChooseImage();
        WriteZoneHeadings();
        adventure.Event1();
        OfferLeftOutGift();
        spotlight.GoTo(Event1);
    }

    public void AnswerEvent1(int answer)
    {
        // Outside the park master zone the gift answer finds no gift; there the event answer does nothing.
        adventure.EventResult1Button(answer);
        _gift.GiftAnswerButton(answer);
        if (adventure.CurrentZone == TextManagerAdventure.MorvaneZone)
            RecordGift(answer);
        else
            route.Found(adventure.Park.Reward(adventure.CurrentZone, answer == TextManagerAdventure.AnswerA ? Outcome.Event1A : Outcome.Event1B));
        spotlight.GoTo(Event1Result);
    }

    public void IntroduceWordGame()
    {
        adventure.IntroMiniGames();
        spotlight.GoTo(WordIntro);
    }

    public void OpenWordGame()
    {
        spotlight.GoTo(WordGame);
        _wordGame.MiniGameCategory();
        WriteLookers();
    }

    /// <summary>The start button: the hand-over gives way to the words, which only the players called up now look at.</summary>
    public void StartWordGame()
    {
        _wordGame.StartMiniGame1();
        Lookers.Visible = false;
        _wordGame.WordToGuess.Visible = true;
    }

    /// <summary>"Mot trouvé": the fifth answer ends the game and its result card follows.</summary>
    public void FindWord()
    {
        _wordGame.WordOK();
        ShowWordResultIfOver();
    }

    /// <summary>"Autre mot".</summary>
    public void PassWord()
    {
        _wordGame.WordKO();
        ShowWordResultIfOver();
    }

    /// <summary>The frame's step: a game whose time ran out shows its result once "0:00" has been held, if the group is still at the game.</summary>
    public void Step()
    {
        if (wordDisplay.Released && _wordGame.Over && WordGame.Visible)
            ShowWordResult();
        routeRecap.Step();
    }

    /// <summary>The second event, or at the park master's the verdict.</summary>
    public void ShowSecondEvent()
    {
        adventure.Event2();
        if (adventure.CurrentZone != TextManagerAdventure.MorvaneZone)
        {
            spotlight.GoTo(Event2);
            return;
        }
        route.Verdict(_wordGame.Win);
        spotlight.GoTo(Verdict);
    }

    public void AnswerEvent2(int answer)
    {
        // The version of the second event the first answer chose, as the event itself reads it.
        var variant = adventure.Event1ButtonAZone1Clicked ? 0 : 1;
        adventure.EventResult2Button(answer);
        route.Found(adventure.Park.Reward(adventure.CurrentZone, Park.SecondEvent(variant, answer)));
        spotlight.GoTo(Event2Result);
    }

    public void AnswerTwoChoice(int answer)
    {
        adventure.MiniGame2Button(answer);
        route.TwoChoice(answer);
        spotlight.GoTo(TwoChoiceResult);
    }

    /// <summary>The verdict's replay button, on its way to the next adventure: the group's way through the park, written from its route.</summary>
    public void ShowMap()
    {
        routeRecap.Write();
        spotlight.GoTo(Map);
    }

    /// <summary>The leave button of every adventure screen asks first.</summary>
    public void AskToLeave() => LeaveDialog.Show();

    /// <summary>"Non" in the leave dialog: the adventure goes on where it was.</summary>
    public void StayInGame() => LeaveDialog.Hide();

    /// <summary>"Oui" in the leave dialog: back to the main screen, with no countdown left running to pop its result card there.</summary>
    public void Leave()
    {
        _wordGame.StopMiniGame1();
        spotlight.GoTo(MainMenu);
    }

    /// <summary>The players corner of a screen between two events: the panel of who is in the team.</summary>
    public void OpenTable(Screen from)
    {
        _tableReturn = from;
        table.Open(this);
    }

    /// <summary>A newcomer joins the team and is called up for a word game after those still waiting for their turn.</summary>
    public void Arrive(string name)
    {
        var player = text.Join(name);
        if (player == 0)
            return;
        var seated = text.PlayerList[player - 1];
        _seats.Add(_seated++);
        adventure.Join(seated);
        text.TableChanges.Add(new TableChange(seated, Arrived: true, adventure.ZoneNumber));
    }

    /// <summary>A player goes home: the word games skip them, the team keeps its role, objects and route; a team of one goes back to the main screen.</summary>
    public void Depart(int player)
    {
        if (text.Leave(player) is not { } name)
            return;
        _seats.RemoveAt(player - 1);
        adventure.Leave(name);
        text.TableChanges.Add(new TableChange(name, Arrived: false, adventure.ZoneNumber));
        if (text.PlayerList.Count >= 2)
            return;
        _wordGame.StopMiniGame1();
        text.Tell("TableTooSmall");
        spotlight.GoTo(MainMenu);
    }

    public int SeatOf(int player) => player >= 1 && player <= _seats.Count ? _seats[player - 1] : player - 1;

    /// <summary>Without the player, a team of one could not play the park master's challenge for two.</summary>
    public bool EndsWithout(int player) => text.PlayerList.Count <= 2;

    /// <summary>The panel's way back: the screen it was opened from.</summary>
    public void BackToGame() => spotlight.GoTo(_tableReturn ?? Destination);

    private void Prepare()
    {
        // The roster's shuffle alone: a new calling order without drawing any card of the other mode.
        text.Shuffle();
        reset.Init();
        route.Clear();
        adventure.TemporaryPlayerList();
        text.TableChanges.Clear();
        _seats.Clear();
        _seats.AddRange(Enumerable.Range(0, text.PlayerList.Count));
        _seated = _seats.Count;
        // The bouncers hid the first destination at the end of the last adventure.
        adventure.ChooseDestinationButtonAObject.Show();
        // The language can only change on the main screen, so the captions of our own follow it here.
        MissionNext.Text = language.Phrases.For("Adventure.Next", language.Language) ?? MissionNext.Text;
    }

    /// <summary>
    /// With three or four objects the gift buttons offer the second and the third; button C offers the first,
    /// so that nothing the group carried from its first zone is out of reach. Elsewhere C stays hidden.
    /// </summary>
    private void OfferLeftOutGift()
    {
        if (adventure.CurrentZone == TextManagerAdventure.MorvaneZone && _gift.ObjectsYouGot.Count is 3 or 4)
        {
            adventure.Event1ButtonC.Text = _gift.ObjectsYouGot[0];
            LeftOutGift.Show();
        }
        else
        {
            LeftOutGift.Hide();
        }
    }

    private void ShowWordResultIfOver()
    {
        if (_wordGame.Over && !wordDisplay.Holding)
            ShowWordResult();
    }

    /// <summary>The word game's result card; its score goes on the map, with the object a win hands over.</summary>
    private void ShowWordResult()
    {
        var found = _wordGame.NumberGuessedWords;
        route.WordGame(found);
        if (found >= MiniGame1Adv.WordsToWin)
            route.Found(adventure.Park.Reward(adventure.CurrentZone, Outcome.WordGameWon));
        spotlight.GoTo(WordGameResult);
    }

    /// <summary>
    /// The park master's gift by its place among the gift names, read from the caption of the button pressed: in
    /// whichever language the caption was written, for a table that switched languages since the buttons were labelled.
    /// </summary>
    private void RecordGift(int button)
    {
        var caption = button switch
        {
            MorvaneGift.GiftA => adventure.Event1ButtonA.Text,
            MorvaneGift.GiftB => adventure.Event1ButtonB.Text,
            _ => adventure.Event1ButtonC.Text,
        };
        foreach (var code in adventure.ScriptContent.Languages)
        {
            var names = adventure.ScriptContent.In(code)!.GiftNames;
            for (var i = 0; i < names.Count; i++)
            {
                if (names[i] == caption)
                {
                    route.Gift(i);
                    return;
                }
            }
        }
    }

    /// <summary>Names the players the introduction called up, before anything secret is on screen.</summary>
    private void WriteLookers()
    {
        var phrases = language.Phrases;
        var called = adventure.CalledUp;
        var format = phrases.For(called.Count > 1 ? "Adventure.LookTogether" : "Adventure.LooksAlone", language.Language);
        var names = string.Join(phrases.For("Adventure.And", language.Language), called);
        // The others' warning follows as a paragraph of its own.
        Lookers.Text = format == null ? "" : string.Format(CultureInfo.InvariantCulture, format, names) + "\n\n" + phrases.For("Adventure.LookAway", language.Language);
        Lookers.Visible = true;
        _wordGame.WordToGuess.Visible = false;
    }

    /// <summary>Writes the name of the zone just entered above the texts of its screens.</summary>
    private void WriteZoneHeadings()
    {
        if (adventure.ScriptContent.In(language.Language)?.NameOf(adventure.CurrentZone) is not { } name)
            return;
        foreach (var heading in _zoneHeadings)
            heading.Text = name;
    }
}
