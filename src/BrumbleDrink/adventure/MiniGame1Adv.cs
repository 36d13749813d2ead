namespace BrumbleDrink.Adventure;

public class MiniGame1Adv
{
    public void Step()
    {
    }
}
