using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Support;

/// <summary>A speaker that only writes down the cues it is given and at what volume.</summary>
public sealed class Ear : ISoundCues
{
    public List<Cue> Heard { get; } = [];

    public float LastVolume { get; private set; }

    public void Play(Cue cue, float volume)
    {
        Heard.Add(cue);
        LastVolume = volume;
    }

    /// <summary>What was heard since the last call.</summary>
    public List<Cue> Take()
    {
        var heard = Heard.ToList();
        Heard.Clear();
        return heard;
    }
}
