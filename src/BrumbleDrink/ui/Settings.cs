namespace BrumbleDrink.Ui;

/// <summary>How the table wants the game to sound, move and read; kept only until the game closes.</summary>
public sealed class Settings
{
    /// <summary>The volume steps the settings walk through, softest first.</summary>
    public static readonly float[] Volumes = [0.35f, 0.65f, 1f];

    public bool SoundOn { get; set; } = true;

    /// <summary>Position in <see cref="Volumes"/>.</summary>
    public int VolumeStep { get; set; } = 1;

    public float Volume => Volumes[Math.Clamp(VolumeStep, 0, Volumes.Length - 1)];

    /// <summary>Screens slide, buttons sink and the countdown pulses; off, every change is a cut.</summary>
    public bool MotionOn { get; set; } = true;

    /// <summary>Every text one step above the usual type floors.</summary>
    public bool LargerText { get; set; }

    /// <summary>The next volume step, back to the softest after the loudest.</summary>
    public void NextVolume() => VolumeStep = (VolumeStep + 1) % Volumes.Length;
}
