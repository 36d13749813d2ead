namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// The game's own mark for a character no font on the machine can draw (an emoji without an emoji font, a script
/// no font has): a small rounded tile with a smiling face, as wide as a letter, drawn here rather than taken from a
/// font, so it shows the same everywhere and never as the replacement sign.
/// </summary>
internal static class MissingGlyph
{
    /// <summary>How far the pen moves after the mark, in ems.</summary>
    public const float AdvanceEms = 0.8f;

    /// <summary>The tile's size and its height above the baseline, in ems.</summary>
    private const float Side = 0.66f, Rise = 0.72f, Stroke = 0.065f;

    /// <summary>The mark at <paramref name="emPixels"/> to the em, placed from the pen on the baseline, with <paramref name="id"/> as its identity.</summary>
    public static GlyphBitmaps Draw(float emPixels, int id)
    {
        var side = Math.Max(4, (int)MathF.Ceiling(Side * emPixels)) + 2;
        var bitmaps = new GlyphBitmaps(1, (long)side * side);
        var left = (int)MathF.Round((AdvanceEms - Side) / 2 * emPixels) - 1;
        var top = -(int)MathF.Round(Rise * emPixels) - 1;
        var room = bitmaps.Reserve(0, id, left, top, (int)MathF.Round(AdvanceEms * emPixels), side, side);
        var centre = side / 2f;
        var half = Side * emPixels / 2;
        var radius = half * 0.35f;
        var stroke = Math.Max(1f, Stroke * emPixels);
        for (var y = 0; y < side; y++)
            for (var x = 0; x < side; x++)
            {
                var (px, py) = (x + 0.5f - centre, y + 0.5f - centre);
                // The tile's outline: the distance to a rounded square, kept to a band as thick as a letter's stroke.
                var qx = MathF.Abs(px) - (half - radius);
                var qy = MathF.Abs(py) - (half - radius);
                var outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - radius;
                var ink = Coverage(MathF.Abs(outside + stroke / 2) - stroke / 2);
                // Two eyes and a smile inside.
                var eye = MathF.Min(Distance(px, py, -half * 0.36f, -half * 0.22f), Distance(px, py, half * 0.36f, -half * 0.22f)) - stroke * 0.85f;
                var smileRadius = half * 0.45f;
                var fromCentre = Distance(px, py, 0, -half * 0.05f);
                var smile = py > half * 0.05f ? MathF.Abs(fromCentre - smileRadius) - stroke / 2 : float.MaxValue;
                ink = MathF.Max(ink, MathF.Max(Coverage(eye), Coverage(smile)));
                room[y * side + x] = (byte)MathF.Round(ink * 255);
            }
        return bitmaps;
    }

    private static float Distance(float x, float y, float cx, float cy) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));

    /// <summary>A pixel's ink from its distance to a shape's edge (negative inside): smooth over one pixel.</summary>
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0, 1);
}
