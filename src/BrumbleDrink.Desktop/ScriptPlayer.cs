using BrumbleDrink.Ui;

namespace BrumbleDrink.Desktop;

/// <summary>
/// Plays scripted steps as if a player did them, one step per frame ("wait:N" takes N frames,
/// a click takes two: down, then up). After a click the pointer stays where it was, like a real mouse.
/// </summary>
internal sealed class ScriptPlayer(IReadOnlyList<ScriptStep> steps, TextWriter errors)
{
    private int _next;
    private int _waiting;
    private bool _releasePending;
    private (float X, float Y)? _pointer;

    /// <summary>The script drives the pointer: the real mouse is left out so a stray cursor cannot hover a button.</summary>
    public bool OwnsPointer => steps.Count > 0;

    /// <summary>Steps that could not be carried out (a press with no such button).</summary>
    public int Failures { get; private set; }

    /// <summary>Steps played to their end so far: a wait still counting, or a click not yet released, is not one of them.</summary>
    public int Played => _next - (_waiting > 0 || _releasePending ? 1 : 0);

    public bool Finished => _next >= steps.Count && _waiting == 0 && !_releasePending;

    /// <summary>A screenshot asked for by this frame's step, to be taken once the frame is drawn.</summary>
    public string? ShotThisFrame { get; private set; }

    /// <summary>Adds this frame's scripted input; a press goes straight to the game before the frame runs.</summary>
    public void Play(FrameInput input, Game game)
    {
        ShotThisFrame = null;
        input.Pointer = _pointer ?? input.Pointer;
        if (_releasePending)
        {
            input.PointerReleased = true;
            _releasePending = false;
            return;
        }
        if (_waiting > 0)
        {
            _waiting--;
            return;
        }
        if (_next >= steps.Count)
            return;

        var step = steps[_next++];
        switch (step.Kind)
        {
            case StepKind.Type:
                input.Typed += step.Text;
                break;
            case StepKind.Key:
                input.Keys.Add(step.Key);
                input.Shift |= step.Shift;
                break;
            case StepKind.Press:
                Press(game, step.Text);
                break;
            case StepKind.Click:
                _pointer = input.Pointer = (step.X, step.Y);
                input.PointerPressed = input.PointerHeld = true;
                _releasePending = true;
                break;
            case StepKind.Wait:
                _waiting = step.Frames - 1;
                break;
            case StepKind.Shot:
                ShotThisFrame = step.Text;
                break;
        }
    }

    /// <summary>Presses the reachable button with this caption (or, for a button without one, this name).</summary>
    private void Press(Game game, string caption)
    {
        var reachable = game.ReachableButtons.ToList();
        var button = reachable.FirstOrDefault(b => b.Caption.Text == caption)
            ?? reachable.FirstOrDefault(b => string.Equals(b.Caption.Text.Trim(), caption.Trim(), StringComparison.OrdinalIgnoreCase))
            ?? reachable.FirstOrDefault(b => b.Name == caption);
        if (button != null && game.Press(button))
            return;
        Failures++;
        var captions = string.Join(", ", reachable.Select(b => b.Caption.Text.Length > 0 ? $"'{b.Caption.Text}'" : b.Name));
        errors.WriteLine($"script: no button '{caption}' to press (reachable: {(captions.Length > 0 ? captions : "none")})");
    }
}
