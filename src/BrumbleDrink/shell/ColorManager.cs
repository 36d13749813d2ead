/*
 * Holds the colours and the surfaces of the game's screens, and joins them in two independent
 * ways. Apply walks Rows, which pairs a dark or green shade with a list of surfaces, and writes
 * the shade to each of them. DressOf starts from a screen's name instead and hands back the same
 * Image objects grouped by their part on that screen. The colour fields need their values before
 * Apply runs. A new surface needs a field and a place in one of the six image lists, plus an entry
 * in Dresses if its screen is to find it by name.
 */
namespace BrumbleDrink.Shell;

/// <summary>
/// The colour theme: nine colours in three families (purple, blue, red), each with a dark shade for
/// backgrounds, a light shade and a green for the buttons of its dark screens; applied once at start-up.
/// </summary>
public class ColorManager
{
    /// <summary>
    /// Rows reads the colour fields as it is walked, so a tint assigned here after Apply reaches no
    /// image until Apply runs again.
    /// </summary>
    public Tint DarkPurple;
    public Tint LightPurple;
    /// <summary>
    /// A green goes with one dark shade: WinButtonNext takes this one because its background, Win,
    /// is DarkPurple. Moving a background to another family means moving its buttons to that
    /// family's green list as well.
    /// </summary>
    public Tint GreenFitsDarkPurple;
    public Tint DarkBlue;
    public Tint LightBlue;
    public Tint GreenFitsDarkBlue;
    public Tint DarkRed;
    public Tint LightRed;
    public Tint GreenFitsDarkRed;

    /// <summary>
    /// These fields can be reassigned, but Rows and DeleteButtonImages read them at each call while
    /// DressOf keeps the objects it found on its first call. Replacing an Image after that would
    /// leave the tinted object and the dressed one different, so change the object's properties
    /// rather than the field.
    /// </summary>
    public Image MainMenu = new("MainMenu");
    /// <summary>
    /// The digit is the roster slot, and DeleteButtonImages lists the eight in that order, so slot
    /// 1 is at index 0 and slot 8 at index 7. Swapping two there would put a slot's index on
    /// another slot's surface.
    /// </summary>
    public Image DeleteButton1Image = new("DeleteButton1Image");
    public Image DeleteButton2Image = new("DeleteButton2Image");
    public Image DeleteButton3Image = new("DeleteButton3Image");
    public Image DeleteButton4Image = new("DeleteButton4Image");
    public Image DeleteButton5Image = new("DeleteButton5Image");
    public Image DeleteButton6Image = new("DeleteButton6Image");
    public Image DeleteButton7Image = new("DeleteButton7Image");
    public Image DeleteButton8Image = new("DeleteButton8Image");
    /// <summary>
    /// Tinted as a button, not as a background: it stands in the green list of the blue family,
    /// although its name does not say so.
    /// </summary>
    public Image InputPlayer = new("InputPlayer");
    /// <summary>
    /// Both mode choice surfaces, this blue one and the purple ChooseModeAdv, get a tint from Apply
    /// but have no entry in Dresses, so DressOf does not lead to them.
    /// </summary>
    public Image ChooseModeBR = new("ChooseModeBR");
    public Image ChooseModeBRButton = new("ChooseModeBRButton");
    public Image Explanation1 = new("Explanation1");
    public Image Explanation1ButtonNext = new("Explanation1ButtonNext");
    public Image Explanation2 = new("Explanation2");
    public Image Explanation2ButtonNext = new("Explanation2ButtonNext");
    public Image Explanation3 = new("Explanation3");
    public Image Explanation3ButtonNext = new("Explanation3ButtonNext");
    public Image MortSubite = new("MortSubite");
    public Image MortSubiteButton = new("MortSubiteButton");
    public Image Score = new("Score");
    public Image ScoreButton = new("ScoreButton");
    /// <summary>
    /// Dressed under another name: the screen to ask DressOf for is "WhoLost", not "LivesManager".
    /// </summary>
    public Image LivesManager = new("LivesManager");
    public Image LivesManagerButton = new("LivesManagerButton");
    public Image ExplanationAdv = new("ExplanationAdv");
    public Image ExplanationAdvButton = new("ExplanationAdvButton");
    public Image ExplanationAdvButtonLeave = new("ExplanationAdvButtonLeave");
    /// <summary>
    /// The trailing 2 means the second explanation screen, not a second button on the first:
    /// Dresses gives this and ExplanationAdvButtonLeave2 to "ExplanationAdv2".
    /// </summary>
    public Image ExplanationAdvButton2 = new("ExplanationAdvButton2");
    public Image ExplanationAdvButtonLeave2 = new("ExplanationAdvButtonLeave2");
    public Image ExplanationAdv2 = new("ExplanationAdv2");
    public Image ChooseRole = new("ChooseRole");
    /// <summary>
    /// The three role buttons are tinted through the green list only. The dress of "ChooseRole"
    /// carries just the background and the leave button, as it does for "Event1", "Event2",
    /// "ChooseDestination" and the two mini-game question screens.
    /// </summary>
    public Image ChooseRoleButton1 = new("ChooseRoleButton1");
    public Image ChooseRoleButton2 = new("ChooseRoleButton2");
    public Image ChooseRoleButton3 = new("ChooseRoleButton3");
    public Image ChooseRoleButtonLeave = new("ChooseRoleButtonLeave");
    /// <summary>
    /// Not the Event1 of ImageManager, which is a separate Image named "Event1Picture". The tint
    /// goes on this one and the zone's picture on the other.
    /// </summary>
    public Image Event1 = new("Event1");
    public Image Event1Button1 = new("Event1Button1");
    public Image Event1Button2 = new("Event1Button2");
    public Image Event1Button3 = new("Event1Button3");
    public Image Event1ButtonLeave = new("Event1ButtonLeave");
    public Image Event1Result = new("Event1Result");
    public Image Event1ResultButton = new("Event1ResultButton");
    public Image Event1ResultLeave = new("Event1ResultLeave");
    public Image Event2 = new("Event2");
    public Image Event2Button1 = new("Event2Button1");
    public Image Event2Button2 = new("Event2Button2");
    public Image Event2Button3 = new("Event2Button3");
    public Image Event2ButtonLeave = new("Event2ButtonLeave");
    public Image Event2Result = new("Event2Result");
    public Image Event2ResultButton = new("Event2ResultButton");
    public Image Event2ResultLeave = new("Event2ResultLeave");
    public Image ChooseModeAdv = new("ChooseModeAdv");
    public Image ChooseModeAdvButton = new("ChooseModeAdvButton");
    public Image EventCharacter = new("EventCharacter");
    public Image EventCharacterButtonNext = new("EventCharacterButtonNext");
    public Image EventCharacterButtonLeave = new("EventCharacterButtonLeave");
    public Image EventBetray = new("EventBetray");
    /// <summary>
    /// This and EventBetrayButton2Next reach the screen as the Choices of its dress, in that order,
    /// and "EventBetray" is the one entry that fills Choices. Its dress names no main button.
    /// </summary>
    public Image EventBetrayButton1Next = new("EventBetrayButton1Next");
    public Image EventBetrayButton2Next = new("EventBetrayButton2Next");
    public Image EventBetrayButtonLeave = new("EventBetrayButtonLeave");
    /// <summary>
    /// Belongs to the screen "EventBetrayResult", whose background is EventBetrayResult, although
    /// the name starts like the buttons of the question before it.
    /// </summary>
    public Image EventBetrayButtonResultNext = new("EventBetrayButtonResultNext");
    public Image EventBetrayButtonResultLeave = new("EventBetrayButtonResultLeave");
    public Image EventBetrayResult = new("EventBetrayResult");
    public Image EventForAll = new("EventForAll");
    public Image EventForAllButtonNext = new("EventForAllButtonNext");
    public Image EventForAllButtonLeave = new("EventForAllButtonLeave");
    public Image EventForAllButtonResultNext = new("EventForAllButtonResultNext");
    public Image EventForAllButtonResultLeave = new("EventForAllButtonResultLeave");
    public Image EventForAllResult = new("EventForAllResult");
    public Image PowerUp = new("PowerUp");
    public Image PowerUpButtonNext = new("PowerUpButtonNext");
    public Image PowerUpButtonLeave = new("PowerUpButtonLeave");
    public Image MaxiLooser = new("MaxiLooser");
    public Image MaxiLooserButtonNext = new("MaxiLooserButtonNext");
    public Image Win = new("Win");
    public Image WinButtonNext = new("WinButtonNext");
    public Image Restart = new("Restart");
    public Image RestartButtonNext = new("RestartButtonNext");
    /// <summary>
    /// Purple, while the ChooseRole screen is blue, so the result's two buttons stand in the purple
    /// green list, apart from the role buttons.
    /// </summary>
    public Image ChooseRoleResult = new("ChooseRoleResult");
    public Image ChooseRoleResultButton = new("ChooseRoleResultButton");
    public Image ChooseRoleResultButtonLeave = new("ChooseRoleResultButtonLeave");
    /// <summary>
    /// The second mini-game is purple where the first, MiniGameAdv, is red. The two share no
    /// surface, so a change to one family leaves the other as it is.
    /// </summary>
    public Image MiniGameAdv2 = new("MiniGameAdv2");
    public Image MiniGameAdv2Button1 = new("MiniGameAdv2Button1");
    public Image MiniGameAdv2Button2 = new("MiniGameAdv2Button2");
    public Image MiniGameAdv2ButtonLeave = new("MiniGameAdv2ButtonLeave");
    public Image MiniGameResultAdv2 = new("MiniGameResultAdv2");
    public Image MiniGameResultAdv2Button = new("MiniGameResultAdv2Button");
    public Image MiniGameResultAdv2ButtonLeave = new("MiniGameResultAdv2ButtonLeave");
    /// <summary>
    /// Screen names and field names part here. "AllAgainstAllWho" wears AllAgaintAll,
    /// "AllAgainstAllOtherIntro" wears AllAgaintAllOther, and "AllAgainstAllOther" wears
    /// AllAgaintAllOtherResult. Keep the field spelling and the screen spelling apart when
    /// searching or renaming.
    /// </summary>
    public Image AllAgaintAll = new("AllAgaintAll");
    public Image AllAgaintAllButtonNext = new("AllAgaintAllButtonNext");
    public Image AllAgaintAllButtonLeave = new("AllAgaintAllButtonLeave");
    /// <summary>
    /// Worn by the screen "DuelIntro"; DressOf("Duel") finds no entry and gives the default dress.
    /// </summary>
    public Image Duel = new("Duel");
    public Image DuelButtonNext = new("DuelButtonNext");
    public Image DuelButtonLeave = new("DuelButtonLeave");
    public Image DuelResult = new("DuelResult");
    public Image DuelResultButtonNext = new("DuelResultButtonNext");
    public Image DuelResultButtonLeave = new("DuelResultButtonLeave");
    public Image AllAgaintAllOther = new("AllAgaintAllOther");
    public Image AllAgaintAllOtherButtonNext = new("AllAgaintAllOtherButtonNext");
    public Image AllAgaintAllOtherButtonLeave = new("AllAgaintAllOtherButtonLeave");
    public Image AllAgaintAllOtherResult = new("AllAgaintAllOtherResult");
    public Image AllAgaintAllOtherResultButtonNext = new("AllAgaintAllOtherResultButtonNext");
    public Image AllAgaintAllOtherResultButtonLeave = new("AllAgaintAllOtherResultButtonLeave");
    public Image ChooseDestination = new("ChooseDestination");
    public Image ChooseDestinationButton1 = new("ChooseDestinationButton1");
    public Image ChooseDestinationButton2 = new("ChooseDestinationButton2");
    public Image ChooseDestinationButtonLeave = new("ChooseDestinationButtonLeave");
    public Image IntroMiniGameAdv = new("IntroMiniGameAdv");
    public Image IntroMiniGameAdvButton = new("IntroMiniGameAdvButton");
    public Image IntroMiniGameAdvButtonLeave = new("IntroMiniGameAdvButtonLeave");
    public Image MiniGameAdv = new("MiniGameAdv");
    public Image MiniGameAdvButton1 = new("MiniGameAdvButton1");
    public Image MiniGameAdvButton2 = new("MiniGameAdvButton2");
    public Image MiniGameAdvButton3 = new("MiniGameAdvButton3");
    public Image MiniGameAdvButtonLeave = new("MiniGameAdvButtonLeave");
    public Image MiniGameResultAdv = new("MiniGameResultAdv");
    public Image MiniGameResultAdvButton = new("MiniGameResultAdvButton");
    public Image MiniGameResultAdvButtonLeave = new("MiniGameResultAdvButtonLeave");

    /// <summary>
    /// Filled on the first call to DressOf and kept from then on. Keys are compared exactly, case
    /// included, and two entries in Dresses with the same screen name would make ToDictionary throw
    /// on that first call instead of letting one win.
    /// </summary>
    private Dictionary<string, ScreenDress>? _dresses;

    /// <summary>The surfaces of the roster's eight delete buttons, slot 1 first.</summary>
    public Image[] DeleteButtonImages =>
    [
        DeleteButton1Image, DeleteButton2Image, DeleteButton3Image, DeleteButton4Image,
        DeleteButton5Image, DeleteButton6Image, DeleteButton7Image, DeleteButton8Image,
    ];

    /// <summary>The images that dress the screen named <paramref name="screen"/>; none where it takes its family's plain shades.</summary>
    public ScreenDress DressOf(string screen) =>
        (_dresses ??= Dresses().ToDictionary(d => d.Screen, d => d.Dress)).GetValueOrDefault(screen);

    /// <summary>Which background, main button and leave button images dress each screen, by the screen's name.</summary>
    private IEnumerable<(string Screen, ScreenDress Dress)> Dresses() =>
    [
        // The start wears the gold of the one table, not a theme's green.
        ("MainMenu", new(MainMenu)),
        ("BrExplanation1", new(Explanation1, Explanation1ButtonNext)),
        ("BrExplanation2", new(Explanation2, Explanation2ButtonNext)),
        ("BrExplanation3", new(Explanation3, Explanation3ButtonNext)),
        ("EventCharacter", new(EventCharacter, EventCharacterButtonNext, EventCharacterButtonLeave)),
        ("AllAgainstAllWho", new(AllAgaintAll, AllAgaintAllButtonNext, AllAgaintAllButtonLeave)),
        ("EventBetray", new(EventBetray, Leave: EventBetrayButtonLeave, Choices: [EventBetrayButton1Next, EventBetrayButton2Next])),
        ("EventBetrayResult", new(EventBetrayResult, EventBetrayButtonResultNext, EventBetrayButtonResultLeave)),
        ("DuelIntro", new(Duel, DuelButtonNext, DuelButtonLeave)),
        ("DuelResult", new(DuelResult, DuelResultButtonNext, DuelResultButtonLeave)),
        ("EventForAll", new(EventForAll, EventForAllButtonNext, EventForAllButtonLeave)),
        ("EventForAllResult", new(EventForAllResult, EventForAllButtonResultNext, EventForAllButtonResultLeave)),
        ("AllAgainstAllOtherIntro", new(AllAgaintAllOther, AllAgaintAllOtherButtonNext, AllAgaintAllOtherButtonLeave)),
        ("AllAgainstAllOther", new(AllAgaintAllOtherResult, AllAgaintAllOtherResultButtonNext, AllAgaintAllOtherResultButtonLeave)),
        ("PowerUp", new(PowerUp, PowerUpButtonNext, PowerUpButtonLeave)),
        ("WhoLost", new(LivesManager, LivesManagerButton)),
        ("MortSubite", new(MortSubite, MortSubiteButton)),
        ("MaxiLooser", new(MaxiLooser, MaxiLooserButtonNext)),
        ("Restart", new(Restart, RestartButtonNext)),
        ("Win", new(Win, WinButtonNext)),
        ("Score", new(Score, ScoreButton)),
        ("ExplanationAdv", new(ExplanationAdv, ExplanationAdvButton, ExplanationAdvButtonLeave)),
        ("ExplanationAdv2", new(ExplanationAdv2, ExplanationAdvButton2, ExplanationAdvButtonLeave2)),
        ("ChooseRole", new(ChooseRole, Leave: ChooseRoleButtonLeave)),
        ("ChooseRoleResult", new(ChooseRoleResult, ChooseRoleResultButton, ChooseRoleResultButtonLeave)),
        ("ChooseDestination", new(ChooseDestination, Leave: ChooseDestinationButtonLeave)),
        ("Event1", new(Event1, Leave: Event1ButtonLeave)),
        ("Event1Result", new(Event1Result, Event1ResultButton, Event1ResultLeave)),
        ("IntroMiniGameAdv", new(IntroMiniGameAdv, IntroMiniGameAdvButton, IntroMiniGameAdvButtonLeave)),
        ("MiniGameAdv", new(MiniGameAdv, Leave: MiniGameAdvButtonLeave)),
        ("MiniGameResultAdv", new(MiniGameResultAdv, MiniGameResultAdvButton, MiniGameResultAdvButtonLeave)),
        ("Event2", new(Event2, Leave: Event2ButtonLeave)),
        ("Event2Result", new(Event2Result, Event2ResultButton, Event2ResultLeave)),
        ("MiniGameAdv2", new(MiniGameAdv2, Leave: MiniGameAdv2ButtonLeave)),
        ("MiniGameResultAdv2", new(MiniGameResultAdv2, MiniGameResultAdv2Button, MiniGameResultAdv2ButtonLeave)),
    ];

    /// <summary>Tints every screen and button with the colour of its family, once.</summary>
    public void Apply()
    {
        // Each image's Color is overwritten, whatever it held before, so a second run with the
        // same colours changes nothing. An image missing from the rows is not touched and keeps
        // the colour it had.
        foreach (var (colour, images) in Rows())
            foreach (var image in images)
                image.Color = colour;
    }

    /// <summary>Every colour with the images it dresses.</summary>
    public IEnumerable<(Tint Colour, Image[] Images)> Rows()
    {
        // As an iterator, this does no work until it is walked, and each list is built when its
        // row is reached. The six lists share no image, so the order of the rows does not affect
        // the result. An image put in two lists would keep the later colour: in both the blue and
        // the red backgrounds, it would end up DarkRed.
        yield return (DarkBlue, DarkBlueImages());
        yield return (GreenFitsDarkBlue, GreenFitsDarkBlueImages());
        yield return (DarkPurple, DarkPurpleImages());
        yield return (GreenFitsDarkPurple, GreenFitsDarkPurpleImages());
        yield return (DarkRed, DarkRedImages());
        yield return (GreenFitsDarkRed, GreenFitsDarkRedImages());
    }

    /// <summary>
    /// Backgrounds only; their buttons go in the list below. The lists are methods, so each call
    /// builds a new array from the current fields, and a caller that alters the array does not
    /// alter the theme.
    /// </summary>
    private Image[] DarkBlueImages() =>
        [
            MainMenu, ChooseModeBR, Explanation1, Explanation2, Explanation3, MortSubite,
            Score, LivesManager, ExplanationAdv, ExplanationAdv2, ChooseRole, Event1,
            Event1Result, Event2, Event2Result,
        ];

    /// <summary>
    /// Leave buttons take the same green as the main buttons of their screen. The delete buttons
    /// and InputPlayer are here too, without a background of their own in the blue list.
    /// </summary>
    private Image[] GreenFitsDarkBlueImages() =>
        [
            DeleteButton1Image, DeleteButton2Image, DeleteButton3Image, DeleteButton4Image, DeleteButton5Image, DeleteButton6Image,
            DeleteButton7Image, DeleteButton8Image, InputPlayer, ChooseModeBRButton, Explanation1ButtonNext,
            Explanation2ButtonNext, Explanation3ButtonNext, MortSubiteButton, ScoreButton, LivesManagerButton, ExplanationAdvButton,
            ExplanationAdvButtonLeave, ExplanationAdvButton2, ExplanationAdvButtonLeave2, ChooseRoleButton1, ChooseRoleButton2, ChooseRoleButton3,
            ChooseRoleButtonLeave, Event1Button1, Event1Button2, Event1Button3, Event1ButtonLeave, Event1ResultButton,
            Event1ResultLeave, Event2Button1, Event2Button2, Event2Button3, Event2ButtonLeave, Event2ResultButton,
            Event2ResultLeave,
        ];

    /// <summary>
    /// Mixes screens of both modes, so a screen's family cannot be told from its mode: Win is here
    /// with MiniGameAdv2, while Score and Event1 are blue.
    /// </summary>
    private Image[] DarkPurpleImages() =>
        [
            ChooseModeAdv, EventCharacter, EventBetray, EventBetrayResult, EventForAll, EventForAllResult,
            PowerUp, MaxiLooser, Win, Restart, ChooseRoleResult, MiniGameAdv2,
            MiniGameResultAdv2, ChooseDestination,
        ];

    /// <summary>
    /// Holds the buttons of the fourteen purple backgrounds above, choices and leave buttons
    /// included. A button left out would keep its own colour on a tinted screen, with no error to
    /// show it.
    /// </summary>
    private Image[] GreenFitsDarkPurpleImages() =>
        [
            ChooseModeAdvButton, EventCharacterButtonNext, EventCharacterButtonLeave, EventBetrayButton1Next, EventBetrayButton2Next, EventBetrayButtonLeave,
            EventBetrayButtonResultNext, EventBetrayButtonResultLeave, EventForAllButtonNext, EventForAllButtonLeave, EventForAllButtonResultNext, EventForAllButtonResultLeave,
            PowerUpButtonNext, PowerUpButtonLeave, MaxiLooserButtonNext, WinButtonNext, RestartButtonNext, ChooseRoleResultButton,
            ChooseRoleResultButtonLeave, MiniGameAdv2Button1, MiniGameAdv2Button2, MiniGameAdv2ButtonLeave, MiniGameResultAdv2Button, MiniGameResultAdv2ButtonLeave,
            ChooseDestinationButton1, ChooseDestinationButton2, ChooseDestinationButtonLeave,
        ];

    /// <summary>
    /// The first mini-game is red from its introduction to its result, as are the duel and the
    /// all-against-all screens, so a new step in one of these belongs here to keep the run in one
    /// colour.
    /// </summary>
    private Image[] DarkRedImages() =>
        [
            AllAgaintAll, Duel, DuelResult, AllAgaintAllOther, AllAgaintAllOtherResult, IntroMiniGameAdv,
            MiniGameAdv, MiniGameResultAdv,
        ];

    /// <summary>
    /// Covers the eight red backgrounds: two buttons for each, except MiniGameAdv, which has three
    /// answers and a leave button, so 7 × 2 + 4 = 18 images.
    /// </summary>
    private Image[] GreenFitsDarkRedImages() =>
        [
            AllAgaintAllButtonNext, AllAgaintAllButtonLeave, DuelButtonNext, DuelButtonLeave, DuelResultButtonNext, DuelResultButtonLeave,
            AllAgaintAllOtherButtonNext, AllAgaintAllOtherButtonLeave, AllAgaintAllOtherResultButtonNext, AllAgaintAllOtherResultButtonLeave, IntroMiniGameAdvButton, IntroMiniGameAdvButtonLeave,
            MiniGameAdvButton1, MiniGameAdvButton2, MiniGameAdvButton3, MiniGameAdvButtonLeave, MiniGameResultAdvButton, MiniGameResultAdvButtonLeave,
        ];
}
