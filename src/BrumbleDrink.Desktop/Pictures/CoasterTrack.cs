/*
 * Builds a roller-coaster track as a list of points and paints things along it. Curve turns a few
 * control points into a dense polyline, and Supports, Rails and Car all read that same array, so
 * posts, rails and cars line up without sharing any state. Y grows downward, so a point is above
 * the ground when its Y is smaller than the ground's. Painting order is left to the caller.
 */
using System.Numerics;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Pictures;

/// <summary>A roller-coaster track along a smooth curve: lattice supports down to the ground, two rails and their ties.</summary>
internal static class CoasterTrack
{
    /// <summary>Points along a Catmull-Rom curve through <paramref name="through"/>, <paramref name="perSpan"/> per span.</summary>
    public static Vector2[] Curve(ReadOnlySpan<Vector2> through, int perSpan = 24)
    {
        var points = new List<Vector2>();
        for (var i = 0; i + 1 < through.Length; i++)
        {
            // The end points stand in for the missing neighbours of the first and last spans, so
            // the curve still starts and ends on the given points.
            var p0 = through[Math.Max(0, i - 1)];
            var p1 = through[i];
            var p2 = through[i + 1];
            var p3 = through[Math.Min(through.Length - 1, i + 2)];
            // k stops short of perSpan because t = 1 is the next span's first point; the very last
            // point is added after the loop. Four control points at 24 per span give 3 * 24 + 1 =
            // 73 points.
            for (var k = 0; k < perSpan; k++)
                points.Add(CatmullRom(p0, p1, p2, p3, k / (float)perSpan));
        }
        // Needs at least one control point, since an empty span has no last element.
        points.Add(through[^1]);
        return points.ToArray();
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        // Gives p1 at t = 0 and p2 at t = 1, so the curve passes through its control points; p0
        // and p3 only bend it.
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }

    public static void Supports(Sketch s, ReadOnlySpan<Vector2> track, float ground, int every, float thick, Tint color)
    {
        // The step must be positive, or the loop would not move on.
        for (var i = 0; i < track.Length; i += every)
        {
            var p = track[i];
            if (p.Y >= ground)
                continue;
            s.Line(p.X, p.Y, p.X, ground, thick, color);
            // cross braces to the next post, so the structure reads as a lattice rather than sticks
            var next = Math.Min(track.Length - 1, i + every);
            var q = track[next];
            if (q.Y < ground && next != i)
            {
                // Bracing starts at the lower of the two post tops, so no brace sticks out above
                // the track. With posts 20 apart, thick 2, low 0 and ground 100, crosses start at
                // 0, 36 and 72. The thick * 4 part keeps the step above zero when both posts share
                // an X.
                var low = Math.Max(p.Y, q.Y);
                for (var y = low; y + (q.X - p.X) < ground; y += Math.Abs(q.X - p.X) * 1.4f + thick * 4)
                {
                    s.Line(p.X, y, q.X, y + Math.Abs(q.X - p.X), thick * 0.6f, color);
                    s.Line(q.X, y, p.X, y + Math.Abs(q.X - p.X), thick * 0.6f, color);
                }
            }
        }
    }

    public static void Rails(Sketch s, ReadOnlySpan<Vector2> track, float gauge, float thick, Tint rail, Tint tie)
    {
        for (var i = 0; i + 1 < track.Length; i++)
        {
            var a = track[i];
            var b = track[i + 1];
            // Neighbouring points must differ, since normalising a zero vector gives NaN.
            var along = Vector2.Normalize(b - a);
            // Half the gauge to each side; ties reach 1.3 times as far, so their ends show outside
            // the rails.
            var across = new Vector2(-along.Y, along.X) * gauge / 2;
            if (i % 3 == 0)
                s.Line(a.X - across.X * 1.3f, a.Y - across.Y * 1.3f, a.X + across.X * 1.3f, a.Y + across.Y * 1.3f, thick * 0.8f, tie);
            s.Line(a.X - across.X, a.Y - across.Y, b.X - across.X, b.Y - across.Y, thick, rail);
            s.Line(a.X + across.X, a.Y + across.Y, b.X + across.X, b.Y + across.Y, thick, rail);
        }
    }

    /// <summary>The direction of the track at a point, in radians.</summary>
    public static float Slope(ReadOnlySpan<Vector2> track, int at)
    {
        // Measured between the two neighbours, which smooths the angle; at either end the point
        // itself replaces the missing one.
        var a = track[Math.Max(0, at - 1)];
        var b = track[Math.Min(track.Length - 1, at + 1)];
        return MathF.Atan2(b.Y - a.Y, b.X - a.X);
    }

    /// <summary>A car sitting on the track at point <paramref name="at"/>, tilted with it: a rounded tub, a rider with raised arms.</summary>
    public static void Car(Sketch s, ReadOnlySpan<Vector2> track, int at, float size, Tint body, Tint rider)
    {
        var p = track[at];
        var angle = Slope(track, at);
        var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // For a track running right this is (0, -1), which is up on screen.
        var up = new Vector2(along.Y, -along.X);
        if (up.Y > 0)
            up = -up; // riders sit on top of the track whichever way it runs
        var half = along * size * 0.5f;
        var bottom = p + up * size * 0.06f;
        var top = bottom + up * size * 0.36f;
        var head = bottom + up * size * 0.62f;
        var arm = Math.Max(1, size * 0.07f);
        s.Line(head.X, head.Y, head.X + (up.X - along.X * 0.4f) * size * 0.32f, head.Y + (up.Y - along.Y * 0.4f) * size * 0.32f, arm, rider);
        s.Line(head.X, head.Y, head.X + (up.X + along.X * 0.4f) * size * 0.32f, head.Y + (up.Y + along.Y * 0.4f) * size * 0.32f, arm, rider);
        s.Circle(head.X, head.Y, size * 0.13f, rider);
        s.Quad(bottom - half * 0.85f, bottom + half * 0.85f, top + half, top - half, body);
        // half follows the track's direction, so this picks the end on the right of the screen
        // whichever way the track runs.
        var front = along.X >= 0 ? top + half : top - half;
        s.Circle(front.X - (along.X >= 0 ? along.X : -along.X) * size * 0.02f, front.Y, size * 0.1f, body);
        var stripe = Sketch.Mix(body, Sketch.Rgb(0xFFFFFF), 0.45f);
        s.Line((bottom - half * 0.9f + up * size * 0.2f).X, (bottom - half * 0.9f + up * size * 0.2f).Y, (bottom + half * 0.9f + up * size * 0.2f).X, (bottom + half * 0.9f + up * size * 0.2f).Y, Math.Max(1, size * 0.05f), stripe);
    }
}
