using BrumbleDrink.Desktop.Rendering;

namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// A face's glyphs at one size, as the host holds them: the texture of its white letters, the texture of its colour
/// glyphs (none without emoji), the size they were rasterised at, the clear pixels kept around each bitmap (drawn with
/// it, so filtered edges fade out whole), and each glyph.
/// </summary>
internal sealed record GlyphAtlas(TextureHandle Texture, int Size, int Padding, AtlasGlyph[] Glyphs, TextureHandle ColourTexture = default);
