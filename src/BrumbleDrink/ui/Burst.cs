namespace BrumbleDrink.Ui;

/// <summary>
/// Presses of one key, one controller button or one spot of the screen less than <see cref="GapSeconds"/> apart:
/// one burst of a hand, aimed at the screen it began on. Once that screen has gone the rest of the burst is
/// dropped, however long after the new screen's guard it lands, so a triple click on a card's "Next" never
/// answers "Who lost?" as well. Presses that leave their screen where it is (a word found, a loser marked)
/// are each meant, and each count.
/// </summary>
public sealed class Burst
{
    /// <summary>The longest pause inside a burst: a double click at its slowest, a tap that bounced.</summary>
    public const float GapSeconds = 0.5f;

    /// <summary>
    /// How far, in canvas units, a pointer press may land from the last one and still be the same spot: a
    /// fingertip's drift as it taps on a phone, far more than a mouse moves in a double click.
    /// </summary>
    public const float SpotRadius = 64f;

    private readonly Hand[] _keys = new Hand[Enum.GetValues<Key>().Length];
    private readonly Hand[] _pads = new Hand[Enum.GetValues<PadButton>().Length];
    private Hand _pointer;
    private (float X, float Y) _spot;
    private double _lastAt = double.NegativeInfinity;

    /// <summary>Whether every hand has rested since its last press, so the next press of any of them opens a burst of its own.</summary>
    public bool Rested(double now) => !(now - _lastAt < GapSeconds);

    /// <summary>Notes a key going down at <paramref name="now"/> seconds; false when its burst began on a screen that has gone.</summary>
    public bool Aimed(Key key, double now, int layer) => _keys[(int)key].Press(_lastAt = now, layer);

    /// <summary>Notes a controller button going down; false when its burst began on a screen that has gone.</summary>
    public bool Aimed(PadButton button, double now, int layer) => _pads[(int)button].Press(_lastAt = now, layer);

    /// <summary>Notes the pointer going down at a point of the canvas; false when its burst began on a screen that has gone.</summary>
    public bool Aimed(float x, float y, double now, int layer)
    {
        var (dx, dy) = (x - _spot.X, y - _spot.Y);
        if (dx * dx + dy * dy > SpotRadius * SpotRadius)
            _pointer = default;
        _spot = (x, y);
        return _pointer.Press(_lastAt = now, layer);
    }

    /// <summary>One hand's burst: the screen (counted as a layer) it began on, and when it last pressed; a new one has rested.</summary>
    private struct Hand
    {
        private bool _pressing;
        private double _lastAt;
        private int _layer;

        public bool Press(double now, int layer)
        {
            if (!_pressing || !(now - _lastAt < GapSeconds))
                _layer = layer;
            (_pressing, _lastAt) = (true, now);
            return _layer == layer;
        }
    }
}
