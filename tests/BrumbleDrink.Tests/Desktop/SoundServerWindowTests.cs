namespace BrumbleDrink.Tests.Desktop;

/// <summary>The game heard through a sound server of the test's own: what reaches the speakers, and a device that sleeps when nothing plays.</summary>
[Trait("Category", "Window")]
public sealed class SoundServerWindowTests
{
    /// <summary>The adventure's first word game, reached as a player would, its countdown running.</summary>
    private const string ToTheWordGame = "type:Ana;key:Enter;type:Ben;key:Enter;press:Commencer;wait:30;click:950,626;press:Suivant;press:Suivant;press:Kiffer;"
        + "press:Suivant;press:Cirque;press:Voir le spectacle;press:Suivant;press:Commencer le jeu;press:Lancer le chrono";

    /// <summary>
    /// "Mot trouvé" three times and "Autre mot" twice, 50 ms apart: each cue starts while the last still rings. A cue
    /// restarted by cutting it off shows in the recording as one sample far from the last, where its neighbours move
    /// little; the cues' own noise moves every sample alike. Then the game idles for 2.5 s, and its device sleeps.
    /// </summary>
    [Fact]
    public void Cues_pressed_fast_reach_the_speakers_without_a_jump_and_the_device_then_sleeps()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var display = new VirtualDisplay();
        using var server = new SoundServer();
        var recording = server.Record();
        const string fast = "press:Mot trouvé;wait:3;press:Mot trouvé;wait:3;press:Mot trouvé;wait:3;press:Autre mot;wait:3;press:Autre mot";

        var run = GameProcess.Complete(display.Name, server.Environment, TimeSpan.FromSeconds(90),
            "--size", "1280x720", "--script", $"{ToTheWordGame};wait:150;{fast};wait:150", "--report");
        var heard = recording.Stop();

        Assert.True(run.ExitCode == 0, run.ToString());
        var lines = run.Output.Split('\n').Select(l => l.Trim()).ToList();
        Assert.Contains("audio: PulseAudio, asleep", lines);
        Assert.Equal(3, lines.Count(l => l == "sound: WordFound"));
        Assert.Equal(2, lines.Count(l => l == "sound: WordPassed"));
        Assert.True(heard.Length > SoundServer.Rate, $"the recording holds {heard.Length} samples");
        Assert.True(heard.Max(Math.Abs) > 0.1f, $"the recording peaks at {heard.Max(Math.Abs)}");
        Assert.Empty(Jumps(heard));
    }

    /// <summary>Where a sample moves from the last by three times more than any of its neighbours within half a millisecond do.</summary>
    private static List<string> Jumps(float[] samples)
    {
        const int near = 24;
        var steps = new float[samples.Length];
        for (var i = 1; i < samples.Length; i++)
            steps[i] = Math.Abs(samples[i] - samples[i - 1]);
        var jumps = new List<string>();
        for (var i = near; i < samples.Length - near; i++)
        {
            if (steps[i] <= 0.05f)
                continue;
            var around = 0f;
            for (var j = i - near; j <= i + near; j++)
                if (Math.Abs(j - i) > 1)
                    around = Math.Max(around, steps[j]);
            if (steps[i] > 3 * around)
                jumps.Add($"{steps[i]:0.000} at {i / (float)SoundServer.Rate:0.000} s (neighbours {around:0.000})");
        }
        return jumps;
    }
}
