/*
 * Logs an install event on the first launch of a save and a Launch event with the state of the
 * device. Both work on the user's record and on the per-launch IsFirstInstall flag. LogInstall has
 * to run before Launch, because it sets that flag and may raise the install total, and Launch
 * reports both. The parameter methods start from Identity, so these events carry the project and
 * the user's identifier.
 */
using System.Collections;
using System.Globalization;
using Engine.Net;
using Engine.Platform;
using Kelzo.Analytics;
using Kelzo.Authentication.Services;
using Kelzo.Core;
using Kelzo.Debugging;
using Kelzo.Hardware.Devices;
using Kelzo.Hardware.Services;
using Kelzo.Json;
using Kelzo.KelzoNetwork.Extensions;
using Kelzo.KelzoNetwork.Hub.Utilities;
using Kelzo.KelzoNetwork.Services;
using Kelzo.KelzoNetwork.Utilities;
using Kelzo.Ntp;
using Kelzo.Saving;
using Kelzo.UserData;

namespace Kelzo.KelzoNetwork.Telemetry;

/// <summary>Reports the life of an install: its first launch, every later one, and the device that it runs on.</summary>
public static partial class KelzoNetworkTelemetry
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public bool IsFirstInstall;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private const string FirstLaunchDateKey = "KelzoNetworkFirstLaunchDate";
    private const string Unknown = "Unknown";

    /// <summary>
    /// Throws until KelzoNetworkService.LoadProfile has created the user, so members that read the
    /// record may be used only after that.
    /// </summary>
    private static KelzoNetworkTracking Record =>
        KelzoNetworkService.User?.UserTelemetry ?? throw new InvalidOperationException("The network has no user yet.");

    /// <summary>
    /// One install and one launch still count as new; a second of either makes this true.
    /// </summary>
    private static bool WasUsedBefore => Record.TotalNbInstall > 1 || Record.TotalNbLaunch > 1;

    public static void LogInstall()
    {
        if (!SaveManager.Instance.IsFirstLaunch)
            return;

        // An identifier that was not made in this run came back from a backup, so there was an earlier install.
        Own.IsFirstInstall = Record.KelzoIDCreated && !WasUsedBefore;
        // A restored identifier adds the present install to the total: 1 becomes 2, and 0 becomes
        // 1. A total already above 1 is left alone.
        if (!Record.KelzoIDCreated && Record.TotalNbInstall <= 1)
            Record.TotalNbInstall++;
        // Set before InstallParameters, which sends it as "install_date".
        Record.InitialInstallDate = NetworkDates.TodayText;

        var parameters = InstallParameters();
        SetConnectionStatus(parameters);
        KelzoTelemetry.LogEvent(Own.IsFirstInstall ? "FirstInstall" : "Reinstall", parameters);
    }

    public static void Launch()
    {
        if (SaveManager.IsInstanceNull)
            return;

        // LogInstall leaves the total of a new identifier at 0, so it is raised to 1 here, before
        // LaunchParameters reads it.
        if (Record.TotalNbInstall == 0)
            Record.TotalNbInstall = 1;

        var isFirstLaunch = SaveManager.Instance.IsFirstLaunch;
        var parameters = LaunchParameters();
        // On a first launch exactly one of these two flags is "true"; on every later launch both
        // are "false".
        parameters["launch_from_first_install"] = Flag(isFirstLaunch && Own.IsFirstInstall);
        parameters["launch_from_reinstall"] = Flag(isFirstLaunch && !Own.IsFirstInstall);
        SetConnectionStatus(parameters);
        SetHardwareInfoProperties();
        KelzoTelemetry.LogEvent("Launch", parameters);
    }

    public static string InitialLaunchDate()
    {
        // Written only while the key is absent, so later launches get the first date back instead
        // of today's.
        if (!SaveManager.Instance.ContainsKey(FirstLaunchDateKey))
            SaveManager.Instance.Save(FirstLaunchDateKey, NetworkDates.TodayText);
        return SaveManager.Instance.Load(FirstLaunchDateKey, "");
    }

    /// <summary>
    /// Overwrites both entries in the caller's dictionary; any network kind other than the two
    /// named counts as offline.
    /// </summary>
    public static void SetConnectionStatus(Dictionary<string, string> eventProperties) =>
        (eventProperties["connection_status"], eventProperties["connection_type"]) = Plugins.Reachability.Network switch
        {
            NetworkKind.Carrier => ("online", "cellular"),
            NetworkKind.LocalNetwork => ("online", "wifi"),
            _ => ("offline", "No Connection"),
        };

    internal static string Text(IConvertible value) => value.ToString(CultureInfo.InvariantCulture);

    internal static string Flag(bool value) => value ? "true" : "false";

    /// <summary>
    /// Returns a new dictionary on each call, so callers can add their own entries without
    /// affecting other events. It also saves the initial launch date if there is none yet.
    /// </summary>
    internal static Dictionary<string, string> LaunchParameters() =>
        new(Identity())
        {
            ["initial_launch_date"] = InitialLaunchDate(),
            ["total_nb_install"] = Text(Record.TotalNbInstall),
            ["total_nb_launch"] = Text(Record.TotalNbLaunch),
        };

    private static Dictionary<string, string> InstallParameters() =>
        new(Identity())
        {
            ["icloud_enabled"] = Text(Record.iCloudEnabled),
            ["total_nb_install"] = Text(Record.TotalNbInstall),
            ["reinstall"] = Flag(!Own.IsFirstInstall),
            ["install_date"] = Record.InitialInstallDate ?? "",
        };

    private static Dictionary<string, string> Identity() =>
        new() { ["projectID"] = Record.ProjectID ?? "", ["kelzoID"] = KelzoUserData.Instance.PrivateId };
}
