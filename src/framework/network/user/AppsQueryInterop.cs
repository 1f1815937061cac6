using Engine.Platform;
using Kelzo.KelzoNetwork.Telemetry;

namespace Kelzo.KelzoNetwork;

/// <summary>Matches the device's packages against a package table, and reports each app's status once.</summary>
public class AppsQueryInterop
{
    private bool _appInstallationStatusUpdated;

    public string DetectInstalledApps() => QuerySchemeToAppAcronym(KelzoAndroidPackageIds.DEFAULT_PACKAGE_MAPPING);

    /// <summary>Takes the authenticator out of the table, so that only the first list can name it.</summary>
    public string QuerySchemeToAppAcronym(Dictionary<string, string> packageMap)
    {
        if (Plugins.InstalledApps.PackageIds is not { } others)
            return "";

        var installed = others
            .Append(AppInfo.PackageId)
            .Where(packageMap.ContainsKey)
            .Select(packageId => packageMap[packageId])
            .Distinct()
            .ToList();
        packageMap.Remove(KelzoAndroidPackageIds.Authenticator);

        if (!_appInstallationStatusUpdated)
        {
            foreach (var appCode in packageMap.Values)
                KelzoNetworkTelemetry.UpdateAppInstallationStatus(appCode, installed.Contains(appCode));
            _appInstallationStatusUpdated = true;
        }
        return string.Join(',', installed);
    }
}
