using System.Numerics;

namespace BrumbleDrink.Ui;

/// <summary>
/// What moves on screen, and how far it has got, in the game's own time (the frame clock): a screen
/// change slides the arriving screen in over the leaving one, a new card is dealt up onto the table as
/// it slides and its stake badge lands on it once it is down, a pressed button sinks and comes back up,
/// a loser's button flips to its mark, the emblem of a death, the full moon or the win makes its
/// entrance, and the countdown pulses through its last seconds. With motion off nothing moves: every
/// change is a cut. Once everything has arrived the game is drawn exactly as if nothing had moved.
/// Every move is a shift or a fade of what is drawn anyway, never a drawing of its own.
/// </summary>
public sealed class Motion
{
    public const float SlideSeconds = 0.2f;
    public const float SinkSeconds = 0.14f;
    public const float FlipSeconds = 0.22f;
    public const float EntranceSeconds = 0.45f;

    /// <summary>A new card rises from below the table into its place, past it a little and back, while its screen slides in.</summary>
    public const float DealSeconds = 0.36f;

    /// <summary>How far below its place a dealt card starts, as a share of the canvas height.</summary>
    public const float DealRise = 0.55f;

    /// <summary>How far a dealt card rises past its place before it settles, as a share of its way.</summary>
    private const float DealOvershoot = 1.4f;

    /// <summary>The stake badge drops onto the card once the card is nearly down, and flashes as it lands.</summary>
    public const float StampDelay = 0.24f;

    public const float StampSeconds = 0.2f;

    /// <summary>How far above its place the badge starts its drop, in canvas units.</summary>
    public const float StampDrop = 56;

    /// <summary>The share of the stamp spent falling; the rest is the flash of its landing.</summary>
    public const float StampFall = 0.55f;

    /// <summary>The countdown pulses through its last seconds, from this one down.</summary>
    public const int PulsedSeconds = CueSheet.TickedSeconds;

    /// <summary>A pulse lasts this share of each second, just after the tick.</summary>
    private const float PulseShare = 0.35f;

    private readonly Settings _settings;
    private readonly ScreenDescription _screens;
    private readonly HashSet<Widget> _making;
    private Screen? _onShow;
    private float _slide = SlideSeconds, _sink = SinkSeconds, _flip = FlipSeconds, _entrance = EntranceSeconds, _deal = StampDelay + StampSeconds;
    private IReadOnlyList<Widget> _card = [];
    private float _rise;

    public Motion(ScreenDescription screens, Settings settings)
    {
        _screens = screens;
        _settings = settings;
        // The moments that make an entrance: a death, the full moon, the maxi-loser, the come-back, the win and the adventure's verdict.
        _making = [screens.Lives.OnePlayerLosses, screens.NextCard.MortSubiteCard, screens.NextCard.MaxiLooser, screens.NextCard.ComeBack, screens.NextCard.Win, screens.AdventureFlow.Verdict];
        _onShow = screens.Spotlight.Topmost;
    }

    /// <summary>The screen sliding away, during a screen change.</summary>
    public Screen? Leaving { get; private set; }

    /// <summary>The screen sliding in, during a screen change; it already answers every press.</summary>
    public Screen? Arriving { get; private set; }

    /// <summary>The button last pressed, while it sinks and comes back up.</summary>
    public Button? Sunk { get; private set; }

    /// <summary>The loser's button last toggled, while it flips.</summary>
    public Button? Flipped { get; private set; }

    /// <summary>The emblem making its entrance.</summary>
    public Image? Entering { get; private set; }

    /// <summary>The frame of the card being dealt onto the table.</summary>
    public Image? Dealt { get; private set; }

    /// <summary>The stake badge landing on the card being dealt.</summary>
    public Pill? Stamped { get; private set; }

    /// <summary>
    /// How far from its place <paramref name="widget"/> is drawn, in canvas units: the dealt card and all on it still
    /// on its way up, its badge still falling; nothing for anything else.
    /// </summary>
    public Vector2 Offset(Widget widget)
    {
        if (Dealt == null || (widget != Dealt && !_card.Contains(widget)))
            return Vector2.Zero;
        var rise = _rise * (1 - Overshot(_deal / DealSeconds));
        if (widget == Stamped)
        {
            var fall = Math.Clamp(Landing(widget) / StampFall, 0, 1);
            rise -= StampDrop * (1 - fall * fall);
        }
        return new Vector2(0, rise);
    }

    /// <summary>How far <paramref name="widget"/>, a badge landing, has got: 0 before its drop, 1 once it has landed and its flash is over.</summary>
    public float Landing(Widget widget) => widget == Stamped ? Math.Clamp((_deal - StampDelay) / StampSeconds, 0, 1) : 1;

    /// <summary>How far the screen change has got, from 0 to 1 (1 when no screen is changing).</summary>
    public float Slide => Arriving == null ? 1 : Eased(_slide / SlideSeconds);

    /// <summary>How deep <paramref name="button"/> has sunk, from 1 (just pressed) to 0 (back up).</summary>
    public float Sink(Button button) => button == Sunk ? 1 - Math.Min(1, _sink / SinkSeconds) : 0;

    /// <summary>How far <paramref name="button"/> has turned over, from 0 to 1 (1 when it is not flipping).</summary>
    public float Flip(Button button) => button == Flipped ? Math.Min(1, _flip / FlipSeconds) : 1;

    /// <summary>How far <paramref name="image"/> has made its entrance, from 0 to 1 (1 when it is not entering).</summary>
    public float Entrance(Image image) => image == Entering ? Eased(_entrance / EntranceSeconds) : 1;

    /// <summary>The countdown's pulse, from 1 just after a tick of its last seconds down to 0; 0 outside them.</summary>
    public float Pulse(TextLabel label)
    {
        var words = _screens.WordGame;
        if (!_settings.MotionOn || label != _screens.WordDisplay.Countdown || !words.TimerOn || words.TimeLeft > PulsedSeconds || words.TimeLeft <= 0 || !label.IsOnScreen)
            return 0;
        var sinceTick = MathF.Ceiling(words.TimeLeft) - words.TimeLeft;
        return sinceTick >= PulseShare ? 0 : 1 - sinceTick / PulseShare;
    }

    /// <summary>Something is on its way: the host must draw the next frame even if the players do nothing.</summary>
    public bool IsAnimating =>
        Arriving != null || Sunk != null || Flipped != null || Entering != null || Dealt != null || Pulse(_screens.WordDisplay.Countdown) > 0;

    /// <summary>
    /// Seconds until something starts moving by itself: 0 while something moves, the time to the countdown's
    /// next beat during its last seconds, or null when nothing will move until the players do something.
    /// </summary>
    public float? NextMoveIn
    {
        get
        {
            if (IsAnimating)
                return 0;
            var words = _screens.WordGame;
            if (!_settings.MotionOn || !words.TimerOn || !_screens.WordDisplay.Countdown.IsOnScreen || words.TimeLeft <= 0)
                return null;
            var beat = words.TimeLeft > PulsedSeconds ? PulsedSeconds : MathF.Ceiling(words.TimeLeft) - 1;
            return beat > 0 ? words.TimeLeft - beat : null;
        }
    }

    /// <summary>A button was pressed: a toggle flips, any other button sinks.</summary>
    public void Pressed(Button button)
    {
        if (!_settings.MotionOn)
            return;
        if (button.Marked != null)
            (Flipped, _flip) = (button, 0);
        else
            (Sunk, _sink) = (button, 0);
    }

    /// <summary>At the frame's end: every motion moves on by the frame's seconds, and a screen that turned up starts its slide.</summary>
    public void Step(float seconds)
    {
        _slide += seconds;
        _sink += seconds;
        _flip += seconds;
        _entrance += seconds;
        _deal += seconds;
        if (_slide >= SlideSeconds)
            Leaving = Arriving = null;
        if (_sink >= SinkSeconds)
            Sunk = null;
        if (_flip >= FlipSeconds)
            Flipped = null;
        if (_entrance >= EntranceSeconds)
            Entering = null;
        if (_deal >= Math.Max(DealSeconds, StampDelay + StampSeconds))
            (Dealt, Stamped, _card) = (null, null, []);

        var shown = _screens.Spotlight.Topmost;
        if (shown != _onShow)
        {
            if (_settings.MotionOn && _onShow != null && shown != null)
            {
                (Leaving, Arriving, _slide) = (_onShow, shown, 0);
                if (_making.Contains(shown) && Emblem(shown) is { } emblem)
                    (Entering, _entrance) = (emblem, 0);
                Deal(_onShow, shown);
            }
            _onShow = shown;
        }
        if (!_settings.MotionOn)
        {
            // Motion turned off stops what was moving where it would have ended.
            Leaving = Arriving = null;
            Sunk = Flipped = null;
            Entering = null;
            (Dealt, Stamped, _card) = (null, null, []);
        }
    }

    /// <summary>
    /// A screen whose card wears another emblem than the card that was on the table gets its card dealt: moving on
    /// within one card (a duel's target after its rules) only slides.
    /// </summary>
    private void Deal(Screen leaving, Screen arriving)
    {
        if (CardOf(arriving) is not { } card)
            return;
        var emblem = EmblemOn(arriving, card);
        if (CardOf(leaving) is { } before && EmblemOn(leaving, before) == emblem)
            return;
        _card = arriving.Inside(card);
        (Dealt, Stamped, _deal, _rise) = (card, _card.OfType<Pill>().FirstOrDefault(), 0, arriving.Canvas.Height * DealRise);
    }

    /// <summary>The frame of a card on <paramref name="screen"/>: the first that holds an emblem.</summary>
    private static Image? CardOf(Screen screen) => screen.Frames.FirstOrDefault(frame => EmblemOn(screen, frame) != null);

    private static Picture? EmblemOn(Screen screen, Image frame) =>
        screen.Inside(frame).OfType<Image>().Select(i => i.Picture).FirstOrDefault(p => p != null && p.Name.StartsWith("Emblem.", StringComparison.Ordinal));

    /// <summary>Out fast, a little past the end and back: a card slapped down onto the table.</summary>
    private static float Overshot(float t)
    {
        var rest = Math.Clamp(t, 0, 1) - 1;
        return 1 + (DealOvershoot + 1) * rest * rest * rest + DealOvershoot * rest * rest;
    }

    private static Image? Emblem(Screen screen)
    {
        foreach (var widget in screen.Descendants())
            if (widget is Image { Picture: { } picture } image && picture.Name.StartsWith("Emblem.", StringComparison.Ordinal))
                return image;
        return null;
    }

    /// <summary>Fast out, gently in: the ease of a card dealt onto the table.</summary>
    private static float Eased(float t)
    {
        var rest = 1 - Math.Clamp(t, 0, 1);
        return 1 - rest * rest * rest;
    }
}
