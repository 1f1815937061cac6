using Kelzo.Downloads.Requests;
using Kelzo.Patterns.Observer;

namespace Kelzo.KelzoNetwork.Hub.Services;

/// <summary>
/// One section of the hub's popup: it loads the creative it needs when the popup is built, says whether it is ready,
/// lays itself out when the popup shows, and passes download taps on.
/// </summary>
public class MoreKelzoView : SubjectObserver
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public readonly List<string> BannerItems = [];
        public CachedDownloadRequest? LastDownloadRequest;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const int INITIAL_APP_INDEX = 0;

    protected static List<string> m_BannerItems => Own.BannerItems;

    protected KelzoNetworkHubAdService.CachedAd? m_CachedAd;

    public event Action<UIIcon.IconMetadata>? ButtonTapped;
    public event Action? OnCachedAdSuccess;
    public event Action? OnCachedAdFailed;
    public event Action? ClearCache;

    /// <summary>The last creative that came from the network and not from the device.</summary>
    public static CachedDownloadRequest? LastDownloadRequest
    {
        get => Own.LastDownloadRequest;
        protected set => Own.LastDownloadRequest = value;
    }

    public KelzoNetworkHubAdService.CachedAd? CachedAdvertisement => m_CachedAd;

    public virtual void CreateLayout(KelzoNetworkHubAdService.CachedAd ad) { }

    public virtual void CachedAd(KelzoNetworkHubAdService.CachedAd ad) => m_CachedAd = ad;

    public virtual int CloseButtonTimer() => 0;

    public virtual bool ShouldTurnOffInGameCameras() => false;

    /// <summary>An app without a store page has no download button.</summary>
    public virtual void SetDownloadButtonStatus(SceneObject? downloadButton)
    {
        if (downloadButton.IsAlive() && string.IsNullOrEmpty(m_CachedAd?.App?.StoreKey))
            downloadButton.SetActive(false);
    }

    public virtual bool ShouldTurnOffKelzoBranding() => false;

    public virtual bool ShouldCheckForAspect() => true;

    public virtual void OnButtonClicked(UIIcon.IconMetadata meta) => ButtonTapped?.Invoke(meta);

    protected void CacheSuccess() => OnCachedAdSuccess?.Invoke();

    protected void CacheFailed() => OnCachedAdFailed?.Invoke();

    protected void NoMoreAppsToCache() => ClearCache?.Invoke();

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        m_BannerItems.Clear();
        OnCachedAdSuccess = OnCachedAdFailed = ClearCache = null;
    }
}
