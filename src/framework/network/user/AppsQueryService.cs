using Kelzo.KelzoNetwork.Telemetry;

namespace Kelzo.KelzoNetwork;

/// <summary>Which of the maker's apps are installed, as app codes with commas between them.</summary>
public class AppsQueryService
{
    private readonly AppsQueryInterop _interop = new();

    public string GetListOfInstalledApps()
    {
        KelzoNetworkAppInstallationStatus.Load();
        var installed = _interop.DetectInstalledApps();
        KelzoNetworkAppInstallationStatus.Save();
        return installed;
    }

    public string QuerySchemeToAppAcronym(Dictionary<string, string> packageMap) =>
        _interop.QuerySchemeToAppAcronym(packageMap);
}
