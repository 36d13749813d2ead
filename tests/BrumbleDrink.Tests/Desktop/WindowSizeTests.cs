/*
 * Runs the real game at given window sizes on a display shared by the class, then judges the saved
 * screenshot and the printed report. The theory works out where the canvas should lie and checks
 * the pixels outside it, at its corners and within it. The fact plays on to a card and reads the
 * sentence's size and place from the report. Both check the exit code first, since the image and
 * report mean little after a failed run.
 */
namespace BrumbleDrink.Tests.Desktop;

/// <summary>Windows from a thumbnail to wider than the monitor: the canvas of the window's shape keeps every drawing inside its centred rectangle.</summary>
[Trait("Category", "Window")]
public sealed class WindowSizeTests(SharedDisplay display) : IClassFixture<SharedDisplay>, IDisposable
{
    /// <summary>The colour of the letterbox bars.</summary>
    private static readonly (byte, byte, byte) Bars = (7, 6, 14);

    /// <summary>The names that fill the list the most: long, hyphenated, with letters beyond ASCII.</summary>
    private static readonly string[] LongNames =
    [
        "Maximilienne-Charlotte de Montmorency-Laval", "Jean-Baptiste Emmanuel Zorg le Magnifique",
        "Bartholomew Fitzgerald-Worthington III", "Anne-Sophie Éléonore Bérénice Dupont",
        "Wolfgang Amadeus Theophilus Gottlieb", "Guðrún Þórhildur Sigurðardóttir",
        "Nnamdi Chukwuemeka Okonkwo-Adebayo", "Ximena Guadalupe Hernández Castillo",
    ];

    /// <summary>
    /// xUnit builds a new instance for each case, so each case writes to a folder of its own and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("brumble-size-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(120, 160)]
    [InlineData(200, 200)]
    [InlineData(100, 1000)]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(3000, 1200)]
    public void The_main_screen_with_eight_long_names_stays_in_the_centred_canvas_and_the_game_still_answers(int width, int height)
    {
        var shot = Path.Combine(_folder, $"{width}x{height}.png");
        // Each name brings its own closing semicolon, so the next step can follow directly; a
        // semicolon inside a name would split it into two steps.
        var names = string.Concat(LongNames.Select(name => $"type:{name};key:Enter;"));

        // The shot comes before the press, so the image shows the main screen while the report
        // shows the screen after it. Steps added here must still fit in the 45 frames, as a script
        // cut short fails the run.
        var run = GameProcess.Complete(display.Name, TimeSpan.FromSeconds(30), "--size", $"{width}x{height}",
            "--script", $"{names}wait:10;shot:{shot};press:Commencer;wait:3", "--frames", "45", "--report");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("screen: ChooseMode", run.Output);
        var image = PngImage.Read(shot);
        Assert.Equal((width, height), (image.Width, image.Height));

        // The canvas of the window's shape at the largest scale that fits, centred; a pixel of slack on its edges for filtering.
        var canvas = BrumbleDrink.Ui.Canvas.For(width, height);
        // The tighter side sets the scale: 3000x1200 with a 1680x720 canvas gives min(1.79, 1.67),
        // so the canvas is 2800 wide, from x 100 to 2900.
        var scale = Math.Min(width / canvas.Width, height / canvas.Height);
        var (left, top) = ((width - canvas.Width * scale) / 2, (height - canvas.Height * scale) / 2);
        var (right, bottom) = (left + canvas.Width * scale, top + canvas.Height * scale);
        // The cast to a nullable pair makes "none found" null; a plain pair would default to (0,
        // 0), which is a real pixel.
        var stray = (from y in Enumerable.Range(0, height)
                     from x in Enumerable.Range(0, width)
                     where (x < left - 1 || x >= right + 1 || y < top - 1 || y >= bottom + 1) && image[x, y] != Bars
                     select ((int X, int Y)?)(x, y)).FirstOrDefault();
        Assert.True(stray == null, $"the bar at {stray} is {(stray is { } at ? image[at.X, at.Y] : default)}, not the bar colour {Bars}: something was drawn outside the canvas");

        // Both ends are inclusive and lie a pixel or so inside the blended edge: a canvas from 100
        // to 2900 is read from 101 to 2898.
        var inside = (Left: (int)Math.Ceiling(left) + 1, Top: (int)Math.Ceiling(top) + 1, Right: (int)right - 2, Bottom: (int)bottom - 2);
        foreach (var (x, y) in new[] { (inside.Left, inside.Top), (inside.Right, inside.Top), (inside.Left, inside.Bottom), (inside.Right, inside.Bottom) })
            Assert.True(image[x, y] != Bars, $"the canvas corner ({x}, {y}) has the bar colour: the canvas is not where it belongs");
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = inside.Top; y <= inside.Bottom; y++)
            for (var x = inside.Left; x <= inside.Right; x++)
                colours.Add(image[x, y]);
        Assert.True(colours.Count > 100, $"the canvas holds only {colours.Count} colours: it looks empty");
    }

    [Fact]
    public void A_1920x1080_window_shows_the_landscape_canvas_edge_to_edge_and_a_card_sentence_of_at_least_48_pixels()
    {
        var shot = Path.Combine(_folder, "card-1080.png");

        // Without --frames the run ends by itself after the last step, so the closing screenshot
        // shows the card.
        var run = GameProcess.Complete(display.Name, TimeSpan.FromSeconds(30), "--size", "1920x1080",
            "--script", "type:Alice;key:Enter;type:Bob;key:Enter;press:Commencer;wait:2;press:ChooseModeBRButton;wait:30;key:Enter;wait:30;key:Enter;wait:30;key:Enter;wait:3",
            "--screenshot", shot, "--report");

        Assert.True(run.ExitCode == 0, run.ToString());
        var lines = run.Output.Split('\n').Select(l => l.Trim()).ToList();
        Assert.Contains("screen: EventCharacter", lines);
        Assert.Contains("canvas: 1280x720 landscape", lines);
        var sentence = lines.Single(l => l.StartsWith("text: EventCharacterText ", StringComparison.Ordinal));
        // Skips "text:" and the name, then turns each remaining key=value into an integer entry.
        var fields = sentence.Split(' ').Skip(2).Select(f => f.Split('=')).ToDictionary(f => f[0], f => int.Parse(f[1], System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(fields["size"] >= 48, sentence);
        Assert.True(fields["x"] >= 0 && fields["y"] >= 0 && fields["x"] + fields["w"] <= 1920 && fields["y"] + fields["h"] <= 1080, sentence);

        // No bars: the canvas reaches every edge of the window.
        var image = PngImage.Read(shot);
        Assert.Equal((1920, 1080), (image.Width, image.Height));
        // At 1920x1080 the scale is exactly 1.5, leaving no bars; the points sit one pixel in from
        // the outermost row or column.
        foreach (var (x, y) in new[] { (1, 540), (1918, 540), (960, 1), (960, 1078), (1, 1), (1918, 1078) })
            Assert.True(image[x, y] != Bars, $"({x}, {y}) has the bar colour: the canvas does not reach the window's edge");
    }
}
