/*
 * Checks what AddNamesInContent does to the working copies of the decks, the lists whose names end
 * in Cut or CutEN. A rig with shipped content is seated, a test may then alter a copy, and the
 * call should replace a short key such as "Crush mère" with a full sentence naming player 1 or 2.
 * The replacement depends on the key being found at its own position, so the tests move keys,
 * shorten lists, refill them and run the call twice. The source lists must keep their keys,
 * because the copies are refilled from them.
 */
namespace BrumbleDrink.Tests.Br;

/// <summary>The five cards of each language that name player 1 or 2, written into the decks once the players are known.</summary>
public class NameInsertionTests
{
    /// <summary>
    /// Alice takes slot 1 and Bob slot 2, the two slots the sentences name; Chloé is a third player
    /// whose name must not turn up in them.
    /// </summary>
    private static BrRig AliceAndBob() => new BrRig(shippedContent: true).Seat("Alice", "Bob", "Chloé");

    /// <summary>
    /// Covers the ten replaced entries: positions 0 to 3 of the vote deck and position 0 of the
    /// character deck, in both languages.
    /// </summary>
    [Fact]
    public void Fresh_copies_get_the_names_of_slots_one_and_two_in_both_languages()
    {
        var rig = AliceAndBob();
        // Copied with ToList before the call, since the call writes into this same list and a mere
        // reference would compare the list with itself.
        var frenchVotes = rig.Text.AllAgainstAllWhoListCut.ToList();

        rig.Content.AddNamesInContent();

        var text = rig.Text;
        Assert.Equal("Qui à ma table pourrait avoir un crush sur la mère d'Alice\u202F?\n\nVotez tous en même temps\n\nCette personne perd ", text.AllAgainstAllWhoListCut[0]);
        Assert.Equal("Qui à ma table pourrait fantasmer sur le père de Bob\u202F?\n\nVotez tous en même temps\n\nCette personne perd ", text.AllAgainstAllWhoListCut[1]);
        Assert.Equal("Qui à ma table pourrait être le frère ou la sœur caché(e) de Bob\u202F?\n\nVotez tous en même temps\n\nCette personne perd ", text.AllAgainstAllWhoListCut[2]);
        Assert.Equal("Si Alice était soumis(e), qui serait son maître ou sa maîtresse\u202F?\n\nVotez tous en même temps\n\nCette personne perd ", text.AllAgainstAllWhoListCut[3]);
        Assert.Equal("Vous croisez un vampire blanc comme Alice en fin de soirée\n\nVous qui attrapez des coups de soleil chaque été, vous sympathisez avec lui\n\nLes autres perdent ", text.EventCharacterListCut[0]);
        Assert.Equal("Who here could have a crush on Alice's mom?\n\nEveryone votes at once\n\nWhoever gets the most votes loses ", text.AllAgainstAllWhoListCutEN[0]);
        Assert.Equal("Who here might fantasize about Bob's dad?\n\nEveryone votes at once\n\nWhoever gets the most votes loses ", text.AllAgainstAllWhoListCutEN[1]);
        Assert.Equal("Who here might be Bob's secret brother or sister?\n\nEveryone votes at once\n\nWhoever gets the most votes loses ", text.AllAgainstAllWhoListCutEN[2]);
        Assert.Equal("If Alice were submissive, who would be their master or mistress?\n\nEveryone votes at once\n\nWhoever gets the most votes loses ", text.AllAgainstAllWhoListCutEN[3]);
        Assert.Equal("You run into a vampire as pale as Alice at the end of the night\n\nEveryone who gets sunburned every summer bonds with him\n\nEveryone else loses ", text.EventCharacterListCutEN[0]);

        // Entries from position 4 of the votes and from position 1 of the characters carry no key,
        // so they must come through unchanged.
        Assert.Equal(frenchVotes.Skip(4), text.AllAgainstAllWhoListCut.Skip(4));
        Assert.Equal(rig.Content.EventCharacterList.Skip(1), text.EventCharacterListCut.Skip(1));
        // The source lists still hold the bare keys, which shows the sentences went into the
        // copies only.
        Assert.Equal("Crush mère", rig.Content.AllAgainstAllWhoList[0]);
        Assert.Equal("White Vampire", rig.Content.EventCharacterListEN[0]);
    }

    /// <summary>
    /// After the first run the keys are gone from the copies, so a second run finds nothing to
    /// replace and the first names stay.
    /// </summary>
    [Fact]
    public void A_second_run_changes_nothing_even_with_other_names()
    {
        var rig = AliceAndBob();
        rig.Content.AddNamesInContent();
        // ToList fixes the sentences now; Concat alone is lazy and would read the lists after the
        // second run, making the comparison pass whatever happened.
        var once = rig.Text.AllAgainstAllWhoListCut.Concat(rig.Text.EventCharacterListCutEN).ToList();
        rig.Seat("Zoé", "Yann");

        rig.Content.AddNamesInContent();

        Assert.Equal(once, rig.Text.AllAgainstAllWhoListCut.Concat(rig.Text.EventCharacterListCutEN));
    }

    /// <summary>
    /// Removing the first entry shifts the others up by one: "Crush père" goes from 1 to 0 and
    /// "Maîtresse" from 3 to 2. Neither is at its expected position any more, so both stay as bare
    /// keys, while the untouched English copy still gets its names.
    /// </summary>
    [Fact]
    public void A_key_that_moved_down_is_left_alone()
    {
        var rig = AliceAndBob();
        rig.Text.AllAgainstAllWhoListCut.RemoveAt(0);

        rig.Content.AddNamesInContent();

        Assert.Equal("Maîtresse", rig.Text.AllAgainstAllWhoListCut[2]);
        Assert.Equal("Crush père", rig.Text.AllAgainstAllWhoListCut[0]);
        Assert.StartsWith("Who here could have a crush on Alice", rig.Text.AllAgainstAllWhoListCutEN[0]);
    }

    [Fact]
    public void A_copy_refilled_after_running_empty_holds_the_keys_again_until_the_next_run()
    {
        var rig = AliceAndBob();
        rig.Content.AddNamesInContent();
        rig.Text.EventCharacterListCut.Clear();
        // Refills the emptied copy from the source list, which brings the bare key back; names
        // therefore have to be inserted again after a refill.
        rig.Text.CreateTemporaryLists();
        Assert.Equal("Vampire blanc", rig.Text.EventCharacterListCut[0]);

        rig.Content.AddNamesInContent();

        Assert.StartsWith("Vous croisez un vampire blanc comme Alice", rig.Text.EventCharacterListCut[0]);
    }

    [Fact]
    public void Copies_shorter_than_a_key_position_are_left_alone()
    {
        var rig = AliceAndBob();
        // Keeps just positions 0 and 1, so the keys for positions 2 and 3 have no entry to look
        // at; the call must neither throw nor add entries, and must still fill the two that
        // remain.
        rig.Text.AllAgainstAllWhoListCut.RemoveRange(2, rig.Text.AllAgainstAllWhoListCut.Count - 2);
        rig.Text.EventCharacterListCutEN.Clear();

        rig.Content.AddNamesInContent();

        Assert.Equal(2, rig.Text.AllAgainstAllWhoListCut.Count);
        Assert.StartsWith("Qui à ma table pourrait fantasmer sur le père de Bob", rig.Text.AllAgainstAllWhoListCut[1]);
        Assert.Empty(rig.Text.EventCharacterListCutEN);
    }
}
