namespace BrumbleDrink.Adventure;

/// <summary>Prepares the adventure controller for a new walk through the park.</summary>
public class InitAdv
{
    public TextManagerAdventure? AdventureManager;

    /// <summary>The second event's button A (the controller holds the same one).</summary>
    public Panel Event2ButtonA = new("Event2ButtonA");

    public Panel Event2ButtonB = new("Event2ButtonB");

    /// <summary>The second event's button C, the replay.</summary>
    public Panel Event2ButtonC = new("Event2ButtonC") { Visible = false };

    /// <summary>Back to the park gates: no destination chosen, no object held, the second event's answers in place of the replay.</summary>
    public void Init()
    {
        if (AdventureManager is { } adventure)
        {
            adventure.ZoneNumber = 0;
            adventure.Fouet = adventure.Hippo = adventure.Perro = adventure.Smecta = adventure.Tempête = adventure.Cocochoco
                = adventure.Bananechoco = adventure.Sarouel = adventure.Tamtam = adventure.Barbe = adventure.Sucre = false;
        }
        Event2ButtonA.Show();
        Event2ButtonB.Show();
        Event2ButtonC.Hide();
    }
}
