/*
 * Checks which sounds the game plays, by plugging a recording Ear into its cues. BrGame and
 * WordGame each build a fresh table, walk it to a game and empty the ear, so a test starts from
 * silence. The test then jumps to a screen, presses buttons by their text or lets time pass, and
 * reads the ear. Take hands over what was heard since the last call, so a Take whose result is
 * ignored throws away the noise of the setup.
 */
using BrumbleDrink.Br;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

public class CueTests
{
    /// <summary>
    /// Names the players P1, P2 and so on, starts, and picks the mode by its button's name. The
    /// default of three matters to Moments: with players 2 and 3 dead one survivor is left, which
    /// is the win.
    /// </summary>
    private static (Table Table, Ear Ear) BrGame(int players = 3)
    {
        var table = new Table();
        var ear = new Ear();
        table.Game.Cues.Sounds = ear;
        table.AddNames(Enumerable.Range(1, players).Select(n => "P" + n).ToArray());
        table.Press(table.Screens.Language.Start.Text);
        table.PressButton(table.Screens.ChooseMode.Buttons.Single(b => b.Name == "ChooseModeBRButton"));
        ear.Take();
        return (table, ear);
    }

    /// <summary>The round the sequencer is asked about, and the lives and flags it reads, then the "Who lost?" card validated.</summary>
    public static TheoryData<string, Action<ScreenDescription>, Cue> Moments() => new()
    {
        { "the one-character event", s => s.NextCard.RoundNumber = 0, Cue.CardTurn },
        { "the vote", s => s.NextCard.RoundNumber = 1, Cue.CardTurn },
        { "the betrayal", s => s.NextCard.RoundNumber = 2, Cue.CardTurn },
        { "the duel", s => s.NextCard.RoundNumber = 3, Cue.CardTurn },
        { "the event for everyone", s => s.NextCard.RoundNumber = 4, Cue.CardTurn },
        { "the mime", s => s.NextCard.RoundNumber = 5, Cue.CardTurn },
        { "the power-up", s => s.NextCard.RoundNumber = 6, Cue.CardTurn },
        { "a new cycle's score board", s => s.NextCard.RoundNumber = 7, Cue.CardTurn },
        { "a death", s => s.Lives.ScoreList[1] = 0, Cue.Knell },
        { "the full moon", s => Kill(s, 2, lives: -1), Cue.Howl },
        { "the maxi-loser", s => { Kill(s, 2, lives: -5); s.NextCard.MortSubite = true; }, Cue.Trombone },
        { "the come-back", s => { Kill(s, 2, lives: -10); s.NextCard.MortSubite = true; s.NextCard.AlreadyMaxiLooser[1] = true; }, Cue.Rise },
        { "the win", s => { Kill(s, 2, lives: -1); Kill(s, 3, lives: -1); }, Cue.Fanfare },
        { "everybody dead", s => { Kill(s, 1, lives: -1); Kill(s, 2, lives: -1); Kill(s, 3, lives: -1); }, Cue.Knell },
    };

    /// <summary>
    /// Players count from 1 here and from 0 in the lists, so player 2 is index 1. The flag and
    /// NumberDead must move together, so call it once for a player: a second call would count the
    /// same death twice.
    /// </summary>
    private static void Kill(ScreenDescription s, int player, int lives)
    {
        s.Lives.ScoreList[player - 1] = lives;
        s.Lives.PlayerDead[player - 1] = true;
        s.Lives.NumberDead++;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void Each_moment_of_a_round_is_heard_as_its_own_cue(string moment, Action<ScreenDescription> state, Cue cue)
    {
        var (table, ear) = BrGame();
        // The jump gets a frame of its own before the ear is emptied, so whatever it sounds is not
        // taken for the cue under test.
        table.Screens.Spotlight.GoTo(table.Screens.Br.WhoLost);
        table.Frame();
        ear.Take();
        // The state is set last, so that the press below is the only thing that can sound between
        // it and the check.
        state(table.Screens);

        table.Press(table.Screens.Language.LivesManager.Text);

        // The list pattern matches exactly one cue, so silence fails and so does the right cue
        // with a second one beside it.
        Assert.True(ear.Take() is [var heard] && heard == cue, $"{moment}: expected {cue} alone");
    }

    [Fact]
    public void Marking_a_loser_clicks_and_validating_turns_the_card()
    {
        var (table, ear) = BrGame();
        table.Screens.Spotlight.GoTo(table.Screens.Br.WhoLost);
        table.Frame();
        ear.Take();

        table.Press("P2");
        Assert.Equal([Cue.Click], ear.Take());
        table.Press(table.Screens.Language.LivesManager.Text);
        Assert.Equal([Cue.CardTurn], ear.Take());
    }

    [Theory]
    [InlineData(true, Cue.Success)]
    [InlineData(false, Cue.Failure)]
    public void The_park_masters_verdict_is_heard_as_success_or_failure(bool won, Cue cue)
    {
        var (table, ear) = WordGame();
        table.Screens.Adventure.CurrentZone = "Morvane";
        // The verdict is written straight into the state, so no countdown has to be played to
        // reach the result card.
        table.Screens.WordGame.Win = won;
        table.Screens.Spotlight.GoTo((Screen)table.Screens.WordGame.Result);
        table.Frame();
        ear.Take();

        table.Press(table.Screens.Language.NextMiniGameResult.Text);

        Assert.Equal([cue], ear.Take());
    }

    [Fact]
    public void Words_found_and_passed_are_heard_and_the_fifth_answer_also_turns_to_the_result()
    {
        var (table, ear) = WordGame();
        table.Press("Lancer le chrono");
        ear.Take();

        // A passed word counts as an answer too: three found and one passed make four, so the next
        // press is the fifth and sounds twice, for the word and for the card.
        table.Press("Mot trouvé").Press("Autre mot").Press("Mot trouvé").Press("Mot trouvé");
        Assert.Equal([Cue.WordFound, Cue.WordPassed, Cue.WordFound, Cue.WordFound], ear.Take());
        table.Press("Mot trouvé");
        Assert.Equal([Cue.WordFound, Cue.CardTurn], ear.Take());
    }

    [Fact]
    public void The_countdown_ticks_through_its_last_ten_seconds_then_buzzes_once()
    {
        var (table, ear) = WordGame();
        table.Press("Lancer le chrono");
        ear.Take();

        // Leaves about 10.1 seconds of the minute, just short of the first tick.
        table.Wait(49.9f);
        Assert.Empty(ear.Take());
        var ticks = new List<string>();
        // Cues are read after each frame, the one that stops the timer included, so the buzzer is
        // still caught on the last pass.
        while (table.Screens.WordGame.TimerOn)
        {
            table.Frame();
            // A tick is noted as the time on show when it sounded, which ties each one to its
            // second; any other cue is noted by name.
            foreach (var cue in ear.Take())
                ticks.Add(cue == Cue.Tick ? table.Screens.WordGame.TimerTxt.Text : cue.ToString());
        }

        // Eleven entries, "00 : 10" down to "00 : 01" and then the buzzer, so a tick at zero or a
        // doubled one fails.
        string[] expected = [.. Enumerable.Range(1, 10).Reverse().Select(s => $"00 : {s:00}"), "Buzzer"];
        Assert.Equal(expected, ticks);
        // "0:00" stays a moment before the result card turns over.
        table.Wait(BrumbleDrink.Adventure.WordGameDisplay.Hold + 0.05f);
        Assert.Equal([Cue.CardTurn], ear.Take());
        // Two more seconds show that neither the buzzer nor the card repeats.
        table.Wait(2);
        Assert.Empty(ear.Take());
    }

    [Fact]
    public void A_countdown_on_a_hidden_screen_is_not_heard()
    {
        var (table, ear) = WordGame();
        // 45 seconds stop short of the ticking part; the 16 waited below then run through the last
        // ten seconds and past the end.
        table.Press("Lancer le chrono").Wait(45);
        table.Screens.Spotlight.GoTo(table.Screens.MainMenu);
        table.Frame();
        ear.Take();

        table.Wait(16);

        // The result card still turns up when the time runs out; the countdown itself is not heard.
        Assert.DoesNotContain(ear.Take(), cue => cue is Cue.Tick or Cue.Buzzer);
    }

    [Fact]
    public void Nothing_is_heard_from_behind_the_leave_dialog_nor_after_its_yes_stops_the_countdown()
    {
        var (table, ear) = WordGame();
        // About 12 seconds remain, so the 3 waited behind the dialog would reach the ticks if the
        // countdown could be heard, and the 15 after "Oui" would reach the buzzer.
        table.Press("Lancer le chrono").Wait(48);
        ear.Take();

        table.Hit(Key.Escape);
        Assert.Equal([Cue.Click], ear.Take());
        table.Wait(3);
        Assert.Empty(ear.Take());

        table.Press("Oui");
        Assert.Equal([Cue.CardTurn], ear.Take());
        table.Wait(15);
        Assert.Empty(ear.Take());
    }

    [Fact]
    public void Sound_off_plays_nothing_and_the_volume_step_travels_with_every_cue()
    {
        var (table, ear) = BrGame();
        table.Game.Settings.SoundOn = false;
        table.Press(table.Screens.Language.ExplanationButton1BR.Text);
        Assert.Empty(ear.Take());

        table.Game.Settings.SoundOn = true;
        // The step is an index into Settings.Volumes, so step 0 must reach the ear as Volumes[0],
        // not as a volume of zero.
        table.Game.Settings.VolumeStep = 0;
        table.Press(table.Screens.Language.ExplanationButton2BR.Text);
        Assert.Equal([Cue.CardTurn], ear.Take());
        Assert.Equal(Settings.Volumes[0], ear.LastVolume);
    }

    /// <summary>
    /// The ear is plugged in only after the walk to the word game. The screen's name is checked so
    /// that a change in the way there fails here and not in a later press. The countdown is not yet
    /// running: tests start it with "Lancer le chrono".
    /// </summary>
    private static (Table Table, Ear Ear) WordGame()
    {
        var table = new Table().ToWordGame();
        var ear = new Ear();
        table.Game.Cues.Sounds = ear;
        Assert.Equal("MiniGameAdv", table.Current.Name);
        ear.Take();
        return (table, ear);
    }
}
