namespace BrumbleDrink.Shell;

/// <summary>Somebody arrived at or left the table during a game.</summary>
/// <param name="Round">In "Everyone for themselves", the round it came before (from 1); in the adventure, the destinations chosen by then.</param>
public sealed record TableChange(string Name, bool Arrived, int Round);
