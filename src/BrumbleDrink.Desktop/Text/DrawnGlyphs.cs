namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// The glyphs the game draws itself rather than takes from a font, so they show the same on every machine: its mark for a
/// character no font has (a small rounded tile with a smiling face, never the replacement sign), and the few signs its
/// own texts use that its faces lack (the dots of a count, the heart of the lives, the minus of a loss).
/// </summary>
internal static class DrawnGlyphs
{
    /// <summary>The mark for a character no font has.</summary>
    public const int Missing = 0;

    /// <summary>The width of a drawn line, in ems: about a regular letter's stroke.</summary>
    private const float Stroke = 0.065f;

    /// <summary>
    /// How far the pen moves after a glyph, and the box it is drawn in from the pen on the baseline (its left, how far its
    /// top rises above the baseline, its width and height), all in ems; its shape is a distance to its edge (negative
    /// inside), in ems, from the box's centre, given the stroke.
    /// </summary>
    private sealed record Glyph(float Advance, float Left, float Rise, float Width, float Height, Func<float, float, float, float> Distance);

    private static readonly Dictionary<int, Glyph> Glyphs = new()
    {
        [Missing] = new(0.8f, 0.07f, 0.72f, 0.66f, 0.66f, Tile),
        ['\u25CF'] = new(0.78f, 0.09f, 0.66f, 0.6f, 0.6f, (x, y, _) => Length(x, y) - 0.29f), // black circle
        ['\u25CB'] = new(0.78f, 0.09f, 0.66f, 0.6f, 0.6f, (x, y, stroke) => MathF.Abs(Length(x, y) - 0.29f + stroke / 2) - stroke / 2), // white circle
        ['\u2665'] = new(0.8f, 0.04f, 0.7f, 0.72f, 0.68f, Heart), // black heart suit
        ['\u2212'] = new(0.57f, 0.05f, 0.4f, 0.47f, 0.14f, (x, y, stroke) => MathF.Max(MathF.Abs(x) - 0.22f, MathF.Abs(y) - stroke * 0.6f)), // minus
    };

    /// <summary>Whether the game draws <paramref name="codepoint"/> itself where its faces lack it.</summary>
    public static bool Has(int codepoint) => codepoint != Missing && Glyphs.ContainsKey(codepoint);

    /// <summary>How far the pen moves after the glyph of <paramref name="codepoint"/> (the mark when it draws none), in ems.</summary>
    public static float Advance(int codepoint) => (Glyphs.GetValueOrDefault(codepoint) ?? Glyphs[Missing]).Advance;

    /// <summary>
    /// The glyphs of <paramref name="codepoints"/> (<see cref="Missing"/> for the mark) at <paramref name="emPixels"/> to the
    /// em, placed from the pen on the baseline, each with its codepoint as its identity: as a font's glyphs come from the rasteriser.
    /// </summary>
    public static GlyphBitmaps Draw(float emPixels, ReadOnlySpan<ushort> codepoints)
    {
        var boxes = new (Glyph Glyph, int Width, int Height)[codepoints.Length];
        long pixels = 0;
        for (var i = 0; i < codepoints.Length; i++)
        {
            var glyph = Glyphs.GetValueOrDefault(codepoints[i]) ?? Glyphs[Missing];
            // A pixel of room on each side, so the smoothed edge is never cut.
            boxes[i] = (glyph, Math.Max(4, (int)MathF.Ceiling(glyph.Width * emPixels)) + 2, Math.Max(3, (int)MathF.Ceiling(glyph.Height * emPixels)) + 2);
            pixels += (long)boxes[i].Width * boxes[i].Height;
        }
        var bitmaps = new GlyphBitmaps(codepoints.Length, pixels);
        var stroke = Math.Max(1 / emPixels, Stroke);
        for (var i = 0; i < codepoints.Length; i++)
        {
            var (glyph, width, height) = boxes[i];
            var left = (int)MathF.Round(glyph.Left * emPixels) - 1;
            var top = -(int)MathF.Round(glyph.Rise * emPixels) - 1;
            var room = bitmaps.Reserve(i, codepoints[i], left, top, (int)MathF.Round(glyph.Advance * emPixels), width, height);
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                {
                    var distance = glyph.Distance((x + 0.5f - width / 2f) / emPixels, (y + 0.5f - height / 2f) / emPixels, stroke);
                    room[y * width + x] = (byte)MathF.Round(Math.Clamp(0.5f - distance * emPixels, 0, 1) * 255);
                }
        }
        return bitmaps;
    }

    /// <summary>The mark's rounded tile, outlined, with two eyes and a smile inside.</summary>
    private static float Tile(float x, float y, float stroke)
    {
        const float half = 0.33f, radius = half * 0.35f;
        var qx = MathF.Abs(x) - (half - radius);
        var qy = MathF.Abs(y) - (half - radius);
        var outside = Length(MathF.Max(qx, 0), MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        var outline = MathF.Abs(outside + stroke / 2) - stroke / 2;
        var eyes = MathF.Min(Length(x + half * 0.36f, y + half * 0.22f), Length(x - half * 0.36f, y + half * 0.22f)) - stroke * 0.85f;
        var smile = y > half * 0.05f ? MathF.Abs(Length(x, y + half * 0.05f) - half * 0.45f) - stroke / 2 : float.MaxValue;
        return MathF.Min(outline, MathF.Min(eyes, smile));
    }

    /// <summary>A heart of two round lobes meeting in a point below, a little wider than it is high.</summary>
    private static float Heart(float x, float y, float stroke)
    {
        // In the heart's own units its point stands at the origin and its lobes reach 1.1 up and 0.6 to each side.
        const float scale = 0.33f / 0.6036f, height = 1.1036f * scale;
        var (px, py) = (MathF.Abs(x) / scale, (height / 2 - y) / scale);
        float distance;
        if (py + px > 1)
            distance = Length(px - 0.25f, py - 0.75f) - MathF.Sqrt(2) / 4;
        else
        {
            var along = 0.5f * MathF.Max(px + py, 0);
            distance = MathF.Sqrt(MathF.Min(Square(px, py - 1), Square(px - along, py - along))) * MathF.Sign(px - py);
        }
        return distance * scale;
    }

    private static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    private static float Square(float x, float y) => x * x + y * y;
}
