/*
 * Checks what whole screens draw by recording a frame as an ordered list of calls, where a later
 * call lies over an earlier one. Each test brings a table to a screen by key and button presses,
 * draws it through RecordedFrame, and looks calls up by shape, colour, area or text. The dialog
 * and veil tests rest on the order of the calls, the two type tests on the height of the drawn
 * text.
 */
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop.Drawing;

public class ScreenDrawingTests
{
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;

    [Fact]
    public void An_open_dialog_darkens_the_whole_screen_and_is_drawn_over_all_of_it_even_what_was_added_after_it()
    {
        var table = new Table().OpenAdventure("Ana", "Ben");
        // Added to the root after the table is set up, so a dialog drawn merely in the order of
        // adding would end up under it.
        var late = table.Game.Root.Add(new TextLabel("Late", "Added after the dialogs") { Bounds = new Rect(60, 300, 600, 200) });
        table.Hit(Key.Escape);
        var dialog = table.Game.OpenDialog!;

        var calls = new RecordedFrame().Draw(table.Game);

        // The expected colour goes through Pack and Unpack to take the same rounding as a packed
        // colour before the exact comparison. FindIndex gives -1 for no match, so the check for
        // more than 0 also demands that something is drawn before the shade.
        var shade = calls.FindIndex(c => c.Shape == "Fill" && c.Area == Canvas.Portrait.Bounds && c.Color == Rgba.Unpack(Rgba.Pack(dialog.Shade.Color)));
        var screenTexts = table.Current.Children.OfType<TextLabel>().Where(l => l.Visible && l.Text.Length > 0).Append(late).ToList();
        Assert.True(shade > 0, "no shade over the screen");
        Assert.NotEmpty(screenTexts);
        Assert.All(calls.Take(shade), c => Assert.False(c.Shape == "Text" && dialog.Question.Text.Contains(c.Text!), "the question is drawn under the shade"));
        // A call may hold just one wrapped line, so the drawn piece is sought inside the full
        // text. Pieces that also occur in the question are let through, as they can't be told from
        // the dialog's own.
        Assert.All(calls.Skip(shade), c => Assert.False(c.Shape == "Text" && screenTexts.Any(l => l.Text.Contains(c.Text!)) && !dialog.Question.Text.Contains(c.Text!), $"'{c.Text}' of the screen drawn over the dialog"));
        Assert.Contains(calls.Skip(shade), c => c.Shape == "RoundRect" && c.Area == dialog.Box.Bounds);
        Assert.Contains(calls.Skip(shade), c => c.Shape == "Text" && dialog.Question.Text.Contains(c.Text!));
    }

    [Fact]
    public void Running_text_over_a_zone_picture_gets_a_veil_behind_it_and_text_over_a_plain_screen_does_not()
    {
        var table = new Table();
        table.AddNames("Ana", "Ben").Press("Commencer").Press("Commencer");
        // Passes however many explanation screens there are, until the current screen's name no
        // longer has that prefix.
        while (table.Current.Name.StartsWith("BrExplanation", StringComparison.Ordinal))
            table.PressButton(table.Current.MainButton!);
        // A card of the mansion, once it has slid in: a plain screen.
        table.Wait(1);
        var plain = new RecordedFrame().Draw(table.Game);
        // Escape opens the dialog and "Oui" accepts it, which leaves this game so that the same
        // table can open the adventure.
        table.Hit(Key.Escape).Press("Oui");
        table.OpenAdventure();
        table.Press("Suivant").Press("Suivant").Press("Kiffer").Press("Suivant").Press("Cirque");
        var screen = table.Current;
        Assert.NotNull(screen.Backdrop?.Picture);

        var overPicture = new RecordedFrame().Draw(table.Game);

        var veilColour = Rgba.Unpack(Rgba.Pack(Rgba.Faded(screen.Background.Color.Darken(0.45f), 0.62f)));
        // A missing veil gives -1, which fails the later comparison with the second picture's
        // index.
        var veil = overPicture.FindIndex(c => c.Shape == "RoundRect" && c.Color == veilColour);
        // The screen's backdrop is a picture too: the zone's is the second.
        var pictures = overPicture.Select((c, i) => (c.Shape, i)).Where(c => c.Shape == "Picture").Select(c => c.i).ToList();
        Assert.True(pictures.Count >= 2, "no zone picture over the screen's backdrop");
        Assert.True(veil > pictures[1], "no veil over the picture");
        // The call right after the veil must be the text it backs, because the area check below
        // pairs the two by position.
        Assert.Equal("Text", overPicture[veil + 1].Shape);
        Assert.True(Inside(overPicture[veil + 1].Area, overPicture[veil].Area), "the text runs outside its veil");
        // The veil's exact colour comes from the other screen's background, so here any round
        // rectangle with an alpha near the veil's 0.62 counts as one.
        Assert.DoesNotContain(plain, c => c.Shape == "RoundRect" && c.Color.A < 0.7f && c.Color.A > 0.55f);
    }

    [Theory]
    [InlineData(1280, 720, 720, 1280)]
    [InlineData(720, 1280, 1920, 1080)]
    [InlineData(540, 960, 1280, 720)]
    public void A_text_is_set_in_the_type_of_the_way_the_window_stands_now_not_the_way_it_stood_at_the_last_frame(int width, int height, int turnedWidth, int turnedHeight)
    {
        var table = new Table();
        table.AddNames("Ana", "Ben");
        var frame = new RecordedFrame();
        var word = table.Game.Root.Add(new TextLabel("Word", "Zoé", TextStyle.Body));
        // One RecordedFrame serves all the draws, so a size kept from the previous frame would
        // show. The word is short for its box of 600 by 200, hence the expectation of the style's
        // largest size.
        float Drawn(int w, int h)
        {
            table.Game.Fit(w, h);
            word.Bounds = new Rect(40, 300, 600, 200);
            return frame.Draw(table.Game).Last(c => c.Shape == "Text" && c.Text == "Zoé").Area.Height;
        }

        // The third draw returns to the first shape, so the turn is tested both ways: 1280 by 720,
        // then 720 by 1280, then 1280 by 720 again.
        foreach (var (w, h) in new[] { (width, height), (turnedWidth, turnedHeight), (width, height) })
            Assert.Equal(TypeScale.For(TextStyle.Body, Canvas.For(w, h).Orientation).Largest, Drawn(w, h));
    }

    // A wide screen holds the first rule on one line only at its usual size, so there it is the button's caption that shows the step.
    [Theory]
    [InlineData(720, 1280, false)]
    [InlineData(1280, 720, true)]
    public void Larger_text_draws_a_screens_texts_one_step_up_at_once(int width, int height, bool caption)
    {
        var table = new Table();
        table.AddNames("Ana", "Ben").Press("Commencer").Press("Commencer");
        table.Game.Fit(width, height);
        var rules = caption ? table.Screens.Language.ExplanationButton1BR.Text : table.Screens.Language.Explanation1BR.Text;
        // Takes the first drawn piece of the chosen text; pieces of up to 3 characters are passed
        // over, since they could match by chance.
        float Line(List<Drawn> calls) => calls.First(c => c.Shape == "Text" && c.Text!.Length > 3 && rules.Contains(c.Text)).Area.Height;
        var usual = Line(new RecordedFrame().Draw(table.Game));

        // Changed with the screen already open and nothing pressed afterwards, so the very next
        // frame has to show the new size.
        table.Game.Settings.LargerText = true;
        var larger = Line(new RecordedFrame().Draw(table.Game));

        Assert.InRange(larger / usual, TypeScale.Step - 0.05f, TypeScale.Step + 0.05f);
    }
}
