/*
 * Gives both settings buttons one path: a press is dropped while an ad is being attempted or more
 * apps is open, and otherwise raises the flow action, directly or after a passed age gate.
 */
using Kelzo.Advertising.Helpers;
using Kelzo.AgeGates;
using Kelzo.Flow;
using Kelzo.Settings.Initialization;

namespace Kelzo.Settings.UI;

/// <summary>What both settings buttons do: behind a parental gate, unless the settings document says otherwise.</summary>
internal static class SettingsEntry
{
    public static void Open(
        string? action,
        AgeGateChallengeType kind,
        bool showLeavingNote,
        bool isMoreAppsClosed,
        Action? beforeGate = null
    )
    {
        if (AdvertisementHelper.IsAttemptingToShowAd || !isMoreAppsClosed)
            return;
        // Only a configuration that says false skips the gate; when there is none, the pattern
        // fails and the gate is shown.
        if (SettingsInitializer.Configuration is { ShouldUseAgeGate: false })
        {
            Trigger(action);
            return;
        }

        // Skipped on the direct path, and run before the gate is made so that its telemetry
        // properties are already set.
        beforeGate?.Invoke();
        var gate = new AgeGateBuilder { ChallengeType = kind, ShowLeavingAgeGate = showLeavingNote };
        gate.Closed += result =>
        {
            if (result == AgeGateChallengeResult.Success)
                Trigger(action);
        };
        gate.ShowAgeGate();
    }

    private static void Trigger(string? action)
    {
        if (!string.IsNullOrEmpty(action) && !FlowManager.IsInstanceNull)
            FlowManager.Instance.TriggerAction(action, null, null, LoadMode.Additive);
    }
}
