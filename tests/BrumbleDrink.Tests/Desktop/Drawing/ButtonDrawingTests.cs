/*
 * Checks how a button is painted by recording the draw calls of a frame and searching them by
 * shape, area and colour. The helper Drawn builds a fresh Table, puts its start button into one
 * State and returns the button with the recorded calls. The first test derives the expected
 * rectangles and tints from the button's own bounds and material, and reads paint order from
 * positions in the call list. The second compares the start button with the other buttons on the
 * main menu.
 */
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Tests.Support;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Desktop.Drawing;

public class ButtonDrawingTests
{
    public enum State { Resting, Hovered, Held, Focused, Marked }

    private static readonly Tint FocusRing = Rgba.Of(255, 255, 255, 235);
    private static readonly Tint MarkRing = Rgba.Of(255, 214, 64);

    /// <summary>The main screen's start button put in <paramref name="state"/>, and the frame drawn.</summary>
    private static (Button Button, List<Drawn> Calls) Drawn(State state)
    {
        var table = new Table();
        var button = Descendants(table.Game.Root).OfType<Button>().Single(b => b.Name == "StartButton");
        var (x, y) = (button.Bounds.X + button.Bounds.Width / 2, button.Bounds.Y + button.Bounds.Height / 2);
        // Resting has no case because an untouched table is already in that state. Hovered and
        // Held need a frame of input to be processed before the recording, while Focused and
        // Marked are set directly on the game or the button.
        switch (state)
        {
            case State.Hovered:
                table.Frame(new FrameInput { Pointer = (x, y) });
                break;
            case State.Held:
                table.Frame(new FrameInput { Pointer = (x, y), PointerPressed = true, PointerHeld = true });
                break;
            case State.Focused:
                table.Game.Focus(button);
                break;
            case State.Marked:
                button.Marked = () => true;
                break;
        }
        return (button, new RecordedFrame().Draw(table.Game));
    }

    /// <summary>
    /// Walks the tree depth first, giving each panel before its contents; the starting panel itself
    /// is not included.
    /// </summary>
    private static IEnumerable<Widget> Descendants(Panel panel) =>
        panel.Children.SelectMany(c => c is Panel p ? Descendants(p).Prepend(c) : [c]);

    /// <summary>
    /// Recorded colours are compared exactly, so a colour taken from the material or computed by
    /// shading first goes through Pack and Unpack to lose the same precision.
    /// </summary>
    private static Tint Stored(Tint t) => Rgba.Unpack(Rgba.Pack(t));

    /// <summary>
    /// The value sunk is the share of the material's depth by which the face drops, and shade is
    /// signed: positive lightens, negative darkens. Held, with 1 and -0.12, moves the face down by
    /// the full depth and darkens it by 0.12.
    /// </summary>
    [Theory]
    [InlineData(State.Resting, 0f, 0f, false, false)]
    [InlineData(State.Hovered, 0f, 0.12f, false, false)]
    [InlineData(State.Held, 1f, -0.12f, false, false)]
    [InlineData(State.Focused, 0f, 0f, true, false)]
    [InlineData(State.Marked, 0f, 0f, false, true)]
    public void A_button_draws_its_shadow_lip_face_and_caption_and_shows_its_state(State state, float sunk, float shade, bool ring, bool mark)
    {
        var (button, calls) = Drawn(state);
        var bounds = button.Bounds;
        var material = button.Background.Material!;
        var colour = button.Background.Color;
        var face = bounds with { Y = bounds.Y + sunk * material.Depth };
        var tint = shade > 0 ? colour.Lighten(shade) : shade < 0 ? colour.Darken(-shade) : colour;

        // The shadow and the lip stay where the button rests, so a held button sinks onto them.
        var foot = bounds with { Y = bounds.Y + material.Depth };
        // Later calls paint over earlier ones, so rising indexes prove the stacking. FindIndex
        // gives -1 for a missing call, which fails the comparisons below as well.
        var shadow = calls.FindIndex(c => c.Shape == "RoundRect" && c.Area == foot with { Y = foot.Y + 4 } && c.Color == Rgba.Of(0, 0, 0, 80));
        var lip = calls.FindIndex(c => c.Shape == "RoundRect" && c.Area == foot && c.Color == Stored(material.Lip));
        var drawnFace = calls.FindIndex(c => c.Shape == "RoundRect" && c.Area == face && c.Color == Stored(tint));
        Assert.True(shadow >= 0, "no shadow under the button");
        Assert.True(lip > shadow, "no lip over the shadow");
        Assert.True(drawnFace > lip, "no face over the lip");
        Assert.Contains(calls, c => c.Shape == "RoundOutline" && c.Area == face.Inset(material.RimWidth) && c.Color == Stored(material.Rim));
        // A face that is not held must not appear halfway down its travel either.
        if (sunk == 0)
            Assert.DoesNotContain(calls, c => c.Shape == "RoundRect" && c.Area == bounds with { Y = bounds.Y + material.Depth / 2 });

        // Last picks the topmost call if the caption's text is drawn more than once.
        var caption = calls.Last(c => c.Text == button.Caption.Text);
        Assert.Equal(Stored(button.Caption.Color), caption.Color);
        Assert.True(caption.Area.X >= face.X && caption.Area.X + caption.Area.Width <= face.Right && caption.Area.Y >= face.Y && caption.Area.Y + caption.Area.Height <= face.Bottom,
            $"caption at {caption.Area} outside the face {face}");
        // A second, separate table supplies the resting position, so the caption must sink by
        // exactly as much as the face.
        var (_, resting) = Drawn(State.Resting);
        Assert.Equal(resting.Last(c => c.Text == button.Caption.Text).Area.Y + sunk * material.Depth, caption.Area.Y, 3);

        // Comparing with a bool tests absence as well as presence: a state that should show no
        // ring or mark fails if one is drawn. The negative inset puts the focus ring 4 units
        // outside the face, while the mark's outline lies on the face, with its dot centred 8
        // units in from the right edge.
        Assert.Equal(ring, calls.Any(c => c.Shape == "RoundOutline" && c.Area == face.Inset(-4) && c.Color == FocusRing));
        Assert.Equal(mark, calls.Any(c => c.Shape == "RoundOutline" && c.Area == face && c.Color == MarkRing));
        Assert.Equal(mark, calls.Any(c => c.Shape == "Circle" && c.Color == MarkRing && c.Area.X + c.Area.Width / 2 == face.Right - 8));
    }

    [Fact]
    public void The_main_button_alone_wears_a_halo_and_stands_deeper_than_the_buttons_around_it()
    {
        var table = new Table().AddNames("Ana", "Ben");
        var calls = new RecordedFrame().Draw(table.Game);
        var buttons = table.Screens.MainMenu.Buttons.Where(b => b.IsOnScreen).ToList();
        var start = buttons.Single(b => b.Name == "StartButton");
        var halo = start.Background.Material!.Glow;

        Assert.True(halo.A > 0, "the start button has no halo");
        // Only the red component is compared, so the halo may be drawn at another alpha, and its
        // outline may start anywhere at or above the button's top.
        Assert.Contains(calls, c => c.Shape == "RoundOutline" && c.Color.R == Stored(halo).R && c.Area.Y <= start.Bounds.Y);
        Assert.All(buttons.Where(b => b != start), b =>
        {
            // A glow with zero alpha is what counts as having no halo.
            Assert.Equal(0, b.Background.Material!.Glow.A);
            Assert.True(b.Background.Material.Depth < start.Background.Material.Depth, $"{b.Name} stands as deep as the start button");
        });
    }
}
