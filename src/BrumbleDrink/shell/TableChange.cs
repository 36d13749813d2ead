namespace BrumbleDrink.Shell;

/// <summary>Somebody arrived at or left the table during a game.</summary>
/// <param name="Round">The round of the game it happened before (from 1), or the zone for the adventure.</param>
public sealed record TableChange(string Name, bool Arrived, int Round);
