/*
 * Connects an AgeGate to the flow system. On loading, the view reads its parameters, applies the
 * options, settles the kind of challenge and subscribes to the result. A verdict is stored and
 * sent on as a flow action, while the caller's callback waits for CloseView. While the view lives
 * it changes two global settings, multi-touch and the random state, which it takes over on waking
 * and gives back on closing or, failing that, on destruction.
 */
using System.Globalization;
using Kelzo.Analytics;
using Kelzo.Saving;
using Kelzo.TouchInput;
using Kelzo.UI.Views;

namespace Kelzo.AgeGates;

/// <summary>The gate's screen: sets the gate up from its parameters, and turns the verdict into a flow action and a callback.</summary>
public class AgeGateView : KUIView
{
    public const string SuccessAction = "SUCCESS";
    public const string CloseAction = "CLOSE";
    public const string SuccessesKeyPrefix = "AGE_GATE_SUCCESSES_";

    const string EventName = "AgeGate";

    Action? _opened;
    Action<AgeGateChallengeResult>? _closed;
    AgeGateChallengeResult _result = AgeGateChallengeResult.Cancelled;
    object? _parameter;
    string _firingLocation = "";
    bool? _wasMultiTouchEnabled;
    /// <summary>
    /// Null means that there is nothing to give back, either because the view has not woken or
    /// because the state was already restored.
    /// </summary>
    ulong? _randomState;

    public AgeGate AgeGate { get; protected internal set; } = null!;
    public IAgeGateViewUi? UI { get; protected set; }
    public Camera? Camera { get; internal set; }

    public override void OnViewLoaded(Dictionary<string, object?> parameters)
    {
        base.OnViewLoaded(parameters);

        _opened = GetParameterValue<Action>(AgeGateParameters.OpenedAction);
        _closed = GetParameterValue<Action<AgeGateChallengeResult>>(AgeGateParameters.ClosedAction);
        _parameter = GetParameter(AgeGateParameters.Parameter);
        _firingLocation = GetParameterValue<string>(AgeGateParameters.FiringLocation)?.ToUpperInvariant() ?? "";
        // Options come before the choice of challenge, because building one reads SaveBirthYear
        // and ChallengeParameters from the gate.
        ApplyOptions();
        ChooseChallenge();

        var place = _firingLocation == "" ? "" : _firingLocation + ".";
        // Logged after the choice, so the name carries the final kind:
        // "SETTINGS.AgeGate.Sequence.Open" with a location, "AgeGate.Sequence.Open" without.
        KelzoTelemetry.LogEvent($"{place}{EventName}.{AgeGate.CurrentChallengeType}.Open", null, ignoreWhitelist: true);
        AgeGate.ResultReceived += OnResultReceived;
        UI?.CloseButtonAction += OnCloseRequested;
    }

    public override void OpenView(Dictionary<string, object?> parameters)
    {
        base.OpenView(parameters);
        _opened?.Invoke();
    }

    /// <summary>
    /// The result is still Cancelled if no verdict came, so closing by the button reports a
    /// cancellation. Both subscriptions are dropped first, so no late verdict or press triggers
    /// another flow action.
    /// </summary>
    public override void CloseView(Dictionary<string, object?> parameters)
    {
        AgeGate.ResultReceived -= OnResultReceived;
        UI?.CloseButtonAction -= OnCloseRequested;
        base.CloseView(parameters);
        LogClosing();

        // Before the callback: a web view that it opens remembers the setting.
        RestoreMultiTouch();
        _closed?.Invoke(_result);
    }

    protected override void OnViewClosed()
    {
        base.OnViewClosed();
        RestoreRandomSequence();
    }

    protected override void WhenWoken()
    {
        base.WhenWoken();

        // Before the gate draws its first question: two gates must not ask the same one, and the game's own
        // sequence goes on afterwards as if no gate had drawn from it.
        _randomState = Dice.State;
        // The cast keeps the low 32 bits of the tick count, the part that changes fastest.
        Dice.State = (uint)Clock.Now.Ticks;

        UI = GetBelow<IAgeGateViewUi>(includeInactive: true);
        _wasMultiTouchEnabled = Input.MultiTouch;
        Input.MultiTouch = false;
        TouchManager.Instance.CancelAllTouches();
    }

    /// <summary>
    /// Covers a view that is destroyed without being closed. After a normal close both calls change
    /// nothing, as the saved values are already null.
    /// </summary>
    protected override void WhenDestroyed()
    {
        RestoreMultiTouch();
        RestoreRandomSequence();
        base.WhenDestroyed();
    }

    static void OnCloseRequested() => AgeGateBuilder.TriggerFlowAction(CloseAction);

    static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives null for an absent entry or one that is not a bool, so each option can fall back to
    /// its current value with ??.
    /// </summary>
    bool? Flag(string key) => GetParameter(key) as bool?;

    void ApplyOptions()
    {
        AgeGate.SaveBirthYear = Flag(AgeGateParameters.SaveBirthYear) ?? AgeGate.SaveBirthYear;
        AgeGate.ShowResultMessage = Flag(AgeGateParameters.ShowResultMessage) ?? AgeGate.ShowResultMessage;
        AgeGate.ChallengeParameters = GetParameterValue<Dictionary<string, object?>>(
            AgeGateParameters.ChallengeParameters
        );
        if (UI is { } ui)
        {
            ui.ShowChallengeMessage = Flag(AgeGateParameters.ShowChallengeMessage) ?? ui.ShowChallengeMessage;
            ui.ShowCloseButton = Flag(AgeGateParameters.ShowCloseButton) ?? ui.ShowCloseButton;
            ui.FullScreenCloseButtonEnabled =
                Flag(AgeGateParameters.FullScreenCloseButton) ?? ui.FullScreenCloseButtonEnabled;
            ui.ShowLeavingAppDisclaimer = Flag(AgeGateParameters.ShowNoteMessage) ?? ui.ShowLeavingAppDisclaimer;
            ui.ShowTitle = Flag(AgeGateParameters.ShowTitle) ?? ui.ShowTitle;
        }

        var note = GetParameterValue<string>(AgeGateParameters.NoteMessage) ?? AgeGateBuilder.DefaultNoteMessage;
        AgeGate.Labels?.BottomTitle = AgeGateUtilities.GetLocalizedText(note, AgeGateBuilder.DefaultNoteMessage);

        // The presence of the key is enough here; its value is not looked at.
        var changesLayer = AgeGate.ChallengeParameters?.ContainsKey(AgeGateParameters.Challenge.ChangeToLayer) ?? false;
        if (changesLayer || GetParameterValue<bool>(DisableCameraParam))
            Camera.IfAlive()?.Enabled = false;
    }

    // The caller's kind wins over the location's, and that over the default, which the gate has made already.
    void ChooseChallenge()
    {
        // Kept to tell afterwards whether the choice below made a new challenge.
        var first = AgeGate.Challenge;
        // The kind may come as a name, an enum value or a number: "Shape" gives Shape and 4 gives
        // Sequence. An unknown name gives Default and so counts as no choice. A boxed enum does
        // not match int, so it needs its own case.
        var kind = GetParameter(AgeGateParameters.ChallengeType) switch
        {
            string name => AgeGate.GetChallengeType(name),
            AgeGateChallengeType given => given,
            int number => (AgeGateChallengeType)number,
            _ => AgeGateChallengeType.Default,
        };
        if (kind != AgeGateChallengeType.Default)
            AgeGate.SetChallengeType(kind);
        else if (OverrideLocation != "")
            AgeGate.CheckOverrideLocation(OverrideLocation);

        // The first challenge was made before these options were known.
        if (AgeGate.Challenge == first && (AgeGate.SaveBirthYear || AgeGate.ChallengeParameters is { Count: > 0 }))
            AgeGate.SetChallengeType(AgeGate.CurrentChallengeType);

        // Comes last because the limit belongs to the challenge, and a rebuild would lose it. With
        // 0 or less the challenge keeps its own limit.
        if (GetParameterValue<int>(AgeGateParameters.MaxAttempts) is > 0 and var attempts)
            AgeGate.MaxRetryCount = attempts;
    }

    // Most callers name no place, and are then known by the screen they were called from (MAIN_MENU, SETTINGS).
    string OverrideLocation => _firingLocation != "" ? _firingLocation : FromViewKey.ToUpperInvariant();

    /// <summary>
    /// The flow action carries the caller's Parameter back unchanged together with the result. A
    /// failure uses the same action as the close button, so only the Result entry tells them apart.
    /// </summary>
    void OnResultReceived(AgeGateChallengeResult result)
    {
        _result = result;
        var hasPassed = result == AgeGateChallengeResult.Success;
        if (hasPassed && _firingLocation != "")
            CountSuccess();
        AgeGateBuilder.TriggerFlowAction(
            hasPassed ? SuccessAction : CloseAction,
            new() { [AgeGateParameters.Parameter] = _parameter, [AgeGateParameters.Result] = result }
        );
    }

    /// <summary>
    /// Keeps a saved count for each location, starting from 0, so the first success stores 1. The
    /// caller checks that a location was named; the screen the gate was opened from does not count
    /// as one.
    /// </summary>
    void CountSuccess()
    {
        var key = SuccessesKeyPrefix + _firingLocation;
        var count = SaveManager.Instance.Load(key, 0) + 1;
        SaveManager.Instance.Save(key, count);
        KelzoTelemetry.SetUserProperty($"{_firingLocation}_AgeGateSuccess", Text(count));
    }

    void LogClosing() =>
        KelzoTelemetry.LogEvent(
            EventName,
            new Dictionary<string, string>
            {
                ["result"] = AgeGate.Result.ToString(),
                ["type"] = AgeGate.CurrentChallengeType.ToString(),
                ["location"] = _firingLocation == "" ? FromViewKey : _firingLocation,
                ["failedAttempts"] = Text(AgeGate.Challenge?.AttemptsCount ?? 0),
            }
        );

    /// <summary>
    /// Clearing the saved state makes a second call harmless: it would otherwise wind the game's
    /// sequence back again after numbers had been drawn from it.
    /// </summary>
    void RestoreRandomSequence()
    {
        if (_randomState is { } state)
            Dice.State = state;
        _randomState = null;
    }

    /// <summary>
    /// With nothing saved, the setting is assigned to itself. That keeps a second call from undoing
    /// a change made since the first, for example by the callback in CloseView.
    /// </summary>
    void RestoreMultiTouch()
    {
        Input.MultiTouch = _wasMultiTouchEnabled ?? Input.MultiTouch;
        _wasMultiTouchEnabled = null;
    }
}
