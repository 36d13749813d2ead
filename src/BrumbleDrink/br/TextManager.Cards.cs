using System.Globalization;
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

    /// <summary>French working copies of the decks, drawn down and refilled; the English ones follow. Other languages keep theirs in <see cref="Copies"/>.</summary>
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

    /// <summary>Refills each group of decks whose first copy has run empty, in every language, the opening one first.</summary>
    public void CreateTemporaryLists()
    {
        var content = ScriptContent;
        if (content == null)
            return;
        var languages = content.Languages;
        for (var i = 0; i < languages.Count; i++)
            RefillGroups(DecksOf(content, languages[i]));
    }

    /// <summary>Deals the one-character and vote decks of every language again from their lists, whose keys take the players' names.</summary>
    public void RedealNamedDecks()
    {
        if (ScriptContent is not { } content)
            return;
        foreach (var language in content.Languages)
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
        var language = LanguageScript?.Language ?? Languages.Start;
        var content = ScriptContent;
        if (content?.List(nameof(Content.ScriptContent.EventBetrayIntroList), language) is not { } situations
            || !Phrases.Languages.Contains(language))
            return;
        var decks = DecksOf(content, language);
        WriteCard(EventCharacterText, decks.Character, rndLossEvent, language);
        WriteCard(AllAgainstAllWhoText, decks.Who, rndLossBattles, language);
        if (Draw(decks.ForAllIntro.Copy, decks.ForAllResult.Copy) is var forAll and >= 0)
        {
            EventForAllIntroText.Text = Take(decks.ForAllIntro.Copy, forAll);
            EventForAllResultText.Text = Staked(Take(decks.ForAllResult.Copy, forAll), rndLossEvent, language);
        }

        if (PlayerNumber is < 2 or > SlotCount || shuffledList.Count < PlayerNumber)
            return;
        var roles = RolesByPlayers[PlayerNumber]!;
        var and = Phrases.For("BrAnd", language)!;
        var youSee = Phrases.For("BrYouSee", language)!;

        if (Draw(decks.Duel.Copy, decks.DuelIntro.Copy) is var duel and >= 0)
        {
            DuelIntroText.Text = Wording.SpokenTo(shuffledList[roles.FirstDuellist] + and + shuffledList[roles.SecondDuellist], Take(decks.DuelIntro.Copy, duel));
            DuelText.Text = Staked(Take(decks.Duel.Copy, duel), rndLossBattles, language);
        }
        WriteBetrayal(decks, situations, roles, language, and, youSee);
        if (Draw(decks.Other.Copy, decks.OtherIntro.Copy) is var other and >= 0)
        {
            AllAgainstAllOtherText.Text = Staked(Take(decks.Other.Copy, other), rndLossBattles, language);
            AllAgainstAllOtherIntroText.Text = shuffledList[roles.Mime] + Take(decks.OtherIntro.Copy, other);
        }
        if (Draw(decks.PowerUp.Copy, decks.PowerUp.Copy) is var power and >= 0)
            PowerUpText.Text = Wording.SpokenTo(shuffledList[roles.PowerUp], Take(decks.PowerUp.Copy, power));

        for (var i = 0; i < PlayerNumber - 2; i++)
            ButtonChoosePlayer[i].Show();
    }

    /// <summary>The player who mimes or describes this cycle's thing, once a cycle has cast its players.</summary>
    public string? MimePlayer =>
        PlayerNumber is >= 2 and <= SlotCount && RolesByPlayers[PlayerNumber] is { } roles && roles.Mime < shuffledList.Count ? shuffledList[roles.Mime] : null;

    /// <summary>Puts the name of the betrayer's choice <paramref name="choice"/> (1 or 2) in front of the outcome.</summary>
    public void AddPlayerNameToSentence(int choice)
    {
        if (choice >= 1 && choice <= Math.Min(2, shuffledList.Count))
            EventBetrayResultText.Text = shuffledList[choice - 1] + EventBetrayResultText.Text;
    }

    /// <summary>Lists every player's lives in the current language; a board that has not changed is left as it is.</summary>
    public void WriteScoreBoard()
    {
        var language = LanguageScript?.Language ?? Languages.Start;
        var lives = ScriptLives?.ScoreList;
        if (PlayerNumber is < 2 or > SlotCount || lives == null || Phrases.For("BrScoreSeparator", language) is not { } separator)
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
        if (ScriptNextCard?.MortSubite == true)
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

    private void WriteBetrayal(Decks decks, List<string> situations, CardRoles roles, string language, string and, string youSee)
    {
        var i = Draw(decks.BetrayIntro.Copy, decks.BetrayResult.Copy);
        if (i < 0)
            return;
        var situation = decks.BetrayIntro.Copy[i];
        var twoPlayers = PlayerNumber == 2;
        EventBetrayIntroText.Text = twoPlayers
            ? string.Concat(shuffledList[0], youSee, shuffledList[1], situation)
            : shuffledList[roles.Betrayer] + youSee + shuffledList[0] + and + shuffledList[1] + situation;
        if (IsGift(situation, situations))
        {
            rndLossBetray = -GiftLives;
            EventBetrayResultText.Text = Staked(decks.BetrayResult.Copy[i], GiftLives, language);
        }
        else
        {
            EventBetrayResultText.Text = Staked(decks.BetrayResult.Copy[i], rndLossBetray, language);
        }
        Player1Betrayed.Text = twoPlayers ? Phrases.For("BrYourself", language)! : shuffledList[0];
        Player2Betrayed.Text = shuffledList[1];
        decks.BetrayIntro.Copy.RemoveAt(i);
        decks.BetrayResult.Copy.RemoveAt(i);
    }

    /// <summary>The first seven situations of the betrayal deck give the chosen player something good.</summary>
    private static bool IsGift(string situation, List<string> situations)
    {
        for (var g = 0; g < Math.Min(7, situations.Count); g++)
            if (situations[g] == situation)
                return true;
        return false;
    }

    private void WriteCard(TextLabel label, Deck deck, int stake, string language)
    {
        if (Draw(deck.Copy, deck.Copy) is var i and >= 0)
            label.Text = Staked(Take(deck.Copy, i), stake, language);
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

    private static void RefillGroups(Decks decks)
    {
        RefillGroup(decks.Character);
        RefillGroup(decks.Who, decks.Other, decks.OtherIntro);
        RefillGroup(decks.Duel, decks.DuelIntro);
        RefillGroup(decks.ForAllIntro, decks.ForAllResult);
        RefillGroup(decks.BetrayIntro, decks.BetrayResult);
        RefillGroup(decks.PowerUp);
    }

    /// <summary>When the group's first copy is empty, every copy of the group starts again from its whole list.</summary>
    private static void RefillGroup(Deck first, Deck second = default, Deck third = default)
    {
        if (first.Copy.Count > 0)
            return;
        first.Refill();
        second.Refill();
        third.Refill();
    }

    // The working copies of every language: the French and English ones are the fields above.
    private LanguageStore<TextManager>? _copies;

    private LanguageStore<TextManager> Copies => _copies ??= new(this,
    [
        nameof(EventCharacterListCut), nameof(AllAgainstAllWhoListCut), nameof(AllAgainstAllOtherListCut), nameof(AllAgainstAllOtherIntroListCut),
        nameof(DuelListCut), nameof(DuelListIntroCut), nameof(EventForAllIntroListCut), nameof(EventForAllResultListCut),
        nameof(EventBetrayIntroListCut), nameof(EventBetrayResultListCut), nameof(PowerUpListCut),
    ]);

    /// <summary>The working copy <paramref name="copy"/> (a French field's name, such as "DuelListCut") of <paramref name="language"/>.</summary>
    public List<string> DeckCopy(string copy, string language) => Copies.Add(language)[copy];

    /// <summary>The eleven decks of one language: each working copy with the content list it is dealt from.</summary>
    private Decks DecksOf(ScriptContent c, string language)
    {
        var copies = Copies.Add(language);
        Deck Of(string copy, string list) => new(copies[copy], c.List(list, language) ?? []);
        return new(
            Of(nameof(EventCharacterListCut), nameof(c.EventCharacterList)),
            Of(nameof(AllAgainstAllWhoListCut), nameof(c.AllAgainstAllWhoList)),
            Of(nameof(AllAgainstAllOtherListCut), nameof(c.AllAgainstAllOtherList)),
            Of(nameof(AllAgainstAllOtherIntroListCut), nameof(c.AllAgainstAllOtherIntroList)),
            Of(nameof(DuelListCut), nameof(c.DuelList)),
            Of(nameof(DuelListIntroCut), nameof(c.DuelIntroList)),
            Of(nameof(EventForAllIntroListCut), nameof(c.EventForAllIntroList)),
            Of(nameof(EventForAllResultListCut), nameof(c.EventForAllResultList)),
            Of(nameof(EventBetrayIntroListCut), nameof(c.EventBetrayIntroList)),
            Of(nameof(EventBetrayResultListCut), nameof(c.EventBetrayResultList)),
            Of(nameof(PowerUpListCut), nameof(c.PowerUpList)));
    }

    /// <summary>A working copy with the content list it is refilled from.</summary>
    private readonly record struct Deck(List<string> Copy, List<string> Source)
    {
        public void Refill()
        {
            if (Copy == null)
                return;
            Copy.Clear();
            Copy.AddRange(Source);
        }
    }

    /// <summary>The eleven decks of one language.</summary>
    private readonly record struct Decks(
        Deck Character, Deck Who, Deck Other, Deck OtherIntro, Deck Duel, Deck DuelIntro,
        Deck ForAllIntro, Deck ForAllResult, Deck BetrayIntro, Deck BetrayResult, Deck PowerUp);

    /// <summary>Positions in the shuffled order of the duellists, the betrayer, the mime and the power-up's player.</summary>
    private sealed record CardRoles(int FirstDuellist, int SecondDuellist, int Betrayer, int Mime, int PowerUp);
}
