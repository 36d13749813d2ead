namespace BrumbleDrink.Shell;

/// <summary>
/// The colours of a theme: for each family a dark shade for backgrounds, a light shade and a green deep
/// enough for white captions on the dark one; the red that marks a loser among the green buttons, the
/// pale gold of the full moon that marks the stakes of the sudden death, the gold of a leader and a crown,
/// the green of a healthy life bar and the red of a countdown running out.
/// </summary>
public sealed record Palette(
    Tint DarkPurple, Tint LightPurple, Tint GreenFitsDarkPurple,
    Tint DarkBlue, Tint LightBlue, Tint GreenFitsDarkBlue,
    Tint DarkRed, Tint LightRed, Tint GreenFitsDarkRed,
    Tint MarkedLoser, Tint FullMoon, Tint Gold, Tint LifeBar, Tint Hurry)
{
    /// <summary>A night out: deep purple, blue and red.</summary>
    public static readonly Palette Night = new(
        DarkPurple: Tint.FromHex("#2B1140"), LightPurple: Tint.FromHex("#B48AE6"), GreenFitsDarkPurple: Tint.FromHex("#1C7A55"),
        DarkBlue: Tint.FromHex("#0E1A45"), LightBlue: Tint.FromHex("#7FA8F0"), GreenFitsDarkBlue: Tint.FromHex("#16735F"),
        DarkRed: Tint.FromHex("#4A0E1C"), LightRed: Tint.FromHex("#F08A98"), GreenFitsDarkRed: Tint.FromHex("#2B7336"),
        MarkedLoser: Tint.FromHex("#B8322F"), FullMoon: Tint.FromHex("#FFE9A8"),
        Gold: Tint.FromHex("#FFC35C"), LifeBar: Tint.FromHex("#5CE0A0"), Hurry: Tint.FromHex("#FF5A5A"));
}
