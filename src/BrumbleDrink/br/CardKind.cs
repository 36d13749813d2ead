namespace BrumbleDrink.Br;

/// <summary>Which stake the losers of a card pay: the cycle draws one amount for each kind.</summary>
public enum CardKind
{
    /// <summary>An event for one player or for everyone.</summary>
    Event,
    /// <summary>A vote, a duel or a mime: the players fight it out.</summary>
    Battle,
    /// <summary>The betrayer's choice.</summary>
    Betray,
}
