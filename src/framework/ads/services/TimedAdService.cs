/*
 * Runs a repeating timer that preloads an ad at one location and tells subscribers when it is
 * ready. Init subscribes to the service statuses: a displayed ad stops the timer, and a closed or
 * dismissed one starts a new one. A successful preload raises TimedAdReady and also starts the
 * wait again.
 */
using Kelzo.Advertising.Helpers;
using Kelzo.Utilities;
using Timer = Kelzo.Utilities.Timer;

namespace Kelzo.Advertising.Services;

/// <summary>Keeps an ad prepared at the timed location, from a fixed time after each ad has ended.</summary>
public static class TimedAdService
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public TimedAd? TimedAd;
        public Action<string>? TimedAdReady;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string LOCATION_NAME = AdvertisementLocationName.TimedAd;

    public static event Action<string>? TimedAdReady
    {
        add => Own.TimedAdReady += value;
        remove => Own.TimedAdReady -= value;
    }

    /// <summary>
    /// Call it after the services are registered, as only those present are listened to.
    /// </summary>
    public static void Init() => AdvertisementStatusHandler.RegisterAdvertisementCallbacks(OnAdStatusReceived);

    public static void RequestTimedAd()
    {
        // An interval below one starts no timer.
        if (AdvertisementHelper.Configuration.TimedAdInterval < 1)
            return;

        // The old timer has to leave UpdateRunner before it is replaced, or both would go on
        // asking for preloads.
        CleanUpTimedAd();
        Own.TimedAd = new(LOCATION_NAME);
    }

    public static void CleanUpTimedAd()
    {
        Own.TimedAd?.CleanUp();
        Own.TimedAd = null;
    }

    public static void PreloadAdvertisement(string location)
    {
        // Subscribed before the request, so that a result reported during the call is not missed.
        AdvertisementHelper.OnPreloadResult += OnPreloadComplete;
        AdvertisementHelper.PreloadAdvertisement(location);
    }

    private static void OnPreloadComplete(bool success, string location)
    {
        // Each request listens for one result, so the handler leaves at the first one, whatever
        // its location.
        AdvertisementHelper.OnPreloadResult -= OnPreloadComplete;
        if (!success || location != LOCATION_NAME)
            return;

        Own.TimedAdReady?.Invoke(location);
        RequestTimedAd();
    }

    private static void OnAdStatusReceived(AdStatusListener listener)
    {
        if (listener.Status == AdvertisementServiceStatus.AdDisplayed)
            CleanUpTimedAd();
        else if (listener.Status is AdvertisementServiceStatus.AdClosedByUser or AdvertisementServiceStatus.AdDismissed)
            RequestTimedAd();
    }

    /// <summary>Asks for a preload at every interval until it is cleaned up.</summary>
    private sealed class TimedAd
    {
        private Timer? m_AdTimer;

        public TimedAd(string location)
        {
            Location = location;
            m_AdTimer = new(AdvertisementHelper.Configuration.TimedAdInterval) { OnDone = Preload };
            UpdateRunner.UpdateCallback += OnUpdate;
            m_AdTimer.Start();
        }

        public string Location { get; }

        public void CleanUp()
        {
            m_AdTimer = null;
            UpdateRunner.UpdateCallback -= OnUpdate;
        }

        private void OnUpdate() => m_AdTimer?.Update();

        private void Preload()
        {
            // A preload that succeeds during this call replaces this object and clears its timer,
            // hence the null check below. After a failure the timer restarts and asks again one
            // interval later.
            PreloadAdvertisement(Location);
            m_AdTimer?.Restart();
        }
    }
}
