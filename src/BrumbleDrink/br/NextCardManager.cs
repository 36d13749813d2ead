using System.Globalization;

namespace BrumbleDrink.Br;

/// <summary>
/// The round sequencer of "Everyone for themselves": after each round it shows one thing (a death,
/// the end, the full moon, a maxi-loser, a come-back or the next card of the cycle), records the kind
/// of the card just played, and writes the win screen.
/// </summary>
public class NextCardManager
{
    private const int PlayerSlots = 8;
    private const int MaxiLoserLives = -5;
    private const int ComeBackLives = -10;

    /// <summary>Position in the current cycle, from 1.</summary>
    public int RoundNumber = 1;

    /// <summary>The one-character event card.</summary>
    public Panel EventCharacter = new("EventCharacter");
    /// <summary>The vote card.</summary>
    public Panel AllAgainstAllWho = new("AllAgainstAllWho");
    /// <summary>The mime/describe card (three players or more).</summary>
    public Panel AllAgainstAllOtherIntro = new("AllAgainstAllOtherIntro");
    /// <summary>The duel card.</summary>
    public Panel DuelIntro = new("DuelIntro");
    /// <summary>The event card for everyone.</summary>
    public Panel EventforAll = new("EventforAll");
    /// <summary>The betrayal card.</summary>
    public Panel EventBetray = new("EventBetray");
    /// <summary>The power-up card.</summary>
    public Panel PowerUp = new("PowerUp");

    /// <summary>The lives table.</summary>
    public LivesManager? ScriptLives;
    /// <summary>The roster and the cards.</summary>
    public TextManager? ScriptText;

    /// <summary>The win screen.</summary>
    public Panel Win = new("Win");

    /// <summary>The winner line, or the news that everybody died.</summary>
    public TextLabel WinText = new("WinnerText");

    /// <summary>The name of the last player alive.</summary>
    public string WinnerName = "";

    /// <summary>Which stake the losses of the card just played take; null before the first card.</summary>
    public CardKind? PreviousCardKind;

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

    /// <summary>Sudden death: on from the first death until the game ends.</summary>
    public bool MortSubite;

    /// <summary>The full-moon card that announces sudden death.</summary>
    public Panel MortSubiteCard = new("MortSubiteCard");

    /// <summary>Position of the winner's reward in the reward list.</summary>
    public int rnd;

    /// <summary>The reward of this game has been drawn.</summary>
    public bool rewardGenerated;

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
    public ScriptContent? ScriptContent;
    /// <summary>The reward line of the win, or the consolation when everybody died.</summary>
    public TextLabel WinRewardText = new("WinRewardText");

    /// <summary>Caption of the win screen's button.</summary>
    public TextLabel WinButtonText = new("WinButtonText");

    /// <summary>The language the texts are written in.</summary>
    public LanguageManager? LanguageScript;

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
    public void CardTypeIsEvent() => Record(CardKind.Event);

    /// <summary>The card just left was a vote, a duel or a mime: its losers take the battle stake.</summary>
    public void CardTypeIsBattle() => Record(CardKind.Battle);

    /// <summary>The card just left was a betrayal.</summary>
    public void CardTypeIsBetray() => Record(CardKind.Betray);

    /// <summary>Records the kind of the card just left, whose stake its losers pay.</summary>
    public void Record(CardKind kind) => PreviousCardKind = kind;

    public void RoundNumberReset() => RoundNumber = 1;

    /// <summary>Shows the one thing that comes next: the first rule that applies wins.</summary>
    public void NextRoundLiveManager()
    {
        var lives = ScriptLives;
        var text = ScriptText;
        CycleStarted = false;
        if (lives == null || text == null)
            return;
        if (Death(lives, text) || EndOfGame(lives, text) || StartSuddenDeath(lives) || MaxiLoser(lives, text) || ComeBackToLife(lives, text))
            return;
        NextCard(text);
    }

    /// <summary>Writes the win screen once at most one player is left.</summary>
    public void Step()
    {
        var lives = ScriptLives;
        var text = ScriptText;
        if (lives == null || text == null)
            return;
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
        lives.OnePlayerLosses.Show();
        lives.PlayerDead[n - 1] = true;
        lives.NumberDead++;
        lives.LivesManagerCard.Hide();
        foreach (var card in lives.Card)
            card.Hide();
        return true;
    }

    private bool EndOfGame(LivesManager lives, TextManager text)
    {
        if (lives.NumberDead != text.PlayerNumber - 1 && lives.NumberDead != text.PlayerNumber)
            return false;
        Win.Show();
        return true;
    }

    private bool StartSuddenDeath(LivesManager lives)
    {
        if (lives.NumberDead < 1 || MortSubite)
            return false;
        MortSubite = true;
        MortSubiteCard.Show();
        return true;
    }

    private bool MaxiLoser(LivesManager lives, TextManager text) =>
        SpecialCard(lives, text, MaxiLooser, AlreadyMaxiLooser, MaxiLoserLives, MaxiLooserText, "BrMaxiLoser") > 0;

    private bool ComeBackToLife(LivesManager lives, TextManager text)
    {
        var n = SpecialCard(lives, text, ComeBack, AlreadyComeBack, ComeBackLives, ComeBackText, "BrComeBack");
        if (n == 0)
            return false;
        lives.ScoreList[n - 1] = 1;
        lives.PlayerDead[n - 1] = false;
        lives.NumberDead--;
        return true;
    }

    /// <summary>Shows a once-only card to the first player down to <paramref name="threshold"/> who has not had it; returns that player, or 0.</summary>
    private int SpecialCard(LivesManager lives, TextManager text, Panel card, bool[] had, int threshold, TextLabel label, string ending)
    {
        var n = FirstPlayer(lives, (score, i) => score <= threshold && !had[i]);
        if (n == 0)
            return 0;
        card.Show();
        had[n - 1] = true;
        var youHave = Phrases.For("BrYouHave", Language);
        var rest = Phrases.For(ending, Language);
        if (youHave != null && rest != null)
            label.Text = Wording.SpokenTo(text.NameOf(n), string.Concat(youHave, Wording.Lives(lives.ScoreList[n - 1], Language, Phrases), rest));
        return n;
    }

    /// <summary>
    /// The cards of a cycle in their order, each with the fewest players it needs: two players have no
    /// mime/describe card, so their power-up comes a round earlier and their cycle is one card shorter.
    /// </summary>
    private (Panel Card, int FewestPlayers)[] Cycle() =>
    [
        (EventCharacter, 2),
        (AllAgainstAllWho, 2),
        (EventBetray, 2),
        (DuelIntro, 2),
        (EventforAll, 2),
        (AllAgainstAllOtherIntro, 3),
        (PowerUp, 2),
    ];

    /// <summary>The card of this round, a new cycle on the round after the last card, nothing past it.</summary>
    private void NextCard(TextManager text)
    {
        var players = text.PlayerNumber;
        if (players < 2)
            return;
        var round = 0;
        foreach (var (card, fewest) in Cycle())
        {
            if (players < fewest)
                continue;
            if (++round == RoundNumber)
            {
                card.Show();
                return;
            }
        }
        if (RoundNumber == round + 1)
            NewCycle(text);
    }

    private void NewCycle(TextManager text)
    {
        RoundNumber = 1;
        CycleStarted = true;
        text.GenerateRandomCards();
        EventCharacter.Show();
    }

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
        var rewards = ScriptContent?.WinRewardList;
        if (!rewardGenerated)
        {
            rnd = Random.Range(0, rewards?.Count ?? 0);
            rewardGenerated = true;
        }
        var wins = Phrases.For("BrWins", language);
        if (wins == null)
            return;
        if (winner == _writtenWinner && rnd == _writtenReward && ReferenceEquals(language, _writtenLanguage) && ReferenceEquals(WinnerName, _writtenName))
            return;
        var reward = ScriptContent?.List(nameof(Content.ScriptContent.WinRewardList), language);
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
        WinText2.Hide();
        WinButtonText.Text = Phrases.For("BrEverybodyDeadButton", language)!;
        WinRewardText.Text = Phrases.For("BrEverybodyDeadReward", language)!;
        _writtenWinner = -1;
    }

    private string Language => LanguageScript?.Language ?? "FR";
}
