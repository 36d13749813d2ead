namespace BrumbleDrink.Tests.Desktop;

/// <summary>
/// The real program in a real window on a virtual X server. One class, so its runs go one after
/// another: several virtual servers started at once can race for the same display number.
/// </summary>
[Trait("Category", "Window")]
public sealed class WindowTests : IDisposable
{
    /// <summary>The colour of the letterbox bars.</summary>
    private static readonly (byte, byte, byte) Bars = (7, 6, 14);

    private readonly string _folder = Directory.CreateTempSubdirectory("brumble-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Two_players_typed_and_the_start_pressed_lead_to_the_mode_choice_drawn_in_the_window()
    {
        var shot = Path.Combine(_folder, "nested", "folder", "shot.png");

        var run = DesktopApp.InWindow("--script", "type:Alice;key:Enter;type:Bob;key:Enter;press:Commencer;wait:5",
            "--frames", "40", "--screenshot", shot, "--report");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("screen: ChooseMode", run.Output.Split('\n').Select(l => l.Trim()));
        var image = PngImage.Read(shot);
        // 1280x720, shrunk to 90% of the 1280-pixel-wide screen.
        Assert.Equal((1152, 648), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 200, $"the frame holds only {image.DistinctColours()} colours");
    }

    [Fact]
    public void A_newcomer_typed_into_the_players_panel_in_the_window_takes_a_third_seat()
    {
        var run = DesktopApp.InWindow("--seed", "5", "--report", "--frames", "60", "--script",
            "type:Ana;key:Enter;type:Ben;key:Enter;press:Commencer;press:ChooseModeAdvButton;press:Suivant;press:Suivant;press:Kiffer;"
            + "press:ChooseRoleResultPlayers;type:Zoé;key:Enter;wait:5");

        Assert.True(run.ExitCode == 0, run.ToString());
        var lines = run.Output.Split('\n').Select(l => l.Trim()).ToList();
        Assert.Contains("screen: Players", lines);
        Assert.Contains(lines, l => l.StartsWith("text: TableChip3Text ", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.StartsWith("text: TableChip4Text ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_window_wider_than_21_9_shows_the_widest_canvas_centred_between_dark_bars()
    {
        var shot = Path.Combine(_folder, "wide.png");

        var run = DesktopApp.InWindow("--size", "1200x400", "--frames", "3", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Read(shot);
        Assert.Equal((1200, 400), (image.Width, image.Height));
        // The 1680x720 canvas at 400 / 720: 933 pixels wide, from 133 to 1066.
        for (var y = 0; y < image.Height; y += 25)
        {
            Assert.Equal(Bars, image[60, y]);
            Assert.Equal(Bars, image[1140, y]);
            Assert.NotEqual(Bars, image[600, y]);
        }
    }

    [Fact]
    public void F11_fills_the_monitor_and_a_second_F11_gives_the_window_back_its_size()
    {
        var full = Path.Combine(_folder, "full.png");
        var back = Path.Combine(_folder, "back.png");

        var run = DesktopApp.InWindow("--script", $"wait:2;key:F11;wait:6;shot:{full};key:F11;wait:6", "--frames", "20", "--screenshot", back, "--report");

        Assert.True(run.ExitCode == 0, run.ToString());
        var fullImage = PngImage.Read(full);
        Assert.Equal((1280, 1024), (fullImage.Width, fullImage.Height));
        // A 5:4 monitor is squarer than the narrowest landscape canvas (4:3): it fills the width, with thin bars above and below.
        Assert.NotEqual(Bars, fullImage[3, 512]);
        Assert.NotEqual(Bars, fullImage[1276, 512]);
        Assert.Equal(Bars, fullImage[640, 10]);
        var backImage = PngImage.Read(back);
        Assert.Equal((1152, 648), (backImage.Width, backImage.Height));
        Assert.Contains("screen: MainMenu", run.Output);
    }

    [Theory]
    [InlineData("type:Alice;key:Enter;type:Bob;key:Enter;click:360,1176;wait:3", "screen: ChooseMode")]
    [InlineData("type:Alice;key:Enter;type:Bob;key:Enter;press:Commencer;wait:30;key:Escape;wait:2", "screen: MainMenu")]
    [InlineData("press:English;type:Ann;key:Enter;type:Bo;key:Enter;press:Start;wait:2", "screen: ChooseMode")]
    public void Scripted_clicks_keys_and_presses_play_as_a_player_would(string script, string expected)
    {
        // A portrait window: the click lands on the start button of the 720x1280 canvas.
        var run = DesktopApp.InWindow("--size", "540x960", "--script", script, "--frames", "60", "--report");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains(expected, run.Output);
    }

    [Fact]
    public void A_press_on_a_button_that_is_not_there_fails_the_run_and_names_what_could_be_pressed()
    {
        var run = DesktopApp.InWindow("--script", "press:Nowhere", "--frames", "5");

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("no button 'Nowhere'", run.Errors);
        Assert.Contains("'Ajouter joueur'", run.Errors);
    }
    /// <summary>Two names, the mode choice, the three rules screens, the first card, "Who lost?" with Alice marked, and the next card.</summary>
    private const string OneRound =
        "type:Alice;key:Enter;type:Bob;key:Enter;wait:2;key:Enter;wait:30;key:Enter;wait:30;key:Enter;wait:30;key:Enter;wait:30;key:Enter;wait:30;key:Enter;wait:30;press:Alice;wait:5;key:Enter;wait:30";

    [Fact]
    public void A_round_plays_to_its_end_in_silence_where_no_sound_device_opens_and_the_report_lists_every_cue()
    {
        var run = DesktopApp.InWindow("--script", OneRound, "--report");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(run.Errors.Trim().Length == 0, run.ToString());
        var lines = run.Output.Split('\n').Select(l => l.Trim()).ToList();
        Assert.Contains("screen: AllAgainstAllWho", lines);
        // This machine and CI have no sound card; a developer's may.
        Assert.Single(lines, l => l.StartsWith("audio: ", StringComparison.Ordinal));
        string[] turns = ["CardTurn", "CardTurn", "CardTurn", "CardTurn", "CardTurn", "CardTurn", "Click", "CardTurn"];
        Assert.Equal(turns.Select(c => "sound: " + c), lines.Where(l => l.StartsWith("sound: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Mute_starts_the_game_silent()
    {
        var run = DesktopApp.InWindow("--mute", "--script", "type:Alice;key:Enter;type:Bob;key:Enter;wait:2;key:Enter;wait:5", "--report");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("screen: ChooseMode", run.Output);
        Assert.DoesNotContain("sound: ", run.Output);
    }

    [Fact]
    public void A_still_screen_is_put_on_screen_once_and_the_wakes_after_it_neither_copy_nor_swap_the_frame()
    {
        var run = DesktopApp.InWindow("--seconds", "5", "--report");

        Assert.True(run.ExitCode == 0, run.ToString());
        int Figure(string name) => int.Parse(run.Output.Split('\n').Single(l => l.StartsWith(name, StringComparison.Ordinal))[name.Length..]);
        var (frames, presented) = (Figure("frames: "), Figure("presented: "));
        // The loop wakes every two seconds to look at the window, and the frame right after the first follows at once.
        Assert.True(frames >= presented + 2, run.Output);
        // The first frame, and room for a busy machine's expose events.
        Assert.InRange(presented, 1, 3);
    }

    [Fact]
    public void A_still_main_screen_left_alone_for_three_seconds_presents_only_a_handful_of_frames()
    {
        var run = DesktopApp.InWindow("--seconds", "3", "--report");

        Assert.True(run.ExitCode == 0, run.ToString());
        // A handful: the first frames of the window and a busy machine's expose events; a loop that drew every frame would present about 180.
        Assert.InRange(Presented(run.Output), 1, 10);
    }

    [Fact]
    public void The_countdown_follows_the_clock_while_the_loop_sleeps_between_its_seconds()
    {
        // The adventure's first word game, reached as a player would, then left to run.
        const string script = "type:Ana;key:Enter;type:Ben;key:Enter;press:Commencer;wait:30;click:950,626;press:Suivant;press:Suivant;press:Kiffer;press:Suivant;"
            + "press:Cirque;press:Voir le spectacle;press:Suivant;press:Commencer le jeu;press:Lancer le chrono";

        var run = DesktopApp.InWindow("--script", script, "--seconds", Seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--report");

        Assert.True(run.ExitCode == 0, run.ToString());
        var left = float.Parse(run.Output.Split('\n').Single(l => l.StartsWith("countdown: "))["countdown: ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        // The script's 46 frames take about a second here, and four on a machine four times as busy; the countdown runs for the rest.
        // A clock that took at most a quarter of a second from each second the loop slept would show about two.
        Assert.InRange(60 - left, Seconds - 4f, Seconds);
        // The script's frames (its click waits out the mode choice's first moments), one a second and the first few frames of the window,
        // with room for the extra frames a busy machine's slow transitions take; a loop that drew every frame would present about 480.
        Assert.InRange(Presented(run.Output), 16 + 29, 16 + 29 + Seconds + 30);
    }

    /// <summary>How long the countdown run lasts: long enough that a slow start still leaves the countdown most of it.</summary>
    private const int Seconds = 8;

    private static int Presented(string output) =>
        int.Parse(output.Split('\n').Single(l => l.StartsWith("frames: "))["frames: ".Length..]);
}
