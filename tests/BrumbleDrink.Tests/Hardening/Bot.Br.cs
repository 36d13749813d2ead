using System.Globalization;
using BrumbleDrink.Br;
using BrumbleDrink.Content;
using BrumbleDrink.Shell;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Hardening;

/// <summary>How a game of "Everyone for themselves" ended.</summary>
/// <param name="Winner">The survivor's name, or null when everybody died.</param>
/// <param name="Emptied">Players went home until fewer than two were left, and the game ended on the main screen.</param>
public sealed record BrOutcome(int Players, string? Winner, string Language, int Rounds, bool Emptied = false);

/// <summary>The bot's games of "Everyone for themselves".</summary>
public sealed partial class Bot
{
    /// <summary>More presses than any game takes: a game that goes on past it has lost its way to the end.</summary>
    private const int MaxBrSteps = 20_000;

    private int? _stakeLeft;

    /// <summary>
    /// The sips of the game under way as the table pays them: the stakes of every loss and four for a maxi-loser's
    /// card, for everyone who sat down, in the order they did; <see cref="_seats"/> finds them by their number now.
    /// </summary>
    private readonly List<(string Name, int Sips)> _tab = [];
    private readonly List<int> _seats = [];

    private void Paid(int player, int sips)
    {
        var seat = _seats[player];
        _tab[seat] = _tab[seat] with { Sips = _tab[seat].Sips + sips };
    }

    private void SatDown(string name)
    {
        _tab.Add((name, 0));
        _seats.Add(_tab.Count - 1);
    }

    /// <summary>
    /// Plays one BR game to its end and through the replay, back on the mode choice. With a new group the
    /// table first goes back to the main screen and seats it; otherwise the group of the last game plays again.
    /// </summary>
    public BrOutcome PlayBr(IReadOnlyList<string>? newGroup = null) => Game("BR", () =>
    {
        ToModeChoice(newGroup);
        Press(Table.Game.ReachableButtons.Single(b => b.Name == "ChooseModeBRButton"));
        var players = Screens.Text.PlayerNumber;
        var names = Screens.Text.PlayerName[..players];
        Require(players is >= 2 and <= 8, $"{players} players at the table");
        var language = Language;
        // Some tables are harsh and some forgiving, so games end every way (one survivor, or nobody).
        var cruelty = 0.1 + 0.5 * Hands.NextDouble();
        _stakeLeft = null;
        _gone.Clear();
        _tab.Clear();
        _seats.Clear();
        foreach (var name in names)
            SatDown(name);
        var rounds = 0;
        for (var step = 0; step < MaxBrSteps; step++)
        {
            var screen = Table.Current;
            Seen.Add(screen.Name);
            CheckCard(screen.Name, names);
            if (screen.Name == "Win")
                return Finish(names, rounds);
            try
            {
                if (MaybeChangeBrTable(ref names))
                    continue;
            }
            catch (TableEmptied)
            {
                return new BrOutcome(players, null, language, rounds, Emptied: true);
            }
            var maxiLosers = Screens.NextCard.AlreadyMaxiLooser.Take(names.Length).ToArray();
            MaybeSwitchLanguage();
            switch (screen.Name)
            {
                case "EventBetray":
                    Betray(names);
                    rounds++;
                    break;
                case "WhoLost":
                    ReportLosers(names, cruelty);
                    rounds++;
                    break;
                default:
                    LeaveCard(screen);
                    break;
            }
            for (var i = 0; i < names.Length; i++)
                if (Screens.NextCard.AlreadyMaxiLooser[i] && !maxiLosers[i])
                    Paid(i, GameRecord.MaxiLoserSips);
        }
        throw new InvalidOperationException($"no end after {MaxBrSteps} presses");
    });

    /// <summary>The mode choice for the table of the last game, or for a new group seated first.</summary>
    private void ToModeChoice(IReadOnlyList<string>? newGroup)
    {
        // A table that went home down to one player brings a new group.
        if (newGroup == null && Screens.Text.PlayerListTemporary.Count(name => name.Length > 0) < 2)
            newGroup = NextGroup(sameGroup: 0);
        if (newGroup != null)
            Seat(newGroup);
        else if (Table.Current != Screens.ChooseMode)
            ToMainScreen();
        if (Table.Current == Screens.MainMenu)
            Start();
        Expect("ChooseMode");
    }

    /// <summary>What a card must say about the players on it, checked as the table reads it.</summary>
    private void CheckCard(string screen, string[] names)
    {
        var text = Screens.Text;
        var lives = Screens.Lives.ScoreList;
        switch (screen)
        {
            case "Score":
                for (var i = 0; i < names.Length; i++)
                {
                    var line = names[i] + Phrase("BrScoreSeparator") + Wording.Lives(lives[i], Language, Screens.Phrases) + Phrase("BrScoreLineEnd");
                    Require(text.ScoreText.Text.Contains(line, StringComparison.Ordinal), $"the score board lacks '{Printable(line)}'");
                }
                break;
            // A player told of their death, or of their card, may have gone home since: the card stays as it was told.
            case "OnePlayerLosses":
                Require(Ghosts(names).Concat(_gone).Any(n => Screens.Lives.OnePlayerLossesText.Text == Wording.SpokenTo(n, Phrase("BrDeath"))), "the death card names no ghost");
                break;
            case "MaxiLooser":
                Require(Ghosts(names).Concat(_gone).Any(n => Screens.NextCard.MaxiLooserText.Text.StartsWith(Wording.SpokenTo(n, Phrase("BrYouHave")), StringComparison.Ordinal)), "the maxi-loser card names no ghost");
                break;
            case "ComeBack":
                Require(names.Concat(_gone).Any(n => Screens.NextCard.ComeBackText.Text.StartsWith(Wording.SpokenTo(n, Phrase("BrYouHave")), StringComparison.Ordinal)), "the come-back card names nobody");
                break;
            case "DuelIntro":
                Require(names.Any(a => names.Any(b => Either("BrAnd").Any(and => text.DuelIntroText.Text.StartsWith(a + and + b + ",", StringComparison.Ordinal)))),
                    "the duel names no two players");
                break;
            case "PowerUp":
                Require(names.Any(n => text.PowerUpText.Text.StartsWith(n, StringComparison.Ordinal)), "the power-up names nobody");
                break;
        }
    }

    private IEnumerable<string> Ghosts(string[] names) => names.Where((_, i) => Screens.Lives.PlayerDead[i]);

    /// <summary>Reads the card, sometimes looks at the score board or thinks about leaving, and goes on; a staked card leaves its stake to the next report.</summary>
    private void LeaveCard(Screen screen)
    {
        if (StakeLabel(screen.Name) is { } label)
            _stakeLeft = Stake(label.Text);
        if (Hands.Next(60) == 0 && screen.Buttons.FirstOrDefault(b => b.Icon == ButtonIcon.Lives && b.CanPress) is { } scores)
        {
            Press(scores, "look at the score board");
            Expect("Score");
            PressMain();
            Require(Table.Current == screen, $"the score board did not return to {screen.Name}");
        }
        MaybeThinkAboutLeaving();
        PressMain();
    }

    /// <summary>The label that ends with the stake of a card whose button leads to "Who lost?".</summary>
    private TextLabel? StakeLabel(string screen) => screen switch
    {
        "EventCharacter" => Screens.Text.EventCharacterText,
        "AllAgainstAllWho" => Screens.Text.AllAgainstAllWhoText,
        "DuelResult" => Screens.Text.DuelText,
        "EventForAllResult" => Screens.Text.EventForAllResultText,
        "AllAgainstAllOther" => Screens.Text.AllAgainstAllOtherText,
        _ => null,
    };

    /// <summary>Marks some losers (sometimes none, sometimes changing its mind) and validates: each loses what the card announced.</summary>
    private void ReportLosers(string[] names, double cruelty)
    {
        Require(_stakeLeft != null, "'Who lost?' came after a card with no stake");
        var stake = _stakeLeft!.Value;
        _stakeLeft = null;
        var buttons = Table.Game.ReachableButtons.Where(b => b.Kind == ButtonKind.Choice).ToList();
        Require(buttons.Select(b => b.Caption.Text).SequenceEqual(PlayerNames.Captions(names)), $"'Who lost?' offers [{string.Join(", ", buttons.Select(b => Printable(b.Caption.Text)))}]");
        var marked = new bool[names.Length];
        if (Hands.Next(6) != 0)
        {
            for (var i = 0; i < names.Length; i++)
                if (Hands.NextDouble() < cruelty)
                    Toggle(buttons, marked, i);
            if (Hands.Next(5) == 0)
                Toggle(buttons, marked, Hands.Next(names.Length));
        }
        for (var i = 0; i < names.Length; i++)
            Require(buttons[i].Marked!() == marked[i], $"{Printable(names[i])} is shown {(marked[i] ? "unmarked" : "marked")}");

        var before = Screens.Lives.ScoreList.ToArray();
        MaybeThinkAboutLeaving();
        PressMain();
        for (var i = 0; i < names.Length; i++)
            if (marked[i])
                Paid(i, stake);
        // A come-back sets its player's lives to one after the losses: there the arithmetic is the card's.
        if (Table.Current.Name == "ComeBack")
            return;
        var after = Screens.Lives.ScoreList;
        for (var i = 0; i < names.Length; i++)
            Require(after[i] == before[i] - (marked[i] ? stake : 0),
                $"{Printable(names[i])} went from {before[i]} to {after[i]} lives, {(marked[i] ? "marked" : "unmarked")}, stake {stake}");
    }

    private void Toggle(List<Button> buttons, bool[] marked, int i)
    {
        Press(buttons[i], marked[i] ? "unmark" : "mark");
        marked[i] = !marked[i];
    }

    /// <summary>The betrayer picks one of the two; the outcome names the chosen player, and every player of that name pays (or gains) its stake.</summary>
    private void Betray(string[] names)
    {
        var choices = Table.Game.ReachableButtons.Where(b => b.Kind == ButtonKind.Choice).ToList();
        Require(choices.Count == 2, $"the betrayal offers {choices.Count} choices");
        var choice = Hands.Next(2);
        var shuffled = Screens.Text.shuffledList;
        var chosen = shuffled[choice];
        // With two players the betrayer is the first of the order, offered as "yourself".
        var caption = choices[choice].Caption.Text;
        Require(choice == 0 && names.Length == 2 ? Either("BrYourself").Contains(caption) : caption == chosen,
            $"the betrayal's choice {choice + 1} reads '{Printable(caption)}'");
        var before = Screens.Lives.ScoreList.ToArray();
        MaybeThinkAboutLeaving();
        Press(choices[choice], "betray");
        Expect("EventBetrayResult");
        var outcome = Screens.Text.EventBetrayResultText.Text;
        Require(outcome.StartsWith(chosen, StringComparison.Ordinal), $"the betrayal's outcome does not begin with '{Printable(chosen)}'");
        var stake = Stake(outcome);
        var after = Screens.Lives.ScoreList;
        for (var i = 0; i < names.Length; i++)
        {
            Paid(i, Math.Max(0, before[i] - after[i]));
            var change = Math.Abs(after[i] - before[i]);
            Require(change == (names[i] == chosen ? stake : 0), $"the betrayal moved {Printable(names[i])} from {before[i]} to {after[i]} lives, stake {stake}");
        }
    }

    /// <summary>On the win screen: one survivor named, or the news that everybody died; then the reward, the recap and the replay.</summary>
    private BrOutcome Finish(string[] names, int rounds)
    {
        var lives = Screens.Lives;
        var next = Screens.NextCard;
        var alive = Enumerable.Range(0, names.Length).Where(i => !lives.PlayerDead[i]).ToList();
        Require(lives.NumberDead == names.Length - alive.Count, $"{lives.NumberDead} ghosts counted, {names.Length - alive.Count} flagged");
        Require(alive.Count <= 1, $"the game ended with {alive.Count} players alive");
        string? winner = null;
        if (alive.Count == 1)
        {
            winner = names[alive[0]];
            Require(next.WinText.Text == winner + Phrase("BrWins"), $"the win screen reads '{Printable(next.WinText.Text)}', the survivor is '{Printable(winner)}'");
            Require(lives.ScoreList[alive[0]] > 0, $"the survivor has {lives.ScoreList[alive[0]]} lives");
            Require(next.WinText2.IsOnScreen, "the winner's stars are hidden");
            Require(next.WinRewardText.Text.StartsWith(winner, StringComparison.Ordinal), "the reward does not name the winner");
        }
        else
        {
            Require(next.WinText.Text == Phrase("BrEverybodyDead"), $"everybody died, yet the win screen reads '{Printable(next.WinText.Text)}'");
            Require(!next.WinText2.IsOnScreen, "everybody died, yet the winner's stars show");
        }
        var language = Language;
        PressMain();
        Expect("WinReward");
        PressMain();
        Expect("Recap");
        CheckRecap(names, winner != null ? alive[0] : -1);
        PressMain();
        Expect("Restart");
        if (Hands.Next(4) == 0)
        {
            Press(Phrase("BrRecapAgain"));
            Expect("Recap");
            CheckRecap(names, winner != null ? alive[0] : -1);
            PressMain();
            Expect("Restart");
        }
        Press(Screens.Language.Replay.Text);
        Expect("ChooseMode");
        return new BrOutcome(names.Length, winner, language, rounds);
    }

    /// <summary>
    /// The recap tells the game the bot played: everyone who sat down, in order, with the sips the bot paid, the
    /// lives the table ended with, the survivor on top.
    /// </summary>
    private void CheckRecap(string[] names, int survivor)
    {
        var recap = Screens.Recap;
        var record = Screens.Night;
        // A newcomer under the name of a player gone home reads apart from them: every name on the recap is its own.
        var told = record.Players.Select(p => p.Name).ToList();
        Require(told.Count == _tab.Count && told.Distinct().Count() == told.Count
                && Enumerable.Range(0, _tab.Count).All(i => told[i] == _tab[i].Name || told.Take(i).Contains(_tab[i].Name)),
            $"the recap tells of [{string.Join(", ", record.Players.Select(p => Printable(p.Name)))}], the table was [{string.Join(", ", _tab.Select(t => Printable(t.Name)))}]");
        for (var i = 0; i < _tab.Count; i++)
            Require(record.Players[i].Sips == _tab[i].Sips, $"the recap gives {Printable(_tab[i].Name)} {record.Players[i].Sips} sips, the table paid {_tab[i].Sips}");
        for (var i = 0; i < names.Length; i++)
            Require(record.AtTable(i + 1)?.Lives == Screens.Lives.ScoreList[i], $"the recap ends {Printable(names[i])} at {record.AtTable(i + 1)?.Lives} lives, the game at {Screens.Lives.ScoreList[i]}");
        Require(record.Winner == (survivor >= 0 ? record.AtTable(survivor + 1) : null), "the recap's winner is not the survivor");
        var bars = recap.Sips.Names.Zip(recap.Sips.Figures, (n, f) => n.Text + "=" + f.Text).Order(StringComparer.Ordinal).ToList();
        var paid = _tab.Select((t, i) => told[i] + "=" + t.Sips.ToString(CultureInfo.InvariantCulture)).Order(StringComparer.Ordinal).ToList();
        Require(bars.SequenceEqual(paid), $"the bars read [{string.Join(", ", bars.Select(Printable))}]");
        Require(recap.Chart.Names.Count(n => n.IsOnScreen) == _tab.Count, "the chart does not name every player");
        var awards = recap.Trophies.Tiles.Count();
        // No award singles anybody out where everybody drank alike.
        Require(awards <= Awards.Given && (awards > 0 || _tab.All(t => t.Sips == _tab[0].Sips)), $"{awards} awards");
        Require(recap.Sips.Caption.Text == Phrase("BrRecapSipsTitle"), "the recap is not in the language on show");
    }

    /// <summary>
    /// The lives a card puts at stake: the number before " vies" or " lives" at its end, or before the vote's tie line
    /// that follows it (cards keep the language they were drawn in).
    /// </summary>
    private int Stake(string card)
    {
        foreach (var tie in Either("BrVoteTie"))
            if (card.EndsWith(tie, StringComparison.Ordinal))
                card = card[..^tie.Length];
        foreach (var unit in Either("BrLivesUnit").Concat(Either("BrLifeUnit")))
        {
            if (!card.EndsWith(unit, StringComparison.Ordinal))
                continue;
            var end = card.Length - unit.Length;
            var start = end;
            while (start > 0 && char.IsAsciiDigit(card[start - 1]))
                start--;
            if (start < end)
                return int.Parse(card.AsSpan(start, end - start), CultureInfo.InvariantCulture);
        }
        throw new InvalidOperationException($"no stake at the end of '{Printable(card)}'");
    }

    /// <summary>A phrase in both languages.</summary>
    private string[] Either(string key) => [.. Screens.Phrases.Languages.Select(language => Screens.Phrases.For(key, language)!)];
}
