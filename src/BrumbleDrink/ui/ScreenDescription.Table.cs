namespace BrumbleDrink.Ui;

/// <summary>The players' panel that a game opens between two cards or events, and the corner button that opens it.</summary>
public partial class ScreenDescription
{
    /// <summary>The players' panel and its question before a player leaves.</summary>
    public TableFlow Table { get; }

    /// <summary>The name field players type into now: the panel's while it is on show, the main screen's otherwise.</summary>
    public InputField FieldOnShow => Table.Names.Field.IsOnScreen ? Table.Names.Field : NameField;

    private void BuildTable()
    {
        var blue = Family.Blue;
        var panel = NewScreen("Players", blue);
        var field = new InputField("TablePlayer", Language.NamePlaceholder, new Image("TablePlayerImage") { Color = Green(blue) }) { Limit = PlayerNames.Length };
        var hint = new TextLabel("TableHint", "", TextStyle.Note) { Color = Light(Family.Red) };
        // A name typed here keeps the main screen's rules; the table is full at eight, as the main screen's slots.
        Dress(field.Background, blue, Piece.Field);
        Table.Names = new NameEntry(field, hint, () => Text.PlayerList.Count >= TableFlow.Seats);
        field.Changed = Table.Names.Input;

        var chips = new Button[TableFlow.Seats];
        for (var i = 0; i < chips.Length; i++)
        {
            var player = i + 1;
            chips[i] = NewButton($"TableChip{player}", blue, () => Table.AskToRemove(player), new TextLabel($"TableChip{player}Text"), kind: ButtonKind.Choice);
            chips[i].Icon = ButtonIcon.Remove;
            // Each name card wears its seat's colour along its rim, as on the main screen.
            chips[i].Background.Material = chips[i].Background.Material! with { Rim = Palette.Players[i], RimWidth = 4 };
            chips[i].Hide();
        }
        // Every name at one size, as on the main screen's chips.
        var captions = chips.Select(c => c.Caption).ToArray();
        foreach (var caption in captions)
            caption.SizedWith = captions;
        Table.Chips = chips;

        var back = NewButton("PlayersLeave", blue, Table.Back, kind: ButtonKind.Leave);
        back.Icon = ButtonIcon.Back;
        panel.Leave(back)
            .Title(Language.Heading("TableTitle"), 130)
            .Line(field, 100)
            .Line(hint, 36)
            .Line(NewButton("TableAddButton", blue, Table.Add, Language.Heading("TableAdd"), kind: ButtonKind.Choice), 90)
            // In landscape the names stand in a grid of their own beside the field, as on the main screen.
            .Beside(0.6f, s => s.Grid(2, 84, chips))
            .Spacer()
            .Main(NewButton("TableBackButton", blue, Table.Back, Language.Heading("TableBack")));
        Table.Panel = panel;

        Table.LeaveText = new TextLabel("TableLeaveText");
        Table.LeaveQuestion = NewDialog("TableLeaveQuestion", blue, Table.LeaveText,
            NewButton("TableLeaveYes", blue, Table.Remove, Language.Heading("Yes"), kind: ButtonKind.Choice),
            NewButton("TableLeaveNo", blue, Table.KeepPlayer, Language.Heading("No"), kind: ButtonKind.Choice));
    }

    /// <summary>The corner button with two people that opens the players' panel.</summary>
    private Button PlayersCorner(string name, Family family, Action open)
    {
        var button = NewButton(name, family, open, kind: ButtonKind.Corner);
        button.Icon = ButtonIcon.Players;
        return button;
    }

    /// <summary>An adventure screen between two events takes the players corner, which leads back to it.</summary>
    private Screen BetweenEvents(Screen screen)
    {
        screen.Corner(PlayersCorner(screen.Name + "Players", screen.Family, () => AdventureFlow.OpenTable(screen)));
        return screen;
    }
}
