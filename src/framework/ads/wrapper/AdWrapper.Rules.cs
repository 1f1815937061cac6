/*
 * Decides whether an ad may be shown at a location and reports the failed rules as flags.
 * CanShowInterstitial takes the location's enabled entries, adds up the failures of ServiceRules,
 * then lets LocationRules strike out entries until a rule leaves none. What remains in the list on
 * success is what may be shown. The checks are not free of side effects: the daily cap may reset
 * its count and time stamp in the saves, and rewarded ads report their eligibility.
 */
using Kelzo.Advertisements.Telemetry;
using Kelzo.Advertising.Helpers;
using Kelzo.Advertising.Services;
using Kelzo.Advertising.Utilities;
using Kelzo.KelzoNetwork.Telemetry;
using Kelzo.Saving;
using static Kelzo.Advertising.AdConfig;
using static Kelzo.Advertising.AdWrapper.eShowInterstitialResult;
using static Kelzo.Advertising.Configurations.AdvertisementAdConfig;

namespace Kelzo.Advertising;

public abstract partial class AdWrapper
{
    public const string FIRST_SHOWN_DAILY_AD = "FirstShownDailyAd";
    public const string ADS_SHOWN_TODAY_COUNT = "AdsShownTodayCount";
    public const int FULL_DAY = 24;

    /// <summary>When a request was last handed over, by location.</summary>
    protected readonly Dictionary<string, double> m_LocationTimer = [];

    /// <summary>The rules that failed: any of the service's, and at most one of the location's.</summary>
    [Flags]
    public enum eShowInterstitialResult
    {
        SUCCESS = 0,
        ADVERTISEMENT_DISABLED = 1 << 0,
        INTERNET_UNREACHABLE = 1 << 1,
        FIRST_LAUNCH_CHECK_FAILED = 1 << 2,
        SHOW_MINUTES_BEFORE_FIRST_AD_FAILED = 1 << 3,
        NO_ADS_IN_LOCATION_ENABLED = 1 << 4,
        LOCATION_PREFIX_UNDEFINED = 1 << 5,
        PROMO_TOGGLE_DISABLED = 1 << 6,
        GLOBAL_TIMER_FAILED = 1 << 7,
        FREQUENCY_CHECK_FAILED = 1 << 8,
        AD_TIMER_FAILED = 1 << 9,
        REQUIRED_KEY_CHECK_FAILED = 1 << 10,
        CONDITIONAL_LOCATION_SHOWN = 1 << 11,
        MAX_ADS_SHOWN_TODAY = 1 << 12,
        SESSION_PLAY_TIME_BEFORE_FIRST_AD_FAILED = 1 << 13,
    }

    /// <summary>Starts the day of the rewarded-ad cap with its first ad, and a new one when that is over.</summary>
    public static void UpdateMaxAdsTimeStamp(AdType adType)
    {
        if (adType != AdType.Reward)
            return;

        var saves = SaveManager.Instance;
        var now = AdUtils.GetValidatedUnixTimestamp();
        // While no ad has been counted, each check moves the stamp to now, so the day begins near
        // the first rewarded ad and not at midnight.
        if (saves.Load(ADS_SHOWN_TODAY_COUNT, 0) == 0)
            saves.Save(FIRST_SHOWN_DAILY_AD, now);

        var seconds = AdUtils.GetValidatedSecondsSinceDisplayed(saves.Load(FIRST_SHOWN_DAILY_AD, now));
        // The limit is 24 * 3600 = 86400 seconds. A count of 3 still stands after 86399 seconds,
        // and at 86400 it returns to 0 and a new day begins.
        if (seconds < FULL_DAY * TimeSpan.SecondsPerHour)
            return;

        saves.Save(FIRST_SHOWN_DAILY_AD, now);
        saves.Save(ADS_SHOWN_TODAY_COUNT, 0);
    }

    /// <summary>An entry without a cap lifts the caps of those after it.</summary>
    public static bool MaxAdsPerDayShown(IEnumerable<AdEntry> sortedAds)
    {
        var shown = SaveManager.Instance.Load(ADS_SHOWN_TODAY_COUNT, 0);
        // The order of entries matters. With 4 ads shown, caps of 5, 0, 3 give false, because the
        // walk ends at the 0 and 5 is above 4; caps of 3, 0 give true.
        return sortedAds
            .TakeWhile(entry => entry.MaxAdsPerDay != 0)
            .Any(entry => entry.AdType() == AdType.Reward && entry.MaxAdsPerDay <= shown);
    }

    public virtual eShowInterstitialResult CanShowInterstitial(
        string location,
        string locationPrefix,
        int frequency,
        bool ignoreTimers
    )
    {
        List<AdEntry> ads = [];
        return CanShowInterstitial(location, locationPrefix, ref ads, frequency, ignoreTimers);
    }

    /// <summary>Runs the show rules, and leaves the entries that passed in the list.</summary>
    public virtual eShowInterstitialResult CanShowInterstitial(
        string location,
        string locationPrefix,
        ref List<AdEntry> ListOfAds,
        int frequency,
        bool ignoreTimers
    )
    {
        // The list passed in is replaced, not filtered, so whatever the caller had in it is
        // ignored.
        ListOfAds = EnabledEntries(location);
        var result = ServiceRules(SUCCESS, location, ignoreTimers);
        result = LocationRules(result, location, locationPrefix, ref ListOfAds, frequency);
        // Looks at the entries that are left. A rule that struck out the whole list therefore
        // sends no eligibility report, while a reached daily cap, which strikes out none, reports
        // false.
        if (ListOfAds is [var first, ..] && first.AdType() == AdType.Reward)
            RewardAdsTelemetry.UpdateRewardedAdsEligibility(result == SUCCESS);
        return result;
    }

    protected virtual eShowInterstitialResult ServiceRules(
        eShowInterstitialResult previousResult,
        string location,
        bool ignoreTimer
    )
    {
        // Failures add up instead of ending the check: a disabled service without a connection
        // gives 1 | 2 = 3.
        var result = previousResult;
        if (!Configuration.Enabled)
            result |= ADVERTISEMENT_DISABLED;
        if (!IsOnline)
            result |= INTERNET_UNREACHABLE;
        if (m_IsFirstLaunch && !Configuration.InterstitialsFirstRun && !location.Contains(HubButtonLocation))
            result |= FIRST_LAUNCH_CHECK_FAILED;
        // Skips the three waits below. The per-location wait in TimerCheck is a separate rule and
        // still applies.
        if (ignoreTimer)
            return result;

        // Without play-time tracking the total counts as 0, so any positive minimum fails.
        if ((PlayTimeTrackerEvents.PlayTimeTracking?.TotalPlaytime ?? 0) < Configuration.MinutesBeforeFirstAd)
            result |= SHOW_MINUTES_BEFORE_FIRST_AD_FAILED;
        if (AdUtils.GetSecondsSinceInitialization(m_InitializationTime) < Configuration.SecondsBeforeFirstAdForSession)
            result |= SESSION_PLAY_TIME_BEFORE_FIRST_AD_FAILED;

        var sinceLastAd = AdUtils.GetSecondsSinceDisplayed(AdvertisementHelper.LastShownTime);
        if (IsTimed(location) && sinceLastAd < AdvertisementHelper.Configuration.SecondsBetweenInterstitials)
            result |= GLOBAL_TIMER_FAILED;
        return result;
    }

    protected virtual eShowInterstitialResult LocationRules(
        eShowInterstitialResult previousResult,
        string location,
        string locationPrefix,
        ref List<AdEntry> ListOfAds,
        int frequency
    )
    {
        // The same list object as the caller's, so what Keep removes is gone for the caller too.
        var ads = ListOfAds;
        if (ads.Count == 0)
            return previousResult | NO_ADS_IN_LOCATION_ENABLED;
        // Runs on the list before any entry is struck out, because an entry without a cap affects
        // the entries after it.
        if (IsDailyCapReached(ads))
            return previousResult | MAX_ADS_SHOWN_TODAY;
        // An empty prefix from the caller skips this rule, and an entry without a prefix fits any
        // caller.
        if (
            locationPrefix != ""
            && !Keep(entry => entry.LocationPrefix == "" || entry.LocationPrefix == locationPrefix)
        )
            return previousResult | LOCATION_PREFIX_UNDEFINED;
        // Keep has the side effect of removing entries, so it must stay behind the &&: the entries
        // that are not whitelisted go only when a conditional rule applies.
        if (AdvertisementHelper.Configuration.ConditionalLocations.Any(Applies) && !Keep(entry => entry.IsWhiteListed))
            return previousResult | CONDITIONAL_LOCATION_SHOWN;
        if (!Keep(entry => FrequencyCheck(entry, frequency, location)))
            return previousResult | FREQUENCY_CHECK_FAILED;
        if (!Keep(TimerCheck))
            return previousResult | AD_TIMER_FAILED;
        if (!Keep(entry => entry.CheckRequiredKeys()))
            return previousResult | REQUIRED_KEY_CHECK_FAILED;
        return previousResult;

        bool Keep(Func<AdEntry, bool> passes)
        {
            ads.RemoveAll(entry => !passes(entry));
            return ads.Count > 0;
        }
    }

    /// <summary>
    /// Passes for a location that is exempt from timing or has no recorded time. With a wait of 60
    /// seconds, 59 fails and 60 passes. The empty string stands in for a null location, which a
    /// dictionary does not accept as a key.
    /// </summary>
    protected virtual bool TimerCheck(AdEntry entry) =>
        !IsTimed(entry.Location)
        || !m_LocationTimer.TryGetValue(entry.Location ?? "", out var lastTime)
        || AdUtils.GetSecondsSinceDisplayed(lastTime) >= entry.SecondsBetweenInterstitials;

    /// <summary>
    /// A PaidFrequency of 3 passes attempts 0, 3 and 6. Zero turns the entry off, and testing it
    /// first also avoids a division by zero.
    /// </summary>
    protected virtual bool FrequencyCheck(AdEntry entry, int attemptFrequency, string location) =>
        entry.PaidFrequency != 0 && attemptFrequency % entry.PaidFrequency == 0;

    // The day is turned over first: a reached cap refuses the very shows that would otherwise do it.
    private static bool IsDailyCapReached(List<AdEntry> ads)
    {
        foreach (var entry in ads)
            UpdateMaxAdsTimeStamp(entry.AdType());
        return MaxAdsPerDayShown(ads);
    }

    /// <summary>
    /// A rule without services applies to every service. The location tested against the skip list
    /// is the one being shown according to AdvertisementHelper, not the location passed to
    /// CanShowInterstitial.
    /// </summary>
    private bool Applies(ConditionalRule rule) =>
        (rule.ServicesToCheck.Length == 0 || rule.ServicesToCheck.Contains(m_ModuleKey))
        && rule.SkipDisplayForTheseLocations.Contains(AdvertisementHelper.LocationBeingShown)
        && rule.LocationsCheckedForCondition.Any(location =>
            AdvertisementStatusHandler.DidShowAdAtLocation(location, rule.ServicesToCheck)
        );

    private bool IsTimed(string? location) => !Configuration.IgnoreTimeLocations.Contains(location);

    /// <summary>
    /// Builds a new list at each call, so the removals in LocationRules leave the configuration
    /// untouched. The location must match exactly, including case.
    /// </summary>
    private List<AdEntry> EnabledEntries(string location) =>
        [.. Configuration.Locations.Where(entry => entry.Enabled && entry.Location == location)];
}
