/*
 * Checks how `IntroMiniGames` announces the word game and the two-choice game, and how
 * `MiniGame2Button` answers the latter. Players are called from `shuffledListTemporary`, a working
 * copy of the roster that is refilled when it holds too few names. A zone calls one player and
 * removes them from the copy, while Morvane calls two and leaves them in it. The announcement is
 * an opening from the content lists, then the names, then an ending that depends on the language
 * and on whether the words are mimed or described. With an unknown language or zone, no role at
 * Morvane, or too few names, nothing is written.
 */
using BrumbleDrink.Adventure;

namespace BrumbleDrink.Tests.Adventure;

public class MiniGameIntroTests
{
    /// <summary>
    /// The endings start with a space because they are joined directly to the player's name.
    /// </summary>
    private const string SoloDescribingFr = " doit faire deviner à son équipe le plus de mots possible en 1 minute, en les décrivant";
    private const string SoloMimingEn = " has to make their team guess as many words as possible in 1 minute by miming them";

    /// <summary>
    /// One call prepares both games of the zone. Maison Hantée is slot 1, so both openings come
    /// from position 1, and only A leaves the copy although two games are announced.
    /// </summary>
    [Fact]
    public void A_zone_calls_up_the_first_player_of_the_copy_and_uses_them_up()
    {
        var rig = new AdventureRig().In("Maison Hantée");
        rig.Adventure.shuffledListTemporary = ["A", "B", "C"];

        rig.Adventure.IntroMiniGames();

        Assert.Equal(rig.Content.IntroMiniGame1List[1] + " A" + SoloDescribingFr, rig.Adventure.IntroMiniGame1Text.Text);
        Assert.Equal("Commencer le jeu", rig.Adventure.IntroMiniGame1Button.Text);
        Assert.Equal(rig.Content.IntroMiniGame2List[1], rig.Adventure.IntroMiniGame2Text.Text);
        Assert.Equal(("Moins de 3", "Plus de 3"), (rig.Adventure.IntroMiniGame2ButtonA.Text, rig.Adventure.IntroMiniGame2ButtonB.Text));
        Assert.Equal(["B", "C"], rig.Adventure.shuffledListTemporary);
    }

    /// <summary>
    /// Two players face three zones: A and B are used up, the empty copy is refilled from the
    /// roster, and A is called again, leaving B. The roster itself must keep both names, or later
    /// refills would run short.
    /// </summary>
    [Fact]
    public void Players_are_called_in_turn_and_the_copy_starts_again_from_the_roster()
    {
        var rig = new AdventureRig("A", "B").Speak("EN");
        rig.Adventure.TemporaryPlayerList();
        var called = new List<string>();
        foreach (var zone in new[] { "Cirque", "Churros", "Posséidon" })
        {
            rig.In(zone).Adventure.IntroMiniGames();
            called.Add(rig.Adventure.IntroMiniGame1Text.Text);
        }

        Assert.Equal(rig.Content.IntroMiniGame1ListEN[0] + " A" + SoloMimingEn, called[0]);
        Assert.Equal(rig.Content.IntroMiniGame1ListEN[2] + " B" + SoloMimingEn, called[1]);
        // Stops at "has to" because only the opening and the name after the refill matter here.
        Assert.StartsWith(rig.Content.IntroMiniGame1ListEN[4] + " A has to", called[2]);
        Assert.Equal(["B"], rig.Adventure.shuffledListTemporary);
        Assert.Equal(["A", "B"], rig.Roster.shuffledList);
        Assert.Equal(("Start game", "Fewer than 3", "More than 3"),
            (rig.Adventure.IntroMiniGame1Button.Text, rig.Adventure.IntroMiniGame2ButtonA.Text, rig.Adventure.IntroMiniGame2ButtonB.Text));
    }

    /// <summary>
    /// Openings for Morvane follow those of the six zones, at 6, 7 and 8 according to role. The
    /// GhostBusters describe their words and the other two roles mime them.
    /// </summary>
    [Theory]
    [InlineData("FR", ChooseRole.Kiffeurs, 6, " et ", " doivent faire deviner à leur équipe le plus de mots possible en 1 minute, en les mimant")]
    [InlineData("FR", ChooseRole.GhostBusters, 7, " et ", " doivent faire deviner à leur équipe le plus de mots possible en 1 minute, en les décrivant")]
    [InlineData("EN", ChooseRole.WannaBeGhosts, 8, " and ", " have to make their team guess as many words as possible in 1 minute by miming them")]
    [InlineData("EN", ChooseRole.GhostBusters, 7, " and ", " have to make their team guess as many words as possible in 1 minute by describing them")]
    public void The_park_master_challenges_the_next_two_players_without_using_them_up(string language, int role, int opening, string and, string ending)
    {
        var rig = new AdventureRig("A", "B", "C").Speak(language).In("Morvane");
        rig.Roles.Choose(role);
        // Leaving A out of the copy shows that the pair comes from the copy and not from the start
        // of the roster.
        rig.Adventure.shuffledListTemporary = ["B", "C"];
        rig.Adventure.IntroMiniGame2Text.Text = "third zone's question";

        rig.Adventure.IntroMiniGames();

        Assert.Equal(rig.Entry(c => c.IntroMiniGame1List, c => c.IntroMiniGame1ListEN, opening) + " B" + and + "C" + ending, rig.Adventure.IntroMiniGame1Text.Text);
        Assert.Equal(["B", "C"], rig.Adventure.shuffledListTemporary);
        // Morvane has no two-choice game, so the question of the zone before it stays in place.
        Assert.Equal("third zone's question", rig.Adventure.IntroMiniGame2Text.Text);
    }

    /// <summary>
    /// The single remaining name is not paired with a newcomer. The copy is refilled as a whole
    /// before the names are read, so C loses the head of the queue and A and B are called.
    /// </summary>
    [Fact]
    public void With_one_player_left_the_park_master_takes_the_first_two_of_the_roster()
    {
        var rig = new AdventureRig("A", "B", "C").In("Morvane");
        rig.Roles.Choose(ChooseRole.GhostBusters);
        rig.Adventure.shuffledListTemporary = ["C"];

        rig.Adventure.IntroMiniGames();

        Assert.StartsWith(rig.Content.IntroMiniGame1List[7] + " A et B doivent", rig.Adventure.IntroMiniGame1Text.Text);
        Assert.Equal(["A", "B", "C"], rig.Adventure.shuffledListTemporary);
    }

    /// <summary>
    /// A zone needs one name and Morvane two, so an empty roster fails in the first case and a
    /// roster of one in the second. The role is set for Morvane so that the lack of names is the
    /// only obstacle.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "Cirque", false)]
    [InlineData(new[] { "A" }, "Morvane", true)]
    public void Too_few_names_even_after_the_refill_write_nothing(string[] roster, string zone, bool role)
    {
        var rig = new AdventureRig(roster).In(zone);
        if (role)
            rig.Roles.Choose(ChooseRole.Kiffeurs);

        rig.Adventure.IntroMiniGames();

        Assert.Equal(("", ""), (rig.Adventure.IntroMiniGame1Text.Text, rig.Adventure.IntroMiniGame1Button.Text));
    }

    [Theory]
    [InlineData("DE", "Cirque", true)]
    [InlineData("FR", "Morvane", false)]
    [InlineData("FR", "Nowhere", true)]
    public void No_language_no_role_or_no_zone_calls_nobody(string language, string zone, bool role)
    {
        var rig = new AdventureRig("A", "B").Speak(language).In(zone);
        if (role)
            rig.Roles.Choose(ChooseRole.Kiffeurs);
        // The reverse of the roster order, so an unwanted refill would show as well as a removed
        // name.
        rig.Adventure.shuffledListTemporary = ["B", "A"];

        rig.Adventure.IntroMiniGames();

        Assert.Equal("", rig.Adventure.IntroMiniGame1Text.Text);
        Assert.Equal(["B", "A"], rig.Adventure.shuffledListTemporary);
    }

    /// <summary>
    /// Outcomes are stored two per zone, at 2 * slot + answer: Silver Star is slot 5, so answer 1
    /// reads 11, and Barbe à papa is slot 3, so answer 0 reads 6.
    /// </summary>
    [Theory]
    [InlineData("FR", "Silver Star", 1, 11, "Suivant")]
    [InlineData("FR", "Cirque", 0, 0, "Suivant")]
    [InlineData("EN", "Barbe à papa", 0, 6, "Next")]
    [InlineData("EN", "Posséidon", 1, 9, "Next")]
    public void The_two_choice_answer_shows_its_outcome(string language, string zone, int answer, int position, string next)
    {
        var rig = new AdventureRig().Speak(language).In(zone);

        rig.Adventure.MiniGame2Button(answer);

        Assert.Equal(rig.Entry(c => c.MiniGameResult2List, c => c.MiniGameResult2ListEN, position), rig.Adventure.MiniGameResult2Text.Text);
        Assert.Equal(next, rig.Adventure.MiniGameResult2Button.Text);
    }

    /// <summary>
    /// Morvane is refused for both answers, then come a language without texts and an answer beyond
    /// 0 and 1. The button caption must stay empty too, as the outcome and its button are written
    /// together.
    /// </summary>
    [Theory]
    [InlineData("FR", "Morvane", 0)]
    [InlineData("FR", "Morvane", 1)]
    [InlineData("DE", "Cirque", 0)]
    [InlineData("FR", "Cirque", 2)]
    public void The_two_choice_answers_change_nothing_where_there_is_no_such_game(string language, string zone, int answer)
    {
        var rig = new AdventureRig().Speak(language).In(zone);
        rig.Adventure.MiniGameResult2Text.Text = "before";

        rig.Adventure.MiniGame2Button(answer);

        Assert.Equal(("before", ""), (rig.Adventure.MiniGameResult2Text.Text, rig.Adventure.MiniGameResult2Button.Text));
    }
}
