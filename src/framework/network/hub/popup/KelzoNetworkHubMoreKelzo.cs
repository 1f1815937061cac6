using Engine.Ui;
using Kelzo.Audio;
using Kelzo.Cameras;
using Kelzo.Flow;
using Kelzo.KelzoNetwork.Hub.Utilities;
using Kelzo.KelzoNetwork.Services;
using Kelzo.Networking;
using Kelzo.UI;
using Kelzo.UI.Interfaces;
using Timer = Kelzo.Utilities.Timer;

namespace Kelzo.KelzoNetwork.Hub.Services;

/// <summary>
/// The hub's popup: drawn by its own camera over the game, filled with section views for the ad's layout. It holds
/// back its close button while a video asks it to, and owns the back key while it shows.
/// </summary>
public partial class KelzoNetworkHubMoreKelzo : Component
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public int CacheCompleted;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string HUB_CAMERA_NAME = "HubCamera";
    public const string PORTRAIT_LAYOUT_PATH = "Prefabs/Layouts/Portrait/";
    public const string LANDSCAPE_LAYOUT_PATH = "Prefabs/Layouts/Landscape/";

    private const string CloseAppReason = "CloseApp";

    internal Transform? m_LayoutContainer;
    internal KUIEventSystem? m_EventSystem;
    internal CanvasGroup? m_CanvasGroup;
    internal SceneObject? m_CloseButton;
    internal KUIButton? m_CloseButtonControl;
    internal UIImageAlpha? m_CloseButtonImageAlpha;
    internal Camera? m_Camera;
    internal UIMoreKelzoHeader? m_UIMoreKelzoHeader;
    internal SceneObject? m_BlurbHeader;
    internal UILocalizedAdText? m_UILocalizedAdText;

    private readonly List<Camera> m_DisabledCameras = [];
    private readonly List<MoreKelzoView> m_CacheViews = [];
    private readonly Timer m_CloseButtonTimer = new();
    private KelzoNetworkHubAdService.CachedAd? m_CachedAd;
    private bool m_AudioManagerFocusChange = true;
    private Action? m_SavedBackHandlers;

    public event Action? OnAdDismissed;
    public event Action? OnAdDisplayed;
    public event Action? OnAdCacheSucceeded;
    public event Action? OnAdCacheFailed;
    public event Action<UIIcon.IconMetadata>? OnDownloadTapped;

    public Camera? HubCamera => m_Camera.IfAlive();

    private static bool IsPortrait => Screen.Width < Screen.Height;

    public void Cache(KelzoNetworkHubAdService.CachedAd ad)
    {
        m_CachedAd = ad;
        RemoveViews();
        var orientation = IsPortrait ? PORTRAIT_LAYOUT_PATH : LANDSCAPE_LAYOUT_PATH;
        var folder = orientation + KelzoNetworkHardwareSettings.PlayerAspect;
        foreach (var section in ad.Layout?.Sections ?? [])
        {
            var template = BuiltIn.Load<SceneObject>($"{folder}/{section}");
            if (template is null)
            {
                folder =
                    orientation
                    + (
                        IsPortrait
                            ? KelzoNetworkHardwareSettings.ePlayerAspect._3x4
                            : KelzoNetworkHardwareSettings.ePlayerAspect._4x3
                    );
                template = BuiltIn.Require<SceneObject>($"{folder}/{section}");
            }
            AddView(template, ad);
        }
    }

    public bool IsCached(KelzoNetworkHubAdService.CachedAd ad) =>
        m_CacheViews.Count > 0 && m_CacheViews.Any(view => view.CachedAdvertisement?.Layout?.Name == ad.Layout?.Name);

    public void Show(KelzoNetworkHubAdService.CachedAd? ad)
    {
        if (ad?.Layout is null)
            return;

        SceneObject.SetActive(true);
        var turnsOffCameras = false;
        foreach (var view in m_CacheViews)
        {
            view.CreateLayout(ad);
            turnsOffCameras |= view.ShouldTurnOffInGameCameras();
            if (view.ShouldTurnOffKelzoBranding() && m_UIMoreKelzoHeader.IsAlive() && m_BlurbHeader.IsAlive())
            {
                m_UIMoreKelzoHeader.ToggleUI(false);
                m_BlurbHeader.SetActive(false);
            }
            if (!m_CloseButtonTimer.IsStarted && view.CloseButtonTimer() >= 1)
            {
                m_CloseButton.IfAlive()?.SetActive(false);
                m_CloseButtonTimer.OnDone = OnTimerDone;
                m_CloseButtonTimer.Start(view.CloseButtonTimer());
            }
        }
        if (turnsOffCameras)
            TurnOffGameCameras();

        m_UILocalizedAdText.IfAlive()?.UpdateAdText();
        m_UIMoreKelzoHeader.IfAlive()?.SetLocalizedHeader();
        OnAdDisplayed?.Invoke();
        if (!FlowManager.IsInstanceNull)
        {
            var flow = FlowManager.Instance;
            m_SavedBackHandlers = flow.BackButtonReleasedAction();
            flow.ClearBackButtonAction();
            flow.BackButtonReleased += OnBackButtonPressed;
        }
        KelzoNetworkHubAdService.OnAgeGateSuccess += OnAgeGateSuccess;
        if (!AudioManager.IsInstanceNull)
        {
            m_AudioManagerFocusChange = AudioManager.Instance.ShouldHandleFocusChange;
            AudioManager.Instance.ShouldHandleFocusChange = false;
        }
    }

    public void OnClosePressed()
    {
        if (!AudioManager.IsInstanceNull)
            AudioManager.Instance.ShouldHandleFocusChange = m_AudioManagerFocusChange;
        KelzoNetworkHubAdService.OnAgeGateSuccess -= OnAgeGateSuccess;
        KelzoNetworkHubAdService.SuppressExitGate = false;
        foreach (var camera in m_DisabledCameras)
            camera.IfAlive()?.Enabled = true;
        m_DisabledCameras.Clear();
        m_Camera.IfAlive()?.Clear = ClearMode.Nothing;
        if (!FlowManager.IsInstanceNull && SceneObject.IsActive)
        {
            var flow = FlowManager.Instance;
            flow.BackButtonReleased -= OnBackButtonPressed;
            flow.ClearBackButtonAction();
            flow.BackButtonReleased += m_SavedBackHandlers;
            m_SavedBackHandlers = null;
        }
        ClearCache();
    }

    public void ClearCache()
    {
        RemoveViews();
        SceneObject.SetActive(false);
        Own.CacheCompleted = 0;
        OnAdDismissed?.Invoke();
    }

    public void EnableTouches()
    {
        m_CanvasGroup.IfAlive()?.BlocksRays = true;
        m_EventSystem.IfAlive()?.Enabled = true;
    }

    public void DisableTouches()
    {
        m_CanvasGroup.IfAlive()?.BlocksRays = false;
        m_EventSystem.IfAlive()?.Enabled = false;
    }

    protected override void WhenWoken()
    {
        SceneObject.KeepAcrossScenes();
        SceneObject.SetActive(false);
        KelzoInternetReachability.Instance.ReachabilityChanged += InternetStatusChange;
        m_CloseButtonControl.IfAlive()?.Released += OnCloseReleased;
        // The popup that this one replaces goes at the end of the frame, and takes its camera's name along.
        if (m_Camera.IsAlive() && !CameraManager.IsInstanceNull)
        {
            var cameras = CameraManager.Instance;
            if (cameras.RegisteredKeys.Contains(HUB_CAMERA_NAME))
                cameras.UnregisterCamera(HUB_CAMERA_NAME);
            cameras.RegisterCamera(HUB_CAMERA_NAME, m_Camera, applyAspect: false);
        }
    }

    protected override void EachFrame() => m_CloseButtonTimer.Update();

    protected override void WhenPauseChanged(bool paused)
    {
        var distributorShowsStore = KelzoNetworkService.Distributer?.StoreViewActive ?? false;
        if (m_LayoutContainer is { Children.Count: > 0 } && !distributorShowsStore)
        {
            UserActivity.AddToHubTelemery(UserActivity.CloseReason, CloseAppReason);
            OnClosePressed();
        }
    }

    protected override void WhenDestroyed()
    {
        m_CloseButtonControl.IfAlive()?.Released -= OnCloseReleased;
        if (!KelzoInternetReachability.IsInstanceNull)
            KelzoInternetReachability.Instance.ReachabilityChanged -= InternetStatusChange;
        if (
            !CameraManager.IsInstanceNull
            && CameraManager.Instance.RegisteredKeys.Contains(HUB_CAMERA_NAME)
            && CameraManager.Instance[HUB_CAMERA_NAME] == m_Camera
        )
            CameraManager.Instance.UnregisterCamera(HUB_CAMERA_NAME);
    }

    private void AddView(SceneObject template, KelzoNetworkHubAdService.CachedAd ad)
    {
        var instance = template.Instantiate(m_LayoutContainer);
        if (instance.Get<MoreKelzoView>() is not { } view)
            throw new InvalidOperationException($"The section template {template.Name} has no section view.");

        view.ButtonTapped += DownloadTapped;
        view.OnCachedAdSuccess += CacheSucceeded;
        view.OnCachedAdFailed += CacheFailed;
        view.ClearCache += ClearCache;
        m_CacheViews.Add(view);
        view.CachedAd(ad);
    }

    private void RemoveViews()
    {
        foreach (var child in m_LayoutContainer?.Children.ToList() ?? [])
            child.SceneObject.Destroy();
        m_CacheViews.Clear();
        m_CloseButtonTimer.Stop();
        m_CloseButtonTimer.OnDone = null;
        m_CloseButton.IfAlive()?.SetActive(true);
    }

    private void TurnOffGameCameras()
    {
        if (!m_Camera.IsAlive())
            return;
        foreach (var camera in Camera.All)
        {
            if (camera != m_Camera && camera.Enabled && camera.LayerMask != m_Camera.LayerMask)
                m_DisabledCameras.Add(camera);
        }
        foreach (var camera in m_DisabledCameras)
            camera.Enabled = false;
        m_Camera.Clear = ClearMode.Background;
        m_Camera.Background = new(0, 0, 0, 0);
    }

    private void OnTimerDone()
    {
        m_CloseButton.IfAlive()?.SetActive(true);
        m_CloseButtonImageAlpha.IfAlive()?.StartFadeIn();
        m_CloseButtonTimer.Stop();
        m_CloseButtonTimer.OnDone = null;
    }

    private void OnBackButtonPressed()
    {
        if (m_CloseButton is { IsActive: true })
            OnClosePressed();
    }

    private void OnCloseReleased(IKUIButton button) => OnClosePressed();

    private void InternetStatusChange(bool isReachable)
    {
        if (!isReachable && SceneObject.IsActive)
            OnClosePressed();
    }

    private void CacheSucceeded()
    {
        if (++Own.CacheCompleted != m_CacheViews.Count)
            return;
        Own.CacheCompleted = 0;
        OnAdCacheSucceeded?.Invoke();
    }

    // Without its creative the popup must not count as cached, or the next show would open it empty.
    private void CacheFailed()
    {
        RemoveViews();
        Own.CacheCompleted = 0;
        OnAdCacheFailed?.Invoke();
    }

    private void DownloadTapped(UIIcon.IconMetadata meta) => OnDownloadTapped?.Invoke(meta);

    private void OnAgeGateSuccess()
    {
        if (
            m_CachedAd?.CurrentServingRequest?.Type is { Length: > 0 } type
            && KelzoNetworkHubAdService.Configuration?.GetLocationByType(type) is { } campaign
        )
            KelzoNetworkHubAdService.SuppressExitGate = campaign.SuppressExitGate;
    }
}
