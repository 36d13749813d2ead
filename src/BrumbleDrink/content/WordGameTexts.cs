namespace BrumbleDrink.Content;

/// <summary>The texts of one word game in one language.</summary>
/// <param name="Opening">Who challenges the group; it ends with a comma before the names of those who play.</param>
/// <param name="Category">The category of the words.</param>
/// <param name="Words">The words to guess, in the order shown; a game shows the first five.</param>
/// <param name="Won">The result card of a won game.</param>
/// <param name="Lost">The result card of a lost game.</param>
public sealed record WordGameTexts(string Opening, string Category, IReadOnlyList<string> Words, string Won, string Lost);
