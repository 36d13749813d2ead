namespace BrumbleDrink.Br;

public class NextCardManager
{
    public void Step()
    {
    }
}
