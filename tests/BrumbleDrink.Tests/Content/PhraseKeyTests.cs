/*
 * Plays the adventure through every zone of the park and gathers the captions it writes, to prove
 * that each phrase key built at run time has a text. The first test drives a fresh AdventureRig
 * per zone and first answer, then looks at the step after the last destination. The second needs
 * no game: it looks up zone names and language captions directly for every pair of keys and
 * languages.
 */
using BrumbleDrink.Adventure;
using BrumbleDrink.Content;
using BrumbleDrink.Tests.Adventure;

namespace BrumbleDrink.Tests.Content;

/// <summary>The phrase keys the game builds while it runs, from a step, a zone, a position or a language, all exist in every language.</summary>
public class PhraseKeyTests
{
    /// <summary>
    /// One case per loaded language, so a newly shipped language is tested without an edit here.
    /// </summary>
    public static TheoryData<string> Languages() => [.. Phrases.Shared.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_destination_step_zone_and_second_event_variant_finds_its_captions(string language)
    {
        var written = new List<string>();
        var park = Park.Shipped;
        foreach (var zone in park.Zones)
        {
            // Two zones share each step: slot 5 is step 2 (5 / 2), choice 1 (5 % 2). The
            // CurrentZone check below proves that this arithmetic reached the intended zone.
            var slot = park.SlotOf(zone.Key);
            // Both answers are played because the second event's captions depend on the first
            // answer.
            foreach (var first in new[] { TextManagerAdventure.AnswerA, TextManagerAdventure.AnswerB })
            {
                // A new rig each time keeps one run's choices out of the next. The calls follow
                // the order of play, and the captions are read once all have run.
                var rig = new AdventureRig("Alice", "Bob").Speak(language);
                var adventure = rig.Adventure;
                adventure.ZoneNumber = slot / 2;
                adventure.NewDestinationIntroText();
                adventure.ChooseDestination(slot % 2);
                adventure.Event1();
                adventure.EventResult1Button(first);
                adventure.Event2();
                adventure.TemporaryPlayerList();
                adventure.IntroMiniGames();
                adventure.MiniGame2Button(TextManagerAdventure.AnswerA);

                Assert.Equal(zone.Key, adventure.CurrentZone);
                written.AddRange([
                    adventure.ChooseDestinationText.Text, adventure.ChooseDestinationButtonA.Text, adventure.ChooseDestinationButtonB.Text,
                    adventure.Event1ButtonA.Text, adventure.Event1ButtonB.Text, adventure.EventResult1ButtonText.Text,
                    adventure.Event2ButtonA.Text, adventure.Event2ButtonB.Text, adventure.IntroMiniGame1Text.Text, adventure.IntroMiniGame1Button.Text,
                    adventure.IntroMiniGame2ButtonA.Text, adventure.IntroMiniGame2ButtonB.Text, adventure.MiniGameResult2Button.Text,
                ]);
            }
        }
        // With ZoneNumber at DestinationSteps no zone is left to choose, so only the intro text
        // and button B are gathered, not button A.
        var last = new AdventureRig().Speak(language);
        last.Adventure.ZoneNumber = Park.Shipped.DestinationSteps;
        last.Adventure.NewDestinationIntroText();
        written.AddRange([last.Adventure.ChooseDestinationText.Text, last.Adventure.ChooseDestinationButtonB.Text]);

        Assert.All(written, text => Assert.False(string.IsNullOrWhiteSpace(text)));
    }

    [Fact]
    public void Every_zone_heading_and_every_language_button_caption_has_a_text_in_every_language()
    {
        var content = new ScriptContentAdventure();
        content.Fill();
        foreach (var language in Phrases.Shared.Languages)
        {
            // A language without adventure content makes In return null; ?. passes that on and the
            // check fails with the key and language named.
            Assert.All(Park.Shipped.Keys, key => Assert.False(string.IsNullOrEmpty(content.In(language)?.NameOf(key)), $"{key} in {language}"));
            // Each caption is looked up in each language: two languages make four lookups, such as
            // Language.EN in FR.
            Assert.All(Phrases.Shared.Languages, caption => Assert.False(string.IsNullOrEmpty(Phrases.Shared.For("Language." + caption, language)), $"Language.{caption} in {language}"));
        }
    }
}
