/*
 * Opens the hub by way of an ad request. CheckForHubButtonAdLocation builds the button's ad entry
 * and registers it with the hub's service, and PreloadAdvertisement asks for the ad and listens
 * for the answer. OnPreloadComplete then brings up a button that is not visible and, if
 * m_IsOpeningHub is set, shows the ad. Once an ad other than a reward ad is dismissed, the next
 * preload begins.
 */
using System.Globalization;
using Kelzo.Advertising.Helpers;
using Kelzo.Advertising.Services;
using Kelzo.Configurations;
using Kelzo.KelzoNetwork.Utilities;
using static Kelzo.Advertising.AdConfig;

namespace Kelzo.KelzoNetwork.Hub.Button;

// Opening the hub is an ad request like any other, at the button's own location of the hub's ad service.
public partial class KelzoNetworkHubButtonManager
{
    private const string HubServiceName = "CROSSPROMO";
    private const string ButtonAnimationKey = "button_animation";
    private const string IconButtonTappedKey = "icon_button_tapped";

    /// <summary>There are icons to show, and the place shows the button.</summary>
    private static bool ShouldShow(KelzoNetworkHubButtonConfig.LocationEntry entry) =>
        NetworkMedia.Provider is { TextureCount: >= 1 } && entry.EnabledForPaidUser;

    /// <summary>
    /// Needs m_LocationCache and m_LocationEntry to be set, since the entry's name and both
    /// frequencies come from them. Without a configuration the exit gate is shown.
    /// </summary>
    private void CheckForHubButtonAdLocation()
    {
        _hubButtonAdEntry = _hubButtonAdEntry with
        {
            Location = string.Format(CultureInfo.InvariantCulture, "{0}{1}", m_LocationCache, HubButtonSuffix),
            EntryPoint = HubButtonSuffix,
            Type = nameof(AdType.HubButton),
            Enabled = true,
            ShowExitGate = m_Configuration?.ShowExitGate ?? true,
            PaidFrequency = m_LocationEntry.EnabledForPaidUser ? 1 : 0,
            UnpaidFrequency = m_LocationEntry.EnabledForFreeUser ? 1 : 0,
        };
        RegisterAdLocation();
    }

    private void RegisterAdLocation()
    {
        if (AdvertisementHelper.GetAdServiceFromName(HubServiceName) is not { } service)
            return;
        var document = service.Advertisement.Configuration;
        // Removing the handler first keeps it to one however often this runs. It runs again with
        // each update of the document, so that the entry is added to the updated one too.
        document.Updated -= ConfigurationOnUpdated;
        document.Updated += ConfigurationOnUpdated;
        document.AddLocation(_hubButtonAdEntry);
    }

    private void ConfigurationOnUpdated(DynamicConfiguration document) => RegisterAdLocation();

    private void PreloadAdvertisement()
    {
        AdvertisementHelper.OnPreloadResult -= OnPreloadComplete;
        AdvertisementHelper.OnPreloadResult += OnPreloadComplete;
        AdvertisementHelper.PreloadAdvertisement(ButtonAdLocation, ignorePlaytimeTimer: true);
    }

    private void OnPreloadComplete(bool success, string location)
    {
        if (!success)
        {
            // Only the last service's answer counts; an earlier failure may come before a success.
            if (location == ButtonAdLocation && AdvertisementHelper.CurrentProcessingAdService is null)
            {
                // Nothing will open now, so the flag and the hub's trigger are taken back, or a
                // later preload would open the hub unasked.
                m_IsOpeningHub = false;
                ClearHubOpenedByButton();
            }
            return;
        }

        AdvertisementHelper.OnPreloadResult -= OnPreloadComplete;
        if (m_KelzoNetworkHubButton.IfAlive() is not { IsVisible: true })
            ShowKelzoNetworkHubButtonFromCache();
        if (!m_IsOpeningHub)
            return;

        // Cleared before the callback and the ad, so that one request opens the hub once.
        m_IsOpeningHub = false;
        m_KelzoNetworkHubButtonOpeningCallback?.Invoke();
        AddHubTelemetry(ButtonAnimationKey, Own.CurrentButtonAnimationName);
        AdvertisementHelper.ShowAdvertisement(ButtonAdLocation, reward: 0, locationPrefix: "", ignoreTimers: true);
    }

    private void OnAdStatusReceived(AdStatusListener listener)
    {
        if (
            AdvertisementHelper.CurrentAdType != AdType.Reward
            && listener.Status == AdvertisementServiceStatus.AdDismissed
        )
            PreloadAdvertisement();
    }
}
