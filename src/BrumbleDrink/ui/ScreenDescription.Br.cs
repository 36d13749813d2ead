namespace BrumbleDrink.Ui;

/// <summary>The screens of "Everyone for themselves".</summary>
public partial class ScreenDescription
{
    private void WireBr()
    {
    }

    private void BuildBr()
    {
    }

    private void StartUpBr()
    {
    }

    /// <summary>The mode choice's BR start button.</summary>
    public void StartBrGame()
    {
    }
}
