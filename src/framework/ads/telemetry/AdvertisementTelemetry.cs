/*
 * Turns ad data into telemetry events and keeps a count of watched ads per type. GetTelemetryEvent
 * builds an event, LogEvent sends it, and LogOutcome does both with an error code added. The
 * counts live in memory for the launch, and SaveAdCount writes each new one to SaveManager and to
 * a user property. LoadAdWatchedCount has to run before it, or counting starts from zero and
 * overwrites the saved number.
 */
using System.Globalization;
using Kelzo.Advertising.Helpers;
using Kelzo.Analytics;
using Kelzo.Saving;
using static Kelzo.Advertising.AdConfig;

namespace Kelzo.Advertising.Telemetry;

/// <summary>Names and logs ad events, and counts the ads watched.</summary>
public static class AdvertisementTelemetry
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public readonly Dictionary<AdType, int> Watched = [];
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    // Each is a save key and a user property.
    private static readonly IReadOnlyDictionary<AdType, string> s_counterKeys = new Dictionary<AdType, string>()
    {
        [AdType.Reward] = "REWARD_WATCHED_COUNT",
        [AdType.Interstitial] = "INTERSTITIAL_WATCHED_COUNT",
        [AdType.Video] = "VIDEO_WATCHED_COUNT",
        [AdType.HubButton] = "HUB_BUTTON_WATCHED_COUNT",
    }.AsReadOnly();

    private static Dictionary<AdType, int> s_watched => Own.Watched;

    public static TelemetryEvent GetTelemetryEvent(AdTelemetryData data)
    {
        var type = data.AdEntry.Type?.ToUpperInvariant() ?? "";
        var secondary = AdvertisementHelper.SecondaryAdService;
        var hasSecondary = !string.IsNullOrEmpty(secondary);
        var service = data.ServiceName;
        // A prompt is credited to the service that last succeeded, if there is one, instead of the
        // one given.
        if (data.EventName == AdEvents.Prompt && AdvertisementHelper.LastSuccessfullAdService is { } last)
            service = last.ServiceName;

        var adEvent = new TelemetryEvent(data.EventName);
        adEvent.AddParameter("view", AdvertisementHelper.TopScreenName ?? "");
        adEvent.AddParameter("custom", bool.TrueString);
        if (!data.IncludeMediationData)
        {
            // For example, an impression of type "reward" at "MainMenu" by service A with
            // secondary B is named ADIMPRESSION.REWARD.MAINMENU.A.B.
            adEvent.EventName += $".{type}.{data.AdEntry.Location?.ToUpperInvariant()}.{service}";
            if (hasSecondary)
                adEvent.EventName += $".{secondary}";
            return adEvent;
        }

        // The secondary name serves one detailed event and is then cleared, so it does not leak
        // into the next. The local copy read above is still used below.
        AdvertisementHelper.SecondaryAdService = "";
        if (hasSecondary)
            adEvent.AddParameter("mediationService", service);
        adEvent.AddParameter("ad_type", type);
        // With a secondary service, that one is the provider and the main service is the mediator;
        // otherwise the main service is the provider.
        adEvent.AddParameter("provider", hasSecondary ? secondary : service);
        adEvent.AddParameter("location_name", data.AdEntry.Location ?? "");
        if (data.AdDuration != "")
            adEvent.AddParameter("duration", data.AdDuration);
        return adEvent;
    }

    public static void LogEvent(TelemetryEvent? adEvent)
    {
        if (adEvent is not null)
            KelzoTelemetry.LogEvent(adEvent);
    }

    public static void SaveAdCount(AdType type)
    {
        // Types without a key are not counted, but the user properties are updated all the same.
        if (s_counterKeys.TryGetValue(type, out var key))
        {
            var count = s_watched[type] = s_watched.GetValueOrDefault(type) + 1;
            SaveManager.Instance.Save(key, count);
            KelzoTelemetry.SetUserProperty(key, count.ToString(CultureInfo.InvariantCulture));
        }
        KelzoTelemetry.UpdateUserProperties();
    }

    public static void LoadAdWatchedCount()
    {
        // A type with nothing saved keeps its count from memory, or zero.
        foreach (var (type, key) in s_counterKeys)
            s_watched[type] = SaveManager.Instance.Load(key, s_watched.GetValueOrDefault(type));
    }

    internal static void LogOutcome(string eventName, AdEntry entry, string serviceName, string errorCode)
    {
        var adEvent = GetTelemetryEvent(new(eventName, entry, serviceName, includeMediationData: true));
        adEvent.AddParameter("error_code", errorCode);
        LogEvent(adEvent);
    }
}
