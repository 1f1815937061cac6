/*
 * Collects key presses into an input string, passes it to the current challenge, and turns the
 * response into a timed message followed by a new question or a final result. Waking finds the
 * keypad, labels and configuration, and starting makes the first challenge. From then on keys
 * arrive through OnButtonReleased and AttemptChallenge, and the challenge answers through
 * OnResponse. The wait timer, advanced in EachFrame, decides when the next question or
 * ResultReceived follows. Result stays Cancelled until a success or failure, and IsAnswered relies
 * on that.
 */
using Kelzo.AgeGates.Challenges;
using Timer = Kelzo.Utilities.Timer;

namespace Kelzo.AgeGates;

/// <summary>Runs one gate: collects the keys, hands them to the challenge, shows its answer for a moment, and reports.</summary>
public partial class AgeGate : Component
{
    public const string KeypadNumberLocalizedKey = "AGEGATE_DIGIT_";

    private const float DefaultMessageSeconds = 1;

    internal AgeGateViewUi? _viewUi;

    private readonly Timer _waitTimer = new(0, useUnscaledTime: true);
    /// <summary>
    /// This raw text is what the challenge judges. The localized text beside it is only for
    /// display, so both must change together through SetInput.
    /// </summary>
    private string _input = "";
    private string _localizedInput = "";

    /// <summary>Once, with success or failure.</summary>
    public event Action<AgeGateChallengeResult>? ResultReceived;

    public AgeGateChallengeResult Result { get; private set; } = AgeGateChallengeResult.Cancelled;
    public AgeGateConfiguration? Configuration { get; private set; }
    public IAgeGateLabels? Labels { get; private set; }
    public IAgeGateKeypad? Keypad { get; private set; }
    public bool SaveBirthYear { get; set; }
    public bool ShowResultMessage { get; set; } = true;

    /// <summary>A message is showing, or the verdict has been given.</summary>
    protected bool IsAnswered => _waitTimer.IsStarted || Result != AgeGateChallengeResult.Cancelled;

    public string GetUserInput() => _input;

    public string GetLocalizedUserInput() => _localizedInput;

    public void SetUserInputText(string text) => Labels?.UserInput = text;

    public void LockKeypad() => Keypad?.IsInteractable = false;

    public void UnlockKeypad() => Keypad?.IsInteractable = true;

    public void ClearUserInput() => SetInput("", "");

    public void OnOkButtonPressed() => AttemptChallenge(_input);

    /// <summary>
    /// Empty input and presses made while a message shows or after the verdict are dropped, so a
    /// repeated OK does not use up another attempt.
    /// </summary>
    public void AttemptChallenge(string? value)
    {
        if (!string.IsNullOrEmpty(value) && !IsAnswered)
            Challenge?.Attempt(value, OnResponse);
    }

    public virtual void Backspace()
    {
        // The empty string is returned as it is because text[..^1] would throw on it. The two
        // texts are shortened separately, since the localized one may be empty while the raw one
        // is not.
        static string Shorten(string text) => text == "" ? text : text[..^1];

        if (_input != "" || _localizedInput != "")
            SetInput(Shorten(_input), Shorten(_localizedInput));
    }

    protected override void WhenWoken()
    {
        Keypad = GetBelow<IAgeGateKeypad>(includeInactive: true);
        Labels = GetBelow<IAgeGateLabels>(includeInactive: true);
        Configuration = AgeGateInitializer.Configuration;
        AgeGateInitializer.ConfigurationUpdated += OnConfigurationUpdated;
    }

    /// <summary>
    /// A screen that keeps its own kind, or a gate without a configuration, starts with the kind
    /// already in _challengeType.
    /// </summary>
    protected override void WhenStarted() =>
        SetChallengeType(!_keepsOwnKind && Configuration != null ? Configuration.AgeGateChallengeType : _challengeType);

    protected override void WhenEnabled() => RegisterDelegates();

    protected override void WhenDisabled() => UnregisterDelegates();

    protected override void EachFrame() => UpdateTimers();

    protected override void WhenDestroyed() => AgeGateInitializer.ConfigurationUpdated -= OnConfigurationUpdated;

    protected virtual void RegisterDelegates()
    {
        Keypad?.ButtonReleased += OnButtonReleased;
        Keypad?.OkButtonReleased += OnOkButtonPressed;
        Keypad?.ResetInputButtonReleased += ClearUserInput;
    }

    protected virtual void UnregisterDelegates()
    {
        Keypad?.ButtonReleased -= OnButtonReleased;
        Keypad?.OkButtonReleased -= OnOkButtonPressed;
        Keypad?.ResetInputButtonReleased -= ClearUserInput;
    }

    protected virtual void UpdateTimers() => _waitTimer.Update();

    protected virtual void OnChallengeFailed() => Conclude(AgeGateChallengeResult.Failed, "AGEGATE_FAIL");

    /// <summary>
    /// Result is left as Cancelled here, so the gate can take answers again once
    /// InitializeChallenge has run.
    /// </summary>
    protected virtual void OnChallengeRetry() => DisplayMessage("AGEGATE_TRY", InitializeChallenge);

    protected virtual void OnChallengeSucceeded() => Conclude(AgeGateChallengeResult.Success, "AGEGATE_VALID");

    protected virtual void OnButtonReleased(string value, string? localizedValue)
    {
        if (string.IsNullOrEmpty(value) || Challenge is not { } challenge)
            return;
        // A negative limit means no limit. The check comes before the key is added: with a limit
        // of 2 and "12" entered, a third key is ignored.
        if (challenge.MaxInputLength >= 0 && _input.Length >= challenge.MaxInputLength)
            return;

        SetInput(_input + value, _localizedInput + localizedValue);
        // Such a challenge judges the whole input so far after each key, with no need for OK.
        if (challenge.ChallengeOnButtonPress)
            AttemptChallenge(_input);
    }

    protected void SetInput(string input, string localizedInput)
    {
        (_input, _localizedInput) = (input, localizedInput);
        SetUserInputText(localizedInput == "" ? input : localizedInput);
    }

    /// <summary>
    /// A null update keeps the last configuration. The challenge in use is not rebuilt.
    /// </summary>
    private void OnConfigurationUpdated(AgeGateConfiguration? configuration) =>
        Configuration = configuration ?? Configuration;

    private void OnResponse(AgeGateChallengeResponse response)
    {
        if (response == AgeGateChallengeResponse.Success)
            OnChallengeSucceeded();
        else if (response == AgeGateChallengeResponse.Retry)
            OnChallengeRetry();
        else if (response == AgeGateChallengeResponse.Fail)
            OnChallengeFailed();
    }

    private void Conclude(AgeGateChallengeResult result, string messageKey)
    {
        // Set before the wait, so IsAnswered stays true after the timer has run out and no further
        // answer is taken.
        Result = result;
        DisplayMessage(messageKey, SignalResult);
    }

    private void SignalResult() => ResultReceived?.Invoke(Result);

    private void DisplayMessage(string key, Action then)
    {
        LockKeypad();
        // Without a message the lock and the wait still apply, and the typed input stays visible
        // until the timer ends.
        if (ShowResultMessage)
        {
            // Clearing also writes to the input label, so it has to come before the message text
            // or it would wipe it.
            ClearUserInput();
            SetUserInputText(AgeGateUtilities.GetLocalizedText(key));
        }
        _waitTimer.OnDone = then;
        // A duration of 0 or more from the challenge is used as it is, so 0.5 waits half a second.
        // A negative one, or no challenge, gives 1 second.
        _waitTimer.Start(Challenge?.MessageDisplayDelayDuration is >= 0 and var own ? own : DefaultMessageSeconds);
    }
}
