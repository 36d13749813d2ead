using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>A haunted house in silhouette: a crooked tower, a steep roof, a wing, and windows lit from inside.</summary>
internal static class HauntedHouse
{
    /// <summary>Draws the house standing on <paramref name="ground"/>, from <paramref name="x"/> over <paramref name="w"/>, <paramref name="h"/> high.</summary>
    public static void Draw(Sketch s, float x, float ground, float w, float h, Tint body, Tint lit)
    {
        var edge = Sketch.Mix(body, Sketch.Rgb(0x6A4C9C), 0.35f);
        float X(float f) => x + f * w;
        float Y(float f) => ground - f * h;

        // the warm light spilling around the lit windows, behind everything
        s.Glow(X(0.5f), Y(0.35f), w * 0.5f, Sketch.Alpha(lit, 0.12f));

        // right wing, low
        s.Rect(X(0.74f), Y(0.4f), 0.24f * w, 0.4f * h, body);
        s.Tri(X(0.71f), Y(0.4f), X(1.01f), Y(0.4f), X(0.86f), Y(0.58f), body);
        // main body and its steep roof
        s.Rect(X(0.2f), Y(0.56f), 0.56f * w, 0.56f * h, body);
        s.Tri(X(0.15f), Y(0.56f), X(0.81f), Y(0.56f), X(0.5f), Y(0.86f), body);
        s.Line(X(0.15f), Y(0.56f), X(0.5f), Y(0.86f), h * 0.012f, edge);
        s.Line(X(0.5f), Y(0.86f), X(0.81f), Y(0.56f), h * 0.012f, edge);
        // chimney, leaning
        s.Quad(new(X(0.62f), Y(0.7f)), new(X(0.6f), Y(0.86f)), new(X(0.66f), Y(0.87f)), new(X(0.68f), Y(0.66f)), body);
        // tower with a witch-hat roof
        s.Rect(X(0.02f), Y(0.74f), 0.2f * w, 0.74f * h, body);
        s.Tri(X(-0.01f), Y(0.74f), X(0.25f), Y(0.74f), X(0.09f), Y(1.02f), body);
        s.Line(X(0.09f), Y(1.02f), X(0.09f), Y(1.1f), h * 0.012f, body);
        s.Tri(X(0.09f), Y(1.1f), X(0.09f), Y(1.05f), X(0.15f), Y(1.08f), body);

        // windows: most lit, a couple dark, as if someone were moving from room to room
        var dark = Sketch.Mix(body, Sketch.Rgb(0x000000), 0.4f);
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var on = (row * 3 + col) % 4 != 1;
                Window(s, X(0.27f + col * 0.17f), Y(0.48f - row * 0.2f), 0.08f * w, 0.12f * h, on ? lit : dark);
            }
        }
        Window(s, X(0.08f), Y(0.6f), 0.08f * w, 0.13f * h, lit);
        Window(s, X(0.08f), Y(0.34f), 0.08f * w, 0.13f * h, dark);
        Window(s, X(0.82f), Y(0.3f), 0.08f * w, 0.1f * h, lit);
        // the round window under the gable
        s.Glow(X(0.5f), Y(0.68f), 0.08f * w, Sketch.Alpha(lit, 0.5f));
        s.Circle(X(0.5f), Y(0.68f), 0.035f * w, lit);
        s.Line(X(0.5f) - 0.035f * w, Y(0.68f), X(0.5f) + 0.035f * w, Y(0.68f), h * 0.01f, body);
        s.Line(X(0.5f), Y(0.68f) - 0.035f * w, X(0.5f), Y(0.68f) + 0.035f * w, h * 0.01f, body);

        // the door: an arched leaf of dark wood, the light inside showing round its edge
        var doorLight = Sketch.Mix(lit, Sketch.Rgb(0xFF7A2F), 0.3f);
        var dw = 0.1f * w;
        var dh = 0.14f * h;
        var rim = Math.Max(1.5f, dw * 0.08f);
        s.Glow(X(0.5f), ground - dh * 0.5f, dw * 1.3f, Sketch.Alpha(doorLight, 0.3f));
        s.Rect(X(0.5f) - dw / 2, ground - dh, dw, dh, doorLight);
        s.Circle(X(0.5f), ground - dh, dw / 2, doorLight);
        var leaf = Sketch.Mix(body, Sketch.Rgb(0x4A2E3A), 0.5f);
        s.Rect(X(0.5f) - dw / 2 + rim, ground - dh, dw - 2 * rim, dh, leaf);
        s.Circle(X(0.5f), ground - dh, dw / 2 - rim, leaf);
        s.Line(X(0.5f), ground - dh - dw / 2 + rim, X(0.5f), ground, Math.Max(1, rim * 0.6f), body);
        s.Circle(X(0.5f) + dw * 0.2f, ground - dh * 0.45f, Math.Max(1, dw * 0.06f), doorLight);
    }

    /// <summary>A window with its glow and a cross of muntins.</summary>
    private static void Window(Sketch s, float x, float y, float w, float h, Tint light)
    {
        if (Rgba.Byte(light.R) > 128)
            s.Glow(x + w / 2, y + h / 2, Math.Max(w, h) * 1.1f, Sketch.Alpha(light, 0.35f));
        s.Rect(x, y, w, h, light);
        var bar = Sketch.Rgb(0x140A24);
        s.Line(x + w / 2, y, x + w / 2, y + h, Math.Max(1, w * 0.1f), bar);
        s.Line(x, y + h * 0.45f, x + w, y + h * 0.45f, Math.Max(1, w * 0.1f), bar);
    }
}
