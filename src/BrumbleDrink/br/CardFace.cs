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

/// <summary>The one table of card kinds: emblem, frame family, stake and name.</summary>
public static class CardFaces
{
    private static readonly Dictionary<CardFace, CardDress> Dresses = new()
    {
        [CardFace.Encounter] = new(new Picture("Emblem.Ghost"), Family.Purple, CardKind.Event, "HeadingEventCharacter"),
        [CardFace.Vote] = new(new Picture("Emblem.Ballot"), Family.Red, CardKind.Battle, "HeadingAllAgainstAllWho"),
        [CardFace.Betrayal] = new(new Picture("Emblem.Dagger"), Family.Purple, CardKind.Betray, "HeadingEventBetray"),
        [CardFace.Duel] = new(new Picture("Emblem.Swords"), Family.Red, CardKind.Battle, "HeadingDuelIntro"),
        [CardFace.EventForAll] = new(new Picture("Emblem.Bell"), Family.Purple, CardKind.Event, "HeadingEventForAll"),
        [CardFace.Mime] = new(new Picture("Emblem.Masks"), Family.Red, CardKind.Battle, "HeadingAllAgainstAllOtherIntro"),
        [CardFace.PowerUp] = new(new Picture("Emblem.Potion"), Family.Purple, null, "HeadingPowerUp"),
        [CardFace.Death] = new(new Picture("Emblem.Tombstone"), Family.Purple, null, "HeadingOnePlayerLosses"),
        [CardFace.FullMoon] = new(new Picture("Emblem.Moon"), Family.Blue, null, "HeadingMortSubite"),
        [CardFace.MaxiLoser] = new(new Picture("Emblem.Skull"), Family.Purple, null, "HeadingMaxiLooser"),
        [CardFace.ComeBack] = new(new Picture("Emblem.Spirit"), Family.Purple, null, "HeadingComeBack"),
        [CardFace.Win] = new(new Picture("Emblem.Crown"), Family.Purple, null, "HeadingWin"),
        [CardFace.Reward] = new(new Picture("Emblem.Chest"), Family.Purple, null, "HeadingWinReward"),
    };

    /// <summary>How <paramref name="face"/> is dressed.</summary>
    public static CardDress Of(CardFace face) => Dresses[face];

    /// <summary>Every emblem a card may show, for the painters.</summary>
    public static IEnumerable<Picture> Emblems => Dresses.Values.Select(d => d.Emblem);
}
