namespace BrumbleDrink.Tests.Desktop;

/// <summary>
/// The start rasterises only the letters of the game's own texts; a typed name's other letters must join the
/// atlas before the frame that shows them, or a name like "Þórðrún Łukasz" flashes replacement boxes.
/// </summary>
[Trait("Category", "Window")]
public sealed class TypedLettersTests(SharedDisplay display) : IClassFixture<SharedDisplay>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brumble-letters-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_name_with_accented_letters_is_drawn_whole_in_its_first_frame()
    {
        var first = Path.Combine(_folder, "first.png");
        var later = Path.Combine(_folder, "later.png");
        // The name typed at once: its chip one frame after Enter and a second later.
        var run = GameProcess.Complete(display.Name, null, TimeSpan.FromSeconds(60),
            "--mute", "--size", "540x960", "--script",
            $"click:360,400;type:Þórðrún Łukasz;key:Enter;wait:1;shot:{first};wait:60;shot:{later}");
        Assert.True(run.ExitCode == 0, run.ToString());

        // A letter still waiting for its glyph draws as a box: the two frames would differ where the chip stands
        // (the first chip, below the add button; the field's caret blinks, so it stays out of the comparison).
        var a = PngImage.Read(first);
        var b = PngImage.Read(later);
        var differing = 0;
        for (var y = 470; y < 550; y++)
            for (var x = 20; x < 520; x++)
                if (a[x, y] != b[x, y])
                    differing++;
        Assert.True(differing == 0, $"{differing} pixels changed between the name's first frame and a second later");
    }
}
