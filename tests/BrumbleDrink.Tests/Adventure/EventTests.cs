/*
 * Checks the two events of a park zone: the content position each text is read from, the captions
 * of the answers, the objects handed over, and the cases where nothing may change. The tests build
 * their own AdventureRig with a language and a zone, so no flag or object passes from one to
 * another. A full pass calls Event1, EventResult1Button, Event2 and EventResult2Button in that
 * order, because the first answer is remembered and picks the version of the second event.
 * Expected texts are looked up in the content by position, while captions are spelled out.
 */
namespace BrumbleDrink.Tests.Adventure;

public class EventTests
{
    /// <summary>Every zone, both versions of its second event, both answers: the positions read and the objects handed over.</summary>
    public static TheoryData<int, int, int, string[]> Forks() => new()
    {
        { 0, 0, 0, ["Fouet"] }, { 0, 0, 1, ["Fouet"] }, { 0, 1, 0, ["Hippo"] }, { 0, 1, 1, ["Perro"] },
        { 1, 0, 0, [] }, { 1, 0, 1, [] }, { 1, 1, 0, [] }, { 1, 1, 1, [] },
        { 2, 0, 0, [] }, { 2, 0, 1, [] }, { 2, 1, 0, ["Cocochoco"] }, { 2, 1, 1, ["Bananechoco"] },
        { 3, 0, 0, ["Tamtam"] }, { 3, 0, 1, [] }, { 3, 1, 0, ["Barbe"] }, { 3, 1, 1, ["Barbe"] },
        { 4, 0, 0, [] }, { 4, 0, 1, [] }, { 4, 1, 0, [] }, { 4, 1, 1, [] },
        { 5, 0, 0, ["Cocochoco"] }, { 5, 0, 1, [] }, { 5, 1, 0, [] }, { 5, 1, 1, [] },
    };

    [Theory]
    [MemberData(nameof(Forks))]
    public void A_zone_reads_its_positions_and_hands_over_its_objects(int zone, int first, int second, string[] objects)
    {
        // Both languages must hand over the same objects for a row. The rig is made anew inside
        // the loop, so what the French pass collected is not counted in the English one.
        foreach (var language in new[] { "FR", "EN" })
        {
            var rig = new AdventureRig().Speak(language).In(AdventureRig.Zones[zone]);
            var a = rig.Adventure;

            a.Event1();
            Assert.Equal(rig.Entry(c => c.Event1List, c => c.Event1ListEN, zone), a.Event1Text.Text);
            a.EventResult1Button(first);
            // Two results stand side by side for each zone, answer A first: zone 2 with answer 1
            // reads position 2 * 2 + 1 = 5.
            Assert.Equal(rig.Entry(c => c.EventResult1List, c => c.EventResult1ListEN, 2 * zone + first), a.EventResult1Text.Text);
            Assert.Equal(rig.Phrase("Next"), a.EventResult1ButtonText.Text);
            // Holds in all six zones, whatever the flag's name says: it tells answer A from answer
            // B.
            Assert.Equal(first == 0, a.Event1ButtonAZone1Clicked);

            a.Event2();
            Assert.Equal(rig.Entry(c => c.Event2List, c => c.Event2ListEN, 2 * zone + first), a.Event2Text.Text);
            a.EventResult2Button(second);
            // Four results per zone, grouped by the first answer and then by the second: zone 3
            // with answers 1 and 0 reads 4 * 3 + 2 + 0 = 14.
            Assert.Equal(rig.Entry(c => c.EventResult2List, c => c.EventResult2ListEN, 4 * zone + 2 * first + second), a.EventResult2Text.Text);
            Assert.Equal(rig.Phrase("Next"), a.EventResult2ButtonText.Text);
            Assert.Equal(second == 0, a.Event2ButtonAZone1Clicked);

            Assert.Equal(objects, rig.Objects());
        }
    }

    [Theory]
    [InlineData("FR", "Churros", 1, "Commander des churros", "Coco-choco", "Banane-choco")]
    [InlineData("EN", "Churros", 1, "Order some churros", "Coco-choco", "Banana-choco")]
    [InlineData("FR", "Cirque", 1, "Délivrer les animaux", "L'hippopotame", "Le perroquet")]
    [InlineData("FR", "Silver Star", 0, "Écouter les consignes", "Attraper l'objet", "Dire coucou à la foule")]
    [InlineData("EN", "Barbe à papa", 0, "Ask for his story", "Give him some change", "Blame him for the Social Security deficit")]
    [InlineData("EN", "Posséidon", 1, "Say no", "Shout “Yoo-hoo”", "Get naked")]
    public void The_answer_captions_follow_the_zone_and_the_version(string language, string zone, int first, string firstCaption, string secondA, string secondB)
    {
        var rig = new AdventureRig().Speak(language).In(zone);

        rig.Adventure.Event1();
        Assert.Equal(firstCaption, first == 0 ? rig.Adventure.Event1ButtonA.Text : rig.Adventure.Event1ButtonB.Text);
        rig.Adventure.EventResult1Button(first);
        rig.Adventure.Event2();

        Assert.Equal((secondA, secondB), (rig.Adventure.Event2ButtonA.Text, rig.Adventure.Event2ButtonB.Text));
    }

    [Fact]
    public void The_second_event_is_written_in_the_language_of_the_moment_at_the_same_position()
    {
        var rig = new AdventureRig().In("Churros");
        rig.Adventure.Event1();
        rig.Adventure.EventResult1Button(1);

        // The first answer was given before the switch to English. Churros is slot 2 and the
        // answer was 1, so the English list is read at 2 * 2 + 1 = 5.
        rig.Speak("EN").Adventure.Event2();

        Assert.Equal(rig.Content.Event2ListEN[5], rig.Adventure.Event2Text.Text);
        Assert.Equal("Banana-choco", rig.Adventure.Event2ButtonB.Text);
    }

    [Fact]
    public void The_second_event_leaves_the_buttons_as_the_reset_set_them()
    {
        var rig = new AdventureRig().In("Cirque");
        rig.Reset.Init();

        rig.Adventure.Event2();

        Assert.True(rig.Adventure.Event2ButtonAObject.Visible && rig.Adventure.Event2ButtonBObject.Visible);
        Assert.False(rig.Adventure.Event2ButtonCObject.Visible);
    }

    /// <summary>
    /// An unknown language, an empty key, a key in the wrong case, and Morvane, which is a park key
    /// but has no zone slot.
    /// </summary>
    [Theory]
    [InlineData("DE", "Cirque")]
    [InlineData("FR", "")]
    [InlineData("FR", "cirque")]
    [InlineData("FR", "Morvane")]
    public void Event_answers_outside_a_park_zone_or_language_change_nothing(string language, string zone)
    {
        var rig = new AdventureRig().Speak(language).In(zone);
        // A marker text tells "left alone" from "cleared", which an empty text could not.
        rig.Adventure.EventResult1Text.Text = "before";
        rig.Adventure.EventResult2Text.Text = "before";

        // Answer 0 is the one that raises the flags in a real zone, so flags still down show that
        // the call stopped early.
        rig.Adventure.EventResult1Button(0);
        rig.Adventure.EventResult2Button(0);

        Assert.Equal(("before", "before"), (rig.Adventure.EventResult1Text.Text, rig.Adventure.EventResult2Text.Text));
        Assert.False(rig.Adventure.Event1ButtonAZone1Clicked || rig.Adventure.Event2ButtonAZone1Clicked);
        Assert.Empty(rig.Objects());
    }

    /// <summary>
    /// Each row spoils one condition only, so either one is enough to stop the writing.
    /// </summary>
    [Theory]
    [InlineData("DE", "Cirque")]
    [InlineData("FR", "Nowhere")]
    public void Events_outside_a_zone_or_language_write_nothing(string language, string zone)
    {
        var rig = new AdventureRig().Speak(language).In(zone);

        rig.Adventure.Event1();
        rig.Adventure.Event2();

        Assert.Equal(("", "", ""), (rig.Adventure.Event1Text.Text, rig.Adventure.Event1ButtonA.Text, rig.Adventure.Event2Text.Text));
    }
}
