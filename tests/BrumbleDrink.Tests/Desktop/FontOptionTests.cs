namespace BrumbleDrink.Tests.Desktop;

/// <summary>--font: the player's own font file, and a game that still runs and reads when the file cannot serve.</summary>
public sealed class FontOptionTests(SharedDisplay display) : IClassFixture<SharedDisplay>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brumble-font-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("/nonexistent.ttf", null, "not found")]
    [InlineData("names.txt", "Alice, Bob", "is not a .ttf or .otf file")]
    [InlineData("renamed.ttf", "a shopping list, not a font", "cannot be read as a font")]
    public void A_font_file_that_cannot_serve_gets_one_line_and_the_game_plays_on_with_the_built_in_font(string file, string? content, string problem)
    {
        var font = Path.Combine(_folder, file);
        if (content != null)
            File.WriteAllText(font, content);

        var (run, image) = Play(font);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal($"font '{font}' {problem}; using the built-in font", run.Errors.TrimEnd('\r', '\n'));
        AssertHasText(image);
    }

    [Fact]
    public void A_font_file_of_the_system_given_with_font_draws_the_game_without_a_word_on_stderr()
    {
        var font = SystemFont();

        var (run, image) = Play(font);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("", run.Errors.Trim());
        AssertHasText(image);
    }

    private (Run Run, PngImage Image) Play(string font)
    {
        var shot = Path.Combine(_folder, "shot.png");
        var run = GameProcess.Complete(display.Name, TimeSpan.FromSeconds(30), "--font", font, "--frames", "30", "--screenshot", shot);
        return (run, PngImage.Read(shot));
    }

    /// <summary>The texts are white on a dark sky: a title and a few captions make thousands of near-white pixels, the stars a few dozen.</summary>
    private static void AssertHasText(PngImage image)
    {
        var white = 0;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                if (image[x, y] is { R: > 200, G: > 200, B: > 200 })
                    white++;
        Assert.True(image.DistinctColours() > 200, $"the frame holds only {image.DistinctColours()} colours");
        Assert.True(white > 2000, $"only {white} near-white pixels: no text was drawn");
    }

    /// <summary>A TrueType file from the system's font folders.</summary>
    private static string SystemFont()
    {
        string[] folders = ["/usr/share/fonts", Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "/System/Library/Fonts", "/Library/Fonts"];
        return folders.Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*.ttf", SearchOption.AllDirectories))
            .Order(StringComparer.Ordinal)
            .FirstOrDefault() ?? throw new InvalidOperationException("no .ttf file in the system's font folders");
    }
}
