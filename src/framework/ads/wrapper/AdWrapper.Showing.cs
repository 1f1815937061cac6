/*
 * Shows the ads of a location, either directly through ShowAd or after ShowInterstitial has put
 * the request to the show rules. Both end in Show, which sorts the entries by priority, stores the
 * reward, moves on to the next service and refuses when a required preload is missing. What passes
 * goes to HandleAd, which preloads where needed, shows through a fresh handler and stamps the
 * timers of timed locations. A refusal on this path answers the callback with false.
 */
using Kelzo.Advertising.Helpers;
using Kelzo.Advertising.Services;
using Kelzo.Advertising.Telemetry;
using Kelzo.Advertising.Utilities;
using Kelzo.Analytics;
using static Kelzo.Advertising.AdConfig;

namespace Kelzo.Advertising;

public abstract partial class AdWrapper
{
    private const eShowInterstitialResult Ineligible =
        eShowInterstitialResult.FIRST_LAUNCH_CHECK_FAILED
        | eShowInterstitialResult.SHOW_MINUTES_BEFORE_FIRST_AD_FAILED
        | eShowInterstitialResult.FREQUENCY_CHECK_FAILED;

    /// <summary>The reward of the latest show; none before the first.</summary>
    public AdRewardInfo? AdRewardInfo { get; private set; }

    /// <summary>Shows an ad of the location without asking the show rules.</summary>
    public virtual void ShowAd(string location, float reward, Action<bool>? callback) =>
        Show(EnabledEntries(location), reward, callback);

    public virtual void ShowInterstitial(
        string location,
        string locationPrefix,
        float reward,
        int frequency,
        Action<bool>? callback,
        bool ignoreTimers
    )
    {
        List<AdEntry> ads = [];
        var result = CanShowInterstitial(location, locationPrefix, ref ads, frequency, ignoreTimers);
        // A failure outside the Ineligible bits still reports True here, although no ad is shown.
        KelzoTelemetry.SetUserProperty("AD_INTERSTITIAL_ELIGIBLE", ((result & Ineligible) == 0).ToString());
        if (result == eShowInterstitialResult.SUCCESS)
            Show(ads, reward, callback);
        else
            callback?.Invoke(false);
    }

    protected virtual void HandleAd(IReadOnlyList<AdEntry> sortedAds, Action<bool>? callback)
    {
        if (Configuration.PreloadRequired)
            ShowLoaded(true);
        else
            NewHandler().ManagePreloadAd(sortedAds, ShowLoaded, null);

        // The stamps do not depend on the preload's answer: a location's timer starts with the
        // request.
        foreach (var entry in sortedAds)
        {
            if (entry.Location is { } location && IsTimed(location))
                m_LocationTimer[location] = AdUtils.GetUnixTimestamp();
        }

        void ShowLoaded(bool isLoaded)
        {
            if (isLoaded)
                NewHandler().ManageAd(sortedAds, callback, Configuration.TestModeEnabled);
            else
                callback?.Invoke(false);
        }
    }

    private static List<AdEntry> ByPriority(IEnumerable<AdEntry> ads) => [.. ads.OrderBy(entry => entry.Priority)];

    private AdHandler NewHandler()
    {
        // Without this, CurrentInstance could return the living handler, because
        // GetHandlerInstance reuses it. After a preload, ManageAd therefore runs on a different
        // handler from ManagePreloadAd.
        CleanHandlerInstance();
        return CurrentInstance;
    }

    private void Show(List<AdEntry> ads, float reward, Action<bool>? callback)
    {
        var sorted = ByPriority(ads);
        (AdRewardInfo ??= new()).Amount = reward;
        AdvertisementHelper.MoveToNextService();
        // A null load status passes too: only a definite false, with preloading required, leads to
        // the refusal below.
        if (!Configuration.PreloadRequired || CheckAdLoadStatus(sorted) != false)
        {
            HandleAd(sorted, callback);
            return;
        }

        foreach (var entry in sorted)
            AdvertisementTelemetry.LogOutcome(
                AdEvents.DisplayRequest,
                entry,
                m_ModuleKey.ToUpperInvariant(),
                "NO_AD_CACHED"
            );
        callback?.Invoke(false);
    }
}
