/*
 * Covers the meeting at Morvane, from the gift request to the final verdict. `Event1` writes the
 * request for the chosen role and labels the gift buttons from the objects held, as `Inventaire`
 * does when called directly. `GiftAnswerButton` then works from the caption on the pressed button:
 * it looks the caption up among the gift names of the current language and writes the reaction at
 * the same position. `Event2` reads the result of the last word game, writes the verdict and swaps
 * the answer buttons for the replay button. Gift names and reactions share positions, with the
 * objects first, the kiss at 11 and the hug at 12.
 */
using BrumbleDrink.Adventure;

namespace BrumbleDrink.Tests.Adventure;

public class FinalEncounterTests
{
    /// <summary>
    /// The language is set before the role, and `Choose` ignores a language it has no texts for, so
    /// a rig built with "DE" stands at Morvane without a role. The `gets` run last and hand over
    /// objects in the order given.
    /// </summary>
    private static AdventureRig AtMorvane(string language, params Action<TextManagerAdventure>[] gets)
    {
        var rig = new AdventureRig().Speak(language).In("Morvane");
        rig.Roles.Choose(ChooseRole.GhostBusters);
        foreach (var get in gets)
            get(rig.Adventure);
        return rig;
    }

    /// <summary>Objects held (by inventory position), and the gift names buttons A and B then carry.</summary>
    public static TheoryData<string, int[], int, int> Inventories() => new()
    {
        { "FR", [], 11, 12 },
        { "EN", [3], 3, 12 },
        { "FR", [0, 8], 0, 8 },
        { "FR", [1, 7, 8], 7, 8 },
        { "EN", [2, 4, 5, 10], 4, 5 },
        { "FR", [0, 4, 9, 10], 4, 9 },
    };

    /// <summary>
    /// With nothing held, A and B carry the kiss (11) and the hug (12); a single object takes A and
    /// leaves the hug on B. Two objects fill A and B in order. In the rows with three or four, the
    /// second and third held are shown: [2, 4, 5, 10] gives 4 and 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Inventories))]
    public void The_gift_buttons_offer_what_the_group_holds(string language, int[] held, int giftA, int giftB)
    {
        var rig = new AdventureRig().Speak(language).In("Morvane");
        // The order of this array is the inventory order: an index here must equal the position of
        // the object's name in the gift list, or the expected names would shift.
        var flags = new Action[]
        {
            rig.Adventure.GetFouet, rig.Adventure.GetHippo, rig.Adventure.GetPerro, rig.Adventure.GetSmecta, rig.Adventure.GetTempête,
            rig.Adventure.GetCocochoco, rig.Adventure.GetBananechoco, rig.Adventure.GetSarouel, rig.Adventure.GetTamtam,
            rig.Adventure.GetBarbe, rig.Adventure.GetSucre,
        };
        foreach (var position in held)
            flags[position]();
        string Name(int i) => rig.Entry(c => c.GiftNameList, c => c.GiftNameListEN, i);

        rig.Gift.Inventaire();

        Assert.Equal(held.Select(Name), rig.Gift.ObjectsYouGot);
        Assert.Equal((Name(giftA), Name(giftB)), (rig.Adventure.Event1ButtonA.Text, rig.Adventure.Event1ButtonB.Text));
    }

    /// <summary>
    /// Spells the captions out, since the theory above takes its expectations from the same lists
    /// as the code and would still pass if a name stood at the wrong position.
    /// </summary>
    [Fact]
    public void The_spoken_examples_of_the_gift_buttons()
    {
        var smecta = AtMorvane("EN", a => a.GetSmecta());
        smecta.Gift.Inventaire();
        Assert.Equal(("The Smecta packet", "A hug"), (smecta.Adventure.Event1ButtonA.Text, smecta.Adventure.Event1ButtonB.Text));

        var none = AtMorvane("FR");
        none.Gift.Inventaire();
        Assert.Equal(("Un bisou", "Un câlin"), (none.Adventure.Event1ButtonA.Text, none.Adventure.Event1ButtonB.Text));
    }

    /// <summary>
    /// The first `Inventaire` fills `ObjectsYouGot` with two names. After the reset clears the
    /// flags, the second call has to rebuild that list from nothing; appending to it would offer
    /// the old whip and drum again.
    /// </summary>
    [Fact]
    public void A_second_adventure_without_objects_offers_the_kiss_and_the_hug_again()
    {
        var rig = AtMorvane("FR", a => a.GetFouet(), a => a.GetTamtam());
        rig.Gift.Inventaire();
        rig.Reset.Init();

        rig.Gift.Inventaire();

        Assert.Empty(rig.Gift.ObjectsYouGot);
        Assert.Equal(("Un bisou", "Un câlin"), (rig.Adventure.Event1ButtonA.Text, rig.Adventure.Event1ButtonB.Text));
    }

    [Theory]
    [InlineData("FR", MorvaneGift.GiftA, 11)]
    [InlineData("FR", MorvaneGift.GiftB, 12)]
    [InlineData("EN", MorvaneGift.GiftA, 11)]
    public void Without_objects_the_kiss_and_the_hug_get_their_reactions(string language, int button, int gift)
    {
        var rig = AtMorvane(language);
        // Puts the captions on the buttons; `GiftAnswerButton` has only those to go by, so it must
        // come after.
        rig.Adventure.Event1();

        rig.Gift.GiftAnswerButton(button);

        Assert.Equal(rig.Entry(c => c.GiftReactionList, c => c.GiftReactionListEN, gift), rig.Adventure.EventResult1Text.Text);
    }

    /// <summary>
    /// The name is written straight onto button C without any object being held, which shows that
    /// the caption alone decides the reaction. It also reaches positions that the inventory might
    /// not put on a button.
    /// </summary>
    [Theory]
    [InlineData("FR", 8)]
    [InlineData("FR", 10)]
    [InlineData("EN", 6)]
    [InlineData("FR", 6)]
    [InlineData("EN", 0)]
    public void Every_object_on_a_button_gets_its_own_reaction(string language, int gift)
    {
        var rig = AtMorvane(language);
        rig.Adventure.Event1ButtonC.Text = rig.Entry(c => c.GiftNameList, c => c.GiftNameListEN, gift);

        rig.Gift.GiftAnswerButton(MorvaneGift.GiftC);

        Assert.Equal(rig.Entry(c => c.GiftReactionList, c => c.GiftReactionListEN, gift), rig.Adventure.EventResult1Text.Text);
    }

    /// <summary>
    /// Each row breaks the lookup in one way: a caption that is no gift, wrong case, an English
    /// name in French, a French name in English, a language without lists, and a button number
    /// outside A, B and C. The seeded outcome must survive them all, because this text field is
    /// shared with the zones' first event.
    /// </summary>
    [Theory]
    [InlineData("FR", "Voir le spectacle", MorvaneGift.GiftA)]
    [InlineData("FR", "le fouet", MorvaneGift.GiftB)]
    [InlineData("FR", "The whip", MorvaneGift.GiftA)]
    [InlineData("EN", "Le fouet", MorvaneGift.GiftC)]
    [InlineData("DE", "Le fouet", MorvaneGift.GiftA)]
    [InlineData("FR", "Le fouet", 3)]
    public void A_caption_that_names_no_gift_of_the_language_leaves_the_outcome_alone(string language, string caption, int button)
    {
        var rig = AtMorvane(language);
        rig.Adventure.Event1ButtonA.Text = rig.Adventure.Event1ButtonB.Text = rig.Adventure.Event1ButtonC.Text = caption;
        rig.Adventure.EventResult1Text.Text = "third zone's outcome";

        rig.Gift.GiftAnswerButton(button);

        Assert.Equal("third zone's outcome", rig.Adventure.EventResult1Text.Text);
    }

    /// <summary>
    /// The buttons keep "Le fouet" from the French labelling, and the English list has no such
    /// name. Labels and answer must therefore be handled in the same language.
    /// </summary>
    [Fact]
    public void The_language_switched_after_the_inventory_makes_the_gifts_unrecognised()
    {
        var rig = AtMorvane("FR", a => a.GetFouet());
        rig.Adventure.Event1();
        rig.Adventure.EventResult1Text.Text = "before";

        rig.Speak("EN").Gift.GiftAnswerButton(MorvaneGift.GiftA);

        Assert.Equal("before", rig.Adventure.EventResult1Text.Text);
    }

    /// <summary>
    /// Holding the hippo, at position 1, shows that a single call both writes the request and
    /// labels the gifts.
    /// </summary>
    [Theory]
    [InlineData("FR", ChooseRole.Kiffeurs)]
    [InlineData("FR", ChooseRole.GhostBusters)]
    [InlineData("EN", ChooseRole.WannaBeGhosts)]
    public void The_park_master_asks_for_a_gift_by_role(string language, int role)
    {
        var rig = new AdventureRig().Speak(language).In("Morvane");
        rig.Roles.Choose(role);
        rig.Adventure.GetHippo();

        rig.Adventure.Event1();

        Assert.Equal(rig.Entry(c => c.MorvaneRequestList, c => c.MorvaneRequestListEN, role), rig.Adventure.Event1Text.Text);
        Assert.StartsWith(language == "FR" ? "Vous vous réveillez devant Morvane\n\n" : "You wake up in front of Morvane\n\n", rig.Adventure.Event1Text.Text);
        Assert.Equal(rig.Entry(c => c.GiftNameList, c => c.GiftNameListEN, 1), rig.Adventure.Event1ButtonA.Text);
    }

    /// <summary>
    /// Labelling does not depend on the role, so the kiss appears on A even though there is no
    /// request to write.
    /// </summary>
    [Fact]
    public void Without_a_role_the_request_keeps_its_text_but_the_gifts_are_labelled()
    {
        var rig = new AdventureRig().In("Morvane");
        rig.Adventure.Event1Text.Text = "before";

        rig.Adventure.Event1();

        Assert.Equal("before", rig.Adventure.Event1Text.Text);
        Assert.Equal("Un bisou", rig.Adventure.Event1ButtonA.Text);
    }

    /// <summary>
    /// The verdicts sit behind the two versions of the six zones' second event, which take 0 to 11:
    /// a win reads 12 and a loss 13.
    /// </summary>
    [Theory]
    [InlineData("FR", true, 12)]
    [InlineData("FR", false, 13)]
    [InlineData("EN", true, 12)]
    [InlineData("EN", false, 13)]
    public void The_verdict_follows_the_last_word_game_and_leaves_only_the_replay(string language, bool win, int verdict)
    {
        var rig = AtMorvane(language);
        // Starts from A and B visible and C hidden, so the visibility checked below can only come
        // from `Event2`.
        rig.Reset.Init();
        rig.WordGame.Win = win;

        rig.Adventure.Event2();

        Assert.Equal(rig.Entry(c => c.Event2List, c => c.Event2ListEN, verdict), rig.Adventure.Event2Text.Text);
        Assert.False(rig.Adventure.Event2ButtonAObject.Visible || rig.Adventure.Event2ButtonBObject.Visible);
        Assert.True(rig.Adventure.Event2ButtonCObject.Visible);
    }

    /// <summary>
    /// The buttons must stay as they were along with the text; hiding the answers without a verdict
    /// would leave the screen with a replay and no explanation.
    /// </summary>
    [Fact]
    public void In_an_unknown_language_the_verdict_changes_nothing()
    {
        var rig = AtMorvane("DE");
        rig.Reset.Init();

        rig.Adventure.Event2();

        Assert.Equal("", rig.Adventure.Event2Text.Text);
        Assert.True(rig.Adventure.Event2ButtonAObject.Visible);
        Assert.False(rig.Adventure.Event2ButtonCObject.Visible);
    }
}
