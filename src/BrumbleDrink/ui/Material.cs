namespace BrumbleDrink.Ui;

/// <summary>
/// What a surface is made of, beyond its colour: the rim that catches the light along its edge, the lip it
/// stands on (its depth, in the shade), the ink of its caption and signs, and the halo of a surface that calls
/// the eye first. A surface with a material is drawn raised out of its screen; without one it is flat.
/// </summary>
/// <param name="Face">The colour of the surface itself.</param>
/// <param name="Depth">How far the face stands above its lip, in canvas units; a press sinks it that far.</param>
/// <param name="Glow">The halo around the surface; transparent for none.</param>
/// <param name="Gloss">How strongly the top of the face catches the light, from 0 (matt) to 1.</param>
public sealed record Material(Tint Face, Tint Rim, Tint Lip, Tint Ink, Tint Glow, float Depth, float RimWidth, float Gloss = 0.12f);
