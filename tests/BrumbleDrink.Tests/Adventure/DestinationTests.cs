/*
 * Checks the choice of the next zone on an AdventureRig, without any screen. ZoneNumber is the
 * step: NewDestinationIntroText reads it to write the prompt and the captions of buttons A and B,
 * and ChooseDestination takes it with a button number (0 for A, 1 for B) to set CurrentZone and
 * move one step on. Steps 0 to 2 offer two zones each, step 3 leads to Morvane by button B alone,
 * and step 4 is past the end. The tests set the step directly instead of playing up to it.
 */
namespace BrumbleDrink.Tests.Adventure;

public class DestinationTests
{
    /// <summary>
    /// The captions and the prompt are worded separately: the button says "Cirque" where the prompt
    /// names the show, so both are compared in full.
    /// </summary>
    [Theory]
    [InlineData("FR", 0, "Cirque", "Maison hantée", "Vous devez choisir votre prochaine destination entre\u202F:\n\nAller voir le spectacle du cirque\n\nAller voir la maison hantée")]
    [InlineData("EN", 0, "Circus", "Haunted House", "Where to next? Choose between:\n\nThe circus show\n\nThe haunted house")]
    [InlineData("FR", 1, "Churros", "Barbe à papa", "Vous devez choisir votre prochaine destination entre\u202F:\n\nAller au stand de churros\n\nAller au stand de barbe à papa")]
    [InlineData("EN", 1, "Churros", "Cotton Candy", "Where to next? Choose between:\n\nThe churros stand\n\nThe cotton-candy stand")]
    [InlineData("FR", 2, "Posséidon", "Silver Star", "Vous devez choisir votre prochaine destination entre\u202F:\n\nAller au Posséidon, le grand 8 aquatique\n\nAller au Silver Star, le grand 8 le plus rapide")]
    [InlineData("EN", 2, "Poseidon", "Silver Star", "Where to next? Choose between:\n\nThe Poseidon, the water coaster\n\nThe Silver Star, the park's fastest roller coaster")]
    public void Each_step_offers_its_two_destinations(string language, int step, string captionA, string captionB, string prompt)
    {
        var rig = new AdventureRig().Speak(language);
        rig.Adventure.ZoneNumber = step;

        rig.Adventure.NewDestinationIntroText();

        Assert.Equal(prompt, rig.Adventure.ChooseDestinationText.Text);
        Assert.Equal(captionA, rig.Adventure.ChooseDestinationButtonA.Text);
        Assert.Equal(captionB, rig.Adventure.ChooseDestinationButtonB.Text);
        Assert.True(rig.Adventure.ChooseDestinationButtonAObject.Visible);
    }

    /// <summary>
    /// The last row is the abduction: at step 3 button 1 enters "Morvane" and the step becomes 4,
    /// past the last choice.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Cirque")]
    [InlineData(0, 1, "Maison Hantée")]
    [InlineData(1, 0, "Churros")]
    [InlineData(1, 1, "Barbe à papa")]
    [InlineData(2, 0, "Posséidon")]
    [InlineData(2, 1, "Silver Star")]
    [InlineData(3, 1, "Morvane")]
    public void A_destination_enters_its_zone_and_advances_the_step(int step, int button, string zone)
    {
        // The keys are the same in every language, whatever the captions say.
        var rig = new AdventureRig().Speak("EN");
        rig.Adventure.ZoneNumber = step;

        rig.Adventure.ChooseDestination(button);

        Assert.Equal(zone, rig.Adventure.CurrentZone);
        Assert.Equal(step + 1, rig.Adventure.ZoneNumber);
    }

    [Theory]
    [InlineData("FR", "Quand vous sortez du manège, un groupe de videurs vient vous dire\u202F: «\u00A0Notre chef, Morvane, veut vous voir\u00A0»\n\nIls vous assomment et vous embarquent\n\nVous buvez 2 gorgées", "Suivant")]
    [InlineData("EN", "As you exit the ride, a group of bouncers comes up to you and says: “Our boss, Morvane, wants to see you”\n\nThey knock you out and take you away\n\nYou drink 2 sips", "Next")]
    public void Step_three_is_the_abduction_with_button_B_alone(string language, string abduction, string next)
    {
        var rig = new AdventureRig().Speak(language);
        rig.Adventure.ZoneNumber = 3;

        rig.Adventure.NewDestinationIntroText();

        Assert.Equal(abduction, rig.Adventure.ChooseDestinationText.Text);
        // Button A is hidden, and button B carries the word for going on instead of a zone's name.
        Assert.False(rig.Adventure.ChooseDestinationButtonAObject.Visible);
        Assert.Equal(next, rig.Adventure.ChooseDestinationButtonB.Text);
    }

    /// <summary>
    /// Covers the button hidden at step 3, both buttons past the last step, and a button number
    /// that does not exist.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    [InlineData(4, 1)]
    [InlineData(0, 2)]
    public void A_button_without_a_destination_changes_nothing(int step, int button)
    {
        // Starts in a real zone so that a cleared or replaced zone would show; the step must stay
        // too, or a stray press would skip a destination.
        var rig = new AdventureRig().In("Silver Star");
        rig.Adventure.ZoneNumber = step;

        rig.Adventure.ChooseDestination(button);

        Assert.Equal(("Silver Star", step), (rig.Adventure.CurrentZone, rig.Adventure.ZoneNumber));
    }

    [Fact]
    public void In_an_unknown_language_the_screen_keeps_its_text_but_the_choice_still_works()
    {
        // No texts exist for "DE", so none are written, but the zone keys do not depend on the
        // language: button 1 at step 0 still enters the haunted house and moves to step 1.
        var rig = new AdventureRig().Speak("DE");

        rig.Adventure.NewDestinationIntroText();
        rig.Adventure.ChooseDestination(1);

        Assert.Equal("", rig.Adventure.ChooseDestinationText.Text);
        Assert.Equal(("Maison Hantée", 1), (rig.Adventure.CurrentZone, rig.Adventure.ZoneNumber));
    }

    [Fact]
    public void Past_the_last_step_the_destination_text_is_left_alone()
    {
        var rig = new AdventureRig();
        // Step 3 is written first so that there is a text to keep; the call at step 4 must neither
        // clear nor replace it.
        rig.Adventure.ZoneNumber = 3;
        rig.Adventure.NewDestinationIntroText();
        var abduction = rig.Adventure.ChooseDestinationText.Text;
        rig.Adventure.ZoneNumber = 4;

        rig.Adventure.NewDestinationIntroText();

        Assert.Equal(abduction, rig.Adventure.ChooseDestinationText.Text);
    }
}
