namespace BrumbleDrink.Tests.Desktop;

/// <summary>--font: the player's own font file, and a game that still runs and reads when the file cannot serve.</summary>
[Trait("Category", "Window")]
public sealed class FontOptionTests(SharedDisplay display) : IClassFixture<SharedDisplay>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brumble-font-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>What a font file is made of, written into the test's folder.</summary>
    public enum Made
    {
        Missing,
        EmptyFile,
        Folder,
        RandomBytes,
        TextFile,
        SymbolFont,
        ThreeGlyphs,
    }

    /// <summary>Every kind of file a player may hand to --font: the game runs, draws its texts in the system font, and says so in one line.</summary>
    [Theory]
    [InlineData(Made.Missing, "nowhere.ttf", "not found")]
    [InlineData(Made.EmptyFile, "empty.ttf", "cannot be read as a font")]
    [InlineData(Made.Folder, "folder.ttf", "is a folder, not a font")]
    [InlineData(Made.RandomBytes, "noise.ttf", "cannot be read as a font")]
    [InlineData(Made.TextFile, "names.txt", "is not a .ttf or .otf file")]
    [InlineData(Made.SymbolFont, "dingbats.ttf", "lacks most of the game's letters")]
    [InlineData(Made.ThreeGlyphs, "abc.ttf", "lacks most of the game's letters")]
    public void A_font_file_that_cannot_serve_gets_one_line_and_the_game_plays_on_with_the_system_font(Made made, string file, string problem)
    {
        var font = Path.Combine(_folder, file);
        switch (made)
        {
            case Made.EmptyFile:
                File.WriteAllBytes(font, []);
                break;
            case Made.Folder:
                Directory.CreateDirectory(font);
                break;
            case Made.RandomBytes:
                File.WriteAllBytes(font, [.. Enumerable.Range(0, 4096).Select(i => (byte)new Random(i).Next(256))]);
                break;
            case Made.TextFile:
                File.WriteAllText(font, "Alice, Bob");
                break;
            case Made.SymbolFont:
                File.WriteAllBytes(font, TinyFont.Build([.. Enumerable.Range(0x2700, 0xC0), .. Enumerable.Range('0', 10), ' ']));
                break;
            case Made.ThreeGlyphs:
                File.WriteAllBytes(font, TinyFont.Build(['a', 'b', 'c']));
                break;
        }

        var (run, image) = Play(font);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal($"font '{font}' {problem}; using the system font", run.Errors.TrimEnd('\r', '\n'));
        Assert.Equal("", run.Output);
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

    [Fact]
    public void A_font_made_of_square_glyphs_for_every_character_of_the_game_is_used_without_a_word()
    {
        var font = Path.Combine(_folder, "squares.ttf");
        File.WriteAllBytes(font, TinyFont.Build([.. BrumbleDrink.Ui.GameText.Codepoints()]));

        var (run, image) = Play(font);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("", run.Output + run.Errors);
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

    /// <summary>
    /// A TrueType file from the system's font folders that can serve the game: the first in name order may
    /// be a symbol or other-script font on another machine, which the game rightly refuses with a line.
    /// </summary>
    private static string SystemFont()
    {
        string[] folders = ["/usr/share/fonts", Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "/System/Library/Fonts", "/Library/Fonts"];
        return folders.Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*.ttf", SearchOption.AllDirectories))
            .Order(StringComparer.Ordinal)
            .FirstOrDefault(Serves) ?? throw new InvalidOperationException("no .ttf file in the system's font folders holds the game's letters");
    }

    private static bool Serves(string font)
    {
        try
        {
            return BrumbleDrink.Desktop.Text.FontFinder.Serves(BrumbleDrink.Desktop.Text.FontCoverage.Read(font));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return false;
        }
    }
}
