namespace BrumbleDrink.Content;

/// <summary>What the park master says to a group of one role, in one language.</summary>
/// <param name="Request">His demand for a gift.</param>
/// <param name="WordGame">His challenge.</param>
public sealed record ChallengeTexts(string Request, WordGameTexts WordGame);
