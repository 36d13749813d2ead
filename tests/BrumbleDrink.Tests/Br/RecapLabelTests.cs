/*
 * Checks the wording of the end-of-game recap in French and English. One test feeds hand-made
 * awards to the recap's Line method and compares whole sentences, and another walks the AwardKind
 * enum to see that phrases and emblems exist. The last two switch the table's language first, call
 * Write on the recap, and only then read its chart, caption and footnote labels.
 */
using System.Globalization;
using BrumbleDrink.Br;
using BrumbleDrink.Tests.Support;

namespace BrumbleDrink.Tests.Br;

/// <summary>The recap's words in both languages: the awards' lines with their counts, the chart's labels and the footnote.</summary>
public class RecapLabelTests
{
    private static GameRecap Recap(Table table) => table.Screens.Recap;

    /// <summary>
    /// Builds an award without playing a game: a record started with a single player on 5 lives
    /// supplies the player, and the figure comes straight from the test row.
    /// </summary>
    private static Award Given(AwardKind kind, int figure)
    {
        var record = new GameRecord();
        record.Start(["Ana"], [5]);
        return new Award(kind, record.Players[0], figure);
    }

    /// <summary>
    /// Both 1 and −1 take the singular, as in "−1 vie" against "−11 vies", and negatives are
    /// expected with the typographic minus sign, not a hyphen. Zero sips has a sentence of its own
    /// for Untouchable instead of a count.
    /// </summary>
    [Theory]
    [InlineData(AwardKind.Thirstiest, 1, "FR", "Ana a bu 1 gorgée")]
    [InlineData(AwardKind.Thirstiest, 8, "FR", "Ana a bu 8 gorgées")]
    [InlineData(AwardKind.Thirstiest, 1, "EN", "Ana drank 1 sip")]
    [InlineData(AwardKind.Thirstiest, 8, "EN", "Ana drank 8 sips")]
    [InlineData(AwardKind.BiggestComeBack, -11, "FR", "Ana est revenu(e) de −11 vies")]
    [InlineData(AwardKind.BiggestComeBack, -10, "EN", "Ana came back from −10 lives")]
    [InlineData(AwardKind.LongestGhost, 1, "FR", "Ana a hanté la table pendant 1 manche")]
    [InlineData(AwardKind.LongestGhost, 4, "EN", "Ana haunted the table for 4 rounds")]
    [InlineData(AwardKind.MostBetrayed, 1, "EN", "Ana was betrayed once")]
    [InlineData(AwardKind.MostBetrayed, 2, "EN", "Ana was betrayed 2 times")]
    [InlineData(AwardKind.MostBetrayed, 2, "FR", "Ana a été trahi(e) 2 fois")]
    [InlineData(AwardKind.Untouchable, 0, "FR", "Ana n'a pas bu une seule gorgée")]
    [InlineData(AwardKind.Untouchable, 0, "EN", "Ana didn't drink a single sip")]
    [InlineData(AwardKind.Untouchable, 3, "EN", "Ana drank only 3 sips")]
    [InlineData(AwardKind.RockBottom, -1, "FR", "Ana est tombé(e) à −1 vie")]
    [InlineData(AwardKind.RockBottom, -6, "EN", "Ana sank to −6 lives")]
    public void An_awards_line_names_the_player_and_counts_its_figure_in_the_form_of_its_number(AwardKind kind, int figure, string language, string line)
    {
        Assert.Equal(line, Recap(new Table()).Line(Given(kind, figure), language));
    }

    [Theory]
    [InlineData("FR")]
    [InlineData("EN")]
    public void Every_award_has_a_name_a_line_and_an_emblem_in_every_language(string language)
    {
        var phrases = new Table().Screens.Phrases;

        // Phrase keys are built from the enum member's name, so Thirstiest needs both
        // BrAwardThirstiest and BrAwardThirstiestLine. A kind added or renamed without its phrases
        // fails here.
        foreach (var kind in Enum.GetValues<AwardKind>())
        {
            Assert.False(string.IsNullOrWhiteSpace(phrases.For("BrAward" + kind, language)));
            Assert.Contains("{0}", phrases.For($"BrAward{kind}Line", language));
            Assert.StartsWith("Emblem.", Awards.EmblemOf(kind).Name);
        }
        // Two kinds sharing an emblem would leave fewer distinct emblems than kinds.
        Assert.Equal(Enum.GetValues<AwardKind>().Length, Awards.Emblems.Distinct().Count());
    }

    [Theory]
    [InlineData("FR", "vies", "manches", "Fantômes", "Pleine lune", "Les gorgées de la soirée")]
    [InlineData("EN", "lives", "rounds", "Ghosts", "Full moon", "Sips of the night")]
    public void The_charts_labels_are_written_in_the_language_on_show(string language, string lives, string rounds, string ghosts, string moon, string sips)
    {
        var table = new Table();
        if (language == "EN")
            table.InEnglish();
        var recap = Recap(table);

        recap.Write();

        Assert.Equal((lives, rounds, ghosts, moon, sips),
            (recap.Chart.LivesLabel.Text, recap.Chart.RoundsLabel.Text, recap.Chart.GhostLabel.Text, recap.Chart.MoonLabel.Text, recap.Sips.Caption.Text));
    }

    /// <summary>The maxi-loser's sips are counted as its card tells them, and the footnote says what the table counts itself.</summary>
    [Theory]
    [InlineData("FR", "gorgées", "Les morts, les pouvoirs et le coffre")]
    [InlineData("EN", "sips", "Deaths, power-ups and the chest")]
    public void The_footnote_counts_the_maxi_losers_sips_as_its_card_does_and_leaves_the_rest_to_the_table(string language, string unit, string leftToTheTable)
    {
        var table = new Table();
        if (language == "EN")
            table.InEnglish();
        // Taken from the constant, so the card and the footnote must both follow when it changes;
        // invariant formatting keeps the digits independent of the machine's culture.
        var sips = GameRecord.MaxiLoserSips.ToString(CultureInfo.InvariantCulture);

        Recap(table).Write();

        Assert.Contains(sips + " " + unit, table.Screens.Phrases.For("BrMaxiLoser", language));
        Assert.Contains(sips, Recap(table).Footnote.Text);
        Assert.Contains(leftToTheTable, Recap(table).Footnote.Text);
    }
}
