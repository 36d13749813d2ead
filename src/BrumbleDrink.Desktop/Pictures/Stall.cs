using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>A fairground stall: its patch of ground and warm light, a body under a counter, two posts holding the roof, scalloped trims.</summary>
internal static class Stall
{
    /// <summary>Draws the stall from <paramref name="left"/> over <paramref name="width"/>; the body stops <paramref name="lift"/> above the ground (room for wheels).</summary>
    public static void Draw(Sketch s, float ground, float left, float width, float counter, float roof, float lift, Tint floor, Tint glow, Tint body, Tint trim)
    {
        s.Rect(0, ground, s.W, s.H - ground, floor);
        s.Glow(s.W * 0.5f, counter, s.W * 0.62f, Sketch.Alpha(glow, 0.25f));
        s.RoundRect(left, counter, width, ground - counter - lift, s.U * 0.03f, body);
        s.Rect(left - s.U * 0.02f, counter - s.U * 0.02f, width + s.U * 0.04f, s.U * 0.035f, trim);
        s.Rect(left + s.U * 0.01f, roof, s.U * 0.025f, counter - roof, trim);
        s.Rect(left + width - s.U * 0.035f, roof, s.U * 0.025f, counter - roof, trim);
    }

    /// <summary>A row of half-discs hanging from <paramref name="y"/>, alternating two colours.</summary>
    public static void Scallops(Sketch s, float x, float width, float y, int count, Tint a, Tint b)
    {
        var step = width / count;
        for (var i = 0; i < count; i++)
            s.Sector(x + i * step + step / 2, y, step / 2, 0, 180, i % 2 == 0 ? a : b);
    }
}
