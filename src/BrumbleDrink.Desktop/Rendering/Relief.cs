using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Rendering;

/// <summary>
/// A surface drawn raised out of its screen in its material: a halo for the one that calls first, a soft
/// shadow, the lip it stands on, its face with a gloss across the top and a shade along the foot, and a rim
/// that catches the light. Pressed, the face sinks onto its lip; all of it in a dozen flat shapes.
/// </summary>
internal static class Relief
{
    /// <summary>How much of the face the gloss covers, from the top.</summary>
    private const float GlossShare = 0.46f;

    /// <summary>The halo's rings, from the edge out: how far each reaches and how strong it is.</summary>
    private static readonly (float Reach, float Strength)[] Halo = [(3, 0.55f), (7, 0.3f), (12, 0.16f)];

    /// <summary>
    /// Draws <paramref name="bounds"/> raised in <paramref name="m"/>, its face in <paramref name="face"/> (the surface's
    /// own tint, which may differ from the material's: a marked loser), <paramref name="sink"/> of its depth pressed in;
    /// returns where the face was drawn.
    /// </summary>
    public static Rect Draw(Painter p, Rect bounds, float radius, Material m, Tint face, float alpha, float sink = 0, bool hovered = false)
    {
        var depth = m.Depth;
        var pressed = depth * Math.Clamp(sink, 0, 1);
        var top = bounds with { Y = bounds.Y + pressed };
        var foot = bounds with { Y = bounds.Y + depth };
        // A tint other than the material's face (a marked loser) stands on a lip of its own colour.
        var lip = face == m.Face ? m.Lip : face.Darken(0.55f);

        if (m.Glow.A > 0)
            foreach (var (reach, strength) in Halo)
                p.RoundOutline(new Rect(bounds.X, bounds.Y, bounds.Width, bounds.Height + depth), radius, reach, Rgba.Faded(m.Glow, strength * alpha));
        p.RoundRect(foot with { Y = foot.Y + 4 }, radius, Rgba.Of(0, 0, 0, (int)(80 * alpha * face.A)));
        if (depth > 0)
            p.RoundRect(foot, radius, Rgba.Faded(lip, alpha));

        var tint = sink > 0 ? face.Darken(0.12f * sink) : hovered ? face.Lighten(0.12f) : face;
        p.RoundRect(top, radius, Rgba.Faded(tint, alpha));
        var inner = Math.Max(0, radius - 3);
        // The gloss dims as the face sinks: a pressed button no longer catches the light.
        p.RoundRect(new Rect(top.X + 3, top.Y + 3, top.Width - 6, top.Height * GlossShare), inner, Rgba.Of(255, 255, 255, (int)(255 * m.Gloss * (1 - 0.6f * sink) * alpha * face.A)));
        p.RoundRect(new Rect(top.X + 3, top.Y + top.Height * 0.62f, top.Width - 6, top.Height * 0.38f - 3), inner, Rgba.Of(0, 0, 0, (int)(220 * m.Gloss * alpha * face.A)));
        if (m.RimWidth > 0 && m.Rim.A > 0)
        {
            var rimmed = top.Inset(m.RimWidth);
            p.RoundOutline(rimmed, Math.Max(0, radius - m.RimWidth), m.RimWidth, Rgba.Faded(m.Rim, alpha));
            // the catch-light along the top edge
            var reach = Math.Min(radius, top.Width / 2);
            p.Line(top.X + reach, top.Y + m.RimWidth + 1.5f, top.Right - reach, top.Y + m.RimWidth + 1.5f, 1.5f, Rgba.Of(255, 255, 255, (int)(110 * alpha)));
        }
        return top;
    }
}
