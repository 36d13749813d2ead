namespace BrumbleDrink.Desktop.Rendering;

/// <summary>
/// A texture the host holds for the game: a painted picture or a font's atlas. Its number means something
/// only to the host that gave it out; the default handle names no texture, and draws nothing.
/// </summary>
internal readonly record struct TextureHandle(int Id)
{
    public bool IsNone => Id == 0;
}
