/*
 * Moves a button around its initial position on each frame between selection and deselection. The
 * two button events set the flag that EachFrame checks.
 */
using Kelzo.UI;
using Kelzo.UI.Interfaces;

namespace Kelzo.AgeGates;

/// <summary>Jiggles a button while it is selected. It starts switched off.</summary>
public class ShakeButtonEffect : KUIButtonEffect
{
    internal Vector2 _distance = new(2);
    internal Vector2 _speed = new(15);
    internal Vector3 _initialPosition;

    private Vector2 _phase;
    private bool _isShaking;

    protected override void WhenWoken()
    {
        base.WhenWoken();
        Enabled = false;
    }

    protected override void EachFrame()
    {
        if (!_isShaking)
            return;
        _phase += _speed * Clock.Delta;
        // Wrapped at a full turn, which leaves the sine and cosine unchanged and keeps the phase
        // small.
        _phase = new(_phase.X % MathF.Tau, _phase.Y % MathF.Tau);
        // With the default values both phases stay equal, so the button circles at a radius of 2.
        var sway = new Vector2(MathF.Cos(_phase.X), MathF.Sin(_phase.Y)) * _distance;
        Transform.LocalPosition = new(_initialPosition.XY + sway, Transform.LocalPosition.Z);
    }

    protected override void OnButtonSelected(IKUIButton button) => _isShaking = true;

    protected override void OnButtonDeselected(IKUIButton button)
    {
        (_isShaking, _phase) = (false, Vector2.Zero);
        // Without this the button would stay wherever the last frame left it.
        Transform.LocalPosition = _initialPosition;
    }
}
