/*
 * Links the button to the hub, listening for the end of its downloads, marking the button as what
 * opened it and passing telemetry on.
 */
using Kelzo.KelzoNetwork.Hub.Services;

namespace Kelzo.KelzoNetwork.Hub.Button;

// The hub's side of a showing that the button began: its downloads, its trigger and its telemetry.
public partial class KelzoNetworkHubButtonManager
{
    private void SubscribeToHubDownloads()
    {
        KelzoNetworkHubAdService.OnIntialized -= OnDownloadsComplete;
        KelzoNetworkHubAdService.OnIntialized += OnDownloadsComplete;
    }

    private void UnsubscribeFromHubDownloads() => KelzoNetworkHubAdService.OnIntialized -= OnDownloadsComplete;

    private static void MarkHubOpenedByButton() => KelzoNetworkHubWrapper.HubTrigger = eHubTrigger.HUB_BUTTON_TAPPED;

    private static void ClearHubOpenedByButton()
    {
        // Only the button's own mark is taken back; a trigger set by something else has to stay.
        if (KelzoNetworkHubWrapper.HubTrigger == eHubTrigger.HUB_BUTTON_TAPPED)
            KelzoNetworkHubWrapper.HubTrigger = eHubTrigger.NONE;
    }

    private static void AddHubTelemetry(string key, string? value) => UserActivity.AddToHubTelemery(key, value);
}
