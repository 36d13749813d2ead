namespace BrumbleDrink.Content;

public partial class ScriptContentAdventure
{
    public TextManager? ScriptText;
    public TextManager? ScriptTextManager;

    public void Fill()
    {
    }
}
