/*
 * Decides when the hub button may show at a place of the game, and carries a tap on it through to
 * the hub. Initialize loads the configuration and, once the network is reachable, hooks up ads,
 * downloads and reachability a single time per launch. ShowHubButton then remembers location,
 * parent and view, and starts the ad preload if the location's entry allows it. A tap enters at
 * OpenKelzoNetworkHub, passes the age gate if one is configured, and reaches OpenHub. When the hub
 * closes, a timer updated in EachFrame shows the button again from the remembered location,
 * provided the same view is still current.
 */
using System.Globalization;
using Kelzo.Advertising.Helpers;
using Kelzo.Advertising.Services;
using Kelzo.AgeGates;
using Kelzo.Analytics;
using Kelzo.Audio;
using Kelzo.Audio.Voiceovers;
using Kelzo.Configurations;
using Kelzo.Debugging;
using Kelzo.Flow;
using Kelzo.KelzoNetwork.Hub.Services;
using Kelzo.KelzoNetwork.Utilities;
using Kelzo.Networking;
using Kelzo.Patterns.Observer;
using Kelzo.Patterns.Singleton;
using Kelzo.Pausing;
using static Kelzo.Advertising.AdConfig;
using static Kelzo.KelzoNetwork.Hub.Button.KelzoNetworkHubButtonConfiguration;
using Timer = Kelzo.Utilities.Timer;
using UriExtensions = Kelzo.KelzoNetwork.Extensions.UriExtensions;

namespace Kelzo.KelzoNetwork.Hub.Button;

/// <summary>
/// The hub button: its document and pictures, its ad location with the hub, whether it may show at a place of the
/// game, and the button itself, made from a template and shown again when the hub it opened has closed.
/// </summary>
public partial class KelzoNetworkHubButtonManager : SingletonComponent<KelzoNetworkHubButtonManager>
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        /// <summary>
        /// Until this is set, ShowHubButton only stores its arguments and InternetStatusChange
        /// returns at once.
        /// </summary>
        public bool Initialized;
        public int AnimationIndex;
        public string CurrentButtonAnimationName = UnknownAnimation;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string TEMPLATE_PATH_FORMAT = "Prefabs/KelzoNetworkHubButton/{0}{1}";
    public const string GATE_ACTION = "GO_TO_MORE_APPS_BUTTON_VERIFICATION";
    public const string GATE_VIEW = "MORE_APPS_BUTTON_VERIFICATION";

    private const string HubButtonSuffix = "HubButton";

    private string m_TemplatePath = TEMPLATE_PATH_FORMAT;
    private KelzoNetworkHubButtonConfiguration? m_Configuration;
    private bool m_CanShowHubButton;
    private bool m_AppWasPaused;
    private bool m_UseUnscaledTime;
    private bool m_IsOpeningHub;
    private AdEntry _hubButtonAdEntry = AdEntry.Empty;
    /// <summary>
    /// Equal to Empty while no location is in play; KelzoNetworkHubButtonFinishedCallback tests for
    /// that.
    /// </summary>
    private KelzoNetworkHubButtonConfig.LocationEntry m_LocationEntry = KelzoNetworkHubButtonConfig.LocationEntry.Empty;
    /// <summary>
    /// Outlives a removal without clearCache, so that the button can return to the same place;
    /// empty means that no place is remembered.
    /// </summary>
    private string m_LocationCache = "";
    /// <summary>
    /// Name of the view that was current at the last ShowHubButton that found one. The timed return
    /// is allowed only while that view is current.
    /// </summary>
    private string m_ViewLocation = "";
    private string m_KelzoNetworkHubButtonOverlayPath = "";
    private Action? m_OnPaused;
    private Action? m_OnResumed;
    private Action? m_KelzoNetworkHubButtonTappedCallback;
    private Action? m_KelzoNetworkHubButtonOpeningCallback;
    private Action? m_KelzoNetworkHubButtonFinishedCallback;
    private Action<eKelzoNetworkHubButtonStatus>? m_OnHubButtonStatusChanged;
    private Timer? m_TappedTimeoutTimer;

    public event Action? OnPaused
    {
        add => Handlers.AddOnce(ref m_OnPaused, value);
        remove => m_OnPaused -= value;
    }

    public event Action? OnResumed
    {
        add => Handlers.AddOnce(ref m_OnResumed, value);
        remove => m_OnResumed -= value;
    }

    public event Action? OnKelzoNetworkHubButtonTapped
    {
        add => Handlers.AddOnce(ref m_KelzoNetworkHubButtonTappedCallback, value);
        remove => m_KelzoNetworkHubButtonTappedCallback -= value;
    }

    public event Action? OnKelzoNetworkHubButtonOpening
    {
        add => Handlers.AddOnce(ref m_KelzoNetworkHubButtonOpeningCallback, value);
        remove => m_KelzoNetworkHubButtonOpeningCallback -= value;
    }

    public event Action? OnKelzoNetworkHubButtonFinished
    {
        add => Handlers.AddOnce(ref m_KelzoNetworkHubButtonFinishedCallback, value);
        remove => m_KelzoNetworkHubButtonFinishedCallback -= value;
    }

    /// <summary>Reaches only buttons made after the handler was added.</summary>
    public event Action<eKelzoNetworkHubButtonStatus>? OnKelzoNetworkHubButtonStatusChanged
    {
        add => Handlers.AddOnce(ref m_OnHubButtonStatusChanged, value);
        remove => m_OnHubButtonStatusChanged -= value;
    }

    public static bool Initialized => Own.Initialized;

    public KelzoNetworkHubButtonConfiguration? Configuration => m_Configuration;
    public string ViewLocation => m_ViewLocation;
    public bool UseUnscaledTime => m_UseUnscaledTime;
    public string CustomOverlayPath => m_KelzoNetworkHubButtonOverlayPath;

    /// <summary>
    /// Without a reachability instance the network counts as unreachable: Initialize stops before
    /// its hook-ups and a tap opens nothing.
    /// </summary>
    private static bool IsReachable =>
        !KelzoInternetReachability.IsInstanceNull && KelzoInternetReachability.Instance.IsInternetReachable;

    private static string CurrentViewName =>
        FlowManager.IsInstanceNull ? "" : FlowManager.Instance.CurrentView?.SceneObject.Name ?? "";

    /// <summary>
    /// The location "MainMenu" gives "MainMenuHubButton".
    /// </summary>
    private string ButtonAdLocation => $"{m_LocationCache}{HubButtonSuffix}";

    /// <summary>
    /// May be called again: each call reloads the document, while the part after the check runs
    /// once per launch. A call made offline stops at that check and leaves Initialized false, so a
    /// later call has to finish the work.
    /// </summary>
    public void Initialize(bool useUnscaledTime)
    {
        // Created only once, so repeated calls do not add a second ServerResponseReceived handler.
        if (m_Configuration is null)
        {
            m_Configuration = Asset.Create<KelzoNetworkHubButtonConfiguration>();
            m_Configuration.ServerResponseReceived += InitiateDownload;
        }
        m_Configuration.Load();
        if (Own.Initialized || !IsReachable)
            return;

        AdvertisementStatusHandler.RegisterAdvertisementCallbacks(OnAdStatusReceived);
        NetworkMedia.Provider?.RequiresCachedAssetCleanup();
        SubscribeToHubDownloads();
        // Taking the handler off first keeps it from being attached twice to the same instance.
        KelzoInternetReachability.Instance.ReachabilityChanged -= InternetStatusChange;
        KelzoInternetReachability.Instance.ReachabilityChanged += InternetStatusChange;

        m_UseUnscaledTime = useUnscaledTime;
        // The length is zero because the timer is there only to move the button's return out of
        // the hub's closing callback and into EachFrame.
        m_TappedTimeoutTimer = new Timer(0, useUnscaledTime) { OnDone = OnTappedTimeoutTimerDone };
        m_TemplatePath = TEMPLATE_PATH_FORMAT;
        // Set last, because it opens up ShowHubButton and InternetStatusChange, which count on the
        // hook-ups above.
        Own.Initialized = true;
    }

    public void SetCustomOverlayPath(string path) => m_KelzoNetworkHubButtonOverlayPath = path;

    /// <summary>
    /// Stores location and parent before any check, so a request made too early or offline is still
    /// known when the connection returns. It makes no button itself; an allowed entry leads to the
    /// ad location check and the preload.
    /// </summary>
    public void ShowHubButton(string location, SceneObject? parentObject)
    {
        m_CanShowHubButton = true;
        m_LocationCache = location;
        m_ParentObject = parentObject;
        if (!FlowManager.IsInstanceNull && FlowManager.Instance.CurrentView is { } view)
        {
            m_ViewLocation = view.SceneObject.Name;
            // Observing the view lets OnNotify remove the button and forget the location when the
            // view closes.
            view.RegisterObserver(this);
        }
        // An unknown location gives null and stops here. So do the configuration's built-in
        // locations, whose values are LocationEntry structs and not Hashtables.
        if (!Own.Initialized || m_Configuration?.Locations[location] is not System.Collections.Hashtable table)
            return;

        m_LocationEntry = KelzoNetworkHubButtonConfig.LocationEntry.FromHashtable(table);
        if (ShouldShow(m_LocationEntry))
        {
            CheckForHubButtonAdLocation();
            PreloadAdvertisement();
        }
    }

    /// <summary>Harmless before the manager has started, which is how a game without a network finds it.</summary>
    public void RemoveKelzoNetworkHubButton(bool clearCache)
    {
        // With the location forgotten, neither a returning connection nor the timer can bring the
        // button back. Without clearCache the button goes but the location and its entry stay.
        if (clearCache)
        {
            m_LocationCache = m_CachedTemplatePath = "";
            m_LocationEntry = KelzoNetworkHubButtonConfig.LocationEntry.Empty;
            m_CanShowHubButton = false;
        }
        m_KelzoNetworkHubButton.IfAlive()?.Hide();
        DestroyKelzoNetworkHubButton();
    }

    /// <summary>
    /// A lost connection takes the button away but keeps its location; a regained one runs
    /// ShowHubButton for that location again, which reads the entry and the current view afresh.
    /// </summary>
    public virtual void InternetStatusChange(bool isReachable)
    {
        if (!Own.Initialized)
            return;
        if (!isReachable)
            RemoveKelzoNetworkHubButton(false);
        else if (m_LocationCache.Length > 0)
            ShowHubButton(m_LocationCache, null);
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        if (subject is View { State: ViewStateId.Closing })
            RemoveKelzoNetworkHubButton(true);
    }

    /// <summary>A tap on the button.</summary>
    public void OpenKelzoNetworkHub()
    {
        // Logged and announced before the network check, so taps made offline are counted as well.
        LogTelemetryEventWithLocation("KelzoNetworkHubButton.ButtonTapped", null);
        m_KelzoNetworkHubButtonTappedCallback?.Invoke();
        if (!IsReachable)
            return;
        // A missing configuration is treated like one without the gate: the hub opens directly.
        if (m_Configuration is not { UseButtonAgeGate: true })
        {
            OpenHub();
            return;
        }
        // The hub is not opened here; the gate's answer arrives in OnAgeGateClosed.
        AgeGateBuilder.TriggerFlowAction(
            GATE_ACTION,
            new() { [AgeGateParameters.ClosedAction] = (Action<AgeGateChallengeResult>)OnAgeGateClosed }
        );
    }

    /// <summary>The hub opened from the button has closed: the button comes back on the next frame.</summary>
    public void KelzoNetworkHubButtonFinishedCallback()
    {
        m_KelzoNetworkHubButtonFinishedCallback?.Invoke();
        // A removal with clearCache has set the entry to Empty, and then no return is timed. The
        // comparison goes field by field, so an entry with either enabling flag set differs from
        // Empty, where both are false.
        if (m_LocationEntry != KelzoNetworkHubButtonConfig.LocationEntry.Empty)
            m_TappedTimeoutTimer?.Start();
    }

    public bool IsKelzoNetworkHubButtonVisible() => ShownKelzoNetworkHubButton != null;

    /// <summary>The button while it is on screen, so that others can keep off it.</summary>
    public KelzoNetworkHubButton? ShownKelzoNetworkHubButton =>
        m_KelzoNetworkHubButton.IfAlive() is { IsVisible: true } shown ? shown : null;

    /// <summary>
    /// The timer advances only through this call; it is null until Initialize has passed its
    /// network check.
    /// </summary>
    protected override void EachFrame() => m_TappedTimeoutTimer?.Update();

    protected override void WhenDestroyed()
    {
        AdvertisementStatusHandler.UnRegisterAdvertisementCallbacks(OnAdStatusReceived);
        AdvertisementHelper.OnPreloadResult -= OnPreloadComplete;
        UnsubscribeFromHubDownloads();
        // The reachability singleton may be gone before this one, so it is checked before use.
        if (!KelzoInternetReachability.IsInstanceNull)
            KelzoInternetReachability.Instance.ReachabilityChanged -= InternetStatusChange;
        base.WhenDestroyed();
    }

    private void OnAgeGateClosed(AgeGateChallengeResult result)
    {
        // A result counts only while the gate's view is the last active one; otherwise it neither
        // opens the hub nor starts the button's return.
        if (FlowManager.IsInstanceNull || FlowManager.Instance.LastActiveViewKey != GATE_VIEW)
            return;
        // Any result but Success is handled as if the hub had closed: the finished handlers run
        // and the button is timed to return.
        if (result == AgeGateChallengeResult.Success)
            OpenHub();
        else
            KelzoNetworkHubButtonFinishedCallback();
    }

    private void OpenHub()
    {
        // A button that is gone or has no current image only skips this telemetry; the hub is
        // opened all the same.
        if (m_KelzoNetworkHubButton.IfAlive()?.GetCurrentImage() is { Length: > 0 } app)
        {
            AddHubTelemetry(IconButtonTappedKey, app);
            LogTelemetryEventWithLocation($"KelzoNetworkHubButton.{app}_Tapped", null);
        }
        MarkHubOpenedByButton();
        // ShowHubButton calls the same preload without raising this flag, so it has to be true
        // before the call below.
        m_IsOpeningHub = true;
        PreloadAdvertisement();
    }

    private void OnTappedTimeoutTimerDone()
    {
        if (!FlowManager.IsInstanceNull)
            ShowKelzoNetworkHubButtonFromCache();
    }

    private void ShowKelzoNetworkHubButtonFromCache()
    {
        // If the button was shown in view "MainMenu" and another view is current when the timer
        // ends, the names differ and nothing is shown. Requiring a non-empty m_ViewLocation keeps
        // two missing views from counting as a match.
        if (m_LocationCache.Length > 0 && m_ViewLocation.Length > 0 && CurrentViewName == m_ViewLocation)
            ShowKelzoNetworkHubButton(m_LocationCache, m_CachedTemplatePath, m_ParentObject);
    }
}
