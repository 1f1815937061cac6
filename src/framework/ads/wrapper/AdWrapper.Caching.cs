/*
 * Decides whether ads need loading and keeps a record of what was loaded. The preload methods
 * answer the callback at once when loading is impossible or unnecessary, and otherwise give the
 * entries to a handler that answers later. RefreshCache goes through the units in m_CacheMap
 * instead and receives a status per entry. Callers must expect the callback either during the call
 * or some frames after it.
 */
using static Kelzo.Advertising.AdConfig;

namespace Kelzo.Advertising;

public abstract partial class AdWrapper
{
    protected readonly Dictionary<AdEntry, eCacheStatus> m_CacheMap = [];

    public enum eCacheStatus
    {
        /// <summary>
        /// The state given by LoadAdIdsForCache, before a refresh has reported on the entry.
        /// </summary>
        UNKNOWN,
        SUCCESS,
        FAILED,
    }

    /// <summary>The entry that was last cached.</summary>
    public AdEntry CachedAd { get; private set; } = AdEntry.Empty;

    private bool CanPreload => Configuration.Enabled && IsOnline;

    // A service that cannot tell whether an ad is loaded answers null.
    public virtual bool? IsRewardAdLoaded(AdEntry entry) => false;

    public virtual bool? IsRewardAdLoaded(string adUnit) => null;

    public virtual bool? IsInterstitialLoaded(AdEntry entry) => false;

    public virtual bool? IsInterstitialLoaded(string adUnit) => null;

    public virtual bool? IsVideoAdLoaded(AdEntry entry) => false;

    public virtual bool? IsHubButtonAdLoaded(AdEntry entry) => false;

    /// <summary>False when any entry is known not to be loaded, else the last answer.</summary>
    public bool? CheckAdLoadStatus(IEnumerable<AdEntry> sortedAds)
    {
        bool? isLoaded = null;
        foreach (var entry in sortedAds)
        {
            // Answers of true then null end as null, and true, false, true stops at false. Callers
            // compare with true, so an unknown last answer leads to a load. An empty list gives
            // null, and an unlisted type keeps the answer before it.
            isLoaded = entry.AdType() switch
            {
                AdType.Interstitial => IsInterstitialLoaded(entry),
                AdType.Video => IsVideoAdLoaded(entry),
                AdType.Reward => IsRewardAdLoaded(entry),
                AdType.HubButton => IsHubButtonAdLoaded(entry),
                _ => isLoaded,
            };
            if (isLoaded == false)
                break;
        }
        return isLoaded;
    }

    public void PreloadAdvertisement(string location, string locationPrefix, int frequency, Action<bool>? callback)
    {
        var ads = ByPriority(EnabledEntries(location));
        // One entry that passes the frequency check is enough to admit the whole list, including
        // entries that fail it.
        if (!CanPreload || !ads.Any(entry => FrequencyCheck(entry, frequency, location)))
            callback?.Invoke(false);
        else if (CheckAdLoadStatus(ads) == true)
            callback?.Invoke(true);
        else if (IsDailyCapReached(ads))
            callback?.Invoke(false);
        else
            HandlePreloadAdvertisement(ads, callback);
    }

    /// <summary>The older name of <see cref="PreloadAdvertisement"/>.</summary>
    public void PreLoadAdvertisement(string location, string locationPrefix, int frequency, Action<bool>? callback) =>
        PreloadAdvertisement(location, locationPrefix, frequency, callback);

    /// <summary>Preloads from the entries of all locations.</summary>
    public void PreloadService(Action<bool>? callback)
    {
        // Two locations that share an ad unit, meaning the same Id and Type, yield one load. No
        // location is involved, so neither frequency nor the daily cap is checked.
        var ads = ByPriority(DistinctUnits(Configuration.Locations.Where(entry => entry.Enabled)));
        if (!CanPreload || ads.Count == 0)
            callback?.Invoke(false);
        else if (CheckAdLoadStatus(ads) == true)
            callback?.Invoke(true);
        else
            HandlePreloadAdvertisement(ads, callback);
    }

    /// <summary>Loads every ad unit again, and notes how each fared.</summary>
    public virtual void RefreshCache()
    {
        var ads = ByPriority(DistinctUnits(m_CacheMap.Keys));
        // Entries that repeat a unit leave the map, so that each remaining key gets its own
        // status. ToList takes a snapshot, so the removals do not touch the sequence being walked.
        foreach (var duplicate in m_CacheMap.Keys.Except(ads).ToList())
            m_CacheMap.Remove(duplicate);

        var handler = CurrentInstance;
        // Subscribed before the work is handed over. With a null callback below, results come back
        // entry by entry, raised by AttemptNextAdEntry while the listener's RefreshRequested is
        // set.
        handler.RefreshCacheCallback += OnCacheRefreshCompleted;
        handler.ManagePreloadAd(ads, null, OnCacheSuccess);
    }

    protected virtual void LoadAdIdsForCache()
    {
        foreach (var entry in Configuration.Locations)
            m_CacheMap[entry] = eCacheStatus.UNKNOWN;
    }

    protected virtual void HandlePreloadAdvertisement(IReadOnlyList<AdEntry> sortedAds, Action<bool>? callback) =>
        NewHandler().ManagePreloadAd(sortedAds, callback, OnCacheSuccess);

    private static IEnumerable<AdEntry> DistinctUnits(IEnumerable<AdEntry> ads) =>
        ads.DistinctBy(entry => (entry.Id, entry.Type));

    private void OnCacheSuccess(AdEntry entry) => CachedAd = entry;

    private void OnCacheRefreshCompleted(AdEntry entry, eCacheStatus status) => m_CacheMap[entry] = status;
}
