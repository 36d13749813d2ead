using System.Globalization;

namespace BrumbleDrink.Tests.Desktop;

/// <summary>
/// A name's emoji on screen: in its own colours from the machine's colour emoji font (Noto Color Emoji, which CI installs),
/// and, on a machine with no emoji font at all, as the game's own mark in the letters' white, never as a replacement sign.
/// </summary>
[Trait("Category", "Window")]
public sealed class EmojiWindowTests(SharedDisplay display) : IClassFixture<SharedDisplay>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brumble-emoji-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_name_with_a_colour_emoji_draws_its_colours_on_the_roster()
    {
        Assert.True(File.Exists("/usr/share/fonts/truetype/noto/NotoColorEmoji.ttf"), "Noto Color Emoji is missing: .ci/run installs it");

        var (warm, white) = Chip(null);

        Assert.True(warm > 100, $"{warm} orange and red pixels where three cocktails stand");
    }

    [Fact]
    public void Without_any_emoji_font_the_name_draws_the_game_own_mark_in_white()
    {
        // A fontconfig that knows DejaVu alone: no colour, no monochrome emoji font.
        var config = Path.Combine(_folder, "fonts.conf");
        File.WriteAllText(config, $"""
            <?xml version="1.0"?>
            <fontconfig><dir>/usr/share/fonts/truetype/dejavu</dir><cachedir>{_folder}/cache</cachedir></fontconfig>
            """);

        var (warm, white) = Chip(new Dictionary<string, string> { ["FONTCONFIG_FILE"] = config });

        Assert.True(warm < 10, $"{warm} orange and red pixels, with no emoji font to draw them");
        Assert.True(white > 150, $"only {white} white pixels where three of the game's marks stand");
    }

    /// <summary>Plays a name of three cocktails onto the roster; counts the warm (emoji) and white (letters) pixels of its chip's caption.</summary>
    private (int Warm, int White) Chip(IReadOnlyDictionary<string, string>? environment)
    {
        var shot = Path.Combine(_folder, "roster.png");
        var run = GameProcess.Complete(display.Name, environment, TimeSpan.FromSeconds(60),
            "--size", "1280x720", "--script", "type:🍹🍹🍹;key:Enter;wait:40", "--report", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("", run.Errors);
        var line = run.Output.Split('\n').Single(l => l.StartsWith("text: ButtonDeletePlayer1Text ", StringComparison.Ordinal));
        int Field(string name) => int.Parse(line.Split(' ').Single(p => p.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..], CultureInfo.InvariantCulture);
        var (x, y, w, h) = (Field("x"), Field("y"), Field("w"), Field("h"));
        var image = PngImage.Read(shot);
        int warm = 0, white = 0;
        for (var py = y; py < y + h && py < image.Height; py++)
            for (var px = x; px < x + w && px < image.Width; px++)
            {
                var (r, g, b) = image[px, py];
                if (r > 180 && b < 120 && r - g > 40)
                    warm++;
                if (r > 220 && g > 220 && b > 220)
                    white++;
            }
        return (warm, white);
    }
}
