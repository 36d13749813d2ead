using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>A wrought-iron gate across the foot of a picture: spear-tipped bars between two stone pillars with lamps.</summary>
internal static class Fence
{
    public static void Draw(Sketch s, float ground, float height, Tint iron, Tint lamp)
    {
        var bar = Math.Max(2, s.W * 0.006f);
        var gap = Math.Max(bar * 3, s.W * 0.028f);
        s.Rect(0, ground - height * 0.82f, s.W, bar, iron);
        s.Rect(0, ground - height * 0.2f, s.W, bar, iron);
        for (var x = gap / 2; x < s.W; x += gap)
        {
            s.Rect(x - bar / 2, ground - height, bar, height, iron);
            s.Tri(x - bar * 1.6f, ground - height, x + bar * 1.6f, ground - height, x, ground - height - bar * 4, iron);
        }
        // the gate's pillars, a little apart in the middle so the gate reads as a way in
        foreach (var px in new[] { s.W * 0.42f, s.W * 0.58f })
        {
            var pw = gap * 1.1f;
            s.Rect(px - pw / 2, ground - height * 1.35f, pw, height * 1.35f, Sketch.Mix(iron, Sketch.Rgb(0x3A2C50), 0.5f));
            s.Rect(px - pw * 0.65f, ground - height * 1.4f, pw * 1.3f, height * 0.08f, iron);
            s.Glow(px, ground - height * 1.55f, height * 0.7f, Sketch.Alpha(lamp, 0.55f));
            s.Circle(px, ground - height * 1.55f, height * 0.11f, lamp);
        }
    }
}
