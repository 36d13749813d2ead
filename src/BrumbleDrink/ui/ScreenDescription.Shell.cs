namespace BrumbleDrink.Ui;

/// <summary>The main screen with the roster and the language switch, and the mode choice.</summary>
public partial class ScreenDescription
{
    public Screen MainMenu { get; private set; } = null!;

    public Screen ChooseMode { get; private set; } = null!;

    public TextLabel GameTitle { get; } = new("GameTitle", "Brumble Drink", TextStyle.Title);

    /// <summary>The game's name as its logo, lettered by the game itself.</summary>
    public Image Wordmark { get; } = new("Wordmark") { Picture = new Picture("Logo.Wordmark") };

    /// <summary>The game's world at night, behind the main screen.</summary>
    private static readonly Picture World = new("Scene.World");

    /// <summary>The start's height on a tall screen, where a button's is 104, and on a wide one, where it is 88.</summary>
    private const float StartHeight = 120, WideStartHeight = 104;

    private void BuildShell()
    {
        var blue = Family.Blue;
        MainMenu = NewScreen("MainMenu", blue);
        Text.MainMenu = MainMenu;
        Shell.MainMenu = MainMenu;

        var field = new InputField("InputPlayer", Language.NamePlaceholder, Colors.InputPlayer) { Changed = Text.InputPlayer, Limit = PlayerNames.Length };
        Dress(field.Background, blue, Piece.Field);
        Text.inputfieldname = field;

        // One corner button per language, shown while it is the current one and named after the next.
        var switches = Language.Languages.Select(language =>
        {
            var next = Languages.After(Language.Languages, language);
            var button = NewButton(language + "Button", blue, () => Language.SwitchFrom(language), Phrase(language + "ButtonText", "Language." + next), kind: ButtonKind.Corner);
            button.ShowWhile(() => Language.IsCurrent(language));
            Language.SetButton(language, button);
            return button;
        }).ToList();

        var add = NewButton("AddPlayerButton", blue, Text.AddPlayer, Language.AddPlayer, kind: ButtonKind.Choice);
        var deletes = new Button[8];
        for (var slot = 1; slot <= 8; slot++)
        {
            var n = slot;
            deletes[slot - 1] = NewButton($"ButtonDeletePlayer{n}", blue, () => Text.DeletePlayer(n), Text.ButtonDeletePlayerText[n - 1], image: Colors.DeleteButtonImages[n - 1], kind: ButtonKind.Choice);
            deletes[slot - 1].Icon = ButtonIcon.Remove;
            deletes[slot - 1].ShowWhile(() => Text.HoldsName(n));
            Text.ButtonDeletePlayer[n - 1] = deletes[slot - 1];
        }
        // Every name of the roster at one size, so no chip looks louder than another.
        var chips = deletes.Select(d => d.Caption).ToArray();
        foreach (var chip in chips)
            chip.SizedWith = chips;
        var warning = new Panel("AddMorePlayers");
        warning.ShowWhile(() => Text.AsksForMorePlayers);
        Language.Add2Players.Style = TextStyle.Note;
        Language.Add2Players.Color = Light(Family.Red);
        warning.Add(Language.Add2Players);
        Text.AddMorePlayers = warning;
        // The start is the one gold button of the game, taller than its neighbours and lettered in the strong face a size up.
        var start = NewButton("StartButton", blue, Shell.Start, Language.Start);
        var call = Dress(start.Background, blue, Piece.StartButton);
        (start.Background.Color, start.Caption.Color, start.Caption.Style) = (call.Face, call.Ink, TextStyle.Subtitle);

        Text.NameHint.Color = Light(Family.Red);
        Language.SubTitle.Style = TextStyle.Subtitle;
        foreach (var languageButton in switches)
            MainMenu.Corner(languageButton);
        MainMenu.CornerLeft(BuildSettings());
        // Each name card wears the colour of its seat at the table along its rim.
        for (var slot = 0; slot < deletes.Length; slot++)
            deletes[slot].Background.Material = deletes[slot].Background.Material! with { Rim = Palette.Players[slot], RimWidth = 4 };
        MainMenu
            .Scenery(new Image("MainMenuWorld") { Picture = World })
            .Line(Wordmark, 140, wide: 94)
            .Line(Language.SubTitle, 56, wide: 50)
            .Line(field, 96)
            .Line(Text.NameHint, 36)
            // Adding a name is the quieter step: a lower teal button, under the gold start's height.
            .Line(add, 80, wide: 72)
            // In landscape the eight names stand in a grid of their own beside the field and its buttons.
            .Beside(0.6f, s => s.Grid(2, 84, deletes))
            .Line(warning, 60)
            .Spacer()
            .Line(start, StartHeight, wide: WideStartHeight);

        ChooseMode = NewScreen("ChooseMode", blue);
        ChooseMode.Background.Color = Dark(blue).Darken(0.35f);
        Text.ChooseMode = ChooseMode;
        Shell.ChooseMode = ChooseMode;
        var back = NewButton("ChooseModeBack", blue, Shell.BackToRoster, kind: ButtonKind.Leave);
        back.Icon = ButtonIcon.Back;
        Images.TitleBR.CornerRadius = Images.TitleAdv.CornerRadius = 24;
        Language.TitleBR.Style = Language.TitleAdv.Style = TextStyle.Subtitle;
        Language.DetailsBR.Style = Language.DetailsAdv.Style = TextStyle.Note;
        // The twin posters set their titles at one size and their pitches at one size, the long pitch on two lines.
        TextLabel[] titles = [Language.TitleBR, Language.TitleAdv], pitches = [Language.DetailsBR, Language.DetailsAdv];
        foreach (var label in titles)
            label.SizedWith = titles;
        foreach (var label in pitches)
            label.SizedWith = pitches;
        ChooseMode
            .Leave(back)
            .Framed(NewFrame("ChooseModeBRFrame", blue, Colors.ChooseModeBR), s => s
                .Line(Images.TitleBR, 210, wide: 220)
                .Line(Language.TitleBR, 56, wide: 110)
                .Line(Language.DetailsBR, 60, wide: 66)
                .Main(NewButton("ChooseModeBRButton", blue, Br.Start, Language.ButtonBR, image: Colors.ChooseModeBRButton)))
            // In landscape the two posters stand side by side.
            .Beside(0.5f, side => side.Framed(NewFrame("ChooseModeAdvFrame", Family.Purple, Colors.ChooseModeAdv), s => s
                .Line(Images.TitleAdv, 210, wide: 220)
                .Line(Language.TitleAdv, 56, wide: 110)
                .Line(Language.DetailsAdv, 60, wide: 66)
                .Main(NewButton("ChooseModeAdvButton", Family.Purple, AdventureFlow.Start, Language.ButtonAdv, image: Colors.ChooseModeAdvButton))));
    }
}
