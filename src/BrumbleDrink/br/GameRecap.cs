using System.Globalization;
using System.Numerics;

namespace BrumbleDrink.Br;

/// <summary>
/// The recap of a game of "Everyone for themselves", from its record: the lives chart, the sips of every
/// player, three awards and the footnote on what the game cannot count. Written when the recap is opened,
/// and again if the language changes while it is on show.
/// </summary>
public sealed class GameRecap(GameRecord record, LanguageManager languageManager, Phrases phrases, Palette palette)
{
    /// <summary>The styles of the lines by seat, in turn: the two seats that share a style have colours far apart.</summary>
    private static readonly LineStyle[] Styles = [LineStyle.Solid, LineStyle.Dashed, LineStyle.Dotted, LineStyle.DashDot];

    private string? _written;

    public GameRecord Record { get; } = record;

    public LivesChart Chart { get; } = new("RecapChart");

    public SipsChart Sips { get; } = new("RecapSips");

    public AwardBoard Trophies { get; } = new("RecapAwards");

    /// <summary>How the sips are counted, and what the table counts itself.</summary>
    public TextLabel Footnote { get; } = new("RecapFootnote", "", TextStyle.Note);

    /// <summary>The colour of a seat at the table.</summary>
    public Tint ColorOf(PlayerRecord player) => palette.Players[player.Seat % palette.Players.Count];

    /// <summary>The line style of a seat at the table.</summary>
    public static LineStyle StyleOf(PlayerRecord player) => Styles[player.Seat % Styles.Length];

    /// <summary>Every player's line, the winner's marked to go on top.</summary>
    public IReadOnlyList<ChartLine> Lines()
    {
        var winner = Record.Winner;
        var lines = new List<ChartLine>(Record.Players.Count);
        foreach (var player in Record.Players)
        {
            var points = player.Points.Select(p => new Vector2(p.Round, p.Lives)).ToList();
            lines.Add(new ChartLine(player.Name, points, ColorOf(player), StyleOf(player))
            {
                // A tombstone where the round that killed the player left it, a spirit where its come-back took it.
                Graves = [.. player.Deaths.Select(round => At(player, round, last: false))],
                Rises = [.. player.ComeBacks.Select(c => At(player, c.Round, last: true))],
                Winner = player == winner,
            });
        }
        return lines;
    }

    /// <summary>The players' sips, the thirstiest first (in the order they sat down when level).</summary>
    public IReadOnlyList<SipsBar> Bars() =>
        [.. Record.Players.OrderByDescending(p => p.Sips).ThenBy(p => p.Seat)
            .Select(p => new SipsBar(p.Name, p.Sips, p.Sips.ToString(CultureInfo.InvariantCulture), ColorOf(p)))];

    /// <summary>The awards of the game with their names and lines in <paramref name="language"/>; none in a language the phrases do not speak.</summary>
    public IReadOnlyList<AwardTile> Tiles(string language)
    {
        if (!phrases.Languages.Contains(language))
            return [];
        return [.. Awards.Of(Record).Select(award => new AwardTile(Awards.EmblemOf(award.Kind), Phrase("BrAward" + award.Kind, language), Line(award, language)))];
    }

    /// <summary>The line of an award: who earned it, and the figure it was earned with.</summary>
    public string Line(Award award, string language)
    {
        var figure = award.Kind switch
        {
            AwardKind.Thirstiest or AwardKind.Untouchable => Count("BrCountSip", award.Figure, language),
            AwardKind.LongestGhost => Count("BrCountRound", award.Figure, language),
            AwardKind.MostBetrayed => Count("BrCountTime", award.Figure, language),
            _ => Wording.Lives(award.Figure, language, phrases),
        };
        // The untouchable who drank nothing at all is told so in words.
        var key = award.Kind == AwardKind.Untouchable && award.Figure == 0 ? "BrAwardUntouchableDry" : $"BrAward{award.Kind}Line";
        return string.Format(CultureInfo.InvariantCulture, Phrase(key, language), award.Player.Name, figure);
    }

    /// <summary>Writes the whole recap in the current language.</summary>
    public void Write()
    {
        var language = languageManager.Language;
        _written = language;
        if (!phrases.Languages.Contains(language))
            return;
        Chart.LivesLabel.Text = Phrase("BrRecapLivesAxis", language);
        Chart.MoonLabel.Text = Phrase("BrRecapFullMoon", language);
        Chart.GhostLabel.Text = Phrase("BrRecapGhosts", language);
        Chart.RoundsLabel.Text = Phrase("BrRecapRoundAxis", language);
        Chart.Show(Lines(), Record.Rounds, Record.FullMoonRound);
        Sips.Caption.Text = Phrase("BrRecapSipsTitle", language);
        Sips.Show(Bars());
        Trophies.Show(Tiles(language));
        Footnote.Text = string.Format(CultureInfo.InvariantCulture, Phrase("BrRecapFootnote", language), GameRecord.MaxiLoserSips);
    }

    /// <summary>A language switched while the recap is on show rewrites it.</summary>
    public void Step()
    {
        if (Chart.IsOnScreen && !ReferenceEquals(_written, languageManager.Language))
            Write();
    }

    /// <summary>"1 gorgée", "3 gorgées", "once", "3 times": a count with the form of its number.</summary>
    private string Count(string key, int count, string language) =>
        string.Format(CultureInfo.InvariantCulture, Phrase(Wording.IsSingular(count, language) ? key : key + "s", language), count);

    private string Phrase(string key, string language) => phrases.For(key, language)!;

    /// <summary>Where a player's line stands after <paramref name="round"/>: the round's own point, or its last (the top of a come-back).</summary>
    private static Vector2 At(PlayerRecord player, int round, bool last)
    {
        var points = player.Points;
        var found = points[^1];
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i].Round != round)
                continue;
            found = points[i];
            if (!last)
                break;
        }
        return new Vector2(found.Round, found.Lives);
    }
}
