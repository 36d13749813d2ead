/*
 * Plays a park with one zone more than the shipped one, to show that a zone can be added through
 * data and a painter alone. WithTheWheel and Files belong together: the park has a row for the
 * wheel, and the sentence files hold its texts under the same key. They are handed as a pair to
 * the content or to a Table, and the shipped park must refuse the files on their own. The painter
 * comes from WheelZone, which registers itself when the test assembly is loaded. The tests go from
 * list positions, through the refusal and a whole adventure in each language, to the picture.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using BrumbleDrink.Adventure;
using BrumbleDrink.Content;
using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Tests.Desktop.Drawing;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Adventure;

/// <summary>
/// A made-up seventh zone, the Ferris wheel: its texts from the test data, put under its key in the shipped
/// files, its rows in a park table of the test's own, offered at a fourth destination step, and its picture's
/// painter beside the test data. Nothing of the game's code knows it.
/// </summary>
public class SeventhZoneTests
{
    /// <summary>
    /// The same key joins the park row, the entry in the sentence files and the painter; if one
    /// differed, the zone would come apart.
    /// </summary>
    private const string Wheel = WheelZone.Key;

    /// <summary>
    /// The JSON parser rejects comments unless told to skip them. Keep this field above Files:
    /// static fields are set in the order written, and WithZone already reads this one while Files
    /// is being made.
    /// </summary>
    private static readonly JsonDocumentOptions Comments = new() { CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// The wheel goes last, so the six shipped zones keep slots 0 to 5 and it takes 6. Its
    /// destination pair comes after the three shipped ones, which makes it the fourth step, and the
    /// haunted house may be offered a second time.
    /// </summary>
    private static readonly Park WithTheWheel = new(
        [.. Park.Shipped.Zones, new Zone(Wheel, Mimed: true, new Dictionary<Outcome, Item> { [Outcome.WordGameWon] = Item.Fouet, [Outcome.Event2AA] = Item.Sucre })],
        [.. Park.Shipped.Destinations, (Wheel, "Maison Hantée")]);

    private static readonly SentenceFiles Files = SentenceFiles.Shipped
        .With("adventure.fr.json", WithZone("fr"))
        .With("adventure.en.json", WithZone("en"));

    // The shipped file of a language with the wheel's texts added under its key, as a writer would add them.
    private static string WithZone(string language)
    {
        var file = JsonNode.Parse(SentenceFiles.Shipped.Read($"adventure.{language}.json"), documentOptions: Comments)!;
        // Read from beside the test assembly, so the wheel's files have to be copied to the output
        // folder when the tests are built.
        var zone = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Adventure", "SeventhZone", $"wheel.{language}.json")), documentOptions: Comments)!;
        file["Zones"]![Wheel] = zone;
        return file.ToJsonString();
    }

    [Fact]
    public void The_lists_by_position_take_the_seventh_zone_after_the_six_and_Morvane_after_it()
    {
        var content = new ScriptContentAdventure(WithTheWheel);
        content.FillFrom(Files);

        Assert.Equal(6, WithTheWheel.SlotOf(Wheel));
        Assert.Equal(7, content.Event1List.Count);
        Assert.StartsWith("Tout en haut de la grande roue", content.Event1List[6]);
        Assert.Equal("Lui ouvrir", content.In("FR")!.Zone(Wheel)!.Event1Answers[0]);
        Assert.Equal("Things that spin", content.MiniGameCategoryListEN[6]);
        // Morvane's first challenge was at position 6 with six zones and moves to 7 behind the
        // wheel.
        Assert.Equal(content.In("EN")!.Challenges[0].WordGame.Category, content.MiniGameCategoryListEN[7]);
        // Position 27, the last of the 4 * 7 results: both answers to the wheel's events are B.
        Assert.Equal("The ghost sulks even more\n\nYou drink 3 sips", content.EventResult2ListEN[4 * 6 + 3]);
        // The verdict follows the 2 * 7 versions of the second event, so it starts at 14 and ends
        // the list at 16 entries.
        Assert.Equal(content.In("FR")!.Verdict, content.Event2List[14..]);
        Assert.Equal(16, content.Event2List.Count);
        Assert.Equal((7, true), WithTheWheel.Challenge("Morvane", ChooseRole.Kiffeurs));
    }

    [Fact]
    public void The_shipped_park_refuses_files_that_hold_a_zone_it_does_not_have()
    {
        var error = Assert.Throws<ContentException>(() => new ScriptContentAdventure().FillFrom(Files));

        // The message has to name the entry at fault, so that a writer can find it in the file.
        Assert.Contains($"'Zones/{Wheel}'", error.Message);
    }

    [Theory]
    [InlineData("FR")]
    [InlineData("EN")]
    public void An_adventure_is_offered_the_seventh_zone_at_its_fourth_destination_and_plays_through_it(string language)
    {
        var table = new Table(files: Files, park: WithTheWheel);
        var en = language == "EN";
        if (en)
            table.InEnglish();
        table.OpenAdventure("Ana", "Ben", "Cleo");
        string Say(string french, string english) => en ? english : french;
        var next = Say("Suivant", "Next");
        var s = table.Screens;
        table.Press(next).Press(next).Press(Say("Kiffer", "Party hard")).Press(next);

        // The three shipped steps, by their first answers and with each word skipped. No word game
        // is won, so the Poseidon's does not give the sugar, which the wheel has to give later.
        for (var step = 0; step < 3; step++)
        {
            Go(table, table.Answers()[0], "Event1");
            Go(table, table.Answers()[0], "Event1Result");
            Go(table, next, "IntroMiniGameAdv");
            Go(table, Say("Commencer le jeu", "Start game"), "MiniGameAdv");
            PlayWords(table, Say("Lancer le chrono", "Start the timer"), Say("Autre mot", "Skip"));
            Go(table, next, "Event2");
            Go(table, table.Answers()[0], "Event2Result");
            Go(table, next, "MiniGameAdv2");
            Go(table, table.Answers()[0], "MiniGameResultAdv2");
            Go(table, next, "ChooseDestination");
        }

        // The fourth step offers the wheel against the haunted house.
        Assert.Equal("ChooseDestination", table.Current.Name);
        // The shipped park would be at the bouncers by now; the added pair puts them off by one
        // step.
        Assert.Equal([Say("Grande roue", "Ferris wheel"), Say("Maison hantée", "Haunted House")], table.Answers());
        Assert.EndsWith(Say("\n\nMonter dans la grande roue\n\nAller voir la maison hantée", "\n\nThe Ferris wheel\n\nThe haunted house"),
            s.Adventure.ChooseDestinationText.Text);
        Go(table, Say("Grande roue", "Ferris wheel"), "Event1");
        Assert.Equal(Wheel, s.Adventure.CurrentZone);
        Assert.Equal("Zone." + Wheel, table.Current.Backdrop?.Picture?.Name);
        // Either language's label will do here; the texts around it are checked in the language
        // played.
        Assert.Contains(s.All.Single(x => x.Name == "Event1").Children, c => c is TextLabel { Text: "La grande roue" or "The Ferris wheel" });
        Assert.StartsWith(Say("Tout en haut de la grande roue", "At the very top of the Ferris wheel"), s.Adventure.Event1Text.Text);
        Assert.Equal([Say("Lui ouvrir", "Let him in"), Say("Faire semblant de dormir", "Pretend to sleep")], table.Answers());

        Go(table, Say("Lui ouvrir", "Let him in"), "Event1Result");
        Go(table, next, "IntroMiniGameAdv");
        // Its words are mimed: the mime's ending follows the wheel's opening and the next name of the order.
        Assert.Matches(Say(@"^Le mécanicien vous défie .*Pour gagner, (Ana|Ben|Cleo) doit faire deviner .* en les mimant$", @"^The mechanic dares you .*To win, (Ana|Ben|Cleo) has to make .* by miming them$"),
            s.Adventure.IntroMiniGame1Text.Text.Replace("\n", " "));
        Go(table, Say("Commencer le jeu", "Start game"), "MiniGameAdv");
        Assert.Equal(Say("Des choses qui tournent", "Things that spin"), s.WordGame.Catégorie.Text);
        var found = Say("Mot trouvé", "Got it!");
        table.Press(Say("Lancer le chrono", "Start the timer"));
        var shown = new List<string>();
        for (var word = 0; word < 5; word++)
        {
            // The word is read before the press, which brings up the next one. Only the first is
            // compared below.
            shown.Add(s.WordGame.WordToGuess.Text);
            table.Settle().Press(found);
        }
        Assert.Equal(Say("Toupie", "Spinning top"), shown[0]);
        Assert.Equal("MiniGameResultAdv", table.Current.Name);
        Assert.StartsWith(Say("La roue repart", "The wheel starts again"), s.WordGame.ResultText.Text);
        Assert.True(s.Adventure.Fouet);

        Go(table, next, "Event2");
        Assert.Equal(Say("Le fantôme vous propose de descendre par l'échelle", "The ghost offers to take you down the ladder"), s.Adventure.Event2Text.Text);
        Go(table, Say("Descendre", "Climb down"), "Event2Result");
        // The first answer was taken in both of the wheel's events, which is the Event2AA outcome
        // of its park row.
        Assert.True(s.Adventure.Sucre);
        Go(table, next, "MiniGameAdv2");
        Assert.Equal(Say("Combien d'entre vous ont le vertige ?", "How many of you are afraid of heights?"), s.Adventure.IntroMiniGame2Text.Text);
        Go(table, table.Answers()[1], "MiniGameResultAdv2");
        Assert.Equal(Say("Tout le monde boit 2 gorgées", "Everyone drinks 2 sips"), s.Adventure.MiniGameResult2Text.Text);

        // Then the bouncers, and Morvane's challenge after the seven zones'.
        Go(table, next, "ChooseDestination");
        // At the bouncers one button is left, so there is no choice of zone to make.
        Assert.Equal([next], table.Answers());
        Go(table, next, "Event1");
        Assert.Equal("Morvane", s.Adventure.CurrentZone);
        Go(table, table.Answers()[0], "Event1Result");
        Go(table, next, "IntroMiniGameAdv");
        // The wheel took position 6, so the first role's challenge is at 7. The added space shows
        // that the opening runs on into a further sentence.
        Assert.StartsWith(s.AdventureContent.At(nameof(ScriptContentAdventure.IntroMiniGame1List), language, 7) + " ", s.Adventure.IntroMiniGame1Text.Text);
        Go(table, Say("Commencer le jeu", "Start game"), "MiniGameAdv");
        PlayWords(table, Say("Lancer le chrono", "Start the timer"), found);
        Go(table, next, "Verdict");
        // Five words found for Morvane after the first gift: this is the verdict expected for that
        // ending, the first of the two.
        Assert.Equal(s.AdventureContent.In(language)!.Verdict[0], s.Verdict.Words.Text);
    }

    [Fact]
    public void The_seventh_zones_picture_is_painted_by_the_painter_that_names_its_key()
    {
        var table = new Table(files: Files, park: WithTheWheel);
        var surface = new RecordingSurface();

        // The name is asked of the game's own images and then looked up in the catalog, so both
        // sides must build it from the key in the same way.
        var painter = PictureCatalog.Painter(table.Screens.Images.ZonePicture(Wheel).Name);

        Assert.NotNull(painter);
        // The surface records drawing calls, so the test needs no window; it asks that something
        // is drawn, not what it looks like.
        painter(new Sketch(1280, 720, new MonospaceFaces().Regular, surface));
        Assert.NotEmpty(surface.Calls);
        // A second painter for a key is a fault of the build, not a picture that changes.
        Assert.Throws<InvalidOperationException>(() => PictureCatalog.AddZone(Wheel, _ => { }));
    }

    // Starts the countdown and answers the five words with the same button.
    private static void PlayWords(Table table, string start, string answer)
    {
        table.Press(start);
        for (var word = 0; word < 5; word++)
            table.Settle().Press(answer);
        // Leaves the table on the result screen, so a caller's next press is that screen's button.
        // Skipped words count towards the five just as found ones do.
        Assert.Equal("MiniGameResultAdv", table.Current.Name);
    }

    private static void Go(Table table, string caption, string screen)
    {
        // Each press is followed by a check of the screen reached, so a wrong turn is reported at
        // the step that took it and not as a missing button later.
        table.Settle().Press(caption);
        Assert.Equal(screen, table.Current.Name);
    }
}
