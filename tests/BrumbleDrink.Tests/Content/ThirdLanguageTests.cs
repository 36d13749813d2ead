/*
 * Adds three "XX" files to the shipped set and checks that loading, language switching, posters,
 * BR cards and the adventure all take up the new language. The file set and its phrases are built
 * once in static fields and shared, while each test builds its own content, rig or table. The
 * generated phrases carry an "xx" mark, so an assertion can tell them from the French text they
 * were made from.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using BrumbleDrink.Adventure;
using BrumbleDrink.Content;
using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Tests.Adventure;
using BrumbleDrink.Tests.Br;
using BrumbleDrink.Tests.Desktop.Drawing;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Content;

/// <summary>
/// A made-up third language, "XX", loaded beside the shipped ones: its BR and adventure files from the
/// test data, its phrases made from the French ones. Nothing of the game's code knows it.
/// </summary>
public partial class ThirdLanguageTests
{
    /// <summary>
    /// Static fields are set in the order written, and this one must stay first: building Files
    /// calls MarkedPhrases, which parses this text, and XxPhrases then loads Files.
    /// </summary>
    private static readonly string BrFile = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", "ThirdLanguage", "br.xx.json"));

    /// <summary>
    /// The two data files are read from beside the test assembly, so the build has to copy them to
    /// the output folder.
    /// </summary>
    private static readonly SentenceFiles Files = SentenceFiles.Shipped
        .With("br.xx.json", BrFile)
        .With("adventure.xx.json", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", "ThirdLanguage", "adventure.xx.json")))
        .With("phrases.xx.json", MarkedPhrases());

    /// <summary>
    /// Loading checks the whole set, so a phrase missing in "XX" breaks the class's static set-up
    /// and with it every test here.
    /// </summary>
    private static readonly Phrases XxPhrases = Phrases.Load(Files);

    // Every phrase in "XX" is its French text marked "xx" after any leading space: " vies" becomes " xx vies";
    // the cards' headings stand in br.xx.json beside their decks. Its button's caption, the one new phrase, is
    // written in every language.
    private static string MarkedPhrases()
    {
        // The headings written in br.xx.json are left out of the generated phrases, because a key
        // with its "XX" text in two files is refused. Comments are skipped since the parser
        // rejects them by default.
        var headed = JsonNode.Parse(BrFile, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!
            .AsObject().Select(member => member.Key).Where(Phrases.IsHeading).ToHashSet();
        // Only "XX" is written for these keys; their French and English already stand in the
        // shipped files, and a second text would be refused.
        var texts = Phrases.Shared.Keys.Where(key => !headed.Contains(key))
            .ToDictionary(key => key, key => new Dictionary<string, string> { ["XX"] = Marked(Phrases.Shared.For(key, "FR")!) });
        // No shipped file has this key, so all three languages must be given here or the load
        // fails for the one left out.
        texts["Language.XX"] = new() { ["FR"] = "Langue XX", ["EN"] = "XX language", ["XX"] = "Lingvo XX" };
        return JsonSerializer.Serialize(texts);
    }

    /// <summary>
    /// Without the Multiline option ^ matches only the start of the text, so a phrase of several
    /// lines is marked once. The match may be empty: "Commencer" becomes "xx Commencer".
    /// </summary>
    private static string Marked(string text) => LeadingSpace().Replace(text, "$1xx ", 1);

    [GeneratedRegex(@"^(\s*)")]
    private static partial Regex LeadingSpace();

    [Fact]
    public void Every_file_family_finds_the_third_language_by_its_file_name()
    {
        var br = new ScriptContent();
        br.Fill(Files);
        var adventure = new ScriptContentAdventure();
        adventure.FillFrom(Files);

        Assert.Equal(["FR", "EN", "XX"], XxPhrases.Languages);
        Assert.Equal(["FR", "EN", "XX"], br.Languages);
        Assert.Equal(["FR", "EN", "XX"], adventure.Languages);
        // The French and English counts, 21 and 20, show that the added file put none of its
        // entries into the shipped lists.
        Assert.Equal(21, br.EventCharacterList.Count);
        Assert.Equal(20, br.EventCharacterListEN.Count);
        Assert.Equal(2, br.List(nameof(br.EventCharacterList), "XX")!.Count);
    }

    [Fact]
    public void A_whole_game_built_on_the_third_languages_files_switches_to_it_and_deals_its_cards()
    {
        // The seed makes the deal repeatable, and the card pattern below accepts either of the two
        // "XX" characters.
        var table = new Table(new SeededRandom(7), Files);
        table.AddNames("Alice", "Bob", "Chloé");

        table.Press("English");
        table.Press("Langue XX");
        Assert.Contains("Français", table.Captions);
        table.Press("xx Commencer");
        Assert.Equal("ChooseMode", table.Current.Name);
        // A poster's picture name carries the language code, and Lettering below paints from that
        // same name.
        Assert.Equal(("Mansion.XX", "Park.XX"), (table.Screens.Images.TitleBR.Picture?.Name, table.Screens.Images.TitleAdv.Picture?.Name));
        table.PressButton(table.Game.ReachableButtons.First(b => b.Name == "ChooseModeBRButton"));
        // Three rule screens stand between choosing the mode and the first card.
        for (var rules = 0; rules < 3; rules++)
            table.Press("xx Suivant");

        Assert.Equal("EventCharacter", table.Current.Name);
        // Line breaks become spaces because . does not match them. The stake reads "2 xx vies"
        // since the mark goes after the leading space of " vies".
        Assert.Matches(@"^xx (Ghosto|Vampiro) .* 2 xx vies$", table.Screens.Text.EventCharacterText.Text.Replace("\n", " "));
        // Only labels on screen count, so a heading written to a hidden screen would not pass.
        Assert.Contains("xx Renkonto", table.Game.Root.Descendants().OfType<TextLabel>().Where(l => l.IsOnScreen).Select(l => l.Text));
    }

    [Fact]
    public void The_switch_walks_French_English_then_the_third_language_and_writes_every_label_and_poster_in_it()
    {
        var rig = new BrRig(players: 3, shippedContent: true);
        rig.Language.Phrases = XxPhrases;

        // Two presses walk the list of languages: the French button leads to English, the English
        // one to "XX".
        rig.Language.PushFRButton();
        rig.Language.PushENButton();

        Assert.Equal("XX", rig.Language.Language);
        // Each label is compared with the phrase under its own key, so one that kept its French or
        // English text fails.
        Assert.All(rig.Language.Labels(), l => Assert.Equal(XxPhrases.For(l.Key, "XX"), l.Label.Text));
        Assert.Equal("xx Commencer", rig.Language.Start.Text);
        Assert.Equal(("Mansion.XX", "Park.XX"), (rig.Screens.Images.TitleBR.Picture?.Name, rig.Screens.Images.TitleAdv.Picture?.Name));
        Assert.False(rig.Language.FRButton.Visible || rig.Language.ENButton.Visible);

        // "XX" is the last language, so switching from it wraps round to French and brings the
        // French button back.
        rig.Language.SwitchFrom("XX");

        Assert.Equal("FR", rig.Language.Language);
        Assert.Equal("Commencer", rig.Language.Start.Text);
        Assert.True(rig.Language.FRButton.Visible);
    }

    [Theory]
    [InlineData("FR", "Le Manoir", "Le Parc")]
    [InlineData("EN", "The Mansion", "The Park")]
    [InlineData("XX", "xx Le Manoir", "xx Le Parc")]
    public void Each_languages_posters_are_lettered_with_its_own_phrases(string language, string mansion, string park)
    {
        // This rig is not given XxPhrases; they come in only when Lettering paints, so the picture
        // name must carry the language.
        var images = new BrRig(players: 3, shippedContent: true).Screens.Images;
        var (br, adventure) = images.TitlesOf(language);

        Assert.Equal(mansion, Lettering(br));
        Assert.Equal(park, Lettering(adventure));
    }

    private static string? Lettering(Picture poster)
    {
        // The recording surface keeps the drawing calls, and the first one with a text is taken as
        // the title. A poster that draws no text gives null and fails the comparison.
        var surface = new RecordingSurface();
        PictureCatalog.Painter(poster.Name, XxPhrases)!(new Sketch(1280, 720, new MonospaceFaces().Regular, surface));
        return surface.Calls.FirstOrDefault(call => call.Text != null)?.Text;
    }

    [Fact]
    public void A_BR_card_is_dealt_from_the_third_languages_deck_with_its_own_stake_words()
    {
        var rig = new BrRig(players: 3, shippedContent: true);
        var content = new ScriptContent();
        content.Fill(Files);
        // The content has to be in place before CreateTemporaryLists, which makes the decks from
        // it.
        rig.Text.ScriptContent = content;
        rig.Text.Phrases = rig.Language.Phrases = XxPhrases;
        rig.Language.Language = "XX";
        rig.Text.CreateTemporaryLists();
        // Scripted draws make the expected cards exact; a change in the number or order of draws
        // during the deal calls for new values here.
        rig.Random.Then(0, 1, 2);
        rig.Random.Then(1, 0, 0, 0, 0, 0, 0);

        rig.Text.GenerateRandomCards();

        Assert.Equal("xx Vampiro morda\n\nLa blondos perda 2 xx vies", rig.Text.EventCharacterText.Text);
        Assert.StartsWith("xx Kiu ronka?", rig.Text.AllAgainstAllWhoText.Text);
        // The "XX" deck held two characters and one was dealt, leaving one, while the French and
        // English decks keep all 21 and 20.
        Assert.Single(rig.Text.DeckCopy(nameof(rig.Text.EventCharacterListCut), "XX"));
        Assert.Equal((21, 20), (rig.Text.EventCharacterListCut.Count, rig.Text.EventCharacterListCutEN.Count));
    }

    [Fact]
    public void Redealing_the_named_decks_deals_the_third_languages_again_too()
    {
        var rig = new BrRig(players: 3, shippedContent: true);
        var content = new ScriptContent();
        content.Fill(Files);
        rig.Text.ScriptContent = content;
        rig.Text.CreateTemporaryLists();
        var copy = rig.Text.DeckCopy(nameof(rig.Text.AllAgainstAllWhoListCut), "XX");
        // Taking a card out first makes the deck differ from its source, so the final comparison
        // can only hold if the redeal put it back.
        copy.RemoveAt(0);

        rig.Text.RedealNamedDecks();

        // The list fetched before the redeal is compared, so RedealNamedDecks must refill that
        // same list and not swap in a new one.
        Assert.Equal(content.List(nameof(content.AllAgainstAllWhoList), "XX"), copy);
    }

    [Fact]
    public void The_adventure_plays_a_zone_in_the_third_language()
    {
        var rig = new AdventureRig("Alice", "Bob");
        // The files and phrases go in before Speak, so that the language it selects already has
        // its texts.
        rig.Content.FillFrom(Files);
        rig.Language.Phrases = XxPhrases;
        rig.Speak("XX");
        rig.Adventure.TemporaryPlayerList();

        rig.Roles.Choose(ChooseRole.Kiffeurs);
        rig.Adventure.NewDestinationIntroText();
        rig.Adventure.ChooseDestination(TextManagerAdventure.AnswerA);
        rig.Adventure.Event1();
        rig.Adventure.IntroMiniGames();

        Assert.StartsWith("xx Vous êtes des Kiffeurs", rig.Roles.ChosenRole.Text);
        Assert.StartsWith("xx ", rig.Adventure.ChooseDestinationText.Text);
        // The expected text is looked up at position 0 of the "XX" list, the event of the zone
        // behind answer A at the first step.
        Assert.Equal(rig.Content.At(nameof(rig.Content.Event1List), "XX", 0), rig.Adventure.Event1Text.Text);
        Assert.StartsWith("xx ", rig.Adventure.Event1ButtonA.Text);
        // The leading space shows that the name follows other words and does not open the text.
        Assert.Contains(" Alice", rig.Adventure.IntroMiniGame1Text.Text);
        Assert.EndsWith(XxPhrases.For("Adventure.SoloMiming", "XX"), rig.Adventure.IntroMiniGame1Text.Text);
    }
}
