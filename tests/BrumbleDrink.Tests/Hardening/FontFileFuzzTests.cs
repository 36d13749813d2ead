using BrumbleDrink.Tests.Desktop;

namespace BrumbleDrink.Tests.Hardening;

/// <summary>
/// No font file brings the game down: the font loader of --font, run in a child process so that a crash in native code
/// shows as its status, is fed every cut of a real font, thousands of fonts with bytes flipped, and the symbol, dingbat,
/// bitmap and empty files a player could hand it. It ends with status 0 and at most one line for each file.
/// </summary>
[Trait("Category", "Hardening")]
public sealed class FontFileFuzzTests : IDisposable
{
    private const string TrueType = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string Body = "/usr/share/fonts/truetype/open-sans/OpenSans-Regular.ttf";
    private const string Compact = "/usr/share/fonts/opentype/league-spartan/LeagueSpartan-Bold.otf";

    private readonly string _folder = Directory.CreateTempSubdirectory("brumble-fuzz-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Every_cut_of_a_real_font_at_four_kilobyte_steps_is_loaded_or_refused_in_one_line()
    {
        var font = File.ReadAllBytes(Installed(TrueType));
        var files = new List<string>();
        for (var length = 0; length < font.Length; length += 4096)
            files.Add(Write($"cut-{length}.ttf", font.AsSpan(0, length)));

        AssertSurvives(files);
    }

    /// <summary>Two thousand copies of a TrueType and an OpenType (CFF) font, each with one to eight bytes set at random.</summary>
    [Fact]
    public void Two_thousand_fonts_with_bytes_flipped_are_loaded_or_refused_in_one_line()
    {
        var random = new Random(2023);
        for (var batch = 0; batch < 10; batch++)
        {
            var files = new List<string>();
            foreach (var source in new[] { Body, Compact })
            {
                var font = File.ReadAllBytes(Installed(source));
                for (var n = 0; n < 100; n++)
                {
                    var copy = (byte[])font.Clone();
                    for (var flips = random.Next(1, 9); flips > 0; flips--)
                        copy[random.Next(copy.Length)] = (byte)random.Next(256);
                    files.Add(Write($"flip-{batch}-{n}{Path.GetExtension(source)}", copy));
                }
            }
            AssertSurvives(files);
            foreach (var file in files)
                File.Delete(file);
        }
    }

    [Fact]
    public void The_symbol_dingbat_bitmap_and_empty_files_are_refused_in_one_line_each()
    {
        var refused = new[]
        {
            Installed("/usr/share/fonts/opentype/urw-base35/StandardSymbolsPS.otf"),
            Installed("/usr/share/fonts/opentype/urw-base35/D050000L.otf"),
            Installed("/usr/share/fonts/truetype/noto/NotoColorEmoji.ttf"),
            Write("empty.ttf", []),
        };

        var run = AssertSurvives(refused);

        foreach (var file in refused)
            Assert.Single(Lines(run), line => line.StartsWith($"font '{file}' ", StringComparison.Ordinal));
    }

    private string Write(string name, ReadOnlySpan<byte> bytes)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, bytes.ToArray());
        return path;
    }

    private static string Installed(string path)
    {
        Assert.True(File.Exists(path), $"{path} is missing: .ci/run installs it");
        return path;
    }

    private Run AssertSurvives(IReadOnlyList<string> files)
    {
        var list = Path.Combine(_folder, "list.txt");
        File.WriteAllLines(list, files);

        var run = GameProcess.Complete(null, TimeSpan.FromSeconds(240), "--load-fonts", list);

        Assert.True(run.ExitCode == 0, $"the loader stopped with status {run.ExitCode} among {files.Count} files\n{run}");
        Assert.Equal("", run.Errors);
        var lines = Lines(run);
        Assert.True(lines.Count <= files.Count, run.ToString());
        Assert.Equal(lines.Count, lines.Distinct().Count());
        Assert.All(lines, line => Assert.Contains(files, file => line.StartsWith($"font '{file}' ", StringComparison.Ordinal)));
        return run;
    }

    private static List<string> Lines(Run run) => [.. run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)];
}
