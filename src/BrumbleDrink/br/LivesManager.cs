namespace BrumbleDrink.Br;

public class LivesManager
{
    public void Step()
    {
    }
}
