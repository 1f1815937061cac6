/*
 * Swaps the target's scale on a press and puts back the one recorded at waking. Cancel, fire and
 * ResetSize all go through OnButtonUp, so a subclass that overrides it changes them too.
 */
namespace Kelzo.UI.Components.UIButtonEffects;

/// <summary>Gives the target another scale for as long as the button is down.</summary>
public class UIButtonScaleEffect : UIButtonEffect
{
    internal Vector3 _downScale = Vector3.One;
    internal bool _useScaleByFactor;
    internal float _scaleByFactor = 1;

    private Vector3 _initialScale = Vector3.One;

    public void ResetSize() => OnButtonUp();

    protected override void WhenWoken()
    {
        base.WhenWoken();
        _initialScale = Target.LocalScale;
        // The factor replaces any _downScale that was set: a rest scale of 2 and a factor of 0.9
        // give 1.8.
        if (_useScaleByFactor)
            _downScale = _initialScale * _scaleByFactor;
    }

    protected override void OnButtonCancel() => OnButtonUp();

    protected override void OnButtonDown() => Target.LocalScale = _downScale;

    protected override void OnButtonFire() => OnButtonUp();

    protected override void OnButtonUp() => Target.LocalScale = _initialScale;
}
