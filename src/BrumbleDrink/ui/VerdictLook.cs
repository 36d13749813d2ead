namespace BrumbleDrink.Ui;

/// <summary>What the adventure's verdict wears for one outcome: its family, its screen's shade, its title's and recap's colours, its button.</summary>
public sealed record VerdictLook(Family Family, Tint Background, Tint Title, Tint Recap, Material Button);
