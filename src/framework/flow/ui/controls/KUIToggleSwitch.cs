/*
 * Moves a knob between two anchors and blends the background between two colours as the toggle
 * changes. A ratio drives both, with 0 for off and 1 for on. OnValueChanged either jumps to the
 * end position through PlaceIndicator or slides there through AnimateIndicator, depending on
 * _isInitialized. Enabling and resizing also jump, and both routes first kill the tween owned by
 * this object, so no two of them move the knob at once.
 */
using Engine.Ui;
using Kelzo.UI.Styles;

namespace Kelzo.UI;

/// <summary>A toggle whose knob slides between two places.</summary>
[Needs<ToggleGroup>]
public class KUIToggleSwitch : KUIToggle
{
    internal KUIImage? _background;
    internal KUIImage? _foreground;
    internal UiRect? _offPositionAnchor;
    internal UiRect? _onPositionAnchor;
    internal UiRect? _stateIndicator;
    internal Ease _easeType = Ease.InQuad;
    internal float _animationDuration;
    internal Color _backgroundColorActive;
    internal Color _backgroundColorInactive;

    /// <summary>
    /// While false, the next value change places the knob without a slide.
    /// </summary>
    private bool _isInitialized;
    private bool _wasOnInAwake;

    private float RestingRatio => IsOn ? 1 : 0;

    public override void OnValueChanged(bool isOn)
    {
        base.OnValueChanged(isOn);
        if (_isInitialized)
            AnimateIndicator();
        else
            PlaceIndicator();
        _isInitialized = true;
    }

    public override void SetStyle(KUIStyleResource? style)
    {
        base.SetStyle(style);
        if (!style.IsAlive() || !StylesBackground)
            return;
        // The style's Normal colour stands for on and its Disabled colour for off.
        _backgroundColorActive = style.ToggleSwitchColors.Normal;
        _backgroundColorInactive = style.ToggleSwitchColors.Disabled;
        _foreground.IfAlive()?.Color = style.NeutralColor;
        ShowBackground(RestingRatio);
    }

    protected override void WhenWoken()
    {
        base.WhenWoken();
        _wasOnInAwake = IsOn;
        // Lets the switch be turned off although no other toggle in its group is on.
        Require<ToggleGroup>().AllowsNone = true;
    }

    // Also here because a switch inside a closed section is given its value while it hears no changes.
    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        PlaceIndicator();
    }

    /// <summary>
    /// If the value changed between waking and start, this becomes false again, so the next change
    /// jumps too. Woken off and set on before start, for instance, the first later change is not
    /// animated.
    /// </summary>
    protected override void WhenStarted() => _isInitialized = IsOn == _wasOnInAwake;

    /// <summary>
    /// The knob's position is copied from an anchor, so it has to be copied again when the layout
    /// moves the anchors.
    /// </summary>
    protected override void WhenResized() => PlaceIndicator();

    private void PlaceIndicator()
    {
        if (!_stateIndicator.IsAlive())
            return;
        Tween.Kill(this);
        var anchor = IsOn ? _onPositionAnchor : _offPositionAnchor;
        // Without a live anchor for the current value the knob goes to the zero position.
        _stateIndicator.Transform.Position = anchor.IfAlive()?.Transform.Position ?? Vector3.Zero;
        ShowBackground(RestingRatio);
    }

    private void AnimateIndicator()
    {
        if (!_stateIndicator.IsAlive())
            return;
        Tween.Kill(this);
        var to = RestingRatio;
        // The start is the opposite end and not the knob's present place: turning on runs from 0
        // to 1, turning off from 1 to 0. A change in the middle of a slide therefore begins at the
        // far end.
        Tween.Value(() => 1 - to, ShowRatio, to, _animationDuration).WithEase(_easeType).OwnedBy(this);
    }

    private void ShowRatio(float ratio)
    {
        ShowBackground(ratio);
        if (_stateIndicator.IsAlive() && _offPositionAnchor.IsAlive() && _onPositionAnchor.IsAlive())
            _stateIndicator.Transform.Position = _offPositionAnchor.Transform.Position.LerpTo(
                _onPositionAnchor.Transform.Position,
                ratio
            );
    }

    private void ShowBackground(float ratio)
    {
        if (StylesBackground)
            _background.IfAlive()?.Color = Color.Lerp(_backgroundColorInactive, _backgroundColorActive, ratio);
    }
}
