namespace BrumbleDrink.Shell;

/// <summary>The card half of the roster component: deck copies, card texts and the score board.</summary>
public partial class TextManager
{
    /// <summary>Refills every empty deck copy.</summary>
    public void CreateTemporaryLists()
    {
    }

    /// <summary>Rewrites the score board.</summary>
    public void WriteScoreBoard()
    {
    }
}
