using static BrumbleDrink.Adventure.AdventureText;

namespace BrumbleDrink.Adventure;

/// <summary>
/// The adventure controller: where the group stands in Brumble Park, what it answered, the objects it
/// holds, who plays the next word game, and the texts of the destination, event and mini-game screens.
/// </summary>
public class TextManagerAdventure
{
    /// <summary>The park master's zone, reached after the last destination step.</summary>
    public const string MorvaneZone = Park.MorvaneKey;

    /// <summary>Answer positions of the two-answer operations.</summary>
    public const int AnswerA = 0, AnswerB = 1;

    /// <summary>
    /// The controller of an adventure through <paramref name="content"/>'s park, with the word game and the final
    /// encounter it hands its zone and its objects to.
    /// </summary>
    public TextManagerAdventure(ScriptContentAdventure content, TextManager roster, ChooseRole roles, LanguageManager language, IFrameClock clock, IDebugLog log)
    {
        ScriptContent = content;
        ScriptTextManager = ScriptTextManagerBR = roster;
        RoleManager = roles;
        LanguageScript = language;
        GiftManager = new MorvaneGift(this, language, content);
        MiniGameManager = new MiniGame1Adv(content, language, roles, this, clock, log);
    }

    public ScriptContentAdventure ScriptContent { get; }

    /// <summary>The roster, whose shuffled order the adventure copies when it starts.</summary>
    public TextManager ScriptTextManager { get; }

    /// <summary>The role choice; the role decides the park master's request and challenge.</summary>
    public ChooseRole RoleManager { get; }

    /// <summary>The final encounter, which labels the gift buttons.</summary>
    public MorvaneGift GiftManager { get; }

    /// <summary>The word game, whose last result in the park master zone decides the verdict.</summary>
    public MiniGame1Adv MiniGameManager { get; }

    /// <summary>The roster again: the players' copy is refilled from its shuffled order.</summary>
    public TextManager ScriptTextManagerBR { get; }

    public LanguageManager LanguageScript { get; }

    /// <summary>The zones the adventure walks through.</summary>
    public Park Park => ScriptContent.Park;

    /// <summary>Destinations chosen in this adventure: 0 before the first, one more than the park's destination steps (4) in the park master zone.</summary>
    public int ZoneNumber;

    /// <summary>The key of the zone the group is in; empty before the first destination.</summary>
    public string CurrentZone = "";

    /// <summary>The destination screen's text.</summary>
    public TextLabel ChooseDestinationText = new("ChooseDestinationText");

    /// <summary>Caption of destination button A.</summary>
    public TextLabel ChooseDestinationButtonA = new("ChooseDestinationButtonA");

    /// <summary>Caption of destination button B.</summary>
    public TextLabel ChooseDestinationButtonB = new("ChooseDestinationButtonB");

    /// <summary>The destination screen's button A; hidden once the bouncers take the group away.</summary>
    public Panel ChooseDestinationButtonAObject = new("ChooseDestinationButtonAObject");

    /// <summary>The zone's first event.</summary>
    public TextLabel Event1Text = new("Event1Text");

    /// <summary>Caption of the first event's button A; in the park master zone, a gift.</summary>
    public TextLabel Event1ButtonA = new("Event1ButtonA");

    /// <summary>Caption of the first event's button B; in the park master zone, a gift.</summary>
    public TextLabel Event1ButtonB = new("Event1ButtonB");

    /// <summary>Caption of the first event's button C, which only the park master zone shows.</summary>
    public TextLabel Event1ButtonC = new("Event1ButtonC");

    /// <summary>The answer to this zone's first event (true for A); it picks the version of the second event.</summary>
    public bool Event1ButtonAZone1Clicked;

    /// <summary>The outcome of the first event, or Morvane's reaction to the gift.</summary>
    public TextLabel EventResult1Text = new("EventResult1Text");

    /// <summary>Caption of the first event's outcome button.</summary>
    public readonly TextLabel EventResult1ButtonText = new("EventResult1Button");

    /// <summary>The word game's introduction: who plays, and how.</summary>
    public TextLabel IntroMiniGame1Text = new("IntroMiniGame1Text");

    /// <summary>Caption of the button that opens the word game.</summary>
    public TextLabel IntroMiniGame1Button = new("IntroMiniGame1Button");

    /// <summary>The zone's second event, or the park master's verdict.</summary>
    public TextLabel Event2Text = new("Event2Text");

    /// <summary>Caption of the second event's button A.</summary>
    public TextLabel Event2ButtonA = new("Event2ButtonA");

    /// <summary>Caption of the second event's button B.</summary>
    public TextLabel Event2ButtonB = new("Event2ButtonB");

    /// <summary>The second event's button A.</summary>
    public Panel Event2ButtonAObject = new("Event2ButtonAObject");

    public Panel Event2ButtonBObject = new("Event2ButtonBObject");

    /// <summary>The second event's button C, the replay: shown only on the park master's verdict.</summary>
    public Panel Event2ButtonCObject = new("Event2ButtonCObject") { Visible = false };

    /// <summary>The answer to this zone's second event (true for A).</summary>
    public bool Event2ButtonAZone1Clicked;

    /// <summary>The outcome of the second event.</summary>
    public TextLabel EventResult2Text = new("EventResult2Text");

    /// <summary>Caption of the second event's outcome button.</summary>
    public readonly TextLabel EventResult2ButtonText = new("EventResult2Button");

    /// <summary>The two-choice game's question.</summary>
    public TextLabel IntroMiniGame2Text = new("IntroMiniGame2Text");

    /// <summary>Caption of the answer "fewer than three".</summary>
    public TextLabel IntroMiniGame2ButtonA = new("IntroMiniGame2ButtonA");

    /// <summary>Caption of the answer "more than three".</summary>
    public TextLabel IntroMiniGame2ButtonB = new("IntroMiniGame2ButtonB");

    /// <summary>The two-choice game's outcome.</summary>
    public TextLabel MiniGameResult2Text = new("MiniGameResult2Text");

    /// <summary>Caption of the two-choice outcome's button.</summary>
    public TextLabel MiniGameResult2Button = new("MiniGameResult2Button");

    // The object flags, one per Item, in inventory order.
    public bool Fouet;
    public bool Hippo;
    public bool Perro;
    public bool Smecta;
    public bool Tempête;
    public bool Cocochoco;
    public bool Bananechoco;
    public bool Sarouel;
    public bool Tamtam;
    public bool Barbe;
    public bool Sucre;

    /// <summary>The adventure's copy of the players' order; the word games call players from its front.</summary>
    public List<string> shuffledListTemporary = [];

    /// <summary>The player, or the two players, the last word-game introduction called up: they alone look at its words.</summary>
    public IReadOnlyList<string> CalledUp { get; private set; } = [];

    /// <summary>The object flags, in inventory order.</summary>
    public bool[] ObjectFlags() => [Fouet, Hippo, Perro, Smecta, Tempête, Cocochoco, Bananechoco, Sarouel, Tamtam, Barbe, Sucre];

    /// <summary>Hands over an object: sets its flag and nothing else.</summary>
    public void Give(Item item)
    {
        switch (item)
        {
            case Item.Fouet: GetFouet(); break;
            case Item.Hippo: GetHippo(); break;
            case Item.Perro: GetPerro(); break;
            case Item.Smecta: GetSmecta(); break;
            case Item.Tempête: GetTempête(); break;
            case Item.Cocochoco: GetCocochoco(); break;
            case Item.Bananechoco: GetBananechoco(); break;
            case Item.Sarouel: GetSarouel(); break;
            case Item.Tamtam: GetTamtam(); break;
            case Item.Barbe: GetBarbe(); break;
            case Item.Sucre: GetSucre(); break;
        }
    }

    /// <summary>Hands over the object the current zone gives for <paramref name="outcome"/>, if any.</summary>
    public void Reward(Outcome outcome)
    {
        if (Park.Reward(CurrentZone, outcome) is { } item)
            Give(item);
    }

    /// <summary>Hands over the whip; each <c>Get…</c> sets its own flag and nothing else.</summary>
    public void GetFouet() => Fouet = true;
    public void GetHippo() => Hippo = true;
    public void GetPerro() => Perro = true;
    public void GetSmecta() => Smecta = true;
    public void GetTempête() => Tempête = true;
    public void GetCocochoco() => Cocochoco = true;
    public void GetBananechoco() => Bananechoco = true;
    public void GetSarouel() => Sarouel = true;
    public void GetTamtam() => Tamtam = true;
    public void GetBarbe() => Barbe = true;
    public void GetSucre() => Sucre = true;

    /// <summary>Takes the roster's shuffled order as the adventure's own copy.</summary>
    public void TemporaryPlayerList() => shuffledListTemporary = [.. ScriptTextManager.shuffledList];

    /// <summary>A newcomer joins the team: called up for a word game after everybody still waiting for a turn.</summary>
    public void Join(string name) => shuffledListTemporary.Add(name);

    /// <summary>
    /// A player left the roster: the word games skip them. The adventure's order never holds a name more often
    /// than the table does (two players of one name are called by it alike); roles, objects and route are the team's.
    /// </summary>
    public void Leave(string name)
    {
        if (shuffledListTemporary.Count(n => n == name) > ScriptTextManager.PlayerList.Count(n => n == name))
            shuffledListTemporary.Remove(name);
    }

    /// <summary>Writes the destination screen: two destinations, or the bouncers once the last destination step is done.</summary>
    public void NewDestinationIntroText()
    {
        if (Speaking(ScriptContent, LanguageScript) is not { } language)
            return;
        var texts = ScriptContent.In(language)!;
        if (ZoneNumber >= 0 && ZoneNumber < Park.DestinationSteps)
        {
            var (a, b) = (texts.Zone(Park.Destinations[ZoneNumber].A)!, texts.Zone(Park.Destinations[ZoneNumber].B)!);
            ChooseDestinationText.Text = Phrase("DestinationPrompt", language) + "\n\n" + a.Invitation + "\n\n" + b.Invitation;
            ChooseDestinationButtonA.Text = a.Destination;
            ChooseDestinationButtonB.Text = b.Destination;
        }
        else if (ZoneNumber == Park.DestinationSteps)
        {
            ChooseDestinationText.Text = Phrase("Abduction", language);
            ChooseDestinationButtonAObject.Hide();
            ChooseDestinationButtonB.Text = Phrase("Next", language);
        }
    }

    /// <summary>Enters the zone behind destination button A (0) or B (1); a button without a destination changes nothing.</summary>
    public void ChooseDestination(int button)
    {
        if (Park.Destination(ZoneNumber, button) is not { } zone)
            return;
        CurrentZone = zone;
        ZoneNumber++;
    }

    /// <summary>Writes the zone's first event; at the park master's, his request for a gift and the gift buttons.</summary>
    public void Event1()
    {
        if (Texts() is not { } texts)
            return;
        if (texts.Zone(CurrentZone) is { } zone)
        {
            Event1Text.Text = zone.Event1;
            Event1ButtonA.Text = zone.Event1Answers[AnswerA];
            Event1ButtonB.Text = zone.Event1Answers[AnswerB];
        }
        else if (CurrentZone == MorvaneZone)
        {
            GiftManager.Inventaire();
            if (Challenge(texts) is { } challenge)
                Event1Text.Text = challenge.Request;
        }
    }

    /// <summary>Answers the first event with A (0) or B (1): writes the outcome and records the answer.</summary>
    public void EventResult1Button(int answer)
    {
        if (answer is not (AnswerA or AnswerB) || Texts() is not { } texts || texts.Zone(CurrentZone) is not { } zone)
            return;
        EventResult1Text.Text = zone.Event1Results[answer];
        EventResult1ButtonText.Text = Phrase("Next", LanguageScript.Language);
        Event1ButtonAZone1Clicked = answer == AnswerA;
        Reward(answer == AnswerA ? Outcome.Event1A : Outcome.Event1B);
    }

    /// <summary>Writes the zone's second event in the version the first answer chose; at the park master's, the verdict.</summary>
    public void Event2()
    {
        if (Texts() is not { } texts)
            return;
        if (texts.Zone(CurrentZone) is { } zone)
        {
            var variant = Variant();
            Event2Text.Text = zone.Event2[variant];
            Event2ButtonA.Text = zone.Event2Answers[2 * variant + AnswerA];
            Event2ButtonB.Text = zone.Event2Answers[2 * variant + AnswerB];
        }
        else if (CurrentZone == MorvaneZone)
        {
            // The mission stands or falls with the park master's word game.
            Event2Text.Text = texts.Verdict[MiniGameManager.Win ? 0 : 1];
            Event2ButtonAObject.Hide();
            Event2ButtonBObject.Hide();
            Event2ButtonCObject.Show();
        }
    }

    /// <summary>Answers the second event with A (0) or B (1): writes the outcome and hands over what the story gives.</summary>
    public void EventResult2Button(int answer)
    {
        if (answer is not (AnswerA or AnswerB) || Texts() is not { } texts || texts.Zone(CurrentZone) is not { } zone)
            return;
        EventResult2Text.Text = zone.Event2Results[2 * Variant() + answer];
        EventResult2ButtonText.Text = Phrase("Next", LanguageScript.Language);
        Event2ButtonAZone1Clicked = answer == AnswerA;
        Reward(Park.SecondEvent(Variant(), answer));
    }

    /// <summary>Introduces the zone's word game, calling up the next player (two at the park master's), and writes the two-choice question.</summary>
    public void IntroMiniGames()
    {
        if (Texts() is not { } texts)
            return;
        var language = LanguageScript.Language;
        if (shuffledListTemporary.Count == 0)
            RefillPlayers();
        if (texts.Zone(CurrentZone) is { } zone)
        {
            if (shuffledListTemporary.Count == 0)
                return;
            IntroMiniGame1Text.Text = zone.WordGame.Opening + " " + shuffledListTemporary[0] + Phrase(Park.ZoneOf(CurrentZone)!.Mimed ? "SoloMiming" : "SoloDescribing", language);
            IntroMiniGame1Button.Text = Phrase("StartGame", language);
            IntroMiniGame2Text.Text = zone.TwoChoice;
            IntroMiniGame2ButtonA.Text = Phrase("LessThan3", language);
            IntroMiniGame2ButtonB.Text = Phrase("MoreThan3", language);
            CalledUp = [shuffledListTemporary[0]];
            shuffledListTemporary.RemoveAt(0);
        }
        else if (CurrentZone == MorvaneZone && Challenge(texts) is { } challenge)
        {
            // The park master's challenge names the next two players without using them up.
            if (shuffledListTemporary.Count < 2)
                RefillPlayers();
            if (shuffledListTemporary.Count < 2)
                return;
            IntroMiniGame1Text.Text = challenge.WordGame.Opening + " " + shuffledListTemporary[0] + Phrase("And", language) + shuffledListTemporary[1]
                + Phrase(Park.Challenges[RoleManager.RoleIndex()].Mimed ? "DuoMiming" : "DuoDescribing", language);
            IntroMiniGame1Button.Text = Phrase("StartGame", language);
            CalledUp = [shuffledListTemporary[0], shuffledListTemporary[1]];
        }
    }

    /// <summary>Answers the two-choice game with "fewer than three" (0) or "more than three" (1).</summary>
    public void MiniGame2Button(int answer)
    {
        if (answer is not (AnswerA or AnswerB) || Texts() is not { } texts || texts.Zone(CurrentZone) is not { } zone)
            return;
        MiniGameResult2Text.Text = zone.TwoChoiceResults[answer];
        MiniGameResult2Button.Text = Phrase("Next", LanguageScript.Language);
    }

    // Everything the adventure says in the current language, or null in one it does not speak: then nothing is written.
    private ParkTexts? Texts() => Speaking(ScriptContent, LanguageScript) is { } language ? ScriptContent.In(language) : null;

    // Morvane's texts for the chosen role, or null before a role is chosen.
    private ChallengeTexts? Challenge(ParkTexts texts) => RoleManager.RoleIndex() is var role and >= 0 ? texts.Challenges[role] : null;

    // A fixed phrase of the adventure, from the switch's phrases: only called once Speaking has found the language.
    private string Phrase(string key, string language) => LanguageScript.Phrases.For("Adventure." + key, language)!;

    // Variant 1 (0) of the second event follows answer A to the first, variant 2 (1) answer B.
    private int Variant() => Event1ButtonAZone1Clicked ? 0 : 1;

    private void RefillPlayers() => shuffledListTemporary = [.. ScriptTextManagerBR.shuffledList];
}
