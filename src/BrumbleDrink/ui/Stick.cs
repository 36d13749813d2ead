namespace BrumbleDrink.Ui;

/// <summary>
/// A controller's left stick read as a D-pad: a push past most of its travel is one press of its
/// direction, and the stick must come back near the centre before it presses again.
/// </summary>
public sealed class Stick
{
    private const float Pushed = 0.6f;
    private const float Centred = 0.3f;

    private bool _held;

    /// <summary>The direction pushed this frame, if the stick has just left the centre; raylib's Y axis points down.</summary>
    public PadButton? Push(float x, float y)
    {
        var reach = MathF.Max(MathF.Abs(x), MathF.Abs(y));
        if (_held)
        {
            _held = reach > Centred;
            return null;
        }
        if (reach < Pushed)
            return null;
        _held = true;
        return MathF.Abs(x) > MathF.Abs(y)
            ? (x > 0 ? PadButton.Right : PadButton.Left)
            : (y > 0 ? PadButton.Down : PadButton.Up);
    }

    /// <summary>Forgets a push, as when another controller takes over.</summary>
    public void Reset() => _held = false;
}
