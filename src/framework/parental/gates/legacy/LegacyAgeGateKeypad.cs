/*
 * Observes a list of sprite buttons and raises ButtonReleased with a button's id when it fires.
 * SetButtons replaces the list, and enabling or disabling the component starts or stops the
 * observing. The OK and reset members only hold what they are given, as nothing here invokes them.
 */
using System.Globalization;
using Kelzo.Patterns.Observer;
using Kelzo.UI.Components;

namespace Kelzo.AgeGates.Legacy;

/// <summary>Turns sprite buttons into digits. It has no OK and no reset key.</summary>
public class LegacyAgeGateKeypad : SubjectObserver, IAgeGateKeypad
{
    private List<UIButton> _buttons = [];

    public event Action<string, string?>? ButtonReleased;

    public Action? OkButtonReleased { get; set; }
    public Action? ResetInputButtonReleased { get; set; }
    public bool EnableResetInputButton { get; set; }
    public bool EnableOkButton { get; set; }
    public IReadOnlyList<UIButton> Buttons => _buttons;

    public bool IsInteractable
    {
        get;
        set
        {
            field = value;
            _buttons.ForEach(button => button.SetEnabled(value));
        }
    } = true;

    public void SetButtons(IEnumerable<UIButton?> buttons)
    {
        // Must come before the list is replaced, or the old buttons would keep notifying this
        // keypad.
        StopObserving();
        _buttons = [.. buttons.OfType<UIButton>()];
        Observe();
    }

    public void PressButton(int buttonId)
    {
        // The argument is a place in the list, not the button's id. A place out of range, a dead
        // button or a refused press does nothing.
        if (_buttons.ElementAtOrDefault(buttonId).IfAlive() is not { } button || !button.OnButtonDown())
            return;
        button.OnButtonUp();
        button.OnButtonFire();
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        if (subject is UIButton button && button.IsFired(subject, args))
            ButtonReleased?.Invoke(button.UIButtonID.ToString(CultureInfo.InvariantCulture), null);
    }

    protected override void WhenEnabled() => Observe();

    protected override void WhenDisabled() => StopObserving();

    private void Observe() => _buttons.ForEach(button => button.RegisterObserver(this));

    private void StopObserving() => _buttons.ForEach(button => button.UnregisterObserver(this));
}
