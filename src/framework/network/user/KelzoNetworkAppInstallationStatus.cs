/*
 * Load copies the backed-up text into the save manager, two keys for each app. Add gathers this
 * launch's entries in memory, and Save writes them over the backup without merging in the old
 * text, so entries must be added before Save.
 */
using Kelzo.Saving;
using Kelzo.UserData;

namespace Kelzo.KelzoNetwork.Telemetry;

/// <summary>A copy of every app's install and uninstall dates in the store that the device backs up.</summary>
public static class KelzoNetworkAppInstallationStatus
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public string AppsInstallationStatus = "";
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private const string BackupKey = "DATE_INSTALL_PROXY_UNINSTALL_PROXY";

    public static string InstallKey(string appName) => $"DATE_{appName}_INSTALL_PROXY";

    public static string UninstallKey(string appName) => $"DATE_{appName}_UNINSTALL_PROXY";

    public static void Load() => UserDataManager.LoadString(BackupKey, Restore);

    public static void Save() => UserDataManager.SaveString(BackupKey, Own.AppsInstallationStatus);

    public static void Add(string appName, string installValue, string uninstallValue)
    {
        var separator = Own.AppsInstallationStatus.Length > 0 ? ";" : "";
        // Two apps give "AB_x_y;CD_z_", where the empty last field is a missing uninstall value.
        // Names and values must hold neither separator, or Restore splits them wrongly.
        Own.AppsInstallationStatus += $"{separator}{appName}_{installValue}_{uninstallValue}";
    }

    private static void Restore(string backup)
    {
        foreach (var item in backup.Split(';'))
        {
            // An empty backup splits into one item with a single field, which is skipped here;
            // fields after the third are ignored.
            if (item.Split('_') is not [var appName, var installValue, var uninstallValue, ..])
                continue;

            SaveManager.Instance.Save(InstallKey(appName), installValue);
            SaveManager.Instance.Save(UninstallKey(appName), uninstallValue);
        }
    }
}
