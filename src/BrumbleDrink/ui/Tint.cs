namespace BrumbleDrink.Ui;

/// <summary>A colour as four floats from 0 to 1: red, green, blue, alpha.</summary>
public readonly record struct Tint(float R, float G, float B, float A = 1f)
{
    /// <summary>Opaque white: a picture drawn as it is.</summary>
    public static readonly Tint White = new(1f, 1f, 1f);

    /// <summary>Builds a tint from a "#rrggbb" hex code.</summary>
    public static Tint FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        if (h.Length != 6)
            throw new ArgumentException($"'{hex}' is not a #rrggbb colour", nameof(hex));
        var value = Convert.ToInt32(h, 16);
        return new Tint(((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
    }

    /// <summary>The same colour mixed towards white by <paramref name="amount"/> (0 to 1).</summary>
    public Tint Lighten(float amount) => new(R + (1 - R) * amount, G + (1 - G) * amount, B + (1 - B) * amount, A);

    /// <summary>The same colour mixed towards black by <paramref name="amount"/> (0 to 1).</summary>
    public Tint Darken(float amount) => new(R * (1 - amount), G * (1 - amount), B * (1 - amount), A);

    /// <summary>Relative luminance, for the contrast rules of readable text.</summary>
    public double Luminance()
    {
        static double Channel(float c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        return 0.2126 * Channel(R) + 0.7152 * Channel(G) + 0.0722 * Channel(B);
    }

    /// <summary>The contrast ratio between two colours (1 to 21).</summary>
    public static double Contrast(Tint a, Tint b)
    {
        var la = a.Luminance();
        var lb = b.Luminance();
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }
}
