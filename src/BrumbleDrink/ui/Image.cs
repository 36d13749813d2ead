namespace BrumbleDrink.Ui;

/// <summary>A coloured surface: a flat tint, or a picture tinted by it.</summary>
public class Image(string name) : Widget(name)
{
    /// <summary>The tint colour; a picture is multiplied by it.</summary>
    public Tint Color { get; set; } = Tint.White;

    /// <summary>The picture shown, or null for a flat surface of <see cref="Color"/>.</summary>
    public Picture? Picture { get; set; }

    /// <summary>Rounded corners, in canvas units (0 for a square surface).</summary>
    public float CornerRadius { get; set; }

    /// <summary>An edge drawn around the surface (a card's frame), or null for none.</summary>
    public Tint? Border { get; set; }

    /// <summary>The thickness of <see cref="Border"/>, in canvas units.</summary>
    public float BorderWidth { get; set; } = 4;

    /// <summary>What the surface is made of (its rim, lip and halo), or null for a flat one; <see cref="Color"/> stays its face.</summary>
    public Material? Material { get; set; }
}
