using System.Globalization;
using System.Text;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// Tells, without a window, whether the game's faces hold every character the game ships: what a face lacks is lent by
/// the game's other faces, drawn by the game itself (the dots, the heart, the minus) or, last, lent by the system's
/// other fonts (a sign no face has is drawn from the first installed font that has it). Each line says which.
/// </summary>
internal static class FontCheck
{
    /// <summary>Prints one line per face; returns 0 when every face covers every character, 1 otherwise.</summary>
    public static int Run(TextWriter output, TextWriter errors)
    {
        var wanted = GameText.Codepoints();
        var (regular, bold, display) = Fonts.Files();
        if (display.Path == null)
            display = bold;
        var result = 0;
        foreach (var (role, face) in new[] { ("regular", regular), ("bold", bold), ("display", display) })
        {
            if (face.Path is not { } path)
            {
                errors.WriteLine($"{role}: no TrueType font found");
                result = 1;
                continue;
            }
            if (Read(path, errors, role) is not { } coverage)
            {
                result = 1;
                continue;
            }
            var kin = face.Kin.Where(k => k != path).Select(k => (Name: Path.GetFileName(k), Coverage: Read(k, TextWriter.Null, role))).ToList();
            // A space the face lacks is drawn as a space of its own width.
            var lacking = wanted.Where(c => !coverage.Contains(c) && Rune.GetUnicodeCategory(new Rune(c)) != UnicodeCategory.SpaceSeparator).Order();
            var sources = lacking.Select(c => (Codepoint: c, Source: kin.FirstOrDefault(k => k.Coverage?.Contains(c) == true).Name
                ?? (DrawnGlyphs.Has(c) ? "the game's own drawing" : FontFallback.FileFor(c) is { } lender ? Path.GetFileName(lender) : null))).ToList();
            var missing = sources.Where(s => s.Source == null).Select(s => s.Codepoint).ToList();
            var lent = sources.Where(s => s.Source != null).GroupBy(s => s.Source).Select(g => $"{g.Count()} from {g.Key}").ToList();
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

    private static FontCoverage? Read(string path, TextWriter errors, string role)
    {
        try
        {
            return FontCoverage.Read(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{role}: {path}: {e.Message}");
            return null;
        }
    }
}
