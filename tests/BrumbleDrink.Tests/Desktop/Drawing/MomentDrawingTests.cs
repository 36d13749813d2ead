/*
 * Checks in both orientations and languages that the title of the sudden-death screen never
 * overlaps the moon painted behind it. The moon's disc comes from painting the backdrop onto a
 * recording surface, the title's lines from the text layout, and the two are compared in canvas
 * units.
 */
using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop.Drawing;

public class MomentDrawingTests
{
    [Theory]
    [InlineData("portrait", "FR")]
    [InlineData("portrait", "EN")]
    [InlineData("landscape", "FR")]
    [InlineData("landscape", "EN")]
    public void The_full_moons_title_stands_on_the_night_never_on_the_pale_moon(string orientation, string language)
    {
        var table = new Table();
        table.Game.Lay(orientation == "portrait" ? Canvas.Portrait : Canvas.Landscape);
        if (language == "EN")
            table.InEnglish();
        var screen = table.Screens.All.Single(s => s.Name == "MortSubite");
        var title = screen.Descendants().OfType<TextLabel>().Single(l => l.Style == TextStyle.Title);
        var sky = screen.Backdrop!.Bounds;
        var surface = new RecordingSurface();
        Moments.Painters["Moment.FullMoon"](new Sketch(sky.Width, sky.Height, new MonospaceFaces().Regular, surface));

        // The moon is the largest disc of the sky; the title's letters are where its lines are laid out.
        var moon = surface.Calls.Where(c => c.Shape == "Circle").MaxBy(c => c.Area.Width)!.Area;
        // The sketch starts at its own origin, so the sky's position is added to bring the moon
        // into the same coordinates as the title.
        var (cx, cy, r) = (sky.X + moon.X + moon.Width / 2, sky.Y + moon.Y + moon.Height / 2, moon.Width / 2);
        var block = TextLayout.Fit(title.Text, title.Bounds, TypeScale.For(title.Style, table.Game.Canvas.Orientation), BoldFace.Shared);
        foreach (var line in block.Lines)
        {
            // The point of the line's box nearest the moon's centre is outside the moon.
            var nearestX = Math.Clamp(cx, line.X, line.X + line.Width);
            var nearestY = Math.Clamp(cy, line.Y, line.Y + block.Size);
            // For a centre at (500, 300) and a box spanning 100-400 by 280-340, the nearest point
            // is (400, 300), 100 units away. A centre inside the box gives zero and fails.
            var apart = MathF.Sqrt((nearestX - cx) * (nearestX - cx) + (nearestY - cy) * (nearestY - cy));
            Assert.True(apart >= r, $"\"{line.Text}\" at ({line.X:0}, {line.Y:0}) stands {r - apart:0} units inside the moon");
        }
    }
}
