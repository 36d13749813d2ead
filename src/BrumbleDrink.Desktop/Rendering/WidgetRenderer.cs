using BrumbleDrink.Desktop.Pictures;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop.Rendering;

/// <summary>
/// Draws the game's widget tree as it stands, into the frame's recorded drawing: shown widgets only,
/// in child order, so screens written by anyone appear without the renderer knowing them.
/// </summary>
/// <param name="layers">Where the screens of a slide are drawn, to be moved as a whole.</param>
internal sealed class WidgetRenderer(Painter painter, TextPainter text, IFaces fonts, PictureCache pictures, Layers layers)
{
    /// <summary>The letterbox bars: darker than any screen, so the canvas reads as the game's own surface.</summary>
    public static readonly Tint Bars = Rgba.Of(7, 6, 14);

    private static readonly Tint FocusRing = Rgba.Of(255, 255, 255, 235);
    private static readonly Tint MarkRing = Rgba.Of(255, 214, 64);
    private static readonly Tint MarkTick = Rgba.Of(40, 24, 0);
    private static readonly Tint Typed = Rgba.Of(250, 248, 255);
    private static readonly Tint Pulse = Rgba.Of(255, 96, 64);
    private static readonly Tint Entrance = Rgba.Of(255, 236, 180);

    /// <summary>How far the leaving screen drifts while the new one slides over it, as a share of the new one's way.</summary>
    private const float Drift = 0.3f;

    /// <summary>How deep a pressed button sinks, in canvas units.</summary>
    private const float SinkDepth = 3;

    /// <summary>How far below its place a special card's emblem starts its entrance, in canvas units.</summary>
    private const float EntranceRise = 70;

    private Game _game = null!;
    private Screen? _overPicture;

    /// <summary>A screen is being drawn into its layer.</summary>
    private bool _inLayer;

    /// <summary>The emblem making its entrance on the screen just drawn into its layer, and how far it has got.</summary>
    private (Ui.Image Image, float Entrance)? _entering;

    /// <summary>Draws one frame of <paramref name="game"/>.</summary>
    public void Draw(Game game)
    {
        _game = game;
        text.Larger = game.Settings.LargerText;
        text.Orientation = game.Canvas.Orientation;
        painter.Clear(Bars);
        painter.PushClip(painter.Letterbox.Canvas.Bounds);
        // Dialogs go over every screen, wherever the description happened to add them.
        var top = game.Root.Children;
        var motion = game.Motion;
        var sliding = motion.Slide < 1 && motion.Arriving != null;
        // Once in place, a screen whose emblem is still making its entrance stays in its layer: each frame moves the emblem over it.
        var still = sliding ? null : EnteringOn(motion, top);
        for (var i = 0; i < top.Count; i++)
            if (top[i] == still)
                Shifted(still, 0);
            else if (top[i] is not Dialog && !(sliding && top[i] == motion.Arriving))
                Widget(top[i]);
        if (sliding)
        {
            // The new screen comes in from the right over the one it replaces, which drifts away under it.
            var canvas = painter.Letterbox.Canvas;
            var way = canvas.Width * (1 - motion.Slide);
            if (motion.Leaving is { } leaving)
            {
                // Only what the new screen leaves uncovered, when nothing of the old one shows through it.
                var hidden = Opaque(motion.Arriving!);
                if (hidden)
                    painter.PushClip(new Rect(0, 0, MathF.Ceiling(way), canvas.Height));
                Shifted(leaving, (way - canvas.Width) * Drift);
                if (hidden)
                    painter.PopClip();
            }
            Shifted(motion.Arriving!, way);
        }
        for (var i = 0; i < top.Count; i++)
            if (top[i] is Dialog)
                Widget(top[i]);
        painter.PopClip();
    }

    /// <summary>The screen among <paramref name="top"/> that holds the emblem making its entrance, or null.</summary>
    private static Screen? EnteringOn(Motion motion, IReadOnlyList<Widget> top)
    {
        if (motion.Entering is not { } emblem || motion.Entrance(emblem) >= 1 || !emblem.IsOnScreen)
            return null;
        Widget widget = emblem;
        while (widget.Parent is { } parent && parent.Parent != null)
            widget = parent;
        return widget is Screen screen && top.Contains(screen) ? screen : null;
    }

    /// <summary>The screen's own background covers the canvas with opaque colour, wherever it is drawn.</summary>
    private bool Opaque(Screen screen) =>
        screen.Background is { Visible: true, Picture: null } background && background.Bounds == painter.Letterbox.Canvas.Bounds && Rgba.Alpha(background.Color) == 255;

    /// <summary>Draws one picture alone over the whole canvas.</summary>
    public void DrawPicture(Picture picture)
    {
        painter.Clear(Bars);
        pictures.Draw(picture, painter.Letterbox.Canvas.Bounds, 0, Tint.White);
    }

    private void Widget(Widget widget)
    {
        if (!widget.Visible)
            return;
        switch (widget)
        {
            case Button button:
                Button(button);
                break;
            case InputField field:
                Field(field);
                break;
            case Screen screen:
                Screen(screen);
                break;
            case Chart chart:
                ChartPainter.Draw(painter, chart);
                Children(chart, null, null);
                break;
            case Panel panel:
                Children(panel, null, null);
                break;
            case Ui.Image image when _game.Motion.Entrance(image) is var entrance and < 1:
                // In a layer, the emblem on its way is left out, to be drawn over the layer: it moves every frame, the layer does not.
                if (_inLayer)
                    _entering = (image, entrance);
                else
                    Entering(image, entrance);
                break;
            case Ui.Image image:
                Image(image, image.Bounds, 1f);
                break;
            case TextLabel label:
                Label(label, label.Bounds, 1f);
                break;
        }
    }

    private void Screen(Screen screen)
    {
        // Over a picture, running text gets a veil of the screen's own colour behind it.
        _overPicture = screen.Veiled && screen.Backdrop is { Visible: true, Picture: not null } backdrop && backdrop.Color.A > 0.05f ? screen : null;
        Children(screen, null, null);
        _overPicture = null;
    }

    /// <summary>
    /// Draws a screen <paramref name="dx"/> canvas units to the right of its place, shown or not (the one leaving is already
    /// hidden): drawn in its place into its layer, and the layer moved, so that the next frame of the slide only moves it again.
    /// </summary>
    private void Shifted(Screen screen, float dx)
    {
        var box = painter.Letterbox;
        var frame = box.ToPixels(box.Canvas.Bounds);
        var layer = layers.For(screen, Math.Max(1, (int)MathF.Ceiling(frame.Width - 0.01f)), Math.Max(1, (int)MathF.Ceiling(frame.Height - 0.01f)));
        painter.BeginLayer(layer);
        (_inLayer, _entering) = (true, null);
        Screen(screen);
        _inLayer = false;
        var x = (int)MathF.Round(frame.X + dx * box.Scale);
        painter.EndLayer(layer, x, (int)MathF.Round(frame.Y));
        if (_entering is var (image, entrance))
        {
            var (scale, left, top) = (box.Scale, box.OffsetX, box.OffsetY);
            box.Place(scale, left + x - frame.X, top);
            Entering(image, entrance);
            box.Place(scale, left, top);
        }
    }

    /// <summary>A special card's emblem rises into its place out of a burst of light, fading in.</summary>
    private void Entering(Ui.Image image, float entrance)
    {
        var bounds = image.Bounds;
        var (cx, cy) = (bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2);
        painter.Glow(cx, cy, Math.Max(bounds.Width, bounds.Height) * (0.4f + 0.5f * entrance), Rgba.Fade(Entrance, 0.7f * (1 - entrance)));
        Image(image, bounds with { Y = bounds.Y + EntranceRise * (1 - entrance) }, entrance);
    }

    private void Children(Panel panel, Widget? skip1, Widget? skip2)
    {
        var children = panel.Children;
        var dealing = _game.Motion.Dealt != null;
        for (var i = 0; i < children.Count; i++)
            if (children[i] != skip1 && children[i] != skip2)
            {
                if (dealing)
                    Moved(children[i]);
                else
                    Widget(children[i]);
            }
    }

    /// <summary>Draws <paramref name="widget"/> where the card being dealt has got it: on its way up, its badge falling onto it.</summary>
    private void Moved(Widget widget)
    {
        var motion = _game.Motion;
        var (shift, landing) = (motion.Offset(widget), motion.Landing(widget));
        if (landing <= 0 || !widget.Visible)
            return;
        var box = painter.Letterbox;
        var (scale, x, y) = (box.Scale, box.OffsetX, box.OffsetY);
        box.Place(scale, x + shift.X * scale, y + shift.Y * scale);
        if (landing < 1 && widget is Panel badge)
            Landing(badge, landing);
        else
            Widget(widget);
        box.Place(scale, x, y);
    }

    /// <summary>A stake badge fading in as it falls onto its card, and the flash of light where it lands.</summary>
    private void Landing(Panel badge, float landing)
    {
        var alpha = Math.Min(1, 2 * landing / Motion.StampFall);
        var flash = landing > Motion.StampFall ? 1 - (landing - Motion.StampFall) / (1 - Motion.StampFall) : 0;
        var b = badge.Bounds;
        if (flash > 0)
            painter.Glow(b.X + b.Width / 2, b.Y + b.Height / 2, b.Width * (0.6f + 0.5f * (1 - flash)), Rgba.Fade(Entrance, 0.6f * flash));
        foreach (var child in badge.Children)
        {
            if (!child.Visible)
                continue;
            if (child is Ui.Image image)
                Image(image, image.Bounds, alpha);
            else if (child is TextLabel label)
                Label(label, label.Bounds, alpha);
        }
    }

    private void Image(Ui.Image image, Rect bounds, float alpha)
    {
        var color = Rgba.Faded(image.Color, alpha);
        if (Rgba.Alpha(color) == 0)
            return;
        if (image.Picture is { } picture)
        {
            pictures.Draw(picture, bounds, image.CornerRadius, color);
        }
        else if (image.Material is { } material)
        {
            Relief.Draw(painter, bounds, image.CornerRadius, material, image.Color, alpha);
            return;
        }
        else if (bounds == painter.Letterbox.Canvas.Bounds && Rgba.Alpha(color) == 255)
        {
            pictures.Backdrop(image.Color);
        }
        else
        {
            painter.RoundRect(bounds, image.CornerRadius, color);
        }
        if (image.Border is { } border)
            painter.RoundOutline(bounds, image.CornerRadius, image.BorderWidth, Rgba.Faded(border, alpha));
    }

    private float Label(TextLabel label, Rect box, float alpha)
    {
        if (_overPicture is { } screen && label.Style is TextStyle.Body or TextStyle.Note && label.Parent is not Ui.Button && text.Extent(label, box) is { } extent)
        {
            var veil = extent.Inset(-22);
            var left = Math.Max(veil.X, 14);
            var right = Math.Min(veil.Right, painter.Letterbox.Canvas.Width - 14);
            painter.RoundRect(new Rect(left, veil.Y, right - left, veil.Height), 26, Rgba.Faded(screen.Background.Color.Darken(0.45f), 0.62f * alpha));
        }
        // The countdown's last seconds beat behind its figures.
        if (_game.Motion.Pulse(label) is var pulse and > 0)
            painter.Glow(box.X + box.Width / 2, box.Y + box.Height / 2, box.Height * (0.55f + 0.2f * pulse), Rgba.Fade(Pulse, 0.75f * pulse));
        return text.Label(label, box, Rgba.Faded(label.Color, alpha), shadow: true);
    }

    private void Button(Button button)
    {
        var enabled = button.Enabled;
        var alpha = enabled ? 1f : 0.42f;
        var hovered = enabled && _game.Hovered == button;
        var held = hovered && _game.Held == button;
        var surface = button.Background;
        var bounds = button.Bounds;
        var radius = surface.CornerRadius;
        var motion = _game.Motion;
        // Held, or just pressed, the button sinks onto its lip; a toggle turns over to its other face instead.
        var sink = Math.Max(held ? 1f : 0f, motion.Sink(button));
        var material = surface.Material;
        var flip = motion.Flip(button);
        var turn = MathF.Abs(MathF.Cos(MathF.PI * flip));
        var shape = bounds;
        if (flip < 1)
            shape = shape with { X = shape.X + shape.Width * (1 - turn) / 2, Width = shape.Width * turn };
        var face = shape;

        if (surface.Visible && surface.Color.A > 0)
        {
            if (surface.Picture != null)
                Image(surface, face, alpha);
            else if (material != null)
                face = Relief.Draw(painter, shape, radius, material, surface.Color, alpha, sink, hovered);
            else
            {
                var depth = SinkDepth * sink;
                face = depth > 0 ? shape with { Y = shape.Y + depth } : shape;
                var tint = sink > 0 ? surface.Color.Darken(0.18f * sink) : hovered ? surface.Color.Lighten(0.14f) : surface.Color;
                painter.RoundRect(new Rect(shape.X, bounds.Y + 6, shape.Width, bounds.Height), radius, Rgba.Of(0, 0, 0, (int)(90 * alpha * surface.Color.A)));
                painter.RoundRect(face, radius, Rgba.Faded(tint, alpha));
            }
        }
        var dy = face.Y - bounds.Y;

        Children(button, surface, button.Caption);

        // Until it is half turned the button still shows the face it had.
        var marked = button.Marked?.Invoke() == true ^ (flip < 0.5f);
        if (marked)
            painter.RoundOutline(face, radius, 5, Rgba.Fade(MarkRing, alpha));
        if (_game.Focused == button)
            painter.RoundOutline(face.Inset(-4), radius + 4, 4, FocusRing);

        var caption = button.Caption;
        var box = caption.Bounds.Width > 0 ? caption.Bounds : bounds.Inset(12);
        if (dy > 0)
            box = box with { Y = box.Y + dy };
        // While it turns the caption turns with it, cut to the narrowing face rather than spilling past it.
        var turning = flip < 1;
        var hasCaption = caption.Visible && caption.Text.Length > 0 && turn > 0.08f;
        var iconColor = Rgba.Faded(caption.Color, alpha);
        if (turning && hasCaption)
            painter.PushClip(face.Inset(4));
        if (button.Icon != ButtonIcon.None && turn > 0.4f)
        {
            if (!hasCaption)
                Icons.Draw(painter, button.Icon, face.X + face.Width / 2, face.Y + face.Height / 2, Math.Min(face.Width, face.Height) * 0.56f, iconColor);
            else
            {
                var size = Math.Min(face.Height * 0.5f, 44f);
                var room = size + 14;
                var onRight = button.Icon == ButtonIcon.Remove;
                var cx = onRight ? face.Right - 12 - size / 2 : face.X + 14 + size / 2;
                Icons.Draw(painter, button.Icon, cx, face.Y + face.Height / 2, size, iconColor);
                box = onRight ? box with { Width = Math.Max(0, box.Width - room + 6) } : new Rect(box.X + room, box.Y, Math.Max(0, box.Width - room), box.Height);
            }
        }
        if (hasCaption)
            Label(caption, box, alpha);
        if (turning && hasCaption)
            painter.PopClip();
        if (marked)
            Icons.Check(painter, face.Right - 8, face.Y + 8, 34, Rgba.Fade(MarkRing, alpha), MarkTick);
    }

    private void Field(InputField field)
    {
        var bounds = field.Bounds;
        var surface = field.Background;
        var radius = surface.CornerRadius;
        if (surface.Visible)
            Image(surface, bounds, 1f);
        var focused = field.Focused;
        var box = new Rect(bounds.X + 26, bounds.Y + 8, Math.Max(0, bounds.Width - 52), Math.Max(0, bounds.Height - 16));
        var size = Math.Min(TextLayout.LargestSize(TextStyle.Body), box.Height * 0.8f);
        float caretX;
        if (field.Text.Length == 0)
        {
            // the hint stays, dimmer once the field has the keyboard, with the caret where typing will start
            var placeholder = field.Placeholder;
            caretX = placeholder.Visible ? Label(placeholder, box, focused ? 0.32f : 0.5f) - 8 : box.X + box.Width / 2;
        }
        else
        {
            caretX = text.Line(field, field.Text, box, size, fonts.Regular, Typed);
        }

        if (focused)
        {
            painter.RoundOutline(bounds.Inset(-4), radius + 4, 4, FocusRing);
            if (_game.Caret.Shown)
                painter.Fill(new Rect(caretX + 3, bounds.Y + (bounds.Height - size * 1.05f) / 2, 3.5f, size * 1.05f), Typed);
        }
    }
}
