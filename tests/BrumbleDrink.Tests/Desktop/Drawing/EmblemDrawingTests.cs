using BrumbleDrink.Desktop.Pictures;

namespace BrumbleDrink.Tests.Desktop.Drawing;

public class EmblemDrawingTests
{
    public static TheoryData<string, int, int> EmblemsOnEveryShape()
    {
        var rows = new TheoryData<string, int, int>();
        foreach (var name in Emblems.Painters.Keys)
            foreach (var (width, height) in new[] { (1920, 1080), (540, 960) })
                rows.Add(name, width, height);
        return rows;
    }

    /// <summary>The card gives its emblem a box of any shape: nothing of the sign may stand outside the round badge.</summary>
    [Theory]
    [MemberData(nameof(EmblemsOnEveryShape))]
    public void Every_emblem_stays_within_its_round_badge(string name, int width, int height)
    {
        var surface = new RecordingSurface();
        Emblems.Painters[name](new Sketch(width, height, new MonospaceFaces().Regular, surface));

        // The badge's outer edge; only its soft glow reaches past it.
        var radius = Math.Min(width, height) * 0.44f;
        var (cx, cy) = (width / 2f, height / 2f);
        Assert.All(surface.Calls.Where(c => c.Shape != "Glow"), c =>
            Assert.True(c.Area.X >= cx - radius - 1 && c.Area.Right <= cx + radius + 1 && c.Area.Y >= cy - radius - 1 && c.Area.Bottom <= cy + radius + 1,
                $"{c.Shape} at {c.Area} leaves the badge"));
    }
}
