/*
 * Passes releases of the canvas keys on to whoever listens to the keypad. Input keys raise
 * ButtonReleased, while the OK and reset keys call the single delegates set for them. The handlers
 * are attached on enabling and detached on disabling, so the key fields should not change in
 * between. The two Enable flags show or hide a key, whereas IsInteractable leaves the keys
 * visible.
 */
using System.Globalization;
using Kelzo.UI;
using Kelzo.UI.Interfaces;

namespace Kelzo.AgeGates;

/// <summary>A digit key.</summary>
public class AgeGateKeypadButton : KUIButton
{
    public int ButtonNumber { get; internal set; }
}

/// <summary>Turns the canvas keys into input. A key that is no digit submits its own text, which nobody sees.</summary>
public class AgeGateKeypad : Component, IAgeGateKeypad
{
    internal List<KUIButton> _buttons = [];
    internal List<KUIText> _buttonDigitTexts = [];
    internal KUIButton? _resetButton;
    internal KUIButton? _okButton;

    public event Action<string, string?>? ButtonReleased;

    public Action? OkButtonReleased { get; set; }
    public Action? ResetInputButtonReleased { get; set; }
    public IReadOnlyList<KUIButton> Buttons => _buttons;
    public IReadOnlyList<KUIText> ButtonDigitTexts => _buttonDigitTexts;

    public bool IsInteractable
    {
        get;
        set
        {
            field = value;
            // The OK and reset keys may be null here, and IfAlive skips them along with destroyed
            // buttons.
            foreach (var button in _buttons.Append(_okButton).Append(_resetButton))
                button.IfAlive()?.Interactable = value;
        }
    } = true;

    public bool EnableOkButton
    {
        get;
        set
        {
            // Starts as false, but the key's object is left as the scene has it until the first
            // set.
            field = value;
            _okButton?.SceneObject.SetActive(value);
        }
    }

    public bool EnableResetInputButton
    {
        get;
        set
        {
            field = value;
            _resetButton?.SceneObject.SetActive(value);
        }
    }

    /// <summary>Releases the key at that place in the list, as the Enter key does.</summary>
    public void PressButton(int buttonId) => _buttons.ElementAtOrDefault(buttonId).IfAlive()?.Submit();

    public void LocalizeDigits(string keyPrefix)
    {
        // The place in the list is the digit, so the texts must be in order from 0. With the
        // prefix "Digit", the fourth text gets the key "Digit3".
        foreach (var (digit, text) in _buttonDigitTexts.Index())
            text.LocalizationKey = keyPrefix + digit;
    }

    protected override void WhenEnabled()
    {
        _buttons.ForEach(button => button.Released += OnKeyReleased);
        _okButton?.Released += OnOkReleased;
        _resetButton?.Released += OnResetReleased;
    }

    protected override void WhenDisabled()
    {
        _buttons.ForEach(button => button.Released -= OnKeyReleased);
        _okButton?.Released -= OnOkReleased;
        _resetButton?.Released -= OnResetReleased;
    }

    private void OnKeyReleased(IKUIButton button)
    {
        // A digit key numbered 7 sends "7" along with the text it shows, which may be localized. A
        // key without a number that shows "A" sends "A" with an empty display text.
        var shown = (button as KUIButton)?.Text?.Value ?? "";
        if (button is AgeGateKeypadButton digit)
            ButtonReleased?.Invoke(digit.ButtonNumber.ToString(CultureInfo.InvariantCulture), shown);
        else
            ButtonReleased?.Invoke(shown, "");
    }

    private void OnOkReleased(IKUIButton button) => OkButtonReleased?.Invoke();

    private void OnResetReleased(IKUIButton button) => ResetInputButtonReleased?.Invoke();
}
