namespace BrumbleDrink.Content;

/// <summary>Everything one zone of the park says in one language, from its destination button to its two-choice game.</summary>
/// <param name="Name">The zone's name over its screens.</param>
/// <param name="Destination">The caption of the destination button that leads there.</param>
/// <param name="Invitation">Its line of the destination prompt.</param>
/// <param name="Event1">The arrival.</param>
/// <param name="Event1Answers">The captions of answers A and B to the arrival.</param>
/// <param name="Event1Results">The outcomes of answers A and B.</param>
/// <param name="WordGame">The zone's word game.</param>
/// <param name="Event2">The second event after answer A (variant 1), after answer B (variant 2).</param>
/// <param name="Event2Answers">The captions of answers A and B to variant 1, then to variant 2.</param>
/// <param name="Event2Results">The outcomes of answers A and B to variant 1, then to variant 2.</param>
/// <param name="TwoChoice">The fewer-or-more-than-three question.</param>
/// <param name="TwoChoiceResults">The outcomes of "fewer than three" and "more than three".</param>
public sealed record ZoneTexts(
    string Name,
    string Destination,
    string Invitation,
    string Event1,
    IReadOnlyList<string> Event1Answers,
    IReadOnlyList<string> Event1Results,
    WordGameTexts WordGame,
    IReadOnlyList<string> Event2,
    IReadOnlyList<string> Event2Answers,
    IReadOnlyList<string> Event2Results,
    string TwoChoice,
    IReadOnlyList<string> TwoChoiceResults);
