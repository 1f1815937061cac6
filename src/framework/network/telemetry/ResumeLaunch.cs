/*
 * Measures each stay in the background and logs a ResumeLaunch event when it reaches the
 * configuration's ResumeLaunchInterval. Init subscribes to the pause relay; a pause stores the
 * time, and the return compares it, logs if needed and clears it. The stored time is kept per
 * launch.
 */
using Kelzo.Analytics;
using Kelzo.Flow;
using Kelzo.KelzoNetwork.Extensions;
using Kelzo.KelzoNetwork.Services;
using Kelzo.KelzoNetwork.Utilities;
using Kelzo.Ntp;

namespace Kelzo.KelzoNetwork.Telemetry;

/// <summary>Reports a return from a long stay in the background as a launch.</summary>
public static class ResumeLaunch
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        /// <summary>
        /// In seconds since the Unix epoch; 0 means that no pause is waiting for its return.
        /// </summary>
        public double ToBackgroundTimeStamp;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private const double SecondsInMinute = 60;

    private static readonly DateTime STARTING_DATE = DateTime.UnixEpoch;
    private static readonly IReadOnlyDictionary<string, string> m_SupportedViews = new Dictionary<string, string>()
    {
        ["CROSS_PROMO_DRAWER"] = "LandingPage",
        ["LANDING_PAGE"] = "LandingPage",
        ["SETTINGS"] = "Settings",
        ["AGE_GATE"] = "AgeGate",
    }.AsReadOnly();

    public static void Init() => ApplicationPauseRelay.PauseChanged += OnPauseChanged;

    public static double GetCurrentDate() => (ValidatedTime.UtcTime - STARTING_DATE).TotalSeconds;

    public static void OnPauseChanged(bool paused)
    {
        if (paused)
        {
            Own.ToBackgroundTimeStamp = GetCurrentDate();
            return;
        }

        var away = GetCurrentDate() - Own.ToBackgroundTimeStamp;
        // Without the test for 0, a return with no noted pause would seem to have lasted since
        // 1970. The interval is inclusive: with 300, a stay of 300 seconds is logged. A missing
        // configuration makes the comparison false, so nothing is logged.
        if (Own.ToBackgroundTimeStamp != 0 && KelzoNetworkService.Configuration?.ResumeLaunchInterval <= away)
            LogTelemetry(away);
        // Cleared even when nothing was logged, so that a second return without a pause is
        // ignored.
        Own.ToBackgroundTimeStamp = 0;
    }

    public static void LogTelemetry(double durationInBackground)
    {
        var minutes = (float)(durationInBackground / SecondsInMinute);
        var view = FlowManager.IsInstanceNull ? null : FlowManager.Instance.CurrentView?.Key;
        var parameters = KelzoNetworkTelemetry.LaunchParameters();
        // Sent in minutes, cut to two decimals: 200 seconds give 3.33.
        parameters["duration_minimized"] = KelzoNetworkTelemetry.Text(minutes.TruncateToTwoDecimals());
        KelzoNetworkTelemetry.SetConnectionStatus(parameters);
        // A missing view and a view outside the table both give "GameLoop".
        parameters["resume_entry_point"] = m_SupportedViews.GetValueOrDefault(view ?? "", "GameLoop");
        KelzoTelemetry.LogEvent("ResumeLaunch", parameters);
    }
}
