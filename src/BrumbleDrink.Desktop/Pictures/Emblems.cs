/*
 * Paints the card emblems, looked up by picture name in Painters. Each entry calls Medallion with
 * a colour set and a sign method; Medallion draws the disc, stars and rings, then calls the sign
 * with the centre and 0.8 of the disc's radius. Signs place their shapes as fractions of that
 * radius, so they scale with the box. Shapes are painted back to front, so the order of calls
 * decides what hides what. Blade, Bar, Mask, Heart and Tankard are shared building blocks, and the
 * colour fields are fixed once loaded.
 */
using System.Numerics;
using BrumbleDrink.Shell;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>
/// The emblems of the cards: a night medallion in the card family's colours, with its sign painted
/// like the posters' silhouettes and lights, centred in whatever box the card gives it.
/// </summary>
internal static class Emblems
{
    private static readonly Tint Ink = Sketch.Rgb(0x140A22);
    private static readonly Tint Bone = Sketch.Rgb(0xF4ECDD);
    /// <summary>
    /// Static fields initialise in the order they are written, so this must stay above Gold,
    /// LossRed and the family colours, which read it while they are being set.
    /// </summary>
    private static readonly Palette Theme = Palette.Night;
    private static readonly Tint Gold = Theme.Gold;
    private static readonly Tint LossRed = Theme.MarkedLoser;
    private static readonly Tint Steel = Sketch.Rgb(0xD9DEEA);
    private static readonly Tint Ghostly = Sketch.Rgb(0xEDE8FF);

    /// <summary>The medallions of the three families: deep disc, lighter edge.</summary>
    private static readonly (Tint Top, Tint Bottom, Tint Edge) Purple = (Sketch.Rgb(0x4A2275), Sketch.Rgb(0x1E0B33), Theme.LightPurple);
    private static readonly (Tint Top, Tint Bottom, Tint Edge) Red = (Sketch.Rgb(0x7A1E34), Sketch.Rgb(0x2C0711), Theme.LightRed);
    private static readonly (Tint Top, Tint Bottom, Tint Edge) Blue = (Sketch.Rgb(0x243A82), Sketch.Rgb(0x0A1233), Theme.LightBlue);

    /// <summary>Every emblem by its picture name.</summary>
    public static readonly IReadOnlyDictionary<string, Action<Sketch>> Painters = new Dictionary<string, Action<Sketch>>(StringComparer.Ordinal)
    {
        ["Emblem.Ghost"] = s => Medallion(s, Purple, Ghost),
        ["Emblem.Ballot"] = s => Medallion(s, Red, Ballot),
        ["Emblem.Dagger"] = s => Medallion(s, Purple, Dagger),
        ["Emblem.Swords"] = s => Medallion(s, Red, Swords),
        ["Emblem.Bell"] = s => Medallion(s, Purple, Bell),
        ["Emblem.Masks"] = s => Medallion(s, Red, Masks),
        ["Emblem.Potion"] = s => Medallion(s, Purple, Potion),
        ["Emblem.Tombstone"] = s => Medallion(s, Purple, Tombstone),
        ["Emblem.Moon"] = s => Medallion(s, Blue, FullMoon),
        ["Emblem.Skull"] = s => Medallion(s, Purple, Skull),
        ["Emblem.Spirit"] = s => Medallion(s, Purple, Spirit),
        ["Emblem.Crown"] = s => Medallion(s, (Sketch.Rgb(0x5A2A7A), Sketch.Rgb(0x1E0B33), Gold), Crown),
        ["Emblem.Chest"] = s => Medallion(s, (Sketch.Rgb(0x5A2A7A), Sketch.Rgb(0x1E0B33), Gold), Chest),
        // The recap's awards: the thirstiest's tankard, the untouchable's shield.
        ["Emblem.Tankard"] = s => Medallion(s, (Sketch.Rgb(0x5A2A7A), Sketch.Rgb(0x1E0B33), Gold), Tankard),
        ["Emblem.Shield"] = s => Medallion(s, Blue, Shield),
        // Why the group came to the park: to party, to hunt ghosts, to become one.
        ["Emblem.Revellers"] = s => Medallion(s, (Sketch.Rgb(0x7A1E34), Sketch.Rgb(0x2C0711), Gold), Revellers),
        ["Emblem.GhostHunters"] = s => Medallion(s, Blue, GhostHunters),
        ["Emblem.WouldBeGhosts"] = s => Medallion(s, Purple, WouldBeGhosts),
    };

    /// <summary>The disc, its edge and a few stars, then the sign drawn in a unit box around the centre (r is the disc's radius).</summary>
    private static void Medallion(Sketch s, (Tint Top, Tint Bottom, Tint Edge) look, Action<Sketch, float, float, float> sign)
    {
        var cx = s.W / 2;
        var cy = s.H / 2;
        // The disc spans 0.88 of s.U, and the glow behind it reaches 1.25 × 0.44 = 0.55 of s.U
        // from the centre.
        var r = s.U * 0.44f;
        s.Glow(cx, cy, r * 1.25f, Sketch.Alpha(look.Edge, 0.35f));
        s.Circle(cx, cy, r, look.Bottom);
        // a vertical shade inside the disc: light from above, like the posters' skies
        for (var i = 0; i < 12; i++)
        {
            // t runs from 0 to 11/12 while the circles shrink and rise. A circle's top lies at r ×
            // (1 - 0.45t) above the centre, so none leaves the disc; the last has a radius of
            // about 0.36r. Each is half transparent, so the colour builds up gradually towards the
            // top one.
            var t = i / 12f;
            s.Circle(cx, cy - r * 0.25f * t, r * (1 - 0.7f * t), Sketch.Alpha(Sketch.Mix(look.Bottom, look.Top, t), 0.5f));
        }
        // The fixed seed puts the stars in the same places at each repaint and on each emblem.
        // Angle, distance and size are drawn in that order, so adding or moving a draw rearranges
        // them.
        var random = new Random(7);
        for (var i = 0; i < 14; i++)
        {
            var angle = (float)(random.NextDouble() * MathF.Tau);
            // Distances run from 0.55r to 0.9r. With the largest star radius of 0.024r they stay
            // under 0.93r, where the edge ring begins.
            var d = r * (0.55f + 0.35f * (float)random.NextDouble());
            s.Circle(cx + MathF.Cos(angle) * d, cy + MathF.Sin(angle) * d, r * 0.012f + r * 0.012f * (float)random.NextDouble(), Sketch.Alpha(Bone, 0.6f));
        }
        s.Ring(cx, cy, r * 0.93f, r, look.Edge);
        s.Ring(cx, cy, r * 0.86f, r * 0.88f, Sketch.Alpha(look.Edge, 0.5f));
        // The sign is painted last, over stars and rings. In its own units the inner ring starts
        // at 0.86 / 0.8 = 1.075, the limit for a sign that should not touch it.
        sign(s, cx, cy, r * 0.8f);
    }

    private static void Ghost(Sketch s, float x, float y, float r) => s.Ghost(x, y - r * 0.25f, r * 1.05f, Ghostly);

    /// <summary>
    /// The slip is painted before the box, which hides its lower end: the slip reaches down to
    /// about y + 0.04r and the box starts at y - 0.1r. Bar takes half sizes, so the slip is 0.64r
    /// wide.
    /// </summary>
    private static void Ballot(Sketch s, float x, float y, float r)
    {
        // a slip going into the box
        Bar(s, new Vector2(x + r * 0.05f, y - r * 0.38f), r * 0.32f, r * 0.42f, -0.18f, Bone);
        // The two lines use the slip's own angle, -0.18 radians, which lifts the right end because
        // y grows downwards; change the three together.
        Bar(s, new Vector2(x - r * 0.02f, y - r * 0.45f), r * 0.16f, r * 0.035f, -0.18f, LossRed);
        Bar(s, new Vector2(x - r * 0.02f, y - r * 0.33f), r * 0.16f, r * 0.035f, -0.18f, LossRed);
        s.RoundRect(x - r * 0.62f, y - r * 0.1f, r * 1.24f, r * 0.78f, r * 0.08f, Sketch.Rgb(0xD0C3E6));
        s.Rect(x - r * 0.62f, y - r * 0.1f, r * 1.24f, r * 0.16f, Sketch.Rgb(0x8E7BB8));
        s.RoundRect(x - r * 0.38f, y - r * 0.06f, r * 0.76f, r * 0.07f, r * 0.03f, Ink);
        // a heart on its front: a vote costs lives
        Heart(s, x, y + r * 0.32f, r * 0.22f, LossRed);
    }

    /// <summary>
    /// An angle of -π/2 points straight up; adding 0.35 radians leans the tip about 20 degrees to
    /// the right.
    /// </summary>
    private static void Dagger(Sketch s, float x, float y, float r) => Blade(s, new Vector2(x, y + r * 0.05f), -MathF.PI / 2 + 0.35f, r * 1.7f, Steel, Gold);

    private static void Swords(Sketch s, float x, float y, float r)
    {
        // The tips point up right and up left. Both blades share one centre, so they cross at
        // their middles, with the second on top.
        Blade(s, new Vector2(x, y), -MathF.PI / 4, r * 1.75f, Steel, Gold);
        Blade(s, new Vector2(x, y), -3 * MathF.PI / 4, r * 1.75f, Steel, Gold);
    }

    private static void Bell(Sketch s, float x, float y, float r)
    {
        var top = y - r * 0.55f;
        s.Ring(x, top - r * 0.06f, r * 0.08f, r * 0.15f, Gold);
        // The dome's centre and radius match the top edge of the quad below, 0.34r to each side at
        // the same height, so the curve runs into the flared sides without a step.
        s.Circle(x, top + r * 0.28f, r * 0.34f, Gold);
        s.Quad(new Vector2(x - r * 0.34f, top + r * 0.28f), new Vector2(x + r * 0.34f, top + r * 0.28f),
            new Vector2(x + r * 0.62f, y + r * 0.42f), new Vector2(x - r * 0.62f, y + r * 0.42f), Gold);
        s.RoundRect(x - r * 0.7f, y + r * 0.36f, r * 1.4f, r * 0.14f, r * 0.07f, Sketch.Rgb(0xE0A040));
        // The clapper starts at y + 0.46r, above the rim's lower edge at y + 0.5r, so the two stay
        // joined.
        s.Circle(x, y + r * 0.58f, r * 0.12f, Sketch.Rgb(0xE0A040));
        s.Ellipse(x - r * 0.2f, top + r * 0.45f, r * 0.07f, r * 0.28f, Sketch.Alpha(Bone, 0.55f));
        // it rings: two arcs on each side
        for (var side = -1; side <= 1; side += 2)
            for (var i = 0; i < 2; i++)
            {
                // The strokes stand at 0.82r and 0.98r and fade from 0.8 to 0.5 alpha. They are
                // straight lines whose feet lean outwards by 0.06r; the outer one still ends
                // inside the medallion's inner ring.
                var d = r * (0.82f + 0.16f * i);
                s.Line(x + side * d, y - r * 0.25f, x + side * (d + r * 0.06f), y + r * 0.05f, r * 0.05f, Sketch.Alpha(Bone, 0.8f - 0.3f * i));
            }
    }

    private static void Masks(Sketch s, float x, float y, float r)
    {
        // The sad mask goes first so that the smiling gold one overlaps it; the dark border Mask
        // draws keeps the two faces apart.
        Mask(s, x + r * 0.28f, y + r * 0.08f, r * 0.5f, Sketch.Rgb(0x9A86D8), smile: false);
        Mask(s, x - r * 0.26f, y - r * 0.1f, r * 0.5f, Gold, smile: true);
    }

    private static void Mask(Sketch s, float x, float y, float r, Tint face, bool smile)
    {
        // A larger dark ellipse under the face makes its border. Being shifted down by 0.06r, it
        // shows 0.14r at the chin but 0.02r at the forehead.
        s.Ellipse(x, y + r * 0.06f, r * 1.08f, r * 1.18f, Ink);
        s.Ellipse(x, y, r, r * 1.1f, face);
        s.Ellipse(x - r * 0.38f, y - r * 0.2f, r * 0.22f, r * (smile ? 0.14f : 0.2f), Ink);
        s.Ellipse(x + r * 0.38f, y - r * 0.2f, r * 0.22f, r * (smile ? 0.14f : 0.2f), Ink);
        // Sector angles are in degrees, and 0 to 180 is the lower half since y grows downwards.
        // The smile is that half with its flat side up; the frown is the upper half, centred lower
        // so that both mouths start about 0.3r below the middle of the face.
        if (smile)
            s.Sector(x, y + r * 0.28f, r * 0.5f, 0, 180, Ink);
        else
            s.Sector(x, y + r * 0.72f, r * 0.42f, 180, 360, Ink);
    }

    private static void Potion(Sketch s, float x, float y, float r)
    {
        var liquid = Sketch.Rgb(0x5CFFB0);
        var glass = Sketch.Alpha(Sketch.Rgb(0xCFE8FF), 0.5f);
        var body = y + r * 0.22f;
        s.Glow(x, body, r * 0.9f, Sketch.Alpha(liquid, 0.4f));
        s.Rect(x - r * 0.15f, y - r * 0.62f, r * 0.3f, r * 0.5f, glass);
        s.RoundRect(x - r * 0.2f, y - r * 0.78f, r * 0.4f, r * 0.2f, r * 0.05f, Sketch.Rgb(0x8A5A34));
        s.Circle(x, body, r * 0.52f, glass);
        // The sector starts and ends 10 degrees below the horizontal, which leaves a thin wedge on
        // each side. The next rectangle fills them: the sector's ends lie 0.46r × sin 10° = 0.08r
        // below the centre, just where the rectangle stops.
        s.Sector(x, body, r * 0.46f, 10, 170, liquid);
        s.Rect(x - r * 0.45f, body - r * 0.02f, r * 0.9f, r * 0.1f, liquid);
        s.Circle(x - r * 0.12f, body + r * 0.2f, r * 0.06f, Sketch.Alpha(Bone, 0.8f));
        s.Circle(x + r * 0.14f, body + r * 0.1f, r * 0.04f, Sketch.Alpha(Bone, 0.8f));
        s.Circle(x + r * 0.05f, y - r * 0.3f, r * 0.05f, Sketch.Alpha(liquid, 0.9f));
        s.Ellipse(x - r * 0.26f, body - r * 0.18f, r * 0.07f, r * 0.16f, Sketch.Alpha(Bone, 0.6f));
    }

    private static void Tombstone(Sketch s, float x, float y, float r)
    {
        var stone = Sketch.Rgb(0x9A93B0);
        // Half the stone's width, and also the radius of its rounded head, so the circle meets the
        // sides of the rectangle flush.
        var w = r * 0.5f;
        s.Circle(x, y - r * 0.28f, w, stone);
        s.Rect(x - w, y - r * 0.28f, 2 * w, r * 0.9f, stone);
        s.Rect(x - w * 0.14f, y - r * 0.5f, w * 0.28f, r * 0.7f, Sketch.Rgb(0x5E5775));
        s.Rect(x - w * 0.5f, y - r * 0.32f, w, w * 0.26f, Sketch.Rgb(0x5E5775));
        // Painted after the stone so that the grass laps over its foot, which ends at y + 0.62r.
        Grass(s, x, y, r, Sketch.Rgb(0x1E3A2A));
        s.Bat(x + r * 0.72f, y - r * 0.62f, r * 0.38f, Ink);
    }

    /// <summary>The grave's grass: a wavy band under the stone, cut at every column to the disc's inner ring so none of it leaves the badge.</summary>
    public static void Grass(Sketch s, float x, float y, float r, Tint c)
    {
        // The sign's unit r is 0.8 of the disc's radius; the grass stops just inside the inner ring (0.86 of it).
        var rim = r / 0.8f * 0.84f;
        // The band is 2.1r wide in all, so each column is about 0.044r wide.
        const int Steps = 48;
        var step = 2 * rim / Steps;
        // The crest waves between y + 0.53r and y + 0.63r. Its phase follows the horizontal
        // position in the picture, not the distance from the stone.
        float Top(float px) => y + r * 0.58f + r * 0.05f * MathF.Sin(px / r * 9);
        float Bottom(float px)
        {
            // The band ends at the higher of a flat floor at y + 0.85r and the circle of radius
            // rim. The floor applies within about 0.62r of the centre, the circle beyond that. The
            // Max keeps the root from a negative number where the last column's overlap steps past
            // the rim.
            var dx = px - x;
            return MathF.Min(y + r * 0.85f, y + MathF.Sqrt(MathF.Max(0, rim * rim - dx * dx)));
        }
        for (var i = 0; i < Steps; i++)
        {
            // Each column runs half a unit into the next so that no seam shows between them.
            float x0 = x - rim + i * step, x1 = x0 + step + 0.5f;
            var (t0, b0, t1, b1) = (Top(x0), Bottom(x0), Top(x1), Bottom(x1));
            // Near the sides the circle rises above the crest and there is no grass to draw. When
            // this holds at one edge alone, the column is still drawn and the Min calls below
            // bring that edge to a point, so the quad does not turn inside out.
            if (b0 <= t0 && b1 <= t1)
                continue;
            s.Quad(new Vector2(x0, MathF.Min(t0, b0)), new Vector2(x0, b0), new Vector2(x1, b1), new Vector2(x1, MathF.Min(t1, b1)), c);
        }
    }

    private static void FullMoon(Sketch s, float x, float y, float r)
    {
        s.Moon(x, y, r * 0.6f, Sketch.Rgb(0xFFE9A8));
        s.Bat(x - r * 0.45f, y + r * 0.3f, r * 0.55f, Ink);
        s.Bat(x + r * 0.4f, y - r * 0.45f, r * 0.35f, Ink);
    }

    private static void Skull(Sketch s, float x, float y, float r)
    {
        s.Circle(x, y - r * 0.15f, r * 0.56f, Bone);
        // The jaw starts at y + 0.15r, well above the cranium's lowest point at y + 0.41r, so the
        // two merge into one shape.
        s.RoundRect(x - r * 0.34f, y + r * 0.15f, r * 0.68f, r * 0.42f, r * 0.1f, Bone);
        s.Ellipse(x - r * 0.22f, y - r * 0.12f, r * 0.16f, r * 0.19f, Ink);
        s.Ellipse(x + r * 0.22f, y - r * 0.12f, r * 0.16f, r * 0.19f, Ink);
        s.Tri(x, y + r * 0.04f, x - r * 0.08f, y + r * 0.2f, x + r * 0.08f, y + r * 0.2f, Ink);
        // These are the dark gaps between the teeth, at -0.14r, 0 and 0.14r; they stop 0.01r above
        // the bottom of the jaw.
        for (var i = -1; i <= 1; i++)
            s.Rect(x + i * r * 0.14f - r * 0.02f, y + r * 0.34f, r * 0.04f, r * 0.22f, Ink);
        // a drop of the last drink on the side
        s.Circle(x + r * 0.62f, y + r * 0.4f, r * 0.09f, LossRed);
        // The base is 0.18r wide, the circle's diameter, so the point grows smoothly out of the
        // drop.
        s.Tri(x + r * 0.53f, y + r * 0.37f, x + r * 0.71f, y + r * 0.37f, x + r * 0.62f, y + r * 0.18f, LossRed);
    }

    private static void Spirit(Sketch s, float x, float y, float r)
    {
        s.Ring(x, y - r * 0.7f, r * 0.2f, r * 0.27f, Gold);
        // The trail narrows and fades downwards: half-widths of 0.30r, 0.22r and 0.14r with alphas
        // of 0.5, 0.36 and 0.22.
        for (var i = 0; i < 3; i++)
            s.Ellipse(x, y + r * (0.45f + 0.16f * i), r * (0.3f - 0.08f * i), r * 0.05f, Sketch.Alpha(Ghostly, 0.5f - 0.14f * i));
        s.Ghost(x, y - r * 0.25f, r * 0.85f, Ghostly);
        for (var side = -1; side <= 1; side += 2)
        {
            var ax = x + side * r * 0.68f;
            // The shaft runs 0.05r into the arrowhead so that no gap opens between them.
            s.Line(ax, y + r * 0.35f, ax, y - r * 0.25f, r * 0.06f, Gold);
            s.Tri(ax - r * 0.13f, y - r * 0.2f, ax + r * 0.13f, y - r * 0.2f, ax, y - r * 0.42f, Gold);
        }
    }

    private static void Crown(Sketch s, float x, float y, float r)
    {
        var baseY = y + r * 0.35f;
        s.Glow(x, y, r * 0.9f, Sketch.Alpha(Gold, 0.35f));
        s.Quad(new Vector2(x - r * 0.72f, y - r * 0.42f), new Vector2(x + r * 0.72f, y - r * 0.42f),
            new Vector2(x + r * 0.6f, baseY), new Vector2(x - r * 0.6f, baseY), Gold);
        // This triangle and its mirror image below bite into the sides of the gold quad. Their
        // colour is the bottom colour the Crown entry in Painters gives its medallion, so a change
        // there needs the same change here.
        s.Tri(x - r * 0.72f, y - r * 0.42f, x - r * 0.36f, y - r * 0.05f, x - r * 0.78f, y - r * 0.02f, Sketch.Rgb(0x1E0B33));
        s.Tri(x - r * 0.36f, y - r * 0.05f, x, y - r * 0.55f, x - r * 0.05f, y - r * 0.3f, Gold);
        s.Tri(x, y - r * 0.55f, x + r * 0.36f, y - r * 0.05f, x + r * 0.05f, y - r * 0.3f, Gold);
        // This half and the next share an upright edge at x and form the middle point, 0.13r
        // taller than the quad's top edge.
        s.Tri(x - r * 0.36f, y - r * 0.05f, x, y - r * 0.55f, x, y - r * 0.05f, Gold);
        s.Tri(x, y - r * 0.55f, x + r * 0.36f, y - r * 0.05f, x, y - r * 0.05f, Gold);
        s.Tri(x + r * 0.72f, y - r * 0.42f, x + r * 0.36f, y - r * 0.05f, x + r * 0.78f, y - r * 0.02f, Sketch.Rgb(0x1E0B33));
        s.RoundRect(x - r * 0.66f, baseY - r * 0.04f, r * 1.32f, r * 0.2f, r * 0.06f, Sketch.Rgb(0xE0A040));
        foreach (var (px, py) in new[] { (-0.72f, -0.46f), (0f, -0.6f), (0.72f, -0.46f) })
            s.Circle(x + r * px, y + r * py, r * 0.09f, Bone);
        s.Circle(x, baseY - r * 0.2f, r * 0.1f, LossRed);
        s.Circle(x - r * 0.34f, baseY - r * 0.18f, r * 0.07f, Sketch.Rgb(0x5CB0FF));
        s.Circle(x + r * 0.34f, baseY - r * 0.18f, r * 0.07f, Sketch.Rgb(0x5CFFB0));
    }

    private static void Chest(Sketch s, float x, float y, float r)
    {
        var wood = Sketch.Rgb(0x8A5A34);
        var dark = Sketch.Rgb(0x5A361E);
        s.Glow(x, y - r * 0.2f, r, Sketch.Alpha(Gold, 0.5f));
        // the lid is open and the gold shines out
        s.Ellipse(x, y - r * 0.08f, r * 0.62f, r * 0.16f, Gold);
        // The rays fan out to 0.6r on each side. The lid, painted next, covers their lower parts,
        // so they show above y - 0.42r.
        for (var i = 0; i < 5; i++)
            s.Line(x, y - r * 0.1f, x + (i - 2) * r * 0.3f, y - r * 0.78f, r * 0.05f, Sketch.Alpha(Gold, 0.7f));
        s.Quad(new Vector2(x - r * 0.7f, y - r * 0.1f), new Vector2(x + r * 0.7f, y - r * 0.1f),
            new Vector2(x + r * 0.62f, y - r * 0.42f), new Vector2(x - r * 0.62f, y - r * 0.42f), dark);
        s.RoundRect(x - r * 0.7f, y - r * 0.08f, r * 1.4f, r * 0.68f, r * 0.06f, wood);
        s.Rect(x - r * 0.7f, y + r * 0.1f, r * 1.4f, r * 0.08f, dark);
        s.Rect(x - r * 0.5f, y - r * 0.08f, r * 0.1f, r * 0.68f, Gold);
        // Rect takes the left edge, so starting at 0.4r mirrors the other strap, which runs from
        // -0.5r to -0.4r.
        s.Rect(x + r * 0.4f, y - r * 0.08f, r * 0.1f, r * 0.68f, Gold);
        s.RoundRect(x - r * 0.12f, y + r * 0.02f, r * 0.24f, r * 0.26f, r * 0.04f, Gold);
        s.Circle(x, y + r * 0.13f, r * 0.04f, Ink);
    }

    /// <summary>
    /// Also drawn twice, smaller, by Revellers, so changes here show in both emblems.
    /// </summary>
    private static void Tankard(Sketch s, float x, float y, float r)
    {
        var beer = Sketch.Rgb(0xF2A93B);
        var glass = Sketch.Alpha(Sketch.Rgb(0xCFE8FF), 0.45f);
        // The glass runs from x - 0.52r to x + 0.3r, left of centre, to leave room for the handle,
        // which reaches x + 0.6r.
        var (left, top, width, height) = (x - r * 0.52f, y - r * 0.38f, r * 0.82f, r * 0.98f);
        s.Glow(x, y, r * 0.9f, Sketch.Alpha(beer, 0.35f));
        // the handle, then the glass and the beer in it
        s.Ring(left + width, y + r * 0.08f, r * 0.17f, r * 0.3f, glass);
        s.RoundRect(left, top, width, height, r * 0.1f, glass);
        // The beer is inset by 0.07r at the sides and bottom and 0.1r at the top, which leaves the
        // glass visible as a rim around it.
        s.RoundRect(left + r * 0.07f, top + r * 0.1f, width - r * 0.14f, height - r * 0.17f, r * 0.06f, beer);
        for (var i = 1; i <= 2; i++)
            s.Rect(left + i * width / 3 - r * 0.02f, top + r * 0.16f, r * 0.04f, height - r * 0.3f, Sketch.Alpha(Bone, 0.35f));
        // the foam over the rim, and a drop running down
        foreach (var (px, py, pr) in new[] { (0.05f, 0f, 0.2f), (0.32f, -0.06f, 0.22f), (0.58f, 0f, 0.2f), (0.76f, 0.04f, 0.14f) })
            s.Circle(left + width * px + r * 0.06f, top + r * py, r * pr, Bone);
        s.Circle(left + width * 0.72f, top + r * 0.28f, r * 0.07f, Bone);
        s.Circle(x + r * 0.08f, y + r * 0.1f, r * 0.05f, Sketch.Alpha(Bone, 0.8f));
        s.Circle(x - r * 0.2f, y + r * 0.3f, r * 0.04f, Sketch.Alpha(Bone, 0.8f));
    }

    private static void Shield(Sketch s, float x, float y, float r)
    {
        var (top, shoulder, tip) = (y - r * 0.62f, y + r * 0.12f, y + r * 0.72f);
        var half = r * 0.52f;
        s.Glow(x, y, r * 0.9f, Sketch.Alpha(Steel, 0.3f));
        // Draws one shield shape, a rectangle and a triangle meeting at the shoulder line. The
        // first call gives the gold outline, the second a smaller steel face that leaves a gold
        // rim showing.
        void Face(float inset, Tint c)
        {
            var w = half - inset;
            s.Rect(x - w, top + inset, 2 * w, shoulder - top - inset, c);
            // The tip rises by 1.6 insets, 0.128r for the steel face, because a slanted side needs
            // a larger vertical shift to keep a rim about as wide as on the straight sides.
            s.Tri(x - w, shoulder, x + w, shoulder, x, tip - inset * 1.6f, c);
        }
        Face(0, Gold);
        Face(r * 0.08f, Steel);
        // a band across it and a star on the band: nothing gets through
        s.Rect(x - half + r * 0.08f, y - r * 0.24f, 2 * (half - r * 0.08f), r * 0.2f, Sketch.Rgb(0x243A82));
        // The upright triangle and the inverted one after it cross to make the star; its top
        // stands 0.12r above the band.
        s.Tri(x, y - r * 0.36f, x - r * 0.1f, y - r * 0.04f, x + r * 0.1f, y - r * 0.04f, Gold);
        s.Tri(x - r * 0.16f, y - r * 0.2f, x + r * 0.16f, y - r * 0.2f, x, y - r * 0.1f, Gold);
    }

    /// <summary>Two pints raised to each other under the park's lights, a spark where they clink.</summary>
    private static void Revellers(Sketch s, float x, float y, float r)
    {
        s.Lights(x - r * 0.74f, y - r * 0.7f, x + r * 0.74f, y - r * 0.7f, r * 0.12f, 7, r * 0.06f,
            [Gold, Sketch.Rgb(0xFF5C9A), Sketch.Rgb(0x5CB0FF), Sketch.Rgb(0x5CFFB0)]);
        // The first pint's handle ends near x + 0.07r and the second glass starts near x + 0.04r,
        // so they just touch. Moving one or changing the 0.62 scale breaks the contact.
        Tankard(s, x - r * 0.3f, y + r * 0.2f, r * 0.62f);
        Tankard(s, x + r * 0.36f, y + r * 0.24f, r * 0.62f);
        for (var i = 0; i < 3; i++)
        {
            // The three rays point straight up and 0.6 radians, about 34 degrees, to each side.
            // They start 0.16r from the spark's centre, which leaves its middle empty.
            var angle = -MathF.PI / 2 + (i - 1) * 0.6f;
            var (sx, sy) = (x + r * 0.03f, y - r * 0.12f);
            s.Line(sx + MathF.Cos(angle) * r * 0.16f, sy + MathF.Sin(angle) * r * 0.16f,
                sx + MathF.Cos(angle) * r * 0.3f, sy + MathF.Sin(angle) * r * 0.3f, r * 0.045f, Gold);
        }
    }

    /// <summary>A ghost behind the hunters' red ring and bar: no ghost gets past.</summary>
    private static void GhostHunters(Sketch s, float x, float y, float r)
    {
        s.Ghost(x, y - r * 0.28f, r * 0.9f, Ghostly);
        s.Ring(x, y, r * 0.72f, r * 0.86f, LossRed);
        // 0.79r is the middle of the ring's band, halfway between 0.72r and 0.86r, and the root of
        // a half turns it into the offset along each axis at 45 degrees, about 0.56r. The bar's
        // ends thus lie within the ring, and its thickness of 0.14r equals the ring's.
        var d = r * 0.79f * MathF.Sqrt(0.5f);
        s.Line(x - d, y - d, x + d, y + d, r * 0.14f, LossRed);
    }

    /// <summary>A person on the left fading into the ghost they wish to become on the right, a gold arrow between.</summary>
    private static void WouldBeGhosts(Sketch s, float x, float y, float r)
    {
        var skin = Sketch.Rgb(0xD0C3E6);
        var px = x - r * 0.52f;
        // The head ends at y - 0.15r and the body starts at y - 0.12r, so a narrow gap separates
        // them.
        s.Circle(px, y - r * 0.32f, r * 0.17f, skin);
        s.RoundRect(px - r * 0.2f, y - r * 0.12f, r * 0.4f, r * 0.62f, r * 0.14f, skin);
        s.Line(x - r * 0.2f, y, x + r * 0.06f, y, r * 0.07f, Gold);
        s.Tri(x + r * 0.04f, y - r * 0.13f, x + r * 0.04f, y + r * 0.13f, x + r * 0.2f, y, Gold);
        s.Ghost(x + r * 0.5f, y - r * 0.22f, r * 0.62f, Sketch.Alpha(Ghostly, 0.85f));
    }

    /// <summary>A heart of width 2 × <paramref name="r"/>.</summary>
    public static void Heart(Sketch s, float x, float y, float r, Tint c)
    {
        // Each lobe reaches 0.05r past the middle, so they overlap there. The shape runs from y -
        // 0.75r to y + 1.05r, so the given point lies above its middle.
        s.Circle(x - r * 0.5f, y - r * 0.2f, r * 0.55f, c);
        s.Circle(x + r * 0.5f, y - r * 0.2f, r * 0.55f, c);
        s.Tri(x - r * 1.02f, y, x + r * 1.02f, y, x, y + r * 1.05f, c);
    }

    /// <summary>A sword or a dagger from its hilt at <paramref name="at"/> out along <paramref name="angle"/>, <paramref name="length"/> long in all.</summary>
    private static void Blade(Sketch s, Vector2 centre, float angle, float length, Tint blade, Tint hilt)
    {
        // The given point is the middle of the weapon, not its hilt: the tip lies half the length
        // ahead, and the pommel's centre 0.45 of it behind.
        var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var across = new Vector2(-along.Y, along.X);
        // Half the blade's width at the guard; the sizes of guard, grip and pommel are multiples
        // of it.
        var w = length * 0.055f;
        var tip = centre + along * length * 0.5f;
        var guard = centre - along * length * 0.18f;
        var pommel = centre - along * length * 0.45f;
        // The blade narrows to 0.8 of its width and stops a tenth of the length short of the tip;
        // the triangle that follows uses the same two end corners and closes the point.
        s.Quad(guard + across * w, guard - across * w, tip - along * length * 0.1f - across * w * 0.8f, tip - along * length * 0.1f + across * w * 0.8f, blade);
        s.Tri(tip.X, tip.Y, (tip - along * length * 0.1f - across * w * 0.8f).X, (tip - along * length * 0.1f - across * w * 0.8f).Y,
            (tip - along * length * 0.1f + across * w * 0.8f).X, (tip - along * length * 0.1f + across * w * 0.8f).Y, blade);
        s.Line(guard.X, guard.Y, tip.X - along.X * length * 0.1f, tip.Y - along.Y * length * 0.1f, w * 0.3f, Sketch.Alpha(Ink, 0.35f));
        // The quarter turn sets the guard across the blade, and painting it afterwards covers the
        // blade's square base.
        Bar(s, guard, w * 3.4f, w * 0.7f, angle + MathF.PI / 2, hilt);
        s.Line(guard.X, guard.Y, pommel.X, pommel.Y, w * 1.3f, Sketch.Rgb(0x5A361E));
        s.Circle(pommel.X, pommel.Y, w * 1.1f, hilt);
    }

    /// <summary>A rectangle of half-sizes (<paramref name="half"/>, <paramref name="halfHeight"/>) around <paramref name="centre"/>, turned by <paramref name="angle"/>.</summary>
    private static void Bar(Sketch s, Vector2 centre, float half, float halfHeight, float angle, Tint c)
    {
        var a = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * half;
        var b = new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * halfHeight;
        // The corners go round the rectangle in order; at angle 0 they are top left, top right,
        // bottom right and bottom left.
        s.Quad(centre - a - b, centre + a - b, centre + a + b, centre - a + b, c);
    }
}
