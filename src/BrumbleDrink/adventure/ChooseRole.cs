using static BrumbleDrink.Adventure.AdventureText;

namespace BrumbleDrink.Adventure;

/// <summary>Why the group came to Brumble Park: one of three roles, with its mission.</summary>
public class ChooseRole(ScriptContentAdventure content, LanguageManager language)
{
    /// <summary>Role positions: party-goers after cheap pints, ghost hunters, humans who want to become ghosts.</summary>
    public const int Kiffeurs = 0, GhostBusters = 1, WannaBeGhosts = 2;

    /// <summary>The adventure's sentences, for the missions.</summary>
    public ScriptContentAdventure ScriptContent { get; } = content;

    /// <summary>The mission of the chosen role.</summary>
    public TextLabel ChosenRole { get; } = new("ChosenRole");

    /// <summary>What the group chose, in the words of its button ("Chasser des fantômes"), set over the mission as its heading.</summary>
    public TextLabel Heading { get; } = new("ChosenRoleHeading", "", TextStyle.Title);

    /// <summary>The chosen role's emblem, over its mission.</summary>
    public Image Emblem { get; } = new("ChosenRoleEmblem");

    /// <summary>The emblems of the three roles, by position: the party-goers' pints, the hunters' banned ghost, a human turning ghost.</summary>
    public static readonly IReadOnlyList<Picture> Emblems = [new("Emblem.Revellers"), new("Emblem.GhostHunters"), new("Emblem.WouldBeGhosts")];

    public LanguageManager LanguageScript { get; } = language;

    /// <summary>The group came to party and find the pints at 1,50 €.</summary>
    public bool Kiffe;

    /// <summary>The group came to eliminate Morvane, the ghosts' chief.</summary>
    public bool Busters;

    /// <summary>The group came to be turned into ghosts.</summary>
    public bool WannaBe;

    /// <summary>Chooses the role at <paramref name="role"/> and shows its mission; in an unknown language nothing changes.</summary>
    public void Choose(int role)
    {
        if (role is not (Kiffeurs or GhostBusters or WannaBeGhosts) || Speaking(ScriptContent, LanguageScript) is not { } code)
            return;
        ChosenRole.Text = ScriptContent.In(code)!.Missions[role];
        Heading.Text = LanguageScript.Phrases.For("ChooseRoleButton" + (role + 1), code) ?? "";
        Emblem.Picture = Emblems[role];
        Kiffe = role == Kiffeurs;
        Busters = role == GhostBusters;
        WannaBe = role == WannaBeGhosts;
    }

    /// <summary>The position of the first role flag set (Kiffeurs first), or -1 before any choice.</summary>
    public int RoleIndex() => Kiffe ? Kiffeurs : Busters ? GhostBusters : WannaBe ? WannaBeGhosts : -1;
}
