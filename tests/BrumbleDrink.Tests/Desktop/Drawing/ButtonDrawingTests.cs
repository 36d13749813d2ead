/*
 * Draws the main screen's start button in each of its states and checks the recorded drawing
 * calls: shadow, face, caption, focus ring and mark. Drawn builds a new Table for each call, puts
 * the button in one state and records a frame, so states never mix. The theory rows give the
 * expected sinking in pixels, the shade and which outlines appear.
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
        // Focus and Marked are set directly on the game and the button, while hovering and holding
        // go through a frame of pointer input aimed at the button's centre. Resting needs no step.
        var table = new Table();
        var button = Descendants(table.Game.Root).OfType<Button>().Single(b => b.Name == "StartButton");
        var (x, y) = (button.Bounds.X + button.Bounds.Width / 2, button.Bounds.Y + button.Bounds.Height / 2);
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
    /// Walks the tree depth first, each panel before its own children, so a button nested at any
    /// depth is found.
    /// </summary>
    private static IEnumerable<Widget> Descendants(Panel panel) =>
        panel.Children.SelectMany(c => c is Panel p ? Descendants(p).Prepend(c) : [c]);

    /// <summary>
    /// A recorded colour has been through Pack and Unpack, so an expected one takes the same trip
    /// before the two are compared for equality.
    /// </summary>
    private static Tint Stored(Tint t) => Rgba.Unpack(Rgba.Pack(t));

    [Theory]
    [InlineData(State.Resting, 0, 0f, false, false)]
    [InlineData(State.Hovered, 0, 0.14f, false, false)]
    [InlineData(State.Held, 3, -0.18f, false, false)]
    [InlineData(State.Focused, 0, 0f, true, false)]
    [InlineData(State.Marked, 0, 0f, false, true)]
    public void A_button_draws_its_shadow_face_and_caption_and_shows_its_state(State state, int sunk, float shade, bool ring, bool mark)
    {
        var (button, calls) = Drawn(state);
        var bounds = button.Bounds;
        var colour = button.Background.Color;
        var face = bounds with { Y = bounds.Y + sunk };
        // The sign of the shade picks the direction: 0.14 lightens a hovered face, -0.18 darkens a
        // held one by 0.18, and 0 leaves the colour as it is.
        var tint = shade > 0 ? colour.Lighten(shade) : shade < 0 ? colour.Darken(-shade) : colour;

        // The shadow stays where the button rests, so a held button sinks towards it.
        var shadow = calls.FindIndex(c => c.Shape == "RoundRect" && c.Area == bounds with { Y = bounds.Y + 6 } && c.Color == Rgba.Of(0, 0, 0, 90));
        var drawnFace = calls.FindIndex(c => c.Shape == "RoundRect" && c.Area == face && c.Color == Stored(tint));
        Assert.True(shadow >= 0, "no shadow under the button");
        // Calls are in painting order, so a higher index means the face is painted over the
        // shadow.
        Assert.True(drawnFace > shadow, "no face over the shadow");
        // The other position must stay empty: a resting button has no face 3 pixels lower, and a
        // held one leaves none at its resting place.
        Assert.DoesNotContain(calls, c => c.Shape == "RoundRect" && c.Area == (sunk == 0 ? bounds with { Y = bounds.Y + 3 } : bounds));

        var caption = calls.Last(c => c.Text == button.Caption.Text);
        Assert.Equal(Stored(button.Caption.Color), caption.Color);
        Assert.True(caption.Area.X >= face.X && caption.Area.X + caption.Area.Width <= face.Right && caption.Area.Y >= face.Y && caption.Area.Y + caption.Area.Height <= face.Bottom,
            $"caption at {caption.Area} outside the face {face}");
        // The caption must sink with the face, so its height is measured against a separate
        // resting button: equal when sunk is 0, 3 lower when held.
        var (_, resting) = Drawn(State.Resting);
        Assert.Equal(resting.Last(c => c.Text == button.Caption.Text).Area.Y + sunk, caption.Area.Y);

        // Comparing with a bool also proves absence: a state that expects no ring fails if one is
        // drawn. The negative inset puts the focus ring 4 pixels outside the face.
        Assert.Equal(ring, calls.Any(c => c.Shape == "RoundOutline" && c.Area == face.Inset(-4) && c.Color == FocusRing));
        Assert.Equal(mark, calls.Any(c => c.Shape == "RoundOutline" && c.Area == face && c.Color == MarkRing));
        Assert.Equal(mark, calls.Any(c => c.Shape == "Circle" && c.Color == MarkRing && c.Area.X + c.Area.Width / 2 == face.Right - 8));
    }
}
