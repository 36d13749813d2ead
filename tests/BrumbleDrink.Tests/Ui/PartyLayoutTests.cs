using BrumbleDrink.Content;
using System.Reflection;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Ui;

/// <summary>
/// Every screen on both canvases, in both languages, with eight names of 30 letters and the longest
/// sentence of the content in its texts: it all fits, at sizes that read across a room.
/// </summary>
public class PartyLayoutTests
{
    internal static readonly string[] LongNames =
    [
        "Marie-Charlotte de Montmorency", "Jean-Christophe Delarochelle", "Bartholomew Fitzgerald-Worth",
        "Anne-Sophie Éléonore Dupont", "Wolfgang Amadeus Theophilus", "Guðrún Þórhildur Sigurðardót",
        "Nnamdi Chukwuemeka Okonkwo-A", "Ximena Guadalupe Hernández C",
    ];

    /// <summary>The canvases of a phone-shaped window, a 16:9 screen, a 4:3 one and a 21:9 one.</summary>
    internal static readonly Dictionary<string, Canvas> Canvases = new()
    {
        ["portrait"] = Canvas.Portrait,
        ["16:9"] = Canvas.For(1920, 1080),
        ["4:3"] = Canvas.For(1024, 768),
        ["21:9"] = Canvas.For(2560, 1080),
    };

    public static TheoryData<string, string> Tables()
    {
        var data = new TheoryData<string, string>();
        foreach (var canvas in Canvases.Keys)
            foreach (var language in new[] { "FR", "EN" })
                data.Add(canvas, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_text_of_every_screen_fits_its_place_at_or_above_its_floor(string canvas, string language)
    {
        var table = Seat(canvas, language);
        var orientation = table.Game.Canvas.Orientation;

        var faults = new List<string>();
        foreach (var (panel, labels) in Everything(table))
            foreach (var (label, box) in labels)
            {
                var type = TypeScale.For(label.Style, orientation);
                // A one-line text (a name in the score board's table) ends with an ellipsis by design when it is too long.
                var text = GameText.Displayable(label.Text);
                var block = label.OneLine ? TextLayout.FitOneLine(text, box, type, BoldFace.Shared) : TextLayout.Fit(text, box, type, BoldFace.Shared);
                if (block.Clipped && !label.OneLine || block.Size < type.Floor)
                    faults.Add($"{panel.Name}/{label.Name} ({label.Style}, {box.Width:0}x{box.Height:0}) cannot hold \"{label.Text}\" at {type.Floor}");
                if (block.Lines.Any(l => l.Text.EndsWith(TextLayout.Hyphen) && !label.Text.Contains(l.Text)))
                    faults.Add($"{panel.Name}/{label.Name} breaks a word: {string.Join(" / ", block.Lines.Select(l => l.Text))}");
            }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void No_element_leaves_the_canvas_and_no_text_or_button_overlaps_another(string canvas, string language)
    {
        var table = Seat(canvas, language);
        var bounds = table.Game.Canvas.Bounds;

        var faults = new List<string>();
        foreach (var (panel, labels) in Everything(table))
        {
            var shown = panel.Descendants().Where(w => w.Visible && w is Button or InputField or TextLabel && w.Parent is not Button).ToList();
            foreach (var widget in panel.Descendants().Where(w => w.Visible))
            {
                var b = widget.Bounds;
                if (b.X < bounds.X || b.Y < bounds.Y || b.Right > bounds.Right + 0.01f || b.Bottom > bounds.Bottom + 0.01f)
                    faults.Add($"{panel.Name}/{widget.Name} at {b} leaves the {table.Game.Canvas} canvas");
            }
            for (var i = 0; i < shown.Count; i++)
                for (var j = i + 1; j < shown.Count; j++)
                {
                    var (a, b) = (shown[i].Bounds, shown[j].Bounds);
                    // Two buttons in exactly the same place take turns there (the two language buttons).
                    if (a != b && a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f)
                        faults.Add($"{panel.Name}: {shown[i].Name} {a} overlaps {shown[j].Name} {b}");
                }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_frame_stands_clear_of_the_elements_around_it_and_of_the_canvas_edges(string canvas, string language)
    {
        // Closer than this, a surface looks wedged against its neighbour or the screen's edge.
        const float clear = 12, edge = 20;
        var table = Seat(canvas, language);
        var edges = table.Game.Canvas.Bounds;

        var faults = new List<string>();
        foreach (var (panel, _) in Everything(table))
        {
            if (panel is not Screen screen)
                continue;
            var frames = screen.Frames.Where(f => f.Visible).ToList();
            var around = panel.Descendants()
                .Where(w => w.Visible && w is Button or InputField or TextLabel { Text.Length: > 0 } && w.Parent is not Button)
                .Concat(frames)
                .Concat(screen.BackdropAside ? [screen.Backdrop!] : [])
                .ToList();
            foreach (var frame in frames)
            {
                var f = frame.Bounds;
                if (f.X - edges.X < edge || f.Y - edges.Y < edge || edges.Right - f.Right < edge || edges.Bottom - f.Bottom < edge)
                    faults.Add($"{screen.Name}: {frame.Name} {f} runs to the canvas edge");
                foreach (var other in around)
                {
                    var o = other.Bounds;
                    var within = o.X >= f.X && o.Y >= f.Y && o.Right <= f.Right && o.Bottom <= f.Bottom;
                    if (other != frame && !within && Apart(f, o) < clear)
                        faults.Add($"{screen.Name}: {frame.Name} {f} touches {other.Name} {o}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Over_a_picture_the_veil_of_a_text_that_fills_its_place_keeps_clear_of_the_buttons(string canvas, string language)
    {
        var table = Seat(canvas, language);

        var faults = new List<string>();
        foreach (var (panel, labels) in Everything(table))
        {
            if (panel is not Screen { Veiled: true } screen)
                continue;
            var buttons = screen.Descendants().OfType<Button>().Where(b => b.Visible).ToList();
            foreach (var (label, box) in labels)
            {
                if (label.Style is not (TextStyle.Body or TextStyle.Note) || label.Parent is Button)
                    continue;
                var veil = box.Inset(-Screen.VeilMargin);
                foreach (var button in buttons.Where(b => Apart(veil, b.Bounds) < 0))
                    faults.Add($"{screen.Name}: the veil of {label.Name} {veil} runs under {button.Name} {button.Bounds}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_focus_moves_in_reading_order_column_by_column_and_row_by_row(string canvas, string language)
    {
        var table = Seat(canvas, language);

        foreach (var (panel, _) in Everything(table))
        {
            if (panel is not Screen screen)
                continue;
            var order = screen.Buttons.Where(b => b.Visible && b.Kind is not (ButtonKind.Leave or ButtonKind.Corner)).ToList();
            for (var i = 1; i < order.Count; i++)
            {
                var (before, after) = (order[i - 1].Bounds, order[i].Bounds);
                var below = after.Y >= before.Y - 0.5f;
                var nextColumn = after.X >= before.Right - 0.5f;
                Assert.True(below || nextColumn, $"{screen.Name}: {order[i].Name} {after} comes after {order[i - 1].Name} {before}, above it in the same column");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_word_to_guess_of_every_list_stands_whole_in_its_place_at_or_above_its_floor(string canvas, string language)
    {
        var table = Seat(canvas, language);
        var place = table.Screens.WordGame.WordToGuess.Bounds;
        var type = TypeScale.For(TextStyle.Display, table.Game.Canvas.Orientation);

        var faults = new List<string>();
        foreach (var (list, words) in WordLists(Lists(table.Screens, language)))
            foreach (var word in words)
            {
                var block = TextLayout.Fit(GameText.Displayable(word), place, type, BoldFace.Shared);
                var lines = string.Join(" / ", block.Lines.Select(l => l.Text));
                if (block.Clipped || block.Size < type.Floor || block.Lines.Any(l => l.Text.EndsWith(TextLayout.Hyphen) && !word.Contains(l.Text)))
                    faults.Add($"{list}: \"{word}\" in {place.Width:0}x{place.Height:0} reads \"{lines}\" at {block.Size}");
            }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_hand_over_names_who_looks_in_larger_type_than_what_the_others_must_do_just_above_it(string canvas, string language)
    {
        var table = Seat(canvas, language);
        var screen = table.Screens.All.Single(s => s.Name == "MimeHandOver");
        var title = table.Screens.Cards.HandOverTitle;
        var lookAway = screen.Descendants().OfType<TextLabel>().Single(l => l.Name == "BrHandOverText");
        var orientation = table.Game.Canvas.Orientation;

        foreach (var name in LongNames.Append("Al"))
        {
            title.Text = string.Format(table.Screens.Phrases.For("BrHandOverTitle", language)!, name);
            screen.Lay(table.Game.Canvas);
            var first = TextLayout.Fit(title.Text, title.Bounds, TypeScale.For(title.Style, orientation), BoldFace.Shared);
            var then = TextLayout.Fit(lookAway.Text, lookAway.Bounds, TypeScale.For(lookAway.Style, orientation), BoldFace.Shared);
            // Two lines of one size a few pixels apart read as one block: nobody sees who alone may look.
            Assert.True(first.Size >= 1.25f * then.Size, $"{name}: the title at {first.Size} is not clearly larger than the instruction at {then.Size}");
            var gap = then.Lines[0].Y - (first.Lines[^1].Y + first.Size);
            // Set apart by more than a title line and a half, the instruction floats on its own (it once stood mid-screen, 170 units below).
            Assert.True(gap >= 0 && gap <= 1.5f * first.Size, $"{name}: {gap:0} units between the title at {first.Size} and the instruction at {then.Size}");
        }
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_reveal_sets_every_thing_to_mime_whole_and_larger_than_any_other_text_of_its_screen(string canvas, string language)
    {
        var table = Seat(canvas, language);
        var screens = table.Screens;
        var reveal = screens.All.Single(s => s.Name == "AllAgainstAllOther");
        var longest = Longest(screens, language);
        var (secret, orientation) = (screens.Cards.Secret, table.Game.Canvas.Orientation);
        (screens.Cards.MimeRule.Text, screens.Cards.SecretStake.Text) = (longest["MimeRule"], longest["SecretStake"]);
        reveal.Lay(table.Game.Canvas);
        var others = reveal.Descendants().OfType<TextLabel>().Where(l => l != secret && l.Visible && l.Text.Length > 0).ToList();
        Assert.Contains(screens.Cards.SecretStake, others);

        var faults = new List<string>();
        foreach (var larger in new[] { false, true })
            foreach (var thing in ThingsToMime(screens, language))
            {
                var type = TypeScale.For(secret.Style, orientation, larger);
                var hero = TextLayout.Fit(thing, secret.Bounds, type, BoldFace.Shared);
                // Larger text that no longer fits keeps the usual sizes, as the renderer draws it.
                if (larger && hero.Clipped)
                    hero = TextLayout.Fit(thing, secret.Bounds, TypeScale.For(secret.Style, orientation), BoldFace.Shared);
                if (hero.Clipped || hero.Size < TypeScale.For(secret.Style, orientation).Floor)
                    faults.Add($"\"{thing}\" reads \"{string.Join(" / ", hero.Lines.Select(l => l.Text))}\" at {hero.Size} in {secret.Bounds}");
                foreach (var other in others)
                {
                    var size = TextLayout.Fit(GameText.Displayable(other.Text), BoxOf(other), TypeScale.For(other.Style, orientation, larger), BoldFace.Shared).Size;
                    // Barely larger, the thing to mime would read as one more line of the card.
                    if (hero.Size < 1.25f * size)
                        faults.Add($"\"{thing}\" at {hero.Size} is not clearly larger than {other.Name} at {size}{(larger ? " (larger text)" : "")}");
                }
            }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_reveal_reads_the_rule_then_the_thing_to_mime_then_its_stake(string canvas, string language)
    {
        var table = Seat(canvas, language);
        var cards = table.Screens.Cards;
        var reveal = table.Screens.All.Single(s => s.Name == "AllAgainstAllOther");
        reveal.Lay(table.Game.Canvas);
        var (rule, secret, stake) = (cards.MimeRule.Bounds, cards.Secret.Bounds, cards.SecretStake.Bounds);

        // Above it or in the column before it: the table reads the card in the order it was dealt.
        Assert.True(rule.Bottom <= secret.Y, $"the rule {rule} stands below the top of the thing to mime {secret}");
        Assert.True(stake.Y >= secret.Bottom || stake.X >= secret.Right, $"the stake {stake} stands before the thing to mime {secret}");
    }

    /// <summary>Every thing to mime of the deck, the first paragraph of each reveal.</summary>
    private static IEnumerable<string> ThingsToMime(ScreenDescription screens, string language) =>
        Lists(screens, language).Single(l => l.Name.StartsWith("AllAgainstAllOtherList", StringComparison.Ordinal)).Texts.Select(t => t.Split("\n\n")[0]);

    [Theory]
    [InlineData("FR")]
    [InlineData("EN")]
    public void In_portrait_each_name_to_mark_as_a_loser_reads_on_one_line_well_above_the_caption_floor(string language)
    {
        var table = Seat("portrait", language);
        var whoLost = table.Screens.All.Single(s => s.Name == "WhoLost");
        foreach (var player in whoLost.Buttons.Where(b => b.Name.StartsWith("ButtonPlayer", StringComparison.Ordinal)))
            player.Visible = true;
        whoLost.Lay(table.Game.Canvas);

        foreach (var (player, name) in whoLost.Buttons.Where(b => b.Name.StartsWith("ButtonPlayer", StringComparison.Ordinal)).Zip(LongNames))
        {
            var type = TypeScale.For(player.Caption.Style, Orientation.Portrait);
            var block = TextLayout.Fit(name, BoxOf(player.Caption), type, BoldFace.Shared);
            // Two names side by side set a long name on two lines near the floor, with a third of the screen left empty below.
            Assert.True(block.Lines.Count == 1 && block.Size >= 1.25f * type.Floor, $"{name} reads \"{string.Join(" / ", block.Lines.Select(l => l.Text))}\" at {block.Size}");
        }
    }

    [Fact]
    public void Every_button_of_a_1280x720_window_is_at_least_44_pixels_tall()
    {
        var table = Seat("16:9", "FR");

        foreach (var (panel, _) in Everything(table))
            foreach (var button in panel.Descendants().OfType<Button>().Where(b => b.Visible))
                Assert.True(button.Bounds.Height >= 44, $"{panel.Name}/{button.Name} is {button.Bounds.Height:0} pixels tall");
    }

    [Theory]
    // At 1080 window lines in landscape a unit is 1.5 pixels; at 960 lines in portrait, 0.75.
    [InlineData(TextStyle.Body, 1920, 1080, 48)]
    [InlineData(TextStyle.Title, 1920, 1080, 64)]
    [InlineData(TextStyle.Subtitle, 1920, 1080, 64)]
    [InlineData(TextStyle.Display, 1920, 1080, 120)]
    [InlineData(TextStyle.Caption, 1920, 1080, 40)]
    [InlineData(TextStyle.Note, 1920, 1080, 28)]
    [InlineData(TextStyle.Body, 2560, 1080, 48)]
    [InlineData(TextStyle.Body, 3840, 2160, 96)]
    [InlineData(TextStyle.Body, 540, 960, 22)]
    [InlineData(TextStyle.Note, 540, 960, 13)]
    public void The_floor_of_each_style_reads_across_a_room_and_grows_with_the_window(TextStyle style, int windowWidth, int windowHeight, float pixels)
    {
        var canvas = Canvas.For(windowWidth, windowHeight);
        var pixelsPerUnit = Math.Min(windowWidth / canvas.Width, windowHeight / canvas.Height);

        Assert.True(TypeScale.For(style, canvas.Orientation).Floor * pixelsPerUnit >= pixels);
    }

    [Theory]
    [InlineData(1920, 1080, "1280x720 landscape")]
    [InlineData(1366, 768, "1281x720 landscape")]
    [InlineData(1440, 900, "1280x800 landscape")]
    [InlineData(1024, 768, "1280x960 landscape")]
    [InlineData(1280, 1024, "1280x960 landscape")]
    [InlineData(2560, 1080, "1680x720 landscape")]
    [InlineData(3840, 1080, "1680x720 landscape")]
    [InlineData(540, 960, "720x1280 portrait")]
    [InlineData(1080, 1920, "720x1280 portrait")]
    public void The_window_shape_chooses_the_canvas_that_fills_it(int width, int height, string canvas)
    {
        Assert.Equal(canvas, Canvas.For(width, height).ToString());
    }

    [Fact]
    public void Turning_the_window_keeps_the_game_the_focus_and_the_countdown()
    {
        var table = new Table();
        table.AddNames("Alice", "Bob", "Chloé");
        table.Press("Commencer");
        var screens = table.Screens;
        var adventure = screens.ChooseMode.Buttons.First(b => b.Name == "ChooseModeAdvButton");
        table.PressButton(adventure);
        while (!table.Current.Name.StartsWith("MiniGameAdv", StringComparison.Ordinal) && table.Current.MainButton is { } next)
            table.PressButton(next);
        table.PressButton(table.Current.MainButton!);
        table.Wait(2);
        var word = table.Current;
        var left = screens.WordGame.TimerTxt.Text;
        table.Game.Focus(word.Buttons.First(b => b.CanPress && b.Kind == ButtonKind.Main));
        var focused = table.Game.Focused;

        table.Game.Fit(1920, 1080);
        table.Wait(1);

        Assert.Equal(Orientation.Landscape, word.Canvas.Orientation);
        Assert.Same(word, table.Current);
        Assert.Same(focused, table.Game.Focused);
        Assert.NotEqual(left, screens.WordGame.TimerTxt.Text);
        table.Game.Fit(540, 960);
        Assert.Equal(Canvas.Portrait, word.Canvas);
        Assert.Same(focused, table.Game.Focused);
    }

    /// <summary>How far apart two rectangles stand: negative when they overlap.</summary>
    private static float Apart(Rect a, Rect b) => Math.Max(Math.Max(b.X - a.Right, a.X - b.Right), Math.Max(b.Y - a.Bottom, a.Y - b.Bottom));

    /// <summary>A table of eight long names, in <paramref name="language"/>, on one of the <see cref="Canvases"/>.</summary>
    private static Table Seat(string canvas, string language)
    {
        var table = new Table();
        table.Game.Lay(Canvases[canvas]);
        if (language == "EN")
            table.PressButton(table.Screens.MainMenu.Buttons.First(b => b.Name == "FRButton"));
        table.AddNames(LongNames);
        // A game under way: the cards, the score board and the player buttons hold the players' names.
        table.PressButton(table.Screens.MainMenu.MainButton!);
        table.PressButton(table.Screens.ChooseMode.Buttons.First(b => b.Name == "ChooseModeBRButton"));
        table.Frame();
        return table;
    }

    /// <summary>
    /// Every screen and dialog with every element shown, the texts fed by the content holding the longest
    /// sentence of its kind, and for each visible text the box it is drawn in.
    /// </summary>
    private static IEnumerable<(Panel Panel, List<(TextLabel Label, Rect Box)> Labels)> Everything(Table table)
    {
        var screens = table.Screens;
        var language = screens.Language.Language;
        var longest = Longest(screens, language);
        var panels = screens.All.Cast<Panel>().Concat(screens.Dialogs).ToList();
        foreach (var panel in panels)
        {
            var hidden = panel.Descendants().Where(w => !w.Visible).ToList();
            var texts = panel.Descendants().OfType<TextLabel>().ToDictionary(l => l, l => l.Text);
            foreach (var widget in hidden)
                widget.Visible = true;
            foreach (var label in texts.Keys)
                label.Text = Fill(label, longest);
            if (panel is Screen screen)
            {
                screen.Lay(Canvas.Portrait);
                screen.Lay(table.Game.Canvas);
            }
            var labels = new List<(TextLabel, Rect)>();
            foreach (var label in texts.Keys.Where(l => l.Text.Length > 0))
                labels.Add((label, BoxOf(label)));
            yield return (panel, labels);
            foreach (var (label, text) in texts)
                label.Text = text;
            foreach (var widget in hidden)
                widget.Visible = false;
        }
    }

    /// <summary>A player's button gets the longest name; a text the content writes (a card's, an adventure screen's, the word to guess, its category) the longest of its kind.</summary>
    private static string Fill(TextLabel label, Dictionary<string, string> longest)
    {
        if (label.Parent is Button && LongNames.Any(n => label.Text.Contains(n)))
            return LongNames[0];
        var kind = longest.ContainsKey(label.Name) ? label.Name : label.Parent is Screen && label.Style == TextStyle.Body ? "sentence" : label.Name;
        return longest.TryGetValue(kind, out var text) && text.Length > label.Text.Length ? text : label.Text;
    }

    /// <summary>Where a text is drawn: a label's own bounds, or its button's surface less the margin and the icon.</summary>
    private static Rect BoxOf(TextLabel label)
    {
        if (label.Parent is not Button button)
            return label.Bounds;
        var box = label.Bounds;
        if (button.Icon == ButtonIcon.None)
            return box;
        var room = Math.Min(button.Bounds.Height * 0.5f, 44f) + 14;
        return button.Icon == ButtonIcon.Remove ? box with { Width = box.Width - room + 6 } : new Rect(box.X + room, box.Y, box.Width - room, box.Height);
    }

    /// <summary>Every list of sentences of the content in a language, by name.</summary>
    private static List<(string Name, List<string> Texts)> Lists(ScreenDescription screens, string language) =>
        new object[] { screens.Content, screens.AdventureContent }
            .SelectMany(component => component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(f => f.FieldType == typeof(List<string>) && f.Name.EndsWith("EN", StringComparison.Ordinal) == (language == "EN"))
                .Select(f => (f.Name, Texts: (List<string>)f.GetValue(component)!)))
            .ToList();

    /// <summary>The words to guess of every zone's and every role's word game.</summary>
    private static IEnumerable<(string Name, List<string> Texts)> WordLists(List<(string Name, List<string> Texts)> lists) =>
        lists.Where(l => l.Name.StartsWith("MiniGame1", StringComparison.Ordinal) && !l.Name.Contains("Result"));

    /// <summary>The longest sentence of the content in a language (with two long names worked in), the longest word to guess, the longest category, the longest answer of each adventure button, the mime's rule and the word game's hand-over to two long names.</summary>
    private static Dictionary<string, string> Longest(ScreenDescription screens, string language)
    {
        var lists = Lists(screens, language);
        var words = WordLists(lists).SelectMany(l => l.Texts);
        var sentences = lists.SelectMany(l => l.Texts).Select(t => t.StartsWith(' ') ? LongNames[1] + t : t).Select(t => t.Replace("{0}", LongNames[2]));
        var categories = lists.Where(l => l.Name.StartsWith("MiniGameCategory", StringComparison.Ordinal)).SelectMany(l => l.Texts);
        // Answers the adventure writes on its buttons: the longest of every caption a button is ever given.
        var zones = screens.AdventureContent.Park.Zones.Select(z => screens.AdventureContent.In(language)!.Zone(z.Key)!).ToList();
        string Answers(Func<ZoneTexts, IEnumerable<string>> captions) => zones.SelectMany(captions).MaxBy(t => t.Length)!;
        var gifts = lists.Single(l => l.Name.StartsWith("GiftNameList", StringComparison.Ordinal)).Texts.Append(Answers(z => z.Event1Answers)).MaxBy(t => t.Length)!;
        return new Dictionary<string, string>
        {
            ["sentence"] = sentences.MaxBy(t => t.Length)!,
            // Morvane's gifts on the first event's three buttons, which carry a zone's two answers elsewhere.
            ["Event1ButtonA"] = gifts,
            ["Event1ButtonB"] = gifts,
            ["Event1ButtonC"] = gifts,
            ["Event2ButtonA"] = Answers(z => z.Event2Answers),
            ["Event2ButtonB"] = Answers(z => z.Event2Answers),
            ["ChooseDestinationButtonA"] = Answers(z => [z.Destination]),
            ["ChooseDestinationButtonB"] = Answers(z => [z.Destination]),
            ["WordToGuess"] = words.MaxBy(t => t.Length)!,
            // The hand-over's instruction is a line of its own, not a card's sentence; its title names the widest player.
            ["BrHandOverText"] = screens.Phrases.For("BrHandOverText", language)!,
            ["HandOverTitle"] = string.Format(screens.Phrases.For("BrHandOverTitle", language)!, LongNames.MaxBy(n => BoldFace.Shared.Width(n, 1))),
            ["Catégorie"] = categories.MaxBy(t => t.Length)!,
            // The mime's rule above the thing to mime: the first paragraph of its introduction, after a long name.
            ["MimeRule"] = LongNames[1] + lists.Single(l => l.Name.StartsWith("AllAgainstAllOtherIntroList", StringComparison.Ordinal)).Texts
                .Select(t => t.Split("\n\n")[0]).MaxBy(t => t.Length),
            // The verdict's recap of the five longest objects, as many as a group can bring back from three zones, and what its replay does.
            ["VerdictRecap"] = screens.Verdict.RecapText(
                [.. screens.AdventureContent.In(language)!.GiftNames.Take(screens.Adventure.ObjectFlags().Length).OrderByDescending(n => n.Length).Take(5)], language),
            ["VerdictReplayNote"] = screens.Phrases.For("Adventure.ReplayNote", language)!,
            // The verdict's words are the park master's last, for a mission won or lost.
            ["VerdictText"] = screens.AdventureContent.In(language)!.Verdict.MaxBy(t => t.Length)!,
            // The reveal's two parts: the longest thing to mime, and the longest rule after it with a stake of two figures.
            ["Secret"] = ThingsToMime(screens, language).MaxBy(t => t.Length)!,
            ["SecretStake"] = lists.Single(l => l.Name.StartsWith("AllAgainstAllOtherList", StringComparison.Ordinal)).Texts
                .Select(t => t.Split("\n\n")[1]).MaxBy(t => t.Length) + Wording.Lives(12, language, screens.Phrases),
            // The park master's challenge hands the screen over to two players.
            ["WordGameLookers"] = string.Format(screens.Phrases.For("Adventure.LookTogether", language)!, LongNames[0] + screens.Phrases.For("Adventure.And", language) + LongNames[1])
                + "\n\n" + screens.Phrases.For("Adventure.LookAway", language),
        };
    }
}
