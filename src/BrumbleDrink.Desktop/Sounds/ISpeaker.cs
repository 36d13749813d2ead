using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Sounds;

/// <summary>The game's cues through the host's sound device, which opens only once the first frame is on screen.</summary>
internal interface ISpeaker : ISoundCues
{
    /// <summary>Starts opening the device and making the cues, off the window's thread; later calls do nothing.</summary>
    void Start();

    /// <summary>The sound system the device opened on, or null when the game plays silent; may wait a moment for the opening.</summary>
    string? Device { get; }

    /// <summary>The device is stopped while nothing plays, and starts again with the next cue.</summary>
    bool Asleep { get; }

    /// <summary>Every cue the game asked for, in order, heard or not.</summary>
    IReadOnlyList<AskedCue> Asked { get; }
}

/// <summary>A cue the game asked for; <paramref name="BeforeTheDevice"/> when it came while the device was still opening, and went unheard.</summary>
internal readonly record struct AskedCue(Cue Cue, bool BeforeTheDevice);
