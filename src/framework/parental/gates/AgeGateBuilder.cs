/*
 * Collects a gate's options and events and turns them into a parameter table for a flow action.
 * ShowAgeGate builds the table through CreateFlowParameters and triggers FlowAction on the flow
 * manager; AgeGateView reads the table, and calls the stored delegates when it opens and closes.
 * The closing delegate first raises the one event that matches the result and then Closed. Options
 * are read when the table is made, so set them before showing.
 */
using Kelzo.Flow;
using Kelzo.UI.Styles;
using Kelzo.UI.Views;

namespace Kelzo.AgeGates;

/// <summary>Asks for a parental gate: set the options, subscribe to the outcome, and show it.</summary>
public class AgeGateBuilder
{
    public const string DefaultFlowAction = "GO_TO_AGE_GATE";
    public const string DefaultNoteMessage = "AGEGATE_LEAVING_APP";
    public const int DefaultMaxAttempts = 2;

    public event Action? Opened;
    public event Action? Succeeded;
    public event Action? Failed;
    public event Action? Cancelled;

    /// <summary>After the event of the outcome, for those who had subscribed when the gate was asked for.</summary>
    public event Action<AgeGateChallengeResult>? Closed;

    public AgeGateChallengeType ChallengeType { get; set; }
    public KUIStyleResource? Style { get; set; }
    public bool SaveBirthYear { get; set; }
    public bool ShowChallengeMessage { get; set; } = true;
    public bool ShowTitle { get; set; } = true;
    public bool ShowCloseButton { get; set; } = true;
    public bool ShowResultMessage { get; set; } = true;
    public bool ShowLeavingAgeGate { get; set; } = true;
    public bool FullScreenCloseButtonEnabled { get; set; } = true;

    /// <summary>With 0, the challenge keeps its own limit.</summary>
    public int MaxAttempts { get; set; } = DefaultMaxAttempts;
    /// <summary>
    /// With null or an empty string, ShowAgeGate does nothing and no event follows.
    /// </summary>
    public string? FlowAction { get; set; } = DefaultFlowAction;
    public string NoteMessage { get; set; } = DefaultNoteMessage;
    public Dictionary<string, object?> ChallengeParameters { get; set; } = [];

    /// <summary>Further parameters for the view, which win over the builder's own.</summary>
    public Dictionary<string, object?> FlowParameters { get; set; } = [];

    /// <summary>
    /// Without an action name or a flow manager the call is silently dropped, so callers need not
    /// check either.
    /// </summary>
    public static void TriggerFlowAction(string? action, Dictionary<string, object?>? parameters = null)
    {
        if (!string.IsNullOrEmpty(action) && !FlowManager.IsInstanceNull)
            FlowManager.Instance.TriggerAction(action, parameters);
    }

    public void ShowAgeGate() => ShowAgeGate(CreateFlowParameters());

    public void ShowAgeGate(Dictionary<string, object?> parameters) => TriggerFlowAction(FlowAction, parameters);

    /// <summary>
    /// Option values and the Closed subscribers are fixed at this call, but Opened, Succeeded,
    /// Failed and Cancelled are looked up when they are raised, so later subscribers to those are
    /// still called. ChallengeParameters is passed by reference, not copied.
    /// </summary>
    public Dictionary<string, object?> CreateFlowParameters()
    {
        var parameters = new Dictionary<string, object?>
        {
            [KUIView.StyleParam] = Style,
            [AgeGateParameters.ClosedAction] = RaiseOutcome + Closed,
            [AgeGateParameters.OpenedAction] = () => Opened?.Invoke(),
            [AgeGateParameters.MaxAttempts] = MaxAttempts,
            [AgeGateParameters.SaveBirthYear] = SaveBirthYear,
            [AgeGateParameters.ShowChallengeMessage] = ShowChallengeMessage,
            [AgeGateParameters.ShowTitle] = ShowTitle,
            [AgeGateParameters.ShowCloseButton] = ShowCloseButton,
            [AgeGateParameters.ShowResultMessage] = ShowResultMessage,
            [AgeGateParameters.ShowNoteMessage] = ShowLeavingAgeGate,
            [AgeGateParameters.FullScreenCloseButton] = FullScreenCloseButtonEnabled,
            [AgeGateParameters.ChallengeParameters] = ChallengeParameters,
            [AgeGateParameters.NoteMessage] = NoteMessage,
        };
        // Leaving the key out lets the view try the location's override and otherwise keep the
        // kind the gate started with.
        if (ChallengeType != AgeGateChallengeType.Default)
            parameters[AgeGateParameters.ChallengeType] = ChallengeType;
        // Must come last, since a later write replaces an earlier one: with MaxAttempts at 2 and
        // MAX_ATTEMPTS set to 5 here, the view receives 5.
        foreach (var (key, value) in FlowParameters)
            parameters[key] = value;
        return parameters;
    }

    private void RaiseOutcome(AgeGateChallengeResult result)
    {
        var outcome = result switch
        {
            AgeGateChallengeResult.Success => Succeeded,
            AgeGateChallengeResult.Failed => Failed,
            AgeGateChallengeResult.Cancelled => Cancelled,
            _ => null,
        };
        outcome?.Invoke();
    }
}
