/*
 * Runs the tray of promoted apps as a small state machine: ChangeState stores the new state and
 * leads to Show or Hide. Init hands over the view and hooks its events, Enable then picks a
 * location and the start state, and Disable undoes that. Button taps and network changes go
 * through ChangeState as well. A close is reported before the state changes, because Hide clears
 * the taps that the report counts. Scrolling and the automatic opening advance on each frame.
 */
using Kelzo.Core;
using Kelzo.Debugging;
using Kelzo.KelzoNetwork;
using Kelzo.KelzoNetwork.Utilities;
using Kelzo.Networking;
using Kelzo.UI.Scrollers;

namespace Kelzo.CrossPromo;

/// <summary>
/// The drawer's states: hidden with or without its tray button, or shown. It picks the start state at each enable
/// from the saved counts, opens the tray by itself after a while, keeps the icons scrolling and follows the network.
/// </summary>
public partial class CrossPromoController : Component
{
    /// <summary>
    /// The four hiding states stand for the two flags of Hide: IMMEDIATE sets hideImmediately and
    /// WITHOUT_TRAY_BUTTON sets hideTrayButton.
    /// </summary>
    public enum eState
    {
        HIDE_WITH_TRAY_BUTTON,
        HIDE_IMMEDIATE_WITH_TRAY_BUTTON,
        HIDE_WITHOUT_TRAY_BUTTON,
        HIDE_IMMEDIATE_WITHOUT_TRAY_BUTTON,
        SHOW,
    }

    private const string LogTag = "CrossPromoDrawer";

    internal ScrollItemController m_ScrollItemController = null!;
    internal float m_ScrollSpeed = 50;
    internal SceneObject? m_ScrollTouchController;

    private CrossPromoUI? m_CrossPromoUI;
    private eState m_State = eState.HIDE_WITHOUT_TRAY_BUTTON;
    /// <summary>
    /// Starts true. It is cleared by an Enable that gets past the tray and network checks, or by a
    /// returning network while a location is active.
    /// </summary>
    private bool m_PauseAutoOpen = true;
    private bool m_IsActive;
    private CrossPromoLocation? m_CurrentLocation;
    /// <summary>
    /// Keeps its value when Disable clears m_CurrentLocation, so that the close report can still
    /// name the place.
    /// </summary>
    private string m_CurrentLocationName = "";
    private Action<List<string>>? m_OnCrossPromoControllerCloseAction;

    public event Action<List<string>>? OnCrossPromoControllerCloseAction
    {
        add => Handlers.AddOnce(ref m_OnCrossPromoControllerCloseAction, value);
        remove => m_OnCrossPromoControllerCloseAction -= value;
    }

    public bool IsActive => m_IsActive;
    public eState CurrentState => m_State;
    public CrossPromoLocation? CurrentLocation => m_CurrentLocation;
    public string CurrentLocationName => m_CurrentLocationName;

    /// <summary>
    /// False only when the document asks for an empty tray to be hidden and m_TrayHasContent is
    /// false; without a document the answer is true.
    /// </summary>
    public bool TrayHasContent => Configuration is not { HideTrayIfNoContent: true } || m_TrayHasContent;

    private static CrossPromoConfiguration? Configuration => CrossPromoDrawer.CurrentConfiguration;

    /// <summary>
    /// A frequency of 0 never matches and -1 matches at any count; otherwise the count must be a
    /// multiple, so 3 accepts 0, 3 and 6 but not 4.
    /// </summary>
    public static bool IsFrequencyValid(int configFrequency, int currentFrequency) =>
        configFrequency switch
        {
            0 => false,
            -1 => true,
            _ => currentFrequency % configFrequency == 0,
        };

    public void Init(CrossPromoUI trayView)
    {
        CoreServices.Get<ICrossPromotionService>()?.MediaProvider?.RequiresCachedAssetCleanup();
        m_CrossPromoUI = trayView;
        // Each handler is taken off before it is added, so a second Init with the same view does
        // not make one tap run it twice.
        trayView.TrayScaleChange -= OnTrayScaleChange;
        trayView.TrayScaleChange += OnTrayScaleChange;
        trayView.Visible -= OnVisible;
        trayView.Visible += OnVisible;
        trayView.Invisible -= OnInvisible;
        trayView.Invisible += OnInvisible;
        trayView.TrayButtonFired -= OnTrayButtonFired;
        trayView.TrayButtonFired += OnTrayButtonFired;
        trayView.HideButtonFired -= OnHideButtonFired;
        trayView.HideButtonFired += OnHideButtonFired;
        if (Configuration is { } configuration)
            DownloadTextures(configuration);
    }

    public void Enable(string location, CrossPromoConfiguration config)
    {
        if (string.IsNullOrEmpty(location) || config.Locations.GetValueOrDefault(location) is not { } entry)
        {
            Dekelzo.LogError(
                LogTag,
                $"Location '{location}' was triggered to be Enabled but that location was not found in the CrossPromo.json"
            );
            return;
        }
        if (entry == m_CurrentLocation)
        {
            Dekelzo.LogError(
                LogTag,
                $"Location '{location}' has already been Enabled and another Enable on this location was attempted. "
                    + "Make sure to call Disable() before trying to Enable another location."
            );
            return;
        }
        if (m_CurrentLocation is not null)
        {
            Dekelzo.LogWarning(
                LogTag,
                $"Location '{m_CurrentLocationName}' has already been Enabled and an Enable on location {location} was "
                    + $"attempted. Calling Disable() on Location '{m_CurrentLocationName}'. Make sure to Disable a "
                    + "location before Enabling another."
            );
            Disable();
        }
        if (!entry.Enabled)
        {
            Disable();
            return;
        }

        m_IsActive = true;
        (m_CurrentLocation, m_CurrentLocationName) = (entry, location);
        m_CrossPromoUI?.SetToAnchor(entry.TrayOrientation);
        if (!entry.TrayIsAvailable)
            return;
        // Counted before the network check, so an offline visit counts too.
        entry.CurrentCountTrayWasAvailable++;
        // Offline, the start rule is not run. When the network returns, OnReachabilityChanged
        // lifts the pause and asks for the tray button, because the location is already active.
        if (!KelzoInternetReachability.Instance.IsInternetReachable)
            return;

        m_PauseAutoOpen = false;
        EvaluateStartState(entry);
    }

    public void Disable()
    {
        m_CurrentLocation = null;
        m_PauseAutoOpen = true;
        m_IsActive = false;
        if (m_CrossPromoUI is { IsVisible: false } view)
            view.SetVisible(true, instant: true);
        // m_State still holds the old value here. ChangeState overwrites it, and its Hide would
        // empty the tapped names before they were counted.
        if (m_State == eState.SHOW)
            ReportClose(eTelemetryCloseReason.automatic);
        ChangeState(eState.HIDE_IMMEDIATE_WITHOUT_TRAY_BUTTON, forceChange: false);

        // The document decides whether the drawer survives. By default both the controller's
        // object and the drawer's are destroyed, so this comes last, after the report and the
        // hiding.
        if (CrossPromoDrawer.Existing is { Configuration.DestroyCrossPromoOnDisable: true } drawer)
        {
            SceneObject.Destroy();
            drawer.SceneObject.Destroy();
        }
    }

    public void Show()
    {
        if (!TrayHasContent)
            return;
        var autoScrolls = Configuration?.AutoScrollingEnabled ?? CrossPromoConfiguration.Defaults.AutoScrollingEnabled;
        if (!autoScrolls)
            StopScrolling();
        PauseScrolling = !autoScrolls;
        m_CrossPromoUI?.Show();
        // While this flag is set, later showings leave the scroll controller alone. If the view is
        // invisible at the first one, the reset waits for OnVisible.
        if (m_HasScrollControllerReset)
            return;
        m_HasScrollControllerReset = true;
        if (m_CrossPromoUI?.IsVisible == true)
            m_ScrollItemController.ResetScrollController();
        else
            m_ResetScrollControllerUponVisible = true;
    }

    /// <param name="hideImmediately">The panels jump instead of sliding.</param>
    /// <param name="hideTrayButton">The tray button goes too.</param>
    public void Hide(bool hideImmediately, bool hideTrayButton)
    {
        m_AutoOpenTimer = 0;
        StopScrolling();
        PauseScrolling = true;
        m_CrossPromoUI?.Hide(hideImmediately, hideTrayButton, TrayHasContent);
        // The handlers get the list itself, which is emptied right after, so one that keeps the
        // names must copy them. They run at each Hide, even when the tray was not open.
        m_OnCrossPromoControllerCloseAction?.Invoke(m_CurrentAppNamesTapped);
        m_CurrentAppNamesTapped.Clear();
    }

    public void ChangeState(eState newState, bool forceChange)
    {
        // A repeated state does nothing unless forced, so Hide does not call the close handlers
        // again.
        if (newState == m_State && !forceChange)
            return;
        m_State = newState;
        switch (newState)
        {
            case eState.HIDE_WITH_TRAY_BUTTON:
                Hide(false, false);
                break;
            case eState.HIDE_IMMEDIATE_WITH_TRAY_BUTTON:
                Hide(true, false);
                break;
            case eState.HIDE_WITHOUT_TRAY_BUTTON:
                Hide(false, true);
                break;
            case eState.HIDE_IMMEDIATE_WITHOUT_TRAY_BUTTON:
                Hide(true, true);
                break;
            case eState.SHOW:
                Show();
                break;
        }
    }

    protected override void WhenStarted()
    {
        m_ScrollItemController.ScrollVelocity = m_ScrollSpeed;
        // The unscaled padding, kept so that OnTrayScaleChange starts from it each time: with 10,
        // a scale of 1.5 gives 15 and a later 2 gives 20, not 30.
        m_InitialScrollItemPadding = m_ScrollItemController.FixedPadding;
        KelzoInternetReachability.Instance.ReachabilityChanged -= OnReachabilityChanged;
        KelzoInternetReachability.Instance.ReachabilityChanged += OnReachabilityChanged;
    }

    protected override void EachFrame()
    {
        UpdateScroll();
        UpdateAutoOpen();
    }

    protected override void WhenDestroyed()
    {
        if (!KelzoInternetReachability.IsInstanceNull)
            KelzoInternetReachability.Instance.ReachabilityChanged -= OnReachabilityChanged;
        if (m_CrossPromoUI.IsAlive())
        {
            m_CrossPromoUI.TrayScaleChange -= OnTrayScaleChange;
            m_CrossPromoUI.Visible -= OnVisible;
            m_CrossPromoUI.Invisible -= OnInvisible;
            m_CrossPromoUI.TrayButtonFired -= OnTrayButtonFired;
            m_CrossPromoUI.HideButtonFired -= OnHideButtonFired;
        }
        StopScrollRamp();
    }

    /// <summary>The start rule, with the counts of the location and the saved launches or game loops.</summary>
    private void EvaluateStartState(CrossPromoLocation location) =>
        EvaluateStartState(
            location.TrayCanStartOpen,
            GetCountValue(),
            location.TrayClosedUntilCount,
            location.TrayHiddenUntilCount,
            location.TrayOpenFrequency
        );

    /// <summary>
    /// Raises the started-open count and reports the opening before it changes the state. A null
    /// start state does none of this.
    /// </summary>
    private void EvaluateStartState(
        bool trayCanStartOpen,
        int currentCount,
        int closedUntilCount,
        int hiddenUntilCount,
        int configFrequency
    )
    {
        var start = StartState(trayCanStartOpen, currentCount, closedUntilCount, hiddenUntilCount, configFrequency);
        if (start == eState.SHOW)
        {
            if (m_CurrentLocation is { } location)
                location.CurrentCountTrayStartedOpen++;
            ReportOpen(eTelemetryOpenReason.startOpen);
        }
        if (start is { } state)
            ChangeState(state, forceChange: false);
    }

    /// <summary>None when the state stays as it is.</summary>
    internal static eState? StartState(
        bool trayCanStartOpen,
        int currentCount,
        int closedUntilCount,
        int hiddenUntilCount,
        int configFrequency
    )
    {
        // The hidden limit is tested first and so wins over the closed one. With hidden 2, closed
        // 5 and frequency 3, count 1 hides the tray and its button, and 2 to 4 leave the button;
        // if the tray can start open, 5 and 8 open it, while 6 and 7 give null.
        if (currentCount < hiddenUntilCount)
            return eState.HIDE_IMMEDIATE_WITHOUT_TRAY_BUTTON;
        if (currentCount < closedUntilCount)
            return eState.HIDE_WITH_TRAY_BUTTON;
        // The test for 0 must precede the remainder, which would otherwise divide by zero. A
        // frequency of -1 opens at each count from closedUntilCount on.
        return trayCanStartOpen && configFrequency != 0 && (currentCount - closedUntilCount) % configFrequency == 0
            ? eState.SHOW
            : null;
    }

    private void OnTrayButtonFired()
    {
        // While the tray is shown, the same button closes it only where the location allows that;
        // without a location the tap does nothing.
        if (m_State != eState.SHOW)
        {
            ReportOpen(eTelemetryOpenReason.player);
            ChangeState(eState.SHOW, forceChange: false);
        }
        else if (m_CurrentLocation is { AllowTrayToClose: true })
            OnHideButtonFired();
    }

    private void OnHideButtonFired()
    {
        ReportClose(eTelemetryCloseReason.player);
        ChangeState(eState.HIDE_WITH_TRAY_BUTTON, forceChange: false);
    }

    private void OnReachabilityChanged(bool isReachable)
    {
        if (isReachable)
        {
            // Without an active location the state is left alone, so a returning network does not
            // bring up the button of a disabled drawer.
            if (m_IsActive)
            {
                m_PauseAutoOpen = false;
                ChangeState(eState.HIDE_WITH_TRAY_BUTTON, forceChange: false);
            }
            if (m_CrossPromoUI is not null && Configuration is { } configuration)
                DownloadTextures(configuration);
            return;
        }

        m_PauseAutoOpen = true;
        if (m_State == eState.SHOW)
            ReportClose(eTelemetryCloseReason.automatic);
        ChangeState(eState.HIDE_WITHOUT_TRAY_BUTTON, forceChange: false);
        KelzoNetworkNativeUtilities.CloseStore();
        StopRoutines();
        m_ScrollRamp = null;
    }

    private void OnVisible(bool instant)
    {
        m_ScrollTouchController?.SetActive(true);
        // Forced, because m_State has not changed and ChangeState would otherwise return. For a
        // hiding state this also calls the close handlers again.
        if (!instant)
            ChangeState(m_State, forceChange: true);
        // Makes up for a reset that Show or OnTrayScaleChange put off while the view was
        // invisible.
        if (!m_ResetScrollControllerUponVisible)
            return;
        m_ResetScrollControllerUponVisible = false;
        m_ScrollItemController.ResetScrollController();
    }

    private void OnInvisible(bool instant)
    {
        StopScrolling();
        m_ScrollTouchController?.SetActive(false);
    }

    private void OnTrayScaleChange(float scale)
    {
        m_ScrollItemController.FixedPadding = m_InitialScrollItemPadding * scale;
        if (m_CrossPromoUI?.IsVisible == true)
            m_ScrollItemController.ResetScrollController();
        else
            m_ResetScrollControllerUponVisible = true;
    }
}
