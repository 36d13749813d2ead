using BrumbleDrink.Desktop.Rendering;

namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// A face's characters at one size, as the host holds them: the texture they are drawn from, the size they were
/// rasterised at, the clear pixels kept around each bitmap (drawn with it, so filtered edges fade out whole), and each character.
/// </summary>
internal sealed record GlyphAtlas(TextureHandle Texture, int Size, int Padding, AtlasGlyph[] Glyphs);
