/*
 * Holds an on/off state, fades a mark to match it and keeps the toggle's group informed. Clicks
 * and outside code set IsOn, which may refuse to switch off; Set then does the change, and the
 * group calls Set directly to switch the others off.
 */
namespace Engine.Ui;

/// <summary>A control that flips at each click.</summary>
public class Toggle : Control
{
    private const float MarkFadeSeconds = 0.1f;

    [Copied]
    private bool _isOn;

    public Signal<bool> Changed { get; } = new();

    /// <summary>Visible while it is on.</summary>
    public Graphic? Mark { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Leave(this);
            field = value;
            // Out of play, joining is left to WhenEnabled.
            if (IsInPlay)
                value?.Join(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value || MaySwitchOff)
                Set(value);
        }
    }

    /// <summary>
    /// In a live group that does not allow none, clicking the toggle that is on does nothing.
    /// </summary>
    private bool MaySwitchOff => !IsInPlay || Group is not { IsInPlay: true, AllowsNone: false };

    internal void Set(bool isOn)
    {
        if (_isOn == isOn)
            return;
        // Stored before the group and the listeners are called, so they read the new state.
        _isOn = isOn;
        if (isOn && IsInPlay)
            Group?.SwitchOffAllBut(this);
        ShowMark(IsInPlay ? MarkFadeSeconds : 0);
        Changed.Raise(isOn);
    }

    protected override void WhenActivated() => IsOn = !IsOn;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Group?.Join(this);
        ShowMark(0);
    }

    protected override void WhenDisabled()
    {
        Group?.Leave(this);
        base.WhenDisabled();
    }

    private void ShowMark(float seconds) => Mark.IfAlive()?.FadeTint(Color.White.WithAlpha(_isOn ? 1 : 0), seconds);
}
