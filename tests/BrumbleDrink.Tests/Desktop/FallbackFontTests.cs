namespace BrumbleDrink.Tests.Desktop;

/// <summary>
/// Characters the game's face lacks come from whichever installed font has them. The test shows fontconfig only
/// DejaVu Sans, which has no Adlam, then that and a font of its own for the script, and looks at the chip.
/// </summary>
[Trait("Category", "Window")]
public sealed class FallbackFontTests(SharedDisplay display) : IClassFixture<SharedDisplay>, IDisposable
{
    /// <summary>Letters of a script, so the name counts as seen (private-use characters show nothing and leave it empty).</summary>
    private const string Adlam = "\U0001E900\U0001E901\U0001E902\U0001E903";

    private readonly string _folder = Directory.CreateTempSubdirectory("brumble-fallback-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_character_no_game_face_has_is_drawn_from_the_installed_font_that_has_it()
    {
        if (!OperatingSystem.IsLinux())
            return; // fontconfig's own configuration file

        var fonts = Directory.CreateDirectory(Path.Combine(_folder, "fonts")).FullName;
        File.WriteAllBytes(Path.Combine(fonts, "adlam.ttf"), TinyFont.Build([0x1E900, 0x1E901, 0x1E902, 0x1E903]));

        // The machine's own fonts stay out of both runs: any of them might have the script.
        var without = Chip(Config("without.conf", "/usr/share/fonts/truetype/dejavu"), "without.png");
        var with = Chip(Config("with.conf", "/usr/share/fonts/truetype/dejavu", fonts), "with.png");

        // The lent glyphs are small solid squares, the replacement a white diamond around a dark question mark.
        var differing = with.Zip(without).Count(pair => pair.First != pair.Second);
        Assert.True(differing > 200, $"only {differing} pixels of the chip differ with the font installed: its squares were not drawn");
    }

    /// <summary>A fontconfig of the test's own that knows the fonts of <paramref name="folders"/> alone.</summary>
    private Dictionary<string, string> Config(string name, params string[] folders)
    {
        var config = Path.Combine(_folder, name);
        File.WriteAllText(config, $"""
            <?xml version="1.0"?>
            <!DOCTYPE fontconfig SYSTEM "fonts.dtd">
            <fontconfig>
              {string.Concat(folders.Select(f => $"<dir>{f}</dir>"))}
              <cachedir>{Path.Combine(_folder, "cache")}</cachedir>
            </fontconfig>
            """);
        return new Dictionary<string, string> { ["FONTCONFIG_FILE"] = config };
    }

    /// <summary>Seats a player named in Adlam and tells, pixel by pixel, where the first chip is near white.</summary>
    private List<bool> Chip(IReadOnlyDictionary<string, string>? environment, string name)
    {
        var shot = Path.Combine(_folder, name);
        var run = GameProcess.Complete(display.Name, environment, TimeSpan.FromSeconds(30),
            "--size", "540x960", "--script", $"click:360,400;type:{Adlam};key:Enter;wait:40", "--screenshot", shot);
        Assert.True(run.ExitCode == 0 && run.Errors.Length == 0, run.ToString());
        var image = PngImage.Read(shot);
        // The first chip, left column below the add button, on a 540x960 window.
        var white = new List<bool>();
        for (var y = 480; y < 540; y++)
            for (var x = 40; x < 220; x++)
                white.Add(image[x, y] is { R: > 200, G: > 200, B: > 200 });
        return white;
    }
}
