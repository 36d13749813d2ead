namespace BrumbleDrink.Adventure;

public class TextManagerAdventure
{
    public string CurrentZone = "";
}
