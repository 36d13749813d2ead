using BrumbleDrink.Adventure;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Hardening;

/// <summary>How an adventure ended: the role, whether the park master's challenge was won, and in which language the verdict was read.</summary>
/// <param name="Emptied">Players went home until fewer than two were left, and the adventure ended on the main screen.</param>
public sealed record AdventureOutcome(int Role, bool Won, string Language, bool Emptied = false);

/// <summary>The bot's adventures through Brumble Park.</summary>
public sealed partial class Bot
{
    private const int Zones = 3;

    /// <summary>Every fork the adventures took: roles, destinations, answers, word games won and lost, gifts, verdicts.</summary>
    public HashSet<string> Forks { get; } = [];

    /// <summary>
    /// Plays one adventure from the mode choice (or from the last map's replay button) to the park
    /// master's verdict, and through its replay to the map of the way the group went. With a new group the
    /// table first goes back to the main screen and seats it.
    /// </summary>
    public AdventureOutcome PlayAdventure(IReadOnlyList<string>? newGroup = null) => Game("adventure", () =>
    {
        try
        {
            return Adventure(newGroup);
        }
        catch (TableEmptied)
        {
            return new AdventureOutcome(Screens.Roles.RoleIndex(), false, Language, Emptied: true);
        }
    });

    private AdventureOutcome Adventure(IReadOnlyList<string>? newGroup)
    {
        if (newGroup == null && Table.Current.Name == "Route")
        {
            Press(Screens.Language.ReplayAdv.Text);
            Expect("ChooseRole");
        }
        else
        {
            ToModeChoice(newGroup);
            Press(Table.Game.ReachableButtons.Single(b => b.Name == "ChooseModeAdvButton"));
            Next("ExplanationAdv2");
            Next("ChooseRole");
        }
        var names = Screens.Text.PlayerList.ToArray();
        var content = Screens.AdventureContent;

        var role = Choose(3, "ChooseRoleResult");
        Forks.Add($"role {role}");
        Require(Screens.Roles.ChosenRole.Text == In(content.ExplanationRoleList, content.ExplanationRoleListEN)[role], "the mission is not the chosen role's");
        MaybeChangeTeam(ref names);
        Next("ChooseDestination");

        var way = new List<(string Zone, int Found, int Guess)>();
        for (var step = 0; step < Zones; step++)
        {
            var destination = Choose(2, "Event1");
            var zone = Screens.AdventureContent.Park.SlotOf(Screens.Adventure.CurrentZone);
            Require(zone == 2 * step + destination, $"destination {destination} of step {step} led to '{Screens.Adventure.CurrentZone}'");
            var first = Choose(2, "Event1Result");
            MaybeChangeTeam(ref names);
            Next("IntroMiniGameAdv");
            CheckSoloIntroduction(zone, names);
            Next("MiniGameAdv");
            var (won, timedOut, found) = PlayWordGame(zone);
            MaybeChangeTeam(ref names);
            Next("Event2");
            var second = Choose(2, "Event2Result");
            MaybeChangeTeam(ref names);
            Next("MiniGameAdv2");
            var guess = Choose(2, "MiniGameResultAdv2");
            way.Add((Screens.Adventure.CurrentZone, found, guess));
            MaybeChangeTeam(ref names);
            Next("ChooseDestination");
            Forks.UnionWith([
                $"destination {step} {destination}", $"event1 {zone} {first}", $"event2 {zone} {first} {second}",
                $"two-choice {zone} {guess}", $"word {zone} {Result(won, timedOut)}",
            ]);
        }

        // The bouncers carry the group to the park master, who asks for a gift.
        Choose(1, "Event1");
        Require(Screens.Adventure.CurrentZone == TextManagerAdventure.MorvaneZone, $"the bouncers led to '{Screens.Adventure.CurrentZone}'");
        var offered = MainButtons().Select(b => b.Caption.Text).ToList();
        var gifts = offered.Count;
        Require(gifts is 2 or 3, $"{gifts} gifts offered");
        Require(offered.Distinct().Count() == gifts && offered.All(In(content.GiftNameList, content.GiftNameListEN).Contains),
            $"the gifts offered are [{string.Join(", ", offered)}]");
        var gift = Choose(gifts, "Event1Result");
        MaybeChangeTeam(ref names);
        Next("IntroMiniGameAdv");
        CheckDuoIntroduction(role, names);
        Next("MiniGameAdv");
        var (final, finalTimedOut, finalFound) = PlayWordGame(6 + role);
        MaybeChangeTeam(ref names);
        Next("Verdict");

        var verdict = In(content.Event2List, content.Event2ListEN)[final ? 12 : 13];
        Require(Screens.Verdict.Words.Text == verdict, $"the verdict after a {(final ? "won" : "lost")} challenge reads '{Printable(Screens.Verdict.Words.Text)}'");
        Require(MainButtons().Select(b => b.Caption.Text).SequenceEqual([Screens.Language.ReplayAdv.Text]), "the verdict offers more than the replay");
        Forks.UnionWith([$"gift {gift} of {gifts}", $"word {6 + role} {Result(final, finalTimedOut)}", $"verdict {role} {final}"]);
        var language = Language;

        // The replay goes by the map of the way the group went, which tells this adventure.
        MaybeSwitchLanguage();
        Press(Screens.Language.ReplayAdv.Text);
        Expect("Route");
        CheckRoute(way, finalFound, final, offered[gift]);
        return new AdventureOutcome(role, final, language);
    }

    /// <summary>The map names the zones in the order the group went, with their scores and answers, then the park master with the gift and the verdict.</summary>
    private void CheckRoute(List<(string Zone, int Found, int Guess)> way, int finalFound, bool won, string gift)
    {
        var route = Screens.Route;
        var stops = route.Stops;
        Require(stops.Select(s => s.Zone).SequenceEqual(way.Select(w => w.Zone).Append(TextManagerAdventure.MorvaneZone)),
            $"the route goes by [{string.Join(", ", stops.Select(s => s.Zone))}]");
        for (var i = 0; i < way.Count; i++)
            Require(stops[i].WordsFound == way[i].Found && stops[i].Answer == way[i].Guess,
                $"{way[i].Zone}: {stops[i].WordsFound} words and answer {stops[i].Answer} on the route, {way[i].Found} and {way[i].Guess} played");
        Require(stops[^1].WordsFound == finalFound && route.Won == won, $"the park master's {stops[^1].WordsFound} words and verdict {route.Won} on the route");
        var names = In(Screens.AdventureContent.GiftNameList, Screens.AdventureContent.GiftNameListEN);
        Require(stops[^1].Gift is { } given && given < names.Count, $"the route lost the gift '{Printable(gift)}'");
        var map = Screens.RouteRecap.Map.Stops.ToList();
        Require(map.Count == stops.Count && map.All(s => s.Medallion.IsOnScreen && s.Name.Text.Length > 0), "the map does not show every zone");
        Require(map[^1].Verdict.Text == Phrase(won ? "Adventure.MissionWon" : "Adventure.MissionLost"), $"the map's verdict reads '{Printable(map[^1].Verdict.Text)}'");
    }

    private static string Result(bool won, bool timedOut) => (won ? "won" : "lost") + (timedOut ? " on time" : "");

    /// <summary>
    /// Starts the countdown and answers words: all five with "found" or "other word", or some of them
    /// before the countdown runs out. The result card must say won exactly when four words were found.
    /// </summary>
    private (bool Won, bool TimedOut, int Found) PlayWordGame(int challenge)
    {
        var game = Screens.WordGame;
        var labels = Screens.Language;
        Require(MainButtons().Select(b => b.Caption.Text).SequenceEqual([labels.StartChrono.Text]), "the word game does not wait for its start");
        Press(labels.StartChrono.Text);
        var answers = Hands.Next(8) == 0 ? Hands.Next(MiniGame1Adv.WordsPerGame) : MiniGame1Adv.WordsPerGame;
        var skill = Hands.NextDouble() * 0.6 + 0.4;
        var found = 0;
        for (var word = 0; word < answers; word++)
        {
            Expect("MiniGameAdv");
            Require(game.WordToGuess.Text.Length > 0, "no word to guess");
            MaybeSwitchLanguage();
            if (Hands.Next(12) == 0)
                Wait(Hands.Next(1, 6));
            var hit = Hands.NextDouble() < skill;
            Press(hit ? labels.WordFound.Text : labels.OtherWord.Text);
            found += hit ? 1 : 0;
        }
        var timedOut = answers < MiniGame1Adv.WordsPerGame;
        if (timedOut)
        {
            Expect("MiniGameAdv");
            Wait(61);
            Require(Table.Log.Lines.LastOrDefault() == MiniGame1Adv.TimeIsUp, "the countdown ran out unlogged");
        }
        Expect("MiniGameResultAdv");
        var won = found >= 4;
        var content = Screens.AdventureContent;
        var card = In(content.MiniGameResult1List, content.MiniGameResult1ListEN)[2 * challenge + (won ? 0 : 1)];
        Require(game.ResultText.Text == card, $"{found} words found{(timedOut ? " before the time ran out" : "")}, yet the result reads '{Printable(game.ResultText.Text)}'");
        return (won, timedOut, found);
    }

    /// <summary>The word game's introduction calls up one player by name, exactly as typed.</summary>
    private void CheckSoloIntroduction(int zone, string[] names)
    {
        var content = Screens.AdventureContent;
        var opening = In(content.IntroMiniGame1List, content.IntroMiniGame1ListEN)[zone] + " ";
        var text = Screens.Adventure.IntroMiniGame1Text.Text;
        string[] endings = [Phrase("Adventure.SoloMiming"), Phrase("Adventure.SoloDescribing")];
        Require(names.Any(n => endings.Any(e => text == opening + n + e)), $"the introduction calls up nobody of the table: '{Printable(text)}'");
    }

    /// <summary>The park master's challenge calls up two players by name.</summary>
    private void CheckDuoIntroduction(int role, string[] names)
    {
        var content = Screens.AdventureContent;
        var opening = In(content.IntroMiniGame1List, content.IntroMiniGame1ListEN)[6 + role] + " ";
        var text = Screens.Adventure.IntroMiniGame1Text.Text;
        var and = Phrase("Adventure.And");
        string[] endings = [Phrase("Adventure.DuoMiming"), Phrase("Adventure.DuoDescribing")];
        Require(text.StartsWith(opening, StringComparison.Ordinal)
            && names.Any(a => names.Any(b => endings.Any(e => text == opening + a + and + b + e))), $"the challenge calls up no two players of the table: '{Printable(text)}'");
    }

    /// <summary>Picks one of the <paramref name="count"/> answers on screen, presses it and expects the screen it leads to; returns the answer.</summary>
    private int Choose(int count, string leadsTo)
    {
        MaybeSwitchLanguage();
        var buttons = MainButtons();
        Require(buttons.Count == count, $"{buttons.Count} answers on {Table.Current.Name}, expected {count}");
        var pick = Hands.Next(count);
        Press(buttons[pick]);
        Expect(leadsTo);
        return pick;
    }

    /// <summary>Presses the one way on and expects the screen it leads to.</summary>
    private void Next(string leadsTo)
    {
        MaybeSwitchLanguage();
        MaybeThinkAboutLeaving();
        var buttons = MainButtons();
        Require(buttons.Count == 1, $"{buttons.Count} ways on from {Table.Current.Name}");
        Press(buttons[0]);
        Expect(leadsTo);
    }

    private List<string> In(List<string> french, List<string> english) => Language == "EN" ? english : french;
}
