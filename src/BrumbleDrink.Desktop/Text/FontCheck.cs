using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// Tells, without a window, whether the game's faces hold every character the game ships, counting what the system's
/// other fonts lend them (a sign the face lacks is drawn from the first installed font that has it).
/// </summary>
internal static class FontCheck
{
    /// <summary>Prints one line per face; returns 0 when every face covers every character, 1 otherwise.</summary>
    public static int Run(TextWriter output, TextWriter errors)
    {
        var wanted = GameText.Codepoints();
        var faces = new[] { ("regular", FontFinder.Regular()), ("bold", FontFinder.Bold()), ("display", FontFinder.Display() ?? FontFinder.Bold()) };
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
                coverage = FontCoverage.Read(path);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                errors.WriteLine($"{role}: {path}: {e.Message}");
                result = 1;
                continue;
            }
            var lacking = wanted.Where(c => !coverage.Contains(c)).Order().ToList();
            var lenders = lacking.Select(c => (Codepoint: c, Lender: FontFallback.FileFor(c))).ToList();
            var missing = lenders.Where(l => l.Lender == null).Select(l => l.Codepoint).ToList();
            var lent = lenders.Where(l => l.Lender != null).GroupBy(l => Path.GetFileName(l.Lender!)).Select(g => $"{g.Count()} from {g.Key}").ToList();
            if (missing.Count == 0)
                output.WriteLine($"{role}: {path} covers all {wanted.Count} characters{(lent.Count > 0 ? $" ({string.Join(", ", lent)})" : "")}");
            else
            {
                output.WriteLine($"{role}: {path} lacks {missing.Count} of {wanted.Count} characters: {string.Join(" ", missing.Select(c => $"U+{c:X4}"))}");
                result = 1;
            }
        }
        return result;
    }
}
