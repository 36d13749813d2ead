namespace BrumbleDrink.Shell;

/// <summary>
/// The colours of one family, whole: the dark shade of its screens, its light shade (headings, rims), the green
/// of its buttons, the deep green under a button's face that gives it its depth, and the surface of its cards.
/// </summary>
/// <param name="Lip">The edge a button stands on, under its face: the same green in the shade.</param>
/// <param name="Card">The surface of a card laid on the family's screen, a little lighter than the screen.</param>
public sealed record FamilyColours(Tint Dark, Tint Light, Tint Green, Tint Lip, Tint Card);

/// <summary>
/// The colours of a theme: for each family a dark shade for backgrounds, a light shade and a green deep
/// enough for white captions on the dark one; the red that marks a loser among the green buttons, the
/// pale gold of the full moon that marks the stakes of the sudden death, the gold of a leader and a crown,
/// the green of a healthy life bar and the red of a countdown running out.
/// </summary>
public sealed record Palette(
    FamilyColours Purple, FamilyColours Blue, FamilyColours Red,
    Tint MarkedLoser, Tint FullMoon, Tint Gold, Tint LifeBar, Tint Hurry)
{
    /// <summary>
    /// A night out: deep purple, blue and red. Each family's green leans towards its own screen (a cold
    /// teal on the blue, a jade on the purple, an emerald on the red), so no button is the same flat green.
    /// </summary>
    public static readonly Palette Night = new(
        Purple: new(Tint.FromHex("#2B1140"), Tint.FromHex("#B48AE6"), Tint.FromHex("#167A63"), Tint.FromHex("#0A3A32"), Tint.FromHex("#3A1A55")),
        Blue: new(Tint.FromHex("#0E1A45"), Tint.FromHex("#7FA8F0"), Tint.FromHex("#127070"), Tint.FromHex("#06363A"), Tint.FromHex("#18275E")),
        Red: new(Tint.FromHex("#4A0E1C"), Tint.FromHex("#F08A98"), Tint.FromHex("#1B7048"), Tint.FromHex("#0B3620"), Tint.FromHex("#5E1A2A")),
        MarkedLoser: Tint.FromHex("#B8322F"), FullMoon: Tint.FromHex("#FFE9A8"),
        Gold: Tint.FromHex("#FFC35C"), LifeBar: Tint.FromHex("#5CE0A0"), Hurry: Tint.FromHex("#FF5A5A"));

    /// <summary>
    /// A colour per seat at the table, bright on the night backgrounds and told apart with the common colour-vision
    /// deficiencies (the colour-blind-safe set of eight, its blue lightened and its black turned white for a dark screen).
    /// The recap's charts give each seat a line style too, so two seats never differ by colour alone.
    /// </summary>
    public IReadOnlyList<Tint> Players { get; init; } =
    [
        Tint.FromHex("#E69F00"), Tint.FromHex("#56B4E9"), Tint.FromHex("#F0E442"), Tint.FromHex("#CC79A7"),
        Tint.FromHex("#2FC69A"), Tint.FromHex("#FF7A3D"), Tint.FromHex("#8FA8FF"), Tint.FromHex("#F2F2F2"),
    ];

    /// <summary>The colours of <paramref name="family"/>.</summary>
    public FamilyColours Of(Family family) => family switch
    {
        Family.Blue => Blue,
        Family.Purple => Purple,
        _ => Red,
    };

    public Tint DarkPurple => Purple.Dark;
    public Tint LightPurple => Purple.Light;
    public Tint GreenFitsDarkPurple => Purple.Green;
    public Tint DarkBlue => Blue.Dark;
    public Tint LightBlue => Blue.Light;
    public Tint GreenFitsDarkBlue => Blue.Green;
    public Tint DarkRed => Red.Dark;
    public Tint LightRed => Red.Light;
    public Tint GreenFitsDarkRed => Red.Green;
}
