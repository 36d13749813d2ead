/*
 * Hooks a set of table-wide checks into a Monkey, which runs them after each action and reports
 * the first exception as a failure with its seed and recent actions. WithGameInvariants must be
 * called before the run, because it records the content lists and the deck sources that two of the
 * checks compare against later. The other checks hold no state: they read the table's screens and
 * compare what is displayed or counted with the data behind it. Each check signals a broken rule
 * by throwing InvalidOperationException with the figures that disagree.
 */
using System.Reflection;
using BrumbleDrink.Content;
using BrumbleDrink.Shell;
using BrumbleDrink.Tests.Support;

namespace BrumbleDrink.Tests.Hardening;

/// <summary>What must hold at a table whatever the players did: checked after every monkey action.</summary>
public static class TableInvariants
{
    /// <summary>
    /// Middle parts of phrase keys: "Mistress" gives "BrMistressBefore" and "BrMistressAfter" in
    /// IsNameBuilt.
    /// </summary>
    private static readonly string[] NameBuiltCards = ["CrushMother", "CrushFather", "HiddenSister", "Mistress", "WhiteVampire"];

    /// <summary>Adds every invariant of the game to a monkey.</summary>
    public static Monkey WithGameInvariants(this Monkey monkey)
    {
        var screens = monkey.Table.Screens;
        // Taken before the first action, so this is the baseline that ContentNeverChanges holds
        // both content objects to for the whole run.
        var content = Snapshot(screens.Content).Concat(Snapshot(screens.AdventureContent)).ToList();
        var decks = DeckSources(screens.Text, screens.Content);
        // The monkey treats a screen with no button leading on as a dead end unless this returns
        // true, as when players must wait for the word game's timer.
        monkey.CountdownRunningCheck = t => t.Screens.WordGame.TimerOn;
        return monkey
            .Check(t => LivesListKeepsEightEntries(t))
            .Check(GhostsAreCountedAtTheTable)
            .Check(ThePanelReadsTheTable)
            .Check(_ => ContentNeverChanges(content))
            .Check(_ => DecksHoldOnlyTheirCards(decks))
            .Check(RecapAndMapTellTheirRecords);
    }

    /// <summary>On show, the recap names every player of its record with the sips counted, and the map every zone of its route.</summary>
    private static void RecapAndMapTellTheirRecords(Table table)
    {
        var s = table.Screens;
        if (s.Br.Recap.IsOnScreen)
        {
            var players = s.Night.Players;
            // Each figure must read as a plain integer, or the parse itself throws and fails the
            // run. Figures 3, 5 and 0 give 8, which must equal the sips summed over the night's
            // players.
            var bars = s.Recap.Sips.Figures.Sum(f => int.Parse(f.Text, System.Globalization.CultureInfo.InvariantCulture));
            if (s.Recap.Chart.Names.Count(n => n.IsOnScreen) != players.Count || bars != players.Sum(p => p.Sips))
                throw new InvalidOperationException($"the recap shows {bars} sips for {players.Count} players who drank {players.Sum(p => p.Sips)}");
        }
        if (s.AdventureFlow.Map.IsOnScreen && s.RouteRecap.Map.Stops.Count() != s.Route.Stops.Count)
            throw new InvalidOperationException($"the map shows {s.RouteRecap.Map.Stops.Count()} of the route's {s.Route.Stops.Count} zones");
    }

    private static void LivesListKeepsEightEntries(Table table)
    {
        var count = table.Screens.Lives.ScoreList.Count;
        if (count != 8)
            throw new InvalidOperationException($"the lives list holds {count} entries");
    }

    /// <summary>The ghosts counted are those flagged among the players, arrivals and departures or not; no seat beyond them is a ghost.</summary>
    private static void GhostsAreCountedAtTheTable(Table table)
    {
        var (lives, players) = (table.Screens.Lives, table.Screens.Text.PlayerNumber);
        // Flags are indexed by seat, so the first PlayerNumber entries belong to seated players.
        // With 3 players and flags true, false, true, the count must be 2 and each later flag
        // false.
        var flagged = lives.PlayerDead.Take(players).Count(dead => dead);
        if (lives.NumberDead != flagged || lives.PlayerDead.Skip(players).Any(dead => dead))
            throw new InvalidOperationException($"{lives.NumberDead} ghosts counted, {flagged} flagged among {players} players");
    }

    /// <summary>While the players' panel is on show, it shows every player of the table and nobody else.</summary>
    private static void ThePanelReadsTheTable(Table table)
    {
        var panel = table.Screens.Table;
        if (!panel.Panel.IsOnScreen)
            return;
        // The comparison is in table order and against the captions derived from the player list,
        // since a caption may differ from the raw name.
        var chips = panel.Chips.Where(c => c.Visible).Select(c => c.Caption.Text);
        if (!chips.SequenceEqual(PlayerNames.Captions(table.Screens.Text.PlayerList)))
            throw new InvalidOperationException($"the panel shows [{string.Join(", ", chips)}] for [{string.Join(", ", table.Screens.Text.PlayerList)}]");
    }

    private static void ContentNeverChanges(List<(string Name, List<string> List, string[] Original)> content)
    {
        foreach (var (name, list, original) in content)
        {
            if (list.Count != original.Length)
                throw new InvalidOperationException($"content list {name} changed length: {original.Length} -> {list.Count}");
            // Lengths are equal by now, so both indexes stay in range. The reference test is a
            // shortcut: an untouched entry is the same string object as in the snapshot, and text
            // is compared only for a replaced one.
            for (var i = 0; i < original.Length; i++)
                if (!ReferenceEquals(list[i], original[i]) && list[i] != original[i])
                    throw new InvalidOperationException($"content list {name} changed at {i}");
        }
    }

    private static void DecksHoldOnlyTheirCards(List<(string Name, List<string> Copy, HashSet<string> Cards)> decks)
    {
        foreach (var (name, copy, cards) in decks)
            foreach (var card in copy)
                if (!cards.Contains(card) && !IsNameBuilt(card))
                    throw new InvalidOperationException($"working copy {name} holds a card of no deck: '{card}'");
    }

    /// <summary>The cards written around a player's name in place of a key ("de" elided before a vowel or not).</summary>
    private static bool IsNameBuilt(string card)
    {
        var phrases = Phrases.Shared;
        foreach (var which in NameBuiltCards)
            foreach (var language in new[] { "FR", "EN" })
            {
                var before = phrases.For($"Br{which}Before", language)!;
                // "Anne" starts with a vowel, so BeforeName yields the elided opening, while the
                // plain phrase covers the other names. The name in the middle is not compared.
                if ((card.StartsWith(before, StringComparison.Ordinal) || card.StartsWith(Wording.BeforeName(before, "Anne", language), StringComparison.Ordinal))
                    && card.EndsWith(phrases.For($"Br{which}After", language)!, StringComparison.Ordinal))
                    return true;
            }
        return false;
    }

    /// <summary>
    /// Pairs each live list with an array copy of its entries, so later edits to the list show up
    /// against the copy.
    /// </summary>
    private static List<(string, List<string>, string[])> Snapshot(object component) =>
        component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(List<string>))
            .Select(f => (f.Name, (List<string>)f.GetValue(component)!, ((List<string>)f.GetValue(component)!).ToArray()))
            .ToList();

    /// <summary>Each working copy with the cards of the content list it is drawn from.</summary>
    private static List<(string, List<string>, HashSet<string>)> DeckSources(TextManager text, ScriptContent content)
    {
        var lists = typeof(ScriptContent).GetFields().Where(f => f.FieldType == typeof(List<string>)).ToDictionary(f => f.Name);
        var decks = new List<(string, List<string>, HashSet<string>)>();
        foreach (var field in typeof(TextManager).GetFields().Where(f => f.FieldType == typeof(List<string>) && f.Name.Contains("Cut")))
        {
            // Maps a working copy's field to its content field by dropping "Cut"; DuelListIntroCut
            // has its words in another order and becomes DuelIntroList. A name with no match
            // throws at the lookup below.
            var source = field.Name.Replace("DuelListIntroCut", "DuelIntroListCut").Replace("Cut", "");
            var list = (List<string>)lists[source].GetValue(content)!;
            decks.Add((field.Name, (List<string>)field.GetValue(text)!, list.ToHashSet(StringComparer.Ordinal)));
        }
        // Fields are found by name, so a renamed one would silently drop out of the check; the
        // fixed count turns that into a failure. Adding or removing a working copy means changing
        // this number.
        if (decks.Count != 22)
            throw new InvalidOperationException($"expected 22 working copies, found {decks.Count}");
        return decks;
    }
}
