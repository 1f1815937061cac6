/*
 * Sets a transform to one scale on press and back to its first scale on release, selection or
 * deselection. Both scales are settled at waking, so a scale that other code sets later is
 * overwritten by the next button event.
 */
using Kelzo.UI.Interfaces;

namespace Kelzo.UI.ButtonEffects;

/// <summary>Gives a button another scale while it is pressed.</summary>
public class ScaleButtonEffect : KUIButtonEffect
{
    public Transform? TransformToAffect;

    internal Vector3 _downScale = Vector3.One;
    internal bool _useScaleByFactor;
    internal float _scaleByFactor = 1;

    private Vector3 _initialScale = Vector3.One;

    protected override void WhenWoken()
    {
        base.WhenWoken();
        // Falls back to the effect's own transform; this has to come before the scale is read.
        TransformToAffect ??= Transform;
        _initialScale = TransformToAffect.LocalScale;
        // The factor replaces any configured _downScale: an initial scale of 2 with a factor of
        // 0.9 gives 1.8.
        if (_useScaleByFactor)
            _downScale = _initialScale * _scaleByFactor;
    }

    protected override void OnButtonPressed(IKUIButton button) => SetScale(_downScale);

    protected override void OnButtonReleased(IKUIButton button) => SetScale(_initialScale);

    protected override void OnButtonSelected(IKUIButton button) => SetScale(_initialScale);

    protected override void OnButtonDeselected(IKUIButton button) => SetScale(_initialScale);

    private void SetScale(Vector3 scale) => TransformToAffect.IfAlive()?.LocalScale = scale;
}
