using Kelzo.KelzoNetwork.Services;

namespace Kelzo.KelzoNetwork.Utilities;

/// <summary>Asks the user's record which of the maker's apps are installed.</summary>
public static class AppFilter
{
    /// <summary>App codes with commas between them; empty without a record.</summary>
    public static string InstalledApps => KelzoNetworkService.User?.UserTelemetry.ListOfInstalledApps ?? "";

    public static bool IsAppInstalled(string? app) =>
        !string.IsNullOrEmpty(app) && InstalledApps.Split(',').Contains(app);
}
