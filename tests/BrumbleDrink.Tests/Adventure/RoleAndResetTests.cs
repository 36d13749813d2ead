/*
 * Checks the choice of role and what `Init` resets between two adventures. `Choose` keeps three
 * flags of which one at most is set, and `RoleIndex` turns them back into the number used to index
 * the lists. `Init` puts back the zone counter, the objects and the buttons of the second event,
 * while role, current zone, answers, players' copy and game result carry over. The other tests
 * cover the independence of the players' copy and the one flag behind each `Get` operation.
 */
using BrumbleDrink.Adventure;

namespace BrumbleDrink.Tests.Adventure;

public class RoleAndResetTests
{
    [Theory]
    [InlineData("FR", ChooseRole.Kiffeurs, true, false, false)]
    [InlineData("FR", ChooseRole.GhostBusters, false, true, false)]
    [InlineData("EN", ChooseRole.WannaBeGhosts, false, false, true)]
    [InlineData("EN", ChooseRole.Kiffeurs, true, false, false)]
    public void A_role_sets_its_flag_alone_and_shows_its_mission(string language, int role, bool kiffe, bool busters, bool wannaBe)
    {
        var rig = new AdventureRig().Speak(language);
        // Start from another role, so a flag left over would show.
        rig.Roles.Choose((role + 1) % 3);

        rig.Roles.Choose(role);

        Assert.Equal((kiffe, busters, wannaBe), (rig.Roles.Kiffe, rig.Roles.Busters, rig.Roles.WannaBe));
        Assert.Equal(rig.Entry(c => c.ExplanationRoleList, c => c.ExplanationRoleListEN, role), rig.Roles.ChosenRole.Text);
        Assert.Equal(role, rig.Roles.RoleIndex());
    }

    /// <summary>
    /// The flags and text are captured as a tuple, which compares by value, so the second choice
    /// must neither toggle the flag off nor alter the mission.
    /// </summary>
    [Fact]
    public void Choosing_the_same_role_twice_changes_nothing_more()
    {
        var rig = new AdventureRig();
        rig.Roles.Choose(ChooseRole.GhostBusters);
        var first = (rig.Roles.Kiffe, rig.Roles.Busters, rig.Roles.WannaBe, rig.Roles.ChosenRole.Text);

        rig.Roles.Choose(ChooseRole.GhostBusters);

        Assert.Equal(first, (rig.Roles.Kiffe, rig.Roles.Busters, rig.Roles.WannaBe, rig.Roles.ChosenRole.Text));
    }

    /// <summary>
    /// A valid choice is made first so that there is something to lose. Language and role have to
    /// be checked before the old flags are cleared, or a refused choice would leave the group
    /// without a role.
    /// </summary>
    [Theory]
    [InlineData("DE", ChooseRole.Kiffeurs)]
    [InlineData("FR", 3)]
    [InlineData("FR", -1)]
    public void An_unknown_language_or_role_changes_no_flag_and_no_text(string language, int role)
    {
        var rig = new AdventureRig();
        rig.Roles.Choose(ChooseRole.WannaBeGhosts);
        var mission = rig.Roles.ChosenRole.Text;

        rig.Speak(language).Roles.Choose(role);

        Assert.True(rig.Roles.WannaBe);
        Assert.False(rig.Roles.Kiffe || rig.Roles.Busters);
        Assert.Equal(mission, rig.Roles.ChosenRole.Text);
    }

    /// <summary>
    /// Whatever survives here is still present when the next adventure starts, so later steps must
    /// overwrite it or accept the old value.
    /// </summary>
    [Fact]
    public void Init_after_a_finished_adventure_clears_the_walk_and_the_objects_only()
    {
        var rig = new AdventureRig("Ana", "Ben", "Cleo");
        var adventure = rig.Adventure;
        rig.Roles.Choose(ChooseRole.Kiffeurs);
        adventure.TemporaryPlayerList();
        adventure.shuffledListTemporary.RemoveAt(0);
        // Three steps are already done, so answer 1 below leads to Morvane instead of another
        // zone.
        adventure.ZoneNumber = 3;
        adventure.NewDestinationIntroText();
        adventure.ChooseDestination(1);
        foreach (var get in new Action[] { adventure.GetFouet, adventure.GetTempête, adventure.GetSucre, adventure.GetBarbe })
            get();
        adventure.Event1ButtonAZone1Clicked = adventure.Event2ButtonAZone1Clicked = true;
        rig.WordGame.Win = true;
        // At Morvane this hides A and B and shows C, giving the reset a changed state to undo.
        adventure.Event2();

        rig.Reset.Init();

        Assert.Equal(0, adventure.ZoneNumber);
        Assert.Empty(rig.Objects());
        Assert.True(adventure.Event2ButtonAObject.Visible && adventure.Event2ButtonBObject.Visible);
        Assert.False(adventure.Event2ButtonCObject.Visible);
        // What the reset leaves alone.
        Assert.Equal("Morvane", adventure.CurrentZone);
        Assert.True(rig.Roles.Kiffe);
        Assert.True(adventure.Event1ButtonAZone1Clicked && adventure.Event2ButtonAZone1Clicked);
        // The copy is not refilled by the reset: Ana, removed above, is still missing. A fresh
        // start needs `TemporaryPlayerList`.
        Assert.Equal(["Ben", "Cleo"], adventure.shuffledListTemporary);
        Assert.False(adventure.ChooseDestinationButtonAObject.Visible);
        Assert.True(rig.WordGame.Win);
    }

    /// <summary>
    /// Changes both lists after the copy, one by removal and one by addition; if they were the same
    /// list, both edits would show up in both.
    /// </summary>
    [Fact]
    public void The_players_copy_is_independent_of_the_roster()
    {
        var rig = new AdventureRig("A", "B", "C");

        rig.Adventure.TemporaryPlayerList();
        rig.Adventure.shuffledListTemporary.RemoveAt(0);
        rig.Roster.shuffledList.Add("D");

        Assert.Equal(["B", "C"], rig.Adventure.shuffledListTemporary);
        Assert.Equal(["A", "B", "C", "D"], rig.Roster.shuffledList);
    }

    /// <summary>
    /// Getting an object twice must still list it once, as it is a flag and not a count.
    /// </summary>
    [Fact]
    public void Each_get_operation_sets_its_own_flag_and_no_other()
    {
        var rig = new AdventureRig();
        var gets = new (string Flag, Action Get)[]
        {
            ("Fouet", rig.Adventure.GetFouet), ("Hippo", rig.Adventure.GetHippo), ("Perro", rig.Adventure.GetPerro),
            ("Smecta", rig.Adventure.GetSmecta), ("Tempête", rig.Adventure.GetTempête), ("Cocochoco", rig.Adventure.GetCocochoco),
            ("Bananechoco", rig.Adventure.GetBananechoco), ("Sarouel", rig.Adventure.GetSarouel), ("Tamtam", rig.Adventure.GetTamtam),
            ("Barbe", rig.Adventure.GetBarbe), ("Sucre", rig.Adventure.GetSucre),
        };
        foreach (var (flag, get) in gets)
        {
            // One rig serves the whole loop, so without this the objects of earlier rounds would
            // pile up in the list.
            rig.Reset.Init();
            get();
            get();
            Assert.Equal([flag], rig.Objects());
        }
    }
}
