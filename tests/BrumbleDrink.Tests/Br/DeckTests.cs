/*
 * Checks how TextManager keeps the lists that cards are drawn from, which are copies of the
 * ScriptContent lists. The refill tests take a BrRig, whose copies are already full, shorten them
 * by hand or by drawing cards, then call CreateTemporaryLists as the next frame would. Copies are
 * refilled in groups, and a group is rebuilt when its first copy is empty. Copy and Source reach
 * the lists by field name, so a theory row can describe a group as plain strings.
 */
using BrumbleDrink.Content;
using BrumbleDrink.Shell;

namespace BrumbleDrink.Tests.Br;

/// <summary>The working copies of the decks: filled on the first frame, drawn down, refilled a whole group at a time.</summary>
public class DeckTests
{
    /// <summary>
    /// The lookup finds public fields by their exact name, so renaming one in TextManager breaks
    /// these tests at run time and not at compile time.
    /// </summary>
    private static List<string> Copy(TextManager text, string name) =>
        (List<string>)typeof(TextManager).GetField(name)!.GetValue(text)!;

    /// <summary>The content list a copy is made from ("DuelListIntroCutEN" is a copy of "DuelIntroListEN").</summary>
    private static List<string> Source(BrRig rig, string copy) =>
        (List<string>)typeof(ScriptContent).GetField(copy.Replace("DuelListIntroCut", "DuelIntroListCut").Replace("Cut", ""))!.GetValue(rig.Content)!;

    /// <summary>
    /// Equal entries would not rule out one shared list, so the last step removes an entry from the
    /// copy and checks that the source still has both of its own.
    /// </summary>
    [Fact]
    public void The_first_frame_fills_every_copy_with_a_list_of_its_own()
    {
        var rig = new BrRig(3);

        Assert.Equal(rig.Content.DuelIntroList, rig.Text.DuelListIntroCut);
        Assert.Equal(rig.Content.AllAgainstAllOtherList, rig.Text.AllAgainstAllOtherListCut);
        Assert.Equal(rig.Content.PowerUpListEN, rig.Text.PowerUpListCutEN);
        Assert.Equal(rig.Content.EventBetrayResultListEN, rig.Text.EventBetrayResultListCutEN);

        rig.Text.DuelListIntroCut.RemoveAt(0);
        Assert.Equal(2, rig.Content.DuelIntroList.Count);
    }

    /// <summary>
    /// The first name in a row is the copy that gets emptied. The others lose one entry and must
    /// come back complete. EventForAllResultListCutEN is in none of these rows, so its missing
    /// entry must stay missing.
    /// </summary>
    [Theory]
    [InlineData("EventCharacterListCut")]
    [InlineData("AllAgainstAllWhoListCut", "AllAgainstAllOtherListCut", "AllAgainstAllOtherIntroListCut")]
    [InlineData("DuelListCut", "DuelListIntroCut")]
    [InlineData("EventForAllIntroListCut", "EventForAllResultListCut")]
    [InlineData("EventBetrayIntroListCut", "EventBetrayResultListCut")]
    [InlineData("PowerUpListCut")]
    [InlineData("AllAgainstAllWhoListCutEN", "AllAgainstAllOtherListCutEN", "AllAgainstAllOtherIntroListCutEN")]
    [InlineData("EventBetrayIntroListCutEN", "EventBetrayResultListCutEN")]
    public void An_empty_first_copy_rebuilds_its_whole_group_and_nothing_else(string first, params string[] others)
    {
        var rig = new BrRig(3);
        // ToList takes a snapshot, because the Clear below empties the very list that Copy
        // returns.
        var full = Copy(rig.Text, first).ToList();
        foreach (var name in others)
            Copy(rig.Text, name).RemoveAt(0);
        rig.Text.EventForAllResultListCutEN.RemoveAt(0);
        Copy(rig.Text, first).Clear();

        rig.Text.CreateTemporaryLists();

        Assert.Equal(full, Copy(rig.Text, first));
        foreach (var name in others)
            Assert.Equal(Source(rig, name), Copy(rig.Text, name));
        Assert.Equal(rig.Content.EventForAllResultListEN.Count - 1, rig.Text.EventForAllResultListCutEN.Count);
    }

    /// <summary>
    /// The copies that lead these two groups still hold entries, so the emptied followers stay
    /// empty.
    /// </summary>
    [Fact]
    public void A_copy_that_is_not_first_in_its_group_waits_for_the_first_to_run_empty()
    {
        var rig = new BrRig(3);
        rig.Text.AllAgainstAllOtherIntroListCut.Clear();
        rig.Text.DuelListIntroCut.Clear();

        rig.Text.CreateTemporaryLists();

        Assert.Empty(rig.Text.AllAgainstAllOtherIntroListCut);
        Assert.Empty(rig.Text.DuelListIntroCut);
    }

    [Fact]
    public void After_twenty_two_french_cycles_the_vote_group_is_rebuilt_whole_on_the_next_frame()
    {
        var rig = new BrRig(4, shippedContent: true);
        for (var cycle = 0; cycle < 22; cycle++)
        {
            rig.Text.CreateTemporaryLists();
            rig.Text.GenerateRandomCards();
        }
        // The who copy is used up while its partners still hold 2 and 1 entries, so the next call
        // must replace those leftovers too.
        Assert.Empty(rig.Text.AllAgainstAllWhoListCut);
        Assert.Equal(2, rig.Text.AllAgainstAllOtherListCut.Count);
        Assert.Single(rig.Text.AllAgainstAllOtherIntroListCut);
        Assert.Equal(rig.Content.EventCharacterList.Count - 1, rig.Text.EventCharacterListCut.Count);

        rig.Text.CreateTemporaryLists();

        Assert.Equal(rig.Content.AllAgainstAllWhoList, rig.Text.AllAgainstAllWhoListCut);
        Assert.Equal(rig.Content.AllAgainstAllOtherList, rig.Text.AllAgainstAllOtherListCut);
        Assert.Equal(rig.Content.AllAgainstAllOtherIntroList, rig.Text.AllAgainstAllOtherIntroListCut);
        // The refill brings back the raw key, not a sentence with a player's name in it.
        Assert.Equal("Crush mère", rig.Text.AllAgainstAllWhoListCut[0]);
        Assert.Equal(rig.Content.AllAgainstAllWhoListEN, rig.Text.AllAgainstAllWhoListCutEN);
    }
}
