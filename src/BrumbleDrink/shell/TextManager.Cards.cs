using BrumbleDrink.Content;

namespace BrumbleDrink.Shell;

/// <summary>
/// The card half of the roster component: the working copies of the decks, the texts of every card
/// of a cycle, the betrayal's captions and the score board.
/// </summary>
public partial class TextManager
{
    private const int GiftLives = 2;

    /// <summary>The one-character event card's text.</summary>
    public TextLabel EventCharacterText = new("EventCharacterText");
    /// <summary>The vote card's text.</summary>
    public TextLabel AllAgainstAllWhoText = new("AllAgainstAllWhoText");

    /// <summary>Second screen of the mime/describe card: the thing and its stake.</summary>
    public TextLabel AllAgainstAllOtherText = new("AllAgainstAllOtherText");

    /// <summary>First screen of the mime/describe card: who plays and how.</summary>
    public TextLabel AllAgainstAllOtherIntroText = new("AllAgainstAllOtherIntroText");

    /// <summary>The duel's first screen: the two duellists and the kind of duel.</summary>
    public TextLabel DuelIntroText = new("DuelIntroText");
    /// <summary>The duel's second screen: the target and the stake.</summary>
    public TextLabel DuelText = new("DuelText");
    /// <summary>The event for everyone: the situation and the hands-up or hands-down choice.</summary>
    public TextLabel EventForAllIntroText = new("EventForAllIntroText");
    /// <summary>The event for everyone: the outcome and the stake.</summary>
    public TextLabel EventForAllResultText = new("EventForAllResultText");
    /// <summary>The betrayal: the betrayer, the two players seen and the question.</summary>
    public TextLabel EventBetrayIntroText = new("EventBetrayIntroText");

    /// <summary>The betrayal's outcome; the chosen player's name goes in front once the choice is made.</summary>
    public TextLabel EventBetrayResultText = new("EventBetrayResultText");

    /// <summary>The power-up: a player and the rule it gets.</summary>
    public TextLabel PowerUpText = new("PowerUpText");

    /// <summary>French working copies of the decks, drawn down and refilled; the English ones follow. Other languages, and the decks of other cards, keep theirs in <see cref="Copies"/>.</summary>
    public List<string> EventCharacterListCut = [];
    public List<string> AllAgainstAllWhoListCut = [];
    public List<string> AllAgainstAllOtherListCut = [];
    public List<string> AllAgainstAllOtherIntroListCut = [];
    public List<string> DuelListCut = [];
    public List<string> DuelListIntroCut = [];
    public List<string> EventForAllIntroListCut = [];
    public List<string> EventForAllResultListCut = [];
    public List<string> EventBetrayIntroListCut = [];
    public List<string> EventBetrayResultListCut = [];
    public List<string> PowerUpListCut = [];
    public List<string> EventCharacterListCutEN = [];
    public List<string> AllAgainstAllWhoListCutEN = [];
    public List<string> AllAgainstAllOtherListCutEN = [];
    public List<string> AllAgainstAllOtherIntroListCutEN = [];
    public List<string> DuelListCutEN = [];
    public List<string> DuelListIntroCutEN = [];
    public List<string> EventForAllIntroListCutEN = [];
    public List<string> EventForAllResultListCutEN = [];
    public List<string> EventBetrayIntroListCutEN = [];
    public List<string> EventBetrayResultListCutEN = [];
    public List<string> PowerUpListCutEN = [];

    /// <summary>Caption of the betrayer's first choice.</summary>
    public TextLabel Player1Betrayed = new("Player1Betrayed");

    /// <summary>Caption of the betrayer's second choice.</summary>
    public TextLabel Player2Betrayed = new("Player2Betrayed");

    /// <summary>The score board: every player's lives.</summary>
    public TextLabel ScoreText = new("ScoreText");

    /// <summary>The position drawn last.</summary>
    public int rnd;

    /// <summary>Lives at stake on this cycle's event cards.</summary>
    public int rndLossEvent;

    /// <summary>Lives at stake on this cycle's vote, duel and mime/describe cards.</summary>
    public int rndLossBattles;

    /// <summary>Lives at stake on this cycle's betrayal; negative when the betrayal is a gift.</summary>
    public int rndLossBetray;

    /// <summary>Where the units, joiners and captions come from.</summary>
    public Phrases Phrases = Phrases.Shared;

    // What the score board was last written from, so an unchanged board builds no string.
    private readonly int[] _boardLives = new int[SlotCount];
    private readonly string[] _boardNames = new string[SlotCount];
    private int _boardPlayers = -1;
    private string? _boardLanguage;

    /// <summary>Who plays which part on the cards, by position in the shuffled order, for each table size.</summary>
    private static readonly CardRoles?[] RolesByPlayers =
    [
        null, null,
        new(0, 1, 0, 0, 1),
        new(1, 2, 2, 0, 1),
        new(1, 2, 3, 0, 1),
        new(1, 2, 3, 0, 1),
        new(3, 4, 5, 0, 1),
        new(3, 4, 5, 2, 6),
        new(3, 4, 5, 2, 6),
    ];

    /// <summary>The kinds of card of the cycle, in the order a cycle draws their sentences.</summary>
    public IReadOnlyList<BrCard> Cards { get; }

    /// <summary>Refills each group of decks whose first copy has run empty, in every language, the opening one first.</summary>
    public void CreateTemporaryLists()
    {
        var languages = ScriptContent.Languages;
        for (var l = 0; l < languages.Count; l++)
        {
            var copies = Copies.Add(languages[l]);
            var groups = RefillGroups;
            for (var g = 0; g < groups.Length; g++)
            {
                var group = groups[g];
                if (copies[group[0].Copy].Count > 0)
                    continue;
                // The whole group starts again, whatever its other copies still held.
                foreach (var deck in group)
                {
                    var copy = copies[deck.Copy];
                    copy.Clear();
                    copy.AddRange(ScriptContent.List(deck.List, languages[l]) ?? []);
                }
            }
        }
    }

    /// <summary>Deals the one-character and vote decks of every language again from their lists, whose keys take the players' names.</summary>
    public void RedealNamedDecks()
    {
        foreach (var language in ScriptContent.Languages)
        {
            DeckCopy(nameof(EventCharacterListCut), language).Clear();
            DeckCopy(nameof(AllAgainstAllWhoListCut), language).Clear();
        }
        CreateTemporaryLists();
    }

    /// <summary>Prepares every card of a new cycle: a new playing order, the stakes, and one sentence from each deck.</summary>
    public void GenerateRandomCards()
    {
        Shuffle();
        DrawStakes();
        var language = LanguageScript.Language;
        if (!ScriptContent.Languages.Contains(language) || !Phrases.Languages.Contains(language))
            return;
        _dealt.Clear();
        // The cards that cast nobody come first; the others wait for a table of two to eight.
        var roles = Roles;
        foreach (var card in Cards)
            if (card.Cast == Cast.Nobody || roles != null)
                Deal(card, roles, language);
    }

    /// <summary>The player who mimes or describes this cycle's thing, once a cycle has cast its players.</summary>
    public string? MimePlayer => CastPlayer(Cast.Mime);

    /// <summary>The one player a card of <paramref name="cast"/> names this cycle, or null for a card that names none or two.</summary>
    public string? CastPlayer(Cast cast) => Roles is { } roles
        ? cast switch
        {
            Cast.Mime => shuffledList[roles.Mime],
            Cast.PowerUp => shuffledList[roles.PowerUp],
            Cast.Betrayer => shuffledList[roles.Betrayer],
            _ => null,
        }
        : null;

    /// <summary>The label of a card's sentence by its name: a field above for the shipped cards, one of its own for another.</summary>
    public TextLabel CardText(string name)
    {
        _texts ??= new TextLabel[]
        {
            EventCharacterText, AllAgainstAllWhoText, AllAgainstAllOtherText, AllAgainstAllOtherIntroText, DuelIntroText, DuelText,
            EventForAllIntroText, EventForAllResultText, EventBetrayIntroText, EventBetrayResultText, PowerUpText,
        }.ToDictionary(label => label.Name, StringComparer.Ordinal);
        if (!_texts.TryGetValue(name, out var label))
            _texts[name] = label = new TextLabel(name);
        return label;
    }

    private Dictionary<string, TextLabel>? _texts;

    /// <summary>The lives a card of <paramref name="stake"/> puts at stake this cycle.</summary>
    public int StakeOf(CardKind stake) => stake switch
    {
        CardKind.Event => rndLossEvent,
        CardKind.Battle => rndLossBattles,
        _ => rndLossBetray,
    };

    /// <summary>Puts the name of the betrayer's choice <paramref name="choice"/> (1 or 2) in front of the outcome.</summary>
    public void AddPlayerNameToSentence(int choice)
    {
        if (choice >= 1 && choice <= Math.Min(2, shuffledList.Count))
            EventBetrayResultText.Text = shuffledList[choice - 1] + EventBetrayResultText.Text;
    }

    /// <summary>Lists every player's lives in the current language; a board that has not changed is left as it is.</summary>
    public void WriteScoreBoard()
    {
        var language = LanguageScript.Language;
        var lives = ScriptLives.ScoreList;
        if (PlayerNumber is < 2 or > SlotCount || Phrases.For("BrScoreSeparator", language) is not { } separator)
            return;
        if (BoardUnchanged(lives, language))
            return;
        var lineEnd = Phrases.For("BrScoreLineEnd", language)!;
        // The fewer the players, the lower the list starts, so a short board sits in the middle of its screen.
        var board = new System.Text.StringBuilder(new string('\n', PlayerNumber switch { <= 3 => 3, <= 6 => 2, 7 => 1, _ => 0 }));
        for (var n = 1; n <= PlayerNumber; n++)
            board.Append(NameOf(n)).Append(separator).Append(Wording.Lives(lives[n - 1], language, Phrases)).Append(lineEnd);
        ScoreText.Text = board.ToString();
        Remember(lives, language);
    }

    private void DrawStakes()
    {
        if (ScriptNextCard.MortSubite)
        {
            rndLossEvent = 4;
            rndLossBattles = Random.Range(4, 7);
            rndLossBetray = Random.Range(4, 7);
            // The full moon's battles must hurt more than its events.
            while (rndLossBattles == rndLossEvent)
                rndLossBattles = Random.Range(4, 7);
        }
        else
        {
            rndLossEvent = 2;
            rndLossBattles = 3;
            rndLossBetray = 3;
        }
    }

    /// <summary>The parts of this cycle's players, or null outside a table of two to eight.</summary>
    private CardRoles? Roles =>
        PlayerNumber is >= 2 and <= SlotCount && shuffledList.Count >= PlayerNumber ? RolesByPlayers[PlayerNumber] : null;

    /// <summary>Draws one position over the card's decks, takes its sentences out of them and writes the card's screens.</summary>
    private void Deal(BrCard card, CardRoles? roles, string language)
    {
        var copies = new List<string>[card.Decks.Count];
        for (var d = 0; d < copies.Length; d++)
            copies[d] = DeckCopy(card.Decks[d].Copy, language);
        var i = Draw(copies[0], copies[^1]);
        if (i < 0)
            return;
        var gift = card.Shape == CardShape.Choice && IsGift(copies[0][i], ScriptContent.List(card.Decks[0].List, language) ?? []);
        if (gift)
            rndLossBetray = -GiftLives;
        var sentences = new string[copies.Length];
        for (var d = 0; d < copies.Length; d++)
            sentences[d] = Take(copies[d], i);
        var dealt = new DealtCard(card, sentences, language, gift);
        _dealt.Add(dealt);
        Write(dealt, roles);
    }

    /// <summary>
    /// Writes this cycle's cards again for the table as it is now: the players it names by their parts in the
    /// order, with the sentences and stakes they were dealt.
    /// </summary>
    public void Recast()
    {
        if (Roles is not { } roles)
            return;
        foreach (var dealt in _dealt)
            Write(dealt, roles);
    }

    /// <summary>Rewrites a sentence this cycle's cards were dealt; <paramref name="rewrite"/> gives it back unchanged or anew.</summary>
    public void RewriteDealt(Func<string, string, string> rewrite)
    {
        foreach (var dealt in _dealt)
            for (var s = 0; s < dealt.Sentences.Length; s++)
                dealt.Sentences[s] = rewrite(dealt.Sentences[s], dealt.Language);
    }

    /// <summary>Writes a dealt card's screens: the names in front of the first, the stake after the last.</summary>
    private void Write(DealtCard dealt, CardRoles? roles)
    {
        var (card, language) = (dealt.Card, dealt.Language);
        if (card.Shape == CardShape.Choice)
        {
            WriteBetrayal(dealt, roles!);
            return;
        }
        var sentences = (string[])dealt.Sentences.Clone();
        sentences[0] = Named(card.Cast, roles, sentences[0], language);
        if (card.Dress.Stake is { } stake)
            sentences[^1] = Staked(sentences[^1], StakeOf(stake), language) + (card.AfterStake is { } after ? Phrases.For(after, language) : "");
        for (var s = 0; s < card.Screens.Count; s++)
            CardText(card.Screens[s].Text).Text = sentences[Math.Min(s, sentences.Length - 1)];
    }

    /// <summary>A card's first sentence with the players it names in front: spoken to, or as its subject.</summary>
    private string Named(Cast cast, CardRoles? roles, string sentence, string language) => (cast, roles) switch
    {
        (Cast.Duellists, { } r) => Wording.SpokenTo(shuffledList[r.FirstDuellist] + Phrases.For("BrAnd", language) + shuffledList[r.SecondDuellist], sentence),
        (Cast.Mime, { } r) => shuffledList[r.Mime] + sentence,
        (Cast.PowerUp, { } r) => Wording.SpokenTo(shuffledList[r.PowerUp], sentence),
        _ => sentence,
    };

    private void WriteBetrayal(DealtCard dealt, CardRoles roles)
    {
        var (card, language) = (dealt.Card, dealt.Language);
        var and = Phrases.For("BrAnd", language)!;
        var youSee = Phrases.For("BrYouSee", language)!;
        var situation = dealt.Sentences[0];
        var twoPlayers = PlayerNumber == 2;
        CardText(card.First.Text).Text = twoPlayers
            ? string.Concat(shuffledList[0], youSee, shuffledList[1], situation)
            : shuffledList[roles.Betrayer] + youSee + shuffledList[0] + and + shuffledList[1] + situation;
        CardText(card.Last.Text).Text = Staked(dealt.Sentences[^1], dealt.Gift ? GiftLives : rndLossBetray, language);
        Player1Betrayed.Text = twoPlayers ? Phrases.For("BrYourself", language)! : shuffledList[0];
        Player2Betrayed.Text = shuffledList[1];
    }

    /// <summary>The first seven situations of the betrayal deck give the chosen player something good.</summary>
    private static bool IsGift(string situation, List<string> situations)
    {
        for (var g = 0; g < Math.Min(7, situations.Count); g++)
            if (situations[g] == situation)
                return true;
        return false;
    }

    /// <summary>
    /// A position present in both copies of a pair (the same copy twice for a lone deck), or -1 when
    /// one is empty: a deck emptied earlier in the same frame is refilled only by the next frame.
    /// </summary>
    private int Draw(List<string> first, List<string> second)
    {
        var n = Math.Min(first.Count, second.Count);
        return n == 0 ? -1 : rnd = Random.Range(0, n);
    }

    private static string Take(List<string> copy, int i)
    {
        var entry = copy[i];
        copy.RemoveAt(i);
        return entry;
    }

    private string Staked(string sentence, int stake, string language) =>
        sentence + Wording.Lives(stake, language, Phrases);

    private bool BoardUnchanged(List<int> lives, string language)
    {
        if (_boardPlayers != PlayerNumber || !ReferenceEquals(_boardLanguage, language))
            return false;
        for (var i = 0; i < PlayerNumber; i++)
            if (_boardLives[i] != lives[i] || !ReferenceEquals(_boardNames[i], PlayerName[i]))
                return false;
        return true;
    }

    private void Remember(List<int> lives, string language)
    {
        _boardPlayers = PlayerNumber;
        _boardLanguage = language;
        for (var i = 0; i < PlayerNumber; i++)
        {
            _boardLives[i] = lives[i];
            _boardNames[i] = PlayerName[i];
        }
    }

    /// <summary>The decks refilled together, each group led by the copy whose emptiness calls for the refill.</summary>
    private CardDeck[][] RefillGroups => _groups ??= Cards
        .Where(card => card.RefilledWith == null)
        .Select(card => card.Decks.OrderBy(deck => deck.Copy == (card.RefilledAfter ?? card.Decks[0].Copy) ? 0 : 1)
            .Concat(Cards.Where(c => c.RefilledWith == card.Face).SelectMany(c => c.Decks)).ToArray())
        .ToArray();

    private CardDeck[][]? _groups;

    // The working copies of every language and every card: the French and English ones of the shipped cards are the fields above.
    private LanguageStore? _copies;

    private LanguageStore Copies => _copies ??= new(
        Cards.SelectMany(card => card.Decks).Select(deck => deck.Copy).ToList(),
        new (string Name, List<string> French, List<string> English)[]
        {
            (nameof(EventCharacterListCut), EventCharacterListCut, EventCharacterListCutEN),
            (nameof(AllAgainstAllWhoListCut), AllAgainstAllWhoListCut, AllAgainstAllWhoListCutEN),
            (nameof(AllAgainstAllOtherListCut), AllAgainstAllOtherListCut, AllAgainstAllOtherListCutEN),
            (nameof(AllAgainstAllOtherIntroListCut), AllAgainstAllOtherIntroListCut, AllAgainstAllOtherIntroListCutEN),
            (nameof(DuelListCut), DuelListCut, DuelListCutEN),
            (nameof(DuelListIntroCut), DuelListIntroCut, DuelListIntroCutEN),
            (nameof(EventForAllIntroListCut), EventForAllIntroListCut, EventForAllIntroListCutEN),
            (nameof(EventForAllResultListCut), EventForAllResultListCut, EventForAllResultListCutEN),
            (nameof(EventBetrayIntroListCut), EventBetrayIntroListCut, EventBetrayIntroListCutEN),
            (nameof(EventBetrayResultListCut), EventBetrayResultListCut, EventBetrayResultListCutEN),
            (nameof(PowerUpListCut), PowerUpListCut, PowerUpListCutEN),
        }.Where(twin => Cards.Any(card => card.Decks.Any(deck => deck.Copy == twin.Name))));

    /// <summary>The working copy <paramref name="copy"/> (a French field's name, such as "DuelListCut") of <paramref name="language"/>.</summary>
    public List<string> DeckCopy(string copy, string language) => Copies.Add(language)[copy];

    /// <summary>The cards of this cycle as they were dealt, their sentences before any name or stake is put around them.</summary>
    private readonly List<DealtCard> _dealt = [];

    /// <summary>A card of the cycle as dealt: its sentences, the language they are in, and whether the betrayal is a gift.</summary>
    private sealed record DealtCard(BrCard Card, string[] Sentences, string Language, bool Gift);

    /// <summary>Positions in the shuffled order of the duellists, the betrayer, the mime and the power-up's player.</summary>
    private sealed record CardRoles(int FirstDuellist, int SecondDuellist, int Betrayer, int Mime, int PowerUp);
}
