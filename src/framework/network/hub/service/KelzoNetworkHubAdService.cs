/*
 * Holds the hub's ads from request to dismissal, with one slot for the interstitial and one for
 * the hub button. The constructor loads the campaign configuration, and its response starts the
 * icon downloads. A Cache method fills a slot through SetCurrentRequest, an Is...Cached method
 * checks it, a Play method shows it and hooks the popup's events, and the matching dismissal
 * handler unhooks them, reports and clears the slot. Progress travels through HubAdStatusUpdated,
 * which clearing a slot empties, so reports must go out before the clearing.
 */
using System.Globalization;
using Engine.Platform;
using Kelzo.Advertising;
using Kelzo.Advertising.Services;
using Kelzo.AgeGates;
using Kelzo.Configurations;
using Kelzo.Debugging;
using Kelzo.Downloads.Requests;
using Kelzo.Downloads.Requests.Configurations;
using Kelzo.Flow;
using Kelzo.KelzoNetwork.Data;
using Kelzo.KelzoNetwork.Extensions;
using Kelzo.KelzoNetwork.Hub.Button;
using Kelzo.KelzoNetwork.Hub.Configurations;
using Kelzo.KelzoNetwork.Services;
using Kelzo.KelzoNetwork.Utilities;
using Kelzo.TouchInput;
using Kelzo.Videos.Assets;
using static Kelzo.Advertising.AdConfig;

namespace Kelzo.KelzoNetwork.Hub.Services;

/// <summary>
/// The hub's ads: it finds the campaign that serves a location, prepares its popup, shows it and reports back. Its
/// state is shared by the wrapper, the handler, the popup and the hub button, one copy for the process.
/// </summary>
public partial class KelzoNetworkHubAdService
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public KelzoNetworkHubCampaignConfiguration? Configuration;
        public KelzoNetworkHubMoreKelzoAdService? KelzoNetworkHubMoreKelzoAdService;
        /// <summary>
        /// Video ads use this slot too, as the handler sends both kinds to CacheInterstitialAd.
        /// </summary>
        public CachedAd? CachedInterstitialAd;
        public CachedAd? CachedHubButtonAd;
        public Action? OnInitialized;
        public Action<AdvertisementServiceStatus>? HubAdStatusUpdated;
        public readonly Dictionary<string, object> StoreParameters = [];
        /// <summary>
        /// The ad whose tap opened the gate, kept until its store page opens or another gate
        /// replaces it.
        /// </summary>
        public CachedAd? CurrentCachedAd;
        /// <summary>
        /// Not null exactly while a gate is considered open; both the guard against a second gate
        /// and CloseOpenGate rely on it.
        /// </summary>
        public KelzoNetworkHubAgeGate? AgeGate;
        public bool SuppressExitGateOnSuccess;
        public Action? OnAgeGateSuccess;
        public Action? OnAgeGateClosed;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string HUB_BUTTON_LOCATION_NAME = "HubButton";

    private const string CloseAction = "CLOSE";

    public KelzoNetworkHubAdService()
    {
        NetworkMedia.Provider?.RequiresCachedAssetCleanup();
        // The configuration is made once per launch, while the popup service below is replaced by
        // each new instance. The handler is attached before Load so that a response arriving
        // during the call is not missed.
        if (Own.Configuration is null)
        {
            Own.Configuration = Asset.Create<KelzoNetworkHubCampaignConfiguration>();
            Own.Configuration.ServerResponseReceived += OnServerResponseReceived;
            Own.Configuration.Load();
        }
        Own.KelzoNetworkHubMoreKelzoAdService = new();
    }

    /// <summary>Each time one of the start-up icon downloads ends, well or not.</summary>
    public static event Action? OnIntialized
    {
        // Subscribe before constructing the service, since the constructor starts the load that
        // leads to this event.
        add => Own.OnInitialized += value;
        remove => Own.OnInitialized -= value;
    }

    /// <summary>The hub's reports to its handler.</summary>
    public static event Action<AdvertisementServiceStatus>? HubAdStatusUpdated
    {
        add => Handlers.AddOnce(ref Own.HubAdStatusUpdated, value);
        remove => Own.HubAdStatusUpdated -= value;
    }

    public static KelzoNetworkHubCampaignConfiguration? Configuration => Own.Configuration;
    public static KelzoNetworkHubMoreKelzoAdService? MoreKelzoAdService => Own.KelzoNetworkHubMoreKelzoAdService;

    public static bool MoreKelzoHubIsShowing() => Own.KelzoNetworkHubMoreKelzoAdService?.MoreKelzoIsShowing ?? false;

    public static void OpenExternalURL(string url) => Engine.Platform.Opener.Open(url);

    public static void CacheInterstitialAd(AdEntry entry)
    {
        // The slot is filled before the request is resolved, because SetCurrentRequest compares
        // the ad with this slot to recognise an interstitial.
        Own.CachedInterstitialAd = new();
        SetCurrentRequest(entry, Own.CachedInterstitialAd);
    }

    public static void CacheHubButtonAd(AdEntry entry)
    {
        Own.CachedHubButtonAd = new();
        SetCurrentRequest(entry, Own.CachedHubButtonAd);
    }

    /// <summary>
    /// Picks the first campaign that lists the entry's location, then the app and layout, and hands
    /// the ad to the popup service to load. If no campaign matches, it returns without a report and
    /// the ad keeps no serving request, which IsCached reads as not cached. A campaign without apps
    /// is reported as a failed cache.
    /// </summary>
    public static void SetCurrentRequest(AdEntry entry, CachedAd ad)
    {
        if (Own.Configuration?.Locations is not { } campaigns)
            return;

        var location = entry.Location ?? "";
        // Locations of the hub button share one campaign key: "HubButtonShop" is looked up as
        // "HubButton", while "MainMenu" is looked up as it stands. The comparison is
        // case-sensitive.
        var searched = location.Contains(HUB_BUTTON_LOCATION_NAME, StringComparison.Ordinal)
            ? HUB_BUTTON_LOCATION_NAME
            : location;
        if (campaigns.FirstOrDefault(campaign => campaign.Locations?.Contains(searched) == true) is not { } serving)
            return;

        ad.CurrentServingRequest = serving;
        if (serving.Apps is not { Count: > 0 })
        {
            Report(AdvertisementServiceStatus.AdCacheFailed);
            return;
        }

        ad.App = KelzoNetworkHubCampaignConfiguration.GetAppMetadata(serving.GetApp());
        ad.AdEntry = entry;
        // An interstitial that no button tap led to has no button animation, so a fixed word is
        // recorded in its place.
        if (ad == Own.CachedInterstitialAd && KelzoNetworkHubWrapper.HubTrigger != eHubTrigger.HUB_BUTTON_TAPPED)
            UserActivity.AddToHubTelemery(UserActivity.ButtonAnimation, "Automatic");
        ad.Layout = Own.KelzoNetworkHubMoreKelzoAdService?.GetRandomLayout(entry, entry.AdType());
        Own.KelzoNetworkHubMoreKelzoAdService?.Cache(Report, ad);
    }

    public static bool IsInterstitialAdCached(AdEntry entry) => IsCached(ref Own.CachedInterstitialAd, entry);

    public static bool IsHubButtonAdCached(AdEntry entry) => IsCached(ref Own.CachedHubButtonAd, entry);

    public static void PlayInterstitialAd()
    {
        if (Own.CachedInterstitialAd is not { } ad || Own.KelzoNetworkHubMoreKelzoAdService is not { } popups)
            return;

        // Recorded before Show, because the display report makes the handler send the open event,
        // which copies the hub type.
        RecordHubType(ad);
        popups.Cache(Report, ad);
        popups.Show(Report, ad);
        // These two handlers must be the same ones OnInterstitialAdDismissed passes to EndShowing;
        // otherwise they would stay attached and run again at the next showing.
        popups.ButtonTapped += OnInterstitialAdTapped;
        popups.AdDismissed += OnInterstitialAdDismissed;
    }

    public static void PlayHubButtonAd()
    {
        if (Own.CachedHubButtonAd is not { } ad || Own.KelzoNetworkHubMoreKelzoAdService is not { } popups)
            return;

        RecordHubType(ad);
        popups.Show(Report, ad);
        // Paired with the removal in OnHubButtonAdDismissed, so that a tap is charged to the
        // button's ad and not to the interstitial's.
        popups.ButtonTapped += OnHubButtonAdTapped;
        popups.AdDismissed += OnHubButtonAdDismissed;
    }

    public static void ClearInterstitialAdCache() => Clear(ref Own.CachedInterstitialAd);

    public static void ClearHubButtonAdCache() => Clear(ref Own.CachedHubButtonAd);

    public static void EnabledHubTouches() => Own.KelzoNetworkHubMoreKelzoAdService?.EnableTouches();

    public static void DisableTouches() => Own.KelzoNetworkHubMoreKelzoAdService?.DisableTouches();

    /// <summary>
    /// The order matters. The tap count and download figures are written first, because the
    /// AdDismissed report makes the handler send the close event and wipe the telemetry. The slot
    /// is cleared after the report, since clearing also removes the listeners that must hear it.
    /// Unused textures are released last, when the ad no longer holds any.
    /// </summary>
    internal static void OnInterstitialAdDismissed()
    {
        EndShowing(Own.CachedInterstitialAd, OnInterstitialAdTapped, OnInterstitialAdDismissed);
        UserActivity.SetCDNAnalytics(MoreKelzoView.LastDownloadRequest);
        CloseOpenGate();
        Report(AdvertisementServiceStatus.AdDismissed);
        ClearInterstitialAdCache();
        Texture.ReleaseUnused();
    }

    internal static void OnHubButtonAdDismissed()
    {
        EndShowing(Own.CachedHubButtonAd, OnHubButtonAdTapped, OnHubButtonAdDismissed);
        CloseOpenGate();
        Report(AdvertisementServiceStatus.AdDismissed);
        // The button manager is told only when its own tap began the showing. The trigger is reset
        // first, so the callback already sees NONE.
        if (KelzoNetworkHubWrapper.HubTrigger == eHubTrigger.HUB_BUTTON_TAPPED)
        {
            KelzoNetworkHubWrapper.HubTrigger = eHubTrigger.NONE;
            if (!KelzoNetworkHubButtonManager.IsInstanceNull)
                KelzoNetworkHubButtonManager.Instance.KelzoNetworkHubButtonFinishedCallback();
        }
        ClearHubButtonAdCache();
        Texture.ReleaseUnused();
    }

    private static void Report(AdvertisementServiceStatus status) => Own.HubAdStatusUpdated?.Invoke(status);

    /// <summary>
    /// True when the slot's ad has a campaign, is loaded and has a layout allowed for the entry's
    /// ad type; an ad without a layout skips that last test. A negative answer also empties the
    /// slot, so this is more than a query.
    /// </summary>
    private static bool IsCached(ref CachedAd? slot, AdEntry entry)
    {
        if (slot is { CurrentServingRequest: not null } ad && Own.KelzoNetworkHubMoreKelzoAdService is { } popups)
        {
            var isLoaded = popups.IsCached(ad);
            if (ad.Layout is { } layout)
                isLoaded &= KelzoNetworkHubLayoutConfiguration.IsValidLayout(layout.Name, entry.AdType());
            // The entry asking now replaces the one cached for, so telemetry and the campaign
            // token name the place where the ad is really shown.
            ad.AdEntry = entry;
            if (isLoaded)
                return true;
        }
        slot = null;
        return false;
    }

    private static void RecordHubType(CachedAd ad)
    {
        // Without a layout an empty text is recorded, which the events send as empty; "Unknown"
        // appears only for keys never set.
        var kind = ad.Layout?.Name.ToString() ?? "";
        UserActivity.AddToHubTelemery(UserActivity.HubType, kind);
        Kelzo.AgeGates.AgeGateTelemetry.AddProperty(Kelzo.AgeGates.AgeGateTelemetry.HubType, kind);
    }

    /// <summary>
    /// Ends what a Play method began. The same method pair has to be passed as was attached,
    /// because removal works by equality of the delegates. The tap count is written even when it is
    /// zero.
    /// </summary>
    private static void EndShowing(CachedAd? ad, Action<UIIcon.IconMetadata> tapped, Action dismissed)
    {
        SuppressExitGate = false;
        if (ad is not null)
            UserActivity.AddToHubTelemery(
                UserActivity.NBDownloadTapped,
                ad.NbDownloadTapped.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
        if (Own.KelzoNetworkHubMoreKelzoAdService is { } popups)
        {
            popups.ButtonTapped -= tapped;
            popups.AdDismissed -= dismissed;
        }
    }

    private static void CloseOpenGate()
    {
        // Triggers the gate's own close action, so the gate ends through its normal callback.
        // Without an open gate nothing is triggered, as the action could otherwise reach another
        // view.
        if (Own.AgeGate is not null && !FlowManager.IsInstanceNull)
            FlowManager.Instance.TriggerAction(CloseAction);
    }

    /// <summary>
    /// Destroys the ad's textures, empties the slot and drops the status listeners of both kinds of
    /// ad. A handler has to subscribe again before it can hear about a later load.
    /// </summary>
    private static void Clear(ref CachedAd? slot)
    {
        World.Destroy(slot?.Image?.Texture);
        World.Destroy(slot?.Icon?.Texture);
        slot = null;
        Own.HubAdStatusUpdated = null;
    }

    private static void OnServerResponseReceived(DynamicConfiguration document) => InitiateCreativesDownload();

    private static void OnDownloadComplete() => Own.OnInitialized?.Invoke();

    /// <summary>
    /// Gathers the apps of the campaigns once each, then builds their asset addresses. Campaigns
    /// listing A, B and B, C give three apps, provided the metadata lookup returns equal entries
    /// for B. Codes without metadata are skipped.
    /// </summary>
    private static void InitiateCreativesDownload()
    {
        var apps = new List<Kelzo.Downloads.Requests.Configurations.KelzoNetworkCreativesConfiguration.AppMetadata>();
        foreach (var campaign in Own.Configuration?.Locations ?? [])
        {
            foreach (var code in campaign.Apps ?? [])
            {
                if (KelzoNetworkHubCampaignConfiguration.GetAppMetadata(code) is { } app && !apps.Contains(app))
                    apps.Add(app);
            }
        }

        // Two lists, because only icons are fetched at start-up, while icons, videos and images
        // alike go to the cache cleanup queue.
        var icons = new List<string>();
        var all = new List<string>();
        foreach (var app in apps)
        {
            UriExtensions.BuildAssetUri(app.IconURIInfo, icons);
            UriExtensions.BuildAssetUri(app.IconURIInfo, all);
            UriExtensions.BuildAssetUri(app.VideoURIInfo, all);
            UriExtensions.BuildAssetUri(app.ImageURIInfo, all);
        }
        if (NetworkMedia.Provider is not { } provider)
            return;

        var baseUri = KelzoNetworkService.Configuration?.BaseUri;
        foreach (var uri in all)
            provider.QueueCachedAssetsCleanup(new ContentProvider.CleanupCacheRequestInfo(baseUri) { Uri = uri });
        foreach (var uri in icons)
            provider.Download(uri, OnDownloadComplete);
    }
}
