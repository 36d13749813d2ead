namespace BrumbleDrink.Ui;

/// <summary>The screens of the cooperative adventure.</summary>
public partial class ScreenDescription
{
    private void WireAdventure()
    {
    }

    private void BuildAdventure()
    {
    }

    /// <summary>The mode choice's adventure start button.</summary>
    public void StartAdventure()
    {
    }
}
