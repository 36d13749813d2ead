namespace BrumbleDrink.Ui;

/// <summary>
/// The one place that creates every screen, label, image and button, wires the components to them
/// and binds every button to its operation; the flows of the modes say which screen follows which.
/// </summary>
public partial class ScreenDescription
{
    /// <summary>
    /// Builds the game on the shipped sentence files and cards, or on <paramref name="files"/> (a test's own set)
    /// and <paramref name="cards"/> (the kinds of card of the cycle, whose sentences those files hold).
    /// </summary>
    /// <param name="park">The park the adventure walks through; the shipped one unless a test brings its own, whose zones <paramref name="files"/> describe.</param>
    public ScreenDescription(IRandomSource random, IDebugLog log, IFrameClock clock, IKeyboard keyboard, SentenceFiles? files = null, Park? park = null, IReadOnlyList<BrCard>? cards = null)
    {
        Random = random;
        Log = log;
        Clock = clock;
        Phrases = files == null ? Phrases.Shared : Phrases.Load(files);
        Text = new TextManager(cards);
        Content = new ScriptContent(Text.Cards);
        Text.Phrases = Lives.Phrases = NextCard.Phrases = Language.Phrases = Phrases;
        AdventureContent = new ScriptContentAdventure(park ?? Park.Shipped);
        Roles = new ChooseRole(AdventureContent, Language);
        Adventure = new TextManagerAdventure(AdventureContent, Text, Roles, Language, Clock, Log);
        AdventureReset = new InitAdv(Adventure);
        Images = new ImageManager(Adventure);
        WordDisplay = new WordGameDisplay(WordGame, Language, Clock, Phrases);
        Verdict = new AdventureVerdict(Adventure, Language, Phrases);
        Cards = new CardLabels(Text, NextCard, Language, Phrases, Palette);
        Scores = new ScoreTable(Text, Lives, Language, Phrases);
        Recap = new GameRecap(Night, Language, Phrases, Palette);
        Shell = new ShellFlow(Spotlight, Text, Lives);
        Table = new TableFlow(Spotlight, Text, Language, keyboard, Palette);
        Br = new BrFlow(Spotlight, Shell, Text, Lives, NextCard, Content, Cards, Table, Night, Recap);
        RouteRecap = new RouteRecap(Route, AdventureContent, Images, Language, Phrases);
        AdventureFlow = new AdventureFlow(Spotlight, Text, Language, Images, Adventure, Roles, AdventureReset, WordDisplay, Table, Route, RouteRecap);

        if (files == null)
        {
            Content.Fill();
            AdventureContent.Fill();
        }
        else
        {
            Content.Fill(files);
            AdventureContent.FillFrom(files);
        }
        Wire(keyboard);
        UsePalette(Palette);

        BuildShell();
        BuildBr();
        BuildAdventure();
        BuildTable();

        // The screens open in the starting language; the switch writes the others on demand.
        foreach (var (label, key) in Language.Labels())
            label.Text = Phrases.For(key, Language.Language)!;
        (Images.TitleBR.Picture, Images.TitleAdv.Picture) = Images.TitlesOf(Language.Language);
        Colors.Apply();
        Shell.StartUp();
    }

    public IRandomSource Random { get; }
    public IDebugLog Log { get; }
    public IFrameClock Clock { get; }
    public Phrases Phrases { get; }

    /// <summary>The colours of the theme.</summary>
    public Palette Palette { get; } = Palette.Night;

    public TextManager Text { get; }
    public LanguageManager Language { get; } = new();
    public ColorManager Colors { get; } = new();
    public ImageManager Images { get; }
    public ScriptContent Content { get; }
    public ScriptContentAdventure AdventureContent { get; }
    public LivesManager Lives { get; } = new();
    public NextCardManager NextCard { get; } = new();
    public TextManagerAdventure Adventure { get; }
    public ChooseRole Roles { get; }
    public InitAdv AdventureReset { get; }
    public MiniGame1Adv WordGame => Adventure.MiniGameManager;
    public MorvaneGift Gift => Adventure.GiftManager;

    /// <summary>The stake badges, the "Who lost?" subtitle and the hand-over before a secret.</summary>
    public CardLabels Cards { get; }

    /// <summary>The word game's countdown, score and outcome line.</summary>
    public WordGameDisplay WordDisplay { get; }

    /// <summary>The title, emblem and recap of the adventure's verdict.</summary>
    public AdventureVerdict Verdict { get; }

    /// <summary>The score board's lines: names, lives and bars, ghosts and the leader.</summary>
    public ScoreTable Scores { get; }

    /// <summary>What the BR game under way has left behind so far, for its recap.</summary>
    public GameRecord Night { get; } = new();

    /// <summary>The story of a BR game: its lives chart, its sips and its awards.</summary>
    public GameRecap Recap { get; }

    /// <summary>The group's way through the park in the adventure under way, for its map.</summary>
    public Route Route { get; } = new();

    /// <summary>The map of the group's way through the park, after the verdict.</summary>
    public RouteRecap RouteRecap { get; }

    /// <summary>Which screen shows.</summary>
    public Spotlight Spotlight { get; } = new();

    /// <summary>The main screen and the mode choice.</summary>
    public ShellFlow Shell { get; }

    /// <summary>The way through a game of "Everyone for themselves".</summary>
    public BrFlow Br { get; }

    /// <summary>The way through the adventure.</summary>
    public AdventureFlow AdventureFlow { get; }

    /// <summary>Every screen and dialog, in drawing order.</summary>
    public Panel Root => Spotlight.Root;

    public IReadOnlyList<Screen> All => Spotlight.Screens;

    public IReadOnlyList<Dialog> Dialogs => Spotlight.Dialogs;

    /// <summary>The name field of the main screen.</summary>
    public InputField NameField => Text.inputfieldname;

    /// <summary>Every component's per-frame step.</summary>
    public void Step()
    {
        Text.Step();
        Table.Step();
        Lives.Step();
        NextCard.Step();
        Cards.Step();
        Scores.Step();
        Recap.Step();
        var counting = WordGame.TimerOn;
        WordGame.Step();
        WordDisplay.EndedThisFrame = counting && !WordGame.TimerOn;
        WordDisplay.Step();
        AdventureFlow.Step();
        Verdict.Step();
    }

    /// <summary>A press may have shown or hidden rows: the screens on show are laid out again before the next frame.</summary>
    public void AfterPress() => Refresh();

    /// <summary>Lays out again the screens on show whose rows were shown or hidden.</summary>
    public void Refresh() => Spotlight.Refresh();

    /// <summary>The dark background of a family.</summary>
    public Tint Dark(Family family) => family switch
    {
        Family.Blue => Colors.DarkBlue,
        Family.Purple => Colors.DarkPurple,
        _ => Colors.DarkRed,
    };

    /// <summary>The light shade of a family.</summary>
    public Tint Light(Family family) => family switch
    {
        Family.Blue => Colors.LightBlue,
        Family.Purple => Colors.LightPurple,
        _ => Colors.LightRed,
    };

    /// <summary>The green of a family's buttons.</summary>
    public Tint Green(Family family) => family switch
    {
        Family.Blue => Colors.GreenFitsDarkBlue,
        Family.Purple => Colors.GreenFitsDarkPurple,
        _ => Colors.GreenFitsDarkRed,
    };

    /// <summary>
    /// A new screen of a family. Its background is the colour theme's image when the theme dresses it;
    /// otherwise it is tinted with the family's dark shade here.
    /// </summary>
    protected Screen NewScreen(string name, Family family)
    {
        var background = Colors.DressOf(name).Background;
        var screen = new Screen(name, family, background);
        if (background == null)
            screen.Background.Color = Dark(family);
        return Spotlight.Add(screen);
    }

    /// <summary>
    /// A button dressed in its family's material for its kind, its face tinted with the family's green unless the
    /// colour theme gives its <paramref name="image"/>.
    /// </summary>
    protected Button NewButton(string name, Family family, Action pressed, TextLabel? caption = null, Image? image = null, ButtonKind kind = ButtonKind.Main)
    {
        var button = new Button(name, pressed, kind, caption, image) { Family = family };
        var material = Dress(button.Background, family, Chrome.Of(kind));
        if (image == null)
            button.Background.Color = material.Face;
        button.Caption.Color = material.Ink;
        return button;
    }

    /// <summary>Gives <paramref name="surface"/> the material of <paramref name="piece"/> in <paramref name="family"/>.</summary>
    protected Material Dress(Image surface, Family family, Piece piece)
    {
        var material = Chrome.Of(Palette, family, piece);
        surface.Material = material;
        surface.Border = null;
        return material;
    }

    /// <summary>A panel laid over a picture of <paramref name="family"/>, darker than a card.</summary>
    protected Image NewBoard(string name, Family family)
    {
        var board = new Image(name);
        board.Color = Dress(board, family, Piece.Board).Face;
        return board;
    }

    /// <summary>A card laid on a screen of <paramref name="family"/>, holding rows of its own.</summary>
    protected Image NewFrame(string name, Family family, Image? image = null)
    {
        var frame = image ?? new Image(name);
        var material = Dress(frame, family, Piece.Frame);
        if (image == null)
            frame.Color = material.Face;
        return frame;
    }

    /// <summary>A label with a fixed phrase, in the starting language until the language changes.</summary>
    protected TextLabel Phrase(string name, string key, TextStyle style = TextStyle.Body) => new(name, Phrases.For(key, Language.Language)!, style);

    /// <summary>A dialog over the screens; its box takes the family's light shade.</summary>
    protected Dialog NewDialog(string name, Family family, TextLabel question, params Button[] answers)
    {
        var dialog = new Dialog(name, question, answers);
        dialog.Box.Color = Dress(dialog.Box, family, Piece.DialogBox).Face;
        return Spotlight.Add(dialog);
    }

    /// <summary>The theme's colours, given to the colour theme before it tints anything.</summary>
    private void UsePalette(Palette palette)
    {
        Colors.DarkPurple = palette.DarkPurple;
        Colors.LightPurple = palette.LightPurple;
        Colors.GreenFitsDarkPurple = palette.GreenFitsDarkPurple;
        Colors.DarkBlue = palette.DarkBlue;
        Colors.LightBlue = palette.LightBlue;
        Colors.GreenFitsDarkBlue = palette.GreenFitsDarkBlue;
        Colors.DarkRed = palette.DarkRed;
        Colors.LightRed = palette.LightRed;
        Colors.GreenFitsDarkRed = palette.GreenFitsDarkRed;
        Lives.SelectedColor = palette.MarkedLoser;
        Lives.UnselectedColor = palette.GreenFitsDarkBlue;
    }

    private void Wire(IKeyboard keyboard)
    {
        Text.Keyboard = keyboard;
        Text.Random = Random;
        Text.ScriptLives = Lives;
        Text.ScriptNextCard = NextCard;
        Text.ScriptContent = Content;
        Text.LanguageScript = Language;
        Language.ImageScript = Images;
        Images.LanguageScript = Language;
        Content.ScriptText = Text;
        WireBr();
    }
}
