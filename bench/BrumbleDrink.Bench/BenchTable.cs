using BrumbleDrink.Ui;

namespace BrumbleDrink.Bench;

/// <summary>Brings a game to the state a benchmark measures, through the buttons a table would press.</summary>
public static class BenchTable
{
    private static readonly string[] EightNames = ["Alice", "Bob", "Chloé", "Dylan", "Emma", "Farid", "Gaëlle", "Hugo"];

    /// <summary>Eight players in sudden death, past the full moon, on the next card.</summary>
    public static Game SuddenDeathWithEightPlayers()
    {
        var game = new Game(new SeededRandom(5), new DebugLog());
        var s = game.Screens;
        Idle(game);
        foreach (var name in EightNames)
        {
            game.Focus(s.NameField);
            Idle(game, new FrameInput { Typed = name });
            var enter = new FrameInput();
            enter.Keys.Add(Key.Enter);
            Idle(game, enter);
        }
        Press(game, "StartButton");
        Press(game, "ChooseModeBRButton");
        Press(game, "Explanation1ButtonNext");
        Press(game, "Explanation2ButtonNext");
        Press(game, "Explanation3ButtonNext");
        Press(game, "EventCharacterNext");
        // The last player is down to one life and loses the round: the first ghost brings the full moon.
        s.Lives.ScoreList[7] = 1;
        Press(game, "ButtonPlayer8");
        Press(game, "WhoLostNext");
        Press(game, "OnePlayerLossesNext");
        Press(game, "MortSubiteNext");
        if (!s.NextCard.MortSubite || s.Text.PlayerNumber != 8 || Shown(game) != "AllAgainstAllWho")
            throw new InvalidOperationException($"the table is not in sudden death on a card: {Shown(game)}");
        for (var i = 0; i < 120; i++)
            Idle(game);
        return game;
    }

    /// <summary>One frame at 60 frames a second with the given input (nothing done by default).</summary>
    public static void Idle(Game game, FrameInput? input = null)
    {
        input ??= new FrameInput();
        input.DeltaSeconds = 1f / 60;
        game.Frame(input);
    }

    private static string Shown(Game game) => string.Join("+", game.ShownScreens.Select(screen => screen.Name));

    private static void Press(Game game, string button)
    {
        var target = game.ReachableButtons.FirstOrDefault(b => b.Name == button)
            ?? throw new InvalidOperationException($"no button {button} on {Shown(game)}");
        game.Press(target);
        Idle(game);
    }
}
