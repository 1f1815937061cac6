/*
 * Links the ads facade to the hub's ad service for one request at a time. Load calls fill the
 * service's slot for the ad type, and CallService plays it. While enabled, the handler listens to
 * HubAdStatusUpdated, and OnAdStatusReceived turns those reports into facade results, audio pauses
 * and telemetry. UserActivity gathers values between opening and closing, so each value must be
 * written before the event that copies it is sent.
 */
using System.Globalization;
using Engine.Platform;
using Kelzo.Advertising;
using Kelzo.Advertising.Services;
using Kelzo.AgeGates;
using Kelzo.KelzoNetwork.Hub.Services;
using Kelzo.Networking;
using static Kelzo.Advertising.AdConfig;

namespace Kelzo.KelzoNetwork.Hub;

/// <summary>Carries one request of the facade to the hub, and the hub's reports back.</summary>
public class KelzoNetworkHubAdHandler : AdHandler
{
    private const string Automatic = "Automatic";
    private const string Player = "Player";

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        // Clearing an ad slot drops this subscription too, so enabling the handler is what
        // connects it again.
        KelzoNetworkHubAdService.HubAdStatusUpdated += OnAdStatusReceived;
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        KelzoNetworkHubAdService.HubAdStatusUpdated -= OnAdStatusReceived;
    }

    protected override void LoadInterstitialAd(string? id)
    {
        base.LoadInterstitialAd(id);
        KelzoNetworkHubAdService.CacheInterstitialAd(m_AdBeingProcessed);
    }

    protected override void LoadVideoAd(string? id)
    {
        base.LoadVideoAd(id);
        // Video and interstitial ads share one slot, so loading either replaces the other.
        KelzoNetworkHubAdService.CacheInterstitialAd(m_AdBeingProcessed);
    }

    protected override void LoadHubButtonAd(string? id)
    {
        base.LoadHubButtonAd(id);
        KelzoNetworkHubAdService.CacheHubButtonAd(m_AdBeingProcessed);
    }

    /// <summary>
    /// Starts the showing. The open reason is written before playing, because the display report
    /// sends the open event that copies it. The hub button leaves HubTrigger as it is; other types
    /// mark the showing as automatic, which keeps the button manager from being called back at
    /// dismissal.
    /// </summary>
    protected override void CallService()
    {
        base.CallService();
        if (m_AdType == AdType.HubButton)
        {
            UserActivity.AddToHubTelemery(UserActivity.OpenReason, Player);
            KelzoNetworkHubAdService.PlayHubButtonAd();
            return;
        }

        KelzoNetworkHubWrapper.HubTrigger = eHubTrigger.AUTOMATIC;
        UserActivity.AddToHubTelemery(UserActivity.OpenReason, Automatic);
        UserActivity.AddToHubTelemery(UserActivity.IconButtonTapped, Automatic);
        KelzoNetworkHubAdService.PlayInterstitialAd();
    }

    protected override void OnCallbackReceived(AdStatusListener? listener)
    {
        base.OnCallbackReceived(listener);
        // Only a timeout is handled here. Clearing the slot also removes the status listeners, so
        // a load that finishes late no longer reports to this handler.
        if (listener?.Status != AdvertisementServiceStatus.AdCacheTimedOut)
            return;
        if (m_AdType == AdType.HubButton)
            KelzoNetworkHubAdService.ClearHubButtonAdCache();
        else
            KelzoNetworkHubAdService.ClearInterstitialAdCache();
    }

    /// <summary>
    /// Translates the hub's reports into the facade's calls. A status not listed here is ignored.
    /// </summary>
    private void OnAdStatusReceived(AdvertisementServiceStatus status)
    {
        switch (status)
        {
            case AdvertisementServiceStatus.AdDisplayed:
                Displayed();
                break;
            case AdvertisementServiceStatus.AdDismissed:
                Dismissed();
                break;
            case AdvertisementServiceStatus.AdCacheSucess:
                CacheSuccess("");
                break;
            case AdvertisementServiceStatus.AdCacheFailed:
                CacheFailed("");
                break;
            case AdvertisementServiceStatus.AdClickedByUser:
                m_Listener.SendServiceStatus(AdvertisementServiceStatus.AdClickedByUser);
                break;
        }
    }

    /// <summary>
    /// Fills in where the ad was opened, then sends the open event. The location loses the button's
    /// name, so "HubButtonShop" gives "Shop".
    /// </summary>
    private void Displayed()
    {
        var details = (m_AdBeingProcessed.Location ?? "").Replace(
            KelzoNetworkHubAdService.HUB_BUTTON_LOCATION_NAME,
            "",
            StringComparison.Ordinal
        );
        UserActivity.AddToHubTelemery(UserActivity.EntryPoint, m_AdBeingProcessed.EntryPoint);
        UserActivity.AddToHubTelemery(UserActivity.EntryPointDetails, details);
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.EntryPoint, m_AdBeingProcessed.EntryPoint);
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.EntryPointDetails, details);
        PauseAudio();
        m_Listener.SendServiceStatus(AdvertisementServiceStatus.AdDisplayed);
        if (m_AdType is AdType.Video or AdType.Interstitial)
        {
            UserActivity.OpenInterstitial();
            // Read after OpenInterstitial has raised the count, so the session's first
            // interstitial gives "1". For the hub button, the tapped icon's position is used
            // instead, set at the tap.
            AgeGateTelemetry.AddProperty(
                AgeGateTelemetry.ParentPositionNumber,
                UserActivity.GetCurrentSessionInterstitialCount()
            );
        }
        else if (m_AdType == AdType.HubButton)
        {
            UserActivity.OpenHub();
        }
    }

    /// <summary>
    /// Completes the telemetry, sends the close event and reports success last. The values must
    /// precede CloseInterstitial or CloseHub, since both send what is there and then empty the
    /// store.
    /// </summary>
    private void Dismissed()
    {
        UnPauseAudio();
        var reachability = KelzoInternetReachability.Instance;
        UserActivity.AddToHubTelemery(
            UserActivity.ConnectionStatus,
            reachability.IsInternetReachable ? "online" : "offline"
        );
        // Anything but a local network is recorded as "cellular", even when offline, so this is to
        // be read together with the connection status.
        UserActivity.AddToHubTelemery(
            UserActivity.ConnectionType,
            reachability.NetworkReachability == NetworkKind.LocalNetwork ? "wifi" : "cellular"
        );
        UserActivity.AddToHubTelemery(
            UserActivity.TotalDuration,
            GetAdDuration().ToString(CultureInfo.InvariantCulture)
        );
        if (m_AdType is AdType.Video or AdType.Interstitial)
            UserActivity.CloseInterstitial();
        else if (m_AdType == AdType.HubButton)
            UserActivity.CloseHub();
        AgeGateTelemetry.ClearAgeGateTelemetry();
        AdShowSuccess();
    }
}
