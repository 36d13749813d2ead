/*
 * Reads the character map of the regular and bold font files FontFinder picks and compares each
 * with the characters in GameText, reporting both faces even when the first one fails.
 */
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Text;

/// <summary>Tells, without a window, whether the fonts this system offers hold every character the game ships.</summary>
internal static class FontCheck
{
    /// <summary>Prints one line per face; returns 0 when every face covers every character, 1 otherwise.</summary>
    public static int Run(TextWriter output, TextWriter errors)
    {
        var wanted = GameText.Codepoints();
        var faces = new[] { ("regular", FontFinder.Regular()), ("bold", FontFinder.Bold()) };
        // Only ever raised to 1, so a good bold face cannot hide a failed regular one.
        var result = 0;
        foreach (var (role, path) in faces)
        {
            if (path == null)
            {
                errors.WriteLine($"{role}: no TrueType font found");
                result = 1;
                continue;
            }
            FontCoverage coverage;
            try
            {
                // A malformed font surfaces as InvalidDataException, which is not an IOException,
                // so the filter below has to name both.
                coverage = FontCoverage.Read(path);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                errors.WriteLine($"{role}: {path}: {e.Message}");
                result = 1;
                continue;
            }
            var missing = wanted.Where(c => !coverage.Contains(c)).Order().ToList();
            if (missing.Count == 0)
                output.WriteLine($"{role}: {path} covers all {wanted.Count} characters");
            else
            {
                // Missing characters are a finding and go to output, while a face that could not
                // be checked goes to errors. X4 pads to at least four digits: 0x41 prints as
                // U+0041, 0x1F600 as U+1F600.
                output.WriteLine($"{role}: {path} lacks {missing.Count} of {wanted.Count} characters: {string.Join(" ", missing.Select(c => $"U+{c:X4}"))}");
                result = 1;
            }
        }
        return result;
    }
}
