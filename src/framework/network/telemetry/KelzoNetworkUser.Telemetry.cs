/*
 * Ties the user's record to telemetry. InitializeUserTelemetry stores the project, subscribes to
 * ads and attribution tokens, then loads and saves the record. LogInitEvents logs the install at
 * once and the launch after a delay, and LogLaunch also starts the watch for returns from the
 * background. Counting an ad and building the user properties both end by saving the record.
 */
using Kelzo.Advertising.Helpers;
using Kelzo.Advertising.Services;
using Kelzo.Analytics;
using Kelzo.KelzoNetwork.Hub;
using Kelzo.KelzoNetwork.Telemetry;
using Kelzo.UserData;
using Kelzo.Utilities;
using static Kelzo.KelzoNetwork.Telemetry.KelzoNetworkTelemetry;

namespace Kelzo.KelzoNetwork.Data;

public partial class KelzoNetworkUser
{
    private const float LaunchEventDelay = 2;
    private const string TotalAdsSeenProperty = "total_ads_seen";

    public static void SetUserProperty(string key, string value) => KelzoTelemetry.SetUserProperty(key, value);

    public static void LogInitEvents()
    {
        LogInstall();
        // The delay is in seconds. LogInstall has already run by then, so Launch finds the install
        // flag and total settled.
        DelayCall.BySeconds(LaunchEventDelay, LogLaunch);
    }

    public static void LogLaunch()
    {
        Launch();
        // Subscribed only after the launch is logged, so a pause during the delay cannot be
        // reported as a resumed launch.
        ResumeLaunch.Init();
    }

    public void InitializeUserTelemetry(string? projectID)
    {
        // Set before the token handler is attached, since PostAttributionTokenEvent chooses its
        // stage by this code.
        UserTelemetry.ProjectID = projectID;
        AdvertisementHelper.AdvertisementsReady += ListenToAdStatuses;
        KelzoTelemetry.OnAttributionTokenReceived += PostAttributionTokenEvent;
        LoadTelemetryData();
        SaveTelemetry();
    }

    /// <summary>Counts the hub's ads that opened on their own, not those that the player asked for with the button.</summary>
    public void OnAdSeenByUser(AdStatusListener adService)
    {
        if (
            adService.Status != AdvertisementServiceStatus.AdDisplayed
            || KelzoNetworkHubWrapper.HubTrigger != eHubTrigger.AUTOMATIC
        )
            return;

        // Incremented before it is turned into text, so the property includes this ad: a total of
        // 4 is sent as "5".
        SetUserProperty(TotalAdsSeenProperty, Text(++UserTelemetry.TotalAdsSeen));
        SaveTelemetry();
    }

    public void BuildUserProperties()
    {
        var apps = UserTelemetry.ListOfInstalledApps ?? "";
        SetUserProperty("list_app_current", apps);
        // Splitting an empty string still gives one element, so an empty list would be counted as
        // one app. "A,B,C" gives 3.
        if (apps.Length > 0)
            SetUserProperty("nb_app_current", Text(apps.Split(',').Length));
        if (UserTelemetry.ProjectID is { Length: > 0 } project)
            SetUserProperty("project_name", project);
        if (KelzoUserData.Instance.PrivateId is { Length: > 0 } id)
            SetUserProperty("kelzo_id", id);
        SetUserProperty("NB_DAYS_SINCE_INITIAL_INSTALL", Text(UserTelemetry.NbDaysSinceInitialInstall));
        SetUserProperty("NB_DAYS_SINCE_REINSTALL", Text(UserTelemetry.NbDaysSinceReInstall));
        SetUserProperty(TotalAdsSeenProperty, Text(UserTelemetry.TotalAdsSeen));
        SetUserProperty("app_orientation", GetIsLandscape() ? "Landscape" : "Portrait");
        SaveTelemetry();
    }

    /// <summary>
    /// Registration waits for AdvertisementsReady, and OnAdSeenByUser then filters the statuses it
    /// receives.
    /// </summary>
    private void ListenToAdStatuses() => AdvertisementStatusHandler.RegisterAdvertisementCallbacks(OnAdSeenByUser);
}
