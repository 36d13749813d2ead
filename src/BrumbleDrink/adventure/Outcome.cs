namespace BrumbleDrink.Adventure;

/// <summary>What can happen in a zone that may hand over an object.</summary>
public enum Outcome
{
    /// <summary>Answer A to the first event.</summary>
    Event1A,
    /// <summary>Answer B to the first event.</summary>
    Event1B,
    /// <summary>Answer A to the second event met after answer A.</summary>
    Event2AA,
    /// <summary>Answer B to the second event met after answer A.</summary>
    Event2AB,
    /// <summary>Answer A to the second event met after answer B.</summary>
    Event2BA,
    /// <summary>Answer B to the second event met after answer B.</summary>
    Event2BB,
    /// <summary>The zone's word game won.</summary>
    WordGameWon,
}
