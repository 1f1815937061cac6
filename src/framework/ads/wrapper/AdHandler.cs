/*
 * Works through a list of ad entries for one service, either loading or showing them, until one
 * succeeds or the list runs out. WhenWoken finds the service from the object's name, InitHandler
 * supplies the work, and EachFrame starts an entry whenever m_IsCurrentlyProcessingAd is false.
 * Outcomes arrive through the service's listener and either free the handler for the next entry or
 * call CleanUpHandler. The caller's callback runs in WhenDestroyed, so it comes after the clean-up
 * and not at the moment of success.
 */
using Kelzo.Advertising.Helpers;
using Kelzo.Advertising.Services;
using Kelzo.Advertising.Utilities;
using static Kelzo.Advertising.AdConfig;
using Timer = Kelzo.Utilities.Timer;

namespace Kelzo.Advertising;

/// <summary>
/// Carries out one request of one ad service, an entry at a time. It destroys itself when it has finished, and its
/// destruction reports the outcome. A service overrides the loads and <see cref="CallService"/>.
/// </summary>
public abstract partial class AdHandler : Component
{
    /// <summary>The handler's object is named after its service, followed by this.</summary>
    public const string NameSuffix = "AdHandler";

    protected IReadOnlyList<AdEntry> m_AdEntryList = [];
    protected AdEntry m_AdBeingProcessed = AdEntry.Empty;
    protected AdType m_AdType = AdType.Interstitial;
    protected bool m_AdFailed;
    protected bool m_AdSuccess;
    protected bool m_PreloadSuccess;
    protected bool m_PreloadFailed;
    protected bool m_IsPreloadAction;
    protected AdStatusListener m_Listener = null!;
    protected AdService m_Service = null!;
    protected int m_WaitTime;
    protected double m_AdTimeAtStart;
    protected double m_AdDuration;

    private Action<bool>? m_Callback;
    private Action<AdEntry>? m_OnCacheSuccess;
    private Action<AdEntry, AdWrapper.eCacheStatus>? m_RefreshCacheCallback;
    private Timer? m_AdHandlerTimer;
    /// <summary>
    /// Index of the next entry, advanced as an entry is taken. With two entries, a value of 2 ends
    /// the request.
    /// </summary>
    private int m_CurrentAdEntryIndex;
    /// <summary>
    /// Starts as true to hold EachFrame back until InitHandler has run. Were it false, a first
    /// frame could meet the empty default list, find 0 &gt;= 0 and destroy the handler before it
    /// had any work.
    /// </summary>
    private bool m_IsCurrentlyProcessingAd = true;
    private bool m_RewardGiven;

    public event Action<AdEntry, AdWrapper.eCacheStatus>? RefreshCacheCallback
    {
        add => Handlers.AddOnce(ref m_RefreshCacheCallback, value);
        remove => m_RefreshCacheCallback -= value;
    }

    public AdType AdType => m_AdType;

    /// <summary>The handler has cleaned up; its object goes at the end of the frame.</summary>
    public bool IsDestroyed { get; private set; }

    public virtual void ManageAd(IReadOnlyList<AdEntry> entries, Action<bool>? callback, bool testMode) =>
        InitHandler(entries, callback, isPreloading: false, null);

    public virtual void ManagePreloadAd(
        IReadOnlyList<AdEntry> entries,
        Action<bool>? callback,
        Action<AdEntry>? onCacheSuccess
    ) => InitHandler(entries, callback, isPreloading: true, onCacheSuccess);

    /// <summary>For a service that may never report an ad's end: after a while the ad counts as watched.</summary>
    public void StartTimedCleanUp()
    {
        // A second call keeps the timer that is already running, so it cannot push the clean-up
        // further away.
        if (m_AdHandlerTimer is not null)
            return;

        m_AdHandlerTimer = new(m_Service.Advertisement.Configuration.AdHandlerCleanupTimer, useUnscaledTime: true)
        {
            OnDone = OnCleanUpTimerDone,
        };
        m_AdHandlerTimer.Start();
    }

    public virtual void CleanUpHandler()
    {
        // Several paths can end the same request, for example a dismissal followed by the timed
        // clean-up; the later calls return here.
        if (IsDestroyed || !this.IsAlive())
            return;

        AdvertisementStatusHandler.StopAdvertisementTimerForAllServices();
        m_Listener.OnAdStatusReceived -= OnCallbackReceived;
        // The listener belongs to the service and outlives this handler. Left set, the flag would
        // make the service's next request go on through its whole list after a success.
        m_Listener.RefreshRequested = false;
        m_AdHandlerTimer = null;
        SceneObject.Destroy();
        IsDestroyed = true;
    }

    protected override void WhenWoken()
    {
        // An object named "SampleAdHandler" looks up the service "Sample". The name must therefore
        // be set before the component wakes, and an unknown one throws.
        var serviceName = SceneObject.Name.Replace(NameSuffix, "", StringComparison.Ordinal);
        m_Service =
            AdvertisementHelper.GetAdServiceFromName(serviceName)
            ?? throw new InvalidOperationException($"No ad service is registered as \"{serviceName}\".");
        m_WaitTime = m_Service.Advertisement.Configuration.AdHandlerWaitTime;
        m_Listener = m_Service.Listener;
        m_Listener.OnAdStatusReceived += OnCallbackReceived;
    }

    protected override void EachFrame()
    {
        // An entry freed by a callback starts on a later pass through here rather than inside that
        // callback, so a run of failing entries does not nest calls.
        if (!m_IsCurrentlyProcessingAd)
            ProcessNextEntry();
        m_AdHandlerTimer?.Update();
    }

    protected override void WhenFocusChanged(bool focused)
    {
        if (focused)
            m_Listener.ResumeTimer();
    }

    // Nobody is left to hear the outcome, and a failure would start the next request in a world that is ending.
    protected override void WhenQuitting() => m_Callback = null;

    protected override void WhenDestroyed()
    {
        // Repeats the removal in CleanUpHandler for an object that is destroyed by another route.
        m_Listener.OnAdStatusReceived -= OnCallbackReceived;
        // If the entries ran out, AttemptNextAdEntry has already cleared the flags, so the
        // callback receives false. A null callback is skipped.
        m_Callback?.Invoke(m_IsPreloadAction ? m_PreloadSuccess : m_AdSuccess);
        m_Callback = null;
        m_OnCacheSuccess = null;
        m_RewardGiven = false;
    }

    protected virtual void InitHandler(
        IReadOnlyList<AdEntry> entries,
        Action<bool>? callback,
        bool isPreloading,
        Action<AdEntry>? onCacheSuccess
    )
    {
        m_AdEntryList = entries;
        m_Callback = callback;
        m_IsPreloadAction = isPreloading;
        m_OnCacheSuccess = onCacheSuccess;
        // Releases EachFrame, which takes the first entry on its next pass.
        m_IsCurrentlyProcessingAd = false;
    }

    protected virtual void PreLoadAdService(string? id)
    {
        // The order matters: OnCallbackReceived stops the timer at any status, so the timer starts
        // after this one. The load comes last, so that even an immediate answer finds the timer
        // running and can stop it.
        m_Listener.SendServiceStatus(AdvertisementServiceStatus.AdCacheRequested);
        m_Listener.StartAdvertisementTimer(AdvertisementTimerTracker.eTimerType.AD_CACHING, m_WaitTime);
        switch (m_AdType)
        {
            case AdType.Interstitial:
                LoadInterstitialAd(id);
                break;
            case AdType.Video:
                LoadVideoAd(id);
                break;
            case AdType.Reward:
                LoadRewardedAd(id);
                break;
            case AdType.HubButton:
                LoadHubButtonAd(id);
                break;
        }
    }

    // A kind that the service does not load runs into the caching time-out.
    protected virtual void LoadInterstitialAd(string? id) { }

    protected virtual void LoadVideoAd(string? id) { }

    protected virtual void LoadRewardedAd(string? id) { }

    protected virtual void LoadHubButtonAd(string? id) { }

    /// <summary>Overrides call this first, and then show the entry being processed.</summary>
    protected virtual void CallService()
    {
        LogDisplayRequest();
        // The starting point for GetAdDuration. It counts from the request to show, so the time
        // before the ad appears is part of the duration.
        m_AdTimeAtStart = AdUtils.GetUnixTimestamp();
        m_Listener.SendServiceStatus(AdvertisementServiceStatus.AdDisplayRequested);
        m_Listener.StartAdvertisementTimer(AdvertisementTimerTracker.eTimerType.AD_DISPLAY, m_WaitTime);
        LogTelemetry(Telemetry.AdEvents.Start, trackPreviousService: false);
    }

    protected double GetAdDuration() => AdUtils.GetSecondsSinceDisplayed(m_AdTimeAtStart);

    private void ProcessNextEntry()
    {
        // Set before the load or show begins. A service that fails at once clears it again through
        // AttemptNextAdEntry, and setting it afterwards would undo that and stall the list.
        m_IsCurrentlyProcessingAd = true;
        if (m_CurrentAdEntryIndex >= m_AdEntryList.Count)
        {
            CleanUpHandler();
            return;
        }

        m_AdBeingProcessed = m_AdEntryList[m_CurrentAdEntryIndex++];
        AdvertisementHelper.CurrentAdType = m_AdType = m_AdBeingProcessed.AdType();
        if (m_AdFailed && m_PreloadFailed)
            return;

        if (m_IsPreloadAction)
            PreLoadAdService(m_AdBeingProcessed.Id);
        else
            CallService();
    }

    private void OnCleanUpTimerDone()
    {
        // Makes HandleRewardResult read the None passed below as a success, so the player keeps
        // the reward of an ad whose end was not reported.
        m_RewardGiven = true;
        AdShowSuccess(AdRewardInfo.RewardResult.None);
        FinishAdCycle();
    }
}
