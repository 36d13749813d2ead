namespace BrumbleDrink.Adventure;

public class MorvaneGift
{
}
