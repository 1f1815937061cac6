using Kelzo.Advertising;
using Kelzo.Advertising.Services;
using Kelzo.KelzoNetwork.Hub.Configurations;
using Kelzo.KelzoNetwork.Hub.Utilities;
using static Kelzo.Advertising.AdConfig;

namespace Kelzo.KelzoNetwork.Hub.Services;

/// <summary>Builds the one hub popup there is, shows it, reports what it does, and tears it down.</summary>
public class KelzoNetworkHubMoreKelzoAdService
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public KelzoNetworkHubLayoutConfiguration? Configuration;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string LANDSCAPE_PLAYER_PATH = "Prefabs/Hub/Landscape/{0}/KelzoNetworkHubMoreKelzo";
    public const string PORTRAIT_PLAYER_PATH = "Prefabs/Hub/Portrait/{0}/KelzoNetworkHubMoreKelzo";

    private KelzoNetworkHubMoreKelzo? m_KelzoNetworkHubMoreKelzo;
    private KelzoNetworkHubLayoutConfiguration.Layout? m_CachedLayout;
    private Action<AdvertisementServiceStatus>? m_Callback;
    private bool m_MoreKelzoIsShowing;

    public KelzoNetworkHubMoreKelzoAdService()
    {
        Own.Configuration ??= new();
        new LocalizedHeaderRequest().Init();
    }

    public event Action<UIIcon.IconMetadata>? ButtonTapped;
    public event Action? AdDismissed;

    public static KelzoNetworkHubLayoutConfiguration? LayoutConfiguration => Own.Configuration;

    public bool MoreKelzoIsShowing => m_MoreKelzoIsShowing;
    public KelzoNetworkHubMoreKelzo? MoreKelzoHub => m_KelzoNetworkHubMoreKelzo.IfAlive();

    public KelzoNetworkHubLayoutConfiguration.Layout GetRandomLayout(AdEntry entry, AdType type) =>
        (Own.Configuration ??= new()).GetRandomLayout(entry, type);

    public void Cache(Action<AdvertisementServiceStatus> callback, KelzoNetworkHubAdService.CachedAd ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        UnLoadPopup();
        var popup = m_KelzoNetworkHubMoreKelzo = BuiltIn
            .Require<SceneObject>(TemplatePath(ad.AdEntry.AdType() == AdType.HubButton))
            .Instantiate()
            .Require<KelzoNetworkHubMoreKelzo>();
        popup.OnAdCacheSucceeded += OnAdCacheSucceeded;
        popup.OnAdCacheFailed += OnAdCacheFailed;
        popup.OnAdDismissed += OnAdDismissed;
        popup.OnAdDisplayed += OnAdDisplayed;
        popup.OnDownloadTapped += OnDownloadTapped;
        m_Callback = callback;
        m_CachedLayout ??= ad.Layout;
        popup.Cache(ad);
    }

    public void Show(Action<AdvertisementServiceStatus> callback, KelzoNetworkHubAdService.CachedAd ad)
    {
        m_Callback = callback;
        MoreKelzoHub?.Show(ad);
    }

    public bool IsCached(KelzoNetworkHubAdService.CachedAd ad) =>
        MoreKelzoHub is { } popup && m_CachedLayout is not null && popup.IsCached(ad);

    public void UnLoadPopup()
    {
        if (MoreKelzoHub is not { } popup)
            return;

        popup.OnAdCacheSucceeded -= OnAdCacheSucceeded;
        popup.OnAdCacheFailed -= OnAdCacheFailed;
        popup.OnAdDismissed -= OnAdDismissed;
        popup.OnAdDisplayed -= OnAdDisplayed;
        popup.OnDownloadTapped -= OnDownloadTapped;
        popup.SceneObject.Destroy();
        m_KelzoNetworkHubMoreKelzo = null;
    }

    public void EnableTouches() => MoreKelzoHub?.EnableTouches();

    public void DisableTouches() => MoreKelzoHub?.DisableTouches();

    // A hub-button popup may have a template for the screen's own shape; the others use the plainest.
    private static string TemplatePath(bool isHubButton)
    {
        var isPortrait = KelzoNetworkHardwareSettings.IsPortrait();
        var format = isPortrait ? PORTRAIT_PLAYER_PATH : LANDSCAPE_PLAYER_PATH;
        if (isHubButton)
        {
            var own = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                format,
                KelzoNetworkHardwareSettings.PlayerAspect
            );
            if (BuiltIn.Load<SceneObject>(own) is not null)
                return own;
        }
        var plain = isPortrait
            ? KelzoNetworkHardwareSettings.ePlayerAspect._3x4
            : KelzoNetworkHardwareSettings.ePlayerAspect._4x3;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, plain);
    }

    private void OnAdCacheSucceeded() => m_Callback?.Invoke(AdvertisementServiceStatus.AdCacheSucess);

    private void OnAdCacheFailed() => m_Callback?.Invoke(AdvertisementServiceStatus.AdCacheFailed);

    private void OnAdDisplayed()
    {
        m_MoreKelzoIsShowing = true;
        m_Callback?.Invoke(AdvertisementServiceStatus.AdDisplayed);
    }

    private void OnAdDismissed()
    {
        m_MoreKelzoIsShowing = false;
        m_CachedLayout = null;
        AdDismissed?.Invoke();
        UnLoadPopup();
    }

    private void OnDownloadTapped(UIIcon.IconMetadata meta)
    {
        MoreKelzoHub?.DisableTouches();
        ButtonTapped?.Invoke(meta);
    }
}
