namespace BrumbleDrink.Ui;

/// <summary>
/// The one table of what every surface wears, by family: the face, rim, lip, ink and halo of each kind of
/// surface, all taken from the palette's families. Every button, card, badge, field and dialog of the game is
/// dressed from it, so a family's screen reads as one set of colours and the main button stands out first.
/// </summary>
public static class Chrome
{
    private static readonly Tint Clear = new(0, 0, 0, 0);

    /// <summary>The material of <paramref name="piece"/> on a screen of <paramref name="family"/>.</summary>
    public static Material Of(Palette palette, Family family, Piece piece)
    {
        var f = palette.Of(family);
        return piece switch
        {
            Piece.MainButton => new(f.Green, f.Light, f.Lip, Tint.White, f.Light with { A = 0.34f }, Depth: 6, RimWidth: 3),
            Piece.StartButton => new(palette.Gold, palette.FullMoon, palette.Gold.Darken(0.5f), f.Dark, palette.Gold with { A = 0.42f }, Depth: 8, RimWidth: 3, Gloss: 0.2f),
            Piece.ChoiceButton => new(f.Green, f.Light with { A = 0.55f }, f.Lip, Tint.White, Clear, Depth: 4, RimWidth: 2),
            Piece.LeaveButton or Piece.CornerButton => new(f.Green, f.Light with { A = 0.4f }, f.Lip, Tint.White, Clear, Depth: 3, RimWidth: 2),
            Piece.Frame => new(f.Card with { A = 0.9f }, f.Light, f.Dark.Darken(0.55f) with { A = 0.8f }, f.Light, Clear, Depth: 8, RimWidth: 4, Gloss: 0.03f),
            Piece.Board => new(f.Dark.Darken(0.3f) with { A = 0.9f }, f.Light, f.Dark.Darken(0.6f) with { A = 0.8f }, f.Light, Clear, Depth: 6, RimWidth: 3, Gloss: 0.02f),
            Piece.Badge => new(palette.MarkedLoser, f.Light, palette.MarkedLoser.Darken(0.5f), Tint.White, Clear, Depth: 4, RimWidth: 2.5f),
            Piece.Field => new(f.Green, f.Light, f.Lip, Tint.White, Clear, Depth: 0, RimWidth: 2, Gloss: 0),
            _ => new(f.Card, f.Light, f.Dark.Darken(0.6f), Tint.White, Clear, Depth: 10, RimWidth: 3, Gloss: 0.04f),
        };
    }

    /// <summary>
    /// The colours of the adventure's verdict, one family whole for each outcome: a mission accomplished is warm (the purple
    /// night, its title and recap in the crown's gold and the moon's, its button rimmed in gold); a mission failed wears the
    /// red family throughout (its dark screen, its pink title and recap, its own button).
    /// </summary>
    public static VerdictLook Verdict(Palette palette, bool won)
    {
        var family = won ? Family.Purple : Family.Red;
        var f = palette.Of(family);
        var button = Of(palette, family, Piece.MainButton);
        return won
            ? new(family, f.Dark, palette.Gold, palette.FullMoon, button with { Rim = palette.Gold, Glow = palette.Gold with { A = 0.34f } })
            : new(family, f.Dark, f.Light, f.Light, button);
    }

    /// <summary>The piece a button of <paramref name="kind"/> is.</summary>
    public static Piece Of(ButtonKind kind) => kind switch
    {
        ButtonKind.Main => Piece.MainButton,
        ButtonKind.Choice => Piece.ChoiceButton,
        ButtonKind.Leave => Piece.LeaveButton,
        _ => Piece.CornerButton,
    };
}
