using Kelzo.Advertising;
using Kelzo.Advertising.Services;
using Kelzo.Configurations;
using Kelzo.Downloads.Requests;
using Kelzo.Flow;
using Kelzo.KelzoNetwork.Extensions;
using Kelzo.KelzoNetwork.Hub.Button;
using Kelzo.KelzoNetwork.Hub.Configurations;
using Kelzo.KelzoNetwork.Services;
using Kelzo.KelzoNetwork.Utilities;
using static Kelzo.Advertising.AdConfig;

namespace Kelzo.KelzoNetwork.Hub.Services;

/// <summary>
/// The hub's ads: it finds the campaign that serves a location, prepares its popup, shows it and reports back. Its
/// state is shared by the wrapper, the handler, the popup and the hub button, one copy for the process.
/// </summary>
public partial class KelzoNetworkHubAdService
{
    public const string HUB_BUTTON_LOCATION_NAME = "HubButton";

    private const string CloseAction = "CLOSE";

    private static KelzoNetworkHubCampaignConfiguration? m_Configuration;
    private static KelzoNetworkHubMoreKelzoAdService? m_KelzoNetworkHubMoreKelzoAdService;
    private static CachedAd? m_CachedInterstitialAd;
    private static CachedAd? m_CachedHubButtonAd;
    private static Action? s_onInitialized;
    private static Action<AdvertisementServiceStatus>? s_hubAdStatusUpdated;

    public KelzoNetworkHubAdService()
    {
        NetworkMedia.Provider?.RequiresCachedAssetCleanup();
        if (m_Configuration is null)
        {
            m_Configuration = Asset.Create<KelzoNetworkHubCampaignConfiguration>();
            m_Configuration.ServerResponseReceived += OnServerResponseReceived;
            m_Configuration.Load();
        }
        m_KelzoNetworkHubMoreKelzoAdService = new();
    }

    /// <summary>Each time one of the start-up icon downloads ends, well or not.</summary>
    public static event Action? OnIntialized
    {
        add => s_onInitialized += value;
        remove => s_onInitialized -= value;
    }

    /// <summary>The hub's reports to its handler.</summary>
    public static event Action<AdvertisementServiceStatus>? HubAdStatusUpdated
    {
        add => Handlers.AddOnce(ref s_hubAdStatusUpdated, value);
        remove => s_hubAdStatusUpdated -= value;
    }

    public static KelzoNetworkHubCampaignConfiguration? Configuration => m_Configuration;
    public static KelzoNetworkHubMoreKelzoAdService? MoreKelzoAdService => m_KelzoNetworkHubMoreKelzoAdService;

    public static bool MoreKelzoHubIsShowing() => m_KelzoNetworkHubMoreKelzoAdService?.MoreKelzoIsShowing ?? false;

    public static void OpenExternalURL(string url) => Engine.Platform.Opener.Open(url);

    public static void CacheInterstitialAd(AdEntry entry)
    {
        m_CachedInterstitialAd = new();
        SetCurrentRequest(entry, m_CachedInterstitialAd);
    }

    public static void CacheHubButtonAd(AdEntry entry)
    {
        m_CachedHubButtonAd = new();
        SetCurrentRequest(entry, m_CachedHubButtonAd);
    }

    public static void SetCurrentRequest(AdEntry entry, CachedAd ad)
    {
        if (m_Configuration?.Locations is not { } campaigns)
            return;

        var location = entry.Location ?? "";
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
        if (ad == m_CachedInterstitialAd && KelzoNetworkHubWrapper.HubTrigger != eHubTrigger.HUB_BUTTON_TAPPED)
            UserActivity.AddToHubTelemery(UserActivity.ButtonAnimation, "Automatic");
        ad.Layout = m_KelzoNetworkHubMoreKelzoAdService?.GetRandomLayout(entry, entry.AdType());
        m_KelzoNetworkHubMoreKelzoAdService?.Cache(Report, ad);
    }

    public static bool IsInterstitialAdCached(AdEntry entry) => IsCached(ref m_CachedInterstitialAd, entry);

    public static bool IsHubButtonAdCached(AdEntry entry) => IsCached(ref m_CachedHubButtonAd, entry);

    public static void PlayInterstitialAd()
    {
        if (m_CachedInterstitialAd is not { } ad || m_KelzoNetworkHubMoreKelzoAdService is not { } popups)
            return;

        RecordHubType(ad);
        popups.Cache(Report, ad);
        popups.Show(Report, ad);
        popups.ButtonTapped += OnInterstitialAdTapped;
        popups.AdDismissed += OnInterstitialAdDismissed;
    }

    public static void PlayHubButtonAd()
    {
        if (m_CachedHubButtonAd is not { } ad || m_KelzoNetworkHubMoreKelzoAdService is not { } popups)
            return;

        RecordHubType(ad);
        popups.Show(Report, ad);
        popups.ButtonTapped += OnHubButtonAdTapped;
        popups.AdDismissed += OnHubButtonAdDismissed;
    }

    public static void ClearInterstitialAdCache() => Clear(ref m_CachedInterstitialAd);

    public static void ClearHubButtonAdCache() => Clear(ref m_CachedHubButtonAd);

    public static void EnabledHubTouches() => m_KelzoNetworkHubMoreKelzoAdService?.EnableTouches();

    public static void DisableTouches() => m_KelzoNetworkHubMoreKelzoAdService?.DisableTouches();

    internal static void OnInterstitialAdDismissed()
    {
        EndShowing(m_CachedInterstitialAd, OnInterstitialAdTapped, OnInterstitialAdDismissed);
        UserActivity.SetCDNAnalytics(MoreKelzoView.LastDownloadRequest);
        CloseOpenGate();
        Report(AdvertisementServiceStatus.AdDismissed);
        ClearInterstitialAdCache();
        Texture.ReleaseUnused();
    }

    internal static void OnHubButtonAdDismissed()
    {
        EndShowing(m_CachedHubButtonAd, OnHubButtonAdTapped, OnHubButtonAdDismissed);
        CloseOpenGate();
        Report(AdvertisementServiceStatus.AdDismissed);
        if (KelzoNetworkHubWrapper.HubTrigger == eHubTrigger.HUB_BUTTON_TAPPED)
        {
            KelzoNetworkHubWrapper.HubTrigger = eHubTrigger.NONE;
            if (!KelzoNetworkHubButtonManager.IsInstanceNull)
                KelzoNetworkHubButtonManager.Instance.KelzoNetworkHubButtonFinishedCallback();
        }
        ClearHubButtonAdCache();
        Texture.ReleaseUnused();
    }

    private static void Report(AdvertisementServiceStatus status) => s_hubAdStatusUpdated?.Invoke(status);

    private static bool IsCached(ref CachedAd? slot, AdEntry entry)
    {
        if (slot is { CurrentServingRequest: not null } ad && m_KelzoNetworkHubMoreKelzoAdService is { } popups)
        {
            var isLoaded = popups.IsCached(ad);
            if (ad.Layout is { } layout)
                isLoaded &= KelzoNetworkHubLayoutConfiguration.IsValidLayout(layout.Name, entry.AdType());
            ad.AdEntry = entry;
            if (isLoaded)
                return true;
        }
        slot = null;
        return false;
    }

    private static void RecordHubType(CachedAd ad)
    {
        var kind = ad.Layout?.Name.ToString() ?? "";
        UserActivity.AddToHubTelemery(UserActivity.HubType, kind);
        Kelzo.AgeGates.AgeGateTelemetry.AddProperty(Kelzo.AgeGates.AgeGateTelemetry.HubType, kind);
    }

    private static void EndShowing(CachedAd? ad, Action<UIIcon.IconMetadata> tapped, Action dismissed)
    {
        SuppressExitGate = false;
        if (ad is not null)
            UserActivity.AddToHubTelemery(
                UserActivity.NBDownloadTapped,
                ad.NbDownloadTapped.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
        if (m_KelzoNetworkHubMoreKelzoAdService is { } popups)
        {
            popups.ButtonTapped -= tapped;
            popups.AdDismissed -= dismissed;
        }
    }

    private static void CloseOpenGate()
    {
        if (m_AgeGate is not null && !FlowManager.IsInstanceNull)
            FlowManager.Instance.TriggerAction(CloseAction);
    }

    private static void Clear(ref CachedAd? slot)
    {
        World.Destroy(slot?.Image?.Texture);
        World.Destroy(slot?.Icon?.Texture);
        slot = null;
        s_hubAdStatusUpdated = null;
    }

    private static void OnServerResponseReceived(DynamicConfiguration document) => InitiateCreativesDownload();

    private static void OnDownloadComplete() => s_onInitialized?.Invoke();

    private static void InitiateCreativesDownload()
    {
        var apps = new List<Kelzo.Downloads.Requests.Configurations.KelzoNetworkCreativesConfiguration.AppMetadata>();
        foreach (var campaign in m_Configuration?.Locations ?? [])
        {
            foreach (var code in campaign.Apps ?? [])
            {
                if (KelzoNetworkHubCampaignConfiguration.GetAppMetadata(code) is { } app && !apps.Contains(app))
                    apps.Add(app);
            }
        }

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
