namespace BrumbleDrink.Adventure;

/// <summary>Prepares the adventure controller for a new walk through the park.</summary>
public class InitAdv(TextManagerAdventure adventure)
{
    public TextManagerAdventure AdventureManager { get; } = adventure;

    /// <summary>The second event's button A, the one the controller holds.</summary>
    public Panel Event2ButtonA => AdventureManager.Event2ButtonAObject;

    public Panel Event2ButtonB => AdventureManager.Event2ButtonBObject;

    /// <summary>The second event's button C, the replay.</summary>
    public Panel Event2ButtonC => AdventureManager.Event2ButtonCObject;

    /// <summary>Back to the park gates: no destination chosen, no object held, the second event's answers in place of the replay.</summary>
    public void Init()
    {
        var adventure = AdventureManager;
        adventure.ZoneNumber = 0;
        adventure.Fouet = adventure.Hippo = adventure.Perro = adventure.Smecta = adventure.Tempête = adventure.Cocochoco
            = adventure.Bananechoco = adventure.Sarouel = adventure.Tamtam = adventure.Barbe = adventure.Sucre = false;
        Event2ButtonA.Show();
        Event2ButtonB.Show();
        Event2ButtonC.Hide();
    }
}
