/*
 * Shows an ad by trying services in turn until one succeeds, and keeps the counts and times that
 * go with it. DisplayAd checks the request and stores its details in the shared state, then ShowAd
 * asks the next service, which answers through AdResultCallback. A failure returns to ShowAd, and
 * a success is recorded and announced. Both outcomes end in ShowAdvertisementFinished, which
 * clears the state, raises OnAdResult and serves the next request. Attempts are counted by
 * location and saved, so they carry over between launches.
 */
using Kelzo.Advertising.Services;
using Kelzo.Advertising.Telemetry;
using Kelzo.Advertising.Utilities;
using Kelzo.Networking;
using static Kelzo.Advertising.AdConfig;

namespace Kelzo.Advertising.Helpers;

public static partial class AdvertisementHelper
{
    private const string LastServiceKey = "LAST_SUCCESSFUL_SERVICE";

    /// <summary>Show attempts by location. Each is saved under the location's bare name.</summary>
    private static Dictionary<string, int> s_attempts => Own.Attempts;

    public static bool IsAttemptingToShowAd
    {
        get => Own.IsAttemptingToShowAd;
        private set => Own.IsAttemptingToShowAd = value;
    }

    public static string LocationBeingShown
    {
        get => Own.LocationBeingShown;
        private set => Own.LocationBeingShown = value;
    }

    public static string LastServedService
    {
        get => Own.LastServedService;
        private set => Own.LastServedService = value;
    }

    public static AdType CurrentAdType
    {
        get => Own.CurrentAdType;
        set => Own.CurrentAdType = value;
    }

    /// <summary>In Unix seconds. An ad that the player opened from the hub button does not count.</summary>
    public static double LastShownTime
    {
        get => Own.LastShownTime;
        private set => Own.LastShownTime = value;
    }

    /// <summary>The network behind a mediating service, for the next ad event.</summary>
    public static string SecondaryAdService
    {
        get => Own.SecondaryAdService;
        set => Own.SecondaryAdService = value;
    }

    /// <summary>The application's own veto, asked before each service is tried.</summary>
    public static Func<bool> CanShowAdvertisements
    {
        get => Own.CanShowAdvertisements;
        set => Own.CanShowAdvertisements = value;
    }

    /// <summary>
    /// AdResultCallback sets the flag on the service that served and clears it on the others. Null
    /// when no service has it.
    /// </summary>
    public static AdService? LastSuccessfullAdService =>
        s_services.Values.FirstOrDefault(service => service.Listener.DidSucceedLastAttempt);

    public static bool IsAdBeingDisplayed() =>
        CurrentProcessingAdService?.Listener.Status == AdvertisementServiceStatus.AdDisplayed;

    /// <summary>Whether some service would show an ad there now. No attempt is counted.</summary>
    public static bool CanShowAdvertisement(string location, bool ignoreTimer = false) =>
        IsOpenToAds(location)
        && CurrentProcessingAdService is null
        && ListedServices.Any(service =>
            service.Advertisement.CanShowInterstitial(location, Own.LocationPrefix, AttemptsAt(location), ignoreTimer)
            == AdWrapper.eShowInterstitialResult.SUCCESS
        );

    public static void AdRewardResult(AdRewardInfo.RewardResult result)
    {
        // A reward result that arrives when no service is in progress is dropped, as there is no
        // reward to report with it.
        if (CurrentProcessingAdService is { } service)
            Own.OnAdRewardResult?.Invoke(result, service.Advertisement.AdRewardInfo);
    }

    public static void OnAdPromptShown(string? location)
    {
        if (string.IsNullOrEmpty(location))
            return;

        var entry = new AdEntry { Location = location.ToUpperInvariant() };
        AdvertisementTelemetry.LogEvent(AdvertisementTelemetry.GetTelemetryEvent(new(AdEvents.Prompt, entry, "")));
    }

    /// <summary>Counts an attempt at the location being shown and gives its number; 0 when there is none.</summary>
    public static int IncreaseAttempt()
    {
        if (LocationBeingShown == "")
            return 0;

        // Loading first continues the saved count: a saved 4 becomes 5 and is saved again. A
        // location with nothing saved starts from the count in memory, or from 0.
        LoadAttempt(LocationBeingShown);
        var count = ++s_attempts[LocationBeingShown];
        SaveAttempt(LocationBeingShown);
        return count;
    }

    public static void ResetAttemptCount()
    {
        // The saved counts must go along with those in memory, because LoadAttempt prefers a saved
        // count and would bring the old one back.
        foreach (var location in s_attempts.Keys)
            Saves.Remove(location);
        s_attempts.Clear();
    }

    /// <summary>
    /// Reads memory alone, so a location gives 0 until IncreaseAttempt has loaded it in this
    /// launch.
    /// </summary>
    private static int AttemptsAt(string location) => s_attempts.GetValueOrDefault(location);

    private static void LoadAttempt(string location) =>
        s_attempts[location] = Saves.Load(location, AttemptsAt(location));

    private static void SaveAttempt(string location) => Saves.Save(location, AttemptsAt(location));

    private static bool IsOpenToAds(string location) =>
        AreAdsAllowed && !Configuration.ListOfDisabledLocations.Contains(location);

    private static void DisplayAd(AdRequest request)
    {
        // A request refused here or by the next check counts no attempt, but still raises
        // OnAdFailure and OnAdResult.
        if (!IsOpenToAds(request.Ad.Location) || !KelzoInternetReachability.Instance.IsInternetReachable)
        {
            FailShow();
            return;
        }

        FillServiceList();
        // Fails when the document lists no services, when there is no screen, or when the player
        // has left the screen on which the ad was requested.
        if (s_serviceList.Count == 0 || TopScreenName is not { } screen || screen != request.ViewLocation)
        {
            Own.ViewLocation = "";
            FailShow();
            return;
        }

        Own.ViewLocation = screen;
        // Must be set before IncreaseAttempt, which counts nothing while the location is empty.
        // ShowAd reads this and the values below for each service it tries.
        LocationBeingShown = request.Ad.Location;
        Own.LocationPrefix = request.Ad.LocationPrefix;
        Own.RequestedReward = request.Ad.RewardValue;
        IsAttemptingToShowAd = true;
        IncreaseAttempt();
        ShowAd();
    }

    /// <summary>Tries the next service.</summary>
    private static void ShowAd()
    {
        // Checked again for each service, since the player may change screens while one is
        // answering. The application's veto ends the whole request and does not just skip one
        // service.
        if (TopScreenName != Own.ViewLocation || !s_serviceList.TryDequeue(out var name) || !CanShowAdvertisements())
        {
            FailShow();
            return;
        }
        if (GetAdServiceFromName(name) is not { } service)
        {
            // A name without a registered service is passed over. Each call takes one name off the
            // list, so the recursion ends.
            ShowAd();
            return;
        }

        // AdResultCallback needs this to know who served, so it is set before the service is
        // asked.
        CurrentProcessingAdService = service;
        service.Listener.SendServiceStatus(AdvertisementServiceStatus.AdDisplayRequested);
        // A request that ignores timers goes to the wrapper's ShowAd, which gets neither the
        // location prefix nor the attempt count.
        if (Own.CurrentRequest is { Ad.IgnoreTimersValue: true })
            service.Advertisement.ShowAd(LocationBeingShown, Own.RequestedReward, AdResultCallback);
        else
            service.Advertisement.ShowInterstitial(
                LocationBeingShown,
                Own.LocationPrefix,
                Own.RequestedReward,
                AttemptsAt(LocationBeingShown),
                AdResultCallback,
                ignoreTimers: false
            );
    }

    private static void AdResultCallback(bool success)
    {
        // A success counts only while a service is in progress. Otherwise ShowAd goes on with the
        // next name, or fails the show when the list is empty.
        if (!success || CurrentProcessingAdService is not { } server)
        {
            ShowAd();
            return;
        }

        LastServedService = server.ServiceName;
        Saves.Save(LastServiceKey, LastServedService);
        // Leaves the flag on one service, which ReOrderAdServiceList uses to avoid starting with
        // the same one twice running.
        foreach (var service in s_services.Values)
            service.Listener.DidSucceedLastAttempt = service == server;
        // This and the next two steps depend on CurrentAdType, so they must come before
        // ShowAdvertisementFinished resets it.
        if (CurrentAdType != AdType.HubButton)
            LastShownTime = AdUtils.GetUnixTimestamp();
        AdWrapper.UpdateMaxAdsTimeStamp(CurrentAdType);
        UpdateAdsShownToday();
        Own.OnAdSuccess?.Invoke();
        ShowAdvertisementFinished();
    }

    private static void UpdateAdsShownToday()
    {
        // Ads of other types leave the saved count as it is.
        if (CurrentAdType == AdType.Reward)
            Saves.Save(AdWrapper.ADS_SHOWN_TODAY_COUNT, Saves.Load(AdWrapper.ADS_SHOWN_TODAY_COUNT, 0) + 1);
    }

    private static void FailShow()
    {
        // Raised before the state is cleared, so handlers can still read LocationBeingShown and
        // CurrentAdType. By the time of OnAdResult both are reset.
        Own.OnAdFailure?.Invoke();
        ShowAdvertisementFinished();
    }

    private static void ShowAdvertisementFinished()
    {
        IsAttemptingToShowAd = false;
        LocationBeingShown = "";
        CurrentAdType = AdType.None;
        Own.RequestedReward = 0;
        // The service is released before OnAdResult, so a handler that asks for another ad can be
        // served at once. ProcessQueue then finds the facade busy, or takes the next request.
        ReleaseService();
        Own.OnAdResult?.Invoke();
        ProcessQueue();
    }
}
