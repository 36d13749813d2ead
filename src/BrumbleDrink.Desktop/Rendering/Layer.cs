namespace BrumbleDrink.Desktop.Rendering;

/// <summary>
/// A screen in motion, drawn into a texture of its own the size of the frame: each frame of a slide moves the
/// texture instead of painting the screen again, and a change on the screen (a button sinking) repaints only its place there.
/// </summary>
internal sealed class Layer
{
    /// <summary>The drawing being recorded this frame.</summary>
    public DrawList Recording { get; private set; } = new();

    /// <summary>The drawing the texture holds.</summary>
    public DrawList Shown { get; private set; } = new();

    public TextureHandle Texture { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>Counts the changes of its drawing, so a frame that moves it the same way but shows it changed is not taken for the last one.</summary>
    public int Version { get; set; }

    public long LastDrawn { get; set; }

    /// <summary>The recorded drawing is now the one the texture holds.</summary>
    public void Painted() => (Shown, Recording) = (Recording, Shown);
}
