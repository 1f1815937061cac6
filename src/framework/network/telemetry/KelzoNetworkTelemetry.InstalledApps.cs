/*
 * Compares whether an app is installed now with the install and uninstall days saved for it.
 * Today's date is recorded only when the saved days do not fit the present state, so repeated
 * calls in the same state keep the day first noted. The resulting pair goes to the user properties
 * and to KelzoNetworkAppInstallationStatus.
 */
using System.Globalization;
using Kelzo.Analytics;
using Kelzo.Saving;

namespace Kelzo.KelzoNetwork.Telemetry;

public static partial class KelzoNetworkTelemetry
{
    private const string NotInstalled = "NotInstalled";

    /// <summary>Records the day on which an app came or went, and reports both days as user properties.</summary>
    public static void UpdateAppInstallationStatus(string appName, bool isInstalled)
    {
        var installKey = KelzoNetworkAppInstallationStatus.InstallKey(appName);
        var uninstallKey = KelzoNetworkAppInstallationStatus.UninstallKey(appName);
        var installed = NetworkDates.Parse(SaveManager.Instance.Load(installKey, ""));
        var uninstalled = NetworkDates.Parse(SaveManager.Instance.Load(uninstallKey, ""));
        var installValue = NetworkDates.Text(installed);
        var uninstallValue = NetworkDates.Text(uninstalled);

        if (!isInstalled && installed is null)
        {
            // No install was ever recorded, so there is no removal to date; an uninstall day that
            // is already saved is still reported.
            installValue = NotInstalled;
            if (uninstalled is null)
                uninstallValue = NotInstalled;
        }
        else if (!isInstalled)
        {
            // A missing uninstall day counts as the default date, so the first removal is
            // recorded. Installed on day 5 and uninstalled on day 3 means a new removal, dated
            // today; uninstalled on day 8 is already known and kept.
            if (installed > uninstalled.GetValueOrDefault())
                uninstallValue = RecordToday(uninstallKey);
        }
        else if (uninstalled is null)
        {
            var isThisApp = appName == KelzoNetworkInitializer.ProjectId;
            // This app's own install day is renewed on a first launch even if one is already
            // saved.
            if (installed is null || (isThisApp && SaveManager.Instance.IsFirstLaunch))
                installValue = RecordToday(installKey);
            uninstallValue = isThisApp ? Unknown : "Installed";
        }
        else if (uninstalled > installed.GetValueOrDefault())
        {
            installValue = RecordToday(installKey);
        }

        KelzoTelemetry.SetUserProperty(installKey, installValue);
        KelzoTelemetry.SetUserProperty(uninstallKey, uninstallValue);
        KelzoNetworkAppInstallationStatus.Add(appName, installValue, uninstallValue);
    }

    private static string RecordToday(string key)
    {
        var today = Clock.Now.Date;
        // The invariant culture keeps the saved text independent of the device's language.
        SaveManager.Instance.Save(key, today.ToString(CultureInfo.InvariantCulture));
        return NetworkDates.Text(today);
    }
}
