using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Rendering;

/// <summary>
/// Colours as the screen stores them, one byte a channel: tints built from bytes, and the fades and
/// mixes of the art worked out in whole bytes, so a colour reaches the screen exactly as it was chosen.
/// </summary>
internal static class Rgba
{
    public static readonly Tint Black = Of(0, 0, 0);

    public static Tint Of(int r, int g, int b, int a = 255) => new((byte)r / 255f, (byte)g / 255f, (byte)b / 255f, (byte)a / 255f);

    /// <summary>A colour written 0xRRGGBB.</summary>
    public static Tint Hex(int hex, int alpha = 255) => Of((hex >> 16) & 0xFF, (hex >> 8) & 0xFF, hex & 0xFF, alpha);

    /// <summary>A channel from 0 to 1 as the nearest byte.</summary>
    public static byte Byte(float channel) => (byte)Math.Clamp(channel * 255f + 0.5f, 0, 255);

    /// <summary>The colour's alpha as the screen stores it; 0 draws nothing.</summary>
    public static byte Alpha(Tint c) => Byte(c.A);

    public static uint Pack(Tint c) => Byte(c.R) | (uint)Byte(c.G) << 8 | (uint)Byte(c.B) << 16 | (uint)Byte(c.A) << 24;

    public static Tint Unpack(uint c) => Of((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));

    /// <summary>The tint with its alpha multiplied by <paramref name="alpha"/>, rounded to a byte when drawn.</summary>
    public static Tint Faded(Tint c, float alpha) => c with { A = c.A * alpha };

    /// <summary>The colour with its stored alpha multiplied by <paramref name="alpha"/>, rounded to the nearest byte.</summary>
    public static Tint Fade(Tint c, float alpha) => c with { A = (byte)Math.Clamp(Alpha(c) * alpha + 0.5f, 0, 255) / 255f };

    /// <summary>The colour with its stored alpha multiplied by <paramref name="alpha"/>, rounded down.</summary>
    public static Tint Dim(Tint c, float alpha) => c with { A = (byte)Math.Clamp(Alpha(c) * alpha, 0, 255) / 255f };

    /// <summary>From <paramref name="a"/> towards <paramref name="b"/> by <paramref name="t"/>, each channel rounded down.</summary>
    public static Tint Mix(Tint a, Tint b, float t)
    {
        static int Channel(float x, float y, float t) => (int)(Byte(x) + (Byte(y) - Byte(x)) * t);
        return Of(Channel(a.R, b.R, t), Channel(a.G, b.G, t), Channel(a.B, b.B, t), Channel(a.A, b.A, t));
    }
}
