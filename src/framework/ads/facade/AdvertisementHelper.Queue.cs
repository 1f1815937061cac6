/*
 * Takes ad requests, keeps them in order and decides which services are tried for each. The public
 * methods build a request, and Request queues it and calls ProcessQueue. That starts a preload or
 * a show unless a service is already at work. Both kinds of work end in ReleaseService followed by
 * ProcessQueue, which is how waiting requests get their turn.
 */
using Kelzo.Advertising.Services;
using Kelzo.Advertising.Telemetry;
using Kelzo.Flow;
using static Kelzo.Advertising.Configurations.AdvertisementHelperConfiguration;

namespace Kelzo.Advertising.Helpers;

public static partial class AdvertisementHelper
{
    private const string ServiceIndexKey = "ADVERTISEMENT_INDEX";

    /// <summary>The services still to be tried for the request in progress.</summary>
    private static Queue<string> s_serviceList => Own.ServiceList;

    /// <summary>While there is one, the facade is busy and requests wait.</summary>
    public static AdService? CurrentProcessingAdService
    {
        get => Own.CurrentProcessingAdService;
        private set => Own.CurrentProcessingAdService = value;
    }

    /// <summary>
    /// Null when there is no flow manager or its current view is gone. A show request then fails in
    /// DisplayAd.
    /// </summary>
    internal static string? TopScreenName =>
        FlowManager.IsInstanceNull ? null : FlowManager.Instance.CurrentView.IfAlive()?.SceneObject.Name;

    private static bool IsCycling => Configuration.AdPriorityType == PriorityType.CYCLE;

    public static void ShowAdvertisement(
        string location,
        float reward = 0,
        string locationPrefix = "",
        bool ignoreTimers = false
    ) => Request(new(location, reward, locationPrefix) { IgnoreTimersValue = ignoreTimers }, AdRequest.eType.SHOW_AD);

    public static void ShowInterstitial(string location, float reward = 0, string locationPrefix = "") =>
        ShowAdvertisement(location, reward, locationPrefix);

    public static void ShowRewardAdvertisement(string location, bool ignoreTimers = false) =>
        Request(new(location, 0, "") { IgnoreTimersValue = ignoreTimers }, AdRequest.eType.SHOW_REWARD_AD);

    /// <summary>Treats a telemetry event as a location, if the document lists it.</summary>
    public static void ShowTelemetryInterstitial(string eventName, string locationPrefix = "")
    {
        // The impression event is ruled out even if it is listed, since otherwise an ad's own
        // impression could ask for another ad.
        var isListed = Configuration.ListOfEnabledTelemetryLocations.Contains(eventName);
        if (AreAdsAllowed && eventName != AdEvents.Impression && isListed)
            ShowAdvertisement(eventName, 0, locationPrefix);
    }

    public static void PreloadAdvertisement(string location, bool ignorePlaytimeTimer = false)
    {
        // This is kept in the shared state and not in the request, so a preload that has waited is
        // served with the value from the latest preload call.
        Own.IgnorePlaytimeTimer = ignorePlaytimeTimer;
        Request(new(location, 0, ""), AdRequest.eType.PRELOAD_AD);
    }

    public static void PreLoadInterstitial(string location) => PreloadAdvertisement(location);

    public static void PreloadRewardAdvertisement(string location, bool ignorePlaytimeTimer = false)
    {
        Own.IgnorePlaytimeTimer = ignorePlaytimeTimer;
        Request(new(location, 0, ""), AdRequest.eType.PRELOAD_REWARD_AD);
    }

    /// <summary>Serves the oldest request. Every end of a show or a preload calls this again.</summary>
    public static void ProcessQueue()
    {
        // The request stays in the queue until the work in progress ends and calls this again.
        if (CurrentProcessingAdService is not null)
            return;

        Own.CurrentRequest = AdRequestQueue.Get();
        if (Own.CurrentRequest is { Type: AdRequest.eType.PRELOAD_AD or AdRequest.eType.PRELOAD_REWARD_AD })
            PreloadAd(Own.CurrentRequest);
        else if (Own.CurrentRequest is not null)
            DisplayAd(Own.CurrentRequest);
    }

    public static int GetAdServiceIndex() => Own.ServiceIndex;

    /// <summary>When the services take turns, lets the next show start at the next one.</summary>
    public static void MoveToNextService()
    {
        if (!IsCycling)
            return;

        // Wraps at the end: with 3 services, index 2 becomes 3 and then 0. The index is saved so
        // that Initialize can resume the rotation in the next launch.
        if (++Own.ServiceIndex >= Configuration.AdServices.Count)
            Own.ServiceIndex = 0;
        Saves.Save(ServiceIndexKey, Own.ServiceIndex);
    }

    private static void Request(Advertisement ad, AdRequest.eType type)
    {
        // Records the screen at the time of asking. DisplayAd compares it with the screen at the
        // time of serving, so an ad that waited does not appear over another screen.
        AdRequestQueue.Add(new(ad, type) { ViewLocation = TopScreenName });
        ProcessQueue();
    }

    private static void FillServiceList()
    {
        // Rebuilt for each request in the document's order. Names without a registered service are
        // kept here and passed over when their turn comes.
        s_serviceList.Clear();
        foreach (var name in Configuration.AdServices)
            s_serviceList.Enqueue(name);
        if (IsCycling && s_serviceList.Count > 0)
            ReOrderAdServiceList();
    }

    private static void ReOrderAdServiceList()
    {
        // Moves the names before the index to the back: A, B, C with index 1 becomes B, C, A. The
        // remainder copes with an index saved for a longer list, as 4 with 3 names gives 1 turn.
        // The list must not be empty, which the caller checks.
        for (var turn = 0; turn < Own.ServiceIndex % s_serviceList.Count; turn++)
            s_serviceList.Enqueue(s_serviceList.Dequeue());
        // If the first service is the one that served last, it goes to the back too, so B, C, A
        // becomes C, A, B.
        if (GetAdServiceFromName(s_serviceList.Peek()) is { Listener.DidSucceedLastAttempt: true })
            s_serviceList.Enqueue(s_serviceList.Dequeue());
    }

    private static void ReleaseService()
    {
        // The handler is cleaned while the service is still known. With no service in progress
        // this call does nothing, so releasing twice does no harm.
        CurrentProcessingAdService?.Advertisement.CleanHandlerInstance();
        CurrentProcessingAdService = null;
        Own.CurrentRequest = null;
        s_serviceList.Clear();
    }
}
