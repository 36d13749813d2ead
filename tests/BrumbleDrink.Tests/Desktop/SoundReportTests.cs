/*
 * Gives RunReport.SoundLines a fake speaker with fixed answers and compares the whole list: the
 * device's line first, then the cues in the order asked.
 */
using BrumbleDrink.Desktop;
using BrumbleDrink.Desktop.Sounds;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>The sound lines of --report: which cues a player heard, and the device's state when the run ended.</summary>
public class SoundReportTests
{
    private static readonly AskedCue[] Asked = [new(Cue.CardTurn, BeforeTheDevice: true), new(Cue.Click, BeforeTheDevice: false)];

    /// <summary>
    /// The mark needs both an early cue and a device that opened: with a null device, CardTurn is
    /// listed plain.
    /// </summary>
    [Theory]
    [InlineData("PulseAudio", false, "audio: PulseAudio", "sound: CardTurn (before the device was ready, not heard)")]
    [InlineData("PulseAudio", true, "audio: PulseAudio, asleep", "sound: CardTurn (before the device was ready, not heard)")]
    [InlineData(null, false, "audio: none", "sound: CardTurn")]
    public void A_cue_asked_while_the_device_was_opening_is_marked_unheard_where_a_device_opened(string? device, bool asleep, string audio, string first)
    {
        var lines = RunReport.SoundLines(new Speaker(device, asleep, Asked)).ToList();

        Assert.Equal([audio, first, "sound: Click"], lines);
    }

    /// <summary>
    /// The record's parameters supply the properties the report reads; Start and Play do nothing,
    /// so the cues listed come from Asked alone.
    /// </summary>
    private sealed record Speaker(string? Device, bool Asleep, IReadOnlyList<AskedCue> Asked) : ISpeaker
    {
        public void Start()
        {
        }

        public void Play(Cue cue, float volume)
        {
        }
    }
}
