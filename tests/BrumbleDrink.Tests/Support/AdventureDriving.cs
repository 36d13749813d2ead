using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Support;

/// <summary>What players do at the table to reach and play the cooperative adventure.</summary>
public static class AdventureDriving
{
    /// <summary>Types the names, starts, and presses the mode choice's adventure button.</summary>
    public static Table OpenAdventure(this Table table, params string[] names)
    {
        table.AddNames(names);
        table.Press(table.Screens.Language.Start.Text);
        var adventure = table.Screens.ChooseMode.Buttons.Single(b => b.Name == "ChooseModeAdvButton");
        return table.PressButton(adventure);
    }

    /// <summary>Opens an adventure for these players and reads on, in the language on show, to the thrill-seekers' mission.</summary>
    public static Table ToMission(this Table table, params string[] names)
    {
        table.OpenAdventure(names);
        for (var screen = 0; screen < 3; screen++)
            table.PressButton(table.Game.ReachableButtons.First(b => b.Kind == ButtonKind.Main));
        Assert.Equal("ChooseRoleResult", table.Current.Name);
        return table;
    }

    /// <summary>Opens an adventure for Ana and Ben and starts the countdown of the circus's word game.</summary>
    public static Table StartCircusWordGame(this Table table) => table.AtTheCircusWordGame().Press("Lancer le chrono");

    /// <summary>Two players walked to the circus's word game, its countdown not started.</summary>
    public static Table AtTheCircusWordGame(this Table table)
    {
        table.OpenAdventure("Ana", "Ben");
        table.Press("Suivant").Press("Suivant").Press("Kiffer").Press("Suivant");
        table.Press("Cirque").Press("Voir le spectacle").Press("Suivant").Press("Commencer le jeu");
        Assert.Equal("MiniGameAdv", table.Current.Name);
        return table;
    }

    /// <summary>The captions of the full-width buttons a player can press now, top to bottom.</summary>
    public static List<string> Answers(this Table table) =>
        table.Game.ReachableButtons.Where(b => b.Kind == ButtonKind.Main).Select(b => b.Caption.Text).ToList();

    /// <summary>Switches the game to English from the main screen.</summary>
    public static Table InEnglish(this Table table) => table.PressButton((Button)table.Screens.Language.FRButton);

    /// <summary>Ana and Ben, as thrill-seekers, through the circus's first event to its word game, not yet started.</summary>
    public static Table ToWordGame(this Table table)
    {
        table.OpenAdventure("Ana", "Ben");
        table.Press("Suivant").Press("Suivant").Press("Kiffer").Press("Suivant");
        return table.Press("Cirque").Press("Voir le spectacle").Press("Suivant").Press("Commencer le jeu");
    }
}
