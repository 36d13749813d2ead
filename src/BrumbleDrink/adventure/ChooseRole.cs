namespace BrumbleDrink.Adventure;

public class ChooseRole
{
}
