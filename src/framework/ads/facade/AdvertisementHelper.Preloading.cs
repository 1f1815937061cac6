/*
 * Fetches ads before they are needed and looks up the reward that a location offers. ProcessQueue
 * hands a preload request to PreloadAd, which fills the service list, and CacheAdvertisement then
 * asks one service after another. Each service answers through a callback that either finishes or
 * tries the next one. FinishedCaching releases the service and serves the next waiting request.
 * RefreshCache works outside the queue and stays out of the way while a service is busy.
 */
using Kelzo.Advertising.Services;
using Kelzo.KelzoNetwork.Telemetry;
using static Kelzo.Advertising.AdConfig;

namespace Kelzo.Advertising.Helpers;

public static partial class AdvertisementHelper
{
    private const string NoCurrency = nameof(eCurrencyType.None);

    private static IEnumerable<AdService> RefreshableServices =>
        ListedServices.Where(service => service.Advertisement.Configuration.Enabled);

    public static void PreloadAllServices()
    {
        foreach (var service in RegisteredServices)
            PreloadService(service, null);
    }

    /// <summary>
    /// With no service nothing happens, and the callback is not called.
    /// </summary>
    public static void PreloadService(AdService? service, Action<bool>? callback) =>
        service?.Advertisement.PreloadService(callback);

    public static void PreloadService(string serviceName, Action<bool>? callback) =>
        PreloadService(GetAdServiceFromName(serviceName.ToUpperInvariant()), callback);

    public static void RefreshCache()
    {
        if (CurrentProcessingAdService is not null)
            return;

        foreach (var service in RefreshableServices.Where(service => !service.Listener.RefreshRequested))
        {
            // Set before the call, so that whatever the call does to the flag still stands
            // afterwards. While it is set, further refreshes skip this service.
            service.Listener.RefreshRequested = true;
            service.Advertisement.RefreshCache();
        }
    }

    public static bool IsCacheRefreshing() => RefreshableServices.Any(service => service.Listener.RefreshRequested);

    /// <summary>
    /// The ad cached last wins if it is for this location and has a value above 0. Otherwise the
    /// first configured entry for the location answers, or the empty entry when there is none.
    /// </summary>
    public static int GetRewardCurrencyValue(string location) =>
        Own.LastCachedRewardAd.Location == location && Own.LastCachedRewardAd.CurrencyValue > 0
            ? Own.LastCachedRewardAd.CurrencyValue
            : FirstEntryAt(location).CurrencyValue;

    public static string? GetRewardCurrencyType(string location) =>
        Own.LastCachedRewardAd.Location == location && Own.LastCachedRewardAd.CurrencyType != NoCurrency
            ? Own.LastCachedRewardAd.CurrencyType
            : FirstEntryAt(location).CurrencyType;

    private static AdEntry FirstEntryAt(string location) =>
        s_services
            .Values.SelectMany(service => service.Advertisement.Configuration.Locations)
            .FirstOrDefault(entry => entry.Location == location, AdEntry.Empty);

    private static void PreloadAd(AdRequest request)
    {
        // The callbacks and CacheAdvertisement read the location from the shared state, so it must
        // be set before either path.
        Own.LocationBeingCached = request.Ad.Location;
        if (CanShowAdvertisement(Own.LocationBeingCached, Own.IgnorePlaytimeTimer))
        {
            FillServiceList();
            CacheAdvertisement();
        }
        else if (request.Type == AdRequest.eType.PRELOAD_AD)
            AdResultPreloadCallback(false);
        else
            RewardAdResultPreloadCallback(false);
    }

    /// <summary>Tries the next service. Only outside networks are asked for rewarded ads.</summary>
    private static void CacheAdvertisement()
    {
        var isReward = Own.CurrentRequest?.Type != AdRequest.eType.PRELOAD_AD;
        Action<bool> callback = isReward ? RewardAdResultPreloadCallback : AdResultPreloadCallback;
        while (s_serviceList.TryDequeue(out var name))
        {
            if (GetAdServiceFromName(name) is not { } service)
            {
                // The failure callback itself calls CacheAdvertisement, which goes on with the
                // remaining names. Returning here keeps this loop from working through the same
                // list a second time.
                callback(false);
                return;
            }

            // Set before the service is asked, since its answer may need it and ProcessQueue holds
            // back new requests while it is set.
            CurrentProcessingAdService = service;
            if (isReward && !service.Advertisement.IsAdsSDK())
                continue;

            service.Listener.SendServiceStatus(AdvertisementServiceStatus.AdCacheRequested);
            service.Advertisement.PreloadAdvertisement(Own.LocationBeingCached, Own.LocationPrefix, 0, callback);
            return;
        }
        FinishedCaching();
    }

    private static void AdResultPreloadCallback(bool success)
    {
        // Finishing serves the next request, which replaces both.
        var location = Own.LocationBeingCached;
        // Read before CacheAdvertisement, which takes names off the list. With A, B and C
        // answering later, a failure of A is silent because C still waits. A failure of B is
        // reported since C has just been taken, and the answer of C is reported as well.
        var wasLastService = s_serviceList.Count == 0;
        if (success)
            FinishedCaching();
        else
            CacheAdvertisement();

        if (success || wasLastService || s_serviceList.Count == 0)
            Own.OnPreloadResult?.Invoke(success, location);
    }

    private static void RewardAdResultPreloadCallback(bool success)
    {
        // Kept because finishing clears the shared location. Unlike a plain preload, each
        // service's answer is reported, so one request can raise several failures before a
        // success.
        var location = Own.LocationBeingCached;
        if (success)
            FinishedCachingReward();
        else
            CacheAdvertisement();
        RewardAdsTelemetry.UpdateRewardedAdsEligibility(success);
        Own.OnRewardPreloadResult?.Invoke(success, location);
    }

    private static void FinishedCachingReward()
    {
        // The cached ad must be taken here, because FinishedCaching lets go of the service.
        if (CurrentProcessingAdService is { } service)
            Own.LastCachedRewardAd = service.Advertisement.CachedAd;
        FinishedCaching();
    }

    private static void FinishedCaching()
    {
        Own.LocationBeingCached = "";
        // The service must be released before ProcessQueue, which returns at once while one is
        // set.
        ReleaseService();
        ProcessQueue();
    }
}
