using System.Globalization;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>
/// Resizes free or reuse what the last size held: after a storm of them the game is about as large as after
/// one resize to the same size. The memory is read twice, a bounded check with room for a busy machine.
/// </summary>
[Trait("Category", "Window")]
public sealed class ResizeStormTests
{
    private const string Title = "Brumble Drink";

    public static TheoryData<string, string[]> Screens => new()
    {
        // A player's run: while the window is being resized its last frame is shown stretched, and each size that holds is painted.
        { "the main screen, over its picture", ["--mute", "--seconds", "90"] },
        // A script's run paints every size it passes through, the word game's countdown running.
        {
            "the word game's countdown",
            ["--mute", "--seconds", "90", "--script", "type:Ana;key:Enter;type:Ben;key:Enter;press:Commencer;wait:30;click:950,626;press:Suivant;press:Suivant;press:Kiffer;press:Suivant;"
                + "press:Cirque;press:Voir le spectacle;press:Suivant;press:Commencer le jeu;press:Lancer le chrono"]
        },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_storm_of_resizes_leaves_the_game_no_larger_than_one_resize_to_the_same_size(string screen, string[] args)
    {
        if (!OperatingSystem.IsLinux())
            return; // the window is resized through X11, the memory read from /proc

        using var own = new VirtualDisplay(1920, 1080);
        using var game = new GameProcess(own.Name, args);
        var window = own.Tool.FindWindow(Title, TimeSpan.FromSeconds(15));
        Assert.True(window != null, $"no window titled '{Title}' appeared within 15 s");
        Thread.Sleep(2000); // the script played, the screen shown

        Resize(own, window, [(1000, 600)]);
        Settle();
        var once = game.ResidentKb;

        var random = new Random(29);
        for (var burst = 0; burst < 4; burst++)
        {
            Resize(own, window, Enumerable.Range(0, 150).Select(_ => (random.Next(400, 1800), random.Next(300, 1000))));
            Thread.Sleep(300); // a pause long enough for a size to hold and be painted
        }
        Resize(own, window, [(1000, 600)]);
        Settle();
        var after = game.ResidentKb;

        Assert.False(game.HasExited, $"{screen}: the game ended during the storm");
        Assert.True(once > 0 && after <= once * 1.10, $"{screen}: {once} kB after one resize, {after} kB after the storm ({100.0 * after / once - 100:0.0}% more)");
    }

    /// <summary>Resizes the window to each size in turn, a few milliseconds apart, in one xdotool call.</summary>
    private static void Resize(VirtualDisplay display, string window, IEnumerable<(int Width, int Height)> sizes)
    {
        var args = sizes.SelectMany(s => new[] { "windowsize", window, s.Width.ToString(CultureInfo.InvariantCulture), s.Height.ToString(CultureInfo.InvariantCulture), "sleep", "0.005" }).ToArray();
        Assert.True(display.Tool.Run(TimeSpan.FromSeconds(30), args).Ok, "xdotool could not resize the window");
    }

    /// <summary>Time for the last size to hold, be painted and what the storm left to be gathered.</summary>
    private static void Settle() => Thread.Sleep(3000);
}
