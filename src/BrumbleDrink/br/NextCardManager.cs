namespace BrumbleDrink.Br;

/// <summary>What the table sees after a round, as the sequencer decides it.</summary>
public enum Upcoming
{
    /// <summary>A round past the cycle, or a table of fewer than two: nothing shows.</summary>
    Nothing,
    /// <summary>A player has just died.</summary>
    Death,
    /// <summary>At most one player is alive: the game is over.</summary>
    Win,
    /// <summary>The first death brings the full moon: sudden death starts.</summary>
    FullMoon,
    MaxiLoser,
    ComeBack,
    /// <summary>The card of the round, <see cref="NextCardManager.UpcomingCard"/>.</summary>
    Card,
    /// <summary>The cycle is over: its cards are dealt anew and the first one comes.</summary>
    NewCycle,
}

/// <summary>
/// The round sequencer of "Everyone for themselves": after each round it decides one thing (a death,
/// the end, the full moon, a maxi-loser, a come-back or the next card of the cycle) for the flow to show,
/// records the kind of the card just played, and writes the win screen.
/// </summary>
public class NextCardManager
{
    private const int PlayerSlots = 8;
    private const int MaxiLoserLives = -5;
    private const int ComeBackLives = -10;

    /// <summary>Position in the current cycle, from 1.</summary>
    public int RoundNumber = 1;

    /// <summary>The one-character event card.</summary>
    public Panel EventCharacter { get => CardPanel(nameof(CardFace.Encounter)); set => _cards[nameof(CardFace.Encounter)] = value; }
    /// <summary>The vote card.</summary>
    public Panel AllAgainstAllWho { get => CardPanel(nameof(CardFace.Vote)); set => _cards[nameof(CardFace.Vote)] = value; }
    /// <summary>The mime/describe card (three players or more).</summary>
    public Panel AllAgainstAllOtherIntro { get => CardPanel(nameof(CardFace.Mime)); set => _cards[nameof(CardFace.Mime)] = value; }
    /// <summary>The duel card.</summary>
    public Panel DuelIntro { get => CardPanel(nameof(CardFace.Duel)); set => _cards[nameof(CardFace.Duel)] = value; }
    /// <summary>The event card for everyone.</summary>
    public Panel EventforAll { get => CardPanel(nameof(CardFace.EventForAll)); set => _cards[nameof(CardFace.EventForAll)] = value; }
    /// <summary>The betrayal card.</summary>
    public Panel EventBetray { get => CardPanel(nameof(CardFace.Betrayal)); set => _cards[nameof(CardFace.Betrayal)] = value; }
    /// <summary>The power-up card.</summary>
    public Panel PowerUp { get => CardPanel(nameof(CardFace.PowerUp)); set => _cards[nameof(CardFace.PowerUp)] = value; }

    // The first screen of every kind of card, by its face: the shipped ones are the fields above.
    private readonly Dictionary<string, Panel> _cards = new(StringComparer.Ordinal);

    /// <summary>The first screen of the card of <paramref name="face"/>.</summary>
    public Panel CardPanel(string face) => _cards.TryGetValue(face, out var panel) ? panel : _cards[face] = new Panel(face);

    /// <summary>Gives the card of <paramref name="face"/> its first screen.</summary>
    public void SetCardPanel(string face, Panel panel) => _cards[face] = panel;

    /// <summary>The lives table.</summary>
    public LivesManager ScriptLives = null!;
    /// <summary>The roster and the cards.</summary>
    public TextManager ScriptText = null!;

    /// <summary>The win screen.</summary>
    public Panel Win = new("Win");

    /// <summary>The winner line, or the news that everybody died.</summary>
    public TextLabel WinText = new("WinnerText");

    /// <summary>The name of the last player alive.</summary>
    public string WinnerName = "";

    /// <summary>Which stake the losses of the card just played take; null before the first card.</summary>
    public CardKind? PreviousCardKind { get; private set; }

    /// <summary>The kind of the card just played by its name, "Event", "Battle" or "Betray"; any other name is no kind.</summary>
    public string? PreviousCardType
    {
        get => PreviousCardKind?.ToString();
        set => PreviousCardKind = value switch
        {
            nameof(CardKind.Event) => CardKind.Event,
            nameof(CardKind.Battle) => CardKind.Battle,
            nameof(CardKind.Betray) => CardKind.Betray,
            _ => null,
        };
    }

    /// <summary>The last call of <see cref="NextRoundLiveManager"/> opened a new cycle.</summary>
    public bool CycleStarted { get; private set; }

    /// <summary>The card the last call of <see cref="NextRoundLiveManager"/> chose, when it chose one.</summary>
    public BrCard? UpcomingCard { get; private set; }

    /// <summary>Sudden death: on from the first death until the game ends.</summary>
    public bool MortSubite;

    /// <summary>The full-moon card that announces sudden death.</summary>
    public Panel MortSubiteCard = new("MortSubiteCard");

    /// <summary>Position of the winner's reward in the reward list.</summary>
    public int rnd;

    /// <summary>The reward of this game has been drawn.</summary>
    public bool rewardGenerated;

    /// <summary>The player the last death, maxi-loser or come-back named (1 to 8), 0 before any.</summary>
    public int Named { get; private set; }

    /// <summary>The card of a ghost who sank to -5 lives.</summary>
    public Panel MaxiLooser = new("MaxiLooser");
    /// <summary>The maxi-loser card's text.</summary>
    public TextLabel MaxiLooserText = new("MaxiLooserText");

    /// <summary>Player N has had its maxi-loser card (index N-1); kept until exit.</summary>
    public bool[] AlreadyMaxiLooser = new bool[PlayerSlots];

    /// <summary>The card of a ghost brought back at -10 lives.</summary>
    public Panel ComeBack = new("ComeBack");
    /// <summary>The come-back card's text.</summary>
    public TextLabel ComeBackText = new("ComeBackText");

    /// <summary>Player N has had its come-back (index N-1); kept until exit.</summary>
    public bool[] AlreadyComeBack = new bool[PlayerSlots];

    /// <summary>The decks, for the rewards.</summary>
    public ScriptContent ScriptContent = null!;
    /// <summary>The reward line of the win, or the consolation when everybody died.</summary>
    public TextLabel WinRewardText = new("WinRewardText");

    /// <summary>Caption of the win screen's button.</summary>
    public TextLabel WinButtonText = new("WinButtonText");

    /// <summary>The language the texts are written in.</summary>
    public LanguageManager LanguageScript = null!;

    /// <summary>The part of the win screen hidden when everybody died.</summary>
    public Panel WinText2 = new("WinText2");

    public IRandomSource Random = new SeededRandom();

    public Phrases Phrases = Phrases.Shared;

    // What the win texts were last written from, so a frame that changes nothing builds no string.
    private int _writtenWinner = -1;
    private int _writtenReward = -1;
    private string? _writtenLanguage;
    private string? _writtenName;

    public void NextRound() => RoundNumber++;

    /// <summary>The card just left was an event: its losers take the event stake.</summary>
    public void CardTypeIsEvent() => PreviousCardKind = CardKind.Event;

    /// <summary>The card just left was a vote, a duel or a mime: its losers take the battle stake.</summary>
    public void CardTypeIsBattle() => PreviousCardKind = CardKind.Battle;

    /// <summary>The card just left was a betrayal.</summary>
    public void CardTypeIsBetray() => PreviousCardKind = CardKind.Betray;

    public void RoundNumberReset() => RoundNumber = 1;

    /// <summary>Decides the one thing that comes next, the first rule that applies winning, and records it; the flow shows it.</summary>
    public Upcoming NextRoundLiveManager()
    {
        CycleStarted = false;
        UpcomingCard = null;
        var lives = ScriptLives;
        var text = ScriptText;
        if (Death(lives, text))
            return Upcoming.Death;
        if (EndOfGame(lives, text))
            return Upcoming.Win;
        if (StartSuddenDeath(lives))
            return Upcoming.FullMoon;
        if (MaxiLoser(lives, text))
            return Upcoming.MaxiLoser;
        if (ComeBackToLife(lives, text))
            return Upcoming.ComeBack;
        return NextCard(text);
    }

    /// <summary>A newcomer in seat <paramref name="player"/> has had neither a maxi-loser card nor a come-back.</summary>
    public void Seat(int player)
    {
        if (player is < 1 or > PlayerSlots)
            return;
        AlreadyMaxiLooser[player - 1] = false;
        AlreadyComeBack[player - 1] = false;
    }

    /// <summary>Player <paramref name="player"/> leaves: the players after them move up one seat with the cards they have had.</summary>
    public void Unseat(int player)
    {
        if (player is < 1 or > PlayerSlots)
            return;
        for (var i = player - 1; i < PlayerSlots - 1; i++)
        {
            AlreadyMaxiLooser[i] = AlreadyMaxiLooser[i + 1];
            AlreadyComeBack[i] = AlreadyComeBack[i + 1];
        }
        AlreadyMaxiLooser[PlayerSlots - 1] = false;
        AlreadyComeBack[PlayerSlots - 1] = false;
    }

    /// <summary>
    /// The table went from <paramref name="playersBefore"/> players to its number now, between two cards: the card
    /// that was to come next still comes next, or, when the new table does not play it (a mime for two), the
    /// first one after it that it plays; a new cycle that was due stays due. No card is played twice or skipped.
    /// </summary>
    public void KeepPlace(int playersBefore)
    {
        var players = ScriptText.PlayerNumber;
        if (players == playersBefore || players < 2 || playersBefore < 2)
            return;
        var before = PlayedBy(playersBefore);
        if (RoundNumber < 1 || RoundNumber > before.Count + 1)
            return;
        var after = PlayedBy(players);
        if (RoundNumber == before.Count + 1)
        {
            RoundNumber = after.Count + 1;
            return;
        }
        var place = before[RoundNumber - 1].Place;
        var next = after.FindIndex(card => card.Place >= place);
        RoundNumber = next < 0 ? after.Count + 1 : next + 1;
    }

    /// <summary>The cards of a cycle that a table of <paramref name="players"/> plays, in their order.</summary>
    private List<BrCard> PlayedBy(int players) => Cycle.Where(card => players >= card.FewestPlayers).ToList();

    /// <summary>Nobody is left alive at a table of two or more: the win screen tells so, without its winner's line (<see cref="WinText2"/>).</summary>
    public bool EverybodyDied => ScriptText.PlayerNumber >= 2 && ScriptLives.NumberDead >= ScriptText.PlayerNumber;

    /// <summary>Writes the win screen once at most one player is left.</summary>
    public void Step()
    {
        var lives = ScriptLives;
        var text = ScriptText;
        var language = Language;
        if (text.PlayerNumber == lives.NumberDead + 1)
            WriteWinner(lives, text, language);
        else if (text.PlayerNumber == lives.NumberDead && text.PlayerNumber >= 2)
            WriteEverybodyDead(language);
    }

    private bool Death(LivesManager lives, TextManager text)
    {
        var n = FirstPlayer(lives, (score, i) => score <= 0 && !lives.PlayerDead[i]);
        if (n == 0)
            return false;
        var sentence = Phrases.For("BrDeath", Language);
        if (sentence != null)
            lives.OnePlayerLossesText.Text = Wording.SpokenTo(text.NameOf(n), sentence);
        lives.PlayerDead[n - 1] = true;
        lives.NumberDead++;
        Named = n;
        return true;
    }

    private bool EndOfGame(LivesManager lives, TextManager text)
    {
        return lives.NumberDead == text.PlayerNumber - 1 || lives.NumberDead == text.PlayerNumber;
    }

    private bool StartSuddenDeath(LivesManager lives)
    {
        if (lives.NumberDead < 1 || MortSubite)
            return false;
        MortSubite = true;
        return true;
    }

    private bool MaxiLoser(LivesManager lives, TextManager text) =>
        SpecialCard(lives, text, AlreadyMaxiLooser, MaxiLoserLives, MaxiLooserText, "BrMaxiLoser") > 0;

    private bool ComeBackToLife(LivesManager lives, TextManager text)
    {
        var n = SpecialCard(lives, text, AlreadyComeBack, ComeBackLives, ComeBackText, "BrComeBack");
        if (n == 0)
            return false;
        lives.ScoreList[n - 1] = 1;
        lives.PlayerDead[n - 1] = false;
        lives.NumberDead--;
        return true;
    }

    /// <summary>Gives a once-only card to the first player down to <paramref name="threshold"/> who has not had it; returns that player, or 0.</summary>
    private int SpecialCard(LivesManager lives, TextManager text, bool[] had, int threshold, TextLabel label, string ending)
    {
        var n = FirstPlayer(lives, (score, i) => score <= threshold && !had[i]);
        if (n == 0)
            return 0;
        had[n - 1] = true;
        Named = n;
        var youHave = Phrases.For("BrYouHave", Language);
        var rest = Phrases.For(ending, Language);
        if (youHave != null && rest != null)
            label.Text = Wording.SpokenTo(text.NameOf(n), string.Concat(youHave, Wording.Lives(lives.ScoreList[n - 1], Language, Phrases), rest));
        return n;
    }

    /// <summary>
    /// The card of this round, a new cycle on the round after the last card, nothing past it. A card needs
    /// its fewest players: two players have no mime/describe card, so their power-up comes a round earlier
    /// and their cycle is one card shorter.
    /// </summary>
    private Upcoming NextCard(TextManager text)
    {
        var players = text.PlayerNumber;
        if (players < 2)
            return Upcoming.Nothing;
        var round = 0;
        foreach (var card in Cycle)
        {
            if (players < card.FewestPlayers)
                continue;
            if (++round == RoundNumber)
            {
                UpcomingCard = card;
                return Upcoming.Card;
            }
        }
        if (RoundNumber != round + 1)
            return Upcoming.Nothing;
        RoundNumber = 1;
        CycleStarted = true;
        text.GenerateRandomCards();
        UpcomingCard = Cycle[0];
        return Upcoming.NewCycle;
    }

    /// <summary>The cards of a cycle in their order.</summary>
    private IReadOnlyList<BrCard> Cycle => _cycle ??= ScriptText.Cards.OrderBy(card => card.Place).ToList();

    private IReadOnlyList<BrCard>? _cycle;

    /// <summary>The first player (1 to 8) whose lives and index match, or 0.</summary>
    private static int FirstPlayer(LivesManager lives, Func<int, int, bool> match)
    {
        for (var i = 0; i < PlayerSlots; i++)
            if (match(lives.ScoreList[i], i))
                return i + 1;
        return 0;
    }

    private void WriteWinner(LivesManager lives, TextManager text, string language)
    {
        var winner = 0;
        for (var i = 0; i < PlayerSlots && winner == 0; i++)
            if (!lives.PlayerDead[i])
                winner = i + 1;
        if (winner == 0)
            return;
        WinnerName = text.NameOf(winner);
        if (!rewardGenerated)
        {
            rnd = Random.Range(0, ScriptContent.WinRewardList.Count);
            rewardGenerated = true;
        }
        var wins = Phrases.For("BrWins", language);
        if (wins == null)
            return;
        if (winner == _writtenWinner && rnd == _writtenReward && ReferenceEquals(language, _writtenLanguage) && ReferenceEquals(WinnerName, _writtenName))
            return;
        var reward = ScriptContent.List(nameof(Content.ScriptContent.WinRewardList), language);
        WinText.Text = WinnerName + wins;
        WinRewardText.Text = reward != null && rnd < reward.Count ? Wording.SpokenTo(WinnerName, reward[rnd]) : WinnerName;
        (_writtenWinner, _writtenReward, _writtenLanguage, _writtenName) = (winner, rnd, language, WinnerName);
    }

    private void WriteEverybodyDead(string language)
    {
        var news = Phrases.For("BrEverybodyDead", language);
        if (news == null)
            return;
        WinText.Text = news;
        WinButtonText.Text = Phrases.For("BrEverybodyDeadButton", language)!;
        WinRewardText.Text = Phrases.For("BrEverybodyDeadReward", language)!;
        _writtenWinner = -1;
    }

    private string Language => LanguageScript.Language;
}
