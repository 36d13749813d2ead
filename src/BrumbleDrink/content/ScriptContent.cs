namespace BrumbleDrink.Content;

public partial class ScriptContent
{
    public TextManager? ScriptText;
    public TextManager? ScriptTextManager;

    public void Fill()
    {
    }
}
