using System.Diagnostics;
using System.Text.RegularExpressions;
using BrumbleDrink.Tests.Support;

namespace BrumbleDrink.Tests.Content;

/// <summary>
/// Runs when hunspell and its French and American dictionaries are installed, and always on CI, whose
/// machine installs them: a missing checker there must fail the run rather than skip the check.
/// </summary>
public sealed class SpellingTheoryAttribute : TheoryAttribute
{
    public SpellingTheoryAttribute()
    {
        if (Environment.GetEnvironmentVariable("CI") != "true" && !SpellingTests.CheckerInstalled)
            Skip = "hunspell with its fr_FR and en_US dictionaries is not installed (apt-get install hunspell hunspell-fr hunspell-en-us)";
    }
}

/// <summary>Every word the game shows is in the dictionary of its language, or in the list of the game's own names and slang.</summary>
public partial class SpellingTests
{
    private const string WordList = "src/BrumbleDrink/content/words.txt";

    internal static bool CheckerInstalled =>
        File.Exists("/usr/share/hunspell/fr_FR.dic") && File.Exists("/usr/share/hunspell/en_US.dic") && Unknown("en_US", ["word"]) is not null;

    [SpellingTheory]
    [InlineData("FR", "fr_FR")]
    [InlineData("EN", "en_US")]
    public void Every_word_is_in_the_dictionary_or_in_the_games_own_word_list(string language, string dictionary)
    {
        var texts = ShippedTexts.Of(language);
        var words = texts.SelectMany(t => Words(t.Text, language)).Distinct().ToList();
        var allowed = Allowed(language);

        var unknown = Unknown(dictionary, words)!.Where(w => !allowed.Contains(w) && !allowed.Contains(char.ToLowerInvariant(w[0]) + w[1..])).Order(StringComparer.Ordinal).ToList();

        Assert.True(unknown.Count == 0, $"hunspell -d {dictionary} does not know, and {WordList} does not list: " +
            string.Join(", ", unknown.Select(w => $"{w} ({texts.First(t => Words(t.Text, language).Contains(w)).Where})")));
    }

    [Fact]
    public void The_word_list_has_no_word_twice_and_every_word_is_under_a_language()
    {
        var lines = File.ReadAllLines(WordListPath()).Where(l => l.Length > 0 && l[0] != '#').ToList();
        Assert.True(lines.Count > 0 && lines[0].StartsWith('['), "the list should open with a [both], [FR] or [EN] heading");
        var words = lines.Where(l => !l.StartsWith('[')).ToList();
        Assert.Equal(words.Distinct().Count(), words.Count);
        Assert.All(lines.Where(l => l.StartsWith('[')), h => Assert.Contains(h, new[] { "[both]", "[FR]", "[EN]" }));
    }

    /// <summary>The words of a text as the checker reads them: hyphenated parts apart, an English "'s" dropped.</summary>
    private static IEnumerable<string> Words(string text, string language) =>
        WordPattern().Matches(text).Select(m => language == "EN" && m.Value.EndsWith("'s", StringComparison.Ordinal) ? m.Value[..^2] : m.Value);

    /// <summary>The listed words for a language: those under its heading and those under [both].</summary>
    private static HashSet<string> Allowed(string language)
    {
        var allowed = new HashSet<string>(StringComparer.Ordinal);
        var section = "";
        foreach (var line in File.ReadAllLines(WordListPath()).Select(l => l.Trim()))
        {
            if (line.Length == 0 || line[0] == '#')
                continue;
            if (line.StartsWith('['))
                section = line;
            else if (section == "[both]" || section == $"[{language}]")
                allowed.Add(line);
        }
        return allowed;
    }

    /// <summary>The words hunspell does not know, or null when hunspell cannot be run.</summary>
    private static List<string>? Unknown(string dictionary, IEnumerable<string> words)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("hunspell", ["-d", dictionary, "-l", "-i", "utf-8"])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                StandardInputEncoding = new System.Text.UTF8Encoding(false),
                StandardOutputEncoding = System.Text.Encoding.UTF8,
            })!;
            var output = process.StandardOutput.ReadToEndAsync();
            process.StandardInput.Write(string.Join('\n', words) + "\n");
            process.StandardInput.Close();
            process.WaitForExit();
            return process.ExitCode == 0 ? output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).Distinct().ToList() : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    private static string WordListPath()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, WordList)))
                return Path.Combine(dir.FullName, WordList);
        throw new FileNotFoundException($"no {WordList} above {AppContext.BaseDirectory}");
    }

    // Letters, with the apostrophes inside French elisions and English contractions.
    [GeneratedRegex(@"\p{L}[\p{L}\p{M}']*\p{L}|\p{L}")]
    private static partial Regex WordPattern();
}
