namespace BrumbleDrink.Br;

/// <summary>What a card of "Everyone for themselves" is, as the table sees it at a glance: it chooses the card's emblem, frame and stake.</summary>
public enum CardFace
{
    /// <summary>An event for one player: a ghost shows up.</summary>
    Encounter,
    Vote,
    Betrayal,
    Duel,
    EventForAll,
    /// <summary>Mime or describe a thing for the others to guess.</summary>
    Mime,
    PowerUp,
    Death,
    FullMoon,
    MaxiLoser,
    ComeBack,
    Win,
    Reward,
}

/// <summary>How a card kind is dressed: its emblem, the family of its frame, the stake it carries and the word that names it.</summary>
/// <param name="Emblem">The picture painted in the card's medallion.</param>
/// <param name="Stake">The stake its losers pay, or null for a card with nothing at stake.</param>
/// <param name="Heading">The phrase that names the kind ("Vote", "Duel").</param>
public sealed record CardDress(Picture Emblem, Family Family, CardKind? Stake, string Heading);

/// <summary>How a card of the cycle is played, screen after screen.</summary>
public enum CardShape
{
    /// <summary>One screen with its sentence.</summary>
    Single,
    /// <summary>A first screen, then the outcome.</summary>
    Outcome,
    /// <summary>A first screen, the hand-over to the one player who may look, then the secret.</summary>
    Secret,
    /// <summary>The betrayer picks one of two players, then the outcome tells what the chosen one pays or gains.</summary>
    Choice,
}

/// <summary>Whom a card names before its first sentence, by their parts in the cycle's playing order.</summary>
public enum Cast
{
    Nobody,
    /// <summary>The two duellists, spoken to: "Léa et Tom, c'est l'heure du duel".</summary>
    Duellists,
    /// <summary>The betrayer, who sees the first two players.</summary>
    Betrayer,
    /// <summary>The player who mimes or describes, as the subject: "Zoë va devoir mimer".</summary>
    Mime,
    /// <summary>The player who gets the power, spoken to: "Tom, tu as la bouche cousue".</summary>
    PowerUp,
}

/// <summary>A deck of a card: the content list it is dealt from, its working copy, and its length in each shipped language.</summary>
/// <param name="French">The length of the French list, which the shipped file must hold exactly; null for no fixed length.</param>
public sealed record CardDeck(string List, string Copy, int? French = null, int? English = null);

/// <summary>One screen of a card: its name, the label of its sentence, and the label of its button with that label's phrase.</summary>
public sealed record CardScreen(string Name, string Text, string Caption, string CaptionPhrase = "Next");

/// <summary>
/// One kind of card of the cycle, whole: how it is dressed, where it stands in the cycle and from how many
/// players, how it is played, whom it names, the decks it draws from and the screens it is shown on.
/// </summary>
/// <param name="Face">Its name among the faces ("Duel"); the shipped ones are <see cref="CardFace"/>'s.</param>
/// <param name="Place">Its place in the cycle, from 1.</param>
/// <param name="FewestPlayers">A smaller table skips it, and its later cards come a round earlier.</param>
/// <param name="Decks">Drawn together by one position; the first screen reads the first deck, the last screen the last one.</param>
/// <param name="RefilledWith">The face whose deck group this card's decks join, refilled with it; null for a group of its own.</param>
/// <param name="RefilledAfter">The working copy whose running empty refills the group; null for the first deck's.</param>
/// <param name="AfterStake">The phrase that follows the stake on the last screen; null for none.</param>
public sealed record BrCard(
    string Face, CardDress Dress, int Place, int FewestPlayers, CardShape Shape, Cast Cast,
    IReadOnlyList<CardDeck> Decks, IReadOnlyList<CardScreen> Screens, string? RefilledWith = null, string? RefilledAfter = null,
    string? AfterStake = null)
{
    /// <summary>The first screen, the one the cycle shows.</summary>
    public CardScreen First => Screens[0];

    /// <summary>The screen whose sentence carries the stake.</summary>
    public CardScreen Last => Screens[^1];
}

/// <summary>The one table of card kinds: the cards of the cycle, whole, and the dress of the special cards.</summary>
public static class CardFaces
{
    /// <summary>The cards of a cycle, in the order their sentences are drawn when a cycle is prepared.</summary>
    public static readonly IReadOnlyList<BrCard> Shipped =
    [
        new(nameof(CardFace.Encounter), new(new Picture("Emblem.Ghost"), Family.Purple, CardKind.Event, "HeadingEventCharacter"), 1, 2, CardShape.Single, Cast.Nobody,
            [new("EventCharacterList", "EventCharacterListCut", 21, 20)],
            [new("EventCharacter", "EventCharacterText", "Character")]),
        new(nameof(CardFace.Vote), new(new Picture("Emblem.Ballot"), Family.Red, CardKind.Battle, "HeadingAllAgainstAllWho"), 2, 2, CardShape.Single, Cast.Nobody,
            [new("AllAgainstAllWhoList", "AllAgainstAllWhoListCut", 22, 22)],
            [new("AllAgainstAllWho", "AllAgainstAllWhoText", "AAA")],
            // A tie is settled once the stake is known, so the vote reads in the order the table plays it.
            AfterStake: "BrVoteTie"),
        new(nameof(CardFace.EventForAll), new(new Picture("Emblem.Bell"), Family.Purple, CardKind.Event, "HeadingEventForAll"), 5, 2, CardShape.Outcome, Cast.Nobody,
            [new("EventForAllIntroList", "EventForAllIntroListCut", 28, 28), new("EventForAllResultList", "EventForAllResultListCut", 28, 28)],
            [new("EventForAll", "EventForAllIntroText", "EventIntro"), new("EventForAllResult", "EventForAllResultText", "EventResult")]),
        new(nameof(CardFace.Duel), new(new Picture("Emblem.Swords"), Family.Red, CardKind.Battle, "HeadingDuelIntro"), 4, 2, CardShape.Outcome, Cast.Duellists,
            [new("DuelIntroList", "DuelListIntroCut", 19, 20), new("DuelList", "DuelListCut", 19, 20)],
            [new("DuelIntro", "DuelIntroText", "DuelIntro"), new("DuelResult", "DuelText", "DuelResult")],
            RefilledAfter: "DuelListCut"),
        new(nameof(CardFace.Betrayal), new(new Picture("Emblem.Dagger"), Family.Purple, CardKind.Betray, "HeadingEventBetray"), 3, 2, CardShape.Choice, Cast.Betrayer,
            [new("EventBetrayIntroList", "EventBetrayIntroListCut", 14, 14), new("EventBetrayResultList", "EventBetrayResultListCut", 14, 14)],
            [new("EventBetray", "EventBetrayIntroText", ""), new("EventBetrayResult", "EventBetrayResultText", "BetrayResult")]),
        // The thing to mime is the mime's secret; its decks are refilled with the vote's, whose table they read.
        new(nameof(CardFace.Mime), new(new Picture("Emblem.Masks"), Family.Red, CardKind.Battle, "HeadingAllAgainstAllOtherIntro"), 6, 3, CardShape.Secret, Cast.Mime,
            [new("AllAgainstAllOtherIntroList", "AllAgainstAllOtherIntroListCut", 23, 22), new("AllAgainstAllOtherList", "AllAgainstAllOtherListCut", 24, 23)],
            [new("AllAgainstAllOtherIntro", "AllAgainstAllOtherIntroText", "AAAOtherIntro", "AAAOtherIntro"), new("AllAgainstAllOther", "AllAgainstAllOtherText", "AAAOther")],
            RefilledWith: nameof(CardFace.Vote)),
        // A rule for the table, with nothing to lose.
        new(nameof(CardFace.PowerUp), new(new Picture("Emblem.Potion"), Family.Purple, null, "HeadingPowerUp"), 7, 2, CardShape.Single, Cast.PowerUp,
            [new("PowerUpList", "PowerUpListCut", 13, 13)],
            [new("PowerUp", "PowerUpText", "PowerUp")]),
    ];

    /// <summary>The cards the sequencer shows between the cycle's, each with nothing at stake.</summary>
    private static readonly Dictionary<string, CardDress> Specials = new(StringComparer.Ordinal)
    {
        [nameof(CardFace.Death)] = new(new Picture("Emblem.Tombstone"), Family.Purple, null, "HeadingOnePlayerLosses"),
        [nameof(CardFace.FullMoon)] = new(new Picture("Emblem.Moon"), Family.Blue, null, "HeadingMortSubite"),
        [nameof(CardFace.MaxiLoser)] = new(new Picture("Emblem.Skull"), Family.Purple, null, "HeadingMaxiLooser"),
        [nameof(CardFace.ComeBack)] = new(new Picture("Emblem.Spirit"), Family.Purple, null, "HeadingComeBack"),
        [nameof(CardFace.Win)] = new(new Picture("Emblem.Crown"), Family.Purple, null, "HeadingWin"),
        [nameof(CardFace.Reward)] = new(new Picture("Emblem.Chest"), Family.Purple, null, "HeadingWinReward"),
    };

    /// <summary>How a shipped <paramref name="face"/> is dressed.</summary>
    public static CardDress Of(CardFace face) => Of(Shipped, face.ToString());

    /// <summary>How the face named <paramref name="face"/> is dressed, among <paramref name="cards"/> and the special cards.</summary>
    public static CardDress Of(IReadOnlyList<BrCard> cards, string face)
    {
        foreach (var card in cards)
            if (card.Face == face)
                return card.Dress;
        return Specials[face];
    }

    /// <summary>Every emblem a card may show, for the painters.</summary>
    public static IEnumerable<Picture> Emblems => Shipped.Select(c => c.Dress.Emblem).Concat(Specials.Values.Select(d => d.Emblem));
}
