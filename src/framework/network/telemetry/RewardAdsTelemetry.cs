/*
 * Logs the events of rewarded ads and keeps their running totals in the user's record. LogButton
 * stores the entry point, its details and the currency per launch, and CloseRewardedAd reports
 * them again, because its caller does not pass them. Totals go through Update, which changes the
 * record, sends the new value as a user property and saves. Events are logged with or without a
 * user, while totals are skipped until there is one.
 */
using System.Globalization;
using Kelzo.Advertising;
using Kelzo.Analytics;
using Kelzo.KelzoNetwork.Services;
using static Kelzo.Advertising.Services.AdRewardInfo;

namespace Kelzo.KelzoNetwork.Telemetry;

/// <summary>The events of rewarded ads, and their totals in the user record once that is loaded.</summary>
public static class RewardAdsTelemetry
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        /// <summary>
        /// These defaults are what CloseRewardedAd reports if no button event came before it in
        /// this launch.
        /// </summary>
        public string RewardEntryPoint = "Unknown";
        public string RewardEntryPointDetails = "Unknown";
        public int CurrencyValueRewarded;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public enum eSkipResult
    {
        Unknown,
        Skipped,
        NotSkipped,
        NotSkippable,
    }

    public static void CacheRewardedAd(string adResult, string adType) =>
        KelzoTelemetry.LogEvent("CacheRewardedAd", new() { ["result"] = adResult, ["type"] = adType });

    public static void ShowRewardedAdButton(string entryPoint, string entryPointDetails, int currencyValueRewarded) =>
        LogButton("ShowRewardedAdButton", entryPoint, entryPointDetails, currencyValueRewarded);

    public static void TapRewardedAdButton(string entryPoint, string entryPointDetails, int currencyValueRewarded)
    {
        LogButton("TapRewardedAdButton", entryPoint, entryPointDetails, currencyValueRewarded);
        // Counted only when a user is loaded, though the event above is logged either way.
        Update("AD_REWARDED_TOTAL_TAPS", record => ++record.TotalRewardedAdButtonTaps);
    }

    public static void TapRewardedAdCTA(string entryPoint, string entryPointDetails, int currencyValueRewarded) =>
        LogButton("TapRewardedAdCTA", entryPoint, entryPointDetails, currencyValueRewarded);

    public static void CloseRewardedAd(RewardResult rewardResult, double duration, bool isSkippable)
    {
        // A success gives NotSkippable if the ad could not be skipped, and NotSkipped if it could.
        // A failed reward gives Skipped whatever isSkippable says, and any other result falls to
        // NotSkipped.
        var skip = rewardResult switch
        {
            RewardResult.RewardSucces when !isSkippable => eSkipResult.NotSkippable,
            RewardResult.RewardFailed => eSkipResult.Skipped,
            _ => eSkipResult.NotSkipped,
        };
        // Starts from the placement stored by the latest show, tap or CTA event, then adds what is
        // known only at closing.
        var parameters = ButtonParameters();
        parameters["skippable_result"] = skip.ToString();
        parameters["total_duration"] = Text(duration.TruncateDouble());
        parameters["exit_reason"] = "ReturnGame";
        KelzoTelemetry.LogEvent("CloseRewardedAd", parameters);
    }

    public static void UpdateTotalRewardedAdsCached() =>
        Update("AD_REWARDED_TOTAL_CACHE", record => ++record.TotalRewardedAdsCached);

    public static void UpdateTotalRewardedAdsViewed() =>
        Update("AD_REWARDED_TOTAL_VIEWS", record => ++record.TotalRewardedAdsViewed);

    /// <summary>
    /// Adds to the total and reports the sum, not the amount: 50 on top of 120 is sent as "170".
    /// </summary>
    public static void UpdateTotalCurrencyFromRewardedAds(int currencyValue) =>
        Update("AD_REWARDED_TOTAL_CURRENCY", record => record.TotalCurrencyFromRewardedAds += currencyValue);

    /// <summary>
    /// Replaces the stored value instead of counting. Text writes a bool as "True" or "False",
    /// unlike the lower-case flags of the launch events.
    /// </summary>
    public static void UpdateRewardedAdsEligibility(bool eligible) =>
        Update("AD_REWARDED_ELIGIBLE", record => record.RewardedAdsEligible = eligible);

    /// <summary>
    /// Stores the placement before logging, because ButtonParameters reads it from the shared
    /// state. Each call replaces all three values, so the latest button event decides what a later
    /// close reports.
    /// </summary>
    private static void LogButton(string eventName, string entryPoint, string details, int currency)
    {
        (Own.RewardEntryPoint, Own.RewardEntryPointDetails, Own.CurrencyValueRewarded) = (
            entryPoint,
            details,
            currency
        );
        KelzoTelemetry.LogEvent(eventName, ButtonParameters());
    }

    private static Dictionary<string, string> ButtonParameters() =>
        new()
        {
            ["entry_point"] = Own.RewardEntryPoint,
            ["entry_point_details"] = Own.RewardEntryPointDetails,
            ["currency_given_qty"] = Text(Own.CurrencyValueRewarded),
            ["type"] = nameof(AdWrapper.eSDKType.ThirdParty),
        };

    /// <summary>
    /// The change both alters the record and returns the value to report, so it must run exactly
    /// once per call; a second run would count twice. The increments stand before the field for the
    /// same reason: they return the new total, not the old one.
    /// </summary>
    private static void Update(string property, Func<KelzoNetworkTracking, IConvertible> change)
    {
        if (KelzoNetworkService.User is not { } user)
            return;

        KelzoTelemetry.SetUserProperty(property, Text(change(user.UserTelemetry)));
        // Saved after every change, so a total does not depend on a later save.
        user.SaveTelemetry();
    }

    private static string Text(IConvertible value) => value.ToString(CultureInfo.InvariantCulture);
}
