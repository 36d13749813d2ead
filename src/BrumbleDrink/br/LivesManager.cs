namespace BrumbleDrink.Br;

/// <summary>
/// The lives of "Everyone for themselves": each player's lives and ghost flag, the starting lives,
/// the losses the group reports on the "Who lost?" card and the betrayer's choice, and the reset
/// that ends a game.
/// </summary>
public class LivesManager
{
    private const int PlayerSlots = 8;
    private const int CardCount = 15;

    /// <summary>The roster and the cards: the players, the playing order and this cycle's stakes.</summary>
    public TextManager ScriptText = null!;
    /// <summary>The round sequencer: the kind of the card just played, the round and sudden death.</summary>
    public NextCardManager ScriptNextCard = null!;
    /// <summary>The language the texts are written in.</summary>
    public LanguageManager LanguageScript = null!;

    /// <summary>Start values of the lives (index N-1 is player N), read once when the table is built.</summary>
    public int[] PlayerScore = [10, 10, 10, 10, 10, 10, 10, 10];

    /// <summary>Lives of players 1 to 8 (entry N-1 is player N); they fall below zero without limit.</summary>
    public List<int> ScoreList = [];

    /// <summary>The death card.</summary>
    public Panel OnePlayerLosses = new("OnePlayerLosses");

    /// <summary>The death card's text.</summary>
    public TextLabel OnePlayerLossesText = new("OnePlayerLossesText");

    /// <summary>Player N is a ghost (index N-1).</summary>
    public bool[] PlayerDead = new bool[PlayerSlots];

    /// <summary>How many players are ghosts.</summary>
    public int NumberDead;

    /// <summary>The "Who lost?" card.</summary>
    public Panel LivesManagerCard = new("LivesManagerCard");

    /// <summary>The card panels hidden when a death is announced.</summary>
    public Panel[] Card = Enumerable.Range(1, CardCount).Select(n => new Panel($"Card{n}")).ToArray();

    /// <summary>The main screen, where the game opens: the flow shows it at start-up.</summary>
    public Panel MainMenu = new("MainMenu");

    /// <summary>Player N is marked as a loser on the "Who lost?" card (index N-1).</summary>
    public bool[] PlayerSelected = new bool[PlayerSlots];

    /// <summary>The tint of a marked loser's button.</summary>
    public Tint SelectedColor;
    /// <summary>The tint of an unmarked player's button.</summary>
    public Tint UnselectedColor;

    /// <summary>The surfaces of the eight per-player buttons of the "Who lost?" card.</summary>
    public Image[] ButtonPlayer = Enumerable.Range(1, PlayerSlots).Select(n => new Image($"ButtonPlayer{n}")).ToArray();

    /// <summary>The rules screen line that tells the starting lives.</summary>
    public TextLabel ExplanationNumberofLives = new("ExplanationNumberofLives");

    /// <summary>The part of the win screen hidden when everybody died; shown again for the next game.</summary>
    public Panel WinText = new("WinText");

    public Phrases Phrases = Phrases.Shared;

    public LivesManager()
    {
        ScoreList.AddRange(PlayerScore);
    }

    /// <summary>Tints each per-player button by its mark.</summary>
    public void Step()
    {
        for (var i = 0; i < PlayerSlots; i++)
            ButtonPlayer[i].Color = PlayerSelected[i] ? SelectedColor : UnselectedColor;
    }

    /// <summary>The bigger the table, the fewer lives: a game of eight must not last all night.</summary>
    public void MorePlayersLessLives()
    {
        var players = ScriptText.PlayerNumber;
        var lives = players switch
        {
            2 or 3 => 15,
            4 => 14,
            5 or 6 => 12,
            7 or 8 => 10,
            _ => 0,
        };
        if (lives == 0)
            return;
        for (var i = 0; i < players; i++)
            ScoreList[i] = lives;
        var text = Phrases.For("BrLivesExplanation" + lives, Language);
        if (text != null)
            ExplanationNumberofLives.Text = text;
    }

    /// <summary>Toggles the loser mark of player <paramref name="n"/> (1 to 8).</summary>
    public void PlayerSelection(int n)
    {
        if (n is >= 1 and <= PlayerSlots)
            PlayerSelected[n - 1] = !PlayerSelected[n - 1];
    }

    /// <summary>Takes the card's stake from every marked player, then clears the marks.</summary>
    public void SelectedPlayersLoss()
    {
        for (var n = 1; n <= PlayerSlots; n++)
            if (PlayerSelected[n - 1])
                PlayerLoss(n);
        Array.Clear(PlayerSelected);
    }

    /// <summary>Takes the stake of the card just played from player <paramref name="n"/> (1 to 8).</summary>
    public void PlayerLoss(int n)
    {
        if (n is < 1 or > PlayerSlots || ScriptNextCard.PreviousCardKind is not { } kind)
            return;
        ScoreList[n - 1] -= ScriptText.StakeOf(kind);
    }

    /// <summary>
    /// The betrayer chose <paramref name="choice"/> (1 or 2: the first or second player of the shuffled order);
    /// every player of that name takes the betrayal's stake, which a gift makes negative.
    /// </summary>
    public void PlayerBetrayedLosses(int choice)
    {
        var text = ScriptText;
        if (choice < 1 || choice > text.shuffledList.Count)
            return;
        var chosen = text.shuffledList[choice - 1];
        var players = Math.Min(Math.Min(text.PlayerNumber, text.PlayerList.Count), PlayerSlots);
        for (var i = 0; i < players; i++)
            if (text.PlayerList[i] == chosen)
                ScoreList[i] -= text.rndLossBetray;
    }

    /// <summary>Players alive: neither ghosts nor gone.</summary>
    public int Living => ScriptText.PlayerNumber - NumberDead;

    /// <summary>Players alive with lives left, a death still to be told counting as one: fewer than two, and the game is decided.</summary>
    public int Standing
    {
        get
        {
            var standing = 0;
            for (var i = 0; i < Math.Min(ScriptText.PlayerNumber, PlayerSlots); i++)
                if (!PlayerDead[i] && ScoreList[i] > 0)
                    standing++;
            return standing;
        }
    }

    /// <summary>The lives a newcomer joins with: those of the living player who has the fewest, and at least one.</summary>
    public int NewcomerLives()
    {
        var fewest = int.MaxValue;
        for (var i = 0; i < Math.Min(ScriptText.PlayerNumber, PlayerSlots); i++)
            if (!PlayerDead[i])
                fewest = Math.Min(fewest, ScoreList[i]);
        return fewest == int.MaxValue ? 1 : Math.Max(1, fewest);
    }

    /// <summary>A newcomer takes seat <paramref name="player"/> with <paramref name="lives"/> lives, alive and unmarked.</summary>
    public void Seat(int player, int lives)
    {
        if (player is < 1 or > PlayerSlots)
            return;
        ScoreList[player - 1] = lives;
        PlayerDead[player - 1] = false;
        PlayerSelected[player - 1] = false;
    }

    /// <summary>
    /// Player <paramref name="player"/> leaves with their lives, ghost and mark: the players after them move up one
    /// seat with theirs, and the last seat is as a fresh game leaves it.
    /// </summary>
    public void Unseat(int player)
    {
        if (player is < 1 or > PlayerSlots)
            return;
        if (PlayerDead[player - 1])
            NumberDead--;
        for (var i = player - 1; i < PlayerSlots - 1; i++)
        {
            ScoreList[i] = ScoreList[i + 1];
            PlayerDead[i] = PlayerDead[i + 1];
            PlayerSelected[i] = PlayerSelected[i + 1];
        }
        ScoreList[PlayerSlots - 1] = PlayerScore[PlayerSlots - 1];
        PlayerDead[PlayerSlots - 1] = false;
        PlayerSelected[PlayerSlots - 1] = false;
    }

    /// <summary>Ends a game. The loser marks, the maxi-loser and come-back flags, the roster's slots and the decks stay.</summary>
    public void Reset()
    {
        for (var i = PlayerSlots - 1; i >= 0; i--)
            ScoreList[i] = 10;
        Array.Clear(PlayerDead);
        Array.Fill(ScriptText.PlayerName, "");
        NumberDead = 0;
        ScriptNextCard.RoundNumber = 1;
        ScriptText.PlayerNumber = 0;
        ScriptNextCard.MortSubite = false;
        // A game where everybody died renamed the chest button; the next winner must find the chest again.
        var caption = Phrases.For("Win", Language);
        if (caption != null)
            ScriptNextCard.WinButtonText.Text = caption;
        ScriptNextCard.rewardGenerated = false;
    }

    private string Language => LanguageScript.Language;
}
