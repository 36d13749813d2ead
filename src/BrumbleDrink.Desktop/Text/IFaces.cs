using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Text;

/// <summary>The faces the renderer and the pictures choose from.</summary>
internal interface IFaces
{
    /// <summary>The face of running text, and of what the players type.</summary>
    IFace Regular { get; }

    /// <summary>The face of the texts painted inside pictures.</summary>
    IFace Poster { get; }

    IFace For(TextStyle style);
}
