/*
 * Collects an age of up to three digits and hands it over when the tick is released. WhenWoken
 * remembers the tick's plain look and prepares a timer; each accepted digit goes through
 * OnButtonReleased, which starts that timer. The tick lights when the timer ends, or at once with
 * the third digit, which also locks the keypad. Clearing or deleting back to nothing restores the
 * plain look. A success records whether the age was above adulthood, and WhenDestroyed reports
 * that result.
 */
using System.Globalization;
using Engine.Ui;
using Kelzo.AgeGates.Challenges;
using Kelzo.Analytics;
using Kelzo.Saving;
using Kelzo.UI;
using Kelzo.UI.Interfaces;
using Timer = Kelzo.Utilities.Timer;

namespace Kelzo.AgeGates;

/// <summary>The gate that asks for an age, with a button to clear it and a tick that lights up to send it.</summary>
public class MixedAudienceAgeGate : AgeGate
{
    public const string PassedMixedAudienceAgeGate = "PASSED_MIXED_AUDIENCE_AGE_GATE";

    private const int MaxLength = MixedAudienceChallenge.MaxDigits;

    internal KUIButton? _clearButton;
    internal KUIButton? _validateButton;
    internal Image? _validateImage;
    internal CheckMark _validated = new(null, null, Color.White);

    private readonly Timer _validAgeTimer = new();
    /// <summary>
    /// Read from the scene in WhenWoken, before Show can change it, so that there is a look to go
    /// back to.
    /// </summary>
    private CheckMark _plain;
    private bool _hasPassed;

    public override void Backspace()
    {
        // The base call comes first, so that both tests see the input as it is after the deletion.
        base.Backspace();
        if (GetUserInput() == "")
            ShowPlain();
        if (GetUserInput().Length < MaxLength)
            UnlockKeypad();
    }

    protected override void WhenWoken()
    {
        base.WhenWoken();
        if (_validateButton.IsAlive() && _validateImage.IsAlive())
            _plain = new(_validateImage.Sprite, _validateButton.Sprites.Pressed, _validateImage.Color);
        // Without a configuration the delay is 0.
        _validAgeTimer.StartTime = Configuration?.AgeEnteredDelay ?? 0;
        _validAgeTimer.OnDone = () => Show(_validated);
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        KelzoTelemetry.LogEvent(
            "AgeGate.UserType",
            new Dictionary<string, string> { ["result"] = _hasPassed.ToString() }
        );
    }

    // The plain gate makes four digits of this kind, which could never be typed here.
    protected override AgeGateChallenge CreateChallenge(AgeGateChallengeType kind) =>
        base.CreateChallenge(kind == AgeGateChallengeType.CustomMixedAudienceGate ? AgeGateChallengeType.Age : kind);

    protected override void RegisterDelegates()
    {
        base.RegisterDelegates();
        _clearButton?.Released += OnClearReleased;
        _validateButton?.Released += OnValidateReleased;
    }

    protected override void UnregisterDelegates()
    {
        base.UnregisterDelegates();
        _clearButton?.Released -= OnClearReleased;
        _validateButton?.Released -= OnValidateReleased;
    }

    protected override void UpdateTimers()
    {
        base.UpdateTimers();
        _validAgeTimer.Update();
    }

    protected override void OnButtonReleased(string value, string? localizedValue)
    {
        // The length is checked here as well as by the lock, so a key that still arrives after the
        // third digit changes nothing.
        if (string.IsNullOrEmpty(value) || GetUserInput().Length >= MaxLength)
            return;

        SetInput(GetUserInput() + value, "");
        _validAgeTimer.Start();
        if (GetUserInput().Length < MaxLength)
            return;
        // With "1" and "12" the tick waits for the timer; "120" fills the input, so no further
        // digit can be expected.
        LockKeypad();
        Show(_validated);
    }

    protected override void OnChallengeSucceeded()
    {
        // Read first: the result message takes the input's place.
        _hasPassed =
            int.TryParse(GetUserInput(), CultureInfo.InvariantCulture, out var age) && age > UserInfo.AdulthoodAge;
        base.OnChallengeSucceeded();
        // Saved after any success, even when _hasPassed is false: it says that the question was
        // answered, not that the user is grown up.
        SaveManager.Instance.Save(PassedMixedAudienceAgeGate, true);
    }

    private void OnValidateReleased(IKUIButton button) => OnOkButtonPressed();

    private void OnClearReleased(IKUIButton button)
    {
        // Once the gate is answered, its text and look must stay as the result left them.
        if (IsAnswered)
            return;
        ClearUserInput();
        ShowPlain();
        UnlockKeypad();
    }

    private void ShowPlain()
    {
        // Otherwise a delay begun by a digit that is now gone could light the tick over an empty
        // input.
        _validAgeTimer.Reset();
        Show(_plain);
    }

    private void Show(CheckMark look)
    {
        // Nothing is drawn if either part is missing or destroyed, which is also the case in which
        // WhenWoken leaves _plain unset.
        if (!_validateButton.IsAlive() || !_validateImage.IsAlive())
            return;
        _validateButton.Sprites = _validateButton.Sprites with { Pressed = look.Pressed };
        (_validateImage.Sprite, _validateImage.Color) = (look.Unpressed, look.Color);
    }

    internal readonly record struct CheckMark(Sprite? Unpressed, Sprite? Pressed, Color Color);
}
