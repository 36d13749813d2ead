namespace BrumbleDrink.Adventure;

/// <summary>The objects the group can pick up in the park, in inventory order: the order of the gift names and of the object flags.</summary>
public enum Item
{
    /// <summary>The tiger tamer's whip.</summary>
    Fouet,
    /// <summary>The hippopotamus.</summary>
    Hippo,
    /// <summary>The parrot.</summary>
    Perro,
    /// <summary>A packet of Smecta.</summary>
    Smecta,
    /// <summary>A storm lighter.</summary>
    Tempête,
    /// <summary>A coconut-chocolate churros.</summary>
    Cocochoco,
    /// <summary>A banana-chocolate churros.</summary>
    Bananechoco,
    /// <summary>Harem pants.</summary>
    Sarouel,
    /// <summary>The cotton-candy man's tamtam.</summary>
    Tamtam,
    /// <summary>A Smurf-flavoured cotton candy.</summary>
    Barbe,
    /// <summary>A 50 g packet of sugar that makes one happy.</summary>
    Sucre,
}
