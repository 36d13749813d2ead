namespace BrumbleDrink.Adventure;

public class InitAdv
{
}
