using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>A striped tent: a cone roof of alternating stripes, a scalloped trim, a striped wall with a dark doorway and a pennant.</summary>
internal static class Tent
{
    public static void Draw(Sketch s, float cx, float ground, float w, float h, Tint a, Tint b, int stripes = 10)
    {
        var eave = ground - h * 0.48f;
        var apex = ground - h;
        var wall = w * 0.86f;
        s.Glow(cx, eave, w * 0.75f, Sketch.Alpha(a, 0.18f));

        // the wall: vertical stripes
        for (var i = 0; i < stripes; i++)
        {
            var x0 = cx - wall / 2 + i * wall / stripes;
            s.Rect(x0, eave, wall / stripes + 0.5f, ground - eave, i % 2 == 0 ? Sketch.Mix(a, Sketch.Rgb(0x000000), 0.2f) : Sketch.Mix(b, Sketch.Rgb(0x000000), 0.2f));
        }
        // the doorway: a dark opening with the warm light of the show inside
        var door = w * 0.24f;
        var top = eave + (ground - eave) * 0.12f;
        s.Tri(cx - door / 2, ground, cx + door / 2, ground, cx, top, Sketch.Rgb(0x2A0A18));
        s.Glow(cx, ground, door * 0.8f, Sketch.Alpha(Sketch.Rgb(0xFFB45A), 0.6f));
        s.Tri(cx - door * 0.28f, ground, cx + door * 0.28f, ground, cx, top + (ground - top) * 0.4f, Sketch.Alpha(Sketch.Rgb(0xFFC870), 0.75f));

        // the roof: a fan of stripes from the apex to the eave
        for (var i = 0; i < stripes; i++)
        {
            var x0 = cx - w / 2 + i * w / stripes;
            s.Tri(cx, apex, x0, eave, x0 + w / stripes, eave, i % 2 == 0 ? a : b);
        }
        // the scalloped trim along the eave
        Stall.Scallops(s, cx - w / 2, w, eave, stripes, b, a);

        // pennant
        s.Line(cx, apex, cx, apex - h * 0.14f, Math.Max(2, w * 0.01f), Sketch.Rgb(0xE8DDC8));
        s.Tri(cx, apex - h * 0.14f, cx, apex - h * 0.07f, cx + w * 0.1f, apex - h * 0.105f, Sketch.Rgb(0xFFD34F));
    }
}
