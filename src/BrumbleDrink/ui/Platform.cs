namespace BrumbleDrink.Ui;

/// <summary>Seconds since the previous displayed frame.</summary>
public interface IFrameClock
{
    float DeltaSeconds { get; }
}

/// <summary>A uniform integer in [min, max); the upper bound is never returned.</summary>
public interface IRandomSource
{
    int Range(int min, int max);
}

/// <summary>What the roster needs to know of the keyboard.</summary>
public interface IKeyboard
{
    /// <summary>Return went down during the current frame.</summary>
    bool ReturnWentDown { get; }

    /// <summary>The keyboard is open for the name field (on a desktop: the field has focus).</summary>
    bool OnScreenKeyboardVisible { get; }
}

/// <summary>Takes one line of text for the developers.</summary>
public interface IDebugLog
{
    void Log(string line);
}

/// <summary>Plays the game's sound cues; a host without sound takes them and stays silent.</summary>
public interface ISoundCues
{
    /// <summary>Plays <paramref name="cue"/> at <paramref name="volume"/>, from 0 (silent) to 1 (full).</summary>
    void Play(Cue cue, float volume);
}
